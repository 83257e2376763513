using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Sandbox;

/// <summary>Fills the sandbox's text page once the string tables are read: one paragraph per language, then mixed runs.</summary>
public sealed class SandboxTextSamples : Component
{
    /// <summary>One text per language, in the languages' order.</summary>
    public List<RightToLeftText> Paragraphs { get; } = [];

    /// <summary>The line of mixed runs.</summary>
    public RightToLeftText? Mixed { get; set; }

    /// <summary>The line of pointed Hebrew and Arabic words: shin and sin dots, shadda with a vowel, tanween, sukun.</summary>
    public RightToLeftText? Marked { get; set; }

    /// <summary>True for the languages whose paragraphs run right to left and sit on the right.</summary>
    public static bool IsRightToLeft(string code) => code is "ar" or "fa" or "ur" or "he";

    /// <inheritdoc />
    protected override void OnStarted() => StartRoutine(Fill());

    private IEnumerator<Wait?> Fill()
    {
        var localisation = World.GetSystem<LocalisationSystem>();
        yield return Wait.For(localisation.Initialisation);
        var tips = localisation.FindTable("Loading");
        for (var i = 0; i < Paragraphs.Count && i < Languages.All.Count; i++)
        {
            var language = Languages.All[i];
            var paragraph = Paragraphs[i];
            var rightToLeft = IsRightToLeft(language.Code);
            paragraph.Shaping = ArabicShapingOptions.ForLanguage(language.Code);
            paragraph.FontName = language.Code switch
            {
                "ar" => FontCatalog.ArabicFont,
                "en" => FontCatalog.EnglishFont,
                "ur" => FontCatalog.UrduFont,
                _ => FontCatalog.OtherFont,
            };
            var second = rightToLeft ? $" {tips?.Find("TIP_2", language.Code)} {tips?.Find("TIP_3", language.Code)}" : "";
            paragraph.Text = $"{language.DisplayName}: {tips?.Find("TIP_4", language.Code)}{second}";
            paragraph.IsRightToLeft = rightToLeft;
            paragraph.Alignment = rightToLeft ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;
        }
        if (Mixed is not null)
        {
            Mixed.FontName = FontCatalog.OtherFont;
            Mixed.Shaping = ArabicShapingOptions.LatinDigits;
            Mixed.Text = "שלב 3 (Level 3) – מטבעות: 1,250 · المرحلة 12 [Level 12] · 50%";
            Mixed.Alignment = TextAlignment.MiddleRight;
        }
        if (Marked is not null)
        {
            Marked.FontName = FontCatalog.OtherFont;
            Marked.Text = "שָׁלוֹם · שׂרה · יִשְׂרָאֵל · مُحَمَّدٌ · رَبِّي · مِنْ";
            Marked.Alignment = TextAlignment.MiddleRight;
        }
    }
}
