using NineMonths.Content.Town;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Content.Tests.Town;

/// <summary>One built town shared by the tests of a class, since building it takes a moment.</summary>
public sealed class TownFixture : IDisposable
{
    public TownFixture()
    {
        World = new World();
        World.Scenes.Registry.Register("Town test", scene => Objects = TownBuilder.Build(scene));
        World.Scenes.Open("Town test");
        World.StepFrames(1);
    }

    public World World { get; }

    public TownObjects Objects { get; private set; } = null!;

    public PhysicsWorld Physics => World.GetSystem<PhysicsWorld>();

    public void Dispose() => World.Dispose();
}
