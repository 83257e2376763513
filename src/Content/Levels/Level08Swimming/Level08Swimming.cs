/*
 * Sets up the swimming lesson as a chain of steps. Build first makes the pool's steps and floor,
 * then connects the swimmer's stroke and controls if there is a swimmer, then builds the
 * instructor's talk and the rings. The talk's NextPoint is the first ring, and each ring's Next is
 * the one after it, so the order in the town layout is the order of play. The rings share one
 * counter, whose total comes from the same layout list. Arrow paths lead to the talk, down the
 * steps and from ring to ring.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Levels;
using NineMonths.Game.Story;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 8, "Swimming": in her swimsuit at the pool's edge, a short talk with the instructor at the top of the pool's
/// steps, then down into the water and through four rings, each showing the next; the last ring completes the level.
/// </summary>
public sealed class Level08Swimming : ILevelHome
{
    /// <summary>Where the rings float: half out of the water.</summary>
    public const float RingLift = 0.15f;

    private static readonly Color RingColour = Color.FromHex("#FF9F43");

    public LevelPlan Plan { get; } = new(8, "Swimming", 150, true, TownLayout.PoolEdge, "Talk to the instructor, then swim through the four rings.", true);

    public bool UsesSwimmer => true;

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        PoolSteps.Build(kit.Root);
        // Without a swimmer the stroke and controls are left out, but the talk and rings are still
        // built.
        if (kit.Manager.SwimmerPlayerCharacter is { } swimmer)
        {
            var stroke = kit.Root.Add<SwimStroke>();
            // The water line is the first ring's layout height, before RingLift is added; the
            // arrows on the water measure from the same height, so all rings are taken to float on
            // one level.
            stroke.WaterLine = TownLayout.PoolRings[0].Position.Y;
            stroke.Walker = swimmer.Get<ThirdPersonCharacter>();
            var controls = kit.Root.Add<SwimmerControls>();
            controls.Swimmer = swimmer.Get<ThirdPersonInput>();
            controls.Interface = kit.Interface;
        }
        var story = Talk(kit);
        var counter = kit.Root.CreateChild("StarsCounter").Add<StarsCounter>();
        counter.TotalStars = TownLayout.PoolRings.Count;
        CollectItem? previous = null;
        var from = TalkSpot.Position;
        for (var i = 0; i < TownLayout.PoolRings.Count; i++)
        {
            var ring = Ring(kit.Root, i, counter);
            // Each ring starts hidden, so its trigger and arrows wait until the step before it
            // brings it in.
            ring.Owner.IsActive = false;
            // The arrows hang under the ring's model, so they show and hide with it. The first
            // ring is reached down the steps, the others straight across the water.
            PathGuide.Add(ring.parent!, i == 0 ? IntoTheWater() : OnTheWater(from, ring.Owner.Position));
            if (previous is null)
            {
                story.NextPoint = ring.Owner;
            }
            else
            {
                // The last ring is given no Next, which ends the chain.
                previous.Next = ring.Owner;
            }
            previous = ring;
            from = ring.Owner.Position;
        }
    }

    // Where she stands to talk: at the top of the steps, facing the instructor.
    private static TownPlace TalkSpot => new("TalkToInstructor", TownLayout.PoolInstructor.Position + new Vector3(0, 0, -1.1f), 0f);

    /// <summary>
    /// Builds the instructor's talk and returns its story, so that Build can link the first ring to
    /// it. In the lines, true marks the instructor speaking and false marks her.
    /// </summary>
    private static StoryController Talk(LevelKit kit)
    {
        var instructor = TownLayout.PoolInstructor;
        var (start, map) = TalkStep.Build(kit, Cast.SwimmingInstructor, instructor, TalkSpot, new Vector3(1.6f, 2f, 1.2f),
            instructor.Position + new Vector3(2.3f, 1.5f, -2.6f), instructor.Position + new Vector3(0, 1.35f, -0.55f));
        var volume = start.Owner;
        var story = ConversationPanel.Build(kit, "InstructorTalk", "SwimmingInstructor",
            (true, "L08_INSTRUCTOR_1", "Welcome to the pool! The water is lovely and warm today."),
            (false, "L08_HER_1", "Perfect. In the water I feel light again!"),
            (true, "L08_INSTRUCTOR_2", "Take the steps down, then swim through the four rings, one after another."),
            (false, "L08_HER_2", "Nice and easy. Here I go!"));
        // The story takes over the map point and camera that the talk step made, so both use the
        // same ones.
        story.MapPoint = map;
        story.Cam = start.Cam;
        start.Conversation = story.Owner;
        const float D = PoolSteps.Deck;
        var path = PathGuide.Add(volume, new(48.7f, D, -70.6f), new(48.7f, D, -68.9f), new(48.9f, D, -66.1f), new(50.5f, D, -65.9f), new(52f, D, -66f), new(53.2f, D, -66.2f));
        // The arrows to the instructor and the volume's marker are handed to the start step
        // together. The marker is found by name, so a child called "Marker" must exist under the
        // volume.
        start.Obj = [path.Owner, volume.FindChild("Marker")!];
        return story;
    }

    private static CollectItem Ring(SceneObject root, int index, StarsCounter counter)
    {
        var place = TownLayout.PoolRings[index];
        var ring = root.CreateChild($"Ring{index + 1}");
        // The lift raises the trigger and the hoop together, since the model is a child of the
        // ring.
        ring.Position = place.Position + new Vector3(0, RingLift, 0);
        var volume = ring.Add<SphereCollider>();
        // The trigger reaches 0.75 + 0.15 = 0.9 from the centre, a little past the hoop's outer
        // edge at 0.75 + 0.07 = 0.82, so brushing the hoop counts too.
        volume.Radius = PoolRing.Radius + 0.15f;
        volume.IsTrigger = true;
        var model = ring.CreateChild("Model");
        model.CreateChild("Hoop").Add(new MeshRenderer
        {
            Mesh = PoolRing.Hoop(),
            SharedMaterial = new Material(name: $"Ring {index + 1}") { Color = RingColour, EmissionColor = RingColour * 0.35f },
        });
        model.Add<Game.Minimap.MinimapMarker>().Color = StepMarker.Glow;
        var item = ring.Add<CollectItem>();
        item.parent = model;
        item.counter = counter;
        return item;
    }

    // Down the steps from where she talked, and out across the water to the first ring.
    private static Vector3[] IntoTheWater()
    {
        var centre = (PoolSteps.Span.West + PoolSteps.Span.East) / 2;
        var water = TownLayout.PoolRings[0].Position.Y + 0.03f;
        // One arrow lies over the middle of each step, 0.02 above its top or above the water,
        // whichever is higher, so none is drawn under the surface. The first is at Z = -67 - 0.5 ×
        // 0.45 = -67.225; the extra point then leads off the steps.
        return [.. Enumerable.Range(0, PoolSteps.Count).Select(i => new Vector3(centre, Math.Max(PoolSteps.StepTop(i), water) + 0.02f, PoolSteps.NorthWall - ((i + 0.5f) * PoolSteps.Tread))),
            new(centre + 0.4f, water, -69.6f)];
    }

    // Arrows on the water from one ring to the next.
    private static Vector3[] OnTheWater(Vector3 start, Vector3 to)
    {
        var water = TownLayout.PoolRings[0].Position.Y + 0.03f;
        var length = Vector3.Distance(start with { Y = 0 }, to with { Y = 0 });
        // About one arrow every 1.3 units, and at least two: a length of 7 gives 5, a length of 2
        // gives 1, raised to 2.
        var count = Math.Max(2, (int)(length / 1.3f));
        // Dividing by count + 1 keeps arrows off both ends: two arrows sit at 1/3 and 2/3 of the
        // way.
        return [.. Enumerable.Range(1, count).Select(i => Vector3.Lerp(start, to, i / (count + 1f)) with { Y = water })];
    }
}
