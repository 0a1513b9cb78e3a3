/*
 * Drives the elevator tower through its buttons and door panes and checks the cabin's motion, the
 * locks, the sounds, the lamp colours and the messages. Lift builds a scene with a header and the
 * tower, then tests press a button, let game time pass and read the brain's fields or the
 * recorder's clip counts. Time passes only through Step, Run and RunUntil, so the waits are
 * measured against the button's one-second guard, the 1.2-second emergency stop and the travel of
 * doors and cabin. The last test uses no tower, only two loose panes in a bare game.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The elevator tower of the game scene: trips, safety, locks, the emergency stop, lights and buttons.</summary>
public class ElevatorTests
{
    sealed class Lift : IDisposable
    {
        readonly TestProcess process = new();   // the recorder is this game's sound device
        public readonly TestGame Game;
        public readonly SoundRecorder Sounds = new();
        public ElevatorBrain Brain = null!;
        public HeaderInfoManager Header = null!;

        /// <summary>
        /// setUp runs while the scene is being built and after flickering is switched off, so a
        /// test can override that default before the first step. With flickering left on, the
        /// checks on the cabin lights would depend on when they are made.
        /// </summary>
        public Lift(Action<ElevatorBrain>? setUp = null)
        {
            Game = new TestGame(scene =>
            {
                Header = new SceneObject("Header", scene).AddComponent<HeaderInfoManager>();
                Brain = ElevatorBuilder.Build(scene).Brain;
                Brain.lightFlickering = ElevatorBrain.FlickeringFrecuency.NoFlickering;
                setUp?.Invoke(Brain);
            });
            Game.Step();
        }

        public Transform Cabin => Brain.elevator!;
        /// <summary>
        /// Single throws when no pane or more than one has the name, so a renamed or doubled pane
        /// fails at the lookup.
        /// </summary>
        public DoorTrigger Pane(string name) => Game.Scene.FindObjectsOfType<DoorTrigger>().Single(d => d.Name == name);
        public ElevatorButton Button(string name) => Game.Scene.FindObjectsOfType<ElevatorButton>().Single(b => b.Name == name);
        public int Count(string clip) => Sounds.Played.Count(p => p.clip == clip);

        /// <summary>
        /// Tests the condition before each step, so one that already holds costs no time; the
        /// default limit is 10 * 60 = 600 steps. The condition is evaluated once more at the end,
        /// so it must not change anything itself.
        /// </summary>
        public void RunUntil(Func<bool> done, float maxSeconds = 10f)
        {
            for (int i = 0; i < maxSeconds * 60 && !done(); i++) Game.Step();
            Assert.True(done(), "condition not reached in time");
        }

        /// <summary>
        /// Takes things down in the reverse of their dependence on the process: the process is the
        /// first field to be initialized and the last to be disposed of, so the recorder and the
        /// game live wholly within it.
        /// </summary>
        public void Dispose()
        {
            Sounds.Dispose();
            Game.Dispose();
            process.Dispose();
        }
    }

    static Color Emission(Material m) => m.GetColor("_EmissionColor");
    static readonly Color Black = new(0, 0, 0, 1);

    [Fact]
    public void At_the_start_the_cabin_stands_on_its_first_stop_and_only_that_landing_opens()
    {
        using var lift = new Lift();
        Assert.Equal(ElevatorBuilder.Position, lift.Cabin.Position);
        Assert.False(lift.Pane("Landing 0 door L").locked);
        Assert.True(lift.Pane("Landing 1 door L").locked);
        Assert.False(lift.Pane("Cabin door L").locked);
        // Setting the first locks is silent; the unlock clip belongs to an arrival.
        Assert.Equal(0, lift.Count("elevatorUnlocked"));
        Assert.Equal(Black, Emission(lift.Brain.isMovingLight!));

        // Toggling a locked pane leaves it shut and tells the player why through the header.
        lift.Pane("Landing 1 door R").Toggle();
        Assert.Equal(Messages.MustBeOnElevatorFloor.English, lift.Header.shownText);
        Assert.True(lift.Pane("Landing 1 door R").isFullyClosed);
    }

    [Fact]
    public void A_trip_up_stops_just_past_the_floor_and_moves_the_locks()
    {
        using var lift = new Lift();
        var button = lift.Button("Floor 1 button");
        button.Press(true);
        lift.Game.Run(0.5f);
        button.Press(true);   // within the button's second: ignored
        Assert.True(lift.Brain.moving);
        Assert.Equal(1, lift.Brain.direction);
        // One travel sound after two presses shows that the second did not start the trip again.
        Assert.Equal(1, lift.Count("elevatorTravel"));
        // A lit lamp emits its colour times the intensity, and an unlit one plain black, so exact
        // comparison tells the two apart.
        var lit = lift.Brain.movingLightColor * lift.Brain.callerLightsIntensity;
        Assert.Equal(lit, Emission(lift.Brain.isMovingLight!));
        Assert.Equal(lit, Emission(lift.Brain.movingUpLight!));
        Assert.Equal(Black, Emission(lift.Brain.movingDownLight!));

        lift.RunUntil(() => !lift.Brain.moving);
        float top = ElevatorBuilder.Position.Y + ElevatorBuilder.Rise;
        // The cabin stops on the first step at or beyond the floor instead of snapping to it,
        // hence a range that opens upward by 0.03 and allows nothing below.
        Assert.InRange(lift.Cabin.Position.Y, top, top + 0.03f);
        Assert.Equal(1, lift.Count("elevatorStop"));
        Assert.Equal(1, lift.Count("elevatorBrakes"));
        Assert.Equal(2, lift.Count("elevatorUnlocked"));   // once for each pane of the pair
        Assert.False(lift.Pane("Landing 1 door L").locked);
        Assert.True(lift.Pane("Landing 0 door L").locked);
        Assert.Equal(Black, Emission(lift.Brain.movingUpLight!));
    }

    [Fact]
    public void An_open_door_keeps_the_cabin_from_starting_without_a_word()
    {
        using var lift = new Lift();
        var landing = lift.Pane("Landing 0 door L");
        landing.Toggle();
        Assert.False(lift.Pane("Landing 0 door R").isFullyClosed);   // the pair moves together
        lift.Button("Floor 1 button").Press(true);
        // The refusal is silent: the cabin stays and the header stays empty, unlike the message
        // for a locked landing door.
        lift.Game.Run(0.2f);
        Assert.False(lift.Brain.moving);
        Assert.Equal("", lift.Header.shownText);

        // fully open, the landing's leaves stand out toward the street; closed again, the trip may start
        lift.RunUntil(() => landing.isFullyOpen);
        var leaf = landing.Transform.Find("Leaf")!;
        // The street lies toward smaller z, so an outward leaf sits at least 0.3 below its pane's
        // own z.
        Assert.True(leaf.Position.Z < landing.Transform.Position.Z - 0.3f, $"leaf at z {leaf.Position.Z}");
        landing.Toggle();
        lift.RunUntil(() => landing.isFullyClosed && lift.Pane("Landing 0 door R").isFullyClosed);
        // A full second passes here so that the earlier refused press cannot hold the button back
        // through its one-second guard.
        lift.Game.Run(1f);
        lift.Button("Floor 1 button").Press(true);
        Assert.True(lift.Brain.moving);
    }

    [Fact]
    public void Opening_the_cabin_door_on_the_way_brakes_and_closing_it_resumes_the_trip()
    {
        using var lift = new Lift();
        lift.Button("Floor 1 button").Press(true);
        lift.Game.Run(1f);
        var cabinDoor = lift.Pane("Cabin door L");
        cabinDoor.Toggle();
        Assert.True(lift.Brain.moving);
        // a second stop while braking changes nothing: every stop ends 1.2 s after it began
        float braking = lift.Brain.currentSpeed;
        lift.Game.Run(0.5f);
        lift.Button("Stop button").Press(true);
        Assert.True(lift.Brain.currentSpeed > braking * 0.5f);
        Assert.Equal(lift.Brain.emergencyStopColor * lift.Brain.callerLightsIntensity, Emission(lift.Brain.emergencyStopLight!));
        lift.Game.Run(0.75f);
        Assert.False(lift.Brain.moving);
        float y = lift.Cabin.Position.Y;
        // The range lies clear of both floors, which is what makes the lock check that follows
        // meaningful.
        Assert.InRange(y, 1f, 3.5f);
        Assert.Equal(Black, Emission(lift.Brain.emergencyStopLight!));
        Assert.True(lift.Pane("Landing 0 door L").locked);   // between floors every landing stays shut

        cabinDoor.Toggle();
        // No button is pressed here: closing the cabin door is enough to resume, and the brain
        // keeps its destination through the stop. Both panes of the pair must be shut by the time
        // it moves.
        lift.RunUntil(() => lift.Brain.moving, 5f);
        Assert.True(cabinDoor.isFullyClosed && lift.Pane("Cabin door R").isFullyClosed);
        lift.RunUntil(() => !lift.Brain.moving);
        Assert.True(lift.Cabin.Position.Y > ElevatorBuilder.Position.Y + ElevatorBuilder.Rise);
    }

    [Fact]
    public void On_the_way_a_call_the_other_way_is_ignored_and_one_further_on_restores_full_speed()
    {
        using var lift = new Lift();
        lift.Button("Floor 1 button").Press(true);
        // The breaking flag marks the slowing down before a floor, so waiting for it puts the next
        // calls in the last part of the trip.
        lift.RunUntil(() => lift.Brain.breaking);
        float slowed = lift.Brain.currentSpeed;
        // Full speed is unitsPerSecond / 50, which makes currentSpeed a distance per fiftieth of a
        // second and not per second.
        Assert.True(slowed < lift.Brain.unitsPerSecond / 50f);

        // The start position now lies below a rising cabin, so this call would need a reversal;
        // the direction stays at 1.
        lift.Brain.GoToPosition(ElevatorBuilder.Position);
        Assert.Equal(1, lift.Brain.direction);
        // A target in the direction of travel replaces the destination and cancels the slowing
        // down at once, within the call.
        var further = ElevatorBuilder.Position + new Vector3(0, 6f, 0);
        lift.Brain.GoToPosition(further);
        Assert.Equal(further, lift.Brain.destination);
        Assert.Equal(lift.Brain.unitsPerSecond / 50f, lift.Brain.currentSpeed, 6);
        Assert.Equal(1, lift.Count("elevatorTravel"));   // already travelling: no new start
    }

    [Fact]
    public void The_stop_button_acts_only_on_a_moving_cabin()
    {
        using var lift = new Lift();
        var stop = lift.Button("Stop button");
        stop.Press(true);
        Assert.Equal(0, lift.Count("elevatorEmergencyStop"));

        lift.Button("Floor 1 button").Press(true);
        // 1.1 s outlasts the one-second guard, so the first press on the standing cabin cannot
        // swallow this one. The 1.25 s after it cover the whole 1.2-second stop.
        lift.Game.Run(1.1f);
        stop.Press(true);
        lift.Game.Run(1.25f);
        Assert.False(lift.Brain.moving);
        Assert.Equal(1, lift.Count("elevatorEmergencyStop"));
    }

    [Fact]
    public void The_light_switch_flips_at_every_press_and_flicker_waits_while_the_lights_are_off()
    {
        using var lift = new Lift(b => b.lightFlickering = ElevatorBrain.FlickeringFrecuency.Nightmare);
        var sw = lift.Button("Light switch");
        Assert.True(sw.lightIsOn);
        Assert.True(lift.Brain.lightsState);
        var tube = sw.fluorescentTubeRend!.Materials[2];
        Assert.Equal(sw.fluorescentColorOn * sw.fluorescentIntensity, Emission(tube));

        // Three presses in the same step take the light from on to off, on and off again; if any
        // were ignored, an even count would leave it on.
        sw.Press(true);
        sw.Press(true);
        sw.Press(true);   // no re-press guard on the switch
        Assert.False(sw.lightIsOn);
        Assert.False(lift.Brain.lightsState);
        Assert.False(lift.Brain.elevatorLightsContainer!.ActiveSelf);
        Assert.Equal(sw.fluorescentColorOff, Emission(tube));

        // The time of the next flicker must stay fixed while the lights are off, otherwise the
        // container could be switched back on behind the switch.
        double next = lift.Brain.nextFlicker;
        lift.Game.Run(3f);
        Assert.Equal(next, lift.Brain.nextFlicker);   // nothing flickers in the dark

        sw.Press(true);
        // Flicker is random in its timing, so the test only asks for one dark step within 300.
        bool sawDark = false;
        for (int i = 0; i < 300; i++)
        {
            lift.Game.Step();
            if (!lift.Brain.elevatorLightsContainer.ActiveSelf) sawDark = true;
        }
        Assert.True(sawDark);
        lift.Game.Run(2f);
        // Flickering may be switched off in the middle of a dark phase; the lights must still end
        // up on and not stay in the phase they were caught in.
        lift.Brain.lightFlickering = ElevatorBrain.FlickeringFrecuency.NoFlickering;
        lift.Game.Run(2f);
        Assert.True(lift.Brain.elevatorLightsContainer.ActiveSelf);
    }

    [Fact]
    public void Without_flicker_the_shaking_still_changes_and_the_missing_player_is_reported_once()
    {
        // No player is assigned, so avoidBouncing has nothing to work on; the log must say so once
        // and not at each step.
        using var lift = new Lift(b => b.avoidBouncing = true);
        lift.Game.Run(1.1f);
        // Infinity means no flicker is ever due. The shaking has its own time, which must still
        // move away from 1.0 during the trip.
        Assert.Equal(double.PositiveInfinity, lift.Brain.nextFlicker);
        lift.Button("Floor 1 button").Press(true);
        lift.Game.Run(2.5f);
        Assert.NotEqual(1.0, lift.Brain.nextShaking);
        Assert.Single(Log.Entries, e => e.Message.Contains("avoid bouncing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_player_standing_in_the_cabin_rides_along()
    {
        using var lift = new Lift();
        var player = new SceneObject("Rider", lift.Game.Scene);
        // The rider starts 0.2 above the cabin's origin and must still be about that far above it
        // after the trip, so falling behind or being thrown up both fail.
        player.Transform.Position = ElevatorBuilder.Position + new Vector3(0, 0.2f, 0);
        lift.Brain.player = player.Transform;
        lift.Game.Step();
        lift.Button("Floor 1 button").Press(true);
        lift.RunUntil(() => !lift.Brain.moving);
        Assert.InRange(player.Transform.Position.Y - lift.Cabin.Position.Y, 0.15f, 0.25f);
    }

    [Fact]
    public void An_accordion_pane_folds_open_with_its_collider_off_and_a_curve_pane_swings_back_shut()
    {
        using var game = new TestGame();
        // Makes a pane one unit wide that works on its own: it does not move a partner, and its
        // speed is not randomized, so the fixed waits below are enough.
        DoorTrigger Loose(string name, DoorTrigger.DoorType type, DoorTrigger.MovementType movement)
        {
            var o = new SceneObject(name, game.Scene);
            World.Box(o.Transform, "Leaf", Vector3.Zero, new Vector3(1f, 2f, 0.05f), Color.white);
            o.AddComponent<MeshCollider>();
            var pane = o.AddComponent<DoorTrigger>();
            pane.doorType = type;
            pane.movementType = movement;
            pane.interactWithBoth = false;
            pane.randomizeHowFast = false;
            pane.locked = false;   // no brain: nothing locks it
            return pane;
        }
        DoorTrigger accordion, curve;
        // set up as a scene builder does: the creation calls run once the fields are set
        using (game.Scene.BeginBuild())
        {
            accordion = Loose("Accordion", DoorTrigger.DoorType.Accordion, DoorTrigger.MovementType.Normal);
            curve = Loose("Curve", DoorTrigger.DoorType.Hinged, DoorTrigger.MovementType.CustomCurve);
        }
        game.Step();

        accordion.Open();
        // The collider is off while the pane folds and is on again with a new shape at the end:
        // under 0.2 wide when folded, about the full width of 1 once closed.
        Assert.False(accordion.GetComponent<MeshCollider>()!.Enabled);
        game.Run(2f);
        Assert.True(accordion.isFullyOpen);
        Assert.True(accordion.GetComponent<MeshCollider>()!.Enabled);
        Assert.True(accordion.GetComponent<MeshCollider>()!.Size.X < 0.2f);   // baked folded
        accordion.Toggle();
        game.Run(2f);
        Assert.True(accordion.isFullyClosed);
        Assert.InRange(accordion.GetComponent<MeshCollider>()!.Size.X, 0.95f, 1.001f);

        curve.Open();
        bool swung = false;
        // Opening has to clear isFullyClosed at once, or this loop would end before its first
        // step. In at most 120 steps the pane must pass 50 degrees and return, without ever
        // counting as fully open.
        for (int i = 0; i < 120 && !curve.isFullyClosed; i++)
        {
            game.Step();
            if (curve.currentZAngle > 50f) swung = true;
            Assert.False(curve.isFullyOpen);
        }
        Assert.True(swung);
        Assert.True(curve.isFullyClosed);
    }
}
