/*
 * Holds the colours shared by the sandbox's room, its painted textures and the streets block, each
 * parsed from its hex string once per run. The fields are read-only, so a changed value here
 * reaches every material and texture that names it.
 */
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Sandbox;

/// <summary>The sandbox's colours: warm room, soft accents.</summary>
internal static class SandboxPalette
{
    public static readonly Color Plaster = Color.FromHex("#F3E7D7");
    public static readonly Color Skirting = Color.FromHex("#D9C2A7");
    public static readonly Color Oak = Color.FromHex("#B48C68");
    public static readonly Color OakDark = Color.FromHex("#9C7654");
    public static readonly Color Coral = Color.FromHex("#EE8C7C");
    public static readonly Color Teal = Color.FromHex("#5DAFA8");
    public static readonly Color Mustard = Color.FromHex("#F1C36A");
    public static readonly Color Lavender = Color.FromHex("#A99AD4");
    public static readonly Color Blush = Color.FromHex("#F7C9C2");
    public static readonly Color Water = Color.FromHex("#7FB6D6");
}
