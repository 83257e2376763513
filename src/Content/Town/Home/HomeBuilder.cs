/*
 * Assembles the home in two halves: still scenery goes into the site's shared batch, while hinged
 * doors and gates each get a pivoted object with a batch of its own. Build drives the helpers and
 * stores the doors, gates, screen and mirror in the TownObjects it is given. Batched pieces have
 * no meshes until TownKit finishes, whereas the television and mirror get their mesh and material
 * at once and bypass merging. Positions are written in town coordinates and made local by
 * subtracting the parent's position.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Home;

/// <summary>The Home: house, rooms, gardens and garage as still scenery, and its doors, gates and television as pieces of their own.</summary>
internal static class HomeBuilder
{
    /// <summary>The hinged doors: name, hinge on the floor, turn (the leaf runs along its +X), width.</summary>
    private static readonly (string Name, Vector3 Hinge, float Yaw, float Width)[] HingedDoors =
    [
        (TownLayout.DoorNames.Front, new(-54.11f, HomePlan.GroundFloor, -63f), -90f, 1f),
        (TownLayout.DoorNames.Back, new(-65.89f, HomePlan.GroundFloor, -68f), -90f, 0.9f),
        (TownLayout.DoorNames.Kitchen, new(-57f, HomePlan.GroundFloor, -64f), 0f, 0.9f),
        (TownLayout.DoorNames.LivingRoom, new(-60.5f, HomePlan.GroundFloor, -61f), 0f, 0.9f),
        (TownLayout.DoorNames.Nursery, new(-65f, HomePlan.UpperFloor, -64f), 0f, 0.9f),
        (TownLayout.DoorNames.SpareRoom, new(-57f, HomePlan.UpperFloor, -64f), 0f, 0.9f),
        (TownLayout.DoorNames.Bedroom, new(-64f, HomePlan.UpperFloor, -61f), 0f, 0.9f),
        (TownLayout.DoorNames.Bathroom, new(-56.5f, HomePlan.UpperFloor, -61f), 0f, 0.9f),
    ];

    /// <summary>
    /// Must run before the kit is finished, because finishing merges and then clears the parts
    /// collected here.
    /// </summary>
    public static void Build(TownKit kit, TownObjects objects)
    {
        var batch = kit.Batch(TownLayout.Sites.Home);
        HomeShell.Build(batch);
        HomeRooms.Build(batch);
        HomeGrounds.Build(batch);
        var home = kit.Holder(TownLayout.Sites.Home);
        foreach (var (name, hinge, yaw, width) in HingedDoors)
        {
            objects.AddDoor(Door(kit, home, name, hinge, yaw, width, name == TownLayout.DoorNames.Front ? TownPalette.Coral : TownPalette.WarmWhite));
        }
        objects.MainGate = MainGate(kit, home);
        objects.GarageGate = GarageGate(kit, home);
        objects.TvScreen = TvScreen(home);
        objects.BathroomMirror = Mirror(home);
        // The zone only affects how the batch is grouped at merge time, so registering it after
        // the rooms are placed still covers them. Door and gate leaves have separate batches and
        // are not grouped by it.
        batch.KeepApart(AddVisibilityZone(home));
    }

    /// <summary>From inside the house the town is drawn only where the windows and doorways show it, and from outside the rooms only through them.</summary>
    private static VisibilityZone AddVisibilityZone(SceneObject home)
    {
        var house = TownPlan.House;
        var zone = home.Add<VisibilityZone>();
        // The batch tests its parts' bounds against this zone in batch space, which equals town
        // space while the site stays at the origin.
        zone.Min = new Vector3(house.MinX, -1f, house.MinZ);
        zone.Max = new Vector3(house.MaxX, HomePlan.Eaves, house.MaxZ);
        foreach (var portal in HomeShell.Portals())
        {
            zone.AddPortal(portal);
        }
        return zone;
    }

    /// <summary>The bathroom mirror's glass above the sink, facing east into the room, with its own material.</summary>
    private static MeshRenderer Mirror(SceneObject home)
    {
        var mirror = home.CreateChild(TownLayout.Pieces.BathroomMirror);
        mirror.LocalPosition = new Vector3(-57.9f, HomePlan.UpperFloor + 1.65f, -59.6f) - home.Position;
        // A quarter turn about the vertical carries local +Z to +X, which is east here.
        mirror.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var renderer = mirror.Add<MeshRenderer>();
        renderer.Mesh = BoxMesh.Screen(0.55f, 0.7f);
        // A material of its own lets the mirror's look change without touching the shared town
        // surfaces.
        renderer.SharedMaterial = new Material(name: "Bathroom mirror") { Color = Color.FromHex("#DCEAF0") };
        return renderer;
    }

    private static SceneObject Door(TownKit kit, SceneObject home, string name, Vector3 hinge, float yaw, float width, Color paint)
    {
        var (door, leaf) = kit.Movable(home, name, hinge, yaw);
        const float height = 2.08f;
        // Centring the leaf at half its width puts the hinge at local zero, so turning the object
        // swings the door. A 0.9 m door spans 0.01 to 0.89, leaving 1 cm clear at each side. Only
        // this box is solid; the trim adds no colliders.
        leaf.Box(Surface.Painted, paint, new Vector3(width / 2, height / 2, 0), new Vector3(width - 0.02f, height, 0.05f));
        // At 0.07 deep against the leaf's 0.05, the panel stands 1 cm proud on both faces, which
        // keeps the surfaces from coinciding.
        leaf.Box(Surface.Painted, paint * 0.9f, new Vector3(width / 2, height * 0.68f, 0), new Vector3(width - 0.25f, 0.7f, 0.07f), solid: false);
        leaf.Box(Surface.Painted, paint * 0.9f, new Vector3(width / 2, height * 0.28f, 0), new Vector3(width - 0.25f, 0.6f, 0.07f), solid: false);
        leaf.Box(Surface.Painted, TownPalette.Mustard, new Vector3(width - 0.1f, 1f, 0), new Vector3(0.05f, 0.05f, 0.16f), solid: false);
        return door;
    }

    /// <summary>A barred garden gate spanning the drive, hinged at its south post.</summary>
    private static SceneObject MainGate(TownKit kit, SceneObject home)
    {
        var (gate, leaf) = kit.Movable(home, TownLayout.Pieces.MainGate, new Vector3(HomePlan.FenceX, 0, HomePlan.MainGateHingeZ), -90f);
        var w = HomePlan.MainGateWidth;
        var paint = TownPalette.Teal;
        leaf.Box(Surface.Painted, paint, new Vector3(w / 2, 1.25f, 0), new Vector3(w, 0.08f, 0.06f), solid: false);
        leaf.Box(Surface.Painted, paint, new Vector3(w / 2, 0.15f, 0), new Vector3(w, 0.08f, 0.06f), solid: false);
        // Bars reach from 0.125 to 1.275 high, so their ends sit inside the two rails.
        for (var x = 0.04f; x < w; x += 0.24f)
        {
            leaf.Box(Surface.Painted, paint, new Vector3(x, 0.7f, 0), new Vector3(0.05f, 1.15f, 0.05f), solid: false);
        }
        // One undrawn box blocks the whole gate, gaps between bars included, instead of a collider
        // per bar.
        leaf.Solid(new Vector3(w / 2, 0.7f, 0), new Vector3(w, 1.3f, 0.1f));
        return gate;
    }

    /// <summary>An up-and-over garage gate hung from its top edge at the garage front.</summary>
    private static SceneObject GarageGate(TownKit kit, SceneObject home)
    {
        // The pivot is the middle of the top edge, so the leaf is built downwards in negative Y
        // and its width runs along Z without any turn.
        var top = new Vector3(TownPlan.Garage.MaxX + 0.04f, HomePlan.GarageGateHeight, HomePlan.GarageGateSouthZ + (HomePlan.GarageGateWidth / 2));
        var (gate, leaf) = kit.Movable(home, TownLayout.Pieces.GarageGate, top);
        var (h, w) = (HomePlan.GarageGateHeight, HomePlan.GarageGateWidth);
        leaf.Box(Surface.Painted, TownPalette.WarmWhite, new Vector3(0, -h / 2, 0), new Vector3(0.05f, h, w));
        for (var y = 0.35f; y < h; y += 0.38f)
        {
            // The strip spans X 0.02 to 0.04 and the leaf's face is at 0.025, so it is bedded in
            // the leaf and shows only on the +X side.
            leaf.Box(Surface.Painted, TownPalette.Concrete, new Vector3(0.03f, -y, 0), new Vector3(0.02f, 0.03f, w - 0.1f), solid: false);
        }
        leaf.Box(Surface.Painted, TownPalette.Charcoal, new Vector3(0.05f, -h + 0.3f, 0), new Vector3(0.04f, 0.06f, 0.3f), solid: false);
        return gate;
    }

    /// <summary>The television's screen: a panel facing into the living room with its own unlit material and an idle picture.</summary>
    private static MeshRenderer TvScreen(SceneObject home)
    {
        var screen = home.CreateChild(TownLayout.Pieces.TvScreen);
        screen.LocalPosition = new Vector3(-62.8f, HomePlan.GroundFloor + 1.05f, -60.745f) - home.Position;
        var renderer = screen.Add<MeshRenderer>();
        renderer.Mesh = BoxMesh.Screen(1.3f, 0.74f);
        // Unlit keeps the picture's brightness independent of the scene's lights. The painter
        // ignores u, so the picture is a plain blend along v.
        renderer.SharedMaterial = new Material(Shader.Unlit(), "TV screen")
        {
            MainTexture = Texture.Paint(64, 36, (u, v) => Color.Lerp(Color.FromHex("#2F4A6D"), Color.FromHex("#6FA8DC"), v), "TV idle"),
        };
        return renderer;
    }
}
