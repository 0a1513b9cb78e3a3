using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The desktop account's loader: while its object is active it checks each frame whether an account exists. Without
/// one it shows the welcome screen (the creation form); with one it fills in the names and photo, shows the start,
/// lock and user screens and switches itself off for the rest of the game. It also saves the settings page.
/// </summary>
public sealed class UserData : Component
{
    public int isRegistered, profilePhoto;
    public string firstname = "", lastname = "", securityQuestion = "", securityQuestionHint = "";

    public SceneObject? welcomeScreen, bootScreen, lockScreen, userScreen, blankBG, accountCreate, userData;
    public Text? startScreenName, lockScreenName, settingsNameText, settingsLastNameText;
    public InputField? settingsFirstName, settingsLastName, settingsPassword, settingsSecQuestion, settingsSecQuestionHint;
    public Image? settingsProfilePhoto, startScreenPhoto, lockScreenPhoto;
    public AccountCreate? accountCreateScript;
    /// <summary>The settings page's line that says what its save did (saved, or what is missing).</summary>
    public Text? settingsInfoTxt;

    public bool isEverythingDone;

    protected override void Update()
    {
        isRegistered = SaveStore.GetInt("IsRegistered");
        if (isRegistered != 1)
        {
            welcomeScreen?.SetActive(true);
            ShowProfilePhoto();
            return;
        }
        Log.Info("User registered already");
        accountCreate?.SetActive(false);
        // an older save keeps its password in clear: it becomes a salted hash before anything else reads it
        AccountPassword.HashLegacyPassword();
        firstname = SaveStore.GetString("FirstName");
        lastname = SaveStore.GetString("LastName");
        securityQuestion = SaveStore.GetString("SecurityQuestion");
        securityQuestionHint = SaveStore.GetString("SecurityQuestionHint");
        ShowProfilePhoto();
        ShowNames();
        settingsFirstName?.SetTextWithoutNotify(firstname);
        settingsLastName?.SetTextWithoutNotify(lastname);
        settingsSecQuestion?.SetTextWithoutNotify(securityQuestion);
        settingsSecQuestionHint?.SetTextWithoutNotify(securityQuestionHint);
        settingsPassword?.SetTextWithoutNotify("");
        welcomeScreen?.SetActive(false);
        bootScreen?.SetActive(true);
        lockScreen?.SetActive(true);
        userScreen?.SetActive(true);
        blankBG?.SetActive(false);
        (userData ?? SceneObject).SetActive(false);
    }

    void ShowNames()
    {
        string full = firstname + " " + lastname;
        SetName(startScreenName, full);
        SetName(lockScreenName, full);
        SetName(settingsNameText, firstname);
        SetName(settingsLastNameText, lastname);
    }

    /// <summary>The player's own typing: shown as it stands, never read as markup.</summary>
    internal static void SetName(Text? text, string value)
    {
        if (text == null) return;
        text.RichText = false;
        text.Value = value;
    }

    /// <summary>The stored photo (1 to 4) on the settings page, the start screen and the lock screen; anything else changes nothing.</summary>
    public void ShowProfilePhoto()
    {
        profilePhoto = SaveStore.GetInt("ProfilePhoto");
        var photo = accountCreateScript?.Photo(profilePhoto);
        if (photo == null) return;
        foreach (var image in new[] { settingsProfilePhoto, startScreenPhoto, lockScreenPhoto })
            if (image != null) image.Sprite = photo;
    }

    /// <summary>
    /// The settings page's save: names, question and hint, and a new password when one is typed (an empty password
    /// field keeps the password). Fields that fail the creation form's rules save nothing and say why.
    /// </summary>
    public void UpdateAccount()
    {
        isEverythingDone = false;
        string first = settingsFirstName?.Text ?? firstname, last = settingsLastName?.Text ?? lastname;
        string question = settingsSecQuestion?.Text ?? securityQuestion, hint = settingsSecQuestionHint?.Text ?? securityQuestionHint;
        string password = settingsPassword?.Text ?? "";
        if (!CreationError.NamesPass(first, last) || !CreationError.QuestionPass(question, hint)
            || (password.Length > 0 && !CreationError.PasswordPass(password)))
        {
            if (settingsInfoTxt != null) settingsInfoTxt.Value = CreationError.ErrorDescription;
            return;
        }
        (firstname, lastname, securityQuestion, securityQuestionHint) = (first, last, question, hint);
        SaveStore.SetString("FirstName", first);
        SaveStore.SetString("LastName", last);
        SaveStore.SetString("SecurityQuestion", question);
        SaveStore.SetString("SecurityQuestionHint", hint);
        if (password.Length > 0) AccountPassword.Store(password);
        settingsPassword?.SetTextWithoutNotify("");
        ShowNames();
        accountCreateScript?.UpdateAccount();
        if (settingsInfoTxt != null) settingsInfoTxt.Value = Messages.AccountSaved.Text;
        isEverythingDone = true;
    }
}
