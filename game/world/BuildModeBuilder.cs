using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// What taking and building need in the scene: the build surfaces (the cafe's and the home's floors and the tables'
/// tops), the preview's two materials, the hints of the held item at the screen's right edge, and the bat's swing.
/// </summary>
internal static class BuildModeBuilder
{
    static readonly Color HintFace = new(0.05f, 0.06f, 0.09f, 0.78f);
    static readonly Color KeyFace = new(0.86f, 0.58f, 0.16f, 1f);
    const float RowHeight = 54f, RowWidth = 470f;

    public static void Build(Transform hud, PlayerRay ray, CafeBuilder.Places cafe, HomeBuilder.Places home)
    {
        // the item that build mode moves feels only what it may stand on or against: not the places' trigger
        // volumes, nor the player's capsule and fists
        Physics.IgnoreLayerCollision(GameLayers.Build, LayerMask.NameToLayer("Ignore Raycast"));
        Physics.IgnoreLayerCollision(GameLayers.Build, GameLayers.Player);
        Surfaces(cafe, home);
        ray.buildMaterialGreen = new Material(new Color(0.25f, 0.95f, 0.35f, 0.65f), "BuildGreen");
        ray.buildMaterialRed = new Material(new Color(0.95f, 0.2f, 0.15f, 0.65f), "BuildRed");
        Hints(hud, ray);
        BatSwing(ray);
    }

    static void Surfaces(CafeBuilder.Places cafe, HomeBuilder.Places home)
    {
        Surface(cafe.Root.Transform.Find("Building/Floor"));
        Surface(home.Root.Transform.Find("Floor"));
        foreach (var table in cafe.Tables) Surface(table.mainBuildCollider?.Transform);
    }

    static void Surface(Transform? t)
    {
        if (t != null && t.SceneObject.GetComponent<Buildable>() == null) t.SceneObject.AddComponent<Buildable>();
    }

    // one column at the right edge: the start hint while holding, the rotate and build hints in build mode,
    // and below them the held tool's own hint
    static void Hints(Transform hud, PlayerRay ray)
    {
        var column = Ui.Node(hud, "HandHints", new Vector2(RowWidth, 600), new Vector2(-RowWidth / 2f - 30f, -40f), Ui.RightMiddle);

        var start = Group(column.Transform, "StartBuildInfo", 120f, 4);
        ray.startBuildInfo = start.SceneObject;
        ray.startBuildInfoObj = Row(start.Transform, "Build", 0, KeyLetters("B"), Messages.KeyBuild).SceneObject;
        ray.throwInfo = Row(start.Transform, "Throw", 1, KeyLetters("C"), Messages.HintThrow).Transform;
        var attack = Row(start.Transform, "Attack", 2, Messages.KeyNameLeftMouse, Messages.KeyAttack);
        attack.SceneObject.SetActive(false);
        ray.attackBuildInfoObj = attack.SceneObject;
        var measure = Row(start.Transform, "Calculate", 3, KeyLetters("V"), Messages.KeyMeasure);
        measure.SceneObject.SetActive(false);
        ray.calculatebuildInfoObj = measure.SceneObject;

        var rotate = Group(column.Transform, "RotateInfo", 170f, 1);
        Row(rotate.Transform, "Rotate", 0, KeyLetters("Q / R"), Messages.HintRotate);
        ray.rotateInfo = rotate.SceneObject;
        var place = Group(column.Transform, "BuildInfo", 90f, 2);
        Row(place.Transform, "Place", 0, Messages.KeyNameEnter, Messages.KeyPlace);
        Row(place.Transform, "Cancel", 1, KeyLetters("C"), Messages.KeyCancelBuild);
        ray.buildInfo = place.SceneObject;

        ray.sweepInfo = Tool(column.Transform, "SweepInfo", Messages.HintSweep);
        ray.sprayInfo = Tool(column.Transform, "SprayInfo", Messages.HintSpray);
        ray.extinguiserInfo = Tool(column.Transform, "ExtinguisherInfo", Messages.HintSpray);
        ray.waveGunInfo = Tool(column.Transform, "WaveGunInfo", Messages.HintWaveGun);
    }

    static Msg KeyLetters(string letters) => Msg.EnglishOnly(letters);

    // a hint group starts hidden (scale 0); the ray scales it in and out
    static RectTransform Group(Transform parent, string name, float y, int rows)
    {
        var g = Ui.Node(parent, name, new Vector2(RowWidth, rows * RowHeight), new Vector2(0, y - (rows - 1) * RowHeight / 2f));
        g.Transform.LocalScale = Vector3.Zero;
        return g;
    }

    static SceneObject Tool(Transform column, string name, Msg what)
    {
        var g = Group(column, name, -60f, 1);
        Row(g.Transform, "Use", 0, Messages.KeyNameLeftMouse, what);
        return g.SceneObject;
    }

    static Image Row(Transform group, string name, int index, Msg key, Msg what)
    {
        float top = (group.SceneObject.GetComponent<RectTransform>()?.SizeDelta.Y ?? RowHeight) / 2f - RowHeight / 2f;
        var row = Ui.Panel(group, name, new Vector2(RowWidth, RowHeight - 6f), new Vector2(0, top - index * RowHeight), HintFace);
        row.CornerRadius = 10f;
        row.RaycastTarget = false;
        var cap = Ui.Panel(row.Transform, "Key", new Vector2(150, RowHeight - 16f), new Vector2(-RowWidth / 2f + 85f, 0), KeyFace);
        cap.CornerRadius = 8f;
        cap.RaycastTarget = false;
        Ui.Label(cap.Transform, "Text", key, 24f, TextAnchor.MiddleCenter);
        var label = Ui.Label(Ui.Node(row.Transform, "What", new Vector2(RowWidth - 180f, RowHeight), new Vector2(80f, 0)).Transform, "Text", what, 24f);
        label.Color = Ui.Ink;
        return row;
    }

    // the bat swings on its own holder; the swing's end lets it swing again
    static void BatSwing(PlayerRay ray)
    {
        var holder = ray.itemParents?.itemParents.FirstOrDefault(h => h != null && h.SceneObject.Name == "BaseballBat");
        if (holder == null) return;
        var c = new AnimatorController("Bat");
        c.AddParameter("attack", AnimatorParameterType.Trigger);
        var idle = c.AddState("idle", 1f, loop: true);
        idle.SetPose("", localRotation: Quaternion.Identity);
        idle.PoseTime = 0.15f;
        var swing = c.AddState("swing", 0.45f);
        swing.SetPoseEuler("", new Vector3(20f, -70f, -30f));
        swing.PoseTime = 0.12f;
        swing.AddEvent(0.44f, nameof(Baseball.attackon));
        c.DefaultState = "idle";
        c.AddAnyStateTransition("swing").WhenTrue("attack");
        c.AddTransition("swing", "idle").WhenFinished();

        var anim = holder.SceneObject.AddComponent<Animator>();
        anim.Controller = c;
        var baseball = holder.SceneObject.AddComponent<Baseball>();
        baseball.baseballAnim = anim;
        baseball.attackOn = true;
        ray.baseball = baseball;
    }
}
