using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Phone;

/// <summary>A saved whole number shown on texts, written again only when it has changed or a text has not shown it yet.</summary>
internal sealed class StoredNumber(string key)
{
    private readonly Dictionary<RichText, int> _shown = new(ReferenceEqualityComparer.Instance);
    private int _value;

    /// <summary>Reads the stored value and puts it on <paramref name="text"/> unless it already shows it.</summary>
    public void ShowOn(World world, RichText? text)
    {
        if (text is null)
        {
            return;
        }
        _value = world.Store.GetInt(key, 0);
        if (_shown.TryGetValue(text, out var shown) && shown == _value && text.Text.Length > 0)
        {
            return;
        }
        _shown[text] = _value;
        text.Text = _value.ToString();
    }
}
