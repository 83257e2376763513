using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Phone;

/// <summary>The phone's own colours, a dark plum body round the interface's warm app screens.</summary>
public static class PhonePalette
{
    public static readonly Color Body = Color.FromHex("#2C2638");
    public static readonly Color BodyEdge = Color.FromHex("#1C1824");
}
