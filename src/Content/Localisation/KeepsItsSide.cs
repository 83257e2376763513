using NineMonths.Engine.Core;

namespace NineMonths.Content.Localisation;

/// <summary>Marks a part of a screen that keeps its side and place when the screen is mirrored for right-to-left readers: clocks, maps, pictures with a fixed direction.</summary>
public sealed class KeepsItsSide : Component
{
}
