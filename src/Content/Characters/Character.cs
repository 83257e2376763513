using NineMonths.Content.Characters.Looks;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters;

/// <summary>
/// A person built in code: a root placed in the world (feet at its origin, facing +Z), and below it the model that
/// carries the skeleton, the motion player and the meshes, with anchors for held items and hand targets.
/// </summary>
public sealed class Character
{
    internal Character(CharacterLook look, SceneObject root, SceneObject model, Material bodyMaterial)
    {
        Look = look;
        Root = root;
        Model = model;
        BodyMaterial = bodyMaterial;
        Skeleton = model.Get<Skeleton>()!;
        Player = model.Get<MotionPlayer>()!;
        RightHandAnchor = Skeleton[BodyBone.RightHand].FindChild(AnchorNames.RightHandItem)!;
        LeftHandAnchor = Skeleton[BodyBone.LeftHand].FindChild(AnchorNames.LeftHandItem)!;
        BothHandsHold = model.FindChild(AnchorNames.BothHandsHold)!;
        LeftHandTarget = BothHandsHold.FindChild(AnchorNames.LeftHandTarget)!;
        RightHandTarget = BothHandsHold.FindChild(AnchorNames.RightHandTarget)!;
    }

    /// <summary>Who this is.</summary>
    public CharacterLook Look { get; }

    /// <summary>The object to place, move and give a controller or physics body.</summary>
    public SceneObject Root { get; }

    /// <summary>The visible model under the root, scaled to the character's height, with the skeleton and motion player.</summary>
    public SceneObject Model { get; }

    /// <summary>The bones.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>The motion player of the model; give it a graph from <see cref="Animation.CharacterGraphs"/>.</summary>
    public MotionPlayer Player { get; }

    /// <summary>The material of the clothed body: its main (and emission) texture is the outfit.</summary>
    public Material BodyMaterial { get; }

    /// <summary>A point in the right palm where a held item goes (local position zero, no local rotation).</summary>
    public SceneObject RightHandAnchor { get; }

    /// <summary>A point in the left palm where a held item goes.</summary>
    public SceneObject LeftHandAnchor { get; }

    /// <summary>A point in front of the body where an item carried in both hands goes.</summary>
    public SceneObject BothHandsHold { get; }

    /// <summary>Where the left hand grips an item at <see cref="BothHandsHold"/>: a target for the hand-pose pass.</summary>
    public SceneObject LeftHandTarget { get; }

    /// <summary>Where the right hand grips an item at <see cref="BothHandsHold"/>.</summary>
    public SceneObject RightHandTarget { get; }

    /// <summary>Dresses the character: the outfit texture becomes the body material's main and emission texture.</summary>
    public void Dress(Texture outfit)
    {
        BodyMaterial.MainTexture = outfit;
        BodyMaterial.EmissionTexture = outfit;
    }
}
