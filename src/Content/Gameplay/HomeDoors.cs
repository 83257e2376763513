using System.Numerics;
using NineMonths.Content.Town;
using NineMonths.Content.Town.Layout;

namespace NineMonths.Content.Gameplay;

/// <summary>
/// The home's inside doors stand open, swung into their rooms, so every room can be walked into; the front and back
/// doors stay shut.
/// </summary>
public static class HomeDoors
{
    // Each door and the way it swings: a quarter turn towards +Z (into the rooms north of its wall) or towards -Z.
    private static readonly (string Door, float Degrees)[] Swings =
    [
        (TownLayout.DoorNames.Kitchen, 90f),
        (TownLayout.DoorNames.LivingRoom, -90f),
        (TownLayout.DoorNames.Nursery, 90f),
        (TownLayout.DoorNames.SpareRoom, 90f),
        (TownLayout.DoorNames.Bedroom, -90f),
        (TownLayout.DoorNames.Bathroom, -90f),
    ];

    /// <summary>Opens the inside doors of <paramref name="town"/>'s home.</summary>
    public static void OpenInside(TownObjects town)
    {
        foreach (var (name, degrees) in Swings)
        {
            var door = town.Door(name);
            door.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        }
    }
}
