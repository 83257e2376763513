/*
 * Checks the spatial queries of PhysicsWorld: ray hits, overlap probes, queries on objects that
 * have just changed, and compound colliders. All tests but the last call Shapes for a fresh world
 * with fixed geometry and query it without taking a step. The expected names and distances follow
 * from that geometry, so moving or resizing one shape there changes the numbers in several tests.
 * The compound test builds its own world and takes one step, because it also listens for a trigger
 * report.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Physics;

public class QueryTests
{
    private static (World World, PhysicsWorld Physics) Shapes()
    {
        var world = TestWorlds.WithScene(scene =>
        {
            var box = scene.CreateObject("Box");
            box.LocalPosition = new Vector3(0, 0, 10);
            // Turned by 45° the box points an edge at the origin. Half its diagonal is √2, so a
            // ray along +Z meets it at 10 - 1.4142 = 8.5858, and both faces that share the edge
            // have a normal Z of -0.7071.
            box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
            box.Add<BoxCollider>().Size = new Vector3(2, 2, 2);
            var ball = scene.CreateObject("Ball");
            ball.LocalPosition = new Vector3(5, 0, 10);
            ball.Add<SphereCollider>().Radius = 1;
            var pole = scene.CreateObject("Pole");
            pole.LocalPosition = new Vector3(-5, 0, 10);
            // The scale doubles the capsule's radius to 1 and leaves its height at 4, so the
            // expected ray distance of 9 holds only if queries apply the object's scale.
            pole.LocalScale = new Vector3(2, 1, 2);
            var capsule = pole.Add<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 4;
            // The trigger spans z 4.5 to 5.5, in front of the box as seen from the origin, so a
            // ray that reports the box must have passed over the volume.
            var volume = PhysicsScenes.Box(scene, "Volume", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true);
            volume.Owner.Layer = 3;
        });
        return (world, world.GetSystem<PhysicsWorld>());
    }

    [Theory]
    [InlineData(0f, "Box", 8.5858f, -0.7071f)]
    [InlineData(5f, "Ball", 9f, -1f)]
    [InlineData(-5f, "Pole", 9f, -1f)]
    public void A_ray_hits_the_nearest_solid_surface_with_its_distance_and_normal(float x, string name, float distance, float normalZ)
    {
        var (_, physics) = Shapes();
        var hit = physics.Raycast(new Vector3(x, 0, 0), Vector3.UnitZ, 100);
        Assert.NotNull(hit);
        Assert.Equal(name, hit.Value.Collider.Owner.Name);
        Assert.Equal(distance, hit.Value.Distance, 3);
        Assert.Equal(normalZ, hit.Value.Normal.Z, 3);
    }

    [Fact]
    public void Rays_skip_triggers_unless_asked_and_filter_by_layer()
    {
        var (_, physics) = Shapes();
        Assert.Equal("Box", physics.Raycast(Vector3.Zero, Vector3.UnitZ)!.Value.Collider.Owner.Name);
        Assert.Equal("Volume", physics.Raycast(Vector3.Zero, Vector3.UnitZ, includeTriggers: true)!.Value.Collider.Owner.Name);
        Assert.Equal("Box", physics.Raycast(Vector3.Zero, Vector3.UnitZ, layers: LayerSet.All.Without(3), includeTriggers: true)!.Value.Collider.Owner.Name);
        // The volume's front lies at 4.5, just past the limit of 4, so the length of the ray is
        // what rules it out.
        Assert.Null(physics.Raycast(Vector3.Zero, Vector3.UnitZ, maxDistance: 4, includeTriggers: true));
        // At height 5 the ray clears the box, whose top is at 1.
        Assert.Null(physics.Raycast(new Vector3(0, 5, 0), Vector3.UnitZ));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_hit_it()
    {
        var (_, physics) = Shapes();
        // The ray starts at the ball's centre and nothing else stands further along +X, so a hit
        // could only be the ball itself.
        Assert.Null(physics.Raycast(new Vector3(5, 0, 10), Vector3.UnitX));
        Assert.Equal(["Pole", "Box", "Ball"], physics.RaycastAll(new Vector3(-20, 0, 10), Vector3.UnitX).Select(h => h.Collider.Owner.Name));
    }

    [Fact]
    public void A_kept_list_of_ray_hits_is_emptied_and_filled_nearest_first_on_every_ask()
    {
        var (_, physics) = Shapes();
        var hits = new List<RayHit>();

        physics.RaycastAll(hits, new Vector3(-20, 0, 10), Vector3.UnitX);
        Assert.Equal(["Pole", "Box", "Ball"], hits.Select(h => h.Collider.Owner.Name));
        physics.RaycastAll(hits, new Vector3(20, 0, 10), -Vector3.UnitX);
        Assert.Equal(["Ball", "Box", "Pole"], hits.Select(h => h.Collider.Owner.Name));
        // Fifty metres up the ray misses everything, so hits left from the call before would show
        // here.
        physics.RaycastAll(hits, new Vector3(-20, 50, 10), Vector3.UnitX);
        Assert.Empty(hits);
    }

    [Fact]
    public void Overlap_queries_find_what_touches_the_probe()
    {
        var (_, physics) = Shapes();
        // The centres are 1.5 apart and the radii add up to 1.6, so the two touch; at 6.7 the gap
        // of 1.7 is too wide.
        Assert.Equal(["Ball"], physics.OverlapSphere(new Vector3(6.5f, 0, 10), 0.6f).Select(c => c.Owner.Name));
        Assert.Empty(physics.OverlapSphere(new Vector3(6.7f, 0, 10), 0.6f));
        // The second vector holds half extents: the probe spans z 5.3 to 9.7 and so reaches both
        // the volume's back at 5.5 and the box's edge at 8.5858. Unlike rays, overlaps include
        // triggers by default.
        Assert.Equal(["Box", "Volume"], physics.OverlapBox(new Vector3(0, 0, 7.5f), new Vector3(0.5f, 0.5f, 2.2f)).Select(c => c.Owner.Name));
        Assert.Equal(["Box"], physics.OverlapBox(new Vector3(0, 0, 7.5f), new Vector3(0.5f, 0.5f, 2.2f), includeTriggers: false).Select(c => c.Owner.Name));
        // The axes are 2 apart and the radii are 1.05 and the pole's scaled 1, an overlap of only
        // 0.05; with the unscaled 0.5 the pole would be missed.
        Assert.Equal(["Pole"], physics.OverlapCapsule(new Vector3(-7, -3, 10), new Vector3(-7, 3, 10), 1.05f).Select(c => c.Owner.Name));
    }

    [Fact]
    public void Queries_see_objects_moved_turned_or_resized_at_once_without_waiting_for_a_step()
    {
        var (world, physics) = Shapes();
        Assert.NotNull(physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitZ));
        var ball = world.FindObject("Ball")!;
        ball.Position = new Vector3(50, 0, 10);
        Assert.Null(physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitZ, 100));
        Assert.NotNull(physics.Raycast(new Vector3(50, 0, 0), Vector3.UnitZ, 100));

        ball.Get<SphereCollider>()!.Radius = 3;
        // The grown ball's front is now at 10 - 3 = 7.
        Assert.Equal(7f, physics.Raycast(new Vector3(50, 0, 0), Vector3.UnitZ, 100)!.Value.Distance, 3);

        var holder = world.CreateObject("Holder");
        ball.SetParent(holder);
        // Only the parent moves here, so the ray at height 100 finds the ball only if queries
        // follow the whole chain of parents.
        holder.Position = new Vector3(0, 100, 0);
        Assert.NotNull(physics.Raycast(new Vector3(50, 100, 0), Vector3.UnitZ, 100));
    }

    [Fact]
    public void A_compound_building_blocks_rays_with_each_part_and_reports_as_one_collider()
    {
        var lines = new List<string>();
        var world = TestWorlds.WithScene(scene =>
        {
            var house = scene.CreateObject("House");
            house.LocalPosition = new Vector3(100, 0, 100);
            house.Add<CompoundCollider>()
                .AddBox(new Vector3(0, 1.5f, -5), new Vector3(10, 3, 0.2f))
                .AddBox(new Vector3(0, 1.5f, 5), new Vector3(10, 3, 0.2f))
                .AddSphere(new Vector3(0, 4, 0), 1);
            house.Add(new TriggerJournal { Label = "house", Lines = lines });
        });
        var physics = world.GetSystem<PhysicsWorld>();
        Assert.Equal(94.9f, physics.Raycast(new Vector3(100, 1, 0), Vector3.UnitZ)!.Value.Distance, 3);
        // The ray crosses both walls, yet the house counts once, with the nearest wall giving the
        // distance.
        Assert.Single(physics.RaycastAll(new Vector3(100, 1, 0), Vector3.UnitZ));
        Assert.Equal(94.9f, physics.Raycast(new Vector3(100, 1, 200), -Vector3.UnitZ)!.Value.Distance, 3);
        // The sphere's top is at 4 + 1 = 5, which is 5 below the start of the ray.
        Assert.Equal(5f, physics.Raycast(new Vector3(100, 10, 100), -Vector3.UnitY)!.Value.Distance, 3);

        var visitor = world.CreateObject("Visitor");
        visitor.Position = new Vector3(100, 1.5f, 100);
        var reach = visitor.Add<BoxCollider>();
        // Eleven metres deep, the visitor spans z 94.5 to 105.5 and touches both walls in the same
        // step, so a report for each part would give two enter lines instead of one.
        reach.Size = new Vector3(1, 1, 11);
        reach.IsTrigger = true;
        visitor.Add<PhysicsBody>().IsKinematic = true;
        world.Step(1.0 / 50);
        Assert.Equal(["house:enter:Visitor"], lines);
    }
}
