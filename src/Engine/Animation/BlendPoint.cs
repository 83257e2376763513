namespace NineMonths.Engine.Animation;

/// <summary>A clip of a blended state and the value of the blend parameter at which it plays alone.</summary>
public sealed record BlendPoint(float At, PoseClip Clip);
