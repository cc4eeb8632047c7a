using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// Hands a window's input events to an <see cref="InputQueue"/> as they arrive. Keys and typed characters come
/// from MonoGame's window events. MonoGame has no events for the mouse (it asks for the mouse's state when read,
/// so a click between two frames is never seen), so the mouse's buttons, moves and wheel are taken from SDL's own
/// event queue through an event watch: SDL calls it for every event as it is queued, and MonoGame's event loop
/// goes on untouched. Without the watch (an SDL that cannot be reached) the mouse is read once a frame, as before.
/// </summary>
public sealed class WindowInput : IDisposable
{
    const uint SdlInitVideo = 0x20;
    const int SdlMouseMotion = 0x400, SdlMouseButtonDown = 0x401, SdlMouseButtonUp = 0x402, SdlMouseWheel = 0x403;
    const int WheelNotch = 120;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SdlEventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void SdlEventWatch(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate uint SdlWasInit(uint flags);

    readonly Game game;
    readonly InputQueue queue;
    // Kept alive as long as SDL may call it.
    readonly SdlEventFilter filter;
    readonly IntPtr filterPointer;
    readonly SdlEventWatch removeWatch;
    MouseState polled;

    public WindowInput(Game game, InputQueue queue, ILogger log)
    {
        this.game = game;
        this.queue = queue;
        game.Window.KeyDown += OnKeyDown;
        game.Window.KeyUp += OnKeyUp;
        game.Window.TextInput += OnTextInput;
        game.Deactivated += OnDeactivated;

        if (!TryFindSdl(out var addWatch, out removeWatch))
        {
            log.LogWarning("SDL's event queue could not be reached; the mouse is read once a frame and a click shorter than a frame can be lost");
            return;
        }
        filter = OnSdlEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        addWatch(filterPointer, IntPtr.Zero);
        Watching = true;
    }

    /// <summary>True when the mouse comes from SDL's events, false when it is read once a frame.</summary>
    public bool Watching { get; }

    /// <summary>Call once a frame before the interface takes its input: reads the mouse when no watch is set.</summary>
    public void BeforeFrame()
    {
        if (Watching) return;
        var state = Mouse.GetState(game.Window);
        var at = new Point(state.X, state.Y);
        if (at != new Point(polled.X, polled.Y)) queue.MoveMouse(at);
        queue.MouseButton(MouseButtons.Left, state.LeftButton == ButtonState.Pressed, at);
        queue.MouseButton(MouseButtons.Middle, state.MiddleButton == ButtonState.Pressed, at);
        queue.MouseButton(MouseButtons.Right, state.RightButton == ButtonState.Pressed, at);
        if (state.ScrollWheelValue != polled.ScrollWheelValue) queue.Wheel(state.ScrollWheelValue - polled.ScrollWheelValue);
        polled = state;
    }

    /// <summary>The SDL that MonoGame runs (the one its package ships), with video started, and its event watch calls.</summary>
    static bool TryFindSdl(out SdlEventWatch addWatch, out SdlEventWatch removeWatch)
    {
        addWatch = removeWatch = null;
        string name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        if (!NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var sdl)) return false;
        if (!NativeLibrary.TryGetExport(sdl, "SDL_WasInit", out var wasInit)
            || !NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var remove))
            return false;
        // Another copy of the library than MonoGame's would never see the window's events.
        if ((Marshal.GetDelegateForFunctionPointer<SdlWasInit>(wasInit)(SdlInitVideo) & SdlInitVideo) == 0) return false;
        addWatch = Marshal.GetDelegateForFunctionPointer<SdlEventWatch>(add);
        removeWatch = Marshal.GetDelegateForFunctionPointer<SdlEventWatch>(remove);
        return true;
    }

    // SDL queues mouse events on the thread that pumps the window's events, which is the game's own.
    int OnSdlEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Offsets into SDL2's SDL_MouseMotionEvent, SDL_MouseButtonEvent and SDL_MouseWheelEvent.
        switch (Marshal.ReadInt32(sdlEvent, 0))
        {
            case SdlMouseMotion:
                queue.MoveMouse(new Point(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)));
                break;
            case SdlMouseButtonDown or SdlMouseButtonUp:
                if (ButtonOf(Marshal.ReadByte(sdlEvent, 16)) is { } button)
                    queue.MouseButton(button, Marshal.ReadInt32(sdlEvent, 0) == SdlMouseButtonDown,
                        new Point(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)));
                break;
            case SdlMouseWheel:
                queue.Wheel(Marshal.ReadInt32(sdlEvent, 20) * WheelNotch);
                break;
        }
        return 1;
    }

    static MouseButtons? ButtonOf(byte sdlButton) => sdlButton switch
    {
        1 => MouseButtons.Left,
        2 => MouseButtons.Middle,
        3 => MouseButtons.Right,
        _ => null,
    };

    void OnKeyDown(object sender, InputKeyEventArgs e) => queue.Key(e.Key, true);

    void OnKeyUp(object sender, InputKeyEventArgs e) => queue.Key(e.Key, false);

    void OnTextInput(object sender, TextInputEventArgs e) => queue.Character(e.Character);

    // A window that loses the focus is not told of the releases that follow.
    void OnDeactivated(object sender, EventArgs e) => queue.ReleaseAll();

    public void Dispose()
    {
        if (Watching) removeWatch(filterPointer, IntPtr.Zero);
        game.Window.KeyDown -= OnKeyDown;
        game.Window.KeyUp -= OnKeyUp;
        game.Window.TextInput -= OnTextInput;
        game.Deactivated -= OnDeactivated;
    }
}
