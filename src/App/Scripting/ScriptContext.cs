using NineMonths.Engine.Core;
using NineMonths.Engine.Input;

namespace NineMonths.App.Scripting;

/// <summary>What script steps reach: the world, the input they hold, the log and, in a window, screen capture.</summary>
internal sealed class ScriptContext(World world, TextWriter output, Func<string, string?>? capture)
{
    public World World { get; } = world;

    /// <summary>The input the script holds, added to the devices'.</summary>
    public InputSource Input => World.GetSystem<InputState>().Scripted;

    public TextWriter Output { get; } = output;

    /// <summary>Saves the window to a PNG and returns the reason when it failed; none in a headless run.</summary>
    public Func<string, string?>? Capture { get; } = capture;

    /// <summary>Seconds of real time since the world began.</summary>
    public double Now => World.Time.RealSeconds;
}
