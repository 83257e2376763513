namespace NineMonths.Services.Addresses;

/// <summary>Keeps the addresses instead of opening them: for tests and headless runs.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<Uri> _opened = [];

    /// <summary>The addresses handed over so far, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public bool Open(Uri address)
    {
        _opened.Add(address);
        return true;
    }
}
