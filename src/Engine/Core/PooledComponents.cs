using System.Buffers;

namespace NineMonths.Engine.Core;

/// <summary>
/// A copy of an object's components in a borrowed array, for calling them while a handler may add or remove some;
/// used where that happens every frame (contacts, animation events), so it makes no garbage. Dispose it to give the
/// array back.
/// </summary>
internal readonly struct PooledComponents : IDisposable
{
    private readonly Component[] _items;

    public PooledComponents(IReadOnlyList<Component> components)
    {
        Count = components.Count;
        _items = ArrayPool<Component>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++)
        {
            _items[i] = components[i];
        }
    }

    public int Count { get; }

    public Component this[int index] => _items[index];

    public void Dispose()
    {
        Array.Clear(_items, 0, Count);
        ArrayPool<Component>.Shared.Return(_items);
    }
}
