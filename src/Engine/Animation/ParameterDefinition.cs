namespace NineMonths.Engine.Animation;

/// <summary>A parameter a graph declares, with its kind and its value when the graph is given to a player.</summary>
public sealed record ParameterDefinition(string Name, ParameterKind Kind, float DefaultValue);
