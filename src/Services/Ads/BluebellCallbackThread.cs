using System.Collections.Concurrent;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Services.Ads;

/// <summary>
/// The network's own thread, on which it delivers its ad events, as a real network does: never the game's thread.
/// A callback that throws is logged and the thread carries on.
/// </summary>
public sealed class BluebellCallbackThread : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly EngineLog _log;
    private readonly Thread _thread;
    private readonly object _idleGate = new();
    private int _pending;

    public BluebellCallbackThread(EngineLog log)
    {
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "Bluebell callbacks" };
        _thread.Start();
    }

    /// <summary>The managed id of the network's thread, so tests can tell where a callback ran.</summary>
    public int ThreadId => _thread.ManagedThreadId;

    /// <summary>Queues <paramref name="callback"/> to run on the network's thread; never waits for it.</summary>
    public void Post(Action callback)
    {
        Interlocked.Increment(ref _pending);
        try
        {
            _queue.Add(callback);
        }
        catch (InvalidOperationException)
        {
            // The world has ended; its late events go nowhere.
            Done();
        }
    }

    /// <summary>Waits until every callback posted so far has run: for tests and headless runs, which must see the network's answers; a windowed game never calls it.</summary>
    public void Drain()
    {
        lock (_idleGate)
        {
            while (Volatile.Read(ref _pending) > 0 && !_queue.IsAddingCompleted)
            {
                Monitor.Wait(_idleGate, 100);
            }
        }
    }

    private void Run()
    {
        foreach (var callback in _queue.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                _log.Error($"A handler of an ad network event failed: {e.GetType().Name}: {e.Message}");
            }
            Done();
        }
    }

    private void Done()
    {
        if (Interlocked.Decrement(ref _pending) == 0)
        {
            lock (_idleGate)
            {
                Monitor.PulseAll(_idleGate);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(2));
        lock (_idleGate)
        {
            Monitor.PulseAll(_idleGate);
        }
    }
}
