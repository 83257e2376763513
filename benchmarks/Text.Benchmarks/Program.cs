using System.Diagnostics;
using NineMonths.Backend.Text;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;

namespace NineMonths.Text.Benchmarks;

/// <summary>Times laying out every string-table text in every language, and building the glyph atlas once.</summary>
internal static class Program
{
    private const int Passes = 200;

    private static void Main()
    {
        var texts = TableTexts().ToList();
        var font = FontCatalog.Load(FontCatalog.OtherFont);
        float Measure(string line) => font.MeasureWidth(line, 24);
        LayOutAll(texts, Measure);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Passes; i++)
        {
            LayOutAll(texts, Measure);
        }
        clock.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"Shaped, wrapped and ordered {texts.Count} texts: {clock.Elapsed.TotalMilliseconds / Passes / texts.Count * 1000:F1} µs and {allocated / Passes / texts.Count} bytes a text");

        string? report = null;
        var library = FontLibrary.ForShippedAssets(TextShapers.ForThisProcess(Console.Error.WriteLine), message => report = message, message => report = message);
        library.WaitUntilBuilt(TimeSpan.FromMinutes(1));
        Console.WriteLine(report ?? "The font atlas was not built.");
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
