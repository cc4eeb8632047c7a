/*
 * Covers TextTable, which loads and checks bilingual files and fills placeholders, and the static
 * Texts, which serves the loaded table in the current language. Each test gets its own temporary
 * folder and starts in Russian. LoadFixture writes a file there and loads it as a separate table;
 * a test that wants Texts to serve it calls Texts.Load on the folder as well. As Texts is shared,
 * Dispose loads the game's own texts again after each test.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Platform;

public sealed class TextTableTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-texts-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test, so this undoes a language an earlier test left in
    /// the static state.
    /// </summary>
    public TextTableTests() => GameLanguage.Current = GameLanguage.Russian;

    public void Dispose()
    {
        // Some tests replace or drop the shared table; without this reload later lookups of the
        // game's keys would fail.
        GameTexts.Load();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Loads the whole folder, not just the file written here, so a file put there beforehand takes
    /// part too. The returned table is not handed to Texts.
    /// </summary>
    TextTable LoadFixture(string json, string file = "fixture.json")
    {
        File.WriteAllText(Path.Combine(folder, file), json);
        return TextTable.Load(folder);
    }

    /// <summary>
    /// Only the exact code "RUS" selects Russian. Lower case, an empty text, null and an unlisted
    /// language all get English.
    /// </summary>
    [Theory]
    [InlineData("RUS", "Истощение")]
    [InlineData("ENG", "Prostration")]
    [InlineData("ESP", "Prostration")]
    [InlineData("rus", "Prostration")]
    [InlineData("", "Prostration")]
    [InlineData(null, "Prostration")]
    public void RussianIsForRusAndEnglishForAnyOtherLanguage(string language, string expected)
    {
        Hero.data.language = language;
        Assert.Equal(expected, Texts.Get("prostrationTitle"));
    }

    [Fact]
    public void TheLanguageIsReadAtEachCall()
    {
        Assert.Equal("Уровень 3", Texts.Get("statusLevel", ("level", 3)));
        // Nothing is reloaded between the two calls, so the table holds both languages and the
        // choice is made per lookup.
        Hero.data.language = "ENG";
        Assert.Equal("Level 3", Texts.Get("statusLevel", ("level", 3)));
    }

    /// <summary>
    /// A repeated name is filled each time, the order of the values is free and an unused value is
    /// ignored. Braces around anything but a plain name, such as "{1}" or "{a-b}", stay as they
    /// are. A value is not filled in turn: "{weapon}" given for item remains literal.
    /// </summary>
    [Theory]
    [InlineData("Day {day}   {time}", "Day 3   09:05", "day", 3, "time", "09:05")]
    [InlineData("<color=red>{health} health.</color>", "<color=red>-5 health.</color>", "health", -5)]
    [InlineData("{a} and {a} again, then {b}", "1 and 1 again, then 2", "a", 1, "b", 2)]
    [InlineData("<color={color}>{level}</color> ", "<color=lime>7</color> ", "level", 7, "color", "lime")]
    [InlineData("No placeholders", "No placeholders", "unused", 1)]
    [InlineData("{ spaced } {} {1} {a-b}", "{ spaced } {} {1} {a-b}")]
    [InlineData("Found {item}", "Found {weapon}", "item", "{weapon}")]
    public void PlaceholdersAreFilledByNameAndNothingElseIsTouched(string text, string expected, params object[] pairs)
    {
        // Attribute arguments cannot hold tuples, so names and values alternate in a flat list:
        // "day", 3, "time", "09:05" becomes ("day", 3) and ("time", "09:05"). No pairs give an
        // empty array.
        var values = pairs.Chunk(2).Select(pair => ((string)pair[0], pair[1])).ToArray();
        Assert.Equal(expected, TextTable.Fill("fixture", text, values));
    }

    [Fact]
    public void APlaceholderWithoutItsValueIsACallersFaultNamingTheKey()
    {
        // Only level has a value, so max is the one to be reported, together with the key passed
        // as the first argument.
        var error = Assert.Throws<ArgumentException>(() => TextTable.Fill("levelText", "Level {level} of {max}", new[] { ("level", (object)2) }));
        Assert.Contains("levelText", error.Message);
        Assert.Contains("{max}", error.Message);
    }

    [Fact]
    public void AListGivesTheVariantsOfTheCurrentLanguageFilled()
    {
        // The languages may hold different numbers of variants, here two and three, and a variant
        // may do without the placeholder. Called for the file it writes; Texts.Load then makes the
        // folder the shared table.
        LoadFixture("""{ "greeting": { "rus": ["Привет, {name}", "Здравствуй"], "eng": ["Hi, {name}", "Hello", "Howdy, {name}"] } }""");
        Texts.Load(folder);

        Assert.Equal(new[] { "Привет, Мерван", "Здравствуй" }, Texts.List("greeting", ("name", "Мерван")));
        Hero.data.language = "ENG";
        Assert.Equal(new[] { "Hi, Merevan", "Hello", "Howdy, Merevan" }, Texts.List("greeting", ("name", "Merevan")));
        // A key that holds a list is refused by Get, which serves single texts only.
        Assert.Throws<InvalidOperationException>(() => Texts.Get("greeting"));
    }

    [Fact]
    public void AKeyTheTableDoesNotHoldIsNamedWhenAsked()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Texts.Get("noSuchText"));
        Assert.Contains("noSuchText", error.Message);
    }

    [Fact]
    public void WithoutATableEveryTextIsRefusedSayingWhatLoadsIt()
    {
        // Drops the shared table so that the lookup meets none; Dispose loads it again.
        Texts.Reset();
        var error = Assert.Throws<InvalidOperationException>(() => Texts.Get("prostrationTitle"));
        Assert.Contains("GameBoot.RegisterContent", error.Message);
    }

    /// <summary>
    /// Both languages must be present, alone, of the same shape and with the same placeholders. A
    /// blank list element counts as no text, and a key repeated within one file is refused instead
    /// of the later entry winning.
    /// </summary>
    [Theory]
    [InlineData("""{ "lowHealth": { "rus": "Мало" } }""", "must hold exactly \"rus\" and \"eng\"")]
    [InlineData("""{ "lowHealth": { "rus": "Мало", "eng": "Low", "esp": "Bajo" } }""", "must hold exactly \"rus\" and \"eng\"")]
    [InlineData("""{ "lowHealth": "Мало" }""", "an entry must be an object")]
    [InlineData("""{ "lowHealth": { "rus": "Мало", "eng": "" } }""", "\"eng\": has no text")]
    [InlineData("""{ "lowHealth": { "rus": "Мало", "eng": 5 } }""", "\"eng\": has no text")]
    [InlineData("""{ "lowHealth": { "rus": ["Мало", " "], "eng": ["Low"] } }""", "\"rus\": has no text")]
    [InlineData("""{ "lowHealth": { "rus": [], "eng": ["Low"] } }""", "\"rus\": is an empty list")]
    [InlineData("""{ "lowHealth": { "rus": ["Мало"], "eng": "Low" } }""", "is a list in one language and a single text in the other")]
    [InlineData("""{ "lowHealth": { "rus": "Мало: {health}", "eng": "Low: {hp}" } }""", "fills {health} in Russian but {hp} in English")]
    [InlineData("""{ "lowHealth": { "rus": "Мало: {health}", "eng": "Low" } }""", "fills {health} in Russian but no placeholders in English")]
    [InlineData("""{ "LowHealth": { "rus": "Мало", "eng": "Low" } }""", "\"LowHealth\": is not a camelCase key")]
    [InlineData("""{ "low_health": { "rus": "Мало", "eng": "Low" } }""", "\"low_health\": is not a camelCase key")]
    [InlineData("""{ "lowHealth": { "rus": "а", "eng": "a" }, "lowHealth": { "rus": "б", "eng": "b" } }""", "lowHealth")]
    [InlineData("""[ "lowHealth" ]""", "must hold an object of entries by key")]
    [InlineData("""{ "lowHealth": """, "fixture.json")]
    public void AFaultyFileFailsAtLoadNamingTheFileAndTheKey(string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => LoadFixture(json));

        Assert.All(error.Errors, fault => Assert.EndsWith("/fixture.json", fault.File));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void AKeyIsGivenInOneFileOnly()
    {
        File.WriteAllText(Path.Combine(folder, "hero.json"), """{ "lowHealth": { "rus": "Мало", "eng": "Low" } }""");

        // hero.json already lies in the folder, so loading items.json brings in both. The fault is
        // charged to items.json, where the key appears the second time, and its text points to
        // hero.json.
        var error = Assert.Throws<ContentException>(() => LoadFixture("""{ "lowHealth": { "rus": "Мало", "eng": "Low" } }""", "items.json"));

        var fault = Assert.Single(error.Errors);
        Assert.Equal(("items.json", "\"lowHealth\""), (Path.GetFileName(fault.File), fault.Entry));
        Assert.Matches("^is already a key of .*/hero.json$", fault.Problem);
    }

    [Fact]
    public void AMissingFolderFailsAtLoad()
    {
        // This path is never created. The error names the folder by its last part, "texts", with
        // neither entry nor member, because no file was reached.
        var missing = Path.Combine(folder, "texts");
        var error = Assert.Throws<ContentException>(() => TextTable.Load(missing));
        Assert.Equal(new ContentError("texts", null, null, "the folder does not exist"), Assert.Single(error.Errors));
    }
}
