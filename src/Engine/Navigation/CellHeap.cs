/*
 * Keeps cells in an array laid out as a tree: the parent of slot i is (i - 1) / 2 and costs no
 * more than its children, so slot 0 is the cheapest. Push shifts costlier parents down and Pop
 * shifts cheaper children up, each writing the moving entry once, when its place is known.
 */
namespace NineMonths.Engine.Navigation;

/// <summary>A binary min-heap of cells keyed by their estimated total cost, for path planning.</summary>
internal sealed class CellHeap
{
    private (int Cell, float Cost)[] _items = new (int, float)[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float cost)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_items[parent].Cost <= cost)
            {
                break;
            }
            _items[i] = _items[parent];
            i = parent;
        }
        _items[i] = (cell, cost);
    }

    /// <summary>
    /// Needs Count above zero. The last entry is taken out to refill the gap at the root.
    /// </summary>
    public int Pop()
    {
        var top = _items[0].Cell;
        var last = _items[--Count];
        var i = 0;
        while (true)
        {
            var child = (i * 2) + 1;
            if (child >= Count)
            {
                break;
            }
            if (child + 1 < Count && _items[child + 1].Cost < _items[child].Cost)
            {
                child++;
            }
            if (_items[child].Cost >= last.Cost)
            {
                break;
            }
            _items[i] = _items[child];
            i = child;
        }
        if (Count > 0)
        {
            _items[i] = last;
        }
        return top;
    }
}
