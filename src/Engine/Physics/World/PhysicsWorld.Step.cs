/*
 * Runs the fixed-rate physics step in a set order: entries are brought up to date, dynamic bodies
 * advance, entries that became stale are read again, pairs are found, and listeners hear what
 * changed. Pair finding fills a fresh pair of tables, which reporting compares with those of the
 * step before and then swaps. Movers can note touches at other times; these wait in two tables of
 * their own until the next step merges them in.
 */
using System.Numerics;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>The physics step: dynamic bodies move, then touching pairs are found and reported.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<ColliderEntry> _candidates = [];
    /// <summary>
    /// The pairs last reported; the matching next table is filled during a step, compared with this
    /// one, then swapped with it, so both dictionaries are reused.
    /// </summary>
    private Dictionary<long, PairRecord> _triggerPairs = [];
    private Dictionary<long, PairRecord> _nextTriggerPairs = [];
    private Dictionary<long, PairRecord> _contactPairs = [];
    private Dictionary<long, PairRecord> _nextContactPairs = [];
    /// <summary>
    /// Filled by movers between merges and emptied by MergeNoted; a later note for the same pair
    /// replaces the earlier one.
    /// </summary>
    private readonly Dictionary<long, PairRecord> _moverContacts = [];
    private readonly Dictionary<long, PairRecord> _passedVolumes = [];
    private SlideSolver? _solver;
    private PairReporter? _reporter;
    private PhysicsBody[] _bodySnapshot = [];

    /// <summary>
    /// Made on first use, since a field initialiser cannot pass this.
    /// </summary>
    internal SlideSolver Solver => _solver ??= new SlideSolver(this, _grid);

    /// <summary>Runs one physics step now, as the world does at its fixed rate; for tools and benchmarks.</summary>
    public void StepNow() => OnPhysicsStep();

    /// <inheritdoc />
    protected internal override void OnPhysicsStep()
    {
        SyncAll();
        MoveDynamicBodies((float)World.Time.PhysicsStepSeconds);
        // Pairs must be found where the bodies are now, so anything their moves left stale is read
        // again first.
        SyncIfStale();
        FindPairs();
        Report();
    }

    /// <summary>Notes a touch found by a mover, reported as a contact in the next physics step.</summary>
    internal void NoteContact(Collider mover, Collider other, Vector3 point, Vector3 normal) =>
        _moverContacts[PairRecord.KeyOf(mover, other)] = PairRecord.Of(mover, other, point, normal);

    /// <summary>Notes a volume a mover passed through, reported as touched in the next physics step.</summary>
    internal void NotePassedVolume(Collider mover, Collider volume) =>
        _passedVolumes[PairRecord.KeyOf(mover, volume)] = PairRecord.Of(mover, volume, mover.Bounds.Center, Vector3.UnitY);

    private void MoveDynamicBodies(float seconds)
    {
        if (_bodies.Count == 0)
        {
            return;
        }
        // A copy, since a body's move may switch bodies on or off.
        if (_bodySnapshot.Length < _bodies.Count)
        {
            // Doubling leaves room to grow: an eleventh body after a ten-slot array gives 22
            // slots.
            _bodySnapshot = new PhysicsBody[_bodies.Count * 2];
        }
        var count = _bodies.Count;
        _bodies.CopyTo(_bodySnapshot);
        for (var i = 0; i < count; i++)
        {
            var body = _bodySnapshot[i];
            // Emptying the slot keeps the array from holding on to a body that is later removed.
            _bodySnapshot[i] = null!;
            // Checked here and not while copying, because an earlier body's move may have switched
            // this one off.
            if (body.IsLive && !body.IsKinematic)
            {
                body.Advance(seconds, Gravity);
            }
        }
    }

    private void FindPairs()
    {
        _nextTriggerPairs.Clear();
        _nextContactPairs.Clear();
        // Only moving entries start a search, so two still colliders are never paired with each
        // other.
        foreach (var entry in _ordered)
        {
            if (entry.IsMoving)
            {
                FindPairsOf(entry);
            }
        }
        MergeNoted(_moverContacts, _nextContactPairs);
        MergeNoted(_passedVolumes, _nextTriggerPairs);
    }

    private void MergeNoted(Dictionary<long, PairRecord> noted, Dictionary<long, PairRecord> into)
    {
        foreach (var (key, pair) in noted)
        {
            // A collider may have left the world since the note was made; such a pair is dropped.
            if (_entries.ContainsKey(pair.First) && _entries.ContainsKey(pair.Second))
            {
                // A pair already found by this step's own search wins, and the note only fills a
                // gap.
                into.TryAdd(key, pair);
            }
        }
        noted.Clear();
    }

    private void FindPairsOf(ColliderEntry entry)
    {
        _candidates.Clear();
        // The search box is widened by ContactOffset so that solids which are near but not
        // overlapping still become candidates.
        _grid.Query(entry.Bounds.Expanded(ContactOffset), _candidates);
        foreach (var other in _candidates)
        {
            // Two moving colliders find each other, so the pair is kept only from the lower id: 3
            // keeps 7, while 7 skips 3. A still collider runs no search of its own and is kept
            // whatever its id.
            if (other == entry || (other.IsMoving && other.Collider.Id < entry.Collider.Id) || other.BodyObject == entry.BodyObject ||
                !LayersMeet(entry.Collider.Layer, other.Collider.Layer))
            {
                continue;
            }
            var isTrigger = entry.Collider.IsTrigger || other.Collider.IsTrigger;
            var (penetration, point) = Deepest(entry, other);
            var key = PairRecord.KeyOf(entry.Collider, other.Collider);
            // Depth is negative across a gap. Triggers need a real overlap, while solids also
            // count within ContactOffset: at 0.02, a depth of -0.01 is a contact and -0.03 is not.
            if (isTrigger && penetration.Depth > 0)
            {
                _nextTriggerPairs[key] = PairRecord.Of(entry.Collider, other.Collider, point, penetration.Normal);
            }
            else if (!isTrigger && penetration.Depth > -ContactOffset)
            {
                _nextContactPairs[key] = PairRecord.Of(entry.Collider, other.Collider, point, penetration.Normal);
            }
        }
    }

    /// <summary>The deepest meeting of any part of <paramref name="a"/> with any part of <paramref name="b"/>.</summary>
    internal static (Penetration Penetration, Vector3 Point) Deepest(ColliderEntry a, ColliderEntry b)
    {
        // Negative infinity loses to any measured depth, and when no parts come near it is
        // returned as it is and fails both tests in FindPairsOf.
        var best = new Penetration(Vector3.UnitY, float.NegativeInfinity);
        var point = Vector3.Zero;
        foreach (var shapeA in a.Shapes)
        {
            foreach (var shapeB in b.Shapes)
            {
                // A cheap box test spares the exact one; its 0.05 margin is wider than the default
                // ContactOffset, so narrow gaps still get measured.
                if (!shapeA.Bounds.Expanded(0.05f).Overlaps(shapeB.Bounds))
                {
                    continue;
                }
                var penetration = Penetration.Between(shapeA, shapeB);
                if (penetration.Depth > best.Depth)
                {
                    best = penetration;
                    // The point lies on a's side of the meeting, its thickness away from the
                    // part's centre against the normal.
                    point = shapeA.Center - (penetration.Normal * shapeA.Thickness);
                }
            }
        }
        return (best, point);
    }

    /// <summary>
    /// Listeners run only here, after the search has finished with the entry list. The tables are
    /// swapped after both reports, so this step's pairs become the ones the next step compares
    /// with.
    /// </summary>
    private void Report()
    {
        _reporter ??= new PairReporter(World);
        _reporter.Report(
            _triggerPairs,
            _nextTriggerPairs,
            static (listener, own, other, _) => (listener as ITriggerListener)?.OnLeft(other),
            static (listener, own, other, _) => (listener as ITriggerListener)?.OnEntered(other),
            static (listener, own, other, _) => (listener as ITriggerListener)?.OnStaying(other));
        // Contacts pass null for the staying case, so a lasting contact is told only when it
        // begins and ends.
        _reporter.Report(
            _contactPairs,
            _nextContactPairs,
            static (listener, own, other, _) => (listener as IContactListener)?.OnContactEnded(other),
            static (listener, own, other, contact) => (listener as IContactListener)?.OnContactBegan(contact),
            null);
        (_triggerPairs, _nextTriggerPairs) = (_nextTriggerPairs, _triggerPairs);
        (_contactPairs, _nextContactPairs) = (_nextContactPairs, _contactPairs);
    }
}
