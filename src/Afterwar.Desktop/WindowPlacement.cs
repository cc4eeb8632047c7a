using System.Runtime.InteropServices;
using Afterwar.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Afterwar.Desktop;

/// <summary>
/// Where the window opens and how large: as the player left it (size, position and interface scale are
/// kept in the preferences), or on a first start sized for the screen, with a scale picked from the
/// screen's size. The window is never smaller than the layout is made for.
/// </summary>
public static class WindowPlacement
{
    public const string WidthKey = "windowWidth", HeightKey = "windowHeight", LeftKey = "windowX", TopKey = "windowY";

    /// <summary>
    /// The first start's window: 1280 x 800 at the first scale, no larger than nine tenths of the screen; on a
    /// screen smaller than the layout, the whole screen.
    /// </summary>
    public static Point FirstSize(int screenWidth, int screenHeight, float scale) => IsSmall(screenWidth, screenHeight)
        ? Smallest(screenWidth, screenHeight)
        : new(Math.Clamp((int)(1280 * scale), UiHost.MinLayoutWidth, Math.Max(UiHost.MinLayoutWidth, screenWidth * 9 / 10)),
            Math.Clamp((int)(800 * scale), UiHost.MinLayoutHeight, Math.Max(UiHost.MinLayoutHeight, screenHeight * 9 / 10)));

    /// <summary>A stored size, kept at least the smallest window of the screen and at most the screen.</summary>
    public static Point StoredSize(Platform.IPreferences preferences, int screenWidth, int screenHeight)
    {
        var least = Smallest(screenWidth, screenHeight);
        return new(Math.Clamp(preferences.GetInt(WidthKey), least.X, Math.Max(least.X, screenWidth)),
            Math.Clamp(preferences.GetInt(HeightKey), least.Y, Math.Max(least.Y, screenHeight)));
    }

    /// <summary>A screen on which a window of the layout's size would not fit.</summary>
    public static bool IsSmall(int screenWidth, int screenHeight) =>
        screenWidth > 0 && screenHeight > 0 && (screenWidth < UiHost.MinLayoutWidth || screenHeight < UiHost.MinLayoutHeight);

    /// <summary>The smallest window: the layout's size, or on a smaller screen the screen's.</summary>
    public static Point Smallest(int screenWidth, int screenHeight) => IsSmall(screenWidth, screenHeight)
        ? new(Math.Min(UiHost.MinLayoutWidth, screenWidth), Math.Min(UiHost.MinLayoutHeight, screenHeight))
        : new(UiHost.MinLayoutWidth, UiHost.MinLayoutHeight);

    // How much of the window must lie on a screen for the player to take hold of it and move it.
    const int GraspableWidth = 120, GraspableHeight = 48;

    /// <summary>
    /// A stored position, kept when enough of the window lies on one of the screens; a window that would open off
    /// every screen (one was unplugged, the desktop shrank) is centred on the first screen instead.
    /// </summary>
    public static Point OnScreen(Point position, Point size, IReadOnlyList<Rectangle> screens)
    {
        if (screens.Count == 0) return position;
        var window = new Rectangle(position, size);
        foreach (var screen in screens)
        {
            var shown = Rectangle.Intersect(window, screen);
            // The top edge carries the title bar, so it must lie on the screen.
            if (shown.Width >= Math.Min(GraspableWidth, size.X) && shown.Height >= Math.Min(GraspableHeight, size.Y) && position.Y >= screen.Top)
                return position;
        }
        var first = screens[0];
        return new Point(first.X + Math.Max(0, (first.Width - size.X) / 2), first.Y + Math.Max(0, (first.Height - size.Y) / 2));
    }

    [StructLayout(LayoutKind.Sequential)]
    struct SdlRect
    {
        public int X, Y, W, H;
    }

    delegate int GetNumVideoDisplays();
    delegate int GetDisplayBounds(int display, out SdlRect bounds);

    /// <summary>The screens of the desktop, the first one first; empty where SDL cannot say.</summary>
    public static IReadOnlyList<Rectangle> Screens()
    {
        var screens = new List<Rectangle>();
        if (!NativeLibrary.TryLoad(SdlLibrary, typeof(Game).Assembly, null, out var handle)) return screens;
        if (!NativeLibrary.TryGetExport(handle, "SDL_GetNumVideoDisplays", out var count)
            || !NativeLibrary.TryGetExport(handle, "SDL_GetDisplayBounds", out var bounds)) return screens;
        var boundsOf = Marshal.GetDelegateForFunctionPointer<GetDisplayBounds>(bounds);
        int displays = Marshal.GetDelegateForFunctionPointer<GetNumVideoDisplays>(count)();
        for (int i = 0; i < displays; i++)
            if (boundsOf(i, out var rect) == 0) screens.Add(new Rectangle(rect.X, rect.Y, rect.W, rect.H));
        return screens;
    }

    public static bool HasStoredSize(Platform.IPreferences preferences) => preferences.HasKey(WidthKey) && preferences.HasKey(HeightKey);

    public static void Store(Platform.IPreferences preferences, Point size, Point position)
    {
        preferences.SetInt(WidthKey, size.X);
        preferences.SetInt(HeightKey, size.Y);
        preferences.SetInt(LeftKey, position.X);
        preferences.SetInt(TopKey, position.Y);
    }

    /// <summary>SDL's library as MonoGame ships it beside the program on each system.</summary>
    public static string SdlLibrary =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    delegate void SetMinimumSize(IntPtr window, int width, int height);

    /// <summary>Asks the window system not to let the window shrink below its smallest size; false where SDL cannot be reached.</summary>
    public static bool KeepMinimum(GameWindow window, Point smallest)
    {
        if (!NativeLibrary.TryLoad(SdlLibrary, typeof(Game).Assembly, null, out var handle)) return false;
        if (!NativeLibrary.TryGetExport(handle, "SDL_SetWindowMinimumSize", out var function)) return false;
        Marshal.GetDelegateForFunctionPointer<SetMinimumSize>(function)(window.Handle, smallest.X, smallest.Y);
        return true;
    }
}
