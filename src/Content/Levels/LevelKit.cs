using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Town;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Core;
using NineMonths.Game.Levels;
using NineMonths.Game.Minimap;

namespace NineMonths.Content.Levels;

/// <summary>
/// What a level's home builds its steps with: the level's root (inactive until the level is played), the scene's
/// game manager, interface and player, the town, and helpers for the usual kinds of step.
/// </summary>
public sealed record LevelKit(Scene Scene, SceneObject Root, GameManager Manager, GameplayInterfaceParts Interface, Character Player, TownObjects Town)
{
    /// <summary>The string table of the levels' story and objective texts.</summary>
    public const string TextTable = "Levels";

    /// <summary>A text of the levels' table.</summary>
    public static LocalisedTextReference Text(string key) => new(TextTable, key);

    /// <summary>A camera for a cut-scene at <paramref name="position"/> looking at <paramref name="lookAt"/>, hidden until its step shows it.</summary>
    public SceneObject CutSceneCamera(SceneObject parent, string name, Vector3 position, Vector3 lookAt, float fieldOfView = 50f)
    {
        var view = parent.CreateChild(name);
        view.Position = position;
        view.LookAt(lookAt);
        var camera = view.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.05f;
        camera.FarClip = 300f;
        view.Add<Engine.Audio.SoundListener>();
        view.IsActive = false;
        return view;
    }

    /// <summary>
    /// A cut-scene step of the chain at <paramref name="place"/>: its volume, its glowing marker and minimap marker,
    /// the place she stands during it, its camera and its text; hidden unless it is the first step.
    /// </summary>
    public T CutSceneStep<T>(string name, TownPlace place, TownPlace standAt, Vector3 cameraAt, string textKey, string english, MotionGraph? motion, bool first = false) where T : LevelHandler, new()
    {
        var volume = LevelSteps.Volume(Root, name, place, new Vector3(1.4f, 2f, 1.4f));
        volume.IsActive = first;
        var handler = CutSceneOn<T>(volume, standAt, cameraAt, textKey, english, motion);
        handler.MapPoint = StepMarker.Add(volume, new Vector3(1.2f, 0.04f, 1.2f));
        return handler;
    }

    /// <summary>
    /// A cut-scene step on <paramref name="volume"/>, a step's volume built already (a parking bay): the place she
    /// stands during it, its camera and its text.
    /// </summary>
    public T CutSceneOn<T>(SceneObject volume, TownPlace standAt, Vector3 cameraAt, string textKey, string english, MotionGraph? motion) where T : LevelHandler, new()
    {
        var handler = volume.Add<T>();
        var stand = volume.CreateChild("CharacterPos");
        stand.SetWorldPlacement(standAt.Position, standAt.Rotation);
        handler.CharacterPos = stand;
        handler.Cam = CutSceneCamera(volume, "Cam", cameraAt, standAt.Position + new Vector3(0, 1.1f, 0));
        handler.Objective = english;
        handler.LocalizedObjective = Text(textKey);
        handler.CharacterAnimator = motion;
        return handler;
    }
}
