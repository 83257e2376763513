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
    private readonly Occlusion _occlusion = new();

    public void BuildPasses(List<CameraPass> passes, IReadOnlyList<Camera> cameras, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<VisibilityZone> zones, IReadOnlyList<Occluders> occluders, GraphicsQualityLevel quality)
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
                passes.Add(Describe(camera, passes.Count, renderers, zones, occluders, quality));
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

    private CameraPass Describe(Camera camera, int index, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<VisibilityZone> zones, IReadOnlyList<Occluders> occluders, GraphicsQualityLevel quality)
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
        Gather(pass, renderers, camera.IsOrthographic ? [] : zones, camera.IsOrthographic ? [] : occluders, quality);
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
    private static bool MaySeePastWalls(IReadOnlyList<VisibilityZone> zones, in Frustum view, Vector3 eye, (Vector3 Min, Vector3 Max) box, Vector3 centre, float radius)
    {
        if (zones.Count == 0)
        {
            return true;
        }
        var (min, max) = box;
        var bounds = new ZoneBounds(centre, radius, (max - min) * 0.5f);
        var around = ZoneHolding(zones, eye);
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
            // Inside another building, a sight line to what stands within this one leaves through a gap there and
            // comes in through a gap here: one of this zone's gaps must itself be seen through one of those.
            if (hidden && around is not null && !zone.Contains(eye) && !around.Overlaps(zone) && !around.SeesAGapOf(zone, eye, view))
            {
                return false;
            }
        }
        return true;
    }

    private static VisibilityZone? ZoneHolding(IReadOnlyList<VisibilityZone> zones, Vector3 eye)
    {
        for (var i = 0; i < zones.Count; i++)
        {
            if (zones[i].IsLive && zones[i].Contains(eye))
            {
                return zones[i];
            }
        }
        return null;
    }

    private void Gather(CameraPass pass, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<VisibilityZone> zones, IReadOnlyList<Occluders> occluders, GraphicsQualityLevel quality)
    {
        pass.Items.Clear();
        pass.BlobShadows.Clear();
        _transparent.Clear();
        var frustum = new Frustum(pass.WorldToCamera * pass.Projection);
        _occlusion.Choose(occluders, frustum, pass.CameraPosition, pass.CullingMask);
        var pixelsPerMetre = PixelsPerMetreAtUnitDistance(pass);
        // Index loops: enumerating through the read-only interfaces would allocate on every frame.
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (renderer.Mesh is not { } mesh || !renderer.IsLive || !Layers.Contains(pass.CullingMask, renderer.Owner.Layer))
            {
                continue;
            }
            var placements = Jointed(renderer, mesh);
            if (placements is not null && placements.Length == 0)
            {
                continue;
            }
            var world = placements is null ? renderer.Owner.WorldMatrix : Matrix4x4.Identity;
            var (centre, radius, scale, box) = BoundsOf(mesh, world, placements, needBox: zones.Count > 0 || _occlusion.MayHide);
            if (!frustum.MaySee(centre, radius))
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(centre, pass.CameraPosition);
            if (distance > Square(quality.DrawDistance + radius))
            {
                continue;
            }
            var shadow = renderer.CastsBlobShadow && quality.BlobShadows;
            if (_occlusion.Hides(shadow ? TakingInShadow(renderer, box) : box) || !MaySeePastWalls(zones, frustum, pass.CameraPosition, box, centre, radius))
            {
                continue;
            }
            var nearest = MathF.Max(0, MathF.Sqrt(distance) - radius);
            var drawn = Simplest(mesh, nearest * quality.SimplerShapePixels / (pixelsPerMetre * scale));
            var materials = renderer.SharedMaterials;
            for (var m = 0; m < materials.Count; m++)
            {
                var material = materials[m];
                var item = new DrawItem(drawn, material, world, renderer, distance, radius, placements);
                (material.Blend == BlendMode.Transparent ? _transparent : pass.Items).Add(item);
            }
            if (shadow)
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
    /// large merged piece of scenery round the camera, whose nearest point is always 0, goes after the smaller things
    /// standing in front of its walls and floors.
    /// </summary>
    private static float SortDepth(in DrawItem item) => MathF.Sqrt(item.DistanceSquared) + (EnclosingShare * item.BoundsRadius);

    /// <summary>
    /// The parts' placements of a jointed renderer, read once a frame (the same array the renderer keeps); none for a
    /// mesh that moves as one; empty when the mesh has more parts than the renderer places, which is not drawn.
    /// </summary>
    private static Matrix4x4[]? Jointed(MeshRenderer renderer, Mesh mesh)
    {
        if (renderer.Parts.Count == 0 || mesh.PartCount == 0)
        {
            return null;
        }
        if (mesh.PartCount > renderer.Parts.Count)
        {
            return [];
        }
        return renderer.PlaceParts();
    }

    /// <summary>The ball round what is drawn, the scale its mesh units are drawn at, and (when asked for, or jointed) its upright box.</summary>
    private static (Vector3 Centre, float Radius, float Scale, (Vector3 Min, Vector3 Max) Box) BoundsOf(Mesh mesh, Matrix4x4 world, Matrix4x4[]? placements, bool needBox)
    {
        if (placements is not null)
        {
            var posed = JointedBounds.Of(mesh, placements);
            return (posed.Centre, posed.Radius, JointedBounds.LargestScale(placements), (posed.Min, posed.Max));
        }
        var scale = Placement.LargestScale(world);
        return (Vector3.Transform(mesh.BoundsCentre, world), mesh.BoundsRadius * scale, scale, needBox ? mesh.BoundsPlacedBy(world) : default);
    }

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

    /// <summary>The bounds grown to take in the renderer's soft shadow on the ground, which is drawn with it.</summary>
    private static (Vector3 Min, Vector3 Max) TakingInShadow(MeshRenderer renderer, (Vector3 Min, Vector3 Max) box)
    {
        var reach = new Vector3(renderer.BlobShadowRadius, 0.05f, renderer.BlobShadowRadius);
        var at = renderer.BlobShadowPosition;
        return (Vector3.Min(box.Min, at - reach), Vector3.Max(box.Max, at + reach));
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
