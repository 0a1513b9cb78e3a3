using System.Collections;
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The desktop of the player's own computer: its screens, the boot, shutdown and power cut
/// (Computer.Power.cs), the app windows and their task-bar icons (Computer.Windows.cs), the money text, the
/// notification sound, the sound volume, the antivirus notice and one card per table.
/// </summary>
public sealed partial class Computer : Component
{
    public SceneObject? whiteBeepScreen, bootScreen, mainPanel, closedComputerPanel, electricClosedComputerPanel;
    public Text? welcomeTxt;
    public PlayerComputer? playerComputer;
    public LeftPanel? leftPanel;

    public int pcTableCount;
    /// <summary>Builds one table card under the given parent; the cafe software window sets its own.</summary>
    public Func<Transform, ComputerInfo>? computerInfo;
    /// <summary>Where the table cards are listed.</summary>
    public Transform? computerInfoParent;

    /// <summary>The antivirus notice (bool "open").</summary>
    public Animator? virusScannerInfoPanel;
    public float virusscannerchecktimer;

    public AudioSource? pcSource;
    /// <summary>The fruit slot page's music loop.</summary>
    public AudioSource? fruitloopsound;
    public Text? moneyTxt;

    const float VirusCheckSeconds = 500f;

    protected override void Update()
    {
        if (playerComputer != null && playerComputer.computerIsStarted)
        {
            virusscannerchecktimer += GameTime.DeltaTime;
            if (virusscannerchecktimer >= VirusCheckSeconds)
            {
                virusscannerchecktimer = 0f;
                if (GameRandom.Value >= 0.3f && SaveStore.GetFloat("premiumday") >= 1f) OpenVirusNotice();
            }
        }
        if (moneyTxt != null)
        {
            string money = "$" + (GameManager.Instance?.money ?? 0f).ToString("F1", CultureInfo.InvariantCulture);
            if (moneyTxt.Value != money) moneyTxt.Value = money;
        }
    }

    void OpenVirusNotice()
    {
        if (virusScannerInfoPanel == null) return;
        var notice = virusScannerInfoPanel.SceneObject;
        RectTransform.Of(notice).SetAsLastSibling();
        notice.SetActive(true);
        virusScannerInfoPanel.SetBool("open", true);
        StartCoroutine(CloseVirusNotice());
    }

    IEnumerator CloseVirusNotice()
    {
        yield return new WaitForSeconds(7f);
        virusScannerInfoPanel?.SetBool("open", false);
        yield return new WaitForSeconds(2f);
        virusScannerInfoPanel?.SceneObject.SetActive(false);
    }

    /// <summary>The ping of a new request or order.</summary>
    public void NotificationSfx() => pcSource?.PlayOneShot(AudioManager.Instance?.notification, 0.4f);

    /// <summary>The desktop's volume slider.</summary>
    public void OnVolumeChanged(float vol)
    {
        if (pcSource != null) pcSource.Volume = vol;
        if (fruitloopsound != null) fruitloopsound.Volume = vol * 0.1f;
    }

    public void TableSpawned(TableController table)
    {
        pcTableCount++;
        var parent = computerInfoParent ?? Transform;
        var card = computerInfo != null ? computerInfo(parent) : PlainCard(parent);
        card.Transform.SetAsLastSibling();
        card.SetComputerInfo(table, table.vr, !table.vr && !table.console, table.console, TableName(table, pcTableCount));
        table.myComputerInfo = card;
        GameManager.Instance?.tableManager?.AddTable(table);
    }

    static ComputerInfo PlainCard(Transform parent)
    {
        var o = new SceneObject("ComputerInfo", parent.SceneObject.Scene, parent);
        var card = o.AddComponent<ComputerInfo>();
        card.pcNameTxt = new SceneObject("pcNameTxt", o.Scene, o.Transform).AddComponent<Text>();
        card.notBuilded = new SceneObject("notBuilded", o.Scene, o.Transform);
        card.emptyObj = new SceneObject("emptyObj", o.Scene, o.Transform);
        card.fullObj = new SceneObject("fullObj", o.Scene, o.Transform);
        return card;
    }

    /// <summary>"pc_01", "vr_03", "console_10": the kind, then the running count over all kinds.</summary>
    public static string TableName(TableController table, int count) =>
        (table.vr ? "vr_" : table.console ? "console_" : "pc_") + (count <= 9 ? "0" : "") + count.ToString(CultureInfo.InvariantCulture);

    public void TableDestroyed(TableController table)
    {
        pcTableCount--;
        if (table.myComputerInfo.Alive()) Destroy(table.myComputerInfo!.SceneObject);
        table.myComputerInfo = null;
        GameManager.Instance?.tableManager?.DestroyTable(table);
    }
}
