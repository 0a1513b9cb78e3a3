using Quillmere.Engine;

namespace Quillmere.Game;

// The interaction ray: what the player looks at gets its outline, its name and its icon, and the looked-at
// object's tag picks the one branch that shows a prompt and acts on the button.
public sealed partial class PlayerRay
{
    void InteractionRay()
    {
        bool any = rayStartPos != null &&
            Physics.Raycast(rayStartPos.Position, rayStartPos.Forward, out hit, hitDistance, hitLayer);
        if (!any || freezed)
        {
            CloseOutlineAndItemInfo();
            return;
        }

        var target = hit.SceneObject;
        // with the mop in hand its own ray (after this one) owns the outline and the name while it sees dirt
        bool mopRule = takedItemName == "mop" && hitsweep.Collider.Alive();

        var outline = target.GetComponent<Outline>();
        if (outline == null)
        {
            CloseOutline();
        }
        else if (!mopRule)
        {
            if (outlinable.Alive() && outlinable!.SceneObject.Name != target.Name) CloseOutlineAndItemInfo();
            // another object of the same name keeps the name and prompt, but only one outline may stay lit
            if (outlinable.Alive() && outlinable != outline) outlinable!.Enabled = false;
            outlinable = outline;
        }
        if (outlinable.Alive())
        {
            outlinable!.Enabled = true;
            crosshairOutline?.SetActive(true);
        }

        var info = target.GetComponent<ItemInfo>();
        if (info == null)
        {
            CloseOutlineAndItemInfo();
        }
        else if (!mopRule)
        {
            ShowItemInfo(info);
        }

        if (!itemInfo.Alive())
        {
            CloseOutlineAndItemInfo();
            return;
        }

        Dispatch(itemInfo!.itemTag);
        ComponentInteractions();
    }

    /// <summary>Name text, crosshair and icon of a looked-at interactable (also used by the mop's ray).</summary>
    void ShowItemInfo(ItemInfo info)
    {
        if (itemInfo.Alive() && itemInfo!.SceneObject.Name != info.SceneObject.Name) CloseOutlineAndItemInfo();
        itemInfoTxt?.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        itemInfo = info;
        if (itemInfoTxt != null) itemInfoTxt.Value = info.showedItemInfo;
        crosshairOutline?.SetActive(true);
        var item = info.GetComponent<Item>();
        if (item?.myItem != null) iconShowerManager?.OpenIcon(item.myItem.itemGroup, info.showedItemInfo, true);
        else iconShowerManager?.OpenIcon(info.itemTag, info.showedItemInfo, false);
    }

    /// <summary>Clears the outline, the prompts, the name and the icon of the looked-at object.</summary>
    public void CloseOutlineAndItemInfo()
    {
        if (outlinable != null)
        {
            if (outlinable.Alive()) outlinable.Enabled = false;
            outlinable = null;
        }
        if (itemInfo != null)
        {
            BottomInfoManager.Instance?.CloseBottomInfo();
            BottomInfoManager.Instance?.CloseMidInfo();
            itemInfoTxt?.Transform.TweenScale(0f, 0.2f).SetEase(Ease.Linear);
            itemInfo = null;
        }
        crosshairOutline?.SetActive(false);
        if (iconShowerManager != null && iconShowerManager.iconShowerActive) iconShowerManager.CloseIcon();
    }

    /// <summary>Switches the current outline off and forgets it.</summary>
    public void CloseOutline()
    {
        if (outlinable == null) return;
        if (outlinable.Alive()) outlinable.Enabled = false;
        outlinable = null;
    }

    // The chain of tags, first match wins. A case with a condition that fails falls through to the later cases,
    // none of which carries the same tag, so that frame has no tag branch.
    void Dispatch(string tag)
    {
        switch (tag)
        {
            case "lightswitch": LightSwitchBranch(); return;
            case "garagedoor": GarageDoorBranch(); return;
            case "playerComputer": PlayerComputerBranch(); return;
            case "electricswitch": ElectricSwitchBranch(); return;
            case "openswitch": OpenSwitchBranch(); return;
            case "tipbox": TipBoxBranch(); return;
            case "dollar": DollarBranch(); return;
            case "openableitem": OpenableItemBranch(); return;
            case "toastmachine" when !buildable && !buildWaiting: ToastMachineBranch(); return;
            case "starttoast": StartToastBranch(); return;
            case "coffeemachine" when !buildable && !buildWaiting: CoffeeMachineBranch(); return;
            case "coffeeholder": CoffeeHolderBranch(); return;
            case "coffeecup" when takedItem.Alive() && takedItemName == "coffeejug": CoffeeCupBranch(); return;
            case "door" when !doordelay: DoorBranch(); return;
            case "siphon" when !toiletdelay: SiphonBranch(); return;
            case "civilplaceholder": CivilPlaceholderBranch(); return;
            case "fire": FireBranch(); return;
            case "minerrig": MinerRigBranch(); return;
            case "btcminer": BtcMinerBranch(); return;
            case "buybtcminer": BuyBtcMinerBranch(); return;
            case "buygraphiccard": BuyGraphicCardBranch(); return;
            case "buyrigcase": BuyRigCaseBranch(); return;
            case "ovenbutton": OvenButtonBranch(); return;
            case "cashregister": CashRegisterBranch(); return;
            case "cashregister2": CashRegister2Branch(); return;
            case "elevatorbutton": ElevatorCallBranch(Messages.RayCallElevator); return;
            case "elevatorfloorbutton": ElevatorCallBranch(Messages.RayStartElevator); return;
            case "elevatorstopbutton": ElevatorPressBranch(Messages.RayStopElevator); return;
            case "elevatorlight": ElevatorPressBranch(Messages.RayLightSwitch); return;
            case "elevatordoor": ElevatorDoorBranch(); return;
            case "homedoor": HomeDoorBranch(); return;
            case "bed": BedBranch(); return;
            case "stripbodyguard": StripBodyguardBranch(); return;
            case "stripper3" or "stripper2" or "stripper1": StripperBranch(tag); return;
            case "stripCouch": StripCouchBranch(); return;
            case "blackjack": BlackjackBranch(); return;
            case "slotmachine": SlotMachineBranch(); return;
        }
        if (DiscBranches(tag)) return;
        if (TownBranches(tag)) return;
        NoTagBranches();
    }

    // the prompt convention: shown again each frame the branch runs, before its button is tested
    static void PromptE(Msg prompt) => BottomInfoManager.Instance?.OpenBottomInfo("E", prompt.Text);

    static bool InteractPressed() => VirtualInput.GetButtonDown("interact");

    static void Refuse(string notice) => HeaderInfoManager.Instance?.OpenHeaderInfo(notice, 2f);

    static void Sfx(AudioClip? clip, float volume, float delay = 0f) => AudioManager.Instance?.PlaySfx(clip, volume, delay);

    // the branches of the cafe's business, the kitchen, fire and mining, the club, the disc drive, the town and
    // the component interactions come with those features
    void TipBoxBranch() { }
    void DollarBranch() { }
    void OpenableItemBranch() { }
    void ToastMachineBranch() { }
    void StartToastBranch() { }
    void CoffeeMachineBranch() { }
    void CoffeeHolderBranch() { }
    void CoffeeCupBranch() { }
    void CivilPlaceholderBranch() { }
    void FireBranch() { }
    void MinerRigBranch() { }
    void BtcMinerBranch() { }
    void BuyBtcMinerBranch() { }
    void BuyGraphicCardBranch() { }
    void BuyRigCaseBranch() { }
    void OvenButtonBranch() { }
    void CashRegisterBranch() { }
    void CashRegister2Branch() { }
    void StripBodyguardBranch() { }
    void StripperBranch(string tag) { _ = tag; }
    void StripCouchBranch() { }
    void BlackjackBranch() { }
    void SlotMachineBranch() { }
    bool DiscBranches(string tag) { _ = tag; return false; }
    bool TownBranches(string tag) { _ = tag; return false; }
    void NoTagBranches() { }
    void ComponentInteractions() { }
}
