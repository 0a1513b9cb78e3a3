using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The in-game mailbox.</summary>
public sealed class MailManager : Component
{
    public readonly record struct Mail(string senderName, string content);

    public List<Mail> mails = new();
    public SceneObject? mailPanel;
    public int unreadMails;

    public void SpawnMail(string senderName, string content)
    {
        mails.Add(new Mail(senderName, content));
        if (mailPanel == null || !mailPanel.ActiveInHierarchy) unreadMails++;
    }
}
