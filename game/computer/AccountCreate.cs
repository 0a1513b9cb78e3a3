using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The welcome screen's account form: names, password, security question and hint, and a profile photo.</summary>
public sealed class AccountCreate : Component
{
    public InputField? firstnameText, lastnameText, passwordText, securityQuestionText, securityQuestionHintText;
    public InputField? settingsFirstName, settingsLastName, settingsPassword, settingsSecQuestion, settingsSecQuestionHint;
    public Text? startScreenName, lockScreenName, settingsNameText, settingsLastNameText;
    public string firstname = "", lastname = "", securityQuestion = "", securityQuestionHint = "";
    public Image? createPlaceholder;
    public SceneObject? createPlaceholderIcon;
    /// <summary>The four profile photos, by image name.</summary>
    public string pp1 = "profile_photo_1", pp2 = "profile_photo_2", pp3 = "profile_photo_3", pp4 = "profile_photo_4";
    public CreationError? creationError;

    /// <summary>The photo of a stored number, or none outside 1 to 4.</summary>
    public string? Photo(int number) => number switch { 1 => pp1, 2 => pp2, 3 => pp3, 4 => pp4, _ => null };

    /// <summary>
    /// The form's finish: stores the names, question and hint and the password's salted hash, then marks the account
    /// registered (the loader takes over next frame). Fields that fail the form's rules create nothing.
    /// </summary>
    public void CreateAccount()
    {
        string first = firstnameText?.Text ?? "", last = lastnameText?.Text ?? "", password = passwordText?.Text ?? "";
        string question = securityQuestionText?.Text ?? "", hint = securityQuestionHintText?.Text ?? "";
        if (!CreationError.NamesPass(first, last) || !CreationError.PasswordPagePass(password, question, hint))
        {
            creationError?.ShowError(CreationError.NamesPass(first, last) ? CreationError.PasswordPage : CreationError.NamesPage);
            return;
        }
        (firstname, lastname, securityQuestion, securityQuestionHint) = (first, last, question, hint);
        SaveStore.SetString("FirstName", first);
        SaveStore.SetString("LastName", last);
        SaveStore.SetString("SecurityQuestion", question);
        SaveStore.SetString("SecurityQuestionHint", hint);
        AccountPassword.Store(password);
        passwordText?.SetTextWithoutNotify("");
        SaveStore.SetInt("IsRegistered", 1);
    }

    public void SetProfilePhoto(int profilephoto)
    {
        SaveStore.SetInt("ProfilePhoto", profilephoto);
        var photo = Photo(profilephoto);
        if (photo == null) return;
        if (createPlaceholder != null) createPlaceholder.Sprite = photo;
        createPlaceholderIcon?.SetActive(false);
    }

    /// <summary>Takes the settings page's names, question and hint; the start and lock screens follow.</summary>
    public void UpdateAccount()
    {
        if (settingsFirstName != null) firstname = settingsFirstName.Text;
        if (settingsLastName != null) lastname = settingsLastName.Text;
        if (settingsSecQuestion != null) securityQuestion = settingsSecQuestion.Text;
        if (settingsSecQuestionHint != null) securityQuestionHint = settingsSecQuestionHint.Text;
        ShowNames();
    }

    protected override void Update() => ShowNames();

    void ShowNames()
    {
        UserData.SetName(startScreenName, firstname + " " + lastname);
        UserData.SetName(lockScreenName, firstname + " " + lastname);
        UserData.SetName(settingsNameText, firstname);
        UserData.SetName(settingsLastNameText, lastname);
    }
}
