/*
 * Checks loading assets by address, including how results are published and how failures are
 * reported. A load does its work outside the frame and is completed when the world steps, so tests
 * wait for running work and then step one frame. LoadAndFinish wraps that order; the listener test
 * spells it out to look between the two steps.
 */
using NineMonths.Engine.Assets;
using NineMonths.Engine.Tests.Support;
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Assets;

public class AssetLoaderTests
{
    private static AssetLoad<T> LoadAndFinish<T>(NineMonths.Engine.Core.World world, string address) where T : class
    {
        var loader = world.GetSystem<AssetLoader>();
        var load = loader.Load<T>(address);
        // Waiting comes before the frame; stepped too early, the frame might find the work
        // unfinished and the load would be returned still open.
        loader.WaitForRunningWork(TimeSpan.FromSeconds(30));
        world.StepFrames(1);
        return load;
    }

    [Theory]
    [InlineData(FontCatalog.ArabicFont)]
    [InlineData(FontCatalog.EnglishFont)]
    [InlineData(FontCatalog.OtherFont)]
    public void The_rich_text_fonts_load_by_address(string address)
    {
        using var world = TestWorlds.WithScene();

        var load = LoadAndFinish<FontAsset>(world, address);

        Assert.True(load.Succeeded);
        Assert.Equal(address, load.Asset!.Name);
    }

    [Fact]
    public void A_load_finishes_only_at_the_end_of_a_frame_and_tells_its_listeners()
    {
        using var world = TestWorlds.WithScene();
        var loader = world.GetSystem<AssetLoader>();
        loader.Register("greeting", () => "hello");
        var heard = new List<string?>();

        var load = loader.Load<string>("greeting");
        load.OnCompleted(done => heard.Add(done.Asset));
        loader.WaitForRunningWork(TimeSpan.FromSeconds(10));

        // The work has finished by now, yet the load stays open until a frame runs.
        Assert.False(load.IsDone);
        world.StepFrames(1);
        Assert.True(load.Succeeded);
        Assert.Equal(["hello"], heard);
    }

    [Fact]
    public void Unknown_addresses_wrong_kinds_and_throwing_sources_fail_and_are_reported_once_each()
    {
        using var world = TestWorlds.WithScene();
        var loader = world.GetSystem<AssetLoader>();
        // Registered as a plain object, so the mismatch with FontAsset comes to light when the
        // asset is loaded.
        loader.Register("number", () => (object)"not a font");
        loader.Register<string>("broken", () => throw new IOException("disk on fire"));

        var unknown = LoadAndFinish<string>(world, "nowhere");
        var unknownAgain = LoadAndFinish<string>(world, "nowhere");
        var wrongKind = LoadAndFinish<FontAsset>(world, "number");
        var broken = LoadAndFinish<string>(world, "broken");

        Assert.All([unknown, unknownAgain, broken], load => Assert.Equal(OperationStatus.Failed, load.Status));
        // Checked on its own because its load has another type argument and cannot share the array
        // of string loads.
        Assert.Equal(OperationStatus.Failed, wrongKind.Status);
        Assert.Contains("nowhere", unknown.Error);
        Assert.Contains("not a FontAsset", wrongKind.Error);
        Assert.Equal("disk on fire", broken.Error);
        // Four loads failed but three lines are expected: the second request for nowhere adds no
        // line of its own.
        Assert.Equal(3, world.Diagnostics.Lines.Count(line => line.Contains("could not be loaded")));
    }

    [Fact]
    public void A_font_folder_without_the_files_fails_the_font_loads()
    {
        using var world = TestWorlds.WithScene();
        using var empty = new TempFolder();
        // The folder is switched before the load starts, so the font is looked for in the empty
        // one.
        world.GetSystem<AssetLoader>().FontFolder = empty.Path;

        var load = LoadAndFinish<FontAsset>(world, FontCatalog.ArabicFont);

        Assert.Equal(OperationStatus.Failed, load.Status);
        Assert.NotNull(load.Error);
    }
}
