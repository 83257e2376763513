using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Sandbox;

/// <summary>The sandbox page "characters": every person of the town side by side, standing idle in front and walking behind.</summary>
public sealed class CharactersPage : ISandboxPart
{
    /// <summary>The page's name for the "sandbox.page" setting.</summary>
    public const string Page = "characters";

    /// <summary>The page that looks closely at the first few people of the line.</summary>
    public const string CloseUpPage = "characters-close";

    private const float Spacing = 0.85f;

    /// <inheritdoc />
    public int Order => 100;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        var stage = SandboxStage.Create(scene, Page, new Vector3(40, 0, 0), new Vector3(0, 2.0f, -7.4f), new Vector3(0, 1.0f, 1.0f), Color.FromHex("#9DB89A"), 18);
        SandboxStage.AddCamera(scene, CloseUpPage, stage.LocalPosition + new Vector3(-4.1f, 1.45f, -2.6f), stage.LocalPosition + new Vector3(-4.1f, 1.05f, 1));
        var everyone = Cast.Everyone.ToArray();
        for (var i = 0; i < everyone.Length; i++)
        {
            var x = (i - (everyone.Length - 1) / 2f) * Spacing;
            Place(scene, stage, everyone[i], new Vector3(x, 0, 0), speed: 0);
            Place(scene, stage, everyone[i], new Vector3(x, 0, 2.2f), speed: CharacterGraphs.WalkSpeed);
        }
    }

    private static void Place(Scene scene, SceneObject stage, CharacterLook look, Vector3 position, float speed)
    {
        var character = CharacterFactory.Create(scene, look, $"{look.Name} ({(speed > 0 ? "walking" : "idle")})");
        character.Root.SetParent(stage, keepWorldPlacement: false);
        character.Root.LocalPosition = position;
        // Facing the camera, which looks along +Z from in front of the stage.
        character.Root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * (speed > 0 ? 0.8f : 1.2f));
        character.Player.Graph = CharacterGraphs.OnFoot();
        character.Player.Set("Speed", speed);
    }
}
