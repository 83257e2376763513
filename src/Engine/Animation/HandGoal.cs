using System.Numerics;

namespace NineMonths.Engine.Animation;

/// <summary>
/// Where one hand should be after the animation: a world position and rotation with weights from 0 (the animated
/// pose) to 1 (the goal). Values stay as set until a hand poser changes them.
/// </summary>
public sealed class HandGoal
{
    private float _positionWeight;
    private float _rotationWeight;

    /// <summary>The world position the wrist reaches for.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The world rotation the hand turns to.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>How far the wrist moves from its animated place to <see cref="Position"/>, from 0 to 1.</summary>
    public float PositionWeight
    {
        get => _positionWeight;
        set => _positionWeight = Math.Clamp(value, 0, 1);
    }

    /// <summary>How far the hand turns from its animated rotation to <see cref="Rotation"/>, from 0 to 1.</summary>
    public float RotationWeight
    {
        get => _rotationWeight;
        set => _rotationWeight = Math.Clamp(value, 0, 1);
    }

    /// <summary>True when either weight is above zero, so the pass moves this arm.</summary>
    public bool IsActive => _positionWeight > 0 || _rotationWeight > 0;

    /// <summary>Sets the goal and both weights at once.</summary>
    public void Reach(Vector3 position, Quaternion rotation, float positionWeight = 1, float rotationWeight = 1)
    {
        Position = position;
        Rotation = rotation;
        PositionWeight = positionWeight;
        RotationWeight = rotationWeight;
    }

    /// <summary>Sets both weights to 0, leaving the hand to the animation.</summary>
    public void Release()
    {
        PositionWeight = 0;
        RotationWeight = 0;
    }
}
