using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The courier's leg: to the cargo point, or back to where it leaves town.</summary>
public enum CamelEnum { cargo = 0, goback = 1 }

/// <summary>
/// The shop's courier. Switched on by the dispatch, it shows up at one of the town's far points, walks or runs to
/// the cargo point, has the shop put the boxes down, and after a short stop goes back and is switched off. A leg
/// ends within a metre of its point, at the end of a path that cannot get that close, or after a time limit, so
/// the courier always comes back.
/// </summary>
public sealed class Camel : Component
{
    /// <summary>Seconds after which a leg counts as done wherever the courier is.</summary>
    public const float LegTimeout = 120f;
    const float ArriveDistance = 1f, PathEnd = 0.25f;

    public Transform? cargoPos, spawnPointPos;
    public Transform[] camelTeleportPos = [];
    public NavMeshAgent? myAgent;
    public Animator? anim;
    public float runSpeed = 3.4f, walkSpeed = 1.6f, stopSpeed;
    public float speed;
    public CamelEnum camelEnum;
    public AudioSource? _camelSource;
    public AudioClip? _camelSfx;

    /// <summary>Seconds on the current leg.</summary>
    public float legTimer;

    protected override void OnEnable()
    {
        if (camelTeleportPos.Length > 0)
        {
            var from = camelTeleportPos[GameRandom.IntInclusive(0, camelTeleportPos.Length - 1)];
            if (from != null) Warp(from.Position);
        }
        SetOff(cargoPos, CamelEnum.cargo);
    }

    protected override void Update()
    {
        if (myAgent.Alive()) myAgent!.Speed = speed;
        if (anim != null)
        {
            anim.SetBool("walk", speed == walkSpeed);
            anim.SetBool("run", speed != walkSpeed && speed == runSpeed);
        }
        legTimer += GameTime.DeltaTime;
        if (speed == stopSpeed) return;

        if (camelEnum == CamelEnum.cargo && Arrived(cargoPos))
        {
            speed = stopSpeed;
            GameManager.Instance?.zamazorManager?.SpawnAllDeliveryItems();
            Invoke(nameof(setgoback), GameRandom.IntInclusive(3, 9));
            var tutorial = GameManager.Instance?.tutorialHelper;
            if (tutorial != null && tutorial.lastID == TutorialHelper.DeliveryStep) tutorial.OpenTutorialHelperPanel(TutorialHelper.SetUpTableStep);
        }
        else if (camelEnum == CamelEnum.goback && Arrived(spawnPointPos))
        {
            speed = stopSpeed;
            GameManager.Instance?.zamazorManager?.CamelBackSpawnPos();
        }
    }

    public void setgoback()
    {
        SetOff(spawnPointPos, CamelEnum.goback);
        _camelSource?.PlayOneShot(_camelSfx, 1f);
    }

    void SetOff(Transform? to, CamelEnum leg)
    {
        camelEnum = leg;
        legTimer = 0f;
        speed = GameRandom.Value < 0.5f ? runSpeed : walkSpeed;
        if (to != null && myAgent.Alive() && myAgent!.IsActiveAndEnabled) myAgent.SetDestination(to.Position);
    }

    bool Arrived(Transform? point)
    {
        if (point == null || legTimer >= LegTimeout) return true;
        if (Vector3.Distance(Transform.Position, point.Position) < ArriveDistance) return true;
        // a point the walkable surface does not reach: the end of the path is as close as it gets
        return myAgent.Alive() && myAgent!.HasPath && !myAgent.PathPending && myAgent.RemainingDistance < PathEnd;
    }

    void Warp(Vector3 position)
    {
        if (myAgent.Alive() && myAgent!.IsActiveAndEnabled) myAgent.Warp(position);
        else Transform.Position = position;
    }
}
