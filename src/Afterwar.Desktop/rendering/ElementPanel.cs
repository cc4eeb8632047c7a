using Myra.Graphics2D.UI;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>A Myra panel that can let the pointer through even when it paints a background.</summary>
internal sealed class ElementPanel : Panel
{
    public bool PassThrough { get; set; }

    public override bool InputFallsThrough(XnaPoint localPos) => PassThrough || base.InputFallsThrough(localPos);
}
