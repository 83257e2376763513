namespace NineMonths.Content.Menus;

/// <summary>Every text of the settings panel, in one place so the string tables can take them over.</summary>
public static class SettingsTexts
{
    public const string Title = "Settings";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string Volume = "Volume";
    public const string On = "On";
    public const string Off = "Off";
    public const string Graphics = "Graphics";
    public const string Low = "Low";
    public const string Medium = "Medium";
    public const string High = "High";
    public const string QualityRestart = "Edge smoothing changes at the next start.";
    public const string Steering = "Steering";
    public const string Arrows = "Arrows";
    public const string Wheel = "Wheel";
    public const string Tilt = "Tilt";
    public const string ShortLoading = "Short loading screens";
    public const string Close = "Close";
}
