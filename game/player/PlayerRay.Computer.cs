using Quillmere.Engine;

namespace Quillmere.Game;

// The player's own desk computer: sitting down at it, and its keys while seated (stand up, zoom, switch on).
public sealed partial class PlayerRay
{
    /// <summary>The computer the player last sat down at.</summary>
    public PlayerComputer? currentPlayerComputer;

    [RayBranches]
    static void ComputerBranches(RayBranches on) => on.Tag("playerComputer", static ray => ray.PlayerComputerBranch());

    void PlayerComputerBranch()
    {
        PromptE(Messages.RayUseComputer);
        if (!InteractPressed()) return;
        var pc = itemInfo!.GetComponent<PlayerComputer>();
        if (pc == null) return;
        currentPlayerComputer = pc;
        pc.EnterComputer();
        Sfx(AudioManager.Instance?.chairscrapping, 0.25f, 1f);
    }

    // A letter or a space typed into a text field of the desktop is the field's, not a key of the seat.
    bool TypingOnDesktop => UiSystem.Current.FocusedField != null || (cmdInputField != null && cmdInputField.IsFocused);

    void PlayerComputerButtons()
    {
        var pc = currentPlayerComputer;
        // the seat's keys wait behind the pause window like everything else
        if (pc == null || !pc.IsAlive || !pc.enterPc || (GameManager.Instance?.gamePaused ?? false) || TypingOnDesktop) return;

        if (VirtualInput.GetButtonDown("exitcomputer") && pc.enterCompleted)
        {
            pc.ExitComputer();
            currentPlayerComputer = null;
            Sfx(AudioManager.Instance?.chairscrapping, 0.25f, 0.5f);
            return;
        }
        if (VirtualInput.GetButtonDown("focus") && pcfocusable)
        {
            if (pc.focussed) pc.NoFocus();
            else pc.Focus();
            pcfocusable = false;
            Invoke(nameof(pcfocusdelayopener), 0.5f);
        }
        if (VirtualInput.GetButtonDown("spacebutton"))
        {
            bool power = pc.electricalSwitch != null && pc.electricalSwitch.electric;
            if (!power) Refuse(Messages.ComputerNoElectricity.Text);
            else if (!pc.computerIsStarted && pc.enterCompleted) pc.ComputerStart();
        }
    }
}
