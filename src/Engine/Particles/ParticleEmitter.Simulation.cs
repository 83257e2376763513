/*
 * Advances an emitter's particles by one time step. Simulate first moves and ages the living,
 * then, while playing, releases new ones from the rate and the bursts, and last tells listeners
 * about the hits gathered on the way. Live particles fill the first _count entries of _slots in no
 * fixed order, and Collide queues hits in _hits until ReportHits empties it. Positions and
 * velocities are kept in world space or the object's own, as WorldSpace says, and the conversion
 * helpers at the end bridge the two for ray queries and drawing.
 */
using System.Numerics;
using NineMonths.Engine.Physics;

namespace NineMonths.Engine.Particles;

/// <summary>Birth, movement, collision and death of an emitter's particles.</summary>
public sealed partial class ParticleEmitter
{
    private const float GravityPull = 9.81f;

    // Just before the cycle's first instant, so a burst timed at 0 goes off.
    private const float CycleStart = -1e-6f;

    private ParticleSlot[] _slots = new ParticleSlot[16];
    private readonly List<ParticleHit> _hits = [];
    private int _count;
    private float _cycleSeconds = CycleStart;
    /// <summary>
    /// The fraction of a particle carried between steps: at 10 per second and steps of 0.05 s, each
    /// step adds 0.5, so one comes out every second step.
    /// </summary>
    private float _owed;

    /// <summary>
    /// A view into the live part of the array, not a copy; a later spawn or removal can make it
    /// stale.
    /// </summary>
    internal ReadOnlySpan<ParticleSlot> Slots => _slots.AsSpan(0, _count);

    /// <summary>Moves the particles on by <paramref name="seconds"/>, lets new ones out and reports hits.</summary>
    internal void Simulate(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }
        // Moving comes before releasing, so newborns are first shown at age zero where they were
        // born.
        MoveAndAge(seconds);
        if (IsPlaying)
        {
            Release(seconds);
        }
        // Listeners run after the loops over the slots are done, so one that calls Emit or Clear
        // cannot upset them.
        ReportHits();
    }

    private void MoveAndAge(float seconds)
    {
        var gravity = new Vector3(0, -GravityPull * GravityFactor, 0);
        // The clamp makes heavy drag or a long step stop a particle instead of reversing it; drag
        // 0.5 over 0.1 s keeps 0.95 of the speed.
        var keep = Math.Clamp(1 - (Drag * seconds), 0, 1);
        var physics = Collides ? World.GetSystem<PhysicsWorld>() : null;
        for (var i = 0; i < _count; i++)
        {
            ref var slot = ref _slots[i];
            slot.Age += seconds;
            if (slot.Age >= slot.Lifetime)
            {
                // The last particle now sits at this index, so stepping back makes the loop visit
                // it too. The slot reference must not be used after this.
                RemoveAt(i--);
                continue;
            }
            slot.Velocity = (slot.Velocity + (gravity * seconds)) * keep;
            var next = slot.Position + (slot.Velocity * seconds);
            if (physics is not null && Collide(physics, ref slot, next))
            {
                if (DiesOnHit)
                {
                    RemoveAt(i--);
                }
                // Collide has already placed a bouncing particle, so the planned position must not
                // overwrite it.
                continue;
            }
            slot.Position = next;
        }
    }

    /// <summary>True when the particle's move from its place to <paramref name="next"/> hit a collider; the hit is noted and the particle bounced.</summary>
    private bool Collide(PhysicsWorld physics, ref ParticleSlot slot, Vector3 next)
    {
        var from = ToWorld(slot.Position);
        var to = ToWorld(next);
        var step = to - from;
        var length = step.Length();
        // The length test also guards the division that gives the ray its unit direction.
        if (length < 1e-6f || physics.Raycast(from, step / length, length, CollisionLayers, CollidesWithTriggers) is not { } hit)
        {
            return false;
        }
        var velocity = ToWorldDirection(slot.Velocity);
        _hits.Add(new ParticleHit(this, hit.Collider, hit.Point, hit.Normal, velocity));
        // With Bounce 0.3, a fall of (0, -4, 0) onto a level floor becomes (0, 1.2, 0).
        var bounced = Vector3.Reflect(velocity, hit.Normal) * Bounce;
        // Placed 1 cm off the surface so the next ray does not start on it.
        slot.Position = FromWorld(hit.Point + (hit.Normal * 0.01f));
        slot.Velocity = FromWorldDirection(bounced);
        return true;
    }

    private void Release(float seconds)
    {
        var before = _cycleSeconds;
        _cycleSeconds += seconds;
        FireBursts(before, _cycleSeconds);
        _owed += RatePerSecond * seconds;
        var due = (int)_owed;
        _owed -= due;
        Emit(due);
        if (_cycleSeconds < Duration)
        {
            return;
        }
        if (Looping && Duration > 0)
        {
            // Keeps the overshoot, so cycles do not drift: 5.02 s in a 5 s cycle becomes 0.02, and
            // bursts up to 0.02 go off in this same step.
            _cycleSeconds -= Duration;
            FireBursts(CycleStart, _cycleSeconds);
        }
        else
        {
            IsPlaying = false;
        }
    }

    /// <summary>Lets out the bursts timed after <paramref name="after"/> and no later than <paramref name="until"/> seconds into the cycle.</summary>
    private void FireBursts(float after, float until)
    {
        foreach (var burst in Bursts)
        {
            // Open at the start and closed at the end, so a burst at 1 s fires in the step ending
            // at 1 and not again in the next.
            if (burst.Time > after && burst.Time <= until)
            {
                Emit(burst.Count);
            }
        }
    }

    /// <summary>
    /// Adds one particle at the end of the live range, doubling the array when full; Emit checks
    /// MaxParticles before calling.
    /// </summary>
    private void Spawn()
    {
        if (_count == _slots.Length)
        {
            Array.Resize(ref _slots, _slots.Length * 2);
        }
        var random = World.Random;
        var offset = EmitterRadius > 0 ? RandomInBall(random) * EmitterRadius : Vector3.Zero;
        var direction = RandomInCone(random);
        var speed = StartSpeed * Vary(random, SpeedVariation);
        var size = MathF.Max(0, StartSize * Vary(random, SizeVariation));
        // The floor keeps the division of age by lifetime from meeting zero.
        var lifetime = MathF.Max(0.01f, Lifetime * Vary(random, LifetimeVariation));
        _slots[_count++] = WorldSpace
            ? new ParticleSlot(Owner.Position + Vector3.Transform(offset, Owner.Rotation), Vector3.Transform(direction, Owner.Rotation) * speed, lifetime, size)
            : new ParticleSlot(offset, direction * speed, lifetime, size);
    }

    private Vector3 RandomInCone(Random random)
    {
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var cosLimit = MathF.Cos(Math.Clamp(ConeAngle, 0, 180) * MathF.PI / 180);
        // Drawing the cosine evenly spreads directions evenly over the cone's cap instead of
        // crowding its middle; 180 degrees gives cosines from -1 to 1, the whole sphere.
        var cos = 1 - ((float)random.NextDouble() * (1 - cosLimit));
        var sin = MathF.Sqrt(MathF.Max(0, 1 - (cos * cos)));
        var turn = (float)random.NextDouble() * MathF.Tau;
        var local = new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
        return Vector3.Transform(local, FromZTo(axis));
    }

    private static Quaternion FromZTo(Vector3 axis)
    {
        var dot = Vector3.Dot(Vector3.UnitZ, axis);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }
        // Opposite vectors have no usable cross product to turn about, so a half turn about X
        // stands in; the nearly equal case above is skipped for the same reason.
        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, axis)), MathF.Acos(dot));
    }

    private static Vector3 RandomInBall(Random random)
    {
        while (true)
        {
            // Draws from the cube around the ball until a point falls inside, which keeps the
            // spread even; about half the tries succeed.
            var point = new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * 2 - Vector3.One;
            if (point.LengthSquared() <= 1)
            {
                return point;
            }
        }
    }

    /// <summary>
    /// A factor around 1: variation 0.3 gives 0.7 to 1.3.
    /// </summary>
    private static float Vary(Random random, float variation) => 1 + (variation * (((float)random.NextDouble() * 2) - 1));

    private void ReportHits()
    {
        if (_hits.Count == 0)
        {
            return;
        }
        // Copied and cleared before any listener runs, so hits added during the calls wait for a
        // later report.
        var hits = _hits.ToArray();
        _hits.Clear();
        var listeners = Owner.GetAll<IParticleHitListener>();
        foreach (var hit in hits)
        {
            // A listener may switch a collider off while this frame's hits are told; later hits on it no longer count.
            if (!hit.Collider.IsLive)
            {
                continue;
            }
            foreach (var listener in listeners)
            {
                if (listener is Core.Component { IsLive: true } component)
                {
                    try
                    {
                        listener.OnParticleHit(hit);
                    }
                    catch (Exception exception)
                    {
                        // One failing listener is reported and the rest still hear the hit.
                        World.ReportComponentError(component, exception);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Fills the gap with the last live particle, which is quick but changes the order.
    /// </summary>
    private void RemoveAt(int index) => _slots[index] = _slots[--_count];

    private Particle View(int index)
    {
        ref readonly var slot = ref _slots[index];
        var life = slot.Age / slot.Lifetime;
        return new Particle(slot.Position, slot.Velocity, slot.Age, slot.Lifetime, SizeAt(slot, life), ColourOverLife.Evaluate(life));
    }

    /// <summary>
    /// Straight-line change over life: with EndSizeFactor 0.2, halfway through life the size is 0.6
    /// of the start size.
    /// </summary>
    internal float SizeAt(in ParticleSlot slot, float life) => slot.StartSize * (1 + ((EndSizeFactor - 1) * life));

    internal Vector3 ToWorld(Vector3 position) => WorldSpace ? position : Owner.ToWorldPoint(position);

    private Vector3 FromWorld(Vector3 position) => WorldSpace ? position : Owner.ToLocalPoint(position);

    private Vector3 ToWorldDirection(Vector3 direction) => WorldSpace ? direction : Vector3.TransformNormal(direction, Owner.WorldMatrix);

    private Vector3 FromWorldDirection(Vector3 direction) =>
        WorldSpace ? direction : Vector3.Transform(direction, Quaternion.Conjugate(Owner.Rotation));
}
