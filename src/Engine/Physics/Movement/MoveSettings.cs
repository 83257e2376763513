namespace NineMonths.Engine.Physics;

/// <summary>How a collide-and-slide move treats steps and slopes, and what it collides with.</summary>
internal readonly record struct MoveSettings(float StepHeight, float SlopeLimitDegrees, LayerSet Layers)
{
    /// <summary>The least upward share of a surface's normal for it to count as ground.</summary>
    public float GroundNormalY => MathF.Cos(SlopeLimitDegrees * MathF.PI / 180f);
}
