namespace NineMonths.Services.Downloads;

/// <summary>Fetches the bytes at an http or https address, refusing a redirect to any other scheme and cutting off a body past a limit.</summary>
public static class LimitedDownload
{
    /// <summary>The body at <paramref name="address"/>; <paramref name="what"/> names it in the errors ("the picture").</summary>
    public static async Task<byte[]> Bytes(HttpClient client, Uri address, long mostBytes, string what, CancellationToken cancel)
    {
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        var final = response.RequestMessage?.RequestUri ?? address;
        if (final.Scheme != Uri.UriSchemeHttp && final.Scheme != Uri.UriSchemeHttps)
        {
            throw new InvalidDataException($"the download was sent on to {final.Scheme}:, which is not fetched");
        }
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        if (response.Content.Headers.ContentLength > mostBytes)
        {
            throw new InvalidDataException($"{what} is {response.Content.Headers.ContentLength} bytes; at most {mostBytes} are taken");
        }
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var memory = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (memory.Length + read > mostBytes)
            {
                throw new InvalidDataException($"{what} is more than {mostBytes} bytes");
            }
            memory.Write(buffer, 0, read);
        }
        return memory.ToArray();
    }
}
