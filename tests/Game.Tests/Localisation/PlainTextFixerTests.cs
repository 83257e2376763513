/*
 * Tests the components that prepare Arabic and Persian for plain texts, which need letters already
 * joined and in display order. The constructor builds a world with one table entry in five
 * languages, records its log lines in _log and steps past the localisation system's start. Tests
 * then pick a language with Select, show the entry through ShowEntry or make bare labels with
 * Plain, and compare both the text and the logged lines. Dispose releases the world before
 * deleting the folder it read from.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Game.Tests.Localisation;

public sealed class PlainTextFixerTests : IDisposable
{
    // "الإعدادات" and "تنظیمات" joined and put in display order, as a plain text must be given them.
    private const string ArabicShaped = "\uFE95\uFE8D\uFEA9\uFE8D\uFEAA\uFECB\uFEF9\uFE8D";
    private const string PersianShaped = "\uFE95\uFE8E\uFEE4\uFBFF\uFEC8\uFEE8\uFE97";

    private readonly string _folder = Directory.CreateTempSubdirectory("nine-months-plain-texts-").FullName;
    private readonly World _world = new();
    private readonly List<string> _log = [];

    public PlainTextFixerTests()
    {
        File.WriteAllText(Path.Combine(_folder, "UI_Texts.csv"), "key,ar,en,fa,ur,he\nSETTINGS,الإعدادات,Settings,تنظیمات,ترتیبات,הגדרות\n");
        _world.GetSystem<LocalisationSystem>().TableFolder = _folder;
        // The sink keeps the message and drops its first argument, so tests compare bare lines.
        _world.Log.AddSink((_, line) => _log.Add(line));
        _world.Scenes.Registry.Register("Screen", _ => { });
        _world.Scenes.Open("Screen");
        // One frame beyond StartFrames, so that the localisation system has finished starting
        // before a test selects a language or shows an entry.
        _world.StepFrames(LocalisationSystem.StartFrames + 1);
    }

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Urdu and Hebrew are right to left too but pass through unchanged. The locale and "Fixed"
    /// lines are logged just for the two shaped languages, while "Legacy text value" appears in all
    /// five rows.
    /// </summary>
    [Theory]
    [InlineData("ar", ArabicShaped, true)]
    [InlineData("fa", PersianShaped, true)]
    [InlineData("en", "Settings", false)]
    [InlineData("ur", "ترتیبات", false)]
    [InlineData("he", "הגדרות", false)]
    public void The_entry_is_shaped_for_arabic_and_persian_only(string code, string shown, bool logsTheFix)
    {
        Select(code);
        var (text, _) = ShowEntry();

        Assert.Equal(shown, text.Text);
        Assert.Equal(logsTheFix, _log.Contains("Current locale: " + code));
        Assert.Equal(logsTheFix, _log.Contains("Fixed: " + shown));
        Assert.Contains("Legacy text value", _log);
    }

    [Fact]
    public void A_language_change_reaches_the_plain_text_in_the_same_frame()
    {
        var (text, _) = ShowEntry();
        Assert.Equal("Settings", text.Text);

        Select("ar");
        _world.StepFrames(1);
        Assert.Equal(ArabicShaped, text.Text);
        // The last four lines are compared in order, so a second refresh in that frame or a
        // reordered log call would fail here.
        Assert.Equal(["Current locale: ar", "Original: الإعدادات", "Fixed: " + ArabicShaped, "Legacy text value"], _log[^4..]);

        Select("he");
        _world.StepFrames(1);
        Assert.Equal("הגדרות", text.Text);
    }

    [Fact]
    public void The_authored_text_is_shaped_when_shown_and_a_shaped_entry_stays_readable_when_shown_again()
    {
        var holder = _world.CreateObject("Title");
        // The object is hidden while it is wired up, so the fixer first becomes active with its
        // text and reference already set.
        holder.IsActive = false;
        var text = holder.Add<PlainText>();
        // The authored word is Persian while the table's Arabic entry is another word, so the
        // assertions can tell which of the two is on screen.
        text.Text = "تنظیمات";
        var fixer = holder.Add<FixArabicFromLocalization>();
        fixer.legacyText = text;
        fixer.localizedString = new LocalisedTextReference("UI_Texts", "SETTINGS");
        Select("ar");

        holder.IsActive = true;
        // Shaping the authored text happens on activation, before a frame has run. The table's
        // entry replaces it during the next frame.
        Assert.Equal(PersianShaped, text.Text);
        _world.StepFrames(1);
        Assert.Equal(ArabicShaped, text.Text);

        holder.IsActive = false;
        holder.IsActive = true;
        // Shaping reverses the letters into display order, so shaping the same text a second time
        // would spoil it. Showing the object again must leave the entry as it was.
        Assert.Equal(ArabicShaped, text.Text);
    }

    [Fact]
    public void A_destroyed_plain_text_is_left_out_of_later_language_changes()
    {
        var (text, fixer) = ShowEntry();
        fixer.Owner.Destroy();
        _world.StepFrames(1);
        // Showing the entry already logged "Legacy text value", so the log is emptied to make a
        // later line proof of a stray callback.
        _log.Clear();

        Select("ar");
        _world.StepFrames(1);

        Assert.Equal("Settings", text.Text);
        Assert.DoesNotContain("Legacy text value", _log);
    }

    [Fact]
    public void The_start_fixer_shapes_every_shown_plain_text_once_and_leaves_empty_and_hidden_ones_alone()
    {
        // No language is selected here, yet the two 3s become different digits, U+0663 and U+06F3.
        // The digit set therefore follows the letters of each text. In display order the number
        // moves to the front.
        var arabic = Plain("Arabic", "المرحلة 3", TextAlignment.Center);
        var persian = Plain("Persian", "بازی 3", TextAlignment.TopLeft);
        var english = Plain("English", "Level 3", TextAlignment.Center);
        var empty = Plain("Empty", "", TextAlignment.BottomLeft);
        var hidden = Plain("Hidden", "العب", TextAlignment.Center);
        hidden.Owner.IsActive = false;

        _world.CreateObject("Fixer").Add<ArabicAutoFixer>();
        _world.StepFrames(1);

        Assert.Equal("\u0663 \uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D", arabic.Text);
        Assert.Equal("\u06F3 \uFBFC\uFEAF\uFE8E\uFE91", persian.Text);
        Assert.Equal("Level 3", english.Text);
        // The English label keeps its text but is aligned to the right as well, so alignment
        // changes for any shown, non-empty text.
        Assert.All([arabic, persian, english], text => Assert.Equal(TextAlignment.MiddleRight, text.Alignment));
        Assert.Equal(("", TextAlignment.BottomLeft), (empty.Text, empty.Alignment));
        Assert.Equal(("العب", TextAlignment.Center), (hidden.Text, hidden.Alignment));

        // Text set after the first pass stays unshaped through two more frames, which shows that
        // the fixer doesn't keep watching.
        arabic.Text = "العب";
        _world.StepFrames(2);
        Assert.Equal("العب", arabic.Text);
    }

    [Fact]
    public void The_try_out_fixer_logs_the_shaped_word_once()
    {
        _world.CreateObject("Try").Add<TestArabicFixer>();
        _world.StepFrames(3);

        // Three frames have passed, so a fixer that logged on each update would give more than one
        // line.
        Assert.Equal(["Fixed Arabic: " + PersianShaped], _log.Where(line => line.StartsWith("Fixed Arabic: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The code must be one that Languages.Find knows, because the null result is not handled here.
    /// </summary>
    private void Select(string code) => _world.GetSystem<LocalisationSystem>().SelectLanguage(Languages.Find(code)!);

    private (PlainText Text, FixArabicFromLocalization Fixer) ShowEntry()
    {
        var holder = _world.CreateObject("Entry");
        var text = holder.Add<PlainText>();
        var fixer = holder.Add<FixArabicFromLocalization>();
        fixer.legacyText = text;
        fixer.localizedString = new LocalisedTextReference("UI_Texts", "SETTINGS");
        // The frame gives the fixer time to look up the entry, so callers can read the text
        // straight away.
        _world.StepFrames(1);
        return (text, fixer);
    }

    private PlainText Plain(string name, string text, TextAlignment alignment)
    {
        var label = _world.CreateObject(name).Add<PlainText>();
        label.Text = text;
        label.Alignment = alignment;
        return label;
    }
}
