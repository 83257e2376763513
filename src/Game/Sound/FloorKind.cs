namespace NineMonths.Game.Sound;

/// <summary>What a floor is made of, as far as the sound of a step on it goes.</summary>
public enum FloorKind
{
    /// <summary>Paving, roads, concrete and anything hard outdoors; also where a place says nothing.</summary>
    Pavement,

    /// <summary>Wooden floorboards.</summary>
    Wood,

    /// <summary>Ceramic tiles.</summary>
    Tiles,

    /// <summary>Lawns and verges.</summary>
    Grass,
}
