using System.Numerics;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// A card of plain texts on the sandbox's "text" page, to see what plain texts, which draw their string as given, need
/// from the fixers: a string-table entry shown in the saved language, shaped in Arabic and Persian, two fixed samples
/// shaped once at start, and one shaped word in the log.
/// </summary>
public sealed class SandboxPlainTexts : ISandboxPart
{
    /// <summary>The fixed samples the start-up fixer shapes: Arabic with a number, then Persian.</summary>
    public static readonly IReadOnlyList<string> Samples = ["المرحلة 3 من 20", "تنظیمات بازی"];

    private static readonly Color Ink = Color.FromHex("#3B3551");

    /// <inheritdoc />
    public int Order => 210;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        if (scene.World.Settings.GetString(SandboxStage.PageSetting, "") != SandboxTextPage.Page)
        {
            return;
        }
        LanguageBuilder.Build(scene);
        var canvas = scene.CreateObject("Plain texts");
        canvas.Add<Canvas>().SortOrder = 21;
        var card = SandboxTextPage.AddRect(canvas, "Card", new Vector2(0, 1), new Vector2(40, -40), new Vector2(560, 300));
        var back = card.Add<Image>();
        back.Color = Color.FromHex("#FFF8F1");
        back.CornerRadius = 32;
        back.Shadow = ShadowStyle.Soft;
        var entry = Line(card, "Entry", 0, "");
        var fixer = entry.Owner.Add<FixArabicFromLocalization>();
        fixer.localizedString = new LocalisedTextReference(LocalizedFlexibleText.DefaultTable, "SETTINGS");
        fixer.legacyText = entry;
        for (var i = 0; i < Samples.Count; i++)
        {
            Line(card, $"Sample {i + 1}", i + 1, Samples[i]);
        }
        card.Add<ArabicAutoFixer>();
        card.Add<TestArabicFixer>();
    }

    private static PlainText Line(SceneObject card, string name, int row, string text)
    {
        var label = SandboxTextPage.AddRect(card, name, new Vector2(0, 1), new Vector2(30, -30 - (row * 84)), new Vector2(500, 70)).Add<PlainText>();
        label.FontSize = 36;
        label.Color = Ink;
        label.WrapsLines = false;
        label.Text = text;
        return label;
    }
}
