/*
 * Adds two commands that wait for an ad screen and press a button on it, checking their arguments
 * while the script is read, before any step runs.
 */
namespace NineMonths.App.Scripting;

/// <summary>Play-script commands for the ad network's own screens.</summary>
internal sealed class AdCommands : IScriptCommandSet
{
    public void Register(ScriptCommandRegistry registry)
    {
        registry.Register("close-ad", line =>
        {
            if (line.Arguments.Count > 1)
            {
                // Reached only with two or more arguments, so it always throws; calling it
                // unconditionally would refuse the bare form, which uses the default limit.
                line.RequireArguments(1, "close-ad [LIMIT-SECONDS]");
            }
            return new CloseAdStep(line.Arguments.Count == 1 ? line.NumberAt(0, "the limit in seconds", 0, 3600) : CloseAdStep.DefaultLimitSeconds);
        });
        registry.Register("answer-consent", line =>
        {
            const string usage = "answer-consent allow|deny [LIMIT-SECONDS]";
            if (line.Arguments.Count is < 1 or > 2)
            {
                // Throws for none or for three and more, which also guards the index below.
                line.RequireArguments(1, usage);
            }
            if (line.Arguments[0] is not ("allow" or "deny"))
            {
                throw new ScriptFormatException(line.Number, $"'{line.Command}' takes allow or deny, not '{line.Arguments[0]}': {usage}");
            }
            var limit = line.Arguments.Count > 1 ? line.NumberAt(1, "the limit in seconds", 0, 3600) : AnswerConsentStep.DefaultLimitSeconds;
            return new AnswerConsentStep(line.Arguments[0] == "allow", limit);
        });
    }
}
