/*
 * Builds a character inside a scene's build callback and hands it back with its world, so that a
 * test can step the two together.
 */
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Tests.Characters;

/// <summary>A fresh world with one live scene holding a character made by the test.</summary>
internal static class TestCharacters
{
    public static (World World, Character Character) Make(Func<Scene, Character> make)
    {
        Character? character = null;
        var world = new World();
        world.Scenes.Registry.Register("Test", scene => character = make(scene));
        world.Scenes.Open("Test");
        // Opening the scene has run the callback by now, which is what makes the character
        // non-null here.
        return (world, character!);
    }

    public static (World World, Character Character) Make(CharacterLook look) => Make(scene => CharacterFactory.Create(scene, look));
}
