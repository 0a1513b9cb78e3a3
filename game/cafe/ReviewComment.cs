using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One review row: a thumbs-up or thumbs-down, the comment and the point.</summary>
public sealed class ReviewComment : Component
{
    public Text? commenttxt, pointTxt;
    public SceneObject? like, dislike;
    public int point;

    public bool IsLiked => like != null && like.ActiveSelf;

    public void SetReview(int point, string comment, bool forceBad)
    {
        this.point = point;
        bool good = point > 3 || (point == 3 && !(GameRandom.Value > 0.5f));
        if (forceBad) good = false;
        like?.SetActive(good);
        dislike?.SetActive(!good);
        if (commenttxt != null) commenttxt.Value = comment;
        if (pointTxt != null) pointTxt.Value = point.ToString(CultureInfo.InvariantCulture);
    }
}
