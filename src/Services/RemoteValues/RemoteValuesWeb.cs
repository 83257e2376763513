using NineMonths.Services.Downloads;

namespace NineMonths.Services.RemoteValues;

/// <summary>Reads the remote values from an http or https address, off the game's thread, at most <see cref="RemoteValuesFile.MostBytes"/> bytes within 15 s.</summary>
public sealed class RemoteValuesWeb(HttpMessageHandler? handler = null) : IDisposable
{
    private readonly HttpClient _client = new(handler ?? new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        Timeout = TimeSpan.FromSeconds(15),
    };

    /// <summary>The values at <paramref name="address"/>, or why they could not be had; never throws.</summary>
    public Task<(Dictionary<string, string>? Values, string? Problem)> Read(Uri address) => Task.Run(async () =>
    {
        try
        {
            var bytes = await LimitedDownload.Bytes(_client, address, RemoteValuesFile.MostBytes, "the remote values", CancellationToken.None).ConfigureAwait(false);
            return RemoteValuesFile.Parse(bytes, address.AbsoluteUri);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidDataException)
        {
            return ((Dictionary<string, string>?)null, (string?)$"the remote values at {address} could not be fetched: {e.Message}");
        }
    });

    public void Dispose() => _client.Dispose();
}
