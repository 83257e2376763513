namespace NineMonths.Engine.Storage;

/// <summary>
/// What reading a store file gave: its entries, the keys it had to drop and why, or, when the file as a whole
/// could not be read, why not.
/// </summary>
internal sealed record StoreFileReading(
    Dictionary<string, StoredValue>? Entries,
    IReadOnlyList<StoreFileReading.Dropped> DroppedEntries,
    string? UnreadableReason)
{
    /// <summary>One entry left out: its key when it had one, and the line that says why.</summary>
    public sealed record Dropped(string? Key, string Line);

    public static StoreFileReading Unreadable(string reason) => new(null, Array.Empty<Dropped>(), reason);
}
