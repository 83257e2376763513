using NineMonths.Engine.Core;

namespace NineMonths.App;

/// <summary>Steps the world at a fixed 60 frames a second of simulated time, as fast as the machine allows.</summary>
internal static class HeadlessLoop
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>Runs until the frame limit, a quit request, or <paramref name="shouldStop"/> says so.</summary>
    public static void Run(World world, long? frameLimit, Func<bool>? shouldStop = null)
    {
        while (!world.QuitRequested && (frameLimit is null || world.Time.FrameCount < frameLimit) && shouldStop?.Invoke() != true)
        {
            world.Step(FrameSeconds);
        }
    }
}
