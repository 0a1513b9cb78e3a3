using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The tip beside the pointer that names the skill node under it, with its explanation and price.</summary>
public sealed class SkillHoverTipPanel : Component
{
    public const float OpenScale = 0.8830612f;

    public Text? skillNameTxt;
    public Text? skillDescTxt;
    public Text? countTxt;
    public Image? skillIcon;
    public Vector3 offset;

    public void Open(CharacterSkill skill)
    {
        if (skillNameTxt != null) skillNameTxt.Value = skill.skillName;
        if (skillDescTxt != null) skillDescTxt.Value = skill.skillExplanation;
        if (countTxt != null) countTxt.Value = skill.requiredEntrepreneurSoul.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (skillIcon != null) skillIcon.Sprite = skill.skillSprite;
        Transform.TweenScale(OpenScale, 0.25f).SetEase(Ease.OutBack);
    }

    public void Close() => Transform.TweenScale(0f, 0.25f).SetEase(Ease.InBack);

    protected override void Update()
    {
        // pointer pixels run down from the top, like the canvas's
        RectTransform.Of(SceneObject).ScreenPosition = Input.MousePosition + new Vector2(offset.X, offset.Y);
    }
}
