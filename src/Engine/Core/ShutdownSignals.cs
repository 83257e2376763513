using System.Runtime.InteropServices;

namespace NineMonths.Engine.Core;

/// <summary>
/// Turns the system's requests to stop (SIGTERM, SIGINT) into a flag the main loop reads after each frame, so the
/// frame is finished and its changes saved before the run ends. A second request ends the process at once.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;

    /// <summary>Listens for SIGTERM and SIGINT until disposed.</summary>
    public ShutdownSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>The name of the first signal received ("SIGTERM", "SIGINT"), or null while none has come.</summary>
    public string? Received => _received;

    /// <summary>True once a signal asked the run to end.</summary>
    public bool Requested => _received is not null;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_received is not null)
        {
            return;
        }
        _received = context.Signal == PosixSignal.SIGTERM ? "SIGTERM" : "SIGINT";
        context.Cancel = true;
    }
}
