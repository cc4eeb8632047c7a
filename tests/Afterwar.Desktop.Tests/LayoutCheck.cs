using FontStashSharp.RichText;
using Myra.Graphics2D.UI;
using MyraDesktop = Myra.Graphics2D.UI.Desktop;
using XnaPoint = Microsoft.Xna.Framework.Point;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Tests;

/// <summary>
/// Reads a laid-out desktop as a player's eye would: where every shown text's glyphs lie on the screen.
/// <see cref="Faults"/> lists the texts that are cut (wider or taller than their own widget, broken inside
/// a word, sticking out of a parent or off the screen) and the pairs of texts that lie over each other on one layer (the
/// scene, or one popup). Texts inside a scroll view may lie below or above it: that is what scrolling is for.
/// </summary>
public static class LayoutCheck
{
    /// <summary>One shown text: its glyphs' rectangle on the screen, the top-level widget it is drawn on, and where it may be seen.</summary>
    public sealed record Placed(Label Label, string Text, XnaRectangle Glyphs, Widget Layer, XnaRectangle Visible, XnaRectangle Room, bool Scrolls)
    {
        public override string ToString() => $"\"{Text}\" at {Glyphs}";
    }

    // Rounding of glyph metrics against pixel bounds.
    const int Slack = 1;

    public static List<Placed> Texts(MyraDesktop desktop, out XnaRectangle screen)
    {
        screen = desktop.BoundsFetcher();
        var found = new List<Placed>();
        foreach (var top in desktop.Widgets.ToList())
            if (top.Visible) Walk(top, top, found);
        return found;
    }

    public static List<string> Faults(MyraDesktop desktop)
    {
        var texts = Texts(desktop, out var screen);
        var faults = new List<string>();
        foreach (var t in texts)
        {
            var own = Global(t.Label, t.Label.ActualBounds);
            if (t.Glyphs.Width > own.Width + Slack || t.Glyphs.Height > own.Height + Slack)
                faults.Add($"{t} does not fit its own widget {own}");
            if (t.Label.Wrap && WidestWord(t.Label) > own.Width + Slack)
                faults.Add($"{t} breaks inside a word: its widget {own} is narrower than its longest word");
            if (!Inside(t.Glyphs, t.Room, t.Scrolls))
                faults.Add($"{t} is cut by a parent, which shows only {t.Room}");
            if (!Inside(t.Glyphs, screen, t.Scrolls))
                faults.Add($"{t} runs off the screen {screen}");
        }
        for (int i = 0; i < texts.Count; i++)
        for (int j = i + 1; j < texts.Count; j++)
        {
            var a = texts[i];
            var b = texts[j];
            if (a.Layer != b.Layer) continue;
            var shownA = XnaRectangle.Intersect(a.Glyphs, a.Visible);
            var shownB = XnaRectangle.Intersect(b.Glyphs, b.Visible);
            var both = XnaRectangle.Intersect(shownA, shownB);
            if (both.Width > Slack && both.Height > Slack) faults.Add($"{a} lies over {b}");
        }
        return faults;
    }

    static int WidestWord(Label label)
    {
        var layout = new RichTextLayout { Font = label.Font };
        int widest = 0;
        foreach (var word in label.Text.Split(new[] { ' ', '\n' }, StringSplitOptions.RemoveEmptyEntries))
        {
            layout.Text = word;
            widest = Math.Max(widest, layout.Measure(null).X);
        }
        return widest;
    }

    static bool Inside(XnaRectangle glyphs, XnaRectangle room, bool scrolls) =>
        glyphs.Left >= room.Left - Slack && glyphs.Right <= room.Right + Slack
        && (scrolls || glyphs.Top >= room.Top - Slack && glyphs.Bottom <= room.Bottom + Slack);

    static void Walk(Widget widget, Widget layer, List<Placed> found)
    {
        if (!widget.Visible) return;
        if (widget is Label label && !string.IsNullOrEmpty(label.Text) && label.Font != null)
        {
            var glyphs = GlyphsOf(label);
            if (glyphs.Width > 0)
            {
                var visible = VisibleArea(label, out var room, out bool scrolls);
                found.Add(new Placed(label, label.Text, glyphs, layer, visible, room, scrolls));
            }
        }
        foreach (var child in widget.GetChildren()) Walk(child, layer, found);
    }

    /// <summary>Where a label draws its glyphs: from the top of its bounds, placed by its text alignment.</summary>
    static XnaRectangle GlyphsOf(Label label)
    {
        var bounds = label.ActualBounds;
        var layout = new RichTextLayout { Font = label.Font, Text = label.Text, IgnoreColorCommand = false };
        var size = layout.Measure(label.Wrap ? bounds.Width : null);
        int x = label.TextAlign switch
        {
            TextHorizontalAlignment.Center => bounds.X + (bounds.Width - size.X) / 2,
            TextHorizontalAlignment.Right => bounds.X + bounds.Width - size.X,
            _ => bounds.X,
        };
        return Global(label, new XnaRectangle(x, bounds.Y, size.X, size.Y));
    }

    /// <summary>
    /// The part of the screen the label's parents let through, and the room they give it: the same, except
    /// that from a scroll view up only the sides count (what lies above or below scrolls into view).
    /// </summary>
    static XnaRectangle VisibleArea(Widget widget, out XnaRectangle room, out bool scrolls)
    {
        scrolls = false;
        var area = new XnaRectangle(-100_000, -100_000, 200_000, 200_000);
        room = area;
        for (var parent = widget.Parent; parent != null; parent = parent.Parent)
        {
            if (parent is ScrollViewer) scrolls = true;
            var bounds = Global(parent, parent.Bounds);
            area = XnaRectangle.Intersect(area, bounds);
            room = XnaRectangle.Intersect(room, scrolls ? new XnaRectangle(bounds.X, room.Y, bounds.Width, room.Height) : bounds);
        }
        return area;
    }

    static XnaRectangle Global(Widget widget, XnaRectangle local)
    {
        var topLeft = widget.ToGlobal(new XnaPoint(local.X, local.Y));
        var bottomRight = widget.ToGlobal(new XnaPoint(local.Right, local.Bottom));
        return new XnaRectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }
}
