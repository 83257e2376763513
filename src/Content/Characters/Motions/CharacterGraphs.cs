using NineMonths.Engine.Animation;

namespace NineMonths.Content.Characters.Motions;

/// <summary>
/// The motion graphs of the town's people. Each call builds a new graph; parameters: "Speed" (metres a second),
/// "Sit", "IsReached", "WalkDone", "Stopped" (bools) and the trigger "WakeUp", as each graph says.
/// </summary>
public static class CharacterGraphs
{
    /// <summary>Walking speed in metres a second at which the walk clip plays alone.</summary>
    public const float WalkSpeed = 1.4f;

    /// <summary>Running speed in metres a second at which the run clip plays alone.</summary>
    public const float RunSpeed = 3.6f;

    /// <summary>On foot: idle, walk and run blended by "Speed"; "Sit" sits down on the spot and clearing it stands up.</summary>
    public static MotionGraph OnFoot() => WithSitting(new MotionGraphBuilder("OnFoot")
        .Float("Speed")
        .BlendState("Move", "Speed", new BlendPoint(0, LocomotionClips.Idle()), new BlendPoint(WalkSpeed, LocomotionClips.Walk()), new BlendPoint(RunSpeed, LocomotionClips.Run())), "Move")
        .Build();

    /// <summary>
    /// A passer-by or a partner walking to a place: walks until "IsReached" or "WalkDone", then stands; "Sit" sits
    /// down (the partner at the breakfast table).
    /// </summary>
    public static MotionGraph Walker() => WithSitting(new MotionGraphBuilder("Walker")
        .State("Walk", LocomotionClips.Walk())
        .State("Idle", LocomotionClips.Idle())
        .Transition("Walk", "Idle", when => when.IsTrue("IsReached").Blend(0.4))
        .Transition("Walk", "Idle", when => when.IsTrue("WalkDone").Blend(0.4)), "Idle")
        .Build();

    /// <summary>The treadmill runner: "Stopped" stands holding the handles, otherwise it runs hands free at a pace scaled by "Speed".</summary>
    public static MotionGraph Runner() => new MotionGraphBuilder("Runner")
        .Bool("Stopped", true)
        .Float("Speed", 0.6f)
        .State("Stopped", LocomotionClips.TreadmillStand())
        .State("Running", LocomotionClips.TreadmillRun(), speed: 1.5f, speedParameter: "Speed")
        .State("RunningHoldingHandles", LocomotionClips.TreadmillRunHoldingHandles(), speed: 1.5f, speedParameter: "Speed")
        .Transition("Stopped", "Running", when => when.IsFalse("Stopped").Blend(0.25))
        .TransitionFromAny("Stopped", when => when.IsTrue("Stopped").Blend(0.35))
        .Transition("Running", "RunningHoldingHandles", when => when.IsTrue("HoldHandles").Blend(0.3))
        .Transition("RunningHoldingHandles", "Running", when => when.IsFalse("HoldHandles").Blend(0.3))
        .Build();

    /// <summary>The swimmer: treading water, swimming as "Speed" rises.</summary>
    public static MotionGraph Swimmer() => new MotionGraphBuilder("Swimmer")
        .BlendState("Swim", "Speed", new BlendPoint(0, SportClips.TreadWater()), new BlendPoint(1.2f, SportClips.Swim()))
        .Build();

    /// <summary>Asleep in bed until the trigger "WakeUp", then getting up and standing.</summary>
    public static MotionGraph Sleeper() => new MotionGraphBuilder("Sleeper")
        .State("Lie", RestClips.Lie())
        .State("WakeUp", RestClips.WakeUp())
        .State("Idle", LocomotionClips.Idle())
        .Transition("Lie", "WakeUp", when => when.Fired("WakeUp").Blend(0.2))
        .Transition("WakeUp", "Idle", when => when.AtEnd().Blend(0.4))
        .Build();

    /// <summary>Seated and waiting; the trigger "WakeUp" (sent at the end of a conversation) stands up.</summary>
    public static MotionGraph Seated() => new MotionGraphBuilder("Seated")
        .State("Sit", RestClips.Sit())
        .State("StandUp", RestClips.StandUp())
        .State("Idle", LocomotionClips.Idle())
        .Transition("Sit", "StandUp", when => when.Fired("WakeUp").Blend(0.2))
        .Transition("StandUp", "Idle", when => when.AtEnd().Blend(0.3))
        .Build();

    /// <summary>Pushing a pram: standing at its handle, walking behind it as "Speed" rises.</summary>
    public static MotionGraph PushingPram() => new MotionGraphBuilder("PushingPram")
        .BlendState("Push", "Speed", new BlendPoint(0, PramStand()), new BlendPoint(WalkSpeed, LocomotionClips.PushPram()))
        .Build();

    /// <summary>Carrying in both hands while idle or walking by "Speed", for the hand-pose pass to place the hands.</summary>
    public static MotionGraph CarryingBoth() => new MotionGraphBuilder("CarryingBoth")
        .BlendState("Carry", "Speed", new BlendPoint(0, LocomotionClips.HoldBoth()), new BlendPoint(WalkSpeed, LocomotionClips.CarryWalk()))
        .Build();

    /// <summary>Carrying in the right hand while idle or walking by "Speed".</summary>
    public static MotionGraph CarryingRight() => new MotionGraphBuilder("CarryingRight")
        .BlendState("Carry", "Speed", new BlendPoint(0, LocomotionClips.HoldRight()), new BlendPoint(WalkSpeed, LocomotionClips.CarryWalkRight()))
        .Build();

    /// <summary>The yoga class: breathing cross-legged, then the tree pose on the trigger "NextPose", then a side stretch on the next.</summary>
    public static MotionGraph Yoga() => new MotionGraphBuilder("Yoga")
        .State("Breathe", SportClips.YogaBreathe())
        .State("Tree", SportClips.YogaTree())
        .State("SideStretch", SportClips.YogaSideStretch())
        .Transition("Breathe", "Tree", when => when.Fired("NextPose").Blend(1.2))
        .Transition("Tree", "SideStretch", when => when.Fired("NextPose").Blend(1.0))
        .Build();

    /// <summary>Taking a parcel at the door and holding it.</summary>
    public static MotionGraph ReceivingParcel() => Sequence("ReceivingParcel", ActivityClips.ReceiveParcel(), LocomotionClips.HoldBoth());

    /// <summary>The courier: holding the parcel until the trigger "HandOver", then handing it over and standing.</summary>
    public static MotionGraph Courier() => new MotionGraphBuilder("Courier")
        .State("Hold", LocomotionClips.HoldBoth())
        .State("HandOver", ActivityClips.HandOverParcel())
        .State("Idle", LocomotionClips.Idle())
        .Transition("Hold", "HandOver", when => when.Fired("HandOver").Blend(0.2))
        .Transition("HandOver", "Idle", when => when.AtEnd().Blend(0.3))
        .Build();

    /// <summary>A graph that plays one clip for ever: for cut-scenes such as talking, brushing teeth, eating, driving or celebrating.</summary>
    public static MotionGraph Playing(PoseClip clip) => new MotionGraphBuilder(clip.Name).State(clip.Name, clip).Build();

    /// <summary>A graph that plays <paramref name="first"/> once and then <paramref name="then"/> for ever.</summary>
    public static MotionGraph Sequence(string name, PoseClip first, PoseClip then) => new MotionGraphBuilder(name)
        .State(first.Name, first)
        .State(then.Name, then)
        .Transition(first.Name, then.Name, when => when.AtEnd().Blend(0.3))
        .Build();

    /// <summary>Sitting down from the current state: sits down and stays while "Sit" holds, stands up when it clears.</summary>
    public static MotionGraph SittingDown() => Sequence("SittingDown", RestClips.SitDown(), RestClips.Sit());

    private static MotionGraphBuilder WithSitting(MotionGraphBuilder builder, string standingState) => builder
        .Bool("Sit")
        .State("SitDown", RestClips.SitDown())
        .State("Sit", RestClips.Sit())
        .State("StandUp", RestClips.StandUp())
        .Transition(standingState, "SitDown", when => when.IsTrue("Sit").Blend(0.3))
        .Transition("SitDown", "Sit", when => when.AtEnd().Blend(0.2))
        .Transition("Sit", "StandUp", when => when.IsFalse("Sit").Blend(0.2))
        .Transition("StandUp", standingState, when => when.AtEnd().Blend(0.3));

    private static PoseClip PramStand() => ClipKit.Loop("PramStand", 3, (p, body) =>
    {
        body.Lean(6).Nod(-4).ChestLean(1.2f * ClipKit.Wave(p, 2));
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmForward(side, 46).ArmOut(side, 6).Elbow(side, 34).ForearmIn(side, 8).Wrist(side, -20);
        }
    });
}
