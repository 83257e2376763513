using System.Buffers;

namespace NineMonths.Engine.Text;

/// <summary>
/// One paragraph of mixed left-to-right and right-to-left text with the embedding level of each character, worked
/// out once on the logical text so that each wrapped line can then be put into display order on its own.
/// </summary>
public sealed class BidiParagraph
{
    // Lines up to this long are put in order on the stack; longer ones borrow from the shared pools.
    private const int StackLimit = 256;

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
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var rented = length > StackLimit ? ArrayPool<char>.Shared.Rent(length) : null;
        var display = rented is null ? stackalloc char[length] : rented.AsSpan(0, length);
        ReorderLine(start, length, display);
        var line = new string(display);
        if (rented is not null)
        {
            ArrayPool<char>.Shared.Return(rented);
        }
        return line;
    }

    /// <summary>
    /// Writes the characters from <paramref name="start"/> for <paramref name="length"/> in display order, brackets
    /// mirrored, into <paramref name="display"/> (as long as the line), making nothing new on the way.
    /// </summary>
    public void ReorderLine(int start, int length, Span<char> display)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start + length, Text.Length, nameof(length));
        ArgumentOutOfRangeException.ThrowIfLessThan(display.Length, length, nameof(display));
        var rentedLevels = length > StackLimit ? ArrayPool<byte>.Shared.Rent(length) : null;
        var lineLevels = rentedLevels is null ? stackalloc byte[length] : rentedLevels.AsSpan(0, length);
        var rentedClusters = ArrayPool<(int From, int Count)>.Shared.Rent(Math.Max(length, 1));
        LineLevels(start, length, lineLevels);
        var clusters = rentedClusters.AsSpan(0, Clusters(start, length, rentedClusters));
        ReverseByLevel(clusters, lineLevels, start);
        var at = 0;
        foreach (var (from, count) in clusters)
        {
            var odd = (lineLevels[from - start] & 1) == 1;
            display[at] = odd ? MirroredCharacters.Mirror(Text[from]) : Text[from];
            Text.AsSpan(from + 1, count - 1).CopyTo(display[(at + 1)..]);
            at += count;
        }
        ArrayPool<(int From, int Count)>.Shared.Return(rentedClusters);
        if (rentedLevels is not null)
        {
            ArrayPool<byte>.Shared.Return(rentedLevels);
        }
    }

    // Whitespace at the end of a line and before tabs takes the paragraph's level, so it stays at the line's edge.
    private void LineLevels(int start, int length, Span<byte> levels)
    {
        _levels.AsSpan(start, length).CopyTo(levels);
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
    }

    // A base character keeps its marks and a surrogate pair stays whole when runs are reversed.
    private int Clusters(int start, int length, (int From, int Count)[] clusters)
    {
        var count = 0;
        var end = start + length;
        var i = start;
        while (i < end)
        {
            var from = i++;
            while (i < end && (_original[i] == BidiClass.NSM || char.IsLowSurrogate(Text[i])))
            {
                i++;
            }
            clusters[count++] = (from, i - from);
        }
        return count;
    }

    private static void ReverseByLevel(Span<(int From, int Count)> clusters, ReadOnlySpan<byte> lineLevels, int start)
    {
        if (clusters.Length == 0)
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
            while (i < clusters.Length)
            {
                if (lineLevels[clusters[i].From - start] < level)
                {
                    i++;
                    continue;
                }
                var runStart = i;
                while (i < clusters.Length && lineLevels[clusters[i].From - start] >= level)
                {
                    i++;
                }
                clusters[runStart..i].Reverse();
            }
        }
    }
}
