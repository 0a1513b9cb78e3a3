using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The staff: switches the hired employees on and off through their cards' events, and keeps the mascot's and
/// the hot-dog vendor's working hours by the clock.
/// </summary>
public sealed class EmployeeManager : Component
{
    public Employee[] allEmployees = Array.Empty<Employee>();
    public SceneObject? chef;
    /// <summary>The dishes a hired chef puts on the menu.</summary>
    public Food[] chefOpenedFood = Array.Empty<Food>();
    public Mascot? mascot;
    public SkySystem? skyClock;
    public Employee? maskotEmployee;
    public Animator? hotdogMan;
    public SceneObject? bouncer;
    /// <summary>The cleaning robot.</summary>
    public SceneObject? vacuumCleaner;
    public SceneObject? maid, guard;

    protected override void Update()
    {
        if (skyClock == null) return;
        int hour = skyClock.Hour;
        if (hour is 20 or 21)
        {
            if (mascot != null && mascot.work)
            {
                mascot.work = false;
                mascot.MascotGoHome();
            }
            if (hotdogMan != null && hotdogMan.SceneObject.ActiveInHierarchy) hotdogMan.SetBool("sleep", true);
        }
        else if (hour is >= 8 and <= 10)
        {
            // a mascot already on its way keeps its path: asking for it again every frame only costs the search
            bool onItsWay = mascot != null && mascot.work && mascot.SceneObject.ActiveSelf;
            if (maskotEmployee != null && maskotEmployee.isRecruit && !onItsWay) OpenMascot();
            hotdogMan?.SetBool("sleep", false);
        }
    }

    public void OpenChef()
    {
        chef?.SetActive(true);
        foreach (var food in chefOpenedFood) if (food.Alive()) food.ActivateFood();
    }

    public void FiredChef()
    {
        chef?.SetActive(false);
        foreach (var food in chefOpenedFood) if (food.Alive()) food.DeActivateFood();
    }

    public void OpenMaid() => maid?.SetActive(true);

    public void FiredMaid() => maid?.SetActive(false);

    public void OpenGuard() => guard?.SetActive(true);

    public void FireGuard() => guard?.SetActive(false);

    public void OpenMascot()
    {
        if (mascot == null) return;
        mascot.work = true;
        mascot.SceneObject.SetActive(true);
        mascot.MascotGoWork();
    }

    public void FireMascot()
    {
        if (mascot == null) return;
        mascot.work = false;
        // it hides itself once home
        mascot.MascotGoHome();
    }

    public void OpenBouncer() => bouncer?.SetActive(true);

    public void FireBouncer() => bouncer?.SetActive(false);

    public void OpenCleaner() => vacuumCleaner?.SetActive(true);

    public void FireCleaner() => vacuumCleaner?.SetActive(false);
}
