namespace NineMonths.Engine.Animation;

/// <summary>
/// A named state of a graph: one clip, or several clips blended by a float parameter and played in step, at a speed
/// that may be scaled by another float parameter.
/// </summary>
public sealed class MotionState
{
    internal MotionState(string name, IReadOnlyList<BlendPoint> points, string? blendParameter, float speed, string? speedParameter)
    {
        if (points.Count == 0)
        {
            throw new ArgumentException($"The state '{name}' needs at least one clip.", nameof(points));
        }
        Name = name;
        Points = points.OrderBy(point => point.At).ToArray();
        BlendParameter = blendParameter;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    /// <summary>The state's name, used by transitions and by <see cref="MotionPlayer.StateName"/>.</summary>
    public string Name { get; }

    /// <summary>The state's clips by blend value, lowest first; a plain state has one.</summary>
    public IReadOnlyList<BlendPoint> Points { get; }

    /// <summary>The float parameter that chooses between the clips, or null for a plain state.</summary>
    public string? BlendParameter { get; }

    /// <summary>How fast the state plays; 1 is the clips' own pace.</summary>
    public float Speed { get; }

    /// <summary>A float parameter that multiplies the speed, or null.</summary>
    public string? SpeedParameter { get; }

    /// <summary>The clip that sets the state's pace and carries its events: the heaviest of the blend.</summary>
    internal PoseClip LeadClip(MotionParameters parameters)
    {
        var (lower, upper, amount) = Neighbours(parameters);
        return amount < 0.5f ? lower.Clip : upper.Clip;
    }

    /// <summary>The playing rate of the state now.</summary>
    internal double Rate(MotionParameters parameters) =>
        Speed * (SpeedParameter is null ? 1f : parameters.Float(SpeedParameter));

    /// <summary>Writes the state's pose at <paramref name="phase"/> passes into <paramref name="pose"/>.</summary>
    internal void Sample(MotionParameters parameters, double phase, Pose pose, Pose scratch)
    {
        var (lower, upper, amount) = Neighbours(parameters);
        pose.Clear();
        SampleClip(lower.Clip, phase, pose);
        if (amount <= 0 || ReferenceEquals(lower, upper))
        {
            return;
        }
        scratch.Clear();
        SampleClip(upper.Clip, phase, scratch);
        pose.BlendToward(scratch, amount);
    }

    private static void SampleClip(PoseClip clip, double phase, Pose pose) =>
        clip.Sample(clip.LocalTime(phase * clip.LengthSeconds), pose);

    private (BlendPoint Lower, BlendPoint Upper, float Amount) Neighbours(MotionParameters parameters)
    {
        if (BlendParameter is null || Points.Count == 1)
        {
            return (Points[0], Points[0], 0);
        }
        var value = parameters.Float(BlendParameter);
        if (value <= Points[0].At)
        {
            return (Points[0], Points[0], 0);
        }
        for (var i = 1; i < Points.Count; i++)
        {
            if (value < Points[i].At)
            {
                var lower = Points[i - 1];
                var upper = Points[i];
                return (lower, upper, (value - lower.At) / (upper.At - lower.At));
            }
        }
        return (Points[^1], Points[^1], 0);
    }
}
