using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.UI;
using MyraDesktop = Myra.Graphics2D.UI.Desktop;
using XnaPoint = Microsoft.Xna.Framework.Point;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// Draws the running scene's elements with Myra, for every screen alike. Each element gets one widget of
/// its kind; every frame <see cref="Sync"/> copies what changed. The scene's elements sit on one layer at
/// the bottom of the desktop; popups are windows above it in the game's order (order, then opening),
/// reapplied every frame so that nothing Myra does to the desktop's list can reorder them. Windows wholly
/// covered by newer ones are not drawn.
/// </summary>
public sealed class ElementRenderer : IDisposable
{
    readonly Platform.Engine engine;
    readonly ElementPanel sceneLayer = new() { PassThrough = true };
    readonly List<ElementView> roots = new();
    readonly List<UI.Element> wantedRoots = new();
    readonly List<Widget> wantedWidgets = new();
    readonly List<WindowView> ordered = new();
    readonly List<XnaRectangle> covers = new();
    static readonly Comparison<WindowView> DrawingOrder = (a, b) =>
    {
        int byOrder = a.Popup.Order.CompareTo(b.Popup.Order);
        return byOrder != 0 ? byOrder : a.Popup.OpenedAt.CompareTo(b.Popup.OpenedAt);
    };

    /// <summary>The key table of the game drawn, or null (a bare test surface).</summary>
    internal UI.KeyBindings Keys => engine.Services?.Keys;

    public ElementRenderer(MyraDesktop desktop, Platform.Engine engine, GraphicsDevice device, ILogger log)
    {
        Desktop = desktop;
        this.engine = engine;
        Pictures = new PictureTextures(device, engine.Services?.Resources, log);
        desktop.Widgets.Insert(0, sceneLayer);
        desktop.TouchDown += (_, _) => Presses++;
    }

    public MyraDesktop Desktop { get; }
    public RenderStats Stats { get; } = new();

    /// <summary>
    /// Screen pixels per interface unit. Sizes, spacings and font sizes are multiplied by it before they
    /// reach the widgets, so type is rasterised at the size it is shown at and never stretched as a bitmap.
    /// </summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Lays every element out again for a new scale at the next sync.</summary>
    public void SetScale(float scale)
    {
        if (scale == Scale) return;
        Scale = scale;
        foreach (var root in roots) root.Invalidate();
    }

    /// <summary>Everything is applied again at the next sync (another palette of quality colours).</summary>
    public void Redraw()
    {
        foreach (var root in roots) root.Invalidate();
    }

    /// <summary>The surface changed size: one-line texts find their size again.</summary>
    public void Refit()
    {
        foreach (var text in Texts) text.Refit();
    }

    internal int Px(int units) => (int)MathF.Round(units * Scale);

    internal int? Px(int? units) => units is { } u ? Px(u) : null;

    internal Myra.Graphics2D.Thickness Px(UI.Thickness t) => new(Px(t.Left), Px(t.Top), Px(t.Right), Px(t.Bottom));

    /// <summary>The game's type at a size in interface units, rasterised for the screen's pixels.</summary>
    internal FontStashSharp.SpriteFontBase Font(int size, bool bold = false) => Fonts.Get(Px(size), bold);

    internal FontLibrary Fonts => FontLibrary.Shared;
    internal PictureTextures Pictures { get; }
    internal List<WindowView> Windows { get; } = new();
    internal List<ButtonView> Buttons { get; } = new();
    internal List<ScrollAreaView> ScrollAreas { get; } = new();
    internal List<TextView> Texts { get; } = new();

    /// <summary>How many presses the pointer has made; the desktop hears of a press before any widget does.</summary>
    internal int Presses { get; private set; }

    /// <summary>The windows as drawn, bottom first (hidden ones included).</summary>
    internal IReadOnlyList<WindowView> OrderedWindows => ordered;

    /// <summary>Brings the widgets in step with the elements. Call once per frame before the desktop renders.</summary>
    public void Sync()
    {
        Stats.Reset();
        SyncRoots();
        foreach (var root in roots) root.Sync();
        SyncWindows();
    }

    /// <summary>Call after the desktop rendered: work that needs the finished layout.</summary>
    public void AfterRender()
    {
        foreach (var area in ScrollAreas) area.ApplyScroll();
        foreach (var text in Texts) text.FitToRoom();
    }

    void SyncRoots()
    {
        wantedRoots.Clear();
        var sceneRoots = engine.Roots;
        // By index: an enumerator through the interface would be allocated every frame.
        for (int i = 0; i < sceneRoots.Count; i++)
        {
            var root = sceneRoots[i];
            if (!root) continue;
            if (root is UI.Element element) wantedRoots.Add(element);
            else if (root.ActiveSelf) ElementView.CollectElements(root, wantedRoots);
        }
        if (SameRoots()) return;

        var old = new Dictionary<UI.Element, ElementView>();
        foreach (var view in roots) old[view.Element] = view;
        roots.Clear();
        foreach (var element in wantedRoots)
        {
            if (old.Remove(element, out var view) && view.Fits(element)) roots.Add(view);
            else
            {
                view?.Dispose();
                roots.Add(CreateView(element));
            }
        }
        foreach (var gone in old.Values) gone.Dispose();
        wantedWidgets.Clear();
        foreach (var view in roots)
            if (view is not WindowView) wantedWidgets.Add(view.Widget);
        ElementView.PlaceWidgets(sceneLayer.Widgets, wantedWidgets);
    }

    bool SameRoots()
    {
        if (wantedRoots.Count != roots.Count) return false;
        for (int i = 0; i < roots.Count; i++)
            if (!ReferenceEquals(roots[i].Element, wantedRoots[i]) || !roots[i].Fits(wantedRoots[i])) return false;
        return true;
    }

    internal ElementView CreateView(UI.Element element) => element switch
    {
        UI.Window window => new WindowView(window, this),
        UI.Button button => new ButtonView(button, this),
        UI.Slider slider => new SliderView(slider, this),
        UI.Toggle toggle => new ToggleView(toggle, this),
        UI.InputField field => new InputFieldView(field, this),
        UI.Text text => new TextView(text, this),
        UI.Image image => new ImageView(image, this),
        UI.ScrollView scroll => new ScrollAreaView(scroll, this),
        UI.Grid grid => new GridView(grid, this),
        UI.Stack stack => new StackView(stack, this),
        _ => new PanelView(element, this),
    };

    void SyncWindows()
    {
        ordered.Clear();
        ordered.AddRange(Windows);
        ordered.Sort(DrawingOrder);

        // The scene layer lies at the bottom, then the windows in order; Myra's own tooltips stay above.
        var widgets = Desktop.Widgets;
        int at = widgets.IndexOf(sceneLayer);
        if (at != 0) widgets.Move(at, 0);
        for (int i = 0; i < ordered.Count; i++)
        {
            var widget = ordered[i].Widget;
            if (widgets[i + 1] != widget) widgets.Move(widgets.IndexOf(widget), i + 1);
        }

        // From the top down: a window is drawn unless a shown window above covers it whole.
        covers.Clear();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var view = ordered[i];
            bool open = view.Element.ActiveInHierarchy;
            var area = OnScreen(view.Widget);
            bool buried = false;
            if (open && !area.IsEmpty)
                foreach (var cover in covers)
                    buried |= cover.Contains(area);
            view.SetShown(open && !buried);
            if (view.Shown) covers.Add(area);
        }
    }

    /// <summary>Where a laid-out widget lies on the screen (its bounds hold only its size, not its offset).</summary>
    internal static XnaRectangle OnScreen(Widget widget)
    {
        var topLeft = widget.ToGlobal(XnaPoint.Zero);
        var bottomRight = widget.ToGlobal(new XnaPoint(widget.Bounds.Width, widget.Bounds.Height));
        return new XnaRectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    /// <summary>The topmost shown window, or null.</summary>
    internal WindowView TopWindow
    {
        get
        {
            for (int i = ordered.Count - 1; i >= 0; i--)
                if (ordered[i].Shown) return ordered[i];
            return null;
        }
    }

    /// <summary>The element under a point of the screen, from the top window down to the scene; null over nothing.</summary>
    public UI.Element HitTest(XnaPoint screenPoint)
    {
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var view = ordered[i];
            if (!view.Shown) continue;
            var hit = view.HitTest(screenPoint);
            if (hit != null) return hit;
        }
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i] is WindowView) continue;
            var hit = roots[i].HitTest(screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Lets go of the pictures' textures.</summary>
    public void Dispose() => Pictures.Dispose();

    /// <summary>The widget that draws an element, or null when it has none (tests look at widgets through this).</summary>
    public Widget WidgetOf(UI.Element element) => Find(element)?.Widget;

    internal ElementView Find(UI.Element element)
    {
        foreach (var root in roots)
        {
            var found = Find(root, element);
            if (found != null) return found;
        }
        return null;
    }

    static ElementView Find(ElementView view, UI.Element element)
    {
        if (ReferenceEquals(view.Element, element)) return view;
        foreach (var child in view.Children)
        {
            var found = Find(child, element);
            if (found != null) return found;
        }
        return null;
    }
}
