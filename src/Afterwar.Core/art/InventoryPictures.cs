using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>The inventory screen's own marks, drawn in light grey so that the cell's tint colours them.</summary>
static class InventoryPictures
{
    /// <summary>A dashed square with a faint cross: the place where an item would lie.</summary>
    public static Picture EmptyCell(int size)
    {
        var canvas = new PictureCanvas(size, size);
        var dash = EmptyCellMark.WithAlpha(150 / 255f);
        int inset = size / 8, last = size - 1 - inset;
        // Pixel by pixel, so that the corners where two dashes meet are no brighter than the dashes.
        for (int i = inset; i <= last; i++)
        {
            if ((i / 4) % 2 == 1) continue;
            canvas.Set(i, inset, dash);
            canvas.Set(i, last, dash);
            canvas.Set(inset, i, dash);
            canvas.Set(last, i, dash);
        }
        int mid = size / 2, arm = size / 10;
        for (int d = -arm; d <= arm; d++)
        {
            canvas.Set(mid + d, mid, EmptyCellMark.WithAlpha(90 / 255f));
            canvas.Set(mid, mid + d, EmptyCellMark.WithAlpha(90 / 255f));
        }
        return canvas.ToPicture("EmptyCell");
    }

    /// <summary>A padlock: a shackle over a solid body with a keyhole; the body and the keyhole keep to whole pixels.</summary>
    public static Picture Lock(int size)
    {
        var canvas = new PictureCanvas(size, size) { flat = true };
        float outer = size * 0.3f, inner = size * 0.18f;
        // The body hides the lower half of the ring: what shows is the shackle.
        canvas.Ring(size / 2f, size * 0.42f + 0.5f, (outer + inner) / 2, outer - inner, LockShackle);
        int top = (int)(size * 0.42f), bottom = (int)(size * 0.92f), side = (int)(size * 0.14f);
        canvas.Rect(side, top, size - 2 * side, bottom - top + 1, 0, LockBody);
        int keyTop = (int)MathF.Ceiling(size * 0.58f), keyBottom = (int)(size * 0.78f), keyHalf = (int)(size * 0.06f) + 1;
        canvas.Rect(size / 2 - keyHalf, keyTop, 2 * keyHalf, keyBottom - keyTop + 1, 0, Keyhole);
        return canvas.ToPicture("Lock");
    }
}
