using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Content.Gameplay;

/// <summary>The body of a person who walks by a navigation agent: one she bumps into rather than walks through, moved by its walk, not by the physics.</summary>
public static class WalkerBody
{
    /// <summary>Adds the kinematic body and its standing capsule to <paramref name="person"/>.</summary>
    public static CapsuleCollider Add(SceneObject person)
    {
        var body = person.Add<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var shape = person.Add<CapsuleCollider>();
        shape.Height = 1.7f;
        shape.Radius = 0.25f;
        shape.Center = new Vector3(0, 0.85f, 0);
        return shape;
    }
}
