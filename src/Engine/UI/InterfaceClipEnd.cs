namespace NineMonths.Engine.UI;

/// <summary>Ends the innermost clip rectangle, bringing back the one around it.</summary>
public sealed record InterfaceClipEnd : InterfaceDrawCommand
{
    /// <summary>The one end-of-clip every draw list uses; it carries nothing, so sharing it saves an object a clip.</summary>
    public static InterfaceClipEnd Shared { get; } = new();
}
