using System.Numerics;
using NineMonths.Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace NineMonths.Engine.UI;

/// <summary>
/// The immediate-mode panel of the debug tools: each call places one control below the last, in screen pixels from
/// the top left, draws it over every canvas and answers with its value after this frame's pointer. Scroll bars span
/// their whole range; the thumb's size is a share of that range and only sets how wide it is drawn.
/// </summary>
public sealed class DebugPanel
{
    private const float Margin = 12;
    private const float Gap = 6;
    private const float ControlHeight = 22;

    private static readonly Color TrackColor = new(0.16f, 0.15f, 0.22f, 0.9f);
    private static readonly Color ThumbColor = new(0.55f, 0.78f, 0.95f);
    private static readonly Color TickColor = new(0.98f, 0.72f, 0.62f);

    private readonly DebugPanelInput _input;
    private readonly ITextMeasurer _measurer;
    private readonly List<InterfaceDrawCommand> _commands = [];
    private int _nextControl;
    private float _widest;
    private Vector2? _start;

    internal DebugPanel(DebugPanelInput input, ITextMeasurer measurer)
    {
        _input = input;
        _measurer = measurer;
        Cursor = new Vector2(Margin, Margin);
    }

    /// <summary>Where the next control goes, in screen pixels from the top left.</summary>
    public Vector2 Cursor { get; set; }

    internal List<RectangleF> Areas { get; } = [];

    /// <summary>A line of text.</summary>
    public void Label(string text, TextStyle? style = null)
    {
        var used = style ?? TextStyle.Default;
        var height = _measurer.LineHeight("", used.FontSize);
        AddText(text, Cursor, used);
        Advance(_measurer.MeasureWidth(text, "", used.FontSize), height);
    }

    /// <summary>
    /// A horizontal scroll bar <paramref name="width"/> pixels wide showing <paramref name="value"/> between
    /// <paramref name="min"/> and <paramref name="max"/>; returns the value after the pointer moved the thumb.
    /// </summary>
    public float HorizontalScrollbar(float value, float thumbSize, float min, float max, float width = 200)
    {
        var area = new RectangleF(Cursor.X, Cursor.Y, width, ControlHeight * 0.7f);
        var range = max - min;
        var thumbWidth = range > 0 ? Math.Clamp(thumbSize / range, 0.05f, 1f) * width : width;
        if (_input.Drags(NextId(), area) is { } pointer && range > 0)
        {
            var share = Math.Clamp((pointer.X - area.X - (thumbWidth / 2)) / Math.Max(1, width - thumbWidth), 0f, 1f);
            value = min + (share * range);
        }
        var shown = range > 0 ? Math.Clamp((value - min) / range, 0f, 1f) : 0;
        AddBox(area, TrackColor, area.Height / 2);
        AddBox(new RectangleF(area.X + (shown * (width - thumbWidth)), area.Y, thumbWidth, area.Height), ThumbColor, area.Height / 2);
        Areas.Add(area);
        Advance(width, area.Height);
        return value;
    }

    /// <summary>A box with a caption that turns on and off when clicked; returns the state after this frame's click.</summary>
    public bool Toggle(bool value, string text, TextStyle? style = null)
    {
        var used = style ?? TextStyle.Default;
        var box = new RectangleF(Cursor.X, Cursor.Y, ControlHeight, ControlHeight);
        var captionWidth = _measurer.MeasureWidth(text, "", used.FontSize);
        var area = new RectangleF(box.X, box.Y, box.Width + Gap + captionWidth, box.Height);
        if (_input.Clicked(NextId(), area))
        {
            value = !value;
        }
        AddBox(box, TrackColor, 5);
        if (value)
        {
            AddBox(RectangleF.Inflate(box, -5, -5), TickColor, 3);
        }
        var textTop = box.Y + ((box.Height - _measurer.LineHeight("", used.FontSize)) / 2);
        AddText(text, new Vector2(box.Right + Gap, textTop), used);
        Areas.Add(area);
        Advance(area.Width, box.Height);
        return value;
    }

    /// <summary>The commands of the whole pass, a soft backing panel first.</summary>
    internal IEnumerable<InterfaceDrawCommand> Commands()
    {
        if (_commands.Count == 0)
        {
            yield break;
        }
        var start = _start ?? Cursor;
        var backing = new RectangleF(start.X - (Margin / 2), start.Y - (Margin / 2), _widest + Margin, Cursor.Y - start.Y + (Margin / 2));
        yield return Box(backing, new Color(0.07f, 0.07f, 0.12f, 0.72f), 10);
        foreach (var command in _commands)
        {
            yield return command;
        }
    }

    private int NextId() => _nextControl++;

    private void Advance(float width, float height)
    {
        _start ??= Cursor;
        _widest = Math.Max(_widest, Cursor.X - _start.Value.X + width);
        Cursor = new Vector2(Cursor.X, Cursor.Y + height + Gap);
    }

    private void AddText(string text, Vector2 position, TextStyle style) =>
        _commands.Add(new InterfaceText { Text = text, Position = position, FontSize = style.FontSize, Color = style.Color });

    private void AddBox(RectangleF area, Color color, float radius) => _commands.Add(Box(area, color, radius));

    private static InterfaceQuad Box(RectangleF area, Color color, float radius) => new()
    {
        Center = new Vector2(area.X + (area.Width / 2), area.Y + (area.Height / 2)),
        Size = new Vector2(area.Width, area.Height),
        Color = color,
        CornerRadius = radius,
    };
}
