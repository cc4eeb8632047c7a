namespace Afterwar.UI;

/// <summary>A plain area; children are placed by their own alignment and offsets, on top of each other.</summary>
public class Panel : Element
{
    public Panel() : this("Panel") { }
    public Panel(string name) : base(name) { }
}
