using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One node of the skill tree; its id holds "opened" once bought.</summary>
public sealed class CharacterSkill : Component
{
    public string skillID = "";
    public SceneObject? unlocked;
    public bool mouseclicked;
    public float skillOpenedTimer;
    public event Action? unlockedEvent;

    public void LoadCharacterSkill()
    {
        if (SaveStore.GetString(skillID) != "opened") return;
        unlocked?.SetActive(true);
        mouseclicked = false;
        skillOpenedTimer = 0f;
        unlockedEvent?.Invoke();
    }
}
