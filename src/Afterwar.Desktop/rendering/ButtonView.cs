using System.Collections.ObjectModel;
using Myra.Graphics2D.UI;
using MyraButton = Myra.Graphics2D.UI.Button;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A button: its children (the caption first) on the button's face, painted in the button's colour with
/// lighter and darker shades for hover and press, a greyed face while it does not react, and its key in
/// the top right corner when it has one. Clicks and press changes go to the element.
/// </summary>
internal sealed class ButtonView : ElementView
{
    readonly MyraButton button;
    readonly ElementPanel face = new() { PassThrough = true };
    readonly ElementLabel keyLabel = new()
    {
        HorizontalAlignment = HorizontalAlignment.Right,
        VerticalAlignment = VerticalAlignment.Top,
        Margin = new Myra.Graphics2D.Thickness(0, 1, 3, 0),
        PassThrough = true,
        Visible = false,
    };
    Platform.Color? appliedColor;

    public ButtonView(UI.Button element, ElementRenderer renderer) : this(element, new MyraButton(), renderer) { }

    ButtonView(UI.Button element, MyraButton button, ElementRenderer renderer) : base(element, button, renderer)
    {
        this.button = button;
        var content = new Panel();
        content.Widgets.Add(face);
        content.Widgets.Add(keyLabel);
        button.Content = content;
        keyLabel.Font = renderer.Fonts.Get(12, false);
        keyLabel.TextColor = new XnaColor(190, 180, 140);
        button.BorderThickness = new Myra.Graphics2D.Thickness(1);
        button.Click += (_, _) => element.Click();
        button.PressedChanged += (_, _) => element.RaisePressedChanged(button.IsPressed);
        renderer.Buttons.Add(this);
    }

    public UI.Button Button => (UI.Button)Element;

    protected override ObservableCollection<Widget> ChildWidgets => face.Widgets;

    protected override void Apply()
    {
        var element = Button;
        if (button.Enabled != element.interactable) button.Enabled = element.interactable;
        var key = string.IsNullOrEmpty(element.Hotkey) ? null : element.Hotkey;
        if (keyLabel.Text != key) keyLabel.Text = key;
        bool showKey = key != null;
        if (keyLabel.Visible != showKey) keyLabel.Visible = showKey;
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
        button.Border = new FillBrush(ToXna(Shade(color, 0.55f)));
        button.OverBorder = new FillBrush(ToXna(Shade(color, 1.6f)));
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
