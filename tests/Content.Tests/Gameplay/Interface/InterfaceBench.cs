using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Tests.Gameplay.Interface;

/// <summary>
/// The interface preview scene in a world stepped by hand, at a chosen window size, with a paying ads coordinator and
/// a loading manager so that scene changes can be seen as requests.
/// </summary>
internal sealed class InterfaceBench : IDisposable
{
    public const double Frame = 1.0 / 60;

    public InterfaceBench(int width = 1920, int height = 1080)
    {
        World = new World();
        World.GetSystem<InterfaceSystem>().ScreenSize = new Vector2(width, height);
        AdsCoordinatorSlot.Register(World, Ads);
        World.Scenes.Registry.Register(InterfacePreviewScene.Name, scene =>
        {
            Rig = InterfacePreviewScene.Build(scene);
            Loader = scene.CreateObject("Loader").Add<LoadingManager>();
        });
        World.Scenes.Open(InterfacePreviewScene.Name);
        World.StepFrames(2);
    }

    public World World { get; }

    public PayingAdsCoordinator Ads { get; } = new();

    public InterfacePreviewRig Rig { get; private set; } = null!;

    public GameplayInterfaceParts Parts => Rig.Parts;

    public LoadingManager Loader { get; private set; } = null!;

    public InputSource Pointer => World.GetSystem<InputState>().Scripted;

    public SceneObject At(string path) =>
        World.FindByPath(path, includeInactive: true) ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    /// <summary>Clicks the control at the path through the interface's pointer routing; fails the test when it refuses.</summary>
    public void Click(string path)
    {
        var refusal = World.GetSystem<InterfaceSystem>().Click(At(path));
        Assert.True(refusal is null, refusal);
    }

    /// <summary>Holds the primary pointer down at a screen point for a frame.</summary>
    public void PressAt(Vector2 point)
    {
        Pointer.Pointer = point;
        Pointer.SetButton(PointerButton.Left, true);
        World.Step(Frame);
    }

    /// <summary>Moves the held or free pointer to a point over a frame.</summary>
    public void MoveTo(Vector2 point)
    {
        Pointer.Pointer = point;
        World.Step(Frame);
    }

    public void Release()
    {
        Pointer.SetButton(PointerButton.Left, false);
        World.Step(Frame);
    }

    public void Dispose() => World.Dispose();
}
