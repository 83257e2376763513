/*
 * Checks the mannequin that offers another outfit for a rewarded video: which outfits qualify,
 * which one it picks, and what a watched or unwatched video changes. Offerable is tested as a
 * plain function, while the other tests start a GameplayFixture and let AddMannequin place the
 * component and step the world once. A random seed has to be set before AddMannequin, because the
 * dresses are assigned there and the pick is read straight after it.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Tests.Support;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Tests.Wardrobe;

public class DressWithRewardedVideoTests
{
    private static readonly Texture[] Textures = [.. Enumerable.Range(0, 5).Select(i => new Texture(2, 2, $"outfit {i}"))];

    /// <summary>
    /// In present, -1 stands for a dress without a texture. { 0, -1, 2 } with 0 worn still offers
    /// 2, but { 0, -1, -1 } has one usable dress and offers nothing. A worn index of 9 matches no
    /// dress, so nothing is left out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 0, new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 3, new[] { 0, 1, 2, 4 })]
    [InlineData(new[] { 0, 1 }, 1, new[] { 0 })]
    [InlineData(new[] { 0, -1, 2 }, 0, new[] { 2 })]
    [InlineData(new[] { 0, -1, -1 }, 0, new int[0])]
    [InlineData(new[] { 0 }, 0, new int[0])]
    [InlineData(new int[0], 0, new int[0])]
    [InlineData(new[] { 0, 1, 2 }, 9, new[] { 0, 1, 2 })]
    public void OffersEveryOutfitWithATextureButTheWornOneAndNoneWithFewerThanTwo(int[] present, int worn, int[] offered)
    {
        var dresses = present.Select(i => i < 0 ? null : (TextureSource)Textures[i]).ToList();
        Assert.Equal(offered, DressWithRewardedVideo.Offerable(dresses, worn));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void TheMannequinNeverWearsTheOutfitSheWears(int worn)
    {
        // The pick is random, so one seed proves little. If all five outfits were equally likely,
        // 40 picks would miss the worn one with a chance of 0.8 to the 40th, about 0.013 percent.
        for (var seed = 0; seed < 40; seed++)
        {
            using var game = GameplayFixture.Start(store => store.SetInt(GameConstants.SelectedVehicle, worn));
            game.World.Random = new Random(seed);
            var mannequin = AddMannequin(game, Textures);
            Assert.NotEqual(worn, mannequin.currentDress);
            Assert.Same(Textures[mannequin.currentDress], mannequin.character!.MainTexture);
        }
    }

    [Fact]
    public void WithFewerThanTwoOutfitsTheMannequinOffersNothingAndStandsAside()
    {
        using var game = GameplayFixture.Start();
        var mannequin = AddMannequin(game, [Textures[0]]);
        Assert.False(mannequin.HasOffer);
        Assert.False(mannequin.Owner.IsActive);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void WalkingUpOffersTheOutfitAndOnlyAWatchedVideoDressesHerAtOnce(bool watched, int dressedIn)
    {
        using var game = GameplayFixture.Start();
        game.World.Random = new Random(3);
        var player = PlayerBody(game);
        // With two dresses and outfit 0 worn, outfit 1 is the only one that can be offered, so the
        // expected index does not depend on the seed.
        var mannequin = AddMannequin(game, [Textures[0], Textures[1]]);
        mannequin.OnEntered(game.Player.Get<Collider>()!);
        Assert.True(game.IsShown(game.Screens.getFreeDressScreen));
        game.Ads.RewardedVideoWatched = watched;
        game.Screens.GetDressButton!.Clicked.Raise();
        Assert.Equal(dressedIn, game.World.Store.GetInt(GameConstants.SelectedVehicle));
        Assert.Same(Textures[dressedIn], player.MainTexture);
        Assert.Equal(!watched, game.IsShown(game.Screens.getFreeDressScreen));
        Assert.Equal(!watched, mannequin.Owner.IsActive);
        // Even after a watched video the unlock flag stays 0: she wears the outfit, but it does
        // not become owned in the wardrobe.
        Assert.Equal(0, game.World.Store.GetInt("Character1"));
    }

    [Fact]
    public void OnlyThePlayerOpensTheOffer()
    {
        using var game = GameplayFixture.Start();
        var mannequin = AddMannequin(game, Textures);
        var stranger = game.World.Scenes.ActiveScene!.CreateObject("Stranger").Add<SphereCollider>();
        mannequin.OnEntered(stranger);
        Assert.False(game.IsShown(game.Screens.getFreeDressScreen));
    }

    /// <summary>
    /// The body starts in texture 0, so a video that was not watched must leave exactly that
    /// texture on it. Characters holds textures 0 and 1, matching the indices that SelectedVehicle
    /// can take in the test.
    /// </summary>
    private static Material PlayerBody(GameplayFixture game)
    {
        var body = new Material(name: "Her body") { MainTexture = Textures[0] };
        game.Manager.CharacterMat = body;
        game.Manager.Characters = [.. Textures.Take(2)];
        return body;
    }

    private static DressWithRewardedVideo AddMannequin(GameplayFixture game, IEnumerable<TextureSource> dresses)
    {
        // The screen and the player's collider are added only when missing, so a repeated call
        // reuses them. The screen starts inactive, so a test that later finds it shown knows that
        // the offer opened it.
        if (game.Screens.getFreeDressScreen is null)
        {
            var screen = game.World.Scenes.ActiveScene!.CreateObject("FreeDress");
            screen.IsActive = false;
            game.Screens.getFreeDressScreen = screen;
            game.Screens.GetDressButton = screen.CreateChild("Get").Add<Button>();
        }
        if (game.Player.Get<Collider>() is null)
        {
            game.Player.Add<SphereCollider>();
        }
        var mannequin = game.World.Scenes.ActiveScene!.CreateObject("Mannequin").Add<DressWithRewardedVideo>();
        mannequin.dresses = [.. dresses];
        mannequin.character = new Material(name: "Mannequin");
        game.World.Step(1.0 / 60);
        return mannequin;
    }
}
