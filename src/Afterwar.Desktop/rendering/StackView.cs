using System.Collections.ObjectModel;
using Myra.Graphics2D.UI;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A stack: children one after another in the stack's orientation. Only shown children stand in the Myra
/// stack: it leaves its spacing for a hidden widget too, so a hidden first button would push the others along.
/// </summary>
internal sealed class StackView : ElementView
{
    readonly StackPanel stack;
    readonly UI.Orientation orientation;

    public StackView(UI.Stack element, ElementRenderer renderer) : this(element, NewPanel(element.Orientation), renderer) { }

    StackView(UI.Stack element, StackPanel stack, ElementRenderer renderer) : base(element, stack, renderer)
    {
        this.stack = stack;
        orientation = element.Orientation;
    }

    static StackPanel NewPanel(UI.Orientation orientation) =>
        orientation == UI.Orientation.Horizontal ? new HorizontalStackPanel() : new VerticalStackPanel();

    protected override ObservableCollection<Widget> ChildWidgets => stack.Widgets;

    protected override bool IsPointerTarget => HasOwnBackground;

    protected override bool Places(ElementView child) => child.Element.ActiveSelf;

    protected override void ChildrenSynced()
    {
        foreach (var child in Children)
            if (child is not WindowView && Places(child) != (child.Widget.Parent == stack))
            {
                PlaceChildren();
                return;
            }
    }

    // A Myra stack cannot turn: a stack that changes orientation gets a new widget.
    public override bool Fits(UI.Element element) => base.Fits(element) && ((UI.Stack)element).Orientation == orientation;

    protected override void Apply()
    {
        var spacing = Renderer.Px(((UI.Stack)Element).Spacing);
        if (stack.Spacing != spacing) stack.Spacing = spacing;
    }
}
