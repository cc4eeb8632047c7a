/*
 * Shows an element as a Myra panel, whose widget list is handed to the base class for the
 * children.
 */
using System.Collections.ObjectModel;
using Myra.Graphics2D.UI;

namespace Afterwar.Desktop.Rendering;

/// <summary>A panel: children on top of each other, placed by their own alignment.</summary>
internal sealed class PanelView : ElementView
{
    readonly ElementPanel panel;

    public PanelView(UI.Element element, ElementRenderer renderer) : this(element, new ElementPanel(), renderer) { }

    /// <summary>
    /// The public constructor passes the new panel through here, so the base class and the field
    /// hold the same instance.
    /// </summary>
    PanelView(UI.Element element, ElementPanel panel, ElementRenderer renderer) : base(element, panel, renderer) => this.panel = panel;

    protected override ObservableCollection<Widget> ChildWidgets => panel.Widgets;

    protected override bool IsPointerTarget => HasOwnBackground;

    protected override void Apply()
    {
        // The two flags are opposites: an element out of hit testing lets the pointer through.
        bool passThrough = !Element.HitTestVisible;
        if (panel.PassThrough != passThrough) panel.PassThrough = passThrough;
    }
}
