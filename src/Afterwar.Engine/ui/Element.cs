namespace Afterwar.UI;

public enum Align { Start, Center, End, Stretch }

public enum Orientation { Vertical, Horizontal }

/// <summary>Spacing around or inside an element, in pixels.</summary>
public readonly record struct Thickness(int Left, int Top, int Right, int Bottom)
{
    public Thickness(int all) : this(all, all, all, all) { }
    public Thickness(int horizontal, int vertical) : this(horizontal, vertical, horizontal, vertical) { }
    public static readonly Thickness Zero = new(0);
}

/// <summary>
/// A visible object of the interface. Components hold elements and change their properties; the host
/// draws them. Every property change raises <see cref="Version"/> and marks the path to the root, so the
/// renderer touches only what changed. Showing and hiding is the object's active flag.
/// </summary>
public abstract class Element : GameObject
{
    int? width, height;
    int left, top;
    Align horizontal = Align.Stretch, vertical = Align.Stretch;
    Thickness margin, padding;
    Color? background;
    string backgroundPicture;
    float opacity = 1f;
    bool hitTestVisible = true;
    float scaleX = 1f, scaleY = 1f;
    float rotation;
    bool clipContent;
    string tooltip;

    /// <summary>Raised by every change of this element's own look.</summary>
    public int Version { get; private set; }

    /// <summary>Raised by every change in this element or anywhere below it.</summary>
    public int TreeVersion { get; private set; }

    protected Element(string name) : base(name) { }

    /// <summary>Fixed width in pixels, or null to size by content and alignment.</summary>
    public int? Width { get => width; set => Set(ref width, value); }
    public int? Height { get => height; set => Set(ref height, value); }
    /// <summary>Offset from the aligned position inside the parent.</summary>
    public int Left { get => left; set => Set(ref left, value); }
    public int Top { get => top; set => Set(ref top, value); }
    public Align HorizontalAlignment { get => horizontal; set => Set(ref horizontal, value); }
    public Align VerticalAlignment { get => vertical; set => Set(ref vertical, value); }
    public Thickness Margin { get => margin; set => Set(ref margin, value); }
    public Thickness Padding { get => padding; set => Set(ref padding, value); }
    /// <summary>Fill colour behind the element, or null for the style's own.</summary>
    public Color? Background { get => background; set => Set(ref background, value); }
    /// <summary>Picture key stretched behind the element, or null.</summary>
    public string BackgroundPicture { get => backgroundPicture; set => Set(ref backgroundPicture, value); }
    public float Opacity { get => opacity; set => Set(ref opacity, value); }
    /// <summary>False lets pointer events pass through to what lies beneath.</summary>
    public bool HitTestVisible { get => hitTestVisible; set => Set(ref hitTestVisible, value); }
    /// <summary>Drawing scale around the centre (the press effect of buttons).</summary>
    public float ScaleX { get => scaleX; set => Set(ref scaleX, value); }
    public float ScaleY { get => scaleY; set => Set(ref scaleY, value); }
    /// <summary>Drawing turn around the centre, in degrees clockwise; children turn with it.</summary>
    public float Rotation { get => rotation; set => Set(ref rotation, value); }
    /// <summary>True cuts off whatever the children draw outside this element (a zoomed map inside its frame).</summary>
    public bool ClipContent { get => clipContent; set => Set(ref clipContent, value); }
    public string Tooltip { get => tooltip; set => Set(ref tooltip, value); }

    public event Action PointerDown;
    public event Action PointerUp;
    public event Action PointerEnter;
    public event Action PointerExit;

    /// <summary>The host reports pointer events here; tests call these to press and release.</summary>
    public virtual void RaisePointerDown() => PointerDown?.Invoke();
    public virtual void RaisePointerUp() => PointerUp?.Invoke();
    public void RaisePointerEnter() => PointerEnter?.Invoke();
    public void RaisePointerExit() => PointerExit?.Invoke();

    /// <summary>Adds a child element (or any object) under this one and returns it.</summary>
    public T Add<T>(T child) where T : GameObject
    {
        child.SetParent(this);
        return child;
    }

    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        Touch();
        return true;
    }

    /// <summary>For components whose state the host draws on this element (animation switches).</summary>
    internal void MarkChanged() => Touch();

    /// <summary>Marks this element changed, and every element above it.</summary>
    protected void Touch()
    {
        Version++;
        for (GameObject o = this; o != null; o = o.Parent)
            if (o is Element e) e.TreeVersion++;
    }

    protected override void OnActiveChanged() => Touch();

    protected override void OnChildrenChanged() => Touch();

    protected internal override void AfterCopy() => Touch();
}
