/*
 * Opens the sandbox scene in a fresh world for each test and clicks controls of its interface page
 * through InterfaceSystem, whose Click returns null on success or the reason for refusing. One
 * test checks named controls, the other sweeps the whole page.
 */
using NineMonths.Content.Sandbox;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Tests.Sandbox;

public class SandboxInterfacePageTests
{
    private static World SandboxWorld()
    {
        var world = new World();
        world.Scenes.Registry.Register(SandboxScene.Name, SandboxScene.Build);
        world.Scenes.Open(SandboxScene.Name);
        world.StepFrames(3);
        return world;
    }

    [Fact]
    public void The_language_toggles_keep_one_choice_and_the_locked_controls_refuse_clicks()
    {
        using var world = SandboxWorld();
        var ui = world.GetSystem<InterfaceSystem>();
        var languages = world.FindByPath("Interface/Controls/Languages")!.Get<ToggleGroup>()!;

        Assert.Null(ui.Click(world.FindByPath("Interface/Controls/Languages/Français")!));
        Assert.Null(ui.Click(world.FindByPath("Interface/Controls/Play")!));

        // Play is clicked after the language, so this also shows that pressing another control
        // leaves the single choice alone.
        Assert.Equal("Français", Assert.Single(languages.ActiveToggles).Owner.Name);
        Assert.Equal("'Interface/Controls/Locked' is not interactable.", ui.Click(world.FindByPath("Interface/Controls/Locked")!));
        Assert.Equal("'Interface/Levels/List/Content/Level 6' is not interactable.", ui.Click(world.FindByPath("Interface/Levels/List/Content/Level 6")!));
    }

    [Fact]
    public void Every_control_of_the_page_is_reachable_or_scrolled_out_of_its_list()
    {
        using var world = SandboxWorld();
        var ui = world.GetSystem<InterfaceSystem>();
        var page = world.FindByPath("Interface")!;

        // The filter runs lazily, so each control's IsInteractable is read when the loop reaches
        // it, after the clicks on earlier controls have taken effect.
        foreach (var control in page.FindAllInDescendants<Selectable>().Where(s => s.IsInteractable))
        {
            var refusal = ui.Click(control.Owner);
            // A refusal is accepted only for a control under a "/List/" path that is scrolled out
            // of view.
            Assert.True(refusal is null || (refusal.EndsWith("is outside the visible part of its scroll view.") && control.Owner.Path.Contains("/List/")), refusal);
        }
    }
}
