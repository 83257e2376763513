using NineMonths.Engine.Core;

namespace NineMonths.Engine;

/// <summary>Whether the game is the application in front; the window reports changes, and services listen.</summary>
public sealed class AppFocus : WorldSystem
{
    /// <summary>True while the game is in the foreground; a game without a window always is.</summary>
    public bool IsForeground { get; private set; } = true;

    /// <summary>Raised on the game's thread with the new state when the game comes to the front (true) or leaves it.</summary>
    public event Action<bool>? Changed;

    /// <summary>Records the state the window reports; only a change is passed on.</summary>
    public void Report(bool foreground)
    {
        if (foreground == IsForeground)
        {
            return;
        }
        IsForeground = foreground;
        Changed?.Invoke(foreground);
    }
}
