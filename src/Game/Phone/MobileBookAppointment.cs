using NineMonths.Engine.Core;

namespace NineMonths.Game.Phone;

/// <summary>
/// The appointment phone: picked up like the shopping phone, with three screens, the last listing the doctors; booking
/// one stores the doctor, marks the appointment as booked, shows the level's next point and removes the phone.
/// </summary>
public sealed class MobileBookAppointment : PhonePickUpPoint
{
    /// <summary>The saved key of the last doctor booked.</summary>
    public const string DoctorKey = "Doctor";

    /// <summary>How long after booking the phone is removed, in seconds.</summary>
    public const double RemoveAfterSeconds = 0.1;

    public SceneObject? MobileScreen1;
    public SceneObject? MobileScreen2;
    public SceneObject? MobileScreen3;
    public SceneObject? NextPoint;
    public SceneObject? ItemToDeactivate;

    /// <summary>How many doctors the app lists; a button passing any other index books nobody.</summary>
    public int DoctorCount = 3;

    /// <summary>The doctor booked, or null while nothing is booked.</summary>
    public int? BookedDoctor { get; private set; }

    protected override IReadOnlyList<SceneObject?> Screens => [MobileScreen1, MobileScreen2, MobileScreen3];

    public void BackFromScreen3() => CloseFromLastScreen();

    // One appointment a visit: a second tap, before the phone is gone or after it was put down, keeps the first.
    public void BookAppointmentButtonclick(int i)
    {
        if (AppointmentBooked)
        {
            return;
        }
        if (i < 0 || i >= DoctorCount)
        {
            World.Log.Warning($"No appointment booked: doctor {i} is not one of the {DoctorCount} the app lists");
            return;
        }
        World.Store.SetInt(DoctorKey, i);
        AppointmentBooked = true;
        BookedDoctor = i;
        if (NextPoint is null)
        {
            return;
        }
        NextPoint.IsActive = true;
        ItemToDeactivate?.DestroyAfter(RemoveAfterSeconds);
    }
}
