using System.Numerics;
using NineMonths.Content.Audio;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Physics;
using NineMonths.Game.Sound;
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
        AddFootsteps(character);
        return walker;
    }

    /// <summary>Her steps, heard from her feet, on whatever floor she walks.</summary>
    private static void AddFootsteps(Character character)
    {
        var feet = character.Player.Owner;
        feet.Add(new SoundSource { IsSpatial = true, FullVolumeDistance = 4, SilentDistance = 25 });
        var steps = feet.Add<Footsteps>();
        foreach (var (floor, clips) in GameSounds.FootstepsByFloor())
        {
            steps.Sounds[floor] = clips;
        }
    }
}
