using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Localisation;

namespace NineMonths.Content.Phone;

/// <summary>One doctor the appointment app lists: how she or he looks on the card, the name, the free time and what booking says.</summary>
/// <param name="Look">Whose portrait the card shows.</param>
/// <param name="Name">The doctor's name.</param>
/// <param name="Slot">What the doctor does and the free time today.</param>
/// <param name="Booked">The confirmation after booking this doctor.</param>
public sealed record AppointmentDoctor(CharacterLook Look, Caption Name, Caption Slot, Caption Booked);
