/*
 * Fills a scene with a small demonstration room. Build sets up the camera and light, then the
 * fixed shell, the shapes, the gift box and the pool under one Room object, and only then calls
 * the parts from SandboxParts, so a part finds the room complete and may switch off or replace
 * what is there. Each mesh goes through Add, which the stage and streets code also use.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// "Sandbox": a lit room with a few shapes, a spinning gift box and a reflecting pool, to see the drawing work before
/// the game's scenes exist. Other developers add objects through <see cref="ISandboxPart"/>.
/// </summary>
public static class SandboxScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "Sandbox";

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var room = scene.CreateObject("Room");
        AddCameraAndLight(scene);
        AddShell(room);
        AddShapes(room);
        // Runs once the shell has all its children, and looks it up by the name AddShell gives it,
        // so the two strings must match. The gift box hangs from the room instead, because Spin
        // moves it each frame.
        StaticBatching.Combine(room.FindChild("Shell")!);
        AddGiftBox(room);
        AddPool(room);
        foreach (var part in SandboxParts.Find())
        {
            part.Build(scene, room);
        }
    }

    private static void AddCameraAndLight(Scene scene)
    {
        var view = scene.CreateObject("Main Camera");
        view.LocalPosition = new Vector3(0.4f, 2.6f, -6.4f);
        view.LookAt(new Vector3(0, 0.9f, 0.8f));
        var camera = view.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 55f;
        var sun = scene.CreateObject("Sun");
        // The sun stays at its default position, so the target point serves as the direction of
        // the light: mostly down, a little right and forward.
        sun.LookAt(new Vector3(0.35f, -1f, 0.6f));
        sun.Add<DirectionalLight>().Intensity = 0.7f;
        // Ambient light is set on the world's render system, not on an object of this scene.
        var rendering = scene.World.GetSystem<RenderSystem>();
        rendering.AmbientSky = Color.FromHex("#B9C3D9");
        rendering.AmbientGround = Color.FromHex("#8C7A6B");
    }

    private static void AddShell(SceneObject room)
    {
        var shell = room.CreateChild("Shell");
        var plaster = new Material(name: "Plaster") { Color = SandboxPalette.Plaster };
        var skirting = new Material(name: "Skirting") { Color = SandboxPalette.Skirting };
        var floor = new Material(name: "Floor") { MainTexture = SandboxTextures.Boards(), MainTextureScale = new Vector2(2, 2) };
        // The slab is 0.2 thick and centred at -0.1, so its top lies at exactly 0 and other
        // heights in the room count from there.
        Add(shell, "Floor", MeshShapes.Box(new Vector3(10, 0.2f, 10)), floor, new Vector3(0, -0.1f, 0));
        Add(shell, "Back wall", MeshShapes.Box(new Vector3(10, 4, 0.2f)), plaster, new Vector3(0, 2, 5));
        Add(shell, "Left wall", MeshShapes.Box(new Vector3(0.2f, 4, 10)), plaster, new Vector3(-5, 2, 0));
        Add(shell, "Right wall", MeshShapes.Box(new Vector3(0.2f, 4, 10)), plaster, new Vector3(5, 2, 0));
        // The wall is centred at 5 and 0.2 thick, so its inner face is at 4.9; a strip 0.08 deep
        // centred at 4.86 spans 4.82 to 4.90 and touches it without overlapping.
        Add(shell, "Back skirting", MeshShapes.Box(new Vector3(9.8f, 0.25f, 0.08f)), skirting, new Vector3(0, 0.125f, 4.86f));
        Add(shell, "Left skirting", MeshShapes.Box(new Vector3(0.08f, 0.25f, 9.8f)), skirting, new Vector3(-4.86f, 0.125f, 0));
        Add(shell, "Right skirting", MeshShapes.Box(new Vector3(0.08f, 0.25f, 9.8f)), skirting, new Vector3(4.86f, 0.125f, 0));
        for (var i = 0; i < 3; i++)
        {
            // The shelves come out at heights 1.2, 1.8 and 2.4.
            Add(shell, $"Shelf {i}", MeshShapes.Box(new Vector3(1.6f, 0.06f, 0.35f)), skirting, new Vector3(-3.2f, 1.2f + (i * 0.6f), 4.7f));
        }
    }

    private static void AddShapes(SceneObject room)
    {
        var shapes = room.CreateChild("Shapes");
        var ball = Add(shapes, "Ball", MeshShapes.Sphere(0.55f, 32, 20), new Material(name: "Coral") { Color = SandboxPalette.Coral }, new Vector3(-1.6f, 0.55f, 1.4f));
        ball.CastsBlobShadow = true;
        ball.BlobShadowRadius = 0.75f;
        var drum = Add(shapes, "Drum", MeshShapes.Cylinder(0.45f, 1.1f, 32), new Material(name: "Teal") { Color = SandboxPalette.Teal }, new Vector3(1.9f, 0.55f, 2.2f));
        drum.CastsBlobShadow = true;
        var figure = Add(shapes, "Figure", MeshShapes.Capsule(0.3f, 1.6f, 24, 16), new Material(name: "Lavender") { Color = SandboxPalette.Lavender }, new Vector3(-0.2f, 0.8f, 3.1f));
        figure.CastsBlobShadow = true;
        figure.BlobShadowRadius = 0.45f;
        var crate = new Material(name: "Mustard") { Color = SandboxPalette.Mustard };
        // One mesh and one material serve all three crates, so a change to either shows on each of
        // them.
        var box = MeshShapes.Box(new Vector3(0.7f, 0.7f, 0.7f));
        Add(shapes, "Crate", box, crate, new Vector3(3.3f, 0.35f, 3.6f));
        // The lower crate's top is at 0.7, so a centre of 0.7 + 0.35 = 1.05 rests this one on it.
        Add(shapes, "Crate on top", box, crate, new Vector3(3.35f, 1.05f, 3.55f)).Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        Add(shapes, "Crate beside", box, crate, new Vector3(2.5f, 0.35f, 3.9f)).Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.25f);
    }

    private static void AddGiftBox(SceneObject room)
    {
        var gift = Add(room, "Gift box", MeshShapes.Box(new Vector3(0.8f, 0.8f, 0.8f)), new Material(name: "Gift wrap") { MainTexture = SandboxTextures.GiftWrap() }, new Vector3(0.6f, 1.3f, 0.9f));
        // Spin multiplies its step in front of this rotation, so the box turns about the upright
        // axis and keeps its tilt.
        gift.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        gift.Owner.Add<Spin>();
        gift.CastsBlobShadow = true;
        gift.BlobShadowRadius = 0.45f;
        gift.BlobShadowGroundHeight = 0f;
        gift.Owner.LocalPosition = gift.Owner.LocalPosition with { Y = 1.3f };
    }

    private static void AddPool(SceneObject room)
    {
        var water = new Material(Shader.Mirror(), "Pool") { MainTexture = SandboxTextures.Ripples() };
        water.SetFloat("_ReflectionIntensity", 0.75f);
        water.SetFloat("_ShoreLineIntensity", 3f);
        water.SetFloat("_Alpha", 1f);
        // Raised 0.01 above the floor's top, since two surfaces at the same height would flicker.
        var pool = Add(room, "Pool", MeshShapes.Plane(2.6f, 1.8f, 1), water, new Vector3(-1.2f, 0.01f, -0.6f));
        pool.Owner.Layer = SandboxMirror.SurfaceLayer;
        pool.Owner.Add<SandboxMirror>();
    }

    /// <summary>
    /// Creates a child of the parent with a mesh renderer. The position is local to the parent, and
    /// callers reach the new object through the renderer's Owner.
    /// </summary>
    internal static MeshRenderer Add(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var holder = parent.CreateChild(name);
        holder.LocalPosition = position;
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
