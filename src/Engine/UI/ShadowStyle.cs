using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>A soft shadow under a panel: its offset (x right, y down), how far its edge fades, and its colour.</summary>
public sealed record ShadowStyle(Vector2 Offset, float Softness, Color Color)
{
    /// <summary>A gentle drop shadow for cards and buttons.</summary>
    public static ShadowStyle Soft => new(new Vector2(0, 8), 24, new Color(0.12f, 0.10f, 0.20f, 0.35f));

    /// <summary>The same shadow with its distances multiplied by <paramref name="scale"/>.</summary>
    public ShadowStyle Scaled(float scale) => this with { Offset = Offset * scale, Softness = Softness * scale };
}
