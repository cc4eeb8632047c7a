using Afterwar.Desktop.Rendering;
using Afterwar.Platform;
using Afterwar.Tests;
using Afterwar.UI;
using Myra.Graphics2D.UI;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Afterwar.Desktop.Tests;

/// <summary>
/// A screen of the game drawn offscreen on test services, for render tests and screenshots. Build it
/// from a registered scene or from a builder of your own, run frames, click or drag with the scripted
/// mouse (positions in pixels of the picture), read the widgets through <see cref="Renderer"/> and save
/// a PNG with <see cref="Save"/>. Dispose it at the end of the test.
/// </summary>
public sealed class TestScreen : IDisposable
{
    /// <summary>Where <see cref="Save"/> writes its pictures: the folder $AFTERWAR_SCREENS names, or nowhere when it is not set.</summary>
    public static string ScreensFolder => Environment.GetEnvironmentVariable("AFTERWAR_SCREENS") is { Length: > 0 } folder ? folder : null;

    // Every screen of the process draws the same content: its pictures are drawn once, for all of them.
    static readonly PictureCache Pictures = new();

    TestScreen(GraphicsFixture graphics, Action<Engine> build, int width, int height, string language = null)
    {
        Resources = new ResourceRegistry(Pictures);
        var content = GameBoot.RegisterContent(Resources, Path.Combine(AppContext.BaseDirectory, "content"));
        Game = new TestGame(Resources, language: language, localizationTexts: content.Localization);
        build(Engine);
        Offscreen = new OffscreenScreen(graphics.Device, Engine, width, height);
    }

    /// <summary>A registered scene (the start screen by default), loaded as the game loads it, in the language given for the run.</summary>
    public static TestScreen Scene(GraphicsFixture graphics, string sceneName = GameBoot.StartSceneName, int width = 1280, int height = 800,
        string language = null) =>
        new(graphics, engine => engine.LoadSceneNow(sceneName), width, height, language);

    /// <summary>Elements made by <paramref name="build"/> on a running engine.</summary>
    public static TestScreen Of(GraphicsFixture graphics, Action<Engine> build, int width = 1280, int height = 800, string language = null) =>
        new(graphics, build, width, height, language);

    public TestGame Game { get; }
    public MemoryPreferences Preferences => Game.Preferences;
    public RecordingAnalytics Analytics => Game.Analytics;
    public SilentAudioOutput Audio => Game.Audio;
    public RecordingApplication Application => Game.Application;
    public FixedDeviceClock Clock => Game.Clock;
    public ResourceRegistry Resources { get; }
    public Engine Engine => Game.Engine;
    public OffscreenScreen Offscreen { get; }
    public UiHost Ui => Offscreen.Ui;
    public ElementRenderer Renderer => Offscreen.Renderer;
    public Myra.Graphics2D.UI.Desktop Desktop => Ui.Desktop;

    public void Frames(int count = 1) => Offscreen.Frames(count);

    /// <summary>Past the playing scene's loading screen as a hurried player goes: a frame, the skip, a frame.</summary>
    public void SkipLoading()
    {
        Frames();
        Engine.FindObjectOfType<LoadInfo>().Skip();
        Frames();
    }

    /// <summary>The widget drawing an element (after a frame).</summary>
    public T WidgetOf<T>(Element element) where T : Widget => (T)Renderer.WidgetOf(element);

    /// <summary>The centre of an element on the picture (after a frame).</summary>
    public (int x, int y) CentreOf(Element element)
    {
        var widget = Renderer.WidgetOf(element);
        var centre = widget.ToGlobal(new Microsoft.Xna.Framework.Point(widget.ActualBounds.Width / 2, widget.ActualBounds.Height / 2));
        return (centre.X, centre.Y);
    }

    /// <summary>A quick click on the element: press and release before the next frame, as a touchpad taps.</summary>
    public void Click(Element element)
    {
        var (x, y) = CentreOf(element);
        Offscreen.Click(x, y);
    }

    /// <summary>Presses on one element, moves over the other in a few steps and releases there, a frame each.</summary>
    public void Drag(Element from, Element to, int steps = 4) => Drag(steps, CentreOf(from), CentreOf(to));

    /// <summary>Presses at the first point, moves through the others in a few steps each and releases at the last, a frame each.</summary>
    public void Drag(int steps, params (int x, int y)[] path)
    {
        var (x0, y0) = path[0];
        Offscreen.MoveMouse(x0, y0);
        Frames();
        Offscreen.PressMouse();
        Frames();
        foreach (var (x1, y1) in path.Skip(1))
        {
            for (int i = 1; i <= steps; i++)
            {
                Offscreen.MoveMouse(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps);
                Frames();
            }
            (x0, y0) = (x1, y1);
        }
        Offscreen.ReleaseMouse();
        Frames();
    }

    /// <summary>
    /// Writes the picture as <paramref name="name"/>.png under <see cref="ScreensFolder"/> when a folder is asked for,
    /// and returns the path (or the file's name alone, for a test's message, when none is).
    /// </summary>
    public string Save(string name)
    {
        if (ScreensFolder == null) return name + ".png";
        string path = Path.Combine(ScreensFolder, name + ".png");
        Offscreen.SavePng(path);
        return path;
    }

    /// <summary>A folder of this test process's own, for the pictures a test writes to check the file itself; removed at its end.</summary>
    internal static readonly Lazy<string> RunFolder = new(() => Directory.CreateTempSubdirectory("afterwar-screens-").FullName);

    /// <summary>Writes the picture as <paramref name="name"/>.png into <see cref="RunFolder"/>, asked for or not, and returns the path.</summary>
    public string SaveToCheck(string name)
    {
        string path = Path.Combine(RunFolder.Value, name + ".png");
        Offscreen.SavePng(path);
        return path;
    }

    public XnaColor[] Pixels() => Offscreen.ReadPixels();

    public XnaColor PixelAt(int x, int y) => Pixels()[y * Offscreen.Width + x];

    public void Dispose() => Offscreen.Dispose();
}
