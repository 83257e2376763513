namespace NineMonths.Engine.Assets;

/// <summary>Where an asynchronous load or lookup stands.</summary>
public enum OperationStatus
{
    /// <summary>Still working; no result yet.</summary>
    Running,

    /// <summary>Finished with a result.</summary>
    Succeeded,

    /// <summary>Finished without a result; the error says why.</summary>
    Failed,
}
