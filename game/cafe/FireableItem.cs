using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>An item that can catch fire (a PC case); the burning item destroys itself after a while.</summary>
public sealed class FireableItem : Component
{
    public Transform? firePosition;
    /// <summary>0 to 1: the higher, the less often it catches fire.</summary>
    public float fireProtection;
    public Item? myItem;

    protected override void Awake() => myItem = GetComponent<Item>();

    /// <summary>The table registry's roll: a case catches fire with chance (1 - protection) × 0.75 when its table is ready.</summary>
    public void SpawnFire()
    {
        if (GameRandom.Value < fireProtection) return;
        if (GameRandom.Value < 0.25f) return;
        myItem ??= GetComponent<Item>();
        if (myItem == null || myItem.fired) return;
        var table = myItem.myTableController;
        if (table == null || !table.pcReady) return;

        var gm = GameManager.Instance;
        if (gm == null || string.IsNullOrEmpty(gm.firePrefab) || !Templates.Has(gm.firePrefab)) return;
        myItem.firedTimer = 0f;
        myItem.fired = true;
        var fire = Templates.Create(gm.firePrefab, firePosition ?? Transform).GetComponent<Fire>();
        if (fire != null) fire.myFiredItem = myItem;

        var detector = gm.smokeDetector;
        if (fire != null && detector != null && detector.SceneObject.ActiveInHierarchy)
        {
            detector.currentFire = fire;
            detector.SmokeDetecterON();
        }
    }
}
