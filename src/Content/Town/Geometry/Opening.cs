namespace NineMonths.Content.Town.Geometry;

/// <summary>A gap in a wall: <paramref name="Along"/> metres from the wall's start to its near side, <paramref name="Width"/> wide, from <paramref name="Bottom"/> to <paramref name="Top"/> above the wall's foot.</summary>
internal readonly record struct Opening(float Along, float Width, float Bottom, float Top)
{
    /// <summary>A doorway of the usual size.</summary>
    public static Opening Door(float along, float width = 0.9f, float height = 2.1f) => new(along, width, 0f, height);

    /// <summary>A window of the usual height.</summary>
    public static Opening Window(float along, float width = 1.2f, float sill = 0.9f, float top = 2.1f) => new(along, width, sill, top);

    /// <summary>True when the gap reaches the floor, so nothing is built under it.</summary>
    public bool IsDoorway => Bottom <= 0f;
}
