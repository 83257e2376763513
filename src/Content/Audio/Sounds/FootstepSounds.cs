/*
 * Synthesises the footstep clips in code, one recipe per floor kind. Make picks the recipe, which
 * layers short struck noises and falling tones into a Signal and hands it to
 * InterfaceSounds.Finish for levelling and the closing fade. The variation number shifts filters,
 * pitches and noise seeds, so repeated steps differ while staying the same floor. GameSounds
 * registers each clip under NameOf and calls Make on first use.
 */
using NineMonths.Content.Audio.Synthesis;
using NineMonths.Engine.Audio;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Audio.Sounds;

/// <summary>A step on each kind of floor: a gritty tap on paving, a hollow knock on boards, a hard click on tiles, a soft brush on grass.</summary>
internal static class FootstepSounds
{
    /// <summary>
    /// A floor kind without its own arm gets the paving step, and that clip carries the Pavement
    /// name.
    /// </summary>
    public static SoundClip Make(FloorKind floor, int variation) => floor switch
    {
        FloorKind.Wood => Wood(variation),
        FloorKind.Tiles => Tiles(variation),
        FloorKind.Grass => Grass(variation),
        _ => Pavement(variation),
    };

    /// <summary>
    /// Variations count from 0 but names from 1, so Wood with variation 0 gives "FootstepWood1".
    /// GameSounds uses these names as dictionary keys, so they must stay unique.
    /// </summary>
    public static string NameOf(FloorKind floor, int variation) => $"Footstep{floor}{variation + 1}";

    private static SoundClip Pavement(int variation)
    {
        var signal = new Signal(0.2);
        var shift = variation * 0.07;
        signal.AddNoise(0, 0, Envelope.Struck(0.003, 0.09), 0.7f, Biquad.LowPass(900 + variation * 120), seed: (uint)(31 + variation));
        // The thump starts higher with each variation and sinks 150 Hz a second: variation 2
        // starts at 95 * 1.14 = 108.3 Hz.
        signal.AddSweep(0, 0, t => 95 * (1 + shift) - t * 150, Envelope.Struck(0.002, 0.08), 0.6f);
        signal.AddNoise(0.012, 0, Envelope.Struck(0.001, 0.03), 0.15f, Biquad.BandPass(2400, 1.5), seed: (uint)(91 + variation));
        return InterfaceSounds.Finish(signal, NameOf(FloorKind.Pavement, variation), fade: 0.03, peak: 0.6f);
    }

    private static SoundClip Wood(int variation)
    {
        var signal = new Signal(0.25);
        var shift = variation * 0.05;
        signal.AddSweep(0, 0, t => 150 * (1 + shift) - t * 120, Envelope.Struck(0.002, 0.12), 0.7f);
        signal.AddNoise(0, 0, Envelope.Struck(0.002, 0.1), 0.5f, Biquad.BandPass(380 + variation * 30, 3), seed: (uint)(41 + variation));
        signal.AddNoise(0.004, 0, Envelope.Struck(0.001, 0.02), 0.12f, Biquad.BandPass(1800, 2), seed: (uint)(141 + variation));
        return InterfaceSounds.Finish(signal, NameOf(FloorKind.Wood, variation), fade: 0.04, peak: 0.6f);
    }

    private static SoundClip Tiles(int variation)
    {
        var signal = new Signal(0.18);
        var shift = variation * 0.06;
        signal.AddNoise(0, 0, Envelope.Struck(0.0005, 0.035), 0.6f, Biquad.BandPass(3600 + variation * 250, 2.5), seed: (uint)(51 + variation));
        signal.AddSweep(0, 0, t => 210 * (1 + shift) - t * 300, Envelope.Struck(0.001, 0.05), 0.45f);
        signal.AddTone(0.001, 0, 2900 + variation * 140, Envelope.Struck(0.0005, 0.05), 0.06f);
        return InterfaceSounds.Finish(signal, NameOf(FloorKind.Tiles, variation), fade: 0.03, peak: 0.55f);
    }

    private static SoundClip Grass(int variation)
    {
        var signal = new Signal(0.28);
        signal.AddNoise(0, 0, Envelope.Struck(0.02, 0.16), 0.6f, Biquad.BandPass(2200 + variation * 300, 0.8), seed: (uint)(61 + variation));
        signal.AddNoise(0.03, 0, Envelope.Struck(0.015, 0.1), 0.35f, Biquad.HighPass(4000), seed: (uint)(161 + variation));
        // This faint thud is the same in each variation; only the two noise layers change.
        signal.AddSweep(0, 0, t => 80 - t * 60, Envelope.Struck(0.004, 0.06), 0.25f);
        // The lowest peak of the four floors keeps grass the quietest, since Finish rescales
        // whatever the layers add up to.
        return InterfaceSounds.Finish(signal, NameOf(FloorKind.Grass, variation), fade: 0.05, peak: 0.4f);
    }
}
