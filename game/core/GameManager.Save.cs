using Quillmere.Engine;

namespace Quillmere.Game;

// GameManager's own save keys; SaveManager calls Save and Load in its fixed orders.
public sealed partial class GameManager
{
    public void Save()
    {
        SaveStore.SetFloat("globalsmell", globalCafeSmell);
        SaveStore.SetInt("globaldaycount", day);
        SaveStore.SetInt("totalabilitypoint", totalunusedabilitypoint);
        if (playerRay != null)
        {
            SaveStore.SetFloat("playerstatenergy", playerRay.statEnergy);
            SaveStore.SetFloat("playerstathungery", playerRay.statHunger);
            SaveStore.SetFloat("playerstatsleep", playerRay.statSleep);
        }
        SaveMoney();

        // the later variant wins when both are shown; neither shown leaves the stored value alone
        if (homeUpgrade1 != null && homeUpgrade1.ActiveSelf) SaveStore.SetInt("homesaved", 1);
        if (homeUpgrade2 != null && homeUpgrade2.ActiveSelf) SaveStore.SetInt("homesaved", 2);

        SaveStore.SetString("family", familyBool ? "on" : "false");
        SaveStore.SetString("characterstats", characterStatsBool ? "on" : "false");
        SaveStore.SetString("saboteur", sabateurBool ? "on" : "false");
    }

    /// <summary>Money on its own: the night's bill pass may charge a penalty after <see cref="Save"/> ran.</summary>
    public void SaveMoney() => SaveStore.SetFloat("money", money);

    public void Load()
    {
        // a save from before the smell was kept starts with fresh air, as a new game does
        globalCafeSmell = SaveStore.GetFloat("globalsmell", 100f);
        day = SaveStore.GetInt("globaldaycount");
        totalunusedabilitypoint = SaveStore.GetInt("totalabilitypoint");
        if (playerRay != null)
        {
            playerRay.statEnergy = SaveStore.GetFloat("playerstatenergy");
            playerRay.statHunger = SaveStore.GetFloat("playerstathungery");
            playerRay.statSleep = SaveStore.GetFloat("playerstatsleep");
        }
        money = SaveStore.GetFloat("money");

        switch (SaveStore.GetInt("homesaved"))
        {
            case 1: HomeActive1(); break;
            case 2: HomeActive2(); break;
        }

        if (internetCafeLabelTxt != null) internetCafeLabelTxt.Text = SaveStore.GetString("cafename");
        LoadLedColor(SaveStore.GetInt("ledcolor"));
        if (SaveStore.GetString("autoapprovebuy") == "buyed") OpenAutoApprove();
        if (SaveStore.GetString("homeupgrade2status") == "buyed") homeUpgrade2BuyButton?.SetActive(false);
        familyManager?.Load();
    }
}
