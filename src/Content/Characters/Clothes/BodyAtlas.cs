using NineMonths.Content.Characters.Meshes;

namespace NineMonths.Content.Characters.Clothes;

/// <summary>Where each part of the body finds its clothes on a body texture; every body shares this layout.</summary>
public static class BodyAtlas
{
    /// <summary>The ribcage and shoulders.</summary>
    public static readonly UvRect Chest = new(0, 0, 0.5f, 0.25f);

    /// <summary>The waist between ribs and hips.</summary>
    public static readonly UvRect Waist = new(0, 0.25f, 0.5f, 0.125f);

    /// <summary>The hips and seat.</summary>
    public static readonly UvRect Hips = new(0, 0.375f, 0.5f, 0.125f);

    /// <summary>The round front of a pregnant belly.</summary>
    public static readonly UvRect Belly = new(0.5f, 0, 0.25f, 0.25f);

    /// <summary>Both upper arms, shoulder at the top.</summary>
    public static readonly UvRect UpperArm = new(0.5f, 0.25f, 0.25f, 0.25f);

    /// <summary>Both forearms, elbow at the top.</summary>
    public static readonly UvRect LowerArm = new(0.75f, 0.25f, 0.25f, 0.25f);

    /// <summary>Both thighs, hip at the top.</summary>
    public static readonly UvRect UpperLeg = new(0, 0.5f, 0.25f, 0.5f);

    /// <summary>Both shins, knee at the top.</summary>
    public static readonly UvRect LowerLeg = new(0.25f, 0.5f, 0.25f, 0.5f);

    /// <summary>Both shoes.</summary>
    public static readonly UvRect Foot = new(0.5f, 0.5f, 0.25f, 0.25f);

    /// <summary>The side length of a body texture in pixels.</summary>
    public const int TextureSize = 256;
}
