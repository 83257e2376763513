using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable grid: given a destination it plans a path around obstacles, then each frame
/// speeds up to <see cref="Speed"/>, slows down to stop at the end, and (unless told otherwise) turns the object to
/// face where it goes. Switching the agent off stops it and drops its path.
/// </summary>
public sealed class NavigationAgent : Component
{
    private NavigationPath? _path;
    private int _nextCorner;
    private float _speed;

    /// <summary>Top walking speed, in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast it gains and sheds speed, in metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast it turns to face its way, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How far short of the destination it stops, in metres.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>True to let the agent turn its object towards where it walks; false leaves the rotation to the game.</summary>
    public bool SteersRotation { get; set; } = true;

    /// <summary>Where the agent was last sent.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True while the agent holds a planned path, also once it has arrived at the path's end.</summary>
    public bool HasPath => _path is not null;

    /// <summary>True when the destination could not be reached and the path ends at the nearest reachable place.</summary>
    public bool IsPathPartial => _path?.IsPartial ?? false;

    /// <summary>The planned path, or null.</summary>
    public NavigationPath? Path => _path;

    /// <summary>The metres left along the path to its end; infinite while the agent has no path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_path is null)
            {
                return float.PositiveInfinity;
            }
            var corners = _path.Corners;
            if (_nextCorner >= corners.Count)
            {
                return 0;
            }
            var remaining = Vector3.Distance(Owner.Position, corners[_nextCorner]);
            for (var i = _nextCorner + 1; i < corners.Count; i++)
            {
                remaining += Vector3.Distance(corners[i - 1], corners[i]);
            }
            return remaining;
        }
    }

    /// <summary>The agent's current velocity, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Plans a path from where the object stands to <paramref name="destination"/>; false when none could be planned.</summary>
    public bool SetDestination(Vector3 destination)
    {
        Destination = destination;
        _path = World.GetSystem<NavigationSystem>().FindPath(Owner.Position, destination);
        _nextCorner = _path is null ? 0 : Math.Min(1, _path.Corners.Count);
        return _path is not null;
    }

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        _path = null;
        _speed = 0;
        Velocity = Vector3.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => ResetPath();

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        var seconds = (float)Time.DeltaSeconds;
        if (_path is null || seconds <= 0)
        {
            return;
        }
        var left = RemainingDistance - StoppingDistance;
        if (left <= 1e-4f)
        {
            _speed = 0;
            Velocity = Vector3.Zero;
            return;
        }
        var braking = MathF.Sqrt(2 * Acceleration * left);
        _speed = MathF.Min(MathF.Min(_speed + (Acceleration * seconds), Speed), MathF.Max(braking, Acceleration * seconds));
        var start = Owner.Position;
        var end = Advance(start, MathF.Min(_speed * seconds, left));
        Velocity = (end - start) / seconds;
        Owner.Position = end;
        Turn(end - start, seconds);
    }

    private Vector3 Advance(Vector3 position, float distance)
    {
        var corners = _path!.Corners;
        while (_nextCorner < corners.Count)
        {
            var corner = corners[_nextCorner];
            var toCorner = Vector3.Distance(position, corner);
            if (toCorner > distance)
            {
                return position + ((corner - position) * (distance / toCorner));
            }
            distance -= toCorner;
            position = corner;
            if (_nextCorner == corners.Count - 1)
            {
                return position;
            }
            _nextCorner++;
        }
        return position;
    }

    private void Turn(Vector3 moved, float seconds)
    {
        var flat = moved with { Y = 0 };
        if (!SteersRotation || flat.LengthSquared() < 1e-10f)
        {
            return;
        }
        var wanted = SceneObject.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var current = Owner.Rotation;
        var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, wanted)), 0, 1));
        var most = AngularSpeed * MathF.PI / 180f * seconds;
        Owner.Rotation = angle <= most ? wanted : Quaternion.Slerp(current, wanted, most / angle);
    }
}
