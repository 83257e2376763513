using System.Collections;
using System.Numerics;
using System.Reflection;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Levels;
using NineMonths.Content.Scenes;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Assets;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Localisation;

/// <summary>
/// Every built level's texts, walked from the steps its home builds rather than played: each text a step types or
/// shows is a string-table entry, and that entry is written, in its own words, in every language.
/// </summary>
[Collection(InterfaceCollection.Name)]
public class LevelTextsTests
{
    public static TheoryData<int> BuiltLevels() => [.. LevelHomes.All.Select(home => home.Plan.Index).Order()];

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void Every_text_of_every_step_is_an_entry_written_in_every_language(int level)
    {
        using var world = WorldWith(GameConstants.Gameplay);
        var root = world.FindByPath($"{GameplayLevels.RootName}/Level{level:00}", includeInactive: true)!;
        var problems = new List<string>();
        var references = new List<LocalisedTextReference>();
        foreach (var component in Components(root))
        {
            problems.AddRange(UnlocalisedTexts(component));
            references.AddRange(ReferencesOf(component));
        }
        references.AddRange(root.FindAllInDescendants<LocalizedFlexibleText>(includeInactive: true).Select(text => new LocalisedTextReference(text.tableName, text.localizationKey)));
        var localisation = world.GetSystem<LocalisationSystem>();
        foreach (var reference in references)
        {
            problems.AddRange(TableEntryCheck.Entry(localisation.FindTable(reference.Table), reference.Table, reference.Entry));
        }

        Assert.True(problems.Count == 0, $"level {level}:\n" + string.Join("\n", problems.Distinct()));
    }

    // In Russian every word a player reads is Cyrillic, so a Latin word left in any text, shown or hidden, fixed or
    // put together by the game, is an English constant; key names and the languages' own names aside.
    [Theory]
    [InlineData(GameConstants.Splash)]
    [InlineData(GameConstants.MainMenu)]
    [InlineData(GameConstants.LevelSelection)]
    [InlineData(GameConstants.Gameplay)]
    public void No_text_of_a_scene_holds_an_english_word_in_russian(string scene)
    {
        using var world = WorldWith(scene, Languages.Find("ru")!);

        var english = world.FindComponents<TextElement>(includeInactive: true)
            .Where(text => !IsLanguageName(text.Text) && TableEntryCheck.LatinWords(text.Text).Any())
            .Select(text => $"'{text.Owner.Path}' shows \"{text.Text}\"")
            .ToList();

        Assert.True(english.Count == 0, string.Join("\n", english));
    }

    [Theory]
    [InlineData("Good morning!", true)]
    [InlineData("Hold Space to spray", true)]
    [InlineData("3 / 5", false)]
    [InlineData("E", false)]
    [InlineData("12 m", false)]
    [InlineData("", false)]
    [InlineData("Waiter", false)]
    [InlineData("Breathe!", true)]
    [InlineData("12 km", false)]
    public void A_line_a_step_types_is_told_from_numbers_signs_and_tags(string text, bool sentence) => Assert.Equal(sentence, IsSentence(text));

    // A word of two letters or more; numbers, a unit letter after them and one-letter signs are the same in every language.
    private static bool HasWords(string text) => text.Split(' ', '\n').Count(part => part.Count(char.IsLetter) >= 2) > 0 && !IsNumberWithUnit(text);

    // Words a step types: more than one word, or a word with its stop; a tag or a name ("Waiter") is neither.
    private static bool IsSentence(string text) => HasWords(text) && (text.Trim().Contains(' ') || ".!?…".Contains(text.TrimEnd()[^1]));

    // Each language is offered under its own name, whichever language is chosen.
    private static bool IsLanguageName(string text) => Languages.All.Any(language => language.DisplayName == text);

    private static bool IsNumberWithUnit(string text) => text.Split(' ') is [var number, var unit] && number.All(char.IsDigit) && unit.Length <= 2;

    private static World WorldWith(string scene, Language? language = null)
    {
        var world = new World();
        world.GetSystem<InterfaceSystem>().ScreenSize = new Vector2(1280, 720);
        world.Store.SetInt(GameConstants.SelectedLevel, 0);
        if (language is not null)
        {
            world.Store.SetString(LanguageManager.LanguageCodeKey, language.Code);
            world.Store.SetInt(LanguageSelectionController.LanguagePrefKey, Languages.All.ToList().IndexOf(language));
        }
        SceneCatalog.RegisterAll(world.Scenes.Registry);
        world.Scenes.Open(scene);
        // The fonts load off the main thread in real time, and the saved language is applied once they are in.
        for (var i = 0; i < 120 && !FontPreloader.FontsReady; i++)
        {
            world.GetSystem<AssetLoader>().WaitForRunningWork(TimeSpan.FromSeconds(10));
            world.StepFrames(1);
        }
        world.StepFrames(10);
        return world;
    }

    private static IEnumerable<Component> Components(SceneObject root) =>
        root.FindAllInDescendants<Component>(includeInactive: true);

    // A sentence in a text field of a step is typed as it stands unless the step also holds its table entry:
    // Objective beside LocalizedObjective, conversation beside localizedConversation, one entry for each line.
    private static IEnumerable<string> UnlocalisedTexts(Component component)
    {
        var type = component.GetType();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var texts = field.GetValue(component) switch
            {
                string text => [text],
                IEnumerable<string> list => list.ToList(),
                _ => null,
            };
            if (texts is null || !texts.Any(IsSentence))
            {
                continue;
            }
            var partner = type.GetField("Localized" + field.Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)?.GetValue(component);
            var entries = partner switch
            {
                LocalisedTextReference one => 1,
                ICollection many => many.Count,
                _ => 0,
            };
            if (entries < texts.Count)
            {
                yield return $"{component.Owner.Path} {type.Name}.{field.Name} types \"{texts.First(IsSentence)}\" with no table entry";
            }
        }
    }

    private static IEnumerable<LocalisedTextReference> ReferencesOf(Component component)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (field.GetValue(component))
            {
                case LocalisedTextReference one:
                    yield return one;
                    break;
                case IEnumerable<LocalisedTextReference> many:
                    foreach (var reference in many)
                    {
                        yield return reference;
                    }
                    break;
            }
        }
    }
}
