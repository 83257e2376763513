using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Cameras;
using NineMonths.Game.Core;
using NineMonths.Game.Story;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Gameplay;

/// <summary>
/// The gameplay scene's opening: the camera glides over the town twice, then holds and cuts through still shots of
/// the house seven seconds apart while the three intro lines are typed; its end, or its skip button once the intro
/// has been seen, starts play. A run started in this scene from the command line goes straight into play instead.
/// </summary>
public static class IntroFlyThrough
{
    /// <summary>Sort order of the intro's canvas, under the play interface's (whose black-out covers its cuts).</summary>
    public const int CanvasSortOrder = 5;

    /// <summary>The intro lines as written, each with its entry in the levels' table.</summary>
    public static readonly (string Key, string English)[] Lines =
    [
        ("INTRO_1", "Nine months. One small town."),
        ("INTRO_2", "Every day brings something new."),
        ("INTRO_3", "Let's get through today together."),
    ];

    // Where the camera starts, high over the town square, looking towards the park and the house.
    private static readonly (Vector3 At, Vector3 LookAt) Opening = (new(14f, 42f, 14f), new(-30f, 0f, -45f));

    // The shots in order: two glides, down over the park's walkers and on to the street by the house; then three stills of the front garden and door.
    private static readonly (Vector3 At, Vector3 LookAt, bool Glide)[] Shots =
    [
        (new(10f, 8f, -47f), new(-6f, 0.5f, -68f), true),
        (new(-27f, 9f, -55f), new(-55f, 3f, -62.5f), true),
        (new(-37.5f, 1.7f, -51.5f), new(-55f, 2.2f, -62.5f), false),
        (new(-44.5f, 1.6f, -58.5f), new(-55f, 2.2f, -62.5f), false),
        (new(-45.5f, 1.5f, -66.5f), new(-55.1f, 2.4f, -62.5f), false),
    ];

    /// <summary>Builds the intro into <paramref name="scene"/> and hands it to <paramref name="manager"/>; while it plays, the play interface waits hidden.</summary>
    public static SceneObject Build(Scene scene, GameManager manager, GameplayInterfaceParts parts)
    {
        var intro = scene.CreateObject("Intro");
        intro.Add<Canvas>().SortOrder = CanvasSortOrder;
        var camera = Camera(intro);
        var movement = camera.Add<CamMovement>();
        movement.BlackOut = parts.BlackOut;
        movement.CamPosition = [.. Shots.Select((shot, i) => Shot(intro, $"Shot{i + 1}", shot.At, shot.LookAt))];
        movement.animatedCam = [.. Shots.Select(shot => shot.Glide)];
        BuildLines(intro, manager);
        manager.Intro = intro;
        if (scene.World.GetSystem<StraightIntoPlay>().IsAsked)
        {
            intro.IsActive = false;
            return intro;
        }
        manager.ObjectsToDeactivate = [parts.MiniMap, parts.GameplayObj];
        // The pause button comes back with the play interface (it shows while that does), but starts hidden with it.
        foreach (var waiting in new[] { parts.MiniMap, parts.GameplayObj, parts.PauseButton, parts.CharacterCanvas, manager.CharacterCamera })
        {
            waiting?.IsActive = false;
        }
        return intro;
    }

    private static SceneObject Camera(SceneObject intro)
    {
        var view = intro.CreateChild("IntroCamera");
        view.Position = Opening.At;
        view.LookAt(Opening.LookAt);
        var camera = view.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 55f;
        camera.NearClip = 0.1f;
        camera.FarClip = 500f;
        view.Add<Engine.Audio.SoundListener>();
        return view;
    }

    private static SceneObject Shot(SceneObject intro, string name, Vector3 at, Vector3 lookAt)
    {
        var shot = intro.CreateChild(name);
        shot.Position = at;
        shot.LookAt(lookAt);
        return shot;
    }

    // The typed line along the bottom and the skip button at the top right, woken once the lines are in the player's language.
    private static void BuildLines(SceneObject intro, GameManager manager)
    {
        var screen = Fill(intro, "IntroScreen");
        screen.IsActive = false;
        var band = Rect(screen, "LineBand", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(1400, 130));
        Face(band, HudPalette.Black.WithAlpha(0.45f), 65);
        var line = Label(band, "Line", "", 56, Color.White);
        var skip = Pill(screen, "SkipButton", GameplayTexts.SkipIntro, HudPalette.Lavender, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(240, 86));
        var lines = screen.Add<StartingAnimationController>();
        lines.StoryText = line;
        lines.Texts = [.. Lines.Select(entry => entry.English)];
        lines.TypingSound = manager.typingSound;
        lines.SkipButton = skip.Owner;
        var localise = intro.Add<IntroLines>();
        localise.Lines = lines;
        localise.Entries = [.. Lines.Select(entry => new LocalisedTextReference("Levels", entry.Key))];
    }
}
