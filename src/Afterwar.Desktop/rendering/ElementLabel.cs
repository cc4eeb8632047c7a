using Myra.Graphics2D.UI;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>A Myra label that lets the pointer through to what lies beneath when asked (button captions).</summary>
internal sealed class ElementLabel : Label
{
    public bool PassThrough { get; set; }

    public override bool InputFallsThrough(XnaPoint localPos) => PassThrough;
}
