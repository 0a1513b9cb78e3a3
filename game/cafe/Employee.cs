using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One employee card: hired for a paid period of nights, paid by a wage bill at its end.</summary>
public sealed class Employee : Component
{
    public bool isLocked;
    public bool isRecruit;
    public bool fired;
    public string employeName = "";
    public int totalworkDay;
    public int currentWorkDay;
    public int employeePrice;
    public SceneObject? lockedObj, fireButton, firedObj, workingObj;
    public event Action? employeeRecruitEvent, employeeFiredEvent;

    /// <summary>The night's work, run once per save.</summary>
    public void DailyEmployeeCheckAndSave()
    {
        if (isRecruit)
        {
            currentWorkDay++;
            if (currentWorkDay > totalworkDay)
            {
                GameManager.Instance?.billManager?.SpawnNewBill(employeName + " Employee bill", employeePrice, 4);
                if (fired)
                {
                    isRecruit = false;
                    fired = false;
                    employeeFiredEvent?.Invoke();
                    firedObj?.SetActive(false);
                    workingObj?.SetActive(false);
                    fireButton?.SetActive(false);
                }
                else
                {
                    currentWorkDay = 0;
                }
            }
        }

        if (isRecruit)
        {
            if (fired) SaveStore.DeleteKey(employeName + "isrecruit");
            else SaveStore.SetString(employeName + "isrecruit", "recruit");
            SaveStore.SetInt(employeName + "currentworkingday", currentWorkDay);
        }
        else
        {
            SaveStore.DeleteKey(employeName + "isrecruit");
        }
    }

    public void Load()
    {
        if (isLocked && SaveStore.GetString(employeName + "lockedControl") == "unlocked")
        {
            isLocked = false;
            lockedObj?.SetActive(false);
        }
        if (SaveStore.GetString(employeName + "isrecruit") != "recruit") return;
        isRecruit = true;
        currentWorkDay = SaveStore.GetInt(employeName + "currentworkingday");
        fireButton?.SetActive(true);
        workingObj?.SetActive(true);
        firedObj?.SetActive(false);
        employeeRecruitEvent?.Invoke();
    }
}
