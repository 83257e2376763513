using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Localisation;

/// <summary>Shapes every non-empty plain text on a shown object of the loaded scenes once, at start, and sets it on the right of its midline.</summary>
public class ArabicAutoFixer : Component
{
    protected override void OnStarted()
    {
        foreach (var text in World.FindComponents<PlainText>())
        {
            if (text.Text.Length == 0)
            {
                continue;
            }
            text.Alignment = TextAlignment.MiddleRight;
            text.Text = PlainTextShaping.Shape(text.Text);
        }
    }
}
