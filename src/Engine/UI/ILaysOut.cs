namespace NineMonths.Engine.UI;

/// <summary>A component that places rectangles before each frame's pointer handling and drawing.</summary>
internal interface ILaysOut
{
    /// <summary>Lists lay out first (0), then sliders (1), then scroll views (2), which depend on their content's size.</summary>
    int LayoutPhase { get; }

    void ApplyLayout();
}
