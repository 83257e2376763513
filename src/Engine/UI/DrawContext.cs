using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>What elements need while they add their draw commands.</summary>
internal sealed class DrawContext(List<InterfaceDrawCommand> commands, ITextMeasurer measurer, Vector2 screenSize)
{
    public List<InterfaceDrawCommand> Commands { get; } = commands;

    public ITextMeasurer Measurer { get; } = measurer;

    public Vector2 ScreenSize { get; } = screenSize;
}
