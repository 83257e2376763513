using System.Numerics;
using NineMonths.Engine.Rendering;
using Raylib_cs;
using BlendMode = NineMonths.Engine.Rendering.BlendMode;
using EngineColor = NineMonths.Engine.Rendering.Color;
using EngineMaterial = NineMonths.Engine.Rendering.Material;
using EngineMesh = NineMonths.Engine.Rendering.Mesh;
using EngineShader = NineMonths.Engine.Rendering.Shader;

namespace NineMonths.Backend.Drawing;

/// <summary>
/// Draws one camera pass's items: material values to the program, culling, and runs of the same mesh and material
/// drawn instanced in one call.
/// </summary>
public sealed class PassDrawer(GpuResources resources, ProgramSet programs, Action<string> report)
{
    /// <summary>Runs at least this long of one mesh and material are drawn in one instanced call.</summary>
    public const int InstancingThreshold = 4;

    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;
    private const float HazeDensity = 0.004f;

    private readonly EngineMesh _shadowMesh = MeshShapes.Plane(1, 1, 1);
    private readonly EngineMaterial _shadowMaterial = new(EngineShader.Unlit(), "Soft shadow")
    {
        MainTexture = SoftShadowTexture(),
        Blend = BlendMode.Transparent,
        Culling = CullMode.Off,
    };

    private readonly BoundDrawState _bound = new();
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private readonly Matrix4x4[] _partPlacements = new Matrix4x4[JointedMesh.MostParts];
    private EngineMaterial? _prepared;
    private bool _preparedJointed;
    private GpuProgram? _preparedProgram;
    private PassValues _passValues;
    private int _passNumber;

    /// <summary>True to draw runs of one mesh and material instanced; benchmarks switch it off to compare.</summary>
    public bool Instancing { get; set; } = true;

    /// <summary>True to keep the program, textures and state bound between single draws; false draws each through the library's full mesh draw, for comparison.</summary>
    public bool KeepsStateBound { get; set; } = true;

    /// <summary>Draw calls made since the counter was last reset, for benchmarks.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Keeps the values every program reads for this pass (light, ambient, camera, haze) for the programs it uses.</summary>
    public void BeginPass(CameraPass pass, SceneLighting lighting)
    {
        var sun = lighting.LightColor.ToVector() * lighting.LightIntensity;
        Matrix4x4.Invert(pass.WorldToCamera, out var cameraToWorld);
        _passValues = new PassValues(lighting.LightDirection, new Vector3(sun.X, sun.Y, sun.Z), Rgb(lighting.AmbientSky), Rgb(lighting.AmbientGround), cameraToWorld.Translation, Rgb(lighting.SkyHorizon));
        _passNumber++;
        _bound.BeginPass(pass.WorldToCamera, pass.Projection);
        (_prepared, _preparedProgram) = (null, null);
    }

    /// <summary>
    /// Draws the pass's items in their order, then the soft shadows. The plain opaque items come first and
    /// <paramref name="behindOpaque"/> (the sky) is drawn after them, so it is shaded only where they left the screen
    /// open; mirrors and see-through items follow, so they blend with the sky behind them.
    /// </summary>
    public void DrawItems(CameraPass pass, Action? behindOpaque = null)
    {
        DrawRuns(pass, beforeSky: true);
        ReleaseBound();
        if (behindOpaque is not null)
        {
            behindOpaque();
            Rlgl.EnableDepthMask();
        }
        DrawRuns(pass, beforeSky: false);
        DrawShadows(pass);
        ReleaseBound();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceBack);
    }

    /// <summary>True for the items drawn before the sky: opaque ones that do not blend with what lies behind them.</summary>
    public static bool IsDrawnBeforeSky(EngineMaterial material) => material.Blend != BlendMode.Transparent && material.Shader.Name != EngineShader.MirrorName;

    private void DrawRuns(CameraPass pass, bool beforeSky)
    {
        var items = pass.Items;
        var i = 0;
        while (i < items.Count)
        {
            var run = RunLength(items, i);
            if (IsDrawnBeforeSky(items[i].Material) != beforeSky)
            {
                i += run;
                continue;
            }
            if (Instancing && run >= InstancingThreshold && ProgramSet.CanInstance(items[i].Material.Shader) && items[i].PartPlacements is null)
            {
                DrawInstanced(items, i, run, pass.InvertCulling);
            }
            else
            {
                for (var k = i; k < i + run; k++)
                {
                    DrawOne(items[k].Mesh, items[k].Material, items[k].World, pass.InvertCulling, items[k].PartPlacements);
                }
            }
            i += run;
        }
    }

    private void DrawOne(EngineMesh mesh, EngineMaterial material, Matrix4x4 world, bool invertCulling, Matrix4x4[]? partPlacements = null)
    {
        if (resources.Mesh(mesh) is not { } gpu)
        {
            return;
        }
        var jointed = partPlacements is not null;
        if (!KeepsStateBound)
        {
            var program = Prepare(material, instanced: false, invertCulling, jointed);
            GivePartPlacements(program, partPlacements);
            Raylib.DrawMesh(gpu.Native, program.Material, Matrix4x4.Transpose(world));
            _bound.Forget();
            program.PlacedIn = -1;
        }
        else
        {
            if (!ReferenceEquals(_prepared, material) || _preparedJointed != jointed || _preparedProgram is null)
            {
                _preparedProgram = Prepare(material, instanced: false, invertCulling, jointed);
                (_prepared, _preparedJointed) = (material, jointed);
            }
            GivePartPlacements(_preparedProgram, partPlacements);
            _bound.Draw(gpu, world);
        }
        DrawCalls++;
    }

    private void ReleaseBound()
    {
        _bound.Release();
        (_prepared, _preparedProgram) = (null, null);
    }

    private void DrawInstanced(List<DrawItem> items, int start, int count, bool invertCulling)
    {
        if (resources.Mesh(items[start].Mesh) is not { } gpu)
        {
            return;
        }
        if (_instances.Length < count)
        {
            _instances = new Matrix4x4[Math.Max(count, _instances.Length * 2)];
        }
        for (var k = 0; k < count; k++)
        {
            _instances[k] = Matrix4x4.Transpose(items[start + k].World);
        }
        ReleaseBound();
        var program = Prepare(items[start].Material, instanced: true, invertCulling);
        Raylib.DrawMeshInstanced(gpu.Native, program.Material, _instances, count);
        _bound.Forget();
        DrawCalls++;
    }

    private GpuProgram Prepare(EngineMaterial material, bool instanced, bool invertCulling, bool jointed = false)
    {
        var program = programs.For(material.Shader, ProgramSet.FeaturesOf(material, instanced, jointed), report);
        var uploads = resources.UploadCount;
        var first = resources.Texture(material.MainTexture);
        var second = resources.Texture(program == programs.Mirror ? material.GetTexture("_ReflectionTex") : material.EmissionTexture);
        if (resources.UploadCount != uploads)
        {
            // An upload binds its texture to the active unit and leaves the unit empty.
            _bound.Forget();
        }
        _bound.Use(program);
        GivePassValues(program);
        program.SetTextures(first, second);
        _bound.BindTextures(first, second);
        program.Set("tint", material.Color.ToVector());
        program.Set("emissionColor", material.EmissionTexture is null ? Vector4.Zero : material.EmissionColor.ToVector());
        program.Set("mainTexST", TextureTransform(material));
        if (program == programs.Mirror)
        {
            PrepareMirror(program, material);
        }
        ApplyCulling(material.Culling, invertCulling);
        // Opaque surfaces are written without blending, the same colours without reading back every pixel they cover;
        // a mirror's see-through levels fade it by its alpha even when it is drawn among the opaque items.
        if (material.Blend == BlendMode.Transparent || program == programs.Mirror)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
        if (material.Blend == BlendMode.Transparent)
        {
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.EnableDepthMask();
        }
        return program;
    }

    private void GivePartPlacements(GpuProgram program, Matrix4x4[]? placements)
    {
        if (placements is null)
        {
            return;
        }
        for (var k = 0; k < placements.Length; k++)
        {
            _partPlacements[k] = Matrix4x4.Transpose(placements[k]);
        }
        program.SetMatrices("partPlacements", _partPlacements.AsSpan(0, placements.Length));
    }

    private void GivePassValues(GpuProgram program)
    {
        if (program.PassValuesOf == _passNumber)
        {
            return;
        }
        program.PassValuesOf = _passNumber;
        program.Set("lightDirection", _passValues.LightDirection);
        program.Set("lightColor", _passValues.LightColor);
        program.Set("ambientSky", _passValues.AmbientSky);
        program.Set("ambientGround", _passValues.AmbientGround);
        program.Set("cameraPosition", _passValues.CameraPosition);
        program.Set("hazeColor", _passValues.HazeColor);
        program.Set("hazeDensity", HazeDensity);
    }

    private void PrepareMirror(GpuProgram program, EngineMaterial material)
    {
        var level = MirrorLevel(material.Shader.MaximumLevelOfDetail);
        var reflection = material.GetTexture("_ReflectionTex");
        program.Set("levelOfDetail", reflection is null ? Math.Min(level, 150f) : level);
        program.Set("projMatrix", material.GetMatrix("_ProjMatrix"));
        program.Set("alpha", material.HasProperty("_Alpha") ? material.GetFloat("_Alpha") : 1f);
        program.Set("reflectionIntensity", material.HasProperty("_ReflectionIntensity") ? material.GetFloat("_ReflectionIntensity") : 0.5f);
        program.Set("shoreLineIntensity", material.GetFloat("_ShoreLineIntensity"));
    }

    /// <summary>The richest mirror level at or below the allowed maximum: 100, 150, 200 or 250.</summary>
    public static float MirrorLevel(int maximum) => maximum >= 250 ? 250 : maximum >= 200 ? 200 : maximum >= 150 ? 150 : 100;

    private void DrawShadows(CameraPass pass)
    {
        foreach (var renderer in pass.BlobShadows)
        {
            var position = renderer.BlobShadowPosition;
            var size = renderer.BlobShadowRadius * 2;
            var world = Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(position.X, position.Y + 0.02f, position.Z);
            DrawOne(_shadowMesh, _shadowMaterial, world, pass.InvertCulling);
        }
    }

    private static void ApplyCulling(CullMode mode, bool invert)
    {
        if (mode == CullMode.Off)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        // The engine's camera space flips handedness, so faces turned towards the camera reach the screen clockwise.
        var cullTurnedAway = (mode == CullMode.Back) != invert;
        Rlgl.SetCullFace(cullTurnedAway ? CullFaceFront : CullFaceBack);
    }

    /// <summary>Scale and offset of the main texture, turned so row 0 of the pixels is the top of the picture.</summary>
    private static Vector4 TextureTransform(EngineMaterial material)
    {
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        return material.MainTexture is RenderTexture
            ? new Vector4(scale.X, scale.Y, offset.X, offset.Y)
            : new Vector4(scale.X, -scale.Y, offset.X, 1 - offset.Y);
    }

    private static int RunLength(List<DrawItem> items, int start)
    {
        var end = start + 1;
        while (end < items.Count && ReferenceEquals(items[end].Mesh, items[start].Mesh) && ReferenceEquals(items[end].Material, items[start].Material))
        {
            end++;
        }
        return end - start;
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);

    private static NineMonths.Engine.Rendering.Texture SoftShadowTexture() => NineMonths.Engine.Rendering.Texture.Paint(64, 64, (x, y) =>
    {
        var distance = MathF.Sqrt(((x - 0.5f) * (x - 0.5f)) + ((y - 0.5f) * (y - 0.5f))) * 2;
        var darkness = MathF.Pow(Math.Clamp(1 - distance, 0, 1), 1.6f) * 0.45f;
        return new EngineColor(0.05f, 0.04f, 0.08f, darkness);
    }, "Soft shadow");

    /// <summary>What every program reads the same way throughout one pass.</summary>
    private readonly record struct PassValues(Vector3 LightDirection, Vector3 LightColor, Vector3 AmbientSky, Vector3 AmbientGround, Vector3 CameraPosition, Vector3 HazeColor);
}
