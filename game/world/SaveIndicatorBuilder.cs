using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The HUD's "saved" indicator at the bottom left: its animator's trigger "saved" brings the panel in, and it
/// goes again by itself a few seconds later.
/// </summary>
internal static class SaveIndicatorBuilder
{
    /// <summary>Seconds the panel stays in view after the trigger.</summary>
    public const float ShownSeconds = 3f;

    public static Animator Build(Transform canvas)
    {
        var holder = Ui.Node(canvas, "SaveAnim", new Vector2(340, 70), new Vector2(25, 30), new Vector2(0f, 0f));
        var panel = Ui.Panel(holder.Transform, "Panel", new Vector2(340, 70), Vector2.Zero, Ui.Center, new Color(0.06f, 0.07f, 0.1f, 0.85f), 14f);
        panel.RaycastTarget = false;
        var mark = Ui.Label(panel.Transform, "Mark", "✓", 40f, TextAnchor.MiddleCenter, new Color(0.45f, 0.95f, 0.45f));
        mark.RectTransform.Place(Ui.LeftMiddle, new Vector2(60, 60), new Vector2(10, 0));
        var text = Ui.Label(panel.Transform, "Text", Messages.GameSaved, 30f, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(76, 6, 16, 6);
        panel.Transform.LocalScale = Vector3.Zero;

        var c = new AnimatorController("saved");
        c.AddParameter("saved", AnimatorParameterType.Trigger);
        c.AddState("idle", 0.3f).SetPose("Panel", localScale: Vector3.Zero);
        var shown = c.AddState("saved", ShownSeconds).SetPose("Panel", localScale: Vector3.One);
        shown.PoseTime = 0.3f;
        c.AddTransition("idle", "saved").WhenTrue("saved");
        c.AddTransition("saved", "idle").WhenFinished();
        var anim = holder.SceneObject.AddComponent<Animator>();
        anim.Controller = c;
        return anim;
    }
}
