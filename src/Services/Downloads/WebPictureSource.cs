using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace NineMonths.Services.Downloads;

/// <summary>
/// Pictures over http or https with <see cref="HttpClient"/>, kept in a cache folder in the data folder so each is
/// downloaded once. Everything is checked (<see cref="PictureCheck"/>) and decoded off the game's thread, cached bytes
/// too; a download that grows past the limit is cut off. Only http and https are fetched, redirects included.
/// </summary>
public sealed class WebPictureSource : IPictureSource, IDisposable
{
    public const string CacheFolderName = "cross-promotion-cache";

    private readonly HttpClient _client;
    private readonly string? _cacheFolder;

    public WebPictureSource(string? dataFolder)
    {
        var handler = new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3, AutomaticDecompression = DecompressionMethods.None };
        _client = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(15), MaxResponseContentBufferSize = PictureCheck.MostBytes };
        _cacheFolder = dataFolder is null ? null : Path.Combine(dataFolder, CacheFolderName);
    }

    /// <inheritdoc />
    public Task<PictureFetch> Fetch(Uri address, CancellationToken cancel) => Task.Run(() => FetchHere(address, cancel), cancel);

    private async Task<PictureFetch> FetchHere(Uri address, CancellationToken cancel)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            return new PictureFetch(null, $"{address} is not an http or https address");
        }
        var cached = CachePath(address);
        // A kept file that fails the check is removed and the picture fetched again.
        if (cached is not null && ReadCached(cached) is { } kept)
        {
            if (PictureCheck.Decode(kept, out _) is { } picture)
            {
                return new PictureFetch(picture, null);
            }
            TryDelete(cached);
        }
        try
        {
            var bytes = await LimitedDownload.Bytes(_client, address, PictureCheck.MostBytes, "the picture", cancel).ConfigureAwait(false);
            var picture = PictureCheck.Decode(bytes, out var problem);
            if (picture is null)
            {
                return new PictureFetch(null, $"{address}: {problem}");
            }
            Keep(cached, bytes);
            return new PictureFetch(picture, null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidDataException or OperationCanceledException)
        {
            return new PictureFetch(null, $"{address}: {e.Message}");
        }
    }

    private string? CachePath(Uri address)
    {
        if (_cacheFolder is null)
        {
            return null;
        }
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(address.AbsoluteUri)));
        return Path.Combine(_cacheFolder, name + ".picture");
    }

    private static byte[]? ReadCached(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.LinkTarget is null && info.Length <= PictureCheck.MostBytes ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Keep(string? path, byte[] bytes)
    {
        if (path is null)
        {
            return;
        }
        var temporary = $"{path}.tmp-{Environment.ProcessId}-{Guid.NewGuid():N}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not kept: the picture is downloaded again next run.
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; it is checked again before any use.
        }
    }

    /// <inheritdoc />
    public void Dispose() => _client.Dispose();
}
