using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Localisation;

/// <summary>Switches every plain text of the loaded scenes, shown or hidden, to the Arabic font for Arabic and Persian and to the default font otherwise.</summary>
public class FontSwitcher : Component
{
    public string defaultFont = FontCatalog.PlainDefaultFont;
    public string arabicFont = FontCatalog.PlainArabicFont;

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
        var font = localeCode is "ar" or "fa" ? arabicFont : defaultFont;
        foreach (var text in World.FindComponents<PlainText>(includeInactive: true))
        {
            text.FontName = font;
        }
    }
}
