using NineMonths.Engine.Rendering;

namespace NineMonths.Backend.Drawing;

/// <summary>The backend's programs by the engine's shader names, each with an instanced twin where it has one.</summary>
public sealed class ProgramSet : IDisposable
{
    private readonly HashSet<string> _unknownNamesReported = new(StringComparer.Ordinal);

    private ProgramSet()
    {
        Lit = GpuProgram.Compile(Shader.LitName, ShaderSources.Vertex, ShaderSources.Lit, instanced: false);
        LitInstanced = GpuProgram.Compile(Shader.LitName, ShaderSources.Vertex, ShaderSources.Lit, instanced: true);
        Unlit = GpuProgram.Compile(Shader.UnlitName, ShaderSources.Vertex, ShaderSources.Unlit, instanced: false);
        UnlitInstanced = GpuProgram.Compile(Shader.UnlitName, ShaderSources.Vertex, ShaderSources.Unlit, instanced: true);
        Mirror = GpuProgram.Compile(Shader.MirrorName, ShaderSources.Vertex, ShaderSources.Mirror, instanced: false);
        All = [Lit, LitInstanced, Unlit, UnlitInstanced, Mirror];
    }

    /// <summary>The lit program.</summary>
    public GpuProgram Lit { get; }

    /// <summary>The lit program taking one model matrix per instance.</summary>
    public GpuProgram LitInstanced { get; }

    /// <summary>The unlit program.</summary>
    public GpuProgram Unlit { get; }

    /// <summary>The unlit program taking one model matrix per instance.</summary>
    public GpuProgram UnlitInstanced { get; }

    /// <summary>The planar mirror program.</summary>
    public GpuProgram Mirror { get; }

    /// <summary>Every program, for setting per-pass values.</summary>
    public IReadOnlyList<GpuProgram> All { get; }

    /// <summary>Compiles the programs; needs the window open.</summary>
    public static ProgramSet Compile() => new();

    /// <summary>The program for a shader name; unknown names draw lit and are reported once.</summary>
    public GpuProgram For(Shader shader, bool instanced, Action<string> report)
    {
        switch (shader.Name)
        {
            case Shader.LitName:
                return instanced ? LitInstanced : Lit;
            case Shader.UnlitName:
                return instanced ? UnlitInstanced : Unlit;
            case Shader.MirrorName:
                return Mirror;
            default:
                if (_unknownNamesReported.Add(shader.Name))
                {
                    report($"No program named '{shader.Name}'; drawing it lit. Programs: {Shader.LitName}, {Shader.UnlitName}, {Shader.MirrorName}.");
                }
                return instanced ? LitInstanced : Lit;
        }
    }

    /// <summary>True when the shader has an instanced program.</summary>
    public static bool CanInstance(Shader shader) => shader.Name != Shader.MirrorName;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var program in All)
        {
            program.Dispose();
        }
    }
}
