using Quillmere.Engine;

namespace Quillmere.Game;

// Small operations that scene buttons and triggers call and that Load and Save restore.
public sealed partial class GameManager
{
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

    /// <summary>Applies LED colour <paramref name="number"/> without charging or storing it.</summary>
    public void LoadLedColor(int number)
    {
        if (ledMaterial == null || number < 0 || number >= ledColors.Length) return;
        var c = ledColors[number];
        ledMaterial.SetColor("_EmissionColor", new Color(c.r * 2f, c.g * 2f, c.b * 2f, c.a * 2f));
    }

    public void OpenAutoApprove()
    {
        SaveStore.SetString("autoapprovebuy", "buyed");
        autoApproveGameobject?.SetActive(true);
    }

    /// <summary>Finds the mop, thermometer and coffee jug, once the loaded items exist.</summary>
    public void GetMopAndThermometer()
    {
        var scene = SceneObject.Scene;
        mop = scene.FindObjectOfType<MopPrefab>()?.Transform ?? mop;
        thermometer = scene.FindObjectOfType<Thermometer>()?.Transform ?? thermometer;
        cafejug = scene.FindObjectOfType<CoffeeJug>()?.Transform ?? cafejug;
    }

    /// <summary>The mining goods bought during the day are on sale again after the night's save.</summary>
    public void OpenAllSellingMinerItems()
    {
        foreach (var item in allSellingMinerItems) item?.SetActive(true);
    }
}
