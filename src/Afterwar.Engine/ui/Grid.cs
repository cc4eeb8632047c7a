namespace Afterwar.UI;

/// <summary>Children in rows of <see cref="Columns"/> cells, in order.</summary>
public class Grid : Element
{
    int columns = 1;
    int spacing;
    bool uniformColumns;

    public Grid() : this("Grid") { }
    public Grid(string name, int columns = 1, int spacing = 0) : base(name)
    {
        this.columns = columns;
        this.spacing = spacing;
    }

    public int Columns { get => columns; set => Set(ref columns, Math.Max(1, value)); }
    public int Spacing { get => spacing; set => Set(ref spacing, value); }
    /// <summary>Columns share the grid's width equally instead of each taking its widest cell.</summary>
    public bool UniformColumns { get => uniformColumns; set => Set(ref uniformColumns, value); }
}
