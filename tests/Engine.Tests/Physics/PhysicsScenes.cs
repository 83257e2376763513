using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Scenes;

namespace NineMonths.Engine.Tests.Physics;

/// <summary>Building blocks for physics tests: ground, walls, volumes and a walking character.</summary>
internal static class PhysicsScenes
{
    public static BoxCollider Box(Scene scene, string name, Vector3 center, Vector3 size, bool trigger = false)
    {
        var box = scene.CreateObject(name);
        box.LocalPosition = center;
        var collider = box.Add<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>A 200 m square floor whose top is at height 0.</summary>
    public static BoxCollider Ground(Scene scene) => Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

    /// <summary>A character: a 1.8 m capsule of radius 0.3 standing with its feet at <paramref name="feet"/>, a kinematic-free body without gravity and a mover.</summary>
    public static SceneObject Walker(Scene scene, string name, Vector3 feet, string tag = "Player")
    {
        var walker = scene.CreateObject(name);
        walker.Tag = tag;
        walker.LocalPosition = feet;
        var capsule = walker.Add<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        walker.Add<PhysicsBody>().UseGravity = false;
        walker.Add<CharacterMover>();
        return walker;
    }

    /// <summary>A car-sized box body with a mover, its wheels' contact at <paramref name="bottom"/>.</summary>
    public static SceneObject Car(Scene scene, Vector3 bottom)
    {
        var car = scene.CreateObject("Car");
        car.Tag = "Player";
        car.LocalPosition = bottom;
        var box = car.Add<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.4f, 4f);
        box.Center = new Vector3(0, 0.7f, 0);
        car.Add<PhysicsBody>().UseGravity = false;
        var mover = car.Add<CharacterMover>();
        mover.StepHeight = 0.2f;
        return car;
    }
}
