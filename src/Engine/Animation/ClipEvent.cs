namespace NineMonths.Engine.Animation;

/// <summary>
/// A named point of a clip. When playback passes it, the player raises its event and runs the parameterless operation
/// of that name on every component of its object that has one.
/// </summary>
public sealed record ClipEvent(double Seconds, string Name);
