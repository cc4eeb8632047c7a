using Afterwar.Tests;
using System.Diagnostics;
using Afterwar.Desktop.Rendering;
using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Xna.Framework;
using Myra;

namespace Afterwar.Bench;

/// <summary>
/// Frame times of one screen drawn offscreen: first the processor's part of a frame (the game's frame,
/// the sync, layout and draw calls, drawn into a single pixel), then whole frames into a window-sized
/// picture, waiting each time until the picture is finished. Prints the median and the 99th percentile.
/// </summary>
public static class FrameHarness
{
    const int Width = 1280, Height = 800, WarmUp = 60;

    public static int Run(string scene, int frames)
    {
        using var game = new Game();
        var graphics = new GraphicsDeviceManager(game) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        ((IGraphicsDeviceManager)graphics).CreateDevice();
        MyraEnvironment.Game = game;
        var device = game.GraphicsDevice;

        Console.WriteLine($"{scene}: {frames} frames at {Width} x {Height} on \"{device.Adapter.Description}\"");
        using (var screen = OffscreenScreen.ProcessorOnly(device, Start(scene), Width, Height))
        {
            var (times, allocated) = Measure(screen, frames, () => { });
            Report("processor side (1 x 1 target)", times, allocated);
        }
        using (var screen = new OffscreenScreen(device, Start(scene), Width, Height))
        {
            // Reading a pixel back waits until the whole picture is drawn.
            var (times, _) = Measure(screen, frames, () => screen.ReadPixel(0, 0));
            Report("full frame", times, null);
        }
        return 0;
    }

    /// <summary>The scene to time; "Battle" is the playing scene with the journal in a battle with the place's first enemy.</summary>
    public const string BattleScene = "Battle";

    static Engine Start(string scene)
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, Path.Combine(AppContext.BaseDirectory, "content"));
        bool battle = scene == BattleScene;
        var engine = new TestGame(resources, random: new SeededRandomSource(1), scene: battle ? MainScene.Name : scene).Engine;
        if (battle)
        {
            engine.Tick(1f / 60f);
            var journal = engine.FindObjectOfType<EventJournal>();
            journal.StartBattle(Hero.data.currentLocation.enemyList[0]);
        }
        return engine;
    }

    static (List<double> times, List<long> allocated) Measure(OffscreenScreen screen, int frames, Action finish)
    {
        var times = new List<double>(frames);
        var allocated = new List<long>(frames);
        var clock = new Stopwatch();
        for (int i = 0; i < WarmUp + frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            screen.Frames();
            finish();
            clock.Stop();
            if (i < WarmUp) continue;
            times.Add(clock.Elapsed.TotalMilliseconds);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return (times, allocated);
    }

    static void Report(string what, List<double> times, List<long> allocated)
    {
        times.Sort();
        string memory = "";
        if (allocated != null)
        {
            allocated.Sort();
            memory = $", {allocated[allocated.Count / 2] / 1024.0:0.0} KiB allocated (median)";
        }
        Console.WriteLine($"  {what,-32} median {times[times.Count / 2]:0.000} ms, p99 {Percentile(times, 0.99):0.000} ms{memory}");
    }

    static double Percentile(List<double> sorted, double p) => sorted[Math.Max(0, (int)Math.Ceiling(p * sorted.Count) - 1)];
}
