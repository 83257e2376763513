using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics.Geometry;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Characters;
using NineMonths.Game.Props;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 4, "A walk in the park": the main gate opens as she comes to it with the pram, she pushes it across the
/// street and along the park path to the bench; the pond's edge fails the level; people stroll through the park.
/// </summary>
public sealed class Level04AWalkInThePark : ILevelHome
{
    /// <summary>Where the pram's handle is held, in front of her feet.</summary>
    public static readonly Vector3 PramAhead = new(0, 0, 0.95f);

    public LevelPlan Plan { get; } = new(4, "A walk in the park", 150, true, TownLayout.FrontGardenPram, "Push the pram to the park bench. Keep away from the pond.", true);

    // From the garden path to the drive and out of the gate, across the street and along the park path to the bench.
    private static readonly Vector3[] Route =
    [
        new(-45.2f, 0.04f, -61.6f), new(-45f, 0.04f, -57.5f), new(-44.8f, 0.04f, -53.4f), new(-41.5f, 0.04f, -50.5f),
        new(-38.2f, 0.04f, -50.5f), new(-34.6f, 0.04f, -50.4f), new(-31.2f, 0.02f, -52.4f), new(-29.6f, 0.02f, -56.3f),
        new(-27.8f, 0.02f, -59.6f), new(-23.5f, 0.04f, -60f), new(-18f, 0.04f, -60f), new(-12f, 0.04f, -60f),
        new(-6.5f, 0.04f, -60.4f), new(-1.5f, 0.04f, -60.9f), new(2.8f, 0.04f, -60.8f),
    ];

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var park = TownPlan.Park;
        var navigation = kit.Root.Add<LevelNavigation>();
        navigation.Area = new Bounds3(new(park.MinX, -0.3f, park.MinZ), new(park.MaxX, 2.5f, park.MaxZ));
        navigation.CellSize = 0.4f;
        Pram(kit);
        var gate = LevelSteps.Volume(kit.Root, "MainGate", new TownPlace("MainGateInside", new(-40f, 0f, -50.5f), 90f), new Vector3(4f, 2.5f, 6f)).Add<GateController>();
        gate.isInside = true;
        var bench = LevelSteps.Goal(kit.Root, "ParkBench", TownLayout.ParkBench, new Vector3(1.8f, 2f, 1.4f));
        PathGuide.Add(bench, Route);
        var pond = TownPlan.Pond;
        LevelSteps.Forbidden(kit.Root, "PondEdge", new TownPlace("PondEdgeVolume", new(pond.Centre.X, 0f, pond.MaxZ + 0.55f), 0f), new Vector3(pond.SizeX + 0.8f, 1.5f, 1.1f));
        Walkers(kit.Root);
    }

    // The pram in front of her: its anchor hangs on her, shown only in this level, and the model follows it.
    private static void Pram(LevelKit kit)
    {
        var model = kit.Root.CreateChild("Pram");
        model.Add(new MeshRenderer { Mesh = PramModel.Build(), SharedMaterial = new Material(name: "Pram") { Color = Color.White } });
        var anchor = kit.Player.Root.CreateChild("PramAnchor");
        anchor.LocalPosition = PramAhead;
        anchor.IsActive = false;
        anchor.Add<Pram>().p = model;
        anchor.Add<PushingPramMotion>().Pushing = CharacterGraphs.PushingPram();
        kit.Root.Add<ShowsWithView>().Shown = anchor;
        model.SetWorldPlacement(TownLayout.FrontGardenPram.Position + Vector3.Transform(PramAhead, TownLayout.FrontGardenPram.Rotation), TownLayout.FrontGardenPram.Rotation);
    }

    // People out for a walk: up the path from the north gate, round the pond and across from the west entrance.
    private static void Walkers(SceneObject root)
    {
        (Vector3 From, Vector3 To)[] walks =
        [
            (new(0f, 0.03f, -38f), new(0f, 0.03f, -57.5f)),
            (new(19f, 0.03f, -66f), new(12f, 0.03f, -79f)),
            (new(-21f, 0.03f, -59.2f), new(-5f, 0.03f, -70f)),
        ];
        for (var i = 0; i < walks.Length; i++)
        {
            var (from, to) = walks[i];
            var person = CharacterFactory.Create(root.CreateChild($"Walker{i + 1}"), Characters.Looks.Cast.Walkers[i % Characters.Looks.Cast.Walkers.Count], null);
            var facing = SceneObject.LookRotation(Vector3.Normalize((to - from) with { Y = 0 }), Vector3.UnitY);
            person.Root.SetWorldPlacement(from, facing);
            person.Player.Graph = CharacterGraphs.Walker();
            WalkerBody.Add(person.Root);
            person.Root.Add<GivesWay>();
            var agent = person.Root.Add<NavigationAgent>();
            agent.Speed = 1.1f;
            var walk = person.Root.Add<AgentMoveToPath>();
            walk.agent = agent;
            walk.Destination = root.CreateChild($"Walker{i + 1}Destination");
            walk.Destination.Position = to;
        }
    }
}
