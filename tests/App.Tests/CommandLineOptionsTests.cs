/*
 * Checks the command line parser from both sides: one full line whose values must all land in
 * their fields, and a table of faulty lines that must be refused. Parse reports through two
 * channels, and the tests hold it to using one at a time: options with a null error, or null
 * options with a message.
 */
namespace NineMonths.App.Tests;

public class CommandLineOptionsTests
{
    [Fact]
    public void EveryOptionIsReadIntoItsField()
    {
        var options = CommandLineOptions.Parse(
            ["--headless", "--frames", "120", "--window", "800x600", "--data-dir", "/tmp/d", "--settings", "s.json",
             "--scene", "Gameplay", "--level", "14", "--quick-load", "--script", "p.txt"],
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.True(options.Headless);
        Assert.Equal(120, options.Frames);
        // The text 800x600 is read width first into a pair of integers.
        Assert.Equal((800, 600), options.WindowSize);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("s.json", options.SettingsFile);
        Assert.Equal("Gameplay", options.SceneName);
        Assert.Equal(14, options.Level);
        Assert.True(options.QuickLoad);
        Assert.Equal("p.txt", options.ScriptFile);
    }

    /// <summary>
    /// The cases cover missing values, values outside their range and options that lack their
    /// partner. Level 20 is the first past the top of the range 0 to 19, and -1 the first below it.
    /// A level with no scene and a level with Sandbox must give the same message, so naming just
    /// any scene is not enough.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames -5", "not '-5'")]
    [InlineData("--scene Gameplay --level x", "--level needs a level from 0 to 19, not 'x'")]
    [InlineData("--scene Gameplay --level 20", "from 0 to 19, not '20'")]
    [InlineData("--scene Gameplay --level 99", "from 0 to 19, not '99'")]
    [InlineData("--scene Gameplay --level -1", "not '-1'")]
    [InlineData("--level 7", "--level goes with --scene Gameplay")]
    [InlineData("--scene Sandbox --level 7", "--level goes with --scene Gameplay")]
    [InlineData("--window 100x100", "at least 320x240")]
    [InlineData("--window big", "not 'big'")]
    [InlineData("--at 1", "--at goes with --screenshot")]
    [InlineData("--screenshot a.png", "--screenshot needs --at")]
    [InlineData("--headless --screenshot a.png --at 1", "needs a window")]
    [InlineData("--speed 3", "unknown option '--speed'")]
    public void MistakesAreRefusedWithAMessageNamingThem(string commandLine, string expectedMessagePart)
    {
        // Splitting at single spaces makes "--frames -5" two arguments, so -5 arrives as the value
        // of --frames. No argument in the table can itself contain a space.
        var options = CommandLineOptions.Parse(commandLine.Split(' '), out var error);
        Assert.Null(options);
        // Only a part of the message is compared, so its remaining wording can change without
        // breaking the case.
        Assert.Contains(expectedMessagePart, error);
    }
}
