namespace NineMonths.Engine.UI;

/// <summary>One step of drawing the interface: a quad, a line of text, or the start or end of a clip rectangle.</summary>
public abstract record InterfaceDrawCommand;
