using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// Shows its object's backing image only while <see cref="Text"/> has something to show, so an empty line leaves no
/// dark band, and with <see cref="OneLineHeight"/> grows the backing a line at a time so a long text stays inside it.
/// </summary>
public sealed class BackingFollowsText : Component
{
    /// <summary>The text the backing sits behind.</summary>
    public TextElement? Text { get; set; }

    /// <summary>The backing's height for one line of text; each further line makes it a line taller. 0 leaves the height alone.</summary>
    public float OneLineHeight { get; set; }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (Owner.Get<Image>() is { } backing)
        {
            backing.IsEnabled = Text is { Text.Length: > 0 };
        }
        if (OneLineHeight > 0 && Text is not null && Owner.Get<UiRect>() is { } rect)
        {
            var measurer = World.GetSystem<InterfaceSystem>().TextMeasurer;
            var lines = Math.Max(1, Text.LinesIn(rect.Size.X, measurer));
            rect.Size = rect.Size with { Y = OneLineHeight + ((lines - 1) * measurer.LineHeight(Text.FontName, Text.FontSize)) };
        }
    }
}
