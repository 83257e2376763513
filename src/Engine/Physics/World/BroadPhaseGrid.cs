using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane that files each collider under the cells its box covers, so a query only
/// meets the colliders nearby. Colliders wider than many cells (the ground, a big lawn) sit in one list that every
/// query checks.
/// </summary>
internal sealed class BroadPhaseGrid(float cellSize)
{
    private const int MaxCellsPerEntry = 256;

    private readonly Dictionary<long, List<ColliderEntry>> _cells = [];
    private readonly List<ColliderEntry> _oversized = [];
    private int _stamp;

    public float CellSize { get; } = cellSize;

    public void Insert(ColliderEntry entry)
    {
        var cells = CellsOf(entry.Bounds);
        entry.Cells = cells;
        entry.InGrid = true;
        entry.Oversized = (long)(cells.MaxX - cells.MinX + 1) * (cells.MaxZ - cells.MinZ + 1) > MaxCellsPerEntry;
        if (entry.Oversized)
        {
            _oversized.Add(entry);
            return;
        }
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                {
                    _cells[key] = list = [];
                }
                list.Add(entry);
            }
        }
    }

    public void Remove(ColliderEntry entry)
    {
        if (!entry.InGrid)
        {
            return;
        }
        entry.InGrid = false;
        if (entry.Oversized)
        {
            _oversized.Remove(entry);
            return;
        }
        var cells = entry.Cells;
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                var key = Key(x, z);
                if (_cells.TryGetValue(key, out var list))
                {
                    // A cell left empty keeps its list: movers cross the same ground again and again.
                    list.Remove(entry);
                }
            }
        }
    }

    /// <summary>Moves an entry whose box changed; nothing happens when it still covers the same cells.</summary>
    public void Update(ColliderEntry entry)
    {
        if (entry.InGrid && !entry.Oversized && CellsOf(entry.Bounds) == entry.Cells)
        {
            return;
        }
        Remove(entry);
        Insert(entry);
    }

    /// <summary>Adds to <paramref name="found"/> every entry whose box overlaps <paramref name="bounds"/>, each once.</summary>
    public void Query(Bounds3 bounds, List<ColliderEntry> found)
    {
        var stamp = NextStamp();
        QueryMore(bounds, found, stamp);
    }

    /// <summary>Starts a query that may cover several boxes without repeating entries.</summary>
    public int NextStamp() => ++_stamp;

    /// <summary>Adds the entries overlapping <paramref name="bounds"/> not yet found under <paramref name="stamp"/>.</summary>
    public void QueryMore(Bounds3 bounds, List<ColliderEntry> found, int stamp)
    {
        foreach (var entry in _oversized)
        {
            Consider(entry, bounds, found, stamp);
        }
        var cells = CellsOf(bounds);
        if ((long)(cells.MaxX - cells.MinX + 1) * (cells.MaxZ - cells.MinZ + 1) > _cells.Count)
        {
            foreach (var list in _cells.Values)
            {
                foreach (var entry in list)
                {
                    Consider(entry, bounds, found, stamp);
                }
            }
            return;
        }
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                if (_cells.TryGetValue(Key(x, z), out var list))
                {
                    foreach (var entry in list)
                    {
                        Consider(entry, bounds, found, stamp);
                    }
                }
            }
        }
    }

    private static void Consider(ColliderEntry entry, Bounds3 bounds, List<ColliderEntry> found, int stamp)
    {
        if (entry.QueryStamp != stamp && entry.Bounds.Overlaps(bounds))
        {
            entry.QueryStamp = stamp;
            found.Add(entry);
        }
    }

    private (int MinX, int MinZ, int MaxX, int MaxZ) CellsOf(Bounds3 bounds) =>
        (Cell(bounds.Min.X), Cell(bounds.Min.Z), Cell(bounds.Max.X), Cell(bounds.Max.Z));

    private int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -1_000_000f, 1_000_000f);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
