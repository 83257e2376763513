using System.Numerics;

namespace NineMonths.Engine.Animation;

/// <summary>
/// The goals of a player's hand-pose pass: one goal per hand and a look-at target with its weight. Hand posers set
/// them every pass; values they leave alone stay as they were.
/// </summary>
public sealed class HandPosePass
{
    private float _lookWeight;

    /// <summary>The left hand's goal.</summary>
    public HandGoal Left { get; } = new();

    /// <summary>The right hand's goal.</summary>
    public HandGoal Right { get; } = new();

    /// <summary>The world point the head turns toward.</summary>
    public Vector3 LookPosition { get; set; }

    /// <summary>How far the head and neck turn toward <see cref="LookPosition"/>, from 0 to 1.</summary>
    public float LookWeight
    {
        get => _lookWeight;
        set => _lookWeight = Math.Clamp(value, 0, 1);
    }

    /// <summary>The goal of one hand.</summary>
    public HandGoal Hand(HandSide side) => side == HandSide.Left ? Left : Right;

    /// <summary>Sets the look-at target and its weight at once.</summary>
    public void LookAt(Vector3 position, float weight = 1)
    {
        LookPosition = position;
        LookWeight = weight;
    }

    /// <summary>Sets every weight to 0.</summary>
    public void ReleaseAll()
    {
        Left.Release();
        Right.Release();
        LookWeight = 0;
    }
}
