using System.Numerics;
using NineMonths.Content.Characters.Looks;

namespace NineMonths.Content.Characters.Models;

/// <summary>Where the joints of a body sit and how thick its parts are, at the rig's own height of 1.65 m.</summary>
public sealed record BodyProportions(BodyBuild Build)
{
    /// <summary>Hip height above the feet.</summary>
    public Vector3 Pelvis => new(0, 0.92f, 0);

    /// <summary>The lower back, from the pelvis.</summary>
    public Vector3 Spine => new(0, 0.10f, 0);

    /// <summary>The chest, from the spine.</summary>
    public Vector3 Chest => new(0, 0.16f, 0);

    /// <summary>The base of the neck, from the chest.</summary>
    public Vector3 Neck => new(0, 0.24f, 0);

    /// <summary>The base of the skull, from the neck.</summary>
    public Vector3 Head => new(0, 0.07f, 0);

    /// <summary>The right shoulder, from the chest; the left is its mirror.</summary>
    public Vector3 Shoulder => new(0.165f * Build.Shoulders, 0.185f, -0.01f);

    /// <summary>The length of the upper arm.</summary>
    public float UpperArmLength => 0.27f;

    /// <summary>The length of the forearm.</summary>
    public float LowerArmLength => 0.24f;

    /// <summary>The right hip joint, from the pelvis; the left is its mirror.</summary>
    public Vector3 Hip => new(0.085f * Build.Hips, -0.05f, 0);

    /// <summary>The length of the thigh.</summary>
    public float UpperLegLength => 0.41f;

    /// <summary>The length of the shin, down to the ankle.</summary>
    public float LowerLegLength => 0.39f;

    /// <summary>How thick the limbs are.</summary>
    public float Limb => Build.Girth;

    /// <summary>The head's half width, half height and half depth.</summary>
    public Vector3 HeadRadii => new(0.113f, 0.13f, 0.12f);

    /// <summary>The head's centre, from the base of the skull.</summary>
    public Vector3 HeadCentre => new(0, 0.105f, 0.012f);
}
