using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// The cut-scene text panel shows what the cut-scenes type into the objective line, larger and at the bottom of the
/// screen; while the panel shows, the objective line at the top stands aside so the text is not seen twice.
/// </summary>
public sealed class StoryPanelText : Component
{
    /// <summary>The objective line the cut-scenes type into.</summary>
    public TextElement? Source { get; set; }

    /// <summary>The panel's own text.</summary>
    public TextElement? Target { get; set; }

    /// <summary>The objective line's object, hidden while the panel shows.</summary>
    public SceneObject? SourceLine { get; set; }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        SourceLine?.IsActive = false;
        Copy();
    }

    /// <inheritdoc />
    protected override void OnDisabled() => SourceLine?.IsActive = true;

    /// <inheritdoc />
    protected override void OnAfterFrame() => Copy();

    private void Copy()
    {
        if (Source is not null && Target is not null)
        {
            Target.ShowTextOf(Source);
        }
    }
}
