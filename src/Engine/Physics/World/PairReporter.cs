using NineMonths.Engine.Core;

namespace NineMonths.Engine.Physics;

/// <summary>
/// Compares the pairs of the last physics step with this step's and tells both sides' listeners: first the pairs that
/// ended, then the new ones, then those that go on, each group in the colliders' order.
/// </summary>
internal sealed class PairReporter(World world)
{
    private readonly List<long> _keys = [];

    public delegate void Tell(Component listener, Collider own, Collider other, Contact contact);

    public void Report(Dictionary<long, PairRecord> before, Dictionary<long, PairRecord> now, Tell ended, Tell began, Tell? goesOn)
    {
        foreach (var key in Sorted(before, now, wanted: false))
        {
            Deliver(before[key], ended);
        }
        foreach (var key in Sorted(now, before, wanted: false))
        {
            Deliver(now[key], began);
        }
        if (goesOn is not null)
        {
            foreach (var key in Sorted(now, before, wanted: true))
            {
                Deliver(now[key], goesOn);
            }
        }
    }

    // NOTE: the list is reused by the next call; each group is walked to its end before the next is sorted.
    private List<long> Sorted(Dictionary<long, PairRecord> from, Dictionary<long, PairRecord> other, bool wanted)
    {
        _keys.Clear();
        foreach (var key in from.Keys)
        {
            if (other.ContainsKey(key) == wanted)
            {
                _keys.Add(key);
            }
        }
        _keys.Sort();
        return _keys;
    }

    private void Deliver(PairRecord pair, Tell tell)
    {
        DeliverTo(pair.First, pair.Second, new Contact(pair.First, pair.Second, pair.Point, pair.Normal), tell);
        DeliverTo(pair.Second, pair.First, new Contact(pair.Second, pair.First, pair.Point, -pair.Normal), tell);
    }

    private void DeliverTo(Collider own, Collider other, Contact contact, Tell tell)
    {
        var owner = own.Owner;
        TellObject(owner, own, other, contact, tell);
        // The body's object hears about its colliders' touches too, but never about a touch with itself.
        var bodyOwner = own.Body?.Owner;
        if (bodyOwner is not null && bodyOwner != owner && bodyOwner != other.Owner && bodyOwner != other.Body?.Owner)
        {
            TellObject(bodyOwner, own, other, contact, tell);
        }
    }

    private void TellObject(SceneObject target, Collider own, Collider other, Contact contact, Tell tell)
    {
        using var components = new PooledComponents(target.Components);
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not (ITriggerListener or IContactListener) || !component.IsLive)
            {
                continue;
            }
            try
            {
                tell(component, own, other, contact);
            }
            catch (Exception exception)
            {
                world.ReportComponentError(component, exception);
            }
        }
    }
}
