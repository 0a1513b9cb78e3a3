using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The garage door's animation reports the end of its motion to the door on its panel.</summary>
internal sealed class DoorMotionEnd : Component
{
    public Door? door;

    public void MotionEnded() => door?.DoorProcessFinish();
}
