using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>Shows its object's backing image only while <see cref="Text"/> has something to show, so an empty line leaves no dark band.</summary>
public sealed class BackingFollowsText : Component
{
    /// <summary>The text the backing sits behind.</summary>
    public TextElement? Text { get; set; }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (Owner.Get<Image>() is { } backing)
        {
            backing.IsEnabled = Text is { Text.Length: > 0 };
        }
    }
}
