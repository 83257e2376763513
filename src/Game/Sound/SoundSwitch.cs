using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Sound;

/// <summary>
/// Makes the stored "Sound" switch govern every effect at once, the car's engine and the steps included, by switching
/// the effects group of the world's sound off and on; checked every frame, so a change in the settings applies at once.
/// </summary>
public sealed class SoundSwitch : Component
{
    /// <inheritdoc />
    protected override void OnEnabled() => Apply();

    /// <inheritdoc />
    protected override void OnAfterFrame() => Apply();

    private void Apply() =>
        World.GetSystem<SoundSystem>().SetMuted(SoundGroup.Effects, World.Store.GetInt(GameConstants.Sound, 1) != 1);
}
