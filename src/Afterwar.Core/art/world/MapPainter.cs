/*
 * Paints the whole town map onto one canvas and returns it as a picture. The painting runs from
 * the ground up: land, fields, water, town blocks, rails, roads, landmarks, then the wear of the
 * paper, and each layer covers what lies beneath it, so the order of calls in Paint matters.
 * Places and routes are stored as fractions of the sheet. Smooth turns a route into a dense list
 * of pixel points, and the strokes, bridges and distance tests work on such lists. The smoothed
 * river is computed once and shared, so that the blocks and bridges agree with the water drawn.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The map of the town and its surroundings, seen from above as on a worn army sheet: forest and fields, the
/// river running down from the reservoir through the dam past the town, the roads and the railway, the blocks
/// of the town, and at each place of the world the shape of what stands there. Where each place lies is
/// <see cref="Spots"/>; the places' own `mapX` and `mapY` in the content are the same numbers.
/// </summary>
public static class MapPainter
{
    public const int Width = 1024, Height = 768;

    /// <summary>Where each place's look is drawn, as fractions of the map's width and height.</summary>
    public static readonly IReadOnlyDictionary<string, (float x, float y)> Spots = new Dictionary<string, (float, float)>
    {
        // The key is handed to MapLandmarks as the name of the look to draw. The positions do more
        // than place the landmarks: they also clear the forest around them, keep town blocks away
        // and anchor the farm's fields, so moving one changes all of these. Roads and Rails repeat
        // many of the numbers by hand and have to be edited along with them.
        ["bunker"] = (0.47f, 0.51f), ["garages"] = (0.39f, 0.59f), ["dachas"] = (0.53f, 0.66f), ["busDepot"] = (0.56f, 0.43f),
        ["market"] = (0.33f, 0.45f), ["breadFactory"] = (0.40f, 0.31f), ["collectiveFarm"] = (0.29f, 0.72f), ["metro"] = (0.51f, 0.36f),
        ["railYard"] = (0.73f, 0.51f), ["hospital"] = (0.24f, 0.34f), ["dam"] = (0.735f, 0.245f), ["chemicalWorks"] = (0.78f, 0.75f),
        ["tvCentre"] = (0.19f, 0.53f), ["armyDepots"] = (0.47f, 0.85f), ["garrison"] = (0.15f, 0.85f), ["airfield"] = (0.15f, 0.15f),
        ["institute"] = (0.90f, 0.44f), ["powerPlant"] = (0.92f, 0.19f),
    };

    /// <summary>The river from the dam down to the bottom edge, as fractions; the reservoir lies above the dam.</summary>
    static readonly float[] River =
    {
        0.735f, 0.235f, 0.70f, 0.31f, 0.655f, 0.38f, 0.635f, 0.46f, 0.64f, 0.54f, 0.665f, 0.62f,
        0.645f, 0.71f, 0.59f, 0.80f, 0.565f, 0.90f, 0.575f, 1.04f,
    };

    /// <summary>
    /// Flat x, y pairs, as in River. The first x of 1.03 lies beyond the right edge, so the stream
    /// enters the sheet instead of beginning on it.
    /// </summary>
    static readonly float[] Inflow = { 1.03f, 0.02f, 0.95f, 0.05f, 0.89f, 0.09f };

    /// <summary>
    /// Each inner array is one road as flat x, y pairs. Values below 0 or above 1 carry a road off
    /// the sheet. Paint picks out entries 0 and 5 by position and draws them wider, so inserting or
    /// reordering roads changes which ones are the main roads.
    /// </summary>
    static readonly float[][] Roads =
    {
        new[] { 0.47f, 0.51f, 0.51f, 0.36f, 0.60f, 0.29f, 0.70f, 0.25f, 0.735f, 0.245f, 0.80f, 0.25f, 0.86f, 0.22f, 0.92f, 0.19f, 1.02f, 0.17f },
        new[] { 0.47f, 0.51f, 0.33f, 0.45f, 0.24f, 0.34f, 0.19f, 0.25f, 0.175f, 0.175f },
        new[] { 0.47f, 0.51f, 0.39f, 0.59f, 0.29f, 0.72f, 0.20f, 0.80f, 0.15f, 0.85f, -0.02f, 0.92f },
        new[] { 0.39f, 0.59f, 0.19f, 0.53f, -0.02f, 0.50f },
        new[] { 0.47f, 0.51f, 0.53f, 0.66f, 0.47f, 0.85f, 0.46f, 1.02f },
        new[] { 0.47f, 0.51f, 0.56f, 0.43f, 0.64f, 0.45f, 0.73f, 0.51f, 0.82f, 0.46f, 0.90f, 0.44f, 1.02f, 0.40f },
        new[] { 0.73f, 0.51f, 0.76f, 0.62f, 0.78f, 0.75f, 0.84f, 0.88f, 0.90f, 1.02f },
        new[] { 0.51f, 0.36f, 0.40f, 0.31f, 0.30f, 0.30f, 0.24f, 0.34f },
    };

    /// <summary>
    /// The first line crosses the whole sheet. The second branches from it near x 0.30 and ends at
    /// the garrison, and the third runs from the rail yard to the chemical works.
    /// </summary>
    static readonly float[][] Rails =
    {
        new[] { -0.02f, 0.63f, 0.19f, 0.60f, 0.36f, 0.645f, 0.55f, 0.585f, 0.64f, 0.545f, 0.73f, 0.51f, 0.86f, 0.55f, 1.02f, 0.58f },
        new[] { 0.30f, 0.632f, 0.22f, 0.76f, 0.15f, 0.85f },
        new[] { 0.73f, 0.51f, 0.75f, 0.64f, 0.78f, 0.75f },
    };

    static readonly Color Land = new(0.22f, 0.21f, 0.16f), Forest = new(0.10f, 0.14f, 0.10f), Water = new(0.11f, 0.16f, 0.19f),
        Bank = new(0.24f, 0.25f, 0.21f), Road = new(0.43f, 0.40f, 0.33f), RoadCasing = new(0.10f, 0.09f, 0.08f),
        Rail = new(0.08f, 0.08f, 0.08f), Block = new(0.30f, 0.29f, 0.26f), Ruin = new(0.16f, 0.15f, 0.14f), Soot = new(0.06f, 0.055f, 0.05f),
        Bridge = new(0.40f, 0.38f, 0.34f);

    public static Picture Paint()
    {
        var c = new PictureCanvas(Width, Height) { flat = true };
        var river = Smooth(River);
        PaintLand(c, river);
        PaintFields(c);
        PaintWater(c, river);
        PaintTown(c, river);
        foreach (var rail in Rails)
        {
            var path = Smooth(rail);
            // The deck goes down before the track, which then runs over it. Rails come before
            // roads, so a road covers the track where they cross.
            Bridges(c, path, river, 6);
            PaintRail(c, path);
        }
        foreach (var road in Roads)
        {
            var path = Smooth(road);
            // Arrays compare by reference here, so this asks whether the loop has reached those
            // very entries, not whether the points are equal.
            float width = road == Roads[0] || road == Roads[5] ? 5f : 3.6f;
            Bridges(c, path, river, width + 2);
            PaintRoad(c, path, width);
        }
        // Landmarks come after the roads, so the road ends that meet at a place are hidden under
        // its drawing.
        foreach (var (look, (x, y)) in Spots) MapLandmarks.Paint(c, look, x * Width, y * Height);
        // This has to stay last, because it darkens and grains the pixels already painted,
        // landmarks included.
        PaintFinish(c);
        return c.ToPicture(WorldPictures.MapPath);
    }

    // ------------------------------------------------------------------ the land

    /// <summary>Mottled bare land, and forest wherever the noise says so away from the town and the river.</summary>
    static void PaintLand(PictureCanvas c, List<(float x, float y)> river)
    {
        const int Cell = 4;
        // The noise is sampled once per 4 pixels and blended between samples. The blend reads one
        // column and one row past the pixel's own cell: at x = 1023 the cell is 255 and its
        // neighbour 256, which fits in the 258 columns.
        int cols = Width / Cell + 2, rows = Height / Cell + 2;
        var forest = new float[cols * rows];
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                float fx = i * Cell / (float)Width, fy = j * Cell / (float)Height;
                // The factor 1.8 is close to (1024 / 768) squared, about 1.78. It makes up for the
                // sheet being wider than tall, so the distance is in map heights and the town's
                // clearing comes out round.
                float fromTown = MathF.Sqrt((fx - 0.47f) * (fx - 0.47f) * 1.8f + (fy - 0.52f) * (fy - 0.52f));
                float n = Noise.Fractal(fx * 7f, fy * 5.5f, 4, 1 << 12, 61);
                float clearing = 0f;
                foreach (var (sx, sy) in Spots.Values)
                    clearing = MathF.Max(clearing, 1f - MathF.Sqrt((fx - sx) * (fx - sx) * 1.8f + (fy - sy) * (fy - sy)) / 0.1f);
                // Above 0 means forest. At the town's centre the distance term is -0.27, so the
                // noise must exceed 0.82; from a distance of about 0.54 outwards the term is
                // capped at 0.22 and 0.33 is enough. Standing on a place raises the bar by another
                // 0.7.
                forest[j * cols + i] = n + Math.Clamp((fromTown - 0.3f) * 0.9f, -0.3f, 0.22f) - 0.55f - clearing * 0.7f;
            }
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float gx = x / (float)Cell, gy = y / (float)Cell;
                int i = (int)gx, j = (int)gy;
                float tx = gx - i, ty = gy - j;
                // Blends the four surrounding samples by the pixel's position in its cell, so the
                // forest edge curves smoothly instead of showing 4-pixel steps.
                float f = (forest[j * cols + i] * (1 - tx) + forest[j * cols + i + 1] * tx) * (1 - ty)
                    + (forest[(j + 1) * cols + i] * (1 - tx) + forest[(j + 1) * cols + i + 1] * tx) * ty;
                float mottle = Noise.Value(x / 40f, y / 40f, 1 << 12, 63) * 0.16f + Noise.Hash(x, y, 65) * 0.05f;
                var tone = Shade(Land, 0.9f + mottle);
                if (f > 0)
                {
                    float crowns = Noise.Value(x / 2.6f, y / 2.6f, 1 << 14, 67), clumps = Noise.Value(x / 9f, y / 9f, 1 << 12, 69);
                    // Fades the trees in over a narrow border: they cover the land fully once f
                    // reaches 1/12, about 0.083.
                    float edge = Math.Clamp(f * 12f, 0f, 1f);
                    // Squaring the crowns keeps most of the canopy dark with few bright tops, and
                    // the last term darkens the thin border.
                    tone = Lerp(tone, Shade(Forest, 0.55f + 0.7f * crowns * crowns + 0.35f * clumps - 0.25f * (1 - edge)), edge);
                }
                c.Set(x, y, tone);
            }
    }

    /// <summary>The collective farm's patchwork round its barns and the allotments by the dachas.</summary>
    static void PaintFields(PictureCanvas c)
    {
        var random = new Noise(71);
        var tones = new[] { new Color(0.30f, 0.26f, 0.16f), new Color(0.24f, 0.25f, 0.15f), new Color(0.28f, 0.21f, 0.14f), new Color(0.33f, 0.30f, 0.19f) };
        var (fx, fy) = Spots["collectiveFarm"];
        for (int i = 0; i < 14; i++)
        {
            // The second argument of Unit tells the draws of one field apart: 0 and 1 place it, 2
            // and 3 size it, 4 turns it. A new property needs a number of its own, or it will
            // follow an existing one.
            float cx = (fx + (random.Unit(i, 0) - 0.5f) * 0.2f) * Width, cy = (fy + (random.Unit(i, 1) - 0.45f) * 0.16f) * Height;
            float w = 40 + 50 * random.Unit(i, 2), h = 26 + 36 * random.Unit(i, 3), turn = (random.Unit(i, 4) - 0.5f) * 0.5f;
            var tone = tones[i % tones.Length];
            Quad(c, cx, cy, w, h, turn, tone);
            // Furrows every 4 pixels along the width, each running the full height. Their ends are
            // turned by the same angle as the field, so they stay inside its outline.
            for (float s = -w / 2 + 3; s < w / 2; s += 4)
                c.Line(cx + MathF.Cos(turn) * s - MathF.Sin(turn) * h / 2, cy + MathF.Sin(turn) * s + MathF.Cos(turn) * h / 2,
                    cx + MathF.Cos(turn) * s + MathF.Sin(turn) * h / 2, cy + MathF.Sin(turn) * s - MathF.Cos(turn) * h / 2, 0.8f, Shade(tone, 0.82f).WithAlpha(0.7f));
        }
    }

    static void Quad(PictureCanvas c, float cx, float cy, float w, float h, float turn, Color color)
    {
        float cs = MathF.Cos(turn), sn = MathF.Sin(turn);
        var xy = new float[8];
        int k = 0;
        // The corners go round the rectangle in order. Swapping two of them would make the outline
        // cross itself.
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            xy[k++] = cx + cs * sx * w / 2 - sn * sy * h / 2;
            xy[k++] = cy + sn * sx * w / 2 + cs * sy * h / 2;
        }
        c.Polygon(color, 0.5f, xy);
    }

    // ------------------------------------------------------------------ water

    static void PaintWater(PictureCanvas c, List<(float x, float y)> river)
    {
        var lake = new List<float>();
        var random = new Noise(73);
        for (int i = 0; i < 24; i++)
        {
            float a = i / 24f * MathF.PI * 2, wobble = 0.8f + 0.35f * random.Unit(i, 0);
            lake.Add((0.82f + MathF.Cos(a) * 0.095f * wobble) * Width);
            lake.Add((0.14f + MathF.Sin(a) * 0.085f * wobble) * Height);
        }
        // Point 6 of 24 stands at 90 degrees, the lowest point because y grows downwards. It is
        // pinned close to the river's first point, so the wobble cannot pull the reservoir away
        // from the dam. The index holds only while the outline has 24 points.
        lake[2 * 6] = 0.74f * Width;
        lake[2 * 6 + 1] = 0.225f * Height;
        c.Polygon(Bank, 6, lake.ToArray());
        c.Polygon(Water, 1, lake.ToArray());
        var inflow = Smooth(Inflow);
        Stroke(c, inflow, 18, Bank);
        Stroke(c, inflow, 12, Water);
        // The wide bank goes first and the water over it, which leaves (28 - 20) / 2 = 4 pixels of
        // bank on each side.
        Stroke(c, river, 28, Bank);
        Stroke(c, river, 20, Water);
        // A pale glint at every third point. The river's 10 given points smooth to 73, which makes
        // 24 glints.
        for (int i = 0; i < river.Count - 1; i += 3)
        {
            var (x, y) = river[i];
            c.Line(x - 4, y, x + 3, y + 1, 0.8f, Shade(Water, 1.6f).WithAlpha(0.5f));
        }
    }

    // ------------------------------------------------------------------ the town

    /// <summary>Blocks of flats in a loose grid round the centre, thinning out to the edges, many of them burnt out.</summary>
    static void PaintTown(PictureCanvas c, List<(float x, float y)> river)
    {
        var random = new Noise(79);
        var spots = Spots.Values.Select(spot => (spot.x * Width, spot.y * Height)).ToList();
        const float Step = 22;
        for (float y = 0.27f * Height; y < 0.72f * Height; y += Step)
            for (float x = 0.3f * Width; x < 0.66f * Width; x += Step)
            {
                // Because x and y advance by exactly Step, each block gets its own i and j. They
                // key its random draws, and the offsets of 1000 and more added to j keep the
                // properties apart, since j itself stays below 30.
                int i = (int)(x / Step), j = (int)(y / Step);
                float fx = x / Width - 0.47f, fy = y / Height - 0.5f;
                float fromCentre = MathF.Sqrt(fx * fx * 2.2f + fy * fy * 1.2f);
                // The random share lets some blocks near the limit through and drops others, so
                // the town ends raggedly instead of along a clean oval.
                if (fromCentre + random.Unit(i, j) * 0.08f > 0.27f) continue;
                // Tested from the middle of the cell, in pixels: 26 keeps blocks off the river and
                // its bank, 36 leaves room for the landmark drawn later.
                if (Near(river, x + Step / 2, y + Step / 2, 26) || Near(spots, x + Step / 2, y + Step / 2, 36)) continue;
                bool ruined = random.Unit(i, j + 1000) < 0.35f, slab = random.Unit(i, j + 7000) < 0.4f;
                // A slab is 17 by 6, and half of them are turned upright on the next line. With
                // the margin of 3 the long side ends at 20, short of the next cell at 22.
                float w = slab ? 17 : 8 + 8 * random.Unit(i, j + 2000), h = slab ? 6 : 6 + 10 * random.Unit(i, j + 3000);
                if (slab && random.Unit(i, j + 8000) < 0.5f) (w, h) = (h, w);
                var tone = ruined ? Ruin : Shade(Block, 0.85f + 0.3f * random.Unit(i, j + 4000));
                c.Rect(x + 3, y + 3, w, h, 0.5f, tone.WithAlpha(0.95f));
                c.Line(x + 3, y + 3 + h + 0.8f, x + 3 + w, y + 3 + h + 0.8f, 1.2f, Soot.WithAlpha(0.5f));
                if (ruined) c.Circle(x + 3 + w * random.Unit(i, j + 5000), y + 3 + h * 0.5f, 2 + 3 * random.Unit(i, j + 6000), Soot.WithAlpha(0.45f));
            }
    }

    /// <summary>
    /// Measures to the points of the list, not to the lines between them, so it needs a closely
    /// spaced path. Smoothed river points lie roughly 8 to 14 pixels apart, well within the
    /// distances asked for. An empty list gives false.
    /// </summary>
    static bool Near(List<(float x, float y)> path, float x, float y, float distance)
    {
        foreach (var (px, py) in path)
            if ((px - x) * (px - x) + (py - y) * (py - y) < distance * distance) return true;
        return false;
    }

    // ------------------------------------------------------------------ roads and rails

    static void PaintRoad(PictureCanvas c, List<(float x, float y)> road, float width)
    {
        Stroke(c, road, width + 2.4f, RoadCasing.WithAlpha(0.8f));
        Stroke(c, road, width, Road);
    }

    static void PaintRail(PictureCanvas c, List<(float x, float y)> rail)
    {
        Stroke(c, rail, 5, Shade(Land, 0.7f));
        for (int i = 0; i < rail.Count - 1; i++)
        {
            var (x0, y0) = rail[i];
            var (x1, y1) = rail[i + 1];
            // The lower bound on the length avoids a division by zero when two points coincide.
            float dx = x1 - x0, dy = y1 - y0, len = MathF.Max(1e-3f, MathF.Sqrt(dx * dx + dy * dy));
            // Sleepers every 6 pixels, counted afresh from each point of the path, so the gap
            // before a joint can be shorter. Each reaches 4 pixels to both sides, at right angles
            // to the track.
            for (float t = 0; t < len; t += 6)
            {
                float x = x0 + dx * t / len, y = y0 + dy * t / len;
                c.Line(x - dy / len * 4, y + dx / len * 4, x + dy / len * 4, y - dx / len * 4, 1.1f, Rail);
            }
        }
        Stroke(c, rail, 1.6f, Rail);
    }

    /// <summary>A deck with dark parapets wherever the path crosses the river.</summary>
    static void Bridges(PictureCanvas c, List<(float x, float y)> path, List<(float x, float y)> river, float width)
    {
        for (int i = 0; i < path.Count - 1; i++)
        {
            // Only the start of a segment is tested, so the deck is built from whole segments.
            // With a road of width 5 the width passed is 7: parapets 12 wide, deck 9.5, and the
            // road with its casing 7.4 on top.
            if (!Near(river, path[i].x, path[i].y, 17)) continue;
            c.Line(path[i].x, path[i].y, path[i + 1].x, path[i + 1].y, width + 5, Soot.WithAlpha(0.85f));
            c.Line(path[i].x, path[i].y, path[i + 1].x, path[i + 1].y, width + 2.5f, Bridge);
        }
    }

    /// <summary>A path of points through the fractions given, smoothed, in pixels.</summary>
    static List<(float x, float y)> Smooth(float[] fractions)
    {
        var path = new List<(float x, float y)>();
        int n = fractions.Length / 2;
        // Clamping the index repeats the first and last points, which gives the curve the
        // neighbours it needs at both ends. An empty array throws here, since Clamp rejects a
        // maximum below its minimum.
        float P(int k, int axis) => fractions[2 * Math.Clamp(k, 0, n - 1) + axis] * (axis == 0 ? Width : Height);
        for (int i = 0; i < n - 1; i++)
            for (int s = 0; s < 8; s++)
            {
                float t = s / 8f;
                float Along(int axis)
                {
                    float p0 = P(i - 1, axis), p1 = P(i, axis), p2 = P(i + 1, axis), p3 = P(i + 2, axis);
                    // A Catmull-Rom curve: at t = 0 it is exactly p1 and it heads for p2, so the
                    // path passes through each given point. Eight steps per stretch turn n points
                    // into 8(n - 1) + 1.
                    return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t);
                }
                path.Add((Along(0), Along(1)));
            }
        // The loop stops at t = 7/8, so the final point is added by hand.
        path.Add((P(n - 1, 0), P(n - 1, 1)));
        return path;
    }

    static void Stroke(PictureCanvas c, List<(float x, float y)> path, float width, Color color)
    {
        for (int i = 0; i < path.Count - 1; i++) c.Line(path[i].x, path[i].y, path[i + 1].x, path[i + 1].y, width, color);
    }

    // ------------------------------------------------------------------ the sheet

    /// <summary>A faint grid, the creases where the sheet was folded, a stain, a compass rose, dark worn edges and grain.</summary>
    static void PaintFinish(PictureCanvas c)
    {
        var grid = new Color(0.55f, 0.52f, 0.42f, 0.1f);
        for (int x = 64; x < Width; x += 128) c.Line(x, 0, x, Height, 1, grid);
        for (int y = 64; y < Height; y += 128) c.Line(0, y, Width, y, 1, grid);
        c.Line(Width / 3f, 0, Width / 3f, Height, 2, White.WithAlpha(0.05f));
        c.Line(Width * 2 / 3f, 0, Width * 2 / 3f, Height, 2, Soot.WithAlpha(0.25f));
        c.Line(0, Height / 2f, Width, Height / 2f, 2, Soot.WithAlpha(0.2f));
        Compass(c, 74, 690);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = (x - Width / 2f) / (Width / 2f), dy = (y - Height / 2f) / (Height / 2f);
                // Cubing keeps the middle of the sheet nearly untouched. The factor is 1 at the
                // centre, about 0.99 halfway to a side, 0.57 at the middle of a side and 0.5 in
                // the corners, where the clamp takes hold.
                float edge = 1f - 0.5f * MathF.Pow(Math.Clamp(MathF.Max(dx * dx, dy * dy) * 0.7f + (dx * dx + dy * dy) * 0.25f, 0f, 1f), 3f);
                float stain = Noise.Value(x / 90f, y / 90f, 1 << 10, 83);
                // Only the peaks of the broad noise count, which gives a few large blotches a
                // tenth darker than the rest.
                float wear = stain > 0.72f ? 0.9f : 1f;
                c.Scale(x, y, edge * wear, (Noise.Hash(x, y, 89) - 0.5f) * 0.04f);
            }
    }

    static void Compass(PictureCanvas c, float x, float y)
    {
        var ink = new Color(0.62f, 0.58f, 0.46f, 0.75f);
        c.Ring(x, y, 30, 1.2f, ink);
        c.Ring(x, y, 24, 0.8f, ink.WithAlpha(0.4f));
        c.Polygon(ink, 0, x, y - 40, x + 6, y, x, y + 6, x - 6, y);
        c.Polygon(ink.WithAlpha(0.4f), 0, x, y + 34, x + 5, y, x, y - 5, x - 5, y);
        c.Polygon(ink.WithAlpha(0.4f), 0, x - 34, y, x, y - 5, x + 34, y, x, y + 5);
        // Covers just the right half of the north arm, so it must follow the ink polygon beneath
        // it.
        c.Polygon(Red.WithAlpha(0.8f), 0, x, y - 40, x + 6, y, x, y - 4);
    }
}
