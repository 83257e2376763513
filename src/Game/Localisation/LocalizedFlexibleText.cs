using NineMonths.Engine.Assets;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Localisation;

/// <summary>
/// Fills the right-to-left text on its object from one string-table entry in the selected language, and turns it
/// right to left, with its side mirrored, in the right-to-left languages. It looks the entry up each time it is
/// enabled and again, in the same frame, whenever the language changes while it is shown.
/// </summary>
public class LocalizedFlexibleText : Component
{
    public const string DefaultTable = "UI_Texts";
    public const string MissingText = "[Missing]";

    /// <summary>The codes whose texts run right to left, in the order they are tested.</summary>
    public static readonly IReadOnlyList<string> RightToLeftCodes = ["ar", "fa", "he", "ur"];

    public string localizationKey = "";
    public string tableName = DefaultTable;
    public RightToLeftText? rtlText;

    private TextAlignment? _authoredAlignment;
    private LocalisationSystem? _following;
    private int _generation;

    /// <summary>Values put into the entry's {0}, {1}… places; changing them shows the entry again with the new values.</summary>
    public IReadOnlyList<object?> Arguments
    {
        get;
        set
        {
            field = value ?? [];
            Refresh();
        }
    } = [];

    /// <summary>What is shown when neither the selected language nor English has the entry: a visible gap naming the key.</summary>
    public string MissingLine => $"{MissingText} {localizationKey}";

    protected override void OnCreated()
    {
        rtlText ??= Owner.Get<RightToLeftText>();
        if (rtlText is null)
        {
            World.Diagnostics.Problem($"The localised text on '{Owner.Path}' has no right-to-left text on its object to fill.");
        }
    }

    protected override void OnEnabled()
    {
        _following = World.GetSystem<LocalisationSystem>();
        _following.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisabled()
    {
        _following?.LanguageChanged -= OnLanguageChanged;
        _following = null;
    }

    private void OnLanguageChanged(Language language) => Refresh();

    // A lookup still running for an older language or older values is dropped, so the last one asked for wins.
    private void Refresh()
    {
        if (rtlText is not null && IsLive)
        {
            UpdateLocalizedText();
        }
    }

    // The text is put in when the lookup finishes at the end of the frame, so it is drawn in the frame that asked for it.
    private void UpdateLocalizedText()
    {
        var generation = ++_generation;
        var reference = new LocalisedTextReference(tableName, localizationKey) { Arguments = Arguments };
        reference.GetText(World).OnCompleted(lookup =>
        {
            if (generation == _generation && !IsDestroyed)
            {
                Show(lookup);
            }
        });
    }

    private void Show(TextLookup lookup)
    {
        if (lookup.Status != OperationStatus.Succeeded)
        {
            // The gap keeps the direction and side the last language gave the text.
            var wasRightToLeft = rtlText!.IsRightToLeft;
            rtlText.Text = MissingLine;
            rtlText.IsRightToLeft = wasRightToLeft;
            return;
        }
        // The side the scene gave the text is kept for left-to-right languages and mirrored for the others.
        var authored = _authoredAlignment ??= rtlText!.Alignment;
        rtlText!.Text = lookup.Result!;
        var rightToLeft = IsCurrentLanguageRTL();
        rtlText.IsRightToLeft = rightToLeft;
        rtlText.Alignment = rightToLeft ? TextSides.Mirrored(authored) : authored;
    }

    private bool IsCurrentLanguageRTL()
    {
        var code = World.GetSystem<LocalisationSystem>().SelectedLanguage?.Code;
        return RightToLeftCodes.Contains(code);
    }
}
