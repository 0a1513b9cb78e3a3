/*
 * Builds what hangs under the camera object: the holder for items, the arms of each outfit and two
 * trigger boxes for the fists. Build creates one animator controller and gives it to the animators
 * of the hand sets and clothing sets alike, so gloves and sleeves follow the same states. The sets
 * start inactive, and the returned arrays use the outfit number as their index. PlayerBuilder
 * copies the returned parts into the player's ray.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The player's hands under the camera: the holders of held items (with the sway), one hand and one clothing set
/// per outfit sharing one animator controller, and the fists' hit-boxes.
/// </summary>
internal static class PlayerHandsBuilder
{
    /// <summary>
    /// Both colour arrays need at least this many entries, since Build indexes them up to
    /// OutfitCount - 1; a fifth outfit needs a fifth glove colour and a fifth sleeve colour.
    /// </summary>
    public const int OutfitCount = 4;

    // glove and sleeve colours of the outfits the clothes shop sells
    static readonly Color[] GloveColors =
    {
        new(0.93f, 0.76f, 0.62f), new(0.15f, 0.15f, 0.17f), new(0.75f, 0.12f, 0.12f), new(0.85f, 0.85f, 0.82f),
    };

    static readonly Color[] SleeveColors =
    {
        new(0.20f, 0.35f, 0.65f), new(0.18f, 0.18f, 0.2f), new(0.55f, 0.42f, 0.26f), new(0.25f, 0.55f, 0.3f),
    };

    public sealed record Parts(SceneObject AllItemParent, Sway Sway, SceneObject Hands, Animator[] HandAnims, Animator[] ClothAnims, Punch[] Punches);

    public static Parts Build(SceneObject camObj, int layer)
    {
        var allItemParent = camObj.Child("AllItemParent");
        var itemHolder = allItemParent.Child("ItemHolder", new Vector3(0.28f, -0.25f, 0.45f));
        // Sway is added while the holder stands at its offset, and the holder moves to the origin
        // only after Sway is disabled. Anything Sway reads from the transform as it is added is
        // therefore (0.28, -0.25, 0.45), not zero.
        var sway = itemHolder.AddComponent<Sway>();
        sway.Enabled = false;
        itemHolder.Transform.LocalPosition = Vector3.Zero;

        var hands = camObj.Child("PlayerHand");
        var handAnims = new Animator[OutfitCount];
        var clothAnims = new Animator[OutfitCount];
        var handController = HandController();
        for (int i = 0; i < OutfitCount; i++)
        {
            // The inactive object is the set, while the returned animator sits on a child of it.
            // Showing an outfit means activating the animator's parent; activating the animator's
            // own object is not enough.
            var handSet = hands.Child("HandSet" + i);
            handSet.SetActive(false);
            handAnims[i] = BuildArms(handSet, "Hands", handController, GloveColors[i], new Vector3(0.08f, 0.075f, 0.15f), 0.2f);
            var clothSet = hands.Child("ClothSet" + i);
            clothSet.SetActive(false);
            clothAnims[i] = BuildArms(clothSet, "Sleeves", handController, SleeveColors[i], new Vector3(0.09f, 0.09f, 0.26f), 0f);
        }

        var punches = new List<Punch>();
        // The fists are children of the hands object, not of an outfit's set, so they do not
        // depend on which outfit is active. Left comes first, so index 0 of the returned array is
        // the left fist.
        foreach (var (name, x) in new[] { ("FistLeft", -0.22f), ("FistRight", 0.22f) })
        {
            var fist = hands.Child(name, new Vector3(x, -0.2f, 0.55f));
            fist.Layer = layer;
            var box = fist.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.12f, 0.12f, 0.2f);
            box.IsTrigger = true;
            punches.Add(fist.AddComponent<Punch>());
        }
        return new Parts(allItemParent, sway, hands, handAnims, clothAnims, punches.ToArray());
    }

    static Animator BuildArms(SceneObject set, string name, AnimatorController controller, Color color, Vector3 size, float forward)
    {
        var arms = set.Child(name);
        var anim = arms.AddComponent<Animator>();
        anim.Controller = controller;
        foreach (float x in new[] { -0.24f, 0.24f })
        {
            // With forward 0.2 a glove is centred at z 0.7 and is 0.15 long, so it begins near
            // 0.625; a sleeve centred at 0.5 and 0.26 long ends near 0.63. The two just meet at
            // the wrist, so change lengths and offset together.
            var part = arms.Child(x < 0 ? "Left" : "Right", new Vector3(x, -0.3f, 0.5f + forward));
            // Opposite yaws turn the two arms slightly toward each other.
            part.Transform.LocalEulerAngles = new Vector3(-8f, x < 0 ? 8f : -8f, 0f);
            var shape = part.AddComponent<ShapeRenderer>();
            shape.Kind = ShapeKind.Box;
            shape.Size = size;
            shape.Color = color;
            shape.CastShadows = false;
        }
        return anim;
    }

    // walk and run sway the arms a little; jump lifts them; hide lowers them out of view
    static AnimatorController HandController()
    {
        // The empty path in SetPose means the animator's own object, so each pose is an offset of
        // the whole pair of arms from the set.
        var c = new AnimatorController("Hands");
        foreach (var p in new[] { "walk", "run" }) c.AddParameter(p, AnimatorParameterType.Bool);
        foreach (var t in new[] { "jump", "hide", "nohide", "punch", "middlefinger", "reset" }) c.AddParameter(t, AnimatorParameterType.Trigger);

        var idle = c.AddState("idle", 1f, loop: true);
        idle.SetPose("", localPosition: Vector3.Zero);
        idle.PoseTime = 0.25f;
        // Two half-second states take turns as one walk cycle, and two of 0.33 as one run cycle.
        // These lengths equal walkDelay and runDelay of the footsteps, so adjust them together to
        // keep arms and steps in time.
        var walkA = c.AddState("walkA", 0.5f);
        walkA.SetPose("", localPosition: new Vector3(0.01f, -0.012f, 0f));
        walkA.PoseTime = 0.25f;
        var walkB = c.AddState("walkB", 0.5f);
        walkB.SetPose("", localPosition: new Vector3(-0.01f, 0f, 0f));
        walkB.PoseTime = 0.25f;
        var runA = c.AddState("runA", 0.33f);
        runA.SetPose("", localPosition: new Vector3(0.02f, -0.03f, -0.02f));
        runA.PoseTime = 0.16f;
        var runB = c.AddState("runB", 0.33f);
        runB.SetPose("", localPosition: new Vector3(-0.02f, -0.01f, -0.02f));
        runB.PoseTime = 0.16f;
        var jump = c.AddState("jump", 0.4f);
        jump.SetPose("", localPosition: new Vector3(0f, 0.05f, 0f));
        jump.PoseTime = 0.15f;
        // a punch thrusts the arms forward; the gesture lifts them for a moment
        var punch = c.AddState("punch", 0.35f);
        punch.SetPose("", localPosition: new Vector3(0f, 0.03f, 0.18f));
        punch.PoseTime = 0.1f;
        var finger = c.AddState("middlefinger", 1.2f);
        finger.SetPose("", localPosition: new Vector3(0f, 0.12f, 0.05f));
        finger.PoseTime = 0.2f;
        var hidden = c.AddState("hidden", 1f, loop: true);
        hidden.SetPose("", localPosition: new Vector3(0f, -0.5f, 0f));
        hidden.PoseTime = 0.3f;
        c.DefaultState = "idle";

        c.AddTransition("idle", "walkA").WhenTrue("walk");
        c.AddTransition("walkA", "walkB").WhenFinished();
        c.AddTransition("walkB", "walkA").WhenFinished();
        c.AddTransition("walkA", "idle").WhenFalse("walk");
        c.AddTransition("walkB", "idle").WhenFalse("walk");
        c.AddTransition("idle", "runA").WhenTrue("run");
        c.AddTransition("walkA", "runA").WhenTrue("run");
        c.AddTransition("walkB", "runA").WhenTrue("run");
        c.AddTransition("runA", "runB").WhenFinished();
        c.AddTransition("runB", "runA").WhenFinished();
        // Ending a run goes through idle even when "walk" is still true; the transition from idle
        // then starts the walk again.
        c.AddTransition("runA", "idle").WhenFalse("run");
        c.AddTransition("runB", "idle").WhenFalse("run");
        c.AddAnyStateTransition("jump").WhenTrue("jump");
        c.AddTransition("jump", "idle").WhenFinished();
        c.AddAnyStateTransition("punch").WhenTrue("punch");
        c.AddTransition("punch", "idle").WhenFinished();
        c.AddAnyStateTransition("middlefinger").WhenTrue("middlefinger");
        c.AddTransition("middlefinger", "idle").WhenFinished();
        // Hidden loops and has no finish transition, so the arms stay down until "nohide" is
        // triggered.
        c.AddAnyStateTransition("hidden").WhenTrue("hide");
        c.AddTransition("hidden", "idle").WhenTrue("nohide");
        return c;
    }
}
