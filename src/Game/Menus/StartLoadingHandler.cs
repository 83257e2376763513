using NineMonths.Engine.Core;
using NineMonths.Engine.Tweening;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>A loading line of its own, without the overlay: loads the main menu 9 s after it starts.</summary>
public class StartLoadingHandler : Component
{
    public const double Seconds = 9;

    public Image? LoadingLine;

    protected override void OnStarted()
    {
        StartRoutine(Menus.LoadingLine.LoadAfter(World, GameConstants.MainMenu, Seconds));
        LoadingLine?.FillTo(1, Seconds);
    }
}
