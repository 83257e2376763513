namespace NineMonths.Engine.UI;

/// <summary>
/// The subscribers of an interface event. Raising walks a copy, so a subscriber added or removed while the event runs
/// takes effect from the next time it is raised.
/// </summary>
internal sealed class HandlerList<THandler> where THandler : Delegate
{
    private readonly List<THandler> _handlers = [];

    public int Count => _handlers.Count;

    public void Add(THandler handler) => _handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    public bool Remove(THandler handler)
    {
        var index = _handlers.LastIndexOf(handler);
        if (index < 0)
        {
            return false;
        }
        _handlers.RemoveAt(index);
        return true;
    }

    public void Clear() => _handlers.Clear();

    public void AddRange(HandlerList<THandler> other) => _handlers.AddRange(other._handlers);

    /// <summary>Calls every subscriber of the moment; one that throws is reported and the rest still run.</summary>
    public void Raise(Action<THandler> call, Action<Exception> report)
    {
        if (_handlers.Count == 0)
        {
            return;
        }
        foreach (var handler in _handlers.ToArray())
        {
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                report(exception);
            }
        }
    }
}
