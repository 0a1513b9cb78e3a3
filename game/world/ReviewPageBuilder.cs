using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The reviews window's page: the cafe's name as its heading, the cafe rating, and the list of this run's reviews,
/// each a thumb, the comment and the point; the unread badge sits on the app's desktop icon.
/// </summary>
internal static class ReviewPageBuilder
{
    public const float RowHeight = 120f;

    static readonly Color Star = new(1f, 0.8f, 0.25f);

    /// <summary>The page in the reviews window; the text that shows the cafe's name.</summary>
    public static Text Build(ReviewManager reviews, SceneObject window, Transform page, Transform icon)
    {
        var name = Ui.Label(page, "CafeNameReviewTxt", "", 44f, TextAnchor.MiddleCenter, Ui.Accent);
        name.RectTransform.Place(Ui.TopCenter, new Vector2(1100, 64), new Vector2(0, -12));
        // the name is the player's own typing: shown as it stands, never read as markup
        name.RichText = false;

        var rating = Ui.Node(page, "Rating", new Vector2(600, 56), new Vector2(0, -80), Ui.TopCenter);
        Ui.Label(rating.Transform, "Label", Messages.ReviewsRating, 30f, TextAnchor.MiddleRight, Ui.Muted).RectTransform.Stretch(0, 0, 250, 0);
        AppUi.Picture(rating.Transform, "Star", "icon_star", new Vector2(48, 48), new Vector2(370, 0), Ui.LeftMiddle, 10f).RaycastTarget = false;
        var point = AppUi.Plain(rating.Transform, "GlobalPoint", new Vector2(160, 56), Vector2.Zero, 40f, Star);
        point.RectTransform.Place(Ui.LeftMiddle, new Vector2(160, 56), new Vector2(430, 0));
        point.Value = "0.0";
        reviews.reviewPanel!.globalPointTxt = point;

        var (scroll, list) = CafeAppsBuilder.List(page, "ReviewList");
        scroll.RectTransform.Stretch(20, 150, 20, 16);
        reviews._scrollRect = scroll;
        reviews._reviewParent = list;
        reviews.reviewTemplate = Row;
        reviews.reviewApp = window;
        (reviews.notificationObj, reviews.notificationTxt) = CafeAppsBuilder.Badge(icon, "Notification");
        return name;
    }

    /// <summary>One review: thumbs up or down, the comment and the point.</summary>
    static ReviewComment Row(Transform parent)
    {
        var face = CafeAppsBuilder.Row(parent, "ReviewComment", RowHeight);
        var t = face.Transform;
        var row = face.SceneObject.AddComponent<ReviewComment>();
        row.like = Thumb(t, "Like", "icon_like");
        row.dislike = Thumb(t, "Dislike", "icon_dislike");
        // customers' comments are shown as written
        row.commenttxt = AppUi.Plain(t, "Comment", Vector2.Zero, Vector2.Zero, 28f, Ui.Ink, TextAnchor.MiddleLeft, wrap: true);
        row.commenttxt.RectTransform.Stretch(124, 10, 150, 10);
        AppUi.Picture(t, "Star", "icon_star", new Vector2(40, 40), new Vector2(-86, 0), Ui.RightMiddle, 8f).RaycastTarget = false;
        row.pointTxt = AppUi.Plain(t, "Point", new Vector2(60, 60), Vector2.Zero, 40f, Star, TextAnchor.MiddleCenter);
        row.pointTxt.RectTransform.Place(Ui.RightMiddle, new Vector2(60, 60), new Vector2(-20, 0));
        return row;
    }

    static SceneObject Thumb(Transform row, string name, string picture)
    {
        var pic = AppUi.Picture(row, name, picture, new Vector2(84, 84), new Vector2(20, 0), Ui.LeftMiddle, 42f);
        pic.RaycastTarget = false;
        pic.SceneObject.SetActive(false);
        return pic.SceneObject;
    }
}
