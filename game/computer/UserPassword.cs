using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The lock screen: the typed password opens it when it matches the account's. A wrong one shakes the field and
/// shows the account's security question and hint, since nothing else can open a forgotten password.
/// </summary>
public sealed class UserPassword : Component
{
    public InputField? passwordLine;
    public Animator? lockScreen, wrongPassword;
    public SceneObject? wrongPasswordInfo;
    /// <summary>The question and hint shown under the wrong-password line.</summary>
    public Text? wrongPasswordHintTxt;
    public UserData? userDataScript;

    public void checkPassword()
    {
        string typed = passwordLine?.Text ?? "";
        // the typed password leaves the field whatever it opened
        passwordLine?.SetTextWithoutNotify("");
        if (AccountPassword.Matches(typed))
        {
            wrongPasswordInfo?.SetActive(false);
            lockScreen?.Play("Lock Screen Close");
            return;
        }
        wrongPasswordInfo?.SetActive(true);
        if (wrongPasswordHintTxt != null)
        {
            wrongPasswordHintTxt.RichText = false;
            wrongPasswordHintTxt.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Messages.LockScreenHint.Text,
                SaveStore.GetString("SecurityQuestion"), SaveStore.GetString("SecurityQuestionHint"));
        }
        wrongPassword?.Play("Wrong Password 2");
        wrongPassword?.Play("Wrong Password");
        passwordLine?.ActivateInputField();
    }

    /// <summary>The end of the lock screen's closing: it leaves the desktop to the player.</summary>
    public void LockScreenClosed() => lockScreen?.SceneObject.SetActive(false);
}
