using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Minimap;

/// <summary>
/// The corner map: the town seen from above, painted once from its <see cref="Layout"/>, with the followed target at
/// the centre and an arrow for its heading, and the shown markers on top (far ones on the edge). The map turns with
/// the target's heading when <see cref="Rotates"/> is on, else it stays north-up and the arrow turns. Put it on an
/// object with a rectangle under a canvas; it builds its own pieces.
/// </summary>
public sealed class Minimap : Component
{
    private const float Border = 8f;
    private const float ArrowSize = 34f;
    private readonly List<Image> _markerImages = [];
    private readonly List<MinimapMarker> _shown = [];
    private MapLayout? _layout;
    private Image? _map;
    private SceneObject? _markers;
    private SceneObject? _arrow;
    private SceneObject? _view;

    /// <summary>The followed object: the walking character or the car.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>True: the map turns so the target's heading points up. False: north stays up.</summary>
    public bool Rotates { get; set; } = true;

    /// <summary>How many metres the map shows from its centre to its edge.</summary>
    public float ViewRadius { get; set; } = 60f;

    /// <summary>What the map shows; setting it paints the map again.</summary>
    public MapLayout? Layout
    {
        get => _layout;
        set
        {
            _layout = value;
            MapTexture = value is null ? null : MapPainter.Paint(value);
            if (_map is not null)
            {
                _map.Picture = MapTexture is null ? null : Sprite.Whole(MapTexture);
            }
        }
    }

    /// <summary>The painted map, or null without a layout.</summary>
    public Texture? MapTexture { get; private set; }

    /// <summary>The markers drawn in the last frame, in order.</summary>
    public IReadOnlyList<MinimapMarker> ShownMarkers => _shown;

    /// <summary>Puts a marker (back) on the map; it shows while its object is shown.</summary>
    public void AddMarker(MinimapMarker marker) => marker.IsRemoved = false;

    /// <summary>Takes a marker off the map, as a finished level step does; nothing happens for null.</summary>
    public void RemoveMarker(MinimapMarker? marker)
    {
        if (marker is not null)
        {
            marker.IsRemoved = true;
        }
    }

    /// <summary>Where a world point lands on the map now, in canvas units from the map's centre (+Y up).</summary>
    public Vector2 PlaceOf(Vector3 world) => Target is null
        ? Vector2.Zero
        : MinimapProjection.ToView(world, Target.Position, MinimapProjection.HeadingOf(Target.Forward), Rotates, UnitsPerMetre);

    private float HalfSize => Math.Max(1f, ((Owner.Get<UiRect>()?.Size.X ?? 320f) / 2) - Border);

    private float UnitsPerMetre => HalfSize / Math.Max(ViewRadius, 1f);

    /// <inheritdoc />
    protected override void OnCreated() => Build();

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (_map is null || _view is null)
        {
            return;
        }
        _view.IsActive = Target is not null;
        if (Target is null)
        {
            return;
        }
        var heading = MinimapProjection.HeadingOf(Target.Forward);
        PlaceMap(Target.Position, heading);
        OnScreenParts.Turn(_arrow!, MinimapProjection.ArrowTurn(heading, Rotates));
        PlaceMarkers();
    }

    private void Build()
    {
        if (Owner.Get<UiRect>() is null)
        {
            Owner.Add<UiRect>().Size = new Vector2(320, 320);
        }
        var frame = Owner.Get<Image>() ?? OnScreenParts.Picture(Owner, Color.White, 22);
        frame.Shadow ??= ShadowStyle.Soft;
        _view = Owner.CreateChild("View");
        var viewRect = _view.Add<UiRect>().Stretch(Border);
        viewRect.ClipsContent = true;
        OnScreenParts.Picture(_view, MapPainter.ColorOf(MapAreaKind.Ground), 0);
        var map = _view.CreateChild("Map");
        map.Add<UiRect>();
        _map = OnScreenParts.Picture(map, Color.White, 0, MapTexture is null ? null : Sprite.Whole(MapTexture));
        _arrow = OnScreenParts.Rect(_view, "Target", new Vector2(0.5f), Vector2.Zero, new Vector2(ArrowSize, ArrowSize));
        OnScreenParts.Picture(_arrow, Color.White, 0, Sprite.Whole(OnScreenPictures.Arrow()));
        // Markers draw over the target's arrow, so a goal in the same house is never hidden under her.
        _markers = _view.CreateChild("Markers");
        _markers.Add<UiRect>().Stretch();
    }

    private void PlaceMap(Vector3 target, float heading)
    {
        var layout = _layout;
        var rect = _map!.Owner.Get<UiRect>()!;
        if (layout is null)
        {
            rect.Size = Vector2.Zero;
            return;
        }
        var scale = UnitsPerMetre;
        rect.Size = new Vector2(layout.Width, layout.Depth) * scale;
        rect.Pivot = new Vector2((target.X - layout.MinX) / layout.Width, (target.Z - layout.MinZ) / layout.Depth);
        rect.AnchoredPosition = Vector2.Zero;
        OnScreenParts.Turn(_map.Owner, MinimapProjection.MapTurn(heading, Rotates));
    }

    private void PlaceMarkers()
    {
        _shown.Clear();
        var live = World.GetSystem<MinimapMarkers>().Live;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i].IsShown)
            {
                _shown.Add(live[i]);
            }
        }
        for (var i = 0; i < _shown.Count; i++)
        {
            var marker = _shown[i];
            var image = MarkerImage(i);
            image.Owner.IsActive = true;
            image.Color = marker.Color;
            image.CornerRadius = marker.Size / 2;
            var rect = image.Owner.Get<UiRect>()!;
            rect.Size = new Vector2(marker.Size);
            rect.AnchoredPosition = MinimapProjection.KeepClearOf(
                MinimapProjection.KeepInside(PlaceOf(marker.Owner.Position), HalfSize - (marker.Size / 2)), (ArrowSize + marker.Size) / 2);
        }
        for (var i = _shown.Count; i < _markerImages.Count; i++)
        {
            _markerImages[i].Owner.IsActive = false;
        }
    }

    private Image MarkerImage(int index)
    {
        while (_markerImages.Count <= index)
        {
            var holder = OnScreenParts.Rect(_markers!, $"Marker {_markerImages.Count}", new Vector2(0.5f), Vector2.Zero, new Vector2(26));
            var image = OnScreenParts.Picture(holder, Color.White);
            image.Shadow = new ShadowStyle(new Vector2(0, 2), 4, new Color(0, 0, 0, 0.3f));
            _markerImages.Add(image);
        }
        return _markerImages[index];
    }
}
