namespace NineMonths.Engine.Text;

/// <summary>The contextual presentation forms of the Arabic, Persian and Urdu letters, and the lam-alef ligatures.</summary>
internal static class ArabicLetterForms
{
    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';
    private const char ZeroWidthJoiner = '\u200D';

    private static readonly Dictionary<char, LetterForms> Forms = [];

    // Isolated and final forms of lam followed by alef with madda, hamza above, hamza below, and plain alef.
    private static readonly Dictionary<char, (char Isolated, char Final)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    static ArabicLetterForms()
    {
        // Letter, isolated, final, initial, medial; 0 where the letter has no such form.
        Add(0x0621, 0xFE80, 0, 0, 0); // hamza
        Add(0x0622, 0xFE81, 0xFE82, 0, 0); // alef with madda above
        Add(0x0623, 0xFE83, 0xFE84, 0, 0); // alef with hamza above
        Add(0x0624, 0xFE85, 0xFE86, 0, 0); // waw with hamza above
        Add(0x0625, 0xFE87, 0xFE88, 0, 0); // alef with hamza below
        Add(0x0626, 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C); // yeh with hamza above
        Add(0x0627, 0xFE8D, 0xFE8E, 0, 0); // alef
        Add(0x0628, 0xFE8F, 0xFE90, 0xFE91, 0xFE92); // beh
        Add(0x0629, 0xFE93, 0xFE94, 0, 0); // teh marbuta
        Add(0x062A, 0xFE95, 0xFE96, 0xFE97, 0xFE98); // teh
        Add(0x062B, 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C); // theh
        Add(0x062C, 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0); // jeem
        Add(0x062D, 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4); // hah
        Add(0x062E, 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8); // khah
        Add(0x062F, 0xFEA9, 0xFEAA, 0, 0); // dal
        Add(0x0630, 0xFEAB, 0xFEAC, 0, 0); // thal
        Add(0x0631, 0xFEAD, 0xFEAE, 0, 0); // reh
        Add(0x0632, 0xFEAF, 0xFEB0, 0, 0); // zain
        Add(0x0633, 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4); // seen
        Add(0x0634, 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8); // sheen
        Add(0x0635, 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC); // sad
        Add(0x0636, 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0); // dad
        Add(0x0637, 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4); // tah
        Add(0x0638, 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8); // zah
        Add(0x0639, 0xFEC9, 0xFECA, 0xFECB, 0xFECC); // ain
        Add(0x063A, 0xFECD, 0xFECE, 0xFECF, 0xFED0); // ghain
        Add(0x0641, 0xFED1, 0xFED2, 0xFED3, 0xFED4); // feh
        Add(0x0642, 0xFED5, 0xFED6, 0xFED7, 0xFED8); // qaf
        Add(0x0643, 0xFED9, 0xFEDA, 0xFEDB, 0xFEDC); // kaf
        Add(0x0644, 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0); // lam
        Add(0x0645, 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4); // meem
        Add(0x0646, 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8); // noon
        Add(0x0647, 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC); // heh
        Add(0x0648, 0xFEED, 0xFEEE, 0, 0); // waw
        Add(0x0649, 0xFEEF, 0xFEF0, 0xFBE8, 0xFBE9); // alef maksura
        Add(0x064A, 0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4); // yeh
        Add(0x0671, 0xFB50, 0xFB51, 0, 0); // alef wasla
        Add(0x0677, 0xFBDD, 0, 0, 0); // u with hamza above
        Add(0x0679, 0xFB66, 0xFB67, 0xFB68, 0xFB69); // tteh
        Add(0x067A, 0xFB5E, 0xFB5F, 0xFB60, 0xFB61); // tteheh
        Add(0x067B, 0xFB52, 0xFB53, 0xFB54, 0xFB55); // beeh
        Add(0x067E, 0xFB56, 0xFB57, 0xFB58, 0xFB59); // peh
        Add(0x067F, 0xFB62, 0xFB63, 0xFB64, 0xFB65); // teheh
        Add(0x0680, 0xFB5A, 0xFB5B, 0xFB5C, 0xFB5D); // beheh
        Add(0x0683, 0xFB76, 0xFB77, 0xFB78, 0xFB79); // nyeh
        Add(0x0684, 0xFB72, 0xFB73, 0xFB74, 0xFB75); // dyeh
        Add(0x0686, 0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D); // tcheh
        Add(0x0687, 0xFB7E, 0xFB7F, 0xFB80, 0xFB81); // tcheheh
        Add(0x0688, 0xFB88, 0xFB89, 0, 0); // ddal
        Add(0x068C, 0xFB84, 0xFB85, 0, 0); // dahal
        Add(0x068D, 0xFB82, 0xFB83, 0, 0); // ddahal
        Add(0x068E, 0xFB86, 0xFB87, 0, 0); // dul
        Add(0x0691, 0xFB8C, 0xFB8D, 0, 0); // rreh
        Add(0x0698, 0xFB8A, 0xFB8B, 0, 0); // jeh
        Add(0x06A4, 0xFB6A, 0xFB6B, 0xFB6C, 0xFB6D); // veh
        Add(0x06A6, 0xFB6E, 0xFB6F, 0xFB70, 0xFB71); // peheh
        Add(0x06A9, 0xFB8E, 0xFB8F, 0xFB90, 0xFB91); // keheh
        Add(0x06AD, 0xFBD3, 0xFBD4, 0xFBD5, 0xFBD6); // ng
        Add(0x06AF, 0xFB92, 0xFB93, 0xFB94, 0xFB95); // gaf
        Add(0x06B1, 0xFB9A, 0xFB9B, 0xFB9C, 0xFB9D); // ngoeh
        Add(0x06B3, 0xFB96, 0xFB97, 0xFB98, 0xFB99); // gueh
        Add(0x06BA, 0xFB9E, 0xFB9F, 0, 0); // noon ghunna
        Add(0x06BB, 0xFBA0, 0xFBA1, 0xFBA2, 0xFBA3); // rnoon
        Add(0x06BE, 0xFBAA, 0xFBAB, 0xFBAC, 0xFBAD); // heh doachashmee
        Add(0x06C0, 0xFBA4, 0xFBA5, 0, 0); // heh with yeh above
        Add(0x06C1, 0xFBA6, 0xFBA7, 0xFBA8, 0xFBA9); // heh goal
        Add(0x06C5, 0xFBE0, 0xFBE1, 0, 0); // kirghiz oe
        Add(0x06C6, 0xFBD9, 0xFBDA, 0, 0); // oe
        Add(0x06C7, 0xFBD7, 0xFBD8, 0, 0); // u
        Add(0x06C8, 0xFBDB, 0xFBDC, 0, 0); // yu
        Add(0x06C9, 0xFBE2, 0xFBE3, 0, 0); // kirghiz yu
        Add(0x06CB, 0xFBDE, 0xFBDF, 0, 0); // ve
        Add(0x06CC, 0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF); // farsi yeh
        Add(0x06D0, 0xFBE4, 0xFBE5, 0xFBE6, 0xFBE7); // e
        Add(0x06D2, 0xFBAE, 0xFBAF, 0, 0); // yeh barree
        Add(0x06D3, 0xFBB0, 0xFBB1, 0, 0); // yeh barree with hamza above
    }

    /// <summary>Every presentation form and lam-alef ligature that shaping can produce.</summary>
    public static IEnumerable<char> AllForms =>
        Forms.Values.SelectMany(f => new[] { f.Isolated, f.Final, f.Initial, f.Medial })
            .Concat(LamAlef.Values.SelectMany(pair => new[] { pair.Isolated, pair.Final }))
            .Where(c => c != '\0')
            .Distinct();

    /// <summary>The forms of a letter, or false for a character that does not change shape.</summary>
    public static bool TryGet(char letter, out LetterForms forms) => Forms.TryGetValue(letter, out forms);

    /// <summary>True for the letters and characters that connect to the letter after them.</summary>
    public static bool JoinsForward(char c) =>
        c is Tatweel or ZeroWidthJoiner || (Forms.TryGetValue(c, out var forms) && forms.Initial != 0);

    /// <summary>True for the letters and characters that connect to the letter before them.</summary>
    public static bool JoinsBackward(char c) =>
        c is Tatweel or ZeroWidthJoiner || (Forms.TryGetValue(c, out var forms) && forms.Final != 0);

    /// <summary>The lam-alef ligature for a lam followed by <paramref name="alef"/>, if there is one.</summary>
    public static bool TryGetLamAlef(char lam, char alef, bool joinedToPrevious, out char ligature)
    {
        if (lam == Lam && LamAlef.TryGetValue(alef, out var pair))
        {
            ligature = joinedToPrevious ? pair.Final : pair.Isolated;
            return true;
        }
        ligature = '\0';
        return false;
    }

    /// <summary>True for any Arabic-script letter, in the base block or as a presentation form.</summary>
    public static bool IsArabicLetter(char c) =>
        (c is >= '\u0620' and <= '\u064A' or >= '\u066E' and <= '\u06D3' or '\u06D5' or >= '\u06EE' and <= '\u06FF'
            or >= '\u0750' and <= '\u077F' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC')
        && char.IsLetter(c);

    /// <summary>
    /// The letters a presentation form or lam-alef ligature stands for, and which of its neighbours it joins; false
    /// for a character that is not a form.
    /// </summary>
    public static bool TryGetLetters(char form, out PresentedLetters letters) => Presented.Value.TryGetValue(form, out letters);

    private static readonly Lazy<Dictionary<char, PresentedLetters>> Presented = new(() =>
    {
        var map = new Dictionary<char, PresentedLetters>();
        foreach (var (letter, forms) in Forms)
        {
            var text = letter.ToString();
            var (before, after) = (forms.Final != 0, forms.Initial != 0);
            AddForm(map, forms.Isolated, new PresentedLetters(text, false, false, before, after));
            AddForm(map, forms.Final, new PresentedLetters(text, true, false, before, after));
            AddForm(map, forms.Initial, new PresentedLetters(text, false, true, before, after));
            AddForm(map, forms.Medial, new PresentedLetters(text, true, true, before, after));
        }
        foreach (var (alef, pair) in LamAlef)
        {
            var text = $"{Lam}{alef}";
            map[pair.Isolated] = new PresentedLetters(text, false, false, true, false);
            map[pair.Final] = new PresentedLetters(text, true, false, true, false);
        }
        return map;
    });

    private static void AddForm(Dictionary<char, PresentedLetters> map, char form, PresentedLetters letters)
    {
        if (form != '\0')
        {
            map.TryAdd(form, letters);
        }
    }

    private static void Add(int letter, int isolated, int final, int initial, int medial) =>
        Forms[(char)letter] = new LetterForms((char)isolated, (char)final, (char)initial, (char)medial);
}
