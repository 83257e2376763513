/*
 * Opens the sandbox scene in a bare World and checks that its texts are in the right language,
 * direction and font, and that the font has a glyph for each character shown. The first test walks
 * the text page's paragraph for each language after a fixed number of frames. The second chooses
 * the page through the settings and the language through the store, waits for fonts and
 * localisation to load, and then reads the plain texts card.
 */
using NineMonths.Content.Sandbox;
using NineMonths.Engine.Assets;
using NineMonths.Engine.Config;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Sandbox;

public class SandboxTextPageTests
{
    [Fact]
    public void Every_language_gets_a_paragraph_in_its_direction_that_its_font_can_draw()
    {
        using var world = new World();
        world.Scenes.Registry.Register(SandboxScene.Name, SandboxScene.Build);
        world.Scenes.Open(SandboxScene.Name);
        world.StepFrames(LocalisationSystem.StartFrames + 2);
        var measurer = new FontTextMeasurer();

        foreach (var language in Languages.All)
        {
            var paragraph = world.FindByPath($"Text page/Languages/{language.Code}")!.Get<RightToLeftText>()!;
            Assert.StartsWith(language.DisplayName, paragraph.Text);
            Assert.Equal(SandboxTextSamples.IsRightToLeft(language.Code), paragraph.IsRightToLeft);
            var lines = paragraph.LayOut(530, line => measurer.MeasureWidth(line, paragraph.FontName, 20));
            Assert.InRange(lines.Count, 1, 2);
            // The laid-out lines are checked, not the source text, because they hold the
            // characters as they come out of the layout.
            Assert.Empty(measurer.FontFor(paragraph.FontName).MissingGlyphs(string.Concat(lines.Select(line => line.Text))));
        }
    }

    /// <summary>
    /// The entry is compared exactly as shown, so the Arabic row spells out characters that are
    /// already shaped.
    /// </summary>
    [Theory]
    [InlineData("ar", "\uFE95\uFE8D\uFEA9\uFE8D\uFEAA\uFECB\uFEF9\uFE8D", FontCatalog.PlainArabicFont)]
    [InlineData("de", "Einstellungen", FontCatalog.PlainDefaultFont)]
    public void The_plain_texts_card_shows_an_entry_in_the_saved_language_and_shaped_samples(string code, string entry, string font)
    {
        using var world = new World();
        world.Settings = SettingsFile.FromJson("""{ "sandbox": { "page": "text" } }""", world.Diagnostics);
        // The page and the language are both set before the scene opens, so that it starts with
        // them.
        world.Store.SetString(LanguageManager.LanguageCodeKey, code);
        world.Scenes.Registry.Register(SandboxScene.Name, SandboxScene.Build);
        world.Scenes.Open(SandboxScene.Name);
        // Loading depends on background work, so the loop alternates between waiting for it and
        // stepping a frame, and gives up after 30 rounds instead of hanging.
        for (var i = 0; i < 30 && !(FontPreloader.FontsReady && world.GetSystem<LocalisationSystem>().Initialisation.IsDone); i++)
        {
            world.GetSystem<AssetLoader>().WaitForRunningWork(TimeSpan.FromSeconds(10));
            world.StepFrames(1);
        }
        world.StepFrames(3);
        var measurer = new FontTextMeasurer();

        var shown = world.FindByPath("Plain texts/Card/Entry")!.Get<PlainText>()!;
        Assert.Equal(entry, shown.Text);
        for (var i = 0; i < SandboxPlainTexts.Samples.Count; i++)
        {
            var sample = world.FindByPath($"Plain texts/Card/Sample {i + 1}")!.Get<PlainText>()!;
            Assert.Equal(ArabicShaper.Shape(SandboxPlainTexts.Samples[i], PlainTextShaping.Options), sample.Text);
            Assert.Equal(TextAlignment.MiddleRight, sample.Alignment);
            // The samples and their right alignment are the same in both rows; only the font
            // follows the saved language.
            Assert.Equal(font, sample.FontName);
            Assert.Empty(measurer.FontFor(sample.FontName).MissingGlyphs(sample.Text));
        }
    }
}
