using System.CommandLine;
using System.Runtime.InteropServices;
using Afterwar;
using Afterwar.Desktop;
using Afterwar.Platform;
using Microsoft.Extensions.Logging;

var dataDir = new Option<string>("--data-dir")
{
    Description = "Keep saves and logs in this folder instead of $XDG_DATA_HOME/afterwar (else ~/.local/share/afterwar)",
    HelpName = "DIR",
};
var language = new Option<string>("--lang") { Description = "Language of the game's texts", HelpName = "RUS|ENG" };
language.AcceptOnlyFromAmong("RUS", "ENG");
var screenshot = new Option<string>("--screenshot")
{
    Description = "Draw offscreen, save the last frame as a PNG and quit",
    HelpName = "FILE",
};
var scene = new Option<string>("--scene") { Description = "Open this scene instead of the start screen", HelpName = "NAME" };
var seed = new Option<int?>("--seed") { Description = "Seed of the run's rolls, to replay a run (one is picked and logged when none is given)", HelpName = "N" };
var frames = new Option<int?>("--frames")
{
    Description = $"Run this many frames and quit (with --screenshot: frames before the picture, default {AfterwarGame.DefaultScreenshotFrames})",
    HelpName = "N",
};
frames.Validators.Add(result =>
{
    if (result.GetValueOrDefault<int?>() is < 1) result.AddError("--frames must be at least 1.");
});
var content = new Option<string>("--content")
{
    Description = "Read the game's content from this folder instead of the one beside the program",
    HelpName = "DIR",
};
var checkContent = new Option<bool>("--check-content")
{
    Description = "Check all content without opening a window: exit 0 when it is sound, 1 with the list of its faults",
};

var root = new RootCommand("Afterwar: a survival role-playing game told as text, after the war.")
{
    dataDir, language, screenshot, scene, seed, frames, content, checkContent,
};
root.SetAction(parsed =>
{
    if (parsed.GetValue(checkContent))
    {
        try
        {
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
    };
    // Setting up the console log and reading the content need no window: both run on other threads while
    // the window and its graphics open.
    var logging = Task.Run(() => LoggerFactory.Create(builder => builder.AddSimpleConsole(console =>
    {
        console.SingleLine = true;
        console.TimestampFormat = "HH:mm:ss ";
    })));
    var reading = RegisteredContent.ReadInBackground(options.ContentDir ?? HostOptions.BuiltContent);
    try
    {
        using var game = new AfterwarGame(options, logging, reading);
        // Ctrl+C and a stop signal close the window as its close button does, so the game is saved.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var stop = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            game.AskToQuit();
        }
        game.Run();
        return 0;
    }
    catch (ArgumentException e)
    {
        logging.Result.CreateLogger("Afterwar.Desktop").LogError("{Message}", e.Message);
        return 2;
    }
    catch (ContentException e)
    {
        // The faults are the player's or the modder's to fix, so they get the list and no stack trace.
        Console.Error.WriteLine(e.Message);
        return 1;
    }
    finally
    {
        logging.Result.Dispose();
    }
});
return root.Parse(args).Invoke();
