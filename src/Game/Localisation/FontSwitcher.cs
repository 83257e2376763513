using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Localisation;

/// <summary>
/// Switches every plain text of the loaded scenes, shown or hidden, to the Arabic font for Arabic and Persian, to the
/// Nastaliq font for Urdu and to the default font otherwise.
/// </summary>
public class FontSwitcher : Component
{
    public string defaultFont = FontCatalog.PlainDefaultFont;
    public string arabicFont = FontCatalog.PlainArabicFont;
    public string urduFont = FontCatalog.PlainUrduFont;

    private LocalisationSystem? _localisation;

    protected override void OnStarted()
    {
        _localisation = World.GetSystem<LocalisationSystem>();
        _localisation.LanguageChanged += OnLocaleChanged;
        ApplyFont(_localisation.SelectedLanguage?.Code);
    }

    protected override void OnDestroyed() => _localisation?.LanguageChanged -= OnLocaleChanged;

    private void OnLocaleChanged(Language locale) => ApplyFont(locale.Code);

    private void ApplyFont(string? localeCode)
    {
        var font = localeCode switch
        {
            "ar" or "fa" => arabicFont,
            "ur" => urduFont,
            _ => defaultFont,
        };
        foreach (var text in World.FindComponents<PlainText>(includeInactive: true))
        {
            text.FontName = font;
        }
    }
}
