/*
 * Looks once a frame for a full-screen ad, clicks its close button as soon as that can be used,
 * and fails if the limit passes first.
 */
using NineMonths.Engine.UI;
using NineMonths.Services.Ads;
using NineMonths.Services.Ads.Screen;

namespace NineMonths.App.Scripting;

/// <summary>Waits for a full-screen ad of the network whose close button works, then presses it as a pointer would.</summary>
internal sealed class CloseAdStep(double limitSeconds) : IScriptStep
{
    public const double DefaultLimitSeconds = 20;

    private double? _startedAt;

    public StepStatus Advance(ScriptContext context)
    {
        // Set on the first call, so time spent on earlier script lines does not count.
        _startedAt ??= context.Now;
        if (context.World.FindSystem<BluebellNetwork>()?.Screen.FullScreenAd is { } ad)
        {
            var path = $"{BluebellScreen.CanvasName}/{ad.Format}/CloseButton";
            if (context.World.FindByPath(path)?.Get<Button>() is { CanBeUsed: true })
            {
                return new ClickStep(path).Advance(context);
            }
        }
        // Tested after the click attempt, so a limit of 0 still allows one try.
        return context.Now - _startedAt.Value >= limitSeconds
            ? StepStatus.Failed($"no ad that could be closed showed within {limitSeconds:0.##} s.")
            : StepStatus.Running;
    }
}
