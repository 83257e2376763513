using NineMonths.Engine.Scheduling;

namespace NineMonths.Engine.Assets;

/// <summary>An asset being loaded by address; it finishes on the main thread at the end of a frame.</summary>
/// <typeparam name="T">The kind of asset.</typeparam>
public sealed class AssetLoad<T> : BackgroundOperation where T : class
{
    private readonly List<Action<AssetLoad<T>>> _completed = [];

    internal AssetLoad(string address) => Address = address;

    /// <summary>The address that was asked for.</summary>
    public string Address { get; }

    /// <summary>Running, succeeded or failed.</summary>
    public OperationStatus Status { get; private set; }

    /// <inheritdoc />
    public override bool IsDone => Status != OperationStatus.Running;

    /// <summary>True once the load has finished with an asset.</summary>
    public bool Succeeded => Status == OperationStatus.Succeeded;

    /// <summary>The loaded asset, or null until the load has succeeded.</summary>
    public T? Asset { get; private set; }

    /// <summary>Why the load failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Calls <paramref name="handler"/> on the main thread when the load finishes, or at once when it has.</summary>
    public void OnCompleted(Action<AssetLoad<T>> handler)
    {
        if (IsDone)
        {
            handler(this);
        }
        else
        {
            _completed.Add(handler);
        }
    }

    internal void Succeed(T asset)
    {
        Asset = asset;
        Status = OperationStatus.Succeeded;
        Notify();
    }

    internal void Fail(string error)
    {
        Error = error;
        Status = OperationStatus.Failed;
        Notify();
    }

    private void Notify()
    {
        foreach (var handler in _completed)
        {
            handler(this);
        }
        _completed.Clear();
    }
}
