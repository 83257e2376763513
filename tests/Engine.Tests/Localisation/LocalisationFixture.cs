/*
 * Gives localisation tests a disposable world together with shortcuts for starting it, choosing a
 * language and looking up text. Call Start before LookUp when a finished result is expected,
 * because lookups wait for initialisation.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Localisation;

/// <summary>A world whose localisation reads string tables written by the test into a folder of its own.</summary>
internal sealed class LocalisationFixture : IDisposable
{
    public const string Header = "key,ar,en,es,fr,de,pt,ru,tr,fa,ur,he";

    private readonly TempFolder _folder = new();

    public LocalisationFixture(params (string Name, string Content)[] tables)
    {
        foreach (var (name, content) in tables)
        {
            File.WriteAllText(_folder.File(name + ".csv"), content);
        }
        World = TestWorlds.WithScene();
        System = World.GetSystem<LocalisationSystem>();
        // Set before a frame has been stepped, so that tables are read from the test's folder.
        System.TableFolder = _folder.Path;
    }

    public World World { get; }

    public LocalisationSystem System { get; }

    public IReadOnlyList<string> Problems => World.Diagnostics.Lines.Where(line => line.Contains("problem:")).ToList();

    public void Start() => World.StepFrames(LocalisationSystem.StartFrames);

    public TextLookup LookUp(string table, string key)
    {
        var lookup = System.GetText(table, key);
        // A lookup finishes during a world step, not inside GetText.
        World.StepFrames(1);
        return lookup;
    }

    public void Select(string code) => System.SelectLanguage(Languages.Find(code)!);

    public void Dispose()
    {
        // The world goes first, as it reads from the folder that is deleted next.
        World.Dispose();
        _folder.Dispose();
    }
}
