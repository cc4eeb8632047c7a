using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Afterwar.Desktop;

/// <summary>
/// Borderless full screen over the whole screen at its own resolution (no change of the screen's mode), and back
/// to the window as it was. The choice is kept under <see cref="PreferenceKey"/>, and the window's own size and
/// place stay what the next windowed start opens with.
/// </summary>
public sealed class FullScreenMode : Platform.IWindowMode
{
    public const string PreferenceKey = "fullScreen";

    readonly GraphicsDeviceManager graphics;
    readonly GameWindow window;
    readonly Platform.IPreferences preferences;
    Point windowedSize, windowedPosition;

    public FullScreenMode(GraphicsDeviceManager graphics, GameWindow window, Platform.IPreferences preferences)
    {
        this.graphics = graphics;
        this.window = window;
        this.preferences = preferences;
        graphics.HardwareModeSwitch = false;
    }

    public static bool Stored(Platform.IPreferences preferences) => preferences.GetInt(PreferenceKey) == 1;

    public bool FullScreen
    {
        get => graphics.IsFullScreen;
        set
        {
            if (graphics.IsFullScreen == value) return;
            if (value)
            {
                windowedSize = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
                windowedPosition = window.Position;
                var screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                graphics.PreferredBackBufferWidth = screen.Width;
                graphics.PreferredBackBufferHeight = screen.Height;
            }
            else
            {
                graphics.PreferredBackBufferWidth = windowedSize.X;
                graphics.PreferredBackBufferHeight = windowedSize.Y;
            }
            graphics.IsFullScreen = value;
            graphics.ApplyChanges();
            if (!value) window.Position = windowedPosition;
            preferences.SetInt(PreferenceKey, value ? 1 : 0);
            preferences.Save();
        }
    }

    /// <summary>The window's size and place to keep: while full screen, the ones it had before.</summary>
    public (Point size, Point position) Windowed => FullScreen
        ? (windowedSize, windowedPosition)
        : (new Point(window.ClientBounds.Width, window.ClientBounds.Height), window.Position);
}
