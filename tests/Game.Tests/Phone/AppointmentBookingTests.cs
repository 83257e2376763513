/*
 * Drives MobileBookAppointment through its public handlers and checks which screens show, what is
 * stored and whether the phone survives. Every test starts a GameplayFixture and builds a wired
 * phone with Phone; most then use OpenTheDoctorList to reach the third screen, where a doctor can
 * be booked. Results are read from the screens' active flags, from the store entry under DoctorKey
 * and from the manager's shared PickItemButton. Delayed effects appear only after game.Run, so the
 * position of a Run call between two assertions is part of what is being checked.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Phone;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Phone;

public class AppointmentBookingTests
{
    /// <summary>
    /// NextPoint holds the scene object itself, even when the phone component was given null, so
    /// its state can be asserted without going through the phone.
    /// </summary>
    private sealed record Booking(MobileBookAppointment Phone, SceneObject[] Screens, SceneObject NextPoint);

    /// <summary>
    /// Wires a phone in the first level with three hidden screens. With withNextPoint false the
    /// CarDoor object still exists but the phone does not know it, which selects the path where
    /// booking does not remove the phone.
    /// </summary>
    private static Booking Phone(GameplayFixture game, bool withNextPoint = true)
    {
        var level = game.Manager.LevelObjects[0];
        var owner = level.CreateChild("Phone");
        owner.Add<BoxCollider>().IsTrigger = true;
        var phone = owner.Add<MobileBookAppointment>();
        var screens = new SceneObject[3];
        for (var i = 0; i < screens.Length; i++)
        {
            screens[i] = level.CreateChild($"Screen{i + 1}");
            screens[i].IsActive = false;
        }
        (phone.MobileScreen1, phone.MobileScreen2, phone.MobileScreen3) = (screens[0], screens[1], screens[2]);
        phone._particle = owner.CreateChild("Sparkle");
        var next = level.CreateChild("CarDoor");
        next.IsActive = false;
        phone.NextPoint = withNextPoint ? next : null;
        phone.ItemToDeactivate = owner;
        // Lets the world run briefly before a handler is called, so the tests act on a phone that
        // is already in play and not on one created in the same instant.
        game.Run(0.05);
        return new Booking(phone, screens, next);
    }

    /// <summary>
    /// Writes one digit per screen in array order, so "010" means that only the second screen is
    /// active. Comparing the whole string also catches a screen that was left open by mistake.
    /// </summary>
    private static string Shown(SceneObject[] screens) => string.Concat(screens.Select(screen => screen.IsActive ? "1" : "0"));

    // She walks up, presses the pick button and goes through to the list of doctors.
    private static void OpenTheDoctorList(GameplayFixture game, MobileBookAppointment phone)
    {
        // Entering must come before the click: it shows the shared pick button and ties it to this
        // phone. Without it the click would not open the first screen.
        phone.OnEntered(game.PlayerCollider);
        GameplayFixture.Click(game.Manager.PickItemButton);
        // From "100" the first handler gives "010" and the second "001", which is the doctor list.
        phone.Screen1_ButtonClick();
        phone.Screen2_ButtonClick();
    }

    /// <summary>
    /// The before flags are forced, so each handler is checked alone. Two rows start with several
    /// screens open: "110" to "001" shows that Screen2_ButtonClick also closes the first screen,
    /// and "111" to "000" that BackFromScreen3 closes all three instead of stepping back one.
    /// </summary>
    [Theory]
    [InlineData("Screen1_ButtonClick", "100", "010")]
    [InlineData("Screen2_ButtonClick", "110", "001")]
    [InlineData("BackFromScreen2", "010", "100")]
    [InlineData("BackFromScreen3", "111", "000")]
    [InlineData("BackFromScreen1", "100", "000")]
    public void EachScreenButtonStepsToItsScreen(string handler, string before, string after)
    {
        using var game = GameplayFixture.Start();
        var booking = Phone(game);
        for (var i = 0; i < booking.Screens.Length; i++)
        {
            booking.Screens[i].IsActive = before[i] == '1';
        }
        // The handler is found by name, so renaming it or making it non-public still compiles;
        // GetMethod then returns null and the test fails here when it runs.
        typeof(MobileBookAppointment).GetMethod(handler)!.Invoke(booking.Phone, null);
        Assert.Equal(after, Shown(booking.Screens));
    }

    /// <summary>
    /// The stored doctor, the booked flag and the next point are asserted with no Run in between,
    /// so they must change inside the booking call itself. Only the removal of the phone is
    /// delayed.
    /// </summary>
    [Fact]
    public void BookingDoctorTwoStoresItShowsTheNextPointAndRemovesThePhoneATenthOfASecondLater()
    {
        using var game = GameplayFixture.Start();
        var booking = Phone(game);
        OpenTheDoctorList(game, booking.Phone);

        booking.Phone.BookAppointmentButtonclick(2);

        Assert.Equal(2, game.World.Store.GetInt(MobileBookAppointment.DoctorKey));
        Assert.True(booking.Phone.AppointmentBooked);
        Assert.True(booking.NextPoint.IsActive);
        // 0.05 is still short of the tenth of a second, so the phone must exist; the further 0.1
        // makes 0.15 in total, by which time it must be gone.
        game.Run(0.05);
        Assert.False(booking.Phone.Owner.IsDestroyed);
        game.Run(0.1);
        Assert.True(booking.Phone.Owner.IsDestroyed);
        Assert.False(game.Manager.PickItemButton!.IsActive);
    }

    [Fact]
    public void ASecondBookingKeepsTheFirstDoctorAndTheLevelGoesOn()
    {
        using var game = GameplayFixture.Start();
        var booking = Phone(game);
        OpenTheDoctorList(game, booking.Phone);

        booking.Phone.BookAppointmentButtonclick(1);
        // This call arrives while the phone still exists, and the one after the 0.2 run arrives
        // once it has been removed. Both must leave doctor 1 in the store.
        booking.Phone.BookAppointmentButtonclick(0);
        game.Run(0.2);
        booking.Phone.BookAppointmentButtonclick(2);

        Assert.Equal(1, game.World.Store.GetInt(MobileBookAppointment.DoctorKey));
        Assert.Equal(1, booking.Phone.BookedDoctor);
        Assert.True(booking.NextPoint.IsActive);
        // Booking, removal and the late call together must leave no error recorded by the world.
        Assert.Empty(game.World.ComponentErrors);
    }

    /// <summary>
    /// The other tests book 0, 1 and 2, so -1 and 3 are the nearest numbers on either side of the
    /// valid range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ADoctorTheAppDoesNotListBooksNothingAndThePhoneStays(int doctor)
    {
        // A doctor is stored beforehand, so a refused number that was written anyway would replace
        // the 0 and be noticed.
        using var game = GameplayFixture.Start(store => store.SetInt(MobileBookAppointment.DoctorKey, 0));
        var booking = Phone(game);
        OpenTheDoctorList(game, booking.Phone);

        booking.Phone.BookAppointmentButtonclick(doctor);
        game.Run(0.2);

        Assert.Equal(0, game.World.Store.GetInt(MobileBookAppointment.DoctorKey));
        Assert.False(booking.Phone.AppointmentBooked);
        Assert.Null(booking.Phone.BookedDoctor);
        Assert.False(booking.NextPoint.IsActive);
        Assert.False(booking.Phone.Owner.IsDestroyed);
        Assert.Equal("001", Shown(booking.Screens));
    }

    /// <summary>
    /// Closing the list without a booking must leave a phone that can still complete one. The whole
    /// route is walked a second time, ending with doctor 0.
    /// </summary>
    [Fact]
    public void ClosingTheAppMidwayPutsThePhoneDownToBePickedUpAndBookedLater()
    {
        using var game = GameplayFixture.Start();
        var booking = Phone(game);
        OpenTheDoctorList(game, booking.Phone);

        booking.Phone.BackFromScreen3();

        Assert.Equal("000", Shown(booking.Screens));
        Assert.True(booking.Phone._particle!.IsActive);
        Assert.True(game.Manager.PickItemButton!.IsActive);
        // HasKey is asked instead of GetInt because 0 is a valid doctor, so a value of 0 could not
        // be told apart from no booking.
        Assert.False(game.World.Store.HasKey(MobileBookAppointment.DoctorKey));
        // There is no second OnEntered: closing the app must itself make the button work again for
        // a player who has not moved.
        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal("100", Shown(booking.Screens));
        booking.Phone.Screen1_ButtonClick();
        booking.Phone.Screen2_ButtonClick();
        booking.Phone.BookAppointmentButtonclick(0);
        Assert.True(booking.NextPoint.IsActive);
    }

    [Fact]
    public void ClosingTheFirstScreenBeforeBookingShowsTheHighlightAndTheButtonThatReopensIt()
    {
        using var game = GameplayFixture.Start();
        var booking = Phone(game);
        booking.Phone.OnEntered(game.PlayerCollider);
        GameplayFixture.Click(game.Manager.PickItemButton);

        booking.Phone.BackFromScreen1();

        Assert.True(booking.Phone._particle!.IsActive);
        Assert.True(game.Manager.PickItemButton!.IsActive);
        // The collider stays enabled because nothing is booked yet; after a booking the same
        // handler disables it, as the test without a next point shows.
        Assert.True(booking.Phone.Owner.Get<Collider>()!.IsEnabled);
        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal("100", Shown(booking.Screens));
    }

    /// <summary>
    /// With no next point, booking stores the doctor but does not start the timed removal. The
    /// phone is retired later, when its first screen is closed.
    /// </summary>
    [Fact]
    public void WithoutANextPointBookingKeepsThePhoneUntilTheFirstScreenIsClosed()
    {
        using var game = GameplayFixture.Start();
        var booking = Phone(game, withNextPoint: false);
        OpenTheDoctorList(game, booking.Phone);

        booking.Phone.BookAppointmentButtonclick(2);
        game.Run(0.2);
        Assert.False(booking.Phone.Owner.IsDestroyed);
        Assert.NotNull(booking.Phone.Owner.Get<MobileBookAppointment>());
        // Even after the booking, closing the list puts the phone down in a state where the pick
        // button reopens the first screen.
        booking.Phone.BackFromScreen3();
        GameplayFixture.Click(game.Manager.PickItemButton);
        Assert.Equal("100", Shown(booking.Screens));

        // With the booking made, this handler removes the component and disables the collider
        // instead of offering the phone again. The stored doctor 2 must survive that.
        booking.Phone.BackFromScreen1();

        Assert.Null(booking.Phone.Owner.Get<MobileBookAppointment>());
        Assert.False(booking.Phone.Owner.Get<Collider>()!.IsEnabled);
        Assert.Equal(2, game.World.Store.GetInt(MobileBookAppointment.DoctorKey));
    }
}
