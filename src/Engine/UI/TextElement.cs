using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>
/// Text drawn in its rectangle with a font, size, colour and alignment, wrapped between words when
/// <see cref="WrapsLines"/> is set. <see cref="Text"/> is what the game set; <see cref="DisplayText"/> is what is drawn,
/// which a right-to-left component shapes and orders by overriding <see cref="PrepareForDisplay"/>.
/// </summary>
public abstract class TextElement : InterfaceElement
{
    private readonly List<InterfaceText> _drawn = [];
    private string _text = "";
    private TextDrawKey _drawnKey;
    private LineCountKey _lineCountKey;
    private int _lineCount;

    /// <summary>The text as the game set it.</summary>
    public string Text
    {
        get => _text;
        set
        {
            // Setting the same text again (a clock that shows the same minute) leaves its shaping and lines as they are.
            var text = value ?? "";
            if (string.Equals(text, _text, StringComparison.Ordinal))
            {
                return;
            }
            _text = text;
            DisplayText = PrepareForDisplay(_text);
        }
    }

    /// <summary>The characters drawn, left to right: <see cref="Text"/> unless a subclass shapes or reorders it.</summary>
    public string DisplayText { get; private set; } = "";

    /// <summary>The font's name, as the font library knows it; empty for the default font.</summary>
    public string FontName { get; set; } = "";

    /// <summary>The font size in canvas units.</summary>
    public float FontSize
    {
        get;
        set => field = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size must be above zero.");
    } = 36;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>True to break lines between words at the rectangle's width; line breaks in the text always break.</summary>
    public bool WrapsLines { get; set; } = true;

    /// <summary>
    /// True to draw the text smaller, down to <see cref="SmallestFitScale"/> of its size, when at its size its lines
    /// would stand out of its rectangle, as long words and long translations do; false lets it overflow.
    /// </summary>
    public bool ShrinksToFit
    {
        get;
        set
        {
            field = value;
            _drawnKey = default;
        }
    } = true;

    /// <summary>The smallest share of <see cref="FontSize"/> a text is shrunk to.</summary>
    public const float SmallestFitScale = 0.5f;

    /// <summary>True when the text is right-to-left script; the font library and the drawing read it.</summary>
    public bool IsRightToLeft { get; set; }

    /// <inheritdoc />
    public override bool TakesPointerInput { get; set; }

    /// <summary>Turns the text as set into the characters to draw; the default draws it unchanged.</summary>
    protected virtual string PrepareForDisplay(string text) => text;

    /// <summary>
    /// Breaks the drawn text into lines, each in drawing order, no wider than <paramref name="maxWidth"/> (null: no
    /// wrapping) as <paramref name="measure"/> gives widths. The default breaks between words from the left; a
    /// right-to-left text breaks its logical text and orders each line instead.
    /// </summary>
    protected virtual IReadOnlyList<string> BreakIntoLines(string displayText, float? maxWidth, Func<string, float> measure) =>
        TextLayout.Lines(displayText, maxWidth, measure);

    /// <summary>
    /// How many lines the shown text takes in a box <paramref name="width"/> canvas units wide, as <paramref name="measurer"/>
    /// measures it; worked out again only when the text, its font or the width changed, so asking every frame costs nothing.
    /// </summary>
    public int LinesIn(float width, ITextMeasurer measurer)
    {
        var key = new LineCountKey(DisplayText, FontName, FontSize, WrapsLines ? width : null, measurer);
        if (key != _lineCountKey)
        {
            _lineCountKey = key;
            _lineCount = CountLines(key.Width, measurer);
        }
        return _lineCount;
    }

    // On its own so the measuring closure is made only when the lines are counted again, not on every ask.
    private int CountLines(float? width, ITextMeasurer measurer) =>
        DisplayText.Length == 0 ? 0 : BreakIntoLines(DisplayText, width, line => measurer.MeasureWidth(line, FontName, FontSize)).Count;

    /// <summary>Shapes the text again, for when something <see cref="PrepareForDisplay"/> depends on has changed.</summary>
    protected void RefreshDisplayText()
    {
        DisplayText = PrepareForDisplay(_text);
        _drawnKey = default;
        _lineCountKey = default;
    }

    internal override void Emit(DrawContext context, RectFrame frame, float opacity)
    {
        if (DisplayText.Length == 0)
        {
            return;
        }
        var key = new TextDrawKey(DisplayText, FontName, FontSize, WrapsLines, Alignment, IsRightToLeft, context.Measurer, frame, DrawColor(opacity));
        if (key != _drawnKey)
        {
            if (OnlyMovedOrRecoloured(key))
            {
                MoveAndRecolour(key);
            }
            else
            {
                LayOut(key, frame);
            }
        }
        for (var i = 0; i < _drawn.Count; i++)
        {
            context.Commands.Add(_drawn[i]);
        }
    }

    // A label that follows something on screen, or fades, keeps its lines: only their place or colour changes.
    private bool OnlyMovedOrRecoloured(TextDrawKey key)
    {
        var (was, now) = (_drawnKey.Frame, key.Frame);
        return _drawn.Count > 0 && key with { Frame = was, Color = _drawnKey.Color } == _drawnKey && now.Size == was.Size && now.Pivot == was.Pivot &&
            now.ToScreen.M11 == was.ToScreen.M11 && now.ToScreen.M12 == was.ToScreen.M12 &&
            now.ToScreen.M21 == was.ToScreen.M21 && now.ToScreen.M22 == was.ToScreen.M22;
    }

    // The lines are shifted and tinted in place, so their commands (and the glyphs placed for them) are kept.
    private void MoveAndRecolour(TextDrawKey key)
    {
        var shift = key.Frame.ToScreen.Translation - _drawnKey.Frame.ToScreen.Translation;
        _drawnKey = key;
        foreach (var line in _drawn)
        {
            line.Position += shift;
            line.Color = key.Color;
        }
    }

    // Breaking into lines, measuring and making the commands happen only when something they depend on changed.
    private void LayOut(TextDrawKey key, RectFrame frame)
    {
        _drawnKey = key;
        _drawn.Clear();
        var scale = frame.ScaleY;
        var measurer = key.Measurer;
        var fit = 1f;
        var pixelSize = FontSize * scale;
        float Measure(string line) => measurer.MeasureWidth(line, FontName, pixelSize) / Math.Max(scale, 1e-6f);
        var lines = BreakIntoLines(DisplayText, WrapsLines ? frame.Size.X : null, Measure);
        var lineHeight = measurer.LineHeight(FontName, pixelSize) / Math.Max(scale, 1e-6f);
        while (ShrinksToFit && fit > SmallestFitScale && StandsOut(lines, lineHeight, frame.Size, Measure))
        {
            fit = Math.Max(SmallestFitScale, fit - 0.05f);
            pixelSize = FontSize * fit * scale;
            lines = BreakIntoLines(DisplayText, WrapsLines ? frame.Size.X : null, Measure);
            lineHeight = measurer.LineHeight(FontName, pixelSize) / Math.Max(scale, 1e-6f);
        }
        var min = frame.LocalMin;
        var top = min.Y + frame.Size.Y - VerticalGap(frame.Size.Y - (lineHeight * lines.Count));
        for (var i = 0; i < lines.Count; i++)
        {
            var x = min.X + HorizontalGap(frame.Size.X - Measure(lines[i]));
            var corner = Vector2.Transform(new Vector2(x, top - (i * lineHeight)), frame.ToScreen);
            _drawn.Add(new InterfaceText
            {
                Text = lines[i],
                Position = corner,
                FontName = FontName,
                FontSize = pixelSize,
                Color = key.Color,
                RotationDegrees = frame.ScreenRotationDegrees,
                IsRightToLeft = IsRightToLeft,
            });
        }
    }

    // A rectangle with no size holds no text to fit, so its text is drawn as it is.
    private static bool StandsOut(IReadOnlyList<string> lines, float lineHeight, Vector2 box, Func<string, float> measure)
    {
        if (box.X <= 0 || box.Y <= 0)
        {
            return false;
        }
        if (lines.Count * lineHeight > box.Y + 0.5f)
        {
            return true;
        }
        for (var i = 0; i < lines.Count; i++)
        {
            if (measure(lines[i]) > box.X + 0.5f)
            {
                return true;
            }
        }
        return false;
    }

    private float HorizontalGap(float free) => Alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.MiddleLeft or TextAlignment.BottomLeft => 0,
        TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.BottomRight => free,
        _ => free / 2,
    };

    private float VerticalGap(float free) => Alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.TopCenter or TextAlignment.TopRight => 0,
        TextAlignment.BottomLeft or TextAlignment.BottomCenter or TextAlignment.BottomRight => free,
        _ => free / 2,
    };

    /// <summary>What a line count depends on.</summary>
    private readonly record struct LineCountKey(string Text, string FontName, float FontSize, float? Width, ITextMeasurer? Measurer);
}
