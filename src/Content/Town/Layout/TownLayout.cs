using System.Numerics;
using NineMonths.Content.Town.Home;

namespace NineMonths.Content.Town.Layout;

/// <summary>
/// The named places of the town, as plain data, for level starts and step targets: where to stand (on the floor) and
/// which way to face. Facing is in degrees from +Z (north) towards +X (east).
/// </summary>
public static partial class TownLayout
{
    private const float G = HomePlan.GroundFloor;
    private const float U = HomePlan.UpperFloor;

    /// <summary>Standing in the bedroom by the door, where the first morning starts.</summary>
    public static readonly TownPlace BedroomStart = new(nameof(BedroomStart), new(-60.2f, U, -59.6f), -60f);

    /// <summary>Beside the bed, facing it.</summary>
    public static readonly TownPlace BedSide = new(nameof(BedSide), new(-61.3f, U, -57.6f), -90f);

    /// <summary>In front of the bathroom sink and mirror.</summary>
    public static readonly TownPlace BathroomSink = new(nameof(BathroomSink), new(-57.0f, U, -59.6f), -90f);

    /// <summary>The glass of water on the kitchen worktop (the glass itself stands here).</summary>
    public static readonly TownPlace KitchenGlass = new(nameof(KitchenGlass), new(-61.2f, G + 0.92f, -69.45f), 180f);

    /// <summary>In front of the kitchen window, looking out.</summary>
    public static readonly TownPlace KitchenWindow = new(nameof(KitchenWindow), new(-60.7f, G, -68.7f), 180f);

    /// <summary>Inside the front door, facing it.</summary>
    public static readonly TownPlace FrontDoor = new(nameof(FrontDoor), new(-55.1f, G, -62.5f), 90f);

    /// <summary>On the step outside the front door, facing the house (where a courier stands).</summary>
    public static readonly TownPlace FrontDoorStep = new(nameof(FrontDoorStep), new(-52.8f, 0.04f, -62.5f), -90f);

    /// <summary>In the kitchen doorway, coming in from the hallway.</summary>
    public static readonly TownPlace KitchenDoor = new(nameof(KitchenDoor), new(-56.55f, G, -64.6f), 180f);

    /// <summary>In the kitchen, by the table.</summary>
    public static readonly TownPlace KitchenStart = new(nameof(KitchenStart), new(-58.2f, G, -66.8f), -90f);

    /// <summary>Beside the kitchen chair she sits on, facing it.</summary>
    public static readonly TownPlace KitchenChair = new(nameof(KitchenChair), new(-61.5f, G, -67.65f), 90f);

    /// <summary>The seat of that chair, facing the table.</summary>
    public static readonly TownPlace KitchenSeat = new(nameof(KitchenSeat), new(-60.8f, G + 0.47f, -67.63f), 0f);

    /// <summary>Beside the chair opposite, where her partner comes to sit.</summary>
    public static readonly TownPlace KitchenChairOpposite = new(nameof(KitchenChairOpposite), new(-61.5f, G, -65.95f), 90f);

    /// <summary>The seat of the chair opposite, facing the table.</summary>
    public static readonly TownPlace KitchenSeatOpposite = new(nameof(KitchenSeatOpposite), new(-60.8f, G + 0.47f, -65.97f), 180f);

    /// <summary>The plate on the kitchen table (the plate itself lies here).</summary>
    public static readonly TownPlace KitchenPlate = new(nameof(KitchenPlate), new(-60.8f, G + 0.76f, -67.1f), 0f);

    /// <summary>In front of the kitchen sink.</summary>
    public static readonly TownPlace KitchenSink = new(nameof(KitchenSink), new(-62.5f, G, -68.7f), 180f);

    /// <summary>The fire extinguisher on the hallway wall by the kitchen door, where she stands to take it.</summary>
    public static readonly TownPlace KitchenExtinguisher = new(nameof(KitchenExtinguisher), new(-55f, G, -63.3f), 180f);

    /// <summary>The three kitchen fires: stove, worktop by the sink, table.</summary>
    public static readonly IReadOnlyList<TownPlace> KitchenFires =
    [
        new("KitchenFireStove", new(-64.35f, G + 0.94f, -69.45f), 0f),
        new("KitchenFireWorktop", new(-62.5f, G + 0.92f, -69.45f), 0f),
        new("KitchenFireTable", new(-60.0f, G + 0.76f, -66.8f), 0f),
    ];

    /// <summary>The dog's bowl on the kitchen floor by the back door.</summary>
    public static readonly TownPlace DogBowl = new(nameof(DogBowl), new(-65.3f, G, -68.9f), -90f);

    /// <summary>Inside the back door, facing the garden.</summary>
    public static readonly TownPlace BackDoor = new(nameof(BackDoor), new(-65.0f, G, -67.55f), -90f);

    /// <summary>Outside the back door, on the lawn.</summary>
    public static readonly TownPlace BackDoorOutside = new(nameof(BackDoorOutside), new(-67.2f, 0f, -67.55f), -90f);

    /// <summary>The dog, in front of its kennel in the back garden, facing the house.</summary>
    public static readonly TownPlace Dog = new(nameof(Dog), new(-75.4f, 0f, -63f), 90f);

    /// <summary>Where she stands to feed the dog.</summary>
    public static readonly TownPlace DogFeeding = new(nameof(DogFeeding), new(-74.2f, 0f, -63f), -90f);

    /// <summary>In the living room, between the sofa and the door.</summary>
    public static readonly TownPlace LivingRoomStart = new(nameof(LivingRoomStart), new(-58.6f, G, -59.6f), -90f);

    /// <summary>The five toys to tidy in the living room, on the floor.</summary>
    public static readonly IReadOnlyList<TownPlace> LivingRoomToys =
    [
        new("LivingRoomToy1", new(-64.9f, G, -60.1f), 0f),
        new("LivingRoomToy2", new(-57.6f, G, -60.2f), 0f),
        new("LivingRoomToy3", new(-55.2f, G, -56.8f), 0f),
        new("LivingRoomToy4", new(-59.6f, G, -57.4f), 0f),
        new("LivingRoomToy5", new(-61.2f, G, -59.9f), 0f),
    ];

    /// <summary>In front of the sofa, facing the television.</summary>
    public static readonly TownPlace Sofa = new(nameof(Sofa), new(-62.8f, G, -57.5f), 180f);

    /// <summary>The phone on the coffee table (the phone itself lies here).</summary>
    public static readonly TownPlace PhoneSpot = new(nameof(PhoneSpot), new(-62.4f, G + 0.42f, -58.8f), 180f);

    /// <summary>Where the wardrobe mannequin stands in the living room.</summary>
    public static readonly TownPlace MannequinLivingRoom = new(nameof(MannequinLivingRoom), new(-55.0f, G, -60.3f), -45f);

    /// <summary>Where the wardrobe mannequin stands in the back garden.</summary>
    public static readonly TownPlace MannequinBackGarden = new(nameof(MannequinBackGarden), new(-69.5f, 0f, -59.5f), -90f);

    /// <summary>The hallway inside the front door, facing out.</summary>
    public static readonly TownPlace HallwayStart = new(nameof(HallwayStart), new(-56.4f, G, -62.1f), 90f);

    /// <summary>In the nursery, a step in from the landing, so the camera behind her has room to see her and the room.</summary>
    public static readonly TownPlace NurseryStart = new(nameof(NurseryStart), new(-64.2f, U, -65.6f), 180f);

    /// <summary>Beside the crib, where the carried things are put down.</summary>
    public static readonly TownPlace NurseryCrib = new(nameof(NurseryCrib), new(-63.6f, U, -68.0f), -135f);

    /// <summary>Where the three nursery things wait: the teddy on the sofa, the blanket on the bed, the lamp on the spare room desk.</summary>
    public static readonly IReadOnlyList<TownPlace> NurseryItems =
    [
        new("NurseryTeddy", new(-63.6f, G + 0.5f, -56.8f), 180f),
        new("NurseryBlanket", new(-62.8f, U + 0.6f, -57.6f), 180f),
        new("NurseryLamp", new(-55.6f, U + 0.75f, -69.5f), 180f),
    ];

    /// <summary>On the garden path with the pram, facing the main gate.</summary>
    public static readonly TownPlace FrontGardenPram = new(nameof(FrontGardenPram), new(-47.5f, 0.04f, -62.5f), 90f);

    /// <summary>On the drive in front of the garage gate, facing it (the gate opens for whoever comes here).</summary>
    public static readonly TownPlace GarageEntry = new(nameof(GarageEntry), new(-54.2f, 0.03f, -50.5f), -90f);

    /// <summary>Inside the garage beside the car, where the game starts on foot in the garage.</summary>
    public static readonly TownPlace GarageStart = new(nameof(GarageStart), new(-62.6f, 0.03f, -48.2f), 90f);

    /// <summary>Where the family car stands in the garage, nose to the gate.</summary>
    public static readonly TownPlace GarageCarSpot = new(nameof(GarageCarSpot), new(-60.3f, 0.03f, -50.5f), 90f);

    /// <summary>Beside the car's driver door in the garage, where the drive button is offered.</summary>
    public static readonly TownPlace GarageCarEntry = new(nameof(GarageCarEntry), new(-60.0f, 0.03f, -49.2f), 180f);

    /// <summary>On the street outside the Home, in the northbound lane, where driving levels start.</summary>
    public static readonly TownPlace DrivingStart = new(nameof(DrivingStart), new(-28.25f, 0f, -52f), 0f);

    /// <summary>The Home's main gate, on the drive, facing the street.</summary>
    public static readonly TownPlace MainGate = new(nameof(MainGate), new(-37.8f, 0.03f, -50.5f), 90f);

    /// <summary>All the named places.</summary>
    public static IEnumerable<TownPlace> All => typeof(TownLayout).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .SelectMany(member => member.GetValue(null) switch
        {
            TownPlace place => [place],
            IReadOnlyList<TownPlace> list => list,
            _ => Enumerable.Empty<TownPlace>(),
        });

    /// <summary>A place by name; throws with a hint when the name is unknown.</summary>
    public static TownPlace Find(string name) => All.FirstOrDefault(p => p.Name == name) is { Name: not null } found
        ? found
        : throw new KeyNotFoundException($"The town has no place named '{name}'.");
}
