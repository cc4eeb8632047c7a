using Afterwar.Tests;
using System.Diagnostics;
using Afterwar.Desktop.Rendering;
using Afterwar.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;

namespace Afterwar.Bench;

/// <summary>
/// Frame times of one screen drawn offscreen: first the processor's part of a frame (the game's frame,
/// the sync, layout and draw calls, drawn into a single pixel), then whole frames into a window-sized
/// picture, waiting each time until the picture is finished. Prints the median and the 99th percentile,
/// and the bytes the frame thread allocated per frame.
/// The processor's part is timed as the frame thread's own processor time: under software GL the wall clock
/// is mostly the driver handing work to its threads (LP_NUM_THREADS=0, set outside, keeps llvmpipe on the
/// calling thread). The busy screen is the playing scene's backpack tab with every cell filled and 40 popups open.
/// </summary>
public static class FrameHarness
{
    // Frames before the timed ones run code the JIT has not optimised yet, which is slower and allocates where
    // optimised code does not; the unoptimised code is steady too, for a second or two, until the JIT's second tier
    // replaces it. Unless a warm-up is given, frames run in blocks for at least three seconds and then until two
    // blocks in a row agree (see Settled); the full frames come second, on code already optimised.
    const int Width = 1280, Height = 800, FullFrameWarmUp = 100;
    const int SettleBlock = 250;
    static readonly TimeSpan SettleShortest = TimeSpan.FromSeconds(3), SettleLongest = TimeSpan.FromSeconds(60);
    public const int BusyPopups = 40;

    /// <summary>Times the screen asked for on a device of the caller's; <paramref name="warmUp"/> null warms up until the figures settle.</summary>
    public static int Run(GraphicsDevice device, string scene, int frames, bool busy, string tab = null, int? warmUp = null, TextWriter output = null)
    {
        output ??= Console.Out;
        if (busy || tab != null) scene = MainScene.Name;
        string what = busy ? $"{scene}, busy (backpack tab, {InventoryScreen.CellCount} cells filled, {BusyPopups} popups)"
            : tab != null ? $"{scene}, tab {tab}" : scene;
        output.WriteLine($"{what}: {frames} frames at {Width} x {Height} on \"{device.Adapter.Description}\"");
        output.WriteLine($"  LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}; "
            + (ThreadClock.Available ? "processor time of the frame thread" : "no thread clock here: wall time only"));
        using (var screen = OffscreenScreen.ProcessorOnly(device, Start(scene), Width, Height))
        {
            Prepare(screen, busy, tab);
            output.WriteLine("  warm-up: " + WarmUp(screen, warmUp));
            Report(output, "processor side (1 x 1 target)", Measure(screen, frames, () => { }), allocations: true);
        }
        using (var screen = new OffscreenScreen(device, Start(scene), Width, Height))
        {
            Prepare(screen, busy, tab);
            // Reading a pixel back waits until the whole picture is drawn (and allocates a copy of it).
            Measure(screen, Math.Min(warmUp ?? FullFrameWarmUp, FullFrameWarmUp), () => screen.ReadPixel(0, 0));
            Report(output, "full frame", Measure(screen, frames, () => screen.ReadPixel(0, 0)), allocations: false);
        }
        return 0;
    }

    /// <summary>A window of the harness's own, never shown: its device draws the offscreen pictures.</summary>
    public static int Run(string scene, int frames, bool busy, string tab, int? warmUp)
    {
        using var game = new Game();
        var graphics = new GraphicsDeviceManager(game) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        ((IGraphicsDeviceManager)graphics).CreateDevice();
        MyraEnvironment.Game = game;
        return Run(game.GraphicsDevice, scene, frames, busy, tab, warmUp);
    }

    static void Prepare(OffscreenScreen screen, bool busy, string tab)
    {
        if (busy) MakeBusy(screen);
        if (tab != null) MainScreen.ShowTab(tab);
    }

    /// <summary>
    /// Runs the warm-up: the frames given, or blocks of frames until two blocks in a row agree on the median processor
    /// time (within 5 %) and on the bytes allocated per frame (within 5 % or 16 B), at least three seconds, at most a minute.
    /// Returns what it did, to print.
    /// </summary>
    static string WarmUp(OffscreenScreen screen, int? fixedFrames)
    {
        if (fixedFrames is { } given)
        {
            Measure(screen, given, () => { });
            return $"{given} frames, as asked";
        }
        var clock = Stopwatch.StartNew();
        Samples previous = null;
        for (int block = 1; ; block++)
        {
            var samples = Measure(screen, SettleBlock, () => { });
            bool settled = clock.Elapsed >= SettleShortest && previous != null && Settled(previous, samples);
            if (settled || clock.Elapsed > SettleLongest)
                return $"{block * SettleBlock} frames in {clock.Elapsed.TotalSeconds:0.0} s, "
                    + (settled ? "until two blocks of " + SettleBlock + " agreed" : "not settled within a minute");
            previous = samples;
        }
    }

    static bool Settled(Samples a, Samples b)
    {
        double timeA = Median(Sorted(a.cpu)), timeB = Median(Sorted(b.cpu));
        double bytesA = a.allocated.Average(), bytesB = b.allocated.Average();
        return Math.Abs(timeA - timeB) <= 0.05 * Math.Max(timeA, timeB)
            && Math.Abs(bytesA - bytesB) <= Math.Max(16, 0.05 * Math.Max(bytesA, bytesB));
    }

    static List<double> Sorted(List<double> values) => values.Order().ToList();

    /// <summary>The scene to time; "Battle" is the playing scene with the journal in a battle with the place's first enemy.</summary>
    public const string BattleScene = "Battle";

    static Engine Start(string scene)
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, Path.Combine(AppContext.BaseDirectory, "content"));
        bool battle = scene == BattleScene;
        var game = new TestGame(resources, random: new SeededRandomSource(1), scene: battle ? MainScene.Name : scene);
        var engine = game.Engine;
        // The playing screen is timed past its loading screen.
        if (engine.ActiveScene == MainScene.Name) game.SkipLoading();
        if (battle)
        {
            var journal = engine.FindObjectOfType<EventJournal>();
            journal.StartBattle(Hero.data.currentLocation.enemyList[0]);
        }
        return engine;
    }

    /// <summary>The backpack tab with the largest backpack, every cell holding an item of the catalogue, and the popups piled up.</summary>
    static void MakeBusy(OffscreenScreen screen)
    {
        screen.Frames(2);
        var resources = (ResourceRegistry)Engine.Current.Services.Resources;
        var catalogue = resources.Load<ItemStorage>(ItemStorage.ResourcePath);
        // Every item template of the catalogue; the other templates (enemies, places) are no items.
        var templates = resources.TemplatePaths.Select(p => resources.Load<ItemMain>(p)).Where(t => t != null).ToList();
        var hero = Hero.data;
        hero.backpack = EngineObject.Instantiate(catalogue.backpack.OfType<Backpack>().OrderByDescending(b => b.slotsCount).First());
        hero.maxWeight = 400;
        var cells = hero.inventory.inventory;
        // Every kind and quality in turn, so the cells show many different pictures.
        var spread = templates.GroupBy(t => (t.Type, t.Quality)).Select(g => g.First()).ToList();
        for (int i = 0; i < cells.Count; i++) cells[i].PutItem(spread[i % spread.Count]);
        hero.inventory.SlotsUpload();
        MainScreen.ShowTab("Inventory");
        var popups = MainScreen.instance.messager;
        for (int i = 0; i < BusyPopups; i++)
            popups.SendStandartMessage($"Find {i + 1}", $"Among the rubble: <color=#c1599e>[{spread[i % spread.Count].nameEng}]</color>, {i + 2}/3 intact.");
        screen.Frames(2);
    }

    sealed record Samples(List<double> cpu, List<double> wall, List<long> allocated);

    static Samples Measure(OffscreenScreen screen, int frames, Action finish)
    {
        var samples = new Samples(new List<double>(frames), new List<double>(frames), new List<long>(frames));
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            double cpuBefore = ThreadClock.Available ? ThreadClock.Milliseconds() : 0;
            clock.Restart();
            screen.Frames();
            finish();
            clock.Stop();
            double cpu = ThreadClock.Available ? ThreadClock.Milliseconds() - cpuBefore : clock.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            samples.cpu.Add(cpu);
            samples.wall.Add(clock.Elapsed.TotalMilliseconds);
            samples.allocated.Add(allocated);
        }
        return samples;
    }

    static void Report(TextWriter output, string what, Samples samples, bool allocations)
    {
        samples.cpu.Sort();
        samples.wall.Sort();
        output.WriteLine($"  {what,-30} processor median {Median(samples.cpu):0.000} ms, p99 {Percentile(samples.cpu, 0.99):0.000} ms; "
            + $"wall median {Median(samples.wall):0.000} ms, p99 {Percentile(samples.wall, 0.99):0.000} ms");
        if (!allocations) return;
        double mean = samples.allocated.Average();
        samples.allocated.Sort();
        output.WriteLine($"  {"",-30} allocated per frame: {mean:0} B on average, median {Median(samples.allocated)} B, most {samples.allocated[^1]} B");
    }

    static T Median<T>(List<T> sorted) => sorted[sorted.Count / 2];

    static double Percentile(List<double> sorted, double p) => sorted[Math.Max(0, (int)Math.Ceiling(p * sorted.Count) - 1)];
}
