using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Turns a seated customer's wish (unlock the computer, or more time) into a request card on the player's
/// computer, keeps the two request badges current, and approves at once while auto-approve is on.
/// </summary>
public sealed class CafeSoftManager : Component
{
    public const string FirstRequestKey = "customersendrequest";

    /// <summary>Builds one request card; the cafe software window sets its own.</summary>
    public Func<Transform, CustomerRequest>? notificationPrefab;
    public Transform? notificationParent;
    public Text? notificationNumber1Txt, notificationNumber2Txt;
    public SceneObject? notificationIconObj1, notificationIconObj2;

    /// <summary>Cards under the list; one that went away this frame still counts until the frame ends.</summary>
    public int OpenRequestCount => notificationParent?.Children.Count ?? 0;

    public CustomerRequest GenerateNotification(TableController table, string pcName, float timer, int extraTime, string message)
    {
        notificationParent ??= new SceneObject("Requests", SceneObject.Scene, Transform).Transform;
        var parent = notificationParent;
        var card = notificationPrefab != null ? notificationPrefab(parent) : PlainCard(parent);
        card.Transform.SetAsLastSibling();

        if (card.pcNameTxt != null) card.pcNameTxt.Value = pcName;
        card.myTable = table;
        table.myCustomerRequest = card;
        card.isExtraTime = message == "extra";
        card.extraTime = extraTime;

        var time = PlayTimeText(timer);
        if (time != null && card.timerTxt != null) card.timerTxt.Value = time.Text;
        if (card.descriptionTxt != null)
            card.descriptionTxt.Value = (message == "extra" ? Messages.RequestExtend : Messages.RequestUnlock).Text;

        if (SaveStore.GetString(FirstRequestKey) != "completed")
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.CustomerSentRequest.Text, 5f);
            SaveStore.SetString(FirstRequestKey, "completed");
        }

        if (GameManager.Instance?.autoapprove == true) card.Approved();

        CheckNotificationNumberStatus();
        GameManager.Instance?.computer?.NotificationSfx();
        return card;
    }

    /// <summary>The text of a play time in hours, or none for a value the card has no text for.</summary>
    public static Msg? PlayTimeText(float hours) => hours switch
    {
        0.5f => Messages.PlayTime30Minutes,
        1f => Messages.PlayTime1Hour,
        2f => Messages.PlayTime2Hours,
        3f => Messages.PlayTime3Hours,
        > 3f => Messages.PlayTimeLimitless,
        _ => null,
    };

    static CustomerRequest PlainCard(Transform parent)
    {
        var o = new SceneObject("CustomerRequest", parent.SceneObject.Scene, parent);
        var card = o.AddComponent<CustomerRequest>();
        card.pcNameTxt = new SceneObject("pcNameTxt", o.Scene, o.Transform).AddComponent<Text>();
        card.timerTxt = new SceneObject("timerTxt", o.Scene, o.Transform).AddComponent<Text>();
        card.descriptionTxt = new SceneObject("descriptionTxt", o.Scene, o.Transform).AddComponent<Text>();
        return card;
    }

    public void CheckNotificationNumberStatus()
    {
        int n = OpenRequestCount;
        string text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (notificationNumber1Txt != null) notificationNumber1Txt.Value = text;
        if (notificationNumber2Txt != null) notificationNumber2Txt.Value = text;
        notificationIconObj1?.SetActive(n > 0);
        notificationIconObj2?.SetActive(n > 0);
    }

    /// <summary>A card that goes away is still listed until the frame ends; count a moment later.</summary>
    public void CheckNotificationNumberStatusDelayed() => Invoke(nameof(CheckNotificationNumberStatus), 0.2f);

    /// <summary>A request for a table of the manager's own, for trying the cards out.</summary>
    public void TestSpawn()
    {
        var table = SceneObject.AddComponent<TableController>();
        GenerateNotification(table, "pc_test", 2f, 0, "test ab123");
    }
}
