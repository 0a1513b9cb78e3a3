using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

// The skills panel: the "skill" button opens and closes it, and its two counters follow the store and the points.
public sealed partial class GameManager
{
    public SceneObject? skillObj;
    public Text? skillCounText;
    public Text? totalunusedabilitypointTxt;

    // the per-frame step (GameManager.Clock.cs) runs the button with the others and the counters in its order
    void SkillButton()
    {
        if (!VirtualInput.GetButtonDown("skill")) return;
        bool frozen = playerRay != null && playerRay.freezed;
        if (!frozen && !skillPanelIsActive) OpenSkillPanel();
        else if (skillPanelIsActive) CloseSkillPanel();
    }

    void OpenSkillPanel()
    {
        skillPanelIsActive = true;
        skillObj?.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        if (playerRay != null) playerRay.freezed = true;
    }

    void CloseSkillPanel()
    {
        skillPanelIsActive = false;
        // on real time while paused, or the panel would stay up until the game runs again
        skillObj?.Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack).SetUpdate(gamePaused);
        Unfreeze();
    }

    void SkillCounters()
    {
        if (skillCounText != null) skillCounText.Value = SaveStore.GetInt("entrepreneurialsoul").ToString(CultureInfo.InvariantCulture);
        if (totalunusedabilitypointTxt != null) totalunusedabilitypointTxt.Value = totalunusedabilitypoint.ToString(CultureInfo.InvariantCulture);
    }
}
