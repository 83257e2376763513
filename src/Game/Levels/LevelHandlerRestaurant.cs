namespace NineMonths.Game.Levels;

/// <summary>
/// A cut-scene step without text or end of its own: she is seated and the cut-scene stays until another component
/// of the level ends the level.
/// </summary>
public class LevelHandlerRestaurant : LevelHandler
{
    protected override bool HidesVehicleCamera => false;
}
