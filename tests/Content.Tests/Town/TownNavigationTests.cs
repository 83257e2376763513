/*
 * Checks that the navigation system finds complete walking routes between named places of the
 * built town. Each case builds its own town, limits the grid to the surroundings of its two
 * places, and then checks that the path is whole and ends close to the target.
 */
using System.Numerics;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Content.Tests.Town;

public class TownNavigationTests
{
    public static TheoryData<string, string> Walks() => new()
    {
        { nameof(TownLayout.ParkEntrance), nameof(TownLayout.ParkBench) },
        { nameof(TownLayout.SupermarketEntrance), nameof(TownLayout.ShelfMilk) },
        { nameof(TownLayout.SupermarketBackDoor), nameof(TownLayout.Checkout) },
        { nameof(TownLayout.RestaurantDoor), nameof(TownLayout.RestaurantTable) },
        { nameof(TownLayout.ClinicParkingBay), nameof(TownLayout.ClinicWaitingRoom) },
        { nameof(TownLayout.GymParkingBay), nameof(TownLayout.GymTrainer) },
        { nameof(TownLayout.HospitalEntranceBay), nameof(TownLayout.HospitalDoors) },
        { nameof(TownLayout.FrontDoorStep), nameof(TownLayout.GarageEntry) },
        { nameof(TownLayout.LivingRoomStart), nameof(TownLayout.Sofa) },
        { nameof(TownLayout.KitchenDoor), nameof(TownLayout.KitchenWindow) },
        { nameof(TownLayout.BackDoorOutside), nameof(TownLayout.DogFeeding) },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walker_finds_a_whole_path_between_places_built_from_the_towns_colliders(string from, string to)
    {
        // A town for each case, because the test replaces the navigation settings of its world.
        using var fixture = new TownFixture();
        var (start, end) = (TownLayout.Find(from).Position, TownLayout.Find(to).Position);
        var navigation = fixture.World.GetSystem<NavigationSystem>();
        // The margin of 12 on each side leaves room for detours round walls: places at x = 10 and
        // x = 30 give a grid from -2 to 42. Upwards it reaches 2.5 above the higher place.
        var min = Vector3.Min(start, end) - new Vector3(12f, 0.3f, 12f);
        var max = Vector3.Max(start, end) + new Vector3(12f, 2.5f, 12f);
        navigation.Settings = new NavigationGridSettings { CellSize = 0.2f, AgentRadius = 0.25f, Area = new Bounds3(min, max) };

        var path = navigation.FindPath(start, end);

        Assert.NotNull(path);
        // A path can exist and still stop short of the target, so finding one is not enough.
        Assert.False(path.IsPartial, $"Only part of the way from {from} to {to} is walkable.");
        // Height is zeroed on both sides, so only the horizontal gap between the last corner and
        // the target counts.
        Assert.InRange(Vector3.Distance(new Vector3(path.Corners[^1].X, 0, path.Corners[^1].Z), new Vector3(end.X, 0, end.Z)), 0f, 0.5f);
    }
}
