using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>The gameplay interface's colours: the sandbox's warm cards and soft accents, with dark glass for texts over the 3D view.</summary>
internal static class HudPalette
{
    public static readonly Color Ink = Color.FromHex("#3B3551");
    /// <summary>
    /// The upper half of a gradient with CardBottom; cards and the get-ready face use both, so
    /// change them together.
    /// </summary>
    public static readonly Color Card = Color.FromHex("#FFF8F1");
    public static readonly Color CardBottom = Color.FromHex("#F6E9DD");
    public static readonly Color Track = Color.FromHex("#E7DCD3");
    public static readonly Color Coral = Color.FromHex("#EE8C7C");
    public static readonly Color Teal = Color.FromHex("#5DAFA8");
    public static readonly Color Mustard = Color.FromHex("#F1C36A");
    public static readonly Color Lavender = Color.FromHex("#A99AD4");
    public static readonly Color Blush = Color.FromHex("#F7C9C2");
    public static readonly Color Gold = Color.FromHex("#F4B942");
    public static readonly Color Glass = new(0.15f, 0.12f, 0.25f, 0.82f);
    /// <summary>
    /// At 0.55 alpha a screen's backdrop still lets 45 percent of the view through.
    /// </summary>
    public static readonly Color Dim = new(0.10f, 0.08f, 0.16f, 0.55f);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color White = Color.White;

    /// <summary>The blue theme's story text on the objective line's glass: pale, to read on it.</summary>
    public static readonly Color ThemeBlueText = Color.FromHex("#A9D8F0");

    /// <summary>The blue theme's deep blue story-panel backing, top and bottom, under its pale pink lines.</summary>
    public static readonly Color ThemeBlueBackingTop = Color.FromHex("#3B4F95");
    public static readonly Color ThemeBlueBackingBottom = Color.FromHex("#2A366E");
}
