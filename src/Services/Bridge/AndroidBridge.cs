using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Services.Bridge;

/// <summary>
/// The bridge to Java classes on the Android side and the host activity. The game runs on the desktop, where there
/// is no Java side: <see cref="IsAndroid"/> is false, there is no host activity and no Java class answers, so every
/// object asked for is missing. Every call that goes over the bridge is recorded in <see cref="Calls"/>; tests put
/// Java classes in through <see cref="JavaClasses"/> to play the Android side.
/// </summary>
public sealed class AndroidBridge : WorldSystem
{
    private readonly List<JavaCall> _calls = [];

    /// <summary>Whether the game runs on Android; never on the desktop.</summary>
    public bool IsAndroid { get; set; }

    /// <summary>The platform's name, as the bridge reports it where there is no Android side.</summary>
    public string PlatformName { get; set; } = OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Other";

    /// <summary>The Android activity that runs the game; none on the desktop.</summary>
    public object? HostActivity { get; set; }

    /// <summary>The Java classes that answer "getInstance" (class name, host activity); none on the desktop.</summary>
    public Func<string, object?, IJavaObject?>? JavaClasses { get; set; }

    /// <summary>The device's statistics; by default what is known of this machine.</summary>
    public DeviceStatistics? Device { get; set; }

    /// <summary>Every call that went over the bridge, in order.</summary>
    public IReadOnlyList<JavaCall> Calls => _calls;

    /// <summary>Calls the static "getInstance" of <paramref name="className"/> with the host activity; null where no such class answers.</summary>
    public IJavaObject? GetInstance(string className)
    {
        _calls.Add(new JavaCall(className, "getInstance", [HostActivity]));
        return JavaClasses?.Invoke(className, HostActivity);
    }

    /// <summary>Calls <paramref name="method"/> on <paramref name="target"/>, known to the record as <paramref name="targetName"/>.</summary>
    public object? Call(IJavaObject target, string targetName, string method, params object?[] args)
    {
        _calls.Add(new JavaCall(targetName, method, args));
        return target.Call(method, args);
    }

    /// <summary>The device's statistics now.</summary>
    public DeviceStatistics Statistics()
    {
        var render = World.GetSystem<RenderSystem>();
        return Device ?? DeviceStatistics.OfThisMachine(render.ScreenWidth, render.ScreenHeight);
    }
}
