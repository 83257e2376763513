using System.Numerics;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Phone;
using static NineMonths.Content.Gameplay.Interface.HudKit;
using static NineMonths.Content.Phone.AppointmentDoctors;

namespace NineMonths.Content.Phone;

/// <summary>
/// The appointment phone's three screens over play, wired to its <see cref="MobileBookAppointment"/>: the lock screen
/// with the reminder, the home screen with the clinic's app, and the app's list of doctors, each with a Book button;
/// booking shows its confirmation, whose OK puts the phone away.
/// </summary>
public static class AppointmentApp
{
    private static readonly Color AppTop = Color.FromHex("#EEF6FA");
    private static readonly Color AppBottom = Color.FromHex("#DCEBF3");

    /// <summary>The height of one doctor's card on the list.</summary>
    public const float DoctorCardHeight = 236;

    /// <summary>Builds the screens in the interface's place for phones and hands them to <paramref name="phone"/>.</summary>
    public static void Build(GameplayInterfaceParts parts, MobileBookAppointment phone)
    {
        var (locked, unlock, putDown) = PhoneStartScreens.LockScreen(parts, "AppointmentLock", Entry("L11_REMINDER"));
        unlock.Clicked.Add(phone.Screen1_ButtonClick);
        putDown.Clicked.Add(phone.BackFromScreen1);
        var (home, app, back) = PhoneStartScreens.HomeScreen(parts, "AppointmentHome", Entry("L11_APP_NAME"), AppointmentPictures.Cross(), AppointmentPictures.Clinic);
        app.Clicked.Add(phone.Screen2_ButtonClick);
        back.Clicked.Add(phone.BackFromScreen2);
        phone.MobileScreen1 = locked.Root;
        phone.MobileScreen2 = home.Root;
        phone.MobileScreen3 = DoctorsScreen(parts, phone);
        phone.DoctorCount = All.Count;
    }

    // The doctors, one card each; each Book button passes its doctor's index.
    private static SceneObject DoctorsScreen(GameplayInterfaceParts parts, MobileBookAppointment phone)
    {
        var screen = PhoneLook.Screen(parts, "AppointmentDoctors", AppTop, AppBottom);
        PhoneLook.Header(screen.Content, Entry("L11_CHOOSE_DOCTOR"), AppointmentPictures.Clinic).Back!.Clicked.Add(phone.BackFromScreen3);
        var books = new List<Button>();
        for (var i = 0; i < All.Count; i++)
        {
            var confirmation = Confirmation(screen.Display, All[i], i, phone);
            var book = DoctorCard(screen.Content, All[i], i);
            books.Add(book);
            var index = i;
            book.Clicked.Add(() =>
            {
                phone.BookAppointmentButtonclick(index);
                if (phone.BookedDoctor == index)
                {
                    confirmation.IsActive = true;
                }
            });
        }
        PhoneStartScreens.Focus(screen, books[0]);
        return screen.Root;
    }

    // A doctor's card: portrait, name, what they do and when, and the Book button, which is returned.
    private static Button DoctorCard(SceneObject content, AppointmentDoctor doctor, int index)
    {
        var card = Rect(content, $"Doctor{index + 1}", new Vector2(0.5f, 1), new Vector2(0, -100 - (index * (DoctorCardHeight + 14))), new Vector2(PhoneLook.ContentSize.X - 16, DoctorCardHeight));
        Face(card, HudPalette.Card, 28, HudPalette.CardBottom).Shadow = ShadowStyle.Soft with { Softness = 14, Offset = new Vector2(0, 5) };
        var portrait = Rect(card, "Portrait", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(150, 150));
        Face(portrait, AppTop, 75);
        var picture = Fill(portrait, "Picture").Add<Image>();
        picture.Picture = Sprite.Whole(PortraitPainter.Paint(doctor.Look), doctor.Look.Name);
        picture.CornerRadius = 75;
        var textWidth = PhoneLook.ContentSize.X - 220;
        LabelAt(card, "Name", doctor.Name, 32, HudPalette.Ink, new Vector2(1, 1), new Vector2(-14, -18), new Vector2(textWidth, 48));
        LabelAt(card, "Slot", doctor.Slot, 26, HudPalette.Ink.WithAlpha(0.8f), new Vector2(1, 1), new Vector2(-14, -66), new Vector2(textWidth, 80));
        var book = Pill(card, "BookButton", Entry("L11_BOOK"), AppointmentPictures.Clinic, new Vector2(1, 0), new Vector2(-24, 18), new Vector2(170, 66));
        return book;
    }

    // The booking's confirmation over the list; its OK closes the phone, which by then may be gone from the level.
    private static SceneObject Confirmation(SceneObject display, AppointmentDoctor doctor, int index, MobileBookAppointment phone)
    {
        var (dialog, ok) = PhoneLook.Dialog(display, $"Booked{index + 1}", doctor.Booked, PhonePictures.Tick(AppointmentPictures.Clinic));
        ok.Clicked.Add(phone.BackFromScreen3);
        return dialog;
    }
}
