namespace NineMonths.Services.Review;

/// <summary>A request to the store's review client that finishes later: its error code and, without error, its result.</summary>
public sealed class ReviewOperation<T> where T : class
{
    /// <summary>True once the store has answered.</summary>
    public bool IsDone { get; private set; }

    /// <summary>How it ended; meaningful once <see cref="IsDone"/>.</summary>
    public ReviewErrorCode Error { get; private set; }

    /// <summary>What it brought when it ended without error.</summary>
    public T? Result { get; private set; }

    internal void Finish(ReviewErrorCode error, T? result)
    {
        Error = error;
        Result = error == ReviewErrorCode.NoError ? result : null;
        IsDone = true;
    }
}

/// <summary>A prepared review, good for one launch.</summary>
public sealed class ReviewInfo
{
    internal bool Used { get; set; }
}

/// <summary>What a finished launch brings: nothing beyond its error code.</summary>
public sealed class ReviewLaunched;
