namespace NineMonths.Engine.Animation;

/// <summary>
/// A component that takes part in the hand-pose pass of the player on its own object: once per animated frame,
/// after the clips have posed the body, it sets the hand goals and the look-at target.
/// </summary>
public interface IHandPoser
{
    /// <summary>Sets goals for this frame on <paramref name="player"/>'s <see cref="MotionPlayer.Hands"/>.</summary>
    void PoseHands(MotionPlayer player);
}
