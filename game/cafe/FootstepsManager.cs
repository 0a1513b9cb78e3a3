using System.Collections;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe's dirt: footprints and trash that customers bring in, poo from the toilets, counted per floor area;
/// every new piece makes the air worse. Shows the dirt meter while the mop is held and the smell meter while a
/// spray is held.
/// </summary>
public sealed class FootstepsManager : Component
{
    /// <summary>Template names of the trash pieces, the poo and the footprints.</summary>
    public string[] trash = Array.Empty<string>();
    public string poo = "";
    public string[] footstepsprefabs = Array.Empty<string>();
    public Color[] allColors = Array.Empty<Color>();
    /// <summary>In a fixed order: 0 the first room (the tutorial's), 3 the toilets; the expansion rooms between and after.</summary>
    public FootprintsSpawnArea?[] footprintsSpawnAreas = Array.Empty<FootprintsSpawnArea?>();
    public Transform[] poopSpawnPositions = Array.Empty<Transform>();
    public float footstepsYvalue, topFootstepsYValue;
    public int spawnedCount = 200;
    /// <summary>The walls that close off expansion rooms 2 to 7; a room is open once its wall is no longer active.</summary>
    public SceneObject? wallForRoom2, wallForRoom3, wallForRoom4, wallForRoom5, wallForRoom6, wallForRoom7;
    public PlayerRay? playerRay;
    public Slider? dirtySlider, smellSlider;
    public SceneObject? veryDirty, dirty, clean;
    public SceneObject? dirtyCalculator, smellDetector;
    public bool dirtyCalculatorisOpened, smellCalculatorisOpened;
    public VacuumCleaner? vacuumCleaner;
    public FootprintsSpawnArea? nearSpawnAre;
    public bool delayedCalculator = true;
    public FootprintsSpawnArea? footprintNearArea;

    const int AreaLimit = 40, VacuumGate = 30;
    const float MeterSeconds = 0.7f;

    protected override void Update()
    {
        var held = playerRay?.takedItem;
        if (held.Alive())
        {
            var item = held!;
            bool inside = playerRay!.playerIsInside;
            if (item.myItem?.itemTag == "mop" && inside)
            {
                if (delayedCalculator)
                {
                    CalculateDirty();
                    delayedCalculator = false;
                    Invoke(nameof(delayedcalculatoropener), 0.3f);
                }
                if (!dirtyCalculatorisOpened) ShowMeter(dirtyCalculator, ref dirtyCalculatorisOpened);
            }
            else
            {
                HideMeter(dirtyCalculator, ref dirtyCalculatorisOpened);
            }
            if (item.myItem?.itemGroup == "spray" && inside)
            {
                if (smellSlider != null) smellSlider.Value = GameManager.Instance?.globalCafeSmell ?? 100f;
                if (!smellCalculatorisOpened) ShowMeter(smellDetector, ref smellCalculatorisOpened);
                return;
            }
        }
        else
        {
            HideMeter(dirtyCalculator, ref dirtyCalculatorisOpened);
        }
        HideMeter(smellDetector, ref smellCalculatorisOpened);
    }

    public void delayedcalculatoropener() => delayedCalculator = true;

    static void ShowMeter(SceneObject? panel, ref bool opened)
    {
        opened = true;
        panel?.Transform.TweenScale(1f, MeterSeconds).SetEase(Ease.OutBack);
    }

    static void HideMeter(SceneObject? panel, ref bool opened)
    {
        if (!opened) return;
        opened = false;
        panel?.Transform.TweenScale(0f, MeterSeconds).SetEase(Ease.InBack);
    }

    /// <summary>The dirt meter for the area nearest to the player; a clean tutorial area moves the tutorial on.</summary>
    public void CalculateDirty()
    {
        if (playerRay == null) return;
        bool top = playerRay.playerTopFloor;
        var best = nearSpawnAre ?? FirstArea();
        if (best == null) return;
        float bestDistance = Vector3.Distance(best.Transform.Position, playerRay.Transform.Position);
        for (int i = 0; i < footprintsSpawnAreas.Length; i++)
        {
            var area = footprintsSpawnAreas[i];
            if (!area.Alive() || (top && !area!.isTopFloor) || !AreaOpen(i)) continue;
            float d = Vector3.Distance(area!.Transform.Position, playerRay.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = area;
            }
        }
        nearSpawnAre = best;
        int n = best.SpawnedDirtyObjects.Count;
        veryDirty?.SetActive(n >= 20);
        dirty?.SetActive(n >= 5 && n < 20);
        clean?.SetActive(n <= 4);
        if (n <= 4)
        {
            var tutorial = GameManager.Instance?.tutorialHelper;
            if (tutorial != null && tutorial.lastID == TutorialHelper.CleanCafeStep && best.idneedfortutorialquest == 1)
            {
                tutorial.OpenTutorialHelperPanel(TutorialHelper.CleanCafeStep + 1);
                SaveStore.SetString("cleancafe", "cleaned");
            }
        }
        if (dirtySlider != null) dirtySlider.Value = n;
    }

    FootprintsSpawnArea? FirstArea() => footprintsSpawnAreas.Length > 0 && footprintsSpawnAreas[0].Alive() ? footprintsSpawnAreas[0] : null;

    /// <summary>The area nearest to a place; the last answer is where the next search starts.</summary>
    public FootprintsSpawnArea? GetNearestTrashArea(Transform target)
    {
        footprintNearArea ??= FirstArea();
        if (footprintNearArea == null) return null;
        for (int i = 0; i < footprintsSpawnAreas.Length; i++)
        {
            var area = footprintsSpawnAreas[i];
            if (!area.Alive() || !AreaOpen(i)) continue;
            if (Vector3.Distance(area!.Transform.Position, target.Position) < Vector3.Distance(footprintNearArea.Transform.Position, target.Position))
                footprintNearArea = area;
        }
        return footprintNearArea;
    }

    /// <summary>Footprints an arriving customer brings in: a few, a second apart, after a moment.</summary>
    public IEnumerator PlayerEnteredCafeSpawnFootsteps()
    {
        yield return new WaitForSeconds(GameRandom.IntInclusive(3, 9));
        int count = GameRandom.IntInclusive(1, 3);
        for (int i = 0; i < count; i++)
        {
            yield return new WaitForSeconds(1f);
            SpawnFootPrints();
        }
    }

    public IEnumerator PlayerEnteredCafeSpawnTrash()
    {
        yield return new WaitForSeconds(GameRandom.IntInclusive(3, 19));
        int count = GameRandom.IntInclusive(1, 2);
        for (int i = 0; i < count; i++)
        {
            yield return new WaitForSeconds(1f);
            RandomSpawnTrash();
        }
    }

    public void SpawnFootPrints() => SpawnOnFloor(footstepsprefabs, 0f, tint: true, 2f, 4f);

    public void RandomSpawnTrash() => SpawnOnFloor(trash, 0.3f, tint: false, 2f, 5f);

    void SpawnOnFloor(string[] templates, float lift, bool tint, float smellFrom, float smellTo)
    {
        // a busy vacuum has enough to do: nothing new, and the air stays as it is; a vacuum not hired keeps its
        // last search's list, which counts for nothing
        if (vacuumCleaner != null && vacuumCleaner.SceneObject.ActiveInHierarchy && vacuumCleaner.detectedTrash.Count >= VacuumGate) return;
        var area = DrawArea();
        if (area != null && templates.Length > 0)
        {
            string template = templates[GameRandom.IntExclusive(0, templates.Length)];
            float x = GameRandom.FloatInclusive(area.boundMinX, area.boundMaxX);
            float z = GameRandom.FloatInclusive(area.boundMinZ, area.boundMaxZ);
            float y = (area.isTopFloor ? topFootstepsYValue : footstepsYvalue) + lift;
            if (area.SpawnedDirtyObjects.Count <= AreaLimit && Templates.Has(template))
            {
                var rotation = QuaternionEx.Euler(-90f, 0f, GameRandom.IntInclusive(0, 359));
                var piece = Templates.Create(template, new Vector3(x, y, z), rotation);
                if (tint && allColors.Length > 0)
                {
                    var color = allColors[GameRandom.IntExclusive(0, allColors.Length)];
                    foreach (var shape in piece.GetComponentsInChildren<ShapeRenderer>()) shape.Color = color;
                }
                Keep(piece, area);
            }
        }
        LowerSmell(smellFrom, smellTo);
    }

    /// <summary>Poo at a toilet, in the toilets' area whatever it holds.</summary>
    public void SpawnPoo(Toilet toilet)
    {
        var at = toilet.pooPosition;
        SpawnPooAt(at?.Position ?? toilet.Transform.Position, at?.Rotation ?? Quaternion.Identity);
    }

    public void RandomSpawnPoo()
    {
        if (poopSpawnPositions.Length == 0) return;
        var at = poopSpawnPositions[GameRandom.IntExclusive(0, poopSpawnPositions.Length)];
        if (at != null) SpawnPooAt(at.Position, Quaternion.Identity);
    }

    void SpawnPooAt(Vector3 position, Quaternion rotation)
    {
        var area = footprintsSpawnAreas.Length > 3 ? footprintsSpawnAreas[3] : null;
        if (area.Alive() && Templates.Has(poo)) Keep(Templates.Create(poo, position, rotation), area!);
        LowerSmell(2f, 5f);
    }

    void Keep(SceneObject piece, FootprintsSpawnArea area)
    {
        piece.Name += spawnedCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var t = piece.GetComponent<Trash>() ?? piece.AddComponent<Trash>();
        t.myArea = area;
        area.SpawnedDirtyObjects.Add(piece);
        spawnedCount++;
    }

    static void LowerSmell(float from, float to)
    {
        var gm = GameManager.Instance;
        if (gm == null || (gm.airFreshener != null && gm.airFreshener.ActiveInHierarchy)) return;
        gm.globalCafeSmell -= GameRandom.FloatInclusive(from, to);
    }

    /// <summary>The area a new footprint or piece of trash goes to, by which expansion rooms are open.</summary>
    public FootprintsSpawnArea? DrawArea()
    {
        int last = footprintsSpawnAreas.Length - 1;
        int upTo =
            Open(wallForRoom6) ? last :
            Open(wallForRoom5) ? 6 :
            Open(wallForRoom4) ? 5 :
            Open(wallForRoom7) ? 4 :
            Open(wallForRoom3) ? 2 :
            !Open(wallForRoom2) ? 0 : 1;
        upTo = Math.Min(upTo, last);
        if (upTo < 0) return null;
        // the rows assume the rooms are bought in their order; bought out of it, a room still closed gets nothing
        Span<int> open = stackalloc int[upTo + 1];
        int count = 0;
        for (int i = 0; i <= upTo; i++) if (AreaOpen(i)) open[count++] = i;
        var area = footprintsSpawnAreas[open[GameRandom.IntExclusive(0, count)]];
        // a room whose area is not in the scene yet leaves its dirt to the first room
        return area.Alive() ? area : FirstArea();
    }

    // a closed room is no part of the cafe yet: no dirt goes there, and nobody standing by its wall reads it
    bool AreaOpen(int area) => area == 0 || Open(WallOfArea(area));

    // the wall whose removal first puts an area into the rows above (the first room is always open)
    SceneObject? WallOfArea(int area) => area switch
    {
        1 => wallForRoom2,
        2 => wallForRoom3,
        3 or 4 => wallForRoom7,
        5 => wallForRoom4,
        6 => wallForRoom5,
        _ => wallForRoom6,
    };

    // a wall that is not in the scene keeps its room closed
    static bool Open(SceneObject? wall) => wall != null && wall.IsAlive && !wall.ActiveInHierarchy;

    /// <summary>A loaded game whose first room was cleaned for the tutorial starts without that room's start dirt.</summary>
    public void Load()
    {
        if (SaveStore.GetString("cleancafe") != "cleaned") return;
        var first = FirstArea();
        if (first == null) return;
        foreach (var dirt in first.SpawnedDirtyObjects) if (dirt.Alive()) Destroy(dirt);
        first.SpawnedDirtyObjects.Clear();
    }

    /// <summary>Takes a piece off its area's list and shrinks it away; a piece in no list stays where it is.</summary>
    public void DestroyMe(Trash trash)
    {
        if (!trash.Alive()) return;
        var list = trash.myArea?.SpawnedDirtyObjects;
        var o = trash.SceneObject;
        if (list == null || !list.Remove(o)) return;
        o.Transform.TweenScale(0f, 0.2f).SetEase(Ease.Linear);
        Destroy(o, 0.21f);
    }

    public void ClosePlayerOutlineAndItemInfo() => playerRay?.CloseOutlineAndItemInfo();
}
