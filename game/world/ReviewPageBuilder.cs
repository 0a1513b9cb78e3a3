using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The reviews page's heading with the cafe's name. The page waits, switched off, beside the review manager until the
/// computer's reviews window takes it in.
/// </summary>
internal static class ReviewPageBuilder
{
    /// <summary>The page beside <paramref name="owner"/> (the review manager); its text that shows the cafe's name.</summary>
    public static Text Build(Transform owner)
    {
        var page = Ui.Node(owner, "ReviewsPage", new Vector2(1200, 800));
        var name = Ui.Label(page.Transform, "CafeNameReviewTxt", "", 44f, TextAnchor.MiddleCenter, Ui.Accent);
        name.RectTransform.Place(Ui.TopCenter, new Vector2(1100, 70), new Vector2(0, -20));
        // the name is the player's own typing: shown as it stands, never read as markup
        name.RichText = false;
        page.SceneObject.SetActive(false);
        return name;
    }
}
