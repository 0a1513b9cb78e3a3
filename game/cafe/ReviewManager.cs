using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Customer reviews and the cafe rating.</summary>
public sealed class ReviewManager : Component
{
    public ReviewsPanel? reviewPanel;

    public void Save()
    {
        if (reviewPanel == null) return;
        SaveStore.SetFloat("globalcafepoint", reviewPanel.globalPoint);
        SaveStore.SetInt("commentcount", reviewPanel.allReviewsPoints.Count);
    }

    public void Load()
    {
        if (reviewPanel == null) return;
        float point = SaveStore.GetFloat("globalcafepoint");
        if (point < 0.1f) return;
        reviewPanel.globalPoint = point;
        int count = SaveStore.GetInt("commentcount");
        for (int i = 0; i < count; i++) reviewPanel.allReviewsPoints.Add(point);
    }

    /// <summary>A review for a reason; the comments and the rating's change come with the reviews page.</summary>
    public void SendReview(bool forcebad, string reason, float extraDelay) { }
}
