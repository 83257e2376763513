namespace NineMonths.Engine.Text;

/// <summary>Characters drawn as their mirror image in right-to-left runs, and the bracket pairs among them.</summary>
internal static class MirroredCharacters
{
    private static readonly Dictionary<char, char> Mirrors = new()
    {
        ['('] = ')',
        [')'] = '(',
        ['['] = ']',
        [']'] = '[',
        ['{'] = '}',
        ['}'] = '{',
        ['<'] = '>',
        ['>'] = '<',
        ['«'] = '»',
        ['»'] = '«',
        ['‹'] = '›',
        ['›'] = '‹',
        ['≤'] = '≥',
        ['≥'] = '≤',
    };

    /// <summary>The mirror image of <paramref name="c"/>, or <paramref name="c"/> itself.</summary>
    public static char Mirror(char c) => Mirrors.TryGetValue(c, out var mirrored) ? mirrored : c;

    /// <summary>True for an opening bracket of a pair.</summary>
    public static bool IsOpening(char c) => c is '(' or '[' or '{';

    /// <summary>The closing bracket that pairs with an opening one.</summary>
    public static char ClosingOf(char opening) => Mirror(opening);
}
