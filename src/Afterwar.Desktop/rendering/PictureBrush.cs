/*
 * Looks the picture up by key at each draw, so PictureTextures keeps hold of the texture and this
 * brush only the key and tint.
 */
using Myra.Graphics2D;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Rendering;

/// <summary>A picture stretched behind an element, tinted by the element's background colour.</summary>
internal sealed class PictureBrush : IBrush
{
    readonly PictureTextures pictures;
    readonly string key;
    readonly XnaColor tint;

    public PictureBrush(PictureTextures pictures, string key, Platform.Color tint)
    {
        this.pictures = pictures;
        this.key = key;
        this.tint = ElementView.ToXna(tint);
    }

    public void Draw(RenderContext context, XnaRectangle dest, XnaColor color)
    {
        // A null key or one without a picture gives null, and nothing is drawn.
        pictures.Get(key)?.Draw(context, dest, Multiply(tint, color));
    }

    /// <summary>
    /// Integer division rounds down: 128 * 128 / 255 gives 64, while 255 leaves the other channel
    /// unchanged.
    /// </summary>
    internal static XnaColor Multiply(XnaColor a, XnaColor b) =>
        new(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);
}
