namespace Afterwar.Desktop.Rendering;

/// <summary>A rich text drawn by a label in the element's size, colour and alignment.</summary>
internal sealed class TextView : ElementView
{
    readonly ElementLabel label;
    string appliedText;

    public TextView(UI.Text element, ElementRenderer renderer) : this(element, new ElementLabel(), renderer) { }

    TextView(UI.Text element, ElementLabel label, ElementRenderer renderer) : base(element, label, renderer) => this.label = label;

    protected override void Apply()
    {
        var text = (UI.Text)Element;
        // A text change relays out the whole screen: convert and set only when the text really changed.
        if (text.text != appliedText)
        {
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
        // Setting a font relays out even when it is the same one: compare the instance first.
        var font = Renderer.Fonts.Get(text.FontSize, text.Bold);
        if (!ReferenceEquals(label.Font, font)) label.Font = font;
        bool passThrough = !text.HitTestVisible;
        if (label.PassThrough != passThrough) label.PassThrough = passThrough;
    }
}
