namespace NineMonths.Engine.Rendering;

/// <summary>Helpers for layer masks: one bit per layer 0 to 31, as cameras use them to choose what they draw.</summary>
public static class Layers
{
    /// <summary>Every layer.</summary>
    public const uint All = uint.MaxValue;

    /// <summary>No layer.</summary>
    public const uint None = 0;

    /// <summary>A mask of just <paramref name="layer"/>.</summary>
    public static uint Only(int layer) => 1u << Checked(layer);

    /// <summary>True when <paramref name="mask"/> holds <paramref name="layer"/>.</summary>
    public static bool Contains(uint mask, int layer) => (mask & Only(layer)) != 0;

    /// <summary><paramref name="mask"/> without <paramref name="layer"/>.</summary>
    public static uint Without(uint mask, int layer) => mask & ~Only(layer);

    /// <summary><paramref name="mask"/> with <paramref name="layer"/>.</summary>
    public static uint With(uint mask, int layer) => mask | Only(layer);

    private static int Checked(int layer) =>
        layer is >= 0 and < 32 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers go from 0 to 31.");
}
