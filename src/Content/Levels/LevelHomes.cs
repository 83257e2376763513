namespace NineMonths.Content.Levels;

/// <summary>The levels built so far, each in its own home, by level number.</summary>
public static class LevelHomes
{
    /// <summary>Every built level.</summary>
    public static IReadOnlyList<ILevelHome> All { get; } =
    [
        new Level00ANewDay(),
        new Level01TheParcel(),
        new Level02BreakfastTogether(),
        new Level03TidyTheLivingRoom(),
        new Level04AWalkInThePark(),
        new Level05DriveToTheGym(),
        new Level06TreadmillWorkout(),
        new Level07YogaClass(),
        new Level09DinnerAtTheRestaurant(),
        new Level10ShoppingOnline(),
        new Level12AtTheSupermarket(),
        new Level08Swimming(),
        new Level11BookADoctor(),
        new Level13KitchenFire(),
        new Level14CarefulDriver(),
        new Level15TheCheckUp(),
        new Level16FeedTheDog(),
        new Level17TheBabysRoom(),
        new Level18GroceriesByCar(),
        new Level19TheBigDay(),
    ];

    /// <summary>The home of level <paramref name="index"/>, or null while that level is not built.</summary>
    public static ILevelHome? Find(int index) => All.FirstOrDefault(home => home.Plan.Index == index);
}
