using System.Numerics;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>The small pieces the gameplay interface is built from: anchored rectangles, cards, pills, round buttons and labels.</summary>
internal static class HudKit
{
    /// <summary>A child rectangle whose pivot sits on its anchor, placed from that corner or edge.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiParts.Placed(parent, name, anchor, position, size);

    /// <summary>A child filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name) => UiParts.Filling(parent, name);

    /// <summary>A rounded image on <paramref name="owner"/>; it catches the pointer only when asked.</summary>
    public static Image Face(SceneObject owner, Color color, float radius, Color? bottom = null, bool takesPointer = false) =>
        UiParts.Face(owner, color, radius, bottom, takesPointer);

    /// <summary>A text filling its own rectangle; right-to-left capable, as every game text is, so any language can go in.</summary>
    public static RichText Label(SceneObject parent, string name, Caption text, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Fill(parent, name).Add<RightToLeftText>();
        label.FontName = FontCatalog.EnglishFont;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        Show(label, text);
        return label;
    }

    /// <summary>A text in a placed rectangle.</summary>
    public static RichText LabelAt(SceneObject parent, string name, Caption text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var holder = Rect(parent, name, anchor, position, box);
        var label = holder.Add<RightToLeftText>();
        label.FontName = FontCatalog.EnglishFont;
        label.FontSize = size;
        label.Color = color;
        Show(label, text);
        return label;
    }

    /// <summary>
    /// Puts <paramref name="text"/> on <paramref name="label"/>: an entry is looked up in the player's language and
    /// followed when it changes; either way the label takes the language's font.
    /// </summary>
    public static void Show(RichText label, Caption text)
    {
        if (label.Owner.Get<LocalizedFontSetter>() is null)
        {
            label.Owner.Add<LocalizedFontSetter>();
        }
        if (!text.IsEntry)
        {
            label.Text = text.FixedText;
            return;
        }
        var localised = label.Owner.Get<LocalizedFlexibleText>() ?? label.Owner.Add<LocalizedFlexibleText>();
        localised.localizationKey = text.Key!;
        localised.tableName = text.Table;
        label.Text = "";
    }

    /// <summary>A pill-shaped button with a caption, coloured with a soft gradient and a shadow.</summary>
    public static Button Pill(SceneObject parent, string name, Caption caption, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var holder = Rect(parent, name, anchor, position, size);
        var face = Face(holder, color, size.Y / 2, color * 0.86f, takesPointer: true);
        face.Shadow = ShadowStyle.Soft with { Softness = 12, Offset = new Vector2(0, 5) };
        // The caption keeps clear of the rounded ends, so a long translation is drawn smaller rather than over the curve.
        Label(holder, "Caption", caption, size.Y * 0.42f, Color.White).Owner.Get<UiRect>()!.Size = new Vector2(-0.4f * size.Y, 0);
        return holder.Add<Button>();
    }

    /// <summary>A round button with a symbol or a short word on it.</summary>
    public static Button Round(SceneObject parent, string name, Caption caption, Color color, Vector2 anchor, Vector2 position, float diameter, float captionScale = 0.26f)
    {
        var holder = Rect(parent, name, anchor, position, new Vector2(diameter));
        var face = Face(holder, color, diameter / 2, color * 0.84f, takesPointer: true);
        face.Shadow = ShadowStyle.Soft;
        Label(holder, "Caption", caption, diameter * captionScale, Color.White);
        return holder.Add<Button>();
    }

    /// <summary>A card: a warm rounded panel with a gradient and a soft shadow.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 size)
    {
        var card = Rect(parent, name, new Vector2(0.5f), Vector2.Zero, size);
        var image = Face(card, HudPalette.Card, 40, HudPalette.CardBottom, takesPointer: true);
        image.Shadow = ShadowStyle.Soft with { Softness = 32, Offset = new Vector2(0, 12) };
        return card;
    }

    /// <summary>A full-screen screen: hidden, with a dim backdrop that keeps the pointer off the play interface beneath.</summary>
    public static SceneObject Screen(SceneObject parent, string name)
    {
        var screen = Fill(parent, name);
        Face(screen, HudPalette.Dim, 0, takesPointer: true);
        screen.IsActive = false;
        return screen;
    }

    /// <summary>A card's title along its top.</summary>
    public static RichText Title(SceneObject card, Caption text, float top = -40) =>
        LabelAt(card, "Title", text, 60, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(card.Get<UiRect>()!.Size.X - 80, 80));

    /// <summary>A wrapped body text under a card's title.</summary>
    public static RichText Body(SceneObject card, Caption text, float top, float height = 100) =>
        LabelAt(card, "Body", text, 34, HudPalette.Ink.WithAlpha(0.92f), new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(card.Get<UiRect>()!.Size.X - 100, height));

    /// <summary>A row of pill buttons along a card's bottom, kept centred by a <see cref="CentredRow"/>.</summary>
    public static List<Button> ButtonRow(SceneObject card, float bottom, params (string Name, Caption Caption, Color Color)[] buttons)
    {
        var holder = Rect(card, "Buttons", new Vector2(0.5f, 0), new Vector2(0, bottom), new Vector2(0, 92));
        var row = new List<Button>();
        foreach (var (name, caption, color) in buttons)
        {
            var button = Pill(holder, name, caption, color, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(230, 92));
            button.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0);
            row.Add(button);
        }
        holder.Add<CentredRow>().Arrange();
        return row;
    }

    /// <summary>
    /// A hidden question screen: a card of <paramref name="cardSize"/> with a title, a body and two answers side by
    /// side, the first the safe one; the caller binds the answers and gives the screen its focus.
    /// </summary>
    public static (SceneObject Screen, List<Button> Answers) QuestionDialog(
        SceneObject canvas, string name, Vector2 cardSize, Caption title, Caption body, (string Name, Caption Caption) safe, (string Name, Caption Caption) other)
    {
        var screen = Screen(canvas, name);
        var card = Card(screen, "Card", cardSize);
        Title(card, title);
        Body(card, body, -150);
        var answers = ButtonRow(card, 60, (safe.Name, safe.Caption, HudPalette.Teal), (other.Name, other.Caption, HudPalette.Coral));
        return (screen, answers);
    }
}
