using NineMonths.Engine.Core;

namespace NineMonths.Game.Props;

/// <summary>Hides its own object, or another one, when an animation event or a button calls it.</summary>
public class Deactivate : Component
{
    public SceneObject? Obj;

    public void Hide() => Owner.IsActive = false;

    public void HideObject() => Obj?.IsActive = false;
}
