using NineMonths.Engine.Core;
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Assets;

/// <summary>
/// Loads assets by address: the work runs off the main thread and each load finishes on the main thread at the end of
/// a frame, with its asset or a reason. The bundled fonts are known from the start; other kinds are registered.
/// </summary>
public sealed class AssetLoader : WorldSystem
{
    private readonly Dictionary<string, Func<object>> _sources = [];
    private readonly List<PendingLoad> _pending = [];
    private readonly HashSet<string> _reported = [];

    /// <summary>The folder the font addresses are read from; the one shipped beside the executable unless changed.</summary>
    public string FontFolder { get; set; } = FontCatalog.DefaultFolder;

    /// <summary>Every address the loader can load.</summary>
    public IEnumerable<string> Addresses => FontCatalog.Addresses.Concat(_sources.Keys).Distinct();

    /// <summary>Makes <paramref name="address"/> loadable through <paramref name="load"/>, which runs off the main thread.</summary>
    public void Register<T>(string address, Func<T> load) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(load);
        _sources[address] = load;
    }

    /// <summary>Starts loading the asset at <paramref name="address"/> as a <typeparamref name="T"/>.</summary>
    public AssetLoad<T> Load<T>(string address) where T : class
    {
        var load = new AssetLoad<T>(address ?? "");
        var source = SourceFor(load.Address);
        if (source is null)
        {
            _pending.Add(new PendingLoad(load.Address, Task.FromException<object>(new KeyNotFoundException($"no asset has the address '{load.Address}'")), Finish<T>(load)));
            return load;
        }
        _pending.Add(new PendingLoad(load.Address, Task.Run(source), Finish<T>(load)));
        return load;
    }

    /// <summary>Blocks until the work of every running load has finished, for headless runs and tests; they still finish at the next frame's end.</summary>
    public void WaitForRunningWork(TimeSpan timeout)
    {
        var tasks = _pending.Select(pending => pending.Work).ToArray();
        try
        {
            Task.WaitAll(tasks, timeout);
        }
        catch (AggregateException)
        {
            // Failures are handed to their loads at the end of the frame.
        }
    }

    /// <inheritdoc />
    protected internal override void OnEndOfFrame()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            if (!pending.Work.IsCompleted)
            {
                continue;
            }
            _pending.RemoveAt(i--);
            pending.Finish(pending.Work);
        }
    }

    private Func<object>? SourceFor(string address)
    {
        if (_sources.TryGetValue(address, out var source))
        {
            return source;
        }
        var folder = FontFolder;
        return FontCatalog.Contains(address) ? () => FontCatalog.Load(address, folder) : null;
    }

    private Action<Task<object>> Finish<T>(AssetLoad<T> load) where T : class => work =>
    {
        if (work.IsCompletedSuccessfully && work.Result is T asset)
        {
            load.Succeed(asset);
            return;
        }
        var reason = work.IsCompletedSuccessfully
            ? $"the asset at '{load.Address}' is a {work.Result?.GetType().Name ?? "nothing"}, not a {typeof(T).Name}"
            : work.Exception?.InnerException?.Message ?? "the load was cancelled";
        if (_reported.Add(load.Address))
        {
            World.Diagnostics.Problem($"Asset '{load.Address}' could not be loaded: {reason}");
        }
        load.Fail(reason);
    };

    private sealed record PendingLoad(string Address, Task<object> Work, Action<Task<object>> Finish);
}
