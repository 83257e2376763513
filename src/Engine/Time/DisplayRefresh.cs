using NineMonths.Engine.Core;

namespace NineMonths.Engine;

/// <summary>The screen's refresh rate in whole hertz, as the window reports it; 60 without a window.</summary>
public sealed class DisplayRefresh : WorldSystem
{
    private int _rate = 60;

    /// <summary>Refreshes a second; values outside 1 to 1000 are ignored.</summary>
    public int RefreshRate
    {
        get => _rate;
        set => _rate = value is > 0 and <= 1000 ? value : _rate;
    }
}
