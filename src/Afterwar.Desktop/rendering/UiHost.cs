using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra;
using Myra.Graphics2D.UI;
using MyraDesktop = Myra.Graphics2D.UI.Desktop;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaPoint = Microsoft.Xna.Framework.Point;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// The interface of one running game on one surface (the window or an offscreen picture): the Myra
/// desktop, the element renderer, and the input that belongs to the interface as a whole: pointer
/// presses and releases for the elements, Escape for the top popup (or the control bound to Escape when
/// none is open), the keys written on buttons, typed characters, and the UI scale (Ctrl + plus / Ctrl +
/// minus / Ctrl + 0, kept in the preferences). The layout is made for a surface of at least
/// <see cref="MinLayoutWidth"/> x <see cref="MinLayoutHeight"/> units, so the scale drawn is the player's
/// choice capped at what keeps that much room on the surface. The interface reads the mouse and the keyboard
/// from its <see cref="Input"/> queue, which the window or a script fills.
/// </summary>
public sealed class UiHost : IDisposable, Platform.IInterfaceScale
{
    public const string ScalePreference = "uiScale";
    public const float MinScale = 0.6f, MaxScale = 3f, ScaleStep = 0.1f;
    public const int MinLayoutWidth = 960, MinLayoutHeight = 600;
    static readonly XnaColor Backdrop = new(14, 13, 12);

    readonly Platform.Engine engine;
    readonly GraphicsDevice device;
    readonly RenderTarget2D target;
    readonly XnaPoint? layoutSize;
    readonly Dictionary<Keys, ButtonView> heldKeys = new();
    readonly TooltipView tooltip;
    // Made once: a method handed over as a delegate is a new object every frame.
    readonly Action<char> typed;
    UI.Element pressed;
    UI.Element hovered;
    float chosen;
    XnaPoint laidOutFor;

    /// <summary>
    /// Draws into <paramref name="target"/> when given, else onto the window. The interface is laid out
    /// for the surface's size, or for <paramref name="layoutSize"/> when given (a frame timed into a
    /// one-pixel target is laid out as on a screen).
    /// </summary>
    /// <remarks><paramref name="firstScale"/> is the scale of a first start, before the player chose one.</remarks>
    public UiHost(Platform.Engine engine, GraphicsDevice device, ILogger log, RenderTarget2D target = null, XnaPoint? layoutSize = null,
        float firstScale = 1f)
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
        tooltip = new TooltipView(Desktop, Renderer);
        typed = OnTextInput;
        Desktop.TouchDown += (_, _) => PointerDown();
        Desktop.TouchUp += (_, _) => PointerUp();
        Desktop.MouseMoved += (_, _) => UpdateHover();
        Desktop.KeyDown += (_, args) => KeyDown(args.Data);
        Desktop.KeyUp += (_, args) => KeyUp(args.Data);
        engine.Services.InterfaceScale = this;
        chosen = Clamp(engine.Services.Preferences?.GetFloat(ScalePreference, firstScale) ?? firstScale);
        FollowSurface();
    }

    public MyraDesktop Desktop { get; }
    public ElementRenderer Renderer { get; }
    public InputQueue Input { get; } = new();
    internal TooltipView Tooltip => tooltip;

    /// <summary>The scale drawn: screen pixels per interface unit.</summary>
    public float Scale => Renderer.Scale;

    float Platform.IInterfaceScale.Applied => Scale;

    public string PreferenceKey => ScalePreference;

    /// <summary>The player's choice; setting it keeps it in the preferences and draws it at the next frame, as far as it fits.</summary>
    public float Chosen
    {
        get => chosen;
        set
        {
            chosen = Clamp(value);
            var preferences = engine.Services.Preferences;
            if (preferences != null)
            {
                preferences.SetFloat(ScalePreference, chosen);
                preferences.Save();
            }
            FollowSurface();
        }
    }

    /// <summary>The largest scale that leaves the whole layout its room on the surface.</summary>
    public float Largest
    {
        get
        {
            var size = SurfaceSize();
            return LargestFor(size.X, size.Y);
        }
    }

    /// <summary>
    /// The largest scale, in whole percent, at which a surface of this size holds the layout. It is never
    /// below 100 %: the window cannot be made smaller than the layout, and a smaller picture (a test's) is
    /// drawn as it is rather than shrunk.
    /// </summary>
    public static float LargestFor(int width, int height) =>
        Math.Clamp(MathF.Floor(Math.Min(width / (float)MinLayoutWidth, height / (float)MinLayoutHeight) * 100f + 0.001f) / 100f, 1f, MaxScale);

    /// <summary>The scale a first start picks for a screen: 100 % up to a 1280 x 720 screen, and in quarter steps above (200 % at 2560 x 1440).</summary>
    public static float FirstScaleFor(int screenWidth, int screenHeight) =>
        Math.Clamp(MathF.Floor(Math.Min(screenWidth / 1280f, screenHeight / 720f) * 4f) / 4f, 1f, MaxScale);

    static float Clamp(float value) => MathF.Round(Math.Clamp(float.IsFinite(value) ? value : 1f, MinScale, MaxScale) * 100f) / 100f;

    // The choice capped at what fits; a surface of a new size fits its one-line texts again.
    void FollowSurface()
    {
        var size = SurfaceSize();
        Renderer.SetScale(Math.Min(chosen, LargestFor(size.X, size.Y)));
        if (size == laidOutFor) return;
        laidOutFor = size;
        Renderer.Refit();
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
        Input.TakeFrame(typed);
        FollowSurface();
        Renderer.Sync();
        if (target != null) device.SetRenderTarget(target);
        device.Clear(Backdrop);
        Desktop.Render();
        if (target != null) device.SetRenderTarget(null);
        // After the input of this frame: a press hides the tooltip from the next frame on.
        tooltip.Follow(hovered, Desktop.MousePosition, engine.UnscaledDeltaTime, Desktop.TouchPosition.HasValue);
        Renderer.AfterRender();
    }

    /// <summary>A character typed on the keyboard, in any layout (Cyrillic included).</summary>
    void OnTextInput(char character)
    {
        // Ctrl with a key is a command (the interface size), never text; AltGr, which some systems send as Ctrl
        // and Alt together, still types its characters.
        bool control = Input.IsDown(Keys.LeftControl) || Input.IsDown(Keys.RightControl);
        bool alt = Input.IsDown(Keys.LeftAlt) || Input.IsDown(Keys.RightAlt);
        if (!char.IsControl(character) && !(control && !alt)) Desktop.OnChar(character);
    }

    XnaPoint SurfaceSize() => new(
        layoutSize?.X ?? target?.Width ?? device.PresentationParameters.BackBufferWidth,
        layoutSize?.Y ?? target?.Height ?? device.PresentationParameters.BackBufferHeight);

    XnaRectangle LayoutBounds()
    {
        var size = SurfaceSize();
        return new XnaRectangle(0, 0, size.X, size.Y);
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
            // Steps go from the scale drawn, and a larger one stops at what fits: a step never does nothing visible.
            if (key is Keys.OemPlus or Keys.Add) Chosen = Math.Min(Scale + ScaleStep, Math.Max(Largest, Scale));
            else if (key is Keys.OemMinus or Keys.Subtract) Chosen = Scale - ScaleStep;
            else if (key is Keys.D0 or Keys.NumPad0) Chosen = 1f;
            return;
        }
        if (key == Keys.Escape && Renderer.TopWindow is { } top)
        {
            top.Popup.RequestClose();
            return;
        }
        if (Desktop.FocusedKeyboardWidget?.Tag is InputFieldView)
        {
            // Enter and Tab end the typing; the field hands its text on as it loses the keyboard. Enter then does
            // what the screen's Enter button says, as it does from anywhere else (the creation screen leaves).
            if (key is Keys.Enter or Keys.Tab) Desktop.FocusedKeyboardWidget = null;
            if (key != Keys.Enter) return;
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

    /// <summary>
    /// The shown, reacting button bound to the key; one in the topmost window wins. Below a shown window that asks
    /// for a decision no key reaches anything.
    /// </summary>
    ButtonView ButtonForKey(Keys key)
    {
        ButtonView best = null;
        int bestLayer = int.MinValue;
        int floor = DecisionFloor();
        foreach (var view in Renderer.Buttons)
        {
            var button = view.Button;
            if (!HotkeyNames.Matches(button.Hotkey, key) || !button.interactable || !button.ActiveInHierarchy) continue;
            int layer = LayerOf(button);
            if (layer < floor) continue;
            if (layer > bestLayer)
            {
                best = view;
                bestLayer = layer;
            }
        }
        return best;
    }

    /// <summary>The layer of the topmost shown window that asks for a decision, or the lowest layer when none does.</summary>
    int DecisionFloor()
    {
        var windows = Renderer.OrderedWindows;
        for (int i = windows.Count - 1; i >= 0; i--)
            if (windows[i].Shown && windows[i].Element is UI.Window { AsksDecision: true }) return i + 1;
        return int.MinValue;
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

    public void Dispose()
    {
        MyraEnvironment.MouseInfoGetter = MyraEnvironment.DefaultMouseInfoGetter;
        MyraEnvironment.DownKeysGetter = MyraEnvironment.DefaultDownKeysGetter;
        if (ReferenceEquals(engine.Services.InterfaceScale, this)) engine.Services.InterfaceScale = null;
        Renderer.Dispose();
        Desktop.Dispose();
    }
}
