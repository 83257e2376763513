using NineMonths.Content.Gameplay;

namespace NineMonths.Content.Levels;

/// <summary>A built level: its plan and the steps, cut-scenes and texts of its chain.</summary>
public interface ILevelHome
{
    /// <summary>The level's title, time, start and objective.</summary>
    LevelPlan Plan { get; }

    /// <summary>True when the level is played with the swimmer model instead of the pregnant one.</summary>
    bool UsesSwimmer => false;

    /// <summary>True when the family dog has a part in the level; in every other level it is hidden.</summary>
    bool ShowsDog => false;

    /// <summary>Builds the level's steps under <see cref="LevelKit.Root"/>; <paramref name="briefing"/> is its objective screen at the start.</summary>
    void Build(LevelKit kit, LevelBriefing briefing);
}
