using NineMonths.Engine.Core;

namespace NineMonths.Engine.Animation;

/// <summary>
/// Runs every live <see cref="MotionPlayer"/> once a frame after the components' frame calls, delayed calls and
/// routines, so parameters set anywhere in the frame show in its pose: first the clips of every player (parents
/// before children, so a model's own player wins over its parent's), then every player's hand-pose pass.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<MotionPlayer> _players = [];
    private readonly List<(MotionPlayer Player, int Key)> _order = [];

    /// <summary>The players being run, in the order they became live.</summary>
    public IReadOnlyList<MotionPlayer> Players => _players;

    internal void Register(MotionPlayer player)
    {
        if (!_players.Contains(player))
        {
            _players.Add(player);
        }
    }

    internal void Unregister(MotionPlayer player) => _players.Remove(player);

    /// <inheritdoc />
    protected internal override void OnBeforeAfterFrame()
    {
        if (_players.Count == 0)
        {
            return;
        }
        SortByDepth();
        foreach (var (player, _) in _order)
        {
            player.UndoHandPose();
        }
        var seconds = World.Time.DeltaSeconds;
        var realSeconds = World.Time.RealDeltaSeconds;
        foreach (var (player, _) in _order)
        {
            if (player.IsLive)
            {
                try
                {
                    player.Animate(player.UsesRealTime ? realSeconds : seconds);
                }
                catch (Exception exception)
                {
                    World.ReportComponentError(player, exception);
                }
            }
        }
        foreach (var (player, _) in _order)
        {
            if (player.IsLive)
            {
                try
                {
                    player.RunHandPosePass();
                }
                catch (Exception exception)
                {
                    World.ReportComponentError(player, exception);
                }
            }
        }
    }

    private void SortByDepth()
    {
        _order.Clear();
        for (var i = 0; i < _players.Count; i++)
        {
            _order.Add((_players[i], Depth(_players[i].Owner) * 100_000 + i));
        }
        // Depth first, then the order of registration among players at the same depth.
        _order.Sort(static (a, b) => a.Key.CompareTo(b.Key));
    }

    private static int Depth(SceneObject sceneObject)
    {
        var depth = 0;
        for (var parent = sceneObject.Parent; parent is not null; parent = parent.Parent)
        {
            depth++;
        }
        return depth;
    }
}
