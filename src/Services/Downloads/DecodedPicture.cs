using NineMonths.Engine.Rendering;

namespace NineMonths.Services.Downloads;

/// <summary>A checked, decoded picture: its size and RGBA bytes row by row from the top, ready to become a texture.</summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Rgba)
{
    /// <summary>Makes the texture; call on the game's thread.</summary>
    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name);
        Rgba.CopyTo(texture.Pixels);
        texture.MarkChanged();
        return texture;
    }
}
