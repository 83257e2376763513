using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>The collected-items count of a collect level, shown as "3 / 5" on the game manager's counter.</summary>
public class StarsCounter : Component
{
    public GameManager? GM;
    public SceneObject? Counter;
    public RichText? CounterText;
    public SceneObject? StarAnim;
    public int TotalStars;
    public int CollectedStars;

    protected override void OnCreated()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        Counter = GM?.Counter;
        CounterText = GM?.CounterText;
        StarAnim = GM?.StarAnim;
    }

    protected override void OnEnabled()
    {
        Counter?.IsActive = true;
        ShowCount();
    }

    /// <summary>Writes the count as collected, " / " and total.</summary>
    public void ShowCount() => CounterText?.Text = $"{CollectedStars} / {TotalStars}";
}
