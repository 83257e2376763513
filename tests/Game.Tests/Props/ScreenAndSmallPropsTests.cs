/*
 * Tests the television, the colour theme and several small components that show, hide, freeze or
 * destroy objects. Props are built under the first level object of a GameplayFixture, wired by
 * hand, and then run for a short time before their visible state is checked. Where a component
 * acts as it wakes, its holder is kept inactive until the fields are set, because activation is
 * what sets it going.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Props;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Props;

public class ScreenAndSmallPropsTests
{
    private static TVImages Television(GameplayFixture game, int pictures)
    {
        var screen = game.Manager.LevelObjects[0].CreateChild("Screen");
        var renderer = screen.Add(new MeshRenderer { Mesh = MeshShapes.Box(System.Numerics.Vector3.One), SharedMaterial = new Material(name: "TV") });
        var tv = screen.Add<TVImages>();
        tv.tvScreen = renderer;
        // Textures are told apart by name alone, which is what Shown reads back; their pixels are
        // identical.
        tv.tvScreens = [.. Enumerable.Range(0, pictures).Select(i => Texture.Paint(2, 2, (_, _) => Color.White, $"Picture {i}"))];
        return tv;
    }

    /// <summary>
    /// Throws if the screen has no material or picture yet, so run some frames before calling it.
    /// </summary>
    private static string Shown(TVImages tv) => tv.tvScreen!.SharedMaterial!.MainTexture!.Name;

    [Fact]
    public void TheTelevisionShowsEachPictureHalfASecondRoundAndRound()
    {
        using var game = GameplayFixture.Start();
        var tv = Television(game, 3);
        // The small head start keeps the later samples away from the moment of change, so frame
        // rounding cannot tip one into the neighbouring picture.
        game.Run(0.05);
        var seen = new List<string> { Shown(tv) };
        // Four further samples carry three pictures past the end: 0, 1, 2, then 0 and 1 again.
        for (var i = 0; i < 4; i++)
        {
            game.Run(TVImages.PictureSeconds);
            seen.Add(Shown(tv));
        }
        Assert.Equal(["Picture 0", "Picture 1", "Picture 2", "Picture 0", "Picture 1"], seen);
    }

    [Fact]
    public void ATelevisionWithOnePictureShowsItForEverAndShowingItAgainDoesNotRestartIt()
    {
        using var game = GameplayFixture.Start();
        var tv = Television(game, 1);
        game.Run(2);
        Assert.Equal("Picture 0", Shown(tv));
        // With one picture the index has nowhere to go and stays 0.
        Assert.Equal(0, tv.counter);

        var many = Television(game, 2);
        game.Run(0.6);
        many.Owner.IsActive = false;
        // Read while the screen is off, then compared a second after it is back on, to show that
        // reactivating does not set the cycle going again.
        var counter = many.counter;
        many.Owner.IsActive = true;
        game.Run(1);
        Assert.Equal(counter, many.counter);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void TheColourThemeIsDrawnAtEachStartAndEveryStartOverwritesBlue(int seed)
    {
        // Blue starts at 1 so that a draw of 0 is seen to overwrite it.
        using var game = GameplayFixture.Start(store => store.SetInt("Blue", 1));
        game.World.Random = new Random(seed);
        // A twin generator with the same seed predicts the theme's draw. This holds as long as
        // nothing else draws from World.Random before the theme starts.
        var blueDraw = new Random(seed).Next(2) == 1;
        var image = game.Manager.LevelObjects[0].CreateChild("Panel").Add<Image>();
        var text = game.Manager.LevelObjects[0].CreateChild("Line").Add<RichText>();
        var defaultColour = text.Color;
        var bluePicture = Sprite.Whole(Texture.Paint(2, 2, (_, _) => Color.White, "Blue panel"), "Blue panel");
        var theme = game.Manager.LevelObjects[0].CreateChild("Theme").Add<UIColorChange>();
        theme.UIimages = [image];
        theme.UISprites = [bluePicture];
        theme.texts = [text];
        game.Run(0.05);

        Assert.Equal(blueDraw ? 1 : 0, game.World.Store.GetInt("Blue"));
        // On a draw of 0 the image keeps its empty picture and the text its default colour.
        Assert.Equal(blueDraw ? bluePicture : null, image.Picture);
        Assert.Equal(blueDraw ? theme.color : defaultColour, text.Color);
    }

    [Fact]
    public void TheOneLineComponentsShowHideAndDestroy()
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var shown = level.CreateChild("Shown");
        shown.IsActive = false;
        var doomed = level.CreateChild("Doomed");
        var hiddenAtStart = level.CreateChild("HiddenAtStart");
        var holder = level.CreateChild("Holder");
        // Inactive while its two components are wired, so neither acts before its target is set.
        holder.IsActive = false;
        holder.Add<ActivateObject>().obj = shown;
        var destroyer = holder.Add<DeactivateObject>();
        destroyer.Obj = doomed;
        destroyer.isDestroy = true;
        var hider = level.CreateChild("Hider");
        hider.IsActive = false;
        hider.Add<DeactivateObject>().Obj = hiddenAtStart;

        holder.IsActive = true;
        hider.IsActive = true;
        game.Run(0.05);
        Assert.True(shown.IsActive);
        Assert.False(hiddenAtStart.IsActive);
        // With isDestroy the target outlives 0.05 s and is gone by 0.15 s, so destruction comes
        // after a short delay.
        Assert.False(doomed.IsDestroyed);
        game.Run(0.1);
        Assert.True(doomed.IsDestroyed);

        var self = level.CreateChild("Self").Add<Deactivate>();
        var other = level.CreateChild("Other");
        self.Obj = other;
        // HideObject switches off Obj, while Hide switches off the component's own owner.
        self.HideObject();
        Assert.False(other.IsActive);
        self.Hide();
        Assert.False(self.Owner.IsActive);

        var animator = level.CreateChild("Animated").Add<MotionPlayer>();
        var freezer = level.CreateChild("Freezer").Add<Deactivateanimator>();
        freezer.animator = animator;
        freezer.DeactivateAnim();
        Assert.False(animator.IsEnabled);
    }

    [Fact]
    public void TheDogIsHiddenInLevelsWithoutItAndTheStoryPanelByItsHider()
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var dog = level.CreateChild("Dog");
        dog.Add<Dog>();
        // Switched on first, otherwise finding it hidden at the end would prove nothing.
        game.Manager.StoryObj!.IsActive = true;
        var holder = level.CreateChild("LevelRules");
        holder.IsActive = false;
        // Neither component is handed a target, so the dog and the story panel must exist before
        // the holder wakes.
        holder.Add<DeactivateDog>();
        holder.Add<DisableStoryObj>();

        holder.IsActive = true;
        game.Run(0.05);
        Assert.False(dog.IsActive);
        Assert.False(game.Manager.StoryObj.IsActive);
    }
}
