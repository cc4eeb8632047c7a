/*
 * Paints one 1280 x 800 picture in memory and registers Draw as the way to make it. Draw sends a
 * single Canvas through a row of painters, which pass work on only through that canvas, and turns
 * it into bytes at the end. Canvas takes care of blending, strokes and horizontal wrapping. Shapes
 * and texture come from Hash and Noise, which compute a number from coordinates and a seed and
 * hold no running state. A painter stays seamless by drawing past the edge through Canvas or by
 * giving Noise a period that fits the picture's width.
 */
namespace Afterwar;

/// <summary>
/// The start screen's background, drawn by our own code: a ruined city against a dusk sky, smoke rising
/// from fires, and sagging power lines on leaning poles in front. The picture wraps left to right without
/// a seam, so it can scroll for ever. The same picture comes out every time.
/// </summary>
public static class StartBackdrop
{
    public const string Path = "UI/StartBackdrop";
    public const int Width = 1280;
    public const int Height = 800;

    /// <summary>
    /// Counted from the top, and rows grow downwards, so a point h pixels up a building lies at row
    /// Horizon - h. Sky gradient, haze, smoke, ground and pole feet are placed from it too.
    /// </summary>
    const int Horizon = 590;

    public static void Register(ResourceRegistry resources) => resources.AddPicture(Path, Draw);

    public static Picture Draw()
    {
        var canvas = new Canvas(Width, Height);
        // Painted back to front, later layers covering earlier ones. The haze comes between the
        // two skylines so that the far row fades and the near one stays crisp; the finish comes
        // last so that its darkening and grain reach all layers.
        PaintSky(canvas);
        PaintSun(canvas, 820, Horizon - 70, 34);
        PaintClouds(canvas);
        PaintSkyline(canvas, seed: 11, minWidth: 26, maxWidth: 80, minHeight: 50, maxHeight: 170, new Rgb(0.30f, 0.20f, 0.22f), ruinChance: 0.5f, windows: false);
        PaintHaze(canvas, Horizon - 120, Horizon + 10, new Rgb(0.78f, 0.42f, 0.26f), 0.35f);
        PaintSkyline(canvas, seed: 23, minWidth: 60, maxWidth: 150, minHeight: 130, maxHeight: 360, new Rgb(0.13f, 0.10f, 0.11f), ruinChance: 0.8f, windows: true);
        PaintSmoke(canvas, 690, Horizon - 120, 1.2f, seed: 5);
        PaintSmoke(canvas, 1010, Horizon - 50, 0.8f, seed: 9);
        PaintSmoke(canvas, 420, Horizon - 30, 0.5f, seed: 13);
        PaintGround(canvas);
        PaintPowerLines(canvas);
        PaintRubble(canvas);
        PaintFinish(canvas);
        return canvas.ToPicture("StartBackdrop");
    }

    static void PaintSky(Canvas c)
    {
        var stops = new (float at, Rgb color)[]
        {
            (0.00f, new Rgb(0.07f, 0.08f, 0.12f)),
            (0.35f, new Rgb(0.17f, 0.13f, 0.18f)),
            (0.62f, new Rgb(0.38f, 0.20f, 0.19f)),
            (0.85f, new Rgb(0.72f, 0.36f, 0.20f)),
            (1.00f, new Rgb(0.93f, 0.60f, 0.32f)),
        };
        for (int y = 0; y < c.Height; y++)
        {
            float t = Math.Clamp(y / (float)Horizon, 0f, 1f);
            int i = 1;
            while (i < stops.Length - 1 && t > stops[i].at) i++;
            // Position between two stops: row 295 gives t 0.5, which lies between 0.35 and 0.62,
            // so k is about 0.56.
            float k = (t - stops[i - 1].at) / (stops[i].at - stops[i - 1].at);
            var color = Rgb.Lerp(stops[i - 1].color, stops[i].color, Smooth(Math.Clamp(k, 0f, 1f)));
            for (int x = 0; x < c.Width; x++) c.Set(x, y, color);
        }
    }

    static void PaintSun(Canvas c, int cx, int cy, int radius)
    {
        // Eight radii out the glow is down to about 0.015, so the edge of the painted square
        // hardly shows.
        for (int y = cy - radius * 8; y < cy + radius * 8; y++)
        for (int x = cx - radius * 8; x < cx + radius * 8; x++)
        {
            // Weighting the vertical part by 1.6 flattens sun and glow: a radius of 34 gives a
            // disc about 27 pixels tall above its centre.
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy) * 1.6f);
            float glow = MathF.Exp(-d / (radius * 2.2f)) * 0.55f;
            c.Add(x, y, new Rgb(0.95f, 0.55f, 0.28f), glow);
            if (d < radius) c.Blend(x, y, new Rgb(1f, 0.84f, 0.60f), Math.Clamp(radius - d, 0f, 1f) * 0.9f);
        }
    }

    static void PaintClouds(Canvas c)
    {
        const int Lift = 6;
        int rows = Horizon - 60;
        // The noise is drawn on every other pixel and filled in between (clouds are soft), then kept, so
        // that the light on each cloud's underside can compare with the row a little above.
        int halfWidth = c.Width / 2, halfRows = rows / 2 + 2;
        // The spare rows feed the interpolation below: the last sky row, 529, reads coarse rows
        // 264 and 265 of 267.
        var coarse = new float[halfRows * halfWidth];
        // Noise cells are 320 pixels wide and 46 tall, which gives flat banks of cloud. The
        // picture is four such cells across, the period passed here, so the noise meets itself at
        // the edge.
        for (int y = 0; y < halfRows; y++)
        for (int x = 0; x < halfWidth; x++)
            coarse[y * halfWidth + x] = Noise.Fractal(x * 2 / 320f, y * 2 / 46f, 4, c.Width / 320, 3);
        var field = new float[rows * c.Width];
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < c.Width; x++)
        {
            int cx = x / 2, cy = y / 2;
            float fx = (x & 1) * 0.5f, fy = (y & 1) * 0.5f;
            // After the last column comes the first again; without this the right edge would read
            // outside its row and leave a seam.
            int nx = (cx + 1) % halfWidth;
            float top = coarse[cy * halfWidth + cx] * (1 - fx) + coarse[cy * halfWidth + nx] * fx;
            float bottom = coarse[(cy + 1) * halfWidth + cx] * (1 - fx) + coarse[(cy + 1) * halfWidth + nx] * fx;
            field[y * c.Width + x] = top * (1 - fy) + bottom * fy;
        }
        for (int y = 0; y < rows; y++)
        {
            float height = y / (float)Horizon;
            for (int x = 0; x < c.Width; x++)
            {
                float n = field[y * c.Width + x];
                // Noise up to 0.52 is clear sky, from 0.77 it is full cloud, and cloud thickens
                // towards the horizon. At row 295 a noise of 0.645 gives 0.5 x 0.5 = 0.25.
                float density = Smooth(Math.Clamp((n - 0.52f) / 0.25f, 0f, 1f)) * (0.25f + 0.5f * height);
                if (density <= 0f) continue;
                // Undersides catch the low sun; tops stay in the dark.
                float above = y >= Lift ? field[(y - Lift) * c.Width + x] : n;
                // Positive where the cloud is thicker six rows up than here, which marks its lower
                // edge; a difference of one sixth already gives full light. The top six rows
                // compare with themselves and stay unlit.
                float lit = Math.Clamp((above - n) * 6f, 0f, 1f);
                var shade = Rgb.Lerp(new Rgb(0.11f, 0.09f, 0.12f), new Rgb(0.62f, 0.32f, 0.22f), lit * height);
                c.Blend(x, y, shade, density);
            }
        }
    }

    static void PaintHaze(Canvas c, int from, int to, Rgb color, float strength)
    {
        for (int y = from; y < to; y++)
        {
            float t = (y - from) / (float)(to - from);
            // Half a sine wave: no haze on the first row, full strength midway and next to none on
            // the last, so the band has no hard edge.
            float a = MathF.Sin(t * MathF.PI) * strength;
            for (int x = 0; x < c.Width; x++) c.Blend(x, y, color, a * (0.8f + 0.2f * Noise.Value(x / 80f, y / 20f, c.Width / 80, 7)));
        }
    }

    /// <summary>A row of buildings standing on the horizon; ruined ones have broken tops, gutted floors and bare girders.</summary>
    static void PaintSkyline(Canvas c, int seed, int minWidth, int maxWidth, int minHeight, int maxHeight, Rgb color, float ruinChance, bool windows)
    {
        // Hash keeps no running state: n picks the building and the last argument the question
        // asked about it, so the answers do not depend on the order of the calls.
        var random = new Hash(seed);
        int x = 0;
        int n = 0;
        while (x < c.Width)
        {
            int width = random.Range(minWidth, maxWidth, n, 0);
            // Stretches the last building to the edge when the rest would be narrower than
            // minWidth: at x 1100 with minWidth 60, a width of 130 would leave 50, so it becomes
            // 180.
            if (x + width > c.Width - minWidth) width = c.Width - x;
            int height = random.Range(minHeight, maxHeight, n, 1);
            bool ruined = random.Unit(n, 2) < ruinChance;
            int gap = random.Range(0, 14, n, 3);
            // The gap comes off the building but not off the step to the next one, leaving up to
            // 13 pixels of background between neighbours.
            PaintBuilding(c, x, width - gap, height, color, ruined, windows, random, n);
            x += width;
            n++;
        }
    }

    static void PaintBuilding(Canvas c, int left, int width, int height, Rgb color, bool ruined, bool windows, Hash random, int n)
    {
        if (width < 6) return;
        // Height gained per pixel across, from -0.7 to 0.7: at 0.4 a ruin 100 pixels wide stands
        // 20 higher at its right end and 20 lower at its left.
        float slope = ruined ? (random.Unit(n, 4) - 0.5f) * 1.4f : 0f;
        int floor = windows ? 14 + random.Range(0, 6, n, 5) : 0;
        int gutted = ruined ? height - random.Range(height / 4, height * 2 / 3, n, 6) : height;
        // A shell hit: a ragged bite out of one upper corner.
        bool bitten = ruined && windows && random.Unit(n, 9) < 0.6f;
        int biteX = random.Unit(n, 10) < 0.5f ? 0 : width, biteY = height - random.Range(10, height / 3 + 11, n, 11);
        int biteRadius = random.Range(width / 4, width / 2 + 1, n, 12);
        for (int dx = 0; dx < width; dx++)
        {
            // Noise moves the break by up to 35 pixels either way from column to column. The
            // period of 1 << 20 amounts to no wrapping, which is fine because a building ends at
            // or before the picture's edge.
            int brokenFloor = gutted + (int)((Noise.Value((left + dx) / 9f, n * 1.7f, 1 << 20, 19) - 0.5f) * 70f);
            float jag = ruined ? (Noise.Value((left + dx) / 7f, n * 3.1f, 1 << 20, 17) - 0.5f) * 26f : 0f;
            int top = (int)(height + slope * (dx - width / 2f) + jag);
            // Two pixels wide and 40 above the roof, on intact buildings whose number divides by
            // four.
            if (!ruined && dx > width / 3 && dx < width / 3 + 3 && (n & 3) == 0) top = height + 40; // a mast
            for (int h = 0; h < top; h++)
            {
                int y = Horizon - h;
                if (bitten)
                {
                    float ragged = biteRadius * (0.75f + 0.5f * Noise.Value(dx / 5f, h / 5f, 1 << 20, 23));
                    // Skipping the pixel keeps what was painted behind it, so the bite shows sky
                    // or the far skyline. The noise varies the radius by a quarter either way.
                    if ((dx - biteX) * (dx - biteX) + (h - biteY) * (h - biteY) < ragged * ragged) continue;
                }
                if (windows && h > 20 && floor > 0)
                {
                    int row = h % floor, column = dx % 12;
                    // With floors 14 high this opens rows 5 to 10 and columns 4 to 8 of each 12,
                    // leaving wall between the windows; the limits on dx keep the outer walls
                    // whole.
                    bool opening = row > 4 && row < floor - 3 && column > 3 && column < 9 && dx > 3 && dx < width - 4;
                    if (opening)
                    {
                        // Gutted upper floors show the sky through; lower windows are dark or, rarely, lit.
                        float lit = random.Unit(n * 977 + h / floor, dx / 12);
                        // The pixels of one window share one number: below 0.07 the window is a
                        // hole, above 0.985 it is lit, and in between it is dark.
                        if (h > brokenFloor || lit < 0.07f) continue;
                        if (lit > 0.985f)
                        {
                            c.Set(left + dx, y, new Rgb(0.95f, 0.62f, 0.30f) * (0.6f + 0.4f * lit));
                            continue;
                        }
                        c.Set(left + dx, y, color * 0.55f);
                        continue;
                    }
                }
                // Edges of the silhouette catch a little of the dusk.
                float rim = dx < 2 && slope <= 0 || dx > width - 3 && slope > 0 ? 0.18f : 0f;
                // The rim is two pixels wide and lies on the taller side: left for a slope of zero
                // or less, right for a positive one.
                c.Set(left + dx, y, Rgb.Lerp(color, new Rgb(0.6f, 0.3f, 0.2f), rim));
            }
        }
        if (ruined && windows)
        {
            // Bare girders above the break.
            int girders = random.Range(1, 4, n, 7);
            for (int g = 0; g < girders; g++)
            {
                int gx = left + random.Range(3, Math.Max(4, width - 3), n, 8 + g);
                int from = height - 20, to = height + random.Range(14, 46, n, 12 + g);
                for (int h = from; h < to; h++) c.Set(gx, Horizon - h, color * 0.9f);
                c.Set(gx + 1, Horizon - to + 1, color);
            }
        }
    }

    static void PaintSmoke(Canvas c, int sourceX, int sourceY, float size, int seed)
    {
        // The fire's glow at the foot of the column.
        for (int y = sourceY - 60; y < sourceY + 40; y++)
        for (int x = sourceX - 90; x < sourceX + 90; x++)
        {
            float d = MathF.Sqrt((x - sourceX) * (x - sourceX) * 0.6f + (y - sourceY) * (y - sourceY) * 2f);
            c.Add(x, y, new Rgb(1f, 0.45f, 0.15f), MathF.Exp(-d / 18f) * 0.6f * size);
        }
        int rise = (int)(sourceY * 0.95f);
        for (int h = 0; h < rise; h++)
        {
            int y = sourceY - h;
            float t = h / (float)rise;
            // The column drifts right by 0.55 pixel a row and sways by 14 either way. The one from
            // x 1010 ends beyond column 1280 and comes back in on the left through Canvas.Index.
            float centre = sourceX + h * 0.55f + MathF.Sin(h / 50f + seed) * 14f;
            float half = (10f + h * 0.32f) * size + 6f;
            for (int x = (int)(centre - half * 1.6f); x < centre + half * 1.6f; x++)
            {
                float across = (x - centre) / half;
                float body = MathF.Exp(-across * across * 1.5f);
                // x is left unwrapped, so the billows run on unbroken across the edge. Adding 0.3
                // h moves the noise only 0.7 of a row for each row painted, which stretches them
                // upwards.
                float n = Noise.Fractal((x + seed * 131) / 38f, (y + h * 0.3f) / 30f, 4, 1 << 16, seed);
                // Thin at the sides and gone at the top: the last factor is 1 at the fire, 0.75
                // halfway up and close to 0 at the end.
                float density = body * Math.Clamp(n * 1.8f - 0.35f, 0f, 1f) * (1f - t * t);
                if (density <= 0f) continue;
                // Lit orange by the fire near its foot, grey higher up, with lighter billows.
                var grey = Rgb.Lerp(new Rgb(0.24f, 0.21f, 0.22f), new Rgb(0.47f, 0.41f, 0.40f), Math.Clamp((n - 0.35f) * 2f, 0f, 1f));
                var tone = Rgb.Lerp(new Rgb(0.62f, 0.34f, 0.20f), grey, Math.Clamp(t * 5f, 0f, 1f));
                c.Blend(x, y, tone, density);
            }
        }
    }

    static void PaintGround(Canvas c)
    {
        for (int x = 0; x < c.Width; x++)
        {
            float n = Noise.Fractal(x / 64f, 0.5f, 4, c.Width / 64, 21);
            // The crest lies 3 to 24 rows above Horizon, so the ground covers the feet of the
            // buildings.
            int top = Horizon - 3 - (int)(n * 22f);
            for (int y = top; y < c.Height; y++)
            {
                float depth = (y - top) / (float)(c.Height - top);
                float grit = Noise.Value(x / 4f, y / 4f, c.Width / 4, 29) * 0.05f;
                var tone = Rgb.Lerp(new Rgb(0.10f, 0.08f, 0.08f), new Rgb(0.045f, 0.04f, 0.04f), depth) + new Rgb(grit, grit * 0.8f, grit * 0.7f);
                c.Set(x, y, tone);
            }
            // Rubble along the crest catches the last light.
            c.Blend(x, top, new Rgb(0.40f, 0.24f, 0.17f), 0.3f);
        }
    }

    /// <summary>Four poles a quarter of the picture apart, wires sagging between them; one pole leans and one wire has snapped.</summary>
    static void PaintPowerLines(Canvas c)
    {
        var pole = new Rgb(0.035f, 0.03f, 0.03f);
        int spacing = c.Width / 4;
        int ground = Horizon + 140;
        var tops = new (float x, float y)[4];
        for (int p = 0; p < 4; p++)
        {
            float baseX = p * spacing + 140;
            float lean = p == 2 ? 0.16f : p == 0 ? -0.03f : 0.02f;
            int length = 360 + (p % 2) * 30;
            float topX = baseX + lean * length, topY = ground - length;
            c.Line(baseX, ground, topX, topY, 7f, pole);
            c.Line(baseX - 4, ground, topX - 3, topY, 1.2f, new Rgb(0.25f, 0.15f, 0.11f), 0.5f);
            // Cross-arm with its insulators.
            float armY = topY + 14;
            c.Line(topX - 48, armY + lean * 48, topX + 48, armY - lean * 48, 5f, pole);
            for (int i = -1; i <= 1; i++) c.Line(topX + i * 40, armY - 1 - lean * i * 40, topX + i * 40, armY - 9 - lean * i * 40, 3f, pole);
            // Kept for the second loop, because a wire needs both of its poles and the last span
            // returns to the first one.
            tops[p] = (topX, armY - 9);
        }
        for (int p = 0; p < 4; p++)
        {
            var from = tops[p];
            var to = tops[(p + 1) % 4];
            // The last span aims one picture width to the right of the first pole, at about x
            // 1409; wrapping brings it back to that pole, so the wires join across the edge.
            float toX = p == 3 ? to.x + c.Width : to.x;
            for (int i = -1; i <= 1; i++)
            {
                if (p == 1 && i == 1)
                {
                    // The snapped wire hangs from its pole.
                    c.Sag(from.x + i * 40, from.y, from.x + 60, from.y + 210, 30f, 1.6f, pole);
                    continue;
                }
                c.Sag(from.x + i * 40, from.y, toX + i * 40, to.y, 46f + 8f * i, 1.6f, pole);
            }
        }
    }

    /// <summary>Heaps of broken concrete close in front, hiding the feet of the poles, with slabs sticking out.</summary>
    static void PaintRubble(Canvas c)
    {
        var dark = new Rgb(0.028f, 0.024f, 0.024f);
        for (int x = 0; x < c.Width; x++)
        {
            float n = Noise.Fractal(x / 128f, 3.5f, 5, c.Width / 128, 41);
            float chips = (Noise.Value(x / 8f, 1.5f, c.Width / 8, 43) - 0.5f) * 10f;
            int top = (int)(c.Height - 40 - n * 70f + chips);
            for (int y = top; y < c.Height; y++) c.Set(x, y, dark);
            c.Blend(x, top, new Rgb(0.32f, 0.19f, 0.13f), 0.35f);
        }
        // Slightly lighter than the heap in red and green, and strokes do not lighten a pixel, so
        // a slab shows where it stands out against something brighter.
        var slab = new Rgb(0.035f, 0.03f, 0.03f);
        var random = new Hash(47);
        for (int s = 0; s < 7; s++)
        {
            float x = random.Unit(s, 0) * c.Width;
            float angle = (random.Unit(s, 1) - 0.5f) * 1.6f;
            float length = 40f + random.Unit(s, 2) * 70f;
            float y = c.Height - 50 - random.Unit(s, 3) * 40f;
            // Abs makes the slab point upwards whichever sign the angle has: an angle of -0.5 and
            // a length of 80 end 70 to the right and 38 higher.
            c.Line(x, y, x + MathF.Cos(angle) * length, y - MathF.Abs(MathF.Sin(angle)) * length, 7f + random.Unit(s, 4) * 6f, slab);
            // Bent reinforcing bars out of the slab's end.
            float endX = x + MathF.Cos(angle) * length, endY = y - MathF.Abs(MathF.Sin(angle)) * length;
            c.Line(endX, endY, endX + 10f, endY - 16f, 1.2f, slab);
            c.Line(endX, endY, endX - 6f, endY - 19f, 1.2f, slab);
        }
    }

    static void PaintFinish(Canvas c)
    {
        for (int y = 0; y < c.Height; y++)
        {
            float edge = y / (float)c.Height;
            // Full brightness at row 440, 0.55 at the top and about 0.71 at the bottom. It depends
            // on y alone, so the left and right edges still match.
            float shade = 1f - 0.45f * MathF.Pow(Math.Abs(edge - 0.55f) / 0.55f, 2.2f);
            for (int x = 0; x < c.Width; x++)
            {
                float grain = (Hash.Of(x, y, 97) - 0.5f) * 0.03f;
                c.Scale(x, y, shade, grain);
            }
        }
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    readonly record struct Rgb(float R, float G, float B)
    {
        public static Rgb Lerp(Rgb a, Rgb b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
        public static Rgb operator *(Rgb a, float k) => new(a.R * k, a.G * k, a.B * k);
        public static Rgb operator +(Rgb a, Rgb b) => new(a.R + b.R, a.G + b.G, a.B + b.B);
    }

    /// <summary>A float picture that wraps left to right, so nothing drawn across the edge leaves a seam.</summary>
    sealed class Canvas
    {
        /// <summary>
        /// Three floats a pixel, row by row. Added light may push a value past 1; it is cut only in
        /// ToByte, so the finish still darkens the full sum.
        /// </summary>
        readonly float[] rgb;

        public Canvas(int width, int height)
        {
            Width = width;
            Height = height;
            rgb = new float[width * height * 3];
        }

        public int Width { get; }
        public int Height { get; }

        /// <summary>
        /// x wraps both ways, -1 becoming 1279 and 1300 becoming 20, but y is not checked: callers
        /// must keep it within the picture.
        /// </summary>
        int Index(int x, int y) => ((y * Width) + (((x % Width) + Width) % Width)) * 3;

        public void Set(int x, int y, Rgb color)
        {
            if (y < 0 || y >= Height) return;
            int i = Index(x, y);
            rgb[i] = color.R;
            rgb[i + 1] = color.G;
            rgb[i + 2] = color.B;
        }

        public void Blend(int x, int y, Rgb color, float alpha)
        {
            if (y < 0 || y >= Height || alpha <= 0f) return;
            alpha = Math.Min(alpha, 1f);
            int i = Index(x, y);
            rgb[i] += (color.R - rgb[i]) * alpha;
            rgb[i + 1] += (color.G - rgb[i + 1]) * alpha;
            rgb[i + 2] += (color.B - rgb[i + 2]) * alpha;
        }

        public void Add(int x, int y, Rgb color, float amount)
        {
            if (y < 0 || y >= Height || amount <= 0f) return;
            int i = Index(x, y);
            rgb[i] += color.R * amount;
            rgb[i + 1] += color.G * amount;
            rgb[i + 2] += color.B * amount;
        }

        public void Scale(int x, int y, float factor, float offset)
        {
            // There is no row check here as in the methods above; PaintFinish passes rows from 0
            // to Height - 1 only.
            int i = Index(x, y);
            for (int k = 0; k < 3; k++) rgb[i + k] = rgb[i + k] * factor + offset;
        }

        /// <summary>A straight stroke of the given thickness with soft edges.</summary>
        public void Line(float x0, float y0, float x1, float y1, float thickness, Rgb color, float alpha = 1f)
        {
            float length = MathF.Max(1f, MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)));
            // One step more than the whole length keeps the dots less than a pixel apart, so they
            // merge into a stroke.
            int steps = (int)length + 1;
            float r = thickness / 2f;
            for (int s = 0; s <= steps; s++)
            {
                float t = s / (float)steps;
                Dot(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, r, color, alpha);
            }
        }

        /// <summary>A wire hanging between two points, sagging by <paramref name="sag"/> pixels in the middle.</summary>
        public void Sag(float x0, float y0, float x1, float y1, float sag, float thickness, Rgb color)
        {
            // The + 2 keeps steps above zero, so t stays a number even when both ends share an x.
            int steps = (int)(MathF.Abs(x1 - x0) * 1.5f) + 2;
            for (int s = 0; s <= steps; s++)
            {
                float t = s / (float)steps;
                // 4t(1 - t) is 0 at both ends and 1 in the middle: with a sag of 46, a quarter of
                // the way along adds 34.5. Rows grow downwards, so adding makes the wire hang.
                float y = y0 + (y1 - y0) * t + sag * 4f * t * (1f - t);
                Dot(x0 + (x1 - x0) * t, y, thickness / 2f, color, 0.85f);
            }
        }

        void Dot(float cx, float cy, float r, Rgb color, float alpha)
        {
            for (int y = (int)MathF.Floor(cy - r - 1); y <= cy + r + 1; y++)
            for (int x = (int)MathF.Floor(cx - r - 1); x <= cx + r + 1; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // Full up to r - 0.5 from the centre and fading to nothing at r + 0.5, measured at
                // the pixel's middle, which smooths the edge.
                float cover = Math.Clamp(r + 0.5f - d, 0f, 1f) * alpha;
                if (cover <= 0f) continue;
                int i = y < 0 || y >= Height ? -1 : Index(x, y);
                if (i < 0) continue;
                // Strokes overlap along their length: keep the darker of what is there and the stroke.
                for (int k = 0; k < 3; k++)
                {
                    float target = k == 0 ? color.R : k == 1 ? color.G : color.B;
                    float mixed = rgb[i + k] + (target - rgb[i + k]) * cover;
                    // With a stroke of 0.035, a channel at 0.02 stays at 0.02, while one at 0.5
                    // under half cover drops to about 0.27. Line and Sag therefore suit colours
                    // darker than their background.
                    rgb[i + k] = Math.Min(rgb[i + k], Math.Max(mixed, target));
                }
            }
        }

        public Picture ToPicture(string name)
        {
            var picture = new Picture(name, Width, Height);
            for (int p = 0, i = 0; p < Width * Height; p++, i += 3)
            {
                picture.pixels[p * 4] = ToByte(rgb[i]);
                picture.pixels[p * 4 + 1] = ToByte(rgb[i + 1]);
                picture.pixels[p * 4 + 2] = ToByte(rgb[i + 2]);
                picture.pixels[p * 4 + 3] = 255;
            }
            return picture;
        }

        static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    }

    /// <summary>Repeatable pseudo-random numbers from coordinates: the picture never touches the game's dice.</summary>
    readonly struct Hash
    {
        readonly int seed;

        public Hash(int seed) => this.seed = seed;

        public static float Of(int x, int y, int seed)
        {
            unchecked
            {
                // Overflow is wanted here: the products wrap round and mix the bits, which
                // unchecked permits even in a checked build.
                uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
                h = (h ^ (h >> 13)) * 1274126177u;
                h ^= h >> 16;
                // 24 bits fit a float exactly, so the result runs from 0 up to, but not including,
                // 1.
                return (h & 0xFFFFFF) / (float)0x1000000;
            }
        }

        public float Unit(int a, int b) => Of(a, b, seed);

        /// <summary>
        /// max itself is not returned: Range(0, 14) gives 0 to 13. An empty or reversed range gives
        /// min.
        /// </summary>
        public int Range(int min, int max, int a, int b) => max <= min ? min : min + (int)(Unit(a, b) * (max - min));
    }

    /// <summary>Smooth value noise that repeats every <c>period</c> cells across, so it wraps with the picture.</summary>
    static class Noise
    {
        public static float Value(float x, float y, int period, int seed)
        {
            int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
            float fx = Smooth(x - x0), fy = Smooth(y - y0);
            period = Math.Max(1, period);
            // Only x repeats. A caller that divides x by 80 passes Width / 80 = 16, so lattice
            // column 16 is column 0 again and the picture's sides match.
            int xa = Wrap(x0, period), xb = Wrap(x0 + 1, period);
            float top = Lerp(Hash.Of(xa, y0, seed), Hash.Of(xb, y0, seed), fx);
            float bottom = Lerp(Hash.Of(xa, y0 + 1, seed), Hash.Of(xb, y0 + 1, seed), fx);
            return Lerp(top, bottom, fy);
        }

        public static float Fractal(float x, float y, int octaves, int period, int seed)
        {
            float sum = 0f, amplitude = 0.5f, total = 0f;
            for (int o = 0; o < octaves; o++)
            {
                sum += Value(x, y, period, seed + o * 31) * amplitude;
                total += amplitude;
                x *= 2f;
                y *= 2f;
                // The cell count across doubles along with x, so the finer octaves wrap at the
                // same pixel as the first.
                period *= 2;
                amplitude *= 0.5f;
            }
            // Four octaves weigh 0.9375 in all; dividing by the total brings the sum back to the
            // range 0 to 1, whatever their number.
            return sum / total;
        }

        static int Wrap(int v, int period) => ((v % period) + period) % period;

        static float Lerp(float a, float b, float t) => a + (b - a) * t;
    }
}
