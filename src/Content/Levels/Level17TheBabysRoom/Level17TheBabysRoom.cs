using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Props;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 17, "The baby's room": from the nursery she fetches a teddy from the living-room sofa, a blanket from her
/// bed and a lamp from the spare room, each carried in her right hand and put down by the crib before the next
/// shows; the third completes the level. The living-room television shows its pictures meanwhile.
/// </summary>
public sealed class Level17TheBabysRoom : ILevelHome
{
    private const float G = HomePlan.GroundFloor;
    private const float U = HomePlan.UpperFloor;

    public LevelPlan Plan { get; } = new(17, "The baby's room", 180, true, TownLayout.NurseryStart, "Carry the teddy, the blanket and the lamp into the nursery.", true);

    // Where she stands to take each thing, on its floor in front of it.
    private static readonly TownPlace[] TakeAt =
    [
        new("TakeTeddy", new(-63.4f, G, -57.6f), 0f),
        new("TakeBlanket", TownLayout.BedSide.Position, 0f),
        new("TakeLamp", new(-55.7f, U, -68.6f), 180f),
    ];

    // The way from the crib to each thing; the way back is the same, reversed.
    private static readonly Vector3[][] Ways =
    [
        [new(-64.5f, U, -66.6f), new(-64.55f, U, -64.4f), new(-64.1f, U, -62.9f), new(-62.5f, U, -63.45f), new(-57.4f, G, -63.45f), new(-57.8f, G, -62.2f), new(-60.05f, G, -61.7f), new(-60.05f, G, -60.3f), new(-62f, G, -58.8f)],
        [new(-64.5f, U, -66.6f), new(-64.55f, U, -64.4f), new(-63.8f, U, -62.4f), new(-63.55f, U, -60.4f), new(-62.3f, U, -58.9f)],
        [new(-64.5f, U, -66.6f), new(-64.55f, U, -64.4f), new(-63.6f, U, -62.2f), new(-61f, U, -61.8f), new(-58f, U, -61.8f), new(-56.55f, U, -62.6f), new(-56.55f, U, -64.6f), new(-56f, U, -67.2f)],
    ];

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        Television(kit);
        SceneObject? next = null;
        for (var i = TakeAt.Length - 1; i >= 0; i--)
        {
            var drop = CribPlace(kit, i, next);
            var item = Thing(kit, i, drop.Owner);
            PathGuide.Add(item.Owner, Ways[i]);
            PathGuide.Add(drop.Owner, [.. Ways[i].Reverse().Skip(1), TownLayout.NurseryCrib.Position + new Vector3(-0.2f, 0, 0.3f)]);
            item.Owner.IsActive = i == 0;
            next = item.Owner;
        }
    }

    // A thing to fetch: its volume on the floor before it, the thing itself as the volume's first child, a sparkle.
    private static PickupItem Thing(LevelKit kit, int index, SceneObject drop)
    {
        var volume = LevelSteps.Volume(kit.Root, TakeAt[index].Name, TakeAt[index], new Vector3(1.5f, 2f, 1.5f));
        var thing = volume.CreateChild("Thing");
        thing.Position = TownLayout.NurseryItems[index].Position;
        var (mesh, colour) = NurseryThings.Of(index);
        thing.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(name: TownLayout.NurseryItems[index].Name) { Color = colour } });
        var sparkle = volume.CreateChild("Sparkle");
        sparkle.Position = TownLayout.NurseryItems[index].Position + new Vector3(0, 0.15f, 0);
        ParticleLooks.Apply(sparkle.Add<ParticleEmitter>(), ParticleLook.Sparkles);
        StepMarker.Add(volume, new Vector3(1.2f, 0.04f, 1.2f));
        var pickup = volume.Add<PickupItem>();
        pickup.ifItemHold = true;
        pickup._particle = sparkle;
        pickup.NextPoint = drop;
        return pickup;
    }

    // Her place by the crib for one thing, with the spot in the crib it is laid on.
    private static PutsDownInCrib CribPlace(LevelKit kit, int index, SceneObject? next)
    {
        var volume = LevelSteps.Volume(kit.Root, $"Crib{index + 1}", TownLayout.NurseryCrib, new Vector3(1.6f, 2f, 1.6f));
        volume.IsActive = false;
        StepMarker.Add(volume, new Vector3(1.2f, 0.04f, 1.2f));
        var drop = volume.Add<PutsDownInCrib>();
        var side = kit.Root.FindChild("CribSide") ?? kit.Root.CreateChild("CribSide");
        side.SetWorldPlacement(TownLayout.NurseryCrib.Position, TownLayout.NurseryCrib.Rotation);
        drop.Slot = side.CreateChild($"Slot{index + 1}");
        drop.Slot.Position = TownLayout.NurseryCrib.Position + new Vector3(0.3f - (index * 0.25f), 0.62f, -0.45f);
        drop.NextPoint = next;
        return drop;
    }

    // The living-room television cycles four bright pictures.
    private static void Television(LevelKit kit)
    {
        var tv = kit.Root.CreateChild("Television").Add<TVImages>();
        tv.tvScreen = kit.Town.TvScreen;
        tv.tvScreens =
        [
            Texture.Paint(64, 36, (u, v) => Color.Lerp(Color.FromHex("#FFD166"), Color.FromHex("#EF476F"), v), "TV sunset"),
            Texture.Paint(64, 36, (u, v) => ((int)(u * 8) + (int)(v * 5)) % 2 == 0 ? Color.FromHex("#06D6A0") : Color.FromHex("#118AB2"), "TV squares"),
            Texture.Paint(64, 36, (u, v) => v < 0.35f + (0.1f * MathF.Sin(u * 12)) ? Color.FromHex("#7BC67E") : Color.FromHex("#8FD3FE"), "TV hills"),
            Texture.Paint(64, 36, (u, v) => MathF.Pow(u - 0.5f, 2) + MathF.Pow(v - 0.5f, 2) < 0.06f ? Color.FromHex("#FFE066") : Color.FromHex("#3A506B"), "TV moon"),
        ];
    }
}
