/*
 * Draws two square marks pixel by pixel, with shapes scaled from the requested size, so
 * InventoryScreen can register them for any size. Both methods write through Plot, and pixels they
 * skip stay as the new Picture had them.
 */
namespace Afterwar;

/// <summary>The inventory screen's own marks, drawn in light grey so that the cell's tint colours them.</summary>
static class InventoryPictures
{
    /// <summary>A dashed square with a faint cross: the place where an item would lie.</summary>
    public static Picture EmptyCell(int size)
    {
        var picture = new Picture("EmptyCell", size, size);
        int inset = size / 8, last = size - 1 - inset;
        for (int i = inset; i <= last; i++)
        {
            // Dashes are four pixels long, counted from the picture's edge and not the inset: at
            // size 80 the line runs from 10 to 69, drawing 10–11, skipping 12–15, drawing 16–19.
            if ((i / 4) % 2 == 1) continue;
            Plot(picture, i, inset, 200, 150);
            Plot(picture, i, last, 200, 150);
            Plot(picture, inset, i, 200, 150);
            Plot(picture, last, i, 200, 150);
        }
        int mid = size / 2, arm = size / 10;
        for (int d = -arm; d <= arm; d++)
        {
            Plot(picture, mid + d, mid, 200, 90);
            Plot(picture, mid, mid + d, 200, 90);
        }
        return picture;
    }

    /// <summary>A padlock: a shackle over a solid body with a keyhole.</summary>
    public static Picture Lock(int size)
    {
        var picture = new Picture("Lock", size, size);
        float cx = (size - 1) / 2f;
        float outer = size * 0.3f, inner = size * 0.18f;
        float shackleCentre = size * 0.42f;
        int bodyTop = (int)(size * 0.42f), bodyBottom = (int)(size * 0.92f);
        int bodyLeft = (int)(size * 0.14f), bodyRight = size - 1 - bodyLeft;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x - cx, dy = y - shackleCentre;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            // Only the upper half of the ring is kept. Where it meets the body's top row, the
            // body's lighter shade wins below.
            bool shackle = y <= shackleCentre && r <= outer && r >= inner;
            bool body = y >= bodyTop && y <= bodyBottom && x >= bodyLeft && x <= bodyRight;
            if (!shackle && !body) continue;
            // At size 28 the keyhole covers columns 12 to 15 and rows 17 to 21.
            bool keyhole = body && MathF.Abs(dx) <= size * 0.06f && y >= size * 0.58f && y <= size * 0.78f;
            byte shade = body ? (byte)225 : (byte)190;
            Plot(picture, x, y, keyhole ? (byte)40 : shade, 255);
        }
        return picture;
    }

    static void Plot(Picture picture, int x, int y, byte shade, byte alpha)
    {
        // Without this check an x past the right edge would land in the next row.
        if (x < 0 || y < 0 || x >= picture.width || y >= picture.height) return;
        // Four bytes a pixel, row by row: at width 80, x 2 and y 1 give byte 328.
        int i = (y * picture.width + x) * 4;
        picture.pixels[i] = picture.pixels[i + 1] = picture.pixels[i + 2] = shade;
        picture.pixels[i + 3] = alpha;
    }
}
