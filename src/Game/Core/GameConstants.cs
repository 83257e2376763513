/*
 * Holds the keys under which progress and choices are saved, and the scene names given to the
 * loading manager.
 */
namespace NineMonths.Game.Core;

/// <summary>The game's fixed scene names and saved-store keys.</summary>
public record GameConstants
{
    /// <summary>The time scale that play resumes at.</summary>
    public float ResumedtimeScale { get; init; } = 1.0f;

    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string VehicleSelection = "VehicleSelection";
    public const string LevelSelection = "LevelSelection";
    public const string Gameplay = "Gameplay";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string QualityLevel = "QualityLevel";
    /// <summary>
    /// CoinBalance.Add keeps this value between 0 and int.MaxValue.
    /// </summary>
    public const string TotalCoins = "TotalCoins";
    public const string TotalBill = "TotalBill";
    public const string TotalItems = "TotalItems";
    public const string TotalLevels = "TotalLevels";
    public const string SelectedMode = "SelectedMode";
    /// <summary>
    /// Zero-based index into the manager's levelsInfo; 0 is the first level.
    /// </summary>
    public const string SelectedLevel = "SelectedLevel";
    /// <summary>
    /// A count that is read with default 1, so it is one ahead of the highest open index.
    /// </summary>
    public const string UnlockedLevels = "UnlockedLevels";
    /// <summary>
    /// CharacterSelection also uses this as the outfit's index.
    /// </summary>
    public const string SelectedVehicle = "SelectedVehicle";
}
