using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

// The held item: taking it from the world or from the hand slot, holding it, and letting it go again by a throw,
// by destroying it or by handing it to a fixed place.
public sealed partial class PlayerRay
{
    public ItemParents? itemParents;

    const float TakeSeconds = 0.5f;
    const float HintSeconds = 0.5f;
    const float StartHintScale = 0.8f;
    const float WallCheckDistance = 0.75f;

    bool Holding => !string.IsNullOrEmpty(takedItemName);

    /// <summary>Takes a world item into the hand; the interaction ray calls it when the player takes an item.</summary>
    public void TakeItem(Item _item)
    {
        if (!buildWaiting && _item != null && _item.IsAlive) TakeIntoHand(_item);
        var beggar = GameManager.Instance?.beggar;
        if (beggar != null && beggar.questNumber == 4) beggar.ItemTakedCheckQuestFourBaseballBatCount();
    }

    void TakeIntoHand(Item _item)
    {
        var holder = itemParents?.GetItemParent(_item);
        if (holder == null)
        {
            // refused, and the hand stays free for the next take
            Log.Info(" GET PARENT IS NULL - CHECK ITEM PARENTS NAME");
            Refuse(Messages.CannotCarryItem.Text);
            return;
        }
        buildWaiting = true;

        takedItemName = _item.myItem?.itemTag ?? "";
        takedItem = _item;

        var body = _item.GetComponent<Rigidbody>() ?? _item.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        _item.Transform.SetParent(holder, worldPositionStays: true);
        _item.Transform.TweenLocalMove(HandPosition(_item), TakeSeconds).SetEase(takedItemEase).OnComplete(takedcompleted);
        _item.Transform.TweenLocalRotate(HandEuler(_item), TakeSeconds).SetEase(takedItemEase);

        _item.builded = false;
        SetColliders(_item, enabled: false);

        TriggerBoth("hide");
        ScaleHint(startBuildInfo, StartHintScale);

        if (_item.myItem != null) inventory?.AddHandItem(_item.myItem);
        DetachFromWorld(_item);
        _item.triggerCount = 0;

        var handPlaces = HandBackpackSlot;
        var bag = _item.GetComponent<Backpack>();
        if (_item.myItem?.itemGroup == "Backpack" && bag != null && handPlaces != null)
            for (int k = 1; k <= 10; k++) SetPlace(handPlaces, k, bag[k]);

        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.inventoryPickup, 0.5f, 0f);
        ShowTakeHints(_item, fromWorld: true);
    }

    // what the taken item belonged to lets go of it
    static void DetachFromWorld(Item _item)
    {
        _item.myTableController?.DeleteMe(_item);
        _item.GetComponent<TableController>()?.DeleteAll();
        _item.mySaver?.DeleteItem();
        _item.GetComponent<LightObj>()?.DeleteLamp();
        _item.GetComponent<StartGameItem>()?.Taked();
        var bread = _item.GetComponent<Bread>();
        if (bread != null)
        {
            // out of its toaster slot
            var toaster = GameManager.Instance?.toaster;
            if (toaster != null) toaster.BreadTaked(bread);
            bread.toastCount = 0;
        }
        var machine = GameManager.Instance?.coffeemachine;
        var jug = _item.GetComponent<CoffeeJug>();
        if (jug != null && machine != null && machine.myJug == jug) machine.JugTaked();
        var air = _item.GetComponent<AirConditioner>();
        if (air != null)
        {
            air.ClimateSetToRoomTempature(true);
            air.ClimateStopped();
        }
        _item.GetComponent<Fan>()?.StopFan();
        _item.GetComponent<MousePad>()?.DeleteMyTable();
    }

    /// <summary>Creates the hand slot's item from its template in the hand; the inventory calls it on every change of the hand slot.</summary>
    public void TakeItemComingHandSlot(Item _item)
    {
        var holder = itemParents?.GetItemParent(_item);
        var tag = _item.myItem?.itemTag;
        var copy = holder != null && tag != null && Templates.Has(tag) ? Templates.Create(tag, holder).GetComponent<Item>() : null;
        if (copy == null)
        {
            // the slot keeps its item, and the hand stays free
            Log.Info($"No holder or template for the hand slot's item '{tag}'.");
            Refuse(Messages.CannotCarryItem.Text);
            buildWaiting = false;
            return;
        }
        buildWaiting = true;
        takedItem = copy;
        takedItemName = tag!;
        var body = copy.GetComponent<Rigidbody>() ?? copy.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        copy.Transform.LocalPosition = HandPosition(copy);
        copy.Transform.LocalEulerAngles = HandEuler(copy);
        copy.builded = false;
        SetColliders(copy, enabled: false);
        // a running number: two copies never share a name, which the ray's outline and name compare
        copy.SceneObject.Name += (++itemSpawnNumberForName).ToString(System.Globalization.CultureInfo.InvariantCulture);

        TriggerBoth("hide");
        ScaleHint(startBuildInfo, StartHintScale);
        takedcompleted();

        var handPlaces = HandBackpackSlot;
        var bag = copy.GetComponent<Backpack>();
        if (copy.myItem?.itemGroup == "Backpack" && bag != null && handPlaces != null)
            for (int k = 1; k <= 10; k++) bag[k] = Place(handPlaces, k);

        ShowTakeHints(copy, fromWorld: false);
    }

    // the hints of the held item's group, and its tool value between the item and the hand slot
    void ShowTakeHints(Item item, bool fromWorld)
    {
        string group = item.myItem?.itemGroup ?? "";
        var slot = inventory?.handSlot;
        ShowObj(startBuildInfoObj, !item.noBuild);
        ShowObj(attackBuildInfoObj, group == "BaseballBat");
        ShowObj(calculatebuildInfoObj, group == "Thermometer");
        ScaleHint(sweepInfo, group == "mop" ? 1f : 0f);
        ScaleHint(sprayInfo, group == "spray" ? 1f : 0f);
        ScaleHint(extinguiserInfo, group == "Extinguisher" ? 1f : 0f);
        ScaleHint(waveGunInfo, group == WaveGunGroup ? 1f : 0f);

        var gm = GameManager.Instance;
        switch (group)
        {
            case "BaseballBat":
                var bat = item.GetComponent<BaseballBat>();
                if (bat != null && slot != null)
                {
                    if (fromWorld) slot.durability = bat.durability;
                    else bat.durability = slot.durability;
                    currentBaseballBat = bat;
                    if (baseballDurabilityImage != null) baseballDurabilityImage.FillAmount = bat.durability / 100f;
                }
                break;
            case "spray":
                var spray = item.GetComponent<Deodarant>();
                if (spray != null && slot != null)
                {
                    if (fromWorld) slot.durability = spray.spreyCount;
                    else spray.spreyCount = slot.durability;
                }
                break;
            case "Extinguisher":
                var ext = item.GetComponent<Extinguisher>();
                if (ext != null && slot != null)
                {
                    if (fromWorld) slot.durability = ext.fuel;
                    else ext.fuel = slot.durability;
                }
                break;
            case "Thermometer":
                if (!fromWorld && gm != null) gm.thermometer = item.Transform;
                break;
            case "mop":
                if (!fromWorld && gm != null) gm.mop = item.Transform;
                break;
        }
        if (item.myItem?.itemTag == "coffeejug")
        {
            if (!fromWorld && gm != null) gm.cafejug = item.Transform;
            OpenCoffeInfo();
        }
    }

    /// <summary>The wave gun's own group, tested only by its hint.</summary>
    public const string WaveGunGroup = "wavegun";

    public BaseballBat? currentBaseballBat;

    /// <summary>Clears <see cref="buildWaiting"/> 0.1 s after an item reached the hand.</summary>
    public void takedcompleted() => Invoke(nameof(takecompleteddelay), 0.1f);

    public void takecompleteddelay() => buildWaiting = false;

    /// <summary>A held item that is used up: leaves build mode and destroys it.</summary>
    public void DestroyTakedItem()
    {
        if (buildable) CancelBuild();
        DeleteTakedItemNow();
    }

    public void DeleteTakedItemNow()
    {
        inventory?.DeleteHandSlot();
        TriggerBoth("reset");
        if (takedItem.Alive()) Destroy(takedItem!.SceneObject);
        ClearHand();
        ScaleHint(startBuildInfo, 0f);
        ScaleHint(rotateInfo, 0f);
        ScaleHint(buildInfo, 0f);
    }

    /// <summary>Lets go of the held item at a given place (the coffee jug into the coffee machine).</summary>
    public void TeleportTakedItem(Transform _transform, bool rbiskinematic)
    {
        inventory?.DeleteHandSlot();
        TriggerBoth("reset");
        if (takedItem.Alive())
        {
            var t = takedItem!.Transform;
            t.SetParent(null, worldPositionStays: true);
            t.Position = _transform.Position;
            t.Rotation = _transform.Rotation;
            var collider = takedItem.GetComponent<Collider>();
            if (collider != null) collider.Enabled = true;
            var body = takedItem.GetComponent<Rigidbody>();
            if (body != null) body.IsKinematic = rbiskinematic;
        }
        ClearHand();
        ScaleHint(startBuildInfo, 0f);
        ScaleHint(rotateInfo, 0f);
        ScaleHint(buildInfo, 0f);
    }

    void ClearHand()
    {
        takedItem = null;
        takedItemName = "";
        buildWaiting = false;
        HandBackpackSlot?.Clear();
    }

    // "cancelbuild" leaves build mode, or else throws
    void CancelBuildOrThrow()
    {
        if (!Holding || buildWaiting || freezed || !VirtualInput.GetButtonDown("cancelbuild")) return;
        if (buildable)
        {
            CancelBuild();
            return;
        }
        if (wallHit) return;
        // a thrown item is kept by a save slot: with none free it stays in the hand
        if (SaveManager.Instance?.allSavers is { } pool && ItemSaver.FirstFree(pool) == null)
        {
            Refuse(Messages.NoRoomToKeepItem.Text);
            return;
        }
        Throw();
        ScaleHint(startBuildInfo, 0f);
        inventory?.DeleteHandSlot();
    }

    /// <summary>Throws the held item along the view; it gets the first free save slot.</summary>
    public void Throw()
    {
        buildable = false;
        for (int i = 0; i < savedMesh.Count && i < savedMaterial.Count; i++)
            if (savedMesh[i] != null) savedMesh[i].Material = savedMaterial[i];
        savedMesh.Clear();
        savedMaterial.Clear();

        var item = takedItem;
        if (item.Alive())
        {
            if (item!.extraBuildOutline && item.extraOutlinable != null) item.extraOutlinable.Enabled = false;
            item.Transform.SetParent(null, worldPositionStays: true);
            SetColliders(item, enabled: true);
            var body = item.GetComponent<Rigidbody>() ?? item.AddComponent<Rigidbody>();
            body.IsKinematic = false;
            item.SceneObject.Layer = LayerMask.NameToLayer("Default");
            // a heavy item gets a bigger push: the force goes by a quarter of its mass above 1
            float m = body.Mass <= 1f ? body.Mass : body.Mass / 4f;
            var forward = rayStartPos?.Forward ?? Transform.Forward;
            body.AddForce(forward * (throwForce * 20f / m));

            TriggerBoth("reset");
            ItemSetNormalLayer(item);
            ItemSaver.FirstFree(SaveManager.Instance?.allSavers)?.AddItem(item);
            item.GetComponent<Extinguisher>()?.NoPress();
            item.GetComponent<Deodarant>()?.NoPress();
        }
        CloseCoffeeInfo();
        ClearHand();
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.itemThrow, 0.4f, 0f);
    }

    /// <summary>A thrown item is on the layer "Item" for half a second, then back on "Default".</summary>
    public void ItemSetNormalLayer(Item _item) => StartCoroutine(ItemSetNormalLayerRoutine(_item));

    System.Collections.IEnumerator ItemSetNormalLayerRoutine(Item _item)
    {
        _item.SceneObject.Layer = GameLayers.Item;
        yield return new WaitForSeconds(0.5f);
        if (_item.IsAlive) _item.SceneObject.Layer = LayerMask.NameToLayer("Default");
    }

    public bool HasACoffeJug() => Holding && takedItem.Alive() && takedItem!.myItem?.itemTag == "coffeejug";

    public void OpenCoffeInfo() => coffeeObj?.Transform.TweenScale(0.56f, HintSeconds).SetEase(Ease.OutBack);

    public void CloseCoffeeInfo() => coffeeObj?.Transform.TweenScale(0f, HintSeconds).SetEase(Ease.InBack);

    public void CloseBuildInfo() => ScaleHint(startBuildInfo, 0f);

    /// <summary>Sitting down at the computer with an item in hand hides the start hint.</summary>
    public void EnterComputerStarted()
    {
        if (!Holding) return;
        if (buildable) CancelBuild();
        ScaleHint(startBuildInfo, 0f);
    }

    /// <summary>Standing up again (or waking) with an item in hand: the empty hands stay hidden, the start hint shows.</summary>
    public void ExitComputerCompleted()
    {
        if (!Holding) return;
        TriggerBoth("hide");
        ScaleHint(startBuildInfo, StartHintScale);
    }

    // after the ray: something close in front blocks the throw and hides its hint
    void ThrowWallCheck()
    {
        if (rayStartPos == null) return;
        wallHit = Physics.Raycast(rayStartPos.Position, rayStartPos.Forward, WallCheckDistance, hitLayer);
        throwInfo?.TweenScale(wallHit ? 0f : 1f, 0.2f).SetEase(Ease.Linear);
    }

    BackpackSlot? HandBackpackSlot => inventory?.handSlot?.GetComponent<BackpackSlot>();

    Vector3 HandPosition(Item item) => item.handOffset ? item.handOffsetVector : Vector3.Zero;

    Vector3 HandEuler(Item item) => item.rotationoffset ? item.handRotationOfsetVector : Vector3.Zero;

    static void SetColliders(Item item, bool enabled)
    {
        foreach (var c in item.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            c.IsTrigger = false;
            c.Enabled = enabled;
        }
    }

    void ScaleHint(SceneObject? hint, float scale) => hint?.Transform.TweenScale(scale, HintSeconds).SetEase(infoEase);

    void ScaleHint(Transform? hint, float scale) => hint?.TweenScale(scale, HintSeconds).SetEase(infoEase);

    static void ShowObj(SceneObject? o, bool on) => o?.SetActive(on);

    internal static ItemObject? Place(BackpackSlot b, int k) => k switch
    {
        1 => b.item1, 2 => b.item2, 3 => b.item3, 4 => b.item4, 5 => b.item5,
        6 => b.item6, 7 => b.item7, 8 => b.item8, 9 => b.item9, 10 => b.item10,
        _ => null,
    };

    internal static void SetPlace(BackpackSlot b, int k, ItemObject? value)
    {
        switch (k)
        {
            case 1: b.item1 = value; break;
            case 2: b.item2 = value; break;
            case 3: b.item3 = value; break;
            case 4: b.item4 = value; break;
            case 5: b.item5 = value; break;
            case 6: b.item6 = value; break;
            case 7: b.item7 = value; break;
            case 8: b.item8 = value; break;
            case 9: b.item9 = value; break;
            case 10: b.item10 = value; break;
        }
    }
}
