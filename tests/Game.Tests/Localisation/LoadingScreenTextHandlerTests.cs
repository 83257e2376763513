/*
 * Drives the typed loading tip on a real World, reading a small Loading.csv that the constructor
 * writes to a temporary folder. Build opens a scene holding a hidden tip with the given keys. A
 * test then activates the tip's owner, which starts the typing, and steps the world before reading
 * the text. Dispose removes the folder afterwards.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Game.Tests.Localisation;

public sealed class LoadingScreenTextHandlerTests : IDisposable
{
    private const double Frame = 1.0 / 60;
    private readonly string _folder = Directory.CreateTempSubdirectory("nine-months-tips-").FullName;

    /// <summary>
    /// TIP_EMPTY has a row with blank cells, while TIP_NONE, used below, has no row, so both kinds
    /// of missing text can be tried.
    /// </summary>
    public LoadingScreenTextHandlerTests() =>
        File.WriteAllText(Path.Combine(_folder, "Loading.csv"), "key,en,de\nTIP_A,Rest.,Ruh dich aus.\nTIP_EMPTY,,\n");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A hidden tip with the given keys on a world reading the fixture's tables; the tip shows when its object does.</summary>
    private (World World, LoadingScreenTextHandler Tip) Build(params string[] keys)
    {
        var world = new World();
        world.GetSystem<LocalisationSystem>().TableFolder = _folder;
        world.Scenes.Registry.Register("Loading", scene =>
        {
            var holder = scene.CreateObject("Tip");
            var tip = holder.Add<LoadingScreenTextHandler>();
            tip.text = holder.Add<RichText>();
            tip.localizationKeys = [.. keys];
            holder.IsActive = false;
        });
        world.Scenes.Open("Loading");
        world.Step(Frame);
        // The holder was switched off while the scene was built, so the search has to include
        // inactive objects.
        return (world, world.FindComponent<LoadingScreenTextHandler>(includeInactive: true)!);
    }

    [Fact]
    public void TipIsTypedOneLetterEveryThreeHundredthsOfASecond()
    {
        var (world, tip) = Build("TIP_A");
        using var _ = world;
        tip.Owner.IsActive = true;
        world.StepFrames(3);
        Assert.Equal("R", tip.text!.Text);
        // Two waits of 0.031 s are just over two 0.03 s letter intervals, so "R" grows by two
        // letters to "Res". The next 0.2 s is ample for the remaining two characters.
        world.StepFor(0.031 * 2);
        Assert.Equal("Res", tip.text.Text);
        world.StepFor(0.2);
        Assert.Equal("Rest.", tip.localizedLine);
        Assert.Equal("Rest.", tip.text.Text);
    }

    [Fact]
    public void TypingHaltsWhileTimeIsStopped()
    {
        var (world, tip) = Build("TIP_A");
        using var _ = world;
        tip.Owner.IsActive = true;
        world.StepFrames(3);
        // A full second at scale 0 adds no letter, so the interval must run on scaled time.
        world.Time.Scale = 0;
        world.StepFor(1);
        Assert.Equal("R", tip.text!.Text);
    }

    [Theory]
    [InlineData("TIP_EMPTY")]
    [InlineData("TIP_NONE")]
    public void AMissingOrEmptyTipSaysSoWithItsKey(string key)
    {
        var (world, tip) = Build(key);
        using var _ = world;
        tip.Owner.IsActive = true;
        world.StepFrames(4);
        // The message starts with a space, which is part of the expected text.
        Assert.Equal(" Translation not found for: " + key, tip.text!.Text);
    }

    [Fact]
    public void ShownAgainItStartsANewTipFromTheFirstLetter()
    {
        var (world, tip) = Build("TIP_A");
        using var _ = world;
        tip.Owner.IsActive = true;
        world.StepFor(0.5);
        tip.Owner.IsActive = false;
        // Half a second has typed the whole line, so it is blanked here. The "R" below can then
        // come from the second showing alone.
        tip.text!.Text = "";
        tip.Owner.IsActive = true;
        world.StepFrames(3);
        Assert.Equal("R", tip.text.Text);
    }

    [Fact]
    public void WithoutKeysNothingIsShownAndTheProblemIsNoted()
    {
        var (world, tip) = Build();
        using var _ = world;
        tip.Owner.IsActive = true;
        world.StepFrames(3);
        Assert.Equal("", tip.text!.Text);
        // An empty key list is reported as a diagnostics line and must not surface as a component
        // error.
        Assert.Contains(world.Diagnostics.Lines, line => line.Contains("no tips"));
        Assert.Empty(world.ComponentErrors);
    }
}
