using System.Globalization;

namespace NineMonths.Engine.Tests.Text;

/// <summary>Writes expected texts as hexadecimal code points, so a test reads like the Unicode tables it came from.</summary>
internal static class CodepointText
{
    public static string FromHex(string codepoints) =>
        string.Concat(codepoints.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(hex => (char)int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));

    public static string ToHex(string text) => string.Join(' ', text.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
}
