/*
 * Lays children out in a Myra grid by their order: the base view's sync runs Apply for spacing and
 * columns, then places the child widgets if their list changed, and both steps number the cells.
 */
using System.Collections.ObjectModel;
using Myra.Graphics2D.UI;
using MyraGrid = Myra.Graphics2D.UI.Grid;

namespace Afterwar.Desktop.Rendering;

/// <summary>A grid: children fill rows of a fixed number of columns, in order.</summary>
internal sealed class GridView : ElementView
{
    readonly MyraGrid grid;

    public GridView(UI.Grid element, ElementRenderer renderer) : this(element, new MyraGrid(), renderer) { }

    /// <summary>
    /// Takes the grid as a parameter so that the base view and the field share one instance.
    /// </summary>
    GridView(UI.Grid element, MyraGrid grid, ElementRenderer renderer) : base(element, grid, renderer) => this.grid = grid;

    protected override ObservableCollection<Widget> ChildWidgets => grid.Widgets;

    /// <summary>
    /// Without a background, a point between the children falls through to what lies behind.
    /// </summary>
    protected override bool IsPointerTarget => HasOwnBackground;

    protected override void Apply()
    {
        var element = (UI.Grid)Element;
        int spacing = Renderer.Px(element.Spacing);
        if (grid.ColumnSpacing != spacing) grid.ColumnSpacing = spacing;
        if (grid.RowSpacing != spacing) grid.RowSpacing = spacing;
        var columnType = element.UniformColumns ? ProportionType.Part : ProportionType.Auto;
        if (grid.ColumnsProportions.Count != element.Columns || grid.ColumnsProportions.Any(p => p.Type != columnType))
        {
            grid.ColumnsProportions.Clear();
            for (int i = 0; i < element.Columns; i++) grid.ColumnsProportions.Add(new Proportion(columnType));
        }
        // A new column count moves cells even when the child list is unchanged and
        // OnChildrenPlaced is not called.
        NumberCells();
    }

    protected override void OnChildrenPlaced() => NumberCells();

    void NumberCells()
    {
        int columns = ((UI.Grid)Element).Columns;
        for (int i = 0; i < grid.Widgets.Count; i++)
        {
            var cell = grid.Widgets[i];
            // With 3 columns, index 4 gives column 1, row 1; Columns must not be zero here.
            int column = i % columns, row = i / columns;
            if (Myra.Graphics2D.UI.Grid.GetColumn(cell) != column) Myra.Graphics2D.UI.Grid.SetColumn(cell, column);
            if (Myra.Graphics2D.UI.Grid.GetRow(cell) != row) Myra.Graphics2D.UI.Grid.SetRow(cell, row);
        }
    }
}
