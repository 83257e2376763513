using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// Something an interface element reports with a value, such as a slider's new value. Subscribers run in the order
/// they were added; one added while the event is being raised runs from the next time.
/// </summary>
public sealed class InterfaceEvent<T>(Component owner)
{
    private readonly HandlerList<Action<T>> _handlers = new();

    /// <summary>This event when it belongs to <paramref name="component"/>; for a duplicated component, a copy of it with the same subscribers.</summary>
    internal InterfaceEvent<T> For(Component component)
    {
        if (ReferenceEquals(component, owner))
        {
            return this;
        }
        var copy = new InterfaceEvent<T>(component);
        copy._handlers.AddRange(_handlers);
        return copy;
    }

    /// <summary>How many subscribers there are.</summary>
    public int Count => _handlers.Count;

    /// <summary>Adds a subscriber.</summary>
    public void Add(Action<T> handler) => _handlers.Add(handler);

    /// <summary>Removes the last-added copy of a subscriber; false when it was not subscribed.</summary>
    public bool Remove(Action<T> handler) => _handlers.Remove(handler);

    /// <summary>Removes every subscriber.</summary>
    public void RemoveAll() => _handlers.Clear();

    /// <summary>Calls the subscribers with <paramref name="value"/>.</summary>
    public void Raise(T value) => _handlers.Raise(handler => handler(value), exception => owner.World.ReportComponentError(owner, exception));
}
