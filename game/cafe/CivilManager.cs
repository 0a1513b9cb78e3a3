/*
 * Turns the hour event into table visits and keeps the cafe's open state. SendCustomer refreshes
 * the ready tables and machines, collects the active characters, and hands random ones to
 * Civil.SetCustomer, which picks the table itself. shopisOpened gates this: OpenShop sets it when
 * the garage door is up, and CloseShop clears it and reaches current customers through their
 * tables. Separately from the dispatch, Update refreshes the clock text and the notice shown
 * outside customer hours.
 */
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The town characters as a group: the points they walk between, the hourly dispatch of customers, the cafe's
/// opening and closing, the on-screen clock, the daily reset and the murmur sound.
/// </summary>
public sealed class CivilManager : Component
{
    public List<Civil> allCivils = new();
    public Transform[] civilWalkPosition = Array.Empty<Transform>();
    public Transform[] civilRunPositions = Array.Empty<Transform>();
    public Transform[] civilSportPositions = Array.Empty<Transform>();
    public Transform[] civilSitBankPositions = Array.Empty<Transform>();
    public Transform[] catWalkPositions = Array.Empty<Transform>(), dogWalkPositions = Array.Empty<Transform>();
    public Transform[] stripperWalkPositions = Array.Empty<Transform>();
    public Transform? stripperDancePosition;
    public Transform? payPoint;
    public Transform? tipBoxPoint;
    public Transform? civilHotDogPoint;
    public bool shopisOpened;
    public SceneObject? openedSign, closedSign, openedSign2, closedSign2;
    public TutorialHelper? tutorialHelper;
    public SkySystem? skyClock;
    public SceneObject? nonewcustomerobj;
    public Text? timeTxt;
    public AudioClip[] murmurSfxs = Array.Empty<AudioClip>();
    public Animator? garageDoor;
    public OpenCloseSwitch? openCloseSwitch;
    /// <summary>
    /// Scratch list of the active characters, rebuilt by SendCustomer whenever it gets past its
    /// opening checks.
    /// </summary>
    public List<Civil> customerCivils = new();

    SkySystem? Clock => skyClock ?? GameManager.Instance?.skyClock;

    protected override void Start() => OpenCivilCigarettes();

    protected override void Update()
    {
        var tutorial = tutorialHelper ?? GameManager.Instance?.tutorialHelper;
        // Advances the tutorial from step 8 once the cafe is open; this is polled here, so
        // OpenShop needs no knowledge of the tutorial.
        if (shopisOpened && tutorial != null && tutorial.lastID == 8) tutorial.OpenTutorialHelperPanel(9);
        var clock = Clock;
        if (clock == null) return;
        if (timeTxt != null) timeTxt.Value = ClockText(clock.Hour, clock.Minute);
        nonewcustomerobj?.SetActive(!OpeningHour(clock.Hour));
    }

    /// <summary>
    /// Pads both numbers to two digits, so hour 9 and minute 5 give "09:05".
    /// </summary>
    public static string ClockText(int hour, int minute) =>
        hour.ToString("00", CultureInfo.InvariantCulture) + ":" + minute.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Both ends count: 9 and 24 are customer hours, while 0 to 8 are not.
    /// </summary>
    static bool OpeningHour(int hour) => hour >= 9 && hour <= 24;

    /// <summary>The base number of the hour's draws by the game's day count.</summary>
    public static int BaseCustomers(int day) => day <= 5 ? 1 : day <= 10 ? 2 : day <= 15 ? 3 : 4;

    /// <summary>How many draws an hour makes: the day's base, half the ready tables and machines, and the skills.</summary>
    public static int Draws(int day, int readyTables, int readyMachines, int skills) =>
        BaseCustomers(day) + (readyTables + readyMachines) / 2 + skills;

    /// <summary>The hour's customers: called by the game's hour event.</summary>
    public void SendCustomer()
    {
        var clock = Clock;
        if (!shopisOpened || clock == null || !OpeningHour(clock.Hour)) return;
        var gm = GameManager.Instance;

        var arcade = gm?.arcadeManager;
        var tables = gm?.tableManager;
        // Both checks must come before the counts below, which read the lists of ready machines
        // and tables.
        arcade?.CheckMachinesIsReady();
        tables?.CheckBuildedTables();
        int t = tables?.readyTables.Count ?? 0;
        int a = arcade?.readyMachines.Count ?? 0;
        int skills = (SaveStore.GetString("skillcustomer") == "opened" ? 1 : 0) + (SaveStore.GetString("skillcustomer2") == "opened" ? 1 : 0);

        customerCivils.Clear();
        foreach (var c in allCivils)
            if (c.Alive() && c.SceneObject.ActiveInHierarchy) customerCivils.Add(c);
        // the scene always has someone out; with nobody there is nobody to send
        if (customerCivils.Count == 0) return;

        // For example, day 7 with 3 tables, 2 machines and one skill gives 2 + 5 / 2 + 1 = 5
        // draws, as the integer division drops the half.
        int n = Draws(gm?.day ?? 0, t, a, skills);
        int tableDraws = 0;
        for (int i = 0; i < n; i++)
        {
            float v = GameRandom.Value;
            // Characters are drawn with replacement, so one may come up twice. SetCustomer ignores
            // someone who is busy or already has a table, which makes n a number of attempts
            // rather than of customers.
            var civil = customerCivils[GameRandom.IntExclusive(0, customerCivils.Count)];
            if (v > 0.5f)
            {
                civil.SetCustomer();
                // Counts calls, whether or not a table was actually taken.
                tableDraws++;
            }
            else civil.SetCustomerArcadeMachines();
        }
        // Tops up a poor hour: with no table draw this makes one attempt and with one it makes a
        // second, so an hour that gets this far tries at least one table.
        if (tableDraws <= 1) customerCivils[GameRandom.IntExclusive(0, customerCivils.Count)].SetCustomer();
    }

    /// <summary>The open switch: only with the garage door up.</summary>
    public void OpenShop()
    {
        // A missing door counts as closed, which leads to the refusal below.
        if (garageDoor != null && garageDoor.GetBool("open"))
        {
            shopisOpened = true;
            ShowSigns(open: true);
            return;
        }
        openCloseSwitch?.ForceCloseSwitch();
        HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.CafeDoorClosed.Text, 2f);
    }

    /// <summary>The switch or the cafe door closes the cafe; seated customers are locked out, arriving ones sent away.</summary>
    public void CloseShop()
    {
        // Stops further dispatches; customers already at or heading for a table are handled one by
        // one below.
        shopisOpened = false;
        ShowSigns(open: false);
        var tables = GameManager.Instance?.tableManager?.allTables;
        if (tables == null) return;
        // Loops over a snapshot, so a change to allTables while customers are being sent off
        // cannot break the enumeration.
        foreach (var table in tables.ToArray())
        {
            var civil = table?.myCivil;
            if (civil == null || civil.myEnum != CivilEnum.Customer) continue;
            // A seated PC or console customer leaves 1.75 s later and a VR customer at once, in
            // which case the table's myCivil is already cleared when this call returns.
            if (civil.sittedComputer) civil.ComputerLocked();
            else
            {
                civil.CancelCustomer();
                civil.StopEverything("empty");
            }
        }
    }

    void ShowSigns(bool open)
    {
        openedSign?.SetActive(open);
        openedSign2?.SetActive(open);
        closedSign?.SetActive(!open);
        closedSign2?.SetActive(!open);
    }

    public void DailyChange()
    {
        foreach (var civil in allCivils) if (civil.Alive()) civil.DailyChange();
    }

    public void RandomMurmurSfx(AudioSource? civilSource, AudioDistortionFilter? filter)
    {
        // Set ahead of the checks below, so the filter gets a new level even when no clip can be
        // played.
        if (filter != null) filter.DistortionLevel = GameRandom.FloatInclusive(0.35f, 0.75f);
        if (civilSource == null || murmurSfxs.Length == 0) return;
        var clip = murmurSfxs[GameRandom.IntExclusive(0, murmurSfxs.Length)];
        // A random clip at a low random volume makes repeated murmurs sound less alike.
        civilSource.PlayOneShot(clip, GameRandom.FloatInclusive(0.15f, 0.25f));
    }

    public void UpCivilFootstepsSounds() => SetHearingDistance(10f);

    public void DownCivilFootstepsSound() => SetHearingDistance(5f);

    /// <summary>
    /// Alters how far the characters' own audio sources carry: 10 after the Up call, 5 after the
    /// Down call. Characters without a source are skipped.
    /// </summary>
    void SetHearingDistance(float distance)
    {
        foreach (var civil in allCivils)
            if (civil.Alive() && civil.mySource != null) civil.mySource.MaxDistance = distance;
    }

    /// <summary>A few smokers about town: 3 to 5 draws, so 1 to 5 characters.</summary>
    public void OpenCivilCigarettes()
    {
        // Everyone's cigarette is put away first, so a repeated call picks a new group instead of
        // adding to the old one.
        foreach (var civil in allCivils) civil?.cigarette?.SetActive(false);
        if (allCivils.Count == 0) return;
        int c = GameRandom.IntInclusive(3, 5);
        for (int i = 0; i < c; i++) allCivils[GameRandom.IntExclusive(0, allCivils.Count)]?.cigarette?.SetActive(true);
    }
}
