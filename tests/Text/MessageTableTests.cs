/*
 * Finds the messages by reflection, so a new public static Msg field is tested without being
 * listed here. Field names serve as the theory data, and each case looks its message up again by
 * name. Texts are indexed in the order of Localization.Languages, with English at 0 as the
 * reference.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Text;

/// <summary>Every message of the tables is complete in the eleven languages and formats alike in each.</summary>
public sealed partial class MessageTableTests
{
    static readonly FieldInfo[] Fields = typeof(Messages).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(Msg)).ToArray();

    public static TheoryData<string> Names() => new(Fields.Select(f => f.Name));

    static Msg Get(string name) => (Msg)Fields.Single(f => f.Name == name).GetValue(null)!;

    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Placeholders are sorted so that a translation may reorder them, but formats and repeats must
    /// match: "Pay ${0:N2} to {1}" gives "{0:N2} {1} $1".
    /// </summary>
    static string Shape(string text) =>
        string.Join(" ", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)) + " $" + text.Count(c => c == '$');

    [Theory]
    [MemberData(nameof(Names))]
    public void HasElevenTextsWithTheSamePlaceholders(string name)
    {
        var field = Fields.Single(f => f.Name == name);
        Assert.True(field.IsInitOnly, $"{name} must be readonly");
        var msg = Get(name);
        string english = msg[0];
        for (int i = 0; i < Localization.Languages.Length; i++)
        {
            string text = msg[i];
            string language = Localization.Languages[i];
            Assert.False(string.IsNullOrWhiteSpace(text), $"{name} has no {language} text");
            Assert.Equal(text.Trim(), text);
            Assert.True(Shape(english) == Shape(text), $"{name} in {language}: placeholders or $ differ from English");
            // English-only messages still fill each language's slot, with the English text
            // repeated.
            if (msg.IsEnglishOnly) Assert.Equal(english, text);
        }
    }

    [Fact]
    public void TablesAreThereAndHoldNoTwoMessagesWithOneEnglishText()
    {
        // Guards the reflection: with no fields found, the duplicate check below would pass on
        // nothing.
        Assert.True(Fields.Length >= 40);
        var repeated = Fields.GroupBy(f => Get(f.Name).English).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
        Assert.True(Messages.ElectricityBillName.IsEnglishOnly);
        Assert.True(Messages.VirusScannerMailSender.IsEnglishOnly);
    }

    [Theory]
    [InlineData("Russian", "Недостаточно средств!")]
    [InlineData("Korean", "잔액이 부족합니다!")]
    [InlineData("Turkish", "Yetersiz bakiye!")]
    [InlineData("Klingon", "Insufficient balance!")]
    public void TextFollowsTheStoredLanguage(string language, string expected)
    {
        using var process = new TestProcess();
        // No save is needed, since the text is looked up from the store's current value; an
        // unknown language falls back to English.
        SaveStore.SetString("language", language);
        Assert.Equal(expected, Messages.InsufficientBalance.Text);
    }
}
