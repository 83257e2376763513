namespace NineMonths.Services.Addresses;

/// <summary>Something that shows a web address to the player, such as the system's browser.</summary>
public interface IAddressOpener
{
    /// <summary>Hands over an address that has already been checked to be http or https; false when that failed.</summary>
    bool Open(Uri address);
}
