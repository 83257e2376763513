using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>
/// One item of a collect level: touching it counts it and reveals the next item; the last one completes the level
/// a moment later and stays in view.
/// </summary>
public class CollectItem : Component, ITriggerListener
{
    public const double CompleteDelaySeconds = 1.2;

    public GameManager? GM;
    public SceneObject? parent;
    public StarsCounter? counter;
    public SceneObject? Next;

    protected override void OnStarted() => GM = World.FindComponent<GameManager>(includeInactive: true);

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || counter is null || Owner.Get<Collider>() is not { IsEnabled: true } own)
        {
            return;
        }
        own.IsEnabled = false;
        counter.StarAnim?.IsActive = true;
        counter.CollectedStars++;
        counter.ShowCount();
        if (counter.CollectedStars >= counter.TotalStars)
        {
            CallLater(nameof(LevelComplete), CompleteDelaySeconds);
            return;
        }
        parent?.IsActive = false;
        Next?.IsActive = true;
    }

    public void LevelComplete() => GM?.LevelCompleted();
}
