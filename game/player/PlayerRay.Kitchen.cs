/*
 * Links the tags of looked-at objects to branch methods, each of which shows its prompt first and
 * goes on only when its button was pressed. The branches read the looked-at object from itemInfo
 * and the held one from takedItem and takedItemName, which the hold code sets and clears. Bread
 * leaves the hand by being destroyed and the jug by being moved to the machine; both ways also
 * empty the hand slot. A refused press shows a message and leaves the held item in the hand.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

// The kitchen: its doors and drawers, the toaster, the oven's button, the coffee machine and its jug holder, a cup
// filled from the held jug, and the vending machine's keypad. The toaster and the coffee machine take no press
// while an item is being placed.
public sealed partial class PlayerRay
{
    /// <summary>
    /// Where a tag has two functions, the first is the condition for the second. The cup's
    /// condition, a live held item tagged coffeejug, lets its branch use takedItem without a null
    /// check.
    /// </summary>
    [RayBranches]
    static void KitchenBranches(RayBranches on) => on
        .Tag("openableitem", static ray => ray.OpenableBranch())
        .Tag("toastmachine", static ray => !ray.buildable && !ray.buildWaiting, static ray => ray.ToasterBranch())
        .Tag("starttoast", static ray => ray.StartToastBranch())
        .Tag("coffeemachine", static ray => !ray.buildable && !ray.buildWaiting, static ray => ray.CoffeeMachineBranch())
        .Tag("coffeeholder", static ray => ray.CoffeeHolderBranch())
        .Tag("coffeecup", static ray => ray.HasACoffeJug(), static ray => ray.CoffeeCupBranch())
        .Tag("ovenbutton", static ray => ray.OvenButtonBranch())
        .Tag(KeypadTag, static ray => ray.KeypadBranch());

    /// <summary>The tag of the vending machine's keys.</summary>
    public const string KeypadTag = "vendingkey";

    void OpenableBranch()
    {
        PromptE(Messages.RayInteractFurniture);
        if (InteractPressed()) itemInfo!.GetComponentInParent<OpenableItem>()?.Interact();
    }

    void ToasterBranch()
    {
        PromptE(Messages.RayInsertBread);
        if (!InteractPressed()) return;
        var toaster = GameManager.Instance?.toaster;
        if (toaster == null) return;
        // An empty hand has the name "" and is refused here as well.
        if (takedItemName != "toastbread")
        {
            Refuse(Messages.NeedBread.Text);
        }
        else if (toaster.HasFreeSlot)
        {
            // The free slot is tested first, so a full toaster costs the player no bread.
            DestroyTakedItem();
            toaster.AddBread();
        }
        else
        {
            Refuse(Messages.NoRoomForBread.Text);
        }
    }

    void StartToastBranch()
    {
        PromptE(Messages.RayStartToast);
        if (InteractPressed()) GameManager.Instance?.toaster?.StartToast();
    }

    // the jug goes into the machine the player looks at
    CoffeeMachine? LookedAtMachine => itemInfo!.GetComponentInParent<CoffeeMachine>() ?? GameManager.Instance?.coffeemachine;

    void CoffeeMachineBranch()
    {
        PromptE(Messages.RayInsertJug);
        if (!InteractPressed()) return;
        var machine = LookedAtMachine;
        if (machine == null || !machine.dropable) return;
        var jug = takedItemName == "coffeejug" && takedItem.Alive() ? takedItem!.GetComponent<CoffeeJug>() : null;
        // Null covers an empty hand, another item, and a tagged item without a CoffeeJug
        // component.
        if (jug == null)
        {
            Refuse(Messages.NeedCoffeeJug.Text);
            return;
        }
        machine.JugDropped(jug);
        // This clears takedItem, hence the local jug. Passing true keeps the body kinematic, so
        // physics does not pull the jug off its spot.
        TeleportTakedItem(machine.coffeejugspawnpos ?? machine.Transform, true);
        // TeleportTakedItem shrinks the build hints but not the coffee hint.
        CloseCoffeeInfo();
    }

    void CoffeeHolderBranch()
    {
        PromptE(Messages.RayStartPouring);
        if (!InteractPressed()) return;
        var machine = LookedAtMachine;
        if (machine != null && machine.myJug.Alive()) machine.StartThePourCoffee();
        else Refuse(Messages.PlaceJugFirst.Text);
    }

    void CoffeeCupBranch()
    {
        PromptF(Messages.RayPourCup);
        if (!Interact2Pressed()) return;
        var jug = takedItem!.GetComponent<CoffeeJug>();
        var cup = itemInfo!.GetComponentInParent<CoffeeCup>();
        if (jug == null || cup == null) return;
        // Exactly one cup's worth is enough and leaves 0 in the jug. A jug with less gets this
        // message even when the cup is already full.
        if (jug.coffeML < CoffeeJug.Cup) Refuse(Messages.NotEnoughCoffee.Text);
        else if (cup.hasCoffee) Refuse(Messages.CupAlreadyFull.Text);
        else
        {
            jug.coffeML -= CoffeeJug.Cup;
            cup.Fill();
        }
    }

    void OvenButtonBranch()
    {
        BottomInfoManager.Instance?.OpenBottomInfo2("E", Messages.RayOvenButton.Text);
        if (!InteractPressed()) return;
        var oven = itemInfo!.GetComponentInParent<Oven>();
        if (oven == null) return;
        // Stopping ignores the door. Starting needs its "open" flag to be false, and an oven
        // without a door counts as closed.
        if (oven.cooking) oven.StopCookingButton();
        else if (oven.ovenDoor == null || !oven.ovenDoor.GetBool("open")) oven.StartCookingButton();
    }

    void KeypadBranch()
    {
        PromptE(Messages.RayKeypad);
        if (!InteractPressed()) return;
        var key = itemInfo!.GetComponent<Number>();
        var machine = GameManager.Instance?.vendingMachine;
        if (key == null || machine == null) return;
        Sfx(AudioManager.Instance?.machineButton, 0.25f);
        // Confirm and Clear are values of the same number field, so they are tested before the
        // rest is added to the order.
        if (key.number == Number.Confirm) machine.CompleteOrder();
        else if (key.number == Number.Clear) machine.ResetMachine();
        else machine.AddNumberToMyOrder(key.number);
    }
}
