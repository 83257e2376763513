namespace NineMonths.Services.RemoteValues;

/// <summary>Where a value read from the remote-values client came from.</summary>
public enum RemoteValueSource
{
    /// <summary>The fetched and activated remote values.</summary>
    Remote,

    /// <summary>The defaults the game registered.</summary>
    Default,

    /// <summary>Neither: the empty text.</summary>
    Static,
}
