using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Clothes;

/// <summary>Paints the printed patterns of clothing, by position on the body in metres.</summary>
public static class PatternPainter
{
    private const float Spacing = 0.05f;

    /// <summary>The colour of cloth of <paramref name="ground"/> with <paramref name="pattern"/> in <paramref name="accent"/> at a point (metres round, metres down).</summary>
    public static Color Paint(Pattern pattern, Color ground, Color accent, float round, float down) => pattern switch
    {
        Pattern.Stripes => Band(down, Spacing * 0.5f) ? accent : ground,
        Pattern.Dots => Dot(round, down, 0.011f) ? accent : ground,
        Pattern.Flowers => Flower(ground, accent, round, down),
        Pattern.Check => Color.Lerp(ground, accent, (Band(round, Spacing * 0.5f) ? 0.45f : 0) + (Band(down, Spacing * 0.5f) ? 0.45f : 0)),
        Pattern.Waves => MathF.Sin(round * 70 + MathF.Sin(down * 60) * 1.5f) > 0.55f ? accent : ground,
        _ => ground,
    };

    private static bool Band(float position, float width) => ((int)MathF.Floor(position / width) & 1) == 0;

    private static bool Dot(float round, float down, float radius)
    {
        // Every other row is shifted by half a step so the dots sit in a friendly staggered grid.
        var row = MathF.Floor(down / Spacing);
        var shift = ((int)row & 1) == 0 ? 0 : Spacing / 2;
        var x = Wrap(round + shift) - Spacing / 2;
        var y = Wrap(down) - Spacing / 2;
        return x * x + y * y < radius * radius;
    }

    private static Color Flower(Color ground, Color accent, float round, float down)
    {
        var row = MathF.Floor(down / Spacing);
        var shift = ((int)row & 1) == 0 ? 0 : Spacing / 2;
        var x = Wrap(round + shift) - Spacing / 2;
        var y = Wrap(down) - Spacing / 2;
        var distance = MathF.Sqrt(x * x + y * y);
        var petals = 0.011f + 0.006f * MathF.Cos(5 * MathF.Atan2(y, x));
        if (distance < 0.005f)
        {
            return new Color(1f, 0.86f, 0.35f);
        }
        return distance < petals ? accent : ground;
    }

    private static float Wrap(float value)
    {
        var wrapped = value % Spacing;
        return wrapped < 0 ? wrapped + Spacing : wrapped;
    }
}
