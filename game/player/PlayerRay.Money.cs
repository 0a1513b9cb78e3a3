using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

// Money by hand: the tip box, a paying customer's banknote or the customer, and the safes of the two registers.
public sealed partial class PlayerRay
{
    [RayBranches]
    static void MoneyBranches(RayBranches on) => on
        .Tag("tipbox", static ray => ray.TipBoxBranch())
        .Tag("dollar", static ray => ray.DollarBranch())
        .Tag("cashregister", static ray => ray.RegisterBranch(SaveManager.Instance?.cashRegister is { } r ? new Safe(() => r.totalMoney, v => r.totalMoney = v) : null))
        .Tag("cashregister2", static ray => ray.RegisterBranch(GameManager.Instance?.secondcafeManager?.cashRegister is { } r ? new Safe(() => r.totalMoney, v => r.totalMoney = v) : null))
        .Tag("civilplaceholder", static ray => ray.CustomerBranch());

    sealed record Safe(Func<float> Get, Action<float> Set);

    void TipBoxBranch()
    {
        var box = itemInfo!.GetComponent<TipBox>();
        if (box == null || box.tipboxmoney <= 0f) return;
        PromptE(Messages.RayGetTheMoney);
        if (!InteractPressed()) return;
        var gm = GameManager.Instance;
        if (gm == null) return;
        float amount = box.tipboxmoney;
        gm.money += amount;
        gm.OpenMoneyAddedUI(amount);
        box.tipboxmoney = 0f;
        box.Save();
        // the money goes with it, so a flush in between cannot keep the box emptied and the money not had
        gm.SaveMoney();
        Sfx(AudioManager.Instance?.cashsfx, 0.7f);
    }

    // the banknote a paying customer holds out
    void DollarBranch()
    {
        PromptE(Messages.RayGetTheMoney);
        if (!InteractPressed()) return;
        var civil = itemInfo!.GetComponentInParent<Civil>();
        if (civil == null || civil.myEnum != CivilEnum.PayTime || civil.payedPrice <= 0f) return;
        TakePayment(civil);
    }

    void RegisterBranch(Safe? safe)
    {
        if (safe == null) return;
        BottomInfoManager.Instance?.OpenBottomInfo2("F", Messages.RayGetRegisterMoney.Text + safe.Get().ToString("G7", CultureInfo.InvariantCulture));
        if (!Interact2Pressed()) return;
        float amount = safe.Get();
        // whatever is in the safe can be taken, even less than a dollar
        if (amount <= 0f)
        {
            Refuse(Messages.NoMoneyInTheSafe.Text);
            return;
        }
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.OpenMoneyAddedUI(amount);
        gm.money += amount;
        safe.Set(0f);
        Sfx(AudioManager.Instance?.cashsfx, 0.5f);
    }

    // a customer's body: the payment from a customer standing at the pay point, and the hobo's USB drive
    void CustomerBranch()
    {
        var civil = itemInfo!.GetComponent<Civil>() ?? itemInfo.GetComponentInParent<Civil>();
        if (civil == null) return;
        // the steps run one after the other, each reading the customer's state again
        DeliverOrderStep(civil);
        if (civil.myEnum == CivilEnum.PayTime && civil.payedPrice > 0f && civil.Standing)
        {
            PromptE(Messages.RayReceivePayment);
            if (InteractPressed())
            {
                TakePayment(civil);
                BottomInfoManager.Instance?.CloseBottomInfo();
            }
        }
        var hobo = GameManager.Instance?.hobo;
        if (hobo != null && hobo.hoboQuestNumber == 2 && hobo.hoboCompleteQuestMarker != null && !hobo.hoboCompleteQuestMarker.ActiveSelf
            && civil.GetComponent<TuxedoGuy>() != null)
        {
            PromptF(Messages.RayDeliverUsb);
            if (Interact2Pressed())
            {
                GameManager.Instance?.objectiveHelper?.OpenObjective(-2);
                hobo.hoboCompleteQuestMarker.SetActive(true);
            }
        }
    }

    static void TakePayment(Civil civil)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        float amount = civil.payedPrice;
        gm.OpenMoneyAddedUI(amount);
        gm.money += amount;
        civil.TakedMoney(false);
        Sfx(AudioManager.Instance?.cashsfx, 0.7f);
    }
}
