/*
 * Follows remote values from source text to typed reading. The first tests call RemoteValue and
 * RemoteValuesFile directly; the others build a world through Client, where a fetch must be
 * answered and then activated before its values are read. Answers arrive as the world steps, so
 * tests step it after each fetch. Whether the source is read again depends on the world's clock
 * and on the cache kept in the data folder, which several worlds can share.
 */
using System.Text;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.Services.RemoteValues;

namespace NineMonths.Services.Tests.RemoteValues;

/// <summary>The stand-in remote-values client: reading values as their types, the source file, and the cache expiration.</summary>
public class RemoteValuesClientTests
{
    /// <summary>
    /// Case and surrounding spaces do not matter, and digits and words are both understood. A null
    /// expectation means the reading must throw, with the key quoted in the message so that the bad
    /// entry can be found.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData(" FALSE ", false)]
    [InlineData("1", true)]
    [InlineData("off", false)]
    [InlineData("maybe", null)]
    [InlineData("", null)]
    public void ASwitchIsReadFromTheTextsOfYesAndNo(string text, bool? expected)
    {
        var value = new RemoteValue("key", text, RemoteValueSource.Remote);

        if (expected is { } flag)
        {
            Assert.Equal(flag, value.BooleanValue);
        }
        else
        {
            Assert.Contains("\"key\"", Assert.Throws<FormatException>(() => value.BooleanValue).Message);
        }
    }

    /// <summary>
    /// 99999999999 does not fit in 32 bits, so the reading has to be 64-bit throughout. A fraction
    /// or an exponent is refused even where, as with 1e3, the number is whole.
    /// </summary>
    [Theory]
    [InlineData("45", 45L)]
    [InlineData("-7", -7L)]
    [InlineData("99999999999", 99999999999L)]
    [InlineData("4.5", null)]
    [InlineData("1e3", null)]
    [InlineData("ten", null)]
    public void ANumberIsReadOnlyFromWholeDecimalDigits(string text, long? expected)
    {
        var value = new RemoteValue("key", text, RemoteValueSource.Remote);

        if (expected is { } number)
        {
            Assert.Equal(number, value.LongValue);
        }
        else
        {
            Assert.Throws<FormatException>(() => value.LongValue);
        }
    }

    /// <summary>
    /// Comments and a trailing comma are accepted, since people edit the file by hand. A nested
    /// object keeps its JSON text, inner spacing included.
    /// </summary>
    [Theory]
    [InlineData("{ \"a\": true, \"b\": 45, \"c\": \"text\", \"d\": { \"x\": [1] }, \"e\": null }", "a=true b=45 c=text d={ \"x\": [1] }")]
    [InlineData("{ // a tester's note\n \"a\": false, }", "a=false")]
    [InlineData("[1]", "not one JSON object")]
    [InlineData("{ \"a\": ", "not valid JSON")]
    public void TheSourceFileIsOneObjectWhoseValuesAreKeptAsText(string json, string expected)
    {
        var (values, problem) = RemoteValuesFile.Parse(Encoding.UTF8.GetBytes(json), "remote-config.json");

        // Parse gives either values or a problem, so one string can stand for both kinds of
        // outcome.
        var shown = values is null ? problem! : string.Join(" ", values.Select(p => p.Key + "=" + p.Value));
        Assert.Contains(expected, shown);
    }

    [Fact]
    public void AFetchWithinTheExpirationIsAnsweredFromTheCacheAndALaterOneReadsTheSourceAgain()
    {
        var folder = Directory.CreateTempSubdirectory("nine-months-remote-").FullName;
        try
        {
            var source = Path.Combine(folder, "remote-config.json");
            File.WriteAllText(source, "{ \"SDK_adTimerInter\": 45 }");
            // Each client has its own in-memory store, so only the folder carries anything from
            // one to the next.
            using var first = Client(folder, new DateTime(2027, 1, 1, 8, 0, 0, DateTimeKind.Utc));
            Assert.Equal("45", FetchAndRead(first.World, "SDK_adTimerInter"));
            File.WriteAllText(source, "{ \"SDK_adTimerInter\": 60 }");

            // 19:00 is 11 hours after the first fetch, inside the 12 that FetchAndRead allows, so
            // the old 45 is returned although the file already says 60.
            using var soon = Client(folder, new DateTime(2027, 1, 1, 19, 0, 0, DateTimeKind.Utc));
            Assert.Equal("45", FetchAndRead(soon.World, "SDK_adTimerInter"));
            Assert.Equal(0, soon.Service.SourceReads);

            // 20:01 is 12 hours and one minute after the first fetch, just past the expiration.
            // SourceReads counts for one service only, so it is 1 here and not 2.
            using var later = Client(folder, new DateTime(2027, 1, 1, 20, 1, 0, DateTimeKind.Utc));
            Assert.Equal("60", FetchAndRead(later.World, "SDK_adTimerInter"));
            Assert.Equal(1, later.Service.SourceReads);
        }
        finally
        {
            // The worlds are declared inside the try block and so are disposed before the folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ABrokenCacheIsReportedAndTheSourceIsRead()
    {
        var folder = Directory.CreateTempSubdirectory("nine-months-remote-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "remote-config.json"), "{ \"a\": 1 }");
            // The cache is broken but the source beside it is good, so the fetch must still
            // succeed and leave a line in the diagnostics.
            File.WriteAllText(Path.Combine(folder, RemoteValuesCache.FileName), "{ broken");
            using var client = Client(folder, new DateTime(2027, 1, 1, 8, 0, 0, DateTimeKind.Utc));

            Assert.Equal("1", FetchAndRead(client.World, "a"));
            Assert.Contains(client.World.Diagnostics.Lines, l => l.Contains("remote values cache", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(200, "{ \"SDK_adTimerInter\": 12 }", "12")]
    [InlineData(404, "", "HTTP 404")]
    [InlineData(200, "not json", "not valid JSON")]
    public void AWebSourceIsFetchedOffTheGamesThreadAndItsFailuresNamed(int status, string body, string expected)
    {
        using var client = Client(null, new DateTime(2027, 1, 1, 8, 0, 0, DateTimeKind.Utc));
        // Replaces the behaviour set by Client; this and the handler must be in place before Fetch
        // is called.
        client.Service.Behaviour = new RemoteValuesBehaviour { AnswerSeconds = 0, Source = "https://remote.example/values.json" };
        client.Service.WebHandler = new Answering((System.Net.HttpStatusCode)status, body);
        FetchResult? fetched = null;
        var settled = false;

        client.Service.Fetch(TimeSpan.FromHours(12), result =>
        {
            fetched = result;
            client.Service.Activate(_ => settled = true);
        });
        // The web answer comes from another thread, so world steps alone are not enough: each pass
        // also sleeps 2 milliseconds of real time. The limit of 1000 passes ends the test if
        // nothing settles.
        for (var i = 0; i < 1000 && !settled; i++)
        {
            client.World.Step(0.01);
            Thread.Sleep(2);
        }

        // A success shows the activated value, anything else the error, so one expected text
        // serves all rows.
        var shown = fetched?.Status == FetchStatus.Succeeded ? client.Service.GetValue("SDK_adTimerInter").StringValue : fetched?.Error;
        Assert.Contains(expected, shown);
    }

    /// <summary>
    /// An ftp address must be turned down as a failed result, within a single step and with no web
    /// handler set.
    /// </summary>
    [Fact]
    public void ASourceThatIsAnAddressOfAnotherKindIsRefused()
    {
        using var client = Client(null, new DateTime(2027, 1, 1, 8, 0, 0, DateTimeKind.Utc));
        client.Service.Behaviour = new RemoteValuesBehaviour { AnswerSeconds = 0, Source = "ftp://remote.example/values.json" };
        FetchResult? fetched = null;

        client.Service.Fetch(TimeSpan.FromHours(12), result => fetched = result);
        client.World.Step(0.1);

        Assert.Equal(FetchStatus.Failed, fetched?.Status);
        Assert.Contains("neither a file nor an http or https address", fetched!.Error);
    }

    /// <summary>
    /// Gives every request the same status and body without touching the network.
    /// </summary>
    private sealed class Answering(System.Net.HttpStatusCode status, string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body), RequestMessage = request });
    }

    /// <summary>
    /// The given time is where the world's clock begins, which lets tests place fetches hours apart
    /// without waiting. A null folder leaves the world without a data folder. AnswerSeconds of 0
    /// lets a fetch settle within a step or two.
    /// </summary>
    private static ClientWorld Client(string? folder, DateTime now)
    {
        var world = new World(SavedStore.InMemory(), DiagnosticsLog.InMemory(), now) { DataFolder = folder };
        var service = world.GetSystem<RemoteValuesService>();
        service.Behaviour = new RemoteValuesBehaviour { AnswerSeconds = 0 };
        return new ClientWorld(world, service);
    }

    /// <summary>
    /// Activation is started from the fetch callback, because fetched values are not readable
    /// before it; the second step gives it time to finish. The status is asserted before reading,
    /// so a failed fetch cannot pass as an odd value.
    /// </summary>
    private static string FetchAndRead(World world, string key)
    {
        var service = world.GetSystem<RemoteValuesService>();
        FetchResult? fetched = null;
        service.Fetch(TimeSpan.FromHours(12), result => { fetched = result; service.Activate(_ => { }); });
        world.Step(0.1);
        world.Step(0.1);
        Assert.Equal(FetchStatus.Succeeded, fetched?.Status);
        return service.GetValue(key).StringValue;
    }

    /// <summary>
    /// Pairs the world with its service so that one using declaration ends both; disposing the
    /// world is all it does.
    /// </summary>
    private sealed record ClientWorld(World World, RemoteValuesService Service) : IDisposable
    {
        public void Dispose() => World.Dispose();
    }
}
