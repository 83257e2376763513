/*
 * Gives the objective banner texts of growing length in a 1280x720 window and checks that its
 * height follows the number of wrapped lines.
 */
using NineMonths.Engine.UI;

namespace NineMonths.Content.Tests.Gameplay.Interface;

[Collection(InterfaceCollection.Name)]
public class ObjectiveLineTests
{
    [Theory]
    [InlineData("Walk to the window.", 1)]
    [InlineData("Drive to the supermarket car park and park in the bay. Avoid the road works and the lawn.", 2)]
    [InlineData("Drive to the supermarket car park and park in the bay. Avoid the road works and the lawn, and keep to the streets of the town all the way there, please.", 3)]
    public void The_objective_banner_grows_to_hold_every_line_of_its_text(string objective, int leastLines)
    {
        using var bench = new InterfaceBench(1280, 720);
        var text = bench.Parts.ObjectiveText;
        text.Text = objective;
        bench.World.Step(InterfaceBench.Frame);

        var measurer = bench.World.GetSystem<InterfaceSystem>().TextMeasurer;
        var banner = text.Owner.Parent!.Get<UiRect>()!;
        // Lines are counted at the banner's own width after layout. The expected counts are lower
        // bounds, and the height must cover the lines really found: three lines need at least
        // three line heights.
        var lines = text.LinesIn(banner.Size.X, measurer);
        Assert.True(lines >= leastLines, $"{lines} lines");
        Assert.True(banner.Size.Y >= lines * measurer.LineHeight(text.FontName, text.FontSize), $"{lines} lines in a banner {banner.Size.Y} high");
    }
}
