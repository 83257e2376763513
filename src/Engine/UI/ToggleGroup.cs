using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>A set of toggles of which at most one is on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = [];

    /// <summary>False (the default) keeps the chosen toggle on when it is clicked again, so one is always chosen.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggles that are on: one at most, or none.</summary>
    public IEnumerable<Toggle> ActiveToggles => _toggles.Where(toggle => toggle.IsOn);

    /// <summary>Turns every toggle of the group off.</summary>
    public void SetAllTogglesOff()
    {
        foreach (var toggle in _toggles.ToArray())
        {
            toggle.IsOn = false;
        }
    }

    internal void Join(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
        if (toggle.IsOn)
        {
            TurnOthersOff(toggle);
        }
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle chosen)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != chosen)
            {
                toggle.IsOn = false;
            }
        }
    }
}
