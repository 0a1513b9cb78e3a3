using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

// The boot after the power button, the shutdown and the power cut. Windows are left as they are: after the next
// boot the desktop shows them again.
public sealed partial class Computer
{
    /// <summary>The running boot, if one was started.</summary>
    public Routine? openBootRoutine;

    const float CloseSeconds = 3f;

    /// <summary>Starts the 10 s boot: a white flash, the boot screen typing its text in, then the desktop.</summary>
    public void OpenBootScreen() => openBootRoutine = StartCoroutine(BootRoutine());

    IEnumerator BootRoutine()
    {
        whiteBeepScreen?.SetActive(true);
        yield return new WaitForSeconds(1f);
        whiteBeepScreen?.SetActive(false);
        bootScreen?.SetActive(true);
        if (welcomeTxt != null)
        {
            welcomeTxt.Value = "";
            welcomeTxt.SceneObject.SetActive(false);
        }
        yield return new WaitForSeconds(3f);
        if (welcomeTxt != null)
        {
            var text = welcomeTxt;
            text.SceneObject.SetActive(true);
            text.RichText = true;
            Tween.Text(text, () => text.Value, v => text.Value = v, Messages.ComputerBooting.Text, 4f, scramble: true);
        }
        yield return new WaitForSeconds(6f);
        bootScreen?.SetActive(false);
        mainPanel?.SetActive(true);
    }

    /// <summary>The start menu's shutdown: the closing screen for 3 s, then off.</summary>
    public void CloseComputer()
    {
        CloseStartMenu();
        closedComputerPanel?.SetActive(true);
        Invoke(nameof(DelayedCloseComputer), CloseSeconds);
    }

    /// <summary>The cafe's mains went off. A computer that is off, or already going off, is left alone.</summary>
    public void ElectricClosedComputer()
    {
        var pc = playerComputer;
        if (pc == null || !pc.IsOn || IsInvoking(nameof(DelayedCloseComputer))) return;
        // switched on less than a second ago: the boot must not start on a dead mains
        pc.CancelPendingStart();
        if (openBootRoutine != null)
        {
            bootScreen?.SetActive(false);
            StopCoroutine(openBootRoutine);
            if (welcomeTxt != null) Tween.Kill(welcomeTxt);
        }
        // the first second of the boot shows the white screen, which the desktop's closing would leave up
        whiteBeepScreen?.SetActive(false);
        CloseStartMenu();
        electricClosedComputerPanel?.SetActive(true);
        Invoke(nameof(DelayedCloseComputer), CloseSeconds);
    }

    public void DelayedCloseComputer()
    {
        playerComputer?.ComputerClose();
        mainPanel?.SetActive(false);
        closedComputerPanel?.SetActive(false);
        electricClosedComputerPanel?.SetActive(false);
        whiteBeepScreen?.SetActive(false);
    }

    void CloseStartMenu() => leftPanel?.leftPanelAnim?.SetBool("open", false);
}
