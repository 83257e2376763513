/*
 * Holds the garage gate's animation until an object tagged Player enters this volume. OnCreated
 * finds the game manager, which OnStarted needs to fetch the gate's player and disable it;
 * OnEntered enables it again, hides Obj, removes the map marker and shows NextPoint.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;
using NineMonths.Game.Minimap;

namespace NineMonths.Game.Characters;

/// <summary>A volume before the garage: the gate's animation stays frozen until the player walks in, then the way goes on.</summary>
public class AnimHandler : Component, ITriggerListener
{
    public MotionPlayer? Anim;
    public SceneObject? Obj;
    public SceneObject? NextPoint;
    public MinimapMarker? MapPoint;
    public GameManager? GM;

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnStarted()
    {
        Anim = GM?.GarageGateAnim;
        Anim?.IsEnabled = false;
    }

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player")
        {
            return;
        }
        Anim?.IsEnabled = true;
        Obj?.IsActive = false;
        if (MapPoint is not null)
        {
            // The qualified name is needed because a bare Minimap here means the namespace, not
            // the component.
            GM?.MiniMap?.FindInDescendants<Minimap.Minimap>(includeInactive: true)?.RemoveMarker(MapPoint);
        }
        NextPoint?.IsActive = true;
    }
}
