using NineMonths.Engine.Assets;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.Text;
using NineMonths.Game.Core;

namespace NineMonths.Game.Localisation;

/// <summary>
/// The long-lived loader of the rich-text fonts, one after the other, once a process: the Arabic, English and other
/// fonts, then the Urdu one; then the fonts are ready.
/// </summary>
public class FontPreloader : Component
{
    public static FontPreloader? Instance { get; private set; }

    /// <summary>True once all the loads have been tried, whether or not each succeeded.</summary>
    public static bool FontsReady { get; private set; }

    public static FontAsset? ArabicFont { get; private set; }

    public static FontAsset? EnglishFont { get; private set; }

    public static FontAsset? OtherFont { get; private set; }

    /// <summary>Urdu's Nastaliq font; absent when it failed to load, and Urdu then takes the other font.</summary>
    public static FontAsset? UrduFont { get; private set; }

    protected override void OnCreated()
    {
        if (!LongLivedInstance.Claim(this, Instance, preloader => Instance = preloader))
        {
            return;
        }
        World.OnDisposed(Forget);
        StartRoutine(PreloadFonts());
    }

    private IEnumerator<Wait?> PreloadFonts()
    {
        yield return LoadFont(FontCatalog.ArabicFont, font => ArabicFont = font);
        yield return LoadFont(FontCatalog.EnglishFont, font => EnglishFont = font);
        yield return LoadFont(FontCatalog.OtherFont, font => OtherFont = font);
        yield return LoadFont(FontCatalog.UrduFont, font => UrduFont = font);
        FontsReady = true;
        World.Log.Info("Fonts preloaded successfully!");
    }

    // Starts one load and gives the wait for it; the font is stored, or the failure named, when it finishes.
    private Wait LoadFont(string addressKey, Action<FontAsset> onLoaded)
    {
        var load = World.GetSystem<AssetLoader>().Load<FontAsset>(addressKey);
        load.OnCompleted(done =>
        {
            if (done.Status == OperationStatus.Succeeded && done.Asset is { } font)
            {
                onLoaded(font);
                World.Log.Info("Loaded font: " + addressKey);
            }
            else
            {
                World.Log.Error("Failed to load font: " + addressKey);
            }
        });
        return Wait.For(load);
    }

    private static void Forget()
    {
        FontsReady = false;
        ArabicFont = EnglishFont = OtherFont = UrduFont = null;
    }
}
