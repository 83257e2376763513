using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Levels;

/// <summary>A labelled progress bar across the top of a level's own view (stamina, extinguishing), filled by its slider.</summary>
internal static class LevelBar
{
    /// <summary>A bar with <paramref name="caption"/> under <paramref name="parent"/>, empty, from 0 to <paramref name="max"/>.</summary>
    public static Slider Build(SceneObject parent, string name, Caption caption, Color colour, float max)
    {
        // Below the objective line even when a long translation wraps it onto a second line.
        var holder = Rect(parent, name, new Vector2(0.5f, 1), new Vector2(0, -362), new Vector2(760, 110));
        Face(holder, HudPalette.Glass, 30).Shadow = ShadowStyle.Soft;
        LabelAt(holder, "Caption", caption, 34, HudPalette.White, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(700, 44));
        var track = Rect(holder, "Track", new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(700, 34));
        Face(track, HudPalette.Track, 17);
        var fill = Rect(track, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Get<UiRect>()!.Pivot = Vector2.Zero;
        Face(fill, colour, 17, colour * 0.85f);
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Get<UiRect>();
        slider.IsInteractable = false;
        slider.MinValue = 0;
        slider.MaxValue = max;
        slider.Value = 0;
        return slider;
    }
}
