/*
 * Checks doors at two levels: small scenes with one hinged or one sliding door, and finally the
 * doors wired up in the real main scene. DoorScene and SlideScene each set up a test process and a
 * sound recorder before the game, so sounds can be counted along with the motion. Hinged doors are
 * driven through the Door methods. Sliding doors are driven by calling their trigger callbacks
 * with made-up walkers, and the garage door's state decides whether those walkers are counted.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Hinged doors, the door that closes the cafe, and the sliding doors that open for the town's people.</summary>
public class DoorTests
{
    sealed class DoorScene : IDisposable
    {
        readonly TestProcess process = new();   // the recorder is this game's sound device
        public readonly TestGame Game;
        public readonly SoundRecorder Sounds = new();
        public Door Door = null!;
        public CivilManager Civil = null!;

        public DoorScene(bool locked = false, bool closesCafe = false)
        {
            Game = new TestGame(scene =>
            {
                var o = new SceneObject("Door", scene);
                var anim = o.AddComponent<Animator>();
                anim.Controller = AnimatorController.Toggle("open");
                Door = o.AddComponent<Door>();
                Door.doorAnim = anim;
                Door.mySource = o.AddComponent<AudioSource>();
                Door.doorOpenSfx = AudioClip.Get("open");
                Door.doorCloseSfx = AudioClip.Get("close");
                Door.lockedSfx = AudioClip.Get("locked");
                Door.doorOpenVolume = 0.4f;
                Door.doorLockVolume = 0.7f;
                // The close sound comes half a second after the door starts to close; the tests'
                // run lengths depend on this value.
                Door.closesfxdelay = 0.5f;
                Door.doorLock = locked;
                Door.closecafe = closesCafe;
                Civil = new SceneObject("CivilManager", scene).AddComponent<CivilManager>();
                // The hinged door's animator doubles as the garage door, so opening this door is
                // also what allows OpenShop to succeed.
                Civil.garageDoor = anim;
                Door.civilManager = Civil;
            });
            Game.Step();
        }

        public string[] Played => Sounds.Played.Select(p => $"{p.clip}@{p.volume:0.0}").ToArray();

        public void Dispose()
        {
            // The recorder goes first and the process last, so the game is taken down while its
            // process still exists.
            Sounds.Dispose();
            Game.Dispose();
            process.Dispose();
        }
    }

    [Fact]
    public void A_door_opens_and_closes_with_its_sounds_and_is_busy_until_its_motion_ends()
    {
        using var s = new DoorScene();
        s.Door.OpenDoor();
        Assert.True(s.Door.doorAnim!.GetBool("open"));
        // doorProcess reads the other way round from its name: false while the door is moving,
        // true when it is free again.
        Assert.False(s.Door.doorProcess);
        Assert.Equal(new[] { "open@0.4" }, s.Played);
        s.Door.DoorProcessFinish();
        Assert.True(s.Door.doorProcess);

        // closed and opened again within the close sound's delay: the close sound still comes
        s.Door.CloseDoor();
        Assert.False(s.Door.doorAnim.GetBool("open"));
        Assert.False(s.Door.doorProcess);
        // Closing starts at 0 s and the door is reopened at 0.2 s. The close sound is due at 0.5
        // s, so by 0.6 s it comes last in the list, after the second open sound.
        s.Game.Run(0.2f);
        s.Door.OpenDoor();
        s.Game.Run(0.4f);
        Assert.Equal(new[] { "open@0.4", "open@0.4", "close@1.0" }, s.Played);
        Assert.True(s.Door.doorAnim.GetBool("open"));
    }

    [Fact]
    public void A_locked_door_answers_with_the_locked_sound_and_never_moves()
    {
        using var s = new DoorScene(locked: true);
        s.Door.OpenDoor();
        s.Door.CloseDoor();
        Assert.False(s.Door.doorAnim!.GetBool("open"));
        Assert.True(s.Door.doorProcess);

        // the customers' toilet door: locked at once and again when it would close by itself
        s.Sounds.Played.Clear();
        s.Door.OpenDoorButCloseAuto(3f);
        s.Game.Run(3.1f);
        Assert.Equal(new[] { "locked@0.7", "locked@0.7" }, s.Played);
    }

    [Fact]
    public void A_door_that_closes_by_itself_closes_after_its_timer()
    {
        using var s = new DoorScene();
        s.Door.OpenDoorButCloseAuto(2f);
        // The runs end at 1.9 s and 2.1 s, on either side of the 2 s timer.
        s.Game.Run(1.9f);
        Assert.True(s.Door.doorAnim!.GetBool("open"));
        s.Game.Run(0.2f);
        Assert.False(s.Door.doorAnim.GetBool("open"));
    }

    [Fact]
    public void Closing_the_cafe_door_closes_the_shop_and_opening_it_does_not_reopen_it()
    {
        using var s = new DoorScene(closesCafe: true);
        int fired = 0;
        s.Door.cafeCloseEvents.AddListener(() => fired++);
        s.Door.OpenDoor();
        // The door has to be opened first, since the shop does not open while its garage door is
        // down.
        s.Civil.OpenShop();
        Assert.True(s.Civil.shopisOpened);

        s.Door.CloseDoor();
        Assert.False(s.Civil.shopisOpened);
        Assert.Equal(1, fired);
        s.Door.OpenDoor();
        Assert.False(s.Civil.shopisOpened);
    }

    // ---- sliding doors ----

    sealed class SlideScene : IDisposable
    {
        readonly TestProcess process = new();   // the recorder is this game's sound device
        public readonly TestGame Game;
        public readonly SoundRecorder Sounds = new();
        public autoDoorSlide Slide = null!;
        public Animator Garage = null!;
        public SceneObject Leaf = null!;
        /// <summary>
        /// Keeps one collider per name, so that Exit("a") hands the door the same walker that
        /// Enter("a") did.
        /// </summary>
        readonly Dictionary<string, Collider> walkers = new();
        Scene scene = null!;

        public SlideScene(bool garageOpen)
        {
            Game = new TestGame(sc =>
            {
                scene = sc;
                var g = new SceneObject("Garage", sc);
                Garage = g.AddComponent<Animator>();
                Garage.Controller = AnimatorController.Toggle("open");
                var o = new SceneObject("Sliding", sc);
                o.AddComponent<AudioSource>();
                Leaf = new SceneObject("Leaf", sc, o.Transform);
                Slide = o.AddComponent<autoDoorSlide>();
                Slide.doors = new[] { Leaf };
                // The closed position is left at the origin and the open one is at x = 2, so LeafX
                // runs from 0 when closed to 2 when open.
                Slide.doorsClosedPosition = new Vector3[1];
                Slide.doorsOpenPosition = new[] { new Vector3(2f, 0, 0) };
                Slide.soundOpenDoor = AudioClip.Get("slideopen");
                Slide.soundCloseDoor = AudioClip.Get("slideclose");
                Slide.garageDoor = Garage;
            });
            Game.Step();
            Garage.SetBool("open", garageOpen);
        }

        /// <summary>A walker of the given kind: "civil", "robber", "bomber", "player" or anything else (a thrown item).</summary>
        public Collider Walker(string name, string kind)
        {
            // A known name returns its first collider and the kind is ignored, so a walker's kind
            // is fixed by its first use.
            if (walkers.TryGetValue(name, out var c)) return c;
            var o = new SceneObject(name, scene);
            // A walker's kind is nothing more than the component it carries. Any other word, such
            // as "item", leaves an object with only a collider.
            switch (kind)
            {
                case "civil": o.AddComponent<Civil>(); break;
                case "robber": o.AddComponent<Robber>(); break;
                case "bomber": o.AddComponent<Bomberman>(); break;
                case "player": o.AddComponent<PlayerRay>(); break;
            }
            return walkers[name] = o.AddComponent<BoxCollider>();
        }

        /// <summary>
        /// Calls the trigger callback directly, so entries and exits happen exactly where the test
        /// puts them, with no physics needed to move a walker.
        /// </summary>
        public void Enter(string name, string kind = "civil") => ((Component)Slide).OnTriggerEnter(Walker(name, kind));
        public void Exit(string name, string kind = "civil") => ((Component)Slide).OnTriggerExit(Walker(name, kind));
        public int Count(string clip) => Sounds.Played.Count(p => p.clip == clip);
        public float LeafX => Leaf.Transform.LocalPosition.X;

        public void Dispose()
        {
            Sounds.Dispose();
            Game.Dispose();
            process.Dispose();
        }
    }

    [Fact]
    public void With_the_garage_open_the_leaves_open_once_and_close_after_the_last_one_has_left()
    {
        using var s = new SlideScene(garageOpen: true);
        s.Enter("a");
        s.Enter("b", "robber");
        s.Enter("c", "player");
        // "a" enters a second time while still inside: the count stays at 3 and no further open
        // sound is played.
        s.Enter("a");
        Assert.Equal(1, s.Count("slideopen"));
        Assert.Equal(3, s.Slide.objectsInTriggerZone.Count);
        s.Game.Run(1f);
        // The way is 2 units, which takes about 0.67 s at this speed, so 1 s is enough.
        Assert.Equal(2f, s.LeafX, 3);    // 3 units a second, stopped exactly on the open position

        s.Exit("a");
        s.Exit("b", "robber");
        s.Game.Run(1f);
        Assert.True(s.Slide.openDoors);
        s.Exit("c", "player");
        // The countdown is 3 s from the last exit. At 2.9 s nothing has moved; the next run ends
        // at 4.1 s, which leaves 1.1 s for the leaf to travel back.
        s.Game.Run(2.9f);
        Assert.Equal(2f, s.LeafX, 3);
        Assert.Equal(0, s.Count("slideclose"));
        s.Game.Run(1.2f);
        Assert.Equal(1, s.Count("slideclose"));
        Assert.Equal(0f, s.LeafX, 3);
    }

    [Fact]
    public void With_the_garage_shut_nobody_is_counted_and_the_first_exit_starts_the_countdown()
    {
        using var s = new SlideScene(garageOpen: false);
        s.Enter("a");
        s.Enter("b", "bomber");
        // With nobody counted, the door cannot tell that it is already open for someone, so the
        // second entry plays the sound again.
        Assert.Equal(2, s.Count("slideopen"));
        Assert.Empty(s.Slide.objectsInTriggerZone);
        s.Game.Run(1f);

        s.Exit("a");    // "b" still stands inside
        Assert.False(s.Slide.openDoors);
        s.Game.Run(3.2f);
        Assert.Equal(1, s.Count("slideclose"));
        Assert.True(s.LeafX < 2f);
    }

    [Fact]
    public void Only_people_open_the_leaves_but_any_exit_restarts_the_countdown()
    {
        using var s = new SlideScene(garageOpen: true);
        s.Enter("box", "item");
        Assert.False(s.Slide.openDoors);
        Assert.Equal(0, s.Count("slideopen"));

        s.Enter("a");
        s.Game.Run(1f);
        s.Exit("a");
        s.Game.Run(2f);
        // "a" left at 0 s and the box leaves at 2 s, which starts the 3 s afresh. Nothing closes
        // by 4 s, though the first countdown would have ended at 3 s, and by 5.1 s the door has
        // closed.
        s.Exit("box", "item");   // a thrown item leaving the empty zone
        s.Game.Run(2f);
        Assert.Equal(0, s.Count("slideclose"));
        s.Game.Run(1.1f);
        Assert.Equal(1, s.Count("slideclose"));

        // back toward open from wherever the leaf is, with the open sound
        s.Game.Run(0.2f);
        float midway = s.LeafX;
        // Makes sure the leaf is caught between its two ends; at either end the comparison after
        // the next entry would prove nothing about turning back midway.
        Assert.InRange(midway, 0.01f, 1.99f);
        s.Enter("a");
        Assert.Equal(2, s.Count("slideopen"));
        s.Game.Step();
        Assert.True(s.LeafX > midway);
    }

    [Fact]
    public void Pausing_holds_the_leaves_and_the_countdown()
    {
        using var s = new SlideScene(garageOpen: true);
        s.Enter("a");
        s.Exit("a");
        GameTime.TimeScale = 0f;
        // Five seconds would be more than enough for the 3 s countdown if time were running.
        s.Game.Run(5f);
        Assert.Equal(0, s.Count("slideclose"));
    }

    [Fact]
    public void In_the_game_scene_the_garage_door_frees_itself_after_its_roll_and_the_sliding_door_opens_for_the_player()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        Upgrades.Buy(gm, c => c.Item1);
        var garage = game.Scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
        Assert.Same(gm.civilManager, garage.civilManager);
        // The real scene must have the same wiring that DoorScene makes by hand: the cafe's door
        // and the manager share one animator.
        Assert.Same(gm.civilManager!.garageDoor, garage.doorAnim);
        Assert.Equal("garagedoor", garage.GetComponent<ItemInfo>()!.itemTag);

        garage.OpenDoor();
        // Nothing calls DoorProcessFinish by hand here. The door is still busy at 1.5 s and must
        // have freed itself by 2.2 s.
        game.Run(1.5f);
        Assert.False(garage.doorProcess);
        game.Run(0.7f);
        Assert.True(garage.doorProcess);

        var slide = game.Scene.FindObjectOfType<autoDoorSlide>()!;
        // Only the player's position is changed, so the entry has to come from the game's own
        // trigger detection. The player is counted because the garage door was opened first.
        gm.playerRay!.Transform.Position = new Vector3(0f, 0.1f, -1f);
        game.Run(0.3f);
        Assert.True(slide.openDoors);
        Assert.Contains(gm.playerRay.SceneObject, slide.objectsInTriggerZone);
    }
}
