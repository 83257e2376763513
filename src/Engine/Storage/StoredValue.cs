namespace NineMonths.Engine.Storage;

/// <summary>One value of the saved store: its kind and the payload of that kind.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string Text)
{
    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, 0f, "");

    public static StoredValue OfFloat(float value) => new(StoredKind.Float, 0, value, "");

    public static StoredValue OfString(string value) => new(StoredKind.String, 0, 0f, value);

    /// <summary>Same kind and same bits, so that 0 and -0 (or two different NaNs) count as a change.</summary>
    public bool SameAs(StoredValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
