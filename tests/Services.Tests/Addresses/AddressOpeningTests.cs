/*
 * Checks that AddressOpening passes on only well-formed http and https addresses, whatever their
 * letter case. Each row opens one address with a recording opener in place, then compares the
 * returned flag, the number of addresses recorded and the log.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Services.Addresses;

namespace NineMonths.Services.Tests.Addresses;

public class AddressOpeningTests
{
    [Theory]
    [InlineData("https://ninemonths-game.example/apps/details?id=com.quarrymint.ninemonths", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--new-window", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesReachTheOpener(string? address, bool opened)
    {
        using var world = new World();
        var log = RecordingLogSink.AttachTo(world.Log);
        var opening = world.GetSystem<AddressOpening>();
        var recorder = new RecordingAddressOpener();
        // The recorder is set before Open is called, so accepted addresses are only counted and no
        // browser starts.
        opening.Opener = recorder;

        Assert.Equal(opened, opening.Open(address));

        Assert.Equal(opened ? 1 : 0, recorder.Opened.Count);
        // A refusal must leave a log line, and an accepted address must not.
        Assert.Equal(!opened, log.Messages.Any(line => line.StartsWith("Refused to open")));
    }
}
