/*
 * Checks that an Occluders wall leaves a box out of the frame only when the box can't be seen past
 * it. WallAndBox builds a scene in which the box is hidden; the tests then move the eye, the wall
 * or the box and ask Drawn what the next described frame holds. The random test compares the
 * renderer with a separate ray walk: Crosses steps along a line in the wall's own axes and Inside
 * tests each step. Wall is the one source of the wall's measures, so the scene and the ray walk
 * can't drift apart.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Rendering;

public class OccludersTests
{
    // A wall 8 m long, 4 m high and 0.3 m thick standing on the ground at z = 6, turned by 25°.
    private static readonly OccluderBox Wall = new(new Vector3(0, 2, 6), new Vector3(8, 4, 0.3f), 25f);

    /// <summary>
    /// The eye, the wall and the box start in line: the line from (0, 1.7, 0) to (-1, 1, 14) meets
    /// the wall near its middle. A test that changes nothing therefore starts with a hidden box.
    /// The caller must dispose the world.
    /// </summary>
    private static World WallAndBox(out Camera camera, out MeshRenderer box, out Occluders wall)
    {
        var world = TestWorlds.WithScene();
        wall = world.CreateObject("Wall").Add<Occluders>();
        wall.Add(Wall);
        camera = world.CreateObject("Camera").Add<Camera>();
        camera.Owner.LocalPosition = new Vector3(0, 1.7f, 0);
        camera.FieldOfView = 90;
        box = SceneBoxes.Add(world, "Box", new Vector3(-1, 1, 14));
        return world;
    }

    /// <summary>
    /// The wall object gets no MeshRenderer, so the box is the one thing that can become an item,
    /// and a count of 1 means it was drawn.
    /// </summary>
    private static bool Drawn(World world) => world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single().Items.Count == 1;

    [Fact]
    public void What_stands_wholly_behind_the_wall_is_left_out_and_comes_back_when_the_eye_moves_round()
    {
        using var world = WallAndBox(out var camera, out _, out _);
        camera.Owner.LookAt(new Vector3(-1, 1, 14));
        Assert.False(Drawn(world));

        // From x = 9 the line to the box passes beyond the wall's near end, which the 25° turn
        // puts at about x = 3.6, z = 4.3; the line is still at x = 5.9 there.
        camera.Owner.LocalPosition = new Vector3(9, 1.7f, 0);
        camera.Owner.LookAt(new Vector3(-1, 1, 14));
        Assert.True(Drawn(world));
    }

    public static TheoryData<string> Exceptions => ["eye inside the wall", "wall before the near plane", "wall's layer not drawn", "flat view", "wall switched off", "shadow reaching past the wall"];

    [Theory]
    [MemberData(nameof(Exceptions))]
    public void A_wall_hides_nothing_when_it_may_not_be_drawn_where_it_stands(string exception)
    {
        using var world = WallAndBox(out var camera, out var box, out var wall);
        camera.Owner.LookAt(new Vector3(-1, 1, 14));
        switch (exception)
        {
            case "eye inside the wall":
                camera.Owner.LocalPosition = Wall.Centre;
                break;
            case "wall before the near plane":
                camera.NearClip = 0.3f;
                // The eye is 0.3 m from the wall's middle along its thin axis, so 0.15 m from its
                // face. That is less than the near clip of 0.3 m.
                camera.Owner.LocalPosition = Wall.Centre + Vector3.Transform(new Vector3(0, 0, -0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 25f * MathF.PI / 180f));
                camera.Owner.LookAt(Wall.Centre + new Vector3(0, 0, 8));
                box.Owner.LocalPosition = Wall.Centre + new Vector3(0, -0.5f, 6);
                break;
            case "wall's layer not drawn":
                wall.Owner.Layer = 5;
                // The mask keeps all layers but bit 5, the one the wall was just moved to.
                camera.CullingMask = Layers.All & ~(1u << 5);
                break;
            case "flat view":
                camera.IsOrthographic = true;
                camera.OrthographicSize = 20;
                break;
            case "wall switched off":
                wall.IsEnabled = false;
                break;
            case "shadow reaching past the wall":
                // The box sits just behind the wall's end; its soft shadow on the ground reaches out beside it.
                box.Owner.LocalPosition = Wall.Centre + Vector3.Transform(new Vector3(3.2f, -1, 1.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 25f * MathF.PI / 180f));
                // The box's middle lies 3.2 m along a half-length of 4 m, so the small box stays
                // behind the wall, while 2.5 m round that middle comes to 5.7 m.
                box.Owner.LocalScale = new Vector3(0.3f);
                camera.Owner.LocalPosition = new Vector3(0, 0.4f, 0);
                camera.Owner.LookAt(box.Owner.LocalPosition);
                box.CastsBlobShadow = true;
                box.BlobShadowRadius = 2.5f;
                break;
        }
        // A name without a case leaves the box hidden as built, so the check fails and shows that
        // name.
        Assert.True(Drawn(world), exception);
    }

    // Random eyes and boxes round the wall: whenever a straight line from the eye reaches a point of the box without
    // passing through the wall, the box must be drawn. The lines are walked in small steps, apart from the code tested.
    [Fact]
    public void A_box_any_point_of_which_the_eye_sees_past_the_wall_is_always_drawn()
    {
        using var world = WallAndBox(out var camera, out var box, out _);
        box.Owner.LocalScale = new Vector3(1.2f, 0.8f, 1.6f);
        // Moves the wall's centre to the origin first and then undoes its turn. In the other order
        // the centre would be turned too, and Inside could not compare with half sizes.
        var toWall = Matrix4x4.CreateTranslation(-Wall.Centre) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitY, Wall.YawDegrees * MathF.PI / 180f)));
        // The fixed seed gives the same trials on each run, so a failure can be repeated.
        var random = new Random(22);
        var (seen, hidden) = (0, 0);
        for (var trial = 0; trial < 500; trial++)
        {
            var eye = new Vector3(Spread(random, 12), 0.5f + (random.NextSingle() * 5), Spread(random, 6));
            var at = new Vector3(Spread(random, 12), 0.4f + (random.NextSingle() * 4), 6 + Spread(random, 8));
            if (Vector3.Distance(eye, at) < 2f || Inside(Vector3.Transform(eye, toWall)))
            {
                continue;
            }
            camera.Owner.LocalPosition = eye;
            camera.Owner.LookAt(at);
            box.Owner.LocalPosition = at;
            // The half sizes are half of the LocalScale set above and must change with it. Any
            // stops at the first clear line, so how many random numbers BoxPoints uses, and with
            // it the later trials, depends on the result.
            var visible = BoxPoints(at, new Vector3(0.6f, 0.4f, 0.8f), random).Any(point => !Crosses(Vector3.Transform(eye, toWall), Vector3.Transform(point, toWall)));
            var drawn = Drawn(world);
            // The check goes one way: drawing a box that no tested line reaches is allowed,
            // leaving out one that a line reaches is not.
            Assert.True(drawn || !visible, $"the box at {at} is seen from {eye} past the wall but was left out");
            (seen, hidden) = (seen + (visible ? 1 : 0), hidden + (drawn ? 0 : 1));
        }
        // Without these floors a renderer that draws everything, or trials that see nothing, would
        // pass.
        Assert.True(seen > 100 && hidden > 40, $"the trials saw {seen} boxes and left out {hidden}; they should test both");
    }

    private static float Spread(Random random, float reach) => ((random.NextSingle() * 2) - 1) * reach;

    private static bool Inside(Vector3 local) =>
        MathF.Abs(local.X) < Wall.Size.X / 2 && MathF.Abs(local.Y) < Wall.Size.Y / 2 && MathF.Abs(local.Z) < Wall.Size.Z / 2;

    private static bool Crosses(Vector3 from, Vector3 to)
    {
        // The ends themselves are not tested. A 30 m line moves 1.5 cm a step, a twentieth of the
        // wall's thickness, so a line straight through can't jump over it.
        const int Steps = 2000;
        for (var i = 1; i < Steps; i++)
        {
            if (Inside(Vector3.Lerp(from, to, i / (float)Steps)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The box's corners, middle and a few points on its faces.</summary>
    private static IEnumerable<Vector3> BoxPoints(Vector3 centre, Vector3 half, Random random)
    {
        yield return centre;
        for (var c = 0; c < 8; c++)
        {
            // The three bits of c pick the sides: c = 5 (binary 101) gives +X, -Y, +Z.
            yield return centre + new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
        }
        for (var i = 0; i < 12; i++)
        {
            var face = new Vector3(Spread(random, 1), Spread(random, 1), Spread(random, 1));
            // Pushes one axis out to -1 or 1 so that the point lies on a face, with 0 going to 1.
            // For i = 4 the axis is Y, and -0.2 becomes -1, the bottom face.
            face[i % 3] = MathF.Sign(face[i % 3]) is 0 ? 1 : MathF.Sign(face[i % 3]);
            yield return centre + (face * half);
        }
    }
}
