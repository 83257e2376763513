namespace NineMonths.Content.Characters.Looks;

/// <summary>How a character wears their hair.</summary>
public enum HairStyle
{
    /// <summary>Short and close to the head.</summary>
    Short,

    /// <summary>Long, falling down the back to the shoulders.</summary>
    Long,

    /// <summary>Gathered into a bun at the back of the head.</summary>
    Bun,

    /// <summary>Tied into a ponytail.</summary>
    Ponytail,

    /// <summary>A round mass of curls.</summary>
    Curly,

    /// <summary>Under a peaked cap.</summary>
    Cap,

    /// <summary>Very little hair on top.</summary>
    Bald,
}
