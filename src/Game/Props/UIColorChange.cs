using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Props;

/// <summary>Draws the interface's colour theme at each start: the default one, or the blue one with its own pictures and text colour.</summary>
public class UIColorChange : Component
{
    public const string BlueKey = "Blue";

    public List<Image> UIimages = [];
    public List<Sprite> UISprites = [];
    public List<RichText> texts = [];
    public Color color = new(0.16f, 0.42f, 0.85f, 1f);

    protected override void OnStarted()
    {
        if (World.Random.Next(2) == 0)
        {
            World.Store.SetInt(BlueKey, 0);
            return;
        }
        World.Log.Warning("Blue bg");
        World.Store.SetInt(BlueKey, 1);
        for (var i = 0; i < UIimages.Count && i < UISprites.Count; i++)
        {
            UIimages[i].Picture = UISprites[i];
        }
        foreach (var text in texts)
        {
            text.Color = color;
        }
    }
}
