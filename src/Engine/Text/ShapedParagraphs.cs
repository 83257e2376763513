using System.Buffers;

namespace NineMonths.Engine.Text;

/// <summary>
/// The paragraphs of a shaped text in logical order, each with its direction and, when it holds right-to-left
/// letters, the levels that put its lines into display order; worked out once for a text, so breaking it again at
/// another width or size analyses nothing again.
/// </summary>
public sealed class ShapedParagraphs
{
    // Lines up to this long are put in order on the stack before they are compared with the line drawn before.
    private const int StackLimit = 256;

    private readonly List<Paragraph> _paragraphs = [];

    /// <summary>Splits <paramref name="shaped"/> at its line breaks; <paramref name="forced"/> fixes every paragraph's direction.</summary>
    public ShapedParagraphs(string shaped, TextDirection? forced)
    {
        ArgumentNullException.ThrowIfNull(shaped);
        Text = shaped;
        Forced = forced;
        var start = 0;
        while (start <= shaped.Length)
        {
            var length = ParagraphBreaks.LengthFrom(shaped, start, out var next);
            _paragraphs.Add(Analyse(shaped, start, length, forced));
            start = next;
        }
    }

    /// <summary>The shaped text in logical order.</summary>
    public string Text { get; }

    /// <summary>The direction every paragraph was given, or null when each takes its first strong letter's.</summary>
    public TextDirection? Forced { get; }

    /// <summary>
    /// Adds the lines of every paragraph to <paramref name="lines"/>, broken within <paramref name="maxWidth"/> (null:
    /// each paragraph one line) as <paramref name="widths"/> measures their pieces in display order.
    /// </summary>
    public void Break(float? maxWidth, DisplayOrderWidths widths, List<TextLineRange> lines)
    {
        foreach (var paragraph in _paragraphs)
        {
            widths.Use(paragraph.Direction, paragraph.Levels is not null);
            if (maxWidth is { } width)
            {
                TextWrapper.Wrap(Text, paragraph.Start, paragraph.Length, width, widths, lines);
            }
            else
            {
                lines.Add(new TextLineRange(paragraph.Start, paragraph.Length, widths.Piece(Text.AsSpan(paragraph.Start, paragraph.Length))));
            }
        }
    }

    /// <summary>The whole text in display order, each paragraph ordered on its own, as <see cref="BidiText.ToDisplayOrder"/> gives it.</summary>
    public string DisplayOrder()
    {
        if (_paragraphs.TrueForAll(paragraph => paragraph.Levels is null))
        {
            return Text;
        }
        // A carriage return left inside a paragraph is kept where the whole-text ordering keeps it.
        if (Text.Contains('\r'))
        {
            return BidiText.ToDisplayOrder(Text, Forced);
        }
        return string.Create(Text.Length, this, static (display, paragraphs) => paragraphs.WriteDisplayOrder(display));
    }

    private void WriteDisplayOrder(Span<char> display)
    {
        foreach (var paragraph in _paragraphs)
        {
            var into = display.Slice(paragraph.Start, paragraph.Length);
            if (paragraph.Levels is null)
            {
                Text.AsSpan(paragraph.Start, paragraph.Length).CopyTo(into);
            }
            else
            {
                paragraph.Levels.ReorderLine(0, paragraph.Length, into);
            }
            if (paragraph.Start + paragraph.Length < display.Length)
            {
                display[paragraph.Start + paragraph.Length] = '\n';
            }
        }
    }

    /// <summary>The direction of the paragraph <paramref name="line"/> belongs to.</summary>
    public TextDirection DirectionOf(TextLineRange line) => ParagraphOf(line).Direction;

    /// <summary>The characters of <paramref name="line"/> in display order; <paramref name="previous"/> when they are the same.</summary>
    public string LineText(TextLineRange line, string? previous)
    {
        var paragraph = ParagraphOf(line);
        if (paragraph.Levels is null)
        {
            return line.TextIn(Text, previous);
        }
        var rented = line.Length > StackLimit ? ArrayPool<char>.Shared.Rent(line.Length) : null;
        var display = rented is null ? stackalloc char[line.Length] : rented.AsSpan(0, line.Length);
        paragraph.Levels.ReorderLine(line.Start - paragraph.Start, line.Length, display);
        var text = previous is not null && display.SequenceEqual(previous) ? previous : new string(display);
        if (rented is not null)
        {
            ArrayPool<char>.Shared.Return(rented);
        }
        return text;
    }

    private Paragraph ParagraphOf(TextLineRange line)
    {
        for (var i = _paragraphs.Count - 1; i > 0; i--)
        {
            if (_paragraphs[i].Start <= line.Start)
            {
                return _paragraphs[i];
            }
        }
        return _paragraphs[0];
    }

    // A paragraph without right-to-left letters reads in its logical order and needs no levels.
    private static Paragraph Analyse(string text, int start, int length, TextDirection? forced)
    {
        var characters = text.AsSpan(start, length);
        var plain = forced != TextDirection.RightToLeft && !ContainsRightToLeft(characters);
        if (plain)
        {
            return new Paragraph(start, length, TextDirection.LeftToRight, null);
        }
        var levels = BidiParagraph.Analyse(characters.ToString(), forced);
        return new Paragraph(start, length, levels.Direction, levels);
    }

    private static bool ContainsRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (BidiClassifier.IsRightToLeft(BidiClassifier.Classify(c)))
            {
                return true;
            }
        }
        return false;
    }

    private readonly record struct Paragraph(int Start, int Length, TextDirection Direction, BidiParagraph? Levels);
}
