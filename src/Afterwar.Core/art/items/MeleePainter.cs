/*
 * Paints the hand weapons among the item pictures; Looks maps the name of a look to the method
 * that draws it on the canvas it is given. Each method takes its first colour from the Random,
 * then turns the canvas by -40, so the shapes that follow are laid out along a level line near y
 * 32. Later shapes cover earlier ones, so the order of the calls matters.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>Blades and clubs, laid diagonally across the cell.</summary>
static class MeleePainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["knife"] = Knife, ["machete"] = Machete, ["club"] = Club,
    };

    static void Knife(PictureCanvas c, Random r, HashSet<string> m)
    {
        var handle = Vary(r, Pick(r, Wood, DarkWood, Polymer, Hex("#3c5f8a")));
        c.Rotate(-40);
        c.Rect(6, 28, 20, 7.5f, 3.2f, handle);
        c.flat = true;
        c.Circle(11, 31.7f, 1, Steel); c.Circle(17, 31.7f, 1, Steel); c.Circle(23, 31.7f, 1, Steel);
        c.flat = false;
        c.Rect(25, 26.5f, 3, 10.5f, 1, Gunmetal);
        c.Polygon(Steel, 0.4f, 28, 27.6f, 54, 27.6f, 62, 29.5f, 56, 33.8f, 28, 34.6f);
        Glint(c, 29, 33.2f, 56, 32.4f, 1f, 0.7f);
        Seam(c, 29, 28.6f, 53, 28.6f, 0.6f, 0.25f);
    }

    static void Machete(PictureCanvas c, Random r, HashSet<string> m)
    {
        var handle = Vary(r, Pick(r, Polymer, DarkWood));
        c.Rotate(-40);
        c.Rect(3, 28.5f, 17, 7, 3, handle);
        // Three grip seams at x 6, 10.5 and 15, inside the handle that spans 3 to 20.
        for (int i = 0; i < 3; i++) Seam(c, 6 + i * 4.5f, 29, 6 + i * 4.5f, 35, 0.7f, 0.35f);
        c.Rect(19, 27, 2.5f, 10, 1, Gunmetal);
        c.Polygon(Vary(r, Steel, 0.04f), 0.5f, 21, 28, 55, 25.5f, 63, 27.5f, 61, 35.5f, 21, 34.5f);
        Glint(c, 23, 33.6f, 60, 34.5f, 1.2f, 0.7f);
        Spots(c, r, 3, 30, 26, 58, 34, 0.7f, 1.6f, Rust.WithAlpha(0.7f));
    }

    static void Club(PictureCanvas c, Random r, HashSet<string> m)
    {
        var bar = Vary(r, Pick(r, Rust, Gunmetal));
        c.Rotate(-40);
        c.Line(6, 32, 62, 32, 5.4f, bar);
        c.flat = true;
        // Starts at 24, just past the grip that ends at 23, and steps while x is below 60: twelve
        // slanted strokes, the last from 59.2 to 60.8, short of the bar's end at 62.
        for (float x = 24; x < 60; x += 3.2f) c.Line(x, 29.8f, x + 1.6f, 34.2f, 0.9f, Ink.WithAlpha(0.35f));
        c.flat = false;
        c.Rect(4, 28.6f, 19, 6.8f, 2.4f, Hex("#3e6fb8"));
        for (int i = 0; i < 4; i++) Seam(c, 7 + i * 4.2f, 28.8f, 5 + i * 4.2f, 35.2f, 0.7f, 0.3f);
        Glint(c, 25, 30.4f, 60, 30.4f, 0.9f, 0.4f);
    }
}
