using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The interface and event sounds of the whole game, played once on the manager's own source. Callers name the
/// clip by its field; the clips and lists come from the scene.
/// </summary>
public sealed class AudioManager : Component
{
    public AudioSource? mySource;

    public AudioClip? lightSwitchSfx;
    public AudioClip? inventorySlotDrop;
    public AudioClip? inventorySlotEnter;
    public AudioClip? inventoryPickup;
    public AudioClip? itemThrow;
    public AudioClip? buttonClick;
    public AudioClip? inventoryOpen;
    public AudioClip? inventoryClose;
    public AudioClip? dogBarking;
    public AudioClip? catMeow;
    public AudioClip? punchSfx;
    public AudioClip? fallingSfx;
    public AudioClip? cashsfx;
    public AudioClip? coinsfx;
    public AudioClip? batBreak;
    public AudioClip? closeMicro;
    public AudioClip? closeOven;
    public AudioClip? closeShelf;
    public AudioClip? closeDrawer;
    public AudioClip? closeFridge;
    public AudioClip? openDrawer;
    public AudioClip? openMicro;
    public AudioClip? openFridge;
    public AudioClip? openOven;
    public AudioClip? openShelf;
    public AudioClip? cashsfx2;
    public AudioClip? creditCardBeep;
    public AudioClip? dropBread;
    public AudioClip? pressToast;
    public AudioClip? toastEndSfx;
    public AudioClip? pourCoffee;
    public AudioClip? coinInsert;
    public AudioClip? thermobeep;
    public AudioClip? boxopensfx;
    public AudioClip? sweepSfx;
    public AudioClip? sweepSfx2;
    public AudioClip? digitalButton;
    public AudioClip? vendingSpawn;
    public AudioClip? machineButton;
    public AudioClip? cardrigSfx;
    public AudioClip? switchSfx;
    public AudioClip? chairscrapping;
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    public AudioClip? blackJackCardPlacement;
    public AudioClip? blackJackStart;
    public AudioClip? blackJackButtonClick;
    public AudioClip? blackJackYouLose;
    public AudioClip? blackJackYouWin;
    public AudioClip? cdromopen;
    public AudioClip? cdromclose;
    public AudioClip? missionCompleteSfx;
    public AudioClip? kawaiiStart;
    public AudioClip? kawaiiWin;
    public AudioClip? buttonclicksfx2;
    public AudioClip? buttonHoverClip;
    public AudioClip? tutorialComplete;
    public AudioClip? notification;
    public AudioClip? enterBed;
    public AudioClip? policeRunSfx;
    public AudioClip? explosion;
    public AudioClip? skillSuccess;
    public AudioClip? hookahsfx;
    public AudioClip? eat;
    public AudioClip? amongus;

    // callers pick one at random
    public List<AudioClip> buildSfxs = new();
    public List<AudioClip> impactSfxs = new();
    public List<AudioClip> manHurts = new();
    public List<AudioClip> femaleHurts = new();
    public List<AudioClip> manFight = new();
    public List<AudioClip> femaleFight = new();
    public List<AudioClip> hurtSfx = new();

    // one per running game: the slot lives in the engine context
    public static AudioManager? Instance
    {
        get => SceneSingleton<AudioManager>.Value;
        set => SceneSingleton<AudioManager>.Value = value;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> after <paramref name="delay"/> seconds of game time (at once for 0 or less).</summary>
    public void PlaySfx(AudioClip? clip, float volume, float delay) => StartCoroutine(PlaySfxRoutine(clip, volume, delay));

    public IEnumerator PlaySfxRoutine(AudioClip? clip, float volume, float delay)
    {
        // the first step runs inside PlaySfx, so no delay means this very call
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (clip != null && mySource != null && mySource.IsAlive) mySource.PlayOneShot(clip, volume);
    }
}
