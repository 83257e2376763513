using NineMonths.Services.Downloads;

namespace NineMonths.Game.Tests.Support;

/// <summary>Serves the bytes a test chose for each address, checked like real downloads, at once; unknown addresses fail.</summary>
internal sealed class FakePictureSource : IPictureSource
{
    private readonly Dictionary<string, byte[]> _served = new(StringComparer.Ordinal);
    private readonly List<Uri> _asked = [];

    public IReadOnlyList<Uri> Asked
    {
        get
        {
            lock (_asked)
            {
                return _asked.ToArray();
            }
        }
    }

    public void Serve(string address, byte[] bytes) => _served[address] = bytes;

    public Task<PictureFetch> Fetch(Uri address, CancellationToken cancel)
    {
        lock (_asked)
        {
            _asked.Add(address);
        }
        // Answered at once, so stepped tests see the outcome in the next frame.
        return Task.FromResult(_served.TryGetValue(address.OriginalString, out var bytes)
            ? PictureCheck.Decode(bytes, out var problem) is { } picture ? new PictureFetch(picture, null) : new PictureFetch(null, problem)
            : new PictureFetch(null, "HTTP 404 Not Found"));
    }
}
