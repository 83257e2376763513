using System.Numerics;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>A level starts with her looking along the way shown first, not at the arrows of a step still hidden.</summary>
[Collection(InterfaceCollection.Name)]
public class StartHeadingTests
{
    // Levels whose hidden later steps carry path arrows of their own: the way to the front door in level 5 (the car's
    // arrows lie through the hall wall), the phone in 11, the milk in 12, the teddy in 17 (it started facing a corner).
    [Theory]
    [InlineData(5, "GarageGate")]
    [InlineData(11, "Phone")]
    [InlineData(12, "ShoppingList/Milk")]
    [InlineData(17, "TakeTeddy")]
    public void She_starts_facing_the_first_arrow_of_the_step_shown_at_the_start(int level, string step)
    {
        using var world = GameplayWorld.Open(level);
        world.StepFor(0.3);
        var her = world.FindComponent<GameManager>()!.PlayerCharacter!;
        var arrow = world.FindByPath($"LevelObjects/Level{level:00}/{step}/PathArrows/PathArrow1", includeInactive: true);

        Assert.NotNull(arrow);
        Assert.True(arrow.IsActiveInTree, $"{arrow.Path} is hidden at the start");
        var toward = Vector3.Normalize((arrow.Position - her.Position) with { Y = 0 });
        var facing = Vector3.Normalize(her.Forward with { Y = 0 });
        Assert.True(Vector3.Dot(toward, facing) > 0.99f, $"she faces {facing}, the first arrow lies {toward}");
    }
}
