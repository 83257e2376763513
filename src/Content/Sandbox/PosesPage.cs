/*
 * Builds one stage of posed characters so that motion graphs can be compared side by side. Build
 * makes the stage first, because the extra cameras and the rows are placed relative to it, then
 * fills it from front to back: holders and front row at z 0, middle row around z 2, back row at z
 * 3.8. Each character goes through Person, which parents it to the stage and assigns its graph.
 * Triggers and state changes come after that call, since they act on the assigned graph. Seats and
 * beds are boxes whose coordinates are matched to the characters by hand, so the two must be moved
 * together.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// The sandbox page "poses": the cut-scene clips side by side, with a character holding a gift box in both hands
/// and another a glass in the right hand, both by the hand-pose pass.
/// </summary>
public sealed class PosesPage : ISandboxPart
{
    /// <summary>The page's name for the "sandbox.page" setting.</summary>
    public const string Page = "poses";

    /// <summary>The page that looks closely at the two-handed hold.</summary>
    public const string HoldPage = "holding";

    /// <summary>The page that looks closely at sitting, eating, driving, sleeping and waking.</summary>
    public const string RestPage = "poses-rest";

    /// <summary>The page that looks closely at swimming and yoga.</summary>
    public const string SportPage = "poses-sport";

    private static readonly Material Furniture = new(name: "Sandbox furniture") { Color = Color.FromHex("#B48C68") };
    private static readonly Material Linen = new(name: "Sandbox linen") { Color = Color.FromHex("#DCE8F2") };

    /// <inheritdoc />
    public int Order => 101;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        var stage = SandboxStage.Create(scene, Page, new Vector3(80, 0, 0), new Vector3(0, 3.4f, -7.6f), new Vector3(0, 0.7f, 1.6f), Color.FromHex("#C9B8D9"), 16);
        // The close-up cameras are offset from the stage's position, so a changed stage position
        // carries them along. This one stands at x −3.9, midway between the two holders at −4.5
        // and −3.3.
        SandboxStage.AddCamera(scene, HoldPage, stage.LocalPosition + new Vector3(-3.9f, 1.45f, -2.3f), stage.LocalPosition + new Vector3(-3.9f, 1.05f, 0));
        SandboxStage.AddCamera(scene, RestPage, stage.LocalPosition + new Vector3(-0.5f, 2.6f, -2.2f), stage.LocalPosition + new Vector3(-0.5f, 0.6f, 2.0f));
        // At z 0.4 this camera is already past the front row at z 0, which therefore stays behind
        // it while it looks at the back row.
        SandboxStage.AddCamera(scene, SportPage, stage.LocalPosition + new Vector3(0, 2.2f, 0.4f), stage.LocalPosition + new Vector3(0, 0.8f, 3.8f));
        BuildHolders(scene, stage);
        BuildFrontRow(scene, stage);
        BuildMiddleRow(scene, stage);
        BuildBackRow(scene, stage);
    }

    private static void BuildHolders(Scene scene, SceneObject stage)
    {
        var both = Person(scene, stage, Cast.PregnantWoman, new Vector3(-4.5f, 0, 0), CharacterGraphs.CarryingBoth(), 20);
        // The box is a child of the hold, not of the stage, so it follows the hold, and its small
        // offset is measured from there.
        var gift = SandboxScene.Add(both.BothHandsHold, "Gift box", MeshShapes.Box(new Vector3(0.24f, 0.2f, 0.2f)), new Material(name: "Gift") { MainTexture = SandboxTextures.GiftWrap() }, Vector3.Zero);
        gift.Owner.LocalPosition = new Vector3(0, 0.02f, 0.02f);
        var poser = HoldPoser.BothHands(both);
        poser.LookTarget = gift.Owner;

        var right = Person(scene, stage, Cast.Partner, new Vector3(-3.3f, 0, 0), CharacterGraphs.CarryingRight(), -15);
        // The target hangs from the character's root, not from the hand, so it keeps its place
        // relative to the body. Under the hand it would move along with the very thing it guides.
        var glassHold = right.Root.CreateChild("Glass hold");
        glassHold.LocalPosition = new Vector3(0.2f, 1.15f, 0.38f);
        glassHold.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var glass = SandboxScene.Add(right.RightHandAnchor, "Glass", MeshShapes.Cylinder(0.035f, 0.12f, 16), new Material(name: "Glass") { Color = Color.FromHex("#9FD8EF") }, Vector3.Zero);
        // This quarter turn about X is the inverse of the target's, so the two cancel and the
        // glass keeps the root's upright when the anchor takes on the target's rotation.
        glass.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var holder = right.Model.Add<HoldPoser>();
        holder.RightTarget = glassHold;
    }

    private static void BuildFrontRow(Scene scene, SceneObject stage)
    {
        Person(scene, stage, Cast.PregnantWoman, new Vector3(-2.0f, 0, 0), CharacterGraphs.ReceivingParcel());
        Person(scene, stage, Cast.Courier, new Vector3(-1.1f, 0, 0), CharacterGraphs.Playing(ActivityClips.Talk()));
        Person(scene, stage, Cast.PregnantWoman, new Vector3(-0.2f, 0, 0), CharacterGraphs.Playing(ActivityClips.BrushTeeth()));
        Person(scene, stage, Cast.Trainer, new Vector3(0.8f, 0, 0), CharacterGraphs.Playing(ActivityClips.Celebrate()));
        Person(scene, stage, Cast.PregnantWoman, new Vector3(1.9f, 0, 0), CharacterGraphs.PushingPram(), speed: CharacterGraphs.WalkSpeed);
        Person(scene, stage, Cast.Walkers[0], new Vector3(3.0f, 0, 0), CharacterGraphs.Runner(), stopped: false);
        Person(scene, stage, Cast.PregnantWoman, new Vector3(4.0f, 0, 0), CharacterGraphs.Runner(), stopped: true);
    }

    private static void BuildMiddleRow(Scene scene, SceneObject stage)
    {
        // Seat adds 0.12 to z, so the box is centred at 1.97, almost under the character at 2.0.
        Seat(stage, new Vector3(-3.6f, 0, 1.85f));
        Person(scene, stage, Cast.Partner, new Vector3(-3.6f, 0, 2.0f), CharacterGraphs.Seated());
        Seat(stage, new Vector3(-2.4f, 0, 1.85f));
        Person(scene, stage, Cast.PregnantWoman, new Vector3(-2.4f, 0, 2.0f), CharacterGraphs.Playing(RestClips.Eat()));
        Seat(stage, new Vector3(-1.2f, 0, 1.85f));
        Person(scene, stage, Cast.PregnantWoman, new Vector3(-1.2f, 0, 2.0f), CharacterGraphs.Playing(RestClips.SitAtWheel()));
        Bed(stage, new Vector3(0.6f, 0, 2.0f));
        Person(scene, stage, Cast.PregnantWoman, new Vector3(0.6f, 0, 2.0f), CharacterGraphs.Sleeper(), yaw: 90);
        Bed(stage, new Vector3(2.6f, 0, 2.0f));
        var waking = Person(scene, stage, Cast.PregnantWoman, new Vector3(2.6f, 0, 2.0f), CharacterGraphs.Sleeper(), yaw: 90);
        // The trigger tells this sleeper apart from the one on the first bed, which has the same
        // graph and is left alone.
        waking.Player.Fire("WakeUp");
    }

    private static void BuildBackRow(Scene scene, SceneObject stage)
    {
        // The swimmer graph is shown twice: here with Speed 1.2 and raised 0.35, next with Speed
        // left at 0 on the floor.
        Person(scene, stage, Cast.Swimmer, new Vector3(-3.2f, 0.35f, 3.8f), CharacterGraphs.Swimmer(), yaw: 70, speed: 1.2f);
        Person(scene, stage, Cast.Swimmer, new Vector3(-1.8f, 0, 3.8f), CharacterGraphs.Swimmer());
        Person(scene, stage, Cast.PregnantWoman, new Vector3(-0.4f, 0, 3.8f), CharacterGraphs.Yoga());
        // Of the three yoga characters the first keeps the graph's own start, while this one and
        // the next are put straight into a named state.
        var tree = Person(scene, stage, Cast.PregnantWoman, new Vector3(0.9f, 0, 3.8f), CharacterGraphs.Yoga());
        tree.Player.EnterState("Tree");
        var stretch = Person(scene, stage, Cast.SwimmingInstructor, new Vector3(2.2f, 0, 3.8f), CharacterGraphs.Yoga());
        stretch.Player.EnterState("SideStretch");
        Person(scene, stage, Cast.Doctor, new Vector3(3.5f, 0, 3.8f), CharacterGraphs.Playing(ActivityClips.Talk()));
    }

    /// <summary>
    /// Positions are in stage coordinates and yaw is in degrees. The stopped argument counts only
    /// for a graph named "Runner"; for other graphs it is ignored.
    /// </summary>
    private static Character Person(Scene scene, SceneObject stage, CharacterLook look, Vector3 position, MotionGraph graph, float yaw = 0, float speed = 0, bool stopped = true)
    {
        var character = CharacterFactory.Create(scene, look);
        character.Root.SetParent(stage, keepWorldPlacement: false);
        character.Root.LocalPosition = position;
        // The half turn points the character's local +Z at the stage's −Z, the side the page's
        // main camera is on. Yaw is added to it: 90 gives 270° in all, which points local +Z along
        // the stage's −X.
        character.Root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI + yaw * MathF.PI / 180);
        character.Player.Graph = graph;
        character.Player.Set("Speed", speed);
        // The graph is recognised by its name, so renaming it would silently skip this branch. For
        // a runner the caller's speed is overwritten with 1.
        if (graph.Name == "Runner")
        {
            character.Player.Set("Stopped", stopped);
            character.Player.Set("Speed", 1f);
        }
        return character;
    }

    /// <summary>
    /// The position is a point on the floor: 0.225 is half the box's height, so its underside rests
    /// at the given y.
    /// </summary>
    private static void Seat(SceneObject stage, Vector3 position) =>
        SandboxScene.Add(stage, "Seat", MeshShapes.Box(new Vector3(0.45f, 0.45f, 0.42f)), Furniture, position + new Vector3(0, 0.225f, 0.12f));

    /// <summary>
    /// Half the height of 0.5 lifts the box onto the floor. The sleeper's root is not raised to
    /// match, so a new height also shifts the top against the pose.
    /// </summary>
    private static void Bed(SceneObject stage, Vector3 position) =>
        SandboxScene.Add(stage, "Bed", MeshShapes.Box(new Vector3(0.9f, 0.5f, 1.9f)), Linen, position + new Vector3(0, 0.25f, 0));
}
