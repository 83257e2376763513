using NineMonths.Services.Ads;
using NineMonths.Services.Ads.Screen;

namespace NineMonths.App.Scripting;

/// <summary>Waits for the ad network's consent form, then presses one of its two choices as a pointer would.</summary>
internal sealed class AnswerConsentStep(bool allow, double limitSeconds) : IScriptStep
{
    public const double DefaultLimitSeconds = 20;

    private double? _startedAt;

    public StepStatus Advance(ScriptContext context)
    {
        _startedAt ??= context.Now;
        if (context.World.FindSystem<BluebellNetwork>()?.Screen.IsConsentFormShown == true)
        {
            var button = allow ? "AllowButton" : "DenyButton";
            return new ClickStep($"{BluebellScreen.CanvasName}/ConsentForm/Card/{button}").Advance(context);
        }
        return context.Now - _startedAt.Value >= limitSeconds
            ? StepStatus.Failed($"the consent form did not show within {limitSeconds:0.##} s.")
            : StepStatus.Running;
    }
}
