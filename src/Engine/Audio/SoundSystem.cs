using NineMonths.Engine.Core;

namespace NineMonths.Engine.Audio;

/// <summary>
/// The world's sound: the master, music and effects volumes, the listener, and every playing voice. At the end of each
/// frame it moves the voices on by the frame's real time and hands the mixed sound to its output; with the silent
/// output it only keeps time, so sources report the same state with or without a sound device.
/// </summary>
public sealed class SoundSystem : WorldSystem
{
    private readonly List<SoundVoice> _voices = [];
    private readonly List<SoundListener> _listeners = [];
    private float[] _mix = [];
    private double _frameBacklog;
    private float _masterVolume = 1;
    private float _musicVolume = 1;
    private float _effectsVolume = 1;

    /// <summary>Where the mixed sound goes; the silent output unless the backend opened a device.</summary>
    public ISoundOutput Output { get; set; } = SilentSoundOutput.Instance;

    /// <summary>The output volume of the whole game's sound, from 0 (silent) to 1; sources keep playing at 0.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = CheckedVolume(value, nameof(MasterVolume));
    }

    /// <summary>The player's music volume, from 0 to 1, applied under the master volume.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = CheckedVolume(value, nameof(MusicVolume));
    }

    /// <summary>The player's effects volume, from 0 to 1, applied under the master volume.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = CheckedVolume(value, nameof(EffectsVolume));
    }

    /// <summary>The listener world sounds are heard from: the most recently enabled live one, or null (heard from the origin).</summary>
    public SoundListener? Listener => _listeners.Count == 0 ? null : _listeners[^1];

    /// <summary>How many voices are playing, one-shots included.</summary>
    public int PlayingVoiceCount => _voices.Count;

    /// <summary>The volume of a group, before the master volume.</summary>
    public float VolumeOf(SoundGroup group) => group == SoundGroup.Music ? _musicVolume : _effectsVolume;

    internal void Start(SoundSource source, SoundClip clip, bool isOneShot, float volumeScale)
    {
        if (!isOneShot)
        {
            _voices.RemoveAll(voice => voice.Source == source && !voice.IsOneShot);
        }
        _voices.Add(new SoundVoice(source, clip, isOneShot, volumeScale));
    }

    internal void StopAll(SoundSource source) => _voices.RemoveAll(voice => voice.Source == source);

    internal bool IsPlaying(SoundSource source) => _voices.Exists(voice => voice.Source == source);

    internal int VoiceCount(SoundSource source) => _voices.Count(voice => voice.Source == source);

    internal SoundVoice? MainVoice(SoundSource source) => _voices.Find(voice => voice.Source == source && !voice.IsOneShot);

    internal void AddListener(SoundListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(SoundListener listener) => _listeners.Remove(listener);

    /// <inheritdoc />
    protected internal override void OnEndOfFrame()
    {
        var rate = Output.SampleRate;
        _frameBacklog += World.Time.RealDeltaSeconds * rate;
        var frames = (int)Math.Floor(_frameBacklog + 1e-6);
        _frameBacklog -= frames;
        if (frames == 0)
        {
            return;
        }
        var mix = Output.WantsSamples ? RentMix(frames) : Span<float>.Empty;
        foreach (var voice in _voices)
        {
            var step = voice.Source.Pitch * voice.Clip.SampleRate / (double)rate;
            VoiceMixer.Advance(voice, frames, step, GainOf(voice), mix);
        }
        _voices.RemoveAll(voice => voice.IsFinished);
        if (mix.Length > 0)
        {
            SoftLimiter.Apply(mix);
            Output.Write(mix);
        }
    }

    /// <inheritdoc />
    protected internal override void OnWorldDisposed()
    {
        _voices.Clear();
        _listeners.Clear();
    }

    private StereoGain GainOf(SoundVoice voice)
    {
        var source = voice.Source;
        var gain = _masterVolume * VolumeOf(source.Group) * source.Volume * voice.VolumeScale;
        if (!source.IsSpatial || gain == 0)
        {
            return new StereoGain(gain, gain);
        }
        var listener = Listener;
        var offset = source.Owner.Position - (listener?.Owner.Position ?? default);
        gain *= SpatialGain.ForDistance(offset.Length(), source.FullVolumeDistance, source.SilentDistance);
        var pan = SpatialGain.PanFor(offset, listener?.Owner.Right ?? System.Numerics.Vector3.UnitX);
        return SpatialGain.Split(gain, pan);
    }

    private Span<float> RentMix(int frames)
    {
        if (_mix.Length < frames * 2)
        {
            _mix = new float[frames * 2];
        }
        var mix = _mix.AsSpan(0, frames * 2);
        mix.Clear();
        return mix;
    }

    private static float CheckedVolume(float value, string name) =>
        float.IsNaN(value)
            ? throw new ArgumentOutOfRangeException(name, value, "A volume must be a number; use 0 to silence and 1 for full volume.")
            : Math.Clamp(value, 0f, 1f);
}
