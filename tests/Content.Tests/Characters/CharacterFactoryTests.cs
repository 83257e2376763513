/*
 * Builds people with CharacterFactory and checks their skeleton, height, materials, textures and
 * meshes. Tests get a character through Make, which hands the factory a scene and keeps only the
 * finished character. Shapes and Face then pull out its meshes and its face picture, so that two
 * characters can be compared by reference. The sharing tests depend on that: Assert.Same shows
 * that a second person reuses an object already made, which equal contents alone would not show.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Characters;

public class CharacterFactoryTests
{
    /// <summary>
    /// Passes names rather than looks, so each case shows up by name, and the test looks the person
    /// up again with First. Two looks with one name would therefore test the earlier one twice.
    /// </summary>
    public static TheoryData<string> Everyone()
    {
        var names = new TheoryData<string>();
        foreach (var look in Cast.Everyone)
        {
            names.Add(look.Name);
        }
        return names;
    }

    /// <summary>
    /// Drops whatever else TestCharacters.Make returns, since these tests only need the character.
    /// </summary>
    private static Character Make(Func<NineMonths.Engine.Scenes.Scene, Character> make) => TestCharacters.Make(make).Character;

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Every_person_has_the_whole_skeleton_and_stands_as_tall_as_their_build(string name)
    {
        var look = Cast.Everyone.First(candidate => candidate.Name == name);
        var character = Make(scene => CharacterFactory.Create(scene, look));

        Assert.Equal(Enum.GetValues<BodyBone>().Order(), character.Skeleton.BoundBones.Order());
        // The head bone sits below the crown, so 0.24 scaled by the build is added to reach the
        // top. With a scale of 1 and the bone at 1.46 the top is 1.70, which passes for a build
        // height from 1.58 to 1.82.
        var headTop = character.Skeleton[BodyBone.Head].Position.Y + 0.24f * look.Build.Scale;
        Assert.InRange(headTop, look.Build.Height - 0.12f, look.Build.Height + 0.12f);
        // The lower foot decides, so one raised foot does not hide a body that floats or sinks.
        // The foot bone itself must stay a little above zero.
        var lowestFoot = Math.Min(character.Skeleton[BodyBone.LeftFoot].Position.Y, character.Skeleton[BodyBone.RightFoot].Position.Y);
        Assert.InRange(lowestFoot, 0.03f, 0.12f);
        var renderers = character.Root.FindAllInDescendants<MeshRenderer>();
        // Equal counts mean that no two renderers share a material: five renderers with one shared
        // pair would give four distinct materials and fail.
        Assert.Equal(renderers.Select(r => r.SharedMaterial).Distinct().Count(), renderers.Count);
        // A jointed mesh lists the bones it is drawn on in Parts, while a plain one has no parts
        // and is drawn on its owner. Both kinds count as covering a bone.
        var drawnOn = renderers.SelectMany(r => r.Parts.Count > 0 ? r.Parts : [r.Owner]).ToHashSet();
        Assert.All(Enum.GetValues<BodyBone>(), bone => Assert.Contains(character.Skeleton[bone], drawnOn));
    }

    [Fact]
    public void Her_body_material_is_the_outfit_material_and_dressing_sets_main_and_emission_textures()
    {
        var her = Make(scene => CharacterFactory.PregnantWoman(scene, outfit: 3));
        Assert.Equal("CharacterMat", her.BodyMaterial.Name);
        // The outfit argument is an index into Outfits.Designs, matched here through the texture's
        // name.
        Assert.Equal(Outfits.Designs[3].Name, her.BodyMaterial.MainTexture!.Name);

        var swimsuit = Outfits.SwimsuitTexture();
        her.Dress(swimsuit);

        Assert.Same(swimsuit, her.BodyMaterial.MainTexture);
        Assert.Same(swimsuit, her.BodyMaterial.EmissionTexture);
        var chest = her.Skeleton[BodyBone.Chest];
        // Single also fails when no renderer, or more than one, lists the chest among its parts.
        // Sharing the material instance is what makes a change of outfit show on the body.
        Assert.Same(her.BodyMaterial, her.Model.FindAllInDescendants<MeshRenderer>().Single(r => r.Parts.Contains(chest)).SharedMaterial);
    }

    [Fact]
    public void Only_the_expecting_look_has_a_belly_and_the_courier_wears_a_cap()
    {
        var her = Make(scene => CharacterFactory.PregnantWoman(scene));
        var courier = Make(scene => CharacterFactory.Create(scene, Cast.Courier));
        var partner = Make(scene => CharacterFactory.Create(scene, Cast.Partner));

        Assert.NotNull(her.Skeleton[BodyBone.Spine].FindChild("Belly"));
        Assert.Null(partner.Skeleton[BodyBone.Spine].FindChild("Belly"));
        Assert.NotNull(courier.Skeleton[BodyBone.Head].FindChild("Cap"));
    }

    [Fact]
    public void People_made_again_in_another_world_wear_the_pictures_painted_the_first_time_and_other_looks_their_own()
    {
        var first = Make(scene => CharacterFactory.Create(scene, Cast.Courier));
        var again = Make(scene => CharacterFactory.Create(scene, Cast.Courier));
        var partner = Make(scene => CharacterFactory.Create(scene, Cast.Partner));

        Assert.Same(first.BodyMaterial.MainTexture, again.BodyMaterial.MainTexture);
        Assert.NotSame(first.BodyMaterial.MainTexture, partner.BodyMaterial.MainTexture);
        Assert.Same(Face(first), Face(again));
        Assert.NotSame(Face(first), Face(partner));
        Assert.Same(Outfits.Texture(2), Outfits.Texture(2));
        Assert.Same(PortraitPainter.Paint(Cast.Courier, 64), PortraitPainter.Paint(Cast.Courier, 64));
        // The size is part of what tells portraits apart, so a 128 portrait must not be answered
        // with the 64 one.
        Assert.NotSame(PortraitPainter.Paint(Cast.Courier, 64), PortraitPainter.Paint(Cast.Courier, 128));
    }

    [Fact]
    public void People_of_one_build_share_their_body_shapes_part_for_part_and_other_builds_or_hair_wear_their_own()
    {
        var her = Shapes(Make(scene => CharacterFactory.PregnantWoman(scene)));
        var again = Shapes(Make(scene => CharacterFactory.PregnantWoman(scene)));
        var swimming = Shapes(Make(scene => CharacterFactory.Swimmer(scene)));
        var partner = Shapes(Make(scene => CharacterFactory.Create(scene, Cast.Partner)));

        Assert.Equal(her.Keys.Order(), again.Keys.Order());
        // The key sets are compared first, so this lookup cannot throw for a missing part.
        Assert.All(her, part => Assert.Same(part.Value, again[part.Key]));
        // The swimmer shares her build but not her hair, so the pelvis mesh is reused and the hair
        // mesh is not.
        Assert.Same(her["Pelvis"], swimming["Pelvis"]);
        Assert.NotSame(her["Pelvis/Spine/Chest/Neck/Head/Hair"], swimming["Pelvis/Spine/Chest/Neck/Head/Hair"]);
        Assert.NotSame(her["Pelvis"], partner["Pelvis"]);
        // NotSame would also hold for two equal copies, so the vertices are compared to show that
        // the build really changes the form.
        Assert.NotEqual(her["Pelvis"].Vertices, partner["Pelvis"].Vertices);
    }

    [Fact]
    public async Task Shapes_made_on_other_threads_while_people_are_made_here_are_the_ones_everyone_of_the_look_wears()
    {
        var looks = Cast.Everyone.ToList();
        // Makes the shapes of every look on pool threads while this thread builds the same people,
        // so both sides may ask for one shape at the same time.
        var making = Task.Run(() => Parallel.ForEach(looks, CharacterFactory.MakeShapes));
        var here = looks.Select(look => Shapes(Make(scene => CharacterFactory.Create(scene, look)))).ToList();
        // Waits for the background work before comparing, so a mesh it stored late in place of one
        // already worn would be noticed. Awaiting also rethrows its exceptions.
        await making;

        for (var i = 0; i < looks.Count; i++)
        {
            var again = Shapes(Make(scene => CharacterFactory.Create(scene, looks[i])));
            Assert.Equal(here[i].Keys.Order(), again.Keys.Order());
            Assert.All(here[i], part => Assert.Same(part.Value, again[part.Key]));
        }
    }

    // Each drawn mesh by the path under the model of the object placing it (a jointed mesh's first part).
    private static Dictionary<string, Mesh> Shapes(Character character) =>
        character.Model.FindAllInDescendants<MeshRenderer>().ToDictionary(r => (r.Parts.Count > 0 ? r.Parts[0] : r.Owner).Path[(character.Model.Path.Length + 1)..], r => r.Mesh!);

    /// <summary>
    /// Finds the face by the ending of its texture's name, and First throws when no renderer has
    /// such a texture.
    /// </summary>
    private static TextureSource? Face(Character character) =>
        character.Root.FindAllInDescendants<MeshRenderer>().Select(r => r.SharedMaterial?.MainTexture).First(t => t?.Name.EndsWith(" face", StringComparison.Ordinal) == true);

    [Fact]
    public void The_two_handed_grips_face_each_other_with_the_fingers_forward()
    {
        var her = Make(scene => CharacterFactory.PregnantWoman(scene));

        // Turns the hand's downward axis by the grip's rotation. A dot product above 0.99 with
        // forward allows about 8 degrees of error.
        var fingers = Vector3.Transform(-Vector3.UnitY, her.RightHandTarget.Rotation);
        Assert.True(Vector3.Dot(fingers, Vector3.UnitZ) > 0.99f);
        Assert.True(her.RightHandTarget.Position.X > her.LeftHandTarget.Position.X);
    }
}
