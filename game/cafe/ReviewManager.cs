using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Customer reviews: a reason code decides the point, the comment and whether the review is shown as bad; the
/// mean of every point ever given is the cafe rating, which sets the tables' hourly price.
/// </summary>
public sealed class ReviewManager : Component
{
    public ReviewsPanel? reviewPanel;
    public Transform? _reviewParent;
    /// <summary>Builds one review row under the given parent; the reviews app sets its own.</summary>
    public Func<Transform, ReviewComment>? reviewTemplate;
    public ScrollRect? _scrollRect;
    public SceneObject? notificationObj;
    public Text? notificationTxt;
    public SceneObject? reviewApp;
    public int notificationNumber;

    public Msg[] nogamecafeReviews = ReviewComments.NoGameCafe;
    public Msg[] verycoldReviews = ReviewComments.VeryCold;
    public Msg[] coldReviews = ReviewComments.Cold;
    public Msg[] hotReviews = ReviewComments.Hot;
    public Msg[] veryhotReviews = ReviewComments.VeryHot;
    public Msg[] perfecttableReviews = ReviewComments.PerfectTable;
    public Msg[] midtableReviews = ReviewComments.MidTable;
    public Msg[] lowtableReviews = ReviewComments.LowTable;
    public Msg[] verylowReviews = ReviewComments.VeryLowTable;
    public Msg[] randomgoodReviews = ReviewComments.RandomGood;
    public Msg[] randombadReviews = ReviewComments.RandomBad;
    public Msg[] noToiletbadReviews = ReviewComments.NoToiletBad;
    public Msg[] randomBadSmellReviews = ReviewComments.RandomBadSmell;
    public Msg[] randomBadTrashReviews = ReviewComments.RandomBadTrash;
    public Msg[] badOrderComment = ReviewComments.BadOrder;
    public Msg[] goodOrderComment = ReviewComments.GoodOrder;
    public Msg[] badVirusComment = ReviewComments.BadVirus;

    /// <summary>Posts a review some seconds later; returns at once.</summary>
    public void SendReview(bool forcebad, string reason, float extraDelay) => StartCoroutine(SendReviewRoutine(forcebad, reason, extraDelay));

    IEnumerator SendReviewRoutine(bool forcebad, string reason, float extraDelay)
    {
        yield return new WaitForSeconds(extraDelay + GameRandom.IntInclusive(5, 9));
        var review = Pick(forcebad, reason);
        if (review == null) yield break;
        var (point, comments, bad) = review.Value;
        if (comments.Length == 0) yield break;
        SpawnReview(point, GameRandom.Pick(comments).Text, bad);
    }

    static int Points(int min, int max) => GameRandom.IntInclusive(min, max);

    /// <summary>The point, the comment list and the shown-as-bad flag of a reason; none for an unknown reason.</summary>
    public (int point, Msg[] comments, bool bad)? Pick(bool forcebad, string reason)
    {
        switch (reason)
        {
            case "nogamecafe": return (Points(1, 3), nogamecafeReviews, forcebad);
            case "verycold": return (1, verycoldReviews, forcebad);
            case "cold": return (Points(1, 2), coldReviews, forcebad);
            case "hot": return (Points(1, 2), hotReviews, forcebad);
            case "veryhot": return (Points(1, 2), veryhotReviews, forcebad);
            case "perfecttable": return (Points(4, 5), perfecttableReviews, forcebad);
            case "midtable": return (Points(3, 4), midtableReviews, forcebad);
            case "lowtable": return (Points(2, 3), lowtableReviews, forcebad);
            case "verylowtable": return (Points(1, 2), verylowReviews, forcebad);
            case "randomgood": return (Points(3, 5), randomgoodReviews, forcebad);
            case "randombad":
                // the charm skills turn some bad impressions good
                bool turned = SaveStore.GetString("skillsmile2") == "opened" ? GameRandom.Value > 0.3f
                    : SaveStore.GetString("skillsmile") == "opened" && GameRandom.Value > 0.6f;
                return turned ? (Points(3, 5), randomgoodReviews, forcebad) : (Points(1, 3), randombadReviews, forcebad);
            case "notoilethere": return (Points(1, 3), noToiletbadReviews, true);
            case "badsmell": return (Points(1, 3), randomBadSmellReviews, true);
            case "badtrash": return (Points(1, 3), randomBadTrashReviews, true);
            case "badorder": return (1, badOrderComment, true);
            case "goodorder": return (Points(3, 5), goodOrderComment, false);
            case "badvirus": return (1, badVirusComment, false);
            case "fakereview": return (Points(4, 5), randomgoodReviews, forcebad);
            default: return null;
        }
    }

    public void SpawnReview(int point, string comment, bool forceBad)
    {
        var parent = _reviewParent ?? Transform;
        var row = reviewTemplate != null ? reviewTemplate(parent) : PlainRow(parent);
        row.SetReview(point, comment, forceBad);

        if (reviewPanel != null)
        {
            reviewPanel.allReviews.Add(row);
            reviewPanel.allReviewsPoints.Add(point);
            reviewPanel.CalculateGlobalPoint();
            if (reviewPanel.allReviews.Count > ReviewsPanel.MaxRows)
            {
                var oldest = reviewPanel.allReviews[0];
                reviewPanel.allReviews.RemoveAt(0);
                if (oldest.Alive()) Destroy(oldest.SceneObject, 2f);
            }
        }

        if (_scrollRect != null) _scrollRect.VerticalNormalizedPosition = 0f;

        if (reviewApp == null || !reviewApp.ActiveInHierarchy)
        {
            notificationObj?.SetActive(true);
            notificationNumber++;
            if (notificationTxt != null)
                notificationTxt.Value = notificationNumber > 9 ? "9+" : notificationNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    static ReviewComment PlainRow(Transform parent)
    {
        var o = new SceneObject("ReviewComment", parent.SceneObject.Scene, parent);
        var row = o.AddComponent<ReviewComment>();
        row.commenttxt = new SceneObject("commenttxt", o.Scene, o.Transform).AddComponent<Text>();
        row.pointTxt = new SceneObject("pointTxt", o.Scene, o.Transform).AddComponent<Text>();
        row.like = new SceneObject("like", o.Scene, o.Transform);
        row.dislike = new SceneObject("dislike", o.Scene, o.Transform);
        return row;
    }

    /// <summary>The reviews window was opened: the badge clears.</summary>
    public void openedreviewapp()
    {
        notificationNumber = 0;
        notificationObj?.SetActive(false);
        if (notificationTxt != null) notificationTxt.Value = "";
    }

    public void Save() => reviewPanel?.Save();

    public void Load() => reviewPanel?.Load();
}
