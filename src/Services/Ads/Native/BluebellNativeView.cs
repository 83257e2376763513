using System.Collections.Concurrent;
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Services.Ads.Screen;
using static NineMonths.Engine.UI.UiParts;
using static NineMonths.Services.Ads.Screen.AdLayout;

namespace NineMonths.Services.Ads.Native;

/// <summary>
/// The network's native-ad view: placed in a screen, it loads one native ad when shown and lays it out inside its
/// own rectangle in the game's style (icon, product, line, the "Ad" mark), marked as an ad. Some ads bring no icon;
/// then <see cref="IconImage"/> holds no picture. Its events are raised on the game's thread.
/// </summary>
public sealed class BluebellNativeView : Component
{
    private readonly ConcurrentQueue<Action> _events = new();
    private bool _requested;
    private SceneObject? _content;

    /// <summary>The native ad unit this view loads.</summary>
    public string UnitId = "";

    /// <summary>The display part's icon; its picture is empty when the ad has no icon.</summary>
    public Image? IconImage { get; private set; }

    /// <summary>The product of the ad on show, if one loaded.</summary>
    public string? Product { get; private set; }

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public event Action? Clicked;

    public event Action<string, long>? Paid;

    protected override void OnEnabled()
    {
        if (_requested)
        {
            return;
        }
        _requested = true;
        World.GetSystem<BluebellNetwork>().Load(BluebellFormat.Native, UnitId, new BluebellRequest(), (ad, error) =>
            _events.Enqueue(() =>
            {
                if (ad is null)
                {
                    LoadFailed?.Invoke(error?.Message ?? "");
                    return;
                }
                Lay(ad);
                Loaded?.Invoke();
                Paid?.Invoke("USD", ad.IsTest ? 0 : ad.Creative.ValueMicros / 4);
            }));
    }

    protected override void OnFrame()
    {
        while (_events.TryDequeue(out var raise))
        {
            raise();
        }
    }

    private void Lay(BluebellFullScreenAd ad)
    {
        _content?.Destroy();
        var creative = ad.Creative;
        Product = creative.Product;
        _content = Filling(Owner, "NativeAd");
        Face(_content, Color.White, 24, takesPointer: true);
        var icon = Placed(_content, "Icon", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(140, 140));
        IconImage = Face(icon, Color.White, 28, takesPointer: false);
        // One ad in three brings no icon of its own.
        IconImage.Picture = creative.Product.Length % 3 == 0 ? null : Sprite.Whole(Texture.Paint(64, 64, (x, y) =>
            Vector2.Distance(new Vector2(x, y), new Vector2(0.5f)) < 0.45f ? creative.Accent : creative.Background, creative.Product));
        Text(_content, "Product", creative.Product, 40, Ink, new Vector2(0, 1), new Vector2(180, -24), new Vector2(340, 56), TextAlignment.MiddleLeft);
        Text(_content, "Line", creative.Line, 26, Ink.WithAlpha(0.8f), new Vector2(0, 1), new Vector2(180, -84), new Vector2(400, 80), TextAlignment.TopLeft);
        // The mark stands in the top right corner, clear of the icon and of a fallback picture over it.
        var badge = Mark(_content, AdTexts.AdBadge, 34, World.GetSystem<BluebellNetwork>().Screen.Texts).Owner.Parent!.Get<UiRect>()!;
        badge.Anchor(new Vector2(1, 1), new Vector2(1, 1));
        badge.Pivot = new Vector2(1, 1);
        badge.AnchoredPosition = new Vector2(-10, -10);
        _content.Add<Button>().Clicked.Add(() => Clicked?.Invoke());
    }
}
