using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Backend.Tests.Text;

/// <summary>One text element on a canvas at its own scale (1920×1080), measured by a chosen measurer, and its drawn lines.</summary>
internal sealed class TextOnCanvas<T>
    where T : TextElement, new()
{
    private readonly InterfaceSystem _ui;

    public TextOnCanvas(ITextMeasurer measurer, Vector2 box)
    {
        var world = new World();
        world.Scenes.Registry.Register("Lines", _ => { });
        world.Scenes.Open("Lines");
        _ui = world.GetSystem<InterfaceSystem>();
        _ui.ScreenSize = new Vector2(1920, 1080);
        _ui.TextMeasurer = measurer;
        var canvas = world.CreateObject("Canvas");
        canvas.Add<Canvas>();
        var holder = canvas.CreateChild("Text");
        holder.Add<UiRect>().Size = box;
        Element = holder.Add<T>();
    }

    public T Element { get; }

    public List<InterfaceText> Lines()
    {
        var lines = new List<InterfaceText>();
        Lines(lines);
        return lines;
    }

    /// <summary>Fills <paramref name="lines"/> with the lines drawn now; an index loop, so looking makes nothing new itself.</summary>
    public void Lines(List<InterfaceText> lines)
    {
        lines.Clear();
        var commands = _ui.BuildDrawList();
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i] is InterfaceText line)
            {
                lines.Add(line);
            }
        }
    }
}
