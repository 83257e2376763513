using System.Numerics;

namespace NineMonths.Content.Characters.Meshes;

/// <summary>A rectangle of a texture in painting space: x to the right and y downward from the top left, 0 to 1.</summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole texture.</summary>
    public static UvRect Whole { get; } = new(0, 0, 1, 1);

    /// <summary>The mesh texture coordinate of a point of this rectangle (meshes count v up from the bottom).</summary>
    public Vector2 ToMeshUv(float across, float down) => new(X + across * Width, 1 - (Y + down * Height));

    /// <summary>True when a painting-space point lies in the rectangle.</summary>
    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    /// <summary>Where a painting-space point lies within the rectangle, 0 to 1 each way.</summary>
    public (float Across, float Down) Local(float x, float y) => ((x - X) / Width, (y - Y) / Height);
}
