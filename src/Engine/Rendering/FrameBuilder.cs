using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>Turns the live cameras and renderers into camera passes, reusing its lists from frame to frame.</summary>
internal sealed class FrameBuilder(RenderSystem system)
{
    /// <summary>The share of an item's bounding radius added to its centre's distance when ordering runs near first.</summary>
    private const float EnclosingShare = 0.25f;

    private readonly List<Camera> _ordered = [];
    private readonly List<CameraPass> _pool = [];
    private readonly Comparison<DrawItem> _byGroup = CompareOpaque;
    private readonly Comparison<DrawItem> _farFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    private readonly List<DrawItem> _transparent = [];
    private readonly List<DrawItem> _reordered = [];
    private readonly List<Run> _runs = [];
    private readonly Comparison<Run> _nearFirst = static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Start.CompareTo(b.Start);

    public void BuildPasses(List<CameraPass> passes, IReadOnlyList<Camera> cameras, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<VisibilityZone> zones, GraphicsQualityLevel quality)
    {
        passes.Clear();
        _ordered.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            InsertByDepth(cameras[i]);
        }
        foreach (var camera in _ordered)
        {
            if (camera.IsLive && camera.TargetTexture?.IsReleased != true)
            {
                passes.Add(Describe(camera, passes.Count, renderers, zones, quality));
            }
        }
    }

    /// <summary>Inserts after every camera of lower or equal depth, so equal depths keep the order they became live in.</summary>
    private void InsertByDepth(Camera camera)
    {
        var at = _ordered.Count;
        while (at > 0 && _ordered[at - 1].Depth > camera.Depth)
        {
            at--;
        }
        _ordered.Insert(at, camera);
    }

    private CameraPass Describe(Camera camera, int index, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<VisibilityZone> zones, GraphicsQualityLevel quality)
    {
        CallHooks(camera, before: true);
        var pass = index < _pool.Count ? _pool[index] : AddToPool(camera);
        pass.Camera = camera;
        pass.WorldToCamera = camera.WorldToCameraMatrix;
        pass.Projection = camera.ProjectionMatrix;
        pass.CameraPosition = camera.Owner.Position;
        pass.Target = camera.TargetTexture;
        pass.Viewport = camera.Viewport;
        pass.ClearMode = camera.ClearMode;
        pass.Background = camera.Background;
        pass.InvertCulling = system.InvertCulling;
        pass.CullingMask = camera.CullingMask;
        Gather(pass, renderers, camera.IsOrthographic ? [] : zones, quality);
        CallHooks(camera, before: false);
        return pass;
    }

    private CameraPass AddToPool(Camera camera)
    {
        var pass = new CameraPass(camera);
        _pool.Add(pass);
        return pass;
    }

    /// <summary>
    /// False when walls hide the renderer's bounds from the eye: the eye stands in a zone and the bounds lie wholly
    /// outside it, or the bounds lie within a zone the eye is outside of, and no gap of that zone in view shows them.
    /// Flat views pass no zones, as their rays do not meet at the eye.
    /// </summary>
    private static bool MaySeePastWalls(IReadOnlyList<VisibilityZone> zones, in Frustum view, Vector3 eye, Mesh mesh, Matrix4x4 world, Vector3 centre, float radius)
    {
        if (zones.Count == 0)
        {
            return true;
        }
        var (min, max) = mesh.BoundsPlacedBy(world);
        var bounds = new ZoneBounds(centre, radius, (max - min) * 0.5f);
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (!zone.IsLive)
            {
                continue;
            }
            var hidden = zone.Contains(eye) ? !zone.Touches(centre, radius) : zone.HoldsWithin(min, max);
            if (hidden && !zone.SeenThroughPortal(eye, bounds, view))
            {
                return false;
            }
        }
        return true;
    }

    private void Gather(CameraPass pass, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<VisibilityZone> zones, GraphicsQualityLevel quality)
    {
        pass.Items.Clear();
        pass.BlobShadows.Clear();
        _transparent.Clear();
        var frustum = new Frustum(pass.WorldToCamera * pass.Projection);
        var pixelsPerMetre = PixelsPerMetreAtUnitDistance(pass);
        // Index loops: enumerating through the read-only interfaces would allocate on every frame.
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (renderer.Mesh is not { } mesh || !renderer.IsLive || !Layers.Contains(pass.CullingMask, renderer.Owner.Layer))
            {
                continue;
            }
            var world = renderer.Owner.WorldMatrix;
            var centre = Vector3.Transform(mesh.BoundsCentre, world);
            var radius = mesh.BoundsRadius * LargestScale(world);
            if (!frustum.MaySee(centre, radius))
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(centre, pass.CameraPosition);
            if (distance > Square(quality.DrawDistance + radius))
            {
                continue;
            }
            if (!MaySeePastWalls(zones, frustum, pass.CameraPosition, mesh, world, centre, radius))
            {
                continue;
            }
            var nearest = MathF.Max(0, MathF.Sqrt(distance) - radius);
            var drawn = Simplest(mesh, nearest * quality.SimplerShapePixels / (pixelsPerMetre * LargestScale(world)));
            var materials = renderer.SharedMaterials;
            for (var m = 0; m < materials.Count; m++)
            {
                var material = materials[m];
                var item = new DrawItem(drawn, material, world, renderer, distance, nearest);
                (material.Blend == BlendMode.Transparent ? _transparent : pass.Items).Add(item);
            }
            if (renderer.CastsBlobShadow && quality.BlobShadows)
            {
                pass.BlobShadows.Add(renderer);
            }
        }
        pass.Items.Sort(_byGroup);
        OrderRunsNearFirst(pass.Items);
        _transparent.Sort(_farFirst);
        pass.Items.AddRange(_transparent);
    }

    /// <summary>
    /// Puts the runs of one mesh and material (drawn together, instanced when long) nearest first, so what stands in
    /// front fills the depth buffer early and the pixels it hides are not shaded again.
    /// </summary>
    private void OrderRunsNearFirst(List<DrawItem> items)
    {
        _runs.Clear();
        var start = 0;
        while (start < items.Count)
        {
            var end = start + 1;
            var depth = SortDepth(items[start]);
            while (end < items.Count && ReferenceEquals(items[end].Mesh, items[start].Mesh) && ReferenceEquals(items[end].Material, items[start].Material))
            {
                depth = MathF.Min(depth, SortDepth(items[end]));
                end++;
            }
            _runs.Add(new Run(start, end - start, depth));
            start = end;
        }
        _runs.Sort(_nearFirst);
        _reordered.Clear();
        for (var r = 0; r < _runs.Count; r++)
        {
            for (var i = _runs[r].Start; i < _runs[r].Start + _runs[r].Count; i++)
            {
                _reordered.Add(items[i]);
            }
        }
        items.Clear();
        items.AddRange(_reordered);
    }

    /// <summary>
    /// How deep an item sits for drawing near first: its bounds' centre pushed back by a quarter of their radius, so a
    /// large merged piece of scenery around the camera, whose nearest point is always 0, goes after the smaller things
    /// standing in front of its walls and floors.
    /// </summary>
    private static float SortDepth(in DrawItem item) =>
        MathF.Sqrt(item.DistanceSquared) + (EnclosingShare * item.Mesh.BoundsRadius * LargestScale(item.World));

    /// <summary>The coarsest form of the mesh whose stray from the full shape stays within <paramref name="allowed"/> of its units.</summary>
    private static Mesh Simplest(Mesh mesh, float allowed)
    {
        while (allowed > 0 && mesh.Simpler is { } simpler && simpler.Deviation <= allowed)
        {
            mesh = simpler.Mesh;
        }
        return mesh;
    }

    /// <summary>How many pixels of the pass's height a metre spans one metre in front of the camera; infinite for a flat view, which keeps full detail.</summary>
    private float PixelsPerMetreAtUnitDistance(CameraPass pass)
    {
        if (pass.Camera.IsOrthographic)
        {
            return float.PositiveInfinity;
        }
        var height = (pass.Target?.Height ?? system.ScreenHeight) * pass.Viewport.W;
        return 0.5f * height * MathF.Abs(pass.Projection.M22);
    }

    private static void CallHooks(Camera camera, bool before)
    {
        var components = camera.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ICameraRenderHook hook && component.IsLive)
            {
                if (before)
                {
                    hook.OnBeforeCameraRender(camera);
                }
                else
                {
                    hook.OnAfterCameraRender(camera);
                }
            }
        }
    }

    private static float Square(float value) => value * value;

    private static float LargestScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        var byShader = string.CompareOrdinal(a.Material.Shader.Name, b.Material.Shader.Name);
        if (byShader != 0)
        {
            return byShader;
        }
        var byMaterial = RuntimeHelpers(a.Material).CompareTo(RuntimeHelpers(b.Material));
        return byMaterial != 0 ? byMaterial : RuntimeHelpers(a.Mesh).CompareTo(RuntimeHelpers(b.Mesh));
    }

    private static int RuntimeHelpers(object value) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(value);

    /// <summary>A run of items sharing a mesh and a material, and the sort depth of its nearest item.</summary>
    private readonly record struct Run(int Start, int Count, float Depth);
}
