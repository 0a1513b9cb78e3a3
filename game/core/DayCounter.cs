using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The HUD's day counter beside the clock: the day of play, counting the first day as 1.</summary>
public sealed class DayCounter : Component
{
    public GameManager? gameManager;
    public Text? dayTxt;

    int shownDay = -1;

    protected override void LateUpdate()
    {
        if (gameManager == null || dayTxt == null || gameManager.day == shownDay) return;
        shownDay = gameManager.day;
        // every language's text at once, so a language switch reaches the counter without a look at the store each frame
        var texts = new string[Localization.Languages.Length];
        for (int i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, Messages.HudDay[i], (long)shownDay + 1);
        var localized = dayTxt.SceneObject.GetComponent<LocalizedText>() ?? dayTxt.SceneObject.AddComponent<LocalizedText>();
        localized.Target = dayTxt;
        localized.Texts = texts;
        localized.Apply(SaveStore.IsConfigured ? Localization.CurrentIndex : 0);
    }
}
