using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Services.Ads.Screen;

/// <summary>
/// Which edge of the window each shown banner takes from the game's screens: a strip its top or bottom edge, a
/// medium rectangle in a corner the side it stands on (less of the screen than its height would take).
/// </summary>
internal static class BannerEdges
{
    private const float RectangleHeight = 200;

    public static EdgeInsets Covered(BluebellBanner banner, SceneObject view)
    {
        if (!view.IsActive || view.Get<UiRect>() is not { } rect)
        {
            return default;
        }
        var height = rect.Size.Y;
        var width = banner.Size.SpansWidth ? 0 : rect.Size.X;
        var side = height > RectangleHeight;
        return banner.Place switch
        {
            BluebellPlace.Top => new EdgeInsets(0, 0, height, 0),
            BluebellPlace.Bottom => new EdgeInsets(0, 0, 0, height),
            BluebellPlace.TopLeft or BluebellPlace.BottomLeft when side => new EdgeInsets(width, 0, 0, 0),
            BluebellPlace.TopRight or BluebellPlace.BottomRight when side => new EdgeInsets(0, width, 0, 0),
            BluebellPlace.TopLeft or BluebellPlace.TopRight => new EdgeInsets(0, 0, height, 0),
            BluebellPlace.BottomLeft or BluebellPlace.BottomRight => new EdgeInsets(0, 0, 0, height),
            _ => default,
        };
    }
}
