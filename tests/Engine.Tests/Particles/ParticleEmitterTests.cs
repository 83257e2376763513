/*
 * Checks the life of particles from birth to death: rate, bursts, limits, start values, motion and
 * colour. Each test configures one emitter while its scene is being built, then either steps the
 * world or calls Emit, and reads the particles back. Tests that need an exact count set the rate
 * to zero, and a lifetime of 10 s keeps deaths out of the sums.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// The emitter is created inside the scene callback and handed out through the captured
    /// variable, so WithScene must have run the callback before it returns. The configuration is in
    /// place before the first step.
    /// </summary>
    private static (World World, ParticleEmitter Emitter) Emitter(Action<ParticleEmitter> configure)
    {
        ParticleEmitter? emitter = null;
        var world = TestWorlds.WithScene(scene =>
        {
            emitter = scene.CreateObject("Emitter").Add<ParticleEmitter>();
            configure(emitter);
        });
        return (world, emitter!);
    }

    [Fact]
    public void The_rate_lets_out_that_many_particles_a_second()
    {
        var (world, emitter) = Emitter(e => { e.RatePerSecond = 30; e.Lifetime = 10; });
        world.StepFor(1);
        // The range allows for one particle still being due when the frame times do not add up to
        // exactly one second.
        Assert.InRange(emitter.ParticleCount, 29, 30);
        world.StepFor(1);
        Assert.InRange(emitter.ParticleCount, 59, 60);
    }

    [Fact]
    public void Bursts_go_off_at_their_time_in_every_cycle()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.RatePerSecond = 0;
            e.Lifetime = 10;
            e.Duration = 1;
            e.Bursts.Add(new ParticleBurst(0, 5));
            e.Bursts.Add(new ParticleBurst(0.5f, 3));
        });
        // This single frame sets off the burst at 0 and puts the clock just past a cycle start.
        // Each half second that follows therefore ends just after a burst time: 5, then 5 + 3 = 8,
        // then 8 + 5 = 13 in the second cycle.
        world.Step(TestWorlds.Frame);
        Assert.Equal(5, emitter.ParticleCount);
        world.StepFor(0.5);
        Assert.Equal(8, emitter.ParticleCount);
        world.StepFor(0.5);
        Assert.Equal(13, emitter.ParticleCount);
        // Without looping the running cycle still finishes, so its burst at 0.5 s brings 13 to 16.
        // The 1.2 s reach past the cycle's end, after which nothing more is let out.
        emitter.Looping = false;
        world.StepFor(1.2);
        Assert.Equal(16, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
        world.StepFor(2);
        Assert.Equal(16, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_stop_lets_the_live_ones_finish()
    {
        var (world, emitter) = Emitter(e => { e.RatePerSecond = 50; e.Lifetime = 0.5f; });
        world.StepFor(2);
        // Births and deaths balance at 50 a second × 0.5 s = 25 particles, with a little room for
        // frame timing.
        Assert.InRange(emitter.ParticleCount, 23, 26);
        Assert.All(emitter.Particles, p => Assert.True(p.Age < 0.5f));
        emitter.Stop();
        world.StepFor(0.25);
        Assert.True(emitter.ParticleCount > 0 && emitter.IsAlive);
        // Now 0.55 s have passed since Stop, longer than the 0.5 s lifetime, so even the youngest
        // particle is gone.
        world.StepFor(0.3);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_new_start_size_applies_to_particles_born_afterwards()
    {
        var (world, emitter) = Emitter(e => { e.RatePerSecond = 0; e.Lifetime = 10; e.StartSize = 1; });
        emitter.Emit(3);
        emitter.StartSize = 0.25f;
        Assert.Equal(0.25f, emitter.StartSize);
        emitter.Emit(2);
        // Size is fixed at birth, and the list is in order of birth: three old particles, then two
        // new ones.
        Assert.Equal([1f, 1f, 1f, 0.25f, 0.25f], emitter.Particles.Select(p => p.Size));
        Assert.Throws<ArgumentOutOfRangeException>(() => emitter.StartSize = float.NaN);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(90f)]
    public void Particles_leave_within_the_cone_around_the_turned_direction_at_the_start_speed(float cone)
    {
        var (world, emitter) = Emitter(e =>
        {
            e.RatePerSecond = 0;
            e.StartSpeed = 4;
            e.ConeAngle = cone;
            e.Direction = Vector3.UnitZ;
            // A quarter turn about Y carries +Z onto +X, which is why the angles below are
            // measured from UnitX.
            e.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        });
        emitter.Emit(200);
        foreach (var particle in emitter.Particles)
        {
            Assert.Equal(4f, particle.Velocity.Length(), 3);
            // Rounding can push the dot product slightly beyond 1, where Acos gives NaN; the clamp
            // prevents that.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.UnitX), -1, 1)) * 180 / MathF.PI;
            // ConeAngle is measured from the axis to the edge, so 90 covers a half sphere. The
            // half degree absorbs rounding.
            Assert.True(angle <= cone + 0.5f, $"left at {angle}° in a cone of {cone}°");
        }
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_colours_follow_their_life()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.RatePerSecond = 0;
            e.StartSpeed = 0;
            e.GravityFactor = 1;
            e.Lifetime = 2;
            e.ColourOverLife = new ColourGradient(new Color(1, 0, 0, 1), new Color(0, 0, 1, 0));
        });
        emitter.Emit(1);
        world.StepFor(1);
        var particle = emitter.Particles[0];
        Assert.InRange(particle.Position.Y, -5.1f, -4.7f); // ½·9.81·1²
        // After 1 s of a 2 s life the colour is halfway from red to blue, so both channels are
        // near 0.5.
        Assert.Equal(0.5f, particle.Color.R, 1);
        Assert.Equal(0.5f, particle.Color.B, 1);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 10f)]
    public void World_space_particles_stay_where_they_were_born_while_local_ones_move_with_the_emitter(bool worldSpace, float expectedX)
    {
        var (world, emitter) = Emitter(e => { e.RatePerSecond = 0; e.StartSpeed = 0; e.Lifetime = 10; e.WorldSpace = worldSpace; });
        emitter.Emit(1);
        emitter.Owner.Position = new Vector3(10, 0, 0);
        world.Step(TestWorlds.Frame);
        // A local particle's position is relative to its emitter and must be converted before
        // comparing; a world-space one is compared as it is.
        var seen = worldSpace ? emitter.Particles[0].Position : emitter.Owner.ToWorldPoint(emitter.Particles[0].Position);
        Assert.Equal(expectedX, seen.X, 3);
    }

    [Fact]
    public void The_limit_caps_the_live_particles()
    {
        // Without the limit, 1000 particles would be alive after the second.
        var (world, emitter) = Emitter(e => { e.RatePerSecond = 1000; e.Lifetime = 10; e.MaxParticles = 40; });
        world.StepFor(1);
        Assert.Equal(40, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleLook.Fire)]
    [InlineData(ParticleLook.Smoke)]
    [InlineData(ParticleLook.WaterSpray)]
    [InlineData(ParticleLook.ExtinguisherFoam)]
    [InlineData(ParticleLook.Sparkles)]
    public void Every_look_lets_out_visible_particles(ParticleLook look)
    {
        var (world, emitter) = Emitter(e => ParticleLooks.Apply(e, look));
        world.StepFor(1);
        Assert.True(emitter.ParticleCount > 3);
        // One visible particle is enough, since others may be at a faded stage of their life.
        Assert.Contains(emitter.Particles, p => p.Color.A > 0.1f && p.Size > 0);
    }
}
