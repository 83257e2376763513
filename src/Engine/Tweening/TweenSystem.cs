using NineMonths.Engine.Core;

namespace NineMonths.Engine.Tweening;

/// <summary>Runs the world's tweens once a frame, after the components' frame calls, in the order they were started.</summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _tweens = [];

    /// <summary>The tweens still running.</summary>
    public IReadOnlyList<Tween> Running => _tweens;

    /// <summary>Starts a tween; it first moves in the next frame.</summary>
    public T Start<T>(T tween) where T : Tween
    {
        tween.StartFrame = World.Time.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Cancels the running tweens of one image or object; returns how many there were.</summary>
    public int CancelFor(object target)
    {
        var count = 0;
        foreach (var tween in _tweens)
        {
            if (tween.IsRunning && ReferenceEquals(tween.Target, target))
            {
                tween.Cancel();
                count++;
            }
        }
        return count;
    }

    /// <summary>Cancels every running tween.</summary>
    public void CancelAll()
    {
        foreach (var tween in _tweens)
        {
            tween.Cancel();
        }
        _tweens.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        var time = World.Time;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.StartFrame < time.FrameCount && !tween.Advance(time.DeltaSeconds, time.RealDeltaSeconds, Report))
            {
                tween.Cancel();
            }
        }
        _tweens.RemoveAll(tween => !tween.IsRunning);
    }

    private void Report(Exception exception)
    {
        World.Log.Error($"A tween's completion failed: {exception.GetType().Name}: {exception.Message}");
        World.Diagnostics.Problem($"A tween's completion failed: {exception}");
    }
}
