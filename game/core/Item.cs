using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// A world item, loose, thrown, built or held: its kind, its placement validity while build mode moves it, its
/// impact sound, its burning and the save slot that keeps it.
/// </summary>
public sealed class Item : Component
{
    public ItemObject? myItem;
    public AudioSource? _source;
    public bool isBuildable = true;
    public bool impactSfx;
    public bool builded;
    public ItemSaver? mySaver;
    /// <summary>Trigger contacts counted by name; exits always count down, so it may go below zero.</summary>
    public int triggerCount;
    public TableController? myTableController;
    public float quaternionYSaver;
    public bool rotateX, rotateZ;
    public bool wallClimped;
    public bool ceiling;
    public bool kinematicRBBuild;
    public bool noBuild;
    public bool extraBuildOutline;
    public bool handOffset;
    public bool rotationoffset;
    public bool fired;
    public float firedTimer;
    public Outline? extraOutlinable;
    public Vector3 front, back, right, left, roof;
    public float helperID;
    public Vector3 handOffsetVector;
    public Vector3 handRotationOfsetVector;
    public string lastHittedObjectName = "";

    /// <summary>Seconds a burning item lasts before it is gone.</summary>
    public const float BurnSeconds = 90f;

    protected override void Start()
    {
        isBuildable = !wallClimped;
        Invoke(nameof(opensfx), 1f);
        triggerCount = 0;
    }

    protected override void Update()
    {
        if (!fired) return;
        firedTimer += GameTime.DeltaTime;
        if (firedTimer < BurnSeconds) return;
        firedTimer = 0f;
        fired = false;
        myTableController?.DeleteMe(this);
        Destroy(SceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.SceneObject.Name;
        if (name != lastHittedObjectName) triggerCount++;
        lastHittedObjectName = name;
    }

    protected override void OnTriggerExit(Collider other)
    {
        triggerCount--;
        if (myItem != null && myItem.wallCheck) isBuildable = !wallClimped;
    }

    protected override void OnTriggerStay(Collider other)
    {
        var verdict = Placement(other);
        if (verdict.HasValue && myItem != null && myItem.wallCheck) isBuildable = verdict.Value;
    }

    /// <summary>The first rule that applies to a contact: valid, invalid, or no change (null).</summary>
    bool? Placement(Collider other)
    {
        if (triggerCount >= 2) return false;
        if (myItem != null && myItem.buildOtherObjects)
        {
            if (!myItem.wallCheck) return null;
            var under = other.SceneObject.GetComponent<Item>();
            if (under?.myItem == null) return false;
            for (int i = 0; i < 7 && i < myItem.buildableGroupName.Length; i++)
                if (under.myItem.itemGroup == myItem.buildableGroupName[i]) return true;
            return false;
        }
        if (!wallClimped) return false;
        var wall = other.SceneObject.GetComponent<Wall>();
        if (wall == null) return false;
        if (!ceiling) return wall.roof ? null : true;
        return wall.roof;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag == "Player" || !impactSfx || builded) return;
        impactSfx = false;
        Invoke(nameof(OpenInvokeSfx), 0.4f);
        var body = GetComponent<Rigidbody>();
        if (body == null || body.Velocity.LengthSquared() <= 1f) return;
        var clips = AudioManager.Instance?.impactSfxs;
        if (clips == null || clips.Count == 0 || _source == null || !_source.IsAlive) return;
        _source.PlayOneShot(clips[GameRandom.IntExclusive(0, clips.Count)], 0.35f);
    }

    public void opensfx() => impactSfx = true;

    public void OpenInvokeSfx() => impactSfx = true;

    /// <summary>Authoring: the outline (off), a continuous rigid body and the ray's info, named after the kind.</summary>
    public void AddComponents()
    {
        if (myItem == null) return;
        var outline = GetComponent<Outline>() ?? AddComponent<Outline>();
        outline.Enabled = false;
        var body = GetComponent<Rigidbody>() ?? AddComponent<Rigidbody>();
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        var info = GetComponent<ItemInfo>() ?? AddComponent<ItemInfo>();
        info.SetItemInfo();
    }

    /// <summary>Authoring: the object's own sound source plays the impacts.</summary>
    public void GetAudioSource() => _source = GetComponent<AudioSource>();
}
