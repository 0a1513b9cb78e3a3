/*
 * Trigger events set the state and Update moves the leaves: openDoors picks the target positions,
 * and doorCloseTime holds back the closing. While the garage animator's "open" is true, entering
 * objects are listed in objectsInTriggerZone, and the exit that leaves this list empty starts the
 * countdown. Start has to run first, because it reads the closed positions from where the leaves
 * stand.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Automatic sliding leaves: they open for the player and the town's characters walking into the trigger volume and
/// close a while after the last one has left. With the garage door shut nobody is counted, so the first exit starts
/// the countdown.
/// </summary>
public sealed class autoDoorSlide : Component
{
    public List<SceneObject> objectsInTriggerZone = new();
    public SceneObject[] doors = Array.Empty<SceneObject>();
    public Vector3[] doorsClosedPosition = Array.Empty<Vector3>();
    public Vector3[] doorsOpenPosition = Array.Empty<Vector3>();
    public float doorSpeed = 3f;
    public float doorOpenDuration = 3f;
    public AudioClip? soundOpenDoor, soundCloseDoor;
    public AudioSource? doorSound;
    public double doorCloseTime;
    public bool openDoors;
    /// <summary>
    /// Begins true so that the closing branch, which Update enters from the first frame, makes no
    /// sound at scene start.
    /// </summary>
    public bool playedCloseSound = true;
    public Animator? garageDoor;

    protected override void Start()
    {
        objectsInTriggerZone = new List<SceneObject>();
        doorSound = GetComponent<AudioSource>();
        // The arrays must match in length, since the loop below writes by the leaf's index.
        if (doorsClosedPosition.Length != doors.Length) doorsClosedPosition = new Vector3[doors.Length];
        for (int i = 0; i < doors.Length; i++)
            if (doors[i] != null) doorsClosedPosition[i] = doors[i].Transform.LocalPosition;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsAlive) return;
        var o = other.SceneObject;
        // One entry per object, so a single Remove on exit takes it out completely.
        if (!Accepted(o) || objectsInTriggerZone.Contains(o)) return;
        if (garageDoor == null || !garageDoor.GetBool("open"))
        {
            StartOpening();
            return;
        }
        // Later arrivals join the list without restarting the opening sound.
        if (objectsInTriggerZone.Count == 0) StartOpening();
        objectsInTriggerZone.Add(o);
    }

    protected override void OnTriggerExit(Collider other)
    {
        objectsInTriggerZone.Remove(other.SceneObject);
        if (objectsInTriggerZone.Count > 0) return;
        openDoors = false;
        playedCloseSound = false;
        // With a duration of 3, an exit at 20 s lets the leaves start back at 23 s; until then
        // they stay where they are.
        doorCloseTime = GameTime.Time + doorOpenDuration;
    }

    protected override void Update()
    {
        if (openDoors)
        {
            MoveLeaves(doorsOpenPosition);
            return;
        }
        if (GameTime.Time < doorCloseTime) return;
        if (!playedCloseSound)
        {
            playedCloseSound = true;
            PlayClip(soundCloseDoor);
        }
        MoveLeaves(doorsClosedPosition);
    }

    static bool Accepted(SceneObject o) =>
        o.GetComponent<PlayerRay>() != null || o.GetComponent<Civil>() != null ||
        o.GetComponent<Robber>() != null || o.GetComponent<Bomberman>() != null;

    void StartOpening()
    {
        openDoors = true;
        PlayClip(soundOpenDoor);
    }

    void PlayClip(AudioClip? clip)
    {
        if (doorSound == null || !doorSound.IsAlive) return;
        doorSound.Clip = clip;
        doorSound.Play();
    }

    void MoveLeaves(Vector3[] targets)
    {
        float step = doorSpeed * GameTime.DeltaTime;
        // A leaf without a matching target is left still instead of indexing past the array.
        int n = Math.Min(doors.Length, targets.Length);
        for (int i = 0; i < n; i++)
        {
            var leaf = doors[i];
            if (leaf == null || !leaf.IsAlive) continue;
            leaf.Transform.LocalPosition = Mathf.MoveTowards(leaf.Transform.LocalPosition, targets[i], step);
        }
    }
}
