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

    /// <summary>The first start's window: 1280 x 800 at the first scale, no larger than nine tenths of the screen.</summary>
    public static Point FirstSize(int screenWidth, int screenHeight, float scale) => new(
        Math.Clamp((int)(1280 * scale), UiHost.MinLayoutWidth, Math.Max(UiHost.MinLayoutWidth, screenWidth * 9 / 10)),
        Math.Clamp((int)(800 * scale), UiHost.MinLayoutHeight, Math.Max(UiHost.MinLayoutHeight, screenHeight * 9 / 10)));

    /// <summary>A stored size, kept at least the layout's minimum and at most the screen.</summary>
    public static Point StoredSize(Platform.IPreferences preferences, int screenWidth, int screenHeight) => new(
        Math.Clamp(preferences.GetInt(WidthKey), UiHost.MinLayoutWidth, Math.Max(UiHost.MinLayoutWidth, screenWidth)),
        Math.Clamp(preferences.GetInt(HeightKey), UiHost.MinLayoutHeight, Math.Max(UiHost.MinLayoutHeight, screenHeight)));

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

    /// <summary>Asks the window system not to let the window shrink below the layout's minimum; false where SDL cannot be reached.</summary>
    public static bool KeepMinimum(GameWindow window)
    {
        if (!NativeLibrary.TryLoad(SdlLibrary, typeof(Game).Assembly, null, out var handle)) return false;
        if (!NativeLibrary.TryGetExport(handle, "SDL_SetWindowMinimumSize", out var function)) return false;
        Marshal.GetDelegateForFunctionPointer<SetMinimumSize>(function)(window.Handle, UiHost.MinLayoutWidth, UiHost.MinLayoutHeight);
        return true;
    }
}
