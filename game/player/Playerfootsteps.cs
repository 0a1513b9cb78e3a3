/*
 * Plays a step sound and breathing from the controller's speed, with coroutines and delayed calls
 * that re-arm bool gates. Update starts a step when walkSFX is open, and FootstepsSFX opens it
 * again after a pause that depends on the pace. Breathing begins after a two-second wait while
 * running at 80 energy or less, repeats every breathDelay, and ends with a closing sound when the
 * run stops. Both kinds of step find their clips through CastGround, which stores the ground's tag
 * in groundName.
 */
using System.Collections;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Footsteps by the surface under the player (or the rain outside), and breathing on a breathless run.</summary>
public sealed class Playerfootsteps : Component
{
    public FirstPersonController? fpsController;
    public AudioSource? mySource;
    public List<AudioClip> breathSFX = new();
    public List<AudioClip> asphaltSFX = new();
    public List<AudioClip> concreteSFX = new();
    public List<AudioClip> dirtSFX = new();
    public List<AudioClip> metalSFX = new();
    public List<AudioClip> waterSFX = new();
    public List<AudioClip> woodSFX = new();
    public float runDelay;
    public float walkDelay;
    public float walkSoundVolume;
    public float runSoundVolume;
    public float asphaltSfxWalk;
    public float asphaltSfxRun;
    public float breathDelay;
    public float breathVolume;
    /// <summary>
    /// True when the next step may start; closed before the coroutine begins, or a new one would
    /// start every frame.
    /// </summary>
    public bool walkSFX = true;
    public Transform? playerRay;
    public PlayerRay? playerRaySc;
    public string groundName = "";
    public GameManager? gameManager;
    public bool breathSFXB = true;
    public AudioClip? breathStoppedSfx;
    /// <summary>
    /// Set once a breath has played on a run, so the closing sound is considered only after audible
    /// breathing.
    /// </summary>
    public bool stopped;
    public bool breathStopped = true;
    public bool firstWait = true;
    public bool firstwaitcaller = true;

    protected override void Update()
    {
        var fps = fpsController;
        // In the air or against a wall nothing new starts, breathing included; sounds and timers
        // already under way go on.
        if (fps == null || !fps.m_isGrounded || fps.m_hitWall) return;

        if (fps.m_currentSpeed >= 0.4f && walkSFX)
        {
            walkSFX = false;
            StartCoroutine(FootstepsSFX());
        }

        float energy = playerRaySc?.energy ?? 100f;
        if (fps.m_currentSpeed == fps.runSpeed)
        {
            if (energy <= 80f && breathSFXB)
            {
                // The first tired frame only starts the two-second timer, and firstwaitcaller
                // keeps later frames from starting more.
                if (!firstWait)
                {
                    breathSFXB = false;
                    StartCoroutine(BreathSFX());
                    stopped = true;
                }
                else if (firstwaitcaller)
                {
                    Invoke(nameof(FirstWaitSetTrue), 2f);
                    firstwaitcaller = false;
                }
            }
        }
        else if (stopped)
        {
            stopped = false;
            if (energy <= 80f && breathStopped)
            {
                // The next tired run must wait its two seconds again, and the closing sound is
                // locked out for five.
                firstWait = true;
                Invoke(nameof(breathstopped), 0.5f);
                breathStopped = false;
                Invoke(nameof(BreathStoppedOpener), 5f);
            }
        }
    }

    /// <summary>
    /// Ends the wait by setting firstWait to false, whatever the name says, and lets a later wait
    /// start its own timer.
    /// </summary>
    public void FirstWaitSetTrue()
    {
        firstWait = false;
        firstwaitcaller = true;
    }

    public void BreathStoppedOpener() => breathStopped = true;

    public void breathstopped() => mySource?.PlayOneShot(breathStoppedSfx, breathVolume * 2f);

    IEnumerator FootstepsSFX()
    {
        var fps = fpsController!;
        // The result is not needed: on a miss groundName keeps the last surface, and the empty
        // starting name falls to concrete.
        CastGround();

        // The pace is fixed before the pause, so a change of speed affects the next step. A speed
        // that is neither walk nor run uses the walking volume and twice the delay: a walkDelay of
        // 0.5 gives 1 second.
        bool walk = fps.m_currentSpeed == fps.walkSpeed;
        bool run = !walk && fps.m_currentSpeed == fps.runSpeed;

        if (fps.m_inAirTimer < 0.2f)
        {
            bool rainOutside = gameManager != null && gameManager.rainy && !(playerRaySc?.playerIsInside ?? false);
            var clips = rainOutside ? waterSFX : ClipsFor(groundName);
            bool asphalt = !rainOutside && groundName == "Asphalt";
            float volume = walk ? (asphalt ? asphaltSfxWalk : walkSoundVolume)
                : run ? (asphalt ? asphaltSfxRun : runSoundVolume)
                : walkSoundVolume;
            PlayOne(clips, volume);
        }

        yield return new WaitForSeconds(walk ? walkDelay : run ? runDelay : 2f * walkDelay);
        walkSFX = true;
    }

    IEnumerator BreathSFX()
    {
        PlayOne(breathSFX, breathVolume);
        yield return new WaitForSeconds(breathDelay);
        breathSFXB = true;
    }

    /// <summary>A short series of steps, as when the player sits down or stands up.</summary>
    public IEnumerator GiveMeAFootstepSRoutine(int _count, float delay, float firstDelay)
    {
        // The first step comes after both delays: with firstDelay 1 and delay 0.4, three steps
        // fall at 1.4, 1.8 and 2.2 seconds. A step with no ground below is skipped but still
        // counted.
        yield return new WaitForSeconds(firstDelay);
        for (int i = 0; i < _count; i++)
        {
            yield return new WaitForSeconds(delay);
            if (!CastGround()) continue;
            PlayOne(ClipsFor(groundName), groundName == "Asphalt" ? asphaltSfxWalk : walkSoundVolume);
        }
    }

    public void GiveMeFootsteps(int _count, float delay, float firstDelay) =>
        StartCoroutine(GiveMeAFootstepSRoutine(_count, delay, firstDelay));

    /// <summary>
    /// Looks 2 units straight down from playerRay, or from this object without one, and leaves
    /// groundName untouched on a miss.
    /// </summary>
    bool CastGround()
    {
        var origin = (playerRay ?? Transform).Position;
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, 2f, Physics.DefaultRaycastLayers)) return false;
        groundName = hit.Collider.Tag;
        return true;
    }

    /// <summary>The step clips of a ground tag; an unknown surface sounds like concrete.</summary>
    public List<AudioClip> ClipsFor(string tag) => tag switch
    {
        "Asphalt" => asphaltSFX,
        "Concrete" => concreteSFX,
        "Dirt" => dirtSFX,
        "Metal" => metalSFX,
        "Water" => waterSFX,
        "Wood" => woodSFX,
        _ => concreteSFX,
    };

    void PlayOne(List<AudioClip> clips, float volume)
    {
        // An empty list has no index to draw, so a surface without clips stays silent.
        if (clips.Count == 0 || mySource == null) return;
        mySource.PlayOneShot(clips[GameRandom.IntExclusive(0, clips.Count)], volume);
    }
}
