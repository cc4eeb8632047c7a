/*
 * Stores the direction and the gap for a row or column of children; later changes go through the
 * inherited Set, while the constructor writes the fields directly.
 */
namespace Afterwar.UI;

/// <summary>Children one after another, vertically or horizontally.</summary>
public class Stack : Element
{
    Orientation orientation;
    int spacing;

    public Stack() : this("Stack") { }
    public Stack(string name, Orientation orientation = Orientation.Vertical, int spacing = 0) : base(name)
    {
        this.orientation = orientation;
        this.spacing = spacing;
    }

    public Orientation Orientation { get => orientation; set => Set(ref orientation, value); }
    public int Spacing { get => spacing; set => Set(ref spacing, value); }
}
