/*
 * Assembles a small walkable room in which the whole gameplay interface can be tried with real
 * game components behind it. Register hands Build to the scene registry; Build makes the room and
 * the player first, then the core components, then the interface that is wired to them. The
 * finished pieces travel on in an InterfacePreviewRig, which PreviewShortcuts uses to force single
 * states from the function keys. The order in Build matters, because each step takes objects that
 * an earlier one created.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Core;
using NineMonths.Game.ThirdPersonController;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// "GameplayInterfacePreview": the gameplay interface over a plain room with the player character, wired to a real
/// game manager, screens' handler and timer on one walking level, to look at and click through the interface.
/// </summary>
public static class InterfacePreviewScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "GameplayInterfacePreview";

    /// <summary>Seconds on the preview level's clock.</summary>
    public const float LevelSeconds = 90;

    /// <summary>Registers the scene.</summary>
    public static void Register(SceneRegistry registry) => registry.Register(Name, scene => Build(scene));

    /// <summary>Builds the scene and returns what it is made of.</summary>
    public static InterfacePreviewRig Build(Scene scene)
    {
        AddRoom(scene);
        // The player comes before the interface, because the handlers below take the
        // ThirdPersonInput that AddPlayer puts on it.
        var player = AddPlayer(scene, out var camera);
        var core = scene.CreateObject("GameplayCore");
        var screens = core.Add<GameplayButtonsHandler>();
        var timer = core.CreateChild("Timer").Add<Timer>();
        var manager = core.CreateChild("GameManager").Add<GameManager>();
        var parts = GameplayInterface.Build(scene, new GameplayInterfaceHandlers(manager, screens, player.Get<ThirdPersonInput>(), null));
        parts.AssignTo(manager, screens, timer);
        // The scene builds no car, so the colour dialog gets a fresh material to work on.
        CarColourDialogBuilder.Build(parts, new Material(name: "Preview car paint"));
        manager.timer = timer;
        manager.PlayerCharacter = player;
        manager.CharacterCamera = camera;
        // Adds two separate entries with equal values: levelTime receives 90 * 60 = 5400, and
        // playerPos is the player's own object, not a marker placed in the room.
        for (var i = 0; i < 2; i++)
        {
            manager.levelsInfo.Add(new LevelInfo
            {
                playerPos = player,
                levelTime = LevelSeconds * 60,
                isCharacterLevel = true,
                ObjectiveText = "Walk over to the window.",
            });
        }
        // These labels are filled by hand with the same sentence as the level entries; change them
        // together, or the screen and the level will tell different objectives.
        parts.ObjectiveScreenTitle.Text = "A new day";
        parts.ObjectiveScreenText.Text = "Walk over to the window.";
        parts.ObjectiveText.Text = "Walk over to the window.";
        var rig = new InterfacePreviewRig(manager, screens, timer, player, parts);
        // The shortcuts return early from each frame while Rig is null, so they do nothing until
        // this assignment.
        core.Add<PreviewShortcuts>().Rig = rig;
        return rig;
    }

    /// <summary>
    /// The floor is centred at -0.1 with a height of 0.2, so its top lies at y = 0, where the walls
    /// (centre 2, height 4) begin. Walls stand on three edges of the 14 by 14 floor; the side at z
    /// = -7 stays open.
    /// </summary>
    private static void AddRoom(Scene scene)
    {
        var room = scene.CreateObject("Room");
        var floor = new Material(name: "PreviewFloor") { Color = Color.FromHex("#D9C2A7") };
        var wall = new Material(name: "PreviewWall") { Color = Color.FromHex("#F3E7D7") };
        Solid(room, "Floor", new Vector3(0, -0.1f, 0), new Vector3(14, 0.2f, 14), floor);
        Solid(room, "BackWall", new Vector3(0, 2, 7), new Vector3(14, 4, 0.2f), wall);
        Solid(room, "LeftWall", new Vector3(-7, 2, 0), new Vector3(0.2f, 4, 14), wall);
        Solid(room, "RightWall", new Vector3(7, 2, 0), new Vector3(0.2f, 4, 14), wall);
        var sun = scene.CreateObject("Sun");
        sun.LookAt(new Vector3(0.35f, -1f, 0.6f));
        sun.Add<DirectionalLight>().Intensity = 0.7f;
        var rendering = scene.World.GetSystem<RenderSystem>();
        rendering.AmbientSky = Color.FromHex("#B9C3D9");
        rendering.AmbientGround = Color.FromHex("#8C7A6B");
    }

    private static SceneObject AddPlayer(Scene scene, out SceneObject cameraObject)
    {
        var player = CharacterFactory.PregnantWoman(scene, name: "Player").Root;
        player.Tag = "Player";
        var capsule = player.Add<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.7f;
        // Half of the 1.7 height, so the capsule stands on the player's origin instead of being
        // centred on it.
        capsule.Center = new Vector3(0, 0.85f, 0);
        player.Add<PhysicsBody>().UseGravity = false;
        player.Add<CharacterMover>();
        var input = player.Add<ThirdPersonInput>();
        var character = player.Add<ThirdPersonCharacter>();
        cameraObject = scene.CreateObject("CharacterCamera");
        cameraObject.Add<Camera>().IsMain = true;
        var follow = cameraObject.Add<ThirdPersonCamera>();
        follow.Target = player;
        // The camera and the character share one input component, and the character also holds the
        // camera, so both must exist before the links are made.
        follow.Input = input;
        character.Input = input;
        character.Camera = follow;
        return player;
    }

    /// <summary>
    /// One size feeds both the mesh and the collider, so what is seen and what blocks the player
    /// stay the same box.
    /// </summary>
    private static void Solid(SceneObject parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var holder = parent.CreateChild(name);
        holder.LocalPosition = position;
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = MeshShapes.Box(size);
        renderer.SharedMaterial = material;
        holder.Add<BoxCollider>().Size = size;
    }
}
