using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Audio;

/// <summary>
/// Makes a car's looping engine sound follow its speed: the hum rises in pitch and loudness as the car moves faster,
/// measured from how far the car's object travels each frame. Needs a <see cref="SoundSource"/> on the same object.
/// </summary>
public sealed class EngineHum : Component
{
    private SoundSource? _source;
    private System.Numerics.Vector3 _lastPosition;
    private bool _hasLastPosition;

    /// <summary>The pitch at a standstill.</summary>
    public float IdlePitch { get; set; } = 0.8f;

    /// <summary>The pitch at <see cref="TopSpeed"/> and above.</summary>
    public float TopPitch { get; set; } = 2.1f;

    /// <summary>The volume at a standstill.</summary>
    public float IdleVolume { get; set; } = 0.45f;

    /// <summary>The volume at top speed.</summary>
    public float TopVolume { get; set; } = 0.9f;

    /// <summary>The speed, in metres a second, at which the engine sounds flat out.</summary>
    public float TopSpeed { get; set; } = 25f;

    /// <summary>How quickly the sound catches up with a change of speed, in fractions a second; the gear-less car revs smoothly.</summary>
    public float Response { get; set; } = 4f;

    /// <summary>The speed last measured, in metres a second.</summary>
    public float Speed { get; private set; }

    /// <summary>The pitch and volume the hum has for <paramref name="speed"/> once it has settled.</summary>
    public (float Pitch, float Volume) SoundFor(float speed)
    {
        var t = Math.Clamp(speed / TopSpeed, 0f, 1f);
        var eased = MathF.Sqrt(t);
        return (IdlePitch + (TopPitch - IdlePitch) * eased, IdleVolume + (TopVolume - IdleVolume) * t);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _source = Owner.Get<SoundSource>();
        _hasLastPosition = false;
        if (_source is not null)
        {
            (_source.Pitch, _source.Volume) = SoundFor(0);
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var position = Owner.Position;
        var delta = (float)Time.DeltaSeconds;
        if (_hasLastPosition && delta > 0)
        {
            Speed = (position - _lastPosition).Length() / delta;
        }
        _lastPosition = position;
        _hasLastPosition = true;
        if (_source is null)
        {
            return;
        }
        var (pitch, volume) = SoundFor(Speed);
        var follow = 1 - MathF.Exp(-Response * (float)Time.RealDeltaSeconds);
        _source.Pitch += (pitch - _source.Pitch) * follow;
        _source.Volume += (volume - _source.Volume) * follow;
    }
}
