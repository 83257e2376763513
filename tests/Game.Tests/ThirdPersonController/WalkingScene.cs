/*
 * Builds a small world for the walking and camera tests and gives them ways to script input and
 * advance time. The constructor registers a scene callback and opens the scene, which fills the
 * Player, Input, Character and Camera properties, and then runs two frames. Tests change Keys and
 * call Step, Hold or DragRight to let the world react. Disposing the scene disposes the world it
 * owns.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Tests.ThirdPersonController;

/// <summary>A floor, a walking character with her input, mover and body, and her camera; stepped by hand.</summary>
internal sealed class WalkingScene : IDisposable
{
    public const double Frame = 1.0 / 60;

    public WalkingScene()
    {
        World = new World();
        World.Scenes.Registry.Register("Walk", scene =>
        {
            // The slab is 1 thick around y = -0.5, so its top is at y = 0.
            Solid(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            Player = scene.CreateObject("Player");
            Player.Tag = "Player";
            var capsule = Player.Add<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.7f;
            // Half the height of 1.7, which puts the bottom of the capsule at her origin and so on
            // the floor.
            capsule.Center = new Vector3(0, 0.85f, 0);
            Player.Add<PhysicsBody>().UseGravity = false;
            Player.Add<CharacterMover>();
            Input = Player.Add<ThirdPersonInput>();
            Character = Player.Add<ThirdPersonCharacter>();
            var cameraObject = scene.CreateObject("CharacterCamera");
            cameraObject.Add<Camera>();
            Camera = cameraObject.Add<ThirdPersonCamera>();
            Camera.Target = Player;
            Character.Camera = Camera;
        });
        World.Scenes.Open("Walk");
        // DragRight reads the current pointer and would throw if none had been set.
        Keys.Pointer = new Vector2(600, 300);
        World.StepFrames(2);
    }

    public World World { get; }

    public SceneObject Player { get; private set; } = null!;

    public ThirdPersonInput Input { get; private set; } = null!;

    public ThirdPersonCharacter Character { get; private set; } = null!;

    public ThirdPersonCamera Camera { get; private set; } = null!;

    public InputSource Keys => World.GetSystem<InputState>().Scripted;

    /// <summary>
    /// Center is the middle of the box and size its full extent. The collider is returned so that a
    /// test can reach its Owner, for instance to destroy it.
    /// </summary>
    public BoxCollider Solid(string name, Vector3 center, Vector3 size) => Solid(World.Scenes.ActiveScene!, name, center, size);

    public void Hold(Key key, double seconds)
    {
        Keys.SetKey(key, true);
        Step(seconds);
        // No frame runs after the release, so a speed read straight after Hold is still that of
        // the last held frame.
        Keys.SetKey(key, false);
    }

    public void Step(double seconds)
    {
        // Rounding keeps a quotient that lands just under a whole number from losing a frame; 0.2
        // seconds gives 12 frames.
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Drags the mouse to the right by <paramref name="pixelsPerFrame"/> for <paramref name="frames"/> frames.</summary>
    public void DragRight(float pixelsPerFrame, int frames)
    {
        // This is a copy of the pointer, so each move has to be written back. The pointer stays
        // where the drag ends, and a second drag goes on from there: 600, 700, 800.
        var at = Keys.Pointer!.Value;
        for (var i = 0; i < frames; i++)
        {
            at.X += pixelsPerFrame;
            Keys.Pointer = at;
            World.Step(Frame);
        }
    }

    public void Dispose() => World.Dispose();

    private static BoxCollider Solid(Engine.Scenes.Scene scene, string name, Vector3 center, Vector3 size)
    {
        var box = scene.CreateObject(name);
        box.LocalPosition = center;
        var collider = box.Add<BoxCollider>();
        collider.Size = size;
        return collider;
    }
}
