using NineMonths.Engine.Core;

namespace NineMonths.Game.Menus;

/// <summary>A long-lived holder of the time scales for pause and resume; the newest one is the instance.</summary>
public class GameSettings : Component
{
    public static GameSettings? Instance { get; private set; }

    public float pausedTimeScale = 0.001f;
    public float resumedTimeScale = 1f;

    protected override void OnCreated()
    {
        Instance = this;
        World.OnDisposed(() => Instance = null);
        Owner.KeepAcrossSceneChanges();
    }
}
