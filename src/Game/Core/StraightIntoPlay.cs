using NineMonths.Engine.Core;

namespace NineMonths.Game.Core;

/// <summary>
/// A run started in the gameplay scene from the command line (a tester's run) goes straight into play: the scene's
/// intro fly-through is left out for the whole run.
/// </summary>
public sealed class StraightIntoPlay : WorldSystem
{
    /// <summary>True when play starts at once, without the intro.</summary>
    public bool IsAsked { get; private set; }

    /// <summary>Leaves the intro out from now on in this run.</summary>
    public void Ask() => IsAsked = true;
}
