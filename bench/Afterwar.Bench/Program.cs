using System.CommandLine;
using Afterwar;
using Afterwar.Bench;
using BenchmarkDotNet.Running;

// "frames" times whole frames of a screen, "autoplay" plays headless games for balance; anything else goes
// to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "autoplay") return AutoplayCommand.Run(args[1..]);
if (args.Length == 0 || args[0] != "frames")
{
    BenchmarkSwitcher.FromAssembly(typeof(DropBenchmark).Assembly).Run(args);
    return 0;
}

var scene = new Option<string>("--scene") { Description = "The scene to draw", DefaultValueFactory = _ => GameBoot.StartSceneName };
var frames = new Option<int>("--frames") { Description = "Frames to time", DefaultValueFactory = _ => 600 };
var command = new RootCommand("Frame times of one screen, drawn offscreen") { scene, frames };
command.SetAction(parsed => FrameHarness.Run(parsed.GetValue(scene), Math.Max(1, parsed.GetValue(frames))));
return command.Parse(args[1..]).Invoke();
