using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>
/// Collide-and-slide: moves a collider's shape in short steps (never more than half its thickness, so it cannot jump
/// a thin wall), pushes it out of solid colliders after each step, and lets the rest of the move slide along what it
/// met. Walkable ground pushes straight up so a character neither sinks nor slides down a slope; a blocked
/// sideways move tries once more lifted by the step height, to climb kerbs and stairs.
/// </summary>
internal sealed class SlideSolver(PhysicsWorld physics, BroadPhaseGrid grid)
{
    private const float GroundProbe = 0.03f;
    private const int MaxSteps = 256;
    private const float VerticalStep = 0.05f;

    private readonly List<ColliderEntry> _found = [];
    private readonly List<ColliderEntry> _obstacles = [];
    private readonly List<ColliderEntry> _volumes = [];
    private ColliderEntry? _self;

    /// <summary>The normals of everything pushed against during the last move.</summary>
    public List<Vector3> Normals { get; } = [];

    public MoveResult Move(ColliderEntry self, Vector3 displacement, MoveSettings settings, bool frozen)
    {
        physics.SyncIfStale();
        physics.Refresh(self, force: false);
        _self = self;
        Normals.Clear();
        var shape = self.Shapes[0];
        GatherObstacles(self, shape.Bounds.Swept(frozen ? Vector3.Zero : displacement).Expanded(settings.StepHeight + 0.1f), settings);
        var flags = MoveFlags.None;
        var offset = Vector3.Zero;
        if (!frozen)
        {
            var horizontal = displacement with { Y = 0 };
            if (horizontal.LengthSquared() > 1e-12f)
            {
                offset = MoveSideways(shape, horizontal, settings, ref flags);
            }
            if (displacement.Y != 0)
            {
                offset = Slide(shape, offset, new Vector3(0, displacement.Y, 0), settings, ref flags);
            }
        }
        flags &= ~MoveFlags.Below;
        if (StandsOnGround(shape.Translated(offset), settings))
        {
            flags |= MoveFlags.Below;
        }
        if (offset != Vector3.Zero)
        {
            var wasInSync = physics.IsInSync;
            self.Collider.Owner.Position += offset;
            physics.AfterOwnMove(self.Collider.Owner, wasInSync);
        }
        _self = null;
        return new MoveResult(offset, flags);
    }

    private Vector3 MoveSideways(in WorldShape shape, Vector3 horizontal, MoveSettings settings, ref MoveFlags flags)
    {
        var direction = Vector3.Normalize(horizontal);
        var plainFlags = flags;
        var plain = Slide(shape, Vector3.Zero, horizontal, settings, ref plainFlags);
        if ((plainFlags & MoveFlags.Sides) == 0 || settings.StepHeight <= 0)
        {
            flags = plainFlags;
            return plain;
        }
        var stepFlags = flags;
        var up = Slide(shape, Vector3.Zero, new Vector3(0, settings.StepHeight, 0), settings, ref stepFlags);
        var across = Slide(shape, up, horizontal, settings, ref stepFlags);
        var downFlags = MoveFlags.None;
        var down = Slide(shape, across, new Vector3(0, -(up.Y + GroundProbe), 0), settings, ref downFlags);
        // A rounded foot lifted by the step height rides an edge higher still; a step ending above that is no step.
        var climbed = (downFlags & MoveFlags.Below) != 0 && down.Y <= settings.StepHeight + 0.01f &&
            Vector3.Dot(down, direction) > Vector3.Dot(plain, direction) + 0.01f;
        flags = climbed ? (stepFlags & ~MoveFlags.Sides) | downFlags : plainFlags;
        return climbed ? down : plain;
    }

    private Vector3 Slide(in WorldShape shape, Vector3 start, Vector3 delta, MoveSettings settings, ref MoveFlags flags)
    {
        var offset = start;
        var remaining = delta;
        // Up and down go in short steps so a box settles on a kerb's top instead of being pushed off its side.
        var stepLength = MathF.Max(shape.Thickness * 0.5f, 0.01f);
        if (delta.X == 0 && delta.Z == 0)
        {
            stepLength = MathF.Min(stepLength, VerticalStep);
        }
        var steps = (int)Math.Clamp(MathF.Ceiling(delta.Length() / stepLength), 1, MaxSteps);
        for (var i = 0; i < steps; i++)
        {
            var part = remaining / (steps - i);
            if (part.LengthSquared() < 1e-14f)
            {
                break;
            }
            offset += part;
            remaining -= part;
            Resolve(shape, ref offset, ref remaining, settings, ref flags);
            NoteVolumesAt(shape.Translated(offset));
        }
        return offset;
    }

    private void Resolve(in WorldShape shape, ref Vector3 offset, ref Vector3 remaining, MoveSettings settings, ref MoveFlags flags)
    {
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var pushed = false;
            foreach (var obstacle in _obstacles)
            {
                foreach (var part in obstacle.Shapes)
                {
                    var moved = shape.Translated(offset);
                    if (!moved.Bounds.Overlaps(part.Bounds))
                    {
                        continue;
                    }
                    var penetration = Penetration.Between(moved, part);
                    if (penetration.Depth <= 1e-5f)
                    {
                        continue;
                    }
                    pushed = true;
                    var normal = penetration.Normal;
                    if (IsSupport(moved, penetration, settings))
                    {
                        offset.Y += MathF.Min(penetration.Depth / normal.Y, penetration.Depth * 4);
                        remaining.Y = MathF.Max(remaining.Y, 0);
                        flags |= MoveFlags.Below;
                    }
                    else
                    {
                        offset += normal * penetration.Depth;
                        remaining -= normal * MathF.Min(0, Vector3.Dot(remaining, normal));
                        flags |= normal.Y < -0.5f ? MoveFlags.Above : MoveFlags.Sides;
                    }
                    Normals.Add(normal);
                    physics.NoteContact(_self!.Collider, obstacle.Collider, moved.Center - (normal * moved.Thickness), normal);
                }
            }
            if (!pushed)
            {
                return;
            }
        }
    }

    private bool StandsOnGround(in WorldShape shape, MoveSettings settings)
    {
        var probe = shape.Translated(new Vector3(0, -GroundProbe, 0));
        foreach (var obstacle in _obstacles)
        {
            foreach (var part in obstacle.Shapes)
            {
                if (probe.Bounds.Overlaps(part.Bounds) && Penetration.Between(probe, part) is { Depth: > 0 } penetration &&
                    IsSupport(probe, penetration, settings))
                {
                    return true;
                }
            }
        }
        return false;
    }

    // Walkable ground, or a rim low enough to step on: a rounded foot rides up over a kerb's edge instead of stopping.
    private static bool IsSupport(in WorldShape shape, Penetration penetration, MoveSettings settings)
    {
        var normal = penetration.Normal;
        return normal.Y >= settings.GroundNormalY ||
            (penetration.OnEdge && normal.Y > 0.05f && shape.Kind == ShapeKind.RoundedSegment && shape.Radius * (1 - normal.Y) <= settings.StepHeight);
    }

    // A fast mover may cross a thin volume between two physics steps; each volume it passed through on the way is
    // noted, so the next step reports it entered (and, if it is already out, left the step after).
    private void NoteVolumesAt(in WorldShape moved)
    {
        foreach (var volume in _volumes)
        {
            foreach (var part in volume.Shapes)
            {
                if (moved.Bounds.Overlaps(part.Bounds) && Penetration.Between(moved, part).Overlaps)
                {
                    physics.NotePassedVolume(_self!.Collider, volume.Collider);
                    break;
                }
            }
        }
    }

    private void GatherObstacles(ColliderEntry self, Bounds3 area, MoveSettings settings)
    {
        _found.Clear();
        _obstacles.Clear();
        _volumes.Clear();
        grid.Query(area, _found);
        foreach (var entry in _found)
        {
            if (entry == self || entry.BodyObject == self.BodyObject || IsWithin(entry.Collider.Owner, self.Collider.Owner))
            {
                continue;
            }
            if (entry.Collider.IsTrigger || self.Collider.IsTrigger)
            {
                if (physics.LayersMeet(self.Collider.Layer, entry.Collider.Layer))
                {
                    _volumes.Add(entry);
                }
            }
            else if (settings.Layers.Contains(entry.Collider.Layer))
            {
                _obstacles.Add(entry);
            }
        }
    }

    private static bool IsWithin(SceneObject candidate, SceneObject root)
    {
        for (var current = candidate; current is not null; current = current.Parent)
        {
            if (current == root)
            {
                return true;
            }
        }
        return false;
    }
}
