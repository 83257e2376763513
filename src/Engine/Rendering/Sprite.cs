namespace NineMonths.Engine.Rendering;

/// <summary>A rectangle of a texture drawn as a picture, in pixels from the texture's top left.</summary>
public sealed record Sprite(Texture Texture, int X, int Y, int Width, int Height, string Name = "")
{
    /// <summary>A sprite showing the whole texture.</summary>
    public static Sprite Whole(Texture texture, string name = "") => new(texture, 0, 0, texture.Width, texture.Height, name);
}
