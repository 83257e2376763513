using NineMonths.Engine.Core;

namespace NineMonths.Engine.Tests.Support;

/// <summary>A component that writes every lifecycle call into a shared journal as "label:hook".</summary>
internal class CallRecorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "?";

    /// <summary>Physics steps fall between frames at their own rate, so they are journaled only when a test asks.</summary>
    public bool RecordsPhysics { get; set; }

    public Action<CallRecorder>? WhenCreated { get; set; }

    public Action<CallRecorder>? WhenStarted { get; set; }

    public Action<CallRecorder>? WhenFrame { get; set; }

    protected internal override void OnCreated()
    {
        Journal.Add($"{Label}:created");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnabled() => Journal.Add($"{Label}:enabled");

    protected internal override void OnDisabled() => Journal.Add($"{Label}:disabled");

    protected internal override void OnStarted()
    {
        Journal.Add($"{Label}:started");
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        Journal.Add($"{Label}:frame");
        WhenFrame?.Invoke(this);
    }

    protected internal override void OnAfterFrame() => Journal.Add($"{Label}:after");

    protected internal override void OnPhysicsStep()
    {
        if (RecordsPhysics)
        {
            Journal.Add($"{Label}:physics");
        }
    }

    protected internal override void OnDestroyed() => Journal.Add($"{Label}:destroyed");
}
