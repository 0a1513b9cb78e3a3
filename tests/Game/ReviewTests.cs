/*
 * Exercises the café's reviews from the choice of a point and comment list, through the delayed
 * arrival, to the row, the overall rating and the unseen badge. Tests call Pick for the choice
 * alone, SpawnReview for an immediate row and SendReview for the timed path, which needs the game
 * to run. Language, skill and saved rating are read from SaveStore, which is shared static state,
 * so the language and skill tests delete their keys at the end. Several outcomes are random and
 * are checked as ranges over many draws.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

public sealed class ReviewTests
{
    /// <summary>
    /// Wires by hand the panel, badge and app object that the manager works with. The app starts
    /// inactive, so reviews count as unseen until a test activates it.
    /// </summary>
    static ReviewManager NewManager(TestGame game)
    {
        var o = new SceneObject("Reviews", game.Scene);
        var manager = o.AddComponent<ReviewManager>();
        manager.reviewPanel = o.AddComponent<ReviewsPanel>();
        manager.notificationObj = new SceneObject("Badge", game.Scene);
        manager.notificationObj.SetActive(false);
        manager.notificationTxt = new SceneObject("BadgeText", game.Scene).AddComponent<Quillmere.Engine.Text>();
        manager.reviewApp = new SceneObject("ReviewsApp", game.Scene);
        manager.reviewApp.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Points 4 and 5 give a thumb up, 1 and 2 a thumb down, and forcing turns a 4 into a thumb
    /// down while the row still shows the 4. Point 3 is left to chance and has its own test.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    [InlineData(2, false, false)]
    [InlineData(1, true, false)]
    public void ThePointDecidesTheThumbUnlessForcedBad(int point, bool forced, bool liked)
    {
        using var game = new TestGame();
        var manager = NewManager(game);
        manager.SpawnReview(point, "text", forced);
        var row = manager.reviewPanel!.allReviews.Single();
        Assert.Equal(liked, row.IsLiked);
        Assert.Equal(!liked, row.dislike!.ActiveSelf);
        Assert.Equal(point.ToString(), row.pointTxt!.Value);
        Assert.Equal("text", row.commenttxt!.Value);
    }

    [Fact]
    public void APointOfThreeIsEitherThumbByAnEvenChance()
    {
        using var game = new TestGame();
        var manager = NewManager(game);
        for (int i = 0; i < 200; i++) manager.SpawnReview(3, "so-so", false);
        int liked = manager.reviewPanel!.allReviews.Count(r => r.IsLiked);
        // only the last 30 rows stay: count over them
        Assert.InRange(liked, 6, 24);
    }

    [Fact]
    public void TheThirtyFirstRowPushesOutTheFirstButEveryPointCounts()
    {
        using var game = new TestGame();
        var manager = NewManager(game);
        var panel = manager.reviewPanel!;
        manager.SpawnReview(1, "first", false);
        var first = panel.allReviews[0];
        for (int i = 0; i < 30; i++) manager.SpawnReview(5, "good", false);
        Assert.Equal(30, panel.allReviews.Count);
        Assert.DoesNotContain(first, panel.allReviews);
        Assert.Equal(31, panel.allReviewsPoints.Count);
        // One 1 and thirty 5s give 151 / 31, about 4.871. A mean over the 30 remaining rows would
        // be 5, so this shows that the dropped row's point still counts.
        Assert.Equal((1f + 30 * 5f) / 31f, panel.globalPoint, 4);
        // The row leaves the list at once, but its object lives on for about two seconds before it
        // is destroyed.
        Assert.True(first.IsAlive);
        game.Run(2.1f);
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void TheRatingCarriesOnAsARunningMeanAfterALoad()
    {
        using var game = new TestGame();
        var manager = NewManager(game);
        SaveStore.SetFloat("globalcafepoint", 3.5f);
        SaveStore.SetInt("commentcount", 12);
        manager.Load();
        Assert.Empty(manager.reviewPanel!.allReviews);
        manager.SpawnReview(5, "great", false);
        // The twelve saved reviews weigh in as 12 * 3.5 = 42, so the new 5 gives 47 / 13, about
        // 3.615, although no old rows were restored.
        Assert.Equal((12 * 3.5f + 5f) / 13f, manager.reviewPanel.globalPoint, 4);

        // a saved rating below 0.1 is ignored
        var fresh = NewManager(game);
        // The stored count is still 12, so the empty point list below shows that a low rating
        // makes Load skip the count as well.
        SaveStore.SetFloat("globalcafepoint", 0.05f);
        fresh.Load();
        Assert.Equal(0f, fresh.reviewPanel!.globalPoint);
        Assert.Empty(fresh.reviewPanel.allReviewsPoints);
    }

    [Fact]
    public void UnseenReviewsRaiseTheBadgeUpToNinePlus()
    {
        using var game = new TestGame();
        var manager = NewManager(game);
        manager.reviewApp!.SetActive(true);
        manager.SpawnReview(4, "seen", false);
        Assert.False(manager.notificationObj!.ActiveSelf);

        manager.reviewApp.SetActive(false);
        // Nine unseen reviews must read 9; had the one spawned with the app open been counted,
        // this would already be 9+.
        for (int i = 0; i < 9; i++) manager.SpawnReview(4, "unseen", false);
        Assert.True(manager.notificationObj.ActiveSelf);
        Assert.Equal("9", manager.notificationTxt!.Value);
        manager.SpawnReview(4, "unseen", false);
        Assert.Equal("9+", manager.notificationTxt.Value);

        manager.openedreviewapp();
        Assert.Equal((0, false, ""), (manager.notificationNumber, manager.notificationObj.ActiveSelf, manager.notificationTxt.Value));
    }

    [Theory]
    [InlineData("verycold", false, 1, 1, false)]
    [InlineData("perfecttable", false, 4, 5, false)]
    [InlineData("midtable", true, 3, 4, true)]
    [InlineData("verylowtable", false, 1, 2, false)]
    [InlineData("badsmell", false, 1, 3, true)]      // always shown bad
    [InlineData("notoilethere", false, 1, 3, true)]
    [InlineData("badorder", false, 1, 1, true)]
    [InlineData("goodorder", true, 3, 5, false)]     // never forced
    [InlineData("badvirus", true, 1, 1, false)]
    [InlineData("fakereview", false, 4, 5, false)]
    public void EachReasonHasItsPointRangeAndBadness(string reason, bool forcebad, int min, int max, bool bad)
    {
        using var game = new TestGame();
        var manager = NewManager(game);
        // The point is drawn at random, so 40 draws look for one outside the inclusive range; they
        // do not prove that both ends occur.
        for (int i = 0; i < 40; i++)
        {
            var (point, comments, shownBad) = manager.Pick(forcebad, reason)!.Value;
            Assert.InRange(point, min, max);
            Assert.Equal(bad, shownBad);
            Assert.NotEmpty(comments);
        }
    }

    [Fact]
    public void AReviewArrivesFiveToNineSecondsAfterTheDelayAndAnUnknownReasonNever()
    {
        using var game = new TestGame();
        var manager = NewManager(game);
        SaveStore.SetString("language", "German");
        manager.SendReview(false, "cold", 1f);
        manager.SendReview(false, "no such reason", 0f);
        // With the delay of 1 s the review is due between 6 and 10 s. It must be absent at 5.9 s
        // and present at 10.1 s, by which time the unknown reason, sent without delay, would have
        // arrived too.
        game.Run(5.9f);
        Assert.Empty(manager.reviewPanel!.allReviews);
        game.Run(4.2f);
        var row = Assert.Single(manager.reviewPanel.allReviews);
        Assert.Contains(row.commenttxt!.Value, ReviewComments.Cold.Select(c => c.German));
        SaveStore.DeleteKey("language");
    }

    [Fact]
    public void TheSmileSkillTurnsMostBadImpressionsGood()
    {
        using var game = new TestGame();
        var manager = NewManager(game);
        int Good() => Enumerable.Range(0, 400).Count(_ => manager.Pick(false, "randombad")!.Value.comments == manager.randomgoodReviews);
        Assert.Equal(0, Good());
        SaveStore.SetString("skillsmile2", "opened");
        // Around 280 of 400 is expected, and the bounds are 57.5 % and 82.5 %, more than five
        // standard deviations away. Without the skill, not one draw may be good.
        Assert.InRange(Good(), 230, 330);   // about 70 %
        SaveStore.DeleteKey("skillsmile2");
    }

    [Fact]
    public void EveryCommentListHasCommentsInAllElevenLanguages()
    {
        // Reflection picks up the public fields, so a new list is checked without being named
        // here. Each must be a static Msg[] or the read or cast throws, and the count of 17 has to
        // follow when a list is added or removed.
        var lists = typeof(ReviewComments).GetFields().Select(f => (Msg[])f.GetValue(null)!).ToList();
        Assert.Equal(17, lists.Count);
        Assert.All(lists, list =>
        {
            Assert.NotEmpty(list);
            Assert.All(list, m => Assert.All(Enumerable.Range(0, 11), i => Assert.False(string.IsNullOrWhiteSpace(m[i]))));
        });
    }
}
