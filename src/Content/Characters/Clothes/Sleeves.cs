namespace NineMonths.Content.Characters.Clothes;

/// <summary>How far the sleeves of a top reach.</summary>
public enum Sleeves
{
    /// <summary>Bare shoulders and arms.</summary>
    None,

    /// <summary>Down to the middle of the upper arm.</summary>
    Short,

    /// <summary>Down to the wrists.</summary>
    Long,
}
