namespace NineMonths.Content.Characters.Looks;

/// <summary>The shape of a body: height in metres and proportions around an average of 1.</summary>
public sealed record BodyBuild(float Height = 1.65f, float Shoulders = 1, float Hips = 1, float Girth = 1, float Belly = 0, bool Feminine = true)
{
    /// <summary>How much the body scales from the 1.65 m the rig is drawn at.</summary>
    public float Scale => Height / 1.65f;
}
