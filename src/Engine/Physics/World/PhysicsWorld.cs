using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Physics;

/// <summary>
/// The world's physics: every live collider filed in a grid, dynamic bodies moved each physics step, trigger and
/// contact reports, ray and overlap queries and the table of which layers meet. Reach it with
/// <c>world.GetSystem&lt;PhysicsWorld&gt;()</c>; colliders and bodies join it by themselves.
/// </summary>
public sealed partial class PhysicsWorld : WorldSystem
{
    private readonly Dictionary<Collider, ColliderEntry> _entries = [];
    private readonly List<ColliderEntry> _ordered = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _movedColliders = [];
    private readonly bool[] _layersMeet = Enumerable.Repeat(true, 32 * 32).ToArray();
    private readonly BroadPhaseGrid _grid = new(4f);
    private int _nextId;
    private int _bodyVersion;
    private bool _orderDirty;
    private bool _changed = true;
    private long _syncedPlacements = -1;

    /// <summary>The pull on dynamic bodies that use gravity, in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>How close two solid colliders count as touching for contact reports, in metres.</summary>
    public float ContactOffset { get; set; } = 0.02f;

    /// <summary>The number of live colliders.</summary>
    public int ColliderCount => _entries.Count;

    /// <summary>Sets whether colliders on layers <paramref name="first"/> and <paramref name="second"/> block and report to each other.</summary>
    public void SetLayersMeet(int first, int second, bool meet)
    {
        CheckLayer(first);
        CheckLayer(second);
        _layersMeet[(first * 32) + second] = meet;
        _layersMeet[(second * 32) + first] = meet;
    }

    /// <summary>True when colliders on the two layers block and report to each other (all layers meet at first).</summary>
    public bool LayersMeet(int first, int second) => _layersMeet[(first * 32) + second];

    /// <summary>The layers that colliders on <paramref name="layer"/> meet.</summary>
    public LayerSet LayersMetBy(int layer)
    {
        uint bits = 0;
        for (var other = 0; other < 32; other++)
        {
            if (_layersMeet[(layer * 32) + other])
            {
                bits |= 1u << other;
            }
        }
        return new LayerSet(bits);
    }

    internal void Register(Collider collider)
    {
        if (_entries.ContainsKey(collider))
        {
            return;
        }
        if (collider.Id < 0)
        {
            collider.Id = _nextId++;
        }
        var entry = new ColliderEntry(collider);
        _entries[collider] = entry;
        _ordered.Add(entry);
        _orderDirty = true;
        Refresh(entry, force: true);
    }

    internal void Unregister(Collider collider)
    {
        if (_entries.Remove(collider, out var entry))
        {
            _grid.Remove(entry);
            _ordered.Remove(entry);
        }
    }

    internal void Register(PhysicsBody body)
    {
        _bodies.Add(body);
        _bodyVersion++;
        _changed = true;
    }

    internal void Unregister(PhysicsBody body)
    {
        _bodies.Remove(body);
        _bodyVersion++;
        _changed = true;
    }

    /// <summary>Called when a mover comes or goes, since it changes which colliders count as moving.</summary>
    internal void MoversChanged()
    {
        _bodyVersion++;
        _changed = true;
    }

    internal ColliderEntry? EntryOf(Collider collider) => _entries.GetValueOrDefault(collider);

    /// <summary>Brings every entry up to date when an object has moved or a collider or body changed since the last look.</summary>
    internal void SyncIfStale()
    {
        if (_changed || World.PlacementChanges != _syncedPlacements)
        {
            SyncAll();
        }
    }

    /// <summary>True when no object has moved and nothing changed since the last look.</summary>
    internal bool IsInSync => !_changed && World.PlacementChanges == _syncedPlacements;

    /// <summary>
    /// After a mover or body moved its own object: re-reads the colliders on it and under it, and when nothing else had
    /// changed keeps the world counted as in sync, so fifty movers do not make fifty full looks a frame.
    /// </summary>
    internal void AfterOwnMove(SceneObject moved, bool wasInSync)
    {
        _movedColliders.Clear();
        moved.CollectInDescendants(_movedColliders, includeInactive: false);
        foreach (var collider in _movedColliders)
        {
            if (_entries.TryGetValue(collider, out var entry))
            {
                Refresh(entry, force: false);
            }
        }
        if (wasInSync)
        {
            _syncedPlacements = World.PlacementChanges;
        }
    }

    /// <summary>Notes that a collider's settings changed, so the next query looks again.</summary>
    internal void MarkChanged() => _changed = true;

    internal void SyncAll()
    {
        _changed = false;
        if (_orderDirty)
        {
            _ordered.Sort(static (a, b) => a.Collider.Id.CompareTo(b.Collider.Id));
            _orderDirty = false;
        }
        foreach (var entry in _ordered)
        {
            Refresh(entry, force: false);
        }
        // Reading placements can refresh stale matrices but never counts as a change.
        _syncedPlacements = World.PlacementChanges;
    }

    /// <summary>Re-reads one entry when its placement, shape, parent or body may have changed.</summary>
    internal void Refresh(ColliderEntry entry, bool force)
    {
        var collider = entry.Collider;
        var owner = collider.Owner;
        if (entry.BodyVersion != _bodyVersion || entry.Parent != owner.Parent || force)
        {
            entry.Body = owner.FindInAncestors<PhysicsBody>() is { IsLive: true } body ? body : null;
            entry.Mover = owner.Get<CharacterMover>() is { IsLive: true } mover ? mover : null;
            entry.BodyVersion = _bodyVersion;
            entry.Parent = owner.Parent;
            force = true;
        }
        var placement = owner.WorldMatrix;
        if (!force && placement == entry.Placement && entry.ShapeVersion == collider.ShapeVersion)
        {
            return;
        }
        entry.Placement = placement;
        entry.ShapeVersion = collider.ShapeVersion;
        entry.Shapes.Clear();
        collider.BuildShapes(entry.Shapes);
        entry.Bounds = BoundsOf(entry);
        collider.Bounds = entry.Bounds;
        _grid.Update(entry);
    }

    private static Geometry.Bounds3 BoundsOf(ColliderEntry entry)
    {
        if (entry.Shapes.Count == 0)
        {
            var at = entry.Placement.Translation;
            return new Geometry.Bounds3(at, at);
        }
        var bounds = entry.Shapes[0].Bounds;
        for (var i = 1; i < entry.Shapes.Count; i++)
        {
            bounds = bounds.Union(entry.Shapes[i].Bounds);
        }
        return bounds;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers go from 0 to 31.");
        }
    }
}
