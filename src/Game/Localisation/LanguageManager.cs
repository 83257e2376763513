using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Core;

namespace NineMonths.Game.Localisation;

/// <summary>
/// The long-lived keeper of the interface language: it makes sure a language code is saved from the first start on
/// (the system's language when the game is offered in it, else English), selects the saved language in every run,
/// and hands a newly chosen code to the font setters of the shown texts.
/// </summary>
public class LanguageManager : Component
{
    public const string LanguageCodeKey = "LanguageCode";

    public static LanguageManager? Instance { get; private set; }

    /// <summary>The code passed to the last <see cref="SetLanguage"/> call.</summary>
    public static string CurrentLanguageCode { get; private set; } = Languages.FallbackCode;

    /// <summary>The language a first start picks; the system's when the game is offered in it. Set before the manager is created to choose another.</summary>
    public Func<Language?> systemLanguage = SystemLanguage.Detect;

    protected override void OnCreated()
    {
        var claimed = LongLivedInstance.Claim(this, Instance, manager => Instance = manager);
        SaveFirstStartLanguage();
        if (claimed)
        {
            CurrentLanguageCode = Languages.FallbackCode;
            World.OnDisposed(() => CurrentLanguageCode = Languages.FallbackCode);
            StartRoutine(ApplySavedLanguage());
        }
    }

    /// <summary>Records <paramref name="languageCode"/> and gives it to the font setter of every shown text.</summary>
    public void SetLanguage(string languageCode)
    {
        CurrentLanguageCode = languageCode;
        foreach (var setter in World.FindComponents<LocalizedFontSetter>())
        {
            setter.ApplyFont(languageCode);
        }
    }

    // A first start saves a language at once, so every later screen and run reads the same one.
    private void SaveFirstStartLanguage()
    {
        var store = World.Store;
        if (store.HasKey(LanguageCodeKey))
        {
            return;
        }
        var language = systemLanguage() ?? Languages.Fallback;
        store.SetString(LanguageCodeKey, language.Code);
        if (!store.HasKey(LanguageSelectionController.LanguagePrefKey))
        {
            store.SetInt(LanguageSelectionController.LanguagePrefKey, IndexOf(language));
        }
    }

    // Every run speaks the saved language, whichever scene it starts in and whether or not a language panel is shown.
    private IEnumerator<Wait?> ApplySavedLanguage()
    {
        var localisation = World.GetSystem<LocalisationSystem>();
        var savedCode = World.Store.GetString(LanguageCodeKey);
        var saved = Languages.Find(savedCode) ?? Languages.Fallback;
        if (saved.Code != savedCode)
        {
            World.Diagnostics.Problem($"The saved language code '{savedCode}' is not one the game is offered in; playing in English.");
        }
        if (!localisation.Initialisation.IsDone && localisation.SelectedLanguage is null)
        {
            localisation.StartLanguageCode = saved.Code;
        }
        yield return Wait.For(localisation.Initialisation);
        // The first screen gets its language's fonts as soon as they are loaded, not only at the next change.
        yield return Wait.Until(() => FontPreloader.FontsReady || FontPreloader.Instance is null);
        if (localisation.SelectedLanguage != saved && World.Store.GetString(LanguageCodeKey) == savedCode)
        {
            localisation.SelectLanguage(saved);
        }
        // A language chosen on a panel meanwhile is saved by then, and is the one to draw in.
        SetLanguage(Languages.Find(World.Store.GetString(LanguageCodeKey))?.Code ?? saved.Code);
    }

    private static int IndexOf(Language language)
    {
        for (var i = 0; i < Languages.All.Count; i++)
        {
            if (Languages.All[i] == language)
            {
                return i;
            }
        }
        return 1;
    }
}
