/*
 * Registers the two script commands that work on interface objects, each checking its arguments
 * before it makes a step.
 */
namespace NineMonths.App.Scripting;

/// <summary>The commands on the interface: clicking a control and reading a text.</summary>
internal sealed class InterfaceCommands : IScriptCommandSet
{
    public void Register(ScriptCommandRegistry registry)
    {
        registry.Register("click", line =>
        {
            line.RequireArguments(1, "click PATH");
            return new ClickStep(line.Arguments[0]);
        });
        registry.Register("expect-text", line =>
        {
            if (line.Arguments.Count < 2)
            {
                line.RequireArguments(2, "expect-text PATH TEXT (quote a text with two spaces in a row)");
            }
            // Joins the remaining arguments with single spaces, so an unquoted text of several
            // words works, but wider gaps survive only inside quotes.
            return new ExpectTextStep(line.Arguments[0], string.Join(' ', line.Arguments.Skip(1)));
        });
    }
}
