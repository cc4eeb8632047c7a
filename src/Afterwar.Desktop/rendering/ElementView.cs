using System.Collections.ObjectModel;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaPoint = Microsoft.Xna.Framework.Point;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// One element and the Myra widget that draws it. The view copies what changed from the element to the
/// widget: nothing when the element's subtree is clean, only its own properties when its own version
/// moved, and every set is compared first so that an unchanged value never relays out the screen.
/// Values the element leaves at their defaults keep the widget's styled look, captured at creation.
/// </summary>
internal abstract class ElementView
{
    static readonly XnaVector2 Centre = new(0.5f, 0.5f);

    readonly List<ElementView> children = new();
    readonly List<UI.Element> wantedChildren = new();
    readonly List<Widget> wantedWidgets = new();
    int ownVersion = int.MinValue;
    int treeVersion = int.MinValue;
    (Platform.Color? color, string picture) appliedBackground;

    readonly int? styledWidth, styledHeight;
    readonly Thickness styledMargin, styledPadding;
    readonly IBrush styledBackground;

    protected ElementView(UI.Element element, Widget widget, ElementRenderer renderer)
    {
        Element = element;
        Widget = widget;
        Renderer = renderer;
        widget.Tag = this;
        widget.TransformOrigin = Centre;
        styledWidth = widget.Width;
        styledHeight = widget.Height;
        styledMargin = widget.Margin;
        styledPadding = widget.Padding;
        styledBackground = widget.Background;
    }

    public UI.Element Element { get; }
    public Widget Widget { get; }
    protected ElementRenderer Renderer { get; }
    public IReadOnlyList<ElementView> Children => children;

    /// <summary>Where the widgets of child elements go; null for kinds without children.</summary>
    protected virtual ObservableCollection<Widget> ChildWidgets => null;

    /// <summary>False when the element now needs another kind of widget (the parent then builds a new view).</summary>
    public virtual bool Fits(UI.Element element) => ReferenceEquals(element, Element);

    /// <summary>True when the pointer can stop on this element itself (not only on its children).</summary>
    protected virtual bool IsPointerTarget => true;

    /// <summary>Brings the widget in step with the element; returns at once when nothing below it changed.</summary>
    public void Sync()
    {
        if (treeVersion == Element.TreeVersion) return;
        if (ownVersion != Element.Version)
        {
            ApplyCommon();
            Apply();
            if (ChildWidgets != null) SyncChildren();
            ownVersion = Element.Version;
            Renderer.Stats.OwnSyncs++;
        }
        foreach (var child in children) child.Sync();
        if (ChildWidgets != null) ChildrenSynced();
        treeVersion = Element.TreeVersion;
    }

    /// <summary>Called after the children were synced, when something below may have changed.</summary>
    protected virtual void ChildrenSynced() { }

    /// <summary>Whether a child's widget stands in this widget; a view that leaves some out replaces them through <see cref="PlaceChildren"/>.</summary>
    protected virtual bool Places(ElementView child) => true;

    /// <summary>Forgets what was copied, here and below: the next sync applies everything again (a new UI scale).</summary>
    public void Invalidate()
    {
        ownVersion = int.MinValue;
        treeVersion = int.MinValue;
        foreach (var child in children) child.Invalidate();
    }

    /// <summary>Copies the kind's own properties.</summary>
    protected abstract void Apply();

    protected virtual void ApplyVisibility()
    {
        if (Widget.Visible != Element.ActiveSelf) Widget.Visible = Element.ActiveSelf;
    }

    void ApplyCommon()
    {
        var e = Element;
        var w = Widget;
        ApplyVisibility();
        var r = Renderer;
        var margin = e.Margin == UI.Thickness.Zero ? styledMargin : r.Px(e.Margin);
        if (!Same(w.Margin, margin)) w.Margin = margin;
        // A Myra size counts the margin in; an element's size is what it paints.
        var width = r.Px(e.Width) + margin.Left + margin.Right ?? styledWidth;
        if (w.Width != width) w.Width = width;
        var height = r.Px(e.Height) + margin.Top + margin.Bottom ?? styledHeight;
        if (w.Height != height) w.Height = height;
        int left = r.Px(e.Left), top = r.Px(e.Top);
        if (w.Left != left) w.Left = left;
        if (w.Top != top) w.Top = top;
        var horizontal = ToHorizontal(e.HorizontalAlignment);
        if (w.HorizontalAlignment != horizontal) w.HorizontalAlignment = horizontal;
        var vertical = ToVertical(e.VerticalAlignment);
        if (w.VerticalAlignment != vertical) w.VerticalAlignment = vertical;
        var padding = e.Padding == UI.Thickness.Zero ? styledPadding : r.Px(e.Padding);
        if (!Same(w.Padding, padding)) w.Padding = padding;
        if (w.Opacity != e.Opacity) w.Opacity = e.Opacity;
        var scale = new XnaVector2(e.ScaleX, e.ScaleY);
        if (w.Scale != scale) w.Scale = scale;
        if (w.Rotation != e.Rotation) w.Rotation = e.Rotation;
        if (w.ClipToBounds != e.ClipContent) w.ClipToBounds = e.ClipContent;
        ApplyBackground();
    }

    /// <summary>The element's fill colour or picture behind the widget; the styled background when it has neither.</summary>
    protected virtual void ApplyBackground()
    {
        var wanted = (Element.Background, Element.BackgroundPicture);
        if (wanted == appliedBackground) return;
        appliedBackground = wanted;
        Widget.Background = wanted.BackgroundPicture != null
            ? new PictureBrush(Renderer.Pictures, wanted.BackgroundPicture, wanted.Background ?? Platform.Color.white)
            : wanted.Background is { } color ? new FillBrush(ToXna(color)) : styledBackground;
    }

    /// <summary>True when the element paints something of its own behind its children.</summary>
    protected bool HasOwnBackground => Element.Background != null || Element.BackgroundPicture != null;

    void SyncChildren()
    {
        wantedChildren.Clear();
        CollectElements(Element, wantedChildren);
        if (SameChildren()) return;

        var old = new Dictionary<UI.Element, ElementView>(children.Count);
        foreach (var view in children) old[view.Element] = view;
        children.Clear();
        foreach (var element in wantedChildren)
        {
            if (old.Remove(element, out var view) && view.Fits(element)) children.Add(view);
            else
            {
                view?.Dispose();
                children.Add(Renderer.CreateView(element));
            }
        }
        foreach (var gone in old.Values) gone.Dispose();
        PlaceChildren();
    }

    /// <summary>Puts the widgets of the children this view places into its own, in order.</summary>
    protected void PlaceChildren()
    {
        wantedWidgets.Clear();
        foreach (var view in children)
            if (view is not WindowView && Places(view)) wantedWidgets.Add(view.Widget);
        PlaceWidgets(ChildWidgets, wantedWidgets);
        OnChildrenPlaced();
    }

    bool SameChildren()
    {
        if (wantedChildren.Count != children.Count) return false;
        for (int i = 0; i < children.Count; i++)
            if (!ReferenceEquals(children[i].Element, wantedChildren[i]) || !children[i].Fits(wantedChildren[i])) return false;
        return true;
    }

    /// <summary>Called after the child widgets were placed (grids number their cells here).</summary>
    protected virtual void OnChildrenPlaced() { }

    /// <summary>
    /// The elements drawn under an object: its element children, and the elements under plain objects
    /// (component holders) as if they were direct children.
    /// </summary>
    internal static void CollectElements(Platform.GameObject parent, List<UI.Element> into)
    {
        // By index: every frame walks this, and an enumerator through the interface would be allocated.
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child) continue;
            if (child is UI.Element element) into.Add(element);
            else if (child.ActiveSelf) CollectElements(child, into);
        }
    }

    /// <summary>Makes <paramref name="target"/> hold exactly <paramref name="wanted"/> in order, moving as little as it can.</summary>
    internal static void PlaceWidgets(ObservableCollection<Widget> target, List<Widget> wanted)
    {
        var keep = new HashSet<Widget>(wanted);
        for (int i = target.Count - 1; i >= 0; i--)
            if (!keep.Contains(target[i])) target.RemoveAt(i);
        for (int i = 0; i < wanted.Count; i++)
        {
            if (i < target.Count && target[i] == wanted[i]) continue;
            int at = target.IndexOf(wanted[i]);
            if (at >= 0) target.Move(at, i);
            else target.Insert(i, wanted[i]);
        }
    }

    /// <summary>The deepest element under a point of the screen, from the top child down; null when none takes the pointer.</summary>
    public UI.Element HitTest(XnaPoint point)
    {
        if (!Widget.Visible || !Widget.ContainsGlobalPoint(point)) return null;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is WindowView) continue;
            var hit = children[i].HitTest(point);
            if (hit != null) return hit;
        }
        return Element.HitTestVisible && IsPointerTarget ? Element : null;
    }

    /// <summary>Forgets this view and everything below it.</summary>
    public virtual void Dispose()
    {
        foreach (var child in children) child.Dispose();
        children.Clear();
    }

    /// <summary>The colour premultiplied by its alpha, as sprite drawing blends.</summary>
    internal static XnaColor ToXna(Platform.Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);

    // Myra's own comparison of thicknesses boxes both, and every synced element compares two.
    internal static bool Same(Thickness a, Thickness b) => a.Left == b.Left && a.Top == b.Top && a.Right == b.Right && a.Bottom == b.Bottom;

    static HorizontalAlignment ToHorizontal(UI.Align a) => a switch
    {
        UI.Align.Start => HorizontalAlignment.Left,
        UI.Align.Center => HorizontalAlignment.Center,
        UI.Align.End => HorizontalAlignment.Right,
        _ => HorizontalAlignment.Stretch,
    };

    static VerticalAlignment ToVertical(UI.Align a) => a switch
    {
        UI.Align.Start => VerticalAlignment.Top,
        UI.Align.Center => VerticalAlignment.Center,
        UI.Align.End => VerticalAlignment.Bottom,
        _ => VerticalAlignment.Stretch,
    };
}
