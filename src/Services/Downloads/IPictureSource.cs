namespace NineMonths.Services.Downloads;

/// <summary>The outcome of fetching a picture: the checked picture, or the error text of the request.</summary>
public sealed record PictureFetch(DecodedPicture? Picture, string? Error);

/// <summary>Where pictures from an address come from: the web with its cache, or a fake in tests.</summary>
public interface IPictureSource
{
    /// <summary>Fetches, checks and decodes the picture at an http or https address, off the game's thread; never throws.</summary>
    Task<PictureFetch> Fetch(Uri address, CancellationToken cancel);
}
