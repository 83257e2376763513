/*
 * Checks the built gameplay interface as a whole: that its parts exist, reach the game's
 * components, start in the right state and behave over time. The first two tests walk the
 * properties of GameplayInterfaceParts by reflection, so a newly added part is covered without a
 * change here. The others use a bench of their own, switch parts on or send keys, step the world
 * by frames or seconds and read which objects are active. Times are simulated, so the waits cost
 * no real time.
 */
using System.Reflection;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Gameplay.Interface;

[Collection(InterfaceCollection.Name)]
public class InterfacePartsTests
{
    /// <summary>
    /// These are the public properties, and their names matter: the assignment test matches them
    /// against field names.
    /// </summary>
    private static readonly PropertyInfo[] Properties = typeof(GameplayInterfaceParts).GetProperties();

    [Fact]
    public void Every_part_is_built_and_lives_in_the_scene()
    {
        using var bench = new InterfaceBench();
        foreach (var property in Properties)
        {
            var value = property.GetValue(bench.Parts);
            Assert.True(value is not null, $"{property.Name} was not built.");
            // A part may be an object or a component on one. A value of another kind yields no
            // owner and fails the next assertion.
            var owner = value as SceneObject ?? (value as Component)?.Owner;
            Assert.True(owner is not null && !owner.IsDestroyed && owner.Scene == bench.World.Scenes.ActiveScene, $"{property.Name} is not in the scene.");
        }
    }

    [Fact]
    public void Assigning_fills_every_field_of_the_same_name_on_the_manager_the_screens_and_the_timer()
    {
        using var bench = new InterfaceBench();
        object[] targets = [bench.Rig.Manager, bench.Rig.Screens, bench.Rig.Timer];
        var assigned = 0;
        foreach (var target in targets)
        {
            foreach (var field in target.GetType().GetFields())
            {
                // A part matches when its name equals the field's and its type fits the field.
                // Fields without such a part belong to the component's own business and are passed
                // over.
                var part = Array.Find(Properties, p => p.Name == field.Name && field.FieldType.IsAssignableFrom(p.PropertyType));
                if (part is null)
                {
                    continue;
                }
                Assert.True(ReferenceEquals(part.GetValue(bench.Parts), field.GetValue(target)), $"{target.GetType().Name}.{field.Name} is not the interface's {part.Name}.");
                assigned++;
            }
        }
        // Since unmatched fields are skipped, renaming the parts could empty the test unnoticed;
        // the floor of 30 matches prevents that.
        Assert.True(assigned >= 30, $"only {assigned} fields matched a part");
    }

    [Fact]
    public void Screens_start_hidden_and_the_play_interface_shown()
    {
        using var bench = new InterfaceBench();
        var parts = bench.Parts;
        SceneObject[] hidden =
        [
            parts.gamePauseScreen, parts.levelObjectiveScreen, parts.gameCompleteScreen, parts.gameFailScreen,
            parts.timeUpScreen, parts.getFreeDressScreen, parts.NewOutfitUnlocked, parts.AdBreak, parts.ExitDialog,
            parts.BlackOut, parts.StoryObj, parts.PickItemButton, parts.skipButton, parts.CarDriveButton, parts.Counter,
            parts.StarAnim, parts.HurryText, parts.parkingImage, parts.SkipLevelButton, parts.VehicleControlsCanvas,
        ];
        foreach (var screen in hidden)
        {
            // IsActiveInTree also takes the ancestors into account, so a part counts as hidden
            // when its parent is switched off.
            Assert.False(screen.IsActiveInTree, $"{screen.Path} shows at the start.");
        }
        foreach (var shown in new[] { parts.MainCanvas, parts.GameplayObj, parts.CharacterCanvas, parts.PauseButton, parts.MiniMap, parts.Loading })
        {
            Assert.True(shown.IsActiveInTree, $"{shown.Path} is hidden at the start.");
        }
    }

    [Fact]
    public void The_get_ready_card_and_the_black_out_fade_away_by_themselves_and_never_catch_the_pointer()
    {
        using var bench = new InterfaceBench();
        var parts = bench.Parts;
        parts.BlackOut.IsActive = true;
        var center = new System.Numerics.Vector2(960, 540);
        // The point is (1260, 540), and the pad must be found there while the black out and the
        // get ready card are both up, so neither blocks play.
        Assert.Equal("CameraTouchPad", bench.World.GetSystem<InterfaceSystem>().ElementAt(center + new System.Numerics.Vector2(300, 0))?.Owner.Name);

        // The two fades have different lengths: after 1.2 seconds the black out is gone and the
        // card remains, and 2 seconds later the card is gone too.
        bench.World.StepFor(1.2);
        Assert.False(parts.BlackOut.IsActiveInTree);
        Assert.True(parts.Loading.IsActiveInTree);

        bench.World.StepFor(2);
        Assert.False(parts.Loading.IsActiveInTree);
    }

    [Fact]
    public void The_back_key_opens_the_exit_dialog_and_closes_it_again()
    {
        using var bench = new InterfaceBench();
        bench.Pointer.SetKey(Engine.Input.Key.Escape, true);
        bench.World.Step(InterfaceBench.Frame);
        Assert.True(bench.Parts.ExitDialog.IsActiveInTree);

        // The key has to be seen released for a frame, or the second press would be a continued
        // hold and not a new press.
        bench.Pointer.SetKey(Engine.Input.Key.Escape, false);
        bench.World.Step(InterfaceBench.Frame);
        bench.Pointer.SetKey(Engine.Input.Key.Escape, true);
        bench.World.Step(InterfaceBench.Frame);
        Assert.False(bench.Parts.ExitDialog.IsActiveInTree);
    }

    [Fact]
    public void A_collected_item_pops_the_star_which_hides_itself_so_it_can_pop_again()
    {
        using var bench = new InterfaceBench();
        bench.Parts.Counter.IsActive = true;
        bench.Parts.StarAnim.IsActive = true;
        // At 0.3 seconds the star is caught in mid pop, larger than its normal size; a second
        // later it must have switched itself off.
        bench.World.StepFor(0.3);
        Assert.True(bench.Parts.StarAnim.LocalScale.X > 1);

        bench.World.StepFor(1);
        Assert.False(bench.Parts.StarAnim.IsActiveInTree);
    }

    [Fact]
    public void The_story_panel_shows_the_cut_scene_text_while_the_objective_line_stands_aside()
    {
        using var bench = new InterfaceBench();
        var parts = bench.Parts;
        var line = parts.ObjectiveText.Owner.Parent!;
        // The text is cleared, the panel shown and the new text then written to the objective
        // line, the order that must carry "Brush" over to the story text.
        parts.ObjectiveText.Text = "";
        parts.StoryObj.IsActive = true;
        parts.ObjectiveText.Text = "Brush";
        bench.World.Step(InterfaceBench.Frame);

        Assert.Equal("Brush", parts.StoryText.Text);
        Assert.False(line.IsActiveInTree);

        parts.StoryObj.IsActive = false;
        parts.ObjectiveText.Text = "";
        bench.World.Step(InterfaceBench.Frame);
        Assert.True(line.IsActiveInTree);
        // With no text the line is active again but its image is disabled, so no empty banner is
        // drawn.
        Assert.False(line.Get<Image>()!.IsEnabled);
    }

    [Fact]
    public void The_navigation_keys_walk_during_play_move_the_focus_on_a_screen_and_go_back_to_the_interface_after_the_scene()
    {
        using var bench = new InterfaceBench();
        var system = bench.World.GetSystem<InterfaceSystem>();
        // While this flag is off the navigation keys are left to walking; an open screen needs
        // them to move the focus.
        Assert.False(system.UsesNavigationKeys);

        bench.Click("GameplayCanvas/PauseLayer/PauseButton");
        bench.World.Step(InterfaceBench.Frame);
        Assert.True(system.UsesNavigationKeys);

        bench.Click("GameplayCanvas/PauseScreen/Card/ResumeButton");
        bench.World.Step(InterfaceBench.Frame);
        Assert.False(system.UsesNavigationKeys);

        // The interface system belongs to the world and outlives the scene. A flag left off would
        // leave the next scene without keyboard focus, so it must be back on as soon as the empty
        // scene opens.
        bench.World.Scenes.Registry.Register("Elsewhere", _ => { });
        bench.World.Scenes.Open("Elsewhere");
        Assert.True(system.UsesNavigationKeys);
    }
}
