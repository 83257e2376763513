using NineMonths.Engine.Core;

namespace NineMonths.Engine.Audio;

/// <summary>
/// The world's sound: the master, music and effects volumes, the listener, and every playing voice. A sound device
/// takes the mix at its own pace through a <see cref="SoundFeed"/>; without one, at the end of each frame the system
/// moves the voices on by the frame's real time and hands the mix to its <see cref="Output"/> (a recording, or the
/// silent output that only keeps time), so sources report the same state with or without a sound device.
/// </summary>
public sealed class SoundSystem : WorldSystem
{
    /// <summary>How long a stopped music track takes to fade out, so a scene change or "Music" off never cuts it dead.</summary>
    public const double MusicFadeSeconds = 0.15;

    /// <summary>How long a stopped effect takes to fade out: just enough to end without a click.</summary>
    public const double EffectFadeSeconds = 0.005;

    private readonly SoundMixer _mixer = new();
    private readonly List<SoundListener> _listeners = [];
    private readonly bool[] _muted = new bool[2];
    private float[] _mix = [];
    private double _frameBacklog;
    private float _masterVolume = 1;
    private float _musicVolume = 1;
    private float _effectsVolume = 1;
    private SoundFeed? _feed;

    /// <summary>Where the mixed sound of each frame goes while no device feed is open; the silent output unless set.</summary>
    public ISoundOutput Output { get; set; } = SilentSoundOutput.Instance;

    /// <summary>The open device feed, or null while the frames keep the sound's time.</summary>
    public SoundFeed? Feed => _feed;

    /// <summary>The samples a second voices are moved on at: the device's while a feed is open, else the output's.</summary>
    public int SampleRate => _feed?.SampleRate ?? Output.SampleRate;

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

    /// <summary>How many voices are playing on live sources, one-shots included; the fading tails of stopped ones are not counted.</summary>
    public int PlayingVoiceCount
    {
        get
        {
            lock (_mixer.Gate)
            {
                return CountVoices(static (voice, _) => voice.Source is not null, null);
            }
        }
    }

    /// <summary>The volume of a group, before the master volume.</summary>
    public float VolumeOf(SoundGroup group) => group == SoundGroup.Music ? _musicVolume : _effectsVolume;

    /// <summary>True while a group is switched off: its sources keep playing, unheard, as at volume 0.</summary>
    public bool IsMuted(SoundGroup group) => _muted[(int)group];

    /// <summary>Switches a whole group off or on, every source in it included, with a short ramp instead of a click.</summary>
    public void SetMuted(SoundGroup group, bool muted) => _muted[(int)group] = muted;

    /// <summary>
    /// Hands the sound's clock to a device that takes <paramref name="sampleRate"/> samples a second; from now on only
    /// the feed's renders move the voices on. Throws when a feed is already open.
    /// </summary>
    public SoundFeed OpenFeed(int sampleRate)
    {
        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A device's sample rate must lie between 8000 and 192000.");
        }
        if (_feed is not null)
        {
            throw new InvalidOperationException("A sound device feed is already open; close it before opening another.");
        }
        _feed = new SoundFeed(this, _mixer, sampleRate);
        _frameBacklog = 0;
        return _feed;
    }

    /// <summary>Fades every playing sound out as a stopped track does, and stops them all; for the end of the game.</summary>
    public void FadeOutEverything()
    {
        lock (_mixer.Gate)
        {
            foreach (var voice in _mixer.Voices)
            {
                BeginFade(voice, MusicFadeSeconds);
            }
        }
    }

    internal void CloseFeed(SoundFeed feed)
    {
        if (_feed == feed)
        {
            lock (_mixer.Gate)
            {
                feed.IsOpen = false;
                _feed = null;
            }
        }
    }

    internal void Start(SoundSource source, SoundClip clip, bool isOneShot, float volumeScale)
    {
        var voice = _mixer.TakeVoice().Begin(source, clip, isOneShot, volumeScale, loops: !isOneShot && source.Loops);
        voice.Pitch = source.Pitch;
        voice.TargetGain = GainOf(voice);
        lock (_mixer.Gate)
        {
            if (!isOneShot)
            {
                foreach (var playing in _mixer.Voices)
                {
                    if (playing.Source == source && !playing.IsOneShot)
                    {
                        Stop(playing);
                    }
                }
            }
            _mixer.Voices.Add(voice);
        }
    }

    internal void StopAll(SoundSource source)
    {
        lock (_mixer.Gate)
        {
            foreach (var voice in _mixer.Voices)
            {
                if (voice.Source == source)
                {
                    Stop(voice);
                }
            }
        }
    }

    internal bool IsPlaying(SoundSource source)
    {
        lock (_mixer.Gate)
        {
            return CountVoices(static (voice, source) => voice.Source == source, source) > 0;
        }
    }

    internal int VoiceCount(SoundSource source)
    {
        lock (_mixer.Gate)
        {
            return CountVoices(static (voice, source) => voice.Source == source, source);
        }
    }

    /// <summary>Where the source's own clip is, in seconds from its start; 0 when it is not playing.</summary>
    internal double MainVoiceSeconds(SoundSource source)
    {
        lock (_mixer.Gate)
        {
            foreach (var voice in _mixer.Voices)
            {
                if (voice.Source == source && !voice.IsOneShot)
                {
                    return voice.Position / voice.Clip.SampleRate;
                }
            }
            return 0;
        }
    }

    // Without a capturing lambda: sources ask whether they play every frame. Only under the mixer's gate.
    private int CountVoices(Func<SoundVoice, SoundSource?, bool> matches, SoundSource? source)
    {
        var count = 0;
        foreach (var voice in _mixer.Voices)
        {
            if (matches(voice, source))
            {
                count++;
            }
        }
        return count;
    }

    internal void AddListener(SoundListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(SoundListener listener) => _listeners.Remove(listener);

    /// <inheritdoc />
    protected internal override void OnEndOfFrame()
    {
        Steer();
        if (_feed is not null)
        {
            return;
        }
        var rate = Output.SampleRate;
        _frameBacklog += World.Time.RealDeltaSeconds * rate;
        var frames = (int)Math.Floor(_frameBacklog + 1e-6);
        _frameBacklog -= frames;
        if (frames == 0)
        {
            return;
        }
        var mix = Output.WantsSamples ? RentMix(frames) : Span<float>.Empty;
        _mixer.Render(mix, frames, rate);
        if (mix.Length > 0)
        {
            Output.Write(mix);
        }
    }

    /// <inheritdoc />
    protected internal override void OnWorldDisposed()
    {
        lock (_mixer.Gate)
        {
            _mixer.Voices.Clear();
        }
        _listeners.Clear();
    }

    /// <summary>Gives every voice on a live source the gain, pitch and looping its source and the listener now ask for.</summary>
    private void Steer()
    {
        lock (_mixer.Gate)
        {
            foreach (var voice in _mixer.Voices)
            {
                if (voice.Source is { } source)
                {
                    voice.TargetGain = GainOf(voice);
                    voice.Pitch = source.Pitch;
                    voice.Loops = !voice.IsOneShot && source.Loops;
                }
            }
        }
    }

    private void Stop(SoundVoice voice)
    {
        var group = voice.Source?.Group ?? SoundGroup.Effects;
        BeginFade(voice, group == SoundGroup.Music ? MusicFadeSeconds : EffectFadeSeconds);
    }

    private void BeginFade(SoundVoice voice, double seconds)
    {
        voice.Source = null;
        var frames = Math.Max(1, (int)Math.Round(seconds * SampleRate));
        if (!voice.IsFading || frames < voice.FadeFramesLeft)
        {
            voice.FadeFrames = frames;
            voice.FadeFramesLeft = frames;
        }
    }

    private StereoGain GainOf(SoundVoice voice)
    {
        var source = voice.Source!;
        var gain = IsMuted(source.Group) ? 0 : _masterVolume * VolumeOf(source.Group) * source.Volume * voice.VolumeScale;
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
        return _mix.AsSpan(0, frames * 2);
    }

    private static float CheckedVolume(float value, string name) =>
        float.IsNaN(value)
            ? throw new ArgumentOutOfRangeException(name, value, "A volume must be a number; use 0 to silence and 1 for full volume.")
            : Math.Clamp(value, 0f, 1f);
}
