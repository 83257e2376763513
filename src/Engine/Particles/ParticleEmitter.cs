using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Particles;

/// <summary>
/// Lets out particles from its object: a steady rate and timed bursts within each cycle, each particle born with a
/// lifetime, size, speed and direction within a cone, then pulled by gravity, slowed by drag, coloured over its life
/// and, when <see cref="Collides"/> is on, stopped by colliders; each hit is told to the <see cref="IParticleHitListener"/>
/// components on this object. Particles are drawn as camera-facing quads, one batch per emitter.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private float _startSize = 0.3f;

    /// <summary>Particles let out per second while playing.</summary>
    public float RatePerSecond { get; set; } = 10f;

    /// <summary>Particles let out at once at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Seconds of one cycle; bursts repeat each cycle while looping.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>True to start a new cycle after each one; false stops letting out particles after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>True to start playing when the emitter first becomes live.</summary>
    public bool PlaysOnStart { get; set; } = true;

    /// <summary>The most particles alive at once; more are not born.</summary>
    public int MaxParticles { get; set; } = 300;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 2f;

    /// <summary>How much lifetimes vary, as a fraction of <see cref="Lifetime"/> either way.</summary>
    public float LifetimeVariation { get; set; }

    /// <summary>The size of a newborn particle in metres; changing it affects particles born from then on.</summary>
    public float StartSize
    {
        get => _startSize;
        set => _startSize = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle size is a finite number.");
    }

    /// <summary>How much start sizes vary, as a fraction either way.</summary>
    public float SizeVariation { get; set; }

    /// <summary>The size at the end of a particle's life as a factor of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>The speed of a newborn particle, in metres per second.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>How much start speeds vary, as a fraction either way.</summary>
    public float SpeedVariation { get; set; }

    /// <summary>The middle of the cone particles leave along, in the object's own space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>The half angle of the cone particles leave in, in degrees; 0 sends them all along <see cref="Direction"/>.</summary>
    public float ConeAngle { get; set; } = 15f;

    /// <summary>Particles are born anywhere within a ball of this radius around the object.</summary>
    public float EmitterRadius { get; set; }

    /// <summary>The colours over a particle's life.</summary>
    public ColourGradient ColourOverLife { get; set; } = new(Color.White);

    /// <summary>How strongly gravity (9.81 m/s² down) pulls the particles; negative values make them rise.</summary>
    public float GravityFactor { get; set; }

    /// <summary>The share of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>True to leave particles where they were born when the object moves; false to carry them along.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>True to stop particles at colliders and report the hits.</summary>
    public bool Collides { get; set; }

    /// <summary>The layers particles collide with.</summary>
    public LayerSet CollisionLayers { get; set; } = LayerSet.All;

    /// <summary>True to let particles hit trigger volumes as well as solid colliders.</summary>
    public bool CollidesWithTriggers { get; set; }

    /// <summary>True to end a particle when it hits; false to bounce it.</summary>
    public bool DiesOnHit { get; set; } = true;

    /// <summary>The share of speed a bouncing particle keeps.</summary>
    public float Bounce { get; set; } = 0.3f;

    /// <summary>The material the quads are drawn with; null uses a soft round dot.</summary>
    public Material? Material { get; set; }

    /// <summary>True while the emitter lets out particles.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>True while it plays or has live particles.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>The live particles now, as a copy.</summary>
    public IReadOnlyList<Particle> Particles
    {
        get
        {
            var list = new List<Particle>(_count);
            for (var i = 0; i < _count; i++)
            {
                list.Add(View(i));
            }
            return list;
        }
    }

    /// <summary>Starts a new cycle: the rate and the bursts let out particles again.</summary>
    public void Play()
    {
        IsPlaying = true;
        _cycleSeconds = CycleStart;
        _owed = 0;
    }

    /// <summary>Stops letting out particles; the live ones live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Lets out <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < MaxParticles; i++)
        {
            Spawn();
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreated()
    {
        if (PlaysOnStart)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<ParticleDrawing>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.FindSystem<ParticleDrawing>()?.Unregister(this);

    /// <inheritdoc />
    protected internal override void OnFrame() => Simulate((float)Time.DeltaSeconds);
}
