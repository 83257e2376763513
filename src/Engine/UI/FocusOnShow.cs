using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// Gives a screen its default control. While the screen is shown and the keyboard focus rests on nothing the pointer
/// could press (nothing yet, or a control now hidden, switched off or covered), the focus goes to the first of
/// <see cref="Candidates"/> the pointer could press, so Enter, Space or the pad's confirm press it at once. A screen
/// drawn over another takes the focus from it, and the one below takes it back when the top one goes.
/// </summary>
public sealed class FocusOnShow : Component
{
    /// <summary>The screen's controls in order of preference; the first that can be pressed gets the focus.</summary>
    public List<Selectable> Candidates { get; } = [];

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        var system = World.GetSystem<InterfaceSystem>();
        if (!system.UsesNavigationKeys || (system.Focused is { } focused && system.WhyNotPressable(focused.Owner) is null))
        {
            return;
        }
        foreach (var candidate in Candidates)
        {
            if (candidate.IsLive && system.WhyNotPressable(candidate.Owner) is null)
            {
                system.Focused = candidate;
                return;
            }
        }
    }
}
