/*
 * Maps each Surface to one material, made in the constructor and handed out by the indexer, so
 * parts with the same surface share one object and a change to it shows on them all. TileMetres
 * stands apart as a static lookup of texture scale, giving 1 metre for the surfaces that have no
 * texture.
 */
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Look;

/// <summary>One shared material for each <see cref="Surface"/>, with the size in metres its texture covers.</summary>
public sealed class TownMaterials
{
    /// <summary>
    /// The constructor must add an entry for each Surface value, because the indexer throws
    /// KeyNotFoundException for one that is missing.
    /// </summary>
    private readonly Dictionary<Surface, Material> _materials = [];

    /// <summary>Paints the textures and makes the materials.</summary>
    public TownMaterials()
    {
        _materials[Surface.Painted] = Make("Town paint", null);
        _materials[Surface.Brick] = Make("Town brick", TownTextures.Brick());
        _materials[Surface.Roof] = Make("Town roof", TownTextures.RoofTiles());
        _materials[Surface.Grass] = Make("Town grass", TownTextures.Grass());
        _materials[Surface.Asphalt] = Make("Town asphalt", TownTextures.Asphalt());
        _materials[Surface.Paving] = Make("Town paving", TownTextures.Paving());
        _materials[Surface.Wood] = Make("Town wood", TownTextures.Wood());
        _materials[Surface.Tiles] = Make("Town tiles", TownTextures.Tiles());
        _materials[Surface.Water] = Make("Town water", TownTextures.Water());
        // Glass has no picture. Its low alpha needs transparent blending to let the scene behind
        // show, and culling is off so that a pane is drawn from both sides.
        var glass = Make("Town glass", null);
        glass.Color = Color.FromHex("#BFE3EE").WithAlpha(0.38f);
        glass.Blend = BlendMode.Transparent;
        glass.Culling = CullMode.Off;
        _materials[Surface.Glass] = glass;
        var glow = Make("Town glow", null);
        glow.EmissionColor = Color.FromHex("#FFE6A6") * 0.8f;
        _materials[Surface.Glow] = glow;
    }

    /// <summary>The shared material of a surface.</summary>
    public Material this[Surface surface] => _materials[surface];

    /// <summary>How many metres one repeat of the surface's texture covers.</summary>
    public static float TileMetres(Surface surface) => surface switch
    {
        Surface.Brick => 1.2f,
        Surface.Roof => 1.5f,
        Surface.Grass => 6f,
        Surface.Asphalt => 5f,
        Surface.Paving => 1.2f,
        Surface.Wood => 1.1f,
        Surface.Tiles => 1.2f,
        Surface.Water => 6f,
        _ => 1f,
    };

    private static Material Make(string name, Texture? texture) => new(name: name) { MainTexture = texture };
}
