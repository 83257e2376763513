using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Clothes;

/// <summary>
/// The player character's outfits: index 0 is free, 1 to 4 are won or bought, and the swimsuit dresses the swimmer
/// model. Each is a body texture painted over her skin.
/// </summary>
public static class Outfits
{
    /// <summary>Her skin colour, which the outfit textures paint around.</summary>
    public static readonly Color HerSkin = Color.FromHex("#E8B48F");

    /// <summary>The outfits by index.</summary>
    public static IReadOnlyList<ClothesDesign> Designs { get; } =
    [
        new("Outfit 0: Polka-dot top and jeans", Color.FromHex("#F07B6A"), Color.FromHex("#4D6FA8"), Color.FromHex("#F4F1EA"),
            Sleeves.Short, Legwear.Trousers, Pattern.Dots, Color.FromHex("#FFF4E8")),
        new("Outfit 1: Sunflower dress", Color.FromHex("#F6C945"), Color.FromHex("#F6C945"), Color.FromHex("#C7743F"),
            Sleeves.None, Legwear.Skirt, Pattern.Flowers, Color.FromHex("#FFFFFF"), Pattern.Flowers, Color.FromHex("#FFFFFF")),
        new("Outfit 2: Teal tracksuit", Color.FromHex("#2A9D8F"), Color.FromHex("#2A9D8F"), Color.FromHex("#FFFFFF"),
            Sleeves.Long, Legwear.Trousers, Pattern.Plain, Color.FromHex("#FFFFFF"), SideStripes: true),
        new("Outfit 3: Sailor stripes", Color.FromHex("#F8F5EE"), Color.FromHex("#7A8450"), Color.FromHex("#5B3A29"),
            Sleeves.Long, Legwear.Trousers, Pattern.Stripes, Color.FromHex("#2F4A7A"), Belt: true),
        new("Outfit 4: Lilac check dress", Color.FromHex("#B79CD9"), Color.FromHex("#B79CD9"), Color.FromHex("#F2F2F2"),
            Sleeves.Short, Legwear.Skirt, Pattern.Check, Color.FromHex("#FFFFFF"), Pattern.Check, Color.FromHex("#FFFFFF")),
    ];

    /// <summary>The swimsuit of the swimmer model.</summary>
    public static ClothesDesign Swimsuit { get; } = new("Swimsuit", Color.FromHex("#2E86DE"), Color.FromHex("#2E86DE"), Color.FromHex("#E8B48F"),
        Sleeves.None, Legwear.Bare, Pattern.Waves, Color.FromHex("#8FD3FF"));

    /// <summary>The number of outfits.</summary>
    public static int Count => Designs.Count;

    /// <summary>Paints outfit <paramref name="index"/>; an index out of range gives outfit 0, so a bad saved value still dresses her.</summary>
    public static Texture Texture(int index) => OutfitPainter.Paint(Designs[index >= 0 && index < Count ? index : 0], HerSkin);

    /// <summary>Paints every outfit, in index order.</summary>
    public static Texture[] AllTextures() => Enumerable.Range(0, Count).Select(Texture).ToArray();

    /// <summary>Paints the swimsuit.</summary>
    public static Texture SwimsuitTexture() => OutfitPainter.Paint(Swimsuit, HerSkin);
}
