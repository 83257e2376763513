namespace NineMonths.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Even speed throughout.</summary>
    Linear,

    /// <summary>Starts slowly and speeds up.</summary>
    InQuad,

    /// <summary>Starts quickly and slows down to arrive; the default of every tween.</summary>
    OutQuad,

    /// <summary>Slow at both ends.</summary>
    InOutQuad,

    /// <summary>Starts quickly and slows down more strongly than <see cref="OutQuad"/>.</summary>
    OutCubic,

    /// <summary>Slow at both ends, smoother than <see cref="InOutQuad"/>.</summary>
    InOutSine,

    /// <summary>Passes the end a little and settles back, for a lively pop.</summary>
    OutBack,
}
