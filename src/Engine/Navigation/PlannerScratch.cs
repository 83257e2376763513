namespace NineMonths.Engine.Navigation;

/// <summary>The working arrays of path planning over one grid, kept between plans; a stamp marks which entries are current.</summary>
internal sealed class PlannerScratch(int cells)
{
    public float[] Cost { get; } = new float[cells];

    public int[] Parent { get; } = new int[cells];

    public int[] Seen { get; } = new int[cells];

    public int[] Closed { get; } = new int[cells];

    public CellHeap Open { get; } = new();

    public int Stamp { get; private set; }

    public int NextStamp()
    {
        if (++Stamp == int.MaxValue)
        {
            Array.Clear(Seen);
            Array.Clear(Closed);
            Stamp = 1;
        }
        return Stamp;
    }
}
