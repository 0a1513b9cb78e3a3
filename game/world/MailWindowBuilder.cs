using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The mail window's page: the list of mails (sender, preview, delete), the reader that pops up over it, and the
/// unread badge on the mail app's desktop icon. Wires the mail manager to them.
/// </summary>
internal static class MailWindowBuilder
{
    const float EntryHeight = 110f;

    /// <param name="page">The mail window's content rectangle.</param>
    /// <param name="window">The mail window itself (the mail manager asks whether it is on screen).</param>
    /// <param name="icon">The mail app's desktop icon, which carries the badge.</param>
    public static void Build(MailManager mail, Transform page, SceneObject window, Transform icon)
    {
        mail.mailPanel = window;

        var view = Ui.Fill(page, "MailList", 20, 20, 20, 20);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Ui.Node(view.Transform, "Content", new Vector2(0, 0), Vector2.Zero, Ui.TopCenter, new Vector2(0.5f, 1f));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = new Vector2(0, 0);
        var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10f;
        list.ChildControlHeight = false;
        list.ChildForceExpandHeight = false;
        list.ChildControlWidth = true;
        list.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = view;
        mail.mailParent = content.Transform;
        mail.mailPrefab = Entry;

        // the reader lies over the list; it starts shrunk away
        var reader = Ui.Panel(page, "MailShower", new Vector2(0, 0), Vector2.Zero, null, AppUi.Card with { a = 1f }, 18f);
        reader.RectTransform.Stretch(30, 30, 30, 30);
        var shower = reader.SceneObject.AddComponent<MailShower>();
        shower.senderNameTxt = AppUi.Plain(reader.Transform, "SenderName", new Vector2(0, 60), Vector2.Zero, 36f, Ui.Accent);
        shower.senderNameTxt.RectTransform.Place(Ui.TopLeft, new Vector2(700, 60), new Vector2(30, -24), new Vector2(0, 1));
        shower.contentTxt = AppUi.Plain(reader.Transform, "Content", Vector2.Zero, Vector2.Zero, 30f, Ui.Ink, TextAnchor.UpperLeft, wrap: true);
        shower.contentTxt.RectTransform.Stretch(30, 100, 30, 110);
        var close = Ui.Button(reader.Transform, "Close", Messages.ClosePanel, new Vector2(220, 66), new Vector2(0, 30), Ui.BottomCenter, shower.CloseButton, fontSize: 28f);
        close.RectTransform.Pivot = new Vector2(0.5f, 0f);
        reader.Transform.LocalScale = Vector3.Zero;
        mail.mailShower = shower;

        // the badge on the icon's corner
        var badge = Ui.Panel(icon, "MailNotification", new Vector2(46, 46), new Vector2(-4, -4), new Vector2(1, 1), new Color(0.85f, 0.18f, 0.16f), 23f);
        badge.RaycastTarget = false;
        mail.mailNotificationNumberTxt = AppUi.Plain(badge.Transform, "Number", new Vector2(46, 46), Vector2.Zero, 26f, Ui.Ink, TextAnchor.MiddleCenter);
        mail.mailNotificationObj = badge.SceneObject;
        badge.SceneObject.SetActive(false);
    }

    /// <summary>One mail's entry: a click reads it, the delete button removes it.</summary>
    static MailObject Entry(Transform parent)
    {
        var row = Ui.Panel(parent, "Mail", new Vector2(0, EntryHeight), Vector2.Zero, null, AppUi.Row, 14f);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = EntryHeight;
        var mail = row.SceneObject.AddComponent<MailObject>();
        var open = row.SceneObject.AddComponent<Button>();
        open.TargetGraphic = row;
        open.HighlightedColor = new Color(1.2f, 1.2f, 1.2f);
        open.OnClick.AddListener(mail.ShowAllMail);
        AppUi.Picture(row.Transform, "Icon", "icon_mail", new Vector2(70, 70), new Vector2(20, 0), Ui.LeftMiddle, 35f).RectTransform.Pivot = new Vector2(0, 0.5f);
        mail.senderNameTxt = AppUi.Plain(row.Transform, "SenderName", Vector2.Zero, Vector2.Zero, 30f, Ui.Accent);
        mail.senderNameTxt.RectTransform.Stretch(110, 10, 200, 56);
        mail.shortContentTxt = AppUi.Plain(row.Transform, "ShortContent", Vector2.Zero, Vector2.Zero, 24f, Ui.Ink);
        mail.shortContentTxt.RectTransform.Stretch(110, 54, 200, 10);
        // a long preview shrinks to its line rather than running under the delete button
        mail.shortContentTxt.BestFit = true;
        mail.shortContentTxt.MinSize = 14f;
        mail.shortContentTxt.MaxSize = 24f;
        var delete = Ui.Button(row.Transform, "Delete", Messages.MailDelete, new Vector2(160, 60), new Vector2(-20, 0), Ui.RightMiddle, mail.DeleteMail, fontSize: 26f);
        delete.RectTransform.Pivot = new Vector2(1, 0.5f);
        return mail;
    }
}
