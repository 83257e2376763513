using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// The text page of the sandbox: a paragraph in each language's script from the loading tips, each in the font and
/// direction its language gets, wrapped to two lines, and a line of mixed runs with numbers and brackets. It shows over
/// the room and on the "text" page.
/// </summary>
public sealed class SandboxTextPage : ISandboxPart
{
    /// <summary>The page's name for the "sandbox.page" setting.</summary>
    public const string Page = "text";

    private static readonly Color Ink = Color.FromHex("#3B3551");

    /// <inheritdoc />
    public int Order => 200;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        if (scene.World.Settings.GetString(SandboxStage.PageSetting, "") is not ("" or Page))
        {
            return;
        }
        var canvas = scene.CreateObject("Text page");
        canvas.Add<Canvas>().SortOrder = 20;
        var card = AddRect(canvas, "Languages", new Vector2(1, 0), new Vector2(-40, 40), new Vector2(1160, 420));
        var back = card.Add<Image>();
        back.Color = Color.FromHex("#FFF8F1");
        back.GradientBottom = Color.FromHex("#F6E9DD");
        back.CornerRadius = 32;
        back.Shadow = ShadowStyle.Soft;
        var samples = card.Add<SandboxTextSamples>();
        var leftRow = 0;
        var rightRow = 0;
        foreach (var language in Languages.All)
        {
            var rightToLeft = SandboxTextSamples.IsRightToLeft(language.Code);
            var position = rightToLeft ? new Vector2(600, -20 - (rightRow++ * 64)) : new Vector2(30, -20 - (leftRow++ * 46));
            samples.Paragraphs.Add(AddText(card, language.Code, position, new Vector2(530, rightToLeft ? 60 : 44), 20));
        }
        samples.Mixed = AddText(card, "Mixed", new Vector2(600, -20 - (rightRow * 64)), new Vector2(530, 60), 20);
        samples.Marked = AddText(card, "Marked", new Vector2(600, -20 - ((rightRow + 1) * 64)), new Vector2(530, 60), 34);
    }

    private static RightToLeftText AddText(SceneObject parent, string name, Vector2 position, Vector2 box, float size)
    {
        var label = AddRect(parent, name, new Vector2(0, 1), position, box).Add<RightToLeftText>();
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent, its pivot on the same point.</summary>
    internal static SceneObject AddRect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiParts.Placed(parent, name, anchor, position, size);
}
