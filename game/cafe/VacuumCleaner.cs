using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The robot vacuum: while hired (its object active) it finds the dirt in the scene, drives to a piece and takes it,
/// and rests at its dock when there is none. A piece it cannot reach it takes where it lies.
/// </summary>
public sealed class VacuumCleaner : Component
{
    public List<Trash> detectedTrash = new();
    public VacuumEnum myEnum;
    public float stopspeed, workSpeed = 1.2f, speed;
    public NavMeshAgent? myAgent;
    public Animator? anim;
    public Trash? currentTrash;
    public Transform? waitingPosition;
    public bool checktrash = true;
    public NavMeshPath _myPath = new();

    const float Reach = 0.3f, NearLimit = 50f;

    protected override void OnEnable()
    {
        myEnum = VacuumEnum.WAITING;
        speed = workSpeed;
        GetAllVacuumPoints();
        _myPath = new NavMeshPath();
    }

    /// <summary>Finds every piece of dirt and heads for one: the nearest within 50, else the first found.</summary>
    public void GetAllVacuumPoints()
    {
        speed = workSpeed;
        detectedTrash.Clear();
        foreach (var o in SceneObject.Scene.FindAllWithTag("Trash"))
            if (o.GetComponent<Trash>() is { } t) detectedTrash.Add(t);
        if (detectedTrash.Count == 0)
        {
            myEnum = VacuumEnum.IDLE;
        }
        else
        {
            var target = detectedTrash[0];
            if (detectedTrash.Count > 1)
            {
                float best = NearLimit;
                foreach (var t in detectedTrash)
                {
                    float d = Vector3.Distance(Transform.Position, t.Transform.Position);
                    if (d < best)
                    {
                        best = d;
                        target = t;
                    }
                }
            }
            currentTrash = target;
            myAgent?.SetDestination(target.Transform.Position);
            myEnum = VacuumEnum.GOTOWORK;
        }
        checktrash = true;
    }

    protected override void Update()
    {
        if (myAgent != null) myAgent.Speed = speed;
        anim?.SetBool("on", speed == workSpeed);
        switch (myEnum)
        {
            case VacuumEnum.IDLE: Idle(); break;
            case VacuumEnum.GOTOWORK: GoToWork(); break;
        }
    }

    void Idle()
    {
        if (waitingPosition == null) return;
        if (Flat(waitingPosition.Position) <= Reach)
        {
            if (speed != stopspeed) speed = stopspeed;
            if (checktrash)
            {
                checktrash = false;
                Invoke(nameof(GetAllVacuumPoints), 2.5f);
            }
        }
        else
        {
            if (myAgent != null && Vector3.DistanceSquared(myAgent.Destination, waitingPosition.Position) > 1e-6f) myAgent.SetDestination(waitingPosition.Position);
            speed = workSpeed;
        }
    }

    void GoToWork()
    {
        if (!currentTrash.Alive())
        {
            // taken by someone else
            myEnum = VacuumEnum.WAITING;
            GetAllVacuumPoints();
            return;
        }
        if (Flat(currentTrash!.Transform.Position) <= Reach)
        {
            if (speed == stopspeed) return;
            speed = stopspeed;
            Take();
        }
        else if (CheckPath())
        {
            speed = workSpeed;
        }
        else
        {
            if (speed != stopspeed) speed = stopspeed;
            Take();
        }
    }

    void Take()
    {
        var piece = currentTrash;
        currentTrash = null;
        if (piece != null) GameManager.Instance?.footstepsManager?.DestroyMe(piece);
        myEnum = VacuumEnum.WAITING;
        CancelInvoke(nameof(GetAllVacuumPoints));
        Invoke(nameof(GetAllVacuumPoints), 1.5f);
    }

    /// <summary>Whether the current piece can be reached; a path still being worked out counts as reachable.</summary>
    public bool CheckPath()
    {
        if (currentTrash == null) return true;
        if (myAgent == null || (!myAgent.HasPath && !myAgent.PathPending)) return false;
        myAgent.CalculatePath(currentTrash.Transform.Position, _myPath);
        return _myPath.Status == NavMeshPathStatus.PathComplete;
    }

    // over the floor: the dirt lies a little above the vacuum's own height
    float Flat(Vector3 p) => new Vector2(p.X - Transform.Position.X, p.Z - Transform.Position.Z).Length();
}
