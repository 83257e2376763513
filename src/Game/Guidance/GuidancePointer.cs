using System.Globalization;
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Guidance;

/// <summary>
/// Leads the player to the current <see cref="GuidancePoint"/>: a ring with the distance floats over the point
/// wherever it is on screen, walls or not, and when the point is off the screen or behind the camera an arrow on the
/// screen's edge points the way to turn. <see cref="Build"/> makes it on a canvas of its own.
/// </summary>
public sealed class GuidancePointer : Component
{
    private static readonly Color Glow = Color.FromHex("#6FD3B4");
    private SceneObject? _from;

    /// <summary>The ring over the point while it is on screen.</summary>
    public SceneObject? Marker { get; private set; }

    /// <summary>The "UI_Texts" entry that writes the distance with its unit in the player's language.</summary>
    public const string DistanceEntry = "DISTANCE_METRES";

    /// <summary>The distance written under the ring, in whole metres.</summary>
    public RightToLeftText? Distance { get; private set; }

    private readonly LocalisedTextReference _distanceFormat = new(LocalizedFlexibleText.DefaultTable, DistanceEntry);
    private string _format = "";
    private float _shownMetres = float.NaN;

    /// <summary>The arrow on the screen's edge while the point is off screen.</summary>
    public SceneObject? EdgeArrow { get; private set; }

    /// <summary>Whom the distance is measured from; the shown object tagged "Player" (her, or the car while driven) when unset.</summary>
    public SceneObject? From { get; set; }

    /// <summary>The play interface the pointer belongs to: while it is hidden (the intro, a won level) so is the pointer.</summary>
    public SceneObject? ShownWith { get; set; }

    /// <summary>Within this many metres of the point, across the ground, she has arrived: the pointer hides.</summary>
    public float ArrivedWithin { get; set; } = 1.5f;

    /// <summary>How far in from the screen's edge the arrow stays, in canvas units.</summary>
    public float EdgeMargin { get; set; } = 80f;

    /// <summary>Makes the pointer's canvas under <paramref name="parent"/> (or as a root when null).</summary>
    public static GuidancePointer Build(World world, SceneObject? parent, string name = "GuidanceCanvas")
    {
        var canvas = parent?.CreateChild(name) ?? world.CreateObject(name);
        canvas.Add<Canvas>().SortOrder = 4;
        canvas.Add<UiRect>().Stretch();
        var pointer = canvas.Add<GuidancePointer>();
        var marker = OnScreenParts.Rect(canvas, "Marker", Vector2.Zero, Vector2.Zero, new Vector2(54));
        marker.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        var ring = OnScreenParts.Picture(marker, Glow with { A = 0.9f }, 27);
        ring.Shadow = ShadowStyle.Soft;
        var hole = OnScreenParts.Rect(marker, "Centre", new Vector2(0.5f), Vector2.Zero, new Vector2(26));
        OnScreenParts.Picture(hole, Color.White, 13);
        var label = OnScreenParts.Rect(marker, "Distance", new Vector2(0.5f, 0), new Vector2(0, -8), new Vector2(160, 40));
        label.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        pointer.Distance = DistanceLabel(label);
        pointer.Marker = marker;
        var arrow = OnScreenParts.Rect(canvas, "EdgeArrow", Vector2.Zero, Vector2.Zero, new Vector2(84));
        arrow.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        OnScreenParts.Picture(arrow, Glow, 0, Sprite.Whole(OnScreenPictures.WhiteArrow())).Shadow = ShadowStyle.Soft;
        pointer.EdgeArrow = arrow;
        marker.IsActive = arrow.IsActive = false;
        return pointer;
    }

    /// <summary>
    /// Where the pointer goes for a point seen at <paramref name="screen"/> (pixels from the top left, Z its depth in
    /// front of the camera) on a window of <paramref name="window"/> pixels drawn at <paramref name="scale"/> pixels a
    /// canvas unit: the place in canvas units from the bottom left, whether that is on the point itself, and the
    /// arrow's turn in degrees counter-clockwise from pointing up.
    /// </summary>
    public static (Vector2 At, bool OnPoint, float Turn) Place(Vector3 screen, Vector2 window, float scale, float margin)
    {
        var size = window / scale;
        var at = new Vector2(screen.X, window.Y - screen.Y) / scale;
        var inFront = screen.Z > 0.05f;
        if (inFront && at.X >= margin && at.X <= size.X - margin && at.Y >= margin && at.Y <= size.Y - margin)
        {
            return (at, true, 0);
        }
        var centre = size / 2;
        var way = at - centre;
        // Behind the camera the projection is mirrored through the middle of the screen.
        way = inFront ? way : -way;
        if (way.LengthSquared() < 1e-4f)
        {
            way = new Vector2(0, -1);
        }
        var half = Vector2.Max(centre - new Vector2(margin), Vector2.One);
        var reach = Math.Min(half.X / Math.Max(Math.Abs(way.X), 1e-4f), half.Y / Math.Max(Math.Abs(way.Y), 1e-4f));
        var turn = (MathF.Atan2(way.Y, way.X) * 180f / MathF.PI) - 90f;
        return (centre + (way * reach), false, turn < -180f ? turn + 360f : turn);
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        var point = World.GetSystem<GuidancePoints>().Current;
        var render = World.GetSystem<RenderSystem>();
        var camera = render.MainCamera;
        var from = FromObject();
        if (Marker is null || EdgeArrow is null || point is null || camera is null || ShownWith is { IsActiveInTree: false } || HasArrived(from, point))
        {
            Marker?.IsActive = false;
            EdgeArrow?.IsActive = false;
            return;
        }
        var window = new Vector2(Math.Max(render.ScreenWidth, 1), Math.Max(render.ScreenHeight, 1));
        var scale = Owner.FindInAncestors<Canvas>()?.ScaleFor(window) ?? 1f;
        var (at, onPoint, turn) = Place(camera.WorldToScreenPoint(point.Position), window, scale, EdgeMargin);
        Marker.IsActive = onPoint;
        EdgeArrow.IsActive = !onPoint;
        var shown = onPoint ? Marker : EdgeArrow;
        shown.Get<UiRect>()!.AnchoredPosition = at;
        if (!onPoint)
        {
            OnScreenParts.Turn(EdgeArrow, turn);
        }
        else if (from is not null)
        {
            ShowMetres(MathF.Round(Vector3.Distance(from.Position, point.Owner.Position)));
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled() => _distanceFormat.Subscribe(World, OnDistanceFormat);

    /// <inheritdoc />
    protected override void OnDisabled() => _distanceFormat.Unsubscribe(OnDistanceFormat);

    // The label draws in the language's font; the unit comes from the entry, put in front of or after the number.
    private static RightToLeftText DistanceLabel(SceneObject parent)
    {
        var holder = parent.CreateChild("Text");
        holder.Add<UiRect>().Stretch();
        var label = holder.Add<RightToLeftText>();
        label.FontName = FontCatalog.EnglishFont;
        label.FontSize = 30;
        label.Color = Color.White;
        holder.Add<LocalizedFontSetter>();
        return label;
    }

    // A new language rewrites a shown distance in the frame it arrives.
    private void OnDistanceFormat(string format)
    {
        _format = format;
        if (Distance is not null && !float.IsNaN(_shownMetres))
        {
            Distance.Text = Metres(format, _shownMetres);
        }
    }

    // The text is made again only when the whole metres change, in the frame they change, not every frame.
    private void ShowMetres(float metres)
    {
        if (Distance is null || _format.Length == 0 || metres == _shownMetres)
        {
            return;
        }
        _shownMetres = metres;
        Distance.Text = Metres(_format, metres);
    }

    // An entry whose places are broken shows the number alone rather than stopping the pointer.
    private static string Metres(string format, float metres)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, metres);
        }
        catch (FormatException)
        {
            return metres.ToString(CultureInfo.InvariantCulture);
        }
    }

    // Standing on the point (or in its cut-scene), she needs no lead to it.
    private bool HasArrived(SceneObject? from, GuidancePoint point)
    {
        if (from is null)
        {
            return false;
        }
        var across = from.Position - point.Owner.Position;
        return new Vector2(across.X, across.Z).Length() < ArrivedWithin;
    }

    private SceneObject? FromObject()
    {
        if (From is not null)
        {
            return From;
        }
        if (_from is not { IsActiveInTree: true, Tag: "Player" })
        {
            _from = World.FindWithTag("Player");
        }
        return _from;
    }
}
