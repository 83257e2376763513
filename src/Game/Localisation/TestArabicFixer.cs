using NineMonths.Engine.Core;

namespace NineMonths.Game.Localisation;

/// <summary>Logs one shaped word at start, to try the plain-text shaping.</summary>
public class TestArabicFixer : Component
{
    public const string Word = "تنظیمات";

    protected override void OnStarted() => World.Log.Info("Fixed Arabic: " + PlainTextShaping.Shape(Word));
}
