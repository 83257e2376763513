using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Look;

/// <summary>One shared material for each <see cref="Surface"/>, with the size in metres its texture covers.</summary>
public sealed class TownMaterials
{
    // The textures are painted once a run and shared by every build of the town; the materials are the build's own.
    private static readonly Lazy<Texture> BrickTexture = new(TownTextures.Brick);
    private static readonly Lazy<Texture> RoofTilesTexture = new(TownTextures.RoofTiles);
    private static readonly Lazy<Texture> GrassTexture = new(TownTextures.Grass);
    private static readonly Lazy<Texture> AsphaltTexture = new(TownTextures.Asphalt);
    private static readonly Lazy<Texture> PavingTexture = new(TownTextures.Paving);
    private static readonly Lazy<Texture> WoodTexture = new(TownTextures.Wood);
    private static readonly Lazy<Texture> TilesTexture = new(TownTextures.Tiles);
    private static readonly Lazy<Texture> WaterTexture = new(TownTextures.Water);

    /// <summary>
    /// The constructor must add an entry for each Surface value, because the indexer throws
    /// KeyNotFoundException for one that is missing.
    /// </summary>
    private readonly Dictionary<Surface, Material> _materials = [];

    /// <summary>Makes the materials, painting the textures the first time.</summary>
    public TownMaterials()
    {
        _materials[Surface.Painted] = Make("Town paint", null);
        _materials[Surface.Brick] = Make("Town brick", BrickTexture.Value);
        _materials[Surface.Roof] = Make("Town roof", RoofTilesTexture.Value);
        _materials[Surface.Grass] = Make("Town grass", GrassTexture.Value);
        _materials[Surface.Asphalt] = Make("Town asphalt", AsphaltTexture.Value);
        _materials[Surface.Paving] = Make("Town paving", PavingTexture.Value);
        _materials[Surface.Wood] = Make("Town wood", WoodTexture.Value);
        _materials[Surface.Tiles] = Make("Town tiles", TilesTexture.Value);
        _materials[Surface.Water] = Make("Town water", WaterTexture.Value);
        var glass = Make("Town glass", null);
        glass.Color = Color.FromHex("#BFE3EE").WithAlpha(0.38f);
        glass.Blend = BlendMode.Transparent;
        glass.Culling = CullMode.Off;
        _materials[Surface.Glass] = glass;
        var glow = Make("Town glow", null);
        glow.EmissionColor = Color.FromHex("#FFE6A6") * 0.8f;
        _materials[Surface.Glow] = glow;
    }

    /// <summary>Paints the surfaces' textures now, if no build has yet.</summary>
    public static void PaintTextures()
    {
        foreach (var texture in new[] { BrickTexture, RoofTilesTexture, GrassTexture, AsphaltTexture, PavingTexture, WoodTexture, TilesTexture, WaterTexture })
        {
            _ = texture.Value;
        }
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
