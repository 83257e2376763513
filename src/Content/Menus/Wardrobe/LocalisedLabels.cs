using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>Labels of the wardrobe and the wheel that show an entry of the menus' string table in the chosen language.</summary>
internal static class LocalisedLabels
{
    public const string Table = "UI_Texts";

    /// <summary>Shows entry <paramref name="key"/> in <paramref name="label"/>, now and after every change of language.</summary>
    public static LocalisedTextReference Follow(World world, RichText label, string key)
    {
        var reference = new LocalisedTextReference(Table, key);
        reference.Subscribe(world, text => label.Text = text);
        return reference;
    }

    /// <summary>Shows <paramref name="key"/> on the caption of <paramref name="button"/>.</summary>
    public static void Caption(World world, Button button, string key)
    {
        if (button.Owner.FindChild("Caption")?.Get<RichText>() is { } caption)
        {
            Follow(world, caption, key);
        }
    }
}
