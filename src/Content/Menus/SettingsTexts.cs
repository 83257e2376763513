/*
 * Holds the settings panel's captions as shared static fields, each made once from a string key.
 * SettingsPanelBuilder passes them to its row labels, chips and buttons. The keys are plain
 * strings that the compiler cannot check against the table.
 */
using NineMonths.Content.Localisation;

namespace NineMonths.Content.Menus;

/// <summary>Every text of the settings panel: entries of the "UI_Texts" table.</summary>
public static class SettingsTexts
{
    /// <summary>
    /// MenuTexts.Settings uses the same key, so the panel's title and that caption change together.
    /// </summary>
    public static readonly Caption Title = Caption.Entry("SETTINGS");
    public static readonly Caption Music = Caption.Entry("MUSIC");
    public static readonly Caption Sound = Caption.Entry("SOUND");
    public static readonly Caption Volume = Caption.Entry("VOLUME");
    public static readonly Caption On = Caption.Entry("ON");
    public static readonly Caption Off = Caption.Entry("OFF");
    public static readonly Caption Graphics = Caption.Entry("GRAPHICS");
    /// <summary>
    /// Low, Medium and High label the graphics chips, whose order is set in BuildQualityRow, not
    /// here.
    /// </summary>
    public static readonly Caption Low = Caption.Entry("LOW");
    public static readonly Caption Medium = Caption.Entry("MEDIUM");
    public static readonly Caption High = Caption.Entry("HIGH");
    /// <summary>
    /// Used for the note above Close, which is hidden when the panel is built.
    /// </summary>
    public static readonly Caption QualityRestart = Caption.Entry("QUALITY_RESTART");
    public static readonly Caption Steering = Caption.Entry("STEERING");
    public static readonly Caption Arrows = Caption.Entry("ARROWS");
    public static readonly Caption Wheel = Caption.Entry("WHEEL");
    public static readonly Caption Tilt = Caption.Entry("TILT");
    public static readonly Caption ShortLoading = Caption.Entry("SHORT_LOADING");
    public static readonly Caption Language = Caption.Entry("LANGUAGE");
    public static readonly Caption ChooseLanguage = Caption.Entry("CHOOSE_LANGUAGE");
    public static readonly Caption Close = Caption.Entry("CLOSE");
    public static readonly Caption PrivacyAndAds = Caption.Entry("PRIVACY_AND_ADS");
}
