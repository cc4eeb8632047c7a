using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A game's interface drawn into a picture instead of a window: run frames, move and press a scripted
/// mouse and keyboard between them, read the pixels or save a PNG. Used for screenshots, render tests and the frame
/// benchmark. The script feeds the interface's input queue as a window does, and no window's input reaches it.
/// </summary>
public sealed class OffscreenScreen : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    readonly Platform.Engine engine;
    readonly RenderTarget2D target;

    public OffscreenScreen(GraphicsDevice device, Platform.Engine engine, int width = 1280, int height = 800, ILogger log = null)
        : this(device, engine, width, height, log, null) { }

    OffscreenScreen(GraphicsDevice device, Platform.Engine engine, int width, int height, ILogger log, XnaPoint? layoutSize)
    {
        this.engine = engine;
        // Kept between binds: every frame clears it itself, and a discarded target is cleared again on each bind.
        target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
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
    InputQueue Input => Ui.Input;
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

    /// <summary>Runs frames until the interface has taken every scripted event (one frame when none wait).</summary>
    public void FramesUntilTaken()
    {
        do Frames();
        while (Input.Waiting > 0);
    }

    /// <summary>Moves the mouse; the interface sees it at the next frame.</summary>
    public void MoveMouse(int x, int y) => Input.MoveMouse(new XnaPoint(x, y));

    /// <summary>Holds the left button down where the mouse is, from the next frame on.</summary>
    public void PressMouse() => Input.MouseButton(MouseButtons.Left, true, Input.LatestPosition);

    public void ReleaseMouse() => Input.MouseButton(MouseButtons.Left, false, Input.LatestPosition);

    /// <summary>
    /// A click at a point as quick as a touchpad's tap: the move, the press and the release all come before the
    /// next frame, and the frames run until the interface has taken them.
    /// </summary>
    public void Click(int x, int y)
    {
        MoveMouse(x, y);
        PressMouse();
        ReleaseMouse();
        FramesUntilTaken();
    }

    /// <summary>Holds a key down from the next frame on.</summary>
    public void PressKey(Keys key) => Input.Key(key, true);

    public void ReleaseKey(Keys key) => Input.Key(key, false);

    /// <summary>
    /// Presses the keys in order and lets them go in the reverse order, all before the next frame (as a quick
    /// keystroke comes), then runs frames until the interface has taken them.
    /// </summary>
    public void Keystroke(params Keys[] combination)
    {
        foreach (var key in combination) PressKey(key);
        foreach (var key in combination.Reverse()) ReleaseKey(key);
        FramesUntilTaken();
    }

    /// <summary>Types the characters before the next frame, then runs frames until the interface has taken them.</summary>
    public void Type(string text)
    {
        foreach (char c in text) Input.Character(c);
        FramesUntilTaken();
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
        Ui.Dispose();
        target.Dispose();
    }
}
