using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The in-game computer: the player's own desk computer, one card per table and the notification sound.
/// The shell, windows and task bar come with the computer itself.
/// </summary>
public sealed class Computer : Component
{
    public PlayerComputer? playerComputer;
    public int pcTableCount;
    /// <summary>Where the table cards are listed.</summary>
    public Transform? computerInfoParent;
    public AudioClip? notificationClip;

    public void TableSpawned(TableController table)
    {
        pcTableCount++;
        var card = new SceneObject("ComputerInfo", SceneObject.Scene, computerInfoParent ?? Transform).AddComponent<ComputerInfo>();
        card.SetComputerInfo(table, table.vr, !table.vr && !table.console, table.console, TableName(table, pcTableCount));
        table.myComputerInfo = card;
        GameManager.Instance?.tableManager?.AddTable(table);
    }

    /// <summary>"pc_01", "vr_03", "console_10": the kind, then the running count over all kinds.</summary>
    public static string TableName(TableController table, int count) =>
        (table.vr ? "vr_" : table.console ? "console_" : "pc_") + (count <= 9 ? "0" : "") + count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void TableDestroyed(TableController table)
    {
        pcTableCount--;
        if (table.myComputerInfo.Alive()) Destroy(table.myComputerInfo!.SceneObject);
        table.myComputerInfo = null;
        GameManager.Instance?.tableManager?.DestroyTable(table);
    }

    /// <summary>The ping of a new request or order.</summary>
    public void NotificationSfx()
    {
        var audio = AudioManager.Instance;
        var clip = notificationClip ?? audio?.notification;
        if (audio != null && clip != null) audio.PlaySfx(clip, 0.5f, 0f);
    }
}
