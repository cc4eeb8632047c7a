/*
 * Checks the reader that turns content files into entries and gathers faults instead of stopping
 * at the first. A test writes a small JSON file into its own temporary folder, reads it through
 * ReadList or ReadEntries, and looks at what the callback received and what stands in Errors.
 * Reading only records faults; Finish runs the added checks and then throws if any fault was
 * recorded.
 */
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Content;

public sealed class ContentReaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases do not see each other's files, and
    /// Dispose removes the folder afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-content-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The file is written first, then a reader on the same folder is returned; nothing is parsed
    /// until the test calls a read method.
    /// </summary>
    ContentReader Write(string file, string json)
    {
        File.WriteAllText(Path.Combine(folder, file), json);
        return new ContentReader(folder);
    }

    [Fact]
    public void ListEntriesAreNamedByIndexAndNameAndKeyedByIndex()
    {
        var reader = Write("list.json", "[{\"nameEng\":\"Axe\"},{\"nameEng\":\" \"},{}]");
        var seen = new List<(string key, string name)>();

        reader.ReadList("list.json", "nameEng", entry => seen.Add((entry.Key, entry.Name)));

        // The key is the index as text. A blank name counts like an absent one and is left out of
        // the label, without being a fault here.
        Assert.Equal(new[] { ("0", "entry 0 (\"Axe\")"), ("1", "entry 1"), ("2", "entry 2") }, seen);
        Assert.Empty(reader.Errors);
    }

    [Fact]
    public void NamesGivenTwiceAreListedWhereTheyStandAndTheFirstOneCounts()
    {
        // Names repeat at several depths: the entry "a", its member "rus", "x" inside "deep" and
        // "y" inside an object of "list".
        var reader = Write("texts.json",
            "{\"a\":{\"rus\":\"1\",\"rus\":\"2\",\"deep\":{\"x\":1,\"x\":2},\"list\":[{\"y\":1,\"y\":1}]},\"b\":{},\"a\":{}}");
        var rus = new List<string>();

        reader.ReadEntries("texts.json", entry => rus.Add(entry.Optional<string>("rus")));

        // The callback runs for the first "a", which yields the first "rus", and for "b", which
        // has none and yields null. The second "a" is not handed on.
        Assert.Equal(new[] { "1", null }, rus);
        // A repeat deeper down is reported under the member of the entry that contains it, so "x"
        // appears as "deep" and "y" as "list". The repeated entry itself has no member.
        Assert.Equal(new[] { ("\"a\"", (string)null), ("\"a\"", "rus"), ("\"a\"", "deep"), ("\"a\"", "list") },
            reader.Errors.Select(e => (e.Entry, e.Member)));
        Assert.All(reader.Errors, e => Assert.Equal("is given more than once; the first one counts", e.Problem));
    }

    [Fact]
    public void NamesGivenTwiceInAListEntryAreListedOnThatEntry()
    {
        var reader = Write("list.json", "[{\"nameEng\":\"Axe\"},{\"nameEng\":\"Bat\",\"price\":1,\"price\":2}]");

        reader.ReadList("list.json", "nameEng", _ => { });

        var error = Assert.Single(reader.Errors);
        Assert.Equal(("list.json", "entry 1 (\"Bat\")", "price"), (error.File, error.Entry, error.Member));
    }

    /// <summary>
    /// A second value after a complete first one makes the file invalid. A list is valid JSON but
    /// has no entry names, so ReadEntries refuses it.
    /// </summary>
    [Theory]
    [InlineData("missing.json", null, "does not exist")]
    [InlineData("broken.json", "{\"a\":", "not valid JSON")]
    [InlineData("twice.json", "{\"a\":{}} {\"b\":{}}", "not valid JSON")]
    [InlineData("list.json", "[{}]", "must hold an object of entries")]
    public void AFileThatCannotBeReadIsListedByNameAndNothingIsHandedOn(string file, string json, string fault)
    {
        // A null text stands for the case in which the file is never written.
        if (json != null) File.WriteAllText(Path.Combine(folder, file), json);
        var reader = new ContentReader(folder);

        reader.ReadEntries(file, _ => Assert.Fail("no entry"));

        var error = Assert.Single(reader.Errors);
        Assert.Equal((file, (string)null, (string)null), (error.File, error.Entry, error.Member));
        Assert.Contains(fault, error.Problem);
    }

    /// <summary>
    /// Holds the JSON text, the wanted type and whether it fits. A whole number fits a float, but
    /// 2.5 fits no int, and 99999999999 is beyond the int limit of 2147483647. An enum takes its
    /// exact name or a defined number, so "rare" and 7 fail for ItemQuality. One unfit element
    /// refuses the whole list.
    /// </summary>
    public static TheoryData<string, Type, bool> Values => new()
    {
        { "\"text\"", typeof(string), true },
        { "5", typeof(string), false },
        { "null", typeof(string), false },
        { "7", typeof(int), true },
        { "\"7\"", typeof(int), false },
        { "2.5", typeof(int), false },
        { "99999999999", typeof(int), false },
        { "2", typeof(float), true },
        { "2.5", typeof(float), true },
        { "true", typeof(bool), true },
        { "1", typeof(bool), false },
        { "\"Rare\"", typeof(ItemQuality), true },
        { "1", typeof(ItemQuality), true },
        { "\"rare\"", typeof(ItemQuality), false },
        { "7", typeof(ItemQuality), false },
        { "[\"a\",\"b\"]", typeof(List<string>), true },
        { "\"a\"", typeof(List<string>), false },
        { "[\"a\",1]", typeof(List<string>), false },
        { "[1,2]", typeof(int[]), true },
        { "[]", typeof(List<EffectType>), true },
        { "[\"Bleeding\",9]", typeof(List<EffectType>), false },
    };

    /// <summary>A value of the wrong kind is never quietly converted: the member is listed and keeps its default.</summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void ValuesAreTakenOnlyInTheirOwnType(string json, Type type, bool fits)
    {
        // The value is wrapped as member "v" of entry "e", the two names that the fault must
        // carry.
        var reader = Write("entries.json", "{\"e\":{\"v\":" + json + "}}");
        object value = null;
        bool read = false;

        reader.ReadEntries("entries.json", entry => read = entry.TryRead(entry.Json.Property("v"), type, out value));

        Assert.Equal(fits, read);
        if (fits)
        {
            Assert.Empty(reader.Errors);
            // The expected value is Json.NET's own conversion of the same text, which covers lists
            // and enums as well as plain values.
            Assert.Equal(JToken.Parse(json).ToObject(type), value);
        }
        else
        {
            // A false result alone would also come from a callback that never ran; the recorded
            // fault proves that the value was looked at.
            var error = Assert.Single(reader.Errors);
            Assert.Equal(("\"e\"", "v"), (error.Entry, error.Member));
            Assert.StartsWith("cannot hold ", error.Problem);
        }
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"rus\":null}")]
    [InlineData("{\"rus\":\"  \"}")]
    public void ARequiredMemberThatIsAbsentOrBlankIsListedAsMissing(string json)
    {
        var reader = Write("entries.json", "{\"key\":" + json + "}");

        // Absent, null and blank are treated alike: Required records the fault and returns null,
        // so reading goes on.
        reader.ReadEntries("entries.json", entry => Assert.Null(entry.Required<string>("rus")));

        var error = Assert.Single(reader.Errors);
        Assert.Equal(("entries.json", "\"key\"", "rus", "is missing"), (error.File, error.Entry, error.Member, error.Problem));
    }

    [Fact]
    public void UnknownMembersAreListedEach()
    {
        var reader = Write("entries.json", "{\"key\":{\"rus\":\"а\",\"eng\":\"a\",\"esp\":\"a\",\"deu\":\"a\"}}");

        reader.ReadEntries("entries.json", entry => entry.AllowOnly(new[] { "rus", "eng" }, "language"));

        // Each unknown member gets its own fault, in the order of the file.
        Assert.Equal(new[] { "esp", "deu" }, reader.Errors.Select(e => e.Member));
        Assert.Equal("is no language (expected one of rus, eng)", reader.Errors[0].Problem);
    }

    [Fact]
    public void FinishRunsTheChecksInOrderAndFailsWithEveryFault()
    {
        var reader = Write("entries.json", "{\"key\":{\"v\":\"x\"}}");
        var ran = new List<string>();
        ContentEntry kept = null;
        // The entry is kept beyond its callback, because a later check can still report a fault at
        // the entry's place.
        reader.ReadEntries("entries.json", entry => kept = entry);
        // Adding a check only stores it; the list of runs stays empty until Finish.
        reader.AddCheck("first", () => ran.Add("first"));
        reader.AddCheck("second", () =>
        {
            ran.Add("second");
            kept.Error("v", "points at nothing");
            reader.Error("elsewhere.json", null, null, "is wrong too");
        });

        var error = Assert.Throws<ContentException>(reader.Finish);

        Assert.Equal(new[] { "first", "second" }, ran);
        Assert.Equal(new[] { "first", "second" }, reader.CheckNames);
        // The faults stand in the order in which the checks reported them, and parts that are null
        // are left out of the line.
        Assert.Equal("2 content errors:\n  entries.json, \"key\", \"v\": points at nothing\n  elsewhere.json: is wrong too", error.Message);
    }

    [Fact]
    public void FinishWithoutFaultsDoesNotThrow()
    {
        var reader = Write("entries.json", "{\"key\":{}}");
        reader.ReadEntries("entries.json", _ => { });

        reader.Finish();

        Assert.Empty(reader.Errors);
    }
}
