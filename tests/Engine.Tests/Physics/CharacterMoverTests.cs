/*
 * Checks how a character mover slides, climbs, falls, stops and reports contacts in small box
 * scenes. WalkerOnGround builds the usual scene, and Walk plays the part of a game's controller,
 * calling Move and then stepping the world once a frame. Expected positions follow from speed
 * times frames / 60 and from the faces of the boxes. An object's position is at its feet, with the
 * walker reaching 0.3 m and the car 2 m ahead of it.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Physics;

public class CharacterMoverTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The furnishing is added after the ground and before the walker. The feet default to the
    /// origin.
    /// </summary>
    private static (World World, SceneObject Walker) WalkerOnGround(Action<NineMonths.Engine.Scenes.Scene>? furnish = null, Vector3? feet = null)
    {
        SceneObject? walker = null;
        var world = TestWorlds.WithScene(scene =>
        {
            PhysicsScenes.Ground(scene);
            furnish?.Invoke(scene);
            walker = PhysicsScenes.Walker(scene, "Player", feet ?? Vector3.Zero);
        });
        return (world, walker!);
    }

    /// <summary>Walks at <paramref name="velocity"/> (with a fall of 9.81 m/s² added) for the given frames.</summary>
    private static void Walk(SceneObject walker, Vector3 velocity, int frames)
    {
        var mover = walker.Get<CharacterMover>()!;
        var fall = 0f;
        for (var i = 0; i < frames; i++)
        {
            // Standing resets the fall; in the air it gains 9.81 / 60, about 0.16 m/s, each frame.
            fall = mover.IsGrounded ? 0 : fall - (9.81f * Frame);
            // The extra 0.5 m/s downwards presses a standing walker onto the floor, so that each
            // move meets the ground again and IsGrounded can stay true.
            mover.Move((velocity + new Vector3(0, fall - 0.5f, 0)) * Frame);
            walker.World.Step(Frame);
        }
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        var (_, walker) = WalkerOnGround(scene => PhysicsScenes.Box(scene, "Wall", new Vector3(0, 1.5f, 2), new Vector3(20, 3, 0.2f)));
        Walk(walker, new Vector3(2, 0, 2), 120);

        var at = walker.Position;
        Assert.InRange(at.Z, 1.5f, 1.61f); // the capsule's skin rests against the wall face at z = 1.9
        // Unhindered, 2 m/s for 120 frames gives x = 4. More than 3.5 shows that the wall took
        // only the motion towards it.
        Assert.True(at.X > 3.5f, $"slid only to x = {at.X}");
        Assert.InRange(at.Y, -0.01f, 0.01f);
        Assert.True(walker.Get<CharacterMover>()!.LastMove.Flags.HasFlag(MoveFlags.Sides));
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.6f, false)]
    public void A_step_up_to_the_step_height_is_climbed_and_a_higher_one_blocks(float height, bool climbs)
    {
        // The step's front face is at z = 2, so a blocked walker stops near 2 - 0.3 = 1.7. One
        // that climbs walks its full 4 m, to the far end of the step.
        var (_, walker) = WalkerOnGround(scene => PhysicsScenes.Box(scene, "Step", new Vector3(0, height / 2, 3), new Vector3(4, height, 2)));
        Walk(walker, new Vector3(0, 0, 2), 120);

        var at = walker.Position;
        if (climbs)
        {
            Assert.InRange(at.Z, 2.2f, 4.1f);
            Assert.InRange(at.Y, height - 0.02f, height + 0.02f);
            Assert.True(walker.Get<CharacterMover>()!.IsGrounded);
        }
        else
        {
            Assert.InRange(at.Z, 1.6f, 1.71f);
            Assert.InRange(at.Y, -0.01f, 0.01f);
        }
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void Slopes_below_the_limit_are_walked_up_and_steeper_ones_are_not(float degrees, bool walksUp)
    {
        var radians = degrees * MathF.PI / 180;
        var (_, walker) = WalkerOnGround(scene =>
        {
            var ramp = PhysicsScenes.Box(scene, "Ramp", Vector3.Zero, new Vector3(4, 0.2f, 8));
            // The negative angle about X raises the end at larger z, the one walked towards.
            ramp.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -radians);
            // Lifting the centre by sin × 4, half the ramp's length, puts the lower end of its
            // centre line at y = 0, so the walker meets a slope and not a ledge.
            ramp.Owner.LocalPosition = new Vector3(0, MathF.Sin(radians) * 4, 4 + 1);
        });
        Walk(walker, new Vector3(0, 0, 2), 150);

        if (walksUp)
        {
            Assert.True(walker.Position.Y > 1f, $"only reached y = {walker.Position.Y}");
            Assert.True(walker.Get<CharacterMover>()!.IsGrounded);
        }
        else
        {
            // A walker that got up the 60° ramp would be metres high after walking 5 m; 0.3 only
            // allows for contact at its foot.
            Assert.True(walker.Position.Y < 0.3f, $"climbed to y = {walker.Position.Y}");
        }
    }

    [Fact]
    public void A_fall_lands_on_the_ground_and_reports_it()
    {
        var (_, walker) = WalkerOnGround(feet: new Vector3(0, 3, 0));
        // Falling 3 m takes about 0.8 s, so 90 frames leave time to land and settle.
        Walk(walker, Vector3.Zero, 90);
        Assert.InRange(walker.Position.Y, -0.01f, 0.01f);
        Assert.True(walker.Get<CharacterMover>()!.IsGrounded);
    }

    /// <summary>
    /// At this speed a frame covers 0.33 m, over three times the wall's 0.1 m. Checking only where
    /// a move ends could miss the wall.
    /// </summary>
    [Theory]
    [InlineData("walker")]
    [InlineData("car")]
    public void Twenty_metres_a_second_at_sixty_frames_never_passes_through_a_thin_wall(string who)
    {
        SceneObject? mover = null;
        TestWorlds.WithScene(scene =>
        {
            PhysicsScenes.Ground(scene);
            PhysicsScenes.Box(scene, "Wall", new Vector3(0, 1.5f, 10), new Vector3(20, 3, 0.1f));
            mover = who == "car" ? PhysicsScenes.Car(scene, Vector3.Zero) : PhysicsScenes.Walker(scene, "Player", Vector3.Zero);
        });
        Walk(mover!, new Vector3(0, 0, 20), 120);

        var front = who == "car" ? mover!.Position.Z + 2f : mover!.Position.Z + 0.3f;
        // The wall's near face is at 10 - 0.05 = 9.95, and the front must stop just short of it.
        // Unhindered, the mover would travel 40 m.
        Assert.InRange(front, 9.8f, 9.96f);
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.4f, false)]
    public void A_car_drives_up_a_kerb_within_its_step_height_and_stops_at_a_higher_one(float height, bool climbs)
    {
        SceneObject? car = null;
        TestWorlds.WithScene(scene =>
        {
            PhysicsScenes.Ground(scene);
            // Twenty metres deep and centred at z = 17, the pavement has its kerb at z = 7.
            PhysicsScenes.Box(scene, "Pavement", new Vector3(0, height / 2, 17), new Vector3(20, height, 20));
            car = PhysicsScenes.Car(scene, Vector3.Zero);
        });
        Walk(car!, new Vector3(0, 0, 8), 120);

        if (climbs)
        {
            Assert.True(car!.Position.Z > 8, $"stopped at z = {car.Position.Z}");
            Assert.Equal(height, car.Position.Y, 2);
        }
        else
        {
            // Blocked, the car's front rests at the kerb: position 5 plus 2 gives 7.
            Assert.Equal(7f, car!.Position.Z + 2, 2);
            Assert.Equal(0f, car.Position.Y, 2);
        }
    }

    [Fact]
    public void A_move_that_is_not_a_number_is_refused()
    {
        var (_, walker) = WalkerOnGround();
        Assert.Throws<ArgumentOutOfRangeException>(() => walker.Get<CharacterMover>()!.Move(new Vector3(float.NaN, 0, 0)));
        // The refusal must come before anything is moved, or the position would be spoilt by NaN.
        Assert.Equal(Vector3.Zero, walker.Position);
    }

    [Fact]
    public void A_kinematic_body_keeps_its_mover_still()
    {
        var (_, walker) = WalkerOnGround();
        walker.Get<PhysicsBody>()!.IsKinematic = true;
        var result = walker.Get<CharacterMover>()!.Move(new Vector3(1, 0, 0));
        // A kinematic body does not make Move throw: the result just reports no movement.
        Assert.Equal(Vector3.Zero, result.Moved);
        Assert.Equal(Vector3.Zero, walker.Position);

        walker.Get<PhysicsBody>()!.IsKinematic = false;
        // The same move works at once after the switch, without a step of the world between.
        walker.Get<CharacterMover>()!.Move(new Vector3(1, 0, 0));
        Assert.Equal(1f, walker.Position.X, 3);
    }

    [Fact]
    public void Walking_into_a_tagged_wall_reports_one_contact_begin_to_both_sides()
    {
        var lines = new List<string>();
        var (world, walker) = WalkerOnGround(scene =>
        {
            var wall = PhysicsScenes.Box(scene, "Wall", new Vector3(0, 1.5f, 2), new Vector3(20, 3, 0.2f));
            wall.Owner.Add(new TriggerJournal { Label = "wall", Lines = lines, OnlyTag = "Player" });
        });
        walker.Add(new TriggerJournal { Label = "player", Lines = lines, OnlyTag = "" });
        // The walker reaches the wall after about 48 of the 90 frames and keeps pushing. The
        // contact must still be reported once to each side, not once a frame.
        Walk(walker, new Vector3(0, 0, 2), 90);

        Assert.Equal(1, lines.Count(l => l == "wall:contact:Player"));
        Assert.Equal(1, lines.Count(l => l == "player:contact:Wall"));
    }

    [Fact]
    public void A_mover_without_a_solid_collider_says_what_it_needs()
    {
        var world = TestWorlds.WithScene(scene => scene.CreateObject("Ghost").Add<CharacterMover>());
        // Adding the mover without a collider is allowed; the first Move is what fails.
        var error = Assert.Throws<InvalidOperationException>(() => world.FindObject("Ghost")!.Get<CharacterMover>()!.Move(Vector3.One));
        Assert.Contains("collider", error.Message);
    }

    [Fact]
    public void An_item_carried_under_the_character_does_not_block_it()
    {
        var (_, walker) = WalkerOnGround();
        var item = walker.CreateChild("Glass");
        // Placed so that the item's box overlaps the walker's own body. If the mover took its
        // children's colliders for obstacles, it would be stuck from the start.
        item.LocalPosition = new Vector3(0.3f, 1f, 0.3f);
        item.Add<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        Walk(walker, new Vector3(0, 0, 2), 30);
        // 2 m/s for 30 frames is 1 m, the full way without hindrance.
        Assert.InRange(walker.Position.Z, 0.95f, 1.05f);
    }
}
