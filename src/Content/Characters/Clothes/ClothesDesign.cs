using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Clothes;

/// <summary>A set of clothes as painted onto a body's texture.</summary>
public sealed record ClothesDesign(
    string Name,
    Color Top,
    Color Bottom,
    Color Shoes,
    Sleeves Sleeves = Sleeves.Short,
    Legwear Legwear = Legwear.Trousers,
    Pattern TopPattern = Pattern.Plain,
    Color? TopAccent = null,
    Pattern BottomPattern = Pattern.Plain,
    Color? BottomAccent = null,
    bool SideStripes = false,
    Color? Apron = null,
    Color? Coat = null,
    Color? Badge = null,
    bool Belt = false);
