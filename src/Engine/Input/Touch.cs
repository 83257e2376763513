using System.Numerics;

namespace NineMonths.Engine.Input;

/// <summary>One finger on the screen: its id, its position in pixels from the top left, and its phase.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
