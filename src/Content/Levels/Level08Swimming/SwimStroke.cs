using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Content.Levels;

/// <summary>
/// Swimming in the pool: once her feet are below the water over the basin she swims (breaststroke when moving,
/// treading water when still) at swimming pace; back on the steps or the deck she walks again.
/// </summary>
public sealed class SwimStroke : Component
{
    /// <summary>How far under the water line her feet are when she starts to swim.</summary>
    public const float SwimDepth = 0.5f;

    /// <summary>Swimming pace and its faster stroke, in metres a second.</summary>
    public const float SwimSpeed = 1.1f;

    /// <summary>The faster stroke, with Shift or the Run button.</summary>
    public const float FastSwimSpeed = 1.8f;

    /// <summary>The water line of the pool.</summary>
    public float WaterLine;

    /// <summary>The swimmer's controller.</summary>
    public ThirdPersonCharacter? Walker;

    private readonly MotionGraph _swimming = CharacterGraphs.Swimmer();
    private MotionGraph? _onFoot;
    private (float Walk, float Run) _footPace;

    /// <summary>True while she is swimming.</summary>
    public bool IsSwimming { get; private set; }

    protected override void OnStarted()
    {
        if (Walker is { } walker)
        {
            _onFoot = walker.Motion?.Graph;
            _footPace = (walker.WalkSpeed, walker.RunSpeed);
        }
    }

    protected override void OnFrame()
    {
        // A cut-scene has her in its own motion; she is left to it.
        if (Walker is not { IsLive: true } walker || walker.Motion is not { } motion)
        {
            return;
        }
        var feet = walker.Owner.Position;
        var swimming = feet.Y < WaterLine - SwimDepth && PoolSteps.IsOverBasin(feet);
        var graph = swimming ? _swimming : _onFoot;
        if (graph is not null && !ReferenceEquals(motion.Graph, graph))
        {
            motion.Graph = graph;
        }
        (walker.WalkSpeed, walker.RunSpeed) = swimming ? (SwimSpeed, FastSwimSpeed) : _footPace;
        IsSwimming = swimming;
    }
}
