using NineMonths.Engine.Rendering;

namespace NineMonths.Backend.Drawing;

/// <summary>
/// The backend's programs by the engine's shader names, each lit and unlit one in a variant per set of
/// <see cref="ProgramFeatures"/>, compiled the first time a surface needs it.
/// </summary>
public sealed class ProgramSet : IDisposable
{
    private const int VariantCount = 16;

    private readonly HashSet<string> _unknownNamesReported = new(StringComparer.Ordinal);
    private readonly GpuProgram?[] _lit = new GpuProgram?[VariantCount];
    private readonly GpuProgram?[] _unlit = new GpuProgram?[VariantCount];

    private ProgramSet() => Mirror = GpuProgram.Compile(Shader.MirrorName, ShaderSources.Vertex, ShaderSources.Mirror, ProgramFeatures.MainTexture);

    /// <summary>The planar mirror program.</summary>
    public GpuProgram Mirror { get; }

    /// <summary>Compiles the first program; needs the window open, as every later compile does.</summary>
    public static ProgramSet Compile() => new();

    /// <summary>The features a surface needs: the texture look-ups its material has something to look up in, and how it is placed.</summary>
    public static ProgramFeatures FeaturesOf(Material material, bool instanced, bool jointed = false)
    {
        var features = instanced ? ProgramFeatures.Instanced : jointed ? ProgramFeatures.Jointed : ProgramFeatures.None;
        if (material.MainTexture is not null)
        {
            features |= ProgramFeatures.MainTexture;
        }
        if (material.EmissionTexture is not null)
        {
            features |= ProgramFeatures.Emission;
        }
        return features;
    }

    /// <summary>The program for a shader name and features; unknown names, and mirrors on jointed meshes, draw lit and are reported once.</summary>
    public GpuProgram For(Shader shader, ProgramFeatures features, Action<string> report)
    {
        switch (shader.Name)
        {
            case Shader.LitName:
                return Variant(_lit, Shader.LitName, ShaderSources.Lit, features);
            case Shader.UnlitName:
                return Variant(_unlit, Shader.UnlitName, ShaderSources.Unlit, features);
            case Shader.MirrorName when !features.HasFlag(ProgramFeatures.Jointed):
                return Mirror;
            case Shader.MirrorName:
                if (_unknownNamesReported.Add($"jointed {Shader.MirrorName}"))
                {
                    report($"A jointed mesh cannot be drawn as a {Shader.MirrorName}; drawing it lit.");
                }
                return Variant(_lit, Shader.LitName, ShaderSources.Lit, features);
            default:
                if (_unknownNamesReported.Add(shader.Name))
                {
                    report($"No program named '{shader.Name}'; drawing it lit. Programs: {Shader.LitName}, {Shader.UnlitName}, {Shader.MirrorName}.");
                }
                return Variant(_lit, Shader.LitName, ShaderSources.Lit, features);
        }
    }

    /// <summary>True when the shader has an instanced program.</summary>
    public static bool CanInstance(Shader shader) => shader.Name != Shader.MirrorName;

    /// <inheritdoc />
    public void Dispose()
    {
        Mirror.Dispose();
        foreach (var program in _lit.Concat(_unlit))
        {
            program?.Dispose();
        }
    }

    private static GpuProgram Variant(GpuProgram?[] variants, string name, string fragment, ProgramFeatures features) =>
        variants[(int)features] ??= GpuProgram.Compile(name, ShaderSources.Vertex, fragment, features);
}
