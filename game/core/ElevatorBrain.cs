/*
 * Runs one elevator trip at a time. GoToFloor and GoToPosition set the destination once
 * SafetyCheck passes; FixedUpdate then moves the cabin through Travel until it passes the
 * destination, where the lights and landing locks are refreshed. Panes enter themselves in the
 * door lists, and cabin panes call InnerDoorsChangeState, which brakes a running trip through
 * EmergencyStopBegin and EmergencyStopEnds or restarts a broken-off one towards the kept
 * destination. The moving flag ties these paths together: it decides whether doors are checked,
 * whether a call is a start or a retarget, and which lights are lit. Update runs the flicker and
 * the shaking on their own timers.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Moves the elevator cabin between its stops, refuses to start while doors are open, locks the landing doors of
/// the floors the cabin is not on, brakes on request and drives the caller lights, the cabin lights' flicker, the
/// cabin's shaking and the sounds. Travel counts physics steps: a trip starts at unitsPerSecond / 50 per step.
/// </summary>
public sealed class ElevatorBrain : Component
{
    public enum FlickeringFrecuency { NoFlickering, AlmostUnnoticeable, Annoying, Heavy, Nightmare }
    public enum ElevatorShaking { NoShaking, AlmostUnnoticeable, Annoying, Heavy, Nightmare }

    public float unitsPerSecond = 1.5f;
    public bool slowDownNearArriving = true;
    public float slowingDownEffect = 0.02f;
    public Transform? initialStop;
    /// <summary>
    /// Kept after an emergency stop, so that closing the doors can resume the trip.
    /// </summary>
    public Vector3 destination;
    public List<DoorTrigger> outterDoors = new();
    public List<DoorTrigger> innerDoors = new();
    public bool avoidBouncing = true;
    public Transform? player;
    public float distToFloor = 1f;
    public bool outterDoorsMustBeFullyClosed = true, innerDoorsMustBeFullyClosed = true;
    public bool lockOutterDoorsInOtherFloors = true, emergencyStopIfInnerDoorsOpen = true, resumeTravelAfterDoorsClose = true;
    public FlickeringFrecuency lightFlickering = FlickeringFrecuency.AlmostUnnoticeable;
    public ElevatorShaking elevatorShaking = ElevatorShaking.AlmostUnnoticeable;
    public float shakeWhenTravelBegins = 1f, shakeWhenTravelEnds = 0.5f, shakeOnEmergencyStop = 1.2f;
    public Transform? elevator;
    public SceneObject? elevatorLightsContainer;
    public ElevatorButton? elevatorLightSwitchScript;
    public Material? isMovingLight, movingUpLight, movingDownLight;
    public Color movingLightColor = new(0f, 1f, 0f, 1f);
    public Material? emergencyStopLight;
    public Color emergencyStopColor = new(1f, 0f, 0f, 1f);
    public float callerLightsIntensity = 20f;
    public AudioSource? travelSound, stopSound, emergencyStopSound, doorUnlockedSound, breaksSound;
    public AudioSource?[] flickeringSounds = new AudioSource?[3];
    public double nextFlicker = 1, nextShaking = 1;
    public float currentShakeMagnitude;
    public float multiplier = 2f;
    public Quaternion originalElevatorRotation = Quaternion.Identity;
    public float currentSpeed;
    public bool moving;
    public int direction = 1;
    public bool breaking;
    public bool hasShownPlayerWarning;
    public Transform? stopsContainer;
    public bool lightsState = true;

    /// <summary>Set once the brain's own start has run, so panes that start later compute their lock themselves.</summary>
    internal bool started;

    static readonly Color Black = new(0f, 0f, 0f, 1f);
    const string PlayerWarning =
        "If you want the 'avoid bouncing' option, you should tell the Elevator Brain who the player is (Drag your player to the 'player' slot).";

    protected override void Awake()
    {
        // The panes enter themselves in their Start, so emptying the lists here loses none of
        // them; emptying them later would.
        outterDoors.Clear();
        innerDoors.Clear();
        stopsContainer = Transform.Find("Stops");
    }

    protected override void Start()
    {
        if (elevator != null)
        {
            originalElevatorRotation = elevator.LocalRotation;
            if (initialStop != null) elevator.Position = initialStop.Position;
            // The cabin counts as arrived from the outset; otherwise the first closing of its
            // doors would start a trip to the default position.
            destination = elevator.Position;
        }
        moving = false;
        started = true;
        UpdateDoorLocks(true);
        UpdateCallersLights();
        if (avoidBouncing && player == null) player = SceneObject.Scene.FindWithTag("Player")?.Transform;
    }

    float CabinHeight => elevator?.Position.Y ?? 0f;

    int DirectionTo(Vector3 pos) => pos.Y - CabinHeight >= 0f ? 1 : -1;

    public void GoToFloor(int floor)
    {
        // Floors count from 0 in the child order of the stops; a number outside that range is
        // ignored.
        if (stopsContainer == null || floor < 0 || floor >= stopsContainer.ChildCount) return;
        GoToPosition(stopsContainer.GetChild(floor).Position);
    }

    public void GoToPosition(Vector3 pos)
    {
        if (!SafetyCheck())
        {
            UpdateCallersLights();
            return;
        }
        // a call the other way is ignored while travelling
        if (moving && DirectionTo(pos) != direction) return;
        // There is no queue: an accepted call replaces the current target. Rising past height 4
        // towards 9, a call to 6 makes the cabin stop at 6 and forget 9, while a call to 2 was
        // already dropped above.
        destination = pos;
        if (ElevatorIsOnDestination())
        {
            UpdateCallersLights();
            return;
        }
        if (!moving)
        {
            if (travelSound != null)
            {
                // Braking lowers the volume and an emergency stop the pitch as well, so a new trip
                // sets both again.
                travelSound.Volume = 1f;
                travelSound.Pitch = 1f;
                travelSound.Play();
            }
            currentShakeMagnitude = shakeWhenTravelBegins;
        }
        direction = DirectionTo(pos);
        // a retarget restores full speed
        currentSpeed = unitsPerSecond / 50f;
        moving = true;
        UpdateCallersLights();
    }

    public bool SafetyCheck()
    {
        // Doors are checked only for a start; cabin doors opened on the way are handled by
        // InnerDoorsChangeState.
        if (moving) return true;
        if (innerDoorsMustBeFullyClosed)
            foreach (var d in innerDoors) if (d.Alive() && !d.isFullyClosed) return false;
        if (outterDoorsMustBeFullyClosed)
            foreach (var d in outterDoors) if (d.Alive() && !d.isFullyClosed) return false;
        return true;
    }

    /// <summary>
    /// Compares the whole position and not just the height, so a stop placed to the side of the
    /// shaft would not count as reached.
    /// </summary>
    public bool ElevatorIsOnDestination() => elevator != null && Vector3.Distance(elevator.Position, destination) < 0.1f;

    protected override void FixedUpdate()
    {
        if (moving && elevator != null) Travel(elevator);
        // A jolt fades by a tenth per physics step, also at a standstill; one of 1 drops below
        // 0.01 after 44 steps.
        if (currentShakeMagnitude > 0.01f) currentShakeMagnitude *= 0.9f;
    }

    void Travel(Transform cabin)
    {
        float step = currentSpeed * direction;
        cabin.Position += cabin.Up * step;
        if (avoidBouncing) CarryPlayer(step);

        float y = cabin.Position.Y;
        if (slowDownNearArriving && (direction > 0 ? y > destination.Y - 1f : y < destination.Y + 1f))
        {
            // The lower bound makes sure the cabin arrives. At 0.03 per step and a
            // slowingDownEffect of 0.05, it would cover at most 0.57 of the last unit without that
            // bound.
            currentSpeed = Mathf.Clamp(currentSpeed * (1f - slowingDownEffect), 0.002f, 99f);
            if (!breaking)
            {
                breaking = true;
                if (travelSound != null) travelSound.Volume *= 0.8f;
                if (breaksSound != null)
                {
                    breaksSound.Volume = 0.7f;
                    breaksSound.Pitch = 1f;
                    breaksSound.Play();
                }
            }
        }

        // The cabin stops just past the target and is not moved back. The overshoot is at most one
        // step, 0.03 at the default speed, which is within the 0.1 that ElevatorIsOnDestination
        // allows.
        if (direction > 0 ? y > destination.Y : y < destination.Y)
        {
            currentShakeMagnitude = shakeWhenTravelEnds;
            travelSound?.Stop();
            breaksSound?.Stop();
            stopSound?.Play();
            moving = false;
            breaking = false;
            UpdateDoorLocks(false);
            UpdateCallersLights();
        }
    }

    void CarryPlayer(float step)
    {
        if (player == null || !player.SceneObject.IsAlive)
        {
            if (!hasShownPlayerWarning)
            {
                hasShownPlayerWarning = true;
                Log.Warning(PlayerWarning);
            }
            return;
        }
        // Only a player with the elevator floor layer within distToFloor below is carried, by the
        // same signed step as the cabin, so someone waiting on a landing stays put.
        if (Physics.Raycast(player.Position, -player.Up, distToFloor, GameLayers.Mask(GameLayers.ElevatorFloor)))
            player.Position += player.Up * step;
    }

    protected override void Update()
    {
        double now = GameTime.Time;
        if (now > nextFlicker) ApplyLightsFlickering();
        if (now > nextShaking) ApplyElevatorShaking();
        if (elevatorShaking != ElevatorShaking.NoShaking && elevator != null)
        {
            float m = currentShakeMagnitude;
            var shake = QuaternionEx.Euler(GameRandom.FloatInclusive(-m, m), GameRandom.FloatInclusive(-m, m), GameRandom.FloatInclusive(-m, m));
            // Built from the resting rotation each frame, so shakes do not add up.
            elevator.LocalRotation = originalElevatorRotation * shake;
        }
    }

    public void EmergencyStopBegin()
    {
        // a second stop during the braking would end a trip resumed after the first one
        if (!moving || IsInvoking(nameof(EmergencyStopEnds))) return;
        if (breaksSound != null)
        {
            breaksSound.Volume = 1f;
            breaksSound.Pitch = 1.5f;
            breaksSound.Play();
        }
        if (travelSound != null)
        {
            travelSound.Volume *= 0.8f;
            travelSound.Pitch = 0.9f;
        }
        // The cabin rolls on at 30 percent, 0.009 instead of 0.03 per step at the default speed,
        // until the delayed EmergencyStopEnds halts it.
        currentSpeed *= 0.3f;
        Invoke(nameof(EmergencyStopEnds), 1.2f);
        currentShakeMagnitude = shakeOnEmergencyStop;
        SetEmission(emergencyStopLight, emergencyStopColor * callerLightsIntensity);
    }

    public void EmergencyStopEnds()
    {
        travelSound?.Stop();
        breaksSound?.Stop();
        emergencyStopSound?.Play();
        moving = false;
        breaking = false;
        // Halted between floors, the cabin is more than 0.5 away from the stops, so landing panes
        // that have a floorStop remain locked.
        UpdateDoorLocks(false);
        UpdateCallersLights();
        SetEmission(emergencyStopLight, Black);
    }

    /// <summary>A cabin pane started opening, started closing or finished closing.</summary>
    public void InnerDoorsChangeState()
    {
        if (moving)
        {
            if (!emergencyStopIfInnerDoorsOpen) return;
            foreach (var d in innerDoors)
                if (d.Alive() && !d.isFullyClosed)
                {
                    EmergencyStopBegin();
                    return;
                }
            return;
        }
        if (!resumeTravelAfterDoorsClose) return;
        foreach (var d in innerDoors) if (d.Alive() && !d.isFullyClosed) return;
        // GoToPosition runs SafetyCheck again, so an open landing pane can still hold the cabin.
        if (!ElevatorIsOnDestination()) GoToPosition(destination);
    }

    public void UpdateDoorLocks(bool silently)
    {
        var cabin = elevator?.Position ?? Transform.Position;
        foreach (var d in outterDoors)
        {
            if (!d.Alive()) continue;
            // A pane without a floorStop is never locked. A stop 0.4 away counts as the cabin's
            // floor, one 3 away does not.
            bool locked = lockOutterDoorsInOtherFloors && d.floorStop != null && Vector3.Distance(d.floorStop.Position, cabin) > 0.5f;
            if (d.locked && !locked && !silently) doorUnlockedSound?.Play();
            d.locked = locked;
        }
        // Cabin panes can therefore be opened during a trip, which is what leads to the emergency
        // stop.
        foreach (var d in innerDoors) if (d.Alive()) d.locked = false;
    }

    public void UpdateCallersLights()
    {
        var lit = movingLightColor * callerLightsIntensity;
        SetEmission(isMovingLight, moving ? lit : Black);
        SetEmission(movingUpLight, moving && direction > 0 ? lit : Black);
        SetEmission(movingDownLight, moving && direction < 0 ? lit : Black);
    }

    /// <summary>The cabin's light switch: flicker runs only while the lights are on.</summary>
    public void ElevatorLightsToggle(bool state) => lightsState = state;

    public void ApplyLightsFlickering()
    {
        // nextFlicker is left alone, so an overdue flicker comes as soon as the lights are on
        // again.
        if (!lightsState) return;
        float dark, gap;
        switch (lightFlickering)
        {
            case FlickeringFrecuency.NoFlickering:
                // Update then no longer calls this method, so a level chosen later needs
                // nextFlicker reset as well.
                nextFlicker = double.PositiveInfinity;
                return;
            case FlickeringFrecuency.AlmostUnnoticeable: dark = Draw(0.05f, 0.1f); gap = Draw(3f, 6f); break;
            case FlickeringFrecuency.Annoying: dark = Draw(0.08f, 0.2f); gap = Draw(0.5f, 4f); break;
            case FlickeringFrecuency.Heavy: dark = Draw(0.08f, 0.2f); gap = Draw(0.2f, 2f); break;
            default: dark = Draw(0.1f, 1.5f); gap = Draw(0.05f, 0.5f); break;
        }
        elevatorLightsContainer?.SetActive(false);
        elevatorLightSwitchScript?.UpdateTubeEmission(false);
        Invoke(nameof(LightFlickerEnds), dark);
        // The gap counts from the end of the dark phase, so two flickers do not overlap: at time
        // 10 with 0.1 dark and a gap of 2, light returns at 10.1 and the next flicker is due at
        // 12.1.
        nextFlicker = GameTime.Time + dark + gap;
        if (flickeringSounds.Length > 0)
            flickeringSounds[GameRandom.IntExclusive(0, flickeringSounds.Length)]?.Play();
    }

    public void LightFlickerEnds()
    {
        // If the switch was turned off during the dark phase, the lights stay dark.
        if (!lightsState) return;
        elevatorLightsContainer?.SetActive(true);
        elevatorLightSwitchScript?.UpdateTubeEmission(true);
    }

    public void ApplyElevatorShaking()
    {
        // nextShaking is not moved on while the cabin stands, so an overdue shake strikes as soon
        // as the next trip is under way.
        if (!moving) return;
        float magnitude, next;
        switch (elevatorShaking)
        {
            case ElevatorShaking.NoShaking:
                nextShaking = double.PositiveInfinity;
                return;
            case ElevatorShaking.AlmostUnnoticeable: magnitude = Draw(0.05f, 0.1f); next = Draw(2f, 6f); break;
            case ElevatorShaking.Annoying: magnitude = Draw(0.08f, 0.2f); next = Draw(0.5f, 4f); break;
            case ElevatorShaking.Heavy: magnitude = Draw(0.08f, 0.2f); next = Draw(0.2f, 2f); break;
            default: magnitude = Draw(0.1f, 1f); next = Draw(0.5f, 1f); break;
        }
        // Replaces the present jolt rather than adding to it; AlmostUnnoticeable gives 0.1 to 0.2
        // with the default multiplier of 2.
        currentShakeMagnitude = magnitude * multiplier;
        nextShaking = GameTime.Time + next;
    }

    static float Draw(float min, float max) => GameRandom.FloatInclusive(min, max);

    /// <summary>Emission goes to both colour properties the lit materials may use.</summary>
    internal static void SetEmission(Material? m, Color c)
    {
        if (m == null) return;
        m.SetColor("_EmissiveColor", c);
        m.SetColor("_EmissionColor", c);
    }
}
