using NineMonths.App.Scripting;
using NineMonths.Engine.Core;
using NineMonths.Services.Ads;

namespace NineMonths.App;

/// <summary>Steps the world at a fixed 60 frames a second of simulated time, as fast as the machine allows.</summary>
internal static class HeadlessLoop
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>Runs until the frame limit, a quit request, or <paramref name="shouldStop"/> says so.</summary>
    public static void Run(World world, long? frameLimit, Func<bool>? shouldStop = null)
    {
        var network = world.FindSystem<BluebellNetwork>();
        while (!world.QuitRequested && (frameLimit is null || world.Time.FrameCount < frameLimit) && shouldStop?.Invoke() != true)
        {
            // Frames here outrun real time, so the ad network's thread delivers what it was given before each frame, as
            // it would between two frames at real speed: a run then plays the same however busy the machine is.
            network?.Drain();
            world.Step(FrameSeconds);
        }
    }

    /// <summary>Runs <paramref name="script"/> to its end (or the frame limit) and returns the exit code it earned.</summary>
    public static int RunScript(World world, PlayScript script, long? frameLimit, TextWriter output, TextWriter errors, Func<bool>? interrupted = null)
    {
        var runner = new ScriptRunner(script, new ScriptContext(world, output, capture: null));
        Run(world, frameLimit, () =>
        {
            if (interrupted?.Invoke() == true)
            {
                return true;
            }
            runner.BeforeFrame();
            return runner.IsFinished;
        });
        return runner.Finish(errors);
    }
}
