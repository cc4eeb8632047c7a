/*
 * Picks a tool by the first argument and returns its exit code. The tools with their own options
 * get the arguments after that word, parsed by a command built here whose action runs on Invoke.
 * The order of the tests matters: autoplay and searches return first, then whatever is neither
 * frames nor startup goes to BenchmarkDotNet, so the code at the end serves frames alone.
 */
using System.CommandLine;
using Afterwar;
using Afterwar.Bench;
using BenchmarkDotNet.Running;

// "frames" times whole frames of a screen, "startup" the time to the first frame, "autoplay" plays headless games
// for balance, "searches" makes a million searches in a row; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "autoplay") return AutoplayCommand.Run(args[1..]);
if (args.Length > 0 && args[0] == "searches")
{
    var count = new Option<int>("--count") { Description = "Searches to make", DefaultValueFactory = _ => 1_000_000 };
    var block = new Option<int>("--block") { Description = "Searches between two reports", DefaultValueFactory = _ => 100_000 };
    var soak = new RootCommand("Ordinary searches in a row: time, bytes and live components by block") { count, block };
    // Both are raised to at least 1: with a block of 0 the soak's loop would never advance.
    soak.SetAction(parsed => SearchSoak.Run(Math.Max(1, parsed.GetValue(count)), Math.Max(1, parsed.GetValue(block))));
    return soak.Parse(args[1..]).Invoke();
}
// An empty command line ends here too, so args[0] can be read without a length check further down.
if (args.Length == 0 || args[0] is not ("frames" or "startup"))
{
    // The arguments go on whole, since the first word was not one of ours.
    BenchmarkSwitcher.FromAssembly(typeof(DropBenchmark).Assembly).Run(args);
    return 0;
}

if (args[0] == "startup")
{
    var rounds = new Option<int>("--rounds") { Description = "Runs of each program", DefaultValueFactory = _ => 7 };
    var startScene = new Option<string>("--scene") { Description = "The scene the game opens (the start screen when not given)" };
    var days = new Option<int>("--days") { Description = "Days the headless player plays first, into the game's save (0: no save)" };
    var startup = new RootCommand("Time to the first frame: the game against a bare window, in turn") { rounds, startScene, days };
    startup.SetAction(parsed => StartupHarness.Run(Math.Max(1, parsed.GetValue(rounds)), parsed.GetValue(startScene), Math.Max(0, parsed.GetValue(days))));
    return startup.Parse(args[1..]).Invoke();
}

var scene = new Option<string>("--scene") { Description = "The scene to draw", DefaultValueFactory = _ => GameBoot.StartSceneName };
var frames = new Option<int>("--frames") { Description = "Frames to time", DefaultValueFactory = _ => 600 };
var busy = new Option<bool>("--busy") { Description = "The playing scene's backpack tab with every cell filled and many popups open" };
var tab = new Option<string>("--tab") { Description = "The playing scene's tab to draw (Inventory, Trade, Perks, Location ...)" };
var warmUp = new Option<int?>("--warmup") { Description = "Frames run before the timed ones (without it: until the figures settle)" };
var command = new RootCommand("Frame times of one screen, drawn offscreen") { scene, frames, busy, tab, warmUp };
// At least one frame is timed, because the median and percentile index into the samples. A missing
// --warmup stays null, which means warming up until the figures settle, while 0 or a negative
// number means no warm-up frames.
command.SetAction(parsed => FrameHarness.Run(parsed.GetValue(scene), Math.Max(1, parsed.GetValue(frames)), parsed.GetValue(busy), parsed.GetValue(tab),
    parsed.GetValue(warmUp) is { } given ? Math.Max(0, given) : null));
return command.Parse(args[1..]).Invoke();
