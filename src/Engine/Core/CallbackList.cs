namespace NineMonths.Engine.Core;

/// <summary>
/// Components that take one per-frame hook, in the order they joined. Removal leaves a hole that is
/// compacted after the walk, so the list can change while it is being walked without copying it.
/// </summary>
internal sealed class CallbackList(int slot)
{
    private readonly List<Component?> _items = [];
    private int _holes;

    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        component.Lifecycle.Slots[slot] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        var index = component.Lifecycle.Slots[slot];
        if (index < 0)
        {
            return;
        }
        _items[index] = null;
        component.Lifecycle.Slots[slot] = -1;
        _holes++;
    }

    /// <summary>Closes the holes left by removals; call only between walks.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }
            item.Lifecycle.Slots[slot] = write;
            _items[write++] = item;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
