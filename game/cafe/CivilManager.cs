using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Opens and closes the cafe and sends the hour's customers.</summary>
public sealed class CivilManager : Component
{
    public bool shopisOpened;
    public Animator? garageDoor;
    public SceneObject? openedSign, openedSign2, closedSign, closedSign2;
    public List<Civil> allCivils = new();

    /// <summary>The cafe's open switch: only with the garage door open.</summary>
    public void OpenShop()
    {
        if (garageDoor != null && garageDoor.GetBool("open"))
        {
            shopisOpened = true;
            ShowSigns(open: true);
            return;
        }
        HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.CafeDoorClosed.Text, 2f);
    }

    public void CloseShop()
    {
        shopisOpened = false;
        ShowSigns(open: false);
    }

    void ShowSigns(bool open)
    {
        openedSign?.SetActive(open);
        openedSign2?.SetActive(open);
        closedSign?.SetActive(!open);
        closedSign2?.SetActive(!open);
    }

    /// <summary>The hour's dispatch, from 09:00 to 23:00 while the cafe is open; the visit itself comes with the customers.</summary>
    public void SendCustomer()
    {
        int hour = GameManager.Instance?.skyClock?.Hour ?? -1;
        if (!shopisOpened || hour < 9 || hour > 23) return;
    }

    public void DailyChange()
    {
        foreach (var civil in allCivils) if (civil.Alive()) civil.DailyChange();
    }
}
