/*
 * Opens built levels and checks which point GuidancePoints offers as the current one. The first
 * test waits for a point and makes sure it is active and belongs to the level being played. The
 * second enters a talk's trigger and expects the guidance to leave it. Points are told apart by
 * their owner's path in the scene tree.
 */
using NineMonths.Content.Gameplay;
using NineMonths.Content.Levels;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;
using NineMonths.Game.Guidance;
using NineMonths.Game.Story;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>Every built level's first point to reach is led to by the guidance pointer once play shows it (the parcel's door at the bell).</summary>
[Collection(InterfaceCollection.Name)]
public class GuidanceInEveryLevelTests
{
    /// <summary>
    /// The cases come from LevelHomes.All, so a level added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> BuiltLevels() => [.. LevelHomes.All.Select(home => home.Plan.Index)];

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void The_guidance_pointer_leads_to_a_point_of_the_level_being_played(int level)
    {
        using var world = new World();
        world.Store.SetInt(GameConstants.SelectedLevel, level);
        world.GetSystem<StraightIntoPlay>().Ask();
        world.Scenes.Registry.Register(GameplayScene.Name, GameplayScene.Build);
        world.Scenes.Open(GameplayScene.Name);
        var points = world.GetSystem<GuidancePoints>();
        // Looks every half second for up to ten seconds, since some levels show their first point
        // only after something has happened. The loop ends as soon as there is one.
        for (var waited = 0; waited < 20 && points.Current is null; waited++)
        {
            world.StepFor(0.5);
        }

        var point = points.Current;
        Assert.NotNull(point);
        Assert.True(point.Owner.IsActiveInTree);
        // The level number is written with two digits, so level 6 is looked for under
        // LevelObjects/Level06/.
        Assert.StartsWith($"LevelObjects/Level{level:00}/", point.Owner.Path);
    }

    [Theory]
    [InlineData(6, "TalkToTrainer")]
    [InlineData(8, "TalkToInstructor")]
    public void A_talk_once_begun_is_no_longer_led_to(int level, string talk)
    {
        using var world = GameplayWorld.Open(level);
        var points = world.GetSystem<GuidancePoints>();
        world.StepFor(1);
        var trigger = world.FindByPath($"LevelObjects/Level{level:00}/{talk}")!.Get<StoryTrigger>()!;
        // Compares by prefix, so the point may sit on the trigger itself or on an object beneath
        // it.
        Assert.StartsWith(trigger.Owner.Path, points.Current!.Owner.Path);

        // Calls the trigger with the player's collider directly, which spares the test from
        // walking her there.
        trigger.OnEntered(GameManager.Instance!.PlayerCharacter!.Get<Collider>()!);
        world.StepFrames(1);

        // Having no current point at all also passes, because the comparison with true turns null
        // into false.
        Assert.False(points.Current?.Owner.Path.StartsWith(trigger.Owner.Path, StringComparison.Ordinal) == true);
    }
}
