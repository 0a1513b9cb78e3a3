using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One employee card of the staff app: hired for a paid period of nights, billed at its end; a fired employee
/// works the period out.
/// </summary>
public sealed class Employee : Component
{
    public Image? pictureUI;
    public Text? descriptionTxt, dayAndPriceTxt, priceTxt, nameTxt;
    public Button? employeeButton;
    public SceneObject? lockedObj;
    public SceneObject? fireButton;
    public bool isLocked;
    public bool isRecruit;
    public bool fired;
    public SceneObject? firedObj, workingObj;
    public event Action? employeeRecruitEvent, employeeFiredEvent;
    public string picture = "";
    public string description = "", dayandPrice = "", price = "";
    public string employeName = "";
    public int totalworkDay;
    public int currentWorkDay;
    public int employeePrice;

    protected override void Start() => SetEmployee();

    /// <summary>Fills the card from its fields; a locked card shows its lock.</summary>
    public void SetEmployee()
    {
        if (pictureUI != null) pictureUI.Sprite = picture;
        if (descriptionTxt != null) descriptionTxt.Value = description;
        if (dayAndPriceTxt != null) dayAndPriceTxt.Value = dayandPrice;
        if (priceTxt != null) priceTxt.Value = price;
        if (nameTxt != null) nameTxt.Value = employeName;
        if (isLocked) lockedObj?.SetActive(true);
    }

    public void RecruitButton()
    {
        // a locked card cannot be hired, whatever reaches its button
        if (isLocked || isRecruit) return;
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.money < employeePrice)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.EmployeeNotEnoughMoney.Text, 2f);
            return;
        }
        isRecruit = true;
        if (employeeButton != null) employeeButton.Interactable = false;
        gm.money -= employeePrice;
        currentWorkDay = 0;
        employeeRecruitEvent?.Invoke();
        fired = false;
        fireButton?.SetActive(true);
        workingObj?.SetActive(true);
        firedObj?.SetActive(false);
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx, 0.5f, 0f);
    }

    /// <summary>Notice: the employee works until the end of the paid period.</summary>
    public void FireButton()
    {
        if (!isRecruit) return;
        fireButton?.SetActive(false);
        workingObj?.SetActive(false);
        fired = true;
        firedObj?.SetActive(true);
    }

    public void UnlockEmployee()
    {
        isLocked = false;
        lockedObj?.SetActive(false);
        SaveStore.SetString(employeName + "lockedControl", "unlocked");
    }

    /// <summary>The night's work, run once per save: the day counted, the wage billed at the period's end.</summary>
    public void DailyEmployeeCheckAndSave()
    {
        if (isRecruit)
        {
            currentWorkDay++;
            if (currentWorkDay > totalworkDay)
            {
                GameManager.Instance?.billManager?.SpawnNewBill(employeName + " Employee bill", employeePrice, 4);
                if (fired) Leave();
                else currentWorkDay = 0;
            }
        }

        if (isRecruit)
        {
            // a fired employee still working keeps "isrecruit" deleted, as saves always had it, and is kept under
            // "fired" so the period is worked out and billed after a reload too
            if (fired)
            {
                SaveStore.DeleteKey(employeName + "isrecruit");
                SaveStore.SetString(employeName + "fired", "fired");
            }
            else
            {
                SaveStore.SetString(employeName + "isrecruit", "recruit");
                SaveStore.DeleteKey(employeName + "fired");
            }
            SaveStore.SetInt(employeName + "currentworkingday", currentWorkDay);
        }
        else
        {
            SaveStore.DeleteKey(employeName + "isrecruit");
            SaveStore.DeleteKey(employeName + "fired");
        }
    }

    public void Load()
    {
        if (isLocked && SaveStore.GetString(employeName + "lockedControl") == "unlocked")
        {
            isLocked = false;
            lockedObj?.SetActive(false);
        }
        bool working = SaveStore.GetString(employeName + "isrecruit") == "recruit";
        bool leaving = !working && SaveStore.GetString(employeName + "fired") == "fired";
        if (!working && !leaving) return;
        isRecruit = true;
        fired = leaving;
        if (employeeButton != null) employeeButton.Interactable = false;
        currentWorkDay = SaveStore.GetInt(employeName + "currentworkingday");
        fireButton?.SetActive(working);
        workingObj?.SetActive(working);
        firedObj?.SetActive(leaving);
        employeeRecruitEvent?.Invoke();
    }

    void Leave()
    {
        isRecruit = false;
        fired = false;
        employeeFiredEvent?.Invoke();
        if (employeeButton != null) employeeButton.Interactable = true;
        firedObj?.SetActive(false);
        workingObj?.SetActive(false);
        fireButton?.SetActive(false);
    }
}
