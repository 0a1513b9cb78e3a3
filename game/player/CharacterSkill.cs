/*
 * Pointer events and Update run a hold timer that calls TryUnlock after one second. The active
 * flags of the unlocked and locked objects are the node's state, so switching those objects
 * changes what the node allows. TryUnlock takes the price from the stored balance, records skillID
 * as "opened" and raises unlockedEvent; LoadCharacterSkill repeats the outcome without charging.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A node of the skill tree, unlocked once and for all by holding the pointer on it for a second and paying its price.</summary>
public sealed class CharacterSkill : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string SoulKey = "entrepreneurialsoul";

    public string skillID = "";
    public string skillName = "";
    public string skillExplanation = "";
    public string? skillSprite;
    public int requiredEntrepreneurSoul;
    public UiEvent unlockedEvent = new();
    public Image? skillImg;
    public Image? skillTimerImage;
    public Text? skillNameTxt;
    public SceneObject? unlocked;
    public float skillOpenedTimer;
    public bool mouseclicked;
    public bool pointerIsHere;
    public List<Image> skillRoad = new();
    public Color skiillRoadOpenedColor = Color.white;
    public SkillHoverTipPanel? skillHoverTipPanel;
    public SceneObject? locked;

    bool IsUnlocked => unlocked != null && unlocked.ActiveSelf;
    bool IsLocked => locked != null && locked.ActiveSelf;

    protected override void Start()
    {
        if (skillNameTxt != null) skillNameTxt.Value = skillName;
        if (skillImg != null && skillSprite != null) skillImg.Sprite = skillSprite;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        pointerIsHere = true;
        skillHoverTipPanel?.Open(this);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        // Update looks for the button's release only while the pointer is here, so leaving has to
        // reset the hold itself.
        mouseclicked = false;
        pointerIsHere = false;
        skillOpenedTimer = 0f;
        skillHoverTipPanel?.Close();
    }

    protected override void Update()
    {
        if (pointerIsHere && !IsUnlocked)
        {
            if (Input.GetMouseButtonDown(0)) mouseclicked = true;
            if (Input.GetMouseButtonUp(0))
            {
                mouseclicked = false;
                skillOpenedTimer = 0f;
            }
        }

        // A locked node still notes the press, but its timer stands still.
        if (mouseclicked && !IsUnlocked && !IsLocked) skillOpenedTimer += GameTime.DeltaTime;

        // Seconds serve directly as the fill because the hold lasts one second: 0.4 s fills 0.4 of
        // the image.
        if (skillTimerImage != null) skillTimerImage.FillAmount = skillOpenedTimer;

        if (skillOpenedTimer >= 1f && !IsUnlocked) TryUnlock();
    }

    void TryUnlock()
    {
        int soul = SaveStore.GetInt(SoulKey, 0);
        // A balance equal to the price is enough: 5 of 5 unlocks and leaves 0.
        if (soul < requiredEntrepreneurSoul)
        {
            // the pointer is still down, so the timer fills again and the notice repeats every second
            skillOpenedTimer = 0f;
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.SoulNotEnough.Text, 2f);
            return;
        }

        SaveStore.SetInt(SoulKey, soul - requiredEntrepreneurSoul);
        // From here IsUnlocked is true, provided the object's own flag is set, which stops Update
        // from charging again.
        unlocked?.SetActive(true);
        SaveStore.SetString(skillID, "opened");
        mouseclicked = false;
        skillOpenedTimer = 0f;
        unlockedEvent.Invoke();
        PlaySuccess();
    }

    static void PlaySuccess()
    {
        var audio = AudioManager.Instance;
        if (audio != null) audio.PlaySfx(audio.skillSuccess, 0.7f, 0f);
    }

    public void LoadCharacterSkill()
    {
        if (SaveStore.GetString(skillID) != "opened") return;
        unlocked?.SetActive(true);
        mouseclicked = false;
        skillOpenedTimer = 0f;
        // Raised on every load of an opened node, so listeners put their effect back then as well
        // as at the purchase.
        unlockedEvent.Invoke();
    }

    public void OpenSkillRoad()
    {
        foreach (var road in skillRoad)
            if (road != null) road.Color = skiillRoadOpenedColor;
    }
}
