/*
 * Runs the desktop program through bad options, a missing display, signals and a failing frame,
 * and checks the exit code, the output and the store it leaves. The save message and the log's
 * rolling are tested in-process, where a recording logger or a small loop is enough. Exit code 2
 * stands for a refused start, 3 for a run stopped by an error and 0 for a normal end. Tests that
 * need a running game wait for its first frame before they disturb it.
 */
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
    /// xUnit makes a new instance for each test case, so each has its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-start-").FullName;
    /// <summary>
    /// Only the path is made here; the folder itself is left for the program or the store to
    /// create.
    /// </summary>
    string Data => Path.Combine(folder, "data");
    string StorePath => Path.Combine(Data, DataFolder.PreferencesFileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// {file} and {folder} are filled in at run time, because the temporary paths are not known
    /// when the attributes are compiled. The /proc cases rely on Linux not letting ordinary files
    /// or folders be made there.
    /// </summary>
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
    public async Task ABadOptionIsRefusedInOneLineNamingItAndTheRunEndsWithTwo(string option, string value)
    {
        // An ordinary file stands where a folder is needed, which makes it unusable as a data
        // folder or as the parent of a picture.
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        value = value.Replace("{file}", file).Replace("{folder}", folder);

        // A run without a window, so that only the option can be what is refused.
        string[] windowless = option == "--frames" ? [] : ["--frames", "1"];
        var (exit, output, errors) = await GameProgram.Run([option, value, .. windowless]);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        // Single fails on a second line, so a stack trace or a follow-up message would break the
        // test.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(option + ": ", line);
        Assert.False(Directory.Exists(Data));
    }

    [Fact]
    public async Task WithNoDisplayAWindowedRunIsRefusedInOneLine()
    {
        // A null value removes the variable from the child's environment, so the program sees no
        // display even when the tests run on a desktop.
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
        // The frame limit is far beyond what the test needs, so the signal and not the limit ends
        // the run.
        using var game = GameProgram.Start(["--scene", MainScene.Name, "--frames", "100000", "--data-dir", Data]);
        var lines = new List<string>();
        // Signalling earlier could hit the process before the scene has started, and then there
        // would be no game to save.
        await GameProgram.WaitForLine(game, "First frame", lines);

        // PosixSignal members have negative values of their own, so the signal is translated to
        // the number kill expects. A result of 0 means it was sent.
        Assert.Equal(0, Kill(game.Id, LinuxNumber(signal)));
        int exit = await GameProgram.WaitForExit(game, lines);

        Assert.Equal(0, exit);
        // Only the end of the line is compared, because the logger may put its own prefix before
        // the message.
        Assert.Contains(lines, line => line.EndsWith("Saved on quit"));
        // The playing screen marks the advertising machine as allowed when it starts; only a save writes it.
        using var stored = new SqlitePreferences(StorePath, NullLogger.Instance);
        Assert.Equal("yes", stored.GetString("adsboxon"));
    }

    [Fact]
    public async Task AFrameThatFailsIsLoggedWithItsStackAndTheGameIsSavedBeforeTheRunEndsWithThree()
    {
        // The program has to create this folder by its first frame and leave it empty until then,
        // since the plain delete below throws on a missing or filled folder.
        string pictures = Path.Combine(folder, "pictures");
        using var game = GameProgram.Start(["--scene", MainScene.Name, "--screenshot", Path.Combine(pictures, "last.png"),
            "--frames", "90", "--data-dir", Data]);
        var lines = new List<string>();
        await GameProgram.WaitForLine(game, "First frame", lines);

        // The picture's folder becomes a file while the game runs, so writing the picture fails inside a frame.
        Directory.Delete(pictures);
        File.WriteAllText(pictures, "");
        int exit = await GameProgram.WaitForExit(game, lines);

        // Three sets a failure during the run apart from a refused option, which ends with two.
        Assert.Equal(3, exit);
        Assert.Contains(lines, line => line.EndsWith("Saved on quit"));
        string log = File.ReadAllText(Path.Combine(Data, GameLogging.FileName));
        Assert.Contains("The game stopped on an unexpected error", log);
        // The pattern asks for an indented stack frame from the desktop code on a line of its own,
        // so the message alone is not enough.
        Assert.Matches(@"\n\s+at Afterwar\.Desktop\.", log);
        using var stored = new SqlitePreferences(StorePath, NullLogger.Instance);
        // The value is in the store only if the save still ran after the frame had failed.
        Assert.Equal("yes", stored.GetString("adsboxon"));
    }

    [Theory]
    [InlineData(false, "Saved on quit")]
    [InlineData(true, "Nothing was saved on quit: the preference store is not kept this run (InUse)")]
    public void TheSaveOnQuitSaysSavedOnlyWhenTheStoreWroteIt(bool heldByAnotherProgram, string said)
    {
        // Creates a valid store and closes it again, so the second case meets a sound file that is
        // merely locked.
        using (var earlier = new SqlitePreferences(StorePath, NullLogger.Instance))
        {
            earlier.SetString("Hero", "{}");
            earlier.Save();
        }
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep it open while the folder is deleted.
        using var holder = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        if (heldByAnotherProgram)
        {
            holder.Open();
            using var begin = holder.CreateCommand();
            // IMMEDIATE takes SQLite's write lock at once, before anything is written. The
            // transaction is never committed, so the lock lasts until the connection is disposed
            // at the end of the test, after the session has quit.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }
        var log = new RecordingLogger();
        using var logging = LoggerFactory.Create(builder => builder.AddProvider(new OneLoggerProvider(log)));
        Hero.data = new Hero.Data();

        using (var session = GameSession.Start(new HostOptions { DataDir = Data, Language = "ENG" }, new RecordingApplication(), logging))
            Assert.Equal(!heldByAnotherProgram, session.Quit());

        Assert.Contains(said, log.Lines);
        // The refusal must be logged as an error, while the ordinary "Saved on quit" must not be.
        Assert.Equal(heldByAnotherProgram, log.Errors.Contains(said));
        Assert.Equal(!heldByAnotherProgram, log.Lines.Contains("Saved on quit"));
    }

    [Fact]
    public void TheLogFileRollsOverAtItsSizeAndKeepsAFewFiles()
    {
        // Disposing the factory closes the log before the files are measured and read; lines still
        // waiting to be written could otherwise be missing.
        using (var logging = GameLogging.Create(Data))
        {
            var log = logging.CreateLogger("Afterwar");
            string filler = new('w', 1000);
            // 8192 lines of over 1000 characters make more than eight million, enough to roll over
            // until only the kept number of files is left.
            for (int i = 0; i < 8 * 1024; i++) log.LogInformation("Line {Number} {Filler}", i, filler);
        }

        var files = Directory.GetFiles(Data, "afterwar*.log");
        Assert.Equal(GameLogging.FilesKept, files.Length);
        // The line that reaches the limit still goes into the file it fills.
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, GameLogging.FileSizeLimit + 2048));
        // The file whose name sorts last must hold the newest line, number 8191, as counting
        // starts at zero. The space after the number keeps a longer number from matching.
        Assert.Contains("Line 8191 ", File.ReadAllText(files.Max()!));
    }

    /// <summary>
    /// The C library's kill sends any signal by number, whereas Process.Kill cannot choose one.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int process, int signal);

    /// <summary>
    /// Covers just the four signals the test sends; another one throws until its Linux number is
    /// added here.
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
    /// Hands the same logger to every category, so whatever part of the session writes a line, the
    /// test finds it in one place.
    /// </summary>
    sealed class OneLoggerProvider(ILogger logger) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => logger;
        public void Dispose() { }
    }
}
