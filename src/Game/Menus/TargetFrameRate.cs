using NineMonths.Engine.Core;

namespace NineMonths.Game.Menus;

/// <summary>Sets the frame-rate cap of the main loop when its object is created.</summary>
public class TargetFrameRate : Component
{
    public int FrameRate = 60;

    protected override void OnCreated() => World.Time.TargetFrameRate = FrameRate;
}
