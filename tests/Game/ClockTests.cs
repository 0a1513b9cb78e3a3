/*
 * Checks the rules the game manager applies each frame, on a scene whose sky clock stands still,
 * so the hour changes only where a test calls SetTime. A test sets up fields on the manager, sky,
 * ray or SaveStore, lets frames pass with Step or Run, then reads the result back from the same
 * places. Long periods are not played through: a timer is put at or just before its end. Random
 * outcomes are repeated many times and the share of hits is compared with the expected odds,
 * mostly through Rolls.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The per-frame step: sun shafts and fog by the hour, ambience, rain, the mining payout and the threat timers.</summary>
public sealed class ClockTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each case, so every theory row gets its own
    /// new game and no timer or saved key carries over.
    /// </summary>
    readonly ClockScene s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, false)]
    [InlineData(6, true)]
    [InlineData(11, true)]
    public void SunShaftsFollowTheHour(int hour, bool shown)
    {
        // The shaft starts in the opposite state, so the check passes only if the frame really
        // switched it.
        var shaft = s.Gm.shaftCaster = s.Panel("Shaft", shown: !shown);
        s.Sky.SetTime(hour, 30);
        s.Step();
        Assert.Equal(shown, shaft.ActiveSelf);

        // between those hours the last state stays
        foreach (int h in new[] { 12, 18, 21, 5 })
        {
            // These hours lie outside both switching ranges, so the shaft must keep what the first
            // hour gave it, whether that was shown or hidden.
            s.Sky.SetTime(h, 0);
            s.Step();
            Assert.Equal(shown, shaft.ActiveSelf);
        }
    }

    [Fact]
    public void HeightFogRisesByDayAndFallsAtNightOncePerChange()
    {
        // the scene starts at 08:00, so the fog comes up at once over 5 s
        Assert.True(s.Gm.fogisOpened);
        // Half of the 5 s rise gives about 0.5; the range leaves room for a frame or two.
        s.Game.Run(2.5f);
        Assert.InRange(RenderSettings.HeightFogIntensity, 0.4f, 0.6f);
        s.Game.Run(2.6f);
        Assert.Equal(1f, RenderSettings.HeightFogIntensity, 3);

        // 17:00 to 19:59 leaves it up; 20:00 brings it down
        s.Sky.SetTime(18, 0);
        s.Game.Run(1f);
        Assert.Equal(1f, RenderSettings.HeightFogIntensity, 3);
        // The fall takes as long as the rise, so 5.1 s is just enough to reach 0.
        s.Sky.SetTime(20, 0);
        s.Game.Run(5.1f);
        Assert.False(s.Gm.fogisOpened);
        Assert.Equal(0f, RenderSettings.HeightFogIntensity, 3);

        // past midnight the fog stays down until 07:00
        s.Sky.SetTime(3, 0);
        s.Game.Run(1f);
        Assert.False(s.Gm.fogisOpened);
        s.Sky.SetTime(7, 0);
        s.Step();
        Assert.True(s.Gm.fogisOpened);
    }

    [Fact]
    public void AmbienceEasesTowardsTheInsideOrOutsideLevelAndStopsOnIt()
    {
        var gm = s.Gm;
        (gm.playerInsideAmbientSfxVolume, gm.playerOutsideAmbientSfxVolume) = (0.2f, 0.9f);
        (gm.playerInsideWeatherSfxVolume, gm.playerOutsideWeatherSfxVolume) = (0.1f, 0.8f);
        // The offset is the change per second: from 1, one second inside gives 0.5 for both
        // volumes.
        gm.volumeOffSet = 0.5f;
        s.Sky.AmbientVolume = s.Sky.WeatherVolume = 1f;

        s.Ray.playerIsInside = true;
        s.Game.Run(1f);
        Assert.Equal(0.5f, s.Sky.AmbientVolume, 2);
        Assert.Equal(0.5f, s.Sky.WeatherVolume, 2);
        // The volumes need only 0.6 s and 0.8 s more. The rest of the time shows that they stay on
        // their levels, which is why these checks allow no tolerance.
        s.Game.Run(2f);
        Assert.Equal(0.2f, s.Sky.AmbientVolume);
        Assert.Equal(0.1f, s.Sky.WeatherVolume);

        s.Ray.playerIsInside = false;
        // Rising works at the same rate: 0.2 + 0.5 s * 0.5 = 0.45.
        s.Game.Run(0.5f);
        Assert.Equal(0.45f, s.Sky.AmbientVolume, 2);
        s.Game.Run(2f);
        Assert.Equal(0.9f, s.Sky.AmbientVolume);
        Assert.Equal(0.8f, s.Sky.WeatherVolume);
    }

    [Theory]
    [InlineData("Clear Sky", true, false, false)]
    [InlineData("Cloudy 3", true, false, false)]
    [InlineData("Foggy", false, false, false)]
    [InlineData("Heavy Rain", false, true, true)]
    [InlineData("Light Rain", false, true, true)]
    [InlineData("Light Snow", false, false, true)]
    [InlineData("Storm", false, false, true)]
    public void WeatherSetsTheSunTheRainAndTheColdByPresetName(string weather, bool sun, bool rainy, bool cold)
    {
        // the event comes only with a change of the active weather
        s.Sky.SetWeather(weather == "Foggy" ? "Cloudy 1" : "Foggy");
        var temperature = s.Gm.cafeTemperatureManager!;
        // 99 lies far outside the 10 to 21 that cold weather gives, so it tells a temperature left
        // alone from one newly set.
        temperature.globalTemp = 99;
        // Starting from the opposite value proves that dry presets clear the flag, as well as that
        // rain sets it.
        s.Gm.rainy = !rainy;
        s.Sky.SetWeather(weather);

        Assert.Equal(sun, s.Gm.directionalLight!.Enabled);
        Assert.Equal(rainy, s.Gm.rainy);
        if (cold) Assert.InRange(temperature.globalTemp, 10, 21);
        else Assert.Equal(99, temperature.globalTemp);
    }

    [Fact]
    public void RainAndItsFrostFollowThePlayerAndTheWeather()
    {
        var rain = s.Gm.rainParticle = s.Panel("Rain", shown: false);
        s.Sky.SetWeather("Heavy Rain");
        s.Step();
        Assert.True(rain.ActiveSelf);
        Assert.True(s.Gm.rainscreeneffecton);
        // The frost eases in over time, so the test waits about 3 s before it expects the full
        // 0.4.
        s.Game.Run(3.1f);
        Assert.Equal(0.4f, ScreenOverlays.FrostVignette, 3);

        // inside, the frost goes; the rain keeps falling
        s.Ray.playerIsInside = true;
        s.Game.Run(3.1f);
        Assert.Equal(0f, ScreenOverlays.FrostVignette, 3);
        Assert.True(rain.ActiveSelf);
        // Going out again brings the frost back to 0.4, so that the snow checks below start from
        // full frost.
        s.Ray.playerIsInside = false;
        s.Game.Run(3.1f);

        // heavy snow after heavy rain leaves the rain as it was; light snow stops it
        s.Sky.SetWeather("Heavy Snow");
        s.Step();
        Assert.True(rain.ActiveSelf);
        // Only one frame has passed, yet the frost is checked again after the long wait for light
        // snow, where it must have gone.
        Assert.Equal(0.4f, ScreenOverlays.FrostVignette, 3);
        s.Sky.SetWeather("Light Snow");
        s.Game.Run(3.1f);
        Assert.False(rain.ActiveSelf);
        Assert.False(s.Gm.rainscreeneffecton);
        Assert.Equal(0f, ScreenOverlays.FrostVignette, 3);
    }

    [Fact]
    public void MiningPaysEverySevenSecondsOnlyWithPower()
    {
        // each period starts just before its end rather than being played through
        s.Gm.minerEarnCoinTimer = 6.5f;
        s.Game.Run(1f);
        Assert.True(s.Gm.minerEarnCoinTimer < 0.6f);
        Assert.False(SaveStore.HasKey("coinbtc"));
        Assert.False(SaveStore.HasKey("earnedbtcformining"));

        var miner = new SceneObject("Miner", s.Game.Scene).AddComponent<BtcMiner>();
        miner.minerisWorking = true;
        // The running total starts at 1 to show that the payout is added to it, while coinbtc has
        // no key yet and counts from 0.
        SaveStore.SetFloat("earnedbtcformining", 1f);
        s.Gm.minerEarnCoinTimer = 6f;
        // 6.9 s is still short of the period, and the next 0.2 s crosses it.
        s.Game.Run(0.9f);
        Assert.False(SaveStore.HasKey("coinbtc"));
        s.Game.Run(0.2f);
        // The payout is 0.000112875, so it needs nine decimals. The total near 1 is compared to
        // six, because a float is that much coarser there.
        Assert.Equal(75.25f * 0.0000015f, SaveStore.GetFloat("coinbtc"), 9);
        Assert.Equal(1f + 75.25f * 0.0000015f, SaveStore.GetFloat("earnedbtcformining"), 6);
        Assert.True(s.Gm.minerEarnCoinTimer < 0.1f);
    }

    /// <summary>
    /// Runs many rolls of one timer put at its period: the roll itself in a loop, and the last one in a frame as the
    /// game runs it. The share that sent the character.
    /// </summary>
    double Rolls(Action atPeriod, Action<float> roll, Func<bool> sent, Action reset, int rolls = 1500)
    {
        // With 1500 rolls the share strays by about 0.013 (one standard deviation) at odds near
        // one half, so the callers' margin of 0.05 is nearly four times that.
        int hits = 0;
        for (int i = 0; i < rolls; i++)
        {
            // The timer must be set again for each roll, because a roll moves it back.
            atPeriod();
            if (i == rolls - 1) s.Step();
            else roll(TestGame.Delta);
            // The result is read before reset, which clears the very field that sent looks at.
            if (sent()) hits++;
            reset();
        }
        return hits / (double)rolls;
    }

    [Theory]
    [InlineData(2, false, 0.0)]
    [InlineData(3, false, 0.55)]
    [InlineData(3, true, 0.2)]
    public void TheRobberComesFromSkyDayThreeLessOftenWithTheThiefSkill(int skyDay, bool thief, double share)
    {
        s.OpenGarageDoor();
        s.Sky.Day = skyDay;
        if (thief) SaveStore.SetString("skillthief", "opened");
        var robber = s.Gm.robber!;
        // A target table means the robber was sent. The reset takes it away and puts him back on
        // patrol, so each roll finds him free.
        double got = Rolls(() => s.Gm.robberTimer = 600f, s.Gm.RobberRoll, () => robber.targetTable != null,
            () => { robber.targetTable = null; robber.patrolling = true; });
        Assert.InRange(got, share - 0.05, share + 0.05);
        // A roll leaves the timer below zero, so the next one comes more than 10 s later than the
        // plain 600 s period.
        Assert.InRange(s.Gm.robberTimer, -20f, -10.9f);
    }

    [Theory]
    [InlineData(5, false, 0.4)]
    [InlineData(6, false, 1.0)]
    [InlineData(3, true, 0.0)]
    [InlineData(4, true, 0.4)]
    public void TheBomberComesByTheSkyDayAndWhetherHeHasComeBefore(int skyDay, bool cameBefore, double share)
    {
        // A closed door keeps him from running at all, which would make every share 0.
        s.OpenGarageDoor();
        s.Sky.Day = skyDay;
        var bomber = s.Gm.bomberman!;
        void Reset()
        {
            bomber.targetTable = null;
            if (cameBefore) SaveStore.SetString("firstbomber", "completed");
            else SaveStore.DeleteKey("firstbomber");
        }
        // The first roll needs the right saved mark too. Later resets restore it, so a run that
        // changes the mark does not alter the odds of the next roll.
        Reset();
        double got = Rolls(() => s.Gm.bomberTimer = 800f, s.Gm.BomberRoll, () => bomber.targetTable != null, Reset);
        Assert.InRange(got, share - 0.05, share + 0.05);
        Assert.InRange(s.Gm.bomberTimer, -100f, -50.9f);
    }

    [Fact]
    public void TheBomberDoesNotRunWithTheGarageDoorClosedAndStaysUnmarked()
    {
        // Day 6 without an earlier visit would send him for certain, so only the closed door can
        // explain that he stays.
        s.Sky.Day = 6;
        s.Gm.bomberTimer = 800f;
        s.Step();
        Assert.Null(s.Gm.bomberman!.targetTable);
        Assert.False(SaveStore.HasKey("firstbomber"));
        // The period is used up even though nobody ran.
        Assert.True(s.Gm.bomberTimer < 0f);
    }

    [Fact]
    public void PowerTripsHalfTheTimeUntilTheBeggarsThirdQuestAndTheWarningShowsInsideTheCafe()
    {
        var mains = s.Gm.electricalSwitch!;
        var warning = s.Gm.electricWarningObj = s.Panel("Warning", shown: false);
        int trips = 0;
        for (int i = 0; i < 1000; i++)
        {
            s.Gm.electricalswitchtimer = 350f;
            // the trip itself in a loop, the last one in a frame as the game runs it
            if (i == 999) s.Step();
            else s.Gm.PowerTrips(TestGame.Delta);
            // Power is restored after each trip, since the timer does not run without it and the
            // next roll must start with the mains on.
            if (!mains.electric) { trips++; mains.Unlock(); mains.SwitchOpened(); mains.Unlock(); }
        }
        // At even odds 1000 rolls give 500 trips with a standard deviation of about 16, so 50
        // either way is a little over three of them.
        Assert.InRange(trips, 450, 550);

        // with the power off the timer stands still, and the sign shows only inside the cafe area
        mains.SwitchClosed();
        // A running timer would read about 101 after the second below.
        s.Gm.electricalswitchtimer = 100f;
        s.Ray.playerIsInside = true;
        s.Gm.CafeIn();
        s.Game.Run(1f);
        Assert.Equal(100f, s.Gm.electricalswitchtimer);
        Assert.True(warning.ActiveSelf);
        s.Gm.CafeExit();
        s.Step();
        Assert.False(warning.ActiveSelf);
        mains.Unlock();
        mains.SwitchOpened();
        // Inside once more but with power, the sign stays hidden, so being in the cafe is not
        // enough to show it.
        s.Gm.CafeIn();
        s.Step();
        Assert.False(warning.ActiveSelf);

        // the fixed wiring never trips and the timer is no longer set back
        SaveStore.SetString("beggarquest3", "completed");
        // At the earlier odds of one half, 200 rolls without a trip would be all but impossible.
        for (int i = 0; i < 200; i++)
        {
            s.Gm.electricalswitchtimer = 350f;
            if (i == 199) s.Step();
            else s.Gm.PowerTrips(TestGame.Delta);
            Assert.True(mains.electric);
        }
        // The last pass was a whole frame, so the exact 350 shows that not even the frame's time
        // was added.
        Assert.Equal(350f, s.Gm.electricalswitchtimer);
    }

    [Fact]
    public void ThePoliceSetOffAtTheirHourOnceTheGarageDoorIsOpen()
    {
        var police = s.Gm.policeman!;
        s.Gm.policemanDay = true;
        s.Gm.policemanTime = 18;
        // The door is open one minute early, so only the hour holds the police back.
        s.Sky.SetTime(17, 59);
        s.OpenGarageDoor();
        s.Step();
        Assert.False(police.inspecting);

        s.OpenGarageDoor(false);
        s.Sky.SetTime(18, 0);
        // Now the hour is right and the door is shut: the visit stays pending instead of being
        // dropped.
        s.Step(5);
        Assert.True(s.Gm.policemanDay);
        s.OpenGarageDoor();
        s.Step();
        Assert.True(police.inspecting);
        // Setting off uses up the flag, so the same visit does not start twice.
        Assert.False(s.Gm.policemanDay);
    }

    [Fact]
    public void TimersSmellAndCountersFollowEachFrameAndStandStillWhilePaused()
    {
        // A smell below zero is raised to 0 by the frame.
        s.Gm.globalCafeSmell = -5f;
        s.Gm.totalunusedabilitypoint = 3;
        SaveStore.SetInt("entrepreneurialsoul", 42);
        s.Gm.skillCounText = new SceneObject("Soul", s.Game.Scene).AddComponent<Quillmere.Engine.Text>();
        s.Gm.totalunusedabilitypointTxt = new SceneObject("Points", s.Game.Scene).AddComponent<Quillmere.Engine.Text>();
        float robber = s.Gm.robberTimer, reset = s.Gm.resetplayerpostimer;
        s.Game.Run(1f);
        Assert.Equal(0f, s.Gm.globalCafeSmell);
        Assert.Equal("42", s.Gm.skillCounText.Value);
        Assert.Equal("3", s.Gm.totalunusedabilitypointTxt.Value);
        Assert.Equal(robber + 1f, s.Gm.robberTimer, 2);
        Assert.Equal(reset + 1f, s.Gm.resetplayerpostimer, 2);

        s.Press("ESC");
        Assert.True(s.Gm.gamePaused);
        // The value is read after the pause began, because the press itself runs frames.
        robber = s.Gm.robberTimer;
        s.Game.Run(5f);
        // Exact equality: five paused seconds may not add a single frame.
        Assert.Equal(robber, s.Gm.robberTimer);
    }
}
