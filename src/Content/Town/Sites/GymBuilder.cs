/*
 * Fills the gym's batch with shell, floors, equipment and car park, split at Partition into a hall
 * to the west and a yoga room to the east. Build makes the shell and floors first, then calls
 * Hall, YogaRoom and Parking; the rolled mat becomes a separate object, handed out through
 * TownObjects. Most equipment uses absolute town coordinates while the shell follows TownPlan.Gym,
 * so the two must be moved together. BayCentre repeats the offsets in Parking and has to agree
 * with them.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Sites;

/// <summary>The gym: a hall of treadmills and weights, a yoga room with mats, and a car park in front with a marked bay.</summary>
internal static class GymBuilder
{
    private const float Height = 5f;
    /// <summary>
    /// The x of the wall between hall and yoga room; both floors end here and both wall panels are
    /// placed from it, but the mats and machines are not.
    /// </summary>
    private const float Partition = 70f;

    /// <summary>The bay marked for parking in the driving level.</summary>
    public const int MarkedBay = 3;

    public static void Build(TownKit kit, TownObjects objects)
    {
        var batch = kit.Batch(TownLayout.Sites.Gym);
        var gym = TownPlan.Gym;
        Opening[] south = [Opening.Window(3f, 4f, 1f, 3.6f), Opening.Window(10f, 4f, 1f, 3.6f), Opening.Window(21f, 5f, 1f, 3.6f)];
        Opening[] north = [Opening.Window(2f, 4f, 1f, 3.6f), Opening.Window(8f, 4f, 1f, 3.6f), Opening.Window(21f, 5f, 1f, 3.6f)];
        Opening[] west = [Opening.Window(2f, 4.5f, 1f, 3.6f), Opening.Door(8f, 2f, 2.6f), Opening.Window(12f, 4.5f, 1f, 3.6f)];
        Opening[] east = [Opening.Window(5f, 3f, 1f, 3.6f), Opening.Window(11f, 3f, 1f, 3.6f)];
        BuildingShell.Walls(batch, gym, Height, Surface.Painted, Color.FromHex("#DCE8D5"), south, north, west, east);
        batch.KeepApart(BuildingShell.Zone(kit.Holder(TownLayout.Sites.Gym), gym, Height, 1f, south, north, west, east));
        BuildingShell.FlatRoof(batch, gym, Height, TownPalette.Teal);
        BuildingShell.Sign(batch, new Vector3(gym.MinX - 0.1f, 3.3f, -49f), 4f, -90f, TownPalette.Teal);
        batch.Ground(Surface.Painted, Color.FromHex("#6E7F87"), new Area(gym.MinX + 0.25f, gym.MinZ + 0.25f, Partition, gym.MaxZ - 0.25f), 0.06f, 0.1f);
        batch.Ground(Surface.Wood, Color.White, new Area(Partition, gym.MinZ + 0.25f, gym.MaxX - 0.25f, gym.MaxZ - 0.25f), 0.06f, 0.1f);
        BuildingShell.Partition(batch, TownPalette.WarmWhite, gym, Partition, 0.06f, Height - 0.06f, 0.15f, Opening.Door(8f, 1.2f));
        Hall(batch);
        YogaRoom(batch);
        objects.RolledYogaMat = RolledMat(kit.Holder(TownLayout.Sites.Gym), kit.Materials);
        Parking(batch, TownPlan.GymParking);
    }

    private static void Hall(SceneryBatch batch)
    {
        for (var i = 0; i < 4; i++)
        {
            Treadmill(batch, new Vector3(55f + (i * 2.5f), 0.06f, -44.3f));
        }
        // This panel covers z -57.5 to -51.5 and the one on the yoga side -47 to -41, which leaves
        // the wall between them free for the door.
        batch.Box(Surface.Painted, Color.FromHex("#C9DCE4"), new Vector3(Partition - 0.1f, 1.6f, -54.5f), new Vector3(0.04f, 2.2f, 6f), solid: false);
        for (var i = 0; i < 3; i++)
        {
            var bench = new Vector3(56f + (i * 4f), 0.06f, -53f);
            batch.Box(Surface.Painted, TownPalette.Charcoal, bench + new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 1.4f));
            batch.Box(Surface.Painted, TownPalette.Coral, bench + new Vector3(0, 0.52f, 0), new Vector3(0.42f, 0.08f, 1.4f), solid: false);
        }
        var rack = new Vector3(67.5f, 0.06f, -56.8f);
        batch.Box(Surface.Painted, TownPalette.Charcoal, rack + new Vector3(0, 0.5f, 0), new Vector3(2.4f, 1f, 0.5f));
        for (var i = 0; i < 6; i++)
        {
            // The rack's top is 1 above its foot, so a weight 0.2 thick with its middle at 1.1
            // rests on it. The turn of 90 lays it across the rack, and the six run from -1 to 1 in
            // steps of 0.4.
            batch.Shape(Surface.Painted, TownPalette.Steel, UnitShapes.Cylinder, UnitShapes.Lying(rack + new Vector3(-1f + (i * 0.4f), 1.1f, 0), 0.2f, 0.35f, 90f));
        }
    }

    /// <summary>
    /// The foot is the point on the floor under the machine's middle, and the console is at the +Z
    /// end. Heights build on each other: the deck ends at 0.2, where the posts begin, and the posts
    /// reach 1.3, inside the console that spans 1.2 to 1.5.
    /// </summary>
    private static void Treadmill(SceneryBatch batch, Vector3 foot)
    {
        batch.Box(Surface.Painted, TownPalette.Charcoal, foot + new Vector3(0, 0.1f, 0), new Vector3(0.85f, 0.2f, 1.9f));
        batch.Box(Surface.Painted, Color.FromHex("#5A5E66"), foot + new Vector3(0, 0.205f, -0.05f), new Vector3(0.6f, 0.02f, 1.6f), solid: false);
        foreach (var side in new[] { -0.38f, 0.38f })
        {
            batch.Box(Surface.Painted, TownPalette.Steel, foot + new Vector3(side, 0.75f, 0.8f), new Vector3(0.05f, 1.1f, 0.05f));
            batch.Box(Surface.Painted, TownPalette.Steel, foot + new Vector3(side, 1.05f, 0.5f), new Vector3(0.04f, 0.04f, 0.6f), solid: false);
        }
        batch.Box(Surface.Painted, TownPalette.Teal, foot + new Vector3(0, 1.35f, 0.82f), new Vector3(0.8f, 0.3f, 0.12f), solid: false);
        batch.Box(Surface.Glow, Color.White, foot + new Vector3(0, 1.37f, 0.75f), new Vector3(0.35f, 0.15f, 0.02f), solid: false);
    }

    private static void YogaRoom(SceneryBatch batch)
    {
        Color[] mats = [TownPalette.Coral, TownPalette.Teal, TownPalette.Lilac, TownPalette.Sage, TownPalette.Mustard, TownPalette.Blush];
        var i = 0;
        foreach (var z in new[] { -54f, -49f, -44f })
        {
            foreach (var x in new[] { 73.5f, 78.5f })
            {
                // The counter runs on across both loops, so the six mats take the six colours in
                // turn, from Coral at (73.5, -54) to Blush at (78.5, -44); the remainder keeps the
                // index valid if mats are added.
                batch.Box(Surface.Painted, mats[i++ % mats.Length], new Vector3(x, 0.07f, z), new Vector3(1.8f, 0.02f, 0.65f), solid: false);
            }
        }
        batch.Box(Surface.Painted, Color.FromHex("#C9DCE4"), new Vector3(Partition + 0.1f, 1.6f, -44f), new Vector3(0.04f, 2.2f, 6f), solid: false);
        batch.Shape(Surface.Painted, TownPalette.DeepLeaf, UnitShapes.Ball, UnitShapes.Place(new Vector3(81f, 0.9f, -57f), new Vector3(0.7f, 0.9f, 0.7f)));
        batch.Shape(Surface.Painted, TownPalette.Oak, UnitShapes.Cylinder, UnitShapes.Place(new Vector3(81f, 0.3f, -57f), new Vector3(0.45f, 0.5f, 0.45f)));
    }

    /// <summary>The rolled-up mat by the yoga room wall, a piece of its own so a scene can hide it when the mat is laid out.</summary>
    private static SceneObject RolledMat(SceneObject gym, TownMaterials materials)
    {
        var mat = gym.CreateChild(TownLayout.Pieces.RolledYogaMat);
        // The target is a town position, so the parent's is taken away to get a local one; this
        // holds only while the gym's holder is neither turned nor scaled. The height of 0.18 is
        // the floor's 0.06 plus half the roll's thickness of 0.24.
        mat.LocalPosition = new Vector3(71f, 0.18f, -45f) - gym.Position;
        var renderer = mat.Add<MeshRenderer>();
        renderer.Mesh = MeshCombiner.Combine([new MeshPart(UnitShapes.Cylinder, UnitShapes.Lying(Vector3.Zero, 0.24f, 0.65f), TownPalette.Teal)], "Rolled yoga mat");
        renderer.SharedMaterial = materials[Surface.Painted];
        return mat;
    }

    /// <summary>The car park: asphalt, a path to the door, bays along its east side with one marked.</summary>
    private static void Parking(SceneryBatch batch, Area lot)
    {
        batch.Ground(Surface.Asphalt, Color.FromHex("#D8D8D8"), lot, 0.03f, 0.1f);
        // The path ends 0.25 past the wall's outer line, inside the doorway, and its z range of
        // -50 to -48 matches the 2 m west door.
        batch.Ground(Surface.Paving, TownPalette.Concrete, new Area(lot.MaxX, -50f, TownPlan.Gym.MinX + 0.25f, -48f), 0.06f, 0.1f);
        // MarkedBay is absent from the taken bays and must stay so, or a car would be parked on
        // it.
        ParkingLot.Row(batch, lot.MaxX - 2.6f, lot.MinZ + 1f, 8, MarkedBay, 90f, 0, 1, 5, 7);
    }

    /// <summary>The middle of a bay on the ground, counted from the lot's south end.</summary>
    public static Vector3 BayCentre(int bay) => ParkingLot.BayCentre(TownPlan.GymParking.MaxX - 2.6f, TownPlan.GymParking.MinZ + 1f, bay);
}
