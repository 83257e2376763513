using NineMonths.Engine.Core;

namespace NineMonths.Game.Cameras;

/// <summary>Glides a camera to one shot and holds it there.</summary>
public class MoveCamera : Component
{
    public SceneObject? CamPosition;

    protected override void OnFrame()
    {
        if (CamPosition is not null && !Glide.IsAt(Owner, CamPosition))
        {
            Glide.Step(Owner, CamPosition, (float)Time.DeltaSeconds);
        }
    }
}
