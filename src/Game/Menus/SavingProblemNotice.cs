using NineMonths.Engine.Core;

namespace NineMonths.Game.Menus;

/// <summary>Keeps the banner saying that progress will not be saved on screen over the first scenes, then hides it.</summary>
public sealed class SavingProblemNotice : Component
{
    /// <summary>Seconds of real time the banner stays.</summary>
    public const double ShownSeconds = 20;

    private double _shown;

    protected override void OnFrame()
    {
        _shown += World.Time.RealDeltaSeconds;
        if (_shown >= ShownSeconds)
        {
            Owner.IsActive = false;
        }
    }
}
