namespace NineMonths.Services.Ads;

/// <summary>
/// A banner's size on the game's 1920×1080 interface: the standard strip, the medium rectangle, or the strip that
/// spans the whole width of the screen.
/// </summary>
public sealed record BluebellBannerSize(float Width, float Height, bool SpansWidth = false)
{
    public static readonly BluebellBannerSize Standard = new(640, 100);
    public static readonly BluebellBannerSize MediumRectangle = new(600, 500);

    /// <summary>The strip as wide as the screen, its height following the screen's shape as the network chooses it.</summary>
    public static BluebellBannerSize FullWidth(bool landscape) => new(0, landscape ? 64 : 150, SpansWidth: true);
}
