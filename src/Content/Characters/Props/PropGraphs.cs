using System.Numerics;
using NineMonths.Engine.Animation;

namespace NineMonths.Content.Characters.Props;

/// <summary>
/// The motion graphs of the town's moving props, with the parameter and trigger names the props' components use.
/// Each graph moves named child objects of the object that plays it (a hinge, a leaf, an arm).
/// </summary>
public static class PropGraphs
{
    /// <summary>The child of a door that turns: its hinge, with the leaf under it.</summary>
    public const string DoorHinge = "Hinge";

    /// <summary>The children of a gate that turn: the hinges of its two leaves.</summary>
    public const string GateLeftHinge = "LeftHinge";

    /// <summary>The right leaf's hinge of a gate.</summary>
    public const string GateRightHinge = "RightHinge";

    /// <summary>The child of a barrier that tips up: its arm, pivoting at the post.</summary>
    public const string BarrierArm = "Arm";

    /// <summary>The child of a garage that tilts up: its door, pivoting at its top edge.</summary>
    public const string GarageDoor = "Door";

    /// <summary>The child of a cupboard that turns: its door's hinge.</summary>
    public const string CupboardHinge = "Hinge";

    /// <summary>How long a door stands open before its clip asks the door to close.</summary>
    public const double DoorHoldSeconds = 3;

    /// <summary>
    /// A door that opens either way: "OpenDoor" to the left, "OpenDoorRight" to the right, "CloseDoor" and
    /// "CloseDoorRight" close it. Clip events tell the door's components "setDoorOpenLeft" or "setDoorOpenRight" when
    /// it stands open, "closeDoorLeft" or "closeDoorRight" after it has stood open a while, and "setDoorClosedLeft" or
    /// "setDoorClosedRight" once it is shut.
    /// </summary>
    public static MotionGraph Door(string hinge = DoorHinge)
    {
        var builder = new MotionGraphBuilder("Door")
            .Trigger("OpenDoor").Trigger("OpenDoorRight").Trigger("CloseDoor").Trigger("CloseDoorRight")
            .State("Closed", PropClips.Swing("DoorClosed", hinge, 0));
        AddDoorSide(builder, hinge, "Left", 95, "OpenDoor", "CloseDoor");
        AddDoorSide(builder, hinge, "Right", -95, "OpenDoorRight", "CloseDoorRight");
        return builder.Build();
    }

    /// <summary>The main gate: "isOpen" swings both leaves outward, "isInside" swings them inward, neither closes it.</summary>
    public static MotionGraph Gate() => new MotionGraphBuilder("Gate")
        .Bool("isInside").Bool("isOpen")
        .State("Closed", PropClips.SwingPair("GateClosed", GateLeftHinge, 0, GateRightHinge, 0))
        .State("OpenOutward", PropClips.SwingPair("GateOpenOutward", GateLeftHinge, -100, GateRightHinge, 100))
        .State("OpenInward", PropClips.SwingPair("GateOpenInward", GateLeftHinge, 100, GateRightHinge, -100))
        .Transition("Closed", "OpenOutward", when => when.IsTrue("isOpen").Blend(1.6))
        .Transition("Closed", "OpenInward", when => when.IsTrue("isInside").Blend(1.6))
        .Transition("OpenOutward", "Closed", when => when.IsFalse("isOpen").Blend(1.6))
        .Transition("OpenInward", "Closed", when => when.IsFalse("isInside").Blend(1.6))
        .Build();

    /// <summary>
    /// A gate of one leaf, such as the Home's main gate: "isOpen" swings it by <paramref name="outwardYaw"/> degrees,
    /// "isInside" the other way, neither closes it.
    /// </summary>
    public static MotionGraph SingleLeafGate(string leaf, float outwardYaw) => new MotionGraphBuilder("Gate")
        .Bool("isInside").Bool("isOpen")
        .State("Closed", PropClips.Swing("GateClosed", leaf, 0))
        .State("OpenOutward", PropClips.Swing("GateOpenOutward", leaf, outwardYaw))
        .State("OpenInward", PropClips.Swing("GateOpenInward", leaf, -outwardYaw))
        .Transition("Closed", "OpenOutward", when => when.IsTrue("isOpen").Blend(1.6))
        .Transition("Closed", "OpenInward", when => when.IsTrue("isInside").Blend(1.6))
        .Transition("OpenOutward", "Closed", when => when.IsFalse("isOpen").Blend(1.6))
        .Transition("OpenInward", "Closed", when => when.IsFalse("isInside").Blend(1.6))
        .Build();

    /// <summary>An up-and-over gate hung from its top edge that rolls by <paramref name="rollDegrees"/> about its forward axis as soon as its player runs.</summary>
    public static MotionGraph UpAndOverGate(string door, float rollDegrees) => new MotionGraphBuilder("GarageGate")
        .State("Opening", PropClips.RollUp("GarageGateOpen", door, rollDegrees, 2.5))
        .Build();

    /// <summary>The car-park barrier: "Open" lifts the arm, "Close" lowers it and forgets any "Open" still pending.</summary>
    public static MotionGraph Barrier(string arm = BarrierArm) => new MotionGraphBuilder("Barrier")
        .Trigger("Open").Trigger("Close")
        .State("Down", PropClips.Tip("BarrierDown", arm, 0))
        .State("Up", PropClips.Tip("BarrierUp", arm, 82))
        .Transition("Down", "Up", when => when.Fired("Open").Clears("Close").Blend(1.2))
        .Transition("Up", "Down", when => when.Fired("Close").Clears("Open").Blend(1.6))
        .Build();

    /// <summary>The garage's up-and-over door: it opens as soon as its player runs, so keep the player off until then.</summary>
    public static MotionGraph GarageGate() => new MotionGraphBuilder("GarageGate")
        .State("Opening", PropClips.TiltUp("GarageGateOpen", GarageDoor, -88, new Vector3(0, 0.15f, -0.4f), 2.5))
        .Build();

    /// <summary>A cupboard or other hinged object: "isOpen_Obj_1" opens its door one way, "OpenFromOutside" the other.</summary>
    public static MotionGraph Cupboard() => new MotionGraphBuilder("Cupboard")
        .Bool("isOpen_Obj_1").Bool("OpenFromOutside")
        .State("Closed", PropClips.Swing("CupboardClosed", CupboardHinge, 0))
        .State("Open", PropClips.Swing("CupboardOpen", CupboardHinge, 105))
        .State("OpenFromOutside", PropClips.Swing("CupboardOpenFromOutside", CupboardHinge, -105))
        .Transition("Closed", "Open", when => when.IsTrue("isOpen_Obj_1").Blend(0.9))
        .Transition("Closed", "OpenFromOutside", when => when.IsTrue("OpenFromOutside").Blend(0.9))
        .Transition("Open", "Closed", when => when.IsFalse("isOpen_Obj_1").Blend(0.9))
        .Transition("OpenFromOutside", "Closed", when => when.IsFalse("OpenFromOutside").Blend(0.9))
        .Build();

    private static void AddDoorSide(MotionGraphBuilder builder, string hinge, string side, float openYaw, string open, string close)
    {
        var opening = PropClips.SwingBetween($"DoorOpening{side}", hinge, 0, openYaw, 0.9).WithEvent(0.9, $"setDoorOpen{side}");
        var standing = PropClips.Swing($"DoorOpen{side}", hinge, openYaw, DoorHoldSeconds).WithEvent(DoorHoldSeconds, $"closeDoor{side}");
        var closing = PropClips.SwingBetween($"DoorClosing{side}", hinge, openYaw, 0, 0.9).WithEvent(0.9, $"setDoorClosed{side}");
        builder
            .State($"Opening{side}", opening)
            .State($"Open{side}", standing)
            .State($"Closing{side}", closing)
            .Transition("Closed", $"Opening{side}", when => when.Fired(open).Blend(0))
            .Transition($"Opening{side}", $"Open{side}", when => when.AtEnd().Blend(0))
            .Transition($"Open{side}", $"Closing{side}", when => when.Fired(close).Blend(0))
            .Transition($"Closing{side}", "Closed", when => when.AtEnd().Blend(0));
    }
}
