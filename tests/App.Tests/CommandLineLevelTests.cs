/*
 * Starts headless games from parsed command lines and checks what the asked level does to the
 * running game and to the saved store. The tests reach the game through Start, which parses the
 * arguments, creates a world on the instance's own temporary folder and steps ten frames before
 * handing it over. xUnit builds a new instance for each case, so no case sees another's saved
 * data, and Dispose deletes the folder afterwards.
 */
using NineMonths.Engine.Diagnostics;
using NineMonths.Game.Core;

namespace NineMonths.App.Tests;

/// <summary>`--level` plays the asked level, straight into play; the saved progress changes only as the level's menu tile would change it.</summary>
[Collection(PlayScriptCollection.Name)]
public sealed class CommandLineLevelTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-level-option-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    [InlineData(19, false)]
    public void The_asked_level_is_played_and_only_an_unlocked_one_is_stored(int level, bool stored)
    {
        using var world = StartGameplay(level);

        Assert.Equal(level, GameManager.Instance?.levelNo);
        // Level 0 equals the default that GetInt falls back to, so only the key's presence tells a
        // stored 0 from nothing stored. For 7 and 19 the key must be absent and the read below
        // gives 0.
        Assert.Equal(stored, world.Store.HasKey(GameConstants.SelectedLevel));
        Assert.Equal(stored ? level : 0, world.Store.GetInt(GameConstants.SelectedLevel, 0));
    }

    [Fact]
    public void A_locked_level_played_for_the_run_is_forgotten_by_the_main_menu()
    {
        using var world = StartGameplay(7);
        world.Scenes.Open("MainMenu");
        Step(world, 10);

        // Read after ten more frames, so the menu has run before the request is expected to be
        // gone.
        Assert.Null(world.GetSystem<RequestedLevel>().Level);
        Assert.False(world.Store.HasKey(GameConstants.SelectedLevel));
    }

    [Theory]
    [InlineData(new[] { "--scene", "Gameplay", "--level", "3" }, true)]
    [InlineData(new[] { "--scene", "Gameplay" }, true)]
    [InlineData(new[] { "--scene", "MainMenu" }, false)]
    [InlineData(new string[0], false)]
    public void A_run_started_in_play_from_the_command_line_leaves_the_intro_out(string[] arguments, bool straight)
    {
        // Start puts --headless in front, so the empty case is a run with that switch alone.
        using var world = Start([.. arguments]);

        Assert.Equal(straight, world.GetSystem<StraightIntoPlay>().IsAsked);
    }

    private NineMonths.Engine.Core.World StartGameplay(int level) => Start("--scene", "Gameplay", "--level", $"{level}");

    private NineMonths.Engine.Core.World Start(params string[] arguments)
    {
        var options = CommandLineOptions.Parse(["--headless", .. arguments], out var error);
        Assert.True(options is not null, error);
        var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), _dataFolder);
        Step(world, 10);
        return world;
    }

    private static void Step(NineMonths.Engine.Core.World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(HeadlessLoop.FrameSeconds);
        }
    }
}
