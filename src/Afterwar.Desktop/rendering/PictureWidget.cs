using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaPoint = Microsoft.Xna.Framework.Point;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// Draws an element's picture: tinted, cut to a fill amount (bars fill from the left or from the bottom),
/// shifted by a wrapping texture offset, and stretched to the widget or repeated at its own size. Without
/// a picture it is a plain rectangle of the tint colour. The picture is a region of a texture it may share, fetched
/// when the widget is first measured or drawn: a picture on a tab never opened is never painted.
/// </summary>
internal sealed class PictureWidget : Widget
{
    PictureTextures textures;
    string key;
    int size;
    int fetchedIn = -1;
    TextureRegion picture;

    /// <summary>The picture drawn: <paramref name="key"/> drawn for <paramref name="pixels"/> (0: at its own size), fetched when needed.</summary>
    public void Show(PictureTextures from, string pictureKey, int pixels)
    {
        if (ReferenceEquals(textures, from) && key == pictureKey && size == pixels) return;
        textures = from;
        key = pictureKey;
        size = pixels;
        fetchedIn = -1;
        InvalidateMeasure();
    }

    /// <summary>The picture's texture region, fetched (painted and uploaded on first use) when not yet.</summary>
    public TextureRegion Picture
    {
        get
        {
            if (textures == null || fetchedIn == textures.Generation) return picture;
            picture = size > 0 ? textures.Get(key, size) : textures.Get(key);
            fetchedIn = textures.Generation;
            return picture;
        }
    }

    public XnaColor Tint { get; set; } = XnaColor.White;
    public float Fill { get; set; } = 1f;
    public UI.FillMethod FillMethod { get; set; }
    public bool PreserveAspect { get; set; }
    public XnaVector2 Offset { get; set; }
    public bool Tiled { get; set; }
    public bool PassThrough { get; set; }
    /// <summary>Screen pixels per interface unit: a picture's own size is in interface units.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    public override bool InputFallsThrough(XnaPoint localPos) => PassThrough;

    protected override XnaPoint InternalMeasure(XnaPoint availableSize) =>
        Picture == null ? XnaPoint.Zero : new XnaPoint((int)MathF.Round(Picture.Bounds.Width * PixelsPerUnit), (int)MathF.Round(Picture.Bounds.Height * PixelsPerUnit));

    public override void InternalRender(RenderContext context)
    {
        var area = ActualBounds;
        if (area.Width <= 0 || area.Height <= 0 || Fill <= 0f) return;
        if (Picture == null)
        {
            FontLibrary.Shared.White.Draw(context, Cut(area), Tint);
            return;
        }
        var bounds = Picture.Bounds;
        if (PreserveAspect && !Tiled) area = Fit(area, bounds.Width, bounds.Height);
        var visible = Cut(area);

        // One tile is the picture at its own size when tiled, else the whole area; the offset slides the
        // tiles and wraps, as a texture offset does.
        int tileWidth = Tiled ? Math.Max(1, (int)MathF.Round(bounds.Width * PixelsPerUnit)) : area.Width;
        int tileHeight = Tiled ? Math.Max(1, (int)MathF.Round(bounds.Height * PixelsPerUnit)) : area.Height;
        int shiftX = (int)MathF.Round(Wrap(Offset.X) * tileWidth);
        int shiftY = (int)MathF.Round(Wrap(Offset.Y) * tileHeight);
        for (int y = area.Y - shiftY; y < visible.Bottom; y += tileHeight)
        for (int x = area.X - shiftX; x < visible.Right; x += tileWidth)
        {
            var tile = new XnaRectangle(x, y, tileWidth, tileHeight);
            var piece = XnaRectangle.Intersect(tile, visible);
            if (piece.Width <= 0 || piece.Height <= 0) continue;
            var source = new XnaRectangle(
                bounds.X + (piece.X - tile.X) * bounds.Width / tileWidth,
                bounds.Y + (piece.Y - tile.Y) * bounds.Height / tileHeight,
                Math.Max(1, piece.Width * bounds.Width / tileWidth),
                Math.Max(1, piece.Height * bounds.Height / tileHeight));
            context.Draw(Picture.Texture, piece, source, Tint);
        }
    }

    XnaRectangle Cut(XnaRectangle area)
    {
        if (Fill >= 1f) return area;
        if (FillMethod == UI.FillMethod.Vertical)
        {
            int height = (int)MathF.Round(area.Height * Fill);
            return new XnaRectangle(area.X, area.Bottom - height, area.Width, height);
        }
        return new XnaRectangle(area.X, area.Y, (int)MathF.Round(area.Width * Fill), area.Height);
    }

    static XnaRectangle Fit(XnaRectangle area, int width, int height)
    {
        float scale = Math.Min(area.Width / (float)width, area.Height / (float)height);
        int w = (int)(width * scale), h = (int)(height * scale);
        return new XnaRectangle(area.X + (area.Width - w) / 2, area.Y + (area.Height - h) / 2, w, h);
    }

    static float Wrap(float value) => value - MathF.Floor(value);
}
