/*
 * Sorts whatever enters the door's trigger by looking for a Robber or a Civil on the collider's
 * object or its parents. A robber is dealt with first, then a civil passes through the runaway,
 * review and arrival steps in that order; the first two do not return, so one entry can run
 * several. The decisions rest on state that Civil keeps: nopayescape, reviewReason and myEnum.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe door's trigger volume: exposes runaways (sign, banner, alarm, bouncer), posts the reviews that passing
/// characters carry, and greets arriving customers with an emoji, a murmur and maybe some dirt.
/// </summary>
public sealed class CheckAIMoneyPayed : Component
{
    public SceneObject? aiNotPayedCanvasObj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsAlive) return;
        var gm = GameManager.Instance;
        var robber = other.SceneObject.GetComponentInParent<Robber>();
        if (robber != null)
        {
            // The alarm needs cardboard in plain view on the robber, while the bouncer is sent
            // after a robber with or without it.
            if (robber.cardboard != null && robber.cardboard.ActiveSelf && AlarmInstalled(gm)) gm!.homeAlarm!.PlayAlarmSFX();
            if (BouncerOnDuty(gm)) gm!.bouncer!.SetTarget(robber.Transform);
        }

        var civil = other.SceneObject.GetComponentInParent<Civil>();
        if (civil == null) return;

        if (civil.nopayescape)
        {
            aiNotPayedCanvasObj?.SetActive(true);
            // Civil's countdown stands still while this banner is inactive, so a runaway's seconds
            // start to run here and not at the counter.
            civil.noPayedObj?.SetActive(true);
            Invoke(nameof(closeCanvasObj), 4f);
            // The stored mark keeps this explanation to the first runaway of a save.
            if (SaveStore.GetString("customerescapeinfo") != "completed")
            {
                HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.CustomerRunsAway.Text, 4f);
                SaveStore.SetString("customerescapeinfo", "completed");
            }
            if (AlarmInstalled(gm)) gm!.homeAlarm!.PlayAlarmSFX();
            if (BouncerOnDuty(gm)) gm!.bouncer!.SetTarget(civil.Transform);
        }

        if (civil.reviewReason.Length > 0)
        {
            gm?.reviewManager?.SendReview(false, civil.reviewReason, 1f);
            // Emptied so that the same complaint is not posted again when the character next
            // crosses the door.
            civil.reviewReason = "";
            SaveStore.SetInt("entrepreneurialsoul", SaveStore.GetInt("entrepreneurialsoul") + GameRandom.IntInclusive(1, 2));
        }

        if (civil.myEnum != CivilEnum.Customer) return;
        if (GameRandom.Value > 0.4f) ArrivalEmoji(civil);
        civil.RandomMurmur(0.3f);
        var dirt = gm?.footstepsManager;
        if (dirt != null)
        {
            // Two separate draws: an arrival can bring footprints, trash, both or neither.
            if (GameRandom.Value >= 0.5f) StartCoroutine(dirt.PlayerEnteredCafeSpawnFootsteps());
            if (GameRandom.Value >= 0.5f) StartCoroutine(dirt.PlayerEnteredCafeSpawnTrash());
        }
    }

    static void ArrivalEmoji(Civil civil)
    {
        bool happy;
        // Picks what the mood is based on: temperature, the cafe's review score or pure chance.
        switch (GameRandom.IntInclusive(0, 2))
        {
            case 2:
                happy = GameRandom.Value > 0.5f;
                Log.Info("I showed emoji just a random");
                break;
            case 1:
                // A missing review panel counts as 0 points and so gives a sad emoji.
                happy = (GameManager.Instance?.reviewManager?.reviewPanel?.globalPoint ?? 0f) >= 3f;
                Log.Info("I showed emoji based cafe review point");
                break;
            default:
                var room = GameManager.Instance?.cafeTemperatureManager?.GetNearestTempatureRoom(civil.Transform);
                happy = room != null && IsComfortable(room.temp);
                Log.Info("I showed emoji based cafe tempature");
                break;
        }
        if (civil.emojies == null) return;
        if (happy) civil.emojies.OpenRandomHappyEmojies(-1);
        else civil.emojies.OpenRandomSadEmojies(-1);
    }

    /// <summary>The comfortable band: above 19 up to 29 degrees.</summary>
    public static bool IsComfortable(float t) => t > 19f && t <= 29f;

    /// <summary>
    /// True only when the manager and the alarm both exist, which is what lets callers use gm!
    /// after it.
    /// </summary>
    static bool AlarmInstalled(GameManager? gm) => gm?.homeAlarm != null && gm.homeAlarm.SceneObject.ActiveInHierarchy;

    static bool BouncerOnDuty(GameManager? gm) => gm?.bouncer != null && gm.bouncer.SceneObject.ActiveInHierarchy;

    public void closeCanvasObj() => aiNotPayedCanvasObj?.SetActive(false);
}
