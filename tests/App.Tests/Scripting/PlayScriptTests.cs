/*
 * Checks how play script text becomes steps, without running any of them. The tests hand text, or
 * a file path, to PlayScript together with a registry from WithAllCommands, then look at the
 * parsed lines or at the exception. Text that breaks the format raises ScriptFormatException with
 * a line number, while a file that cannot be read raises StartupException. No world is created and
 * the tests share no state.
 */
using NineMonths.App.Scripting;

namespace NineMonths.App.Tests.Scripting;

public class PlayScriptTests
{
    [Theory]
    [InlineData("jump 3", 1, "unknown command 'jump'")]
    [InlineData("# comment\n\nwait", 3, "'wait' takes 1 argument")]
    [InlineData("wait -1", 1, "SECONDS as a number")]
    [InlineData("key Jump 1", 1, "'Jump' is not a key")]
    [InlineData("key W+Jump 1", 1, "'Jump' is not a key")]
    [InlineData("move 2 0 1", 1, "X as a number from -1 to 1")]
    [InlineData("log \"unfinished", 1, "quoted text is not closed")]
    [InlineData("expect-store OnlyKey", 1, "'expect-store' takes 2 arguments")]
    [InlineData("log", 1, "'log' needs a text")]
    public void A_bad_line_is_refused_with_its_number(string text, int line, string problem)
    {
        var error = Assert.Throws<ScriptFormatException>(() => PlayScript.Parse(text, ScriptCommandRegistry.WithAllCommands()));
        Assert.Equal(line, error.LineNumber);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Quoted_words_keep_their_spaces_and_comments_are_skipped()
    {
        var script = PlayScript.Parse("# start\nexpect-store \"Player Name\" \"Sam \\\"the\\\" Baker\"\n  wait 1  ", ScriptCommandRegistry.WithAllCommands());

        Assert.Equal([2, 3], script.Steps.Select(s => s.Line.Number));
        Assert.Equal(["Player Name", "Sam \"the\" Baker"], script.Steps[0].Line.Arguments);
    }

    [Fact]
    public void The_registry_holds_the_core_commands_and_refuses_a_name_twice()
    {
        var registry = ScriptCommandRegistry.WithAllCommands();
        // Assert.Subset takes the larger set first, so the listed names must all be registered
        // while further commands may be added freely.
        Assert.Subset(registry.Names.ToHashSet(), new HashSet<string> { "wait", "wait-until-scene", "key", "move", "walk-to", "expect-store", "expect-active", "screenshot", "log" });
        Assert.Throws<InvalidOperationException>(() => registry.Register("wait", _ => new WaitStep(1)));
    }

    [Fact]
    public void An_unreadable_script_file_stops_the_start_with_a_message()
    {
        var error = Assert.Throws<StartupException>(() => PlayScript.Load("/nonexistent/play.txt", ScriptCommandRegistry.WithAllCommands()));
        Assert.Contains("cannot be read", error.Message);
    }
}
