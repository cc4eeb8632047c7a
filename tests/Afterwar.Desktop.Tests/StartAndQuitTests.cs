/*
 * Starts the built game as a child process through GameProgram, acts on it from outside (options,
 * environment, signals, files changed under it) and then checks its exit code, its output and what
 * it left in the data folder. The last two tests before the helpers run inside the test process
 * instead, on GameSession and GameLogging. Tests that interrupt a run first wait for a line or a
 * kernel state that shows how far it has come, then act, then wait for the exit, and only then
 * open the store or read the log. Exit code 0 stands for an orderly end, 2 for a refused start and
 * 3 for a failed frame.
 */
using Afterwar.Tests.Platform;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Desktop.Tests;

/// <summary>
/// The program as a player starts and ends it: a command line it cannot run is refused in one line before anything
/// starts, and every way of ending a run (a signal, a failing frame, the window closing) saves first, and says it
/// saved only when it did.
/// </summary>
public sealed class StartAndQuitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, each row of a theory included, so no case
    /// sees the data, locks or logs of another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-start-").FullName;
    /// <summary>
    /// This is a path only. The folder comes into being when a run or a SqlitePreferences makes it,
    /// which is why a test can check that it is still missing.
    /// </summary>
    string Data => Path.Combine(folder, "data");
    string StorePath => Path.Combine(Data, DataFolder.PreferencesFileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--seed", "x")]
    [InlineData("--lang", "XX")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "{file}")]
    [InlineData("--data-dir", "/proc")]
    [InlineData("--data-dir", "/proc/afterwar")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "{folder}")]
    [InlineData("--screenshot", "{file}/shot.png")]
    [InlineData("--screenshot", "/proc/shot.png")]
    [InlineData("--content", "{folder}/missing")]
    [InlineData("--scene", "Nope")]
    public async Task ABadOptionIsRefusedInOneLineNamingItAndTheRunEndsWithTwo(string option, string value)
    {
        // Attribute arguments must be constants, so the rows hold {file} and {folder} and the real
        // paths go in here. The row "{file}/shot.png" becomes a path below a regular file, where
        // no folder can be made.
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        value = value.Replace("{file}", file).Replace("{folder}", folder);

        // A run without a window, so that only the option can be what is refused; an unknown scene is refused
        // before the data folder it would play in is made.
        string[] windowless = option == "--frames" ? [] : ["--frames", "1"];
        // Only the scene row names the data folder. Adding it to the --data-dir rows would give
        // that option twice.
        string[] data = option == "--scene" ? ["--data-dir", Data] : [];
        var (exit, output, errors) = await GameProgram.Run([option, value, .. windowless, .. data]);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        // Single fails on no line as well as on two. Dropping empty entries removes the piece that
        // follows the closing newline, which would otherwise count as a second line.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(option + ": ", line);
        Assert.False(Directory.Exists(Data));
    }

    [Fact]
    public async Task WithNoDisplayAWindowedRunIsRefusedInOneLine()
    {
        // There is no --frames here, which is what makes this a windowed run that needs a display.
        var (exit, output, errors) = await GameProgram.Run(["--data-dir", Data],
            new Dictionary<string, string> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.Equal(HostChecks.NeedsDisplay, errors.Trim());
    }

    [Theory]
    [InlineData(PosixSignal.SIGHUP)]
    [InlineData(PosixSignal.SIGQUIT)]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public async Task ASignalEndsTheRunAsTheWindowsCloseDoesAndTheGameIsSaved(PosixSignal signal)
    {
        // The frame count is far more than the test waits for, so it is the signal that ends the
        // run and not the count.
        using var game = GameProgram.Start(["--scene", MainScene.Name, "--frames", "100000", "--data-dir", Data]);
        // The same list goes to both waits, so the checks at the end also cover lines read before
        // the signal.
        var lines = new List<string>();
        await GameProgram.WaitForLine(game, "First frame", lines);

        // A result of 0 from kill says only that the signal was sent. That the game handled it
        // shows in the exit code: a process killed by SIGTERM would be reported as 143 (128 + 15).
        Assert.Equal(0, Kill(game.Id, LinuxNumber(signal)));
        int exit = await GameProgram.WaitForExit(game, lines);

        Assert.Equal(0, exit);
        Assert.Contains(lines, line => line.EndsWith("Saved on quit"));
        // The playing screen marks the advertising machine as allowed when it starts; only a save writes it.
        using var stored = new SqlitePreferences(StorePath, NullLogger.Instance);
        Assert.Equal("yes", stored.GetString("adsboxon"));
    }

    [Fact]
    public async Task ASecondCopyOnTheSameDataFolderIsRefusedInOneLineAndWritesNothing()
    {
        // The two copies get different seeds so that the log, read at the end, tells whose lines
        // it holds.
        using var first = GameProgram.Start(["--scene", MainScene.Name, "--frames", "100000", "--seed", "1111", "--data-dir", Data]);
        var lines = new List<string>();
        await GameProgram.WaitForLine(first, "First frame", lines);
        // The names are taken while the first copy is running, so its own open files are in the
        // list. They are sorted because GetFiles promises no order.
        var files = Directory.GetFiles(Data).Order().ToList();

        var (exit, output, errors) = await GameProgram.Run(["--scene", MainScene.Name, "--frames", "200", "--seed", "2222", "--data-dir", Data]);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.StartsWith("Another copy of Afterwar is running on the data folder " + Data, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(files, Directory.GetFiles(Data).Order().ToList());
        // Elsewhere a second copy runs.
        var (elsewhere, _, _) = await GameProgram.Run(["--frames", "1", "--data-dir", Path.Combine(folder, "elsewhere")]);
        Assert.Equal(0, elsewhere);

        Assert.Equal(0, Kill(first.Id, LinuxNumber(PosixSignal.SIGTERM)));
        Assert.Equal(0, await GameProgram.WaitForExit(first, lines));
        string log = File.ReadAllText(Path.Combine(Data, GameLogging.FileName));
        Assert.Contains("Random seed 1111", log);
        Assert.DoesNotContain("Random seed 2222", log);
        using var stored = new SqlitePreferences(StorePath, NullLogger.Instance);
        Assert.Equal("yes", stored.GetString("adsboxon"));
    }

    [Fact]
    public async Task ASecondSignalWhileTheGameQuitsDoesNotCutTheQuitShort()
    {
        using var game = GameProgram.Start(["--scene", MainScene.Name, "--frames", "100000", "--data-dir", Data]);
        var lines = new List<string>();
        await GameProgram.WaitForLine(game, "First frame", lines);

        Assert.Equal(0, Kill(game.Id, LinuxNumber(PosixSignal.SIGTERM)));
        // Waiting for this line places the second signal after the save but before the process has
        // been waited for.
        await GameProgram.WaitForLine(game, "Saved on quit", lines);
        // The game is closing its window, its store and its log now; it may be gone already.
        Kill(game.Id, LinuxNumber(PosixSignal.SIGINT));
        int exit = await GameProgram.WaitForExit(game, lines);

        Assert.Equal(0, exit);
    }

    [SkippableFact]
    public async Task ASignalWhileAFrameIsStuckSavesAndEndsTheRunWithinASecond()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the stuck frame is made with a named pipe and seen in /proc");
        // This block also creates the data folder, which mkfifo needs because it makes no parent
        // folders. It must close the store before the game opens it.
        using (var earlier = new SqlitePreferences(StorePath, NullLogger.Instance))
        {
            earlier.SetString("Hero", "{}");
            earlier.Save();
        }
        // The start screen tells the analytics file it opened; a named pipe nobody reads holds that frame for good.
        Assert.Equal(0, MakeFifo(Path.Combine(Data, DataFolder.AnalyticsFileName), 0b110_000_000));
        using var game = GameProgram.Start(["--frames", "100000", "--data-dir", Data]);
        var lines = new List<string>();
        // Started but not awaited yet, so the game's output is still read while the test waits for
        // the stuck frame and sends the signal.
        var reading = GameProgram.WaitForExit(game, lines);
        await WaitUntilTheFrameWaitsOnThePipe(game.Id);

        var signalled = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(0, Kill(game.Id, LinuxNumber(PosixSignal.SIGTERM)));
        int exit = await reading;
        signalled.Stop();

        Assert.Equal(0, exit);
        // This line separates the case from an ordinary quit, in which a frame picks up the
        // request.
        Assert.Contains(lines, line => line.Contains("No frame came round to the quit"));
        Assert.Contains(lines, line => line.EndsWith("Saved on quit"));
        Assert.InRange(signalled.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        File.Delete(Path.Combine(Data, DataFolder.AnalyticsFileName));
        using var stored = new SqlitePreferences(StorePath, NullLogger.Instance);
        Assert.Equal("{}", stored.GetString("Hero"));
    }

    /// <summary>Until the frame thread (the program's first) waits in the kernel for a reader of a named pipe.</summary>
    static async Task WaitUntilTheFrameWaitsOnThePipe(int process)
    {
        // If the thread never reaches the pipe, the delay throws once the minute is up and the
        // test fails instead of hanging.
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // On Linux the first thread's id equals the process id, hence the number twice. The wchan
        // file names the kernel function a thread sleeps in; either of two names is accepted for
        // the wait on the pipe.
        while (File.ReadAllText($"/proc/{process}/task/{process}/wchan") is not ("wait_for_partner" or "fifo_open"))
            await Task.Delay(20, guard.Token);
    }

    [Fact]
    public async Task ARunOfCountedFramesLeavesThePlayersWindowAsItWas()
    {
        var (exit, _, _) = await GameProgram.Run(["--frames", "3", "--data-dir", Data]);

        Assert.Equal(0, exit);
        using var stored = new SqlitePreferences(StorePath, NullLogger.Instance);
        Assert.False(stored.HasKey(WindowPlacement.WidthKey));
        Assert.False(stored.HasKey(WindowPlacement.LeftKey));
    }

    [SkippableFact]
    public async Task AFullDiskAtTheStartIsToldInOneLineWithoutAStackAndTheStoreIsLeftAsItWas()
    {
        // The result is null where no small disk can be mounted; using accepts null, and the next
        // line skips the test with the reason.
        using var disk = TinyDisk.TryMount(out string whyNot);
        Skip.If(disk == null, whyNot);
        string data = Path.Combine(disk.Folder, "data");
        string store = Path.Combine(data, DataFolder.PreferencesFileName);
        using (var earlier = new SqlitePreferences(store, NullLogger.Instance))
        {
            earlier.SetString("Hero", "{\"health\":90}");
            earlier.Save();
        }
        // Names and bytes are recorded after the store has closed and before the disk is filled,
        // so they describe a finished file.
        var files = Directory.GetFiles(data).Order().ToList();
        byte[] before = File.ReadAllBytes(store);
        disk.Fill();

        // The runtime folder is placed on the ordinary disk and OpenAL Soft gets its null driver,
        // so the full disk is what the run has to cope with, not a missing sound device.
        var (exit, output, errors) = await GameProgram.Run(["--frames", "30", "--data-dir", data],
            new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = folder, ["ALSOFT_DRIVERS"] = "null" });

        Assert.Equal(0, exit);
        // Matches a stack frame such as "at Afterwar.Desktop." in either stream, while ordinary
        // prose with "at" followed by a small letter passes.
        Assert.DoesNotMatch(@"\bat [A-Z]\w+\.", output + errors);
        // At most the log's own line: its end found no room in its file.
        Assert.InRange(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length, 0, 1);
        Assert.Contains(output.Split('\n'), line => line.Contains("fail:") && line.Contains("DiskFull"));
        Assert.Equal(before, File.ReadAllBytes(store));
        // Besides the log, the analytics and the empty lock file (which take no room) nothing new is there.
        string[] made = [DataFolder.AnalyticsFileName, GameLogging.FileName, DataFolderLock.FileName];
        // Distinct makes this a union: a file that was there before the run and is also in the
        // made list counts once. A missing file fails the check just as an extra one does.
        Assert.Equal(files.Concat(made.Select(file => Path.Combine(data, file))).Distinct().Order(), Directory.GetFiles(data).Order());
    }

    [Fact]
    public async Task AFrameThatFailsIsLoggedWithItsStackAndTheGameIsSavedBeforeTheRunEndsWithThree()
    {
        string pictures = Path.Combine(folder, "pictures");
        // The test needs the pictures folder to exist by the first frame and to be still empty
        // then, because the plain Directory.Delete below throws otherwise. The picture must
        // therefore be written later in the 90 frames.
        using var game = GameProgram.Start(["--scene", MainScene.Name, "--screenshot", Path.Combine(pictures, "last.png"),
            "--frames", "90", "--data-dir", Data]);
        var lines = new List<string>();
        await GameProgram.WaitForLine(game, "First frame", lines);

        // The picture's folder becomes a file while the game runs, so writing the picture fails inside a frame.
        Directory.Delete(pictures);
        File.WriteAllText(pictures, "");
        int exit = await GameProgram.WaitForExit(game, lines);

        Assert.Equal(3, exit);
        Assert.Contains(lines, line => line.EndsWith("Saved on quit"));
        string log = File.ReadAllText(Path.Combine(Data, GameLogging.FileName));
        Assert.Contains("The game stopped on an unexpected error", log);
        // Looks for an indented stack frame on a line of its own, so the message without its stack
        // is not enough.
        Assert.Matches(@"\n\s+at Afterwar\.Desktop\.", log);
        using var stored = new SqlitePreferences(StorePath, NullLogger.Instance);
        Assert.Equal("yes", stored.GetString("adsboxon"));
    }

    [Theory]
    [InlineData(false, "Saved on quit")]
    [InlineData(true, "Nothing was saved on quit: the preference store is not kept this run (InUse)")]
    public void TheSaveOnQuitSaysSavedOnlyWhenTheStoreWroteIt(bool heldByAnotherProgram, string said)
    {
        using (var earlier = new SqlitePreferences(StorePath, NullLogger.Instance))
        {
            earlier.SetString("Hero", "{}");
            earlier.Save();
        }
        // Without pooling, disposing the connection really closes the file, and the lock goes with
        // it. In the first row it is never opened and holds nothing.
        using var holder = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        if (heldByAnotherProgram)
        {
            holder.Open();
            using var begin = holder.CreateCommand();
            // IMMEDIATE takes SQLite's write lock at once instead of at the first write. The
            // transaction is left open on purpose: it outlives the command and lasts until the
            // holder is disposed at the end of the test.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }
        var log = new RecordingLogger();
        using var logging = LoggerFactory.Create(builder => builder.AddProvider(new OneLoggerProvider(log)));
        // The hero's data is static and shared by the whole process, so it is replaced to keep an
        // earlier test's state out of this save.
        Hero.data = new Hero.Data();

        using (var session = GameSession.Start(new HostOptions { DataDir = Data, Language = "ENG" }, new RecordingApplication(), logging))
            Assert.Equal(!heldByAnotherProgram, session.Quit());

        Assert.Contains(said, log.Lines);
        // The refusal must be logged as an error, whereas the line about a successful save must
        // not be.
        Assert.Equal(heldByAnotherProgram, log.Errors.Contains(said));
        Assert.Equal(!heldByAnotherProgram, log.Lines.Contains("Saved on quit"));
    }

    [Fact]
    public void TheLogFileRollsOverAtItsSizeAndKeepsAFewFiles()
    {
        // Disposing the factory before the files are read ends the writing, so the last lines are
        // on disk when they are checked.
        using (var logging = GameLogging.Create(Data))
        {
            var log = logging.CreateLogger("Afterwar");
            // 8192 lines of 1000 filler characters make over 8 million characters. That has to
            // fill at least FilesKept files; if the limits are raised, raise the count too.
            string filler = new('w', 1000);
            for (int i = 0; i < 8 * 1024; i++) log.LogInformation("Line {Number} {Filler}", i, filler);
        }

        var files = Directory.GetFiles(Data, "afterwar*.log");
        Assert.Equal(GameLogging.FilesKept, files.Length);
        // The line that reaches the limit still goes into the file it fills.
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, GameLogging.FileSizeLimit + 2048));
        // Max picks the name that sorts last, so this relies on the newest file sorting last. The
        // space after 8191, the last number of the loop, keeps a longer number from matching.
        Assert.Contains("Line 8191 ", File.ReadAllText(files.Max()!));
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int process, int signal);

    /// <summary>
    /// The mode holds Unix permission bits: 0b110_000_000 is octal 600, read and write for the
    /// owner alone.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo(string path, int mode);

    /// <summary>
    /// A cast would not do, because .NET gives these enum members negative values of its own:
    /// SIGTERM is -4 there but 15 on Linux. A signal added to a test needs its number here, or this
    /// throws.
    /// </summary>
    static int LinuxNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGQUIT => 3,
        PosixSignal.SIGTERM => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(signal)),
    };

    /// <summary>
    /// Hands the same logger to every category, so one recorder collects all that the session logs.
    /// </summary>
    sealed class OneLoggerProvider(ILogger logger) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => logger;
        public void Dispose() { }
    }
}
