using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The pay point's trigger at the counter: shows the take-money button while a customer stands there with a bill.</summary>
public sealed class ComputerCamera : Component
{
    public Civil? triggedCivil;
    public Transform? takeMoneyObj;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.IsAlive) return;
        var civil = other.SceneObject.GetComponentInParent<Civil>();
        if (civil == null) return;
        triggedCivil = civil;
        if (civil.myEnum != CivilEnum.PayTime) return;
        if (civil.payedPrice > 0f && civil.Standing) Show();
        else Hide();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (triggedCivil == null) return;
        triggedCivil = null;
        Hide();
    }

    protected override void Update()
    {
        var civil = triggedCivil;
        if (civil == null || civil.myEnum != CivilEnum.PayTime || civil.payedPrice <= 0f || !civil.Standing) return;
        if (!VirtualInput.GetButtonDown("takedmoney")) return;
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.OpenMoneyAddedUI(civil.payedPrice);
            gm.money += civil.payedPrice;
        }
        civil.TakedMoney(false);
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx, 0.7f, 0f);
        Hide();
    }

    // each stay frame asks again, so a tween only starts when the button changes its mind
    bool buttonShown;

    void Show()
    {
        if (buttonShown || takeMoneyObj == null) return;
        buttonShown = true;
        takeMoneyObj.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
    }

    void Hide()
    {
        if (!buttonShown || takeMoneyObj == null) return;
        buttonShown = false;
        takeMoneyObj.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
    }
}
