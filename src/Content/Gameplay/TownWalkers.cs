using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Characters;

namespace NineMonths.Content.Gameplay;

/// <summary>The town's passers-by: four walk the park's loop, one behind the other, and one crosses the town square and back.</summary>
public static class TownWalkers
{
    /// <summary>The holder of every passer-by.</summary>
    public const string RootName = "Walkers";

    /// <summary>A passer-by's pace, in metres a second: an easy stroll.</summary>
    public const float Pace = 1.2f;

    // The square's crossing, along its southern pavement and back.
    private static readonly Vector3[] SquareCrossing = [new(-20f, 0.03f, -10f), new(20f, 0.03f, -10f)];

    /// <summary>Builds the passers-by into <paramref name="scene"/>, one a step; they set off once the scene is live.</summary>
    public static IEnumerable<string> Build(Scene scene)
    {
        var holder = scene.CreateObject(RootName);
        var loop = TownLayout.ParkWalkerPath.Select((place, i) => Point(holder, $"ParkPoint{i + 1}", place.Position)).ToList();
        for (var i = 0; i < loop.Count; i++)
        {
            // Each starts at one corner of the loop and sets off for the next.
            yield return Walker(holder, Cast.Walkers[i], [.. loop.Skip(i + 1), .. loop.Take(i + 1)], loop[i].Position);
        }
        var square = SquareCrossing.Select((at, i) => Point(holder, $"SquarePoint{i + 1}", at)).ToList();
        yield return Walker(holder, Cast.Walkers[loop.Count % Cast.Walkers.Count], [square[1], square[0]], square[0].Position);
    }

    private static SceneObject Point(SceneObject holder, string name, Vector3 at)
    {
        var point = holder.CreateChild(name);
        point.Position = at;
        return point;
    }

    private static string Walker(SceneObject holder, CharacterLook look, List<SceneObject> round, Vector3 start)
    {
        var person = CharacterFactory.Create(holder.CreateChild(look.Name), look, null);
        person.Root.Position = start;
        person.Player.Graph = CharacterGraphs.Walker();
        WalkerBody.Add(person.Root);
        var agent = person.Root.Add<NavigationAgent>();
        agent.Speed = Pace;
        agent.Acceleration = 2f;
        var walk = person.Root.Add<AgentMoveToPath>();
        walk.agent = agent;
        walk.Destination = round[0];
        person.Root.Add<GivesWay>();
        var passerBy = person.Root.Add<PasserBy>();
        passerBy.Walk = walk;
        passerBy.Points = round;
        return look.Name;
    }
}
