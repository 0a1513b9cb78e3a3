/*
 * Swings or folds one door pane and keeps its state for the elevator brain. Start enters the pane
 * in the brain's inner or outer list, and the brain in turn writes its lock. Open and Close set
 * flags, targets and sounds and pass the move on to the other pane of the pair; FixedUpdate then
 * moves the pane step by step until OpeningEnds or ClosingEnds settles the flags. Cabin panes
 * report to the brain when they start to move and when they are shut, which can brake a trip or
 * resume one.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One elevator door pane, of the cabin (internal) or of a landing (external). Panes come in pairs that move
/// together; a landing pane of another floor than the cabin's is locked.
/// </summary>
public sealed class DoorTrigger : Component
{
    public enum DoorType { Accordion, Hinged }
    public enum DoorLocation { Internal, External }
    public enum MovementType { Normal, CustomCurve }

    public ElevatorBrain? brain;
    /// <summary>
    /// Both are false while the pane moves, so a pane still swinging shut counts as open when the
    /// brain checks its doors.
    /// </summary>
    public bool isFullyClosed = true, isFullyOpen;
    public DoorType doorType = DoorType.Hinged;
    public DoorLocation doorLocation = DoorLocation.External;
    public MovementType movementType = MovementType.Normal;
    public AnimationCurve angleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 100f), new Keyframe(1f, 0f));
    public bool isRightDoor;
    public double angleCurveStartTime;
    public float curveSpeed = 1f;
    public bool interactWithBoth = true;
    public DoorTrigger? otherPaneOfThisPair;
    /// <summary>The folding leaf of an accordion pane; its fold is the pane's blend weight.</summary>
    public ShapeRenderer? _smr;
    public bool opening, closing;
    /// <summary>
    /// For accordion panes currentSpeed is the share of the remaining fold covered per physics
    /// step; the hinged swing does not use it.
    /// </summary>
    public float howFast = 0.1f, currentSpeed;
    public bool randomizeHowFast = true;
    public float currentWeight;
    /// <summary>
    /// Starts true and is cleared by the brain's UpdateDoorLocks, so a pane refuses to move until
    /// that has run.
    /// </summary>
    public bool locked = true;
    public Transform? floorStop;
    public float destinationZAngle, currentZAngle;
    public Vector3 originalLocalRotation;
    public float openAngle = 100f, closedAngle;
    /// <summary>
    /// The first list sounds when a move begins, in either direction, the second when it has ended.
    /// </summary>
    public List<AudioSource> audioDoorOpening = new(), audioDoorClosing = new();

    /// <summary>Width share an accordion leaf keeps when fully folded.</summary>
    const float FoldedWidth = 0.15f;
    Vector3 leafScale = Vector3.One;

    protected override void Awake()
    {
        if (doorType != DoorType.Accordion) return;
        _smr ??= GetComponentInChildren<ShapeRenderer>();
        // Taken before folding, so ApplyFold scales the full width each time instead of shrinking
        // an already folded one.
        if (_smr != null) leafScale = _smr.Transform.LocalScale;
        RebakeMesh();
    }

    protected override void Start()
    {
        if (brain != null)
        {
            // Registered here and not in Awake, where the brain empties both lists; the check
            // keeps a pane from being listed twice.
            var list = doorLocation == DoorLocation.External ? brain.outterDoors : brain.innerDoors;
            if (!list.Contains(this)) list.Add(this);
            // a pane that starts after the brain takes its lock now, silently
            if (brain.started) brain.UpdateDoorLocks(true);
        }
        originalLocalRotation = Transform.LocalEulerAngles;
        currentZAngle = originalLocalRotation.Z;
        Collect(audioDoorOpening, "Opening Sounds");
        Collect(audioDoorClosing, "Closing Sounds");
    }

    void Collect(List<AudioSource> into, string childName)
    {
        into.Clear();
        var child = Transform.Find(childName);
        if (child != null) into.AddRange(child.SceneObject.GetComponentsInChildren<AudioSource>(true));
    }

    /// <summary>The interaction: open a fully closed pane, otherwise close it (also mid-way).</summary>
    public void Toggle()
    {
        if (isFullyClosed) Open();
        else Close(false);
    }

    public void Open()
    {
        if (locked)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.MustBeOnElevatorFloor.Text, 2f);
            return;
        }
        opening = true;
        // Cleared before the brain and the partner are called: the brain looks at isFullyClosed,
        // and the partner's own Open sees that this pane is no longer closed and does not call
        // back.
        closing = isFullyClosed = isFullyOpen = false;
        currentSpeed = randomizeHowFast ? GameRandom.FloatInclusive(0.03f, 0.15f) : howFast;
        if (doorLocation == DoorLocation.Internal) brain?.InnerDoorsChangeState();
        RandomizeAndPlay(audioDoorOpening);
        if (doorType == DoorType.Hinged) destinationZAngle = openAngle;
        if (interactWithBoth && otherPaneOfThisPair != null && otherPaneOfThisPair.isFullyClosed) otherPaneOfThisPair.Open();
        angleCurveStartTime = GameTime.Time;
        curveSpeed = GameRandom.FloatInclusive(0.9f, 1.2f);
        // The collider is off while the leaf folds; OpeningEnds fits it to the narrow leaf and
        // turns it on again.
        if (doorType == DoorType.Accordion) SetColliderEnabled(false);
    }

    public void Close(bool slowly)
    {
        if (locked) return;
        // Set before the partner is called, since its Close checks this flag; otherwise the two
        // panes would call each other without end.
        closing = true;
        opening = isFullyClosed = isFullyOpen = false;
        float speed = randomizeHowFast ? GameRandom.FloatInclusive(0.1f, 0.2f) : howFast;
        currentSpeed = slowly ? speed / 10f : speed;
        if (doorLocation == DoorLocation.Internal) brain?.InnerDoorsChangeState();
        if (movementType == MovementType.Normal) RandomizeAndPlay(audioDoorOpening);
        if (doorType == DoorType.Hinged) destinationZAngle = closedAngle;
        if (interactWithBoth && otherPaneOfThisPair != null && !otherPaneOfThisPair.closing) otherPaneOfThisPair.Close(false);
    }

    protected override void FixedUpdate()
    {
        if (doorType == DoorType.Accordion)
        {
            if (opening)
            {
                // Covers a fixed share of what is left, which only creeps towards 100, hence the
                // end at 99. At speed 0.1 a fully closed leaf takes 44 steps.
                currentWeight += (100f - currentWeight) * Mathf.Clamp01(currentSpeed);
                ApplyFold();
                if (currentWeight > 99f) OpeningEnds();
            }
            else if (closing)
            {
                currentWeight -= currentWeight * Mathf.Clamp01(currentSpeed);
                ApplyFold();
                if (currentWeight < 1f) ClosingEnds();
            }
            return;
        }

        if (opening || closing)
        {
            if (movementType == MovementType.Normal)
            {
                // Nine tenths of the gap remain after each step, so a swing from 0 to 100 ends
                // after 66 steps, at about 99.9.
                currentZAngle += (destinationZAngle - currentZAngle) * 0.1f;
                if (MathF.Abs(destinationZAngle - currentZAngle) < 0.1f)
                {
                    if (opening) OpeningEnds();
                    else ClosingEnds();
                }
            }
            else
            {
                // one curve swings the pane open and back; it ends closed, never fully open
                float t = (float)(GameTime.Time - angleCurveStartTime) * curveSpeed;
                float a = angleCurve.Evaluate(t);
                currentZAngle = isRightDoor ? -a : a;
                // Tests a and not currentZAngle, which is mirrored for right panes. With
                // curveSpeed 1.2, t passes 1 after about 0.83 seconds.
                if (t > 1f && a < 0.1f) ClosingEnds();
            }
        }
        // Written at rest too, so a rotation set from elsewhere on a hinged pane is overwritten at
        // the next step.
        Transform.LocalEulerAngles = new Vector3(originalLocalRotation.X, originalLocalRotation.Y, currentZAngle);
    }

    void ApplyFold()
    {
        if (_smr == null) return;
        // Weight 0 keeps the full width, 50 gives 0.575 of it and 100 gives 0.15.
        float w = Mathf.Lerp(1f, FoldedWidth, currentWeight / 100f);
        _smr.Transform.LocalScale = new Vector3(leafScale.X * w, leafScale.Y, leafScale.Z);
    }

    public void OpeningEnds()
    {
        isFullyOpen = true;
        opening = false;
        if (doorType == DoorType.Accordion)
        {
            RebakeMesh();
            SetColliderEnabled(true);
        }
        if (movementType == MovementType.Normal)
        {
            StopAudio(audioDoorOpening);
            RandomizeAndPlay(audioDoorClosing);
        }
    }

    public void ClosingEnds()
    {
        // Set before the brain is told, because it resumes an interrupted trip only when it finds
        // the cabin panes fully closed.
        isFullyClosed = true;
        opening = closing = false;
        if (doorType == DoorType.Accordion) RebakeMesh();
        if (doorLocation == DoorLocation.Internal) brain?.InnerDoorsChangeState();
        StopAudio(audioDoorOpening);
        RandomizeAndPlay(audioDoorClosing);
    }

    /// <summary>The collider takes the folded leaf's current shape.</summary>
    public void RebakeMesh()
    {
        var collider = GetComponent<MeshCollider>();
        if (collider == null || _smr == null) return;
        var s = _smr.Transform.LocalScale;
        collider.Size = _smr.Size * new Vector3(s.X, s.Y, s.Z);
    }

    void SetColliderEnabled(bool on)
    {
        var collider = GetComponent<MeshCollider>();
        if (collider != null) collider.Enabled = on;
    }

    public void RandomizeAndPlay(List<AudioSource> sources)
    {
        if (sources.Count == 0) return;
        var s = sources[GameRandom.IntExclusive(0, sources.Count)];
        if (!s.Alive()) return;
        s.Pitch = GameRandom.FloatInclusive(0.8f, 1.3f);
        s.Play();
    }

    public void StopAudio(List<AudioSource> sources)
    {
        foreach (var s in sources) if (s.Alive() && s.IsPlaying) s.Stop();
    }

    /// <summary>Reached from the scene when a pane's motion begins.</summary>
    public void DoorStartsOpening() => RandomizeAndPlay(audioDoorOpening);

    public void DoorStartsClosing()
    {
        if (movementType == MovementType.Normal) RandomizeAndPlay(audioDoorOpening);
    }
}
