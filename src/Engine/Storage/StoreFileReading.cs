namespace NineMonths.Engine.Storage;

/// <summary>
/// What reading a store file gave: its entries and the ones it had to drop, or, when the file as a whole could
/// not be read, why not.
/// </summary>
internal sealed record StoreFileReading(
    Dictionary<string, StoredValue>? Entries,
    IReadOnlyList<string> DroppedEntries,
    string? UnreadableReason)
{
    public static StoreFileReading Unreadable(string reason) => new(null, Array.Empty<string>(), reason);
}
