/*
 * Builds the labels, buttons and corner marks that BluebellScreen assembles into banners,
 * full-screen ads and the consent form. Each building helper places its piece under the given
 * parent and hands back the label or button, so the caller can set words and click handlers later.
 * Nothing is kept between calls; only two fixed colours are shared.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using static NineMonths.Engine.UI.UiParts;

namespace NineMonths.Services.Ads.Screen;

/// <summary>The few interface pieces the network's ads are made of.</summary>
internal static class AdLayout
{
    public static readonly Color Ink = new(0.13f, 0.13f, 0.18f);
    public static readonly Color Badge = new(0.98f, 0.80f, 0.20f);

    public static RichText Text(SceneObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Placed(parent, name, anchor, position, box).Add<RightToLeftText>();
        label.FontName = FontCatalog.EnglishFont;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The caption starts without words: the caller fills it through the label handed out and adds
    /// its own Clicked handler. Its font follows the height, so an 84-high button gets 33.6.
    /// </summary>
    public static Button Pill(SceneObject parent, string name, Color color, Color ink, Vector2 anchor, Vector2 position, Vector2 size, out RichText label)
    {
        var holder = Placed(parent, name, anchor, position, size);
        Face(holder, color, size.Y / 2, color * 0.9f, takesPointer: true);
        label = Filling(holder, "Caption").Add<RightToLeftText>();
        label.FontName = FontCatalog.EnglishFont;
        label.FontSize = size.Y * 0.4f;
        label.Color = ink;
        return holder.Add<Button>();
    }

    /// <summary>The plain "Ad" mark every ad carries in its corner.</summary>
    public static RichText Mark(SceneObject parent, AdText caption, float height, IAdTextSource texts)
    {
        // The width is reckoned from the English words, whichever text source fills the label:
        // "Ad" at height 30 gives 30 × (0.8 + 2 × 0.42) = 49.2.
        var badge = Placed(parent, "AdMark", new Vector2(0, 1), new Vector2(8, -8), new Vector2(height * (0.8f + (caption.English.Length * 0.42f)), height));
        Face(badge, Badge, height / 4, takesPointer: false);
        var label = Text(badge, "Caption", "", height * 0.62f, Ink, new Vector2(0.5f), Vector2.Zero, badge.Get<UiRect>()!.Size);
        texts.Show(label, caption);
        return label;
    }

    /// <summary>
    /// Y is 1 at the top edge and 0 at the bottom. An unlisted place falls to the centre, where
    /// BannerEdges reports no covered edge.
    /// </summary>
    public static Vector2 Anchor(BluebellPlace place) => place switch
    {
        BluebellPlace.Top => new Vector2(0.5f, 1),
        BluebellPlace.Bottom => new Vector2(0.5f, 0),
        BluebellPlace.TopLeft => new Vector2(0, 1),
        BluebellPlace.TopRight => new Vector2(1, 1),
        BluebellPlace.BottomLeft => new Vector2(0, 0),
        BluebellPlace.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f),
    };
}
