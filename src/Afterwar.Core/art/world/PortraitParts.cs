/*
 * Draws the shared pieces of a portrait on the canvas it is given and keeps no state of its own.
 * PortraitPainter calls Plate for the background canvas and the rest, in layers, for the figure.
 * Features sit at fixed places around x = 50, with the eyes at 42 and 58, so hats, glasses and
 * hair drawn elsewhere rely on these numbers. Parts that set the canvas switches flat and atop
 * leave both false, whatever they were before.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>The parts every trader's face is built of, on a canvas 100 units across: the plate, shoulders, head, eyes, brows, nose, mouth, the marks of age and the small things.</summary>
static class PortraitParts
{
    /// <summary>
    /// Taken from the painter so that the plate's loops cover exactly the canvas it creates.
    /// </summary>
    const int Size = PortraitPainter.Size;
    /// <summary>The dark plate the face sits on: lit a little behind the head, darker at the edges, with a fine grain as on an old print.</summary>
    public static void Plate(PictureCanvas c, Color tint, int seed)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x / (float)Size - 0.45f, dy = y / (float)Size - 0.35f;
                // Brightest at 45% across and 35% down, where the factor below reaches 0.45 + 0.75
                // = 1.2 before the edge term.
                float light = MathF.Exp(-(dx * dx + dy * dy) * 4f);
                float ex = x / (float)Size - 0.5f, ey = y / (float)Size - 0.5f;
                // Stays 1 in the middle and falls to 0.4 in the corners, where the clamp caps the
                // distance term at 1. A corner ends at about a quarter of the tint.
                float edge = 1f - 0.6f * MathF.Pow(Math.Clamp((ex * ex + ey * ey) * 2.6f, 0f, 1f), 2f);
                float grain = (Noise.Hash(x, y, seed) - 0.5f) * 0.035f;
                var tone = Shade(tint, (0.45f + 0.75f * light) * edge);
                // The same grain goes to all three channels, so it changes brightness only.
                c.Set(x, y, new Color(tone.r + grain, tone.g + grain, tone.b + grain));
            }
    }

    /// <summary>
    /// The neck goes first; the cloth covers its foot and a later Head its top. The cloth runs to y
    /// = 104, beyond the canvas, so no lower edge shows. With wide, only the outer points move, by
    /// 4 units.
    /// </summary>
    public static void Shoulders(PictureCanvas c, Color cloth, bool wide = false)
    {
        float w = wide ? 4 : 0;
        c.Rect(41, 60, 18, 22, 4, Hex("#b08870"));
        c.Polygon(cloth, 4, 4 - w, 104, 10 - w, 84, 28, 76, 72, 76, 90 + w, 84, 96 + w, 104);
    }

    public static void Quilting(PictureCanvas c, Color cloth)
    {
        c.flat = true;
        c.atop = true;
        for (float y = 84; y < 100; y += 5) c.Line(0, y, 100, y + 1, 0.8f, Shade(cloth, 0.65f));
        c.atop = false;
        c.flat = false;
    }

    /// <summary>The collar of the shirt under the jacket, in stripes for a sailor's vest.</summary>
    public static void Collar(PictureCanvas c, Color shirt, Color stripes)
    {
        c.Polygon(shirt, 1, 40, 76, 50, 86, 60, 76, 58, 90, 42, 90);
        // A fully transparent colour means a plain shirt.
        if (stripes.a <= 0) return;
        c.flat = true;
        c.atop = true;
        // Four stripes, each shorter than the one above, as the collar narrows: 41.1 to 58.9 at y
        // = 79, 42.9 to 57.1 at y = 88.
        for (float y = 79; y < 90; y += 3) c.Line(40.5f + (y - 76) * 0.2f, y, 59.5f - (y - 76) * 0.2f, y, 1.2f, stripes);
        c.atop = false;
        c.flat = false;
    }

    /// <summary>The head with its ears and jaw; <paramref name="jaw"/> above 1 makes it heavier.</summary>
    public static void Head(PictureCanvas c, Color skin, float halfWidth, float jaw = 1f)
    {
        // The ears go first, so that the head covers their inner halves.
        c.Ellipse(50 - halfWidth + 0.5f, 49, 3.6f, 6, Shade(skin, 0.9f));
        c.Ellipse(50 + halfWidth - 0.5f, 49, 3.6f, 6, Shade(skin, 0.85f));
        c.Ellipse(50, 46, halfWidth, 23, skin);
        // Half the jaw's width at y = 52: a half-width of 19 gives 13.7, and 19.5 with jaw 1.15
        // gives 16.1.
        float j = halfWidth * 0.72f * jaw;
        c.Polygon(skin, 6, 50 - j, 52, 50 + j, 52, 50 + j * 0.6f, 66, 50, 70, 50 - j * 0.6f, 66);
        c.flat = true;
        c.atop = true;
        // Shadow on the right side. It reaches 1.3 half-widths from the middle, past the cheek, so
        // atop has to hold it to what is drawn.
        c.Ellipse(50 + halfWidth * 0.8f, 52, halfWidth * 0.5f, 18, Shade(skin, 0.8f).WithAlpha(0.35f));
        c.atop = false;
        c.flat = false;
    }

    public static void Eyes(PictureCanvas c, float y, Color iris, float lids, bool lashes = false)
    {
        c.flat = true;
        foreach (float x in new[] { 42f, 58f })
        {
            c.Ellipse(x, y, 4.2f, 2.5f, Hex("#e8e2d6"));
            c.Circle(x + 0.3f, y + 0.2f, 2, iris);
            c.Circle(x + 0.3f, y + 0.2f, 1, Ink);
            c.Circle(x - 0.5f, y - 0.6f, 0.6f, White);
            c.Polygon(Hex("#000000").WithAlpha(0.45f), 0, x - 4.6f, y - 0.2f, x, y - 2.8f - 0.2f, x + 4.6f, y - 0.2f, x + 4.6f, y - 2.9f + lids * 2, x - 4.6f, y - 2.9f + lids * 2);
            // Raising lids lowers this line and the edge of the shade above: at 0.25 the line's
            // left end is 0.3 above y, at 0.5 it is level with it.
            c.Line(x - 4.6f, y - 0.6f + lids * 1.2f, x + 4.4f, y - 0.8f + lids * 1.2f, 0.8f, Hex("#4a3428").WithAlpha(0.8f));
            if (lashes)
                for (int i = 0; i < 3; i++) c.Line(x + 2 + i * 1.2f, y - 1.8f, x + 3 + i * 1.4f, y - 3.4f, 0.5f, Ink);
        }
        c.flat = false;
    }

    /// <summary>Eyebrows, <paramref name="thick"/> units deep; a positive <paramref name="arch"/> raises their outer ends.</summary>
    public static void Brows(PictureCanvas c, float y, Color hair, float thick, float arch)
    {
        c.flat = true;
        // The outer end lies at y + 10 * arch and the inner at y - 0.4. For y = 40 and arch 0.2
        // that is 42 and 39.6, with y growing downwards.
        c.Line(37, y + arch * 10, 46.5f, y - 0.4f, thick, hair);
        c.Line(63, y + arch * 10, 53.5f, y - 0.4f, thick, hair);
        c.flat = false;
    }

    public static void Nose(PictureCanvas c, Color skin, float size)
    {
        c.flat = true;
        // Grows down from a fixed bridge at y = 45: size 1 ends at 58, size 1.3 at 61.9. Much
        // larger sizes would run into a mouth at 65.
        c.Polygon(Shade(skin, 0.82f), 1, 51, 45, 50 + 3 * size, 45 + 11 * size, 50, 45 + 13 * size, 50 - 2.5f * size, 45 + 11.5f * size);
        c.Line(49.5f, 46, 48.5f - size, 44 + 10 * size, 1, Shade(skin, 1.12f));
        c.Circle(50 - 2.4f * size, 45 + 12.6f * size, 1, Shade(skin, 0.55f));
        c.Circle(50 + 2.4f * size, 45 + 12.6f * size, 1, Shade(skin, 0.55f));
        c.flat = false;
    }

    /// <summary>The mouth; <paramref name="smile"/> above 0 lifts its corners, below 0 drops them.</summary>
    public static void Mouth(PictureCanvas c, Color skin, float y, float smile, Color? lips = null)
    {
        c.flat = true;
        var lip = lips ?? Shade(Lerp(skin, Red, 0.25f), 0.8f);
        // Only the corners move with smile: y = 64 with 0.6 puts them at 62.8, with the middle
        // unchanged.
        c.Polygon(lip, 0.6f, 44, y - smile * 2, 50, y - 1, 56, y - smile * 2, 50, y + 2);
        c.Line(44, y - smile * 2, 56, y - smile * 2, 0.7f, Shade(skin, 0.45f));
        c.Line(44, y - smile * 2, 50, y + 0.2f, 0.7f, Shade(skin, 0.45f));
        c.Line(50, y + 0.2f, 56, y - smile * 2, 0.7f, Shade(skin, 0.45f));
        c.flat = false;
    }

    /// <summary>Lines of age: the forehead, the corners of the eyes, the folds beside the mouth.</summary>
    public static void Wrinkles(PictureCanvas c, Color skin, float age)
    {
        var line = Shade(skin, 0.7f).WithAlpha(0.5f + 0.3f * age);
        c.flat = true;
        c.atop = true;
        // Each lower line is 2 units shorter, from 20 down to 16. Hats drawn later hide them.
        for (int i = 0; i < 3; i++) c.Line(40 + i, 31 + i * 3, 60 - i, 31 + i * 3, 0.6f, line);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Line(50 + side * 12.5f, 46, 50 + side * 15.5f, 44, 0.5f, line);
            c.Line(50 + side * 12.5f, 47, 50 + side * 15.5f, 49, 0.5f, line);
            c.Line(50 + side * 5, 55, 50 + side * 8.5f, 64, 0.7f, line);
        }
        c.atop = false;
        c.flat = false;
    }

    public static void Cheeks(PictureCanvas c, Color blush)
    {
        c.flat = true;
        c.atop = true;
        c.Ellipse(38, 56, 5, 3.4f, blush.WithAlpha(0.3f));
        c.Ellipse(62, 56, 5, 3.4f, blush.WithAlpha(0.3f));
        c.atop = false;
        c.flat = false;
    }

    public static void Stubble(PictureCanvas c, Color hair)
    {
        c.flat = true;
        c.atop = true;
        // Reaches y = 73, below the chin at 70, hence atop.
        c.Ellipse(50, 64, 15, 9, hair.WithAlpha(0.3f));
        c.atop = false;
        c.flat = false;
    }

    public static void Scar(PictureCanvas c, float x1, float y1, float x2, float y2)
    {
        c.flat = true;
        c.Line(x1, y1, x2, y2, 1.3f, Hex("#e0b4a4"));
        for (int i = 1; i < 4; i++)
        {
            // Three stitches at a quarter, half and three quarters of the way, with the same slant
            // whichever way the scar runs.
            float t = i / 4f, x = x1 + (x2 - x1) * t, y = y1 + (y2 - y1) * t;
            c.Line(x - 1.4f, y + 0.6f, x + 1.4f, y - 0.6f, 0.6f, Hex("#b08474"));
        }
        c.flat = false;
    }

    public static void Glint(PictureCanvas c, float x1, float y1, float x2, float y2)
    {
        c.flat = true;
        c.Line(x1, y1, x2, y2, 1, White.WithAlpha(0.6f));
        c.flat = false;
    }

    /// <summary>A scattering of small flowers over what is already drawn in the box: the headscarf's print.</summary>
    public static void Dots(PictureCanvas c, float x0, float y0, float x1, float y1, Color color, int count)
    {
        // The constant seed keeps the print the same on each call.
        var random = new Noise(5);
        c.flat = true;
        c.atop = true;
        for (int i = 0; i < count; i++)
        {
            float x = x0 + random.Unit(i, 0) * (x1 - x0), y = y0 + random.Unit(i, 1) * (y1 - y0);
            // Skips the face opening, so fewer than count flowers may appear: (50, 45) is dropped,
            // (50, 25) stays.
            if (x > 34 && x < 66 && y > 30) continue;
            c.Circle(x, y, 1.1f, color);
            c.Circle(x, y, 0.5f, Red);
        }
        c.atop = false;
        c.flat = false;
    }
}
