using NineMonths.Content.Town.Layout;

namespace NineMonths.Content.Gameplay;

/// <summary>
/// One level as the scene author plans it: its title, its time in seconds of play, whether it starts on foot, where
/// it starts and what its objective line says. A level whose steps are not built yet says so on its objective line.
/// </summary>
public sealed record LevelPlan(int Index, string Title, int Seconds, bool OnFoot, TownPlace Start, string Objective, bool StepsBuilt)
{
    /// <summary>The string table of the levels' titles and goals.</summary>
    public const string TextTable = "LevelTitles";

    /// <summary>The entry of the title in <see cref="TextTable"/>.</summary>
    public string TitleKey => $"L{Index:00}_TITLE";

    /// <summary>The entry of the goal in <see cref="TextTable"/>.</summary>
    public string ObjectiveKey => $"L{Index:00}_GOAL";

    /// <summary>The entry said after the goal of a level whose steps are not built yet.</summary>
    public const string NotBuiltKey = "LEVEL_NOT_BUILT";

    /// <summary>The timer's start value: 60 units a second.</summary>
    public float LevelTime => Seconds * 60f;

    /// <summary>What the objective line types out.</summary>
    public string ObjectiveLine => StepsBuilt
        ? Objective
        : $"{Objective} (This level's steps are not built yet, so it cannot be won; the timer still runs.)";
}
