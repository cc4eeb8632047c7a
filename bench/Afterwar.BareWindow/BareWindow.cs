using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D.UI;

namespace Afterwar.BareWindow;

/// <summary>
/// The least a window of this stack does before its first frame: the same window as the game's, with one
/// Myra label and nothing else. The start-up benchmark holds the game's first frame against this one's.
/// </summary>
public sealed class BareWindow : Game
{
    readonly int frameLimit;
    Desktop desktop;
    int frames;

    public BareWindow(int frameLimit)
    {
        this.frameLimit = frameLimit;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 800,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = "Afterwar";
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    protected override void Initialize()
    {
        base.Initialize();
        MyraEnvironment.Game = this;
        desktop = new Desktop { Root = new Label { Text = "Afterwar", HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center } };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(14, 13, 12));
        desktop.Render();
        base.Draw(gameTime);
        if (++frames == 1)
            Console.WriteLine($"First frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the program started");
        if (frames >= frameLimit) Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) desktop?.Dispose();
        base.Dispose(disposing);
    }
}
