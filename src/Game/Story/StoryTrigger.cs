using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;
using NineMonths.Game.Levels;

namespace NineMonths.Game.Story;

/// <summary>
/// A volume that starts a story conversation: walking in takes her over like a cut-scene, stands her at
/// <see cref="CharacterPos"/>, shows the conversation's camera and panel; when the panel closes the camera goes too.
/// </summary>
public class StoryTrigger : Component, ITriggerListener
{
    public GameManager? GM;
    public SceneObject? CharacterPos;
    public SceneObject? Cam;

    /// <summary>What goes away when the conversation starts: the way to it and its marks.</summary>
    public List<SceneObject> Obj = [];

    /// <summary>The conversation's panel, carrying its <see cref="StoryController"/>.</summary>
    public SceneObject? Conversation;

    private bool _isStarted;

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || _isStarted || GM is not { } gm)
        {
            return;
        }
        _isStarted = true;
        if (Owner.Get<Collider>() is { } own)
        {
            own.IsEnabled = false;
        }
        gm.MiniMap?.IsActive = false;
        gm.CharacterCanvas?.IsActive = false;
        gm.BlackOut?.IsActive = true;
        PlayerHandover.TakeControl(gm, CharacterPos);
        gm.CharacterCamera?.IsActive = false;
        Cam?.IsActive = true;
        foreach (var item in Obj)
        {
            item.IsActive = false;
        }
        Conversation?.IsActive = true;
    }

    protected override void OnFrame()
    {
        if (_isStarted && Conversation is { IsActive: false } && Cam is { IsActive: true } && Conversation.Get<StoryController>() is { NotActivateCharacterControls: true })
        {
            Cam.IsActive = false;
        }
    }
}
