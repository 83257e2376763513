namespace NineMonths.Services.Ads;

/// <summary>Where a banner sits on the screen.</summary>
public enum BluebellPlace
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Centre,
}
