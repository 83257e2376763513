/*
 * Turns the character types of one paragraph into embedding levels, with ResolveLevels as the way
 * in. It runs passes over one working array that each rewrites in place: weak types, then
 * brackets, then neutrals, and last a level per character. The order is fixed, because each pass
 * relies on the types the earlier ones left; after the neutrals only L, R, EN and AN remain. No
 * state outlives a call.
 */
namespace NineMonths.Engine.Text;

/// <summary>
/// Resolves the embedding level of every character of one paragraph: weak types, bracket pairs, neutrals and
/// implicit levels, with no explicit embeddings.
/// </summary>
internal static class BidiResolver
{
    public static byte[] ResolveLevels(string text, BidiClass[] original, byte paragraphLevel)
    {
        // The passes overwrite types, but BidiParagraph keeps the caller's array for line ends and
        // clusters, and SetBracket needs it to find marks, which the first weak loop erases from
        // the copy.
        var types = (BidiClass[])original.Clone();
        // Stands for the text beyond both ends of the paragraph: L for level 0, R for level 1.
        var edge = (paragraphLevel & 1) == 1 ? BidiClass.R : BidiClass.L;
        ResolveWeak(types, edge);
        ResolveBrackets(text, original, types, edge);
        ResolveNeutrals(types, edge);
        var levels = new byte[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            levels[i] = ImplicitLevel(types[i], paragraphLevel);
        }
        return levels;
    }

    private static void ResolveWeak(BidiClass[] t, BidiClass edge)
    {
        // Marks take the type of what they sit on; boundary neutrals are left out of the weak rules.
        var previous = edge;
        // A mark at the very start takes the edge type. A BN does not update the previous type, so
        // a mark after a zero-width joiner still follows the letter before the joiner.
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] == BidiClass.NSM)
            {
                t[i] = previous;
            }
            else if (t[i] != BidiClass.BN)
            {
                previous = t[i];
            }
        }
        // European digits after Arabic letters are Arabic numbers; Arabic letters then count as right to left.
        var lastStrong = edge;
        // Has to run while AL and R still differ: 12 after an Arabic letter becomes AN, but after
        // a Hebrew letter it stays EN.
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                lastStrong = t[i];
            }
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.AL)
            {
                t[i] = BidiClass.AN;
            }
        }
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] == BidiClass.AL)
            {
                t[i] = BidiClass.R;
            }
        }
        // Separators go before terminators. In 5%,5 the comma sees ET on its left and is not
        // joined; with the percent sign already turned into EN it would be.
        ResolveSeparators(t);
        ResolveTerminators(t);
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
            {
                t[i] = BidiClass.ON;
            }
        }
        // European digits in left-to-right context are left-to-right text.
        lastStrong = edge;
        // Runs last so that signs absorbed into a number go with it: in "cost $5" the dollar sign
        // became EN above and now turns into L together with the 5.
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R)
            {
                lastStrong = t[i];
            }
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.L)
            {
                t[i] = BidiClass.L;
            }
        }
    }

    // A single separator between two numbers of one kind joins them: 1,000 and 3.5 stay one number.
    private static void ResolveSeparators(BidiClass[] t)
    {
        // The first and last characters lack a neighbour on one side and are skipped. In 1,,2 each
        // comma sees the other one, so neither joins.
        for (var i = 1; i < t.Length - 1; i++)
        {
            var before = t[i - 1];
            var after = t[i + 1];
            if (before == BidiClass.EN && after == BidiClass.EN && t[i] is BidiClass.ES or BidiClass.CS)
            {
                t[i] = BidiClass.EN;
            }
            else if (before == BidiClass.AN && after == BidiClass.AN && t[i] == BidiClass.CS)
            {
                t[i] = BidiClass.AN;
            }
        }
    }

    // Currency and percent signs next to a European number belong to it.
    private static void ResolveTerminators(BidiClass[] t)
    {
        var i = 0;
        while (i < t.Length)
        {
            if (t[i] != BidiClass.ET)
            {
                i++;
                continue;
            }
            var start = i;
            while (i < t.Length && t[i] is BidiClass.ET or BidiClass.BN)
            {
                i++;
            }
            // One adjacent number on either side claims the whole run, so both signs of $$5 become
            // EN.
            var touchesNumber = (start > 0 && t[start - 1] == BidiClass.EN) || (i < t.Length && t[i] == BidiClass.EN);
            if (touchesNumber)
            {
                Array.Fill(t, BidiClass.EN, start, i - start);
            }
        }
    }

    // A bracket pair takes the direction of the text inside it, so both brackets face the same way.
    private static void ResolveBrackets(string text, BidiClass[] original, BidiClass[] t, BidiClass edge)
    {
        // Pairs come sorted by opening position, so an outer pair is settled before the inner
        // ones, whose StrongBefore may then read the outer bracket's new type.
        foreach (var (open, close) in BracketPairs(text, t))
        {
            var inside = StrongInside(t, open, close, edge);
            if (inside is null)
            {
                continue;
            }
            // In a left-to-right paragraph, brackets around Hebrew become R after a Hebrew word
            // but L after a Latin one; any L inside makes them L at once.
            var resolved = inside == edge ? edge : StrongBefore(t, open, edge) == inside ? inside.Value : edge;
            SetBracket(original, t, open, resolved);
            SetBracket(original, t, close, resolved);
        }
    }

    private static List<(int Open, int Close)> BracketPairs(string text, BidiClass[] t)
    {
        var pairs = new List<(int Open, int Close)>();
        var openings = new List<int>();
        // The scan ends once 63 openings are pending; pairs found up to then are still returned.
        for (var i = 0; i < text.Length && openings.Count < 63; i++)
        {
            if (t[i] != BidiClass.ON)
            {
                continue;
            }
            if (MirroredCharacters.IsOpening(text[i]))
            {
                openings.Add(i);
                continue;
            }
            for (var k = openings.Count - 1; k >= 0; k--)
            {
                if (MirroredCharacters.ClosingOf(text[openings[k]]) == text[i])
                {
                    pairs.Add((openings[k], i));
                    // Openings after the matched one are discarded too: in ( [ ) the square
                    // bracket can no longer pair with a later ].
                    openings.RemoveRange(k, openings.Count - k);
                    break;
                }
            }
        }
        pairs.Sort((a, b) => a.Open.CompareTo(b.Open));
        return pairs;
    }

    /// <summary>
    /// Returns the edge type if it occurs inside, otherwise the opposite direction, or null when
    /// nothing strong is there; the pair is then left to ResolveNeutrals.
    /// </summary>
    private static BidiClass? StrongInside(BidiClass[] t, int open, int close, BidiClass edge)
    {
        BidiClass? found = null;
        for (var i = open + 1; i < close; i++)
        {
            var strong = AsStrong(t[i]);
            if (strong == edge)
            {
                return edge;
            }
            found ??= strong;
        }
        return found;
    }

    private static BidiClass StrongBefore(BidiClass[] t, int index, BidiClass edge)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (AsStrong(t[i]) is { } strong)
            {
                return strong;
            }
        }
        return edge;
    }

    private static void SetBracket(BidiClass[] original, BidiClass[] t, int index, BidiClass type)
    {
        t[index] = type;
        // Marks on a bracket took its ON type in the weak pass, so they are updated with it.
        for (var i = index + 1; i < t.Length && original[i] == BidiClass.NSM; i++)
        {
            t[i] = type;
        }
    }

    // Runs of neutrals between two sides of one direction take it; otherwise the paragraph's direction.
    private static void ResolveNeutrals(BidiClass[] t, BidiClass edge)
    {
        var i = 0;
        while (i < t.Length)
        {
            if (!IsNeutral(t[i]))
            {
                i++;
                continue;
            }
            var start = i;
            while (i < t.Length && IsNeutral(t[i]))
            {
                i++;
            }
            // Numbers count as R here: in a left-to-right paragraph the space between a Hebrew
            // word and 12 becomes R. Digits after Latin text are already L.
            var before = start > 0 ? AsStrong(t[start - 1]) ?? edge : edge;
            var after = i < t.Length ? AsStrong(t[i]) ?? edge : edge;
            Array.Fill(t, before == after ? before : edge, start, i - start);
        }
    }

    private static bool IsNeutral(BidiClass type) =>
        type is BidiClass.ON or BidiClass.WS or BidiClass.S or BidiClass.B or BidiClass.BN;

    private static BidiClass? AsStrong(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.AL or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => null,
    };

    /// <summary>
    /// Left-to-right text needs an even level and right-to-left an odd one. At paragraph level 0
    /// Hebrew gets 1 and a number beside it 2; at level 1 Hebrew stays 1 while Latin text and
    /// numbers get 2.
    /// </summary>
    private static byte ImplicitLevel(BidiClass type, byte paragraphLevel)
    {
        if ((paragraphLevel & 1) == 0)
        {
            return type switch
            {
                BidiClass.R => (byte)(paragraphLevel + 1),
                BidiClass.AN or BidiClass.EN => (byte)(paragraphLevel + 2),
                _ => paragraphLevel,
            };
        }
        return type is BidiClass.L or BidiClass.EN or BidiClass.AN ? (byte)(paragraphLevel + 1) : paragraphLevel;
    }
}
