using System.Numerics;
using NineMonths.Content.Town.Sites;
using NineMonths.Content.Town.Streets;

namespace NineMonths.Content.Town.Layout;

public static partial class TownLayout
{
    private const float Deck = 0.06f;

    /// <summary>In front of the park bench by the pond path, facing it.</summary>
    public static readonly TownPlace ParkBench = new(nameof(ParkBench), new(5f, 0.03f, -60.6f), 0f);

    /// <summary>At the pond's edge on the path, facing the water.</summary>
    public static readonly TownPlace PondEdge = new(nameof(PondEdge), new(7f, 0.03f, -63.1f), 180f);

    /// <summary>The park's west gate, across the zebra crossing from the Home.</summary>
    public static readonly TownPlace ParkEntrance = new(nameof(ParkEntrance), new(-23f, 0.03f, -60f), 90f);

    /// <summary>The walk round the pond that walkers follow, corner to corner.</summary>
    public static readonly IReadOnlyList<TownPlace> ParkWalkerPath =
    [
        new("ParkWalker1", new(-5f, 0.03f, -61f), 90f),
        new("ParkWalker2", new(19f, 0.03f, -61f), 180f),
        new("ParkWalker3", new(19f, 0.03f, -79f), -90f),
        new("ParkWalker4", new(-5f, 0.03f, -79f), 0f),
    ];

    /// <summary>On the park lawn by the north street, where a car must not go.</summary>
    public static readonly TownPlace ParkLawn = new(nameof(ParkLawn), new(-14f, 0f, -42f), 0f);

    /// <summary>The gym car park's marked bay, nose towards the gym.</summary>
    public static readonly TownPlace GymParkingBay = new(nameof(GymParkingBay), GymBuilder.BayCentre(GymBuilder.MarkedBay), 90f);

    /// <summary>Inside the gym's door.</summary>
    public static readonly TownPlace GymStart = new(nameof(GymStart), new(53.5f, Deck, -49f), 90f);

    /// <summary>Where the trainer stands in the hall.</summary>
    public static readonly TownPlace GymTrainer = new(nameof(GymTrainer), new(58.7f, Deck, -47.8f), 180f);

    /// <summary>On the second treadmill's belt, facing its console.</summary>
    public static readonly TownPlace Treadmill = new(nameof(Treadmill), new(57.5f, Deck + 0.2f, -44.6f), 0f);

    /// <summary>Inside the yoga room's door.</summary>
    public static readonly TownPlace YogaRoomStart = new(nameof(YogaRoomStart), new(71.2f, Deck, -49.4f), 90f);

    /// <summary>On the front mat of the yoga room, facing the mirror.</summary>
    public static readonly TownPlace YogaMat = new(nameof(YogaMat), new(78.5f, Deck, -49f), 90f);

    /// <summary>On the deck at the pool's shallow end, facing the water.</summary>
    public static readonly TownPlace PoolEdge = new(nameof(PoolEdge), new(48.8f, Deck, -72f), 90f);

    /// <summary>The swimming instructor's place on the deck.</summary>
    public static readonly TownPlace PoolInstructor = new(nameof(PoolInstructor), new(54f, Deck, -65.4f), 180f);

    /// <summary>The four rings to swim through, at the water line, in order.</summary>
    public static readonly IReadOnlyList<TownPlace> PoolRings =
    [
        new("PoolRing1", new(55f, PoolBuilder.WaterLine, -70.75f), 90f),
        new("PoolRing2", new(61f, PoolBuilder.WaterLine, -73.25f), 90f),
        new("PoolRing3", new(67f, PoolBuilder.WaterLine, -70.75f), 90f),
        new("PoolRing4", new(72.5f, PoolBuilder.WaterLine, -73.25f), 90f),
    ];

    /// <summary>On the terrace outside the restaurant's door, facing in.</summary>
    public static readonly TownPlace RestaurantDoor = new(nameof(RestaurantDoor), new(-9f, Deck, 23f), 180f);

    /// <summary>Beside the table for two by the window, facing it.</summary>
    public static readonly TownPlace RestaurantTable = new(nameof(RestaurantTable), new(-5.4f, Deck, 18.45f), 180f);

    /// <summary>The seat at that table, facing it.</summary>
    public static readonly TownPlace RestaurantSeat = new(nameof(RestaurantSeat), new(-5.75f, Deck + 0.47f, 17.52f), 90f);

    /// <summary>Behind the counter, where the waiter starts.</summary>
    public static readonly TownPlace WaiterStart = new(nameof(WaiterStart), new(-11f, Deck, 7.6f), 90f);

    /// <summary>Beside the table, where the waiter serves.</summary>
    public static readonly TownPlace WaiterServe = new(nameof(WaiterServe), new(-4.2f, Deck, 18.45f), 180f);

    /// <summary>Where the wardrobe mannequin stands in the restaurant.</summary>
    public static readonly TownPlace MannequinRestaurant = new(nameof(MannequinRestaurant), new(-13f, Deck, 20.8f), 180f);

    /// <summary>The clinic car park's marked bay, nose towards the clinic.</summary>
    public static readonly TownPlace ClinicParkingBay = new(nameof(ClinicParkingBay), ClinicBuilder.BayCentre(ClinicBuilder.MarkedBay), -90f);

    /// <summary>Outside the clinic's entrance, facing in.</summary>
    public static readonly TownPlace ClinicDoor = new(nameof(ClinicDoor), new(-50.8f, Deck, -4f), -90f);

    /// <summary>Inside the clinic's entrance, facing out: the way to leave.</summary>
    public static readonly TownPlace ClinicExitDoor = new(nameof(ClinicExitDoor), new(-53.2f, Deck, -4f), 90f);

    /// <summary>In the waiting room, in front of the reception desk.</summary>
    public static readonly TownPlace ClinicWaitingRoom = new(nameof(ClinicWaitingRoom), new(-56f, Deck, -1f), 0f);

    /// <summary>The doctor, standing behind the desk in the office.</summary>
    public static readonly TownPlace ClinicDoctor = new(nameof(ClinicDoctor), new(-71.4f, Deck, -5.2f), 90f);

    /// <summary>In front of the doctor's desk, where the patient stands.</summary>
    public static readonly TownPlace ClinicPatient = new(nameof(ClinicPatient), new(-68.2f, Deck, -5.4f), -90f);

    /// <summary>Outside the supermarket's front door, facing in.</summary>
    public static readonly TownPlace SupermarketEntrance = new(nameof(SupermarketEntrance), new(37f, Deck, 0f), 90f);

    /// <summary>Outside the supermarket's back door on the car park side, facing in.</summary>
    public static readonly TownPlace SupermarketBackDoor = new(nameof(SupermarketBackDoor), new(63.3f, Deck, 8f), -90f);

    /// <summary>In front of the milk in the chillers along the back wall.</summary>
    public static readonly TownPlace ShelfMilk = new(nameof(ShelfMilk), new(59.9f, Deck, -4f), 90f);

    /// <summary>In front of the bread shelf.</summary>
    public static readonly TownPlace ShelfBread = new(nameof(ShelfBread), new(52f, Deck, 11.1f), 180f);

    /// <summary>By the fruit crates near the door.</summary>
    public static readonly TownPlace ShelfFruit = new(nameof(ShelfFruit), new(45.6f, Deck, 11.4f), -90f);

    /// <summary>In front of the nappies shelf.</summary>
    public static readonly TownPlace ShelfNappies = new(nameof(ShelfNappies), new(52f, Deck, -8.9f), 180f);

    /// <summary>At the first checkout.</summary>
    public static readonly TownPlace Checkout = new(nameof(Checkout), new(44.2f, Deck, -6.9f), 180f);

    /// <summary>On the street side of the car park barrier, facing it.</summary>
    public static readonly TownPlace SupermarketBarrier = new(nameof(SupermarketBarrier), new(86f, 0.03f, -3.5f), -90f);

    /// <summary>The supermarket car park's marked bay, nose towards the store.</summary>
    public static readonly TownPlace SupermarketParkingBay = new(nameof(SupermarketParkingBay), new(67.6f, 0.03f, -22.5f + (SupermarketBuilder.MarkedBay * 2.6f) + 1.3f), -90f);

    /// <summary>The car park's exit onto the street.</summary>
    public static readonly TownPlace SupermarketParkingExit = new(nameof(SupermarketParkingExit), new(83f, 0.03f, 16.5f), 90f);

    /// <summary>The middle of the road works on the street south of the park's north edge.</summary>
    public static readonly TownPlace RoadWorks = new(nameof(RoadWorks), RoadWorksBuilder.Centre, 90f);

    /// <summary>The hospital's drop-off bay under the canopy, facing east.</summary>
    public static readonly TownPlace HospitalEntranceBay = new(nameof(HospitalEntranceBay), new(0f, 0.03f, 102.5f), 90f);

    /// <summary>Outside the hospital's sliding doors, facing in.</summary>
    public static readonly TownPlace HospitalEntrance = new(nameof(HospitalEntrance), new(0f, Deck, 104.8f), 0f);

    /// <summary>Just through the hospital's doors, in the lobby.</summary>
    public static readonly TownPlace HospitalDoors = new(nameof(HospitalDoors), new(0f, Deck, 108.5f), 0f);

    /// <summary>Points of the walk passers-by take along the pavements.</summary>
    public static readonly IReadOnlyList<TownPlace> PasserbyPoints =
    [
        new("Passerby1", new(-25.8f, 0.15f, -80f), 0f),
        new("Passerby2", new(-25.8f, 0.15f, -35f), 90f),
        new("Passerby3", new(25.8f, 0.15f, -35f), 0f),
        new("Passerby4", new(25.8f, 0.15f, 25f), -90f),
        new("Passerby5", new(-25.8f, 0.15f, 25f), 180f),
    ];
}
