using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The reviews page: the rows of this run, every point ever given and their mean, the cafe rating.</summary>
public sealed class ReviewsPanel : Component
{
    public const int MaxRows = 30;

    public List<ReviewComment> allReviews = new();
    public List<float> allReviewsPoints = new();
    public float globalPoint;
    public Text? globalPointTxt;

    public void CalculateGlobalPoint()
    {
        if (allReviewsPoints.Count == 0) return;
        float sum = 0f;
        foreach (var p in allReviewsPoints) sum += p;
        globalPoint = sum / allReviewsPoints.Count;
    }

    public void Save()
    {
        SaveStore.SetFloat("globalcafepoint", globalPoint);
        SaveStore.SetInt("commentcount", allReviewsPoints.Count);
    }

    /// <summary>The rating carries on as a running mean; the rows of earlier runs are not shown again.</summary>
    public void Load()
    {
        float point = SaveStore.GetFloat("globalcafepoint");
        if (point < 0.1f) return;
        globalPoint = point;
        int count = SaveStore.GetInt("commentcount");
        for (int i = 0; i < count; i++) allReviewsPoints.Add(point);
    }

    protected override void Update()
    {
        if (globalPointTxt != null) globalPointTxt.Value = globalPoint.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
