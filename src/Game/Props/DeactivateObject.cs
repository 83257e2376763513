using NineMonths.Engine.Core;

namespace NineMonths.Game.Props;

/// <summary>Hides another object at start (or when called), and destroys it shortly after each showing when set to.</summary>
public class DeactivateObject : Component
{
    public const double DestroyDelaySeconds = 0.1;

    public SceneObject? Obj;
    public bool isDestroy;

    protected override void OnEnabled()
    {
        if (isDestroy)
        {
            Obj?.DestroyAfter(DestroyDelaySeconds);
        }
    }

    protected override void OnStarted() => HideObject();

    public void HideObject() => Obj?.IsActive = false;
}
