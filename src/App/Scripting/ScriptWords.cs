/*
 * Turns one script line into words in a single left-to-right scan, with one builder, a quote flag
 * and an in-word flag shared by the loop and the local flush. Quotes toggle the flag and are
 * dropped, so `say "a b"c ""` gives `say`, `a bc` and an empty word.
 */
using System.Text;

namespace NineMonths.App.Scripting;

/// <summary>Splits a script line into words; double quotes keep spaces inside a word and \" writes a quote.</summary>
internal static class ScriptWords
{
    public static List<string> Split(string text, int lineNumber)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        var inWord = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // The escape counts only inside quotes; elsewhere a backslash is an ordinary
            // character.
            if (quoted && c == '\\' && i + 1 < text.Length && text[i + 1] is '"' or '\\')
            {
                word.Append(text[++i]);
            }
            else if (c == '"')
            {
                quoted = !quoted;
                // Marks a word even when nothing follows, so `""` survives as an empty argument.
                inWord = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                Flush();
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        if (quoted)
        {
            throw new ScriptFormatException(lineNumber, "a quoted text is not closed.");
        }
        Flush();
        return words;

        void Flush()
        {
            if (inWord)
            {
                words.Add(word.ToString());
            }
            word.Clear();
            inWord = false;
        }
    }
}
