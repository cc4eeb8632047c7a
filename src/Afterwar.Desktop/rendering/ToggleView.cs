/*
 * Keeps a check button and its element in step both ways: Apply copies the element's state and
 * label to the widget, and a player's flip goes through the change handler to the element.
 */
using Myra.Graphics2D.UI;

namespace Afterwar.Desktop.Rendering;

/// <summary>A check box with its label. The player's flips reach the element; they are refused while it does not react.</summary>
internal sealed class ToggleView : ElementView
{
    readonly CheckButton check;
    readonly ElementLabel label = new() { PassThrough = true, VerticalAlignment = VerticalAlignment.Center };

    public ToggleView(UI.Toggle element, ElementRenderer renderer) : this(element, new CheckButton(), renderer) { }

    ToggleView(UI.Toggle element, CheckButton check, ElementRenderer renderer) : base(element, check, renderer)
    {
        this.check = check;
        check.Content = label;
        // Raised before the flip takes hold, so cancelling leaves the box as it was and the
        // element unchanged.
        check.PressedChangingByUser += (_, args) =>
        {
            if (!element.interactable) args.Cancel = true;
            else element.SetByUser(args.NewValue);
        };
    }

    protected override void Apply()
    {
        var element = (UI.Toggle)Element;
        var font = Renderer.Font(18);
        // Setting even the same font lays the label out again, hence the comparison by instance.
        if (!ReferenceEquals(label.Font, font)) label.Font = font;
        if (check.IsChecked != element.isOn) check.IsChecked = element.isOn;
        if (check.Enabled != element.interactable) check.Enabled = element.interactable;
        var text = RichTextMarkup.ToMyra(element.Label);
        // The comparison uses converted markup, since that is the form the label was given.
        if (label.Text != text) label.Text = text;
    }
}
