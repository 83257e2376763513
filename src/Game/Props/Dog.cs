using NineMonths.Engine.Core;

namespace NineMonths.Game.Props;

/// <summary>Marks the family dog's object, so a level can find it.</summary>
public class Dog : Component
{
}
