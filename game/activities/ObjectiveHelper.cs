using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The quest objective panel: one objective line by number, 0 hides the panel.</summary>
public sealed class ObjectiveHelper : Component
{
    public SceneObject? objectivePanel;
    public int currentObjective;

    public void OpenObjective(int objectiveNumber)
    {
        currentObjective = objectiveNumber;
        objectivePanel?.SetActive(objectiveNumber != 0);
    }
}
