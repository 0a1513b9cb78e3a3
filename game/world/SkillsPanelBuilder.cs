/*
 * Builds the whole skills panel in code and returns the pieces that other code needs to reach.
 * Build makes the root, the close button and the abilities card, with one AbilityRow per ability,
 * then the tree card and the shared tip. It then walks Branches, calling Node for each id and
 * Chain for each pair of neighbours, so an unlock in one node lifts the lock on the next. The tip
 * has to exist before the nodes, because each node keeps a reference to it, and both ends of a
 * road have to exist before Chain links them. Ui and Label are the small helpers that the other
 * methods create their objects with.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The skills panel: the five abilities with their level markers and upgrade buttons on the left, the skill tree
/// on the right (branches read left to right, each node unlocking the next), and the shared tip.
/// </summary>
public static class SkillsPanelBuilder
{
    /// <summary>The tree: each branch a chain of node ids; the price grows along the chain.</summary>
    public static readonly string[][] Branches =
    {
        new[] { "skilltranied", "skilltranied2", "skillcheeky" },
        new[] { "skillminer", "skillminer2", "skillminer3" },
        new[] { "skillcustomer", "skillcustomer2", "skillchatty", "skillchatty2" },
        new[] { "skillsmile", "skillsmile2", "skilltipbox", "skilltipbox2" },
        new[] { "skillboxing", "skillboxing2", "skillhammer", "skillbasketballbat" },
        new[] { "skillpunch", "skillpunch2", "skillpunch3" },
        new[] { "skillbody", "skillbody2" },
        new[] { "skillscarface", "skillthief", "skillinnocent", "skillinnocent2", "skillgambling" },
    };

    /// <summary>
    /// Entrepreneurial soul needed for a node, by its position in its branch and not by its id.
    /// Build clamps the index to the last entry: "skillhammer" is third in its branch and costs 70,
    /// "skillgambling" is fifth and costs 150, and a sixth node would cost 150 as well.
    /// </summary>
    public static readonly int[] Prices = { 20, 40, 70, 100, 150 };

    /// <summary>
    /// NodeStep runs from one node's left edge to the next, so the difference, 215 - 185 = 30, is
    /// the gap that Chain fills with a road. The card is 1150 wide: a fifth node starts at 50 + 4 *
    /// 215 = 910 and ends at 1095, while a sixth would end at 1310, outside the card.
    /// </summary>
    const float NodeWidth = 185f, NodeStep = 215f;

    static readonly Color PanelColor = new(0.08f, 0.09f, 0.12f, 0.94f);
    static readonly Color CardColor = new(0.14f, 0.16f, 0.21f, 1f);
    static readonly Color Accent = new(0.98f, 0.74f, 0.22f);
    static readonly Color Faint = new(0.35f, 0.37f, 0.42f);
    static readonly Color TextColor = new(0.93f, 0.94f, 0.96f);

    /// <summary>Builds the panel under <paramref name="canvas"/>, scaled to 0 until the "skill" button opens it.</summary>
    public static SkillsPanelParts Build(Transform canvas, FirstPersonController? fps)
    {
        var root = Ui(canvas, "SkillPanel");
        RectTransform.Of(root).Stretch(60, 50, 60, 50);
        root.AddComponent<Image>().Color = PanelColor;
        root.Transform.LocalScale = Vector3.Zero;

        Label(root.Transform, "Title", Messages.SkillTreeTitle.Text, 44, new Vector2(0.5f, 1f), new Vector2(900, 60), new Vector2(0, -20), TextAnchor.MiddleCenter);

        // the on-screen way out for mouse-only play: closes the panel as the K key does
        var close = Ui(root.Transform, "Close");
        RectTransform.Of(close).Place(new Vector2(1f, 1f), new Vector2(64, 64), new Vector2(-16, -16));
        var face = close.AddComponent<Image>();
        face.Color = new Color(0.75f, 0.2f, 0.2f);
        var button = close.AddComponent<Button>();
        button.TargetGraphic = face;
        // The manager is looked up at the click and not while building, so the panel can be built
        // before there is one; with no instance the click does nothing.
        button.OnClick.AddListener(() => GameManager.Instance?.CloseSkillPanelButton());
        Label(close.Transform, "X", "X", 36, new Vector2(0.5f), new Vector2(64, 64), Vector2.Zero, TextAnchor.MiddleCenter);

        // abilities
        var abilities = Ui(root.Transform, "Abilities");
        RectTransform.Of(abilities).Place(new Vector2(0f, 1f), new Vector2(560, 860), new Vector2(30, -100));
        abilities.AddComponent<Image>().Color = CardColor;
        Label(abilities.Transform, "AbilitiesTitle", Messages.AbilitiesTitle.Text, 34, new Vector2(0.5f, 1f), new Vector2(520, 50), new Vector2(0, -16), TextAnchor.MiddleCenter);
        Label(abilities.Transform, "PointsLabel", Messages.AbilityPoints.Text, 26, new Vector2(0f, 1f), new Vector2(380, 40), new Vector2(24, -80), TextAnchor.MiddleLeft);
        // Starts at "0" and goes back to the caller as PointsText, the handle through which the
        // number is kept up to date. The soul count below works the same way as SoulText.
        var points = Label(abilities.Transform, "PointsCount", "0", 30, new Vector2(1f, 1f), new Vector2(120, 40), new Vector2(-24, -80), TextAnchor.MiddleRight);
        points.Color = Accent;

        // The order matters beyond the layout: the rows are picked out by index afterwards, with
        // built[4] taken as speed and all five passed by position into SkillsPanelParts. A new or
        // moved row needs those places changed too.
        var rows = new (string id, Msg name, bool speed)[]
        {
            ("energy", Messages.HudEnergy, false), ("hunger", Messages.HudHunger, false),
            ("sleep", Messages.HudSleep, false), ("strength", Messages.AbilityStrength, false),
            ("speed", Messages.AbilitySpeed, true),
        };
        var built = new Ability[rows.Length];
        for (int i = 0; i < rows.Length; i++)
            built[i] = AbilityRow(abilities.Transform, i, rows[i].id, rows[i].name.Text, rows[i].speed, fps);
        // The link runs both ways: AbilityRow gives each ability the controller, and here the
        // controller gets the speed ability. Without a controller the panel is still built, and
        // the abilities hold null.
        if (fps != null) fps.speedAbility = built[4];

        // the tree
        var tree = Ui(root.Transform, "SkillTree");
        RectTransform.Of(tree).Place(new Vector2(1f, 1f), new Vector2(1150, 860), new Vector2(-30, -100));
        tree.AddComponent<Image>().Color = CardColor;
        Label(tree.Transform, "SoulLabel", Messages.EntrepreneurialSoul.Text, 26, new Vector2(0f, 1f), new Vector2(500, 40), new Vector2(24, -16), TextAnchor.MiddleLeft);
        var soul = Label(tree.Transform, "SoulCount", "0", 30, new Vector2(1f, 1f), new Vector2(160, 40), new Vector2(-24, -16), TextAnchor.MiddleRight);
        soul.Color = Accent;
        var hint = Label(tree.Transform, "Hint", Messages.SkillHoldHint.Text, 20, new Vector2(0.5f, 0f), new Vector2(1100, 36), new Vector2(0, 10), TextAnchor.MiddleCenter);
        hint.Color = Faint;

        // Created once and shared by all nodes. It is a child of the root, not of the tree card,
        // and comes after both cards in the child order.
        var tip = BuildTip(root.Transform);
        var skills = new List<CharacterSkill>();
        for (int b = 0; b < Branches.Length; b++)
        {
            // Reset for each branch, so the first node gets no road and no lock, and branches
            // never link to each other.
            CharacterSkill? previous = null;
            for (int n = 0; n < Branches[b].Length; n++)
            {
                // The point is the middle of the node's left edge, measured from the card's top
                // left. Rows are 92 apart for nodes 76 high, which leaves 16 between them; the
                // eighth branch sits at -95 - 7 * 92 = -739, so its nodes reach down to -777 in a
                // card 860 high.
                var pos = new Vector2(50 + n * NodeStep, -95 - b * 92);
                var node = Node(tree.Transform, Branches[b][n], Prices[Math.Min(n, Prices.Length - 1)], pos, tip);
                if (previous != null) Chain(tree.Transform, previous, node, pos);
                skills.Add(node);
                previous = node;
            }
        }

        // The abilities share one type, and so do the two texts, so a swapped pair here would
        // compile without complaint and show up only in play.
        return new SkillsPanelParts(root, built[0], built[1], built[2], built[3], built[4], skills.ToArray(), points, soul, tip);
    }

    /// <summary>
    /// Makes one ability's card: name, level markers and upgrade button. The Ability component is
    /// added before the markers and the button, because the markers go into its list and the
    /// button's click is bound to its UpgradeSkill. Cards are 120 high and 140 apart, so the fifth,
    /// at -700, ends at -820 inside the 860 high card.
    /// </summary>
    static Ability AbilityRow(Transform parent, int index, string id, string name, bool speed, FirstPersonController? fps)
    {
        var row = Ui(parent, "Ability_" + id);
        RectTransform.Of(row).Place(new Vector2(0.5f, 1f), new Vector2(520, 120), new Vector2(0, -140 - index * 140), new Vector2(0.5f, 1f));
        row.AddComponent<Image>().Color = new Color(0.18f, 0.2f, 0.26f);
        Label(row.Transform, "Name", name, 28, new Vector2(0f, 1f), new Vector2(380, 44), new Vector2(18, -8), TextAnchor.MiddleLeft);

        var ability = row.AddComponent<Ability>();
        ability.abilityid = id;
        ability.isSpeedAbility = speed;
        ability.fpsController = fps;

        // One marker per level, added lowest level first, so the list index is the level minus
        // one. The "Opened" face inset in each marker starts switched off, which makes a new
        // ability show no levels.
        for (int l = 0; l < Ability.MaxLevel; l++)
        {
            var marker = Ui(row.Transform, "Level" + (l + 1));
            RectTransform.Of(marker).Place(new Vector2(0f, 0f), new Vector2(62, 30), new Vector2(18 + l * 72, 16));
            marker.AddComponent<Image>().Color = Faint;
            var opened = Ui(marker.Transform, "Opened");
            RectTransform.Of(opened).Stretch(3, 3, 3, 3);
            opened.AddComponent<Image>().Color = Accent;
            opened.SetActive(false);
            var level = marker.AddComponent<SkillLevel>();
            level.openedObj = opened;
            ability.allSkillLevels.Add(level);
        }

        var up = Ui(row.Transform, "Upgrade");
        RectTransform.Of(up).Place(new Vector2(1f, 0.5f), new Vector2(80, 80), new Vector2(-18, 0));
        up.AddComponent<Image>().Color = new Color(0.2f, 0.62f, 0.3f);
        var button = up.AddComponent<Button>();
        button.OnClick.AddListener(ability.UpgradeSkill);
        Label(up.Transform, "Plus", "+", 48, new Vector2(0.5f), new Vector2(80, 80), Vector2.Zero, TextAnchor.MiddleCenter);
        // Hidden at the start; the ability keeps the object in upgradeButton so that it can be
        // switched on later.
        up.SetActive(false);
        ability.upgradeButton = up;
        return ability;
    }

    /// <summary>
    /// Makes one tree node and wires its parts into CharacterSkill. Only the frame is left to take
    /// the pointer: the fill, icon, name, tick and shade lying over it all have RaycastTarget off,
    /// so they do not get between the pointer and the node.
    /// </summary>
    static CharacterSkill Node(Transform parent, string id, int price, Vector2 pos, SkillHoverTipPanel tip)
    {
        // An id in Branches without texts stops the build of the whole panel with the id in the
        // message, instead of leaving a nameless node.
        var texts = Messages.SkillTexts(id) ?? throw new InvalidOperationException($"No texts for skill '{id}'.");
        var obj = Ui(parent, "Skill_" + id);
        RectTransform.Of(obj).Place(new Vector2(0f, 1f), new Vector2(NodeWidth, 76), pos, new Vector2(0f, 0.5f));
        var frame = obj.AddComponent<Image>();
        frame.Color = new Color(0.22f, 0.24f, 0.3f);

        // The hold progress, empty at first and filled horizontally; CharacterSkill reaches it as
        // skillTimerImage.
        var fill = Ui(obj.Transform, "HoldFill");
        RectTransform.Of(fill).Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = new Color(Accent.r, Accent.g, Accent.b, 0.45f);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        fillImage.RaycastTarget = false;

        var icon = Ui(obj.Transform, "Icon");
        RectTransform.Of(icon).Place(new Vector2(0f, 0.5f), new Vector2(56, 56), new Vector2(10, 0));
        var iconImage = icon.AddComponent<Image>();
        // the skill's picture as it is drawn
        iconImage.Color = Color.white;
        iconImage.RaycastTarget = false;

        var name = Label(obj.Transform, "Name", "", 17, new Vector2(1f, 0.5f), new Vector2(NodeWidth - 76, 70), new Vector2(-4, 0), TextAnchor.MiddleLeft);
        name.RaycastTarget = false;

        var unlocked = Ui(obj.Transform, "Unlocked");
        RectTransform.Of(unlocked).Place(new Vector2(1f, 1f), new Vector2(22, 22), new Vector2(-4, -4));
        var tick = unlocked.AddComponent<Image>();
        tick.Color = new Color(0.3f, 0.85f, 0.4f);
        tick.RaycastTarget = false;
        unlocked.SetActive(false);

        // The dark shade of a locked node. It is off here, and Chain turns it on for every node
        // that has one before it.
        var locked = Ui(obj.Transform, "Locked");
        RectTransform.Of(locked).Stretch();
        var shade = locked.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.55f);
        shade.RaycastTarget = false;
        locked.SetActive(false);

        var skill = obj.AddComponent<CharacterSkill>();
        skill.skillID = id;
        skill.skillName = texts.name.Text;
        // Only the English wording is stored here; the translator below receives the whole
        // message.
        skill.skillExplanation = texts.explanation.English;
        skill.skillSprite = "skill_" + id;
        skill.requiredEntrepreneurSoul = price;
        skill.skillImg = iconImage;
        skill.skillTimerImage = fillImage;
        skill.skillNameTxt = name;
        skill.unlocked = unlocked;
        skill.locked = locked;
        skill.skillHoverTipPanel = tip;
        skill.skiillRoadOpenedColor = Accent;

        var translator = obj.AddComponent<CharacterSkillTranslator>();
        translator.itemInfo = skill;
        translator.SetTexts(texts.explanation);
        return skill;
    }

    /// <summary>The road from one node to the next: the next stays locked until the first is unlocked.</summary>
    static void Chain(Transform parent, CharacterSkill from, CharacterSkill to, Vector2 toPos)
    {
        var road = Ui(parent, "Road_" + to.skillID);
        // The road ends at the next node's left edge and starts 30 before it. For the second node,
        // at x = 265, it starts at 235, which is the first node's right edge (50 + 185). Both use
        // a left-middle pivot, so the same y puts the road at the nodes' mid-height.
        RectTransform.Of(road).Place(new Vector2(0f, 1f), new Vector2(NodeStep - NodeWidth, 8), new Vector2(toPos.X - (NodeStep - NodeWidth), toPos.Y), new Vector2(0f, 0.5f));
        var line = road.AddComponent<Image>();
        line.Color = Faint;
        line.RaycastTarget = false;
        // Moves the road to the front of the child order, ahead of the nodes already added to the
        // card.
        road.Transform.SetAsFirstSibling();

        from.skillRoad.Add(line);
        to.locked?.SetActive(true);
        var next = to;
        // Both listeners hang on the earlier node's unlock, so a single event opens the road and
        // then takes the shade off the next node. Later nodes in the branch keep theirs until
        // their own predecessor is unlocked.
        from.unlockedEvent.AddListener(from.OpenSkillRoad);
        from.unlockedEvent.AddListener(() => next.locked?.SetActive(false));
    }

    /// <summary>
    /// Builds the hidden tip, with its texts empty until a node is shown in it. Nothing in it takes
    /// the pointer, so a tip appearing near the cursor does not steal the hover from the node
    /// beneath.
    /// </summary>
    static SkillHoverTipPanel BuildTip(Transform parent)
    {
        var obj = Ui(parent, "SkillTip");
        RectTransform.Of(obj).Place(new Vector2(0f, 1f), new Vector2(460, 230), Vector2.Zero, new Vector2(0f, 1f));
        var bg = obj.AddComponent<Image>();
        bg.Color = new Color(0.04f, 0.05f, 0.07f, 0.96f);
        bg.RaycastTarget = false;
        obj.Transform.LocalScale = Vector3.Zero;

        var icon = Ui(obj.Transform, "Icon");
        RectTransform.Of(icon).Place(new Vector2(0f, 1f), new Vector2(56, 56), new Vector2(16, -16));
        var iconImage = icon.AddComponent<Image>();
        // the skill's picture as it is drawn
        iconImage.Color = Color.white;
        iconImage.RaycastTarget = false;

        var name = Label(obj.Transform, "Name", "", 28, new Vector2(0f, 1f), new Vector2(260, 56), new Vector2(84, -16), TextAnchor.MiddleLeft);
        var count = Label(obj.Transform, "Price", "", 28, new Vector2(1f, 1f), new Vector2(100, 56), new Vector2(-16, -16), TextAnchor.MiddleRight);
        count.Color = Accent;
        var desc = Label(obj.Transform, "Explanation", "", 22, new Vector2(0.5f, 0f), new Vector2(428, 130), new Vector2(0, 16), TextAnchor.UpperLeft);
        foreach (var t in new[] { name, count, desc }) t.RaycastTarget = false;

        var tip = obj.AddComponent<SkillHoverTipPanel>();
        tip.skillNameTxt = name;
        tip.skillDescTxt = desc;
        tip.countTxt = count;
        tip.skillIcon = iconImage;
        tip.offset = new Vector3(24f, 24f, 0f);
        return tip;
    }

    /// <summary>
    /// Within this class the name Ui means this method, so the Ui helper class used by the other
    /// builders cannot be reached here by its short name.
    /// </summary>
    static SceneObject Ui(Transform parent, string name)
    {
        var o = new SceneObject(name, parent.SceneObject.Scene, parent);
        RectTransform.Of(o);
        return o;
    }

    /// <summary>
    /// Takes a finished string and not a Msg, so the label keeps the wording it had when it was
    /// built. Callers that want another colour than TextColor set it on the returned text.
    /// </summary>
    static Text Label(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 box, Vector2 pos, TextAnchor align)
    {
        var o = Ui(parent, name);
        RectTransform.Of(o).Place(anchor, box, pos);
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = TextColor;
        return t;
    }
}
