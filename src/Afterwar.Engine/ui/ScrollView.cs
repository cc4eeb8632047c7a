namespace Afterwar.UI;

/// <summary>A window onto one content child that may be taller than the view; what lies outside the view is not drawn.</summary>
public class ScrollView : Element
{
    float scrollY;
    bool sideways;

    public ScrollView() : this("ScrollView") { }
    public ScrollView(string name) : base(name) => ClipContent = true;

    /// <summary>Scroll position 0 (top) .. 1 (bottom).</summary>
    public float ScrollY { get => scrollY; set => Set(ref scrollY, Math.Clamp(value, 0f, 1f)); }

    /// <summary>Content wider than the view scrolls sideways too, with a bar of its own.</summary>
    public bool Sideways { get => sideways; set => Set(ref sideways, value); }
}
