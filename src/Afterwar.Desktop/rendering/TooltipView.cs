using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using MyraDesktop = Myra.Graphics2D.UI.Desktop;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// The tooltip of the element under the pointer (or of its nearest parent that has one): a small card of
/// rich text beside the pointer, shown once the pointer has rested there for <see cref="Delay"/> seconds of
/// the game's real time, hidden as soon as the pointer moves to another element, and after a press until it
/// does (the click opened something the tooltip would lie over).
/// It is set in the game's type at the UI scale and kept above everything, inside the screen.
/// </summary>
internal sealed class TooltipView
{
    public const float Delay = 0.45f;
    const int FontSize = 15, MaxWidth = 340, Padding = 10, OffsetX = 16, OffsetY = 22;

    readonly MyraDesktop desktop;
    readonly ElementRenderer renderer;
    readonly ElementPanel card = new()
    {
        PassThrough = true,
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Top,
        Background = new FillBrush(new XnaColor(24, 22, 19, 245)),
        Border = new FillBrush(new XnaColor(120, 98, 60)),
        Visible = false,
    };
    readonly ElementLabel label = new() { PassThrough = true, Wrap = true, TextColor = new XnaColor(226, 220, 204) };
    UI.Element target;
    float rested;
    bool dismissed;
    string shownText;
    float shownScale;

    public TooltipView(MyraDesktop desktop, ElementRenderer renderer)
    {
        this.desktop = desktop;
        this.renderer = renderer;
        card.Widgets.Add(label);
    }

    /// <summary>The text shown now, or null while no tooltip is shown (tests read it).</summary>
    public string ShownText => card.Visible ? shownText : null;

    /// <summary>Call once a frame after the desktop took its input, with the element under the pointer; it shows from the next frame.</summary>
    public void Follow(UI.Element hovered, XnaPoint pointer, float seconds, bool pressed)
    {
        var owner = WithTooltip(hovered);
        if (!ReferenceEquals(owner, target))
        {
            target = owner;
            rested = 0f;
            dismissed = false;
        }
        dismissed |= pressed;
        if (owner is null || dismissed || !owner.ActiveInHierarchy)
        {
            rested = 0f;
            Hide();
            return;
        }
        rested += seconds;
        if (rested >= Delay) Show(owner.Tooltip, pointer);
    }

    static UI.Element WithTooltip(UI.Element element)
    {
        for (Platform.GameObject o = element; o is not null; o = o.Parent)
            if (o is UI.Element e && !string.IsNullOrEmpty(e.Tooltip)) return e;
        return null;
    }

    void Show(string text, XnaPoint pointer)
    {
        if (text != shownText || renderer.Scale != shownScale)
        {
            shownText = text;
            shownScale = renderer.Scale;
            label.Text = RichTextMarkup.ToMyra(text);
            label.Font = renderer.Font(FontSize);
            label.MaxWidth = renderer.Px(MaxWidth);
            card.Padding = new Thickness(renderer.Px(Padding));
            card.BorderThickness = new Thickness(Math.Max(1, renderer.Px(1)));
        }
        var screen = desktop.BoundsFetcher();
        var size = card.Measure(new XnaPoint(screen.Width, screen.Height));
        // Beside the pointer, turned to its other side where the screen ends.
        int left = pointer.X + renderer.Px(OffsetX), top = pointer.Y + renderer.Px(OffsetY);
        if (left + size.X > screen.Right) left = Math.Max(0, pointer.X - renderer.Px(OffsetX) - size.X);
        if (top + size.Y > screen.Bottom) top = Math.Max(0, pointer.Y - renderer.Px(OffsetY) - size.Y);
        if (card.Left != left) card.Left = left;
        if (card.Top != top) card.Top = top;
        if (!card.Visible) card.Visible = true;
        var widgets = desktop.Widgets;
        if (widgets.Count == 0 || widgets[^1] != card)
        {
            widgets.Remove(card);
            widgets.Add(card);
        }
    }

    void Hide()
    {
        if (card.Visible) card.Visible = false;
    }
}
