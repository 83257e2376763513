using NineMonths.Engine.Core;

namespace NineMonths.Services.Addresses;

/// <summary>
/// The world's way to open a web address: only absolute http and https addresses go through; anything else is
/// refused with a log line. Records instead of opening until the app installs the system browser.
/// </summary>
public sealed class AddressOpening : WorldSystem
{
    /// <summary>Who receives the checked addresses; a recorder unless the app sets the system browser.</summary>
    public IAddressOpener Opener { get; set; } = new RecordingAddressOpener();

    /// <summary>Opens the address when it is an http or https address; false when it was refused or could not be opened.</summary>
    public bool Open(string? address)
    {
        if (!TryParseWebAddress(address, out var uri))
        {
            World.Log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        if (Opener.Open(uri))
        {
            return true;
        }
        World.Diagnostics.Problem($"The system browser could not open {uri.AbsoluteUri}.");
        return false;
    }

    /// <summary>True for an absolute http or https address with a host and no control characters.</summary>
    public static bool TryParseWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl) || address.Contains(' '))
        {
            return false;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
