using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Physics;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Content.Gameplay;

/// <summary>Makes a character walk with the third-person controls: tag, capsule, body, mover, input and controller.</summary>
public static class PlayerRig
{
    /// <summary>The standing capsule's radius and height, in metres.</summary>
    public const float Radius = 0.3f;

    /// <summary>The standing capsule's height, in metres.</summary>
    public const float Height = 1.7f;

    /// <summary>Gives <paramref name="character"/> everything it needs to walk and run as the player.</summary>
    public static ThirdPersonCharacter MakeWalkable(Character character)
    {
        character.Player.Graph = CharacterGraphs.OnFoot();
        var root = character.Root;
        root.Tag = "Player";
        var capsule = root.Add<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0, Height / 2, 0);
        root.Add<PhysicsBody>().UseGravity = false;
        root.Add<CharacterMover>();
        root.Add<ThirdPersonInput>();
        var walker = root.Add<ThirdPersonCharacter>();
        walker.Motion = character.Player;
        walker.WalkSpeed = CharacterGraphs.WalkSpeed;
        walker.RunSpeed = CharacterGraphs.RunSpeed;
        return walker;
    }
}
