using NineMonths.Engine.UI;

namespace NineMonths.Backend.Interface;

/// <summary>Draws the interface's lines of text and measures them the same way; the font library brings its own.</summary>
public interface IInterfaceTextDrawer : ITextMeasurer
{
    /// <summary>Draws one line at its place, in screen pixels.</summary>
    void Draw(InterfaceText line);
}
