/*
 * Checks PrefListner, which passes device statistics, scene changes and log lines between the game
 * and a Java component. Bridged builds a world with three scenes and an AndroidBridge set to act
 * as Android or as the desktop. On Android a RecordingJava answers as both the Java component and
 * the preference store. Tests call Attach before the other PrefListner methods, then inspect the
 * calls recorded by the bridge and by the Java object. Sharing one preferences dictionary between
 * two worlds stands for two launches of the same installation.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Analytics;
using NineMonths.Services.Bridge;

namespace NineMonths.Game.Tests.Analytics;

/// <summary>The statistics bridge: the once-per-installation record, the desktop's absent Java side, the scene reports and the log feed.</summary>
public class StatisticsBridgeTests
{
    private static readonly DeviceStatistics Phone = new("device-7", 3800, 8, "ARM64", 1080, 2400, 420f, "Adreno 640", "Qualcomm", 2048, 16384);

    [Fact]
    public void OnTheDesktopNothingGoesToAJavaSideAndTheStatisticsNameThePlatform()
    {
        using var world = Bridged(android: false, out var bridge, out _);

        PrefListner.Attach(world);
        PrefListner.SetHandler();
        PrefListner.UpdateWaitTime(5000);

        // The lookup of the Java class is still made on the desktop, but nothing is called on a
        // result. The statistics then fall back to an underscore and the platform's name.
        Assert.Equal([PrefListner.JavaClass + ".getInstance"], bridge.Calls.Where(c => c.Target == PrefListner.JavaClass).Select(c => c.Target + "." + c.Method));
        Assert.DoesNotContain(bridge.Calls, c => c.Method is "SaveStatistics" or "SetHandler" or "updateWaitTime");
        Assert.Equal("_" + bridge.PlatformName, PrefListner.GetStatistics());
    }

    [Fact]
    public void OnAndroidTheStatisticsAreSentOnceAndTheFlagKeptInTheAndroidStore()
    {
        var preferences = new Dictionary<string, object?>();
        using (var first = Bridged(android: true, out var bridge, out var initializer, preferences))
        {
            PrefListner.Attach(first);

            var sent = Assert.Single(initializer.Calls, c => c.Method == "SaveStatistics");
            // The values follow the order of the Phone record, with "1" inserted after the
            // device's id. The comparison also covers the types, so 420f must arrive as a float.
            Assert.Equal(["device-7", "1", 3800, 8, "ARM64", 1080, 2400, 420f, "Adreno 640", "Qualcomm", 2048, 16384], sent.Args);
            Assert.Equal(1, preferences[PrefListner.SavedStatisticsKey]);
            // The order matters: the flag is read before anything is sent, and written and applied
            // only after the send. The two getInstance calls fetch the Java component and the
            // preference store.
            Assert.Equal(["getInstance", "getInstance", "getInt", "SaveStatistics", "putInt", "apply"], bridge.Calls.Select(c => c.Method));
        }

        // A new world with the same dictionary finds the flag at 1 and sends nothing. With a fresh
        // dictionary it would send again.
        using var second = Bridged(android: true, out _, out var again, preferences);
        PrefListner.Attach(second);

        Assert.DoesNotContain(again.Calls, c => c.Method == "SaveStatistics");
    }

    /// <summary>
    /// The preference store answers here but the Java component does not. The flag is written
    /// whether or not a send took place, and the later calls must tolerate the absent component.
    /// </summary>
    [Fact]
    public void WithoutTheJavaComponentNothingIsSentButTheFlagIsStillSet()
    {
        var preferences = new Dictionary<string, object?>();
        using var world = Bridged(android: true, out var bridge, out _, preferences, initializerAnswers: false);

        PrefListner.Attach(world);
        PrefListner.StartListening();
        PrefListner.SetHandler();

        Assert.DoesNotContain(bridge.Calls, c => c.Target == PrefListner.JavaClass && c.Method != "getInstance");
        Assert.Equal(1, preferences[PrefListner.SavedStatisticsKey]);
        Assert.Equal("", PrefListner.GetStatistics());
    }

    [Fact]
    public void EveryReportedSceneIsTheActiveOneEvenWhenAnotherIsLoadedBesideIt()
    {
        using var world = Bridged(android: true, out _, out var initializer);
        PrefListner.Attach(world);

        PrefListner.StartListening();
        world.Scenes.Open("Overlay", SceneLoadMode.Additive);
        world.Scenes.Open("Second");

        var reported = initializer.Calls.Where(c => c.Method == "CurrentLoadedScene").Select(c => (string)c.Args[1]!).ToList();
        // Listening reports the current scene at once, which gives the first First. Opening
        // Overlay additively leaves First active, so it is reported again, and Second then
        // replaces it.
        Assert.Equal(["First", "First", "Second"], reported);
        Assert.All(initializer.Calls.Where(c => c.Method == "CurrentLoadedScene"), c => Assert.Equal(["-1", "-1"], c.Args.Skip(2)));
        PrefListner.UpdateWaitTime(5000);
        // The int passed in reaches Java as a long.
        Assert.Equal([5000L], initializer.Calls[^1].Args);
    }

    [Fact]
    public void TheLogFeedWritesEachLineBackOnceAsAWarningAndNeverItsOwnAgain()
    {
        using var world = Bridged(android: false, out _, out _);
        var lines = new List<(Engine.Diagnostics.LogLevel Level, string Text)>();
        world.Log.AddSink((level, text) => lines.Add((level, text)));
        PrefListner.Attach(world);

        PrefListner.StartListening();
        // Called twice on purpose: a second subscription would write the warning twice.
        PrefListner.StartListening();
        world.Log.Info("Level started");

        // The copy is itself a log line, so feeding it back would repeat without end. Exactly two
        // entries, the second a warning with a newline added, show that the feed ignores its own
        // output.
        Assert.Equal([(Engine.Diagnostics.LogLevel.Info, "Level started"), (Engine.Diagnostics.LogLevel.Warning, "Level started\n")], lines);
    }

    private static World Bridged(bool android, out AndroidBridge bridge, out RecordingJava initializer, Dictionary<string, object?>? preferences = null, bool initializerAnswers = true)
    {
        var world = new World();
        world.Scenes.Registry.Register("First", scene => scene.CreateObject("A"));
        world.Scenes.Registry.Register("Overlay", scene => scene.CreateObject("B"));
        world.Scenes.Registry.Register("Second", scene => scene.CreateObject("C"));
        world.Scenes.Open("First");
        bridge = world.GetSystem<AndroidBridge>();
        bridge.IsAndroid = android;
        bridge.Device = Phone;
        var java = new RecordingJava(preferences ?? []);
        initializer = java;
        if (android)
        {
            bridge.HostActivity = "activity";
            // The condition groups as (preferences class or initializerAnswers), so with
            // initializerAnswers false only the preference store gets an object and other classes
            // get null.
            bridge.JavaClasses = (name, _) => name == AppPreferences.JavaClass || initializerAnswers ? java : null;
        }
        return world;
    }

    /// <summary>A Java object that records what it is asked and keeps a preference store.</summary>
    private sealed class RecordingJava(Dictionary<string, object?> preferences) : IJavaObject
    {
        public List<JavaCall> Calls { get; } = [];

        public object? Call(string method, params object?[] args)
        {
            // Recorded before answering, so calls that return null, such as SaveStatistics and
            // apply, are seen too. getInt falls back to the caller's default when the key is
            // absent, and putInt writes straight into the dictionary the test holds.
            Calls.Add(new JavaCall("java", method, args));
            return method switch
            {
                "getInt" => preferences.GetValueOrDefault((string)args[0]!, args[1]),
                "putInt" => preferences[(string)args[0]!] = args[1],
                "GetStatistics" => "stats",
                _ => null,
            };
        }
    }
}
