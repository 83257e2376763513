using NineMonths.Engine.Core;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>While the selection panel shows, the wardrobe's stage is seen in place of the menu's painted backdrop.</summary>
public sealed class WardrobeView : Component
{
    public SceneObject? Stage;

    /// <summary>The menu's full-screen pictures that would hide the stage.</summary>
    public List<SceneObject> Covers = [];

    protected override void OnEnabled() => Show(true);

    protected override void OnDisabled() => Show(false);

    private void Show(bool stage)
    {
        Stage?.IsActive = stage;
        foreach (var cover in Covers)
        {
            cover.IsActive = !stage;
        }
    }
}
