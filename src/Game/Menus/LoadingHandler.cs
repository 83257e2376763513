using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.Tweening;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// A loading line of its own, without the overlay: 5 s after it starts it loads the gameplay scene while a game
/// manager is alive, else the level selection.
/// </summary>
public class LoadingHandler : Component
{
    public const double Seconds = 5;

    public Image? LoadingLine;

    protected override void OnStarted() => StartRoutine(Load());

    /// <summary>The scene this line goes to now; the gameplay scene is always asked for by its registered name.</summary>
    public string SceneToLoad() => GameManager.Instance is { IsDestroyed: false } ? GameConstants.Gameplay : GameConstants.LevelSelection;

    private IEnumerator<Wait?> Load()
    {
        LoadingLine?.FillTo(1, Seconds);
        var loading = Menus.LoadingLine.LoadAfter(World, SceneToLoad(), Seconds);
        while (loading.MoveNext())
        {
            yield return loading.Current;
        }
    }
}
