using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Scenes;
using NineMonths.Services.Bridge;

namespace NineMonths.Game.Analytics;

/// <summary>
/// The statistics bridge to the Android host's Java component: a one-time record of the device's statistics per
/// installation, the loaded scene, a handler, a wait time, the statistics read back and test hooks. Nothing in the
/// game calls it; it is an entry point for whoever drives the bridge, attached to one world at a time. On the
/// desktop there is no Java side, so its calls go nowhere (the bridge records them).
/// </summary>
public static partial class PrefListner
{
    public const string JavaClass = "com.quarrymint.CorvaneInitializer";

    /// <summary>The key in the Android preference store set to 1 once the statistics have been offered.</summary>
    public const string SavedStatisticsKey = "isSavedStatistis";

    private const string appId = "1";

    private static World? _world;
    private static IJavaObject? bridgeInitializer;
    private static bool _listening;

    [ThreadStatic]
    private static bool _writingLogEntry;

    /// <summary>The first use for <paramref name="world"/>: obtains the Java component and offers the statistics once per installation.</summary>
    public static void Attach(World world)
    {
        if (ReferenceEquals(_world, world))
        {
            return;
        }
        _world = world;
        _listening = false;
        world.OnDisposed(() => Detach(world));
        AppPreferences.Attach(world);
        bridgeInitializer = Bridge!.GetInstance(JavaClass);
        if (AppPreferences.GetInt(SavedStatisticsKey, 0) == 0)
        {
            SaveStatistics();
            AppPreferences.SetInt(SavedStatisticsKey, 1);
            AppPreferences.Save();
        }
    }

    /// <summary>Reports the active scene now and on every scene load, and feeds every log line back as a warning.</summary>
    public static void StartListening()
    {
        if (_world is not { } world)
        {
            return;
        }
        ReportActiveScene();
        if (_listening)
        {
            return;
        }
        _listening = true;
        world.Scenes.SceneLoaded += OnLevelFinishedLoading;
        world.Log.AddSink((level, line) => HandleLogEntry(line, "", level));
    }

    public static void SetHandler() => OnAndroid("SetHandler", HostActivity);

    public static void UpdateWaitTime(long waitTime) => OnAndroid("updateWaitTime", waitTime);

    /// <summary>The Java side's statistics on Android; elsewhere "_" and the platform's name.</summary>
    public static string GetStatistics()
    {
        if (Bridge is not { IsAndroid: true } bridge)
        {
            return "_" + (Bridge?.PlatformName ?? Environment.OSVersion.Platform.ToString());
        }
        return bridgeInitializer is { } java ? bridge.Call(java, JavaClass, "GetStatistics") as string ?? "" : "";
    }

    private static AndroidBridge? Bridge => _world?.GetSystem<AndroidBridge>();

    private static object? HostActivity => Bridge?.HostActivity;

    private static void SaveStatistics()
    {
        var device = Bridge!.Statistics();
        OnAndroid(
            "SaveStatistics",
            device.DeviceId,
            appId,
            device.SystemMemoryMegabytes,
            device.ProcessorCount,
            device.ProcessorType,
            device.ScreenWidth,
            device.ScreenHeight,
            device.ScreenDpi,
            device.GraphicsDeviceName,
            device.GraphicsDeviceVendor,
            device.GraphicsMemoryMegabytes,
            device.MaxTextureSize);
    }

    private static void OnLevelFinishedLoading(Scene scene, SceneLoadMode mode) => ReportActiveScene();

    // The loaded level and the unlocked levels are always reported as "-1".
    private static void ReportActiveScene()
    {
        if (bridgeInitializer is { } java)
        {
            Bridge!.Call(java, JavaClass, "CurrentLoadedScene", HostActivity, _world!.Scenes.ActiveScene?.Name ?? "", getLoadedLevel(), getUnlockedLevels());
        }
    }

    private static string getLoadedLevel() => "-1";

    private static string getUnlockedLevels() => "-1";

    /// <summary>Writes a log line back as a warning; its own warnings are not fed back again.</summary>
    private static void HandleLogEntry(string logEntry, string stackTrace, LogLevel logType)
    {
        if (_writingLogEntry || _world is not { } world)
        {
            return;
        }
        _writingLogEntry = true;
        try
        {
            world.Log.Warning(logEntry + "\n" + stackTrace);
        }
        finally
        {
            _writingLogEntry = false;
        }
    }

    private static void OnAndroid(string method, params object?[] args)
    {
        if (Bridge is { IsAndroid: true } bridge && bridgeInitializer is { } java)
        {
            bridge.Call(java, JavaClass, method, args);
        }
    }

    private static void Detach(World world)
    {
        if (ReferenceEquals(_world, world))
        {
            _world = null;
            bridgeInitializer = null;
            _listening = false;
        }
    }
}
