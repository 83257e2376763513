namespace NineMonths.Content.Tests.Gameplay.Interface;

/// <summary>The game's components keep their instances in static fields, so the gameplay interface's tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InterfaceCollection
{
    public const string Name = "Gameplay interface";
}
