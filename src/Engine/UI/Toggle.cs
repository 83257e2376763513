namespace NineMonths.Engine.UI;

/// <summary>
/// A switch that turns on and off when clicked and shows its state through a checkmark element. In a
/// <see cref="ToggleGroup"/> at most one toggle is on.
/// </summary>
public sealed class Toggle : Selectable
{
    private InterfaceEvent<bool> _changed;
    private ToggleGroup? _group;
    private bool _isOn;

    /// <summary>Makes a toggle that is off.</summary>
    public Toggle() => _changed = new InterfaceEvent<bool>(this);

    /// <summary>Raised with the new state whenever the toggle turns on or off.</summary>
    public InterfaceEvent<bool> Changed => _changed = _changed.For(this);

    /// <summary>The element shown while the toggle is on and hidden while it is off.</summary>
    public InterfaceElement? Checkmark
    {
        get;
        set
        {
            field = value;
            ShowCheckmark();
        }
    }

    /// <summary>True while the toggle is on; setting it raises <see cref="Changed"/> when the state changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => SetState(value, notify: true);
    }

    /// <summary>The group the toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Leave(this);
            _group = value;
            _group?.Join(this);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>, as a screen restoring a saved choice does.</summary>
    public void SetIsOnWithoutNotify(bool isOn) => SetState(isOn, notify: false);

    internal override void OnClick()
    {
        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }
        IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected internal override void OnCreated()
    {
        _group?.Join(this);
        ShowCheckmark();
    }

    private void SetState(bool isOn, bool notify)
    {
        if (_isOn == isOn)
        {
            return;
        }
        _isOn = isOn;
        ShowCheckmark();
        if (isOn)
        {
            _group?.TurnOthersOff(this);
        }
        if (notify)
        {
            Changed.Raise(isOn);
        }
    }

    private void ShowCheckmark()
    {
        if (Checkmark is not null)
        {
            Checkmark.IsEnabled = _isOn;
        }
    }
}
