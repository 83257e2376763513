/*
 * Assembles one person as a tree of bone objects under a model, from the pelvis up to the head and
 * out to the hands and feet. Build drives everything: each bone is created under its parent, given
 * a mesh and a material, and bound to the skeleton, and the object returned becomes the parent of
 * the next bone. Meshes come from a cache shared by people of the same build, so looks differ
 * through their materials and the chosen hair and cap. The skeleton must be set before the first
 * bone is made, and the merging of meshes comes last.
 */
using System.Numerics;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Models;

/// <summary>Builds the skeleton and the smooth meshes of a person under a model object.</summary>
internal sealed class HumanoidBuilder(CharacterLook look, Material bodyMaterial)
{
    private readonly BodyProportions _body = new(look.Build);
    private readonly Material _skin = new(name: $"{look.Name} skin") { Color = look.Skin };
    private readonly Material _hair = new(name: $"{look.Name} hair") { Color = look.Hair, Culling = CullMode.Off };
    /// <summary>
    /// Null until Build adds the component; Bone binds to it, so no bone can be made earlier.
    /// </summary>
    private Skeleton _skeleton = null!;

    /// <summary>Fills <paramref name="model"/> with bones, meshes and anchors; the limbs of one material are drawn as one jointed mesh.</summary>
    public void Build(SceneObject model)
    {
        _skeleton = model.Add<Skeleton>();
        var clothed = new BodyMeshes(_body);
        var bare = new SkinMeshes(_body);
        var pelvis = Bone(BodyBone.Pelvis, model, _body.Pelvis, Shape("Hips", clothed.Hips), bodyMaterial);
        pelvis.Get<MeshRenderer>()!.CastsBlobShadow = true;
        pelvis.Get<MeshRenderer>()!.BlobShadowRadius = 0.3f;
        var spine = Bone(BodyBone.Spine, pelvis, _body.Spine, Shape("Waist", clothed.Waist), bodyMaterial);
        // Asks the cache directly because a body with no belly yields null, which Shape would
        // hide; the null is kept too, so it is worked out once per build.
        if (PersonMeshes.Of(look.Build, "Belly", clothed.Belly) is { } belly)
        {
            Part(spine, "Belly", belly, bodyMaterial);
        }
        var chest = Bone(BodyBone.Chest, spine, _body.Chest, Shape("Chest", clothed.Chest), bodyMaterial);
        var neck = Bone(BodyBone.Neck, chest, _body.Neck, Shape("Neck", bare.Neck), _skin);
        BuildHead(Bone(BodyBone.Head, neck, _body.Head, Shape("Head", bare.Head), FaceMaterial()), bare);
        foreach (var side in new[] { 1f, -1f })
        {
            BuildArm(chest, side, clothed, bare);
            BuildLeg(pelvis, side, clothed);
        }
        BuildHoldPoints(model);
        // Runs after every bone and part is in place, since it works on the finished tree under
        // the model.
        JointedBatching.Combine(model, PersonMeshes.Jointed);
    }

    private Material FaceMaterial() =>
        new(name: $"{look.Name} face") { MainTexture = FacePainter.Paint(look, _body.HeadRadii.X, _body.HeadRadii.Y) };

    private void BuildHead(SceneObject head, SkinMeshes bare)
    {
        Part(head, "Features", Shape("Features", bare.Features), _skin);
        // The hair style is part of the key because the cache otherwise tells shapes apart only by
        // build, and two people of one build may wear different hair. A null mesh adds no part.
        if (PersonMeshes.Of(look.Build, $"Hair {look.HairStyle}", () => HairMeshes.Build(look.HairStyle, _body.HeadCentre, _body.HeadRadii)) is { } hair)
        {
            Part(head, "Hair", hair, _hair);
        }
        if (look.HairStyle == HairStyle.Cap)
        {
            var capColour = look.CapColor ?? look.Clothes.Top;
            Part(head, "Cap", Shape("Cap", () => HairMeshes.PeakedCap(_body.HeadCentre, _body.HeadRadii)), new Material(name: $"{look.Name} cap") { Color = capColour });
        }
    }

    private void BuildArm(SceneObject chest, float side, BodyMeshes clothed, SkinMeshes bare)
    {
        var right = side > 0;
        // Only x changes sign, so with Shoulders at 1 the joints sit at x = 0.165 and -0.165, at
        // the same height and depth.
        var shoulder = _body.Shoulder * new Vector3(side, 1, 1);
        var upper = Bone(right ? BodyBone.RightUpperArm : BodyBone.LeftUpperArm, chest, shoulder, Shape("UpperArm", clothed.UpperArm), bodyMaterial);
        var lower = Bone(right ? BodyBone.RightLowerArm : BodyBone.LeftLowerArm, upper, new Vector3(0, -_body.UpperArmLength, 0), Shape("LowerArm", clothed.LowerArm), bodyMaterial);
        // Arm meshes serve both sides, but the thumb's place depends on the side, so each hand has
        // its own key.
        var hand = Bone(right ? BodyBone.RightHand : BodyBone.LeftHand, lower, new Vector3(0, -_body.LowerArmLength, 0), Shape($"Hand {side}", () => bare.Hand(side)), _skin);
        var anchor = hand.CreateChild(right ? AnchorNames.RightHandItem : AnchorNames.LeftHandItem);
        anchor.LocalPosition = new Vector3(-side * 0.03f, -0.06f, 0.01f);
    }

    private void BuildLeg(SceneObject pelvis, float side, BodyMeshes clothed)
    {
        var right = side > 0;
        // Lengths add up from the pelvis: 0.92 - 0.05 - 0.41 - 0.39 puts the ankle 0.07 above the
        // feet, room for the shoe below it.
        var upper = Bone(right ? BodyBone.RightUpperLeg : BodyBone.LeftUpperLeg, pelvis, _body.Hip * new Vector3(side, 1, 1), Shape("UpperLeg", clothed.UpperLeg), bodyMaterial);
        var lower = Bone(right ? BodyBone.RightLowerLeg : BodyBone.LeftLowerLeg, upper, new Vector3(0, -_body.UpperLegLength, 0), Shape("LowerLeg", clothed.LowerLeg), bodyMaterial);
        Bone(right ? BodyBone.RightFoot : BodyBone.LeftFoot, lower, new Vector3(0, -_body.LowerLegLength, 0), Shape("Foot", clothed.Foot), bodyMaterial);
    }

    // Fingers forward and palms facing each other, as when carrying a box in front of the belly.
    private void BuildHoldPoints(SceneObject model)
    {
        var hold = model.CreateChild(AnchorNames.BothHandsHold);
        // A bigger belly pushes the hold point forward: z is 0.2 at size 0 and 0.32 at size 1.
        hold.LocalPosition = new Vector3(0, 1.06f, 0.2f + 0.12f * look.Build.Belly);
        // A hand hangs along -y with its thumb toward +z; a quarter turn of -90 degrees about x
        // sends the fingers to +z and the thumb to +y.
        var grip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        foreach (var (name, x) in new[] { (AnchorNames.LeftHandTarget, -0.13f), (AnchorNames.RightHandTarget, 0.13f) })
        {
            var target = hold.CreateChild(name);
            target.LocalPosition = new Vector3(x, 0.02f, -0.02f);
            target.LocalRotation = grip;
        }
    }

    // The part's shape as made for everyone of her build (made here the first time).
    private Mesh Shape(string part, Func<Mesh> make) => PersonMeshes.Of(look.Build, part, make)!;

    private SceneObject Bone(BodyBone bone, SceneObject parent, Vector3 localPosition, Mesh mesh, Material material)
    {
        var boneObject = parent.CreateChild(bone.ToString());
        boneObject.LocalPosition = localPosition;
        var renderer = boneObject.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        _skeleton.Bind(bone, boneObject);
        return boneObject;
    }

    /// <summary>
    /// Adds a mesh that moves with its bone without being a bone itself: nothing is bound to the
    /// skeleton, and no offset is set because the mesh is already shaped in the bone's space.
    /// </summary>
    private static void Part(SceneObject bone, string name, Mesh mesh, Material material)
    {
        var part = bone.CreateChild(name);
        var renderer = part.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
