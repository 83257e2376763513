using NineMonths.Engine.Core;

namespace NineMonths.Game.Core;

/// <summary>The device's back key in the gameplay scene: shows the exit dialog, or closes it when it is showing.</summary>
public class GamePlaySceneBackHandler : Component
{
    public SceneObject? ExitDialogue;

    // The dialog's actions are made only on a frame the back key went down, so the other frames allocate nothing.
    protected override void OnFrame()
    {
        if (BackKey.WasPressed(World))
        {
            ExitDialogRules.OnBackKey(World, ExitDialogue, OpenExitDialogue, ExitDialogue?.Get<ExitButtonGameplayHandler>() is { } handler ? handler.Close : null);
        }
    }

    private void OpenExitDialogue()
    {
        World.Log.Info("Instantiating Exit Dialogue");
        // Over whatever a level put on the screen since (its help pages, a talk, a phone).
        ExitDialogue!.MoveToEnd();
        ExitDialogue.IsActive = true;
    }
}
