using NineMonths.Engine.Core;

namespace NineMonths.Game.Core;

/// <summary>The device's back key in the gameplay scene: shows the exit dialog, or closes it when it is showing.</summary>
public class GamePlaySceneBackHandler : Component
{
    public SceneObject? ExitDialogue;

    protected override void OnFrame() => ExitDialogRules.OnBackKey(World, ExitDialogue, () =>
    {
        World.Log.Info("Instantiating Exit Dialogue");
        ExitDialogue!.IsActive = true;
    }, ExitDialogue?.Get<ExitButtonGameplayHandler>() is { } handler ? handler.Close : null);
}
