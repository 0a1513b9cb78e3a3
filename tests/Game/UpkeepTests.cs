/*
 * Checks the cafe's rules for dirt, cleaning tools, the robot vacuum and room temperature on small
 * scenes built in code. DirtScene wires the dirt manager, its areas and walls, and the dirt, tool
 * and vacuum tests each hold one, the vacuum tests adding floor, navigation and the vacuum through
 * its callback. The temperature tests build their own scene with one room, an air conditioner, a
 * fan and a thermometer. A test sets state directly, calls one rule, runs game time where the
 * effect needs it, and compares exact numbers. The process fixture is created before the game and
 * disposed after it.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Engine.PhysicsFixtures;

namespace Quillmere.Tests.Game;

/// <summary>
/// The cafe's dirt rules on a small fixture: the HUD's game manager, tutorial and player, a dirt manager with eight
/// floor areas and one dirt template.
/// </summary>
internal sealed class DirtScene : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the process fixture exists before
    /// HudGame is built; Dispose lets go of the two in the reverse order.
    /// </summary>
    readonly TestProcess process = new();
    public readonly HudGame Hud;
    /// <summary>
    /// Dirt, Areas and Walls are filled by the callback that HudGame runs while it is being
    /// constructed, so they are set once the DirtScene constructor returns.
    /// </summary>
    public FootstepsManager Dirt = null!;
    public FootprintsSpawnArea[] Areas = null!;
    public SceneObject[] Walls = null!;

    public DirtScene(Action<Scene, DirtScene>? extra = null)
    {
        Hud = new HudGame((scene, h) =>
        {
            // Footprints, trash and poo are all pointed at this one template, so whichever kind a
            // rule draws, the tests get the same sort of piece with a Trash component and a
            // trigger collider.
            Templates.Register("piece", s =>
            {
                var o = new SceneObject("Piece", s) { Tag = "Trash" };
                o.AddComponent<BoxCollider>().IsTrigger = true;
                o.AddComponent<Trash>();
                return o;
            });
            Dirt = new SceneObject("FootstepsManager", scene).AddComponent<FootstepsManager>();
            Dirt.trash = Dirt.footstepsprefabs = new[] { "piece" };
            Dirt.poo = "piece";
            Dirt.playerRay = h.Player;
            h.Manager.footstepsManager = Dirt;
            h.Manager.tutorialHelper = h.Hud.tutorial;
            // Centres are 20 apart and each area reaches 2 to either side, so no two overlap: area
            // 3 is centred on x = 60 and spans 58 to 62.
            Areas = Enumerable.Range(0, 8).Select(i =>
            {
                var a = new SceneObject("Area " + i, scene).AddComponent<FootprintsSpawnArea>();
                a.Transform.Position = new Vector3(i * 20f, 0f, 0f);
                (a.boundMinX, a.boundMaxX, a.boundMinZ, a.boundMaxZ) = (i * 20f - 2f, i * 20f + 2f, -2f, 2f);
                return a;
            }).ToArray();
            // Only area 0 gets this id, which is what lets the tutorial test show that a clean
            // area 1 does not finish the cleaning step.
            Areas[0].idneedfortutorialquest = 1;
            Dirt.footprintsSpawnAreas = Areas;
            // Range(2, 6) counts from 2 to 7, so the wall for room n sits at index n - 2. All
            // walls start active, which leaves only area 0 open to new dirt.
            Walls = Enumerable.Range(2, 6).Select(i => new SceneObject("Wall for room " + i, scene)).ToArray();
            (Dirt.wallForRoom2, Dirt.wallForRoom3, Dirt.wallForRoom4, Dirt.wallForRoom5, Dirt.wallForRoom6, Dirt.wallForRoom7) =
                (Walls[0], Walls[1], Walls[2], Walls[3], Walls[4], Walls[5]);
            // Runs last, so the callback may use Dirt, Areas and Walls, but Hud is still null here
            // because its constructor has not returned; the callback must work with the scene it
            // is given.
            extra?.Invoke(scene, this);
        });
    }

    public GameManager Gm => Hud.Manager;
    public PlayerRay Ray => Hud.Player;

    /// <summary>Puts <paramref name="count"/> pieces into an area's list.</summary>
    public List<SceneObject> Fill(int area, int count, Vector3? at = null)
    {
        // Writes to the area's list directly, so it passes by the spawn limit and costs no air.
        // Both links are set, the piece's myArea and the area's list, because removal goes by
        // them. Without a position the pieces all lie on the area's centre.
        var made = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var o = Templates.Create("piece", at ?? Areas[area].Transform.Position, Quaternion.Identity);
            o.GetComponent<Trash>()!.myArea = Areas[area];
            Areas[area].SpawnedDirtyObjects.Add(o);
            made.Add(o);
        }
        return made;
    }

    public void Dispose()
    {
        Hud.Dispose();
        process.Dispose();
    }
}

/// <summary>
/// xUnit makes a new instance for each case, each row of a theory included, so walls hidden or dirt
/// spawned in one case do not reach the next.
/// </summary>
public sealed class DirtTests : IDisposable
{
    readonly DirtScene s = new();

    public void Dispose() => s.Dispose();

    // the walls by room number 2 to 7 that are gone (inactive) or missing from the scene; rooms bought out of the
    // rows' order leave the rooms still closed without dirt
    [Theory]
    [InlineData("", "", "0")]
    [InlineData("2", "", "0 1")]
    [InlineData("2 3", "", "0 1 2")]
    [InlineData("3", "", "0 2")]
    [InlineData("7", "", "0 3 4")]
    [InlineData("2 3 7", "", "0 1 2 3 4")]
    [InlineData("2 3 7 4", "", "0 1 2 3 4 5")]
    [InlineData("2 3 7 4 5 6", "", "0 1 2 3 4 5 6 7")]
    [InlineData("4", "", "0 5")]
    [InlineData("5", "", "0 6")]
    [InlineData("6", "", "0 7")]
    [InlineData("", "2 3 4 5 6 7", "0")]
    [InlineData("2", "3 4 5 6 7", "0 1")]
    public void New_dirt_goes_to_the_areas_of_the_rooms_whose_walls_are_gone(string gone, string missing, string areas)
    {
        // The rows pin which wall opens which area, and the numbers do not run in step: wall 2
        // opens area 1, wall 3 area 2, wall 7 areas 3 and 4, and walls 4, 5 and 6 areas 5, 6 and
        // 7. A missing wall counts as closed, so with all six missing only area 0 is left.
        foreach (var n in gone.Split(' ', StringSplitOptions.RemoveEmptyEntries)) s.Walls[int.Parse(n) - 2].SetActive(false);
        foreach (var n in missing.Split(' ', StringSplitOptions.RemoveEmptyEntries)) SetWall(int.Parse(n), null);
        var seen = new HashSet<int>();
        // DrawArea is random, so the set of areas is sampled. If eight areas are drawn evenly, the
        // chance that 400 draws miss one is far below one in a billion. A result that is not in
        // Areas gives -1 and fails the comparison too.
        for (int i = 0; i < 400; i++) seen.Add(Array.IndexOf(s.Areas, s.Dirt.DrawArea()));
        // Compares in order, so the expected areas in a row must be written from low to high.
        Assert.Equal(areas.Split(' ').Select(int.Parse), seen.Order());
    }

    /// <summary>
    /// Changes only the manager's reference; the wall object itself stays in the scene, active, and
    /// in Walls.
    /// </summary>
    void SetWall(int room, SceneObject? wall)
    {
        switch (room)
        {
            case 2: s.Dirt.wallForRoom2 = wall; break;
            case 3: s.Dirt.wallForRoom3 = wall; break;
            case 4: s.Dirt.wallForRoom4 = wall; break;
            case 5: s.Dirt.wallForRoom5 = wall; break;
            case 6: s.Dirt.wallForRoom6 = wall; break;
            case 7: s.Dirt.wallForRoom7 = wall; break;
        }
    }

    [Fact]
    public void An_area_with_forty_pieces_takes_one_more_and_a_full_one_none_but_the_air_gets_worse_either_way()
    {
        // Forty is the last count that still takes a piece: the first spawn makes it 41, and the
        // second, on 41, must add nothing. With all walls standing, area 0 is the only place
        // either could go.
        s.Fill(0, 40);
        s.Gm.globalCafeSmell = 100f;
        s.Dirt.SpawnFootPrints();
        var area = s.Areas[0];
        Assert.Equal(41, area.SpawnedDirtyObjects.Count);
        var piece = area.SpawnedDirtyObjects[^1];
        // The new piece's name ends in 200 and the count stands at 201 at the end, so the refused
        // piece must not move the count on.
        Assert.EndsWith("200", piece.Name);
        Assert.Same(area, piece.GetComponent<Trash>()!.myArea);
        Assert.InRange(piece.Transform.Position.X, -2f, 2f);
        // Footprints cost 2 to 4 points of air, so 100 falls to between 96 and 98; the trash below
        // costs 2 to 5, even though no piece is laid.
        Assert.InRange(s.Gm.globalCafeSmell, 96f, 98f);

        float before = s.Gm.globalCafeSmell;
        s.Dirt.RandomSpawnTrash();
        Assert.Equal(41, area.SpawnedDirtyObjects.Count);
        Assert.InRange(before - s.Gm.globalCafeSmell, 2f, 5f);
        Assert.Equal(201, s.Dirt.spawnedCount);
    }

    [Fact]
    public void The_air_freshener_keeps_the_air_and_a_working_vacuum_with_thirty_pieces_to_go_stops_new_dirt()
    {
        var freshener = new SceneObject("AutoSpray", s.Hud.Game.Scene);
        // While this object is active the loss of air is nil, not merely smaller, so exactly 80 is
        // expected; hiding it further down brings the loss back.
        s.Gm.airFreshener = freshener;
        s.Gm.globalCafeSmell = 80f;
        s.Dirt.SpawnFootPrints();
        s.Dirt.RandomSpawnPoo();
        Assert.Single(s.Areas[0].SpawnedDirtyObjects);
        Assert.Equal(80f, s.Gm.globalCafeSmell);

        freshener.SetActive(false);
        var vacuum = new SceneObject("Vacuum", s.Hud.Game.Scene).AddComponent<VacuumCleaner>();
        vacuum.SceneObject.SetActive(false);
        s.Dirt.vacuumCleaner = vacuum;
        // The thirty pieces lie in area 1, whose wall still stands, so they cannot be mistaken for
        // new dirt in area 0.
        var pieces = s.Fill(1, 30);
        vacuum.detectedTrash.AddRange(pieces.Select(p => p.GetComponent<Trash>()!));
        // a vacuum that is not hired keeps its last list, which counts for nothing
        s.Dirt.SpawnFootPrints();
        Assert.Equal(2, s.Areas[0].SpawnedDirtyObjects.Count);
        Assert.True(s.Gm.globalCafeSmell < 80f);

        vacuum.SceneObject.SetActive(true);
        // Switching the vacuum on starts its own search, which fills detectedTrash. The list is
        // emptied and refilled so that it holds exactly the thirty pieces, each once.
        vacuum.detectedTrash.Clear();
        vacuum.detectedTrash.AddRange(pieces.Select(p => p.GetComponent<Trash>()!));
        float smell = s.Gm.globalCafeSmell;
        s.Dirt.SpawnFootPrints();
        s.Dirt.RandomSpawnTrash();
        Assert.Equal(2, s.Areas[0].SpawnedDirtyObjects.Count);
        // A spawn stopped by the vacuum costs no air at all, unlike one refused by a full area,
        // which still does.
        Assert.Equal(smell, s.Gm.globalCafeSmell);
        // poo does not wait for the vacuum and knows no limit
        s.Fill(3, 45);
        // Three rules are passed over at once: area 3 already holds 45 pieces, its wall still
        // stands, and the vacuum is at work with thirty to go. The piece is laid all the same and
        // the air gets worse.
        s.Dirt.SpawnPoo(new SceneObject("Toilet", s.Hud.Game.Scene).AddComponent<Toilet>());
        Assert.Equal(46, s.Areas[3].SpawnedDirtyObjects.Count);
        Assert.True(s.Gm.globalCafeSmell < smell);
    }

    [Theory]
    [InlineData(4, "clean")]
    [InlineData(5, "dirty")]
    [InlineData(19, "dirty")]
    [InlineData(20, "veryDirty")]
    public void The_dirt_meter_reads_the_nearest_area(int pieces, string shown)
    {
        var (clean, dirty, veryDirty) = Pictures();
        s.Fill(1, pieces);
        // The player stands at x = 23, 3 from area 1 and 23 from area 0. Area 1 is the nearer, yet
        // area 0 is read until the first wall is gone.
        s.Ray.Transform.Position = s.Areas[1].Transform.Position + new Vector3(3f, 0f, 0f);
        // a room still closed is not read, however near
        s.Dirt.CalculateDirty();
        Assert.Same(s.Areas[0], s.Dirt.nearSpawnAre);
        s.Walls[0].SetActive(false);
        s.Dirt.CalculateDirty();
        Assert.Same(s.Areas[1], s.Dirt.nearSpawnAre);
        // Compares all three pictures together, so a second one left on fails as well. The rows
        // sit on the borders: up to 4 is clean, 5 to 19 dirty, 20 and more very dirty.
        Assert.Equal((shown == "clean", shown == "dirty", shown == "veryDirty"), (clean.ActiveSelf, dirty.ActiveSelf, veryDirty.ActiveSelf));
        Assert.Equal(Math.Min(pieces, 25), s.Dirt.dirtySlider!.Value);
    }

    (SceneObject, SceneObject, SceneObject) Pictures()
    {
        // The three pictures have the same type and callers take them apart by position, so a
        // changed order would still compile and read the wrong one.
        var scene = s.Hud.Game.Scene;
        s.Dirt.clean = new SceneObject("Clean", scene);
        s.Dirt.dirty = new SceneObject("Dirty", scene);
        s.Dirt.veryDirty = new SceneObject("VeryDirty", scene);
        var holder = new SceneObject("Meter", scene);
        RectTransform.Of(holder);
        s.Dirt.dirtySlider = holder.AddComponent<Slider>();
        s.Dirt.dirtySlider.Max = 25f;
        return (s.Dirt.clean, s.Dirt.dirty, s.Dirt.veryDirty);
    }

    [Fact]
    public void A_clean_tutorial_area_moves_the_cleaning_step_on_once_and_a_load_then_clears_only_its_start_dirt()
    {
        Pictures();
        // Five pieces is one more than a clean area may hold, so the first reading leaves the
        // tutorial at step 3 and taking a single piece tips it to 4.
        var start = s.Fill(0, 5);
        var other = s.Fill(1, 2);
        // Opens area 1 so that it can be the one read. Its two pieces count as clean, which leaves
        // the missing tutorial id as the only reason the step stays at 3.
        s.Walls[0].SetActive(false);
        var tutorial = s.Hud.Hud.tutorial;
        tutorial.OpenTutorialHelperPanel(TutorialHelper.CleanCafeStep);
        s.Dirt.CalculateDirty();
        Assert.Equal(3, tutorial.lastID);
        // another area that is clean does not count
        s.Ray.Transform.Position = s.Areas[1].Transform.Position;
        s.Dirt.CalculateDirty();
        Assert.Equal(3, tutorial.lastID);

        s.Ray.Transform.Position = s.Areas[0].Transform.Position;
        s.Dirt.DestroyMe(start[0].GetComponent<Trash>()!);
        s.Dirt.CalculateDirty();
        Assert.Equal(4, tutorial.lastID);
        Assert.Equal("cleaned", SaveStore.GetString("cleancafe"));

        // Four pieces still lie in area 0 at this point. With "cleaned" saved, the load clears
        // them, while area 1 keeps its two.
        s.Dirt.Load();
        s.Hud.Game.Run(0.3f);
        Assert.Empty(s.Areas[0].SpawnedDirtyObjects);
        Assert.All(start, o => Assert.False(o.IsAlive));
        Assert.Equal(2, s.Areas[1].SpawnedDirtyObjects.Count);
        Assert.All(other, o => Assert.True(o.IsAlive));
    }

    [Fact]
    public void A_stroke_takes_the_pieces_under_the_view_and_under_the_mop_each_once()
    {
        var pieces = s.Fill(0, 3);
        // Builds a hit by hand, so the stroke is tested without aiming the view or the mop through
        // the physics.
        RaycastHit On(SceneObject o) => new(o.GetComponent<Collider>()!, o.Transform.Position, Vector3.UnitY, 1f);
        s.Ray.hit = On(pieces[0]);
        s.Ray.hitsweep = On(pieces[1]);
        s.Ray.SweepCompleted();
        Assert.Single(s.Areas[0].SpawnedDirtyObjects);
        // A piece leaves its area's list at once, which is checked first; its object is then given
        // 0.3 s of game time to go.
        s.Hud.Game.Run(0.3f);
        Assert.False(pieces[0].IsAlive || pieces[1].IsAlive);

        // both rays on the last piece: it goes once; a piece marked as going is left alone
        s.Ray.hit = s.Ray.hitsweep = On(pieces[2]);
        // The same rays are tried twice on one piece: with deleted set the list keeps it, with
        // deleted cleared it is emptied, so the flag alone held the stroke back.
        pieces[2].GetComponent<Trash>()!.deleted = true;
        s.Ray.SweepCompleted();
        Assert.Single(s.Areas[0].SpawnedDirtyObjects);
        pieces[2].GetComponent<Trash>()!.deleted = false;
        s.Ray.SweepCompleted();
        Assert.Empty(s.Areas[0].SpawnedDirtyObjects);
        // a piece in no area's list stays where it lies
        var loose = Templates.Create("piece");
        s.Dirt.DestroyMe(loose.GetComponent<Trash>()!);
        s.Hud.Game.Run(0.3f);
        Assert.True(loose.IsAlive);
    }

    [Fact]
    public void A_flush_takes_every_piece_in_its_box_and_leaves_the_one_beside_it()
    {
        var detector = new SceneObject("PoopDetector", s.Hud.Game.Scene).AddComponent<PoopDetector>();
        // This is the centre of area 3. All three pieces are in that area's list, so it is the box
        // that must tell them apart: 0.1 off the centre is inside, 1 off is outside.
        detector.Transform.Position = new Vector3(60f, 0.3f, 0f);
        var inBowl = s.Fill(3, 2, new Vector3(60f, 0.3f, 0.1f));
        var beside = s.Fill(3, 1, new Vector3(61f, 0.3f, 0f));
        s.Hud.Game.Step();
        detector.DetectPoop();
        Assert.Equal(beside, s.Areas[3].SpawnedDirtyObjects);
        s.Hud.Game.Run(0.3f);
        Assert.All(inBowl, o => Assert.False(o.IsAlive));
    }
}

public sealed class CleaningToolTests : IDisposable
{
    readonly DirtScene s = new();

    public void Dispose() => s.Dispose();

    Deodarant Spray(float count)
    {
        var spray = new SceneObject("Spray", s.Hud.Game.Scene).AddComponent<Deodarant>();
        spray.spreyCount = count;
        return spray;
    }

    [Fact]
    public void An_all_but_empty_spray_refuses()
    {
        // The message is compared as English text, so the language is set before the press. The
        // spray still holds 0.5, which shows that it refuses above zero and not only at it.
        SaveStore.SetString("language", "English");
        var spray = Spray(0.5f);
        spray.Press();
        Assert.False(spray.pressed);
        Assert.Equal("This is empty!", HeaderInfoManager.Instance!.shownText);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 90f)]
    public void Spraying_freshens_the_air_only_inside_and_uses_five_a_second(bool inside, float after)
    {
        s.Ray.playerIsInside = inside;
        s.Gm.globalCafeSmell = 90f;
        var spray = Spray(100f);
        spray.Press();
        s.Hud.Game.Run(0.7f);
        // From 90 to at least 99 in 0.7 s is close to 13 points a second or more, which would pass
        // 100 before the full second; the exact 100 below therefore checks the upper limit.
        if (inside) Assert.InRange(s.Gm.globalCafeSmell, 99f, 99.99f);
        s.Hud.Game.Run(0.3f);
        Assert.Equal(after, s.Gm.globalCafeSmell, 3);
        // The charge falls by 5 in the second whether inside or outside, and the further second
        // after NoPress must cost nothing.
        Assert.Equal(95f, spray.spreyCount, 1);
        spray.NoPress();
        s.Hud.Game.Run(1f);
        Assert.Equal(95f, spray.spreyCount, 1);
    }

    [Fact]
    public void The_automatic_spray_freshens_two_seconds_after_it_is_shown_and_then_every_two_minutes()
    {
        var fixture = new SceneObject("AutoSpray", s.Hud.Game.Scene);
        // Hidden before the component is added, so its time starts only when the test shows it.
        fixture.SetActive(false);
        fixture.AddComponent<AutoSpray>();
        s.Gm.globalCafeSmell = 40f;
        fixture.SetActive(true);
        s.Hud.Game.Run(2.1f, 0.1f);
        Assert.Equal(100f, s.Gm.globalCafeSmell);
        s.Gm.globalCafeSmell = 40f;
        // Brings the time since it was shown to 119.6 s with no second puff, and the next 0.6 s to
        // 120.2 s with one. The two minutes thus count from the showing, not from the first puff
        // at 2 s.
        s.Hud.Game.Run(117.5f, 0.1f);
        Assert.Equal(40f, s.Gm.globalCafeSmell);
        s.Hud.Game.Run(0.6f, 0.1f);
        Assert.Equal(100f, s.Gm.globalCafeSmell);
    }
}

/// <summary>The robot vacuum on a floor with an island that no path reaches.</summary>
public sealed class VacuumTests : IDisposable
{
    readonly DirtScene s;
    VacuumCleaner vacuum = null!;

    public VacuumTests()
    {
        s = new DirtScene((scene, d) =>
        {
            Floor(scene, 200f, GroundLayer);
            Box(scene, "Island", new Vector3(0f, -0.5f, 300f), new Vector3(10f, 1f, 10f), GroundLayer);
            var surface = new SceneObject("NavSurface", scene).AddComponent<NavMeshSurface>();
            // The layer must have its name before GetMask looks "Ground" up by it, or the surface
            // would have no floor to build on.
            NameLayers();
            surface.WalkableLayers = LayerMask.GetMask("Ground");
            surface.AgentRadius = 0.2f;
            // Runs on to z = 310 so that the island at z = 300 is covered too; the wide gap
            // between it and the floor is what leaves it without a path.
            surface.Settings.Area = Bounds.FromMinMax(new Vector3(-100f, -1f, -100f), new Vector3(100f, 2f, 310f));
            var o = new SceneObject("Vacuum", scene);
            // Kept inactive while it is wired, because switching it on starts a search at once.
            // Agent, dock and dirt manager must be set by then, and each test lays its pieces
            // before it activates the vacuum.
            o.SetActive(false);
            var agent = o.AddComponent<NavMeshAgent>();
            agent.Radius = 0.2f;
            vacuum = o.AddComponent<VacuumCleaner>();
            vacuum.myAgent = agent;
            vacuum.workSpeed = 2f;
            vacuum.waitingPosition = new SceneObject("Dock", scene).Transform;
            d.Dirt.vacuumCleaner = vacuum;
        });
        s.Hud.Game.Step();
    }

    public void Dispose() => s.Dispose();

    [Fact]
    public void With_nothing_near_it_heads_for_the_first_piece_found_and_takes_it()
    {
        // What counts for the search is the area's list, not where the piece lies or whether the
        // room is open: both walls stand, and both pieces are still found.
        var first = s.Fill(1, 1, new Vector3(60f, 0f, 0f))[0];
        var second = s.Fill(2, 1, new Vector3(0f, 0f, 70f))[0];
        vacuum.SceneObject.SetActive(true);
        Assert.Equal(VacuumEnum.GOTOWORK, vacuum.myEnum);
        Assert.Same(first, vacuum.currentTrash!.SceneObject);
        Assert.Equal(2, vacuum.detectedTrash.Count);
        // it drives there rather than taking it from afar
        s.Hud.Game.Run(2f);
        Assert.True(first.IsAlive && s.Areas[1].SpawnedDirtyObjects.Count == 1);
        Assert.True(vacuum.Transform.Position.X > 1f);
        // The piece is 60 away. After 2 s the vacuum must have moved but not taken it; after 42 s
        // it must have it and be on to the second.
        s.Hud.Game.Run(40f);
        Assert.False(first.IsAlive);
        Assert.Same(second, vacuum.currentTrash?.SceneObject);
    }

    [Fact]
    public void A_piece_it_cannot_reach_it_takes_where_it_lies_and_then_goes_back_to_its_dock()
    {
        var island = s.Fill(1, 1, new Vector3(0f, 0f, 300f))[0];
        vacuum.SceneObject.SetActive(true);
        s.Hud.Game.Run(0.5f);
        Assert.Empty(s.Areas[1].SpawnedDirtyObjects);
        // The piece lay 300 away and is gone after half a second with the vacuum still by its
        // start, so it was taken without a drive.
        Assert.True(vacuum.Transform.Position.Length() < 1f);
        // the next search finds nothing: back to the dock and at rest
        s.Hud.Game.Run(2f);
        Assert.Equal(VacuumEnum.IDLE, vacuum.myEnum);
        Assert.Equal(vacuum.stopspeed, vacuum.speed);
    }

    [Fact]
    public void A_piece_the_mop_takes_first_makes_it_search_again()
    {
        var near = s.Fill(1, 1, new Vector3(10f, 0f, 0f))[0];
        var far = s.Fill(2, 1, new Vector3(-20f, 0f, 0f))[0];
        vacuum.SceneObject.SetActive(true);
        Assert.Same(near, vacuum.currentTrash!.SceneObject);
        // Removes the piece the way a mop stroke does, without telling the vacuum, which must
        // notice by itself that its target is gone.
        s.Dirt.DestroyMe(near.GetComponent<Trash>()!);
        s.Hud.Game.Run(0.5f);
        Assert.Same(far, vacuum.currentTrash!.SceneObject);
        Assert.Equal(VacuumEnum.GOTOWORK, vacuum.myEnum);
    }
}

/// <summary>Room temperatures on a small fixture: one room with an offset of 3, an air conditioner and a fan mounted in it.</summary>
public sealed class RoomTemperatureTests : IDisposable
{
    readonly TestProcess process = new();
    readonly TestGame game;
    /// <summary>
    /// These fields are set together at the end of the callback below; inside the callback the
    /// short locals are used instead.
    /// </summary>
    GameManager gm = null!;
    CafeTemperatureManager climate = null!;
    TempatureRoom room = null!;
    AirConditioner unit = null!;
    Fan fan = null!;
    Thermometer thermometer = null!;
    SceneObject panel = null!;

    public RoomTemperatureTests()
    {
        game = new TestGame(scene =>
        {
            var hud = HudBuilder.Build(scene);
            var gmo = new SceneObject("GameManager", scene);
            var g = gmo.AddComponent<GameManager>();
            var ray = new SceneObject("Player", scene).AddComponent<PlayerRay>();
            g.playerRay = ray;
            MainSceneWiring.Hud(hud, g, ray);
            var c = new SceneObject("CafeTemperatureManager", scene).AddComponent<CafeTemperatureManager>();
            g.cafeTemperatureManager = c;
            var r = new SceneObject("Room", scene).AddComponent<TempatureRoom>();
            // The room stands 3 above the outdoor value, so a day of 34 gives 37 and a day of 20
            // gives 23.
            r.usuableTempDegree = 3f;
            c.allTempRooms = c.floorTempRoom = new[] { r };
            var p = new SceneObject("ClimatePanel", scene);
            p.SetActive(false);
            c.climateSettingsPanel = p;
            g.climateAdjustPanel = p;
            var sliderObject = new SceneObject("Slider", p.Transform);
            RectTransform.Of(sliderObject);
            c.climateSlider = sliderObject.AddComponent<Slider>();
            (c.climateSlider.Min, c.climateSlider.Max, c.climateSlider.WholeNumbers) = (16f, 30f, true);
            var airObject = new SceneObject("AC", scene);
            airObject.AddComponent<Item>().builded = true;
            var air = airObject.AddComponent<AirConditioner>();
            var fanObject = new SceneObject("Fan", scene);
            // Being builded is what gives the fan a room: the fan test clears it at the end and
            // expects StartFan to change nothing.
            fanObject.AddComponent<Item>().builded = true;
            var f = fanObject.AddComponent<Fan>();
            var t = new SceneObject("Thermometer", scene).AddComponent<Thermometer>();
            t.degreeTxt = t.SceneObject.AddComponent<WorldText>();
            foreach (var name in new[] { "veryCold", "cold", "warm", "hot", "veryHot" }) new SceneObject(name, t.Transform).SetActive(false);
            (t.veryCold, t.cold, t.warm, t.hot, t.veryHot) = (t.Transform.Find("veryCold")!.SceneObject, t.Transform.Find("cold")!.SceneObject,
                t.Transform.Find("warm")!.SceneObject, t.Transform.Find("hot")!.SceneObject, t.Transform.Find("veryHot")!.SceneObject);
            (gm, climate, room, unit, fan, thermometer, panel) = (g, c, r, air, f, t, p);
        });
        game.Step();
        // The day is drawn before the unit is mounted, so each test starts from a room of 37 with
        // the unit and the fan off.
        Day(34);
        unit.ClimateBuilded();
        game.Step();
    }

    public void Dispose()
    {
        game.Dispose();
        process.Dispose();
    }

    // a new day of the given outdoor temperature, as the draw would give it
    void Day(int degrees)
    {
        // Looks for a seed whose first draw from 15 to 34 is the wanted value, then seeds again,
        // since the trial has used that draw up, so that ChangeTemp repeats it. This holds only
        // while ChangeTemp's first draw has this same range; a value outside 15 to 34 ends in the
        // exception.
        for (int seed = 0; seed < 10000; seed++)
        {
            GameRandom.Seed(seed);
            if (GameRandom.IntInclusive(15, 34) != degrees) continue;
            GameRandom.Seed(seed);
            climate.ChangeTemp();
            game.Step();
            return;
        }
        throw new InvalidOperationException("no seed draws " + degrees);
    }

    string Read(out string picture)
    {
        gm.playerRay!.playerIsInside = true;
        // Lifts the wait between readings, so calls in a row each take a new one. Single then
        // throws unless exactly one picture is on.
        thermometer.waitDelay = false;
        thermometer.CalculateDegree();
        picture = new[] { thermometer.veryCold, thermometer.cold, thermometer.warm, thermometer.hot, thermometer.veryHot }.Single(o => o!.ActiveSelf)!.Name;
        return thermometer.degreeTxt!.Text;
    }

    void Panel(float setPoint, bool power = false, bool auto = false)
    {
        // Works the panel as a player does: open, slider, buttons, close. The power button is a
        // toggle, so power: true on a running unit switches it off; without flags only the set
        // point is given again.
        climate.OpenClimatePanel(unit);
        Assert.True(panel.ActiveSelf && gm.playerRay!.freezed);
        climate.climateSlider!.Value = setPoint;
        if (power) climate.StartStopClimate();
        if (auto) climate.OpenAutoMod();
        climate.CloseClimatePanel();
        Assert.False(panel.ActiveSelf || gm.playerRay!.freezed);
        game.Step();
    }

    [Fact]
    public void A_hand_set_unit_cools_its_room_by_its_set_point_and_the_thermometer_reads_it()
    {
        Assert.Equal(37f, room.temp);
        // A tuple is evaluated from left to right, so Read has filled p by the time the second
        // element takes it.
        Assert.Equal(("37", "veryHot"), (Read(out var p), p));
        Panel(18f, power: true);
        // The unit takes off 25 minus its set point: at 18 that is 7, and 37 becomes 30.
        Assert.Equal(30f, room.temp);
        Assert.Equal(("30", "hot"), (Read(out p), p));
        // opening and closing the panel again changes nothing
        Panel(18f);
        Assert.Equal(30f, room.temp);
        // outside it reads the day's temperature
        gm.playerRay!.playerIsInside = false;
        thermometer.waitDelay = false;
        thermometer.CalculateDegree();
        Assert.Equal("34", thermometer.degreeTxt!.Text);
        // a second reading within 1.1 s is ignored
        room.temp = 12f;
        game.Step();
        gm.playerRay.playerIsInside = true;
        thermometer.CalculateDegree();
        Assert.Equal("34", thermometer.degreeTxt.Text);
    }

    [Fact]
    public void A_new_day_drops_a_hand_set_offset_for_good_and_an_auto_unit_holds_twenty_five()
    {
        Panel(18f, power: true);
        Day(20);
        // The new day sets the room afresh to 20 + 3, without the 7 degrees of the unit, though
        // the unit stays on.
        Assert.Equal(23f, room.temp);
        // the dropped offset is not taken out a second time: the panel puts it back in once
        Panel(18f);
        // One offset of 7 off 23 gives 16. Had the panel first given back the dropped 7, the room
        // would have ended at 23.
        Assert.Equal(16f, room.temp);
        Panel(18f, auto: true);
        Assert.Equal(25f, room.temp);
        Day(33);
        Assert.Equal(25f, room.temp);
        Panel(18f);
        // In auto mode the set point of 18 has no effect: the room stays at 25 on a day that would
        // make it 36.
        Assert.Equal(25f, room.temp);
        // switched off in the panel, the room is left without the unit
        Panel(18f, power: true);
        Assert.False(unit.climateteisWorking || unit.autoMod);
        Assert.Equal(36f, room.temp);
    }

    [Fact]
    public void A_fan_takes_its_degrees_while_it_runs_and_a_new_day_drops_them_once()
    {
        fan.StartFan();
        // The second start must not take the degrees again, nor the second stop give them back
        // twice.
        fan.StartFan();
        Assert.Equal(37f - fan.degree, room.temp);
        fan.StopFan();
        fan.StopFan();
        Assert.Equal(37f, room.temp);
        fan.StartFan();
        Day(20);
        // The new day has already dropped the fan's degrees, so stopping it must not add them: the
        // room stays at 23 rather than 23 plus fan.degree.
        fan.StopFan();
        Assert.Equal(23f, room.temp);
        // a fan not mounted has no room
        fan.GetComponent<Item>()!.builded = false;
        fan.StartFan();
        Assert.Equal(23f, room.temp);
    }

    [Fact]
    public void The_thermometer_shows_the_room_held_between_ten_and_forty()
    {
        room.temp = 45f;
        game.Step();
        // Only the reading is held at 40; the picture for it is still the hottest one.
        Assert.Equal(("40", "veryHot"), (Read(out var p), p));
        room.temp = 12f;
        game.Step();
        Assert.Equal(("12", "veryCold"), (Read(out p), p));
        room.temp = 19.5f;
        game.Step();
        // Half a degree is shown as it is, not rounded, and 19.5 already counts as warm.
        Assert.Equal(("19.5", "warm"), (Read(out p), p));
    }
}
