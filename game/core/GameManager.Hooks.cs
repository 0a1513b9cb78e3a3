using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

// Small operations that scene buttons and triggers call and that Load and Save restore.
public sealed partial class GameManager
{
    /// <summary>The LED strips; their objects are shown while the cafe has the LED system.</summary>
    public Led[] allLedSystem = Array.Empty<Led>();
    /// <summary>One button per LED colour; the index is the colour number.</summary>
    public Button[] ledButtons = Array.Empty<Button>();
    public SceneObject? miner, arabicHouse, rabbitclub;

    const float HomeUpgrade2Price = 1000f, LedColorPrice = 100f;

    // ---- home upgrades

    public void BuyHomeUpgrade2()
    {
        if (money < HomeUpgrade2Price)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.InsufficientBalance.Text, 2f);
            return;
        }
        money -= HomeUpgrade2Price;
        SaveStore.SetString("homeupgrade2status", "buyed");
        homeUpgrade2BuyButton?.SetActive(false);
    }

    public void HomeActive1()
    {
        homeUpgrade1?.SetActive(true);
        homeUpgrade1ActiveInfo?.SetActive(true);
        homeUpgrade2?.SetActive(false);
        homeUpgrade2ActiveInfo?.SetActive(false);
    }

    public void HomeActive2()
    {
        homeUpgrade1?.SetActive(false);
        homeUpgrade1ActiveInfo?.SetActive(false);
        homeUpgrade2?.SetActive(true);
        homeUpgrade2ActiveInfo?.SetActive(true);
    }

    // ---- LED colour

    /// <summary>Buys LED colour <paramref name="number"/>; with too little money nothing happens and nothing is shown.</summary>
    public void ChangeLedColor(int number)
    {
        if (money < LedColorPrice || !IsLedColor(number)) return;
        money -= LedColorPrice;
        PlayCashSfx(0.35f);
        ApplyLedColor(number);
        SaveStore.SetInt("ledcolor", number);
    }

    /// <summary>Applies LED colour <paramref name="number"/> without charging, sound or storing it.</summary>
    public void LoadLedColor(int number)
    {
        if (IsLedColor(number)) ApplyLedColor(number);
    }

    bool IsLedColor(int number) => number >= 0 && number < ledColors.Length;

    void ApplyLedColor(int number)
    {
        var c = ledColors[number];
        ledMaterial?.SetColor("_EmissionColor", new Color(c.r * 2f, c.g * 2f, c.b * 2f, c.a * 2f));
        foreach (var button in ledButtons) if (button != null) button.Interactable = true;
        // the colour in use cannot be bought again
        if (number < ledButtons.Length && ledButtons[number] != null) ledButtons[number].Interactable = false;
    }

    public void OpenLed()
    {
        foreach (var led in allLedSystem) if (led.Alive()) led.SceneObject.SetActive(true);
    }

    public void CloseLed()
    {
        foreach (var led in allLedSystem) if (led.Alive()) led.SceneObject.SetActive(false);
    }

    static void PlayCashSfx(float volume)
    {
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx, volume, 0f);
    }

    // ---- auto-approve

    public void OpenAutoApprove()
    {
        SaveStore.SetString("autoapprovebuy", "buyed");
        if (ghost?.autoapproveButton != null) ghost.autoapproveButton.Interactable = false;
        autoApproveGameobject?.SetActive(true);
    }

    public void AutoApproveOn() => autoapprove = true;

    public void AutoApproveClose() => autoapprove = false;

    // ---- unstuck

    /// <summary>The unstuck button: back to a safe point, at most once every 5 minutes.</summary>
    public void ResetPlayerPosition()
    {
        if (Seated) return;
        if (resetplayerpostimer < UnstuckCooldown)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.WaitFiveMinutesToRetry.Text, 2f);
            return;
        }
        StartCoroutine(PositionResetter());
        resetplayerpostimer = 0f;
    }

    // on game time: pressed in the pause menu, it waits for the game to run again
    IEnumerator PositionResetter()
    {
        Fade(1f, 0.25f);
        yield return new WaitForSeconds(0.25f);
        Unpause();
        Unfreeze();
        MovePlayerToHospital();
        positionResetEvent?.CheckAllEvents();
        yield return new WaitForSeconds(0.15f);
        Fade(0f, 2f);
    }

    void Fade(float alpha, float seconds) =>
        Tween.To(this, () => ScreenOverlays.FaderAlpha, v => ScreenOverlays.FaderAlpha = v, alpha, seconds, "fader");

    void MovePlayerToHospital()
    {
        if (playerRay == null || hospitalPoint == null) return;
        var cc = playerRay.GetComponent<CharacterController>();
        bool wasEnabled = cc != null && cc.Enabled;
        // the controller would carry its old position over the jump
        if (cc != null) cc.Enabled = false;
        playerRay.Transform.Position = hospitalPoint.Position;
        playerRay.Transform.Rotation = hospitalPoint.Rotation;
        if (cc != null) cc.Enabled = wasEnabled;
    }

    // ---- tools back in place

    /// <summary>Finds the mop, thermometer and coffee jug, once the loaded items exist.</summary>
    public void GetMopAndThermometer()
    {
        var scene = SceneObject.Scene;
        // a start tool taken before the save is gone at load: then only a loaded one counts
        mop = scene.FindObjectOfType<MopPrefab>()?.Transform ?? Kept(mop);
        thermometer = scene.FindObjectOfType<Thermometer>()?.Transform ?? Kept(thermometer);
        cafejug = scene.FindObjectOfType<CoffeeJug>()?.Transform ?? Kept(cafejug);
    }

    /// <summary>Puts every found tool the player does not hold back on its reset point.</summary>
    public void ResetProduct()
    {
        string held = playerRay?.takedItemName ?? "";
        if (held != "mop") PutBack(mop, mopResetPosition);
        if (held != "thermometer") PutBack(thermometer, thermomterResetPosition);
        if (held != "coffeejug") PutBack(cafejug, cafejugResetPosition);
    }

    static Transform? Kept(Transform? tool) => tool != null && tool.SceneObject.IsAlive ? tool : null;

    static void PutBack(Transform? tool, Transform? point)
    {
        if (tool == null || point == null || !tool.SceneObject.IsAlive) return;
        tool.Position = point.Position;
        tool.Rotation = point.Rotation;
    }

    // ---- area flags, set by trigger volumes

    public void CafeIn() => cafeIn = true;
    public void CafeExit() => cafeIn = false;
    public void EnterMiner() => miner?.SetActive(true);
    public void ExitMiner() => miner?.SetActive(false);
    public void EnterArabicHouse() => arabicHouse?.SetActive(true);
    public void ExitArabicHouse() => arabicHouse?.SetActive(false);
    public void OpenRabbitClub() => rabbitclub?.SetActive(true);
    public void CLoseRabbitClub() => rabbitclub?.SetActive(false);

    // ---- others

    /// <summary>The mining goods bought during the day are on sale again after the night's save.</summary>
    public void OpenAllSellingMinerItems()
    {
        foreach (var item in allSellingMinerItems) item?.SetActive(true);
    }

    public void AddMoney() => money += 5000f;

    public void AddMmoMoney() => SaveStore.SetInt("mmocoin", SaveStore.GetInt("mmocoin") + 100);

    public void AddEntrepreneurialSoul() => SaveStore.SetInt("entrepreneurialsoul", SaveStore.GetInt("entrepreneurialsoul") + 50);
}
