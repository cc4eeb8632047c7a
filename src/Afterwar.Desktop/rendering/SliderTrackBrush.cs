/*
 * Draws the wrapped track first and then a bar over it, sized and coloured by the values
 * SliderView last set.
 */
using Myra.Graphics2D;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Rendering;

/// <summary>A slider's styled track with the filled part drawn over it in the slider's fill colour.</summary>
internal sealed class SliderTrackBrush : IBrush
{
    readonly IBrush track;

    public SliderTrackBrush(IBrush track) => this.track = track;

    public float Fraction { get; set; }
    public XnaColor FillColor { get; set; }

    public void Draw(RenderContext context, XnaRectangle dest, XnaColor color)
    {
        track?.Draw(context, dest, color);
        // Leaves two pixels free at each end: a width of 104 at Fraction 0.25 gives a bar of 25,
        // and Fraction 0 gives none.
        int width = (int)MathF.Round((dest.Width - 4) * Math.Clamp(Fraction, 0f, 1f));
        if (width > 0)
            context.FillRectangle(new XnaRectangle(dest.X + 2, dest.Y + 2, width, dest.Height - 4), PictureBrush.Multiply(FillColor, color));
    }
}
