using Myra.Graphics2D;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A plain colour, drawn from the white block of the texture the regular type and the pictures share (Myra's
/// own fills come from another texture, and every change of texture costs a draw call).
/// </summary>
internal sealed class FillBrush : IBrush
{
    public FillBrush(XnaColor color) => Color = color;

    public XnaColor Color { get; }

    public void Draw(RenderContext context, XnaRectangle dest, XnaColor color) =>
        FontLibrary.Shared.White.Draw(context, dest, PictureBrush.Multiply(Color, color));
}
