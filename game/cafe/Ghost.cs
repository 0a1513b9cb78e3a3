/*
 * Keeps the availability flags and the review count of the ghost's services; GhostDailyReset
 * returns them to their starting values and leaves autoapproveButton alone.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The ghost and its paid services.</summary>
public sealed class Ghost : Component
{
    public int fakeReviewCount;
    public bool policeInfoAvailable = true, fakeReviewAvailable = true;
    public Button? autoapproveButton;

    public void GhostDailyReset()
    {
        policeInfoAvailable = true;
        fakeReviewAvailable = true;
        fakeReviewCount = 0;
    }
}
