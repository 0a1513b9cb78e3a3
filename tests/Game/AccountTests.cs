/*
 * Runs the account screens against the save store: creating an account, signing in, changing
 * settings and taking over a save with a clear password. AccountScreens builds the screens in a
 * TestGame, optionally seeds the save, and steps once, after which the welcome or the lock screen
 * is showing. Its helpers set field texts and call the screens' methods directly, without pointer
 * or key events, and Create and SignIn then advance the game so that the outcome can be read.
 * SaveStore and Log are reached statically, so each test holds its screens in a using declaration
 * and has only one set alive at a time.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The desktop account's screens as the scene builds them, on a plain canvas, in a process of their own.</summary>
internal sealed class AccountScreens : IDisposable
{
    public readonly TestGame Game;
    /// <summary>
    /// Assigned by the scene callback that the constructor hands to TestGame, so the properties
    /// below depend on that callback having run.
    /// </summary>
    public AccountScreensBuilder.Parts Parts = null!;

    /// <param name="saved">Keys the save holds before the screens first run.</param>
    public AccountScreens(Action? saved = null)
    {
        Game = new TestGame(scene =>
        {
            var canvas = Ui.Canvas(scene, "Desktop");
            var desk = Ui.Fill(canvas.Transform, "MainPanel");
            var background = Ui.Screen(desk.Transform, "Background", Color.black);
            var settings = Ui.Fill(desk.Transform, "AccountWindow");
            Parts = AccountScreensBuilder.Build(desk.Transform, background, settings.Transform, () => { });
        });
        // The keys go in after the scene is built but before the first step, so that this step
        // already finds them.
        saved?.Invoke();
        Game.Step();
    }

    public AccountCreate Form => Parts.form;
    public UserPassword Lock => Parts.lockScreen;
    public SceneObject LockScreen => Parts.userData.lockScreen!;

    /// <summary>
    /// Replaces the whole text of the field. A field the builder left unset fails here with an
    /// exception instead of being skipped.
    /// </summary>
    public void Type(InputField? field, string text) => field!.Text = text;

    /// <summary>Fills in the whole form and finishes it; the loader takes over in the next frame.</summary>
    public void Create(string first, string last, string password, string question = "First pet?", string hint = "It purred")
    {
        Type(Form.firstnameText, first);
        Type(Form.lastnameText, last);
        Type(Form.passwordText, password);
        Type(Form.securityQuestionText, question);
        Type(Form.securityQuestionHintText, hint);
        Form.CreateAccount();
        Game.Step();
    }

    /// <summary>
    /// Enters the password and lets the game run on before returning, so callers can check the lock
    /// screen's state straight away.
    /// </summary>
    public void SignIn(string password)
    {
        Type(Lock.passwordLine, password);
        Lock.checkPassword();
        Game.Run(0.7f);
    }

    public void Dispose() => Game.Dispose();
}

public sealed class AccountTests
{
    [Fact]
    public void TheSaveHoldsASaltedHashNeverThePasswordAndOnePasswordGivesTwoAccountsTwoHashes()
    {
        var hashes = new List<(string hash, string salt)>();
        // The screens are disposed at the end of each round, and the second round must start at
        // the welcome screen again. With the first account still in the save it would not.
        for (int account = 0; account < 2; account++)
        {
            using var screens = new AccountScreens();
            Assert.True(screens.Parts.userData.welcomeScreen!.ActiveSelf);
            screens.Create("Ada", "Lovelace", "hunter22");
            Assert.Equal(1, SaveStore.GetInt("IsRegistered"));
            Assert.False(SaveStore.HasKey("Password"));
            string hash = SaveStore.GetString("PasswordHash"), salt = SaveStore.GetString("PasswordSalt");
            // 64 hex digits are 32 bytes of hash, and the 32 digits below are 16 bytes of salt.
            Assert.Matches("^[0-9A-F]{64}$", hash);
            Assert.Matches("^[0-9A-F]{32}$", salt);
            var saved = SaveStore.PlainText();
            Assert.DoesNotContain("hunter22", saved, StringComparison.OrdinalIgnoreCase);
            // Looks for the password's UTF-8 bytes as hex too, since merely encoding it would get
            // past the plain search above.
            Assert.DoesNotContain(Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes("hunter22")), saved, StringComparison.OrdinalIgnoreCase);
            // neither the password nor its hash reaches the log
            Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("hunter22", StringComparison.Ordinal) || e.Message.Contains(hash, StringComparison.OrdinalIgnoreCase));
            Assert.True(Log.Contains("User registered already"));
            hashes.Add((hash, salt));

            // the form hands over to the lock screen, which shows the name as typed
            Assert.False(screens.Parts.userData.welcomeScreen.ActiveSelf);
            Assert.True(screens.LockScreen.ActiveSelf);
            Assert.Equal("Ada Lovelace", screens.Parts.userData.lockScreenName!.Value);
            // With rich text off, a name that contains markup is shown as typed and not
            // interpreted.
            Assert.False(screens.Parts.userData.lockScreenName.RichText || screens.Parts.userData.startScreenName!.RichText);
        }
        // Both rounds use the same password, so the hashes can differ only because the salts do.
        Assert.NotEqual(hashes[0].salt, hashes[1].salt);
        Assert.NotEqual(hashes[0].hash, hashes[1].hash);
    }

    [Fact]
    public void AWrongPasswordIsRefusedAndShowsTheQuestionAndHintTheRightOneOpensTheDesktop()
    {
        using var screens = new AccountScreens();
        // The question carries markup on purpose: the hint text has to show the tags literally.
        screens.Create("Ada", "Lovelace", "hunter22", "Who <b>cares</b>?", "Nobody");
        screens.SignIn("hunter23");
        Assert.True(screens.LockScreen.ActiveSelf);
        Assert.True(screens.Lock.wrongPasswordInfo!.ActiveSelf);
        var hint = screens.Lock.wrongPasswordHintTxt!;
        Assert.False(hint.RichText);
        Assert.Contains("Who <b>cares</b>?", hint.Value);
        Assert.Contains("Nobody", hint.Value);
        // A refused attempt empties the field, so the next one starts afresh.
        Assert.Equal("", screens.Lock.passwordLine!.Text);
        Assert.Equal(ContentType.Password, screens.Lock.passwordLine.ContentType);

        screens.SignIn("hunter22");
        Assert.False(screens.LockScreen.ActiveSelf);
    }

    [Fact]
    public void ASaveWithAClearPasswordOpensWithItAndThenHoldsOnlyHashAndSalt()
    {
        using var screens = new AccountScreens(() =>
        {
            // An account in the older form: registered, with the password in clear and no hash or
            // salt. The constructor's own step converts it before the first assertion.
            SaveStore.SetInt("IsRegistered", 1);
            SaveStore.SetString("FirstName", "Old");
            SaveStore.SetString("LastName", "Timer");
            SaveStore.SetString("Password", "legacy1");
        });
        // the loader hashed it at once: the clear password has left the save
        Assert.False(SaveStore.HasKey("Password"));
        Assert.DoesNotContain("legacy1", SaveStore.PlainText(), StringComparison.Ordinal);
        Assert.Matches("^[0-9A-F]{64}$", SaveStore.GetString("PasswordHash"));
        Assert.True(screens.LockScreen.ActiveSelf);
        // A wrong password comes first, to show that the converted account does not open with just
        // anything. The old password then has to match the new hash.
        screens.SignIn("legacy2");
        Assert.True(screens.LockScreen.ActiveSelf);
        screens.SignIn("legacy1");
        Assert.False(screens.LockScreen.ActiveSelf);
    }

    /// <summary>
    /// The first row leaves everything empty. Each later row breaks a single rule, in the order of
    /// the form's fields: first name, last name, password, question and hint.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", "")]
    [InlineData("A", "Lovelace", "hunter22", "Pet?", "Cat")]
    [InlineData("Ada", "Lo", "hunter22", "Pet?", "Cat")]
    [InlineData("Ada", "Lovelace", "abc", "Pet?", "Cat")]
    [InlineData("Ada", "Lovelace", "hunter22", "P", "Cat")]
    [InlineData("Ada", "Lovelace", "hunter22", "Pet?", "")]
    public void TheFormCreatesNoAccountFromFieldsThatFailItsRules(string first, string last, string password, string question, string hint)
    {
        using var screens = new AccountScreens();
        screens.Create(first, last, password, question, hint);
        Assert.Equal(0, SaveStore.GetInt("IsRegistered"));
        // Neither the hash nor the first name may be present, so a refused form must not leave
        // half an account behind.
        Assert.False(SaveStore.HasKey("PasswordHash") || SaveStore.HasKey("FirstName"));
        Assert.True(screens.Parts.userData.welcomeScreen!.ActiveSelf);
        Assert.True(screens.Parts.checks.errorAnimator!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheContinueButtonsFollowTheirPagesAndTheErrorShowsOnlyForThePagePressed()
    {
        using var screens = new AccountScreens();
        var checks = screens.Parts.checks;
        var error = checks.errorAnimator!.SceneObject;
        screens.Type(screens.Form.firstnameText, "Al");
        screens.Type(screens.Form.lastnameText, "Bo");
        // The button's state is refreshed as the game advances, so a step has to come between
        // typing and reading it.
        screens.Game.Step();
        // the last name is one short: the button stays off, and a press on it says why
        Assert.False(checks.welcomeButton!.Interactable);
        // A button that is off raises no click of its own, so the handler for presses in that
        // state is invoked directly.
        checks.welcomeButton.SceneObject.GetComponent<DisabledClick>()!.whileDisabled.Invoke();
        Assert.True(error.ActiveSelf);
        Assert.Equal(("Oops!", "You have to type at least 4 characters."), (checks.errorTitleText!.Value, checks.errorDescriptionText!.Value));

        // Hidden by hand, so that the check after the next press shows whether that press brought
        // the error up again.
        error.SetActive(false);
        screens.Type(screens.Form.lastnameText, "Boo");
        screens.Game.Step();
        Assert.True(checks.welcomeButton.Interactable);
        // the password page is still empty, but the names page was pressed and its names are long enough
        checks.ContinueButton(CreationError.NamesPage);
        Assert.False(error.ActiveSelf);
        Assert.True(checks.passwordPage!.ActiveSelf && !checks.namesPage!.ActiveSelf);

        // a 4-character password with a 1-character question leaves the button as it was (off)
        screens.Type(screens.Form.passwordText, "abcd");
        // The question is too short, so the page as a whole must fail, whatever the password.
        screens.Type(screens.Form.securityQuestionText, "Q");
        screens.Game.Step();
        Assert.False(checks.passwordButton!.Interactable);
        Assert.True(checks.ShowError(CreationError.PasswordPage));
    }

    [Fact]
    public void SettingsKeepThePasswordWhenItsFieldIsEmptyAndRefuseNamesThatFailTheRules()
    {
        using var screens = new AccountScreens();
        screens.Create("Ada", "Lovelace", "hunter22");
        var data = screens.Parts.userData;
        // Kept for comparison: the same hash after an update proves that the password was left
        // alone.
        string hash = SaveStore.GetString("PasswordHash");
        Assert.Equal("Ada", data.settingsFirstName!.Text);

        screens.Type(data.settingsFirstName, "Grace");
        screens.Type(data.settingsLastName, "Hopper");
        // The settings password has not been touched and is empty, which has to mean no change,
        // not an empty password. The names are saved and the lock screen's text follows without a
        // step.
        data.UpdateAccount();
        Assert.True(data.isEverythingDone);
        Assert.Equal(("Grace", "Hopper", hash), (SaveStore.GetString("FirstName"), SaveStore.GetString("LastName"), SaveStore.GetString("PasswordHash")));
        Assert.Equal("Grace Hopper", data.lockScreenName!.Value);

        // An empty name is paired with a new password to show that an update is refused as a
        // whole: the old name and the old hash both have to survive.
        screens.Type(data.settingsFirstName, "");
        screens.Type(data.settingsPassword, "newpass1");
        data.UpdateAccount();
        Assert.False(data.isEverythingDone);
        Assert.Equal(("Grace", hash), (SaveStore.GetString("FirstName"), SaveStore.GetString("PasswordHash")));
        Assert.Equal("You have to type at least 4 characters.", data.settingsInfoTxt!.Value);
    }

    [Fact]
    public void ThePhotoShowsOnTheFormAtOnceAndTheDesktopBackgroundIndexIsClamped()
    {
        // 40 lies beyond the end of the image list, so the index has to fall back to the last
        // image instead of failing.
        using var screens = new AccountScreens(() => SaveStore.SetInt("Wallpaper", 40));
        var wallpaper = screens.Parts.wallpaper;
        Assert.Equal(wallpaper.ImageList.Count - 1, wallpaper.currentImageIndex);
        Assert.Equal(wallpaper.ImageList[^1], wallpaper.wallpaperObject!.Sprite);
        // One call has to both save the index and swap the sprite; no step runs before the check.
        wallpaper.setWallpaper(1);
        Assert.Equal((1, wallpaper.ImageList[1]), (SaveStore.GetInt("Wallpaper"), wallpaper.wallpaperObject.Sprite));

        // Chosen before the account exists, so the form has to show the photo at once and then
        // carry it over to the lock screen when the account is created.
        screens.Form.SetProfilePhoto(3);
        Assert.Equal("profile_photo_3", screens.Form.createPlaceholder!.Sprite);
        Assert.False(screens.Form.createPlaceholderIcon!.ActiveSelf);
        screens.Create("Ada", "Lovelace", "hunter22");
        Assert.Equal("profile_photo_3", screens.Parts.userData.lockScreenPhoto!.Sprite);
    }
}
