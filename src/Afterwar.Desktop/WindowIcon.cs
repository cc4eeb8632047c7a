using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Afterwar.Desktop;

/// <summary>Puts the game's icon (<see cref="GameIcon"/>) on the window, through SDL, which MonoGame opens the window with.</summary>
public static class WindowIcon
{
    public const int Size = 256;
    const uint AbgrPixels = 0x16762004; // SDL_PIXELFORMAT_ABGR8888: the bytes R, G, B, A in memory on a little-endian machine

    delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);
    delegate void SetIcon(IntPtr window, IntPtr surface);
    delegate void FreeSurface(IntPtr surface);

    /// <summary>False where SDL cannot be reached; the window keeps the system's own icon then.</summary>
    public static bool Apply(GameWindow window)
    {
        if (!NativeLibrary.TryLoad(WindowPlacement.SdlLibrary, typeof(Game).Assembly, null, out var sdl)) return false;
        if (!NativeLibrary.TryGetExport(sdl, "SDL_CreateRGBSurfaceWithFormatFrom", out var create)
            || !NativeLibrary.TryGetExport(sdl, "SDL_SetWindowIcon", out var set)
            || !NativeLibrary.TryGetExport(sdl, "SDL_FreeSurface", out var free)) return false;
        var picture = GameIcon.Draw(Size);
        var pixels = GCHandle.Alloc(picture.pixels, GCHandleType.Pinned);
        try
        {
            var surface = Marshal.GetDelegateForFunctionPointer<CreateSurfaceFrom>(create)(pixels.AddrOfPinnedObject(), Size, Size, 32, Size * 4, AbgrPixels);
            if (surface == IntPtr.Zero) return false;
            // SDL copies the picture into the window's icon, so the surface goes at once.
            Marshal.GetDelegateForFunctionPointer<SetIcon>(set)(window.Handle, surface);
            Marshal.GetDelegateForFunctionPointer<FreeSurface>(free)(surface);
            return true;
        }
        finally
        {
            pixels.Free();
        }
    }
}
