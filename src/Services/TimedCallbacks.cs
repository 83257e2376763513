using System.Collections.Concurrent;
using NineMonths.Engine.Core;

namespace NineMonths.Services;

/// <summary>
/// The answers of a stand-in service, held until their delay of real time has passed and then run on the game's
/// thread, once each, in the order they fell due. Any thread may post; a failing answer is logged, never thrown.
/// </summary>
public sealed class TimedCallbacks(string serviceName)
{
    private readonly ConcurrentQueue<(double Delay, Action Work)> _incoming = new();
    private readonly List<(double Due, Action Work)> _timed = [];

    /// <summary>True while an answer is still to come.</summary>
    public bool IsWaiting => !_incoming.IsEmpty || _timed.Count > 0;

    /// <summary>Runs <paramref name="work"/> on the game's thread once <paramref name="delay"/> real seconds have passed.</summary>
    public void After(double delay, Action work) => _incoming.Enqueue((delay, work));

    /// <summary>Runs every answer due at <paramref name="world"/>'s real time; called once a frame.</summary>
    public void RunDue(World world)
    {
        var now = world.Time.RealSeconds;
        while (_incoming.TryDequeue(out var item))
        {
            _timed.Add((now + item.Delay, item.Work));
        }
        for (var i = 0; i < _timed.Count;)
        {
            if (_timed[i].Due > now)
            {
                i++;
                continue;
            }
            var work = _timed[i].Work;
            _timed.RemoveAt(i);
            try
            {
                work();
            }
            catch (Exception e)
            {
                world.Log.Error($"A handler of the {serviceName} failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
