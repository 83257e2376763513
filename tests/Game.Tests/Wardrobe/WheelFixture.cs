/*
 * Places a WheelManager on a disc inside a panel and gives tests a short way to spin it and wait
 * for the prize. The constructor writes the translation table to a temporary folder, points the
 * localisation system at it, registers the ads recorder and seeds the coins, and only then opens
 * the scene that Build assembles. Tests call Wheel directly and use StepUntilPaid or
 * TakeTheFreeSpin to move time on.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.Tests.Menus;
using NineMonths.Game.Tests.Support;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Tests.Wardrobe;

/// <summary>A wheel panel shown in its own scene, with win texts read from a small table in English and German.</summary>
internal sealed class WheelFixture : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nine-months-wheel-").FullName;

    public WheelFixture(bool withAds = true, int coins = 0)
    {
        File.WriteAllText(Path.Combine(_folder, "MainMenu.Table.csv"),
            "key,en,de\nREWARD_100,Won 100,100 gewonnen\nREWARD_300,Won 300,300 gewonnen\nREWARD_500,Won 500,500 gewonnen\n" +
            "REWARD_1000,Won 1000,1000 gewonnen\nREWARD_OUTFIT,New outfit,Neues Outfit\n");
        World = new World();
        // Set before the scene opens, so the table is in place by the time the wheel looks up its
        // first text.
        World.GetSystem<LocalisationSystem>().TableFolder = _folder;
        if (withAds)
        {
            AdsCoordinatorSlot.Register(World, Ads);
        }
        World.Store.SetInt(GameConstants.TotalCoins, coins);
        World.Scenes.Registry.Register("Menu", Build);
        World.Scenes.Open("Menu");
        World.StepFrames(3);
        Wheel = World.FindComponent<WheelManager>()!;
    }

    public World World { get; }
    public RecordingAdsCoordinator Ads { get; } = new();
    public WheelManager Wheel { get; }

    public int Coins => World.Store.GetInt(GameConstants.TotalCoins);

    public bool Shows(SceneObject? part) => part?.IsActiveInTree == true;

    /// <summary>Steps until the spin under way has paid, at most 1000 frames; the frames it took.</summary>
    public int StepUntilPaid()
    {
        var frames = 0;
        // The cap keeps a spin that does not end from hanging the test; the result is then 1000
        // and the wheel is still Spinning. When no spin is under way the result is 0. The three
        // steps after the loop are not counted.
        while (Wheel.State == WheelState.Spinning && frames < 1000)
        {
            World.Step(MenuTestWorld.Frame);
            frames++;
        }
        World.StepFrames(3);
        return frames;
    }

    /// <summary>Spins for free, lets the wheel pay and acknowledges the prize.</summary>
    public void TakeTheFreeSpin()
    {
        Wheel.Spin();
        StepUntilPaid();
        // Paying leaves the prize on display, and the wheel becomes Idle again only once it is
        // acknowledged.
        Wheel.OkWin();
    }

    public void Dispose()
    {
        // The world goes first, so nothing in it still uses the table folder when that is deleted.
        World.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static void Build(Engine.Scenes.Scene scene)
    {
        MenuTestWorld.AddLongLived(scene);
        var panel = scene.CreateObject("WheelPanel");
        var disc = panel.CreateChild("Disc");
        disc.Add<UiRect>();
        var wheel = disc.Add<WheelManager>();
        wheel.text = panel.CreateChild("Money").Add<RichText>();
        wheel.go = Hidden(panel, "NotEnough");
        wheel.win = Hidden(panel, "Win");
        wheel.winT = wheel.win.CreateChild("Text").Add<RichText>();
        wheel.RewardImage = wheel.win.CreateChild("Picture").Add<Image>();
        // The pictures are named from 1 but stored from 0, so segment k belongs to rewards[k - 1].
        // Each has a sprite of its own, which lets a test tell them apart by reference.
        wheel.rewards = [.. Enumerable.Range(1, 8).Select(k => Sprite.Whole(new Texture(2, 2, $"prize {k}"), $"prize {k}"))];
        wheel.SpinButton = panel.CreateChild("Spin");
        wheel.VideoAdButton = Hidden(panel, "Video");
        wheel.CloseButton = panel.CreateChild("Close").Add<Button>();
    }

    private static SceneObject Hidden(SceneObject root, string name)
    {
        var child = root.CreateChild(name);
        child.IsActive = false;
        return child;
    }
}
