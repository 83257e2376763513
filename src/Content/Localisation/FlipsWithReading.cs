using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Localisation;

/// <summary>
/// Marks a picture that points along the reading, such as a back, next or paging arrow: on a mirrored screen it is
/// drawn mirrored, so it points the way right-to-left readers go.
/// </summary>
public sealed class FlipsWithReading : Component
{
    private Sprite? _authored;
    private Sprite? _mirrored;

    /// <summary>True while the picture is drawn mirrored.</summary>
    public bool IsFlipped { get; private set; }

    /// <summary>Draws the picture of the image on this object mirrored, or as authored.</summary>
    public void Show(bool flipped)
    {
        if (Owner.Get<Image>() is not { } image || flipped == IsFlipped)
        {
            return;
        }
        if (!IsFlipped)
        {
            _authored = image.Picture;
        }
        IsFlipped = flipped;
        image.Picture = flipped ? _mirrored ??= Mirror(_authored) : _authored;
    }

    private static Sprite? Mirror(Sprite? picture)
    {
        if (picture is null)
        {
            return null;
        }
        var texture = new Texture(picture.Width, picture.Height, picture.Texture.Name + " mirrored");
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                texture.SetPixel(x, y, picture.Texture.GetPixel(picture.X + picture.Width - 1 - x, picture.Y + y));
            }
        }
        return Sprite.Whole(texture, picture.Name);
    }
}
