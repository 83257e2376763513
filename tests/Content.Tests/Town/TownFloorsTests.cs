/*
 * Looks up named places in the town's layout and checks that the FloorMap found in the built town
 * gives the expected kind of floor at each position. The town is shared by all the rows and is
 * only read here.
 */
using NineMonths.Content.Town.Layout;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Tests.Town;

public sealed class TownFloorsTests(TownFixture town) : IClassFixture<TownFixture>
{
    [Theory]
    [InlineData("KitchenStart", FloorKind.Tiles)]
    [InlineData("LivingRoomStart", FloorKind.Wood)]
    [InlineData("BedroomStart", FloorKind.Wood)]
    [InlineData("BathroomSink", FloorKind.Tiles)]
    [InlineData("BackDoorOutside", FloorKind.Grass)]
    [InlineData("ParkLawn", FloorKind.Grass)]
    [InlineData("ParkBench", FloorKind.Pavement)]
    [InlineData("FrontDoorStep", FloorKind.Pavement)]
    [InlineData("RestaurantTable", FloorKind.Wood)]
    [InlineData("ClinicWaitingRoom", FloorKind.Tiles)]
    [InlineData("Checkout", FloorKind.Tiles)]
    [InlineData("PoolEdge", FloorKind.Tiles)]
    public void TheTownKnowsTheFloorOfEachPlace(string place, FloorKind expected)
    {
        var floors = town.World.FindComponent<FloorMap>();

        Assert.NotNull(floors);
        // The place's position comes from the layout, so moving a place onto another floor there
        // changes the result here.
        Assert.Equal(expected, floors.KindAt(TownLayout.Find(place).Position));
    }
}
