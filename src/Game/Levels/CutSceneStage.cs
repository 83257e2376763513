namespace NineMonths.Game.Levels;

/// <summary>Where a cut-scene step is in its run, from armed to done.</summary>
public enum CutSceneStage
{
    /// <summary>The volume is armed; nothing has started.</summary>
    Waiting,

    /// <summary>The cut-scene runs and its text is being typed.</summary>
    Playing,

    /// <summary>The text is complete and the continue button waits for a click.</summary>
    AwaitingContinue,

    /// <summary>The end is scheduled or done; the step no longer listens.</summary>
    Ending,
}
