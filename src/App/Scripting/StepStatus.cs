namespace NineMonths.App.Scripting;

/// <summary>Where a script step stands after a frame: still running, done, or failed with a reason.</summary>
internal readonly record struct StepStatus(bool IsDone, string? Failure)
{
    public static StepStatus Running => new(false, null);

    public static StepStatus Done => new(true, null);

    public static StepStatus Failed(string reason) => new(true, reason);
}
