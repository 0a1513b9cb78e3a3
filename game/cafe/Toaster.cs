/*
 * Holds up to two breads and turns them into toast on one shared timer. AddBread fills the first
 * free slot, StartToast schedules stoptoast, and stoptoast replaces the breads and empties both
 * slots. A bread carries its slot number in toastCount, with 0 for none, and BreadTaked uses that
 * number to free the slot when a bread is taken out.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The toaster: two slots for bread, toasted together in 7 s.</summary>
public sealed class Toaster : Component
{
    public Transform? toaster1SpawnPos, toaster2SpawnPos;
    public Animator? toastAnim;
    public bool toastStarted;
    public Bread? currentBread1, currentBread2;
    /// <summary>Templates of the bread in a slot and of the finished toast.</summary>
    public string spawnBreadPrefab = "", spawnToastPrefab = "";
    public AudioSource? toastSource, toastSfxSource;

    public const float ToastSeconds = 7f;

    public bool HasFreeSlot => !currentBread1.Alive() || !currentBread2.Alive();

    public void AddBread()
    {
        var audio = AudioManager.Instance;
        if (!currentBread1.Alive()) currentBread1 = Spawn(spawnBreadPrefab, toaster1SpawnPos, 1)?.GetComponent<Bread>();
        else if (!currentBread2.Alive()) currentBread2 = Spawn(spawnBreadPrefab, toaster2SpawnPos, 2)?.GetComponent<Bread>();
        else return;
        toastSfxSource?.PlayOneShot(audio?.dropBread, 1f);
    }

    public void StartToast()
    {
        // A press during a run is ignored: it would schedule a second stoptoast, which could end
        // the next run early.
        if (toastStarted) return;
        if (!currentBread1.Alive() && !currentBread2.Alive())
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.NoBreadInToaster.Text, 2f);
            return;
        }
        toastStarted = true;
        toastAnim?.SetBool("open", true);
        Invoke(nameof(stoptoast), ToastSeconds);
        if (currentBread1.Alive()) currentBread1!.SceneObject.Layer = GameLayers.Item;
        if (currentBread2.Alive()) currentBread2!.SceneObject.Layer = GameLayers.Item;
        toastSfxSource?.PlayOneShot(AudioManager.Instance?.pressToast, 1f);
        toastSource?.Play();
    }

    public void stoptoast()
    {
        // Works on what the slots hold when the timer ends, so a bread taken out meanwhile is not
        // toasted.
        if (currentBread1.Alive()) Toast(currentBread1!, 1);
        if (currentBread2.Alive()) Toast(currentBread2!, 2);
        currentBread1 = currentBread2 = null;
        toastAnim?.SetBool("open", false);
        toastStarted = false;
        toastSource?.Stop();
        toastSfxSource?.PlayOneShot(AudioManager.Instance?.toastEndSfx, 1f);
    }

    /// <summary>A bread taken from a slot leaves it.</summary>
    public void BreadTaked(Bread bread)
    {
        // Number and reference must both agree, so a bread that is no longer the slot's current
        // one cannot empty it. The number is cleared last because both checks read it.
        if (bread.toastCount == 1 && currentBread1 == bread) currentBread1 = null;
        if (bread.toastCount == 2 && currentBread2 == bread) currentBread2 = null;
        bread.toastCount = 0;
    }

    /// <summary>
    /// The toast takes the bread's own position and rotation, not the slot's spawn point, and gets
    /// slot 0, so taking it frees no slot.
    /// </summary>
    void Toast(Bread bread, int slot)
    {
        var place = bread.Transform;
        Spawn(spawnToastPrefab, place, 0, keepPlace: place.Position, keepRotation: place.Rotation);
        Destroy(bread.SceneObject);
    }

    SceneObject? Spawn(string template, Transform? at, int slot, System.Numerics.Vector3? keepPlace = null, System.Numerics.Quaternion? keepRotation = null)
    {
        if (at == null || !Templates.Has(template)) return null;
        var o = Templates.Create(template, Transform);
        o.Name = template + GameRandom.IntInclusive(0, 9998).ToString(System.Globalization.CultureInfo.InvariantCulture);
        o.Transform.Position = keepPlace ?? at.Position;
        o.Transform.Rotation = keepRotation ?? at.Rotation;
        var body = o.GetComponent<Rigidbody>();
        // Kinematic, so gravity and collisions do not move the piece from where it is placed.
        if (body != null) body.IsKinematic = true;
        var bread = o.GetComponent<Bread>();
        if (bread != null) bread.toastCount = slot;
        return o;
    }
}
