using System.Text;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The account form's checks: each frame the two continue buttons are switched off while their page is plainly too
/// short and on once it is long enough; a press on a page whose fields fall short shows the error box instead of
/// going on.
/// </summary>
public sealed class CreationError : Component
{
    public const int NamesPage = 1, PasswordPage = 2;

    public Button? welcomeButton, passwordButton, allrightButton;
    public InputField? firstnameText, lastnameText, passwordText, securityQuestionText, securityQuestionHintText;
    public Animator? errorAnimator;
    public string fadeInAnimName = "Error Fade In";
    public Text? errorTitleText, errorDescriptionText;
    public string errorTitle = ErrorTitle, errorDescription = ErrorDescription;
    /// <summary>The form's three pages, in order: names, password, photo.</summary>
    public SceneObject? namesPage, passwordPage, photoPage;

    public static string ErrorTitle => Messages.AccountErrorTitle.Text;
    public static string ErrorDescription => Messages.AccountErrorDescription.Text;

    /// <summary>Characters as the player counts them: one per letter, also beyond the basic plane.</summary>
    public static int Characters(string? s)
    {
        int n = 0;
        foreach (Rune _ in (s ?? "").EnumerateRunes()) n++;
        return n;
    }

    public static bool NamesPass(string first, string last) => Characters(first) >= 2 && Characters(last) >= 3;
    public static bool PasswordPass(string password) => Characters(password) >= 4;
    public static bool QuestionPass(string question, string hint) => Characters(question) >= 2 && Characters(hint) >= 2;
    public static bool PasswordPagePass(string password, string question, string hint) => PasswordPass(password) && QuestionPass(question, hint);

    int First => Characters(firstnameText?.Text);
    int Last => Characters(lastnameText?.Text);
    int Password => Characters(passwordText?.Text);
    int Question => Characters(securityQuestionText?.Text);
    int Hint => Characters(securityQuestionHintText?.Text);

    protected override void Update()
    {
        if (welcomeButton != null)
        {
            if (First <= 1 && Last <= 2) welcomeButton.Interactable = false;
            else if (First >= 2 && Last >= 3) welcomeButton.Interactable = true;
        }
        if (passwordButton != null)
        {
            if (Password <= 4 && Question <= 1 && Hint <= 1) passwordButton.Interactable = false;
            else if (Password >= 4 && Question >= 2 && Hint >= 2) passwordButton.Interactable = true;
        }
    }

    bool PagePasses(int page) => page == NamesPage
        ? NamesPass(firstnameText?.Text ?? "", lastnameText?.Text ?? "")
        : PasswordPagePass(passwordText?.Text ?? "", securityQuestionText?.Text ?? "", securityQuestionHintText?.Text ?? "");

    /// <summary>Shows the error box when the given page's fields fall short; true when it did.</summary>
    public bool ShowError(int page)
    {
        if (PagePasses(page)) return false;
        if (errorTitleText != null) errorTitleText.Value = errorTitle;
        if (errorDescriptionText != null) errorDescriptionText.Value = errorDescription;
        if (errorAnimator != null)
        {
            errorAnimator.SceneObject.SetActive(true);
            errorAnimator.Play(fadeInAnimName);
        }
        return true;
    }

    /// <summary>A page's continue button: on to the next page, or the error when its fields fall short.</summary>
    public void ContinueButton(int page)
    {
        if (ShowError(page)) return;
        errorAnimator?.SceneObject.SetActive(false);
        namesPage?.SetActive(false);
        passwordPage?.SetActive(page == NamesPage);
        photoPage?.SetActive(page == PasswordPage);
        var next = page == NamesPage ? passwordText : null;
        next?.ActivateInputField();
    }

    /// <summary>Back from the password page to the names, or from the photo page to the password.</summary>
    public void BackButton(int page)
    {
        errorAnimator?.SceneObject.SetActive(false);
        photoPage?.SetActive(false);
        passwordPage?.SetActive(page == PhotoPageNumber);
        namesPage?.SetActive(page == PasswordPage);
    }

    public const int PhotoPageNumber = 3;
}
