using System.Numerics;
using NineMonths.Engine.Text;

namespace NineMonths.Engine.UI;

/// <summary>
/// Text drawn in its rectangle with a font, size, colour and alignment, wrapped between words when
/// <see cref="WrapsLines"/> is set. <see cref="Text"/> is what the game set; <see cref="DisplayText"/> is what is drawn,
/// which a right-to-left component shapes and orders by overriding <see cref="PrepareForDisplay"/>.
/// </summary>
public abstract class TextElement : InterfaceElement
{
    private readonly List<InterfaceText> _drawn = [];
    private readonly List<InterfaceText> _kept = [];
    private readonly List<TextLineRange> _lines = [];
    private readonly TextWidths _widths = new();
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

    /// <summary>
    /// Shows the text <paramref name="source"/> shows, taking what it already prepared for drawing when this element
    /// prepares text the same way (a panel that mirrors another text shapes nothing again); its own lines are laid out
    /// for its own box and size.
    /// </summary>
    public void ShowTextOf(TextElement source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (string.Equals(source.Text, _text, StringComparison.Ordinal))
        {
            return;
        }
        if (TakePrepared(source))
        {
            _text = source.Text;
            DisplayText = source.DisplayText;
        }
        else
        {
            Text = source.Text;
        }
    }

    /// <summary>Takes what <paramref name="source"/> prepared for its text when it was prepared as this element would; false to prepare it anew.</summary>
    protected virtual bool TakePrepared(TextElement source) => false;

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
    /// Adds to <paramref name="lines"/> the lines of the shown text no wider than <paramref name="maxWidth"/> (null: no
    /// wrapping) as <paramref name="widths"/> measures them, each a range of the text with its width. The default
    /// breaks <see cref="DisplayText"/> between words from the left; a right-to-left text breaks its logical text.
    /// </summary>
    protected virtual void BreakIntoLines(float? maxWidth, TextWidths widths, List<TextLineRange> lines) =>
        TextLayout.Lines(DisplayText, maxWidth, widths, lines);

    /// <summary>
    /// The characters of a line <see cref="BreakIntoLines"/> made, in drawing order: <paramref name="previous"/> (the
    /// same line as last drawn) when they are the same, so an unchanged line keeps its string and its placed glyphs.
    /// </summary>
    protected virtual string LineText(TextLineRange line, string? previous) => line.TextIn(DisplayText, previous);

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

    private int CountLines(float? width, ITextMeasurer measurer)
    {
        if (DisplayText.Length == 0)
        {
            return 0;
        }
        _widths.Use(measurer, FontName, FontSize, 1);
        _lines.Clear();
        BreakIntoLines(width, _widths, _lines);
        return _lines.Count;
    }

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
    // The words are measured once at the full size: a smaller size scales those widths, and lines whose characters
    // did not change keep their strings (a typed letter makes only the last line anew); the commands are refilled.
    private void LayOut(TextDrawKey key, RectFrame frame)
    {
        _drawnKey = key;
        var scale = Math.Max(frame.ScaleY, 1e-6f);
        var measurer = key.Measurer;
        var box = frame.Size;
        var maxWidth = WrapsLines ? box.X : (float?)null;
        _widths.Use(measurer, FontName, FontSize * scale, scale);
        _lines.Clear();
        BreakIntoLines(maxWidth, _widths, _lines);
        var fit = 1f;
        var lineHeight = measurer.LineHeight(FontName, FontSize * scale) / scale;
        while (ShrinksToFit && fit > SmallestFitScale && StandsOut(lineHeight, box, fit))
        {
            fit = Math.Max(SmallestFitScale, fit - 0.05f);
            _lines.Clear();
            BreakIntoLines(maxWidth / fit, _widths, _lines);
            lineHeight = measurer.LineHeight(FontName, FontSize * fit * scale) / scale;
        }
        MakeCommands(key, frame, FontSize * fit * scale, scale, lineHeight);
    }

    private void MakeCommands(TextDrawKey key, RectFrame frame, float pixelSize, float scale, float lineHeight)
    {
        _kept.Clear();
        _kept.AddRange(_drawn);
        _drawn.Clear();
        var min = frame.LocalMin;
        var top = min.Y + frame.Size.Y - VerticalGap(frame.Size.Y - (lineHeight * _lines.Count));
        for (var i = 0; i < _lines.Count; i++)
        {
            var kept = i < _kept.Count ? _kept[i] : null;
            var text = LineText(_lines[i], kept?.Text);
            var x = min.X + HorizontalGap(frame.Size.X - (key.Measurer.MeasureWidth(text, FontName, pixelSize) / scale));
            var corner = Vector2.Transform(new Vector2(x, top - (i * lineHeight)), frame.ToScreen);
            var line = kept ?? new InterfaceText();
            line.Text = text;
            line.FontName = FontName;
            line.FontSize = pixelSize;
            line.RotationDegrees = frame.ScreenRotationDegrees;
            line.IsRightToLeft = IsRightToLeft;
            line.Position = corner;
            line.Color = key.Color;
            _drawn.Add(line);
        }
        _kept.Clear();
    }

    // A rectangle with no size holds no text to fit, so its text is drawn as it is.
    private bool StandsOut(float lineHeight, Vector2 box, float fit)
    {
        if (box.X <= 0 || box.Y <= 0)
        {
            return false;
        }
        if (_lines.Count * lineHeight > box.Y + 0.5f)
        {
            return true;
        }
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Width * fit > box.X + 0.5f)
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
