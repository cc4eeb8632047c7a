using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra;
using Myra.Graphics2D.UI;
using MyraDesktop = Myra.Graphics2D.UI.Desktop;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaPoint = Microsoft.Xna.Framework.Point;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// The interface of one running game on one surface (the window or an offscreen picture): the Myra
/// desktop, the element renderer, and the input that belongs to the interface as a whole: pointer
/// presses and releases for the elements, Escape for the top popup, the keys written on buttons, typed
/// characters, and the UI scale (Ctrl + plus / Ctrl + minus / Ctrl + 0, kept in the preferences). The interface
/// reads the mouse and the keyboard from its <see cref="Input"/> queue, which the window or a script fills.
/// </summary>
public sealed class UiHost : IDisposable
{
    public const string ScalePreference = "uiScale";
    public const float MinScale = 0.6f, MaxScale = 2.5f, ScaleStep = 0.1f;
    static readonly XnaColor Backdrop = new(14, 13, 12);

    readonly Platform.Engine engine;
    readonly GraphicsDevice device;
    readonly RenderTarget2D target;
    readonly XnaPoint? layoutSize;
    readonly Dictionary<Keys, ButtonView> heldKeys = new();
    UI.Element pressed;
    UI.Element hovered;

    /// <summary>
    /// Draws into <paramref name="target"/> when given, else onto the window. The interface is laid out
    /// for the surface's size, or for <paramref name="layoutSize"/> when given (a frame timed into a
    /// one-pixel target is laid out as on a screen).
    /// </summary>
    public UiHost(Platform.Engine engine, GraphicsDevice device, ILogger log, RenderTarget2D target = null, XnaPoint? layoutSize = null)
    {
        this.engine = engine;
        this.device = device;
        this.target = target;
        this.layoutSize = layoutSize;
        MyraEnvironment.MouseInfoGetter = () => Input.Mouse;
        MyraEnvironment.DownKeysGetter = Input.FillDownKeys;
        Desktop = new MyraDesktop { HasExternalTextInput = true };
        // An explicit size: the default reads the bound viewport and lays everything out twice with a target.
        Desktop.BoundsFetcher = LayoutBounds;
        Renderer = new ElementRenderer(Desktop, engine, device, log);
        engine.Services.Pointer = new MyraPointer(Desktop, Renderer);
        Desktop.TouchDown += (_, _) => PointerDown();
        Desktop.TouchUp += (_, _) => PointerUp();
        Desktop.MouseMoved += (_, _) => UpdateHover();
        Desktop.KeyDown += (_, args) => KeyDown(args.Data);
        Desktop.KeyUp += (_, args) => KeyUp(args.Data);
        Scale = engine.Services.Preferences?.GetFloat(ScalePreference, 1f) ?? 1f;
    }

    public MyraDesktop Desktop { get; }
    public ElementRenderer Renderer { get; }
    public InputQueue Input { get; } = new();

    public float Scale
    {
        get => Desktop.Scale.X;
        set
        {
            float s = MathF.Round(Math.Clamp(float.IsFinite(value) ? value : 1f, MinScale, MaxScale) * 100f) / 100f;
            if (Desktop.Scale.X != s) Desktop.Scale = new XnaVector2(s, s);
        }
    }

    /// <summary>One frame: the game's frame, then the interface in step and drawn.</summary>
    public void Frame(float seconds)
    {
        engine.Tick(seconds);
        Draw();
    }

    /// <summary>Syncs and draws the interface; this frame's share of the input and the element events run inside.</summary>
    public void Draw()
    {
        Input.TakeFrame(OnTextInput);
        Renderer.Sync();
        if (target != null) device.SetRenderTarget(target);
        device.Clear(Backdrop);
        Desktop.Render();
        if (target != null) device.SetRenderTarget(null);
        Renderer.AfterRender();
    }

    /// <summary>A character typed on the keyboard, in any layout (Cyrillic included).</summary>
    void OnTextInput(char character)
    {
        if (!char.IsControl(character)) Desktop.OnChar(character);
    }

    XnaRectangle LayoutBounds()
    {
        int width = layoutSize?.X ?? target?.Width ?? device.PresentationParameters.BackBufferWidth;
        int height = layoutSize?.Y ?? target?.Height ?? device.PresentationParameters.BackBufferHeight;
        float s = Desktop.Scale.X;
        return new XnaRectangle(0, 0, (int)(width / s), (int)(height / s));
    }

    void PointerDown()
    {
        UpdateHover();
        pressed = Renderer.HitTest(Desktop.TouchPosition ?? Desktop.MousePosition);
        if (pressed) pressed.RaisePointerDown();
    }

    // The release goes to the element that took the press, wherever the pointer is now (a drop reads the
    // pointer's position and hit test).
    void PointerUp()
    {
        var element = pressed;
        pressed = null;
        if (element) element.RaisePointerUp();
    }

    void UpdateHover()
    {
        var now = Renderer.HitTest(Desktop.MousePosition);
        if (ReferenceEquals(now, hovered)) return;
        var before = hovered;
        hovered = now;
        if (before) before.RaisePointerExit();
        if (now) now.RaisePointerEnter();
    }

    void KeyDown(Keys key)
    {
        bool control = Desktop.IsKeyDown(Keys.LeftControl) || Desktop.IsKeyDown(Keys.RightControl);
        if (control)
        {
            if (key is Keys.OemPlus or Keys.Add) ChangeScale(Scale + ScaleStep);
            else if (key is Keys.OemMinus or Keys.Subtract) ChangeScale(Scale - ScaleStep);
            else if (key is Keys.D0 or Keys.NumPad0) ChangeScale(1f);
            return;
        }
        if (key == Keys.Escape)
        {
            Renderer.TopWindow?.Popup.RequestClose();
            return;
        }
        if (Desktop.FocusedKeyboardWidget?.Tag is InputFieldView)
        {
            // Enter ends the typing; the field hands its text on as it loses the keyboard.
            if (key == Keys.Enter) Desktop.FocusedKeyboardWidget = null;
            return;
        }
        if (heldKeys.ContainsKey(key)) return;
        var button = ButtonForKey(key);
        if (button == null) return;
        heldKeys[key] = button;
        button.Button.RaisePressedChanged(true);
        button.Button.Click();
    }

    void KeyUp(Keys key)
    {
        if (heldKeys.Remove(key, out var button) && button.Element) button.Button.RaisePressedChanged(false);
    }

    /// <summary>The shown, reacting button bound to the key; one in the topmost window wins.</summary>
    ButtonView ButtonForKey(Keys key)
    {
        ButtonView best = null;
        int bestLayer = int.MinValue;
        foreach (var view in Renderer.Buttons)
        {
            var button = view.Button;
            if (!HotkeyNames.Matches(button.Hotkey, key) || !button.interactable || !button.ActiveInHierarchy) continue;
            int layer = LayerOf(button);
            if (layer > bestLayer)
            {
                best = view;
                bestLayer = layer;
            }
        }
        return best;
    }

    int LayerOf(UI.Element element)
    {
        for (var o = element.Parent; o != null; o = o.Parent)
        {
            if (o is not UI.Window window) continue;
            var windows = Renderer.OrderedWindows;
            for (int i = 0; i < windows.Count; i++)
                if (ReferenceEquals(windows[i].Element, window)) return windows[i].Shown ? i + 1 : int.MinValue + 1;
        }
        return 0;
    }

    void ChangeScale(float scale)
    {
        Scale = scale;
        var preferences = engine.Services.Preferences;
        if (preferences == null) return;
        preferences.SetFloat(ScalePreference, Scale);
        preferences.Save();
    }

    public void Dispose()
    {
        MyraEnvironment.MouseInfoGetter = MyraEnvironment.DefaultMouseInfoGetter;
        MyraEnvironment.DownKeysGetter = MyraEnvironment.DefaultDownKeysGetter;
        Renderer.Dispose();
        Desktop.Dispose();
    }
}
