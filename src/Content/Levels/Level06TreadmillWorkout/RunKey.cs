using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>Holding Space runs on the treadmill as holding its Run button does.</summary>
public sealed class RunKey : Component
{
    /// <summary>The treadmill the key runs.</summary>
    public RunningMachine? Machine;

    protected override void OnFrame()
    {
        var input = World.GetSystem<InputState>();
        if (input.WasPressed(Key.Space))
        {
            Machine?.OnPointerDown();
        }
        else if (input.WasReleased(Key.Space))
        {
            Machine?.OnPointerUp();
        }
    }
}
