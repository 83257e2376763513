using System.Globalization;

namespace NineMonths.Services.RemoteValues;

/// <summary>
/// One value as the remote-values client hands it out: always text underneath, read as a switch, a whole number or
/// text. A text that is not of the asked type raises a <see cref="FormatException"/> naming the key and the text.
/// </summary>
public sealed record RemoteValue(string Key, string Text, RemoteValueSource Source)
{
    private static readonly string[] TrueTexts = ["true", "1", "yes", "on", "t", "y"];
    private static readonly string[] FalseTexts = ["false", "0", "no", "off", "f", "n"];

    /// <summary>The value read as a switch: true, false, 1, 0, yes, no, on, off (any case).</summary>
    public bool BooleanValue
    {
        get
        {
            var text = Text.Trim();
            if (TrueTexts.Contains(text, StringComparer.OrdinalIgnoreCase))
            {
                return true;
            }
            if (FalseTexts.Contains(text, StringComparer.OrdinalIgnoreCase))
            {
                return false;
            }
            throw new FormatException($"the remote value \"{Key}\" is \"{Shown}\", which is not true or false");
        }
    }

    /// <summary>The value read as a 64-bit whole number in decimal digits.</summary>
    public long LongValue => long.TryParse(Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"the remote value \"{Key}\" is \"{Shown}\", which is not a whole number");

    /// <summary>The value as text.</summary>
    public string StringValue => Text;

    private string Shown => Text.Length <= 80 ? Text : Text[..80] + "…";
}
