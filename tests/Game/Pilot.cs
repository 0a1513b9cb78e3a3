using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// Plays the real game scene with the player's own inputs only: the look axes turn the view, the move axes walk,
/// virtual buttons press. It steers in a closed loop on what the camera shows, so it does not depend on how the
/// look axes are scaled.
/// </summary>
internal sealed class Pilot
{
    const float Walking = 0.6f;   // a walking stick value, below the run threshold

    public Pilot(TestGame game, GameManager gm)
    {
        Game = game;
        Gm = gm;
        Ray = gm.playerRay!;
        Eye = Ray.GetComponentInChildren<Camera>(includeInactive: true)!.Transform;
    }

    float sinceKey;

    public TestGame Game { get; }
    public GameManager Gm { get; }
    public PlayerRay Ray { get; }
    public Transform Eye { get; }

    public Vector3 Feet => Ray.Transform.Position;
    public string LookedAtTag => Ray.itemInfo?.itemTag ?? "";

    /// <summary>Turns the view with the look axes until it points at <paramref name="target"/>; false when it never got there.</summary>
    public bool Face(Vector3 target, float seconds = 3f, float withinDegrees = 1.5f)
    {
        try
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                var (yawError, pitchError) = Errors(target);
                if (MathF.Abs(yawError) < withinDegrees && MathF.Abs(pitchError) < withinDegrees)
                {
                    Look(0f, 0f);
                    Game.Step(20);   // let the smoothing settle on it
                    (yawError, pitchError) = Errors(target);
                    if (MathF.Abs(yawError) < withinDegrees * 2f && MathF.Abs(pitchError) < withinDegrees * 2f) return true;
                }
                Look(Steer(yawError), Steer(pitchError));
                Game.Step();
            }
            return false;
        }
        finally { Look(0f, 0f); }
    }

    /// <summary>Walks forward, steering onto <paramref name="point"/> on the ground, until within <paramref name="within"/> metres.</summary>
    public bool WalkTo(Vector3 point, float within = 0.35f, float seconds = 30f)
    {
        try
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                var flat = new Vector2(point.X - Feet.X, point.Z - Feet.Z);
                if (flat.Length() < within) return true;
                var (yawError, _) = Errors(new Vector3(point.X, Eye.Position.Y, point.Z));
                Look(Steer(yawError), 0f);
                VirtualInput.SetAxis("Vertical", MathF.Abs(yawError) < 25f ? Walking : 0f);
                Game.Step();
            }
            return false;
        }
        finally
        {
            Look(0f, 0f);
            VirtualInput.SetAxis("Vertical", 0f);
        }
    }

    /// <summary>Walks a route of ground points, one after the other.</summary>
    public void Route(params Vector3[] points)
    {
        foreach (var p in points)
            Assert.True(WalkTo(p), $"could not walk from {Feet} to {p} (frozen {Ray.freezed}); ahead: " + string.Join(", ",
                new[] { 0.05f, 0.2f, 0.5f, 1f, 1.5f, 1.9f, 2.05f }.SelectMany(y => Physics.RaycastAll(Feet + Vector3.UnitY * y, Vector3.Normalize(new Vector3(p.X - Feet.X, 0, p.Z - Feet.Z)), 3f)
                    .OrderBy(h => h.Distance).Select(h => $"{h.Collider.SceneObject.Name} at {h.Distance:0.00} m (h {y})"))));
    }

    public void Press(string button) => Game.Press(button);

    /// <summary>Lets game time pass with nothing pressed, in frames of <paramref name="delta"/> seconds.</summary>
    public void Wait(float seconds, float delta = TestGame.Delta, Action? everyFrame = null)
    {
        int frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        for (int i = 0; i < frames; i++)
        {
            // a player still at the keys, so the idle pause does not stop the day
            if ((sinceKey += delta) >= 60f)
            {
                sinceKey = 0f;
                Input.PressKey(Key.LeftShift);
            }
            Game.Step(1, delta);
            everyFrame?.Invoke();
        }
    }

    /// <summary>Degrees the view must turn right and up to point at the target.</summary>
    (float yaw, float pitch) Errors(Vector3 target)
    {
        var d = target - Eye.Position;
        var f = Eye.Forward;
        float wantYaw = MathF.Atan2(d.X, d.Z), haveYaw = MathF.Atan2(f.X, f.Z);
        float wantPitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length());
        float havePitch = MathF.Atan2(f.Y, new Vector2(f.X, f.Z).Length());
        float yaw = (wantYaw - haveYaw) * 180f / MathF.PI;
        yaw = (yaw + 540f) % 360f - 180f;
        return (yaw, (wantPitch - havePitch) * 180f / MathF.PI);
    }

    // a gentle proportional push on the look axis, capped like a steady hand on the mouse
    static float Steer(float degrees) => Math.Clamp(degrees * 0.04f, -1f, 1f);

    static void Look(float x, float y)
    {
        VirtualInput.SetAxis("MouseX", x);
        VirtualInput.SetAxis("MouseY", y);
    }

    /// <summary>The centre of an object's (or its first child's) box collider, in the world.</summary>
    public static Vector3 ColliderCentre(SceneObject o)
    {
        var box = o.GetComponentInChildren<BoxCollider>(includeInactive: true)!;
        return box.Transform.TransformPoint(box.Center);
    }

    /// <summary>From the street: the garage door opens with E, then the mains on the front wall switch the power on.</summary>
    public void IntoThePoweredCafe(Scene scene)
    {
        var garage = scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
        Route(new Vector3(0f, 0f, -3f));
        Assert.True(Face(ColliderCentre(garage.SceneObject)));
        Press("interact");
        Wait(3f, 1f / 30f);
        var mains = Gm.electricalSwitch!;
        var mainsSpot = ColliderCentre(mains.SceneObject);
        Route(new Vector3(0f, 0f, 1.5f), new Vector3(mainsSpot.X, 0f, mainsSpot.Z + 1.3f));
        Assert.True(Face(mainsSpot));
        Press("interact");
        Wait(0.1f);
        Assert.True(mains.electric);
    }

    /// <summary>Walks (by the given points) up to the desk computer, looks at its monitor and sits down with E.</summary>
    public void SitDown(PlayerComputer pc, params Vector3[] via)
    {
        var screen = pc.Transform.Position + new Vector3(0, 1.2f, 0);
        var front = pc.Transform.TransformPoint(new Vector3(0, 0, -1.6f));
        Route([.. via, new Vector3(front.X, 0f, front.Z)]);
        Assert.True(Face(screen));
        Assert.Equal(DeskComputerBuilder.ItemTag, LookedAtTag);
        Press("interact");
        Wait(3f, 1f / 30f);
        Assert.True(pc.enterCompleted && pc.pcIsControlled && Screen.CursorVisible);
        // the pointer rests on the screen, so the free look lets the camera settle in front of it
        Input.MousePosition = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Wait(3f, 1f / 30f);
    }
}
