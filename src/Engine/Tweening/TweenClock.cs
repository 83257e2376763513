namespace NineMonths.Engine.Tweening;

/// <summary>Which of the world's clocks a tween follows.</summary>
public enum TweenClock
{
    /// <summary>Scaled game time: a time scale of 0 holds the tween still. The default.</summary>
    Scaled,

    /// <summary>Real time, whatever the time scale, for screens shown while the game is paused.</summary>
    Real,
}
