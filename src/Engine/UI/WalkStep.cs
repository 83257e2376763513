using System.Drawing;

namespace NineMonths.Engine.UI;

/// <summary>One stop of a walk through the interface in draw order: an element with its frame, or a clip starting or ending.</summary>
internal readonly record struct WalkStep(WalkStepKind Kind, InterfaceElement? Element, RectFrame Frame, float Opacity, RectangleF? Clip, bool TakesPointer);
