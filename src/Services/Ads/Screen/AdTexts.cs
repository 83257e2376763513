namespace NineMonths.Services.Ads.Screen;

/// <summary>Every text the ad network shows, in one place so the string tables can take them over.</summary>
public static class AdTexts
{
    public const string AdBadge = "Ad";
    public const string Advertisement = "Advertisement";
    public const string TestAdvertisement = "Test advertisement";
    public const string Close = "Close";
    public const string CloseIn = "Close in {0}";
    public const string CloseWithoutReward = "Close (no reward)";
    public const string RewardIn = "Reward in {0} s";
    public const string RewardEarned = "Reward earned!";
    public const string ContinueToGame = "Continue to the game";
    public const string Collapse = "Collapse";
    public const string ConsentTitle = "Your privacy and ads";
    public const string ConsentBody = "Nine Months is free because it shows ads. With your consent our ad partner may use data from this device to choose ads that suit you. Without it you still see ads, just not personalised ones. You can change your choice at any time under Settings, Privacy and ads.";
    public const string ConsentYes = "Allow personalised ads";
    public const string ConsentNo = "Do not allow";
    public const string ChoiceNowAllowed = "Your choice now: personalised ads are allowed.";
    public const string ChoiceNowDenied = "Your choice now: no personalised ads.";
}
