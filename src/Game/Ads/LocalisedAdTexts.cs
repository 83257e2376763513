using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;
using NineMonths.Services.Ads.Screen;

namespace NineMonths.Game.Ads;

/// <summary>The ad network's texts from the game's string tables, in the player's language and font, following a change of language.</summary>
public sealed class LocalisedAdTexts : IAdTextSource
{
    /// <inheritdoc />
    public void Show(RichText label, AdText text, params object[] arguments)
    {
        if (label is not RightToLeftText rightToLeft)
        {
            label.Text = text.English;
            return;
        }
        var owner = label.Owner;
        var localised = owner.Get<LocalizedFlexibleText>();
        if (localised is null)
        {
            localised = new LocalizedFlexibleText { rtlText = rightToLeft };
            localised.localizationKey = text.Key;
            owner.Add(localised);
            owner.Add<LocalizedFontSetter>();
        }
        else
        {
            localised.localizationKey = text.Key;
        }
        localised.Arguments = arguments;
    }
}
