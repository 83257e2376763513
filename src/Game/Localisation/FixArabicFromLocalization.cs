using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Localisation;

/// <summary>
/// Shows a string-table entry in a plain text, which cannot join letters by itself: in Arabic and Persian the entry
/// is shaped first. It follows every language change at once, through its localised string reference.
/// </summary>
public class FixArabicFromLocalization : Component
{
    /// <summary>The languages whose entries are shaped before they are shown.</summary>
    public static readonly IReadOnlyList<string> ShapedCodes = ["ar", "fa"];

    public LocalisedTextReference? localizedString;
    public PlainText? legacyText;

    private string? _shown;
    private bool _subscribed;

    protected override void OnEnabled()
    {
        // A text this component put in is shaped already; shaping it again would turn it back to front.
        if (legacyText is not null && !string.Equals(legacyText.Text, _shown, StringComparison.Ordinal))
        {
            legacyText.Text = PlainTextShaping.Shape(legacyText.Text);
        }
    }

    protected override void OnStarted()
    {
        if (localizedString is null)
        {
            World.Diagnostics.Problem($"The plain text fixer on '{Owner.Path}' has no string-table entry to show.");
            return;
        }
        localizedString.Subscribe(World, UpdateArabicText);
        _subscribed = true;
    }

    // A destroyed text takes no more languages, so the reference stops calling it.
    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            localizedString?.Unsubscribe(UpdateArabicText);
        }
    }

    private void UpdateArabicText(string value)
    {
        var code = World.GetSystem<LocalisationSystem>().SelectedLanguage?.Code;
        if (code is not null && ShapedCodes.Contains(code))
        {
            World.Log.Info("Current locale: " + code);
            var shaped = PlainTextShaping.Shape(value);
            World.Log.Info("Original: " + value);
            World.Log.Info("Fixed: " + shaped);
            value = shaped;
        }
        World.Log.Info("Legacy text value");
        if (legacyText is not null)
        {
            legacyText.Text = value;
            _shown = value;
        }
    }
}
