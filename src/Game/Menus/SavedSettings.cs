using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Storage;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// The settings the player chose that outlive a run beyond the music and sound switches: the volume, the short
/// loading screens and the graphics quality ("QualityLevel", an index of the quality levels). Read defensively, since the store file comes from outside.
/// </summary>
public static class SavedSettings
{
    /// <summary>The store key of the master volume, 0 to 1.</summary>
    public const string Volume = "Volume";

    /// <summary>The store key of the "Short loading screens" switch, 1 for on.</summary>
    public const string ShortLoadingScreens = "ShortLoadingScreens";

    /// <summary>The volume the player chose, or full volume when none was saved or the saved value is not a number.</summary>
    public static float VolumeOf(SavedStore store)
    {
        var volume = store.GetFloat(Volume, 1f);
        return float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
    }

    /// <summary>True when the player asked for short loading screens.</summary>
    public static bool ShortLoadingOf(SavedStore store) => store.GetInt(ShortLoadingScreens, 0) == 1;

    /// <summary>Puts the saved volume on the sound output again: after a pause, and at every start of the game.</summary>
    public static void RestoreVolume(World world) => world.GetSystem<SoundSystem>().MasterVolume = VolumeOf(world.Store);

    /// <summary>Applies every saved setting before the first scene opens.</summary>
    public static void ApplyAtStart(World world)
    {
        var saved = world.Store.GetFloat(Volume, 1f);
        if (!float.IsFinite(saved) || saved < 0 || saved > 1)
        {
            world.Diagnostics.Problem($"The saved volume {saved} is not between 0 and 1; {VolumeOf(world.Store)} is used instead.");
        }
        RestoreVolume(world);
        world.GetSystem<SceneChangeOptions>().ShortLoadingScreens = ShortLoadingOf(world.Store);
        RestoreQuality(world);
    }

    /// <summary>Chooses the saved graphics quality again; with none saved the renderer's default stays.</summary>
    public static void RestoreQuality(World world)
    {
        if (!world.Store.HasKey(GameConstants.QualityLevel))
        {
            return;
        }
        var saved = world.Store.GetInt(GameConstants.QualityLevel);
        var quality = world.GetSystem<GraphicsQuality>();
        if (saved < 0 || saved >= GraphicsQuality.Levels.Count)
        {
            world.Diagnostics.Problem($"The saved graphics quality {saved} is not one of the {GraphicsQuality.Levels.Count} levels; the nearest is used.");
        }
        quality.Choose(saved);
    }
}
