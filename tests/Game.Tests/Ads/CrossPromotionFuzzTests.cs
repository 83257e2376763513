/*
 * Feeds generated JSON and picture bytes to the cross-promotion code, first straight into
 * CrossPromotionJson and PictureCheck, then through a whole CrossPromotionWorld with its manager
 * and placements. The generators nest: Json uses List, List uses Entry, Entry uses Value, and
 * Value picks from Addresses, so the input can be wrong at each level. One seeded Random passes
 * through them all, which repeats the same cases on each run; adding, removing or reordering a
 * draw changes the cases after it.
 */
using System.Text;
using NineMonths.Game.Ads.CrossPromotion;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Addresses;
using NineMonths.Services.Downloads;
using NineMonths.Tests.Shared;

namespace NineMonths.Game.Tests.Ads;

/// <summary>
/// Generated cross-promotion data and pictures, hostile and broken in every way the outside can break them: nothing
/// throws, only http and https addresses are ever fetched or opened, and every picture that passes is a sane size.
/// </summary>
public class CrossPromotionFuzzTests
{
    /// <summary>
    /// Usable web addresses, some with capitals, stand among other schemes, local paths, missing
    /// hosts, control characters, an empty text and one of more than 3000 characters. Enough usable
    /// ones must stay in the list, or too few entries get through for the totals checked below.
    /// </summary>
    private static readonly string[] Addresses =
    [
        "https://promo.example/icon.png", "http://promo.example/a.jpg", "HTTPS://Promo.Example/B.PNG",
        "https://apps.example/details?id=com.example.garden", "https://apps.example/details?id=com.quarrymint.ninemonths",
        "file:///etc/passwd", "javascript:alert(1)", "data:image/png;base64,iVBORw0KGgo=", "ftp://promo.example/x.png",
        "market://details?id=com.example", "http://", "https://", "//promo.example/x.png", "promo.example/x.png",
        " https://promo.example/space.png", "https://promo.example/tab\t.png", "https://promo.example/nul\0.png",
        "http://exa mple.com/x.png", "https://[::1]/x.png", "https://user:pw@promo.example/x.png", "",
        "https://promo.example/" + new string('a', 3000), "JAVASCRIPT:void(0)", "vbscript:msgbox", "about:blank",
        "\\\\server\\share\\x.png", "C:\\pictures\\x.png", "/etc/hosts", "https://promo.example/\u202Eevil.png",
    ];

    /// <summary>
    /// Half of the draws give a value that is not a string, the other half an address. Serialize
    /// escapes tabs, NULs and backslashes, so those addresses reach the address check instead of
    /// breaking the JSON.
    /// </summary>
    private static string Value(Random random) => random.Next(10) switch
    {
        0 => "42",
        1 => "null",
        2 => "true",
        3 => "[\"https://promo.example/x.png\"]",
        4 => "{\"nested\": \"https://promo.example/x.png\"}",
        _ => System.Text.Json.JsonSerializer.Serialize(Addresses[random.Next(Addresses.Length)]),
    };

    /// <summary>
    /// Half of the draws, 6 to 11, give an entry with both links, and in a quarter of those both
    /// are strings. About one entry in eight can therefore be taken at all.
    /// </summary>
    private static string Entry(Random random) => random.Next(12) switch
    {
        0 => "\"not an entry\"",
        1 => "17",
        2 => "[]",
        3 => "{}",
        4 => $"{{\"ImageLink\": {Value(random)}}}",
        5 => $"{{\"AppUrl\": {Value(random)}}}",
        _ => $"{{\"ImageLink\": {Value(random)}, \"AppUrl\": {Value(random)}, \"extra\": {Value(random)}}}",
    };

    /// <summary>
    /// Next leaves out its upper bound, so a filled list has one to seven entries.
    /// </summary>
    private static string List(Random random) => random.Next(6) switch
    {
        0 => Value(random),
        1 => "[]",
        _ => "[" + string.Join(",", Enumerable.Range(0, random.Next(1, 8)).Select(_ => Entry(random))) + "]",
    };

    private static string Json(Random random)
    {
        // Four draws in ten replace the usual document: a bare value, an array as root, 5000
        // brackets that are never closed, and one list of 80 entries, far longer than List makes.
        var text = random.Next(10) switch
        {
            0 => Value(random),
            1 => "[" + List(random) + "]",
            2 => new string('[', 5000),
            3 => "{\"iconAdsdata\": [" + string.Join(",", Enumerable.Range(0, 80).Select(_ => Entry(random))) + "]}",
            _ => $"{{\"iconAdsdata\": {List(random)}, \"InterstatialAdsdata\": {List(random)}}}",
        };
        // One text in five is cut at a random point, from nothing left to nothing lost, and one in
        // five gets a stray character below U+3000 put in.
        return random.Next(5) switch
        {
            0 => text[..random.Next(text.Length + 1)],
            1 => text.Insert(random.Next(text.Length + 1), ((char)random.Next(0, 0x3000)).ToString()),
            _ => text,
        };
    }

    private static byte[] Picture(Random random)
    {
        var png = TinyPng.Make(random.Next(1, 9), random.Next(1, 9));
        switch (random.Next(9))
        {
            case 0:
                return png;
            case 1:
                return png[..random.Next(png.Length)];
            case 2:
                var broken = png.ToArray();
                for (var i = 0; i < 6; i++)
                {
                    // Begins at 8 to leave the PNG signature whole, so the bytes still pass for a
                    // PNG and the damage is met further in.
                    broken[random.Next(8, broken.Length)] = (byte)random.Next(256);
                }
                return broken;
            case 3:
                var huge = png.ToArray();
                // Byte 16 is the high byte of the big-endian width, after 8 bytes of signature, 4
                // of chunk length and 4 of chunk type. With 0x7F the picture claims to be more
                // than two thousand million pixels wide.
                huge[16] = 0x7F;
                return huge;
            case 4:
                // The opening bytes of a JPEG followed by up to 199 random ones, so the format is
                // recognisable but the content is not a picture.
                return [0xFF, 0xD8, 0xFF, .. Enumerable.Range(0, random.Next(0, 200)).Select(_ => (byte)random.Next(256))];
            case 5:
                return Encoding.UTF8.GetBytes("<html><script>alert(1)</script></html>");
            case 6:
                // Just one byte over the limit, to test the limit itself.
                return new byte[PictureCheck.MostBytes + 1];
            case 7:
                return [];
            default:
                return Enumerable.Range(0, random.Next(1, 300)).Select(_ => (byte)random.Next(256)).ToArray();
        }
    }

    [Fact]
    public void TenThousandGeneratedCasesNeverThrowAndReachOnlyWebAddresses()
    {
        var random = new Random(20);
        var opener = new RecordingAddressOpener();
        var taken = 0;
        var decoded = 0;
        for (var i = 0; i < 10_000; i++)
        {
            var lines = new List<string>();
            var data = CrossPromotionJson.Parse(Json(random), lines.Add);
            foreach (var entry in data.iconAdsdata.Concat(data.InterstatialAdsdata))
            {
                Assert.True(AddressOpening.TryParseWebAddress(entry.ImageLink, out var image), entry.ImageLink);
                Assert.True(AddressOpening.TryParseWebAddress(entry.AppUrl, out var app), entry.AppUrl);
                // The or belongs to each pattern and binds before the &&, so both schemes are
                // checked in full.
                Assert.True(image.Scheme is "http" or "https" && app.Scheme is "http" or "https");
                opener.Open(app);
                taken++;
            }
            Assert.True(data.iconAdsdata.Count <= CrossPromotionJson.MostEntries && data.InterstatialAdsdata.Count <= CrossPromotionJson.MostEntries);
            // Decode gives either a picture or a reason: when the picture is null, the problem
            // text must not be empty.
            if (PictureCheck.Decode(Picture(random), out var problem) is { } picture)
            {
                Assert.InRange(picture.Width, 1, PictureCheck.MostSide);
                // Four bytes for each pixel, so 8 by 8 pixels take 256.
                Assert.Equal(picture.Width * picture.Height * 4, picture.Rgba.Length);
                decoded++;
            }
            else
            {
                Assert.False(string.IsNullOrEmpty(problem));
            }
        }
        // Intact PNGs come up once in nine draws, about 1,100 times here. The two totals catch a
        // changed generator that makes almost nothing but refused input, with which the checks
        // above would pass without testing much.
        Assert.True(taken > 500 && decoded > 500, $"only {taken} entries and {decoded} pictures were good enough to take; the generator must reach the good path too");
        Assert.All(opener.Opened, address => Assert.True(address.Scheme is "http" or "https"));
    }

    [Fact]
    public void GeneratedDataAndPicturesRunThroughTheManagerAndPlacementsWithoutAFault()
    {
        var random = new Random(21);
        for (var run = 0; run < 40; run++)
        {
            using var promo = new CrossPromotionWorld();
            var json = Json(random);
            // Unusable addresses get a picture as well, so a fetch of one would be answered and
            // would then stand out in Asked.
            foreach (var address in Addresses)
            {
                promo.Pictures.Serve(address, Picture(random));
            }
            promo.Manager.AfterStaticCpJsonRead(json);
            promo.Run(3);
            promo.ShowPlacements();
            promo.Run(4);
            promo.Icon.ClickOnIconAd();
            promo.FullScreen.ClickOnInterStatialAd();
            promo.FullScreen.CloseAd();
            promo.Run(1);

            Assert.Empty(promo.World.ComponentErrors);
            Assert.All(promo.Pictures.Asked, address => Assert.True(address.Scheme is "http" or "https", address.ToString()));
            Assert.All(promo.Opener.Opened, address => Assert.True(address.Scheme is "http" or "https", address.ToString()));
            // Whatever was loaded, CloseAd has to leave the full-screen object inactive and the
            // time scale at 1, or the game would stay covered or paused.
            Assert.False(promo.FullScreen.InterstatialAd!.IsActive, "a full-screen picture can always be closed");
            Assert.Equal(1.0, promo.World.Time.Scale);
        }
    }
}
