using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Localisation;

/// <summary>
/// Lays a whole screen out for right-to-left readers in Arabic, Persian, Urdu and Hebrew: every rectangle under it
/// takes the mirrored side and place, rows of buttons and sideways lists run from the right, sliders and bars fill
/// from the right, arrows that point along the reading turn round and panels slide in from the other side; in the
/// other languages the screen is as authored. Parts marked <see cref="KeepsItsSide"/> stay put.
/// </summary>
public sealed class ScreenMirror : Component
{
    private readonly Dictionary<UiRect, Placement> _authored = [];
    private readonly Dictionary<TextElement, TextAlignment> _authoredSides = [];
    private readonly Dictionary<UISliding, bool> _authoredSlides = [];
    private LocalisationSystem? _localisation;

    /// <summary>True while the screen is mirrored.</summary>
    public bool IsMirrored { get; private set; }

    protected override void OnStarted()
    {
        _localisation = World.GetSystem<LocalisationSystem>();
        _localisation.LanguageChanged += OnLanguageChanged;
        Apply(_localisation.SelectedLanguage);
    }

    protected override void OnDestroyed()
    {
        if (_localisation is null)
        {
            return;
        }
        _localisation.LanguageChanged -= OnLanguageChanged;
        World.FindSystem<InterfaceSystem>()?.ReadsRightToLeft = false;
    }

    private void OnLanguageChanged(Language language) => Apply(language);

    private void Apply(Language? language)
    {
        var mirrored = language is not null && LocalizedFlexibleText.RightToLeftCodes.Contains(language.Code);
        World.GetSystem<InterfaceSystem>().ReadsRightToLeft = mirrored;
        if (mirrored == IsMirrored)
        {
            return;
        }
        IsMirrored = mirrored;
        foreach (var child in Owner.Children)
        {
            Mirror(child);
        }
    }

    private void Mirror(SceneObject node)
    {
        if (node.Get<KeepsItsSide>() is not null)
        {
            return;
        }
        // A list places its entries and a scroll view moves its content; the mirror leaves those places to them.
        if (node.Get<UiRect>() is { } rect && !IsPlacedByItsList(node))
        {
            var authored = _authored.TryGetValue(rect, out var known) ? known : _authored[rect] = Placement.Of(rect);
            (IsMirrored ? authored.Mirrored() : authored).ApplyTo(rect);
        }
        node.Get<CentredRow>()?.RightToLeft = IsMirrored;
        MirrorText(node);
        MirrorMotion(node);
        foreach (var child in node.Children)
        {
            Mirror(child);
        }
    }

    private static bool IsPlacedByItsList(SceneObject node) =>
        node.Parent is { } parent && (parent.Get<StackLayout>() is not null || parent.Get<ScrollView>()?.Content?.Owner == node);

    // A localised text takes its side from its language itself; a number or a clock takes it from the screen.
    private void MirrorText(SceneObject node)
    {
        if (node.Get<TextElement>() is { } text && node.Get<LocalizedFlexibleText>() is null)
        {
            var side = _authoredSides.TryGetValue(text, out var knownSide) ? knownSide : _authoredSides[text] = text.Alignment;
            text.Alignment = IsMirrored ? TextSides.Mirrored(side) : side;
        }
    }

    // What runs or points sideways: sliders, sideways lists, pictures of arrows and panels sliding in from a side.
    private void MirrorMotion(SceneObject node)
    {
        if (node.Get<Slider>() is { Direction: SliderDirection.LeftToRight or SliderDirection.RightToLeft } slider)
        {
            slider.Direction = IsMirrored ? SliderDirection.RightToLeft : SliderDirection.LeftToRight;
        }
        if (node.Get<StackLayout>() is { Direction: StackDirection.Horizontal } list)
        {
            list.RightToLeft = IsMirrored;
        }
        if (node.Get<ScrollView>() is { Horizontal: true } view)
        {
            view.RightToLeft = IsMirrored;
        }
        node.Get<FlipsWithReading>()?.Show(IsMirrored);
        if (node.Get<Image>() is { Fill: FillMethod.Horizontal or FillMethod.HorizontalFromRight } bar)
        {
            bar.Fill = IsMirrored ? FillMethod.HorizontalFromRight : FillMethod.Horizontal;
        }
        if (node.Get<UISliding>() is { slideType: SlideType.FromLeft or SlideType.FromRight } sliding)
        {
            var authoredFromRight = _authoredSlides.TryGetValue(sliding, out var known) ? known : _authoredSlides[sliding] = sliding.slideType == SlideType.FromRight;
            sliding.slideType = authoredFromRight != IsMirrored ? SlideType.FromRight : SlideType.FromLeft;
        }
    }

    private readonly record struct Placement(System.Numerics.Vector2 AnchorMin, System.Numerics.Vector2 AnchorMax, System.Numerics.Vector2 Pivot, System.Numerics.Vector2 Position)
    {
        public static Placement Of(UiRect rect) => new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);

        public Placement Mirrored() => new(AnchorMin with { X = 1 - AnchorMax.X }, AnchorMax with { X = 1 - AnchorMin.X }, Pivot with { X = 1 - Pivot.X }, Position with { X = -Position.X });

        public void ApplyTo(UiRect rect)
        {
            rect.Anchor(AnchorMin, AnchorMax);
            rect.Pivot = Pivot;
            rect.AnchoredPosition = Position;
        }
    }
}
