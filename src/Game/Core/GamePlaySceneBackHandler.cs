using NineMonths.Engine.Core;
using NineMonths.Engine.Input;

namespace NineMonths.Game.Core;

/// <summary>The device's back key in the gameplay scene: shows the exit dialog, or hides it when it is showing.</summary>
public class GamePlaySceneBackHandler : Component
{
    public SceneObject? ExitDialogue;

    protected override void OnFrame()
    {
        if (ExitDialogue is null || !World.GetSystem<InputState>().WasBackPressed)
        {
            return;
        }
        if (ExitDialogue.IsActiveInTree)
        {
            World.Time.Scale = 1;
            ExitDialogue.IsActive = false;
        }
        else
        {
            World.Log.Info("Instantiating Exit Dialogue");
            ExitDialogue.IsActive = true;
        }
    }
}
