using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The real game scene on a new game with the player free.</summary>
internal sealed class InventoryScene : IDisposable
{
    public readonly GameStateSandbox Sandbox = new();

    public InventoryScene(bool newGame = true)
    {
        if (newGame) Sandbox.NewGame();
        Start();
    }

    public TestGame Game { get; private set; } = null!;
    public GameManager Gm { get; private set; } = null!;
    public SaveManager Save { get; private set; } = null!;
    public PlayerRay Ray => Gm.playerRay!;
    public Inventory Inv => Gm.inventory!;
    public string Notice => Gm.GetComponent<HeaderInfoManager>()?.headerTxt?.Value ?? HeaderInfoManager.Instance?.headerTxt?.Value ?? "";

    /// <summary>Starts the scene, as after a new game or a continue.</summary>
    public void Start()
    {
        (Game, Gm, Save) = GameStateSandbox.StartMainScene();
        Ray.freezed = false;
        Game.Step(40);
    }

    public ItemObject Def(string tag) => Gm.GiveMeItemObject(tag)!;

    /// <summary>A fresh world item of the kind, lying on the floor a little to the side.</summary>
    public Item Spawn(string tag)
    {
        var o = Templates.Create(tag);
        o.Transform.Position = Ray.Transform.Position + new Vector3(1.5f, 0.3f, 0f);
        return o.GetComponent<Item>()!;
    }

    /// <summary>Puts an item into the hand as taking it does, and waits until the move into the hand is done.</summary>
    public Item Take(string tag)
    {
        var item = Spawn(tag);
        Game.Step();
        Ray.TakeItem(item);
        Game.Run(1f);
        return item;
    }

    /// <summary>Wears a six-place bag with the given items in its first places.</summary>
    public void WearBag(params string[] tags)
    {
        for (int k = 0; k < tags.Length; k++) Inv.SetMoved(k + 1, Def(tags[k]));
        Inv.backpackSlot!.SetItem(Def("backpack3"));
        Inv.ResetMovedItem();
    }

    /// <summary>Opens the backpack panel with the backpack button (Tab).</summary>
    public void OpenPanel()
    {
        Game.Press("backpack");
        Game.Step();
    }

    public void Dispose() => Sandbox.Dispose();
}
