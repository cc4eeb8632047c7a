/*
 * Checks how a LocalizationTable picks a text from the game's language and its own remembered
 * choice, and how faulty content is reported. Most tests build a table from the small dictionary
 * of Texts() and a MemoryPreferences, so a choice can be followed into the store and back out
 * through a second table. GameLanguage.Current and the table behind L are static, so a test that
 * depends on either sets it first. The content tests go through ContentReader: Read collects the
 * faults and Finish throws them.
 */
using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Tests.Platform;

public sealed class LocalizationTableTests
{
    static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["Communication.Send"] = new() { ["Russian"] = "Отправить", ["English"] = "Send", ["Spanish"] = "Enviar" },
    };

    // The game's language leads: a Russian game reads the chat in Russian; an English one in English, or in Spanish
    // when that is the table's choice (a run given English from outside with the table left on Russian included).
    [Theory]
    [InlineData("RUS", "Russian", "Отправить")]
    [InlineData("RUS", "English", "Отправить")]
    [InlineData("RUS", "Spanish", "Отправить")]
    [InlineData("ENG", "Russian", "Send")]
    [InlineData("ENG", "English", "Send")]
    [InlineData("ENG", "Spanish", "Enviar")]
    public void ServesTheTextInTheLanguageTheGameSpeaks(string game, string language, string expected)
    {
        // The game's language is shared static state, so it is set before the lookup. With "RUS"
        // the table's own choice has no effect; with "ENG" and a table on Russian the answer is
        // still "Send".
        GameLanguage.Current = game;
        var table = new LocalizationTable(Texts(), new MemoryPreferences()) { Language = language };

        Assert.Equal(expected, table.Localize("Communication.Send"));
        // A key the table lacks comes back unchanged instead of throwing, in either game language.
        Assert.Equal("Communication.Missing", table.Localize("Communication.Missing"));
    }

    [Fact]
    public void TheLanguageIsRememberedUnderItsPreferenceKey()
    {
        var preferences = new MemoryPreferences();
        var table = new LocalizationTable(Texts(), preferences);
        Assert.Equal("Russian", table.Language);
        // Reading the default writes nothing: the preference appears only once a language is
        // chosen.
        Assert.False(preferences.HasKey("localization"));

        table.Language = "Spanish";
        // A name that is no known language is ignored without an exception, so both the property
        // and the stored value stay on "Spanish".
        table.Language = "Klingon";

        Assert.Equal("Spanish", table.Language);
        Assert.Equal("Spanish", preferences.GetString("localization"));
        // The game has to be English here, since a Russian game would serve the Russian text and
        // hide whether the second table had picked up "Spanish" from the shared preferences.
        GameLanguage.Current = GameLanguage.English;
        Assert.Equal("Enviar", new LocalizationTable(Texts(), preferences).Localize("Communication.Send"));
    }

    /// <summary>
    /// The store holds the table's language names, not the game's codes: "ENG" is as unknown as an
    /// empty text, and both fall back to Russian.
    /// </summary>
    [Theory]
    [InlineData("English", "English")]
    [InlineData("ENG", "Russian")]
    [InlineData("", "Russian")]
    public void AStoredLanguageIsReadAtConstruction(string stored, string expected)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString("localization", stored);

        Assert.Equal(expected, new LocalizationTable(Texts(), preferences).Language);
    }

    [Fact]
    public void LocalizeReadsTheRunningGamesTable()
    {
        var preferences = new MemoryPreferences();
        // Constructing the game is enough to make its table the one L reads, so the instance is
        // not kept.
        new TestGame(localization: new LocalizationTable(Texts(), preferences));
        GameLanguage.Current = GameLanguage.English;

        L.ChangeLanguage("English");

        Assert.Equal("Send", L.Localize("Communication.Send"));
        Assert.Equal("Communication.Missing", L.Localize("Communication.Missing"));
        Assert.Equal("English", preferences.GetString("localization"));

        // A newer game takes over L. Its table does not hold this key, so the key itself comes
        // back where "Send" stood before.
        new TestGame();
        Assert.Equal("Communication.Send", L.Localize("Communication.Send"));
    }

    [Fact]
    public void TheGamesTableHasEveryTextInAllThreeLanguages()
    {
        var reader = new ContentReader(RepositoryFolder.Content);
        var read = LocalizationTable.Read(reader);
        // Finish must follow Read: it throws the faults gathered so far, so broken content stops
        // the test before a table is built from it.
        reader.Finish();
        var table = new LocalizationTable(read, new MemoryPreferences());
        string[] keys =
        {
            "Communication.PackageName", "Communication.SentYouItem", "Communication.DoNotTake", "Communication.StalkerOnline",
            "Communication.PackageAdvice", "Communication.Send", "Communication.ToWhom", "Communication.PackageInfo",
            "Communication.FromWhom", "Communication.Time", "Communication.DeleteYouPackage",
            "Pioneer.easy", "Pioneer.normal", "Pioneer.hard", "Pioneer.Online",
        };

        foreach (var language in LocalizationTable.Languages)
        {
            table.Language = language;
            var texts = keys.Select(table.Localize).ToArray();
            // Localize answers a missing key with the key itself, so a text equal to its key means
            // the lookup failed.
            Assert.All(keys.Zip(texts), pair => Assert.NotEqual(pair.First, pair.Second));
        }
    }

    /// <summary>
    /// The expected entry carries its quotes, as the error does. The member is null when the fault
    /// lies in the whole entry, and both are null when the file itself cannot be read as an object
    /// of entries.
    /// </summary>
    [Theory]
    [InlineData("{\"Communication.Send\":{\"Russian\":\"Отправить\",\"English\":\"Send\"}}", "\"Communication.Send\"", "Spanish", "is missing")]
    [InlineData("{\"Communication.Send\":{\"Russian\":\"Отправить\",\"English\":\"Send\",\"Spanish\":\"\"}}", "\"Communication.Send\"", "Spanish", "is missing")]
    [InlineData("{\"Communication.Send\":{\"Russian\":\"Отправить\",\"English\":\"Send\",\"Spanish\":5}}", "\"Communication.Send\"", "Spanish", "cannot hold 5: expected a text")]
    [InlineData("{\"Communication.Send\":{\"Russian\":\"a\",\"English\":\"b\",\"Spanish\":\"c\",\"Spansh\":\"c\"}}", "\"Communication.Send\"", "Spansh", "is no language")]
    [InlineData("{\"Communication.Time\":\"Время\"}", "\"Communication.Time\"", null, "must be an object")]
    [InlineData("{\"Communication.Time\":{\"Russian\":\"a\",\"English\":\"b\",\"Spanish\":\"c\"},\"Communication.Time\":{}}", "\"Communication.Time\"", null, "more than once")]
    [InlineData("[\"Communication.Time\"]", null, null, "must hold an object of entries")]
    [InlineData("{\"Communication.Time\":", null, null, "not valid JSON")]
    public void AFaultyTableIsListedWithTheFileTheKeyAndTheLanguage(string text, string entry, string member, string fault)
    {
        string folder = Directory.CreateTempSubdirectory("afterwar-l10n-").FullName;
        File.WriteAllText(Path.Combine(folder, LocalizationTable.FileName), text);
        try
        {
            var reader = new ContentReader(folder);
            LocalizationTable.Read(reader);

            // Read has to return normally even for broken JSON; only Finish throws. Single also
            // demands that one fault is listed once, without follow-up errors.
            var error = Assert.Single(Assert.Throws<ContentException>(reader.Finish).Errors);
            Assert.Equal(("localization.json", entry, member), (error.File, error.Entry, error.Member));
            Assert.Contains(fault, error.Problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
