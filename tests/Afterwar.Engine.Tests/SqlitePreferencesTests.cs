/*
 * Tests the SQLite-backed key and value store against real files in a temporary folder. Set and
 * delete calls change values in memory, Save hands the changes to a writer, and Flush waits for
 * that writer and tells whether saving succeeded. Closing the store also finishes saves already
 * handed over, so tests often write in a using block and then open the file again to see what was
 * stored. Some go around the store with a raw connection to plant unreadable rows or make a save
 * fail.
 */
using Afterwar.Platform;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Tests.Platform;

public sealed class SqlitePreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-prefs-").FullName;
    string StorePath => Path.Combine(folder, "preferences.db");

    /// <summary>
    /// xUnit creates a fresh instance for each test, hence a separate folder. The stores must be
    /// closed before this runs, or their open files could block the deletion.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    SqlitePreferences Open(RecordingLogger log = null) => new(StorePath, log ?? new RecordingLogger());

    [Fact]
    public void ValuesSurviveAReopen()
    {
        using (var prefs = Open())
        {
            prefs.SetString("Hero", "{\"health\":90}");
            prefs.SetInt("controlFrac", 3);
            prefs.SetFloat("musicVolume", 0.35f);
            prefs.SetString("language", "ENG");
            prefs.DeleteKey("language");
            prefs.Save();
        }

        using var reopened = Open();
        Assert.Equal("{\"health\":90}", reopened.GetString("Hero"));
        Assert.Equal(3, reopened.GetInt("controlFrac"));
        Assert.Equal(0.35f, reopened.GetFloat("musicVolume"));
        Assert.False(reopened.HasKey("language"));
    }

    /// <summary>
    /// Covers writes that look unchanged next to what was saved earlier. Hero has the same text
    /// before and after DeleteAll, and so has the slot around DeleteKey; skipping either write as
    /// already stored would lose the value.
    /// </summary>
    [Fact]
    public void RewritingAValueAfterADeleteOrAChangeOfTypeIsKept()
    {
        using (var prefs = Open())
        {
            prefs.SetString("Hero", "a");
            prefs.Save();
            prefs.DeleteAll();
            prefs.SetString("Hero", "a");
            prefs.SetString("HeroInventorySlot0", "{}");
            prefs.SetInt("controlFrac", 1);
            prefs.Save();
            prefs.DeleteKey("HeroInventorySlot0");
            prefs.SetString("HeroInventorySlot0", "{}");
            // 1 and 1f are equal as numbers but not in type, so the change must be stored; GetInt
            // below then gives its default 0 and not the old 1.
            prefs.SetFloat("controlFrac", 1f);
            prefs.Save();
        }

        using var reopened = Open();
        Assert.Equal("{}", reopened.GetString("HeroInventorySlot0"));
        Assert.Equal(1f, reopened.GetFloat("controlFrac"));
        Assert.Equal(0, reopened.GetInt("controlFrac", 0));
        Assert.Equal("a", reopened.GetString("Hero"));
    }

    /// <summary>
    /// No Flush comes between the 50 saves, so several may be waiting for the writer while reads
    /// already give the newest value. Save 30 wipes before1 to before29 ahead of its own values, so
    /// after30 survives; save 40 removes after35, handed over five saves earlier. Writing these out
    /// of order could leave a wrong set of keys.
    /// </summary>
    [Fact]
    public void SavesHandedOverFasterThanTheDiskKeepTheirOrderAndReadsSeeTheNewestAtOnce()
    {
        using (var prefs = Open())
        {
            for (int generation = 1; generation <= 50; generation++)
            {
                if (generation == 30) prefs.DeleteAll();
                prefs.SetInt("generation", generation);
                if (generation < 30) prefs.SetString("before" + generation, "x");
                else prefs.SetString("after" + generation, "y");
                if (generation == 40) prefs.DeleteKey("after35");
                prefs.Save();
                Assert.Equal(generation, prefs.GetInt("generation"));
            }
        }

        using var reopened = Open();
        Assert.Equal(50, reopened.GetInt("generation"));
        Assert.False(reopened.HasKey("before29"));
        Assert.Equal("y", reopened.GetString("after30"));
        Assert.False(reopened.HasKey("after35"));
        Assert.Equal("y", reopened.GetString("after50"));
    }

    /// <summary>
    /// Disposing completes saves but does not make one: the second value of die and the new number
    /// came after the last Save and are dropped.
    /// </summary>
    [Fact]
    public void ChangesWithoutASaveAreNotKept()
    {
        using (var prefs = Open())
        {
            prefs.SetString("die", "yes");
            prefs.Save();
            prefs.SetString("die", "no");
            prefs.SetInt("controlFrac", 2);
        }

        using var reopened = Open();
        Assert.Equal("yes", reopened.GetString("die"));
        Assert.False(reopened.HasKey("controlFrac"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreAndStaysEmptyAfterAReopen()
    {
        using (var prefs = Open())
        {
            prefs.SetString("Hero", "{}");
            prefs.SetString("Tutorial", "Finish");
            prefs.SetFloat("soundVolume", 1f);
            prefs.Save();

            // Takes effect in memory at once. The language set afterwards goes into the same save
            // and must outlive the wipe.
            prefs.DeleteAll();
            Assert.False(prefs.HasKey("Hero"));
            Assert.False(prefs.HasKey("soundVolume"));
            prefs.SetString("language", "RUS");
            prefs.Save();
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("Hero"));
        Assert.False(reopened.HasKey("Tutorial"));
        Assert.False(reopened.HasKey("soundVolume"));
        Assert.Equal("RUS", reopened.GetString("language"));
    }

    /// <summary>
    /// Setting a key replaces its value and its type together. A getter of another type treats the
    /// key as absent and returns the default.
    /// </summary>
    [Fact]
    public void AKeyHoldsOneTypedValueAndOtherReadsGiveTheDefault()
    {
        using var prefs = Open();
        prefs.SetInt("x", 7);
        Assert.Equal(7, prefs.GetInt("x"));
        Assert.Equal("", prefs.GetString("x"));
        Assert.Equal("none", prefs.GetString("x", "none"));
        Assert.Equal(-1f, prefs.GetFloat("x", -1f));

        prefs.SetString("x", "seven");
        Assert.Equal("seven", prefs.GetString("x"));
        Assert.Equal(5, prefs.GetInt("x", 5));

        prefs.SetFloat("x", 2.5f);
        prefs.Save();
        // The first store stays open here, so Flush, not disposal, makes sure the value is on disk
        // before the second store reads it.
        Assert.True(prefs.Flush());
        using var reopened = new SqlitePreferences(StorePath, NullLogger.Instance);
        Assert.Equal(2.5f, reopened.GetFloat("x"));
        Assert.Equal(0, reopened.GetInt("x"));
        Assert.Equal(0f, reopened.GetFloat("absent"));
        Assert.Equal(4, reopened.GetInt("absent", 4));
    }

    [Fact]
    public void ExtremeValuesRoundTrip()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("min", int.MinValue);
            prefs.SetInt("max", int.MaxValue);
            prefs.SetFloat("tiny", float.Epsilon);
            prefs.SetString("Слот (3)", "Ёжик «в тумане»\n\"quoted\"");
            // A null string still creates the key, so a later read does not fall back to the
            // caller's default.
            prefs.SetString("empty", null);
            prefs.Save();
        }

        using var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(float.Epsilon, reopened.GetFloat("tiny"));
        Assert.Equal("Ёжик «в тумане»\n\"quoted\"", reopened.GetString("Слот (3)"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "default"));
    }

    /// <summary>
    /// The unusable file is kept byte for byte under a name with an added suffix, and its path is
    /// logged as an error. A new store takes its place and accepts saves at once.
    /// </summary>
    [Fact]
    public void ACorruptFileIsKeptAsideAndTheStoreStartsEmpty()
    {
        byte[] garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 31 + 7)).ToArray();
        File.WriteAllBytes(StorePath, garbage);
        var log = new RecordingLogger();

        using (var prefs = Open(log))
        {
            Assert.False(prefs.HasKey("Hero"));
            prefs.SetString("Hero", "{}");
            prefs.Save();
        }

        Assert.Contains(log.Errors, e => e.Contains(StorePath));
        var aside = Directory.GetFiles(folder, "preferences.db.unreadable-*").Single();
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        using var reopened = Open();
        Assert.Equal("{}", reopened.GetString("Hero"));
    }

    [Fact]
    public void AStoredValueThatCannotBeReadIsAbsentLoggedAndCopiedAside()
    {
        using (var prefs = Open())
        {
            prefs.SetString("good", "kept");
            // Already occupies the name that the copy of wrongType would take, to show that an
            // earlier copy is not overwritten.
            prefs.SetString("wrongType.unreadable", "kept from an earlier run");
            prefs.Save();
        }
        string overLong = new('n', SqlitePreferences.MostTextLength + 1);
        // Pooling is off so that disposing the connection really closes the file before the store
        // opens it.
        using (var raw = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            raw.Open();
            using var command = raw.CreateCommand();
            // Plants ten unreadable rows. For example, 9999999999 exceeds the largest int,
            // 2147483647, and 4294967296 is 2 to the power of 32, which would pass for kind 0 if
            // cut to 32 bits. The last key is one character over the limit.
            command.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ('wrongType', 1, 'text'), " +
                                  "('unknownKind', 9, 'x'), ('tooBig', 1, 9999999999), ('noValue', 0, NULL), " +
                                  "(X'626c6f624b6579', 0, 'under a blob'), ('wideKind', 4294967296, 'cut to 0'), " +
                                  "('textKind', 'zero', 'x'), ('overLong', 0, $overLong), ('overLong.unreadable', 0, $overLong), " +
                                  $"('{new string('k', SqlitePreferences.MostKeyLength + 1)}', 0, 'x')";
            command.Parameters.AddWithValue("$overLong", overLong);
            command.ExecuteNonQuery();
        }
        var log = new RecordingLogger();

        using (var reopened = Open(log))
        {
            Assert.Equal(StoreProblem.None, reopened.Problem);
            Assert.Equal("kept", reopened.GetString("good"));
            foreach (var key in new[] { "wrongType", "unknownKind", "tooBig", "noValue", "blobKey", "wideKind", "textKind", "overLong", "overLong.unreadable" })
            {
                Assert.False(reopened.HasKey(key), key);
                Assert.Contains(log.Warnings, w => w.Contains(key));
            }
            // One warning per planted row: the nine keys checked above and the overlong one.
            Assert.Equal(10, log.Warnings.Count);
            Assert.Empty(log.Errors);
            reopened.Save();
        }

        using var copies = Open();
        Assert.Equal("kept from an earlier run", copies.GetString("wrongType.unreadable"));
        Assert.Equal("x", copies.GetString("unknownKind.unreadable"));
        Assert.Equal("9999999999", copies.GetString("tooBig.unreadable"));
        Assert.False(copies.HasKey("noValue.unreadable"));
        Assert.Equal("under a blob", copies.GetString("blobKey.unreadable"));
        Assert.Equal("cut to 0", copies.GetString("wideKind.unreadable"));
        // A copy that is itself too long is not copied again.
        Assert.False(copies.HasKey("overLong.unreadable.unreadable"));
        Assert.Empty(Directory.GetFiles(folder, "preferences.db.unreadable-*"));
    }

    /// <summary>
    /// A save is all or nothing: when one insert is refused, the new Hero and the deletion of die
    /// are undone as well. The changes stay pending in memory, so the next Save, with nothing set
    /// again, writes all three. SavesKept counts successful saves only, going 1, 1, 2, while
    /// RefusesSaves goes false, true, false.
    /// </summary>
    [Fact]
    public void AFailedSaveWritesNothingAndTheNextSaveWritesEverything()
    {
        var log = new RecordingLogger();
        using var prefs = Open(log);
        prefs.SetString("Hero", "old");
        prefs.SetString("die", "yes");
        prefs.Save();
        // Waits until the first save is stored, so that the trigger can only affect the second.
        Assert.True(prefs.Flush());
        Assert.Equal((1, false), (prefs.SavesKept, prefs.RefusesSaves));

        // Another writer refuses one of the keys, so the save fails halfway through.
        RawExecute("CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'locked' BEGIN SELECT RAISE(ABORT, 'refused'); END");
        prefs.SetString("Hero", "new");
        prefs.DeleteKey("die");
        prefs.SetInt("locked", 1);
        prefs.Save();

        Assert.False(prefs.Flush());
        Assert.Equal((1, true), (prefs.SavesKept, prefs.RefusesSaves));
        Assert.Contains(log.Errors, e => e.Contains(StorePath));
        // A second store shows what the file holds, because prefs would answer with its own
        // unsaved values.
        using (var meanwhile = Open())
        {
            Assert.Equal("old", meanwhile.GetString("Hero"));
            Assert.Equal("yes", meanwhile.GetString("die"));
            Assert.False(meanwhile.HasKey("locked"));
        }

        RawExecute("DROP TRIGGER refuse");
        prefs.Save();
        Assert.True(prefs.Flush());
        Assert.Equal((2, false), (prefs.SavesKept, prefs.RefusesSaves));

        using var reopened = Open();
        Assert.Equal("new", reopened.GetString("Hero"));
        Assert.False(reopened.HasKey("die"));
        Assert.Equal(1, reopened.GetInt("locked"));
    }

    /// <summary>
    /// Uses its own short-lived connection while the store is open, so it acts on the file as
    /// another program would; the command is committed by the time this returns.
    /// </summary>
    void RawExecute(string sql)
    {
        using var raw = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
