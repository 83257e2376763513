using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// Each time its object is shown: fully opaque for <see cref="HoldSeconds"/>, then fades over
/// <see cref="FadeSeconds"/> and hides the object again. The black-out and the get-ready card use it.
/// </summary>
public sealed class TimedFade : Component
{
    private double _shownSeconds;

    /// <summary>Seconds of scaled time shown at full opacity.</summary>
    public double HoldSeconds { get; set; } = 0.2;

    /// <summary>Seconds of scaled time the fade takes.</summary>
    public double FadeSeconds { get; set; } = 0.8;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _shownSeconds = 0;
        Group().Opacity = 1;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        _shownSeconds += Time.DeltaSeconds;
        var faded = FadeSeconds <= 0 ? 1 : Math.Clamp((_shownSeconds - HoldSeconds) / FadeSeconds, 0, 1);
        Group().Opacity = (float)(1 - faded);
        if (_shownSeconds >= HoldSeconds + FadeSeconds)
        {
            Owner.IsActive = false;
        }
    }

    private OpacityGroup Group() => Owner.Get<OpacityGroup>() ?? Owner.Add<OpacityGroup>();
}
