using NineMonths.Engine.Core;

namespace NineMonths.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: its own clip, started and stopped, looping or not, and one-shots that overlap it.
/// A world sound (<see cref="IsSpatial"/>) is heard from the object's place with a gentle fall-off with distance.
/// Hiding or destroying the object stops its sound.
/// </summary>
public sealed class SoundSource : Component
{
    private float _volume = 1;
    private float _pitch = 1;
    private float _fullVolumeDistance = 2;
    private float _silentDistance = 60;

    /// <summary>The clip <see cref="Play"/> starts and <see cref="PlayOnce"/> uses when given none.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>The source's volume, from 0 to 1; a change applies to what is playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(Volume), value, "A volume must be a number from 0 to 1.") : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The playback speed, 1 for normal; 2 plays an octave higher and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = value is > 0 and <= 8 ? value : throw new ArgumentOutOfRangeException(nameof(Pitch), value, "Pitch must be above 0 and at most 8.");
    }

    /// <summary>When true the source's own clip starts over at its end until stopped; one-shots never loop.</summary>
    public bool Loops { get; set; }

    /// <summary>When true the source starts its clip each time it becomes live.</summary>
    public bool PlaysWhenEnabled { get; set; }

    /// <summary>Which of the player's volumes applies: effects or music.</summary>
    public SoundGroup Group { get; set; } = SoundGroup.Effects;

    /// <summary>When true the sound is heard from the object's place in the world; otherwise it is heard at full volume in the middle.</summary>
    public bool IsSpatial { get; set; }

    /// <summary>Up to this distance from the listener a world sound plays at full volume.</summary>
    public float FullVolumeDistance
    {
        get => _fullVolumeDistance;
        set => _fullVolumeDistance = value > 0 && value < _silentDistance ? value : throw new ArgumentOutOfRangeException(nameof(FullVolumeDistance), value, "The full-volume distance must be above 0 and below the silent distance.");
    }

    /// <summary>At and beyond this distance from the listener a world sound is silent.</summary>
    public float SilentDistance
    {
        get => _silentDistance;
        set => _silentDistance = value > _fullVolumeDistance && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(SilentDistance), value, "The silent distance must be finite and beyond the full-volume distance.");
    }

    /// <summary>True while the source's clip or any of its one-shots is playing.</summary>
    public bool IsPlaying => IsLive && Sound.IsPlaying(this);

    /// <summary>How many clips the source is playing at once, one-shots included.</summary>
    public int PlayingCount => IsLive ? Sound.VoiceCount(this) : 0;

    /// <summary>Where the source's own clip is, in seconds from its start; 0 when it is not playing.</summary>
    public double PlaybackSeconds => IsLive ? Sound.MainVoiceSeconds(this) : 0;

    private SoundSystem Sound => World.GetSystem<SoundSystem>();

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the source's earlier playing of it; one-shots go on. Nothing plays without a clip or while the object is hidden.</summary>
    public void Play()
    {
        if (Clip is not null && IsLive)
        {
            Sound.Start(this, Clip, isOneShot: false, volumeScale: 1);
        }
    }

    /// <summary>Plays <paramref name="clip"/> (or <see cref="Clip"/>) once over whatever the source is already playing, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOnce(SoundClip? clip = null, float volumeScale = 1)
    {
        var chosen = clip ?? Clip;
        if (chosen is not null && IsLive)
        {
            Sound.Start(this, chosen, isOneShot: true, volumeScale: Math.Clamp(float.IsNaN(volumeScale) ? 0 : volumeScale, 0f, 1f));
        }
    }

    /// <summary>Stops everything the source is playing, one-shots included; music fades out over a moment, effects end without a click.</summary>
    public void Stop() => Sound.StopAll(this);

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => Sound.StopAll(this);
}
