/*
 * Checks that JointedBatching.Combine does not change how a posed figure looks. CaptureFigure
 * builds the same small scene twice, once with a renderer per piece and once combined, and saves a
 * picture of each; the test then compares the two on a grid of every second pixel. It runs as one
 * step of the single windowed test, which supplies the open window and the folder, and it leans on
 * that class's scene, camera, box and stepping helpers.
 */
using System.Numerics;
using NineMonths.Backend.Plugins;
using NineMonths.Backend.Window;
using NineMonths.Engine.Rendering;
using EngineColor = NineMonths.Engine.Rendering.Color;

namespace NineMonths.Backend.Tests.Drawing;

public partial class WindowedDrawingTests
{
    // Merged into one jointed mesh per material, a posed figure must keep every pixel: each piece where its part puts it, lit as it was, textured as it was.
    private static void AJointedFigureLooksAsItsPiecesDrawnOneByOne(GameWindow window, string folder)
    {
        using var apart = new PictureCheck(CaptureFigure(window, Path.Combine(folder, "figure-apart.png"), jointed: false));
        using var jointed = new PictureCheck(CaptureFigure(window, Path.Combine(folder, "figure-jointed.png"), jointed: true));
        // The corner stands for the background, so the figure must stay clear of it.
        var background = apart.At(Vector2.Zero);
        var (differing, covered) = (0, 0);
        for (var y = 0; y < apart.Height; y += 2)
        {
            for (var x = 0; x < apart.Width; x += 2)
            {
                var (a, b) = (apart.At(new Vector2(x, y)), jointed.At(new Vector2(x, y)));
                // Counted over the whole grid and not just on the figure, so a piece that lands in
                // the wrong place shows up against the background too.
                differing += Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 8 ? 1 : 0;
                covered += a.R != background.R || a.G != background.G || a.B != background.B ? 1 : 0;
            }
        }
        Assert.True(covered > 2000, $"the figure covers only {covered} sampled pixels");
        // Half a percent may differ by more than 8 levels: with 2,001 covered samples, 10 may.
        Assert.True(differing <= covered / 200, $"{differing} of the figure's {covered} sampled pixels differ once it is drawn jointed");
    }

    /// <summary>A textured body with two arms bent different ways and a plain head on a tilted neck, lit by the sun.</summary>
    private static string CaptureFigure(GameWindow window, string path, bool jointed)
    {
        var stripes = NineMonths.Engine.Rendering.Texture.Paint(16, 16, (x, y) => (int)(y * 8) % 2 == 0 ? EngineColor.FromHex("#D04040") : EngineColor.FromHex("#F0E0C0"), "Stripes");
        using var world = SceneWith(scene =>
        {
            AddCamera(scene, new Vector3(1.2f, 1.6f, -2.6f), new Vector3(0, 0.2f, 0)).ClearMode = CameraClearMode.SolidColor;
            scene.CreateObject("Sun").LookAt(new Vector3(0.3f, -1f, 0.4f));
            scene.World.FindObject("Sun")!.Add<DirectionalLight>();
            var cloth = new Material { MainTexture = stripes };
            var skin = new Material { Color = EngineColor.FromHex("#E0B090") };
            var body = AddBox(scene, "Body", Vector3.Zero, cloth);
            body.Owner.LocalScale = new Vector3(0.8f, 1.2f, 0.5f);
            body.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
            // The two arms bend by different amounts under an unevenly scaled body, so a joint
            // that took its neighbour's placement, or lost its parent's scale, would move pixels.
            foreach (var (side, bend) in new[] { (1f, 0.9f), (-1f, -0.5f) })
            {
                var arm = body.Owner.CreateChild($"Arm {side}");
                arm.LocalPosition = new Vector3(side * 0.7f, 0.2f, 0);
                arm.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f * side, bend, 0.5f * side);
                arm.LocalScale = new Vector3(0.3f, 0.8f, 0.3f);
                arm.Add(new MeshRenderer { Mesh = MeshShapes.Box(), SharedMaterial = cloth });
                arm.CreateChild("Hand").Add(new MeshRenderer { Mesh = MeshShapes.Sphere(0.4f), SharedMaterial = skin }).Owner.LocalPosition = new Vector3(0, -0.6f, 0);
            }
            var neck = body.Owner.CreateChild("Neck");
            neck.LocalPosition = new Vector3(0, 0.6f, 0);
            neck.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
            neck.Add(new MeshRenderer { Mesh = MeshShapes.Sphere(0.35f), SharedMaterial = skin });
            if (jointed)
            {
                // Six renderers share two materials, cloth on the body and arms and skin on the
                // hands and head, so two meshes must come back. Combining comes last because the
                // pieces must already be in place.
                Assert.Equal(2, JointedBatching.Combine(body.Owner).Count);
            }
        });
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        Step(loop, 2);
        // Capture returns the problem as text, or null once the picture is written.
        Assert.Null(loop.Capture(path));
        return path;
    }
}
