using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// Something an interface element reports, such as a click. Subscribers run in the order they were added; one added
/// while the event is being raised runs from the next time. A subscriber that throws is reported and the others run.
/// </summary>
public sealed class InterfaceEvent(Component owner)
{
    private readonly HandlerList<Action> _handlers = new();

    /// <summary>This event when it belongs to <paramref name="component"/>; for a duplicated component, a copy of it with the same subscribers.</summary>
    internal InterfaceEvent For(Component component)
    {
        if (ReferenceEquals(component, owner))
        {
            return this;
        }
        var copy = new InterfaceEvent(component);
        copy._handlers.AddRange(_handlers);
        return copy;
    }

    /// <summary>How many subscribers there are.</summary>
    public int Count => _handlers.Count;

    /// <summary>Adds a subscriber.</summary>
    public void Add(Action handler) => _handlers.Add(handler);

    /// <summary>Removes the last-added copy of a subscriber; false when it was not subscribed.</summary>
    public bool Remove(Action handler) => _handlers.Remove(handler);

    /// <summary>Removes every subscriber.</summary>
    public void RemoveAll() => _handlers.Clear();

    /// <summary>Calls the subscribers, as the element does when the event happens.</summary>
    public void Raise() => _handlers.Raise(handler => handler(), exception => owner.World.ReportComponentError(owner, exception));
}
