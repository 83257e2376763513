namespace NineMonths.Engine.UI;

/// <summary>Ends the innermost clip rectangle, bringing back the one around it.</summary>
public sealed record InterfaceClipEnd : InterfaceDrawCommand;
