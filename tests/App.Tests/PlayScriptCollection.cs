namespace NineMonths.App.Tests;

/// <summary>Whole games run from play scripts share the game's static instances, so they run one at a time, apart from other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayScriptCollection
{
    public const string Name = "Play scripts";
}
