using NineMonths.Content.Town.Layout;

namespace NineMonths.Content.Gameplay;

/// <summary>The twenty levels of the gameplay scene, in order.</summary>
public static class LevelPlans
{
    // The plan of each level, as long as no home of its own builds it.
    private static readonly LevelPlan[] Planned =
    [
        new(0, "A new day", 120, true, TownLayout.BedroomStart, "Good morning! Get up and walk to the kitchen window.", true),
        new(1, "The parcel", 90, true, TownLayout.LivingRoomStart, "Someone is at the door: receive the parcel.", false),
        new(2, "Breakfast together", 90, true, TownLayout.KitchenDoor, "Sit down for breakfast, then take your plate to the sink.", false),
        new(3, "Tidy the living room", 90, true, TownLayout.LivingRoomStart, "Collect the five toys in the living room.", false),
        new(4, "A walk in the park", 150, true, TownLayout.FrontGardenPram, "Push the pram to the park bench. Keep away from the pond.", false),
        new(5, "Drive to the gym", 180, true, TownLayout.HallwayStart, "Get into the car and park in the gym's marked bay.", false),
        new(6, "Treadmill workout", 120, true, TownLayout.GymStart, "Talk to the trainer, then run until the stamina bar is full.", false),
        new(7, "Yoga class", 120, true, TownLayout.YogaRoomStart, "Go to the mat and follow the breathing.", false),
        new(8, "Swimming", 150, true, TownLayout.PoolEdge, "Talk to the instructor, then swim through the four rings.", false),
        new(9, "Dinner at the restaurant", 150, true, TownLayout.RestaurantDoor, "Walk to your table and enjoy dinner.", false),
        new(10, "Shopping online", 180, true, TownLayout.Sofa, "Pick up the phone and order for the baby.", false),
        new(11, "Book a doctor", 180, true, TownLayout.KitchenStart, "Book a doctor on the phone, then drive to the clinic.", false),
        new(12, "At the supermarket", 180, true, TownLayout.SupermarketEntrance, "Find milk, bread, fruit and nappies, then pay.", false),
        new(13, "Kitchen fire!", 60, true, TownLayout.LivingRoomStart, "Grab the extinguisher and put out the three fires.", false),
        new(14, "Careful driver", 150, false, TownLayout.DrivingStart, "Drive to the supermarket car park and park in the bay. Avoid the road works and the lawn.", true),
        new(15, "The check-up", 210, false, TownLayout.DrivingStart, "Drive to the clinic and park, then see the doctor.", false),
        new(16, "Feed the dog", 90, true, TownLayout.BackDoor, "Take the bowl to the dog in the back garden.", false),
        new(17, "The baby's room", 180, true, TownLayout.NurseryStart, "Carry the teddy, the blanket and the lamp into the nursery.", false),
        new(18, "Groceries by car", 240, true, TownLayout.GarageStart, "Drive to the supermarket, shop, and head for the car park exit.", false),
        new(19, "The big day", 150, true, TownLayout.FrontDoor, "It's time! Drive to the hospital and walk in.", false),
    ];

    /// <summary>Every level, indexed by its 0-based number.</summary>
    public static IReadOnlyList<LevelPlan> All { get; } = [.. Planned.Select(plan => Levels.LevelHomes.Find(plan.Index)?.Plan ?? plan)];
}
