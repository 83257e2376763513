namespace NineMonths.Engine.Audio;

/// <summary>
/// The playing voices and their mixing, shared between the game's thread, which starts, stops and steers them, and the
/// output's thread, which renders them at the device's pace. Every touch of the voices holds <see cref="Gate"/>, briefly.
/// </summary>
internal sealed class SoundMixer
{
    /// <summary>A change of gain is spread over a hundredth of a second: short enough to feel instant, long enough not to click.</summary>
    private const int RampsPerSecond = 100;

    /// <summary>Held by whoever reads or changes <see cref="Voices"/>.</summary>
    public Lock Gate { get; } = new();

    /// <summary>The playing voices, fading tails of stopped ones included; only under <see cref="Gate"/>.</summary>
    public List<SoundVoice> Voices { get; } = [];

    // Finished voices, taken up again by the next sound started: footsteps and ticks make no garbage.
    private readonly Stack<SoundVoice> _spare = [];

    /// <summary>A voice to start, not yet among <see cref="Voices"/>: a finished one when there is one.</summary>
    public SoundVoice TakeVoice()
    {
        lock (Gate)
        {
            return _spare.TryPop(out var voice) ? voice : new SoundVoice();
        }
    }

    /// <summary>The output frames rendered so far, whoever asked for them.</summary>
    public long FramesRendered
    {
        get
        {
            lock (Gate)
            {
                return field;
            }
        }
        private set;
    }

    /// <summary>
    /// Moves every voice on by <paramref name="frames"/> frames at <paramref name="sampleRate"/> and, when
    /// <paramref name="mix"/> is not empty, writes their sound into it (interleaved left and right, limited to full scale).
    /// </summary>
    public void Render(Span<float> mix, int frames, int sampleRate)
    {
        mix.Clear();
        var rampFrames = Math.Max(1, sampleRate / RampsPerSecond);
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                var step = voice.Pitch * voice.Clip.SampleRate / (double)sampleRate;
                VoiceMixer.Advance(voice, frames, step, rampFrames, mix);
            }
            SetFinishedAside();
            FramesRendered += frames;
        }
        if (mix.Length > 0)
        {
            SoftLimiter.Apply(mix);
        }
    }

    private void SetFinishedAside()
    {
        var kept = 0;
        for (var i = 0; i < Voices.Count; i++)
        {
            var voice = Voices[i];
            if (voice.IsFinished)
            {
                voice.Source = null;
                _spare.Push(voice);
            }
            else
            {
                Voices[kept++] = voice;
            }
        }
        Voices.RemoveRange(kept, Voices.Count - kept);
    }
}
