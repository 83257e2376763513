namespace NineMonths.App.Scripting;

/// <summary>`wait SECONDS`: lets the game run.</summary>
internal sealed class WaitStep(double seconds) : TimedStep(seconds);
