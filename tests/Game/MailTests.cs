/*
 * Checks how mails are listed, previewed, counted on the badge and opened in the reader. The
 * constructor builds the mail window on a canvas, ties it to a MailManager and leaves it closed,
 * and xUnit makes a new instance for each test, so a test begins with no mails and a shut window.
 * The tests feed SpawnMail and read the entries from mail.mails, stepping a frame where the
 * display has to catch up.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public sealed class MailTests : IDisposable
{
    readonly TestGame game;
    MailManager mail = null!;
    SceneObject window = null!;

    public MailTests()
    {
        game = new TestGame(scene =>
        {
            var canvas = Ui.Canvas(scene, "Desktop");
            window = Ui.Fill(canvas.Transform, "Mail").SceneObject;
            var icon = Ui.Node(canvas.Transform, "MailIcon", new System.Numerics.Vector2(120, 120)).Transform;
            mail = new SceneObject("MailManager", scene).AddComponent<MailManager>();
            MailWindowBuilder.Build(mail, window.Transform, window, icon);
            // Closed only after the builder has wired it up. Mails count towards the badge while
            // the window is shut, so the badge test depends on this starting state.
            window.SetActive(false);
        });
        game.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs through a to z and starts over, so Letters(28) ends in "zab". Neighbouring letters
    /// differ, which makes a cut at the wrong place show up in a comparison.
    /// </summary>
    static string Letters(int n) => new(Enumerable.Range(0, n).Select(i => (char)('a' + i % 26)).ToArray());

    [Theory]
    [InlineData(61, 61)]
    [InlineData(62, 62)]
    [InlineData(70, 62)]
    public void ThePreviewShowsTheFirst62UnitsAndThenDots(int length, int shown)
    {
        // The dots follow even when nothing was cut: 61 letters give 61 and dots, while 70 give
        // the first 62 and dots. The entry still keeps the full text in content.
        string text = Letters(length);
        mail.SpawnMail("Bill Corp", text);
        var entry = Assert.Single(mail.mails);
        Assert.Equal(text[..shown] + "...", entry.shortContentTxt!.Value);
        Assert.Equal(("Bill Corp", text), (entry.senderNameTxt!.Value, entry.content));
    }

    [Fact]
    public void ThePreviewNeverSplitsALetterMadeOfTwoUnits()
    {
        // the 62nd and 63rd units are one letter: it is left out whole
        string text = Letters(61) + "😀" + Letters(10);
        Assert.Equal(Letters(61) + "...", MailManager.Preview(text));
        // Here the pair takes units 61 and 62, ends exactly on the limit and is therefore kept.
        Assert.Equal(Letters(60) + "😀...", MailManager.Preview(Letters(60) + "😀" + Letters(10)));
    }

    [Fact]
    public void TheBadgeCountsMailsThatCameWhileTheWindowWasClosedAndOpeningClearsIt()
    {
        mail.SpawnMail("Bill Corp", "one");
        mail.SpawnMail("Ghost", "<color=red>two</color>");
        game.Step();
        Assert.True(mail.mailNotificationObj!.ActiveSelf);
        Assert.Equal("2", mail.mailNotificationNumberTxt!.Value);
        // a sender's markup stays text
        Assert.False(mail.mails[1].shortContentTxt!.RichText);

        // With the window open and OpenedMailPanel called, the two waiting mails are cleared and
        // the third adds nothing, so the count stays at 0.
        window.SetActive(true);
        mail.OpenedMailPanel();
        mail.SpawnMail("Bouncer Corp", "three");
        game.Step();
        Assert.Equal(0, mail.mailNotificationNumber);
        Assert.False(mail.mailNotificationObj.ActiveSelf);
        Assert.Equal(new[] { "Bill Corp", "Ghost", "Bouncer Corp" }, mail.mails.Select(m => m.senderName));
        Assert.Equal(mail.mails.Select(m => m.Transform), mail.mailParent!.Children);
        // the entries run the width of the list, one under the other
        var rows = mail.mails.Select(m => RectTransform.Of(m.SceneObject)).ToList();
        Assert.All(rows, r => Assert.True(r.Width > 0.9f * RectTransform.Of(mail.mailParent.SceneObject).Width));
        // Screen Y grows downwards, so the first row's bottom may not pass the second row's top;
        // half a unit is allowed for rounding.
        Assert.True(rows[0].ScreenRect.Bottom <= rows[1].ScreenRect.Y + 0.5f);

        window.SetActive(false);
        mail.SpawnMail("Bill Corp", "four");
        // Deleting the oldest entry leaves the others in order of arrival, and the badge still
        // shows 1 for the mail that came after closing.
        mail.mails[0].DeleteMail();
        game.Step();
        Assert.Equal(1, mail.mailNotificationNumber);
        Assert.Equal(new[] { "Ghost", "Bouncer Corp", "Bill Corp" }, mail.mails.Select(m => m.senderName));
        Assert.Equal(3, mail.mailParent.ChildCount);
    }

    [Fact]
    public void AnEntryOpensTheWholeMailInTheReaderWhichClosesAgain()
    {
        string text = Letters(90);
        mail.SpawnMail("Virus Scanner", text);
        mail.mails[0].ShowAllMail();
        // The reader grows and shrinks over time, so its scale is read after 0.6 s: 0.98 when
        // open, 0 when closed.
        game.Run(0.6f);
        var reader = mail.mailShower!;
        Assert.Equal(("Virus Scanner", text), (reader.senderNameTxt!.Value, reader.contentTxt!.Value));
        Assert.Equal(0.98f, reader.Transform.LocalScale.X, 3);
        reader.CloseButton();
        game.Run(0.6f);
        Assert.Equal(0f, reader.Transform.LocalScale.X, 3);
    }
}
