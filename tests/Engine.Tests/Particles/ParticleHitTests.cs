/*
 * Checks that particles collide with colliders and report each hit to a listener on the emitter's
 * own object. A nozzle at the origin sprays foam along +Z at a fire 5 m away, whose collider sits
 * on a child object. The listener counts hits by collider name and shrinks the fire found on the
 * parent, until the fire is switched off. The tests step the world and compare the counts with the
 * fire's size and state.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Particles;

public class ParticleHitTests
{
    /// <summary>Counts the hits it hears and, as an extinguisher does, shrinks the fire on the hit collider's parent.</summary>
    private sealed class HitCounter : Component, IParticleHitListener
    {
        public Dictionary<string, int> HitsByCollider { get; } = [];

        /// <summary>
        /// Gains an entry for each hit on a fire, so the same emitter appears many times and the
        /// length equals the number of such hits.
        /// </summary>
        public List<ParticleEmitter> FiresFound { get; } = [];

        public void OnParticleHit(ParticleHit hit)
        {
            var name = hit.Collider.Owner.Name;
            HitsByCollider[name] = HitsByCollider.GetValueOrDefault(name) + 1;
            // The collider belongs to a child of the fire, so the emitter is looked up on the
            // parent. A hit on an object without a parent, or whose parent has no emitter, is just
            // counted.
            if (hit.Collider.Owner.Parent?.Get<ParticleEmitter>() is { } fire)
            {
                FiresFound.Add(fire);
                fire.StartSize -= 0.01f;
                if (fire.StartSize <= 0)
                {
                    // Disabling the collider ends the hits, which keeps the count close to the
                    // number of steps needed.
                    hit.Collider.IsEnabled = false;
                    fire.Owner.IsActive = false;
                }
            }
        }
    }

    private static (World World, ParticleEmitter Spray, HitCounter Counter, ParticleEmitter Fire, BoxCollider Flames) SprayAtFire(float fireSize = 0.2f, bool flamesAreTrigger = false)
    {
        ParticleEmitter? spray = null, fire = null;
        HitCounter? counter = null;
        BoxCollider? flames = null;
        var world = TestWorlds.WithScene(scene =>
        {
            var fireObject = scene.CreateObject("Fire");
            fireObject.LocalPosition = new Vector3(0, 0, 5);
            fire = ParticleLooks.Apply(fireObject.Add<ParticleEmitter>(), ParticleLook.Fire);
            // Set after Apply, so that the size asked for replaces the one from the look.
            fire.StartSize = fireSize;
            var flamesObject = fireObject.CreateChild("Flames");
            flames = flamesObject.Add<BoxCollider>();
            flames.Size = new Vector3(2, 2, 1);
            flames.IsTrigger = flamesAreTrigger;
            var nozzle = scene.CreateObject("Nozzle");
            spray = ParticleLooks.Apply(nozzle.Add<ParticleEmitter>(), ParticleLook.ExtinguisherFoam);
            // Flying straight within 3° of the axis, the spray strays about 0.24 m over the 4.5 m
            // to the flames, well inside their 1 m half width.
            spray.GravityFactor = 0;
            spray.ConeAngle = 3;
            counter = nozzle.Add<HitCounter>();
        });
        return (world, spray!, counter!, fire!, flames!);
    }

    [Fact]
    public void Spray_particles_hitting_a_fire_are_counted_on_its_collider_and_the_fire_is_found_on_the_parent()
    {
        // At 0.01 a hit, a size of 5 lasts for 500 hits, so the fire stays lit throughout the
        // test.
        var (world, spray, counter, fire, _) = SprayAtFire(fireSize: 5);
        world.StepFor(2);

        var hits = counter.HitsByCollider.GetValueOrDefault("Flames");
        Assert.True(hits > 20, $"only {hits} hits");
        Assert.Equal(hits, counter.FiresFound.Count);
        Assert.All(counter.FiresFound, found => Assert.Same(fire, found));
        Assert.Equal(5 - (0.01f * hits), fire.StartSize, 3);
        // The flames are 1 m deep around z = 5, so their near face is at 4.5.
        Assert.All(spray.Particles, p => Assert.True(p.Position.Z < 4.5f + 0.02f, $"a particle went through to z = {p.Position.Z}"));
    }

    [Fact]
    public void A_fire_put_out_has_its_collider_disabled_and_takes_no_more_hits()
    {
        var (world, _, counter, fire, flames) = SprayAtFire();
        world.StepFor(3);

        Assert.False(flames.IsEnabled);
        Assert.False(fire.Owner.IsActive);
        // Twenty steps of 0.01 take 0.2 to zero; in binary floats the sum may fall a hair short and need one more.
        Assert.InRange(counter.HitsByCollider["Flames"], 20, 21);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Trigger_volumes_are_hit_only_when_the_emitter_collides_with_triggers(bool withTriggers, int expectsHits)
    {
        var (world, spray, counter, _, _) = SprayAtFire(fireSize: 5, flamesAreTrigger: true);
        spray.CollidesWithTriggers = withTriggers;
        world.StepFor(2);
        // Sign reduces the hit count to 0 or 1, as the exact number does not matter here.
        Assert.Equal(expectsHits, Math.Sign(counter.HitsByCollider.GetValueOrDefault("Flames")));
    }
}
