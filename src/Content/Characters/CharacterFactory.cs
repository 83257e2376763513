using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Models;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Characters;

/// <summary>Makes the town's people in a scene or under a parent object.</summary>
public static class CharacterFactory
{
    /// <summary>Makes a person of the given look as a new root object of <paramref name="scene"/>.</summary>
    public static Character Create(Scene scene, CharacterLook look, string? name = null) =>
        Create(scene.CreateObject(name ?? look.Name), look, null);

    /// <summary>Makes a person under <paramref name="root"/>; the body wears <paramref name="bodyMaterial"/> when given (so several models can share one outfit material), else a material of its own dressed in the look's clothes.</summary>
    public static Character Create(SceneObject root, CharacterLook look, Material? bodyMaterial)
    {
        var material = bodyMaterial ?? BodyMaterialFor(look);
        var model = root.CreateChild(AnchorNames.Model);
        model.LocalScale = new System.Numerics.Vector3(look.Build.Scale);
        new HumanoidBuilder(look, material).Build(model);
        model.Add<MotionPlayer>();
        return new Character(look, root, model, material);
    }

    /// <summary>The player character, dressed in outfit <paramref name="outfit"/> (an index out of range gives outfit 0).</summary>
    public static Character PregnantWoman(Scene scene, int outfit = 0, string name = "PregnantPlayerCharacter")
    {
        var character = Create(scene.CreateObject(name), Cast.PregnantWoman, new Material(name: "CharacterMat"));
        character.Dress(Outfits.Texture(outfit));
        return character;
    }

    /// <summary>The player character's swimmer model in her swimsuit.</summary>
    public static Character Swimmer(Scene scene, string name = "SwimmerPlayerCharacter") => Create(scene, Cast.Swimmer, name);

    /// <summary>Paints the clothes and the face people of <paramref name="look"/> wear, so making them later finds them painted.</summary>
    public static void PaintPictures(CharacterLook look)
    {
        OutfitPainter.Paint(look.Clothes, look.Skin);
        var head = new BodyProportions(look.Build).HeadRadii;
        FacePainter.Paint(look, head.X, head.Y);
    }

    /// <summary>
    /// Makes the shapes people of <paramref name="look"/> wear, their limbs' jointed meshes included, by making one in a
    /// world of its own: people made later find them made. Safe off the main thread, where the loading bar does it.
    /// </summary>
    public static void MakeShapes(CharacterLook look)
    {
        using var world = new World();
        world.Scenes.Registry.Register("Shapes", scene => Create(scene, look));
        world.Scenes.Open("Shapes");
    }

    /// <summary>A new body material dressed in the look's own clothes.</summary>
    public static Material BodyMaterialFor(CharacterLook look)
    {
        var texture = OutfitPainter.Paint(look.Clothes, look.Skin);
        return new Material(name: $"{look.Name} body") { MainTexture = texture, EmissionTexture = texture };
    }
}
