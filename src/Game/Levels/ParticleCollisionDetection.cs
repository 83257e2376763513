using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>
/// The extinguisher's spray: each drop that hits a fire shrinks it and moves the progress bar by as much, so the bar
/// is full when every fire is out; then the level completes.
/// </summary>
public class ParticleCollisionDetection : Component, IParticleHitListener
{
    public const float HitStep = 0.01f;
    public const double CompleteDelaySeconds = 1.5;

    public Slider? progressBar;
    public List<ParticleEmitter> fire = [];
    public GameManager? GM;
    public bool isCompleted;
    public SceneObject? Cam;

    protected override void OnStarted()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        if (progressBar is null)
        {
            return;
        }
        foreach (var flame in fire)
        {
            progressBar.MaxValue += flame.StartSize;
        }
    }

    public void OnParticleHit(ParticleHit hit)
    {
        if (hit.Collider.Owner.Parent?.Get<ParticleEmitter>() is not { } flame || !hit.Collider.IsEnabled)
        {
            return;
        }
        flame.StartSize -= HitStep;
        if (flame.StartSize <= HitStep / 2)
        {
            hit.Collider.IsEnabled = false;
            flame.Owner.IsActive = false;
        }
        if (progressBar is null)
        {
            return;
        }
        progressBar.Value += HitStep;
        if (progressBar.Value >= progressBar.MaxValue - (HitStep / 2) && !isCompleted)
        {
            CallLater(nameof(LevelComplete), CompleteDelaySeconds);
            isCompleted = true;
        }
    }

    public void LevelComplete()
    {
        Cam?.IsActive = false;
        GM?.LevelCompleted();
    }
}
