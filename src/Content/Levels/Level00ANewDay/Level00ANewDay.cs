/*
 * Builds a chain of four steps under the kit's root: waking and brushing teeth upstairs, then
 * taking a glass of water and reaching the window in the kitchen below. Build creates the steps
 * first, then links each to its successor through NextPoint and lays a guiding path for the first
 * three. Glass assembles the one step that needs an item to pick up, with its sparkle and the
 * carrying motion. The glass and the window start inactive and depend on those links for their
 * turn.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 0, "A new day": the help pages, then waking up at the bed, brushing her teeth at the bathroom sink, taking a
/// glass of water in the kitchen in her right hand and walking to the kitchen window.
/// </summary>
public sealed class Level00ANewDay : ILevelHome
{
    private const float U = HomePlan.UpperFloor;
    private const float G = HomePlan.GroundFloor;

    public LevelPlan Plan { get; } = new(0, "A new day", 120, true, TownLayout.BedroomStart, "Good morning! Get up, brush your teeth, have a glass of water and look out of the kitchen window.", true);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        briefing.OpensScreen = false;
        HelpPages.Build(kit, kit.Root.CreateChild("Help"));
        var wake = kit.CutSceneStep<LevelHandler>("WakeUp", TownLayout.BedSide, TownLayout.BedSide, new Vector3(-59.2f, U + 1.7f, -59.4f), "L00_WAKE_UP", "Good morning! Time to get up.", CharacterGraphs.Playing(RestClips.WakeUp()), first: true);
        var teeth = kit.CutSceneStep<LevelHandler>("BrushTeeth", TownLayout.BathroomSink, TownLayout.BathroomSink, new Vector3(-55.2f, U + 1.7f, -57.4f), "L00_BRUSH_TEETH", "Brush your teeth.", CharacterGraphs.Playing(ActivityClips.BrushTeeth()));
        var glass = Glass(kit);
        var window = LevelSteps.Goal(kit.Root, "KitchenWindow", TownLayout.KitchenWindow, new Vector3(1.4f, 2f, 1.2f));
        window.IsActive = false;
        // The links come after the four steps are made because each needs the next step's object.
        // The order is wake, teeth, glass, window; the window gets no NextPoint here and so ends
        // the chain.
        wake.NextPoint = teeth.Owner;
        teeth.NextPoint = glass.Owner;
        glass.NextPoint = window;
        PathGuide.Add(wake.Owner, new(-60.4f, U, -59.1f), new(-60.9f, U, -58.3f));
        PathGuide.Add(teeth.Owner, new(-62.4f, U, -58.2f), new(-63.55f, U, -60.3f), new(-63.55f, U, -61.8f), new(-60f, U, -61.8f), new(-56.05f, U, -61.8f), new(-56.05f, U, -60.3f));
        // The route retraces the last two points of the teeth route, then goes downstairs: the
        // height changes from U to G on the leg from x -62.5 to x -57.4 at z -63.45. Keep later
        // points on G.
        PathGuide.Add(glass.Owner, new(-56.05f, U, -60.3f), new(-56.05f, U, -61.8f), new(-62.5f, U, -61.8f), new(-62.5f, U, -63.45f), new(-57.4f, G, -63.45f), new(-56.55f, G, -64.9f), new(-58.4f, G, -66.8f), new(-60.6f, G, -68.3f));
    }

    // The glass on the kitchen counter: taken with the interact button, carried in her right hand.
    private static LevelHandlerIK Glass(LevelKit kit)
    {
        // She stands 0.7 m along +Z from the glass, on the floor: X and Z come from the glass's
        // place, while the height is G because the glass itself lies up on the counter.
        var place = new TownPlace("GlassVolume", new Vector3(TownLayout.KitchenGlass.Position.X, G, TownLayout.KitchenGlass.Position.Z + 0.7f), 180f);
        var volume = LevelSteps.Volume(kit.Root, "GlassOfWater", place, new Vector3(1.4f, 2f, 1.4f));
        volume.IsActive = false;
        var item = volume.CreateChild("Glass");
        item.Position = TownLayout.KitchenGlass.Position;
        var glassMaterial = new Material(name: "Glass of water") { Color = Color.FromHex("#BFE6F5") with { A = 0.75f }, Blend = BlendMode.Transparent };
        item.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.035f, 0.12f, 16), SharedMaterial = glassMaterial });
        var glow = volume.CreateChild("Sparkle");
        glow.Position = TownLayout.KitchenGlass.Position + new Vector3(0, 0.1f, 0);
        ParticleLooks.Apply(glow.Add<ParticleEmitter>(), ParticleLook.Sparkles);
        var pick = volume.Add<LevelHandlerIK>();
        pick.ifItemHold = true;
        pick.ifOnlyRightHand = true;
        pick.Anim = CharacterGraphs.CarryingRight();
        pick.particle = glow;
        StepMarker.Add(volume, new Vector3(1.2f, 0.04f, 1.2f));
        return pick;
    }
}
