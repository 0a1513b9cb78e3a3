namespace Quillmere.Game;

// The fruit slot machine in the cafe: its page freezes the player while it is open.
public sealed partial class PlayerRay
{
    [RayBranches]
    static void FruitSlotBranches(RayBranches on) => on.Tag("fruitslot", static ray => ray.FruitSlotBranch());

    void FruitSlotBranch()
    {
        PromptE(Messages.FruitSlotPrompt);
        if (!InteractPressed()) return;
        itemInfo!.GetComponent<FruitSlot>()?.OpenPage();
    }
}
