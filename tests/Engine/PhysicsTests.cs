/*
 * Tests the physics engine through small scenes: moving bodies, contact and trigger calls, ray and
 * overlap queries, the character controller, compound bodies and changes made from inside a call.
 * A test builds its scene in the TestGame callback, moves things by transform, force or
 * controller, steps, and compares positions or recorded calls with values worked out from the
 * geometry. Frames last 1/60 s while physics steps last 0.02 s, so one frame need not hold a
 * physics step. That is why many tests run several frames before they look. Queries are often made
 * with no step in between, to check that they see moved transforms.
 */
using System.Numerics;
using Quillmere.Engine;
using static Quillmere.Tests.Engine.PhysicsFixtures;

namespace Quillmere.Tests.Engine;

/// <summary>
/// Covers how bodies move: falling, resting, being pushed, taking forces and changing between
/// static, kinematic and dynamic.
/// </summary>
public sealed class PhysicsBodyTests
{
    [Fact]
    public void Box_dropped_on_a_floor_comes_to_rest_on_it_and_sleeps()
    {
        Rigidbody rb = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            rb = Dynamic(Box(s, "Crate", new Vector3(0.3f, 3f, -0.2f), Vector3.One), mass: 5f);
        });

        // The 2.5 m fall takes about 0.7 s; the rest of the time is for settling and falling
        // asleep.
        game.Run(4f);

        var p = rb.Transform.Position;
        // Half the box's height above the floor, give or take 5 cm.
        Assert.InRange(p.Y, 0.45f, 0.55f);
        Assert.InRange(p.X, 0.25f, 0.35f);
        Assert.True(rb.Velocity.Length() < 0.05f);
        Assert.True(rb.IsSleeping);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Kinematic_body_moved_by_its_transform_pushes_a_dynamic_one()
    {
        SceneObject pusher = null!;
        Rigidbody crate = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            pusher = Box(s, "Pusher", new Vector3(-2f, 0.5f, 0), new Vector3(1, 1, 1));
            Kinematic(pusher);
            crate = Dynamic(Box(s, "Crate", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1)));
        });
        game.Run(1f); // the crate settles and sleeps

        // The pusher goes 90 × 2/60 = 3 m, from x -2 to 1. Its face meets the crate after the
        // first metre, so the sleeping crate has to wake and then be carried along.
        for (int i = 0; i < 90; i++)
        {
            pusher.Transform.Position += new Vector3(2f * TestGame.Delta, 0, 0);
            game.Step();
        }

        // the pusher ended at x = 1; the crate stays ahead of it instead of inside it
        Assert.InRange(pusher.Transform.Position.X, 0.99f, 1.01f);
        // Two half widths put touching centres 1 m apart, so 0.9 allows 10 cm of overlap.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.9f, $"crate at {crate.Transform.Position}");
        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.7f);
    }

    [Fact]
    public void Teleporting_a_kinematic_body_does_not_fling_what_it_lands_next_to()
    {
        SceneObject pusher = null!;
        Rigidbody crate = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            pusher = Box(s, "Pusher", new Vector3(-8f, 0.5f, 0), Vector3.One);
            Kinematic(pusher);
            crate = Dynamic(Box(s, "Crate", new Vector3(0, 0.5f, 0), Vector3.One));
        });
        game.Run(1f);

        // The pusher lands with its face at x -0.7, 0.2 m short of the crate. If the 6.8 m jump
        // were taken for motion, it would be a speed of hundreds of metres a second, and the crate
        // would be thrown.
        pusher.Transform.Position = new Vector3(-1.2f, 0.5f, 0);
        game.Run(1f);

        Assert.Equal(new Vector3(-1.2f, 0.5f, 0), pusher.Transform.Position);
        Assert.InRange(crate.Transform.Position.X, -0.05f, 0.05f);
    }

    /// <summary>
    /// With 10 applied to a mass of 2, Force gives 10 / 2 × 0.02 = 0.1 and Acceleration leaves out
    /// the mass, 10 × 0.02 = 0.2. Impulse leaves out the time, 10 / 2 = 5, and VelocityChange
    /// leaves out both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_the_expected_amount(ForceMode mode, float expectedSpeed)
    {
        Rigidbody rb = null!;
        using var game = new TestGame(s =>
        {
            rb = Dynamic(Box(s, "Puck", new Vector3(0, 10, 0), Vector3.One), mass: 2f);
            rb.UseGravity = false;
            rb.Drag = 0;
        });
        game.Step();

        rb.AddForce(new Vector3(10, 0, 0), mode);
        // Advances by a whole physics step, because an ordinary frame of 1/60 s is shorter than
        // 0.02 s. The two time-dependent modes need exactly one step for their expected values.
        Runtime.Step(GameTime.FixedDeltaTime);

        Assert.InRange(rb.Velocity.X, expectedSpeed * 0.99f, expectedSpeed * 1.01f);
    }

    [Fact]
    public void Explosion_force_pushes_bodies_away_from_the_centre_inside_its_radius_only()
    {
        Rigidbody near = null!, far = null!;
        using var game = new TestGame(s =>
        {
            near = Dynamic(Box(s, "Near", new Vector3(2, 0, 0), Vector3.One));
            far = Dynamic(Box(s, "Far", new Vector3(0, 0, 9), Vector3.One));
            near.UseGravity = far.UseGravity = false;
        });
        game.Step();

        // The velocities are read with no step in between, so this mode has to act at once. The
        // far body is 9 m away, outside the radius of 5, and must stay at exactly zero.
        near.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.VelocityChange);
        far.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.VelocityChange);

        Assert.Equal(6f, near.Velocity.X, 2);   // 10 × (1 − 2/5)
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void Adding_and_removing_a_rigid_body_at_run_time_switches_a_collider_between_static_and_falling()
    {
        SceneObject crate = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            crate = Box(s, "Crate", new Vector3(0, 3, 0), Vector3.One);
        });
        game.Run(0.5f);
        Assert.Equal(3f, crate.Transform.Position.Y, 3); // static: stays in the air

        var rb = Dynamic(crate, mass: 3f);
        rb.CollisionDetection = CollisionDetectionMode.Continuous;
        // A free fall of 0.4 s covers about 0.8 m, so the crate should be near y 2.2, clearly in
        // the air when its body is taken away.
        game.Run(0.4f);
        float midAir = crate.Transform.Position.Y;
        Assert.InRange(midAir, 1.5f, 2.9f);

        Runtime.Destroy(rb);
        game.Run(0.5f);
        Assert.Equal(midAir, crate.Transform.Position.Y, 2); // static again where it was

        // The same collider gets a second body after losing its first, and has to fall and land as
        // if nothing had happened before.
        var again = Dynamic(crate);
        game.Run(2f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(again.IsAlive);
    }

    [Fact]
    public void A_kinematic_body_let_go_where_it_was_carried_lands_on_what_is_just_under_it_each_time()
    {
        // carried by its transform, the broad phase keeps room round it, so it falls a little way unseen there: only
        // its switch to falling brings the floor into its pairs in time
        Rigidbody crate = null!;
        CallRecorder calls = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            var o = Box(s, "Crate", new Vector3(0, 1f, 0), Vector3.One);
            crate = Kinematic(o);
            calls = o.AddComponent<CallRecorder>();
        });
        // The second round repeats the drop with a body that has already been dynamic and was
        // picked up again.
        for (int round = 1; round <= 2; round++)
        {
            for (int i = 1; i <= 30; i++)
            {
                // Lowers the crate to y 0.52 in 30 small moves, which leaves its bottom 2 cm above
                // the floor.
                crate.Transform.Position = new Vector3(0, 1f - 0.48f * i / 30f, 0);
                game.Step();
            }
            game.Run(0.5f);
            crate.IsKinematic = false;
            float lowest = float.MaxValue;
            for (int i = 0; i < 90; i++)
            {
                game.Step();
                // The lowest point is tracked, not just the last, because a crate that sank in and
                // was pushed back out would still end at the right height.
                lowest = MathF.Min(lowest, crate.Transform.Position.Y);
            }
            Assert.InRange(lowest, 0.47f, 0.53f);
            // The count runs on over both rounds, so one landing a round gives 1 and then 2. A
            // bounce that broke and made contact again would raise it.
            Assert.Equal(round, calls.Count("collision-enter Floor"));

            // picked up again
            crate.IsKinematic = true;
            crate.Transform.Position = new Vector3(0, 1f, 0);
            // This step takes in the lift, so the next round starts clear of the floor.
            game.Step();
        }
    }

    [Fact]
    public void Ragdoll_falls_over_as_a_dynamic_body_and_gets_up_kinematic_and_upright()
    {
        SceneObject man = null!;
        Ragdoll ragdoll = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            man = new SceneObject("Man", s);
            var capsule = man.AddComponent<CapsuleCollider>();
            // A centre of 0.9 with height 1.8 puts the capsule's bottom at the object's origin, so
            // the man stands at y 0.
            capsule.Center = new Vector3(0, 0.9f, 0);
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            Kinematic(man);
            ragdoll = man.AddComponent<Ragdoll>();
        });
        game.Run(0.5f);
        // A kinematic body doesn't fall or drift, so the position must still be exactly zero.
        Assert.Equal(Vector3.Zero, man.Transform.Position);

        ragdoll.Fall(new Vector3(3, 0, 0));
        game.Run(3f);
        Assert.True(ragdoll.IsDown);
        Assert.False(ragdoll.Body.IsKinematic);
        // A dot product under 0.5 means the body leans more than 60° from upright; the check after
        // GetUp allows less than 3°.
        Assert.True(Vector3.Dot(man.Transform.Up, Vector3.UnitY) < 0.5f, "the body lies on the floor");
        Assert.True(man.Transform.Position.X > 0.3f, "pushed along the blow");

        ragdoll.GetUp();
        game.Run(0.5f);
        Assert.True(ragdoll.Body.IsKinematic);
        Assert.True(Vector3.Dot(man.Transform.Up, Vector3.UnitY) > 0.999f);
        Assert.InRange(man.Transform.Position.Y, -0.01f, 0.01f);
    }
}

/// <summary>
/// Covers what contact and trigger calls report, when they come, and which pairs of colliders get
/// them.
/// </summary>
public sealed class PhysicsContactTests
{
    /// <summary>
    /// Both objects get one enter and one exit call, each seen from its own side: the other object
    /// is named, and the normal points towards the receiver.
    /// </summary>
    [Fact]
    public void Collision_calls_carry_the_other_collider_relative_velocity_and_contact_points()
    {
        SceneObject ball = null!;
        CallRecorder ballCalls = null!, floorCalls = null!;
        using var game = new TestGame(s =>
        {
            var floor = Floor(s);
            floorCalls = floor.AddComponent<CallRecorder>();
            ball = new SceneObject("Ball", s);
            ball.Transform.Position = new Vector3(0, 2, 0);
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            Dynamic(ball);
            ballCalls = ball.AddComponent<CallRecorder>();
        });

        game.Run(2f);

        Assert.Equal(1, ballCalls.Count("collision-enter Floor"));
        Assert.Equal(1, floorCalls.Count("collision-enter Ball"));
        var hit = ballCalls.Enters[0];
        Assert.Same(ball.GetComponent<SphereCollider>(), hit.Contacts[0].ThisCollider);
        Assert.Equal("Floor", hit.Collider.Name);
        // Relative velocity is the other's minus one's own. After falling 1.5 m the ball moves at
        // about -5.4 m/s, so the floor seems to come up at about +5.4.
        Assert.True(hit.RelativeVelocity.Y > 3f, $"the floor came up at the ball at {hit.RelativeVelocity}");
        Assert.InRange(hit.Contacts[0].Point.Y, -0.05f, 0.05f);
        Assert.True(hit.Contacts[0].Normal.Y > 0.99f, "normal points away from the floor, towards the ball");
        Assert.True(floorCalls.Enters[0].Contacts[0].Normal.Y < -0.99f);

        // Lifting the ball away by its transform must end the contact too. Three frames last 0.05
        // s, longer than one physics step.
        ball.Transform.Position = new Vector3(0, 5, 0);
        game.Step(3);
        Assert.Equal(1, ballCalls.Count("collision-exit Floor"));
        Assert.Equal(1, floorCalls.Count("collision-exit Ball"));
    }

    [Fact]
    public void A_kinematic_body_walking_into_a_resting_one_brings_its_own_speed_to_both_contact_calls()
    {
        Rigidbody pusher = null!;
        CallRecorder pusherCalls = null!, crateCalls = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            var p = Box(s, "Pusher", new Vector3(-2f, 0.5f, 0), Vector3.One);
            pusher = Kinematic(p);
            pusherCalls = p.AddComponent<CallRecorder>();
            var crate = Box(s, "Crate", new Vector3(0, 0.5f, 0), Vector3.One);
            Dynamic(crate);
            crateCalls = crate.AddComponent<CallRecorder>();
        });
        game.Run(1f); // the crate settles and sleeps; the pusher stands still through all those steps

        // Stops at the first frame with contact, so the velocity read below is still that of the
        // moving pusher. The gap of 1 m takes about 20 frames at 3 m/s; 90 is only a bound.
        for (int i = 0; i < 90 && crateCalls.Count("collision-enter Pusher") == 0; i++)
        {
            pusher.MovePosition(pusher.Transform.Position + new Vector3(3f * TestGame.Delta, 0, 0));
            game.Step();
        }

        var speed = pusher.Velocity.X;
        Assert.True(speed > 2.5f, $"the pusher moves at {pusher.Velocity}");
        // The crate also met the floor, hence the filter by name.
        var hit = Assert.Single(crateCalls.Enters, e => e.Collider.Name == "Pusher");
        Assert.Equal(speed, hit.RelativeVelocity.X, 3);
        // There is no filter here: the pusher stands on the floor, but a kinematic body resting on
        // a static collider must get no contact call, so the crate is the only entry.
        var back = Assert.Single(pusherCalls.Enters);
        Assert.Equal(-speed, back.RelativeVelocity.X, 3);
    }

    /// <summary>
    /// Walks one pair through the ways an overlap can begin and end. The counts are running totals,
    /// so each stage adds one enter or one exit to those before it.
    /// </summary>
    [Fact]
    public void Trigger_reports_enter_stay_and_exit_without_pushing_and_on_teleport_disable_and_destroy()
    {
        SceneObject zone = null!, crate = null!;
        CallRecorder zoneCalls = null!, crateCalls = null!;
        using var game = new TestGame(s =>
        {
            zone = Box(s, "Zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2), trigger: true);
            zoneCalls = zone.AddComponent<CallRecorder>();
            crate = Box(s, "Crate", new Vector3(0, 4, 0), new Vector3(0.5f, 0.5f, 0.5f));
            var rb = Dynamic(crate);
            // With no gravity the crate stays where it is put, so only the moves and switches
            // below change the overlap.
            rb.UseGravity = false;
            crateCalls = crate.AddComponent<CallRecorder>();
        });
        game.Step(3);
        Assert.Empty(zoneCalls.Calls);

        crate.Transform.Position = Vector3.Zero;      // teleport in
        game.Step(3);
        // Stay calls repeat while the overlap lasts and their number depends on the steps, so they
        // are left out of the exact comparison.
        Assert.Equal(new[] { "trigger-enter Crate" }, zoneCalls.Calls.Where(c => !c.Contains("stay")));
        Assert.Equal(1, crateCalls.Count("trigger-enter Zone"));
        Assert.True(zoneCalls.Count("trigger-stay Crate") >= 1);
        Assert.Equal(Vector3.Zero, crate.Transform.Position); // overlapping, never pushed out

        crate.Transform.Position = new Vector3(10, 0, 0);  // teleport out: exit at the next step
        game.Step(3);
        Assert.Equal(1, zoneCalls.Count("trigger-exit Crate"));
        Assert.Equal(1, crateCalls.Count("trigger-exit Zone"));

        crate.Transform.Position = Vector3.Zero;
        game.Step(3);
        Assert.Equal(2, zoneCalls.Count("trigger-enter Crate"));

        zone.GetComponent<BoxCollider>()!.Enabled = false; // switched off: exit at once
        Assert.Equal(2, zoneCalls.Count("trigger-exit Crate"));
        game.Step(3);
        Assert.Equal(2, zoneCalls.Count("trigger-enter Crate"));

        // The crate has not left the zone's place, so switching the collider back on starts a new
        // overlap without any movement.
        zone.GetComponent<BoxCollider>()!.Enabled = true;
        game.Step(3);
        Assert.Equal(3, zoneCalls.Count("trigger-enter Crate"));

        crate.SetActive(false);
        // No step has run since SetActive, so the exit has to be sent from within that call.
        Assert.Equal(3, zoneCalls.Count("trigger-exit Crate"));
        crate.SetActive(true);
        game.Step(3);
        Assert.Equal(4, zoneCalls.Count("trigger-enter Crate"));

        Runtime.Destroy(crate);
        // After Destroy the exit is looked for only once a frame has run.
        game.Step();
        Assert.Equal(4, zoneCalls.Count("trigger-exit Crate"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Dynamic_body_falls_through_a_trigger_and_static_colliders_never_trigger_each_other()
    {
        Rigidbody crate = null!;
        CallRecorder zoneCalls = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            var zone = Box(s, "Zone", new Vector3(0, 2, 0), new Vector3(4, 1, 4), trigger: true);
            zoneCalls = zone.AddComponent<CallRecorder>();
            // The solid shelf lies wholly inside the zone from the start. Neither has a body, so
            // no enter call may come from the pair.
            Box(s, "Shelf", new Vector3(0, 2, 0), new Vector3(1, 1, 1));
            // At x 1.5 the crate falls through the zone but clears the shelf, which ends at x 0.5.
            // It comes to rest at y 0.25, half its height.
            crate = Dynamic(Box(s, "Crate", new Vector3(1.5f, 4, 0), new Vector3(0.5f, 0.5f, 0.5f)));
        });

        game.Run(3f);

        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(1, zoneCalls.Count("trigger-enter Crate"));
        Assert.Equal(1, zoneCalls.Count("trigger-exit Crate"));
        Assert.Equal(0, zoneCalls.Count("trigger-enter Shelf"));
    }

    /// <summary>
    /// The height is read only when the pair collides; with the pair ignored, the test just asks
    /// that the crate has fallen well below the floor.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -100f)]
    public void Layer_matrix_decides_whether_a_pair_collides(bool ignore, float expectedAbove)
    {
        Rigidbody crate = null!;
        const int item = ItemLayer, ground = GroundLayer;
        using var game = new TestGame(s =>
        {
            // Set on the scene as (item, ground) and read back below as (ground, item) through the
            // static class, so the matrix has to be symmetric.
            s.Physics.IgnoreLayerCollision(item, ground, ignore);
            Floor(s, layer: ground);
            crate = Dynamic(Box(s, "Crate", new Vector3(0, 2, 0), Vector3.One, layer: item));
        });

        game.Run(2f);

        Assert.Equal(ignore, Physics.GetIgnoreLayerCollision(ground, item));
        if (ignore) Assert.True(crate.Transform.Position.Y < -5f);
        else Assert.InRange(crate.Transform.Position.Y, expectedAbove - 0.05f, expectedAbove + 0.05f);
    }

    [Fact]
    public void Switching_a_collider_to_trigger_lets_the_body_fall_through()
    {
        Rigidbody crate = null!;
        BoxCollider floorCollider = null!;
        using var game = new TestGame(s =>
        {
            floorCollider = Floor(s).GetComponent<BoxCollider>()!;
            crate = Dynamic(Box(s, "Crate", new Vector3(0, 1, 0), Vector3.One));
        });
        // The crate is at rest on the floor before the switch, so the change must end a standing
        // contact and set the body moving again.
        game.Run(2f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);

        floorCollider.IsTrigger = true;
        game.Run(1f);

        Assert.True(crate.Transform.Position.Y < -1f);
    }
}

/// <summary>
/// Covers ray, sphere and overlap queries, and whether they see colliders that have moved, been
/// removed or been rescaled since the last step.
/// </summary>
public sealed class PhysicsQueryTests
{
    const int LayerA = WallLayer, LayerB = InteractableLayer;

    /// <summary>
    /// Lines up colliders along +X from the origin. The near faces are at 0.4 (Hidden), 0.75 (Zone,
    /// a trigger), 1.5 (A1), 3.5 (B1) and 5.5 (A2), and the expected distances below come from
    /// these.
    /// </summary>
    static void Row(Scene s)
    {
        NameLayers();
        Box(s, "A1", new Vector3(2, 0, 0), Vector3.One, LayerA);
        Box(s, "B1", new Vector3(4, 0, 0), Vector3.One, LayerB);
        Box(s, "A2", new Vector3(6, 0, 0), Vector3.One, LayerA);
        Box(s, "Zone", new Vector3(1, 0, 0), new Vector3(0.5f, 3, 3), LayerB, trigger: true);
        Box(s, "Hidden", new Vector3(0.5f, 0, 0), new Vector3(0.2f, 3, 3), 2); // "Ignore Raycast"
    }

    /// <summary>
    /// The rows differ in layer and in whether triggers count. On the Interactable layer the Zone
    /// at 0.75 is nearer than B1 at 3.5, so B1 is hit only when triggers are ignored; UseGlobal
    /// counts them here.
    /// </summary>
    [Theory]
    [InlineData("Wall", QueryTriggerInteraction.Ignore, "A1", 1.5f)]
    [InlineData("Interactable", QueryTriggerInteraction.Ignore, "B1", 3.5f)]
    [InlineData("Interactable", QueryTriggerInteraction.Collide, "Zone", 0.75f)]
    [InlineData("Interactable", QueryTriggerInteraction.UseGlobal, "Zone", 0.75f)]
    public void Raycast_and_sphere_cast_hit_the_nearest_collider_of_the_masked_layers(string layer, QueryTriggerInteraction q, string expected, float distance)
    {
        using var game = new TestGame(Row);
        int mask = LayerMask.GetMask(layer);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f, mask, q));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        Assert.True(Physics.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitX, out var sweep, 100f, mask, q));
        Assert.Equal(expected, sweep.Collider.Name);
        // The distance is how far the sphere's centre travels, so it stops one radius short of the
        // face, while the contact point lies on the face itself.
        Assert.Equal(distance - 0.25f, sweep.Distance, 2);
        Assert.Equal(distance, sweep.Point.X, 2);
        Assert.True(sweep.Normal.X < -0.99f);

        // A ray that ends 1 cm before the face must miss, so the maximum distance is honoured.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, distance - 0.01f, mask, q));
    }

    [Fact]
    public void Queries_between_steps_find_a_kinematic_body_wherever_its_own_or_its_parents_moves_put_it()
    {
        SceneObject rig = null!, mover = null!;
        using var game = new TestGame(s =>
        {
            rig = new SceneObject("Rig", s);
            mover = Box(s, "Mover", new Vector3(3, 0, 0), Vector3.One);
            mover.Transform.SetParent(rig.Transform);
            Kinematic(mover);
        });
        // Casts along +X and expects the mover's near face at x. The mover is a unit cube, so that
        // is its centre less 0.5 until the parent is scaled.
        void Hits(float x)
        {
            // twice: the second query starts from what the first left
            for (int i = 0; i < 2; i++)
            {
                Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f));
                Assert.Equal("Mover", hit.Collider.Name);
                Assert.Equal(x, hit.Distance, 3);
            }
        }

        Hits(2.5f);
        mover.Transform.Position = new Vector3(5, 0, 0);
        Hits(4.5f);
        // Only the parent moves. The child's local x is 5, so it ends up at 7 with its face at
        // 6.5.
        rig.Transform.Position = new Vector3(2, 0, 0);
        Hits(6.5f);
        game.Step();
        Hits(6.5f);
        // twice the size, and twice as far along from the parent
        rig.Transform.LocalScale = new Vector3(2);
        // The centre is now at 2 + 2 × 5 = 12 and the half width is 1, which puts the face at 11.
        // With the parent back at zero, they are 10 and 9.
        Hits(11f);
        game.Step();
        rig.Transform.Position = Vector3.Zero;
        Hits(9f);
    }

    /// <summary>
    /// Guards the bookkeeping when entries are removed: C must still be tracked under its new
    /// place, both in a query right after a move and in one after a step.
    /// </summary>
    [Fact]
    public void A_body_and_collider_that_take_the_place_of_removed_ones_are_still_followed_when_they_move()
    {
        SceneObject a = null!, b = null!, c = null!;
        using var game = new TestGame(s =>
        {
            a = Box(s, "A", new Vector3(3, 0, 0), Vector3.One);
            b = Box(s, "B", new Vector3(3, 0, 3), Vector3.One);
            c = Box(s, "C", new Vector3(3, 0, 6), Vector3.One);
            Kinematic(b);
            Kinematic(c);
        });
        game.Step();
        // the first ones go, and the last collider and body are moved into their places
        a.SetActive(false);
        b.SetActive(false);
        game.Step();

        c.Transform.Position = new Vector3(3, 0, 0);
        // A stood at this same spot and is inactive, so the name check tells a followed C from a
        // leftover A.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f));
        Assert.Equal("C", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        game.Step();
        c.Transform.Position = new Vector3(4, 0, 0);
        // This time the move goes through a step before the query, so the step has to find C as
        // well.
        game.Step();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 100f));
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    [Fact]
    public void Raycast_all_linecast_and_the_default_mask()
    {
        using var game = new TestGame(Row);

        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        // The order is part of the check: hits come back nearest first. Zone is missing because
        // triggers are ignored.
        Assert.Equal(new[] { "Hidden", "A1", "B1", "A2" }, all.Select(h => h.Collider.Name));

        // the default mask leaves out "Ignore Raycast"
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var first, 100f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("A1", first.Collider.Name);

        Assert.True(Physics.Linecast(new Vector3(3, 0, 0), new Vector3(9, 0, 0), out var line, LayerMask.GetMask("Wall")));
        Assert.Equal("A2", line.Collider.Name);
        // Only B1 lies between x 3 and 5, and it isn't on the Wall layer.
        Assert.False(Physics.Linecast(new Vector3(3, 0, 0), new Vector3(5, 0, 0), LayerMask.GetMask("Wall")));
        // a ray starting inside a collider does not hit it
        Assert.True(Physics.Raycast(new Vector3(4, 0, 0), Vector3.UnitX, out var fromInside, 100f, LayerMask.GetMask("Wall", "Interactable"), QueryTriggerInteraction.Ignore));
        Assert.Equal("A2", fromInside.Collider.Name);
    }

    [Fact]
    public void Box_and_sphere_overlaps_return_the_colliders_inside()
    {
        SceneObject moved = null!;
        using var game = new TestGame(s =>
        {
            Row(s);
            moved = Box(s, "Moved", new Vector3(20, 0, 0), Vector3.One, LayerA);
        });

        // Sorted, since the order of overlap results isn't what is tested. Duplicates stay, so an
        // object with two matching colliders appears twice.
        static string[] Names(Collider[] cs) => cs.Select(c => c.Name).OrderBy(n => n, StringComparer.Ordinal).ToArray();

        Assert.Equal(new[] { "A1", "B1" }, Names(Physics.OverlapBox(new Vector3(3, 0, 0), new Vector3(1.2f, 0.5f, 0.5f), Quaternion.Identity, Physics.AllLayers, QueryTriggerInteraction.Ignore)));
        Assert.Equal(new[] { "A1", "A2", "B1" }, Names(Physics.OverlapBox(new Vector3(4, 0, 0), new Vector3(3, 1, 1), Quaternion.Identity, LayerMask.GetMask("Wall", "Interactable"), QueryTriggerInteraction.Ignore)));
        Assert.Equal(new[] { "A1", "A2" }, Names(Physics.OverlapBox(new Vector3(4, 0, 0), new Vector3(3, 1, 1), Quaternion.Identity, LayerMask.GetMask("Wall"))));
        // a thin box turned 90° about Y reaches along Z, missing the row
        Assert.Empty(Physics.OverlapBox(new Vector3(3, 0, 0), new Vector3(1.4f, 0.1f, 0.1f), QuaternionEx.Euler(0, 90, 0), Physics.AllLayers, QueryTriggerInteraction.Ignore));
        // The sphere's centre is 0.7 m from B1's side at z 0.5, just within the radius of 0.8, and
        // much farther from the others.
        Assert.Equal(new[] { "B1" }, Names(Physics.OverlapSphere(new Vector3(4, 0, 1.2f), 0.8f)));

        // a transform moved this frame is seen by the next query, and after the step, with both its colliders
        moved.AddComponent<SphereCollider>().Center = new Vector3(0, 2, 0);
        moved.Transform.Position = new Vector3(4, 0, 3);
        // Asked without a step after the move. The small sphere meets only the box, as the added
        // sphere collider sits 2 m higher.
        Assert.Equal(new[] { "Moved" }, Names(Physics.OverlapSphere(new Vector3(4, 0, 3), 0.2f)));
        game.Step(3);
        moved.Transform.Position = new Vector3(-4, 0, 3);
        game.Step(3);
        Assert.Equal(new[] { "Moved", "Moved" }, Names(Physics.OverlapBox(new Vector3(-4, 1, 3), new Vector3(0.2f, 2f, 0.2f), Quaternion.Identity)));
    }
}

/// <summary>
/// Covers walking with CharacterController: steps, slopes, low openings, falling and being
/// teleported.
/// </summary>
public sealed class CharacterControllerTests
{
    static CharacterController Walker(Scene s, Vector3 at)
    {
        var o = new SceneObject("Player", s);
        o.Transform.Position = at;
        var cc = o.AddComponent<CharacterController>();
        cc.Height = 1.8f;
        cc.Radius = 0.4f;
        // Raised by the skin width, so that the capsule floats that far above the ground when the
        // object's origin stands at ground height.
        cc.Center = new Vector3(0, 0.9f + cc.SkinWidth, 0);
        cc.StepOffset = 0.3f;
        // the player's own second capsule must not block it
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Center = cc.Center;
        capsule.Radius = cc.Radius;
        capsule.Height = cc.Height;
        return cc;
    }

    /// <summary>
    /// Walks at the given horizontal speed and adds gravity by itself, since Move takes the whole
    /// displacement; velocity.Y isn't used. Runs one Move and one frame for each 1/60 s.
    /// </summary>
    static void Walk(TestGame game, CharacterController cc, Vector3 velocity, float seconds)
    {
        float fall = 0;
        for (float t = 0; t < seconds; t += TestGame.Delta)
        {
            // On the ground, a steady -1 m/s keeps the capsule pressed down, so it follows the
            // floor and keeps reporting grounded. In the air the speed builds up, starting from
            // zero with each call.
            fall = cc.IsGrounded ? -1f : fall - 9.81f * TestGame.Delta;
            cc.Move(new Vector3(velocity.X, fall, velocity.Z) * TestGame.Delta);
            game.Step();
        }
    }

    /// <summary>
    /// The step offset is 0.3, so the walker climbs 0.25 and is stopped by 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void Walks_up_a_low_step_is_stopped_by_a_high_one_and_by_a_wall_and_reports_grounded(float stepHeight, bool climbs)
    {
        CharacterController cc = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            // The step covers x 2 to 4 and Upper goes on from 4 to 8 at the same height, ending at
            // the wall.
            Box(s, "Step", new Vector3(3, stepHeight / 2, 0), new Vector3(2, stepHeight, 4));
            Box(s, "Upper", new Vector3(6, stepHeight / 2, 0), new Vector3(4, stepHeight, 4));
            Box(s, "Wall", new Vector3(8.5f, 2, 0), new Vector3(1, 4, 6));
            cc = Walker(s, new Vector3(0, 0.5f, 0));
        });

        // Five seconds at 3 m/s is 15 m, far more than the way to either obstacle, so the walker
        // ends up pressed against one.
        Walk(game, cc, new Vector3(3, 0, 0), 5f);

        var p = cc.Transform.Position;
        Assert.True(cc.IsGrounded);
        Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0);
        if (climbs)
        {
            Assert.InRange(p.Y, stepHeight - 0.01f, stepHeight + 0.02f);
            // against the wall's face at x = 8, kept off by radius and skin
            Assert.InRange(p.X, 8f - 0.4f - 0.1f, 8f - 0.4f);
        }
        else
        {
            Assert.InRange(p.Y, -0.01f, 0.02f);
            // Stopped at the step's face at x 2, kept off by the radius and at most 0.1 more.
            Assert.InRange(p.X, 2f - 0.4f - 0.1f, 2f - 0.4f);
        }
        Assert.True(cc.Velocity.Length() < 0.5f, "pressed against the obstacle it does not move");
    }

    [Fact]
    public void Passes_under_a_lintel_that_only_its_raised_step_capsule_would_meet()
    {
        CharacterController cc = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            // a doorway 2 high: the capsule reaches 1.88, raised for a step it would reach 2.18
            Box(s, "Lintel", new Vector3(3, 2.5f, 0), new Vector3(0.2f, 1f, 4));
            cc = Walker(s, new Vector3(0, 0f, 0));
            cc.Radius = 0.3f;
        });

        // In 2.5 s the walker can cover 5 m, so passing 4.5 means that the lintel at x 3 hardly
        // slowed it.
        Walk(game, cc, new Vector3(2, 0, 0), 2.5f);
        Assert.True(cc.Transform.Position.X > 4.5f, $"held at {cc.Transform.Position}");
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void Respects_the_slope_limit(float degrees, bool climbs)
    {
        CharacterController cc = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            // At 20° the ramp's upper face leaves the floor at x ≈ 3.7 and is about 0.8 high at x
            // 6, where 3 s of walking could lead. At 60° it leaves the floor at x ≈ 3.9 and is
            // over the limit of 45°.
            var ramp = Box(s, "Ramp", new Vector3(4, 0, 0), new Vector3(6, 0.2f, 4));
            ramp.Transform.Rotation = QuaternionEx.Euler(0, 0, degrees);
            cc = Walker(s, new Vector3(0, 0.2f, 0));
            cc.SlopeLimit = 45f;
        });

        Walk(game, cc, new Vector3(2, 0, 0), 3f);

        if (climbs) Assert.True(cc.Transform.Position.Y > 0.5f, $"at {cc.Transform.Position}");
        else Assert.True(cc.Transform.Position.Y < 0.35f, $"at {cc.Transform.Position}");
    }

    [Fact]
    public void Falls_to_the_ground_and_honours_a_teleport()
    {
        CharacterController cc = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            Box(s, "Crate", new Vector3(-10, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
            cc = Walker(s, new Vector3(0, 3, 0));
        });

        // The 3 m fall takes about 0.8 s, so the walker has landed when this ends.
        Walk(game, cc, Vector3.Zero, 1.5f);
        Assert.True(cc.IsGrounded);
        Assert.InRange(cc.Transform.Position.Y, -0.01f, 0.02f);

        cc.Transform.Position = new Vector3(-12, 0, 0);
        Walk(game, cc, Vector3.Zero, 0.2f);
        // If the controller kept a position of its own, its next Move would bring the walker back
        // towards x 0.
        Assert.Equal(-12f, cc.Transform.Position.X, 3);

        // a box higher than the step offset blocks it
        Walk(game, cc, new Vector3(2, 0, 0), 1.5f);
        // The crate's near face is at x -10.25. It is 0.5 high, above the step offset of 0.3, so
        // the walker stops there although it had time for 3 m.
        Assert.InRange(cc.Transform.Position.X, -10.25f - 0.4f - 0.1f, -10.25f - 0.4f);
    }
}

/// <summary>
/// Covers colliders on child objects, which belong to the body of an ancestor.
/// </summary>
public sealed class CompoundBodyTests
{
    [Fact]
    public void A_child_collider_moves_with_its_parents_body_and_its_calls_reach_both_objects()
    {
        SceneObject cart = null!, wheel = null!;
        CallRecorder onCart = null!, onWheel = null!;
        using var game = new TestGame(s =>
        {
            Floor(s);
            cart = new SceneObject("Cart", s);
            cart.Transform.Position = new Vector3(0, 2, 0);
            cart.AddComponent<BoxCollider>().Size = new Vector3(1, 0.2f, 1);
            // Frozen rotation lets the cart balance on its single ball instead of tipping over.
            Dynamic(cart, 4f).Constraints = RigidbodyConstraints.FreezeRotation;
            // The wheel gets no body of its own, so its collider must attach to the cart's.
            wheel = cart.Child("Wheel", new Vector3(0, -0.4f, 0));
            wheel.AddComponent<SphereCollider>().Radius = 0.3f;
            onCart = cart.AddComponent<CallRecorder>();
            onWheel = wheel.AddComponent<CallRecorder>();
        });

        game.Run(2f);

        var wheelCollider = wheel.GetComponent<SphereCollider>()!;
        Assert.Same(cart.GetComponent<Rigidbody>(), wheelCollider.AttachedRigidbody);
        // resting on the wheel: the wheel's bottom on the floor, the cart 0.7 above it
        Assert.InRange(cart.Transform.Position.Y, 0.65f, 0.75f);
        Assert.Equal(cart.Transform.Position.Y - 0.4f, wheel.Transform.Position.Y, 3);
        Assert.Equal(1, onWheel.Count("collision-enter Floor"));
        // The cart's own box never reaches the floor: its bottom stays about 0.6 above it. The
        // call comes from the wheel's contact and is passed to the object with the body too.
        Assert.Equal(1, onCart.Count("collision-enter Floor"));
        Assert.Same(wheelCollider, onCart.Enters[0].Contacts[0].ThisCollider);
    }

    [Fact]
    public void A_child_collider_is_found_where_it_is_in_its_body_whether_the_body_carried_it_or_it_moved_itself()
    {
        SceneObject body = null!, arm = null!, hand = null!;
        using var game = new TestGame(s =>
        {
            body = new SceneObject("Body", s);
            // The body has no collider of its own; the only one sits two levels down, on the hand.
            Kinematic(body);
            arm = body.Child("Arm", new Vector3(1, 0, 0));
            hand = arm.Child("Hand", new Vector3(1, 0, 0));
            hand.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        });
        game.Step();

        // where a ray down through a point finds the hand
        bool HandAt(float x, float z) =>
            Physics.Raycast(new Vector3(x, 5, z), -Vector3.UnitY, out var hit, 10f) && hit.Collider.SceneObject == hand;

        Assert.True(HandAt(2, 0));
        body.Transform.Position = new Vector3(0, 0, 3);
        game.Step();
        // The hand's offset of 2 along X from the body is unchanged, while z follows the body to
        // 3.
        Assert.True(HandAt(2, 3));
        // the arm turns inside the body, which stays put
        arm.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        game.Step();
        Assert.False(HandAt(2, 3));
        // Turned by -90° about Y, the arm's X axis points along +Z. The arm is at (1, 3), so the
        // hand lies at (1, 4).
        Assert.True(HandAt(1, 4));
        // the hand moves across to the body itself, at the same local place
        hand.Transform.SetParent(body.Transform, worldPositionStays: false);
        game.Step();
        // With its local position (1, 0, 0) kept but now taken from the body, the hand is 1 m
        // along X from (0, 3).
        Assert.True(HandAt(1, 3));
        body.Transform.Position = new Vector3(0, 0, -3);
        // Asked without a step, so the query has to work out the child's place from the moved
        // body.
        Assert.True(HandAt(1, -3));
    }
}

/// <summary>Switches another collider off when its own trigger is left.</summary>
internal sealed class SwitchOffOnExit : Component
{
    /// <summary>
    /// May stay null, in which case exits are only counted.
    /// </summary>
    public Collider? Target;
    public int Exits;

    protected internal override void OnTriggerExit(Collider other)
    {
        // Counted before the target is switched off, as that can cause further exit calls while
        // this one is still running.
        Exits++;
        if (Target != null) Target.Enabled = false;
    }
}

/// <summary>
/// Covers changes made to colliders from inside a physics call, while the engine is still sending
/// calls.
/// </summary>
public sealed class PhysicsReentryTests
{
    [Fact]
    public void An_exit_call_that_switches_another_collider_off_is_safe()
    {
        SceneObject crate = null!;
        SwitchOffOnExit first = null!, second = null!;
        using var game = new TestGame(s =>
        {
            var a = Box(s, "ZoneA", Vector3.Zero, new Vector3(3, 3, 3), trigger: true);
            var b = Box(s, "ZoneB", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            first = a.AddComponent<SwitchOffOnExit>();
            second = b.AddComponent<SwitchOffOnExit>();
            // Only the first zone has a target. Its exit call switches off ZoneB, whose own
            // overlap with the crate is ending at the same moment.
            first.Target = b.GetComponent<BoxCollider>();
            crate = Box(s, "Crate", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
            Dynamic(crate).UseGravity = false;
        });
        game.Step(3);

        // Ends both overlaps in one go, and the calls are checked with no step after it.
        crate.GetComponent<BoxCollider>()!.Enabled = false;

        Assert.Equal(1, first.Exits);
        // ZoneB has two reasons to lose the crate, the crate's collider and its own being switched
        // off, but must be told exactly once.
        Assert.Equal(1, second.Exits);
        Assert.False(second.GetComponent<BoxCollider>()!.Enabled);
        Assert.Empty(Log.Errors);
    }
}
