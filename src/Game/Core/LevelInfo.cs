using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Core;

/// <summary>One level of the gameplay scene: where the player starts, its time, its template and its objective.</summary>
public record LevelInfo
{
    /// <summary>Where the player character, or the car in a car level, starts: position and rotation are copied.</summary>
    public SceneObject? playerPos { get; set; }

    /// <summary>The timer's start value in timer units (60 a second).</summary>
    public float levelTime { get; set; }

    public List<MotionGraph> LevelAnimations { get; set; } = [];

    public List<SceneObject> LevelPoints { get; set; } = [];

    /// <summary>A copy of this object is made in the scene when the level starts.</summary>
    public SceneObject? levelObject { get; set; }

    /// <summary>True: the level starts on foot; false: in the car.</summary>
    public bool isCharacterLevel { get; set; }

    public string ObjectiveText { get; set; } = "";
}
