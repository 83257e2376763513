using System.Text;

namespace NineMonths.Engine.Text;

/// <summary>
/// One paragraph of mixed left-to-right and right-to-left text with the embedding level of each character, worked
/// out once on the logical text so that each wrapped line can then be put into display order on its own.
/// </summary>
public sealed class BidiParagraph
{
    private readonly BidiClass[] _original;
    private readonly byte[] _levels;

    private BidiParagraph(string text, TextDirection direction, BidiClass[] original, byte[] levels)
    {
        Text = text;
        Direction = direction;
        _original = original;
        _levels = levels;
    }

    /// <summary>The paragraph in logical order, as it was given.</summary>
    public string Text { get; }

    /// <summary>The paragraph's direction: forced by the caller, else that of its first strong letter.</summary>
    public TextDirection Direction { get; }

    /// <summary>Works out the levels of <paramref name="text"/>; <paramref name="forced"/> overrides the direction.</summary>
    public static BidiParagraph Analyse(string text, TextDirection? forced = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var original = new BidiClass[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            original[i] = BidiClassifier.Classify(text[i]);
        }
        var direction = forced ?? BidiText.FirstStrongDirection(text) ?? TextDirection.LeftToRight;
        var levels = BidiResolver.ResolveLevels(text, original, direction == TextDirection.RightToLeft ? (byte)1 : (byte)0);
        return new BidiParagraph(text, direction, original, levels);
    }

    /// <summary>The embedding level of the character at <paramref name="index"/>: even runs left to right, odd right to left.</summary>
    public int LevelAt(int index) => _levels[index];

    /// <summary>The whole paragraph as one line in display order.</summary>
    public string ToDisplayOrder() => ReorderLine(0, Text.Length);

    /// <summary>The characters from <paramref name="start"/> for <paramref name="length"/> in display order, brackets mirrored.</summary>
    public string ReorderLine(int start, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start + length, Text.Length, nameof(length));
        var lineLevels = LineLevels(start, length);
        var clusters = Clusters(start, length);
        ReverseByLevel(clusters, lineLevels, start);
        var display = new StringBuilder(length);
        foreach (var (from, count) in clusters)
        {
            var odd = (lineLevels[from - start] & 1) == 1;
            display.Append(odd ? MirroredCharacters.Mirror(Text[from]) : Text[from]);
            display.Append(Text, from + 1, count - 1);
        }
        return display.ToString();
    }

    // Whitespace at the end of a line and before tabs takes the paragraph's level, so it stays at the line's edge.
    private byte[] LineLevels(int start, int length)
    {
        var levels = new byte[length];
        Array.Copy(_levels, start, levels, 0, length);
        var paragraphLevel = Direction == TextDirection.RightToLeft ? (byte)1 : (byte)0;
        var trailing = true;
        for (var i = length - 1; i >= 0; i--)
        {
            var type = _original[start + i];
            if (type is BidiClass.S or BidiClass.B)
            {
                levels[i] = paragraphLevel;
                trailing = true;
            }
            else if (trailing && type is BidiClass.WS or BidiClass.BN)
            {
                levels[i] = paragraphLevel;
            }
            else
            {
                trailing = false;
            }
        }
        return levels;
    }

    // A base character keeps its marks and a surrogate pair stays whole when runs are reversed.
    private List<(int From, int Count)> Clusters(int start, int length)
    {
        var clusters = new List<(int From, int Count)>();
        var end = start + length;
        var i = start;
        while (i < end)
        {
            var from = i++;
            while (i < end && (_original[i] == BidiClass.NSM || char.IsLowSurrogate(Text[i])))
            {
                i++;
            }
            clusters.Add((from, i - from));
        }
        return clusters;
    }

    private static void ReverseByLevel(List<(int From, int Count)> clusters, byte[] lineLevels, int start)
    {
        if (clusters.Count == 0)
        {
            return;
        }
        var highest = 0;
        var lowestOdd = int.MaxValue;
        foreach (var (from, _) in clusters)
        {
            int level = lineLevels[from - start];
            highest = Math.Max(highest, level);
            if ((level & 1) == 1)
            {
                lowestOdd = Math.Min(lowestOdd, level);
            }
        }
        for (var level = highest; level >= lowestOdd; level--)
        {
            var i = 0;
            while (i < clusters.Count)
            {
                if (lineLevels[clusters[i].From - start] < level)
                {
                    i++;
                    continue;
                }
                var runStart = i;
                while (i < clusters.Count && lineLevels[clusters[i].From - start] >= level)
                {
                    i++;
                }
                clusters.Reverse(runStart, i - runStart);
            }
        }
    }
}
