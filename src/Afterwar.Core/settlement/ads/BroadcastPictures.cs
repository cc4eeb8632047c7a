/*
 * Paints the broadcasts' still pictures in code and registers each as a resource under Folder plus
 * its name, the same path Broadcast.Picture asks for. Register hands the registry callbacks, and
 * Draw makes the canvas, runs the painter and lays the screen lines on top. Painters work in units
 * of 320 by 180 with y growing downward, whatever the pixel size. Later shapes cover earlier ones,
 * so the order of calls within a painter is its depth order, from background to foreground.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The pictures of the pre-war broadcasts, bright and clean as the old screens showed the country before the war:
/// the cannery, the seaside health resort, the new family car on an open road, the rocket on its pad, the kitchen
/// with the new refrigerator. Each is drawn with the faint lines of a cathode-ray screen over it.
/// </summary>
public static class BroadcastPictures
{
    public const string Folder = "Broadcasts/";
    /// <summary>Units across and down; each picture is drawn for any width with the same proportions.</summary>
    public const int Width = 320, Height = 180;

    static readonly Color Sky = Hex("#7fb8e6"), HighSky = Hex("#3f7fc4"), Cloud = Hex("#f4f4ee"), Grass = Hex("#6fae4a"),
        FarHill = Hex("#8cb87a"), Brick = Hex("#b0573c"), BrickDark = Hex("#7e3a29"), Cream = Hex("#f1e6c8"),
        Tin = Hex("#c9ccd0"), Label = Hex("#d8362c"), Gold = Hex("#f2c14e"), Sea = Hex("#2f7fb4"), Sand = Hex("#e8d39a"),
        Road = Hex("#4a4a4e"), CarRed = Hex("#c8332b"), Glass = Hex("#bfe3f2"), Night = Hex("#0d1430"), Steelwork = Hex("#8a8f99"),
        Flame = Hex("#ffb03a"), Tile = Hex("#e9ecef"), Wall = Hex("#f4d9a6"), Fridge = Hex("#f7f7f2"), Shade = Hex("#5d4a3a");

    /// <summary>
    /// Each key must equal the name of a Broadcast in BroadcastReel, since both sides build the
    /// resource path from it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas>> Painters = new Dictionary<string, Action<PictureCanvas>>
    {
        ["Cannery"] = PaintCannery,
        ["Seaside"] = PaintSeaside,
        ["Motorcar"] = PaintMotorcar,
        ["Rocket"] = PaintRocket,
        ["Refrigerator"] = PaintRefrigerator,
    };

    public static void Register(ResourceRegistry resources)
    {
        // With no size asked for, the picture is 640 pixels wide, the width BroadcastScreen shows
        // it at.
        foreach (var (name, paint) in Painters)
            resources.AddPicture(Folder + name, () => Draw(name, paint, Width * 2), size => Draw(name, paint, size));
    }

    static Picture Draw(string name, Action<PictureCanvas> paint, int size)
    {
        // Height follows from the width in whole numbers: 640 gives 360, while 1 would give 0 and
        // is raised to 1.
        var c = new PictureCanvas(size, Math.Max(1, size * Height / Width), Width) { flat = true };
        paint(c);
        // The lines go on last, so that they darken the finished picture and no shape hides them.
        ScreenLines(c);
        return c.ToPicture(Folder + name);
    }

    static void Daylight(PictureCanvas c, float horizon)
    {
        c.Rect(0, 0, Width, Height, 0, HighSky);
        // Eight bands fade from HighSky at i = 0 to Sky at i = 7. Each is one unit taller than its
        // step, so neighbours overlap without a seam; with a horizon of 120 the step is 15 and the
        // band 16. The last band passes the horizon by that unit, which the ground painted
        // afterwards covers.
        for (int i = 0; i < 8; i++) c.Rect(0, horizon * i / 8f, Width, horizon / 8f + 1, 0, Lerp(HighSky, Sky, i / 7f));
        c.Circle(270, 34, 16, Gold);
        foreach (var (x, y) in new[] { (60f, 30f), (170f, 22f) })
        {
            c.Ellipse(x, y, 22, 8, Cloud);
            c.Ellipse(x + 14, y - 5, 14, 8, Cloud);
            c.Ellipse(x - 12, y - 3, 11, 6, Cloud);
        }
    }

    static void PaintCannery(PictureCanvas c)
    {
        // Daylight fills the whole canvas, so it has to come before anything else in a scene.
        Daylight(c, 120);
        c.Rect(0, 120, Width, 60, 0, Grass);
        c.Rect(30, 70, 170, 60, 2, Brick);
        for (int i = 0; i < 6; i++) c.Rect(40 + i * 27, 84, 16, 22, 1, Glass);
        c.Polygon(BrickDark, 0, 30, 70, 115, 52, 200, 70);
        foreach (float x in new[] { 60f, 160f })
        {
            // The chimneys come after the roof and reach down to y = 72, below its eaves at 70, so
            // no gap shows along the slope.
            c.Rect(x, 22, 12, 50, 1, BrickDark);
            c.Ellipse(x + 10, 16, 14, 6, Cloud);
        }
        c.Rect(215, 62, 70, 90, 8, Tin);
        c.Rect(215, 86, 70, 40, 0, Label);
        c.Star(250, 106, 13, Gold);
        c.Ellipse(250, 62, 35, 6, Steelwork);
        c.Rect(0, 150, Width, 8, 0, Road);
    }

    static void PaintSeaside(PictureCanvas c)
    {
        Daylight(c, 96);
        c.Rect(0, 96, Width, 40, 0, Sea);
        // The remainder of i staggers the waves between y = 108 and 118.
        for (int i = 0; i < 5; i++) c.Line(20 + i * 60, 108 + (i % 2) * 10, 50 + i * 60, 108 + (i % 2) * 10, 1.5f, Cloud);
        // The sand overlaps the sea, which reaches down to 136, and its slanted upper edge makes
        // the shoreline.
        c.Polygon(Sand, 0, 0, 136, Width, 122, Width, Height, 0, Height);
        c.Rect(170, 50, 130, 60, 1, Cream);
        c.Polygon(Brick, 0, 164, 50, 235, 30, 306, 50);
        for (int i = 0; i < 7; i++) c.Rect(178 + i * 17, 60, 6, 48, 1, Tile);
        foreach (float x in new[] { 40f, 100f })
        {
            c.Line(x, 170, x + 6, 132, 2, Shade);
            c.Dome(x + 6, 134, 22, 12, Label);
        }
    }

    static void PaintMotorcar(PictureCanvas c)
    {
        Daylight(c, 110);
        c.Ellipse(80, 122, 120, 26, FarHill);
        c.Ellipse(250, 126, 110, 22, FarHill);
        // The grass hides the lower part of both hills, leaving only their tops above y = 118.
        c.Rect(0, 118, Width, 62, 0, Grass);
        // The road narrows from 280 units at the bottom edge to 40 at y = 118, which gives the
        // depth.
        c.Polygon(Road, 0, 140, 118, 180, 118, 300, Height, 20, Height);
        c.Line(160, 122, 160, 178, 2.5f, Gold);
        c.Rect(105, 128, 110, 26, 10, CarRed);
        c.Polygon(CarRed, 4, 130, 128, 142, 108, 186, 108, 198, 128);
        c.Polygon(Glass, 2, 137, 126, 146, 112, 163, 112, 163, 126);
        c.Polygon(Glass, 2, 168, 126, 168, 112, 183, 112, 192, 126);
        foreach (float x in new[] { 130f, 190f })
        {
            c.Circle(x, 156, 11, Road);
            c.Circle(x, 156, 5, Tin);
        }
    }

    static void PaintRocket(PictureCanvas c)
    {
        c.Rect(0, 0, Width, Height, 0, Night);
        var stars = new Noise(7);
        // Star i takes its place and size from i and the fixed 7, not from the canvas size, so the
        // sky keeps its pattern at any width.
        for (int i = 0; i < 60; i++) c.Circle(stars.Unit(i, 0) * Width, stars.Unit(i, 1) * 120, 0.4f + stars.Unit(i, 2) * 0.8f, Cloud);
        c.Rect(0, 150, Width, 30, 0, Shade);
        c.Rect(110, 40, 10, 112, 0, Steelwork);
        // Strokes in the night's colour cut the solid tower into a lattice.
        for (int i = 0; i < 6; i++) c.Line(110, 50 + i * 17, 120, 58 + i * 17, 1.5f, Night);
        c.Rect(150, 50, 28, 90, 6, Tile);
        c.Polygon(Label, 1, 150, 52, 164, 18, 178, 52);
        c.Polygon(Label, 1, 150, 120, 138, 146, 150, 140);
        c.Polygon(Label, 1, 178, 120, 190, 146, 178, 140);
        c.Star(164, 80, 7, Label);
        c.Ellipse(164, 150, 26, 9, Flame);
        c.Ellipse(164, 152, 14, 5, Cloud);
    }

    static void PaintRefrigerator(PictureCanvas c)
    {
        c.Rect(0, 0, Width, Height, 0, Wall);
        c.Rect(0, 140, Width, 40, 0, Tile);
        // Each joint leans 20 units left on its way down; the first starts at the left edge and
        // runs out of the picture.
        for (int i = 0; i < 10; i++) c.Line(i * 34, 140, i * 34 - 20, Height, 1, Steelwork);
        c.Rect(30, 30, 80, 60, 2, Sky);
        c.Line(70, 30, 70, 90, 3, Cream);
        c.Line(30, 60, 110, 60, 3, Cream);
        c.Rect(180, 24, 70, 130, 14, Fridge);
        c.Line(182, 70, 248, 70, 1.5f, Steelwork);
        c.Rect(236, 40, 5, 22, 2, Steelwork);
        c.Rect(236, 80, 5, 30, 2, Steelwork);
        c.Star(212, 52, 8, Label);
        c.Rect(110, 112, 60, 6, 1, Shade);
        c.Line(120, 118, 120, 150, 3, Shade);
        c.Line(160, 118, 160, 150, 3, Shade);
        // Both things on the table end at y = 112, its top: 106 + 6 here and 98 + 14 below.
        c.Circle(128, 106, 6, Label);
        c.Rect(142, 98, 12, 14, 2, Tin);
    }

    /// <summary>Every other pixel row a shade darker: the old screen's lines.</summary>
    static void ScreenLines(PictureCanvas c)
    {
        // These are pixel rows, not units: 360 rows get 180 dark ones, so the lines look finer on
        // a larger picture.
        for (int y = 1; y < c.height; y += 2)
        for (int x = 0; x < c.width; x++)
            c.Scale(x, y, 0.86f, 0);
    }
}
