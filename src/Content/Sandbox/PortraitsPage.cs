/*
 * Lines up every speaker on a sandbox stage with a painted portrait above each one. The portrait
 * and the character are made from the same look, so a difference between them points to the
 * painter or the character factory. One square mesh serves all the portraits, and only the
 * material changes.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Meshes;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Sandbox;

/// <summary>The sandbox page "portraits": each speaker's avatar picture hung above the speaker, to see that they match.</summary>
public sealed class PortraitsPage : ISandboxPart
{
    /// <summary>The page's name for the "sandbox.page" setting.</summary>
    public const string Page = "portraits";

    private const float Spacing = 1.15f;

    /// <inheritdoc />
    public int Order => 103;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        var stage = SandboxStage.Create(scene, Page, new Vector3(160, 0, 0), new Vector3(0, 1.8f, -6.2f), new Vector3(0, 1.45f, 1), Color.FromHex("#D9C7B0"), 12);
        var speakers = Portraits.Speakers.ToArray();
        // A square 0.8 wide, centred on its origin. U runs towards negative X and V runs
        // downwards, so u = 0, v = 0 is the corner at (0.4, 0.4).
        var picture = new SurfaceBuilder()
            .Surface(1, 1, (u, v) => new Vector3((0.5f - u) * 0.8f, (0.5f - v) * 0.8f, 0), (u, v) => new Vector3((0.5f - u) * 0.8f, (0.5f - v) * 0.8f, 0.1f), UvRect.Whole)
            .Build("Portrait frame");
        for (var i = 0; i < speakers.Length; i++)
        {
            // Centres the row on the stage: four speakers stand at -1.725, -0.575, 0.575 and
            // 1.725. Dividing by 2f keeps the half step when the count is even.
            var x = (i - (speakers.Length - 1) / 2f) * Spacing;
            var (name, look) = speakers[i];
            // Each speaker needs a separate material because the texture differs. The unlit shader
            // keeps the stage's lighting from altering the painted colours.
            var portrait = new Material(Shader.Unlit(), $"{name} portrait") { MainTexture = PortraitPainter.Paint(look), Blend = BlendMode.Transparent };
            SandboxScene.Add(stage, $"{name} portrait", picture, portrait, new Vector3(x, 2.45f, 0.5f));
            var character = CharacterFactory.Create(scene, look, name);
            character.Root.SetParent(stage, keepWorldPlacement: false);
            character.Root.LocalPosition = new Vector3(x, 0, 0.5f);
            // A half turn makes the speaker face the camera, which stands on the stage's negative
            // Z side.
            character.Root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            character.Player.Graph = CharacterGraphs.Playing(ActivityClips.Talk());
        }
    }
}
