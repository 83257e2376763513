/*
 * Wraps a world, its interface system and its input state so that a test can build elements and
 * play a user at the pointer or keyboard. The builders attach rectangles to the bench's own canvas
 * unless given another parent. Input methods write to the scripted input and then step the world,
 * because a change is noticed only when a frame runs; MoveTo is the exception and needs a Step
 * after it. Disposing the bench disposes the world.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Tests.Support;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

/// <summary>A world with one canvas at a chosen window size, a scripted pointer and builders for common elements.</summary>
internal sealed class UiBench : IDisposable
{
    private UiBench(int width, int height)
    {
        World = TestWorlds.WithScene();
        Ui = World.GetSystem<InterfaceSystem>();
        Ui.ScreenSize = new Vector2(width, height);
        Input = World.GetSystem<InputState>();
        // Has to come after World is assigned, since AddCanvas creates its object there.
        Canvas = AddCanvas("Canvas", sortOrder: 0);
    }

    public World World { get; }

    public InterfaceSystem Ui { get; }

    public InputState Input { get; }

    public SceneObject Canvas { get; }

    public static UiBench Create(int width = 1920, int height = 1080) => new(width, height);

    public SceneObject AddCanvas(string name, int sortOrder)
    {
        var root = World.CreateObject(name);
        root.Add<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An object with a rectangle centred on its anchor point, at <paramref name="position"/> from it.</summary>
    public SceneObject AddRect(string name, SceneObject? parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var sceneObject = (parent ?? Canvas).CreateChild(name);
        var rect = sceneObject.Add<UiRect>();
        // Both anchors are the same point, the parent's centre by default, so the rectangle does
        // not stretch with its parent and Size is its actual size.
        rect.Anchor(anchor ?? new Vector2(0.5f), anchor ?? new Vector2(0.5f));
        rect.AnchoredPosition = position;
        rect.Size = size;
        return sceneObject;
    }

    public Image AddImage(string name, SceneObject? parent, Vector2 position, Vector2 size) =>
        AddRect(name, parent, position, size).Add<Image>();

    public Button AddButton(string name, SceneObject? parent, Vector2 position, Vector2 size)
    {
        var sceneObject = AddRect(name, parent, position, size);
        sceneObject.Add<Image>();
        return sceneObject.Add<Button>();
    }

    /// <summary>Where a canvas point (from the lower left, at 1920×1080 with the canvas scale 1) is on this screen.</summary>
    public Vector2 Screen(float x, float y) => new(x, Ui.ScreenSize.Y - y);

    /// <summary>
    /// Runs no frame, so several moves without a Step between them count as one jump to the last
    /// point.
    /// </summary>
    public void MoveTo(Vector2 screenPoint) => Input.Scripted.Pointer = screenPoint;

    public void Press(Vector2 screenPoint)
    {
        MoveTo(screenPoint);
        Input.Scripted.SetButton(PointerButton.Left, true);
        Step();
    }

    /// <summary>
    /// Without a point the button goes up wherever the pointer was last, which is how a drag ends.
    /// </summary>
    public void Release(Vector2? screenPoint = null)
    {
        if (screenPoint is { } point)
        {
            MoveTo(point);
        }
        Input.Scripted.SetButton(PointerButton.Left, false);
        Step();
    }

    /// <summary>
    /// Takes two frames, one with the button down and one with it up.
    /// </summary>
    public void Click(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    /// <summary>
    /// The key is held for one frame and released in the next, so a second Tap counts as a new
    /// press.
    /// </summary>
    public void Tap(Key key)
    {
        Input.Scripted.SetKey(key, true);
        Step();
        Input.Scripted.SetKey(key, false);
        Step();
    }

    public void Step() => World.Step(TestWorlds.Frame);

    public void Dispose() => World.Dispose();
}
