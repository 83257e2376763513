namespace NineMonths.Content.Tests.Menus;

/// <summary>The menus' components keep their instances in static fields, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MenuCollection
{
    public const string Name = "Menus";
}
