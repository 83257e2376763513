namespace NineMonths.Content.Audio.Music;

/// <summary>One note of a tune: when it starts and how long it lasts, in beats from the loop's start, and its pitch.</summary>
public readonly record struct MelodyNote(double Beat, double Beats, int Note);
