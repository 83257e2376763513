using System.Globalization;
using NineMonths.Engine.UI;

namespace NineMonths.Services.Ads.Screen;

/// <summary>A text the network shows the player: its string-table key and its English words ("{0}" filled in).</summary>
public sealed record AdText(string Key, string English);

/// <summary>How the network's texts reach the screen: in English unless the game hands it its string tables.</summary>
public interface IAdTextSource
{
    /// <summary>Puts <paramref name="text"/>, with <paramref name="arguments"/> in its places, into <paramref name="label"/>.</summary>
    void Show(RichText label, AdText text, params object[] arguments);
}

/// <summary>The network's own English, for a game that has not handed it anything better.</summary>
public sealed class EnglishAdTexts : IAdTextSource
{
    /// <inheritdoc />
    public void Show(RichText label, AdText text, params object[] arguments) =>
        label.Text = string.Format(CultureInfo.InvariantCulture, text.English, arguments);
}

/// <summary>Every text the ad network shows: entries of the "UI_Texts" table, with the English beside the key.</summary>
public static class AdTexts
{
    public static readonly AdText AdBadge = new("AD_MARK", "Ad");
    public static readonly AdText Advertisement = new("AD_ADVERTISEMENT", "Advertisement");
    public static readonly AdText TestAdvertisement = new("AD_TEST_ADVERTISEMENT", "Test advertisement");
    public static readonly AdText Close = new("AD_CLOSE", "Close");
    public static readonly AdText CloseIn = new("AD_CLOSE_IN", "Close in {0}");
    public static readonly AdText CloseWithoutReward = new("AD_CLOSE_NO_REWARD", "Close (no reward)");
    public static readonly AdText RewardIn = new("AD_REWARD_IN", "Reward in {0} s");
    public static readonly AdText RewardEarned = new("AD_REWARD_EARNED", "Reward earned!");
    public static readonly AdText ContinueToGame = new("AD_CONTINUE", "Continue to the game");
    public static readonly AdText Collapse = new("AD_COLLAPSE", "Collapse");
    public static readonly AdText ConsentTitle = new("AD_CONSENT_TITLE", "Your privacy and ads");
    public static readonly AdText ConsentBody = new("AD_CONSENT_BODY", "Nine Months is free because it shows ads. With your consent our ad partner may use data from this device to choose ads that suit you. Without it you still see ads, just not personalised ones. You can change your choice at any time under Settings, Privacy and ads.");
    public static readonly AdText ConsentYes = new("AD_CONSENT_YES", "Allow personalised ads");
    public static readonly AdText ConsentNo = new("AD_CONSENT_NO", "Do not allow");
    public static readonly AdText ChoiceNowAllowed = new("AD_CHOICE_NOW_YES", "Your choice now: personalised ads are allowed.");
    public static readonly AdText ChoiceNowDenied = new("AD_CHOICE_NOW_NO", "Your choice now: no personalised ads.");
}
