/*
 * Exercises scene loading on a simulated world: held activation, slow loads, surviving objects,
 * unknown names, background preparation and additive loads. MakeWorld registers three scenes and
 * opens Splash, whose overlay stores itself in the static Overlay.Instance. The tests then move
 * time on with StepFor or Step and check the active scene and its objects. Since they share that
 * static, each world must be disposed before the next is made.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>A long-lived overlay: the first copy survives scene changes, later copies remove themselves.</summary>
    private sealed class Overlay : Component
    {
        public static Overlay? Instance { get; private set; }

        public SceneLoad? LastLoad { get; private set; }

        protected internal override void OnCreated()
        {
            // A destroyed holder counts as none, so a new overlay may take its place. A live one
            // makes the newcomer destroy its own object and return before it can replace Instance.
            if (Instance is not null && !Instance.IsDestroyed)
            {
                Owner.Destroy();
                return;
            }
            Instance = this;
            // Without this the static would outlive its world, and the next world's overlay could
            // take itself for a second copy.
            World.OnDisposed(() => Instance = null);
            Owner.KeepAcrossSceneChanges();
        }

        public void LoadHeld(string name, double holdSeconds) => StartRoutine(Loading(name, holdSeconds));

        /// <summary>
        /// Activation is switched off in the same step that starts the load, so even a load that is
        /// ready at once cannot switch scenes before the hold ends.
        /// </summary>
        private IEnumerator<Wait?> Loading(string name, double holdSeconds)
        {
            LastLoad = World.Scenes.LoadAsync(name);
            LastLoad.AllowActivation = false;
            yield return Wait.RealSeconds(holdSeconds);
            LastLoad.AllowActivation = true;
        }
    }

    /// <summary>
    /// Splash is already open on return, so Overlay.Instance is set. The optional seconds slow down
    /// only Gameplay.
    /// </summary>
    private static World MakeWorld(double gameplayLoadSeconds = 0)
    {
        var world = new World();
        world.Scenes.Registry.Register("Splash", scene => scene.CreateObject("LoadingOverlay").Add<Overlay>());
        world.Scenes.Registry.Register("MainMenu", scene =>
        {
            scene.CreateObject("Menu");
            // Opened after Splash, this creates the second overlay, which has to remove itself.
            scene.CreateObject("LoadingOverlay").Add<Overlay>();
        });
        world.Scenes.Registry.Register("Gameplay", scene => scene.CreateObject("Level"), gameplayLoadSeconds);
        world.Scenes.Open("Splash");
        return world;
    }

    [Fact]
    public void HeldActivationKeepsTheOldSceneForThirteenSecondsEvenWhenTheLoadIsDoneAtOnce()
    {
        using var world = MakeWorld();
        world.Scenes.Open("MainMenu");
        Overlay.Instance!.LoadHeld("Gameplay", 13);

        // 12.95 s is just short of the 13 s hold: the load is ready, yet MainMenu stays active.
        // The next 0.1 s brings the total to 13.05 s and lets the switch happen.
        world.StepFor(12.95);
        Assert.True(Overlay.Instance.LastLoad!.IsReady);
        Assert.Equal("MainMenu", world.Scenes.ActiveScene!.Name);
        Assert.NotNull(world.FindObject("Menu"));

        world.StepFor(0.1);
        Assert.Equal("Gameplay", world.Scenes.ActiveScene!.Name);
        Assert.Null(world.FindObject("Menu"));
        Assert.NotNull(world.FindObject("Level"));
        Assert.True(Overlay.Instance.LastLoad.IsDone);
    }

    [Fact]
    public void SlowLoadExtendsTheHoldUntilTheSceneIsReady()
    {
        using var world = MakeWorld(gameplayLoadSeconds: 20);
        Overlay.Instance!.LoadHeld("Gameplay", 13);

        // The hold ends at 13 s but the load needs 20 s, so the later limit decides: still Splash
        // at 19.9 s, Gameplay at 20.1 s.
        world.StepFor(19.9);
        Assert.Equal("Splash", world.Scenes.ActiveScene!.Name);
        world.StepFor(0.2);
        Assert.Equal("Gameplay", world.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void SurvivorLivesOnAndItsSecondCopyRemovesItself()
    {
        using var world = MakeWorld();
        var first = Overlay.Instance!;

        world.Scenes.Open("MainMenu");
        world.Scenes.Open("Gameplay");

        Assert.Same(first, Overlay.Instance);
        Assert.False(first.IsDestroyed);
        // Inactive objects are included so that a second copy that was merely switched off would
        // be found too.
        Assert.Single(world.FindComponents<Overlay>(includeInactive: true));
        Assert.Same(world.Scenes.Survivors, first.Owner.Scene);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndItsLoadNeverFinishes()
    {
        using var world = MakeWorld();
        var log = RecordingLogSink.AttachTo(world.Log);

        // Scene names are case-sensitive: only "Gameplay" is registered, so this load stays
        // unfinished however long the world runs.
        var load = world.Scenes.LoadAsync("gameplay");
        world.StepFor(60);

        Assert.False(load.IsDone);
        Assert.Equal("Splash", world.Scenes.ActiveScene!.Name);
        Assert.Contains(log.Messages, line => line.Contains("'gameplay'"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scenes_preparation_runs_off_the_main_thread_from_the_loads_start_and_is_waited_for_by_its_build(bool fails)
    {
        using var world = MakeWorld();
        var log = RecordingLogSink.AttachTo(world.Log);
        var mainThread = Environment.CurrentManagedThreadId;
        var preparedOn = 0;
        var finished = false;
        var finishedAtBuild = false;
        using var started = new ManualResetEventSlim();
        world.Scenes.Registry.Register("Town", scene =>
        {
            finishedAtBuild = Volatile.Read(ref finished);
            scene.CreateObject("Street");
        }, prepare: () =>
        {
            preparedOn = Environment.CurrentManagedThreadId;
            started.Set();
            // Keeps the preparation running after it has signalled its start, so the build only
            // sees finished as true if it waited. The flag is set before the throw, so the failing
            // case proves the wait as well.
            Thread.Sleep(200);
            Volatile.Write(ref finished, true);
            if (fails)
            {
                throw new InvalidOperationException("no paint");
            }
        });

        var load = world.Scenes.LoadAsync("Town");
        // No step has been taken yet, so the signal can only come from LoadAsync having started
        // the preparation itself.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)), "the preparation did not start with the load");
        world.Step(TestWorlds.Frame);

        Assert.True(load.IsDone);
        Assert.True(finishedAtBuild, "the build did not wait for the preparation");
        Assert.NotEqual(mainThread, preparedOn);
        Assert.NotNull(world.FindObject("Street"));
        // A failed preparation is logged with its message, but the load still completes and the
        // scene is built, as the checks above require in both cases.
        Assert.Equal(fails, log.Messages.Any(line => line.Contains("Preparing scene 'Town' failed") && line.Contains("no paint")));
    }

    [Fact]
    public void AdditiveSceneJoinsWithoutTakingOverTheActiveScene()
    {
        using var world = MakeWorld();
        var reported = new List<string>();
        // Records the active scene at the moment of the event, which shows that Splash was still
        // active when Gameplay was reported.
        world.Scenes.SceneLoaded += (scene, mode) => reported.Add($"{scene.Name}:{mode}:{world.Scenes.ActiveScene!.Name}");

        world.Scenes.LoadAsync("Gameplay", SceneLoadMode.Additive);
        world.Step(TestWorlds.Frame);

        Assert.Equal(["Gameplay:Additive:Splash"], reported);
        Assert.Equal(["Splash", "Gameplay"], world.Scenes.Loaded.Select(scene => scene.Name));
        Assert.NotNull(world.FindObject("Level"));
    }

    [Fact]
    public void DisposingTheWorldClearsRegisteredInstances()
    {
        var world = MakeWorld();
        Assert.NotNull(Overlay.Instance);
        world.Dispose();
        Assert.Null(Overlay.Instance);
    }
}
