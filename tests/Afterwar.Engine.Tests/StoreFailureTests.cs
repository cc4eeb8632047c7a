/*
 * Puts a preferences file into a chosen state, opens it through SqlitePreferences, and compares
 * the problem reported, the hero read and the files left behind with what is expected. Prepare
 * must run first, since it sets the folder that StorePath is built on. Report then opens the store
 * in this process, or ReportAsPlayer does so in a child process for the permission cases, and
 * Reopen or ReadStoreFile looks at the result. Disks, folders and the lock holder go into cleanup,
 * which Dispose works through after each case.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Afterwar.Platform;
using Microsoft.Data.Sqlite;

namespace Afterwar.Tests.Platform;

/// <summary>
/// What the store does with each kind of file it may meet at start-up: only a file proven unreadable is moved
/// aside (and kept under its new name); a healthy file the game cannot write is never moved nor written, the run
/// keeps nothing and says why; a healthy file it can write is kept and saved to.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class StoreFailureTests : IDisposable
{
    /// <summary>
    /// A new state needs an InlineData row, and an arm in Prepare unless a healthy store will do.
    /// One that lives on a TinyDisk must also join the onDisk test there.
    /// </summary>
    public enum Store
    {
        Healthy, ZeroLength, NotADatabase, FailedIntegrityCheck, NullKey, BadRows, AnotherProgramsDatabase, NoPrimaryKey, HeldByAnotherProgram,
        OnFullDisk, OnReadOnlyDisk, UnreadableOnReadOnlyDisk, FileNotReadable, FileReadOnly, FolderReadOnly,
    }

    public enum Outcome { Kept, MovedAside, LeftAlone }

    /// <summary>
    /// Put between single quotes in the SQL below and printed on one line by the probe, so it must
    /// hold no single quote and no line break.
    /// </summary>
    const string SavedHero = "{\"health\":90}";
    /// <summary>
    /// The probe's report mode writes the same text from a literal of its own; keep the two equal,
    /// or a child case expected to keep its store would fail in Reopen.
    /// </summary>
    const string ChangedHero = "changed by the report";

    readonly List<IDisposable> cleanup = new();
    string folder;
    string StorePath => Path.Combine(folder, DataFolder.PreferencesFileName);

    public void Dispose()
    {
        // Last in, first out: the connection holding the lock closes before the folder under it is
        // deleted.
        foreach (var item in Enumerable.Reverse(cleanup)) item.Dispose();
    }

    /// <summary>
    /// The last flag is separate from the outcome: a locked store is left alone and still shows its
    /// hero, while a moved one starts empty. The theory is skippable because mounting a disk or
    /// dropping root's rights is not possible on every machine.
    /// </summary>
    [SkippableTheory]
    [InlineData(Store.Healthy, StoreProblem.None, Outcome.Kept, true)]
    [InlineData(Store.ZeroLength, StoreProblem.None, Outcome.Kept, false)]
    [InlineData(Store.NotADatabase, StoreProblem.MovedAside, Outcome.MovedAside, false)]
    [InlineData(Store.FailedIntegrityCheck, StoreProblem.MovedAside, Outcome.MovedAside, false)]
    [InlineData(Store.NullKey, StoreProblem.None, Outcome.Kept, true)]
    [InlineData(Store.BadRows, StoreProblem.None, Outcome.Kept, true)]
    [InlineData(Store.AnotherProgramsDatabase, StoreProblem.MovedAside, Outcome.MovedAside, false)]
    [InlineData(Store.NoPrimaryKey, StoreProblem.MovedAside, Outcome.MovedAside, false)]
    [InlineData(Store.HeldByAnotherProgram, StoreProblem.InUse, Outcome.LeftAlone, true)]
    [InlineData(Store.OnFullDisk, StoreProblem.DiskFull, Outcome.LeftAlone, true)]
    [InlineData(Store.OnReadOnlyDisk, StoreProblem.ReadOnly, Outcome.LeftAlone, true)]
    [InlineData(Store.UnreadableOnReadOnlyDisk, StoreProblem.ReadOnly, Outcome.LeftAlone, false)]
    [InlineData(Store.FileNotReadable, StoreProblem.NoPermission, Outcome.LeftAlone, false)]
    [InlineData(Store.FileReadOnly, StoreProblem.NoPermission, Outcome.LeftAlone, true)]
    [InlineData(Store.FolderReadOnly, StoreProblem.NoPermission, Outcome.LeftAlone, true)]
    public void EachKindOfStoreIsKeptMovedAsideOrLeftAlone(Store store, StoreProblem problem, Outcome outcome, bool heroShown)
    {
        byte[] original = Prepare(store);
        // Taken after Prepare, so the filler of a full disk is in both listings; sorted because
        // GetFiles promises no order.
        var filesBefore = Directory.GetFiles(folder).Order().ToList();

        var report = store is Store.FileNotReadable or Store.FileReadOnly or Store.FolderReadOnly ? ReportAsPlayer() : Report();

        Assert.Equal(problem, report.Problem);
        Assert.Equal(heroShown ? SavedHero : "", report.Hero);
        var asides = Directory.GetFiles(folder, DataFolder.PreferencesFileName + ".unreadable-*");
        switch (outcome)
        {
            case Outcome.Kept:
                Assert.True(report.Kept);
                Assert.Empty(asides);
                // A second instance reads the file afresh, so a change held only in the first
                // one's memory would not pass.
                Assert.Equal(ChangedHero, Reopen());
                break;
            case Outcome.MovedAside:
                Assert.True(report.Kept);
                // The pattern also matches -wal and -shm companions of the moved file, so they are
                // left out before exactly one is asked for.
                string aside = Assert.Single(asides, file => !file.EndsWith("-wal") && !file.EndsWith("-shm"));
                Assert.Equal(Path.GetFileName(aside), report.MovedAsideAs);
                Assert.Equal(original, File.ReadAllBytes(aside));
                Assert.Equal(ChangedHero, Reopen());
                break;
            case Outcome.LeftAlone:
                Assert.False(report.Kept);
                Assert.Empty(asides);
                Assert.Equal(original, ReadStoreFile(StorePath));
                // Not even a journal or an index of its own is left beside a store the run could not write.
                Assert.Equal(filesBefore, Directory.GetFiles(folder).Order().ToList());
                break;
        }
    }

    [Fact]
    public void AStoreThatKeepsNothingRefusesEverySaveAndSaysSoOnce()
    {
        Prepare(Store.HeldByAnotherProgram);
        var log = new RecordingLogger();
        using var prefs = new SqlitePreferences(StorePath, log);

        // Three rounds, so that a refusal logged at each save would give three errors and fail the
        // Single check below.
        for (int i = 0; i < 3; i++)
        {
            prefs.SetInt("generation", i);
            prefs.Save();
            Assert.False(prefs.Flush());
        }

        // The last round set 2: values stay readable from the running instance although no save
        // was accepted.
        Assert.Equal(2, prefs.GetInt("generation"));
        Assert.Single(log.Errors, e => e.StartsWith("Save refused"));
        Assert.Contains(log.Errors, e => e.Contains(StorePath) && e.Contains(nameof(StoreProblem.InUse)));
    }

    /// <summary>Lays out the folder for the case and returns the bytes of the store file as it was made.</summary>
    byte[] Prepare(Store store)
    {
        bool onDisk = store is Store.OnFullDisk or Store.OnReadOnlyDisk or Store.UnreadableOnReadOnlyDisk;
        if (onDisk)
        {
            var disk = TinyDisk.TryMount(out string whyNot);
            // Skip.If throws when there is no disk, so nothing below sees a null one.
            Skip.If(disk == null, whyNot);
            cleanup.Add(disk);
            folder = disk.Folder;
        }
        else
        {
            folder = Directory.CreateTempSubdirectory("afterwar-store-").FullName;
            cleanup.Add(new DeleteFolder(folder));
        }

        switch (store)
        {
            case Store.ZeroLength:
                // SQLite takes an empty file for an empty database, hence no problem and no hero.
                File.WriteAllBytes(StorePath, []);
                break;
            case Store.NotADatabase or Store.UnreadableOnReadOnlyDisk:
                // A repeating byte pattern without SQLite's header: it begins 7, 38, 69, and the
                // cast wraps, so i = 8 gives 255 and i = 9 gives 286 - 256 = 30.
                File.WriteAllBytes(StorePath, Enumerable.Range(0, 4096).Select(i => (byte)(i * 31 + 7)).ToArray());
                break;
            case Store.FailedIntegrityCheck:
                // 300 values of 200 characters are 60,000 bytes of text, more than 14 pages of
                // 4096, so page 3 exists to be broken.
                MakeHealthy(extraValues: 300);
                BreakPage(3);
                break;
            case Store.NullKey:
                // SQLite lets a TEXT primary key be NULL in an ordinary table, so the nameless row
                // goes in; the hero beside it must still be read.
                Raw("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value)",
                    $"INSERT INTO prefs VALUES ('Hero', 0, '{SavedHero}'), (NULL, 0, 'nameless')");
                break;
            // The wide kind below is 2 to the power of 32, whose low 32 bits are 0, the same kind
            // as the Hero row.
            case Store.BadRows:
                // Rows no store of the game writes: a key that is a blob, a kind beyond 32 bits (it would read as a
                // text when cut to 32), a kind that is text, a value that is NULL; each is one unreadable value.
                Raw("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value)",
                    $"INSERT INTO prefs VALUES ('Hero', 0, '{SavedHero}'), (X'4865726f776561706f6e', 0, 'blob key'), " +
                    "('Herohead', 4294967296, 'wide kind'), ('Herobody', 'text', 'text kind'), ('Herobackpack', 0, NULL)");
                break;
            case Store.AnotherProgramsDatabase:
                Raw("CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT)", "INSERT INTO notes (text) VALUES ('not a game')");
                break;
            case Store.NoPrimaryKey:
                // Without a primary key the same name can stand twice, so the table cannot say
                // which Hero counts.
                Raw("CREATE TABLE prefs (key TEXT, kind INTEGER, value)",
                    $"INSERT INTO prefs VALUES ('Hero', 0, '{SavedHero}'), ('Hero', 0, 'twice')");
                break;
            default:
                MakeHealthy(extraValues: 0);
                break;
        }
        // Read before the second switch, which may take away the right to read the file.
        byte[] original = File.ReadAllBytes(StorePath);

        switch (store)
        {
            case Store.HeldByAnotherProgram:
                var holder = new SqliteConnection($"Data Source={StorePath};Pooling=False");
                holder.Open();
                using (var begin = holder.CreateCommand())
                {
                    // IMMEDIATE takes the write lock at once, where a plain BEGIN would wait for
                    // the first write. Others can still read, so the hero is shown. The
                    // transaction belongs to the connection and outlives this command.
                    begin.CommandText = "BEGIN IMMEDIATE";
                    begin.ExecuteNonQuery();
                }
                cleanup.Add(holder);
                break;
            // The disk is the last thing added to cleanup, which the cast relies on. The store is
            // already written, so filling the disk only stops what comes later.
            case Store.OnFullDisk:
                ((TinyDisk)cleanup[^1]).Fill();
                break;
            case Store.OnReadOnlyDisk or Store.UnreadableOnReadOnlyDisk:
                ((TinyDisk)cleanup[^1]).MakeReadOnly();
                break;
            case Store.FileNotReadable:
                File.SetUnixFileMode(StorePath, UnixFileMode.None);
                break;
            case Store.FileReadOnly:
                File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
            case Store.FolderReadOnly:
                // The file itself stays writable, but nothing can be created or renamed beside it.
                // The execute bits remain so that the folder can still be entered.
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
                                             UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                break;
        }
        return original;
    }

    /// <summary>
    /// Goes through the game's own class to get its real table. The store is disposed on return,
    /// before Prepare reads the bytes or BreakPage writes to them.
    /// </summary>
    void MakeHealthy(int extraValues)
    {
        using var prefs = new SqlitePreferences(StorePath, new RecordingLogger());
        prefs.SetString("Hero", SavedHero);
        for (int i = 0; i < extraValues; i++) prefs.SetString("HeroInventorySlot" + i, new string('i', 200));
        prefs.Save();
    }

    /// <summary>Writes an impossible page type over a page of the tree, as a torn disk write would leave it.</summary>
    void BreakPage(int page)
    {
        using var file = new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite);
        // Pages count from 1, so page 3 starts at 2 * 4096 = 8192. This holds for 4096-byte pages,
        // and not for page 1, which opens with the file header instead of a page type.
        file.Position = (page - 1) * 4096L;
        file.WriteByte(0x7f);
    }

    /// <summary>
    /// Bypasses SqlitePreferences to build tables it would not make. Pooling is off so that the
    /// file is really closed on return.
    /// </summary>
    void Raw(params string[] statements)
    {
        using var raw = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        raw.Open();
        foreach (var sql in statements)
        {
            using var command = raw.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    sealed record StoreReport(StoreProblem Problem, string Hero, bool Kept, string MovedAsideAs);

    /// <summary>Opens the store as a run of the game would, reads the hero, changes it and saves.</summary>
    StoreReport Report()
    {
        using var prefs = new SqlitePreferences(StorePath, new RecordingLogger());
        string hero = prefs.GetString("Hero");
        prefs.SetString("Hero", ChangedHero);
        prefs.Save();
        // Arguments are evaluated left to right: Problem is read before Flush, whose result says
        // whether the change was kept.
        return new StoreReport(prefs.Problem, hero, prefs.Flush(), prefs.MovedAsideAs);
    }

    /// <summary>
    /// The same in a child process of a player's rights. Root may write any file whatever its permissions say, so
    /// as root the child runs without the capabilities that override them.
    /// </summary>
    StoreReport ReportAsPlayer()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "file permissions are checked on Linux only");
        bool root = Environment.UserName == "root";
        Skip.If(root && !File.Exists("/usr/bin/setpriv"), "running as root, where permissions do not bite, and setpriv is missing to drop root's override");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(root ? "/usr/bin/setpriv" : dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The capabilities leave the bounding set too, because a program started by root is
        // granted again whatever that set still holds. The dotnet command comes last, as the
        // program for setpriv to run.
        if (root)
            foreach (var argument in new[] { "--inh-caps=-dac_override,-dac_read_search", "--bounding-set=-dac_override,-dac_read_search", dotnet })
                start.ArgumentList.Add(argument);
        foreach (var argument in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "Afterwar.PrefsKillProbe.dll"), "report", StorePath })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // Checked before parsing, so that a crashed child shows its own error text and not a
        // missing key.
        Assert.True(process.ExitCode == 0, $"the report failed: {errors}");
        // Splits at the first space only: "kept False" gives kept and False, and "hero " gives an
        // empty text, as for a store that could not be read.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .ToDictionary(line => line.Split(' ')[0], line => line[(line.IndexOf(' ') + 1)..]);
        // The probe does not print the name of a moved file, so it is null here; the cases run
        // this way expect none.
        return new StoreReport(Enum.Parse<StoreProblem>(lines["problem"]), lines["hero"], bool.Parse(lines["kept"]), null);
    }

    string Reopen()
    {
        using var prefs = new SqlitePreferences(StorePath, new RecordingLogger());
        Assert.Equal(StoreProblem.None, prefs.Problem);
        return prefs.GetString("Hero");
    }

    /// <summary>The file's bytes, even where the case took away the right to read it.</summary>
    static byte[] ReadStoreFile(string path)
    {
        // Runs after the report, so the child has already met the file without any rights.
        if (File.GetUnixFileMode(path) == UnixFileMode.None && Environment.UserName != "root") File.SetUnixFileMode(path, UnixFileMode.UserRead);
        return File.ReadAllBytes(path);
    }

    [UnsupportedOSPlatform("windows")]
    sealed class DeleteFolder(string folder) : IDisposable
    {
        public void Dispose()
        {
            // Removing files needs write permission on their folder, which the FolderReadOnly case
            // took away.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(folder, recursive: true);
        }
    }
}
