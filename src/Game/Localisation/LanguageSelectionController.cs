using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;

namespace NineMonths.Game.Localisation;

/// <summary>
/// The language panel: one toggle per offered language in their fixed order, the chosen language's own name, and
/// the switch itself, saved under "SelectedLanguageIndex" and "LanguageCode" and logged as an analytics event.
/// </summary>
public class LanguageSelectionController : Component
{
    public const string LanguagePrefKey = "SelectedLanguageIndex";
    public const int DefaultIndex = 1;

    public RichText? SelectedLang;
    public List<Toggle> Languages = [];

    protected override void OnStarted()
    {
        var index = World.Store.GetInt(LanguagePrefKey, DefaultIndex);
        if (index >= 0 && index < Languages.Count)
        {
            Languages[index].SetIsOnWithoutNotify(true);
        }
        SetLanguageByIndex(index);
    }

    /// <summary>The handler of the language toggles: switches to the language at <paramref name="index"/> once the localisation system is ready.</summary>
    public void SetLanguageByIndex(int index)
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        StartRoutine(SetLanguageRoutine(index));
        World.Store.SetInt(LanguagePrefKey, index);
        World.Store.Flush();
    }

    private IEnumerator<Wait?> SetLanguageRoutine(int index)
    {
        var localisation = World.GetSystem<LocalisationSystem>();
        yield return Wait.For(localisation.Initialisation);
        var locales = localisation.AvailableLanguages;
        if (index < 0 || index >= locales.Count)
        {
            World.Log.Warning("Invalid language index: " + index.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        var locale = locales[index];
        localisation.SelectLanguage(locale);
        World.Log.Info("Language changed to: " + locale.DisplayName);
        SelectedLang?.Text = locale.DisplayName;
        AdsCallingHelper.Firebase_Event("LanguageSelected " + locale.DisplayName);
        World.Store.SetString(LanguageManager.LanguageCodeKey, locale.Code);
        LanguageManager.Instance?.SetLanguage(locale.Code);
    }
}
