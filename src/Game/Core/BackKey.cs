using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Game.RatingPopup;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Core;

/// <summary>
/// The device's back key as the game's screens hear it: not while the ad network's full-screen ad or consent form
/// covers the game, nor while the rating popup is up (it answers the key itself), so nothing opens or closes unseen
/// beneath them.
/// </summary>
public static class BackKey
{
    /// <summary>True when the back key went down this frame for the game.</summary>
    public static bool WasPressed(World world) =>
        world.GetSystem<InputState>().WasBackPressed
        && world.FindSystem<BluebellNetwork>()?.Screen.CoversGame != true
        && world.FindComponent<RatingPopupView>() is not { IsShown: true };
}
