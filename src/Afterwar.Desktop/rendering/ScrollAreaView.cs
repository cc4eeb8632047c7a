using System.Collections.ObjectModel;
using Myra.Graphics2D.UI;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A scroll view: its children sit on one content panel that may be taller than the view (and wider, with a
/// bar to scroll sideways, when the element asks for it). The scroll
/// position is applied after layout, when the content's height is known, and again whenever that height
/// changes, so a view kept at the bottom (a journal) follows new lines.
/// </summary>
internal sealed class ScrollAreaView : ElementView
{
    readonly ScrollViewer viewer;
    readonly ElementPanel content = new() { VerticalAlignment = VerticalAlignment.Top };
    float appliedScroll = float.NaN;
    int appliedMaximum = -1;

    public ScrollAreaView(UI.ScrollView element, ElementRenderer renderer) : this(element, new ScrollViewer(), renderer) { }

    ScrollAreaView(UI.ScrollView element, ScrollViewer viewer, ElementRenderer renderer) : base(element, viewer, renderer)
    {
        this.viewer = viewer;
        viewer.ShowHorizontalScrollBar = false;
        viewer.Content = content;
        renderer.ScrollAreas.Add(this);
    }

    protected override ObservableCollection<Widget> ChildWidgets => content.Widgets;

    protected override bool IsPointerTarget => HasOwnBackground;

    protected override void Apply()
    {
        bool sideways = ((UI.ScrollView)Element).Sideways;
        if (viewer.ShowHorizontalScrollBar != sideways) viewer.ShowHorizontalScrollBar = sideways;
    }

    /// <summary>Runs after layout: applies the element's scroll position when it or the content's height moved.</summary>
    public void ApplyScroll()
    {
        float wanted = ((UI.ScrollView)Element).ScrollY;
        int maximum = viewer.ScrollMaximum.Y;
        if (wanted == appliedScroll && maximum == appliedMaximum) return;
        appliedScroll = wanted;
        appliedMaximum = maximum;
        var position = new XnaPoint(viewer.ScrollPosition.X, (int)MathF.Round(wanted * Math.Max(0, maximum)));
        if (viewer.ScrollPosition != position) viewer.ScrollPosition = position;
    }

    public override void Dispose()
    {
        Renderer.ScrollAreas.Remove(this);
        base.Dispose();
    }
}
