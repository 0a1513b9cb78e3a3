/*
 * Checks the rewarded-video service and the loading screen, both reached through static members.
 * The video tests initialize the service, settle consent where a video has to play, and collect
 * results through the callback given to Show. Time is advanced by stepping the TestGame, so
 * countdowns and loading progress can be checked at known points.
 */
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class CoreServicesTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Consent_is_asked_of_the_player_and_never_granted_by_itself()
    {
        int asked = 0;
        // Subscribed before Initialize so that a request raised there would be counted as well.
        // Three chances to ask must still give a single question.
        RewardedVideo.ConsentRequested += () => asked++;
        RewardedVideo.Initialize();
        RewardedVideo.RequestConsent();
        RewardedVideo.RequestConsent();
        game.Step(100);
        Assert.Equal(1, asked);
        Assert.Equal(AdConsent.Asking, RewardedVideo.Consent);
        Assert.False(RewardedVideo.IsReady);

        var results = new List<RewardedVideoResult>();
        // With the question still open the callback gets Failed within the call, without a frame
        // being stepped.
        RewardedVideo.Show(results.Add);
        Assert.Equal(new[] { RewardedVideoResult.Failed }, results);

        // A refusal still makes videos available; it only rules out personalized ones.
        RewardedVideo.AnswerConsent(false);
        Assert.True(RewardedVideo.IsReady);
        Assert.False(RewardedVideo.Personalized);
    }

    [Fact]
    public void A_video_counts_down_on_real_time_and_completes_once()
    {
        RewardedVideo.Initialize();
        RewardedVideo.AnswerConsent(true);
        RewardedVideo.VideoSeconds = 2f;
        var results = new List<RewardedVideoResult>();
        GameTime.TimeScale = 0f; // the countdown does not care about a paused game
        RewardedVideo.Show(results.Add);
        Assert.True(RewardedVideo.IsShowing);
        Assert.False(RewardedVideo.IsReady);
        game.Run(1f);
        Assert.Equal(1f, RewardedVideo.SecondsLeft, 2);
        // Brings the total to 2.1 s, just past the 2 s video. The 3 s run that follows shows that
        // the result is not delivered again.
        game.Run(1.1f);
        Assert.Equal(new[] { RewardedVideoResult.Completed }, results);
        Assert.False(RewardedVideo.IsShowing);
        game.Run(3f);
        Assert.Single(results);
    }

    [Fact]
    public void Skipping_and_scripted_results()
    {
        RewardedVideo.Initialize();
        RewardedVideo.AnswerConsent(true);
        var results = new List<RewardedVideoResult>();
        RewardedVideo.Show(results.Add);
        game.Step(10);
        RewardedVideo.Skip();
        // Scripted results queue up and are used first in, first out, one per Show. They arrive
        // inside the Show call, so no frames are needed between the two.
        RewardedVideo.ScriptNextResult(RewardedVideoResult.Failed);
        RewardedVideo.ScriptNextResult(RewardedVideoResult.Completed);
        RewardedVideo.Show(results.Add);
        RewardedVideo.Show(results.Add);
        Assert.Equal(new[] { RewardedVideoResult.Skipped, RewardedVideoResult.Failed, RewardedVideoResult.Completed }, results);
    }

    [Fact]
    public void A_video_left_behind_by_its_scene_closes_without_a_result()
    {
        RewardedVideo.Initialize();
        RewardedVideo.AnswerConsent(true);
        bool called = false;
        RewardedVideo.Show(_ => called = true);
        Runtime.LoadFixture("Other", _ => { });
        // Long enough for a leftover countdown to have run out, so the silence shows that the
        // scene change dropped the callback.
        game.Run(10f);
        Assert.False(called);
        Assert.False(RewardedVideo.IsShowing);
    }

    [Fact]
    public void Loading_screen_reports_progress_and_loads_once()
    {
        int builds = 0;
        Runtime.RegisterScene("Target", _ => builds++);
        Runtime.LoadingFrames = 4;
        var load = LoadingScreen.Load("Target");
        // A second request during a load returns the load already running, which is why the scene
        // is built only once.
        Assert.Same(load, LoadingScreen.Load("Target"));
        var seen = new List<float>();
        while (LoadingScreen.IsLoading)
        {
            seen.Add(LoadingScreen.Progress);
            game.Step();
        }
        // With four loading frames progress grows by a quarter per step. The value 1 is missing
        // here because IsLoading turns false in the step that reaches it.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f }, seen);
        Assert.Equal(1f, LoadingScreen.Progress);
        Assert.Equal(1, builds);
        Assert.Equal("Target", Runtime.CurrentScene.Name);
    }
}
