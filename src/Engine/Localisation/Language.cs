namespace NineMonths.Engine.Localisation;

/// <summary>One language the game is offered in: its identifier code ("en", "ar") and its name in itself.</summary>
/// <param name="Code">The identifier code, compared exactly.</param>
/// <param name="DisplayName">The language's own name, shown on the language panel.</param>
public sealed record Language(string Code, string DisplayName);
