namespace NineMonths.Engine.Physics;

/// <summary>A set of the 32 object layers, for filtering queries and movers.</summary>
public readonly record struct LayerSet(uint Bits)
{
    /// <summary>Every layer.</summary>
    public static LayerSet All => new(uint.MaxValue);

    /// <summary>No layer.</summary>
    public static LayerSet None => new(0);

    /// <summary>The set holding just the given layers.</summary>
    public static LayerSet Of(params int[] layers)
    {
        uint bits = 0;
        foreach (var layer in layers)
        {
            bits |= Bit(layer);
        }
        return new LayerSet(bits);
    }

    /// <summary>True when the set holds <paramref name="layer"/>.</summary>
    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    /// <summary>This set with <paramref name="layer"/> added.</summary>
    public LayerSet With(int layer) => new(Bits | Bit(layer));

    /// <summary>This set with <paramref name="layer"/> taken out.</summary>
    public LayerSet Without(int layer) => new(Bits & ~Bit(layer));

    private static uint Bit(int layer) => layer is >= 0 and < 32
        ? 1u << layer
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers go from 0 to 31.");
}
