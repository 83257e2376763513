namespace NineMonths.Services.RemoteValues;

/// <summary>How a fetch of the remote values ended.</summary>
public enum FetchStatus
{
    Succeeded,
    Failed,
    Cancelled,
}

/// <summary>The outcome of a fetch: its status and, when it failed, the error's full text.</summary>
public sealed record FetchResult(FetchStatus Status, string? Error = null);

/// <summary>The outcome of an activation: whether the active values changed, or the error that stopped it.</summary>
public sealed record ActivateResult(bool Changed, string? Error = null);
