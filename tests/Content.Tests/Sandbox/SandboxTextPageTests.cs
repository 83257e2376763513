/*
 * Opens the sandbox scene and checks, for each language, that its paragraph starts with the
 * language's name, runs in the expected direction, fits on one or two lines and has a glyph for
 * each character.
 */
using NineMonths.Content.Sandbox;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;

namespace NineMonths.Content.Tests.Sandbox;

public class SandboxTextPageTests
{
    [Fact]
    public void Every_language_gets_a_paragraph_in_its_direction_that_its_font_can_draw()
    {
        using var world = new World();
        world.Scenes.Registry.Register(SandboxScene.Name, SandboxScene.Build);
        world.Scenes.Open(SandboxScene.Name);
        // The wait is tied to the localisation system's own start-up count, with two frames to
        // spare.
        world.StepFrames(LocalisationSystem.StartFrames + 2);
        var measurer = new FontTextMeasurer();

        foreach (var language in Languages.All)
        {
            var paragraph = world.FindByPath($"Text page/Languages/{language.Code}")!.Get<RightToLeftText>()!;
            Assert.StartsWith(language.DisplayName, paragraph.Text);
            Assert.Equal(SandboxTextSamples.IsRightToLeft(language.Code), paragraph.IsRightToLeft);
            var lines = paragraph.LayOut(530, line => measurer.MeasureWidth(line, paragraph.FontName, 20));
            Assert.InRange(lines.Count, 1, 2);
            // The laid-out lines are checked, not the source text, so the test covers the
            // characters that layout hands back.
            Assert.Empty(measurer.FontFor(paragraph.FontName).MissingGlyphs(string.Concat(lines.Select(line => line.Text))));
        }
    }
}
