using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A table's card in the cafe management software: its name and which of its three views shows.</summary>
public sealed class ComputerInfo : Component
{
    public TableController? myTableController;
    public Text? pcNameTxt;
    public SceneObject? notBuilded, emptyObj, fullObj;
    public bool isVr, isPc, isConsole;

    protected override void Awake()
    {
        pcNameTxt ??= new SceneObject("pcNameTxt", SceneObject.Scene, Transform).AddComponent<Text>();
        notBuilded ??= new SceneObject("notBuilded", SceneObject.Scene, Transform);
        emptyObj ??= new SceneObject("emptyObj", SceneObject.Scene, Transform);
        fullObj ??= new SceneObject("fullObj", SceneObject.Scene, Transform);
    }

    /// <summary>The table's name as the card shows it; customers and the table's monitor read it.</summary>
    public string PcName => pcNameTxt?.Value ?? "";

    public void SetComputerInfo(TableController table, bool isVr, bool isPc, bool isConsole, string pcName)
    {
        myTableController = table;
        this.isVr = isVr;
        this.isPc = isPc;
        this.isConsole = isConsole;
        if (pcNameTxt != null) pcNameTxt.Value = pcName;
    }

    /// <summary>The price slider's value-changed event.</summary>
    public void ChangedTablePrice(float value)
    {
        if (myTableController != null) myTableController.addHourPriceExtra = value;
    }

    /// <summary>Shows exactly one of the three views.</summary>
    public void ShowView(SceneObject? view)
    {
        notBuilded?.SetActive(view == notBuilded);
        emptyObj?.SetActive(view == emptyObj);
        fullObj?.SetActive(view == fullObj);
    }
}
