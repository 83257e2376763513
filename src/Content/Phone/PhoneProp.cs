using System.Numerics;
using NineMonths.Content.Audio;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Levels;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Phone;

namespace NineMonths.Content.Phone;

/// <summary>
/// The phone lying somewhere in a level: the handset itself with its lit screen and a sparkle over it, and the
/// pick-up volume where she stands to take it, marked on the floor and on the minimap.
/// </summary>
public static class PhoneProp
{
    /// <summary>The pick-up volume's size: room to stand by the phone.</summary>
    public static readonly Vector3 VolumeSize = new(1.6f, 2f, 1.6f);

    /// <summary>The child of the volume that marks the step on the floor, the minimap and the guidance pointer; hide it once the phone is done with.</summary>
    public const string StepName = "Step";

    /// <summary>The marking of <paramref name="phone"/>'s step.</summary>
    public static SceneObject StepOf(PhonePickUpPoint phone) => phone.Owner.FindChild(StepName)!;

    /// <summary>
    /// Builds the phone lying at <paramref name="phoneAt"/>, turned by <paramref name="turnDegrees"/>, with the volume
    /// at <paramref name="standAt"/> under <paramref name="root"/>; adds <typeparamref name="T"/> to the volume, with
    /// its highlight set, and returns it.
    /// </summary>
    public static T Place<T>(SceneObject root, string name, TownPlace standAt, Vector3 phoneAt, float turnDegrees) where T : PhonePickUpPoint, new()
    {
        var volume = LevelSteps.Volume(root, name, standAt, VolumeSize);
        volume.Add(new SoundSource { Clip = GameSounds.Get(GameSounds.PickupSparkle), Volume = 0.8f });
        var handset = volume.CreateChild("Handset");
        handset.Position = phoneAt;
        handset.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        handset.Add(new MeshRenderer { Mesh = Handset(), SharedMaterial = new Material(name: "Phone") { Color = Color.White } });
        var glass = handset.CreateChild("Glass");
        glass.LocalPosition = new Vector3(0, 0.0125f, 0);
        glass.Add(new MeshRenderer
        {
            Mesh = MeshShapes.Box(new Vector3(0.068f, 0.002f, 0.142f)),
            SharedMaterial = new Material(name: "Phone glass") { Color = Color.FromHex("#BFE7F2"), EmissionColor = Color.FromHex("#7FC8DC") * 0.8f },
        });
        var sparkle = volume.CreateChild("Sparkle");
        sparkle.Position = phoneAt + new Vector3(0, 0.2f, 0);
        ParticleLooks.Apply(sparkle.Add<ParticleEmitter>(), ParticleLook.Sparkles);
        StepMarker.Add(volume.CreateChild(StepName), new Vector3(1.2f, 0.04f, 1.2f));
        var phone = volume.Add<T>();
        phone._particle = sparkle;
        return phone;
    }

    // A slim plum handset, 8 by 16 centimetres, lying on its back.
    private static Mesh Handset() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Box(new Vector3(0.076f, 0.011f, 0.156f)), Matrix4x4.CreateTranslation(0, 0.0055f, 0), PhonePalette.Body),
        new MeshPart(MeshShapes.Box(new Vector3(0.012f, 0.003f, 0.012f)), Matrix4x4.CreateTranslation(0.022f, -0.001f, -0.06f), PhonePalette.BodyEdge),
    ]);
}
