using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The reviews page: every point given and their mean, the cafe rating.</summary>
public sealed class ReviewsPanel : Component
{
    public List<float> allReviewsPoints = new();
    public float globalPoint;
}
