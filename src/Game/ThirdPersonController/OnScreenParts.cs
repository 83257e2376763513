using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>Small helpers that build the packages' on-screen controls in code: anchored rectangles, images and labels.</summary>
internal static class OnScreenParts
{
    /// <summary>A child with a rectangle anchored at <paramref name="anchor"/> of its parent, its pivot at the same point.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiParts.Placed(parent, name, anchor, position, size);

    /// <summary>A plain or pictured image filling its object's rectangle.</summary>
    public static Image Picture(SceneObject owner, Color color, float cornerRadius = 0, Sprite? picture = null, bool takesPointer = false)
    {
        var image = owner.Add<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Picture = picture;
        image.TakesPointerInput = takesPointer;
        return image;
    }

    /// <summary>A centred label filling its object's rectangle.</summary>
    public static PlainText Label(SceneObject parent, string name, string text, float fontSize, Color color)
    {
        var holder = parent.CreateChild(name);
        holder.Add<UiRect>().Stretch();
        var label = holder.Add<PlainText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A centred label showing the "UI_Texts" entry <paramref name="key"/> in the player's language and font.</summary>
    public static RightToLeftText LocalisedLabel(SceneObject parent, string name, string key, float fontSize, Color color)
    {
        var holder = parent.CreateChild(name);
        holder.Add<UiRect>().Stretch();
        var label = holder.Add<RightToLeftText>();
        label.FontName = FontCatalog.EnglishFont;
        label.FontSize = fontSize;
        label.Color = color;
        holder.Add<LocalizedFlexibleText>().localizationKey = key;
        holder.Add<LocalizedFontSetter>();
        return label;
    }

    /// <summary>A round button of <paramref name="diameter"/> with the "UI_Texts" entry <paramref name="key"/> on it.</summary>
    public static Button RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter, string key, Color color)
    {
        var holder = Rect(parent, name, anchor, position, new Vector2(diameter));
        var face = Picture(holder, color, diameter / 2, takesPointer: true);
        face.Shadow = ShadowStyle.Soft;
        // The word keeps inside the circle's middle; a longer translation is drawn smaller there.
        var word = Rect(holder, "Word", new Vector2(0.5f), Vector2.Zero, new Vector2(diameter * 0.8f, diameter * 0.5f));
        LocalisedLabel(word, "Symbol", key, diameter * 0.22f, Color.White);
        return holder.Add<Button>();
    }

    /// <summary>Turns an interface object about the screen's depth axis, counter-clockwise in degrees.</summary>
    public static void Turn(SceneObject owner, float degrees) =>
        owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
