using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>The collect effect beside the counter: each time it is shown it pops up, grows and fades, then hides itself.</summary>
public sealed class StarBurst : Component
{
    private double _seconds;

    /// <summary>Seconds the burst takes.</summary>
    public double DurationSeconds { get; set; } = 0.8;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _seconds = 0;
        Show(0);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        _seconds += Time.DeltaSeconds;
        var progress = (float)Math.Clamp(_seconds / DurationSeconds, 0, 1);
        Show(progress);
        if (progress >= 1)
        {
            Owner.IsActive = false;
        }
    }

    private void Show(float progress)
    {
        var scale = 0.6f + (0.9f * MathF.Sin(MathF.Min(progress * 2, 1) * MathF.PI / 2));
        Owner.LocalScale = new Vector3(scale, scale, 1);
        (Owner.Get<OpacityGroup>() ?? Owner.Add<OpacityGroup>()).Opacity = progress < 0.5f ? 1 : 2 * (1 - progress);
    }
}
