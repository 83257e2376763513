/*
 * Compares two ways of shaping text, hand placement and the fonts' own tables, over the string
 * tables' texts, and prints the timings. Main gathers the texts once as pairs of text and language
 * code, then passes the same list to Report for each shaper. Between the two reports it times the
 * library load and one first pass; that pass has to precede the second report, which would
 * otherwise fill in the lines the shaper keeps. Building the font atlas with the same table shaper
 * comes last.
 */
using System.Diagnostics;
using NineMonths.Backend.Text;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;

namespace NineMonths.Text.Benchmarks;

/// <summary>Times laying out every string-table text in every language with each way of placing glyphs, loading the shaping library, and building the glyph atlas once.</summary>
internal static class Program
{
    private const int Passes = 200;

    private static void Main()
    {
        var texts = TableTexts().ToList();
        var font = FontCatalog.Load(FontCatalog.OtherFont);
        Report("with hand placement", texts, font, HandPlacedShaper.Instance);

        var clock = Stopwatch.StartNew();
        using var tables = FontTableShaper.Load();
        var loaded = clock.Elapsed.TotalMilliseconds;
        // One short line makes the font file be read here, so that the first-pass figure below
        // does not include it. The clock keeps running, hence the subtraction of the load time.
        tables.MeasureWidth("Play", font, 24);
        Console.WriteLine($"Shaping library loaded in {loaded:F1} ms; its first line, with the font file read, shaped in {clock.Elapsed.TotalMilliseconds - loaded:F1} ms");
        clock.Restart();
        LayOutAll(texts, line => tables.MeasureWidth(line, font, 24));
        Console.WriteLine($"Shaped from the fonts' tables the first time (nothing kept yet): {clock.Elapsed.TotalMilliseconds / texts.Count * 1000:F1} µs a text");
        Report("from the fonts' tables, lines kept", texts, font, tables);

        // Both callbacks write to this variable, so the latest message is what gets printed; it
        // stays null when neither has run by the end of the wait.
        string? report = null;
        var library = FontLibrary.ForShippedAssets(tables, message => report = message, message => report = message);
        library.WaitUntilBuilt(TimeSpan.FromMinutes(1));
        Console.WriteLine(report ?? "The font atlas was not built.");
    }

    // Lays every text out many times, measuring as the shaper does, and places the glyphs of each line it gives.
    private static void Report(string how, List<(string Text, string Code)> texts, FontAsset font, ITextShaper shaper)
    {
        float Measure(string line) => shaper.MeasureWidth(line, font, 24);
        // An untimed pass, so that compilation and lines the shaper has yet to keep do not count
        // in the measured passes.
        LayOutAll(texts, Measure);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Passes; i++)
        {
            LayOutAll(texts, Measure);
        }
        clock.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Milliseconds are divided by passes and texts, then turned into microseconds: 400 ms over
        // 200 passes of 1000 texts is 2 µs. The byte figure uses whole-number division, which
        // drops fractions.
        Console.WriteLine($"Shaped, wrapped and ordered {texts.Count} texts {how}: {clock.Elapsed.TotalMilliseconds / Passes / texts.Count * 1000:F1} µs and {allocated / Passes / texts.Count} bytes a text");
        // The wrapped lines are worked out before the clock restarts, so the second figure covers
        // placing glyphs alone.
        var lines = texts.SelectMany(t => RightToLeftLayout.Layout(t.Text, 400, Measure, ArabicShapingOptions.ForLanguage(t.Code))).Select(l => l.Text).ToList();
        var glyphs = new List<PlacedGlyph>();
        clock.Restart();
        for (var i = 0; i < Passes; i++)
        {
            lines.ForEach(line => shaper.Place(line, font, 24, glyphs));
        }
        Console.WriteLine($"Placed the glyphs of {lines.Count} lines {how}: {clock.Elapsed.TotalMilliseconds / Passes / lines.Count * 1000:F1} µs a line");
    }

    private static void LayOutAll(List<(string Text, string Code)> texts, Func<string, float> measure)
    {
        foreach (var (text, code) in texts)
        {
            RightToLeftLayout.Layout(text, 400, measure, ArabicShapingOptions.ForLanguage(code));
        }
    }

    private static IEnumerable<(string Text, string Code)> TableTexts()
    {
        foreach (var path in Directory.EnumerateFiles(LocalisationSystem.DefaultFolder, "*" + TextTableFile.Extension))
        {
            var table = TextTableFile.Read(path, Path.GetFileNameWithoutExtension(path), Console.Error.WriteLine);
            // A null table counts as having no keys, so its file adds no texts and the run goes
            // on.
            foreach (var key in table?.Keys ?? [])
            {
                foreach (var language in Languages.All)
                {
                    yield return (table!.Find(key, language.Code)!, language.Code);
                }
            }
        }
    }
}
