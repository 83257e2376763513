namespace NineMonths.Services.Analytics;

/// <summary>What a progression event of the second analytics service says about a stage.</summary>
public enum ProgressionKind
{
    Started,
    Completed,
    Failed,
}
