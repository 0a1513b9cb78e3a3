using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One mail in the list: its sender and text, and the entry's two lines.</summary>
public sealed class MailObject : Component
{
    public string senderName = "", content = "";
    public Text? senderNameTxt, shortContentTxt;
    internal MailManager? manager;

    /// <summary>The entry's click: the whole mail in the reader.</summary>
    public void ShowAllMail() => (manager ?? GameManager.Instance?.mailManager)?.mailShower?.OpenButton(senderName, content);

    /// <summary>The entry's delete button; the unread count stays as it is.</summary>
    public void DeleteMail()
    {
        (manager ?? GameManager.Instance?.mailManager)?.Remove(this);
        Destroy(SceneObject);
    }
}
