using NineMonths.Engine.Animation;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Sound;

/// <summary>
/// Plays a step each time the walking or running clip sets a foot down (its "Footstep" points), with the sound of the
/// floor underfoot and a little variety, from the feet. Goes on the object of the character's <see cref="MotionPlayer"/>;
/// needs a <see cref="SoundSource"/> there.
/// </summary>
public sealed class Footsteps : Component
{
    /// <summary>The name of the clip points where a foot meets the floor.</summary>
    public const string StepEvent = "Footstep";

    private MotionPlayer? _player;
    private SoundSource? _source;
    private FloorMap? _floors;
    private int _lastVariation = -1;

    /// <summary>The step sounds of each floor kind; a step plays one of its kind's, never the same twice running.</summary>
    public Dictionary<FloorKind, IReadOnlyList<SoundClip>> Sounds { get; } = [];

    /// <summary>How loud a step is, before the small random variety.</summary>
    public float Loudness { get; set; } = 0.8f;

    /// <summary>The floor of the last step.</summary>
    public FloorKind LastFloor { get; private set; }

    /// <summary>Steps played so far.</summary>
    public int StepCount { get; private set; }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _source = Owner.Get<SoundSource>();
        _player = Owner.Get<MotionPlayer>();
        _player?.EventReached += OnEvent;
    }

    /// <inheritdoc />
    protected override void OnDisabled() => _player?.EventReached -= OnEvent;

    private void OnEvent(MotionPlayer player, ClipEvent clipEvent)
    {
        if (clipEvent.Name == StepEvent)
        {
            Step();
        }
    }

    private void Step()
    {
        if (_floors is null || _floors.IsDestroyed)
        {
            _floors = World.FindComponent<FloorMap>();
        }
        LastFloor = _floors?.KindAt(Owner.Position) ?? FloorKind.Pavement;
        if (_source is null || !Sounds.TryGetValue(LastFloor, out var clips) || clips.Count == 0)
        {
            return;
        }
        var variation = World.Random.Next(clips.Count);
        if (variation == _lastVariation && clips.Count > 1)
        {
            variation = (variation + 1) % clips.Count;
        }
        _lastVariation = variation;
        _source.PlayOnce(clips[variation], Loudness * (0.85f + 0.15f * (float)World.Random.NextDouble()));
        StepCount++;
    }
}
