namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A rich text drawn by a label in the element's size, colour and alignment. A text that does not wrap
/// and is wider than the room it was given is set in a smaller size, down to <see cref="SmallestFit"/>
/// of its own, so a narrow window or a long translation shrinks a caption rather than cutting it off.
/// </summary>
internal sealed class TextView : ElementView
{
    const float SmallestFit = 0.7f;

    readonly ElementLabel label;
    string appliedText;
    int appliedPalette;
    bool fitDone;
    int fittedSize;

    public TextView(UI.Text element, ElementRenderer renderer) : this(element, new ElementLabel(), renderer) { }

    TextView(UI.Text element, ElementLabel label, ElementRenderer renderer) : base(element, label, renderer)
    {
        this.label = label;
        renderer.Texts.Add(this);
    }

    UI.Text TextElement => (UI.Text)Element;

    protected override void Apply()
    {
        var text = TextElement;
        // A text change relays out the whole screen: convert and set only when the text really changed.
        if (text.text != appliedText || appliedPalette != UI.Theme.PaletteVersion)
        {
            appliedPalette = UI.Theme.PaletteVersion;
            label.Text = RichTextMarkup.ToMyra(text.text);
            Renderer.Stats.TextSets++;
        }
        appliedText = text.text;
        var color = ToXna(text.Color);
        if (label.TextColor != color) label.TextColor = color;
        var align = text.Alignment switch
        {
            UI.TextAlign.Center => FontStashSharp.RichText.TextHorizontalAlignment.Center,
            UI.TextAlign.Right => FontStashSharp.RichText.TextHorizontalAlignment.Right,
            _ => FontStashSharp.RichText.TextHorizontalAlignment.Left,
        };
        if (label.TextAlign != align) label.TextAlign = align;
        if (label.Wrap != text.Wrap) label.Wrap = text.Wrap;
        Refit();
        bool passThrough = !text.HitTestVisible;
        if (label.PassThrough != passThrough) label.PassThrough = passThrough;
    }

    // Setting a font relays out even when it is the same one: compare the instance first.
    void SetFont(int pixels)
    {
        var font = Renderer.Fonts.Get(pixels, TextElement.Bold);
        if (!ReferenceEquals(label.Font, font)) label.Font = font;
    }

    /// <summary>
    /// Runs after layout: a one-line text laid out at its full size that came out wider than its room takes
    /// the largest size that fits. It fits once per full-size layout (a shrunk text is narrower, and would
    /// otherwise shrink again); <see cref="Refit"/> starts over after the screen changed size.
    /// </summary>
    public void FitToRoom()
    {
        var text = TextElement;
        if (fitDone || text.Wrap || !label.Visible) return;
        // A widget never gets more than its container's room, so its laid-out width is at most the room it has.
        int room = label.ActualBounds.Width;
        if (room <= 0) return;
        fitDone = true;
        int full = Renderer.Px(text.FontSize);
        int size = full, smallest = Math.Max(6, (int)(full * SmallestFit));
        while (size > smallest && Widest(text.PlainText, size) > room) size--;
        if (size == fittedSize) return;
        fittedSize = size;
        SetFont(size);
    }

    public void Refit()
    {
        fitDone = false;
        fittedSize = Renderer.Px(TextElement.FontSize);
        SetFont(fittedSize);
    }

    float Widest(string plain, int size)
    {
        var font = Renderer.Fonts.Get(size, TextElement.Bold);
        float widest = 0;
        foreach (var line in plain.Split('\n')) widest = Math.Max(widest, font.MeasureString(line).X);
        return widest;
    }

    public override void Dispose()
    {
        Renderer.Texts.Remove(this);
        base.Dispose();
    }
}
