using System.Collections.ObjectModel;
using Myra.Graphics2D.UI;
using MyraButton = Myra.Graphics2D.UI.Button;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A button: its children (the caption first) on the button's face, painted in the button's colour with
/// lighter and darker shades for hover and press, a greyed face while it does not react, and its key at
/// the right end or under the caption when it has one (the face leaves room for it, so a caption never
/// runs under the key; a caption that is the key itself goes without it). Clicks and press changes go to the element; a click counts only on the button that
/// took the press (Myra remembers a press let go elsewhere and would click a button that a later press was
/// merely released over, such as the cell a dragged item is dropped on).
/// </summary>
internal sealed class ButtonView : ElementView
{
    readonly MyraButton button;
    readonly ElementPanel face = new() { PassThrough = true };
    readonly ElementLabel keyLabel = new()
    {
        HorizontalAlignment = HorizontalAlignment.Right,
        VerticalAlignment = VerticalAlignment.Center,
        PassThrough = true,
        Visible = false,
    };
    const int KeyFontSize = 12, KeyInset = 4;
    Platform.Color? appliedColor;
    int pressTaken = -1;
    bool focused;
    static readonly XnaColor FocusBorder = new(255, 226, 150);

    public ButtonView(UI.Button element, ElementRenderer renderer) : this(element, new MyraButton(), renderer) { }

    ButtonView(UI.Button element, MyraButton button, ElementRenderer renderer) : base(element, button, renderer)
    {
        this.button = button;
        var content = new Panel();
        content.Widgets.Add(face);
        content.Widgets.Add(keyLabel);
        button.Content = content;
        keyLabel.TextColor = new XnaColor(190, 180, 140);
        button.TouchDown += (_, _) => pressTaken = renderer.Presses;
        button.Click += (_, _) =>
        {
            if (pressTaken == renderer.Presses) element.Click();
        };
        button.PressedChanged += (_, _) => element.RaisePressedChanged(button.IsPressed);
        renderer.Buttons.Add(this);
    }

    public UI.Button Button => (UI.Button)Element;

    /// <summary>The key (or pad button) written on the button now, or null when none is.</summary>
    internal string ShownKey => keyLabel.Visible ? keyLabel.Text : null;

    internal bool Focused => focused;

    protected override ObservableCollection<Widget> ChildWidgets => face.Widgets;

    protected override void Apply()
    {
        var element = Button;
        if (button.Enabled != element.interactable) button.Enabled = element.interactable;
        var keys = Renderer.Keys;
        var key = keys == null ? HotkeyNames.Shown(element.Hotkey)
            : keys.PadInUse ? keys.PadButtonOf(element.Hotkey) : HotkeyNames.Shown(keys.Resolve(element.Hotkey));
        if (keyLabel.Text != key) keyLabel.Text = key;
        // A button whose caption is its key (the arrows) needs no second mark of it.
        bool showKey = key != null && key != element.Label?.text;
        if (keyLabel.Visible != showKey) keyLabel.Visible = showKey;
        var keyFont = Renderer.Font(KeyFontSize);
        if (!ReferenceEquals(keyLabel.Font, keyFont)) keyLabel.Font = keyFont;
        bool below = element.HotkeyBelow;
        var keyAlign = below ? HorizontalAlignment.Center : HorizontalAlignment.Right;
        if (keyLabel.HorizontalAlignment != keyAlign) keyLabel.HorizontalAlignment = keyAlign;
        var keyVertical = below ? VerticalAlignment.Bottom : VerticalAlignment.Center;
        if (keyLabel.VerticalAlignment != keyVertical) keyLabel.VerticalAlignment = keyVertical;
        int inset = Renderer.Px(KeyInset);
        var keyMargin = below ? new Myra.Graphics2D.Thickness(0, 0, 0, inset / 2) : new Myra.Graphics2D.Thickness(0, 0, inset, 0);
        if (!Same(keyLabel.Margin, keyMargin)) keyLabel.Margin = keyMargin;
        // The face keeps clear of the key, so a centred caption never runs under it.
        var faceMargin = !showKey ? new Myra.Graphics2D.Thickness(0)
            : below ? new Myra.Graphics2D.Thickness(0, 0, 0, keyFont.LineHeight + inset / 2)
            : new Myra.Graphics2D.Thickness(0, 0, (int)MathF.Ceiling(keyFont.MeasureString(key).X) + inset * 2, 0);
        if (!Same(face.Margin, faceMargin)) face.Margin = faceMargin;
        int border = Math.Max(1, Renderer.Px(focused ? 3 : 1));
        var borderThickness = new Myra.Graphics2D.Thickness(border);
        if (!Same(button.BorderThickness, borderThickness)) button.BorderThickness = borderThickness;
    }

    // The face follows the element's normal colour; its own background, when set, wins.
    protected override void ApplyBackground()
    {
        var color = Element.Background ?? Button.NormalColor;
        if (color == appliedColor) return;
        appliedColor = color;
        button.Background = new FillBrush(ToXna(color));
        button.OverBackground = new FillBrush(ToXna(Shade(color, 1.25f)));
        button.PressedBackground = new FillBrush(ToXna(Shade(color, 0.75f)));
        button.DisabledBackground = new FillBrush(ToXna(Grey(color)));
        ApplyBorder();
    }

    /// <summary>The game pad's place among the controls: a bright rim while the pad is in use.</summary>
    public void SetFocused(bool value)
    {
        if (focused == value) return;
        focused = value;
        ApplyBorder();
    }

    void ApplyBorder()
    {
        var color = Element.Background ?? Button.NormalColor;
        button.Border = focused ? new FillBrush(FocusBorder) : new FillBrush(ToXna(Shade(color, 0.55f)));
        button.OverBorder = focused ? new FillBrush(FocusBorder) : new FillBrush(ToXna(Shade(color, 1.6f)));
        int border = Math.Max(1, Renderer.Px(focused ? 3 : 1));
        var thickness = new Myra.Graphics2D.Thickness(border);
        if (!Same(button.BorderThickness, thickness)) button.BorderThickness = thickness;
    }

    static Platform.Color Shade(Platform.Color c, float factor) =>
        new(Math.Min(1f, c.r * factor + 0.02f), Math.Min(1f, c.g * factor + 0.02f), Math.Min(1f, c.b * factor + 0.02f), c.a);

    static Platform.Color Grey(Platform.Color c)
    {
        float v = (c.r + c.g + c.b) / 3f * 0.7f;
        return new Platform.Color(v, v, v, c.a);
    }

    public override void Dispose()
    {
        Renderer.Buttons.Remove(this);
        base.Dispose();
    }
}
