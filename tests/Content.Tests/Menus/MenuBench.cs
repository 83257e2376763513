using System.Numerics;
using NineMonths.Content.Scenes;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Menus;

/// <summary>
/// The game's registered scenes in a world stepped by hand at 1920×1080, opened at a chosen scene, on a store whose
/// first start has already been offered the language panel unless asked otherwise.
/// </summary>
internal sealed class MenuBench : IDisposable
{
    public const double Frame = 1.0 / 60;

    public MenuBench(string scene, Action<World>? prepare = null, bool languageOffered = true)
    {
        World = new World();
        World.GetSystem<InterfaceSystem>().ScreenSize = new Vector2(1920, 1080);
        if (languageOffered)
        {
            World.Store.SetInt(LanguagePanel.OfferedKey, 1);
        }
        prepare?.Invoke(World);
        SceneCatalog.RegisterAll(World.Scenes.Registry);
        World.Scenes.Open(scene);
        World.StepFrames(2);
    }

    public World World { get; }

    public SceneObject At(string path) =>
        World.FindByPath(path, includeInactive: true) ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    /// <summary>Clicks the control at the path as a pointer would; null when clicked, else why not.</summary>
    public string? Click(string path) => World.GetSystem<InterfaceSystem>().Click(At(path));

    /// <summary>Taps a key down for a frame and up again.</summary>
    public void Tap(Key key)
    {
        var input = World.GetSystem<InputState>();
        input.Scripted.SetKey(key, true);
        World.Step(Frame);
        input.Scripted.SetKey(key, false);
        World.Step(Frame);
    }

    /// <summary>Presses a gamepad button for a frame and lets it go again.</summary>
    public void Press(GamepadButton button)
    {
        var input = World.GetSystem<InputState>();
        input.Scripted.SetGamepadButton(button, true);
        World.Step(Frame);
        input.Scripted.SetGamepadButton(button, false);
        World.Step(Frame);
    }

    /// <summary>Steps whole frames of real time until <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(double seconds) => World.StepFrames((int)Math.Ceiling(seconds / Frame));

    public void Dispose() => World.Dispose();
}
