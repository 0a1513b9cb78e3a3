/*
 * Assembles the in-game canvas and the sound manager from code, and returns the components that
 * the rest of the game must reach. Build makes the audio object and the root canvas, then fills it
 * section by section: bars, notices, prompts, icon, money pop-up, tutorial and video offer. Each
 * section creates its objects through the small helpers at the end, stores them in the public
 * fields of the component that drives them, and leaves them closed, except for the tutorial's
 * first step. Closed means one of three things: placed beyond the screen edge, scaled to zero, or
 * switched off. Many links rest on names or list order rather than types, so renaming a field or
 * child object can change behaviour without a compile error.
 */
using System.Numerics;
using System.Reflection;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The game scene's HUD canvas: the notices, the E and F prompts, the looked-at icon, the money pop-up, the run,
/// health, stat and tool bars, the tutorial with its completion panel, and the video-gift offer with its consent
/// question and countdown; plus the sound manager. Laid out on the 1920×1080 reference, y up.
/// </summary>
public static class HudBuilder
{
    static readonly Color PanelColor = new(0.06f, 0.07f, 0.1f, 0.82f);
    static readonly Color TrackColor = new(0f, 0f, 0f, 0.55f);
    static readonly Color Ink = Color.white;
    static readonly Color Accent = new(1f, 0.84f, 0.3f);
    static readonly Color ButtonColor = new(0.22f, 0.45f, 0.8f);
    /// <summary>The looked-at icon's tint: the host draws the picture of its name as it is.</summary>
    public static readonly Color IconTint = Color.white;

    /// <summary>Builds the HUD into <paramref name="scene"/> (inside its build scope).</summary>
    public static HudParts Build(Scene scene)
    {
        // The audio object is a scene root of its own, not a child of the canvas, so hiding the
        // canvas doesn't switch it off.
        var audio = BuildAudio(scene);

        var root = new SceneObject("GameCanvas", scene);
        var canvas = root.AddComponent<Canvas>();
        // Canvases with a lower order are drawn beneath this one.
        canvas.SortingOrder = 10;
        RectTransform.Of(root);

        var gameCanvas = root.AddComponent<GameCanvas>();
        // Sets the bar fields on gameCanvas and gives back the fills in a fixed order, which the
        // indices in the result below rely on.
        BuildBars(root, gameCanvas, out var fills);

        // The managers are components of the root, while the objects they show are children of it,
        // so hiding a notice doesn't stop its manager.
        var header = root.AddComponent<HeaderInfoManager>();
        (header.headerObj, header.headerTxt, header.verticalLayout) =
            Notice(root, "HeaderInfo", new Vector2(0.5f, 1f), new Vector2(0, -40), 36);

        var middle = root.AddComponent<MiddleInfoManager>();
        (middle.headerObj, middle.headerTxt, middle.verticalLayout) =
            Notice(root, "MiddleInfo", new Vector2(0.5f, 0.5f), new Vector2(0, 260), 40);

        // One manager drives both prompts: the E prompt rises from the bottom edge and the F
        // prompt hangs below the screen's middle. Each has its own layout field, so take care not
        // to cross verticalLayout and verticalLayout2.
        var bottom = root.AddComponent<BottomInfoManager>();
        (bottom.bottomInfo, bottom.bottomInfoTxt, bottom.verticalLayout) =
            Prompt(root, "BottomInfo", "E", new Vector2(0.5f, 0f), new Vector2(0, 130));
        (bottom.midInfo, bottom.midInfoTxt, bottom.verticalLayout2) =
            Prompt(root, "MidInfo", "F", new Vector2(0.5f, 0.5f), new Vector2(0, -120));

        var icon = BuildIcon(root);
        var (moneyAnim, moneyTxt) = BuildMoneyPopUp(root);
        var (tutorial, completePanel) = BuildTutorial(root);
        var (adCreater, adManager) = BuildAds(scene, root);

        // All members of HudParts are required, so leaving one out fails to compile. A wrong fill
        // index does not: 0 to 7 must follow the order of the list at the end of BuildBars.
        return new HudParts
        {
            canvas = canvas, gameCanvas = gameCanvas, header = header, middle = middle, bottom = bottom, icon = icon,
            audio = audio, tutorial = tutorial, completeTutorialPanel = completePanel, adCreater = adCreater,
            adManager = adManager, moneyAddedUI = moneyAnim, moneyTxt = moneyTxt,
            runFill = fills[0], healthFill = fills[1], energyFill = fills[2], hungerFill = fills[3], sleepFill = fills[4],
            batFill = fills[5], sprayFill = fills[6], extinguisherFill = fills[7],
        };
    }

    /// <summary>Clip names of the random lists; the host synthesises each by name.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ClipLists = new Dictionary<string, string[]>
    {
        ["buildSfxs"] = ["buildSfx1", "buildSfx2", "buildSfx3"],
        ["impactSfxs"] = ["impactSfx1", "impactSfx2", "impactSfx3"],
        ["manHurts"] = ["manHurt1", "manHurt2"],
        ["femaleHurts"] = ["femaleHurt1", "femaleHurt2"],
        ["manFight"] = ["manFight1", "manFight2"],
        ["femaleFight"] = ["femaleFight1", "femaleFight2"],
        ["hurtSfx"] = ["hurtSfx1", "hurtSfx2", "hurtSfx3"],
    };

    /// <summary>The sound manager with every clip and list set by name (the main menu has one too).</summary>
    internal static AudioManager BuildAudio(Scene scene)
    {
        var o = new SceneObject("AudioManager", scene);
        var source = o.AddComponent<AudioSource>();
        // Zero makes the source fully two-dimensional: its volume doesn't depend on where the
        // listener stands.
        source.SpatialBlend = 0f;
        var audio = o.AddComponent<AudioManager>();
        audio.mySource = source;
        // every clip field plays the clip of its own name
        foreach (var f in typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The field's name is the key, so renaming a clip field also changes which clip it
            // asks for. A list field is filled only if ClipLists has an entry of its name, as
            // manHurts gets manHurt1 and manHurt2; a list without an entry keeps whatever value it
            // had.
            if (f.FieldType == typeof(AudioClip)) f.SetValue(audio, AudioClip.Get(f.Name));
            else if (f.FieldType == typeof(List<AudioClip>) && ClipLists.TryGetValue(f.Name, out var names))
                f.SetValue(audio, names.Select(AudioClip.Get).ToList());
        }
        return audio;
    }

    // ---- bars ----

    static void BuildBars(SceneObject root, GameCanvas gc, out Image[] fills)
    {
        // Each corner acts as both anchor and pivot, so the closed x values are measured from the
        // screen's side edge. A left bar 380 wide at -403 ends 23 short of the screen, and a right
        // bar 200 wide at 210 begins 10 beyond it. A wider bar needs a larger closed offset, or a
        // strip of it stays visible. The three tool bars share one place, so two of them opened
        // together would cover each other.
        var bottomRight = new Vector2(1f, 0f);
        var topLeft = new Vector2(0f, 1f);
        Image f0, f1, f2, f3, f4, f5, f6, f7;
        (gc.runBar, f0) = Bar(root, "RunBar", Messages.HudStamina, bottomRight, new Vector2(190, 30), new Vector2(200, 38), new Color(1f, 0.8f, 0.2f));
        (gc.healthBar, f1) = Bar(root, "HealthBar", Messages.HudHealth, topLeft, new Vector2(380, 34), new Vector2(-403, -152), new Color(0.85f, 0.2f, 0.2f));
        (gc.energyBar, f2) = Bar(root, "EnergyBar", Messages.HudEnergy, topLeft, new Vector2(380, 34), new Vector2(-403, -192), new Color(0.25f, 0.65f, 1f));
        (gc.hungerBar, f3) = Bar(root, "HungerBar", Messages.HudHunger, topLeft, new Vector2(380, 34), new Vector2(-403, -242), new Color(1f, 0.55f, 0.15f));
        (gc.sleepBar, f4) = Bar(root, "SleepBar", Messages.HudSleep, topLeft, new Vector2(380, 34), new Vector2(-403, -292), new Color(0.6f, 0.4f, 0.9f));
        (gc.baseballDurabilityBar, f5) = Bar(root, "BaseballDurabilityBar", Messages.HudBatDurability, bottomRight, new Vector2(200, 30), new Vector2(210, 625), new Color(0.7f, 0.5f, 0.3f));
        (gc.sprayDurabilityBar, f6) = Bar(root, "SprayDurabilityBar", Messages.HudSprayDurability, bottomRight, new Vector2(200, 30), new Vector2(210, 625), new Color(0.3f, 0.85f, 0.85f));
        (gc.extinguisherDurabilityBar, f7) = Bar(root, "ExtinguisherDurabilityBar", Messages.HudExtinguisherDurability, bottomRight, new Vector2(200, 30), new Vector2(210, 625), new Color(0.9f, 0.25f, 0.2f));
        // The order is a contract with Build: run, health, energy, hunger, sleep, bat, spray,
        // extinguisher. Add new fills at the end, so the existing indices still hold.
        fills = [f0, f1, f2, f3, f4, f5, f6, f7];
    }

    // A bar starts out of view (its closed place); its pivot is its anchor corner, so the slides' x values are edges.
    static (RectTransform bar, Image fill) Bar(SceneObject parent, string name, Msg label, Vector2 corner, Vector2 size, Vector2 closed, Color color)
    {
        // No pivot is passed, which is what makes the anchor corner the pivot as well.
        var bar = Rect(parent, name, corner, size, closed);
        bar.AddComponent<Image>().Color = TrackColor;
        bar.GetComponent<Image>()!.CornerRadius = 6;
        // The size given first is replaced by the stretch, which ties the fill to its parent with
        // a margin of 3 on each side; the track shows around it.
        var fill = Rect(bar.SceneObject, "Fill", new Vector2(0.5f), size).Stretch(3, 3, 3, 3).AddComponent<Image>();
        fill.Color = color;
        fill.FillMethod = FillMethod.Horizontal;
        fill.CornerRadius = 4;
        fill.RaycastTarget = false;
        var text = Label(bar.SceneObject, "Label", label, 20, TextAnchor.MiddleLeft);
        // The insets run left, top, right, bottom, here and in the other Stretch calls, so the
        // text starts 10 in from the bar's left edge.
        text.RectTransform.Stretch(10, 0, 6, 0);
        return (bar, fill);
    }

    // ---- notices and prompts ----

    static (Transform panel, Text text, VerticalLayoutGroup layout) Notice(SceneObject parent, string name, Vector2 anchor, Vector2 pos, float fontSize)
    {
        // The pivot decides which way a long message grows. Anchored at the top (Y of 1) the panel
        // hangs from its upper edge and grows downwards; anywhere else it grows evenly both ways
        // from its centre.
        var panel = Rect(parent, name, anchor, new Vector2(900, 80), pos, new Vector2(0.5f, anchor.Y >= 1f ? 1f : 0.5f));
        panel.AddComponent<Image>().Color = PanelColor;
        panel.GetComponent<Image>()!.CornerRadius = 14;
        var layout = panel.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(28, 28, 16, 16);
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Only the height follows the text: the width stays 900, of which the padding leaves 844
        // for the words, so longer messages wrap and make the panel taller.
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var text = Label(panel.SceneObject, "Text", "", fontSize, TextAnchor.MiddleCenter);
        // Hidden by scale and not by switching off, so the object stays active and its manager
        // only has to change the scale to show it.
        panel.Transform.LocalScale = Vector3.Zero;
        return (panel.Transform, text, layout);
    }

    static (Transform panel, Text text, VerticalLayoutGroup layout) Prompt(SceneObject parent, string name, string key, Vector2 anchor, Vector2 pos)
    {
        // An anchor on the bottom edge gets a bottom pivot, so extra lines push the panel upwards;
        // any other anchor gets a top pivot and the panel grows downwards.
        var panel = Rect(parent, name, anchor, new Vector2(620, 64), pos, new Vector2(0.5f, anchor.Y <= 0f ? 0f : 1f));
        panel.AddComponent<Image>().Color = PanelColor;
        panel.GetComponent<Image>()!.CornerRadius = 12;
        var layout = panel.AddComponent<VerticalLayoutGroup>();
        // The wide left padding keeps room for the key's badge: it starts at 16 and is 52 wide, so
        // it ends at 68, which leaves 16 before the text at 84.
        layout.Padding = new RectOffset(84, 20, 12, 12);
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var text = Label(panel.SceneObject, "Text", "", 30, TextAnchor.MiddleLeft);

        // the key's badge sits at the left, outside the layout
        var badge = Rect(panel.SceneObject, "Key", new Vector2(0f, 0.5f), new Vector2(52, 52), new Vector2(16, 0));
        // Without this the vertical layout would treat the badge as another row, resizing it and
        // stacking it with the text.
        badge.AddComponent<LayoutElement>().IgnoreLayout = true;
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Color = Accent;
        badgeImage.CornerRadius = 8;
        var keyText = Label(badge.SceneObject, "Label", key, 32, TextAnchor.MiddleCenter);
        keyText.RectTransform.Stretch();
        keyText.Color = new Color(0.1f, 0.1f, 0.1f);

        panel.Transform.LocalScale = Vector3.Zero;
        return (panel.Transform, text, layout);
    }

    /// <summary>
    /// Makes the looked-at icon and fills its manager's picture names by reflection. A public
    /// string field whose name ends in exactly "CanvasUi" or "Icon" receives its own name as value,
    /// so such a field must be named after its sprite. The field called empty has neither ending,
    /// which is why the loop leaves its value alone.
    /// </summary>
    static IconShowerManager BuildIcon(SceneObject root)
    {
        var icon = root.AddComponent<IconShowerManager>();
        // The frame stands on its lower edge at 230. A one-line E prompt reaches from 130 to 194,
        // so 36 remain between them, and a prompt that grows upwards eats into that gap.
        var frame = Rect(root, "Icon", new Vector2(0.5f, 0f), new Vector2(84, 84), new Vector2(0, 230), new Vector2(0.5f, 0f));
        var img = frame.AddComponent<Image>();
        img.Color = IconTint;
        img.CornerRadius = 16;
        img.RaycastTarget = false;
        icon.iconImg = img;
        icon.iconObj = frame.SceneObject;
        // the empty picture shows nothing
        icon.empty = "";
        // pictures by name; the field's name is the sprite's
        foreach (var f in typeof(IconShowerManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (f.FieldType == typeof(string) && (f.Name.EndsWith("CanvasUi", StringComparison.Ordinal) || f.Name.EndsWith("Icon", StringComparison.Ordinal)))
                f.SetValue(icon, f.Name);
        frame.Transform.LocalScale = Vector3.Zero;
        return icon;
    }

    static (Animator anim, Text text) BuildMoneyPopUp(SceneObject root)
    {
        var popUp = Rect(root, "MoneyAddedUI", new Vector2(1f, 1f), new Vector2(300, 76), new Vector2(-40, -40));
        var bg = popUp.AddComponent<Image>();
        bg.Color = PanelColor;
        bg.CornerRadius = 14;
        var text = Label(popUp.SceneObject, "MoneyText", "", 42, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch(10, 0, 10, 0);
        text.Color = new Color(0.45f, 0.95f, 0.45f);
        // The two states are looked up again by name just below, so the strings there must match
        // the ones given here; a mismatch would fail at once on the null result.
        var controller = AnimatorController.Toggle("open", "closed", "open", 0.3f);
        controller.GetState("closed")!.SetPose("", localScale: Vector3.Zero);
        controller.GetState("open")!.SetPose("", localScale: Vector3.One);
        var anim = popUp.AddComponent<Animator>();
        anim.Controller = controller;
        // Set by hand as well as in the closed pose, so the pop-up is already invisible before the
        // animator has run.
        popUp.Transform.LocalScale = Vector3.Zero;
        return (anim, text);
    }

    // ---- tutorial ----

    static readonly Msg[] StepTexts =
    {
        Messages.TutorialWelcome, Messages.TutorialNeeds, Messages.TutorialInteract,
        Messages.TutorialCleanCafe, Messages.TutorialTurnOnPower, Messages.TutorialBuyComputerParts,
        Messages.TutorialTakeDelivery, Messages.TutorialSetUpTable, Messages.TutorialOpenCafe,
        Messages.TutorialWaitForCustomer, Messages.TutorialApproveRequest,
    };

    /// <summary>Steps whose panel has a button to the next one (what leads from the welcome to the first chore).</summary>
    public const int StepsWithNextButton = 3;

    /// <summary>The on-screen button that presses the tutorial's shown button (the pointer is captured while walking).</summary>
    public const string TutorialNextButton = "tutorialnext";

    /// <summary>
    /// Builds the step panels and the completion panel. The steps are all made in advance and lie
    /// on top of each other in one background, with only the first switched on; TutorialHelper gets
    /// them in order through allTutorialQuests.
    /// </summary>
    static (TutorialHelper tutorial, SceneObject completePanel) BuildTutorial(SceneObject root)
    {
        var holder = Rect(root, "Tutorial", new Vector2(0f, 0.5f), new Vector2(460, 230), new Vector2(25, 80));
        var tutorial = holder.AddComponent<TutorialHelper>();
        // The background is a child of the holder, so it can be switched off while the helper on
        // the holder stays active.
        var bg = Rect(holder.SceneObject, "TutorialBg", new Vector2(0.5f), new Vector2(460, 230)).Stretch();
        var bgImage = bg.AddComponent<Image>();
        bgImage.Color = PanelColor;
        bgImage.CornerRadius = 14;
        // only its button takes the pointer: seated at the computer, the desktop shows behind the panel
        bgImage.RaycastTarget = false;
        tutorial.tutorialBg = bg.SceneObject;
        var title = Label(bg.SceneObject, "Title", Messages.TutorialTitle, 26, TextAnchor.UpperLeft);
        // Of the 230 height, 14 above and 180 below are cut off, leaving a title line of 36 that
        // ends at 50, just above the step texts, which start at 52.
        title.RectTransform.Stretch(20, 14, 20, 180);
        title.Color = Accent;

        for (int i = 0; i < StepTexts.Length; i++)
        {
            var quest = Rect(bg.SceneObject, "TutorialQuest" + i, new Vector2(0.5f), new Vector2(460, 230)).Stretch(20, 52, 20, 16);
            var text = Label(quest.SceneObject, "Text", StepTexts[i], 25, TextAnchor.UpperLeft);
            // A step is 162 high (230 less 52 and 16). Where there is a button, 56 is kept free at
            // the bottom for its 46 plus a gap of 10, leaving 106 for the text; later steps use
            // the full height.
            text.RectTransform.Stretch(0, 0, 0, i < StepsWithNextButton ? 56 : 0);
            if (i < StepsWithNextButton)
            {
                var next = TextButton(quest.SceneObject, "Next", Messages.TutorialNext, new Vector2(1f, 0f), new Vector2(210, 46), Vector2.Zero);
                // The button only asks the helper to advance; which step is shown next is not
                // decided here.
                next.OnClick.AddListener(tutorial.NextStep);
                Key(next);
            }
            quest.SceneObject.SetActive(i == 0);
            // Written by index, so allTutorialQuests must already have room for as many entries as
            // StepTexts holds, which is 11. The index is also the step's number, so reordering
            // StepTexts reorders the tutorial.
            tutorial.allTutorialQuests[i] = quest.SceneObject;
        }

        // Parented to the root and not to the tutorial's holder, so it can be shown after the
        // tutorial itself has been hidden.
        var complete = Rect(root, "CompleteTutorialPanel", new Vector2(0.5f), new Vector2(720, 300), Vector2.Zero);
        var cImage = complete.AddComponent<Image>();
        cImage.Color = PanelColor;
        cImage.CornerRadius = 18;
        var cTitle = Label(complete.SceneObject, "Title", Messages.TutorialCompleteTitle, 48, TextAnchor.UpperCenter);
        cTitle.RectTransform.Stretch(20, 30, 20, 180);
        cTitle.Color = Accent;
        var cText = Label(complete.SceneObject, "Text", Messages.TutorialCompleteText, 30, TextAnchor.UpperCenter);
        // The text ends 80 above the panel's bottom, exactly where the close button (56 high,
        // raised by 24) has its upper edge.
        cText.RectTransform.Stretch(30, 120, 30, 80);
        var ok = TextButton(complete.SceneObject, "Close", Messages.TutorialCompleteClose, new Vector2(0.5f, 0f), new Vector2(220, 56), new Vector2(0, 24));
        var panel = complete.SceneObject;
        // The click goes through CloseCompletePanel and not a bare SetActive, because closing must
        // also give the player control again.
        ok.OnClick.AddListener(() => CloseCompletePanel(panel));
        Key(ok);
        panel.SetActive(false);
        return (tutorial, panel);
    }

    /// <summary>
    /// Ties a button to the shared on-screen button name, for use without a free pointer. The Next
    /// buttons and the completion panel's close button carry the same name, which works because the
    /// steps are meant to be shown one at a time.
    /// </summary>
    static void Key(Button button)
    {
        var key = button.SceneObject.AddComponent<ButtonKey>();
        key.button = button;
        key.buttonName = TutorialNextButton;
    }

    // the back button closes it too (with the game's pause rules); this is the button for the pointer
    static void CloseCompletePanel(SceneObject panel)
    {
        // Hiding comes first and doesn't depend on the game manager: with no manager or no player
        // ray the panel still closes, and only the unfreezing is skipped.
        panel.SetActive(false);
        var gm = GameManager.Instance;
        // seated at the desk computer (where the tutorial's last request is approved) the seat keeps the player
        if (gm?.playerRay != null && !gm.Seated) gm.playerRay.freezed = false;
    }

    // ---- video gifts ----

    static (AdCreater creater, AdManagerZvk manager) BuildAds(Scene scene, SceneObject root)
    {
        // Both ad components live on an object outside the canvas, so they stay active while the
        // offer, consent and video panels they control are switched off.
        var ads = new SceneObject("Ads", scene);
        var creater = ads.AddComponent<AdCreater>();
        var manager = ads.AddComponent<AdManagerZvk>();
        manager.adCreater = creater;

        // Created with a plain empty caption, because its label is restyled below and a second
        // text for the amount is added to the same button.
        var offer = TextButton(root, "RewardOffer", "", new Vector2(1f, 0.5f), new Vector2(280, 110), new Vector2(-25, -80));
        offer.GetComponent<Image>()!.Color = new Color(0.15f, 0.55f, 0.3f, 0.95f);
        // Relies on TextButton naming its text child "Label"; a different name there would make
        // this lookup fail with a null reference.
        var caption = offer.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        caption.Value = Ui.Current(Messages.AdOfferCaption);
        Ui.Localize(caption, Messages.AdOfferCaption);
        caption.FontSize = 22;
        caption.Alignment = TextAnchor.UpperCenter;
        // The caption is aligned to the top and the amount to the bottom. Their areas overlap by
        // 10 (the caption spans 10 to 60 from the top, the amount 50 to 102), so the opposite
        // alignments are what keep the two apart.
        caption.RectTransform.Stretch(10, 10, 10, 50);
        // The amount is written once from the creater's value at build time; the text is handed
        // over as rewardShowText, so a later change of value needs that text set again.
        var amount = Label(offer.SceneObject, "Amount", "$" + creater.rewardValue, 44, TextAnchor.LowerCenter);
        amount.RectTransform.Stretch(10, 50, 10, 8);
        amount.Color = Accent;
        offer.OnClick.AddListener(creater.RewardButton);
        creater.rewardObj = offer.SceneObject;
        creater.rewardShowText = amount;
        offer.SceneObject.SetActive(false);

        var consent = Rect(root, "AdConsentPanel", new Vector2(0.5f), new Vector2(820, 340), Vector2.Zero);
        var consentBg = consent.AddComponent<Image>();
        consentBg.Color = PanelColor;
        consentBg.CornerRadius = 18;
        Label(consent.SceneObject, "Question", Messages.AdConsentQuestion, 28, TextAnchor.UpperCenter).RectTransform.Stretch(36, 30, 36, 110);
        // The two buttons are 280 wide and centred 160 to either side of the middle, which leaves
        // 40 between them. Both report to AnswerConsent, and the handlers do nothing else, so
        // closing the panel is not their work.
        TextButton(consent.SceneObject, "Allow", Messages.AdConsentAllow, new Vector2(0.5f, 0f), new Vector2(280, 60), new Vector2(-160, 30))
            .OnClick.AddListener(() => manager.AnswerConsent(true));
        TextButton(consent.SceneObject, "Deny", Messages.AdConsentDeny, new Vector2(0.5f, 0f), new Vector2(280, 60), new Vector2(160, 30))
            .OnClick.AddListener(() => manager.AnswerConsent(false));
        manager.consentPanel = consent.SceneObject;
        consent.SceneObject.SetActive(false);

        // Stretched over the whole canvas, so the dark backdrop covers the view at other screen
        // sizes too; the size given here is only a starting value.
        var video = Rect(root, "AdVideoPanel", new Vector2(0.5f), new Vector2(1920, 1080)).Stretch();
        video.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.9f);
        var videoText = Label(video.SceneObject, "Countdown", "", 54, TextAnchor.MiddleCenter);
        // Taking 300 off the top and the bottom leaves a middle band of 480 at the reference
        // height, clear of the Skip button in the corner.
        videoText.RectTransform.Stretch(0, 300, 0, 300);
        TextButton(video.SceneObject, "Skip", Messages.AdVideoSkip, new Vector2(1f, 1f), new Vector2(340, 64), new Vector2(-40, -40))
            .OnClick.AddListener(manager.SkipVideo);
        manager.videoPanel = video.SceneObject;
        manager.videoTxt = videoText;
        // Switched off only after the manager has its references, which remain valid for an
        // inactive object.
        video.SceneObject.SetActive(false);

        return (creater, manager);
    }

    // ---- small UI helpers ----

    static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 pos = default, Vector2? pivot = null)
    {
        // The new object goes into its parent's scene and under its transform, so callers never
        // pass a scene. Leaving out the position means no offset, and leaving out the pivot makes
        // the anchor serve as pivot.
        var o = new SceneObject(name, parent.Scene, parent.Transform);
        return o.AddComponent<RectTransform>().Place(anchor, size, pos, pivot);
    }

    static Text Label(SceneObject parent, string name, string value, float size, TextAnchor align)
    {
        // The small centred rect is only a default: callers stretch the label over its parent or
        // let a layout group size it.
        var rt = Rect(parent, name, new Vector2(0.5f), new Vector2(100, 40));
        var t = rt.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = Ink;
        // Texts let the pointer through, so a caption never takes the click meant for the button
        // behind it.
        t.RaycastTarget = false;
        return t;
    }

    // labels of messages follow the language switch
    static Text Label(SceneObject parent, string name, Msg msg, float size, TextAnchor align)
    {
        // The current text is set at once, and registering it afterwards keeps it up to date.
        // Passing a plain string picks the other overload, which suits key letters and texts that
        // game code writes itself.
        var t = Label(parent, name, Ui.Current(msg), size, align);
        Ui.Localize(t, msg);
        return t;
    }

    static Button TextButton(SceneObject parent, string name, Msg label, Vector2 anchor, Vector2 size, Vector2 pos)
    {
        // Ui.Current yields a string, so this calls the overload below and not itself.
        var b = TextButton(parent, name, Ui.Current(label), anchor, size, pos);
        Ui.Localize(b.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, label);
        return b;
    }

    static Button TextButton(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 pos)
    {
        var rt = Rect(parent, name, anchor, size, pos);
        var img = rt.AddComponent<Image>();
        img.Color = ButtonColor;
        img.CornerRadius = 10;
        var button = rt.AddComponent<Button>();
        // The button tints this image to show its hover and pressed states, so it must be the one
        // that forms the button's background.
        button.TargetGraphic = img;
        // The child's name is part of the contract: the message overload and BuildAds both find
        // the text by "Label".
        var text = Label(rt.SceneObject, "Label", label, 26, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch(8, 0, 8, 0);
        return button;
    }
}
