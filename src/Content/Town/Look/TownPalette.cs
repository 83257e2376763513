using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Look;

/// <summary>The town's warm colours, in one place so every builder paints from the same box.</summary>
public static class TownPalette
{
    /// <summary>Cream render of walls.</summary>
    public static readonly Color Cream = Color.FromHex("#F3E6CC");

    /// <summary>Warm white of inside walls and ceilings.</summary>
    public static readonly Color WarmWhite = Color.FromHex("#F3E8D8");

    /// <summary>Soft coral of doors and accents.</summary>
    public static readonly Color Coral = Color.FromHex("#E07A5F");

    /// <summary>Teal of shutters, signs and cars.</summary>
    public static readonly Color Teal = Color.FromHex("#4FA3A5");

    /// <summary>Mustard of cushions, signs and cars.</summary>
    public static readonly Color Mustard = Color.FromHex("#E3B04B");

    /// <summary>Sage green of furniture and trim.</summary>
    public static readonly Color Sage = Color.FromHex("#8CB89F");

    /// <summary>Dusty blue of furniture and cars.</summary>
    public static readonly Color DustyBlue = Color.FromHex("#6C8EBF");

    /// <summary>Blush pink of the nursery.</summary>
    public static readonly Color Blush = Color.FromHex("#F2C6C2");

    /// <summary>Soft lilac of fabrics.</summary>
    public static readonly Color Lilac = Color.FromHex("#B8A9D9");

    /// <summary>Warm wood of furniture.</summary>
    public static readonly Color Oak = Color.FromHex("#C08A5B");

    /// <summary>Dark walnut of frames and legs.</summary>
    public static readonly Color Walnut = Color.FromHex("#7A5236");

    /// <summary>Charcoal of tyres, appliances' details and metal posts.</summary>
    public static readonly Color Charcoal = Color.FromHex("#3E4147");

    /// <summary>Light grey of metal and appliances.</summary>
    public static readonly Color Steel = Color.FromHex("#C9CDD2");

    /// <summary>Off-white of appliances and sanitaryware.</summary>
    public static readonly Color Porcelain = Color.FromHex("#F4F4EF");

    /// <summary>Grey of kerbs and concrete.</summary>
    public static readonly Color Concrete = Color.FromHex("#B9B3A9");

    /// <summary>White road paint.</summary>
    public static readonly Color LinePaint = Color.FromHex("#F4F1E6");

    /// <summary>Yellow road paint.</summary>
    public static readonly Color YellowPaint = Color.FromHex("#F2C14E");

    /// <summary>Leaves of trees and hedges.</summary>
    public static readonly Color Leaf = Color.FromHex("#6FA85A");

    /// <summary>Darker leaves for variety.</summary>
    public static readonly Color DeepLeaf = Color.FromHex("#4F8B4A");

    /// <summary>Tree bark.</summary>
    public static readonly Color Bark = Color.FromHex("#76553B");

    /// <summary>Hospital and clinic red cross.</summary>
    public static readonly Color CrossRed = Color.FromHex("#D9534F");

    /// <summary>Pool water.</summary>
    public static readonly Color PoolWater = Color.FromHex("#5FB7D4");

    /// <summary>Colours the houses' walls take in turn.</summary>
    public static readonly Color[] HouseWalls =
    [
        Color.FromHex("#F3E6CC"), Color.FromHex("#F2D4B7"), Color.FromHex("#DCE8D5"), Color.FromHex("#F6E3A8"),
        Color.FromHex("#D9E4EE"), Color.FromHex("#F1CFC7"),
    ];

    /// <summary>Colours the parked cars take in turn.</summary>
    public static readonly Color[] CarBodies =
    [
        Color.FromHex("#E07A5F"), Color.FromHex("#4FA3A5"), Color.FromHex("#E3B04B"), Color.FromHex("#6C8EBF"),
        Color.FromHex("#F4F1DE"), Color.FromHex("#8CB89F"),
    ];
}
