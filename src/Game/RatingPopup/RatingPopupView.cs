using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.RatingPopup;

/// <summary>
/// The "Rate this game" popup: five stars and the "Later" and "No thanks" buttons over a dimmed screen. It shows
/// itself when the rating prompt's rules let it appear after a won level; a star rates (opening the store page),
/// "Later" only closes, "No thanks" counts a refusal. <see cref="Build"/> makes its canvas.
/// </summary>
public sealed class RatingPopupView : Component
{
    /// <summary>The popup's title.</summary>
    public const string TitleKey = "RATE_TITLE";

    private static readonly Color Ink = Color.FromHex("#3B3551");
    private static readonly Color Gold = Color.FromHex("#F7B733");
    private static readonly Color Unlit = Color.FromHex("#DCD3CB");

    private RatingPrompt? _prompt;

    /// <summary>The dimmed screen and card, shown only while the popup is up.</summary>
    public SceneObject? Panel { get; private set; }

    /// <summary>The five star buttons, one to five.</summary>
    public IReadOnlyList<Button> Stars { get; private set; } = [];

    /// <summary>The "Later" button.</summary>
    public Button? LaterButton { get; private set; }

    /// <summary>The "No thanks" button.</summary>
    public Button? NoThanksButton { get; private set; }

    /// <summary>True while the popup is up.</summary>
    public bool IsShown => Panel?.IsActive == true;

    /// <summary>Makes the popup's canvas under <paramref name="parent"/> (or as a root when null), hidden until asked for.</summary>
    public static RatingPopupView Build(World world, SceneObject? parent, string name = "RatingPopup")
    {
        var canvas = parent?.CreateChild(name) ?? world.CreateObject(name);
        canvas.Add<Canvas>().SortOrder = 80;
        var view = canvas.Add<RatingPopupView>();
        var panel = canvas.CreateChild("Panel");
        panel.Add<UiRect>().Stretch();
        OnScreenParts.Picture(panel, new Color(0.12f, 0.1f, 0.2f, 0.55f), takesPointer: true);
        var card = OnScreenParts.Rect(panel, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(820, 520));
        var face = OnScreenParts.Picture(card, Color.FromHex("#FFF8F1"), 36, takesPointer: true);
        face.GradientBottom = Color.FromHex("#F6E9DD");
        face.Shadow = ShadowStyle.Soft;
        var title = OnScreenParts.Rect(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(740, 80));
        OnScreenParts.LocalisedLabel(title, "Text", TitleKey, 56, Ink);
        var line = OnScreenParts.Rect(card, "Message", new Vector2(0.5f, 1), new Vector2(0, -135), new Vector2(740, 60));
        OnScreenParts.LocalisedLabel(line, "Text", "RATE_BODY", 32, Ink.WithAlpha(0.8f));
        view.Stars = [.. Enumerable.Range(1, 5).Select(i => Star(card, view, i))];
        view.LaterButton = TextButton(card, "Later", "LATER", new Vector2(-180, 50), Color.FromHex("#7FA7E0"));
        view.NoThanksButton = TextButton(card, "NoThanks", "NO_THANKS", new Vector2(180, 50), Color.FromHex("#B8AFC4"));
        view.LaterButton.Clicked.Add(view.Later);
        view.NoThanksButton.Clicked.Add(view.NoThanks);
        panel.Add<DefaultFocus>().Candidates.AddRange([view.LaterButton, view.NoThanksButton]);
        view.Panel = panel;
        panel.IsActive = false;
        return view;
    }

    /// <summary>Puts the popup up with every star unlit.</summary>
    public void Show()
    {
        Light(0);
        Panel?.IsActive = true;
    }

    /// <summary>The player rated with <paramref name="stars"/> stars: remember it, open the store page and close.</summary>
    public void Rate(int stars)
    {
        Light(stars);
        World.GetSystem<RatingPrompt>().ChooseRate();
        Close();
    }

    /// <summary>"Later": close; the prompt's own gap keeps it away for a while.</summary>
    public void Later() => Close();

    /// <summary>"No thanks": count a refusal and close.</summary>
    public void NoThanks()
    {
        World.GetSystem<RatingPrompt>().ChooseNoThanks();
        Close();
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _prompt = World.GetSystem<RatingPrompt>();
        _prompt.ShowRequested += Show;
    }

    /// <inheritdoc />
    protected override void OnDisabled() => _prompt?.ShowRequested -= Show;

    // The back key answers "Later"; after the frame's other handlers, which leave it to the popup while it is up.
    protected override void OnAfterFrame()
    {
        if (IsShown && World.GetSystem<InputState>().WasBackPressed)
        {
            Later();
        }
    }

    private void Close() => Panel?.IsActive = false;

    private void Light(int stars)
    {
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].Owner.Get<Image>()!.Color = i < stars ? Gold : Unlit;
        }
    }

    private static Button Star(SceneObject card, RatingPopupView view, int stars)
    {
        var star = OnScreenParts.Rect(card, $"Star{stars}", new Vector2(0.5f), new Vector2((stars - 3) * 130, 10), new Vector2(116, 116));
        OnScreenParts.Picture(star, Unlit, 0, Sprite.Whole(StarPicture.Make()), takesPointer: true);
        var button = star.Add<Button>();
        button.Clicked.Add(() => view.Rate(stars));
        return button;
    }

    private static Button TextButton(SceneObject card, string name, string key, Vector2 position, Color color)
    {
        var holder = OnScreenParts.Rect(card, name, new Vector2(0.5f, 0), position, new Vector2(300, 96));
        holder.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0);
        OnScreenParts.Picture(holder, color, 48, takesPointer: true).Shadow = ShadowStyle.Soft;
        OnScreenParts.LocalisedLabel(holder, "Label", key, 38, Color.White);
        return holder.Add<Button>();
    }
}
