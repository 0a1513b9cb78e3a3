using System.Collections;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

// Health and the three need stats: a hit, the knock-out at zero health (wakes at the hospital, saves nothing),
// the pass-out at zero energy (ends the day and saves, wakes at home) and sleeping in the bed.
public sealed partial class PlayerRay
{
    /// <summary>A hit by a town character.</summary>
    public void Damage(int _damage)
    {
        if (health > 0f)
        {
            health -= _damage;
            var audio = AudioManager.Instance;
            if (audio != null && audio.manHurts.Count > 0) audio.PlaySfx(GameRandom.Pick(audio.manHurts), 0.5f, 0f);
            healtBarImage?.TweenFillAmount(health * 0.01f, 0.4f).SetEase(Ease.InOutBack);
            gameCanvas?.OpenHealthBar();
            CancelInvoke(nameof(closehealthbar));
            Invoke(nameof(closehealthbar), 15f);

            if (!SkillOpened("skillcheeky"))
            {
                int m = SkillOpened("skilltranied2") ? 10 : SkillOpened("skilltranied") ? 15 : 20;
                energy -= GameRandom.IntInclusive(m, m + 9);
                if (energy < 0f) energy = 0f;
            }

            if (health <= 0f) StartCoroutine(Falling());
            CameraShake(false);
        }
        StandUpFromComputer(chairSound: true);
    }

    public void UpdateHealthBar() => healtBarImage?.TweenFillAmount(health * 0.01f, 0.4f).SetEase(Ease.InOutBack);

    public void closehealthbar() => gameCanvas?.CloseHealthBar();

    public void closegamestats() => gameCanvas?.CloseStats();

    public void CameraShake(bool deadShake)
    {
        var cam = playerCamera?.Transform;
        if (cam == null) return;
        if (deadShake)
        {
            cam.TweenShakePosition(1f, 0.5f, 200, 40f, true);
            cam.TweenShakeRotation(1f, 20f, 200, 40f, true);
        }
        else
        {
            cam.TweenShakePosition(0.4f, 0.2f, 100, 20f, true);
            cam.TweenShakeRotation(0.4f, 10f, 100, 20f, true);
        }
    }

    /// <summary>The knock-out at zero health: the player wakes at the hospital point; nothing is saved.</summary>
    public IEnumerator Falling()
    {
        FallDown();
        yield return new WaitForSeconds(0.7f);
        Sfx(AudioManager.Instance?.fallingSfx, 0.5f);
        yield return new WaitForSeconds(0.3f);
        fallingTxt?.SetActive(true);
        statEnergy = 100f;
        statSleep = 100f;
        yield return new WaitForSeconds(2f);

        StandUpFromComputer(chairSound: true);
        GetUp();
        fader?.TweenFade(0f, 2f);
        PlayerPositionReset();
        health = 100f;
        UpdateHealthBar();
        gameCanvas?.OpenHealthBar();
        CancelInvoke(nameof(closehealthbar));
        Invoke(nameof(closehealthbar), 10f);
        ExitComputerCompleted();
        yield return new WaitForSeconds(0.5f);

        CameraAnimator(false);
        freezed = false;
        falling = false;
    }

    /// <summary>The pass-out at zero energy: ends the day and saves, and the player wakes at home.</summary>
    public IEnumerator FallingEnergyZero()
    {
        FallDown();
        yield return new WaitForSeconds(0.7f);
        Sfx(AudioManager.Instance?.fallingSfx, 0.5f);
        yield return new WaitForSeconds(0.3f);
        fallingTxt?.SetActive(true);
        statEnergy = GameRandom.IntInclusive(70, 79);
        statSleep = GameRandom.IntInclusive(70, 79);
        yield return new WaitForSeconds(2f);

        StandUpFromComputer(chairSound: true);
        if (playerEnterHouseEvents != null)
        {
            playerEnterHouseEvents.myevents.Invoke();
            playerEnterHouseEvents.PlayerExitCafe();
        }
        var gm = GameManager.Instance;
        SaveManager.Instance?.SleepingChanges();
        if (gm != null) gm.charactersleepTimer = 0;
        GetUp();
        CheckCurrentEvent();
        if (gm?.homeResetPosition != null) MoveTo(gm.homeResetPosition.Position);
        gm?.positionResetEvent?.CheckSpecificEvent();
        gameCanvas?.OpenStats();
        CancelInvoke(nameof(closegamestats));
        Invoke(nameof(closegamestats), 10f);
        ExitComputerCompleted();
        yield return new WaitForSeconds(0.5f);

        CameraAnimator(false);
        freezed = false;
        falling = false;
        energyfalling = false;
        yield return new WaitForSeconds(1.5f);
        fader?.TweenFade(0f, 2f);
    }

    /// <summary>Sleeping in the bed: the day ends and is saved, then the stats are full again.</summary>
    public IEnumerator OpenFreeze()
    {
        fader?.TweenFade(1f, 1.5f);
        yield return new WaitForSeconds(1f);
        sleepingObj?.SetActive(true);
        yield return new WaitForSeconds(1f);
        // filled before the save, so a game continued from it starts rested too
        statEnergy = 100f;
        statSleep = 100f;
        SaveManager.Instance?.SleepingChanges();
        yield return new WaitForSeconds(1f);
        sleepingObj?.SetActive(false);
        fader?.TweenFade(0f, 1.5f);
        freezed = false;
        var gm = GameManager.Instance;
        if (gm != null) gm.charactersleepTimer = 0;
    }

    /// <summary>Closes the seat or panel the player is in.</summary>
    public void CheckCurrentEvent()
    {
        var gm = GameManager.Instance;
        if (stripClubSitCameraParent != null && stripClubSitCameraParent.ActiveInHierarchy)
        {
            stripClubSitCameraParent.SetActive(false);
            freezed = false;
            if (playerCamera != null) playerCamera.Enabled = true;
            stripClubSitInfo?.Transform.TweenScale(0f, 0.5f).SetEase(Ease.OutBack);
            specialDanceBuyed = false;
        }
        if (blackjackSitCameraParent != null && blackjackSitCameraParent.ActiveInHierarchy)
        {
            blackjackSitCameraParent.SetActive(false);
            blackjackCanvas?.SetActive(false);
            freezed = false;
            if (playerCamera != null) playerCamera.Enabled = true;
        }
        CloseSellPanel();
        StandUpFromComputer(chairSound: false);
        var family = gm?.familyManager;
        if (family?.familyPanel != null && family.familyPanel.ActiveInHierarchy)
        {
            family.familyPanel.SetActive(false);
            family.wifePanel?.SetActive(false);
            family.childPanel?.SetActive(false);
        }
    }

    /// <summary>The position reset's move to the hospital point.</summary>
    public void PlayerPositionReset()
    {
        var point = GameManager.Instance?.hospitalPoint;
        if (point != null) MoveTo(point.Position);
    }

    // After the ray: the energy stat used up starts the pass-out once.
    void PassOutCheck()
    {
        if (statEnergy > 0f || energyfalling) return;
        StartCoroutine(FallingEnergyZero());
        CameraShake(false);
        energyfalling = true;
    }

    // the first moment of a knock-out or pass-out: the screen goes black and the hands drop
    void FallDown()
    {
        // the player wakes free, so nothing may stay open in front of the view
        GameManager.Instance?.ClosePlayerPanels();
        var audio = AudioManager.Instance;
        if (audio != null && audio.manHurts.Count > 0) audio.PlaySfx(GameRandom.Pick(audio.manHurts), 0.5f, 0f);
        falling = true;
        freezed = true;
        fader?.TweenFade(1f, 1.5f);
        CameraShake(true);
        CameraAnimator(true);
        foreach (var fist in allPunch) if (fist.Alive()) fist.SceneObject.SetActive(false);
        playerHand?.SetActive(false);
        allItemParent?.SetActive(false);
    }

    void GetUp()
    {
        playerHand?.SetActive(true);
        allItemParent?.SetActive(true);
        // the fall switched the fists off; awake they can punch again
        foreach (var fist in allPunch) if (fist.Alive()) fist.SceneObject.SetActive(true);
        var anim = playerCamera?.GetComponent<Animator>();
        anim?.SetBool("dead", false);
        if (playerCamera != null)
        {
            Tween.Kill(playerCamera.Transform);
            playerCamera.Transform.LocalPosition = Vector3.Zero;
            playerCamera.Transform.LocalEulerAngles = Vector3.Zero;
        }
        fallingTxt?.SetActive(false);
    }

    void CameraAnimator(bool dead)
    {
        var anim = playerCamera?.GetComponent<Animator>();
        if (anim == null) return;
        if (dead)
        {
            anim.Enabled = true;
            anim.SetBool("dead", true);
        }
        else
        {
            anim.Enabled = false;
        }
    }

    // the character controller keeps its own notion of where it stands; moving the transform is the teleport
    void MoveTo(Vector3 position) => Transform.Position = position;

    /// <summary>Seated at the desk computer and settled in its chair: the player stands up.</summary>
    void StandUpFromComputer(bool chairSound)
    {
        var pc = currentPlayerComputer;
        if (pc == null || !pc.IsAlive || !pc.enterCompleted) return;
        pc.ExitComputer();
        currentPlayerComputer = null;
        if (chairSound) Sfx(AudioManager.Instance?.chairscrapping, 0.25f, 0.5f);
    }

    void CloseSellPanel()
    {
        var gm = GameManager.Instance;
        var panel = gm?.sellableItemPanel;
        if (gm == null || panel == null || !panel.IsAlive || !panel.ActiveInHierarchy || !freezed) return;
        panel.Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack).OnComplete(gm.closesetactive);
        freezed = false;
    }
}
