namespace NineMonths.Engine.Rendering;

/// <summary>
/// Names the backend program a material is drawn with and the highest level of detail it may use; programs with
/// several levels pick the richest one at or below <see cref="MaximumLevelOfDetail"/>.
/// </summary>
public sealed class Shader
{
    /// <summary>Name of the per-pixel lit program (directional light and ambient).</summary>
    public const string LitName = "Lit";

    /// <summary>Name of the program that shows the colour and texture without light.</summary>
    public const string UnlitName = "Unlit";

    /// <summary>Name of the planar mirror program; it reads "_ReflectionTex", "_ProjMatrix", "_Alpha", "_ReflectionIntensity" and "_ShoreLineIntensity" and has levels 100, 150, 200 and 250.</summary>
    public const string MirrorName = "Mirror";

    /// <summary>Makes a shader reference by program name.</summary>
    public Shader(string name)
    {
        Name = string.IsNullOrWhiteSpace(name) ? throw new ArgumentException("A shader needs a program name such as \"Lit\".", nameof(name)) : name;
    }

    /// <summary>The program's name.</summary>
    public string Name { get; }

    /// <summary>The highest level of detail the program may use; unlimited by default.</summary>
    public int MaximumLevelOfDetail { get; set; } = int.MaxValue;

    /// <summary>A new reference to the lit program.</summary>
    public static Shader Lit() => new(LitName);

    /// <summary>A new reference to the unlit program.</summary>
    public static Shader Unlit() => new(UnlitName);

    /// <summary>A new reference to the mirror program.</summary>
    public static Shader Mirror() => new(MirrorName);

    /// <inheritdoc />
    public override string ToString() => $"Shader '{Name}' (level of detail up to {MaximumLevelOfDetail})";
}
