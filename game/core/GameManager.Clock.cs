/*
 * Update reads the hour and whether the player is inside once, then passes them to helpers in a
 * fixed order. Lights and fog follow the hour, sound and screen frost follow the player's place,
 * and payouts, robber, bomber and power trips each fill their own timer with frame time. Much of
 * the state is shared with the rest of GameManager: WeatherChanged sets the rain flag that Rain
 * reads, DailyChanges draws the police hour, and ResetPlayerPosition empties the unstuck timer.
 * Flags such as fogisOpened make a tween start on a change instead of on every frame.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

// The per-frame step: the world follows the clock and the weather, and the random threats run on their timers.
public sealed partial class GameManager
{
    public Robber? robber;
    public Bomberman? bomberman;

    // the robber and the bomber roll on fixed periods; a negative reset lengthens the next wait
    const float MinerPayoutPeriod = 7f, RobberPeriod = 600f, BomberPeriod = 800f, PowerTripPeriod = 350f;
    const float UnstuckCooldown = 300f;

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        // Without a clock the hour reads 12, which leaves the lights as they are but lets the fog
        // open.
        int h = skyClock?.Hour ?? 12;
        bool inside = playerRay != null && playerRay.playerIsInside;

        LightsByHour(h);
        HeightFog(h);
        Ambience(inside, dt);
        PanelButtons();
        Rain(inside);
        if (globalCafeSmell < 0f) globalCafeSmell = 0f;
        MiningPayout(dt);
        RobberRoll(dt);
        BomberRoll(dt);
        PowerTrips(dt);
        electricWarningObj?.SetActive(!Powered() && inside && cafeIn);
        // Filled here and set to 0 by ResetPlayerPosition, which refuses to move the player until
        // it reaches the cooldown.
        if (resetplayerpostimer < UnstuckCooldown) resetplayerpostimer += dt;
        SkillCounters();
        PoliceInspection(h);
    }

    /// <summary>
    /// Hours outside both ranges change nothing, so lights switched on at 19 or 20 stay on
    /// overnight until 6.
    /// </summary>
    void LightsByHour(int h)
    {
        if (h == 19 || h == 20)
        {
            shaftCaster?.SetActive(false);
            StreetLights(on: true);
        }
        else if (h >= 6 && h <= 11)
        {
            shaftCaster?.SetActive(true);
            StreetLights(on: false);
        }
    }

    // the street-light manager switches once per change however often it is asked
    void StreetLights(bool on)
    {
        if (on) nightDayLightManager?.OpenAllStreetLight();
        else nightDayLightManager?.CloseAllStreetLight();
    }

    /// <summary>
    /// The flag flips together with the tween; without it the five-second fade would be started
    /// again on every frame of the range. Hours 17 to 19 and 0 to 6 keep the current fog.
    /// </summary>
    void HeightFog(int h)
    {
        if (h >= 20 && fogisOpened)
        {
            TweenHeightFog(0f);
            fogisOpened = false;
        }
        else if (h >= 7 && h <= 16 && !fogisOpened)
        {
            TweenHeightFog(1f);
            fogisOpened = true;
        }
    }

    void TweenHeightFog(float to)
    {
        // a new fog tween replaces a running one
        Tween.To(this, () => RenderSettings.HeightFogIntensity, v => RenderSettings.HeightFogIntensity = v, to, 5f, "heightfog")
            .SetEase(Ease.Linear);
    }

    void Ambience(bool inside, float dt)
    {
        if (skyClock == null) return;
        // volumeOffSet is the change per second, so a volume 0.5 away from its target at a rate of
        // 0.25 arrives after 2 s at any frame rate.
        float step = volumeOffSet * dt;
        skyClock.AmbientVolume = Mathf.MoveTowards(skyClock.AmbientVolume,
            inside ? playerInsideAmbientSfxVolume : playerOutsideAmbientSfxVolume, step);
        skyClock.WeatherVolume = Mathf.MoveTowards(skyClock.WeatherVolume,
            inside ? playerInsideWeatherSfxVolume : playerOutsideWeatherSfxVolume, step);
    }

    void Rain(bool inside)
    {
        if (rainy)
        {
            rainParticle?.SetActive(true);
            // The frost needs both rain and a player outside, so walking indoors fades it out
            // while the rain object stays active.
            if (!inside && !rainscreeneffecton) RainScreenEffectOn();
            else if (inside && rainscreeneffecton) RainScreenEffectOff();
        }
        else
        {
            rainParticle?.SetActive(false);
            if (rainscreeneffecton) RainScreenEffectOff();
        }
    }

    public void RainScreenEffectOn()
    {
        rainscreeneffecton = true;
        TweenFrost(0.4f);
    }

    public void RainScreenEffectOff()
    {
        rainscreeneffecton = false;
        TweenFrost(0f);
    }

    void TweenFrost(float to)
    {
        Tween.To(this, () => ScreenOverlays.FrostVignette, v => ScreenOverlays.FrostVignette = v, to, 3f, "frost").SetEase(Ease.Linear);
    }

    void MiningPayout(float dt)
    {
        if (minerEarnCoinTimer < MinerPayoutPeriod)
        {
            minerEarnCoinTimer += dt;
            return;
        }
        // Reset before the power check, so a cafe with too little mining power waits a whole
        // period before it is looked at again.
        minerEarnCoinTimer = 0f;
        float power = GetAllMiningPower();
        if (power < 1f) return;
        // A power of 1000 earns 0.0015 per payout, added to both stored totals.
        float earned = power * 0.0000015f;
        SaveStore.SetFloat("coinbtc", SaveStore.GetFloat("coinbtc") + earned);
        SaveStore.SetFloat("earnedbtcformining", SaveStore.GetFloat("earnedbtcformining") + earned);
    }

    internal void RobberRoll(float dt)
    {
        if (robberTimer < RobberPeriod)
        {
            robberTimer += dt;
            return;
        }
        // Counting up from -20 to -11 makes the next wait 611 to 620 s. The reset comes before the
        // day check, so a roll on an early day is used up, not postponed.
        robberTimer = GameRandom.IntInclusive(-20, -11);
        if (SkyDay < 3) return;
        float u = GameRandom.Value;
        // the thief skill makes the robber rarer: about one roll in five instead of one in two
        bool comes = SaveStore.GetString("skillthief") == "opened" ? u > 0.8f : u >= 0.45f;
        if (comes) robber?.StealItem();
    }

    internal void BomberRoll(float dt)
    {
        if (bomberTimer < BomberPeriod)
        {
            bomberTimer += dt;
            return;
        }
        // The next wait becomes 851 to 900 s, whether or not the bomber comes.
        bomberTimer = GameRandom.IntInclusive(-100, -51);
        bool comes;
        // Until the first bomber is completed, a roll succeeds about 40% of the time before day 6
        // and always from day 6 on. Afterwards it needs day 4 or later and still has only that 40%
        // chance.
        if (SaveStore.GetString("firstbomber") != "completed")
            comes = SkyDay >= 6 || GameRandom.Value >= 0.6f;
        else
            comes = SkyDay >= 4 && GameRandom.Value >= 0.6f;
        // the saboteur switch only hides the character; the run is tried either way
        if (comes) bomberman?.GoBomb();
    }

    internal void PowerTrips(float dt)
    {
        // The timer stands still during an outage, so time without power does not count towards
        // the next trip.
        if (!Powered()) return;
        if (electricalswitchtimer < PowerTripPeriod)
        {
            electricalswitchtimer += dt;
            return;
        }
        // the beggar's third quest fixes the wiring for good
        if (SaveStore.GetString("beggarquest3") == "completed") return;
        // Reached only while the quest is open; each full period then has an even chance of
        // tripping the switch.
        electricalswitchtimer = 0f;
        if (GameRandom.Value >= 0.5f) electricalSwitch?.SwitchClosed();
    }

    void PoliceInspection(int h)
    {
        // The call repeats on every frame from the drawn hour on, while the flag is set and until
        // the hour wraps at midnight. DailyChanges picks an hour from 17 to 21.
        if (policemanDay && h >= policemanTime) policeman?.ShopControl();
    }

    /// <summary>
    /// A scene without a mains switch counts as powered.
    /// </summary>
    bool Powered() => electricalSwitch == null || electricalSwitch.electric;

    /// <summary>
    /// The sky clock's day, not the day counter DailyChanges raises. Without a clock it is 0, which
    /// keeps the robber away.
    /// </summary>
    int SkyDay => skyClock?.Day ?? 0;

    /// <summary>Bound to the sky's weather-changed event.</summary>
    public void WeatherChanged()
    {
        // The zone's weather takes precedence over the clock's. Names must match the cases
        // exactly; an unknown or missing one leaves sun, rain flag and temperature untouched.
        string name = (weatherZone ?? skyClock)?.CurrentWeatherName ?? "";
        switch (name)
        {
            case "Clear Sky":
            case "Cloudy 1":
            case "Cloudy 2":
            case "Cloudy 3":
                Sun(true);
                rainy = false;
                break;
            case "Foggy":
                Sun(false);
                rainy = false;
                break;
            case "Heavy Rain":
            case "Light Rain":
                Sun(false);
                rainy = true;
                cafeTemperatureManager?.ChangeTempCold();
                break;
            case "Heavy Snow":
                Sun(false);
                cafeTemperatureManager?.ChangeTempCold();
                break;
            case "Light Snow":
            case "Storm":
                Sun(false);
                rainy = false;
                cafeTemperatureManager?.ChangeTempCold();
                break;
        }
    }

    void Sun(bool on)
    {
        if (directionalLight != null) directionalLight.Enabled = on;
    }

    /// <summary>Bound to the mains switch's power-off event: tables lose their ready state.</summary>
    public void ElectricClosed() => CheckAllTables();

    /// <summary>Bound to the mains switch's power-on event.</summary>
    public void ElectricOpened() => CheckAllTables();

    void CheckAllTables()
    {
        // Searches the whole scene, so it is tied to the power events and kept out of the
        // per-frame step.
        foreach (var table in SceneObject.Scene.FindObjectsOfType<TableController>()) table.CheckPcIsReady();
    }
}
