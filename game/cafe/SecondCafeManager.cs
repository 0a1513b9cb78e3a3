using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The second cafe with its cabins.</summary>
public sealed class SecondCafeManager : Component
{
    public CashRegisterSecondCafe? cashRegister;
    public bool cafeBuyed;
    public int buyedCabinNumber;
    public SceneObject? boughtObj, lightSystem, cafeManager;

    /// <summary>Each opened cabin's hourly income; the cabins come with the second cafe.</summary>
    public void CabinAddMoneyHours() { }

    public void Save()
    {
        SaveStore.SetInt("buyedcabinnumber", buyedCabinNumber);
        if (lightSystem != null && lightSystem.ActiveSelf) SaveStore.SetString("cafelightsystem", "buyed");
        if (cafeManager != null && cafeManager.ActiveSelf) SaveStore.SetString("cafemanager", "buyed");
        if (cashRegister != null) SaveStore.SetFloat("cashregistersecondtotalmoney", cashRegister.totalMoney);
    }

    public void Load()
    {
        if (SaveStore.GetString("cafebuyed") == "buyed")
        {
            cafeBuyed = true;
            boughtObj?.SetActive(true);
        }
        buyedCabinNumber = SaveStore.GetInt("buyedcabinnumber");
        if (SaveStore.GetString("cafelightsystem") == "buyed") lightSystem?.SetActive(true);
        if (SaveStore.GetString("cafemanager") == "buyed") cafeManager?.SetActive(true);
        if (cashRegister != null) cashRegister.totalMoney = SaveStore.GetFloat("cashregistersecondtotalmoney");
    }
}
