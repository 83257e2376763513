using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town;

/// <summary>
/// The pieces of the town that other code moves or changes, found once at build time. Hinged pieces sit with their
/// placement at the hinge, so turning them about their up axis (gates, doors) or their own axis (garage gate,
/// barrier arm) opens them.
/// </summary>
public sealed class TownObjects
{
    private readonly Dictionary<string, SceneObject> _doors = new(StringComparer.Ordinal);

    /// <summary>The "Town" root holding everything.</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The Home's main gate on the drive, hinged at its south post; it swings about its up axis.</summary>
    public SceneObject MainGate { get; internal set; } = null!;

    /// <summary>The garage gate, hung from its top edge; turning it about its forward (Z) axis lifts it up and in.</summary>
    public SceneObject GarageGate { get; internal set; } = null!;

    /// <summary>The television's screen; its renderer's own material shows the pictures.</summary>
    public MeshRenderer TvScreen { get; internal set; } = null!;

    /// <summary>The bathroom mirror's glass, a flat panel facing into the bathroom with its own material.</summary>
    public MeshRenderer BathroomMirror { get; internal set; } = null!;

    /// <summary>The swimming pool's water surface, a flat mesh at the water line with its own material.</summary>
    public MeshRenderer PoolWater { get; internal set; } = null!;

    /// <summary>The supermarket car park's barrier arm, pivoted at its post; turning it about its forward (Z) axis raises it.</summary>
    public SceneObject BarrierArm { get; internal set; } = null!;

    /// <summary>The hospital's entrance doors, two sliding leaves (left, right) placed at their closed positions.</summary>
    public IReadOnlyList<SceneObject> HospitalDoors { get; internal set; } = [];

    /// <summary>The rolled-up yoga mat by the yoga room wall, to hide when the mat is laid out.</summary>
    public SceneObject RolledYogaMat { get; internal set; } = null!;

    /// <summary>The cones and signs of the road works, one object so a level can show or hide them.</summary>
    public SceneObject RoadWorks { get; internal set; } = null!;

    /// <summary>Every hinged door by name (see <see cref="Layout.TownLayout.DoorNames"/>), each placed at its hinge.</summary>
    public IReadOnlyDictionary<string, SceneObject> Doors => _doors;

    /// <summary>A door by name; throws with the names there are when it is unknown.</summary>
    public SceneObject Door(string name) => _doors.TryGetValue(name, out var door)
        ? door
        : throw new KeyNotFoundException($"The town has no door named '{name}'; doors: {string.Join(", ", _doors.Keys)}.");

    internal void AddDoor(SceneObject door) => _doors.Add(door.Name, door);
}
