using NineMonths.Engine.Core;

namespace NineMonths.Game.Props;

/// <summary>Marks the black-out effect's object.</summary>
public class BlackOutController : Component
{
}
