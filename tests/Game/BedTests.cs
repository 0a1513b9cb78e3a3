/*
 * Puts the player beside the bed in the main scene, presses interact and checks what sleeping
 * changes. Start and StandAtBed prepare the scene, and each test then sets charactersleepTimer,
 * the hours awake on which the bed decides. A refusal only shows a notice, while an accepted sleep
 * freezes the player, covers the screen for a while, and then advances the day, refills the stats
 * and saves. The last part disposes the game and loads the save in a fresh process, so only the
 * store can carry the values over.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Sleeping in the home's bed in the real game scene: the day ends only after ten hours awake.</summary>
public class BedTests
{
    /// <summary>
    /// Begins from a new game. The player is unfrozen by hand so that movement and the interact
    /// press work, and ten steps let the scene settle first.
    /// </summary>
    internal static (TestGame game, GameManager gm, PlayerRay ray) Start(GameStateSandbox sandbox)
    {
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        var ray = gm.playerRay!;
        ray.freezed = false;
        game.Step(10);
        return (game, gm, ray);
    }

    // beside the bed, looking down at it
    static void StandAtBed(TestGame game, PlayerRay ray)
    {
        var bed = GameObjectNamed(game, "Bed");
        ray.Transform.Position = bed.Transform.Position + new Vector3(1.4f, 0f, 0.4f);
        game.Step(2);
        var cam = ray.GetComponentInChildren<CameraController>()!;
        // Sets the wanted angles and not the camera's rotation; the run that follows gives the
        // camera time to turn to them.
        cam.m_desiredYaw = -90f;
        cam.m_desiredPitch = 40f;
        game.Run(1.5f);
    }

    /// <summary>
    /// Single throws when no item or more than one has the name, so the scene must contain just one
    /// such item.
    /// </summary>
    internal static SceneObject GameObjectNamed(TestGame game, string name) =>
        game.Scene.FindObjectsOfType<ItemInfo>().Single(i => i.SceneObject.Name == name).SceneObject;

    /// <summary>
    /// The notice shows ten minus the hours awake: 10 - 7 = 3 and 10 - 9 = 1.
    /// </summary>
    [Theory]
    [InlineData(7, "Hour you should wait to sleep: 3")]
    [InlineData(9, "Hour you should wait to sleep: 1")]
    public void The_bed_refuses_before_ten_hours_awake_with_a_two_second_notice(int awake, string notice)
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = Start(sandbox);
        StandAtBed(game, ray);
        Assert.Equal("bed", ray.itemInfo?.itemTag);
        Assert.Equal("Press to sleep!", BottomInfoManager.Instance!.bottomInfoTxt!.Value);

        // Set right before the press, so time that passed while the player was being placed can't
        // change it.
        gm.charactersleepTimer = awake;
        int day = gm.day;
        game.Press("interact");
        var header = HeaderInfoManager.Instance!;
        Assert.Equal(notice, header.shownText);
        Assert.False(ray.freezed);
        // Longer than the two seconds of the notice, which leaves it time to close.
        game.Run(2.6f);
        Assert.False(header.isOpen);
        Assert.Equal(day, gm.day);
        Assert.NotEqual("saved", SaveStore.GetString("gamesaved"));
    }

    [Fact]
    public void After_ten_hours_sleeping_ends_the_day_and_saves_the_rested_stats_a_continued_game_gets_back()
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = Start(sandbox);
        StandAtBed(game, ray);
        // Ten is the lowest value that lets the player sleep; the other test shows that nine is
        // refused.
        gm.charactersleepTimer = 10;
        // Both stats start well below 100, so the full values later can only come from the sleep.
        ray.statEnergy = 35f;
        ray.statSleep = 20f;
        int day = gm.day;
        var at = ray.Transform.Position;

        game.Press("interact");
        Assert.True(ray.freezed);
        // Halfway through: after 1.5 s the sleeping cover is up but nothing is saved. The day must
        // have ended by 3.1 s.
        game.Run(1.5f);
        Assert.True(ray.sleepingObj!.ActiveSelf);
        Assert.NotEqual("saved", SaveStore.GetString("gamesaved"));

        game.Run(1.6f);
        Assert.Equal(day + 1, gm.day);
        Assert.Equal("saved", SaveStore.GetString("gamesaved"));
        Assert.Equal(100f, ray.statEnergy);
        Assert.Equal(100f, ray.statSleep);
        Assert.Equal(0, gm.charactersleepTimer);
        Assert.False(ray.freezed);
        Assert.False(ray.sleepingObj.ActiveSelf);
        Assert.True(Vector3.Distance(at, ray.Transform.Position) < 0.3f);   // wakes where the player lay down

        // the file holds the rested player: a fresh process continues with full energy and sleep bars
        game.Dispose();
        sandbox.NewProcess();
        // Read from the store before a scene starts, so a wrong save shows here and is not
        // mistaken for a fault in loading.
        Assert.Equal(100f, SaveStore.GetFloat("playerstatenergy"));
        Assert.Equal(100f, SaveStore.GetFloat("playerstatsleep"));
        var (next, nextGm, _) = GameStateSandbox.StartMainScene();
        using (next)
        {
            // Gives the scene time to load the saved values into the player and the bar.
            next.Run(1f);
            Assert.Equal(day + 1, nextGm.day);
            Assert.Equal(100f, nextGm.playerRay!.statEnergy);
            Assert.Equal(100f, nextGm.playerRay.statSleep);
            // The bar runs from 0 to 1, so a stat of 100 fills it completely.
            Assert.Equal(1f, nextGm.playerRay.sleepbarImage!.FillAmount);
        }
    }
}
