using Quillmere.Engine;

namespace Quillmere.Game;

// The interaction ray: what the player looks at gets its outline, its name and its icon, and the looked-at
// object's tag picks the branch that shows a prompt and acts on the button (see RayBranches).
public sealed partial class PlayerRay
{
    void InteractionRay()
    {
        interactActed = false;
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

        if (!CargoBoxBranch()) Branches.Dispatch(this, itemInfo!.itemTag);
        ItemPart();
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

    // the branches of every concern, by tag: collected once, when the ray is first used
    static readonly RayBranches Branches = RayBranches.Collect(typeof(PlayerRay));

    // the prompt convention: shown again each frame the branch runs, before its button is tested
    static void PromptE(Msg prompt) => BottomInfoManager.Instance?.OpenBottomInfo("E", prompt.Text);

    // a branch that reads the press acts on it: the item part's take leaves that press alone
    bool InteractPressed()
    {
        bool down = VirtualInput.GetButtonDown("interact");
        if (down) interactActed = true;
        return down;
    }

    static void Refuse(string notice) => HeaderInfoManager.Instance?.OpenHeaderInfo(notice, 2f);

    static void Sfx(AudioClip? clip, float volume, float delay = 0f) => AudioManager.Instance?.PlaySfx(clip, volume, delay);
}
