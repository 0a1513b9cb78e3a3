/*
 * Three public methods loop over SettedCivils and write to its characters: one takes components
 * from the character's own object, one walks the model and matches names, one moves the emoji
 * bubbles. SetEmojiesLocation reads noPayedObj, which GetDollar assigns, so a character whose
 * banner is not wired yet needs GetDollar first. Null entries are skipped, and the results are
 * kept on the characters, not here.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Scene-building tool: wires every character's references to the parts of its model by the names of the model's
/// children. It does nothing during play.
/// </summary>
public sealed class CivilSetter : Component
{
    public Civil[] SettedCivils = Array.Empty<Civil>();
    public Transform? mainRightHandVr, mainleftHandVr, mainJoystickRightHand, mainHeadsetVr;
    public int testedAIForTakeable;

    /// <summary>Each character's animator, agent and sound source from its own object.</summary>
    public void GetCivilComponents()
    {
        foreach (var civil in SettedCivils)
        {
            if (civil == null) continue;
            civil.anim = civil.GetComponent<Animator>();
            civil.myAgent = civil.GetComponent<NavMeshAgent>();
            civil.mySource = civil.GetComponent<AudioSource>();
        }
    }

    /// <summary>Each character's emoji bubbles sit where its not-paid banner's holder is.</summary>
    public void SetEmojiesLocation()
    {
        foreach (var civil in SettedCivils)
        {
            // The holder is the banner's grandparent; a null character or a missing link in the
            // chain gives null, and the bubbles then stay where they were.
            var holder = civil?.noPayedObj?.Transform.Parent?.Parent;
            if (civil?.emojies == null || holder == null) continue;
            civil.emojies.Transform.Position = holder.Position;
            civil.emojies.Transform.Rotation = holder.Rotation;
        }
    }

    /// <summary>Wires banknotes, gear anchors, cigarette, emoji bubbles and the not-paid banner by name prefix.</summary>
    public void GetDollar()
    {
        foreach (var civil in SettedCivils)
        {
            if (civil == null) continue;
            foreach (var t in Descendants(civil.Transform)) Wire(civil, t);
        }
    }

    /// <summary>
    /// Matches by case-sensitive prefix, so a numbered copy such as "Ten Dollar Bill (1)" is still
    /// found. An object takes one branch at most; when two objects share a prefix, the later one in
    /// the walk replaces the earlier. Banknotes are switched off as well, so they stay hidden until
    /// something activates them.
    /// </summary>
    static void Wire(Civil civil, Transform t)
    {
        string name = t.SceneObject.Name;
        var o = t.SceneObject;
        if (name.StartsWith("Five Dollar Bill", StringComparison.Ordinal)) { civil.fiveDollar = o; o.SetActive(false); }
        else if (name.StartsWith("Hundred Dollar B", StringComparison.Ordinal)) { civil.hundredDollar = o; o.SetActive(false); }
        else if (name.StartsWith("One Dollar Bill", StringComparison.Ordinal)) { civil.oneDollar = o; o.SetActive(false); }
        else if (name.StartsWith("Ten Dollar Bill", StringComparison.Ordinal)) { civil.TenDollar = o; o.SetActive(false); }
        else if (name.StartsWith("Twenty Dollar Bi", StringComparison.Ordinal)) { civil.TwentyDollar = o; o.SetActive(false); }
        else if (name.StartsWith("RightHandVR", StringComparison.Ordinal)) civil.vrHandRightPosAndRot = t;
        else if (name.StartsWith("RightJoystickHand", StringComparison.Ordinal)) civil.rightHandJoystick = t;
        else if (name.StartsWith("LeftHandVR", StringComparison.Ordinal)) civil.vrHandLeftPosAndRot = t;
        else if (name.StartsWith("VrHeadsetPositionsAndRotations", StringComparison.Ordinal)) civil.vrHeadsetPosAndRot = t;
        else if (name.StartsWith("CigaretteForAI", StringComparison.Ordinal)) civil.cigarette = o;
        else if (name.StartsWith("Emojies", StringComparison.Ordinal))
        {
            // only replaces bubbles already set
            var e = o.GetComponent<Emojies>();
            if (civil.emojies != null && e != null) civil.emojies = e;
        }
        else if (name.StartsWith("NoPayedObj", StringComparison.Ordinal))
        {
            civil.noPayedObj = o;
            // Only the banner's direct children are searched, and the text below comes from the
            // timer's first child whatever its name, so the child order in the model matters.
            var timer = t.Children.FirstOrDefault(c => c.SceneObject.Name.StartsWith("timer", StringComparison.Ordinal));
            if (timer != null)
            {
                civil.nopayedImage = timer.SceneObject.GetComponent<Image>();
                var first = timer.Children.FirstOrDefault();
                if (first != null) civil.noPayedTimerTxt = first.SceneObject.GetComponent<WorldText>();
            }
            o.SetActive(false);
        }
    }

    /// <summary>
    /// Depth-first, parent before children, root left out: children A (holding A1) and B come out
    /// as A, A1, B.
    /// </summary>
    static IEnumerable<Transform> Descendants(Transform root)
    {
        foreach (var c in root.Children.ToArray())
        {
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }
}
