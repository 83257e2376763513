using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Phone;

/// <summary>The three doctors of the town's clinic, in the order the app lists them (index 0 first).</summary>
public static class AppointmentDoctors
{
    /// <summary>The string table the app's texts come from.</summary>
    public const string Table = Levels.LevelKit.TextTable;

    public static IReadOnlyList<AppointmentDoctor> All { get; } =
    [
        new(Cast.Doctor, Entry("L11_DOCTOR_1_NAME"), Entry("L11_DOCTOR_1_SLOT"), Entry("L11_BOOKED_1")),
        new(Cast.Doctor with { Name = "Young doctor", Skin = Color.FromHex("#8D5B3E"), Hair = Color.FromHex("#1E1410"), HairStyle = HairStyle.Bun, Glasses = false }, Entry("L11_DOCTOR_2_NAME"), Entry("L11_DOCTOR_2_SLOT"), Entry("L11_BOOKED_2")),
        new(Cast.Doctor with { Name = "Bearded doctor", Build = Cast.Doctor.Build with { Feminine = false }, Skin = Color.FromHex("#F0C8A8"), Hair = Color.FromHex("#6B4A2E"), HairStyle = HairStyle.Short, Beard = true }, Entry("L11_DOCTOR_3_NAME"), Entry("L11_DOCTOR_3_SLOT"), Entry("L11_BOOKED_3")),
    ];

    /// <summary>An entry of the app's table.</summary>
    public static Caption Entry(string key) => Caption.Entry(key, Table);
}
