using System.Collections;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

// Build mode: the held item leaves the hand pose, follows the looked-at point, turns by the rotate buttons, shows
// green where it may stand and red where not, and a build button fixes it in place.
public sealed partial class PlayerRay
{
    /// <summary>How a placement row turns the build angle: while a rotate button is held (twice as fast on a build surface) or once per press.</summary>
    public enum BuildTurn { None, Held, HeldTwice, Pressed }

    /// <summary>How a row moves the item: not at all, to the point (a short slide on the first frame), or set there at once.</summary>
    public enum BuildMove { None, ToPoint, SetToPoint }

    /// <summary>How a row orients a wall item by the wall's sides: not, with the ceiling's angles, or without them.</summary>
    public enum WallFacing { None, WithRoof, WithoutRoof }

    /// <summary>
    /// One row of the placement table: the turn, the move, the colour (null keeps the last one), the wall facing,
    /// and the button that builds there (none where the place is invalid), read held or on its press.
    /// </summary>
    public readonly record struct PlacementRow(BuildTurn Turn, BuildMove Move, bool? Green, WallFacing Facing = WallFacing.None,
        string? Button = null, bool ButtonHeld = false);

    const float BuildSlideSeconds = 0.1f;
    const float BuildSettleSeconds = 0.2f;
    const float RotateHintScale = 1.2f;

    // the press that entered build mode is not also the press that places: a build button must be up once first
    bool buildArmed;

    /// <summary>
    /// The placement table: what the hit object carries (a build surface, an item with its table, a wall) and the held
    /// item's flags give the row. <paramref name="onMainCollider"/> says whether the hit collider is the table's
    /// place for its parts.
    /// </summary>
    public static PlacementRow Placement(Item held, bool buildSurface, Item? hitItem, TableController? table, bool onMainCollider, Wall? wall)
    {
        var kind = held.myItem;
        bool wallCheck = kind?.wallCheck ?? false;
        bool onOthers = kind?.buildOtherObjects ?? false;
        var red = new PlacementRow(BuildTurn.Held, BuildMove.SetToPoint, false);

        if (buildSurface)
        {
            if (!wallCheck) return new(BuildTurn.HeldTwice, BuildMove.ToPoint, true, Button: "build", ButtonHeld: true);
            return held.isBuildable ? new(BuildTurn.Held, BuildMove.ToPoint, true, Button: "buildcompleted", ButtonHeld: true) : red;
        }
        if (hitItem != null)
        {
            bool inGroups = InBuildableGroups(kind, hitItem.myItem?.itemGroup);
            if (wallCheck)
            {
                if (!held.isBuildable || !onOthers || !inGroups) return red;
                if (table == null) return new(BuildTurn.Held, BuildMove.ToPoint, true, Button: "build");
                return onMainCollider ? new(BuildTurn.Held, BuildMove.ToPoint, true, Button: "buildcompleted") : red;
            }
            if (onOthers && !inGroups) return red;
            return new(BuildTurn.Held, BuildMove.ToPoint, true, Button: "build");
        }
        if (wall != null)
        {
            if (!wallCheck) return new(BuildTurn.Pressed, BuildMove.None, null);
            if (held.isBuildable && held.wallClimped)
                return new(BuildTurn.Pressed, BuildMove.ToPoint, true, WallFacing.WithRoof, "buildcompleted");
            return new(BuildTurn.Pressed, BuildMove.SetToPoint, false, WallFacing.WithoutRoof);
        }
        return new(BuildTurn.None, BuildMove.SetToPoint, false);
    }

    static bool InBuildableGroups(ItemObject? kind, string? group)
    {
        if (kind == null || group == null) return false;
        for (int i = 0; i < 7 && i < kind.buildableGroupName.Length; i++)
            if (kind.buildableGroupName[i] == group) return true;
        return false;
    }

    /// <summary>
    /// What a build-ray hit carries: its own build surface or wall marker, and the item it belongs to, which is the
    /// item of the collider's owner (its rigid body's object, as a table owns its top) or of the collider's object.
    /// </summary>
    public static (bool buildSurface, Item? item, TableController? table, bool onMainCollider, Wall? wall) WhatWasHit(Collider collider)
    {
        var o = collider.SceneObject;
        var owner = collider.AttachedRigidbody?.SceneObject;
        var item = o.GetComponent<Item>() ?? owner?.GetComponent<Item>();
        var table = item?.GetComponent<TableController>();
        return (o.GetComponent<Buildable>() != null, item, table, table != null && table.mainBuildCollider == collider, o.GetComponent<Wall>());
    }

    // step 7: "build" with an item in hand starts build mode
    void StartBuildButton()
    {
        if (!Holding || buildable || buildWaiting || freezed || !VirtualInput.GetButtonDown("build")) return;
        var item = takedItem;
        if (!item.Alive() || item!.noBuild) return;

        item.SceneObject.Layer = GameLayers.Build;
        if (item.myItem?.wallCheck == true)
        {
            foreach (var c in item.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                c.IsTrigger = true;
                c.Enabled = true;
            }
            if (!item.wallClimped) item.isBuildable = true;
        }
        buildable = true;
        buildArmed = false;
        quaterionY = item.quaternionYSaver;
        item.triggerCount = 0;

        CloseCoffeeInfo();
        ScaleHint(rotateInfo, RotateHintScale);
        ScaleHint(startBuildInfo, 0f);
        ScaleHint(buildInfo, StartHintScale);
    }

    // step 4: the build ray moves and colours the preview, and the row's button builds
    void BuildModeFrame()
    {
        if (!buildable) return;
        var item = takedItem;
        if (!item.Alive())
        {
            buildable = false;
            return;
        }
        if (!VirtualInput.GetButton("build") && !VirtualInput.GetButton("buildcompleted")) buildArmed = true;

        if (rayStartPos == null ||
            !Physics.Raycast(rayStartPos.Position, rayStartPos.Forward, out var h, buildDistance, buildLayer, QueryTriggerInteraction.Ignore))
        {
            Preview(item!, green: false);
            return;
        }

        if (!item!.wallClimped)
        {
            var n = h.Normal;
            item.Transform.Rotation = item.rotateX ? QuaternionEx.Euler(quaterionY, n.Y, n.Z)
                : item.rotateZ ? QuaternionEx.Euler(n.X, n.Y, quaterionY)
                : QuaternionEx.Euler(n.X, quaterionY, n.Z);
        }

        var (surface, hitItem, table, main, wall) = WhatWasHit(h.Collider);
        var row = Placement(item, surface, hitItem, table, main, wall);
        BuildTurnStep(row.Turn);
        if (row.Facing != WallFacing.None && wall != null) FaceWall(item, wall, row.Facing == WallFacing.WithRoof);
        bool first = savedMesh.Count == 0;
        switch (row.Move)
        {
            case BuildMove.ToPoint when first:
                Tween.Kill(item.Transform);
                item.Transform.TweenMove(h.Point, BuildSlideSeconds).SetEase(Ease.OutBack);
                break;
            case BuildMove.ToPoint:
            case BuildMove.SetToPoint:
                Tween.Kill(item.Transform);
                item.Transform.Position = h.Point;
                break;
        }
        if (row.Green.HasValue) Preview(item, row.Green.Value);

        if (row.Button != null && buildArmed && !buildWaiting && BuildPressed(row.Button, row.ButtonHeld))
        {
            buildWaiting = true;
            Build(item);
        }
    }

    // Enter places on every row; B on the rows of "build"
    static bool BuildPressed(string button, bool held)
    {
        bool place = held ? VirtualInput.GetButton("buildcompleted") : VirtualInput.GetButtonDown("buildcompleted");
        if (place || button == "buildcompleted") return place;
        return held ? VirtualInput.GetButton("build") : VirtualInput.GetButtonDown("build");
    }

    void BuildTurnStep(BuildTurn turn)
    {
        if (turn == BuildTurn.None) return;
        float step = GameTime.DeltaTime * rotatePower;
        bool pressed = turn == BuildTurn.Pressed;
        bool right = pressed ? VirtualInput.GetButtonDown("rightrotate") : VirtualInput.GetButton("rightrotate");
        bool left = pressed ? VirtualInput.GetButtonDown("leftrotate") : VirtualInput.GetButton("leftrotate");
        int times = turn == BuildTurn.HeldTwice ? 2 : 1;
        if (right) quaterionY += step * times;
        if (left) quaterionY -= step * times;
    }

    // a later true side wins; the ceiling's angles stand as they are
    void FaceWall(Item item, Wall wall, bool withRoof)
    {
        var t = item.Transform;
        if (wall.front) t.Rotation = QuaternionEx.Euler(item.front.X, item.front.Y, quaterionY);
        if (wall.back) t.Rotation = QuaternionEx.Euler(item.back.X, item.back.Y, quaterionY);
        if (wall.right) t.Rotation = QuaternionEx.Euler(item.right.X, item.right.Y, quaterionY);
        if (wall.left) t.Rotation = QuaternionEx.Euler(item.left.X, item.left.Y, quaterionY);
        if (withRoof && wall.roof) t.Rotation = QuaternionEx.Euler(item.roof);
    }

    void Preview(Item item, bool green)
    {
        if (savedMesh.Count == 0)
        {
            savedMaterial.Clear();
            foreach (var r in item.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
            {
                savedMesh.Add(r);
                savedMaterial.Add(r.Material);
            }
        }
        var material = green ? buildMaterialGreen : buildMaterialRed;
        if (material != null)
            foreach (var r in savedMesh)
                if (r.Alive()) r.Material = material;
        if (item.extraBuildOutline && item.extraOutlinable != null)
        {
            item.extraOutlinable.Enabled = true;
            var gm = GameManager.Instance;
            if (gm != null) item.extraOutlinable.OutlineColor = green ? gm.outlinableGreen : gm.outlinableRed;
        }
    }

    void RestoreMaterials(Item? item)
    {
        for (int i = 0; i < savedMesh.Count && i < savedMaterial.Count; i++)
            if (savedMesh[i].Alive()) savedMesh[i].Material = savedMaterial[i];
        if (item.Alive() && item!.extraBuildOutline && item.extraOutlinable != null) item.extraOutlinable.Enabled = false;
    }

    /// <summary>Builds the held item where it stands (the argument is not used: the routine builds the held item).</summary>
    public void Build(Item _item) => StartCoroutine(BuildRoutine());

    IEnumerator BuildRoutine()
    {
        var item = takedItem;
        if (!item.Alive())
        {
            buildWaiting = false;
            yield break;
        }
        // a built item is kept by a save slot: with none free it stays in the hand, in build mode
        var pool = SaveManager.Instance?.allSavers;
        var saver = ItemSaver.FirstFree(pool);
        if (pool != null && saver == null)
        {
            Refuse(Messages.NoRoomToKeepItem.Text);
            Log.Info("No free item save slot: the item stays in the hand.");
            buildWaiting = false;
            yield break;
        }

        buildable = false;
        RestoreMaterials(item);
        savedMesh.Clear();
        savedMaterial.Clear();

        Tween.Kill(item!.Transform);
        item.builded = true;
        item.Transform.SetParent(null, worldPositionStays: true);
        item.SceneObject.Layer = LayerMask.NameToLayer("Default");
        SetColliders(item, enabled: true);
        var body = item.GetComponent<Rigidbody>() ?? item.AddComponent<Rigidbody>();
        body.IsKinematic = item.kinematicRBBuild;
        saver?.AddItem(item);

        item.GetComponent<LightObj>()?.LampBuilded();
        item.GetComponent<AirConditioner>()?.ClimateBuilded();

        TriggerBoth("reset");
        item.quaternionYSaver = quaterionY;
        takedItem = null;
        takedItemName = "";
        inventory?.handSlot?.Clear();
        HandBackpackSlot?.Clear();

        var audio = AudioManager.Instance;
        if (audio != null && audio.buildSfxs.Count > 0) audio.PlaySfx(audio.buildSfxs[GameRandom.IntExclusive(0, audio.buildSfxs.Count)], 0.4f, 0f);
        ScaleHint(startBuildInfo, 0f);
        ScaleHint(rotateInfo, 0f);
        ScaleHint(buildInfo, 0f);

        yield return new WaitForSeconds(BuildSettleSeconds);
        buildWaiting = false;
    }

    /// <summary>Leaves build mode with the item back in the hand pose.</summary>
    public void CancelBuild()
    {
        buildable = false;
        buildWaiting = true;
        var item = takedItem;
        RestoreMaterials(item);
        savedMesh.Clear();
        savedMaterial.Clear();
        if (!item.Alive())
        {
            buildWaiting = false;
            return;
        }
        SetColliders(item!, enabled: false);
        Tween.Kill(item!.Transform);
        item.Transform.TweenLocalMove(HandPosition(item), TakeSeconds).SetEase(takedItemEase).OnComplete(takedcompleted);
        item.Transform.TweenLocalRotate(HandEuler(item), TakeSeconds).SetEase(takedItemEase);
        item.SceneObject.Layer = LayerMask.NameToLayer("Default");
        ScaleHint(buildInfo, 0f);
        ScaleHint(rotateInfo, 0f);
        ScaleHint(startBuildInfo, StartHintScale);
    }
}
