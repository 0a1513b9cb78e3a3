using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The in-game mailbox that the rest of the game writes into: one entry per mail with a short preview, a reader,
/// delete, and a badge counting the mails that came while the mail window was not on screen. Mails live only in
/// memory: every game starts with an empty box.
/// </summary>
public sealed class MailManager : Component
{
    /// <summary>Preview length in 16-bit text units.</summary>
    public const int PreviewLength = 62;

    /// <summary>Builds one mail entry under the given parent; the mail window sets its own.</summary>
    public Func<Transform, MailObject>? mailPrefab;
    public Transform? mailParent;
    public SceneObject? mailPanel;
    public int mailNotificationNumber;
    public SceneObject? mailNotificationObj;
    public Text? mailNotificationNumberTxt;
    public MailShower? mailShower;

    /// <summary>The entries in the list, oldest first.</summary>
    public List<MailObject> mails = new();

    public void SpawnMail(string senderName, string content)
    {
        var parent = mailParent ?? Transform;
        var mail = mailPrefab?.Invoke(parent) ?? new SceneObject("Mail", SceneObject.Scene, parent).AddComponent<MailObject>();
        mail.Transform.SetAsLastSibling();
        mail.manager = this;
        mail.senderName = senderName;
        mail.content = content;
        UserData.SetName(mail.senderNameTxt, senderName);
        UserData.SetName(mail.shortContentTxt, Preview(content));
        mails.Add(mail);
        if (mailPanel == null || !mailPanel.ActiveInHierarchy) mailNotificationNumber++;
    }

    /// <summary>The text with "..." behind it, cut to its first 62 units when longer; a letter made of two units is never split.</summary>
    public static string Preview(string content)
    {
        content ??= "";
        if (content.Length < PreviewLength) return content + "...";
        int cut = PreviewLength;
        if (char.IsHighSurrogate(content[cut - 1]) && char.IsLowSurrogate(content[cut])) cut--;
        return content[..cut] + "...";
    }

    /// <summary>The mail window's open event: every mail counts as seen.</summary>
    public void OpenedMailPanel() => mailNotificationNumber = 0;

    internal void Remove(MailObject mail) => mails.Remove(mail);

    protected override void Update()
    {
        bool any = mailNotificationNumber > 0;
        if (mailNotificationObj != null && mailNotificationObj.ActiveSelf != any) mailNotificationObj.SetActive(any);
        if (any && mailNotificationNumberTxt != null)
            mailNotificationNumberTxt.Value = mailNotificationNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
