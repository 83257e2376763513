using NineMonths.Content.Town.Geometry;

namespace NineMonths.Content.Town.Home;

/// <summary>The Home's rooms and levels in world metres; the house faces east onto the street, the garage beside it.</summary>
public static class HomePlan
{
    /// <summary>Top of the ground floor.</summary>
    public const float GroundFloor = 0.1f;

    /// <summary>Top of the upper floor.</summary>
    public const float UpperFloor = 3.3f;

    /// <summary>Where the walls end and the roof begins.</summary>
    public const float Eaves = 6.2f;

    /// <summary>Height of the ridge.</summary>
    public const float Ridge = 8.8f;

    /// <summary>Wall thickness of the outside walls.</summary>
    public const float OuterWall = 0.22f;

    /// <summary>Wall thickness of the walls between rooms.</summary>
    public const float InnerWall = 0.12f;

    /// <summary>The kitchen, ground floor, south side.</summary>
    public static readonly Area Kitchen = new(-66f, -70f, -54f, -64f);

    /// <summary>The hallway on both floors, from the front door to the back, with the stairs along its south wall.</summary>
    public static readonly Area Hallway = new(-66f, -64f, -54f, -61f);

    /// <summary>The living room, ground floor, north side.</summary>
    public static readonly Area LivingRoom = new(-66f, -61f, -54f, -56f);

    /// <summary>The flight of stairs: it climbs westwards from its foot at the east end.</summary>
    public static readonly Area Stairs = new(-62f, -64f, -58f, -62.9f);

    /// <summary>The nursery, upper floor, south-west.</summary>
    public static readonly Area Nursery = new(-66f, -70f, -60f, -64f);

    /// <summary>The spare room, upper floor, south-east.</summary>
    public static readonly Area SpareRoom = new(-60f, -70f, -54f, -64f);

    /// <summary>The bedroom, upper floor, north-west.</summary>
    public static readonly Area Bedroom = new(-66f, -61f, -58f, -56f);

    /// <summary>The bathroom, upper floor, north-east.</summary>
    public static readonly Area Bathroom = new(-58f, -61f, -54f, -56f);

    /// <summary>The front garden between the house and the street fence.</summary>
    public static readonly Area FrontGarden = new(-54f, -78f, -37f, -42f);

    /// <summary>The back garden behind the house.</summary>
    public static readonly Area BackGarden = new(-84f, -78f, -66f, -42f);

    /// <summary>The drive from the garage gate through the main gate to the street.</summary>
    public static readonly Area Drive = new(-56f, -52.5f, -33.5f, -48.5f);

    /// <summary>The line of the front fence, where the main gate hangs.</summary>
    public const float FenceX = -37f;

    /// <summary>Where the main gate's hinge stands; the gate spans the drive northwards from here.</summary>
    public const float MainGateHingeZ = -52.5f;

    /// <summary>Width of the main gate.</summary>
    public const float MainGateWidth = 4f;

    /// <summary>The garage gate's opening: its south edge, width and height; it hangs from its top edge at the garage front.</summary>
    public const float GarageGateSouthZ = -52f;

    /// <summary>Width of the garage gate.</summary>
    public const float GarageGateWidth = 3f;

    /// <summary>Height of the garage gate's opening.</summary>
    public const float GarageGateHeight = 2.3f;
}
