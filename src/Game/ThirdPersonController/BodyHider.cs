using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// Hides a character's meshes while a camera stands too close to see her properly, and shows again exactly the ones
/// it hid, so meshes that other code switched off stay off.
/// </summary>
internal sealed class BodyHider
{
    private readonly List<MeshRenderer> _hidden = [];
    private SceneObject? _body;

    /// <summary>True while the meshes of the last body given are hidden.</summary>
    public bool IsHiding => _body is not null;

    /// <summary>Hides <paramref name="body"/> when <paramref name="hide"/> holds, else shows what was hidden.</summary>
    public void Set(SceneObject? body, bool hide)
    {
        if (!hide || body != _body)
        {
            Show();
        }
        if (!hide || body is null || _body is not null)
        {
            return;
        }
        _body = body;
        foreach (var renderer in body.FindAllInDescendants<MeshRenderer>())
        {
            if (renderer.IsEnabled)
            {
                renderer.IsEnabled = false;
                _hidden.Add(renderer);
            }
        }
    }

    /// <summary>Shows again every mesh this hid.</summary>
    public void Show()
    {
        foreach (var renderer in _hidden)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.IsEnabled = true;
            }
        }
        _hidden.Clear();
        _body = null;
    }
}
