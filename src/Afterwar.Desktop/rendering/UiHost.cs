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

    // The smallest scale the surface's size may cap the choice at.
    readonly float least;
    public const int MinLayoutWidth = 960, MinLayoutHeight = 600;
    static readonly XnaColor Backdrop = new(14, 13, 12);

    readonly Platform.Engine engine;
    readonly GraphicsDevice device;
    readonly RenderTarget2D target;
    readonly XnaPoint? layoutSize;
    readonly Dictionary<Keys, ButtonView> heldKeys = new();
    readonly Dictionary<string, ButtonView> heldPadButtons = new();
    readonly UI.KeyBindings keys;
    int shownKeys = -1;
    int shownPalette = UI.Theme.PaletteVersion;
    ButtonView focused;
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
    /// <remarks>
    /// <paramref name="firstScale"/> is the scale of a first start, before the player chose one. A window on a
    /// screen smaller than the layout (<paramref name="onSmallScreen"/>) is as small as its screen, and the
    /// interface is drawn below 100 % so that all of it stays on the screen.
    /// </remarks>
    public UiHost(Platform.Engine engine, GraphicsDevice device, ILogger log, RenderTarget2D target = null, XnaPoint? layoutSize = null,
        float firstScale = 1f, bool onSmallScreen = false)
    {
        least = onSmallScreen ? MinScale : 1f;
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
        Desktop.MouseMoved += (_, _) => MouseMoved();
        Desktop.KeyDown += (_, args) => KeyDown(args.Data);
        Desktop.KeyUp += (_, args) => KeyUp(args.Data);
        engine.Services.InterfaceScale = this;
        keys = engine.Services.Keys;
        if (keys != null) keys.Commanded += OnCommand;
        chosen = Clamp(engine.Services.Preferences?.GetFloat(ScalePreference, firstScale) ?? firstScale);
        FollowSurface();
    }

    bool firstDrawn;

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
            return LargestFor(size.X, size.Y, least);
        }
    }

    /// <summary>
    /// The largest scale, in whole percent, at which a surface of this size holds the layout. It is never
    /// below <paramref name="least"/>, 100 % unless the screen is smaller than the layout: elsewhere the window
    /// cannot be made smaller than the layout, and a smaller picture (a test's) is drawn as it is rather than shrunk.
    /// </summary>
    public static float LargestFor(int width, int height, float least = 1f) =>
        Math.Clamp(MathF.Floor(Math.Min(width / (float)MinLayoutWidth, height / (float)MinLayoutHeight) * 100f + 0.001f) / 100f, least, MaxScale);

    /// <summary>The scale a first start picks for a screen: 100 % up to a 1280 x 720 screen, and in quarter steps above (200 % at 2560 x 1440).</summary>
    public static float FirstScaleFor(int screenWidth, int screenHeight) =>
        Math.Clamp(MathF.Floor(Math.Min(screenWidth / 1280f, screenHeight / 720f) * 4f) / 4f, 1f, MaxScale);

    static float Clamp(float value) => MathF.Round(Math.Clamp(float.IsFinite(value) ? value : 1f, MinScale, MaxScale) * 100f) / 100f;

    // The choice capped at what fits; a surface of a new size fits its one-line texts again.
    void FollowSurface()
    {
        var size = SurfaceSize();
        Renderer.SetScale(Math.Min(chosen, LargestFor(size.X, size.Y, least)));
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
        if (keys != null && keys.Version != shownKeys) ShowKeys();
        if (shownPalette != UI.Theme.PaletteVersion) FollowPalette();
        Renderer.Sync();
        if (!firstDrawn) StartupMarks.Mark("elements synced to widgets");
        if (target != null) device.SetRenderTarget(target);
        device.Clear(Backdrop);
        Desktop.Render();
        if (!firstDrawn) StartupMarks.Mark("widgets laid out and drawn");
        firstDrawn = true;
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

    // Another palette of quality colours: the pictures that carry them are drawn again, and every text and frame.
    void FollowPalette()
    {
        shownPalette = UI.Theme.PaletteVersion;
        (engine.Services.Resources as Platform.ResourceRegistry)?.RedrawPictures();
        Renderer.Pictures.Forget();
        Renderer.Redraw();
    }

    // A key rebound, the pad taken up or put down: every button writes its key (or pad button) anew.
    void ShowKeys()
    {
        shownKeys = keys.Version;
        foreach (var view in Renderer.Buttons) view.Button.KeysChanged();
        if (focused != null) focused.SetFocused(keys.PadInUse && Renderer.Buttons.Contains(focused));
    }

    void MouseMoved()
    {
        if (keys != null) keys.PadInUse = false;
        UpdateHover();
    }

    void PointerDown()
    {
        if (keys != null) keys.PadInUse = false;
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
        if (keys != null) keys.PadInUse = false;
        bool control = Desktop.IsKeyDown(Keys.LeftControl) || Desktop.IsKeyDown(Keys.RightControl);
        if (control)
        {
            // Steps go from the scale drawn, and a larger one stops at what fits: a step never does nothing visible.
            if (key is Keys.OemPlus or Keys.Add) Chosen = Math.Min(Scale + ScaleStep, Math.Max(Largest, Scale));
            else if (key is Keys.OemMinus or Keys.Subtract) Chosen = Scale - ScaleStep;
            else if (key is Keys.D0 or Keys.NumPad0) Chosen = 1f;
            return;
        }
        // Settings waits for the key of a line: Escape gives up waiting.
        if (keys is { Capturing: true })
        {
            if (!HotkeyNames.IsModifier(key)) keys.TakeCaptured(key == Keys.Escape ? null : HotkeyNames.NameOf(key));
            return;
        }
        if (HotkeyNames.Matches(Resolve(GameMenu.MenuKey), key) && Renderer.TopWindow is { } top)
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
        var button = ButtonFor(hotkey => HotkeyNames.Matches(Resolve(hotkey), key));
        if (button == null)
        {
            if (keys?.Holder(HotkeyNames.NameOf(key)) is { } line && GameKeys.IsCommand(line)) keys.Command(line);
            return;
        }
        heldKeys[key] = button;
        Press(button);
    }

    void KeyUp(Keys key)
    {
        if (heldKeys.Remove(key, out var button) && button.Element) button.Button.RaisePressedChanged(false);
    }

    /// <summary>
    /// A game pad's button went down: "Up", "Down", "Left" or "Right" (the cross or the stick) move between the
    /// controls, A presses the one reached, and the others do what their line in the key table does (held as long
    /// as the pad button is).
    /// </summary>
    public void PadDown(string padButton)
    {
        if (keys == null) return;
        keys.PadInUse = true;
        if (padButton is "Up" or "Down" or "Left" or "Right")
        {
            MoveFocus(padButton);
            return;
        }
        if (heldPadButtons.ContainsKey(padButton)) return;
        if (padButton == GameKeys.PadA)
        {
            if (Reachable().Contains(focused)) HoldPad(padButton, focused);
            else MoveFocus("Down");
            return;
        }
        if (keys.HolderOfPadButton(padButton) is not { } line) return;
        if (line == GameKeys.Menu && Renderer.TopWindow is { } top)
        {
            top.Popup.RequestClose();
            return;
        }
        string defaultKey = keys.Line(line).DefaultKey;
        if (ButtonFor(hotkey => hotkey == defaultKey) is { } button) HoldPad(padButton, button);
        else if (GameKeys.IsCommand(line)) keys.Command(line);
    }

    public void PadUp(string padButton)
    {
        if (heldPadButtons.Remove(padButton, out var button) && button.Element) button.Button.RaisePressedChanged(false);
    }

    void HoldPad(string padButton, ButtonView button)
    {
        heldPadButtons[padButton] = button;
        Press(button);
    }

    static void Press(ButtonView button)
    {
        button.Button.RaisePressedChanged(true);
        button.Button.Click();
    }

    string Resolve(string hotkey) => keys?.Resolve(hotkey) ?? hotkey;

    void OnCommand(string line)
    {
        if (line == GameKeys.FullScreen && engine.Services.WindowMode is { } mode) mode.FullScreen = !mode.FullScreen;
    }

    /// <summary>The buttons the pad can reach now: shown, reacting, in the topmost layer that has any.</summary>
    List<ButtonView> Reachable()
    {
        var found = new List<ButtonView>();
        int top = int.MinValue;
        foreach (var view in Renderer.Buttons)
        {
            var button = view.Button;
            if (!button.interactable || !button.ActiveInHierarchy || !view.Widget.Visible) continue;
            if (ElementRenderer.OnScreen(view.Widget).IsEmpty) continue;
            int layer = LayerOf(button);
            if (layer < top) continue;
            if (layer > top)
            {
                top = layer;
                found.Clear();
            }
            found.Add(view);
        }
        return found;
    }

    /// <summary>To the nearest reachable button that way, the one in line first; from none, to the top left one.</summary>
    void MoveFocus(string direction)
    {
        var reachable = Reachable();
        if (reachable.Count == 0) return;
        if (!reachable.Contains(focused))
        {
            Focus(reachable.OrderBy(view => Centre(view).Y + Centre(view).X / 4).First());
            return;
        }
        var from = Centre(focused);
        (int dx, int dy) = direction switch { "Up" => (0, -1), "Down" => (0, 1), "Left" => (-1, 0), _ => (1, 0) };
        ButtonView best = null;
        float bestScore = float.MaxValue;
        foreach (var view in reachable)
        {
            if (ReferenceEquals(view, focused)) continue;
            var to = Centre(view);
            float along = (to.X - from.X) * dx + (to.Y - from.Y) * dy;
            if (along <= 0) continue;
            float across = Math.Abs((to.X - from.X) * dy) + Math.Abs((to.Y - from.Y) * dx);
            float score = along + across * 3;
            if (score < bestScore)
            {
                bestScore = score;
                best = view;
            }
        }
        if (best != null) Focus(best);
    }

    void Focus(ButtonView view)
    {
        focused?.SetFocused(false);
        focused = view;
        focused?.SetFocused(true);
    }

    static XnaPoint Centre(ButtonView view) => ElementRenderer.OnScreen(view.Widget).Center;

    /// <summary>
    /// The shown, reacting button whose key <paramref name="carries"/> says yes to; one in the topmost window wins.
    /// Below a shown window that asks for a decision no key reaches anything.
    /// </summary>
    ButtonView ButtonFor(Func<string, bool> carries)
    {
        ButtonView best = null;
        int bestLayer = int.MinValue;
        int floor = DecisionFloor();
        foreach (var view in Renderer.Buttons)
        {
            var button = view.Button;
            if (!carries(button.Hotkey) || !button.interactable || !button.ActiveInHierarchy) continue;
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
        if (keys != null) keys.Commanded -= OnCommand;
        Renderer.Dispose();
        Desktop.Dispose();
    }
}
