/*
 * Draws small scenes in one hidden window and judges the pixels that come out. The only test opens
 * the window and a temporary folder and hands both to a series of checks, which run in turn on its
 * thread. Each check builds its own world, usually through SceneWith, AddCamera and AddBox, wraps
 * it in a WindowLoop, steps a few frames, captures a PNG and reads it back with PictureCheck. Some
 * compare single pixels with an expected colour; others capture the same scene in two ways and
 * compare the pictures.
 */
using System.Numerics;
using NineMonths.Backend.Interface;
using NineMonths.Backend.Plugins;
using NineMonths.Backend.Window;
using NineMonths.Content.Sandbox;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using EngineColor = NineMonths.Engine.Rendering.Color;
using UiImage = NineMonths.Engine.UI.Image;

namespace NineMonths.Backend.Tests.Drawing;

/// <summary>
/// Real drawing in a hidden window. The window library keeps one window per process and answers only on the thread
/// that opened it, so everything runs inside one test.
/// </summary>
public partial class WindowedDrawingTests
{
    /// <summary>
    /// Seconds of game time per stepped frame; Step passes it on whatever the real time taken.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Opens the window once and runs every check inside it; an assertion that fails ends the run,
    /// so the checks after it do not execute. The checks share nothing but the window and the
    /// folder, so each must use file names of its own and dispose its loop and world before the
    /// next begins.
    /// </summary>
    [DisplayFact]
    public void A_hidden_window_draws_lit_scenes_render_textures_and_captures()
    {
        // Multisampling is off, and the first check expects the GraphicsQuality system to report
        // just that.
        using var window = GameWindow.Open(new WindowOptions { Width = 640, Height = 360, Hidden = true, Multisampling = false }, out var problem);
        Assert.True(window is not null, problem);
        var folder = Directory.CreateTempSubdirectory("nine-months-drawing-").FullName;

        LitFacesAreBrighterThanShadedOnesAndUploadsHappenOnce(window, folder);
        ARenderTextureShowsWhatItsCameraDrew(window, folder);
        ATexturesFirstRowIsItsTop(window, folder);
        TheSandboxIsNotBlankAndCapturesScale(window, folder);
        SurfacesWithoutTexturesLookAsWithAPlainWhiteOneAndNoGlow(window, folder);
        TheFocusRingRoundASeeThroughControlLeavesItsFaceClear(window, folder);
        LargePanelsPaintedInPartsLookAsPaintedWhole(window, folder);
        TheLitProgramShowsSunAmbientSheenAndHazeAsItsFormulaSays(window, folder);
        TheSkyFillsWhatOpaqueItemsLeaveOpenAndShowsThroughSeeThroughOnes(window, folder);
        AJointedFigureLooksAsItsPiecesDrawnOneByOne(window, folder);
        ItemsDrawnWithTheirStateKeptBoundLookAsDrawnOneByOne(window, folder);
    }

    /// <summary>
    /// Proves two things with one still box: meshes and materials are not uploaded again on later
    /// frames, and the sun shades faces by their direction. The sunlight meets the top face at a
    /// cosine of about 0.94 and the front face at about 0.19, so the top has to be clearly
    /// brighter.
    /// </summary>
    private static void LitFacesAreBrighterThanShadedOnesAndUploadsHappenOnce(GameWindow window, string folder)
    {
        using var world = SceneWith(scene =>
        {
            var camera = AddCamera(scene, new Vector3(2.2f, 2.4f, -3f), Vector3.Zero);
            camera.ClearMode = CameraClearMode.SolidColor;
            scene.CreateObject("Sun").LookAt(new Vector3(0.3f, -1f, 0.2f));
            scene.World.FindObject("Sun")!.Add<DirectionalLight>();
            AddBox(scene, "Box", Vector3.Zero, new Material { Color = EngineColor.FromHex("#D0B090") });
        });
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        var quality = world.GetSystem<GraphicsQuality>();
        Assert.NotEmpty(window.RendererName);
        // The loop passes the window's renderer name and multisampling on to the world's quality
        // settings, so this can only hold once the loop exists.
        Assert.Equal((window.RendererName, false), (quality.RendererName, quality.WindowMultisampling));
        Step(loop, 2);
        // Two frames are allowed for first uploads; the ten after them must add none, as nothing
        // in the scene changes.
        var uploadsAfterStart = loop.Resources.UploadCount;
        Step(loop, 10);
        Assert.Equal(uploadsAfterStart, loop.Resources.UploadCount);

        var path = Path.Combine(folder, "box.png");
        Assert.Null(loop.Capture(path));
        using var picture = new PictureCheck(path);
        var camera = world.GetSystem<RenderSystem>().MainCamera!;
        // The box is one unit wide and centred on the origin, so these are the middles of its top
        // face and of the face towards the camera.
        var top = Screen(camera, new Vector3(0, 0.5f, 0));
        var front = Screen(camera, new Vector3(0, 0, -0.5f));
        Assert.True(picture.Brightness(top) > picture.Brightness(front) + 20, $"top {picture.Brightness(top)} should be brighter than the shaded front {picture.Brightness(front)}");
    }

    /// <summary>
    /// A second camera draws into a 64 by 64 texture, and the main camera sees that texture on a
    /// box. The second camera sees nothing but its own green background, so green in the middle of
    /// the picture can only have come through the texture.
    /// </summary>
    private static void ARenderTextureShowsWhatItsCameraDrew(GameWindow window, string folder)
    {
        var screenTexture = new RenderTexture(64, 64, 16, "Monitor");
        using var world = SceneWith(scene =>
        {
            var main = AddCamera(scene, new Vector3(0, 0, -3), Vector3.Zero);
            main.ClearMode = CameraClearMode.SolidColor;
            main.Background = EngineColor.Black;
            // It stands 50 units off and looks away from the monitor, so the box never enters its
            // own picture.
            var feed = AddCamera(scene, new Vector3(0, 0, -50), new Vector3(0, 0, -60));
            // AddCamera makes every camera the main one, so this has to be undone for the window
            // to keep showing the first.
            feed.IsMain = false;
            feed.Depth = -1;
            feed.ClearMode = CameraClearMode.SolidColor;
            feed.Background = EngineColor.FromHex("#20C040");
            feed.TargetTexture = screenTexture;
            var monitor = AddBox(scene, "Monitor", Vector3.Zero, new Material(Shader.Unlit()) { MainTexture = screenTexture });
            monitor.Owner.LocalScale = new Vector3(2, 2, 0.1f);
        });
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        Step(loop, 3);

        var path = Path.Combine(folder, "monitor.png");
        Assert.Null(loop.Capture(path));
        using var picture = new PictureCheck(path);
        var centre = picture.At(new Vector2(picture.Width / 2f, picture.Height / 2f));
        // The background is #20C040, or 32, 192, 64, and the limits leave room around it. The main
        // camera clears to black, so a missing monitor would fail on green.
        Assert.True(centre.G > 150 && centre.R < 80 && centre.B < 110, $"the monitor shows {centre.R},{centre.G},{centre.B}, not the feed camera's green");
    }

    /// <summary>
    /// Fixes which way up textures are: the rows painted with y below 0.5 come first and must
    /// appear at the top of an upright face. A flipped upload or flipped texture coordinates would
    /// swap red and blue.
    /// </summary>
    private static void ATexturesFirstRowIsItsTop(GameWindow window, string folder)
    {
        var picture = NineMonths.Engine.Rendering.Texture.Paint(8, 8, (_, y) => y < 0.5f ? EngineColor.FromHex("#E03030") : EngineColor.FromHex("#3050E0"), "Red over blue");
        // Without blending between texels, the border between the colours stays sharp.
        picture.Filter = TextureFilter.Point;
        using var world = SceneWith(scene =>
        {
            AddCamera(scene, new Vector3(0, 0, -3), Vector3.Zero).ClearMode = CameraClearMode.SolidColor;
            var sign = AddBox(scene, "Sign", Vector3.Zero, new Material(Shader.Unlit()) { MainTexture = picture });
            sign.Owner.LocalScale = new Vector3(2, 2, 0.1f);
        });
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        Step(loop, 2);

        var path = Path.Combine(folder, "sign.png");
        Assert.Null(loop.Capture(path));
        using var check = new PictureCheck(path);
        var camera = world.GetSystem<RenderSystem>().MainCamera!;
        // The sign is 2 high and 0.1 deep, so y of 0.5 and -0.5 on its front at z -0.05 are the
        // middles of its upper and lower halves, well away from the border.
        var upper = check.At(Screen(camera, new Vector3(0, 0.5f, -0.05f)));
        var lower = check.At(Screen(camera, new Vector3(0, -0.5f, -0.05f)));
        Assert.True(upper.R > 180 && upper.B < 90, $"the upper half shows {upper.R},{upper.G},{upper.B}, not the texture's first rows (red)");
        Assert.True(lower.B > 180 && lower.R < 90, $"the lower half shows {lower.R},{lower.G},{lower.B}, not the texture's last rows (blue)");
    }

    /// <summary>
    /// Draws the real sandbox scene for half a second of game time, then takes a capture at double
    /// size through the render system instead of the loop's own Capture. A blank or nearly plain
    /// picture fails on its number of colours.
    /// </summary>
    private static void TheSandboxIsNotBlankAndCapturesScale(GameWindow window, string folder)
    {
        using var world = new World();
        world.Scenes.Registry.Register(SandboxScene.Name, SandboxScene.Build);
        world.Scenes.Open(SandboxScene.Name);
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        Step(loop, 30);

        // This only files a request; the next frame carries it out, so the step must come before
        // IsDone, Error or the file are looked at.
        var request = world.GetSystem<RenderSystem>().CaptureScreen(Path.Combine(folder, "sandbox-2x.png"), 2);
        Step(loop, 1);
        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        using var picture = new PictureCheck(request.Path);
        // Twice the window each way: a 640 by 360 window gives 1280 by 720.
        Assert.Equal((window.Width * 2, window.Height * 2), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 500, $"the sandbox shows only {picture.DistinctColours()} colours");
        Assert.True(picture.LeastOpacity() == 255, $"the capture is see-through in places (opacity {picture.LeastOpacity()}), unlike the window");
    }

    /// <summary>
    /// A material without textures must look the same as one with a white main texture and a black
    /// glow. White leaves the colour as it is when multiplied, and black emission adds nothing, so
    /// any difference comes from what is bound when a texture is absent.
    /// </summary>
    private static void SurfacesWithoutTexturesLookAsWithAPlainWhiteOneAndNoGlow(GameWindow window, string folder)
    {
        var white = NineMonths.Engine.Rendering.Texture.Solid(EngineColor.White, name: "White");
        var bare = CaptureSurfaces(window, Path.Combine(folder, "bare.png"), _ => { });
        var textured = CaptureSurfaces(window, Path.Combine(folder, "textured.png"), material =>
        {
            material.MainTexture = white;
            material.EmissionTexture = white;
            material.EmissionColor = EngineColor.Black;
        });
        using var withoutTextures = new PictureCheck(bare);
        using var withTextures = new PictureCheck(textured);
        var background = withTextures.At(Vector2.Zero);
        var (differing, covered) = (0, 0);
        // Samples every twelfth pixel both ways, 53 by 30 points in a 640 by 360 picture.
        for (var y = 4; y < withTextures.Height; y += 12)
        {
            for (var x = 4; x < withTextures.Width; x += 12)
            {
                var a = withoutTextures.At(new Vector2(x, y));
                var b = withTextures.At(new Vector2(x, y));
                // Two levels of difference per channel pass as rounding.
                differing += Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 2 ? 1 : 0;
                covered += b.R != background.R || b.G != background.G || b.B != background.B ? 1 : 0;
            }
        }
        // Guards the next assertion, which two empty pictures would also pass.
        Assert.True(covered > 60, $"the textured surfaces cover only {covered} sampled pixels");
        Assert.True(differing == 0, $"{differing} sampled pixels differ between surfaces without textures and with a plain white one");
    }

    // A locked level's veil is see-through: the ring drawn under it must stay a ring, not tint the whole card.
    private static void TheFocusRingRoundASeeThroughControlLeavesItsFaceClear(GameWindow window, string folder)
    {
        using var world = SceneWith(scene =>
        {
            var camera = AddCamera(scene, new Vector3(0, 0, -3), Vector3.Zero);
            camera.ClearMode = CameraClearMode.SolidColor;
            camera.Background = EngineColor.Black;
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<Canvas>();
            var veil = canvas.CreateChild("Veil");
            var rect = veil.Add<UiRect>();
            rect.Anchor(new Vector2(0.5f), new Vector2(0.5f));
            rect.Size = new Vector2(600, 300);
            // Half-transparent white over black gives an even grey, so any ring colour beneath it
            // would pull red away from blue.
            veil.Add<UiImage>().Color = EngineColor.White.WithAlpha(0.5f);
            var button = veil.Add<Button>();
            // The ring is drawn for the focused control, and no input arrives here to focus one.
            scene.World.GetSystem<InterfaceSystem>().Focused = button;
        });
        // Canvases are drawn by the interface plugin, so this loop needs it where the scene-only
        // checks pass no plugins.
        using var loop = new WindowLoop(world, window, [new InterfacePlugin()]);
        Step(loop, 3);

        var path = Path.Combine(folder, "focused-veil.png");
        Assert.Null(loop.Capture(path));
        using var picture = new PictureCheck(path);
        static bool Yellow(Raylib_cs.Color c) => c.R > 180 && c.G > 150 && c.B < 110;
        var face = picture.At(new Vector2(picture.Width / 2f, picture.Height / 2f));
        Assert.True(Math.Abs(face.R - face.B) < 20, $"the veil's face is tinted by the ring ({face.R},{face.G},{face.B}) instead of staying grey");
        // The veil is 300 canvas units high, which is 100 pixels in this window, so its upper edge
        // lies 50 above the middle. In a picture 360 high that is row 130, and rows 125 to 129 are
        // searched for the ring.
        var top = (picture.Height / 2) - 50;
        var ringShows = Enumerable.Range(top - 5, 5).Any(y => Yellow(picture.At(new Vector2(picture.Width / 2f, y))));
        Assert.True(ringShows, "no yellow band shows just outside the veil's top edge");
    }

    // Panels whose middles are painted plainly must keep every pixel: no seam, no doubled see-through strip, the same gradient and picture.
    private static void LargePanelsPaintedInPartsLookAsPaintedWhole(GameWindow window, string folder)
    {
        using var whole = new PictureCheck(CapturePanels(window, Path.Combine(folder, "panels-whole.png"), splits: false));
        using var parts = new PictureCheck(CapturePanels(window, Path.Combine(folder, "panels-parts.png"), splits: true));
        // The background has to equal the camera's #406080 in CapturePanels, or the covered count
        // means nothing. The dimming panel tints the whole screen, so far more than half must
        // count as covered.
        var (differing, worst, covered) = whole.Compare(parts, new Raylib_cs.Color(0x40, 0x60, 0x80, 0xFF), tolerance: 2);
        Assert.True(covered > whole.Width * whole.Height / 2, $"the panels cover only {covered} pixels");
        Assert.True(differing == 0, $"{differing} pixels differ (by up to {worst}) between panels painted in parts and whole");
    }

    // A slab seen near the sun's mirror direction, near and far: the program's sheen power and haze must match the formula.
    private static void TheLitProgramShowsSunAmbientSheenAndHazeAsItsFormulaSays(GameWindow window, string folder)
    {
        // The distances take the haze from about 5% at 12 m through 15, 30 and 47% to its 60% cap,
        // which is reached near 229 m, so the 320 m case tests the cap. The angles move the eye
        // off the mirror direction to test how fast the sheen falls: at 14 degrees its 24th power
        // is down to about half.
        foreach (var (distance, offMirrorDegrees) in new[] { (12f, 0f), (40f, 8f), (90f, 11f), (160f, 5f), (320f, 14f) })
        {
            var sun = Vector3.Normalize(new Vector3(0.3f, -1f, 0.2f));
            var mirror = Vector3.Reflect(sun, Vector3.UnitY);
            // Turning about the cross product of the mirror direction and up tilts the eye towards
            // the vertical. The mirror direction is about 20 degrees from vertical, so even 14
            // degrees stops short of looking straight down.
            var eyeDirection = Vector3.Transform(mirror, Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(mirror, Vector3.UnitY)), offMirrorDegrees * MathF.PI / 180));
            // The slab is 0.2 thick and centred on the origin, so this point lies on its upper
            // face. The camera aims at it, which puts it in the middle pixel with eyeDirection as
            // its exact direction to the eye.
            var top = new Vector3(0, 0.1f, 0);
            // A bright sun on dark paint, so the sheen stands out and nothing saturates.
            var paint = EngineColor.FromHex("#302418");
            using var world = SceneWith(scene =>
            {
                var camera = AddCamera(scene, top + (eyeDirection * distance), top);
                camera.ClearMode = CameraClearMode.SolidColor;
                // The farthest camera is 320 m away and must still see the slab.
                camera.FarClip = 1000;
                scene.CreateObject("Sun").LookAt(sun);
                scene.World.FindObject("Sun")!.Add<DirectionalLight>().Intensity = 2.5f;
                AddBox(scene, "Slab", Vector3.Zero, new Material { Color = paint }).Owner.LocalScale = new Vector3(400, 0.2f, 400);
            });
            using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
            Step(loop, 2);
            var path = Path.Combine(folder, $"lit-slab-{distance:0}.png");
            Assert.Null(loop.Capture(path));
            using var picture = new PictureCheck(path);
            var shown = picture.At(new Vector2(picture.Width / 2f, picture.Height / 2f));
            // The lighting is read from the frame description, so the formula works from the same
            // sun, ambient and horizon values the scene has.
            var expected = LitFormula(world.GetSystem<RenderSystem>().DescribeFrame().Lighting, paint, eyeDirection, distance);
            var worst = Math.Max(Math.Abs(shown.R - expected.R), Math.Max(Math.Abs(shown.G - expected.G), Math.Abs(shown.B - expected.B)));
            Assert.True(worst <= 3, $"at {distance} m, {offMirrorDegrees}° off the sun's mirror, the slab shows {shown.R},{shown.G},{shown.B}, the formula gives {expected.R},{expected.G},{expected.B}");
        }
    }

    // The sky is painted after the opaque items: it must still fill the open screen and lie behind what is see-through.
    private static void TheSkyFillsWhatOpaqueItemsLeaveOpenAndShowsThroughSeeThroughOnes(GameWindow window, string folder)
    {
        using var world = SceneWith(scene =>
        {
            AddCamera(scene, new Vector3(0, 0, -4), Vector3.Zero).ClearMode = CameraClearMode.Skybox;
            var rendering = scene.World.GetSystem<RenderSystem>();
            rendering.SkyTop = EngineColor.FromHex("#2060E0");
            rendering.SkyHorizon = EngineColor.FromHex("#E0E0A0");
            AddBox(scene, "Wall", new Vector3(-1, 0, 0), new Material(Shader.Unlit()) { Color = EngineColor.FromHex("#C03020") });
            // The last two hex digits are the opacity, 0x80, or about one half.
            AddBox(scene, "Glass", new Vector3(1, 0, 0), new Material(Shader.Unlit()) { Color = EngineColor.FromHex("#30C03080"), Blend = BlendMode.Transparent });
        });
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        Step(loop, 2);

        var path = Path.Combine(folder, "sky.png");
        Assert.Null(loop.Capture(path));
        using var picture = new PictureCheck(path);
        var camera = world.GetSystem<RenderSystem>().MainCamera!;
        var top = picture.At(new Vector2(picture.Width / 2f, 1));
        var bottom = picture.At(new Vector2(picture.Width / 2f, picture.Height - 2));
        var wall = picture.At(Screen(camera, new Vector3(-1, 0, -0.5f)));
        var glass = picture.At(Screen(camera, new Vector3(1, 0, -0.5f)));
        // The glass reaches from x 0.5 to 1.5, so x 2 is open sky. Both points are level with the
        // camera and so share a picture row, where the sky has the same shade.
        var besideGlass = picture.At(Screen(camera, new Vector3(2, 0, -0.5f)));
        Assert.True(top.B > 200 && top.R < 60, $"the top of the sky is {top.R},{top.G},{top.B}, not its top colour");
        Assert.True(bottom.R > 200 && bottom.B < 180, $"the bottom of the sky is {bottom.R},{bottom.G},{bottom.B}, not its horizon colour");
        Assert.True(wall.R > 170 && wall.B < 60, $"the opaque wall shows {wall.R},{wall.G},{wall.B}: the sky was painted over it");
        // Half glass and half sky: a red of 200 beside the glass gives (48 + 200) / 2 = 124. If
        // the sky were missing when the glass was blended, the result would not follow the colour
        // beside it.
        var expected = (R: (0x30 + besideGlass.R) / 2, B: (0x30 + besideGlass.B) / 2);
        Assert.True(Math.Abs(glass.R - expected.R) <= 6 && Math.Abs(glass.B - expected.B) <= 6, $"the see-through glass shows {glass.R},{glass.G},{glass.B}, not half green over the sky beside it ({besideGlass.R},{besideGlass.G},{besideGlass.B})");
    }

    /// <summary>The lit surface's colour on an upward face: sun and sky ambient, the sheen's 24th power, haze from the horizon colour up to 60 %.</summary>
    private static (int R, int G, int B) LitFormula(SceneLighting light, EngineColor paint, Vector3 toEye, float distance)
    {
        // Leaves out opacity, which plays no part in the formula.
        static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
        var sunColour = Rgb(light.LightColor) * light.LightIntensity;
        var facing = Vector3.Dot(Vector3.UnitY, -light.LightDirection);
        // Light wraps a little past the edge: a face turned slightly away still gets some, and it
        // reaches zero at a facing of -0.15. The slab's facing of about 0.94 gives about 0.95.
        var diffuse = Math.Clamp((facing + 0.15f) / 1.15f, 0, 1);
        // Negative values must be cut off first, because an even power would turn them into a
        // sheen on the side away from the mirror direction.
        var along = MathF.Max(Vector3.Dot(Vector3.Reflect(light.LightDirection, Vector3.UnitY), toEye), 0);
        var sheen = MathF.Pow(along, 24) * 0.12f * (facing >= 0 ? 1 : 0);
        // The paint colours the ambient and diffuse light, but the sheen is added in the sun's own
        // colour.
        var colour = (Rgb(paint) * (Rgb(light.AmbientSky) + (sunColour * diffuse))) + (sunColour * sheen);
        // At 40 m this is 1 - e^-0.16, about 0.15; at 320 m it would be 0.72 and is held at 0.6.
        var haze = Math.Clamp(1 - MathF.Exp(-0.004f * distance), 0, 0.6f);
        var shown = Vector3.Lerp(colour, Rgb(light.SkyHorizon), haze);
        return (EngineColor.ToByte(shown.X), EngineColor.ToByte(shown.Y), EngineColor.ToByte(shown.Z));
    }

    /// <summary>
    /// A dimmed screen under an opaque rounded card, a see-through gradient card and a picture, all with shadows, at odd
    /// positions; a clipped opaque card over a picture; a picture under an opaque card under a see-through one.
    /// </summary>
    private static string CapturePanels(GameWindow window, string path, bool splits)
    {
        // Red grows along x and green along y, so a piece of the picture that is shifted,
        // stretched or turned changes colour.
        var picture = NineMonths.Engine.Rendering.Texture.Paint(16, 16, (x, y) => new EngineColor(x, y, 0.5f, 1), "Ramp");
        using var world = SceneWith(scene =>
        {
            var camera = AddCamera(scene, new Vector3(0, 0, -3), Vector3.Zero);
            camera.ClearMode = CameraClearMode.SolidColor;
            camera.Background = EngineColor.FromHex("#406080FF");
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<Canvas>();
            // Panels are painted in the order they are added, so this one lies under all the rest.
            AddPanel(canvas, "Dim", new Vector2(0.5f), new Vector2(1920, 1080), image => image.Color = new EngineColor(0.1f, 0.08f, 0.16f, 0.55f));
            AddPanel(canvas, "Card", new Vector2(0.3f, 0.45f), new Vector2(750.4f, 601.7f), image =>
            {
                image.Color = EngineColor.FromHex("#FFF8F0");
                image.GradientBottom = EngineColor.FromHex("#E0C8B0");
                image.CornerRadius = 26.6f;
                image.Shadow = ShadowStyle.Soft;
            });
            AddPanel(canvas, "Glass", new Vector2(0.68f, 0.52f), new Vector2(690.3f, 540.5f), image =>
            {
                image.Color = new EngineColor(0.9f, 0.5f, 0.4f, 0.7f);
                image.GradientBottom = new EngineColor(0.3f, 0.5f, 0.9f, 0.4f);
                image.CornerRadius = 12;
                image.Shadow = ShadowStyle.Soft;
            });
            AddPanel(canvas, "Picture", new Vector2(0.5f, 0.8f), new Vector2(480.5f, 270.25f), image => image.Picture = Sprite.Whole(picture));
            // An opaque card in a clipped frame covers only what the clip shows of it: the picture beside the clip stays.
            AddPanel(canvas, "Backdrop", new Vector2(0.8f, 0.25f), new Vector2(420.5f, 300.5f), image => image.Picture = Sprite.Whole(picture));
            var frame = canvas.CreateChild("Frame");
            var frameRect = frame.Add<UiRect>();
            frameRect.Anchor(new Vector2(0.75f, 0.25f), new Vector2(0.75f, 0.25f));
            frameRect.Size = new Vector2(260.5f, 400);
            // The clip cuts the card's width from 600.5 to 260.5. On a canvas 1920 wide, the frame
            // ends near x 1570 while the backdrop runs on to about 1746; a card treated as
            // unclipped would reach about 1740 and hide nearly all of that strip.
            frameRect.ClipsContent = true;
            AddPanel(frame, "Clipped card", new Vector2(0.5f), new Vector2(600.5f, 260.5f), image => image.Color = EngineColor.FromHex("#304050"));
            // A picture wholly under a later opaque card, and a see-through card over both, which hides nothing.
            AddPanel(canvas, "Hidden picture", new Vector2(0.15f, 0.8f), new Vector2(200.5f, 120.5f), image => image.Picture = Sprite.Whole(picture));
            // Shares its anchor with the picture before it and is larger by 50 units on each side
            // and 40 above and below, so its rounded corners do not uncover the picture.
            AddPanel(canvas, "Cover", new Vector2(0.15f, 0.8f), new Vector2(300.5f, 200.5f), image =>
            {
                image.Color = EngineColor.FromHex("#E8E0D0");
                image.CornerRadius = 10;
                image.Shadow = ShadowStyle.Soft;
            });
            AddPanel(canvas, "Veil", new Vector2(0.15f, 0.8f), new Vector2(360, 260), image => image.Color = new EngineColor(0.2f, 0.6f, 0.3f, 0.5f));
        });
        // The flag is the only thing that differs between the two captures.
        using var loop = new WindowLoop(world, window, [new InterfacePlugin { SplitsLargeQuads = splits }]);
        Step(loop, 3);
        Assert.Null(loop.Capture(path));
        return path;
    }

    /// <summary>
    /// Adds an image panel of fixed size. Both anchor corners are the same point, so the panel does
    /// not stretch with its parent, and the anchor is a fraction of the parent: the clipped card is
    /// placed within its frame, not the canvas. The callback sets the looks last, on the finished
    /// image.
    /// </summary>
    private static void AddPanel(NineMonths.Engine.Core.SceneObject canvas, string name, Vector2 anchor, Vector2 size, Action<UiImage> dress)
    {
        var panel = canvas.CreateChild(name);
        var rect = panel.Add<UiRect>();
        rect.Anchor(anchor, anchor);
        rect.Size = size;
        dress(panel.Add<UiImage>());
    }

    /// <summary>Lit and unlit boxes, one alone and four drawn instanced, each material changed by <paramref name="dress"/>.</summary>
    private static string CaptureSurfaces(GameWindow window, string path, Action<Material> dress)
    {
        using var world = SceneWith(scene =>
        {
            AddCamera(scene, new Vector3(1.5f, 2.5f, -4f), new Vector3(0, 0, 1)).ClearMode = CameraClearMode.SolidColor;
            scene.CreateObject("Sun").LookAt(new Vector3(0.3f, -1f, 0.2f));
            scene.World.FindObject("Sun")!.Add<DirectionalLight>();
            var lit = new Material { Color = EngineColor.FromHex("#C08050") };
            var unlit = new Material(Shader.Unlit()) { Color = EngineColor.FromHex("#4090C0") };
            var row = new Material { Color = EngineColor.FromHex("#70B060") };
            // All three materials are changed before any box uses them, so the lit, unlit and
            // instanced paths are each compared.
            foreach (var material in new[] { lit, unlit, row })
            {
                dress(material);
            }
            AddBox(scene, "Lit", new Vector3(-1.2f, 0, 0), lit);
            AddBox(scene, "Unlit", new Vector3(1.2f, 0, 0), unlit);
            // The four boxes share one mesh and one material, which lets them be drawn together as
            // instances.
            for (var i = 0; i < 4; i++)
            {
                AddBox(scene, $"Row {i}", new Vector3(-2.25f + (i * 1.5f), -0.2f, 2.5f), row).Owner.LocalScale = new Vector3(0.8f, 0.4f, 0.8f);
            }
        });
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        Step(loop, 2);
        Assert.Null(loop.Capture(path));
        return path;
    }

    // Keeping the program, textures and placement bound between draws must not leave a stale texture, colour or
    // placement on the next item: turned, scaled, mirrored and textured items in short runs, lit, unlit and see-through.
    private static void ItemsDrawnWithTheirStateKeptBoundLookAsDrawnOneByOne(GameWindow window, string folder)
    {
        using var bound = new PictureCheck(CaptureMixedItems(window, Path.Combine(folder, "bound.png"), keepsStateBound: true));
        using var oneByOne = new PictureCheck(CaptureMixedItems(window, Path.Combine(folder, "one-by-one.png"), keepsStateBound: false));
        // No tolerance is given, so the count includes every pixel that differs at all, while the
        // verdict below rests on the largest difference.
        var (differing, worst, covered) = oneByOne.Compare(bound, oneByOne.At(Vector2.Zero));
        // At least a fifth of the picture must hold items, or agreement would say little.
        Assert.True(covered > oneByOne.Width * oneByOne.Height / 5, $"the items cover only {covered} pixels");
        // The matrices are worked out in another order than the library's, which may round a shade by one level.
        Assert.True(worst <= 1, $"{differing} pixels differ (worst by {worst}) between items drawn with their state kept bound and one by one");
    }

    /// <summary>
    /// Draws 18 boxes in three rows of six and saves the picture. The six materials switch between
    /// no texture, a main texture, unlit, a glow texture and see-through, so whatever one leaves
    /// bound would show on the next that does not set it.
    /// </summary>
    private static string CaptureMixedItems(GameWindow window, string path, bool keepsStateBound)
    {
        var stripes = NineMonths.Engine.Rendering.Texture.Paint(8, 8, (x, _) => x < 0.5f ? EngineColor.FromHex("#E04040") : EngineColor.FromHex("#F0E0A0"), "Stripes");
        var checks = NineMonths.Engine.Rendering.Texture.Paint(8, 8, (x, y) => (x < 0.5f) == (y < 0.5f) ? EngineColor.FromHex("#2040C0") : EngineColor.White, "Checks");
        var glow = NineMonths.Engine.Rendering.Texture.Paint(8, 8, (_, y) => y < 0.5f ? EngineColor.White : EngineColor.Black, "Glow");
        using var world = SceneWith(scene =>
        {
            AddCamera(scene, new Vector3(0.5f, 2.2f, -3.6f), new Vector3(0, 0, 1)).ClearMode = CameraClearMode.SolidColor;
            scene.CreateObject("Sun").LookAt(new Vector3(0.3f, -1f, 0.4f));
            scene.World.FindObject("Sun")!.Add<DirectionalLight>();
            Material[] materials =
            [
                new() { Color = EngineColor.FromHex("#C08050") },
                new() { Color = EngineColor.FromHex("#60A0D0"), MainTexture = stripes },
                new() { Color = EngineColor.FromHex("#F0F0F0"), MainTexture = checks },
                new(Shader.Unlit()) { Color = EngineColor.FromHex("#80C060") },
                new() { Color = EngineColor.FromHex("#D0D0D0"), EmissionTexture = glow, EmissionColor = EngineColor.FromHex("#FF8000") },
                new() { Color = new EngineColor(0.3f, 0.3f, 0.9f, 0.5f), Blend = BlendMode.Transparent },
            ];
            for (var i = 0; i < 18; i++)
            {
                // Three boxes in a row share a material, so state is both kept and changed within
                // a frame. Box 7, for example, gets the third material, the checks, in the second
                // column of the second row, at x -1.9, y 0.3, z 0.8.
                var box = AddBox(scene, $"Box {i}", new Vector3(-3.2f + ((i % 6) * 1.3f), -0.8f + ((i / 6) * 1.1f), (i / 6) * 0.8f), materials[i / 3]);
                box.Owner.LocalRotation = Quaternion.CreateFromYawPitchRoll(i * 0.4f, i * 0.15f, 0);
                // The middle box of each run of three has a negative width, which mirrors it and
                // reverses the winding of its triangles between two ordinary neighbours.
                box.Owner.LocalScale = new Vector3(i % 3 == 1 ? -0.9f : 0.9f, 0.5f + ((i % 4) * 0.2f), 0.7f);
            }
        });
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        // Set before the first step, so every frame is drawn in the chosen way.
        loop.Drawer.KeepsStateBound = keepsStateBound;
        Step(loop, 2);
        Assert.Null(loop.Capture(path));
        return path;
    }

    /// <summary>
    /// Registers the builder as the world's only scene and opens it. The caller owns the world and
    /// disposes it, after the loop that draws it.
    /// </summary>
    private static World SceneWith(Action<NineMonths.Engine.Scenes.Scene> build)
    {
        var world = new World();
        world.Scenes.Registry.Register("Test", scene => build(scene));
        world.Scenes.Open("Test");
        return world;
    }

    /// <summary>
    /// Every camera made here is marked as main; a scene with a second one must clear the mark on
    /// it. The position is set before LookAt, because the direction to the target depends on it.
    /// </summary>
    private static Camera AddCamera(NineMonths.Engine.Scenes.Scene scene, Vector3 position, Vector3 target)
    {
        var holder = scene.CreateObject("Camera");
        holder.LocalPosition = position;
        holder.LookAt(target);
        var camera = holder.Add<Camera>();
        camera.IsMain = true;
        return camera;
    }

    /// <summary>
    /// Adds a unit box, reaching 0.5 from its centre each way until it is scaled. It returns the
    /// renderer, and callers scale or turn the box through its Owner.
    /// </summary>
    private static MeshRenderer AddBox(NineMonths.Engine.Scenes.Scene scene, string name, Vector3 position, Material material)
    {
        var holder = scene.CreateObject(name);
        holder.LocalPosition = position;
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = MeshShapes.Box();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Gives the window pixel of a point in the world, without its depth. It matches a pixel of the
    /// picture only when the capture has the window's own size, not the doubled one.
    /// </summary>
    private static Vector2 Screen(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Runs whole frames, drawing included. Checks step at least two before they capture, and the
    /// interface ones three.
    /// </summary>
    private static void Step(WindowLoop loop, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.RunFrame(Frame);
        }
    }
}
