namespace NineMonths.Content.Characters.Clothes;

/// <summary>The pattern printed on a piece of clothing.</summary>
public enum Pattern
{
    /// <summary>One colour.</summary>
    Plain,

    /// <summary>Horizontal stripes.</summary>
    Stripes,

    /// <summary>Polka dots.</summary>
    Dots,

    /// <summary>Small flowers.</summary>
    Flowers,

    /// <summary>A check of crossing bands.</summary>
    Check,

    /// <summary>Soft waves, for swimwear.</summary>
    Waves,
}
