using System.Collections.Concurrent;

namespace NineMonths.Engine.Text;

/// <summary>
/// The game's bundled fonts by address and the files each is made of, read once per process and kept for its life.
/// </summary>
public static class FontCatalog
{
    /// <summary>Address of the rich-text font for Arabic.</summary>
    public const string ArabicFont = "ArabicFont";

    /// <summary>Address of the rich-text font for English.</summary>
    public const string EnglishFont = "EnglishFont";

    /// <summary>Address of the rich-text font for every other language.</summary>
    public const string OtherFont = "OtherFont";

    /// <summary>Address of the rich-text font for Urdu, in Nastaliq.</summary>
    public const string UrduFont = "UrduFont";

    /// <summary>Address of the plain-text font for Urdu, in Nastaliq.</summary>
    public const string PlainUrduFont = "PlainUrduFont";

    /// <summary>Address of the default plain-text font.</summary>
    public const string PlainDefaultFont = "PlainDefaultFont";

    /// <summary>Address of the plain-text font for Arabic and Persian.</summary>
    public const string PlainArabicFont = "PlainArabicFont";

    private const string Latin = "NotoSans-Regular.ttf";
    private const string Arabic = "NotoSansArabic-Regular.ttf";
    private const string Hebrew = "NotoSansHebrew-Regular.ttf";
    private const string Nastaliq = "NotoNastaliqUrdu-Regular.ttf";

    // Every font falls back on the other scripts, so a language name or a mixed line never draws blank; the first
    // file gives the font its look, its digits and its punctuation.
    private static readonly Dictionary<string, string[]> Files = new()
    {
        [ArabicFont] = [Arabic, Latin, Hebrew],
        [EnglishFont] = [Latin, Hebrew, Arabic],
        [OtherFont] = [Latin, Hebrew, Arabic],
        [PlainDefaultFont] = [Latin, Hebrew, Arabic],
        [PlainArabicFont] = [Arabic, Latin, Hebrew],
        // Urdu is read in Nastaliq; what that file lacks (Latin, presentation forms) comes from the others.
        [UrduFont] = [Nastaliq, Latin, Arabic, Hebrew],
        [PlainUrduFont] = [Nastaliq, Latin, Arabic, Hebrew],
    };

    private static readonly ConcurrentDictionary<string, Lazy<FontAsset>> Loaded = new();
    private static readonly ConcurrentDictionary<string, Lazy<TrueTypeFile>> FilesRead = new();

    /// <summary>The fonts folder shipped beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Every font address, the three rich-text fonts first.</summary>
    public static IReadOnlyList<string> Addresses { get; } = [ArabicFont, EnglishFont, OtherFont, PlainDefaultFont, PlainArabicFont, UrduFont, PlainUrduFont];

    /// <summary>True when <paramref name="address"/> names a bundled font.</summary>
    public static bool Contains(string address) => Files.ContainsKey(address);

    /// <summary>The file names that make up a font, in fallback order.</summary>
    public static IReadOnlyList<string> FilesOf(string address) =>
        Files.TryGetValue(address, out var files) ? files : throw new ArgumentException($"There is no font at address '{address}'.", nameof(address));

    /// <summary>
    /// The font at <paramref name="address"/> from <paramref name="folder"/>, read on first use; throws
    /// <see cref="IOException"/> or <see cref="InvalidDataException"/> when a file is missing or unreadable.
    /// </summary>
    public static FontAsset Load(string address, string? folder = null)
    {
        var files = FilesOf(address);
        var root = Path.GetFullPath(folder ?? DefaultFolder);
        return ReadOnce(Loaded, $"{root}|{address}", () => Read(address, files, root));
    }

    private static FontAsset Read(string address, IReadOnlyList<string> files, string root)
    {
        var faces = files.Select(file => new FontFace(ReadFile(Path.Combine(root, file)), Path.Combine(root, file))).ToList();
        return new FontAsset(address, faces, ReadFile(Path.Combine(root, Latin)));
    }

    private static TrueTypeFile ReadFile(string path) => ReadOnce(FilesRead, path, () => TrueTypeFile.Load(path));

    // Reads once per key even when several threads ask at once; a failed read is tried again next time.
    private static T ReadOnce<T>(ConcurrentDictionary<string, Lazy<T>> cache, string key, Func<T> read)
    {
        var lazy = cache.GetOrAdd(key, _ => new Lazy<T>(read));
        try
        {
            return lazy.Value;
        }
        catch
        {
            cache.TryRemove(key, out _);
            throw;
        }
    }
}
