/*
 * Builds a stage of movable props from boxes and one sphere per door, each driven by its own
 * motion graph. Every builder follows the same path: a root object, fixed parts under it, a pivot
 * child named by a PropGraphs constant, moving parts under the pivot, and a MotionPlayer on the
 * root. The graph is assigned before a trigger is fired or a parameter set, since both address
 * that graph. Pivots sit on the hinge line and their parts are offset from there, so turning a
 * pivot swings the part about its edge instead of its middle.
 */
using System.Numerics;
using NineMonths.Content.Characters.Props;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Sandbox;

/// <summary>The sandbox page "props": doors opened each way, the gate, the barrier, the garage door and a cupboard, moved by their graphs.</summary>
public sealed class PropsPage : ISandboxPart
{
    /// <summary>The page's name for the "sandbox.page" setting.</summary>
    public const string Page = "props";

    private static readonly Material Wood = new(name: "Door wood") { Color = Color.FromHex("#C98B5A") };
    private static readonly Material Frame = new(name: "Door frame") { Color = Color.FromHex("#F2EEE6") };
    private static readonly Material Metal = new(name: "Gate metal") { Color = Color.FromHex("#4F6D7A") };
    /// <summary>
    /// Splits the texture into eight equal bands along x, even ones red and odd ones white. For
    /// example x 0.3 gives (int)2.4 = 2, a red band, and x 0.2 gives 1, a white one.
    /// </summary>
    private static readonly Material Stripes = new(name: "Barrier stripes") { MainTexture = Texture.Paint(64, 8, (x, _) => ((int)(x * 8) & 1) == 0 ? Color.FromHex("#E63946") : Color.White, "Barrier stripes") };

    /// <inheritdoc />
    public int Order => 102;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        var stage = SandboxStage.Create(scene, Page, new Vector3(120, 0, 0), new Vector3(-2.5f, 5.5f, -9f), new Vector3(-0.5f, 0.6f, 1.8f), Color.FromHex("#B9C9B5"), 18);
        Door(stage, new Vector3(-6, 0, 1), "OpenDoor");
        Door(stage, new Vector3(-4.4f, 0, 1), "OpenDoorRight");
        // With no trigger this door stays in whatever state its graph starts in, for comparison
        // with the two that are opened.
        Door(stage, new Vector3(-2.8f, 0, 1), null);
        Gate(stage, new Vector3(0, 0, 1.5f));
        Barrier(stage, new Vector3(3.2f, 0, 0.5f));
        Garage(stage, new Vector3(5.6f, 0, 2));
        Cupboard(stage, new Vector3(2.4f, 0, 3.5f));
    }

    /// <summary>
    /// A null trigger leaves the graph untouched after it is assigned; any other value is fired
    /// once.
    /// </summary>
    private static void Door(SceneObject stage, Vector3 position, string? trigger)
    {
        var door = stage.CreateChild("Door");
        door.LocalPosition = position;
        SandboxScene.Add(door, "Left post", MeshShapes.Box(new Vector3(0.1f, 2.1f, 0.12f)), Frame, new Vector3(-0.5f, 1.05f, 0));
        SandboxScene.Add(door, "Right post", MeshShapes.Box(new Vector3(0.1f, 2.1f, 0.12f)), Frame, new Vector3(0.5f, 1.05f, 0));
        SandboxScene.Add(door, "Lintel", MeshShapes.Box(new Vector3(1.1f, 0.1f, 0.12f)), Frame, new Vector3(0, 2.1f, 0));
        // The pivot's name comes from the class that also supplies the graph, so keep the constant
        // here instead of a literal that could drift from it.
        var hinge = door.CreateChild(PropGraphs.DoorHinge);
        hinge.LocalPosition = new Vector3(-0.44f, 0, 0);
        // Half the leaf's width as offset puts its edge on the hinge: it spans −0.44 to 0.44 in
        // the door's space, leaving 0.01 to the posts, whose inner faces are at ±0.45.
        SandboxScene.Add(hinge, "Leaf", MeshShapes.Box(new Vector3(0.88f, 2.02f, 0.05f)), Wood, new Vector3(0.44f, 1.01f, 0));
        SandboxScene.Add(hinge, "Handle", MeshShapes.Sphere(0.035f), Metal, new Vector3(0.78f, 1.0f, -0.05f));
        var player = door.Add<MotionPlayer>();
        player.Graph = PropGraphs.Door();
        if (trigger is not null)
        {
            player.Fire(trigger);
        }
    }

    private static void Gate(SceneObject stage, Vector3 position)
    {
        var gate = stage.CreateChild("Main gate");
        gate.LocalPosition = position;
        // Side mirrors one layout for both leaves: posts and hinges go outwards with it, bars and
        // rails use −side to reach back to the middle.
        foreach (var (name, side) in new[] { (PropGraphs.GateLeftHinge, -1f), (PropGraphs.GateRightHinge, 1f) })
        {
            SandboxScene.Add(gate, $"{name} post", MeshShapes.Box(new Vector3(0.15f, 1.5f, 0.15f)), Frame, new Vector3(1.5f * side, 0.75f, 0));
            var hinge = gate.CreateChild(name);
            hinge.LocalPosition = new Vector3(1.42f * side, 0, 0);
            for (var bar = 0; bar < 6; bar++)
            {
                // On the left leaf the bars run from −1.42 + 0.12 = −1.30 to −1.42 + 1.37 = −0.05.
                // The rails end at −0.02, so the closed leaves keep a gap of 0.04.
                SandboxScene.Add(hinge, $"Bar {bar}", MeshShapes.Box(new Vector3(0.04f, 1.1f, 0.04f)), Metal, new Vector3(-side * (0.12f + bar * 0.25f), 0.7f, 0));
            }
            SandboxScene.Add(hinge, "Rail", MeshShapes.Box(new Vector3(1.4f, 0.06f, 0.05f)), Metal, new Vector3(-side * 0.7f, 1.2f, 0));
            SandboxScene.Add(hinge, "Lower rail", MeshShapes.Box(new Vector3(1.4f, 0.06f, 0.05f)), Metal, new Vector3(-side * 0.7f, 0.2f, 0));
        }
        // One player on the shared root serves both hinges, so a single parameter opens the two
        // leaves.
        var player = gate.Add<MotionPlayer>();
        player.Graph = PropGraphs.Gate();
        player.Set("isOpen", true);
    }

    private static void Barrier(SceneObject stage, Vector3 position)
    {
        var barrier = stage.CreateChild("Barrier");
        barrier.LocalPosition = position;
        SandboxScene.Add(barrier, "Post", MeshShapes.Box(new Vector3(0.25f, 1.0f, 0.25f)), Metal, new Vector3(0, 0.5f, 0));
        var arm = barrier.CreateChild(PropGraphs.BarrierArm);
        // The pivot is far enough forward for the pole to pass the post: the pole's back is at z
        // −0.13 and the post's front at −0.125.
        arm.LocalPosition = new Vector3(0, 0.9f, -0.16f);
        SandboxScene.Add(arm, "Pole", MeshShapes.Box(new Vector3(2.6f, 0.09f, 0.06f)), Stripes, new Vector3(-1.3f, 0, 0));
        var player = barrier.Add<MotionPlayer>();
        player.Graph = PropGraphs.Barrier();
        player.Fire("Open");
    }

    private static void Garage(SceneObject stage, Vector3 position)
    {
        var garage = stage.CreateChild("Garage");
        garage.LocalPosition = position;
        SandboxScene.Add(garage, "Left wall", MeshShapes.Box(new Vector3(0.2f, 2.4f, 1.2f)), Frame, new Vector3(-1.35f, 1.2f, 0.6f));
        SandboxScene.Add(garage, "Right wall", MeshShapes.Box(new Vector3(0.2f, 2.4f, 1.2f)), Frame, new Vector3(1.35f, 1.2f, 0.6f));
        SandboxScene.Add(garage, "Roof", MeshShapes.Box(new Vector3(2.9f, 0.2f, 1.2f)), Frame, new Vector3(0, 2.5f, 0.6f));
        var door = garage.CreateChild(PropGraphs.GarageDoor);
        // The pivot is at the top edge and the panel hangs 2.3 down to the floor. Its width of 2.5
        // exactly fills the space between the walls' inner faces at ±1.25.
        door.LocalPosition = new Vector3(0, 2.3f, 0);
        SandboxScene.Add(door, "Panel", MeshShapes.Box(new Vector3(2.5f, 2.3f, 0.06f)), Metal, new Vector3(0, -1.15f, 0));
        // Only the graph is assigned here, with no trigger or parameter, so the movement is
        // whatever the graph does from its start.
        garage.Add<MotionPlayer>().Graph = PropGraphs.GarageGate();
    }

    private static void Cupboard(SceneObject stage, Vector3 position)
    {
        var cupboard = stage.CreateChild("Cupboard");
        cupboard.LocalPosition = position;
        SandboxScene.Add(cupboard, "Body", MeshShapes.Box(new Vector3(0.9f, 1.8f, 0.5f)), Wood, new Vector3(0, 0.9f, 0.25f));
        var hinge = cupboard.CreateChild(PropGraphs.CupboardHinge);
        // Half the door's thickness of 0.04 is taken up by this z offset, so its back lies flush
        // with the body's front at z 0 and does not sink into it.
        hinge.LocalPosition = new Vector3(-0.44f, 0, -0.02f);
        SandboxScene.Add(hinge, "Door", MeshShapes.Box(new Vector3(0.86f, 1.7f, 0.04f)), Frame, new Vector3(0.43f, 0.9f, 0));
        var player = cupboard.Add<MotionPlayer>();
        player.Graph = PropGraphs.Cupboard();
        player.Set("isOpen_Obj_1", true);
    }
}
