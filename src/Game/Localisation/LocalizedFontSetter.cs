using NineMonths.Engine.Core;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Localisation;

/// <summary>
/// Gives the rich text on its object the font of the saved language: the Arabic font for Arabic, the English font
/// for English, the Nastaliq font for Urdu (the other font should it be missing) and the other font for the rest,
/// once the fonts are ready, and the digits the language writes its numbers in (Hindu digits in Arabic and Persian).
/// It applies the saved code each time it is enabled, and the language manager hands it every new code while it is shown.
/// </summary>
public class LocalizedFontSetter : Component
{
    public RichText? textComponent;

    protected override void OnCreated()
    {
        textComponent ??= Owner.Get<RichText>();
        if (textComponent is null)
        {
            World.Log.Error($"The font setter on '{Owner.Path}' has no rich text on its object.");
        }
    }

    protected override void OnEnabled() => ApplyFont(World.Store.GetString(LanguageManager.LanguageCodeKey, ""));

    /// <summary>Sets the font for <paramref name="languageCode"/>; the text is laid out again in that font when it is next drawn.</summary>
    public void ApplyFont(string languageCode)
    {
        if (!FontPreloader.FontsReady || textComponent is null)
        {
            return;
        }
        var font = languageCode switch
        {
            "ar" => FontPreloader.ArabicFont,
            "en" => FontPreloader.EnglishFont,
            "ur" => FontPreloader.UrduFont ?? FontPreloader.OtherFont,
            _ => FontPreloader.OtherFont,
        };
        textComponent.FontName = font?.Name ?? "";
        (textComponent as RightToLeftText)?.NumberDigits = LanguageDigits.For(languageCode);
        // Hebrew, Persian and Urdu run right to left in the other font as Arabic does in its own; a fixed text of
        // digits and signs, such as a counter's "0 / 5", keeps the direction its own characters give it.
        if (Owner.Get<LocalizedFlexibleText>() is not null || BidiText.ContainsRightToLeft(textComponent.Text))
        {
            textComponent.IsRightToLeft = LocalizedFlexibleText.RightToLeftCodes.Contains(languageCode);
        }
    }
}
