namespace NineMonths.Content.Characters.Clothes;

/// <summary>What covers the legs.</summary>
public enum Legwear
{
    /// <summary>Trousers down to the ankles.</summary>
    Trousers,

    /// <summary>Shorts down to the middle of the thigh.</summary>
    Shorts,

    /// <summary>A skirt or the skirt of a dress, down to the knee.</summary>
    Skirt,

    /// <summary>Bare legs below the hips, as with a swimsuit.</summary>
    Bare,
}
