namespace NineMonths.Services.RemoteValues;

/// <summary>What the check of the remote-values client's own parts found.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the client needs is there.</summary>
    Available,

    /// <summary>A part the client needs is not installed.</summary>
    Missing,

    /// <summary>A part the client needs is switched off on this device.</summary>
    Disabled,

    /// <summary>A part the client needs must be updated first.</summary>
    NeedsUpdate,
}
