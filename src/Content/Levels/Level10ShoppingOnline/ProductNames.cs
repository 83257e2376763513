using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Game.Phone;

namespace NineMonths.Content.Levels;

/// <summary>
/// Gives the shop its product names in the player's language as soon as they are looked up, before the shop first
/// opens and puts them on its rows, and again, on the rows, when the language changes while it is open.
/// </summary>
public sealed class ProductNames : Component
{
    /// <summary>The shop whose names these are.</summary>
    public OnlineShopping? Shop;

    /// <summary>The entry of each product's name, in catalogue order.</summary>
    public List<LocalisedTextReference> Names { get; } = [];

    private readonly List<Action<string>> _handlers = [];

    protected override void OnEnabled()
    {
        for (var i = 0; i < Names.Count; i++)
        {
            var index = i;
            _handlers.Add(text => Named(index, text));
            Names[i].Subscribe(World, _handlers[i]);
        }
    }

    protected override void OnDisabled()
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            Names[i].Unsubscribe(_handlers[i]);
        }
        _handlers.Clear();
    }

    private void Named(int index, string text)
    {
        if (Shop is null || index >= Shop.ProductsNames.Length)
        {
            return;
        }
        Shop.ProductsNames[index] = text;
        if (Shop.IsLive)
        {
            Shop.ShowCatalogue();
        }
    }
}
