using System.Diagnostics;
using Afterwar.Desktop.Rendering;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D.UI.Styles;

namespace Afterwar.Desktop;

/// <summary>
/// The game's window: resizable down to the layout's minimum, opened where and as large as the player
/// left it (or sized for the screen on a first start), at the game's frame rate, running the engine and
/// drawing its interface every frame. With a screenshot asked for it draws offscreen at 1280 x 800,
/// saves the last frame as a PNG and quits.
/// </summary>
public sealed class AfterwarGame : Game
{
    public const int DefaultScreenshotFrames = 5;

    readonly HostOptions options;
    readonly Task<ILoggerFactory> logging;
    readonly Task<GameSession> starting;
    readonly GraphicsDeviceManager graphics;
    ILogger log;
    GameSession session;
    UiHost ui;
    WindowInput windowInput;
    GamePadInput padInput;
    FullScreenMode fullScreen;
    OffscreenScreen offscreen;
    int frames;
    volatile bool quitAsked;
    // Who saves on quit: the frame thread at its next frame, or the watchdog when that frame never comes.
    const int NobodyYet = 0, FrameThread = 1, Watchdog = 2;
    int quitSaver;
    int watching;
    readonly ManualResetEventSlim quitTaken = new();

    /// <summary>
    /// A window for a run whose log and content are being made on other threads meanwhile. The run itself (its
    /// preference store, services and first scene, which need no window) starts on another thread too, while the
    /// window and its graphics open; the game waits for it as it initializes.
    /// </summary>
    public AfterwarGame(HostOptions options, Task<ILoggerFactory> logging, Task<RegisteredContent> content, Action<int> endStuckRun = null)
    {
        this.options = options;
        this.logging = logging;
        this.endStuckRun = endStuckRun;
        starting = Task.Run(() =>
        {
            var loggerFactory = logging.GetAwaiter().GetResult();
            StartupMarks.Mark("log made");
            var application = new DesktopApplication(Exit, loggerFactory.CreateLogger("Afterwar.Desktop"));
            var started = GameSession.Start(options, application, loggerFactory, content);
            StartupMarks.Mark("run started (store, services, first scene)");
            return started;
        });
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 800,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = GameVersion.Title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    /// <summary>How long a frame may take to come round to a quit that was asked for before the watchdog saves instead.</summary>
    public static readonly TimeSpan QuitGrace = TimeSpan.FromMilliseconds(500);

    // Ends the program when the watchdog has saved in place of a frame that never came; given its exit code.
    readonly Action<int> endStuckRun;

    /// <summary>
    /// Asks the window to close at its next frame, from any thread (Ctrl+C, a stop signal). Should that frame not
    /// come within <see cref="QuitGrace"/> (a frame is stuck), a watchdog writes what the last save handed to the
    /// store and ends the program, so a quit never hangs; asking again changes nothing.
    /// </summary>
    public void AskToQuit()
    {
        quitAsked = true;
        if (Interlocked.Exchange(ref watching, 1) == 0)
            new Thread(WatchQuit) { IsBackground = true, Name = "Quit watchdog" }.Start();
    }

    void WatchQuit()
    {
        if (quitTaken.Wait(QuitGrace)) return;
        if (Interlocked.CompareExchange(ref quitSaver, Watchdog, NobodyYet) != NobodyYet) return;
        var current = session;
        (log ?? logging.Result.CreateLogger("Afterwar.Desktop")).LogError(
            "No frame came round to the quit within {Milliseconds} ms: the last save is written without it", QuitGrace.TotalMilliseconds);
        current?.SaveHandedOver();
        endStuckRun?.Invoke(0);
    }

    /// <summary>
    /// Saves everything once, when the window closes or after a frame failed; the frame thread calls it, since
    /// the store's values belong to that thread.
    /// </summary>
    public void SaveOnQuit()
    {
        if (session == null || Interlocked.CompareExchange(ref quitSaver, FrameThread, NobodyYet) != NobodyYet) return;
        quitTaken.Set();
        session.Quit();
    }

    protected override void Initialize()
    {
        StartupMarks.Mark("window open, initializing");
        base.Initialize();
        MyraEnvironment.Game = this;
        // Myra's own look loads here, on the window's thread, while the run finishes starting on its own.
        _ = Stylesheet.Current;
        StartupMarks.Mark("Myra's look loaded");
        session = starting.GetAwaiter().GetResult();
        StartupMarks.Mark("run joined");
        log = logging.Result.CreateLogger("Afterwar.Desktop");
        if (options.Screenshot != null)
        {
            offscreen = new OffscreenScreen(GraphicsDevice, session.Engine, 1280, 800, log);
            ui = offscreen.Ui;
        }
        else
        {
            if (!WindowIcon.Apply(Window)) log.LogWarning("The window system took no icon");
            var screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            ui = new UiHost(session.Engine, GraphicsDevice, log, firstScale: PlaceWindow(),
                onSmallScreen: WindowPlacement.IsSmall(screen.Width, screen.Height));
            windowInput = new WindowInput(this, ui.Input, log);
            padInput = new GamePadInput(ui);
            var preferences = session.Engine.Services.Preferences;
            fullScreen = new FullScreenMode(graphics, Window, preferences);
            session.Engine.Services.WindowMode = fullScreen;
            if (FullScreenMode.Stored(preferences)) fullScreen.FullScreen = true;
        }
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        StartupMarks.Mark("interface host made");
    }

    /// <summary>Sizes and places the window; returns the scale a first start picks for this screen.</summary>
    float PlaceWindow()
    {
        var preferences = session.Engine.Services.Preferences;
        var screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        float firstScale = UiHost.FirstScaleFor(screen.Width, screen.Height);
        var size = WindowPlacement.HasStoredSize(preferences)
            ? WindowPlacement.StoredSize(preferences, screen.Width, screen.Height)
            : WindowPlacement.FirstSize(screen.Width, screen.Height, firstScale);
        if (!WindowPlacement.KeepMinimum(Window, WindowPlacement.Smallest(screen.Width, screen.Height)))
            log.LogWarning("The window system keeps no minimum window size");
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.ApplyChanges();
        Window.Position = preferences.HasKey(WindowPlacement.LeftKey)
            ? WindowPlacement.OnScreen(new Point(preferences.GetInt(WindowPlacement.LeftKey), preferences.GetInt(WindowPlacement.TopKey)), size,
                WindowPlacement.Screens())
            : new Point(Math.Max(0, (screen.Width - size.X) / 2), Math.Max(0, (screen.Height - size.Y) / 2));
        log.LogInformation("Window {Width} x {Height} on a {ScreenWidth} x {ScreenHeight} screen", size.X, size.Y, screen.Width, screen.Height);
        return firstScale;
    }

    void FollowWindowSize()
    {
        var size = Window.ClientBounds;
        if (size.Width <= 0 || size.Height <= 0) return;
        if (graphics.PreferredBackBufferWidth == size.Width && graphics.PreferredBackBufferHeight == size.Height) return;
        graphics.PreferredBackBufferWidth = size.Width;
        graphics.PreferredBackBufferHeight = size.Height;
        graphics.ApplyChanges();
    }

    protected override void Update(GameTime gameTime)
    {
        if (quitAsked)
        {
            Exit();
            return;
        }
        var engine = session.Engine;
        if (engine.TargetFrameRate > 0)
        {
            var step = TimeSpan.FromSeconds(1.0 / engine.TargetFrameRate);
            if (TargetElapsedTime != step) TargetElapsedTime = step;
        }
        // Screenshots step the game by exact frames and wait for what is drawn in the background, so every
        // run draws the same picture.
        offscreen?.CompleteLoads();
        float seconds = offscreen != null ? OffscreenScreen.FrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds;
        if (frames == 0) StartupMarks.Mark("first update");
        engine.Tick(seconds);
        if (frames == 0) StartupMarks.Mark("first tick done");
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        windowInput?.BeforeFrame();
        padInput?.Read((float)gameTime.ElapsedGameTime.TotalSeconds);
        ui.Draw();
        if (frames == 0) StartupMarks.Mark("interface drawn");
        base.Draw(gameTime);
        if (++frames == 1)
        {
            log.LogInformation("First frame {Milliseconds:0} ms after the program started",
                (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
            GiveBackStartMemory();
        }
        if (options.Frames is { } limit ? frames >= limit : offscreen != null && frames >= DefaultScreenshotFrames) Finish();
    }

    // Reading the content, building the first scene and its save leave tens of megabytes of garbage, and a frame
    // allocates nothing after: without a collection here that memory stays the process's for the whole run. One
    // full collection that hands the free memory back, once, behind the first frame (the loading screen or the
    // start screen, where a frame's pause is not seen).
    void GiveBackStartMemory()
    {
        var watch = Stopwatch.StartNew();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        StartupMarks.Mark($"start's garbage collected in {watch.Elapsed.TotalMilliseconds:0} ms");
    }

    void Finish()
    {
        if (offscreen != null)
        {
            offscreen.SavePng(options.Screenshot);
            log.LogInformation("Wrote {Path} after {Frames} frames", Path.GetFullPath(options.Screenshot), frames);
        }
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // A run of counted frames is a tool's, not the player's: the window the player left stays as it was.
        if (session != null && fullScreen != null && options.Frames == null)
        {
            var (size, position) = fullScreen.Windowed;
            WindowPlacement.Store(session.Engine.Services.Preferences, size, position);
        }
        SaveOnQuit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            windowInput?.Dispose();
            if (offscreen != null) offscreen.Dispose();
            else ui?.Dispose();
            // A window that failed before it initialized leaves the run it started unjoined: it is closed all the same.
            if (session == null && starting.IsCompletedSuccessfully) session = starting.Result;
            session?.Dispose();
            // The quit's event stays: a late signal may still start a watchdog that waits on it.
        }
        base.Dispose(disposing);
    }
}
