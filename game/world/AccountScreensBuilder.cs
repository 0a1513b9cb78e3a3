/*
 * Builds the desktop account's screens in code and wires them to the components that run them.
 * Build makes the user card, then a layer above it with the blank, lock and welcome screens, and
 * then the settings page inside the account window. The private methods each create one part and
 * return its objects, and Build shares these between UserData, AccountCreate, UserPassword and
 * WelcomeHandler, so that they work on the same widgets. The order matters: SettingsPage reads the
 * wallpaper list and fills fields of UserData that Build copies afterwards.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The desktop account: the welcome form that creates it, the lock screen, the user card on the desktop, the
/// settings page (in the account window) and the desktop's own background picker. The screens lie over the whole
/// desktop, above its windows and task bar.
/// </summary>
internal static class AccountScreensBuilder
{
    /// <summary>
    /// What Build hands back to its caller. The members are required, so a new one makes the object
    /// initializer in Build fail to compile until it is set there.
    /// </summary>
    public sealed class Parts
    {
        public required UserData userData;
        public required AccountCreate form;
        /// <summary>
        /// Lives on the same object as form and shares its input fields.
        /// </summary>
        public required CreationError checks;
        /// <summary>
        /// The component that checks the password, not the screen object; that one is kept in
        /// UserData.lockScreen.
        /// </summary>
        public required UserPassword lockScreen;
        public required Wallpaper wallpaper;
        public required WelcomeHandler welcome;
        public required SceneObject userCard;
    }

    /// <summary>
    /// Alpha is 1, so a screen with this colour hides the desktop beneath it completely.
    /// </summary>
    static readonly Color Backdrop = new(0.07f, 0.1f, 0.17f, 1f);
    /// <summary>
    /// Size shared by the lock screen's password field and the welcome form's fields; the offsets
    /// around them are worked out for 620 by 72.
    /// </summary>
    static readonly Vector2 Field = new(620, 72);

    /// <param name="desktop">The desktop's full rectangle; the screens go on top of it.</param>
    /// <param name="background">The desktop's background picture, which the desktop background picker sets.</param>
    /// <param name="settings">The account window's content rectangle.</param>
    /// <param name="openAccountWindow">What a click on the user card does.</param>
    public static Parts Build(Transform desktop, Image background, Transform settings, Action openAccountWindow)
    {
        // the card sits on the desktop, under the screens
        var (card, cardName, cardPhoto) = UserCard(desktop, openAccountWindow);
        // Created after the card and under the same parent, which is what puts the screens above
        // it.
        var layer = Ui.Fill(desktop, "AccountScreens").Transform;
        var welcome = layer.SceneObject.AddComponent<WelcomeHandler>();

        // First child of the layer, so the lock and welcome screens made next lie over it.
        var blank = Ui.Screen(layer, "BlankBG", Backdrop).SceneObject;
        var (lockObj, password, lockName, lockPhoto) = LockScreen(layer);
        var (welcomeObj, form, checks) = WelcomeScreen(layer);

        var data = World.Add<UserData>(layer, "UserData");
        RectTransform.Of(data.SceneObject);
        data.userData = data.SceneObject;
        data.welcomeScreen = welcomeObj;
        // Despite its name, bootScreen receives the user card; WelcomeHandler gets the same object
        // under that name below.
        data.bootScreen = card;
        data.lockScreen = lockObj;
        data.blankBG = blank;
        data.accountCreate = form.SceneObject;
        data.accountCreateScript = form;
        data.startScreenName = cardName;
        data.startScreenPhoto = cardPhoto;
        data.lockScreenName = lockName;
        data.lockScreenPhoto = lockPhoto;
        // LockScreen runs before UserData exists, so the password check gets its link to the
        // account data here.
        password.userDataScript = data;

        var wallpaper = layer.SceneObject.AddComponent<Wallpaper>();
        wallpaper.wallpaperObject = background;
        // Has to be filled before SettingsPage runs, because that method makes one picture button
        // for each name in this list.
        wallpaper.ImageList = new List<string> { "wallpaper_desktop", "wallpaper_desktop_2", "wallpaper_desktop_3", "wallpaper_desktop_4" };
        // Fills the settings fields and userScreen of data. Moved below the lines that follow, it
        // would leave the form and the welcome handler with copies taken before those fields were
        // set.
        SettingsPage(settings, data, wallpaper);

        // From here the form receives the very text and input objects that UserData holds. Both
        // then act on one set of widgets, so a widget replaced in one of them must be replaced in
        // the other.
        form.startScreenName = cardName;
        form.lockScreenName = data.lockScreenName;
        form.settingsNameText = data.settingsNameText;
        form.settingsLastNameText = data.settingsLastNameText;
        form.settingsFirstName = data.settingsFirstName;
        form.settingsLastName = data.settingsLastName;
        form.settingsPassword = data.settingsPassword;
        form.settingsSecQuestion = data.settingsSecQuestion;
        form.settingsSecQuestionHint = data.settingsSecQuestionHint;

        welcome.bootScreen = card;
        welcome.lockScreen = lockObj;
        // Set inside SettingsPage, as the root of the account window's page.
        welcome.userScreen = data.userScreen;
        welcome.welcomeScreen = welcomeObj;
        welcome.blankImage = blank;
        return new Parts { userData = data, form = form, checks = checks, lockScreen = password, wallpaper = wallpaper, welcome = welcome, userCard = card };
    }

    /// <summary>The signed-in user's photo and name in the desktop's top right corner; a click opens the account window.</summary>
    static (SceneObject card, Text name, Image photo) UserCard(Transform desktop, Action open)
    {
        var card = Ui.Panel(desktop, "UserCard", new Vector2(420, 84), new Vector2(-24, -24), new Vector2(1, 1), AppUi.Card, 42f);
        // With the pivot in its own top right corner, the card sits 24 units inside the desktop's
        // corner. Around a centred pivot, the 420 wide card would reach 186 units past the right
        // edge.
        card.RectTransform.Pivot = new Vector2(1, 1);
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.HighlightedColor = new Color(1.25f, 1.25f, 1.25f);
        button.OnClick.AddListener(open);
        // Measured from the card's centre, the 64 wide photo spans -200 to -136, which leaves 10
        // units to the left edge at -210, the same as above and below it. The name starts at -110.
        var photo = AppUi.Photo(card.Transform, "StartScreenPhoto", 64f, new Vector2(-168, 0));
        // The photo takes no pointer hits, so a click on it counts for the card, which carries the
        // button.
        photo.RaycastTarget = false;
        var name = AppUi.Plain(card.Transform, "StartScreenName", new Vector2(300, 60), new Vector2(40, 0), 30f, Ui.Ink);
        return (card.SceneObject, name, photo);
    }

    /// <summary>
    /// Builds the password prompt with its two animators, one for the row and one for the whole
    /// screen, and returns the pieces Build still has to connect. The UserPassword component gets
    /// all its references here except userDataScript.
    /// </summary>
    static (SceneObject screen, UserPassword password, Text name, Image photo) LockScreen(Transform layer)
    {
        var screen = Ui.Screen(layer, "LockScreen", Backdrop);
        // it lifts away upwards when it opens
        screen.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var t = screen.Transform;
        var photo = AppUi.Photo(t, "LockScreenPhoto", 220f, new Vector2(0, 230));
        photo.RaycastTarget = false;
        var name = AppUi.Plain(t, "LockScreenName", new Vector2(900, 80), new Vector2(0, 70), 54f, Ui.Ink, TextAnchor.MiddleCenter);

        // The field covers -420 to 200 and the button 220 to 420, so the pair is centred in the
        // row with a gap of 20.
        var row = Ui.Node(t, "PasswordRow", new Vector2(900, 90), new Vector2(0, -40)).Transform;
        var field = AppUi.PasswordField(row, "PasswordLine", Messages.AccountPassword, Field, new Vector2(-110, 0));
        // Added to the screen object itself, which also gets the Animator below; that animator's
        // close state names a method of this component as its event.
        var pw = screen.SceneObject.AddComponent<UserPassword>();
        Ui.Button(row, "SignIn", Messages.LockScreenSignIn, new Vector2(200, 72), new Vector2(320, 0), onClick: pw.checkPassword, primary: true, fontSize: 30f);
        // Enter in the field does the same as the sign-in button. The submitted text is dropped,
        // since checkPassword takes no argument.
        field.OnSubmit.AddListener(_ => pw.checkPassword());
        pw.passwordLine = field;
        // The states belong to the row, so a wrong password makes just the field and button swell
        // to 1.04 while the rest of the screen stays still.
        pw.wrongPassword = AppUi.States(row.SceneObject, "Idle", ("Wrong Password 2", 0.05f, Vector3.One), ("Wrong Password", 0.15f, new Vector3(1.04f, 1.04f, 1f)));
        // Leads the row back to Idle when the swell is over; without it the row would stay
        // enlarged after a wrong password.
        pw.wrongPassword.Controller!.AddTransition("Wrong Password", "Idle").WhenFinished();

        var wrong = Ui.Panel(t, "WrongPasswordInfo", new Vector2(900, 190), new Vector2(0, -210), null, new Color(0.45f, 0.1f, 0.1f, 0.9f), 18f);
        pw.wrongPasswordHintTxt = AppUi.Plain(wrong.Transform, "Hint", new Vector2(860, 170), Vector2.Zero, 30f, Ui.Ink, TextAnchor.MiddleCenter, wrap: true);
        pw.wrongPasswordInfo = wrong.SceneObject;
        // Hidden from the start, so no hint shows before a password has been tried. UserPassword
        // holds both the panel and its text.
        wrong.SceneObject.SetActive(false);

        var c = new AnimatorController("LockScreen");
        c.AddState("Lock Screen Open", 0.05f).SetPose("", localScale: Vector3.One);
        // Scaling the height to 0 about the pivot on the top edge folds the screen upwards. The
        // event time repeats the state's length of 0.5, so LockScreenClosed is called at the end
        // of the fold; change both numbers together. The method name comes from nameof, so a
        // rename cannot break the link unnoticed.
        c.AddState("Lock Screen Close", 0.5f).SetPose("", localScale: new Vector3(1f, 0f, 1f)).AddEvent(0.5f, nameof(UserPassword.LockScreenClosed));
        c.DefaultState = "Lock Screen Open";
        var anim = screen.SceneObject.AddComponent<Animator>();
        anim.Controller = c;
        // Here lockScreen is the Animator, while Parts.lockScreen is this UserPassword and
        // UserData.lockScreen is the screen object.
        pw.lockScreen = anim;
        return (screen.SceneObject, pw, name, photo);
    }

    /// <summary>
    /// Builds the form as three pages in one card, for names, password and photo, of which just the
    /// names page starts active. AccountCreate holds the inputs and creates the account;
    /// CreationError moves between the pages and shows errors. The screen is returned switched off.
    /// </summary>
    static (SceneObject screen, AccountCreate form, CreationError checks) WelcomeScreen(Transform layer)
    {
        var screen = Ui.Screen(layer, "WelcomeScreen", Backdrop);
        var cardImg = Ui.Panel(screen.Transform, "AccountCreate", new Vector2(1000, 900), Vector2.Zero, null, AppUi.Card, 24f);
        var card = cardImg.Transform;
        var form = card.SceneObject.AddComponent<AccountCreate>();
        var checks = card.SceneObject.AddComponent<CreationError>();
        form.creationError = checks;
        // The title takes the space from 30 to 120 units below the card's top, which the pages'
        // inset of 130 leaves free.
        Ui.Label(card, "Title", Messages.AccountWelcome, 44f, TextAnchor.MiddleCenter).RectTransform.Place(Ui.TopCenter, new Vector2(920, 90), new Vector2(0, -30));

        // names
        var names = Ui.Fill(card, "NamesPage", 0, 130, 0, 0).Transform;
        form.firstnameText = Labelled(names, "FirstName", Messages.AccountFirstName, 210);
        form.lastnameText = Labelled(names, "LastName", Messages.AccountLastName, 70);
        // The page constant tells ContinueButton which page the press came from; the password page
        // calls the same method with its own constant.
        checks.welcomeButton = Ui.Button(names, "WelcomeButton", Messages.AccountNext, new Vector2(280, 76), new Vector2(0, -110),
            onClick: () => checks.ContinueButton(CreationError.NamesPage), primary: true);
        // The button starts switched off, so a press on it would otherwise give no answer.
        // DisabledClick catches that press and shows the error of this page.
        Explains(checks.welcomeButton, () => checks.ShowError(CreationError.NamesPage));
        // Enter in the last field calls ContinueButton directly, whatever the button's
        // Interactable state, so turning down bad names on this path is up to that method.
        form.lastnameText.OnSubmit.AddListener(_ => checks.ContinueButton(CreationError.NamesPage));

        // password, question and hint
        var pass = Ui.Fill(card, "PasswordPage", 0, 130, 0, 0).Transform;
        // The rows stand 130 apart, which is exactly their height, so another field here needs the
        // others and the buttons moved.
        form.passwordText = Labelled(pass, "Password", Messages.AccountPassword, 230, password: true);
        form.securityQuestionText = Labelled(pass, "SecurityQuestion", Messages.AccountQuestion, 100);
        form.securityQuestionHintText = Labelled(pass, "SecurityQuestionHint", Messages.AccountHint, -30);
        checks.passwordButton = Ui.Button(pass, "PasswordButton", Messages.AccountNext, new Vector2(280, 76), new Vector2(150, -180),
            onClick: () => checks.ContinueButton(CreationError.PasswordPage), primary: true);
        Explains(checks.passwordButton, () => checks.ShowError(CreationError.PasswordPage));
        Ui.Button(pass, "Back", Messages.Back, new Vector2(240, 76), new Vector2(-150, -180), onClick: () => checks.BackButton(CreationError.PasswordPage));
        form.securityQuestionHintText.OnSubmit.AddListener(_ => checks.ContinueButton(CreationError.PasswordPage));

        // photo
        var photo = Ui.Fill(card, "PhotoPage", 0, 130, 0, 0).Transform;
        Ui.Label(photo, "Caption", Messages.AccountPhoto, 34f, TextAnchor.MiddleCenter).RectTransform.Place(Ui.Center, new Vector2(900, 60), new Vector2(0, 250));
        form.createPlaceholder = AppUi.Photo(photo, "CreatePlaceholder", 180f, new Vector2(0, 110));
        var plus = Ui.Label(form.createPlaceholder.Transform, "CreatePlaceholderIcon", "+", 90f, TextAnchor.MiddleCenter, Ui.Muted);
        // The plus sign is handed over apart from the picture it lies on, so the form can switch
        // it without touching the photo.
        form.createPlaceholderIcon = plus.SceneObject;
        for (int i = 1; i <= 4; i++)
        {
            // A copy for the callback: the loop variable is shared by all passes, so without it
            // each button would pass 5 to SetProfilePhoto. Photos are numbered from 1.
            int n = i;
            // The step of 170 puts the four pictures at -255, -85, 85 and 255, centred on the page
            // with gaps of 40. form.Photo is called right here, before the form's links are
            // complete, so it must not depend on them.
            AppUi.PictureButton(photo, "ProfilePhoto" + n, form.Photo(n)!, new Vector2(130, 130), new Vector2(-255 + (n - 1) * 170, -90),
                () => form.SetProfilePhoto(n));
        }
        // Calls the form and not checks, because this is the last page and there is none to
        // continue to. Unlike the other two buttons it is not switched off below.
        checks.allrightButton = Ui.Button(photo, "AllrightButton", Messages.AccountFinish, new Vector2(280, 76), new Vector2(150, -230),
            onClick: form.CreateAccount, primary: true);
        Ui.Button(photo, "Back", Messages.Back, new Vector2(240, 76), new Vector2(-150, -230), onClick: () => checks.BackButton(CreationError.PhotoPageNumber));

        // both continue buttons start off, as their empty pages are
        checks.welcomeButton.Interactable = checks.passwordButton.Interactable = false;
        // checks needs the page objects to switch between them. The constants NamesPage and
        // PasswordPage differ from these fields just by the capital letter.
        checks.namesPage = names.SceneObject;
        checks.passwordPage = pass.SceneObject;
        checks.photoPage = photo.SceneObject;
        pass.SceneObject.SetActive(false);
        photo.SceneObject.SetActive(false);
        // The same input objects the form reads, so what CreationError checks is what
        // AccountCreate will use.
        checks.firstnameText = form.firstnameText;
        checks.lastnameText = form.lastnameText;
        checks.passwordText = form.passwordText;
        checks.securityQuestionText = form.securityQuestionText;
        checks.securityQuestionHintText = form.securityQuestionHintText;

        // the error box: a click puts it away
        var error = Ui.Panel(card, "ErrorBox", new Vector2(760, 120), new Vector2(0, -375), null, new Color(0.5f, 0.12f, 0.1f, 0.97f), 18f);
        // The whole box is the button, so a click anywhere on it hides it. It is made after the
        // pages and therefore lies above them.
        var dismiss = error.SceneObject.AddComponent<Button>();
        dismiss.TargetGraphic = error;
        dismiss.OnClick.AddListener(() => error.SceneObject.SetActive(false));
        checks.errorTitleText = AppUi.Plain(error.Transform, "ErrorTitle", new Vector2(720, 50), new Vector2(0, 26), 36f, Ui.Ink, TextAnchor.MiddleCenter);
        checks.errorDescriptionText = AppUi.Plain(error.Transform, "ErrorDescription", new Vector2(720, 46), new Vector2(0, -26), 30f, Ui.Ink, TextAnchor.MiddleCenter);
        // The state takes its name from CreationError's own field, so the name that component
        // plays and the one defined here cannot drift apart.
        checks.errorAnimator = AppUi.States(error.SceneObject, "Hidden", (checks.fadeInAnimName, 0.25f, Vector3.One));
        // The box rests at 0.9 while the state's pose is full size, so it grows into place when
        // the animation plays.
        error.Transform.LocalScale = new Vector3(0.9f);
        error.SceneObject.SetActive(false);
        screen.SceneObject.SetActive(false);
        return (screen.SceneObject, form, checks);
    }

    /// <summary>A caption and a text field under it, centred at a height of the page.</summary>
    static InputField Labelled(Transform page, string name, Msg caption, float y, bool password = false)
    {
        // Around the row's centre, the caption fills 65 down to 21 and the field 12 down to -60,
        // so both fit into the height of 130.
        var row = Ui.Node(page, name, new Vector2(620, 130), new Vector2(0, y)).Transform;
        Ui.Label(row, "Caption", caption, 28f, TextAnchor.MiddleLeft, Ui.Muted).RectTransform.Place(Ui.TopCenter, new Vector2(620, 44), Vector2.Zero);
        // The caption also serves as the placeholder inside the field. Plain fields stop at 32
        // characters; password fields get their settings from AppUi.
        var field = password
            ? AppUi.PasswordField(row, name + "Field", caption, Field, new Vector2(0, -24))
            : Ui.InputField(row, name + "Field", caption, Field, new Vector2(0, -24), characterLimit: 32, fontSize: 32f);
        return field;
    }

    /// <summary>A press on the switched-off button says why it is off.</summary>
    static void Explains(Button button, Func<bool> showError) =>
        button.SceneObject.AddComponent<DisabledClick>().whileDisabled.AddListener(() => showError());

    /// <summary>The account window's page: names, question, hint, a new password, the save, and the desktop background.</summary>
    static void SettingsPage(Transform page, UserData data, Wallpaper wallpaper)
    {
        var user = Ui.Fill(page, "UserScreen").Transform;
        // Kept on UserData because this method returns nothing; Build reads it from there for the
        // welcome handler.
        data.userScreen = user.SceneObject;
        var topLeft = new Vector2(0, 1);
        data.settingsProfilePhoto = AppUi.Photo(user, "SettingsProfilePhoto", 110f, new Vector2(30, -24), Ui.TopLeft);
        data.settingsNameText = AppUi.Plain(user, "SettingsNameText", new Vector2(480, 50), Vector2.Zero, 38f, Ui.Ink);
        // Places the text again from the top left corner, replacing the position given at
        // creation. The photo ends at 30 + 110 = 140, so 160 leaves a gap of 20.
        data.settingsNameText.RectTransform.Place(Ui.TopLeft, new Vector2(480, 50), new Vector2(160, -30), topLeft);
        data.settingsLastNameText = AppUi.Plain(user, "SettingsLastNameText", new Vector2(480, 50), Vector2.Zero, 38f, Ui.Muted);
        data.settingsLastNameText.RectTransform.Place(Ui.TopLeft, new Vector2(480, 50), new Vector2(160, -82), topLeft);

        // Makes one captioned field, measured from the column's top left corner, and returns the
        // input. The caption takes 32 units and the field runs from 34 to 92, inside a row height
        // of 96. Without a placeholder of its own, the field shows the caption.
        InputField Row(Transform column, string name, Msg caption, float y, float width, bool password = false, Msg? placeholder = null)
        {
            var row = Ui.Node(column, name + "Row", new Vector2(width, 96), new Vector2(0, y), Ui.TopLeft, topLeft).Transform;
            Ui.Label(row, "Caption", caption, 24f, TextAnchor.MiddleLeft, Ui.Muted).RectTransform.Place(Ui.TopLeft, new Vector2(width, 32), Vector2.Zero, topLeft);
            var f = password
                ? AppUi.PasswordField(row, name, placeholder ?? caption, new Vector2(width, 58), Vector2.Zero)
                : Ui.InputField(row, name, placeholder ?? caption, new Vector2(width, 58), Vector2.Zero, characterLimit: 32, fontSize: 28f);
            // Both kinds of field are created without a corner anchor, so they are moved to the
            // top left here, below the caption.
            f.RectTransform.Place(Ui.TopLeft, new Vector2(width, 58), new Vector2(0, -34), topLeft);
            return f;
        }
        // names, question and hint on the left
        var fields = Ui.Node(user, "Fields", new Vector2(620, 400), new Vector2(30, -160), Ui.TopLeft, topLeft).Transform;
        // Rows follow each other every 100 units, so the four exactly fill the column's height of
        // 400.
        data.settingsFirstName = Row(fields, "SettingsFirstName", Messages.AccountFirstName, 0, 620);
        data.settingsLastName = Row(fields, "SettingsLastName", Messages.AccountLastName, -100, 620);
        data.settingsSecQuestion = Row(fields, "SettingsSecQuestion", Messages.AccountQuestion, -200, 620);
        data.settingsSecQuestionHint = Row(fields, "SettingsSecQuestionHint", Messages.AccountHint, -300, 620);

        // the desktop's own background, a new password and the save on the right
        var side = Ui.Node(user, "Side", new Vector2(390, 680), new Vector2(-30, -24), new Vector2(1, 1), new Vector2(1, 1)).Transform;
        Ui.Label(side, "Caption", Messages.DesktopBackground, 26f, TextAnchor.MiddleLeft, Ui.Muted).RectTransform.Place(Ui.TopLeft, new Vector2(390, 36), Vector2.Zero, topLeft);
        for (int i = 0; i < wallpaper.ImageList.Count; i++)
        {
            // A copy for the click handler, as the loop variable would hold the list's length by
            // then. The index counts from 0, unlike the profile photos.
            int n = i;
            // Two columns: the remainder picks the column and the whole-number division the row,
            // so n = 3 lands at 205, -162. That row ends at -266, above the password row at -300;
            // a fifth picture would start at -280 and run into it.
            var b = AppUi.PictureButton(side, "Background" + (n + 1), wallpaper.ImageList[n], new Vector2(185, 104),
                new Vector2(n % 2 * 205, -44 - n / 2 * 118), () => wallpaper.setWallpaper(n), Ui.TopLeft);
            b.RectTransform.Pivot = topLeft;
        }
        // The caption asks for a new password, while the placeholder is the plain password label.
        data.settingsPassword = Row(side, "SettingsPassword", Messages.AccountNewPassword, -300, 390, password: true, placeholder: Messages.AccountPassword);
        // UpdateAccount runs on the click, by which time the message text created below has been
        // assigned.
        var save = Ui.Button(side, "Save", Messages.SettingsSave, new Vector2(240, 64), new Vector2(0, -420), Ui.TopLeft, data.UpdateAccount, primary: true, fontSize: 30f);
        save.RectTransform.Pivot = topLeft;
        data.settingsInfoTxt = AppUi.Plain(side, "SettingsInfo", new Vector2(390, 90), Vector2.Zero, 24f, Ui.Accent, TextAnchor.UpperLeft, wrap: true);
        // The message area starts 16 units under the save button, which ends at -484, and its 90
        // units of height end at -590, inside the column's 680.
        data.settingsInfoTxt.RectTransform.Place(Ui.TopLeft, new Vector2(390, 90), new Vector2(0, -500), topLeft);
    }
}
