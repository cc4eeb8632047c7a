namespace Afterwar.UI;

/// <summary>
/// A clickable element. Its label (when any) is the first child <see cref="Text"/>; other children
/// (pictures, counters) are drawn inside it. A non-interactable button ignores the pointer.
/// </summary>
public class Button : Element
{
    bool _interactable = true;
    Color normalColor = new(0.22f, 0.23f, 0.21f);
    string hotkey;
    bool hotkeyBelow;

    public Button() : this("Button") { }

    public Button(string name, string label = null) : base(name)
    {
        if (label != null) Add(new Text(name + " label", label) { Alignment = TextAlign.Center, VerticalAlignment = Align.Center, HitTestVisible = false });
    }

    public bool interactable { get => _interactable; set => Set(ref _interactable, value); }
    /// <summary>The button's colour at rest.</summary>
    public Color NormalColor { get => normalColor; set => Set(ref normalColor, value); }
    /// <summary>
    /// The key shown on the control and pressed from the keyboard (for example "Space", "1", "F1"): the default key of
    /// its line in the key table, which stands for whatever key the player gave that line.
    /// </summary>
    public string Hotkey { get => hotkey; set => Set(ref hotkey, value); }
    /// <summary>The key is written under the caption rather than beside it (narrow buttons in a row, such as tabs).</summary>
    public bool HotkeyBelow { get => hotkeyBelow; set => Set(ref hotkeyBelow, value); }

    /// <summary>The key table changed (a key rebound, the pad taken up): the key written on the button is drawn anew.</summary>
    public void KeysChanged() => Touch();

    /// <summary>The first child text, when the button has one.</summary>
    public Text Label => ChildCount > 0 ? GetChild(0) as Text : null;

    public event Action onClick;
    /// <summary>True on press, false on release or when the pointer leaves.</summary>
    public event Action<bool> PressedChanged;

    /// <summary>A click from the pointer, the keyboard or a test; ignored while not interactable or hidden.</summary>
    public void Click()
    {
        if (!interactable || !ActiveInHierarchy) return;
        onClick?.Invoke();
    }

    public void RaisePressedChanged(bool pressed)
    {
        if (!interactable && pressed) return;
        PressedChanged?.Invoke(pressed);
    }
}
