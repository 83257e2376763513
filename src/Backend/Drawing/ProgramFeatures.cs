namespace NineMonths.Backend.Drawing;

/// <summary>
/// What a lit or unlit program is compiled to do. Surfaces without a picture or a glow leave out those texture
/// look-ups, which a software renderer pays for on every pixel.
/// </summary>
[Flags]
public enum ProgramFeatures
{
    /// <summary>Colour from the material's tint and the vertex colours only.</summary>
    None = 0,

    /// <summary>Samples the main texture.</summary>
    MainTexture = 1,

    /// <summary>Adds the emission texture's glow.</summary>
    Emission = 2,

    /// <summary>Takes one model matrix per instance.</summary>
    Instanced = 4,

    /// <summary>Places each vertex by the placement of its part (a jointed mesh), from an array given per draw.</summary>
    Jointed = 8,
}
