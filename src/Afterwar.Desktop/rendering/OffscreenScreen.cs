using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra;
using Myra.Graphics2D.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A game's interface drawn into a picture instead of a window: run frames, move and press a scripted
/// mouse and keyboard between them, read the pixels or save a PNG. Used for screenshots, render tests and the frame
/// benchmark. The mouse and keys are scripted for as long as the screen lives, so real input never interferes.
/// </summary>
public sealed class OffscreenScreen : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    readonly Platform.Engine engine;
    readonly RenderTarget2D target;
    readonly HashSet<Keys> keys = new();
    MouseInfo mouse = new() { Position = new XnaPoint(-1, -1) };

    public OffscreenScreen(GraphicsDevice device, Platform.Engine engine, int width = 1280, int height = 800, ILogger log = null)
        : this(device, engine, width, height, log, null) { }

    OffscreenScreen(GraphicsDevice device, Platform.Engine engine, int width, int height, ILogger log, XnaPoint? layoutSize)
    {
        this.engine = engine;
        // Kept between binds: every frame clears it itself, and a discarded target is cleared again on each bind.
        target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        MyraEnvironment.MouseInfoGetter = () => mouse;
        MyraEnvironment.DownKeysGetter = down =>
        {
            Array.Clear(down);
            foreach (var key in keys) down[(int)key] = true;
        };
        Ui = new UiHost(engine, device, log ?? NullLogger.Instance, target, layoutSize);
    }

    /// <summary>
    /// A screen laid out at the given size but drawn into a single pixel: its frames cost what the
    /// processor spends (game, sync, layout, draw calls) and almost nothing of the graphics.
    /// </summary>
    public static OffscreenScreen ProcessorOnly(GraphicsDevice device, Platform.Engine engine, int width = 1280, int height = 800) =>
        new(device, engine, 1, 1, null, new XnaPoint(width, height));

    public UiHost Ui { get; }
    public ElementRenderer Renderer => Ui.Renderer;
    public int Width => target.Width;
    public int Height => target.Height;

    /// <summary>
    /// Runs frames of the game and the interface, one sixtieth of a second each by default. Before each frame
    /// whatever is drawn in the background is waited for, so the same frames show the same picture every run.
    /// </summary>
    public void Frames(int count = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < count; i++)
        {
            CompleteLoads();
            Ui.Frame(seconds);
        }
    }

    /// <summary>Waits for the pictures being drawn in the background (a screenshot's frames wait as these do).</summary>
    public void CompleteLoads() => engine.Services.Resources?.CompleteLoads();

    public void MoveMouse(int x, int y) => mouse.Position = new XnaPoint(x, y);

    /// <summary>Holds the left button down from the next frame on.</summary>
    public void PressMouse() => mouse.IsLeftButtonDown = true;

    public void ReleaseMouse() => mouse.IsLeftButtonDown = false;

    /// <summary>A whole click at a point: move, press, release, one frame each (a press shorter than a frame is lost).</summary>
    public void Click(int x, int y)
    {
        MoveMouse(x, y);
        Frames();
        PressMouse();
        Frames();
        ReleaseMouse();
        Frames();
    }

    /// <summary>Holds a key down from the next frame on (the interface sees it pressed in that frame).</summary>
    public void PressKey(Keys key) => keys.Add(key);

    public void ReleaseKey(Keys key) => keys.Remove(key);

    /// <summary>Presses the keys together for a frame and lets them go the next frame.</summary>
    public void Keystroke(params Keys[] combination)
    {
        foreach (var key in combination) PressKey(key);
        Frames();
        foreach (var key in combination) ReleaseKey(key);
        Frames();
    }

    public XnaColor[] ReadPixels()
    {
        var pixels = new XnaColor[target.Width * target.Height];
        target.GetData(pixels);
        return pixels;
    }

    public XnaColor ReadPixel(int x, int y)
    {
        var pixel = new XnaColor[1];
        target.GetData(0, new Microsoft.Xna.Framework.Rectangle(x, y, 1, 1), pixel, 0, 1);
        return pixel[0];
    }

    public void SavePng(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }

    public void Dispose()
    {
        MyraEnvironment.MouseInfoGetter = MyraEnvironment.DefaultMouseInfoGetter;
        MyraEnvironment.DownKeysGetter = MyraEnvironment.DefaultDownKeysGetter;
        Ui.Dispose();
        target.Dispose();
    }
}
