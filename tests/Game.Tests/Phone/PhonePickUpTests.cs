/*
 * Exercises the pick-up and screen navigation of a phone, using MobileOnlineShopping and its four
 * screens. Entering the trigger offers the manager's shared PickItemButton, a click opens the
 * first screen, and the screen handlers move forward or back from there. Closing the app either
 * offers the phone again or, when AppointmentBooked is set, retires it. Trigger callbacks are
 * called directly with the player's collider, so no test depends on physics or on running the
 * world.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Phone;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Phone;

public class PhonePickUpTests
{
    /// <summary>
    /// Builds a phone whose screens, highlight and footprints are children of the phone object.
    /// Setting appointmentBooked marks the app as finished from the start, which saves a test from
    /// going through a whole order.
    /// </summary>
    private static (MobileOnlineShopping Phone, SceneObject[] Screens) Phone(GameplayFixture game, bool appointmentBooked = false)
    {
        var owner = game.Manager.LevelObjects[0].CreateChild("Phone");
        owner.Add<BoxCollider>().IsTrigger = true;
        var phone = owner.Add<MobileOnlineShopping>();
        var screens = new SceneObject[4];
        for (var i = 0; i < screens.Length; i++)
        {
            screens[i] = owner.CreateChild($"Screen{i + 1}");
            screens[i].IsActive = false;
        }
        (phone.MobileScreen1, phone.MobileScreen2, phone.MobileScreen3, phone.MobileScreen4) = (screens[0], screens[1], screens[2], screens[3]);
        phone._particle = owner.CreateChild("Sparkle");
        phone.FootPrints = owner.CreateChild("FootPrints");
        phone.AppointmentBooked = appointmentBooked;
        return (phone, screens);
    }

    /// <summary>
    /// One digit per screen in array order: "0100" means that only the second screen is active.
    /// </summary>
    private static string Shown(SceneObject[] screens) => string.Concat(screens.Select(screen => screen.IsActive ? "1" : "0"));

    [Fact]
    public void EnteringTwiceAndPressingOpensTheFirstScreenOnceAndPutsTheTrailAndHighlightAway()
    {
        using var game = GameplayFixture.Start();
        var (phone, screens) = Phone(game);
        phone.OnEntered(game.PlayerCollider);
        // A repeated entry without leaving must be harmless: the button stays on offer and one
        // click still opens just the first screen.
        phone.OnEntered(game.PlayerCollider);
        Assert.True(game.Manager.PickItemButton!.IsActive);

        GameplayFixture.Click(game.Manager.PickItemButton);

        Assert.Equal("1000", Shown(screens));
        Assert.False(game.Manager.PickItemButton.IsActive);
        Assert.False(phone._particle!.IsActive);
        Assert.False(phone.FootPrints!.IsActive);
        // The button is already hidden here. Clicking it anyway checks that a further press leaves
        // the screens as they are.
        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal("1000", Shown(screens));
    }

    /// <summary>
    /// Leaving must do more than hide the button, which is shared through the manager. The click
    /// after she has left proves that the phone no longer answers it.
    /// </summary>
    [Fact]
    public void ThePickButtonIsNotForThePhoneOnceSheHasWalkedAway()
    {
        using var game = GameplayFixture.Start();
        var (phone, screens) = Phone(game);
        phone.OnEntered(game.PlayerCollider);
        phone.OnLeft(game.PlayerCollider);
        Assert.False(game.Manager.PickItemButton!.IsActive);

        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal("0000", Shown(screens));
    }

    /// <summary>
    /// Going back from the second or third screen steps to the one before, but going back from the
    /// fourth closes the app: "0001" becomes "0000", not "0010".
    /// </summary>
    [Theory]
    [InlineData("Screen1_ButtonClick", "1000", "0100")]
    [InlineData("Screen2_ButtonClick", "0100", "0010")]
    [InlineData("Screen3_ButtonClick", "0010", "0001")]
    [InlineData("BackFromScreen2", "0100", "1000")]
    [InlineData("BackFromScreen3", "0010", "0100")]
    [InlineData("BackFromScreen4", "0001", "0000")]
    [InlineData("BackFromScreen1", "1000", "0000")]
    public void EachScreenButtonStepsToItsScreen(string handler, string before, string after)
    {
        using var game = GameplayFixture.Start();
        var (phone, screens) = Phone(game);
        for (var i = 0; i < screens.Length; i++)
        {
            screens[i].IsActive = before[i] == '1';
        }
        // Handlers are looked up by name, so a renamed one compiles and fails only when the test
        // runs.
        typeof(MobileOnlineShopping).GetMethod(handler)!.Invoke(phone, null);
        Assert.Equal(after, Shown(screens));
    }

    /// <summary>
    /// With the app unfinished, closing the first screen restores the highlight, the button and the
    /// enabled collider, and a new click reopens the phone.
    /// </summary>
    [Fact]
    public void ClosingFromTheFirstScreenPutsThePhoneDownToBePickedUpAgain()
    {
        using var game = GameplayFixture.Start();
        var (phone, screens) = Phone(game);
        phone.OnEntered(game.PlayerCollider);
        GameplayFixture.Click(game.Manager.PickItemButton);

        phone.BackFromScreen1();

        Assert.True(phone._particle!.IsActive);
        Assert.True(game.Manager.PickItemButton!.IsActive);
        Assert.True(phone.Owner.Get<Collider>()!.IsEnabled);
        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal("1000", Shown(screens));
    }

    [Fact]
    public void ClosingTheShopBeforeOrderingLetsHerPickThePhoneUpAgainWhereSheStands()
    {
        using var game = GameplayFixture.Start();
        var (phone, screens) = Phone(game);
        phone.OnEntered(game.PlayerCollider);
        GameplayFixture.Click(game.Manager.PickItemButton);
        phone.Screen1_ButtonClick();
        phone.Screen2_ButtonClick();
        phone.Screen3_ButtonClick();

        // Closed from the last screen with no order placed. She has neither left nor entered
        // again, so this handler must itself make the next click reopen the first screen.
        phone.BackFromScreen4();

        Assert.Equal("0000", Shown(screens));
        Assert.True(phone._particle!.IsActive);
        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal("1000", Shown(screens));
    }

    /// <summary>
    /// The same handler that normally puts the phone down now removes the component, disables the
    /// collider and hides the button, because AppointmentBooked is set.
    /// </summary>
    [Fact]
    public void WithTheAppDoneClosingTheFirstScreenRetiresThePickUpPoint()
    {
        using var game = GameplayFixture.Start();
        var (phone, screens) = Phone(game, appointmentBooked: true);
        phone.OnEntered(game.PlayerCollider);
        GameplayFixture.Click(game.Manager.PickItemButton);

        phone.BackFromScreen1();

        Assert.False(phone.Owner.Get<Collider>()!.IsEnabled);
        Assert.Null(phone.Owner.Get<MobileOnlineShopping>());
        Assert.False(game.Manager.PickItemButton!.IsActive);
        // Collider and button are switched back on by hand so that the click can get through. If
        // the screens still stay closed, the phone has let go of the button and was not merely
        // hidden from it.
        phone.Owner.Get<Collider>()!.IsEnabled = true;
        game.Manager.PickItemButton.IsActive = true;
        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal("0000", Shown(screens));
    }
}
