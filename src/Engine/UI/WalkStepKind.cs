namespace NineMonths.Engine.UI;

/// <summary>What a <see cref="WalkStep"/> is.</summary>
internal enum WalkStepKind
{
    Element,
    ClipBegin,
    ClipEnd,
}
