using System.Numerics;
using System.Text.RegularExpressions;
using NineMonths.Content.Scenes;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Assets;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Localisation;

/// <summary>
/// Every text of every scene, its hidden screens opened, in every language: a string-table entry in that language
/// (or a language's own name, or digits and signs), never a "[Missing]" gap, drawn in its language's font, which
/// has a glyph for each of its characters.
/// </summary>
[Collection(InterfaceCollection.Name)]
public class EveryTextComesFromATableTests
{
    // Fixed texts with letters that are the same in every language: the parking sign and the keyboard's key caps.
    private static bool IsSign(string text) => text.Length == 1 && text[0] is >= 'A' and <= 'Z';

    public static TheoryData<string, int> Scenes() => new()
    {
        { GameConstants.Splash, 0 },
        { GameConstants.MainMenu, 0 },
        { GameConstants.LevelSelection, 0 },
        { GameConstants.Gameplay, 0 },
        { GameConstants.Gameplay, 6 },
        { GameConstants.Gameplay, 11 },
        { GameConstants.Gameplay, 14 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_shown_text_is_an_entry_in_the_language_with_glyphs_in_its_font(string scene, int level)
    {
        using var world = new World();
        world.GetSystem<InterfaceSystem>().ScreenSize = new Vector2(1280, 720);
        world.Store.SetInt(GameConstants.SelectedLevel, level);
        world.Store.SetInt(GameConstants.UnlockedLevels, 21);
        SceneCatalog.RegisterAll(world.Scenes.Registry);
        world.Scenes.Open(scene);
        Settle(world);
        var problems = new List<string>();

        // Each language as a player who chose it meets the scene: saved, selected, and the scene loaded in it.
        foreach (var language in Languages.All)
        {
            world.GetSystem<LocalisationSystem>().SelectLanguage(language);
            world.Store.SetString(LanguageManager.LanguageCodeKey, language.Code);
            world.Store.SetInt(LanguageSelectionController.LanguagePrefKey, IndexOf(language));
            world.Scenes.Open(scene);
            world.StepFrames(4);
            var opened = OpenEveryScreen(world);
            var entries = EntriesIn(world.GetSystem<LocalisationSystem>(), language.Code);
            foreach (var text in world.FindComponents<TextElement>())
            {
                problems.AddRange(Check(text, language, entries));
            }
            opened.ForEach(screen => screen.IsActive = false);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(40)));
    }

    private static IEnumerable<string> Check(TextElement text, Language language, List<(string Text, Regex Pattern)> entries)
    {
        var shown = text.Text;
        var where = $"{language.Code} '{text.Owner.Path}'";
        if (shown.Length == 0)
        {
            yield break;
        }
        if (shown.StartsWith(LocalizedFlexibleText.MissingText, StringComparison.Ordinal))
        {
            yield return $"{where} shows the gap \"{shown}\"";
        }
        else if (shown.Any(char.IsLetter) && !IsSign(shown) && Languages.Find(CodeOfName(shown)) is null && !entries.Any(entry => entry.Pattern.IsMatch(shown) || entry.Text.StartsWith(shown, StringComparison.Ordinal)))
        {
            yield return $"{where} shows \"{shown}\", which is no entry of the {language.Code} tables";
        }
        if (text.Owner.Get<LocalizedFontSetter>() is not null && text.FontName != TableEntryCheck.FontFor(language.Code))
        {
            yield return $"{where} is drawn in {text.FontName}, not {TableEntryCheck.FontFor(language.Code)}";
        }
        var font = FontCatalog.Load(FontCatalog.Contains(text.FontName) ? text.FontName : FontCatalog.PlainDefaultFont);
        foreach (var rune in font.MissingGlyphs(text.DisplayText))
        {
            yield return $"{where} has no glyph for U+{rune.Value:X4} in {text.FontName}";
        }
    }

    private static string? CodeOfName(string name) => Languages.All.FirstOrDefault(language => language.DisplayName == name)?.Code;

    // Each entry, and as a pattern whose {0} places take any value; a text being typed may show only its beginning.
    private static List<(string Text, Regex Pattern)> EntriesIn(LocalisationSystem localisation, string code)
    {
        var patterns = new List<(string, Regex)>();
        foreach (var path in Directory.EnumerateFiles(LocalisationSystem.DefaultFolder, "*" + TextTableFile.Extension))
        {
            var table = localisation.FindTable(Path.GetFileNameWithoutExtension(path))!;
            foreach (var key in table.Keys)
            {
                var entry = table.Find(key, code)!;
                var pattern = Regex.Replace(Regex.Escape(entry), @"\\\{\d+}", ".*");
                patterns.Add((entry, new Regex($"^({pattern})( .*)?$", RegexOptions.Singleline)));
            }
        }
        return patterns;
    }

    private static int IndexOf(Language language) => Languages.All.ToList().IndexOf(language);

    // Every hidden screen that holds a localised text is opened, so its texts are looked up and checked too; the
    // opened ones are given back, to be hidden again before the next language.
    private static List<SceneObject> OpenEveryScreen(World world)
    {
        var opened = new List<SceneObject>();
        foreach (var localised in world.FindComponents<LocalizedFlexibleText>(includeInactive: true))
        {
            for (var node = localised.Owner; node is not null; node = node.Parent)
            {
                if (!node.IsActive)
                {
                    node.IsActive = true;
                    opened.Add(node);
                }
            }
        }
        world.StepFrames(2);
        return opened;
    }

    // The fonts load off the main thread in real time, which stepping as fast as the machine allows outruns.
    private static void Settle(World world)
    {
        for (var i = 0; i < 120 && !FontPreloader.FontsReady; i++)
        {
            world.GetSystem<AssetLoader>().WaitForRunningWork(TimeSpan.FromSeconds(10));
            world.StepFrames(1);
        }
        world.StepFrames(3);
        Assert.True(FontPreloader.FontsReady);
    }
}
