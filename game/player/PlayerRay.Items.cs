using Quillmere.Engine;

namespace Quillmere.Game;

// The looked-at item: E takes it into the hand; F adjusts a built air conditioner, switches a built fan or eats
// food. A delivery box is opened whatever its content's tag, before the tag branches see it.
public sealed partial class PlayerRay
{
    // a press that a branch of this frame acted on is not also a take
    bool interactActed;

    const float EatCloseStatsSeconds = 10f;

    // the box takes its content's tag, which may be one of the branches' own: the box is tested first
    bool CargoBoxBranch()
    {
        var box = itemInfo!.GetComponent<CargoBox>();
        if (box == null) return false;
        PromptE(Messages.RayOpenBox);
        if (InteractPressed() && box.item != null) box.OpenBox(this);
        return true;
    }

    void ItemPart()
    {
        if (!itemInfo.Alive()) return;
        var item = itemInfo!.GetComponent<Item>();
        if (item == null) return;

        PromptE(Messages.RayTakeItem);
        if (!interactActed && VirtualInput.GetButtonDown("interact"))
        {
            if (!buildable && takedItem == null && takedItemName.Length == 0) TakeItem(item);
            else Refuse(Messages.RayAlreadyCarrying.Text);
        }

        switch (item.myItem?.itemGroup)
        {
            case "airconditioner" when item.builded:
                var unit = item.GetComponent<AirConditioner>();
                var climate = GameManager.Instance?.cafeTemperatureManager;
                if (unit == null || climate == null) break;
                PromptF(Messages.RayAdjustAirConditioner);
                if (Interact2Pressed()) climate.OpenClimatePanel(unit);
                break;
            case "fan" when item.builded:
                var fan = item.GetComponent<Fan>();
                if (fan == null) break;
                PromptF(Messages.RayFanSwitch);
                if (!Interact2Pressed()) break;
                if (fan.fanisWorking) fan.StopFan();
                else fan.StartFan();
                Sfx(AudioManager.Instance?.buttonClick, 0.5f);
                break;
            case "food":
                PromptF(Messages.RayEat);
                if (Interact2Pressed()) Eat(item);
                break;
        }
    }

    void Eat(Item food)
    {
        Destroy(food.SceneObject);
        if (gameCanvas != null)
        {
            gameCanvas.OpenStats();
            gameCanvas.StartCoroutine(gameCanvas.CloseStatsWithDelay(EatCloseStatsSeconds));
        }
        CloseOutlineAndItemInfo();
        statHunger = MathF.Min(100f, statHunger + GameRandom.IntInclusive(30, 49));
        BottomInfoManager.Instance?.CloseMidInfo();
        Sfx(AudioManager.Instance?.eat, 0.5f);
    }

    static void PromptF(Msg prompt) => BottomInfoManager.Instance?.OpenBottomInfo2("F", prompt.Text);

    static bool Interact2Pressed() => VirtualInput.GetButtonDown("interact2");
}
