using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.Analytics;

/// <summary>The game's own rate-us dialog: yes opens the game's store page and remembers that the player rated; not now closes it.</summary>
public class RateUsController : Component
{
    /// <summary>The saved key set to 1 when the player chooses to rate.</summary>
    public const string Rated = "Rated";

    public void YesButtonPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        World.GetSystem<AddressOpening>().Open(World.Settings.GetString("build.storePageAddress", "") + World.Settings.GetString("build.packageIdentifier", ""));
        World.Store.SetInt(Rated, 1);
    }

    public void NotNow() => Owner.IsActive = false;
}
