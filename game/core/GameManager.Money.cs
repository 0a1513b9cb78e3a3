using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

// The money pop-up: it only shows a gain or a loss; the caller changes money itself.
public sealed partial class GameManager
{
    public TutorialHelper? tutorialHelper;
    public IconShowerManager? iconShowerManager;
    public PositionResetEvents? positionResetEvent;

    /// <summary>Shows the pop-up while its bool "open" is set.</summary>
    public Animator? moneyAddedUI;
    public Text? moneyTxt;

    /// <summary>"$" and the amount for 4 s; dropped while a pop-up is showing.</summary>
    public void OpenMoneyAddedUI(float amount) => OpenMoneyUI("$", amount);

    /// <summary>"-$" and the amount; shares the pop-up with gains.</summary>
    public void OpenMoneyDecreaseUI(float amount) => OpenMoneyUI("-$", amount);

    public void CloseMoneyAddedUI() => moneyAddedUI?.SetBool("open", false);

    /// <summary>An amount as the pop-up writes it: one decimal, no group separators, whatever the language.</summary>
    public static string MoneyText(float amount) => amount.ToString("F1", CultureInfo.InvariantCulture);

    void OpenMoneyUI(string sign, float amount)
    {
        if (moneyAddedUI != null && moneyAddedUI.GetBool("open")) return;
        if (moneyTxt != null) moneyTxt.Value = sign + MoneyText(amount);
        Invoke(nameof(CloseMoneyAddedUI), 4f);
        moneyAddedUI?.SetBool("open", true);
    }
}
