using NineMonths.Engine.Core;

namespace NineMonths.Engine.Audio;

/// <summary>The ears of the game, usually on the camera: world sounds are heard from its object's place and facing.</summary>
public sealed class SoundListener : Component
{
    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<SoundSystem>().AddListener(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.GetSystem<SoundSystem>().RemoveListener(this);
}
