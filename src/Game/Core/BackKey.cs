using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Core;

/// <summary>
/// The device's back key as the game's screens hear it: not while the ad network's full-screen ad or consent form
/// covers the game, which keeps the key to itself, so nothing opens or closes unseen beneath it.
/// </summary>
public static class BackKey
{
    /// <summary>True when the back key went down this frame for the game.</summary>
    public static bool WasPressed(World world) =>
        world.GetSystem<InputState>().WasBackPressed && world.FindSystem<BluebellNetwork>()?.Screen.CoversGame != true;
}
