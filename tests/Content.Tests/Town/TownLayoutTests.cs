/*
 * Checks the named places of TownLayout against the plans of the rooms and against the colliders
 * of the built town. Some tests compare positions with areas alone; others cast rays and capsules
 * through the fixture's physics to see what lies under and around a place. The theories pass
 * places as names and look them up again with TownLayout.Find, so a place's name is the key that
 * ties the data to the checks.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Physics;

namespace NineMonths.Content.Tests.Town;

/// <summary>
/// xUnit builds the fixture once and hands it to each test of the class, so tests may only read
/// from it: a moved object would stay moved for those that run later.
/// </summary>
public class TownLayoutTests(TownFixture fixture) : IClassFixture<TownFixture>
{
    /// <summary>
    /// The tag that tells ground from obstacles: a place is checked for standing room only above
    /// it, and colliders bearing it never count as blocking.
    /// </summary>
    private const string Walkable = "Walkable";

    /// <summary>
    /// Taken from the layout itself, so a new place is covered without touching the tests.
    /// </summary>
    public static TheoryData<string> PlaceNames() => [.. TownLayout.All.Select(p => p.Name)];

    /// <summary>
    /// Pairs each place with its room by member name, so renaming a member breaks the build and not
    /// the lookup. A place's Name has to equal its member's name for Find to succeed, and places
    /// missing here are not checked against a room.
    /// </summary>
    public static TheoryData<string, string> PlacesInRooms() => new()
    {
        { nameof(TownLayout.BedSide), nameof(HomePlan.Bedroom) },
        { nameof(TownLayout.BedroomStart), nameof(HomePlan.Bedroom) },
        { nameof(TownLayout.BathroomSink), nameof(HomePlan.Bathroom) },
        { nameof(TownLayout.KitchenGlass), nameof(HomePlan.Kitchen) },
        { nameof(TownLayout.KitchenWindow), nameof(HomePlan.Kitchen) },
        { nameof(TownLayout.KitchenChair), nameof(HomePlan.Kitchen) },
        { nameof(TownLayout.KitchenSink), nameof(HomePlan.Kitchen) },
        { nameof(TownLayout.DogBowl), nameof(HomePlan.Kitchen) },
        { nameof(TownLayout.FrontDoor), nameof(HomePlan.Hallway) },
        { nameof(TownLayout.HallwayStart), nameof(HomePlan.Hallway) },
        { nameof(TownLayout.KitchenExtinguisher), nameof(HomePlan.Hallway) },
        { nameof(TownLayout.Sofa), nameof(HomePlan.LivingRoom) },
        { nameof(TownLayout.PhoneSpot), nameof(HomePlan.LivingRoom) },
        { nameof(TownLayout.LivingRoomStart), nameof(HomePlan.LivingRoom) },
        { nameof(TownLayout.NurseryStart), nameof(HomePlan.Nursery) },
        { nameof(TownLayout.NurseryCrib), nameof(HomePlan.Nursery) },
        { nameof(TownLayout.Dog), nameof(HomePlan.BackGarden) },
        { nameof(TownLayout.BackDoorOutside), nameof(HomePlan.BackGarden) },
        { nameof(TownLayout.FrontGardenPram), nameof(HomePlan.FrontGarden) },
        { nameof(TownLayout.GarageCarSpot), nameof(TownPlan.Garage) },
        { nameof(TownLayout.GarageStart), nameof(TownPlan.Garage) },
        { nameof(TownLayout.ParkBench), nameof(TownPlan.Park) },
        { nameof(TownLayout.PondEdge), nameof(TownPlan.Park) },
        { nameof(TownLayout.ParkLawn), nameof(TownPlan.Park) },
        { nameof(TownLayout.GymParkingBay), nameof(TownPlan.GymParking) },
        { nameof(TownLayout.GymStart), nameof(TownPlan.Gym) },
        { nameof(TownLayout.Treadmill), nameof(TownPlan.Gym) },
        { nameof(TownLayout.YogaMat), nameof(TownPlan.Gym) },
        { nameof(TownLayout.PoolEdge), nameof(TownPlan.PoolHall) },
        { nameof(TownLayout.PoolInstructor), nameof(TownPlan.PoolHall) },
        { nameof(TownLayout.RestaurantTable), nameof(TownPlan.Restaurant) },
        { nameof(TownLayout.WaiterStart), nameof(TownPlan.Restaurant) },
        { nameof(TownLayout.ClinicParkingBay), nameof(TownPlan.ClinicParking) },
        { nameof(TownLayout.ClinicDoctor), nameof(TownPlan.Clinic) },
        { nameof(TownLayout.ClinicWaitingRoom), nameof(TownPlan.Clinic) },
        { nameof(TownLayout.ClinicExitDoor), nameof(TownPlan.Clinic) },
        { nameof(TownLayout.ShelfMilk), nameof(TownPlan.Supermarket) },
        { nameof(TownLayout.ShelfBread), nameof(TownPlan.Supermarket) },
        { nameof(TownLayout.ShelfFruit), nameof(TownPlan.Supermarket) },
        { nameof(TownLayout.ShelfNappies), nameof(TownPlan.Supermarket) },
        { nameof(TownLayout.Checkout), nameof(TownPlan.Supermarket) },
        { nameof(TownLayout.SupermarketParkingBay), nameof(TownPlan.SupermarketParking) },
        { nameof(TownLayout.SupermarketParkingExit), nameof(TownPlan.SupermarketParking) },
        { nameof(TownLayout.HospitalEntranceBay), nameof(TownPlan.HospitalForecourt) },
        { nameof(TownLayout.HospitalDoors), nameof(TownPlan.Hospital) },
    };

    [Theory]
    [MemberData(nameof(PlacesInRooms))]
    public void A_place_lies_inside_the_room_it_belongs_to(string place, string room)
    {
        // HomePlan is searched first and TownPlan only when it has no such field, so a name found
        // in both means the home's. GetField sees public fields only; a room turned into a
        // property would no longer be found.
        var field = typeof(HomePlan).GetField(room) ?? typeof(TownPlan).GetField(room)!;
        var area = (Area)field.GetValue(null)!;

        Assert.True(area.Contains(TownLayout.Find(place).Position), $"{place} at {TownLayout.Find(place).Position} is outside the {room} {area}.");
    }

    [Fact]
    public void Every_toy_and_fire_lies_in_its_room()
    {
        Assert.All(TownLayout.LivingRoomToys, toy => Assert.True(HomePlan.LivingRoom.Contains(toy.Position), toy.Name));
        Assert.All(TownLayout.KitchenFires, fire => Assert.True(HomePlan.Kitchen.Contains(fire.Position), fire.Name));
    }

    [Fact]
    public void The_rings_float_on_the_water_inside_the_basin_in_the_order_they_are_swum()
    {
        // The height comes from the built pool and not from the plan, so the rings are held to the
        // water as it really stands.
        var water = fixture.Objects.PoolWater.Owner.Position.Y;

        Assert.All(TownLayout.PoolRings, ring =>
        {
            // The negative growth shrinks the basin by 1, keeping the rings clear of its edges.
            Assert.True(TownPlan.PoolBasin.Grow(-1f).Contains(ring.Position), ring.Name);
            // Both heights are rounded to two decimals before they are compared.
            Assert.Equal(water, ring.Position.Y, 2);
        });
        // Zipping the list with itself shifted by one pairs each ring with the next. X must
        // strictly rise, so two rings at the same X fail.
        Assert.True(TownLayout.PoolRings.Zip(TownLayout.PoolRings.Skip(1)).All(pair => pair.Second.Position.X > pair.First.Position.X));
    }

    [Fact]
    public void Place_names_are_unique()
    {
        // Places are looked up by name alone, so two with the same name could not be told apart.
        var names = TownLayout.All.Select(p => p.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void A_place_rests_on_a_solid_surface_at_its_height(string name)
    {
        var place = TownLayout.Find(name);
        // The rings float, so they are measured against the water in their own test and not
        // against solid ground.
        if (TownLayout.PoolRings.Contains(place))
        {
            return;
        }

        // The ray runs from 1 above the place to 1 below it: a place at height 0.5 is probed from
        // 1.5 down to -0.5. It reports the first surface it meets, so something solid just
        // overhead would be taken for the ground and fail the height check.
        var hit = fixture.Physics.Raycast(place.Position + new Vector3(0, 1f, 0), -Vector3.UnitY, 2f);

        Assert.True(hit.HasValue, $"Nothing solid under {name}.");
        Assert.InRange(hit.Value.Point.Y, place.Position.Y - 0.12f, place.Position.Y + 0.12f);
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void A_place_on_walkable_ground_has_room_to_stand(string name)
    {
        var place = TownLayout.Find(name);
        var ground = fixture.Physics.Raycast(place.Position + new Vector3(0, 1f, 0), -Vector3.UnitY, 2f);
        // Places on other surfaces pass without a check. So do those with nothing beneath them,
        // since null differs from the tag; the surface test above reports these, pool rings aside.
        if (ground?.Collider.Owner.Tag != Walkable)
        {
            return;
        }

        // With its rounded ends the capsule spans from 0.3 to 1.7 above the place, so obstacles
        // lower than that do not count, nor do triggers.
        var blocking = fixture.Physics.OverlapCapsule(place.Position + new Vector3(0, 0.5f, 0), place.Position + new Vector3(0, 1.5f, 0), 0.2f, includeTriggers: false)
            .Where(c => c.Owner.Tag != Walkable)
            .Select(c => c.Owner.Path)
            .ToList();

        Assert.True(blocking.Count == 0, $"{name} stands inside {string.Join(", ", blocking)}.");
    }
}
