/*
 * Each scroll is a routine: it waits, turns an entry index into a normalized position from 0 to 1,
 * then moves the view there frame by frame along its one scrolling axis.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>Scrolls the level list to the highest unlocked level a second after arrival, and to an entry on request.</summary>
public class ScrollAnimator : Component
{
    public ScrollView? scrollRect;
    /// <summary>
    /// Duration of the movement in seconds, despite the name: a larger value scrolls more slowly,
    /// and 0 jumps straight to the target.
    /// </summary>
    public float scrollSpeed = 0.2f;

    protected override void OnStarted()
    {
        // A count, so the highest unlocked level sits at index count - 1; 0 stays 0.
        var unlocked = World.Store.GetInt(GameConstants.UnlockedLevels);
        StartRoutine(AnimateScrollTo(unlocked > 0 ? unlocked - 1 : unlocked));
    }

    public void ScrollToFirst() => StartRoutine(AnimateScrollTo(0));

    public void ScrollToSecond() => StartRoutine(AnimateScrollTo(1));

    public IEnumerator<Wait?> AnimateScrollTo(int targetIndex)
    {
        yield return Wait.Seconds(1);
        var count = scrollRect?.Content?.Owner.Children.Count ?? 0;
        if (scrollRect is null || count < 2)
        {
            World.Log.Warning("Not enough children to scroll between.");
            yield break;
        }
        // With 5 entries, index 2 gives 2 / 4 = 0.5 and index 9 is clamped to 4, giving 1. The
        // check above keeps the divisor from being 0.
        var target = Math.Clamp(targetIndex, 0, count - 1) / (float)(count - 1);
        var horizontal = scrollRect.Horizontal;
        var start = horizontal ? scrollRect.HorizontalNormalizedPosition : scrollRect.VerticalNormalizedPosition;
        var elapsed = 0.0;
        while (elapsed < scrollSpeed)
        {
            elapsed += Time.DeltaSeconds;
            var t = Math.Clamp(elapsed / scrollSpeed, 0, 1);
            SetPosition(horizontal, start + ((target - start) * (float)t));
            yield return null;
        }
        SetPosition(horizontal, target);
    }

    /// <summary>
    /// Call only after scrollRect was checked for null.
    /// </summary>
    private void SetPosition(bool horizontal, float position)
    {
        if (horizontal)
        {
            scrollRect!.HorizontalNormalizedPosition = position;
        }
        else
        {
            scrollRect!.VerticalNormalizedPosition = position;
        }
    }
}
