using NineMonths.Engine.Text;

namespace NineMonths.Backend.Text;

/// <summary>
/// Chooses how the game places glyphs: by the fonts' own tables through the shaping library when its native part
/// loads, else by hand from the glyph boxes, said once, so the game still runs and reads.
/// </summary>
public static class TextShapers
{
    private static readonly Lock Gate = new();
    private static ITextShaper? _chosen;

    /// <summary>The one shaper of this process, chosen on first use; <paramref name="problem"/> hears why the library could not be used.</summary>
    public static ITextShaper ForThisProcess(Action<string> problem)
    {
        lock (Gate)
        {
            return _chosen ??= Choose(FontTableShaper.Load, problem);
        }
    }

    /// <summary>The shaper <paramref name="load"/> gives, or hand placement when the library it needs cannot be loaded.</summary>
    public static ITextShaper Choose(Func<ITextShaper> load, Action<string> problem)
    {
        try
        {
            return load();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            // The loader's message lists every path it tried, one a line; its first line says what failed.
            var reason = e.Message.Split('\n', 2)[0].Trim();
            problem($"The text shaping library could not be loaded, so marks are placed by hand from the glyph boxes: {e.GetType().Name}: {reason}");
            return HandPlacedShaper.Instance;
        }
    }
}
