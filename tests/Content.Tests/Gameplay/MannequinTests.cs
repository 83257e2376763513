/*
 * Plays a mannequin level through the real gameplay scene and checks the outfit offer from
 * approach to reward. Play stores the level and the worn outfit, opens the scene and dismisses the
 * objective card, so each test begins in running play. The tests then read the result from the
 * mannequin component, the static GameManager and the world's store.
 */
using NineMonths.Content.Gameplay;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>The wardrobe mannequin of levels 3, 9 and 16: another outfit than hers, offered when she walks up, worn at once after a video.</summary>
[Collection(InterfaceCollection.Name)]
public class MannequinTests
{
    /// <summary>
    /// Everything the scene reads at its start, the ads coordinator and both stored numbers, is set
    /// before the scene opens. The caller owns the returned world and disposes it.
    /// </summary>
    private static World Play(int level, int worn, IAdsCoordinator? ads = null)
    {
        var world = new World();
        world.GetSystem<StraightIntoPlay>().Ask();
        if (ads is not null)
        {
            AdsCoordinatorSlot.Register(world, ads);
        }
        world.Store.SetInt(GameConstants.SelectedLevel, level);
        world.Store.SetInt(GameConstants.SelectedVehicle, worn);
        world.Scenes.Registry.Register(GameplayScene.Name, GameplayScene.Build);
        world.Scenes.Open(GameplayScene.Name);
        world.StepFor(1);
        // Click has to return null here, otherwise the objective card was not dismissed and later
        // checks would run against the wrong state.
        Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath("GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton")!));
        world.StepFor(0.5);
        return world;
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(9, 2)]
    [InlineData(16, 4)]
    public void TheLevelsMannequinWearsAnotherOutfitAndWalkingUpOffersIt(int level, int worn)
    {
        using var world = Play(level, worn);
        // Single also proves that just one mannequin is active in the level being played.
        var mannequin = world.FindComponents<DressWithRewardedVideo>().Single();
        Assert.Equal($"LevelObjects/Level{level:00}/Mannequin", mannequin.Owner.Path);
        Assert.NotEqual(worn, mannequin.currentDress);
        Assert.Same(GameManager.Instance!.Characters[mannequin.currentDress], mannequin.character!.MainTexture);
        // Puts her on the mannequin's own spot instead of walking her there; 0.3 s is then enough
        // for the offer to appear.
        GameManager.Instance.PlayerCharacter!.SetWorldPlacement(mannequin.Owner.Position, mannequin.Owner.Rotation);
        world.StepFor(0.3);
        Assert.True(world.FindByPath("GameplayCanvas/FreeDressScreen")!.IsActiveInTree);
        Assert.Same(mannequin.dressPictures[mannequin.currentDress], mannequin.offerPicture!.Picture);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void AWatchedVideoDressesHerAtOnceAndOtherLevelsHaveNoMannequin()
    {
        using var world = Play(3, 0, new Interface.PayingAdsCoordinator());
        var mannequin = world.FindComponents<DressWithRewardedVideo>().Single();
        // Opens the offer directly, so this test depends only on the button and the reward, not on
        // her approach.
        mannequin.ShowScreen();
        Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath("GameplayCanvas/FreeDressScreen/Card/Buttons/GetDressButton")!));
        var manager = GameManager.Instance!;
        Assert.Equal(mannequin.currentDress, world.Store.GetInt(GameConstants.SelectedVehicle));
        Assert.Same(manager.Characters[mannequin.currentDress], manager.CharacterMat!.MainTexture);
        Assert.False(mannequin.Owner.IsActive);
        using var other = Play(1, 0);
        // Inactive mannequins are included, so the list covers all three even though level 1 is
        // played. Sorting by path makes the comparison independent of search order.
        Assert.Equal(["LevelObjects/Level03/Mannequin", "LevelObjects/Level09/Mannequin", "LevelObjects/Level16/Mannequin"],
            other.FindComponents<DressWithRewardedVideo>(includeInactive: true).Select(m => m.Owner.Path).Order());
    }
}
