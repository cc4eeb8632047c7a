/*
 * Parses the command line into one of three runs: write the icon, check the content, or play the
 * game. Parsing comes first, and an error there ends the program before the action is entered. The
 * action tries the icon and the content check in that order, and goes on to a game only when
 * neither was asked for. A game start is checked, then takes the lock on the data folder, then
 * starts the log and the content as tasks that Play hands to the game. The number that comes back
 * through these steps is the process's exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Afterwar;
using Afterwar.Desktop;
using Afterwar.Platform;
using Microsoft.Extensions.Logging;

// Exit codes: 0 the game ended; 1 the content has faults; 2 the command line or the machine cannot run the game
// (one line says why); 3 the game stopped on an unexpected error after saving what it could.
const int BadStart = 2;
const int Crashed = 3;

var dataDir = new Option<string>("--data-dir")
{
    Description = "Keep saves and logs in this folder instead of $XDG_DATA_HOME/afterwar (else ~/.local/share/afterwar)",
    HelpName = "DIR",
};
var language = new Option<string>("--lang")
{
    Description = "Language of the game's texts",
    HelpName = "RUS|ENG",
    CustomParser = result => OneOf(result, "--lang", "RUS", "ENG"),
};
var screenshot = new Option<string>("--screenshot")
{
    Description = "Draw offscreen, save the last frame as a PNG and quit",
    HelpName = "FILE",
};
var scene = new Option<string>("--scene") { Description = "Open this scene instead of the start screen", HelpName = "NAME" };
// Nullable, so that a seed of 0 differs from no seed; the lower bound of int.MinValue lets every
// int through.
var seed = new Option<int?>("--seed")
{
    Description = "Seed of the run's rolls, to replay a run (one is picked and logged when none is given)",
    HelpName = "N",
    CustomParser = result => WholeNumber(result, "--seed", int.MinValue),
};
var frames = new Option<int?>("--frames")
{
    Description = $"Run this many frames and quit (with --screenshot: frames before the picture, default {AfterwarGame.DefaultScreenshotFrames})",
    HelpName = "N",
    CustomParser = result => WholeNumber(result, "--frames", 1),
};
var content = new Option<string>("--content")
{
    Description = "Read the game's content from this folder instead of the one beside the program",
    HelpName = "DIR",
};
var checkContent = new Option<bool>("--check-content")
{
    Description = "Check all content without opening a window: exit 0 when it is sound, 1 with the list of its faults",
};

var chatUrl = new Option<Uri>("--chat-url")
{
    Description = "Chat on this shared server (http://host:port/) instead of the one chosen in Settings or the game's own",
    HelpName = "URL",
    CustomParser = result =>
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var uri = ChatServerSetting.Parse(text);
        // The error joins the parse result's Errors, so the action is not invoked and the null
        // returned below is not used.
        if (uri == null) result.AddError($"--chat-url: \"{text}\" is not an http or https address");
        return uri;
    },
};
var writeIcon = new Option<string>("--write-icon")
{
    Description = $"Write the game's icon ({WindowIcon.Size} x {WindowIcon.Size}) and quit: a PNG, or a Windows .ico or macOS .icns by the file's extension",
    HelpName = "FILE",
};

var root = new RootCommand("Afterwar: a survival role-playing game told as text, after the war.")
{
    dataDir, language, screenshot, scene, seed, frames, content, checkContent, chatUrl, writeIcon,
};
root.SetAction(parsed =>
{
    // Non-null only when the option was given; it wins over --check-content when both are.
    if (parsed.GetValue(writeIcon) is { } iconFile)
    {
        try
        {
            IconFile.Write(iconFile);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("--write-icon: " + e.Message);
            return BadStart;
        }
    }
    // Handled before the host checks and the folder lock, so it needs neither a display nor a data
    // folder.
    if (parsed.GetValue(checkContent))
    {
        // A missing folder ends with 2, which keeps 1 for content that was read and found faulty.
        if (HostChecks.ContentRefusal(parsed.GetValue(content)) is { } missing)
        {
            Console.Error.WriteLine(missing);
            return BadStart;
        }
        try
        {
            // The registry is thrown away afterwards: registering is what brings out the faults.
            var loaded = GameBoot.RegisterContent(new ResourceRegistry(), parsed.GetValue(content) ?? HostOptions.BuiltContent);
            Console.WriteLine("content ok: " + loaded.Summary);
            return 0;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
    var options = new HostOptions
    {
        DataDir = parsed.GetValue(dataDir),
        Language = parsed.GetValue(language),
        Screenshot = parsed.GetValue(screenshot),
        Scene = parsed.GetValue(scene),
        Seed = parsed.GetValue(seed),
        Frames = parsed.GetValue(frames),
        ContentDir = parsed.GetValue(content),
        ChatUrl = parsed.GetValue(chatUrl),
    };
    // Must come before the folder is locked and the tasks start, so that a refusal has nothing to
    // undo.
    if (HostChecks.Refusal(options, Environment.GetEnvironmentVariable) is { } refusal)
    {
        Console.Error.WriteLine(refusal);
        return BadStart;
    }
    // One game per data folder: a second copy on it writes nothing there.
    string folder = DataFolder.Locate(options.DataDir);
    // May be null, which using accepts. Held to the end of the action, so the log is closed before
    // the folder is let go.
    using var folderLock = TakeFolder(folder, out bool otherCopyRuns);
    if (otherCopyRuns)
    {
        Console.Error.WriteLine($"Another copy of Afterwar is running on the data folder {folder}: this copy keeps nothing and ends with 2");
        // These runs have no window to show the message in, so they stop here.
        if (options.Screenshot != null || options.Frames != null) return BadStart;
        options = options with { OtherCopyRuns = true };
    }
    StartupMarks.Mark("command line read");
    // Setting up the log and reading the content need no window: both run on other threads while the window
    // and its graphics open.
    var logging = Task.Run(() => otherCopyRuns ? GameLogging.CreateConsoleOnly() : GameLogging.Create(folder));
    // A content fault does not throw here: it stays in the task until something waits for it.
    var reading = RegisteredContent.ReadInBackground(options.ContentDir ?? HostOptions.BuiltContent);
    try
    {
        int ended = Play(options, logging, reading, code =>
        {
            // Environment.Exit does not unwind the stack, so the finally below will not run and
            // the log has to be closed here.
            GameLogging.Close(logging.Result);
            Environment.Exit(otherCopyRuns ? BadStart : code);
        });
        // The window of a copy that kept nothing was only there to say so.
        return otherCopyRuns && ended == 0 ? BadStart : ended;
    }
    finally
    {
        GameLogging.Close(logging.Result);
    }
});

var commandLine = root.Parse(args);
if (commandLine.Errors.Count > 0)
{
    // Line breaks inside a message become spaces, so each error takes exactly one line.
    foreach (var error in commandLine.Errors) Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
    return BadStart;
}
return commandLine.Invoke();

// Turns the way the game ended into an exit code. The game is disposed after the finally block, so
// signals are detached from it first.
static int Play(HostOptions options, Task<ILoggerFactory> logging, Task<RegisteredContent> reading, Action<int> end)
{
    using var game = new AfterwarGame(options, logging, reading, end);
    QuitSignals.Follow(game);
    try
    {
        game.Run();
        return 0;
    }
    catch (ContentException e)
    {
        // The faults are the player's or the modder's to fix, so they get the list and no stack trace.
        Console.Error.WriteLine(e.Message);
        return 1;
    }
    catch (Exception e)
    {
        // Logged before saving, so the cause is recorded even if the save throws too.
        logging.Result.CreateLogger("Afterwar.Desktop").LogCritical(e, "The game stopped on an unexpected error");
        game.SaveOnQuit();
        return Crashed;
    }
    finally
    {
        QuitSignals.Release();
    }
}

// Returns null with otherCopyRuns false when the folder cannot be made, so the start goes on as
// the only copy.
static DataFolderLock TakeFolder(string folder, out bool otherCopyRuns)
{
    otherCopyRuns = false;
    try
    {
        Directory.CreateDirectory(folder);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        // A folder that cannot be made holds no game to share; the store says why nothing is kept.
        return null;
    }
    return DataFolderLock.TryTake(folder, out otherCopyRuns);
}

// Takes digits with an optional leading sign, without spaces or separators. With least 1, "5"
// gives 5, while "0", "-3", "1,000" and "2147483648" (too large for an int) each add an error and
// give null.
static int? WholeNumber(ArgumentResult result, string option, int least)
{
    string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
    if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least) return value;
    result.AddError($"{option}: \"{text}\" is not a whole number from {least} to {int.MaxValue}");
    return null;
}

// The comparison is exact, case included: "eng" is refused where "ENG" is allowed.
static string OneOf(ArgumentResult result, string option, params string[] allowed)
{
    string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
    if (allowed.Contains(text)) return text;
    result.AddError($"{option}: \"{text}\" is not one of {string.Join(", ", allowed)}");
    return null;
}
