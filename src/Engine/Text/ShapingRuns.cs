using System.Globalization;
using System.Text;

namespace NineMonths.Engine.Text;

/// <summary>
/// Cuts a line in display order into the stretches a shaping library shapes one at a time: a new stretch wherever the
/// font file or the direction changes. A right-to-left stretch is turned back into logical order, a letter's marks
/// after it, and its presentation forms back into letters, with a zero-width non-joiner wherever the forms show a
/// break in the joining, so the library joins exactly the letters the Arabic shaping joined. A splitter keeps its
/// stretches and refills them for the next line, so shaping a new line makes no lists of its own.
/// </summary>
public sealed class ShapingRuns
{
    private const int ZeroWidthNonJoiner = 0x200C;

    private readonly List<Cluster> _clusters = [];
    private readonly List<ShapingRun> _runs = [];
    private readonly List<ShapingRun> _spare = [];

    /// <summary>
    /// The stretches of <paramref name="line"/> in <paramref name="font"/>, left to right; characters no file draws are
    /// left out. They are this splitter's and hold until its next split.
    /// </summary>
    public IReadOnlyList<ShapingRun> Split(string line, FontAsset font)
    {
        _spare.AddRange(_runs);
        _runs.Clear();
        Clusters(line, font, _clusters);
        var i = 0;
        while (i < _clusters.Count)
        {
            var first = _clusters[i];
            var end = i + 1;
            while (end < _clusters.Count && _clusters[end].Face == first.Face && _clusters[end].RightToLeft == first.RightToLeft)
            {
                end++;
            }
            if (first.Face is { } face)
            {
                var run = Fresh(face, first.RightToLeft ? TextDirection.RightToLeft : TextDirection.LeftToRight);
                if (first.RightToLeft)
                {
                    RightToLeftRun(line, i, end, run);
                }
                else
                {
                    LeftToRightRun(line, i, end, run);
                }
                _runs.Add(run);
            }
            i = end;
        }
        return _runs;
    }

    private ShapingRun Fresh(FontFace face, TextDirection direction)
    {
        if (_spare.Count == 0)
        {
            return new ShapingRun(face, direction);
        }
        var run = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        (run.Face, run.Direction) = (face, direction);
        run.Codepoints.Clear();
        run.Clusters.Clear();
        return run;
    }

    // A letter with the marks that follow it in display order, drawn from one file.
    private readonly record struct Cluster(int Start, int Length, FontFace? Face, bool RightToLeft);

    private static void Clusters(string line, FontAsset font, List<Cluster> clusters)
    {
        clusters.Clear();
        var i = 0;
        while (i < line.Length)
        {
            var start = i;
            var rune = RuneAt(line, i, out var length);
            i += length;
            var face = font.FaceFor(LetterOf(line[start], rune.Value));
            while (i < line.Length && IsMark(RuneAt(line, i, out length)))
            {
                i += length;
            }
            clusters.Add(new Cluster(start, i - start, face, IsRightToLeft(line[start])));
        }
    }

    private void LeftToRightRun(string line, int from, int to, ShapingRun run)
    {
        for (var c = from; c < to; c++)
        {
            AddRunes(line, _clusters[c].Start, _clusters[c].Length, run);
        }
    }

    private void RightToLeftRun(string line, int from, int to, ShapingRun run)
    {
        var previous = (PresentedLetters?)null;
        for (var c = to - 1; c >= from; c--)
        {
            var cluster = _clusters[c];
            var letter = line[cluster.Start];
            if (ArabicLetterForms.TryGetLetters(letter, out var presented))
            {
                if (previous is { } before && BreakBetween(before, presented))
                {
                    Add(run, ZeroWidthNonJoiner, cluster.Start);
                }
                // The marks after a lam-alef ligature are the lam's, as they are written: between lam and alef.
                Add(run, presented.Letters[0], cluster.Start);
                AddRunes(line, cluster.Start + 1, cluster.Length - 1, run);
                for (var k = 1; k < presented.Letters.Length; k++)
                {
                    Add(run, presented.Letters[k], cluster.Start);
                }
                previous = presented;
            }
            else
            {
                AddRunes(line, cluster.Start, cluster.Length, run);
                previous = null;
            }
        }
    }

    // Two letters that could join but whose forms do not, as around a zero-width non-joiner the Arabic shaping dropped.
    private static bool BreakBetween(PresentedLetters before, PresentedLetters after) =>
        before.CanJoinNext && after.CanJoinPrevious && !(before.JoinsNext && after.JoinsPrevious);

    private static void AddRunes(string line, int start, int length, ShapingRun run)
    {
        var i = start;
        while (i < start + length)
        {
            Add(run, RuneAt(line, i, out var units).Value, i);
            i += units;
        }
    }

    private static void Add(ShapingRun run, int codepoint, int cluster)
    {
        run.Codepoints.Add(codepoint);
        run.Clusters.Add(cluster);
    }

    // A presentation form is drawn by the file that has its letter, since the library shapes the letter itself.
    private static int LetterOf(char first, int codepoint) =>
        ArabicLetterForms.TryGetLetters(first, out var presented) ? presented.Letters[0] : codepoint;

    // A broken surrogate pair stands as the replacement character rather than failing the line.
    private static Rune RuneAt(string line, int index, out int length)
    {
        Rune.DecodeFromUtf16(line.AsSpan(index), out var rune, out length);
        return rune;
    }

    // Hebrew and Arabic letters; digits, signs and brackets keep the left-to-right order the ordering gave them.
    private static bool IsRightToLeft(char c) => BidiClassifier.Classify(c) is BidiClass.R or BidiClass.AL;

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
}
