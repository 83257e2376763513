using System.Drawing;

namespace NineMonths.Engine.UI;

/// <summary>Limits the commands that follow to a screen rectangle until the matching <see cref="InterfaceClipEnd"/>; clips nest by intersection.</summary>
public sealed record InterfaceClip(RectangleF Area) : InterfaceDrawCommand;
