namespace NineMonths.Content.Town.Look;

/// <summary>The kinds of surface the town is made of; each is one shared material, so each costs a draw per batch.</summary>
public enum Surface
{
    /// <summary>Plain paint in the colour of the part (walls, furniture, cars).</summary>
    Painted,

    /// <summary>Red-brown brick.</summary>
    Brick,

    /// <summary>Clay roof tiles.</summary>
    Roof,

    /// <summary>Lawn and verges.</summary>
    Grass,

    /// <summary>Road surface.</summary>
    Asphalt,

    /// <summary>Paving slabs of pavements, paths and squares.</summary>
    Paving,

    /// <summary>Wooden floorboards.</summary>
    Wood,

    /// <summary>Ceramic floor and wall tiles.</summary>
    Tiles,

    /// <summary>The pond's water.</summary>
    Water,

    /// <summary>See-through window glass.</summary>
    Glass,

    /// <summary>Parts that give light: lamp heads, screens, signs.</summary>
    Glow,
}
