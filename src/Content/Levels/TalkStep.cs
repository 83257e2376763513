using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Game.Minimap;
using NineMonths.Game.Story;

namespace NineMonths.Content.Levels;

/// <summary>A talk with someone standing in the town: walking up to them starts the conversation, seen by a camera of its own.</summary>
internal static class TalkStep
{
    /// <summary>
    /// Stands <paramref name="look"/> talking at <paramref name="speaker"/> and lays the volume at <paramref name="talkAt"/>
    /// that starts a conversation, with her place, the camera at <paramref name="cameraAt"/> and the step's markers.
    /// </summary>
    public static (StoryTrigger Start, MinimapMarker Map) Build(LevelKit kit, CharacterLook look, TownPlace speaker, TownPlace talkAt, Vector3 size, Vector3 cameraAt, Vector3 lookAt)
    {
        var person = CharacterFactory.Create(kit.Root.CreateChild(look.Name), look, null);
        person.Root.SetWorldPlacement(speaker.Position, speaker.Rotation);
        person.Player.Graph = CharacterGraphs.Playing(ActivityClips.Talk());
        var volume = LevelSteps.Volume(kit.Root, talkAt.Name, talkAt, size);
        var start = volume.Add<StoryTrigger>();
        start.CharacterPos = volume.CreateChild("CharacterPos");
        start.CharacterPos.SetWorldPlacement(talkAt.Position, talkAt.Rotation);
        start.Cam = kit.CutSceneCamera(volume, "Cam", cameraAt, lookAt);
        var map = StepMarker.Add(volume, new Vector3(size.X - 0.2f, 0.04f, size.Z - 0.2f));
        return (start, map);
    }
}
