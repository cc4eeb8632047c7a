using static Afterwar.ArtPalette;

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

    const int Horizon = 590;

    public static void Register(ResourceRegistry resources) => resources.AddPicture(Path, Draw);

    public static Picture Draw()
    {
        var canvas = new PictureCanvas(Width, Height, wrapX: true) { flat = true };
        PaintSky(canvas);
        PaintSun(canvas, 820, Horizon - 70, 34);
        PaintClouds(canvas);
        PaintSkyline(canvas, seed: 11, minWidth: 26, maxWidth: 80, minHeight: 50, maxHeight: 170, FarRuins, ruinChance: 0.5f, windows: false);
        PaintHaze(canvas, Horizon - 120, Horizon + 10, Haze, 0.35f);
        PaintSkyline(canvas, seed: 23, minWidth: 60, maxWidth: 150, minHeight: 130, maxHeight: 360, NearRuins, ruinChance: 0.8f, windows: true);
        PaintSmoke(canvas, 690, Horizon - 120, 1.2f, seed: 5);
        PaintSmoke(canvas, 1010, Horizon - 50, 0.8f, seed: 9);
        PaintSmoke(canvas, 420, Horizon - 30, 0.5f, seed: 13);
        PaintGround(canvas);
        PaintPowerLines(canvas);
        PaintRubble(canvas);
        PaintFinish(canvas);
        return canvas.ToPicture("StartBackdrop");
    }

    static void PaintSky(PictureCanvas c)
    {
        var stops = new (float at, Color color)[]
        {
            (0.00f, NightSky),
            (0.35f, HighDusk),
            (0.62f, LowDusk),
            (0.85f, Afterglow),
            (1.00f, HorizonGlow),
        };
        for (int y = 0; y < c.height; y++)
        {
            float t = Math.Clamp(y / (float)Horizon, 0f, 1f);
            int i = 1;
            while (i < stops.Length - 1 && t > stops[i].at) i++;
            float k = (t - stops[i - 1].at) / (stops[i].at - stops[i - 1].at);
            var color = Lerp(stops[i - 1].color, stops[i].color, Noise.Smooth(Math.Clamp(k, 0f, 1f)));
            for (int x = 0; x < c.width; x++) c.Set(x, y, color);
        }
    }

    static void PaintSun(PictureCanvas c, int cx, int cy, int radius)
    {
        for (int y = cy - radius * 8; y < cy + radius * 8; y++)
        for (int x = cx - radius * 8; x < cx + radius * 8; x++)
        {
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy) * 1.6f);
            c.Add(x, y, SunHalo, MathF.Exp(-d / (radius * 2.2f)) * 0.55f);
        }
        // Squashed a little by the thick air low over the horizon.
        c.Ellipse(cx + 0.5f, cy + 0.5f, radius, radius / MathF.Sqrt(1.6f), SunDisc.WithAlpha(0.9f));
    }

    static void PaintClouds(PictureCanvas c)
    {
        const int Lift = 6;
        int rows = Horizon - 60;
        // The noise is drawn on every other pixel and filled in between (clouds are soft), then kept, so
        // that the light on each cloud's underside can compare with the row a little above.
        int halfWidth = c.width / 2, halfRows = rows / 2 + 2;
        var coarse = new float[halfRows * halfWidth];
        for (int y = 0; y < halfRows; y++)
        for (int x = 0; x < halfWidth; x++)
            coarse[y * halfWidth + x] = Noise.Fractal(x * 2 / 320f, y * 2 / 46f, 4, c.width / 320, 3);
        var field = new float[rows * c.width];
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < c.width; x++)
        {
            int cx = x / 2, cy = y / 2;
            float fx = (x & 1) * 0.5f, fy = (y & 1) * 0.5f;
            int nx = (cx + 1) % halfWidth;
            float top = coarse[cy * halfWidth + cx] * (1 - fx) + coarse[cy * halfWidth + nx] * fx;
            float bottom = coarse[(cy + 1) * halfWidth + cx] * (1 - fx) + coarse[(cy + 1) * halfWidth + nx] * fx;
            field[y * c.width + x] = top * (1 - fy) + bottom * fy;
        }
        for (int y = 0; y < rows; y++)
        {
            float height = y / (float)Horizon;
            for (int x = 0; x < c.width; x++)
            {
                float n = field[y * c.width + x];
                float density = Noise.Smooth(Math.Clamp((n - 0.52f) / 0.25f, 0f, 1f)) * (0.25f + 0.5f * height);
                if (density <= 0f) continue;
                // Undersides catch the low sun; tops stay in the dark.
                float above = y >= Lift ? field[(y - Lift) * c.width + x] : n;
                float lit = Math.Clamp((above - n) * 6f, 0f, 1f);
                var shade = Lerp(CloudShadow, CloudUnderside, lit * height);
                c.Blend(x, y, shade, density);
            }
        }
    }

    static void PaintHaze(PictureCanvas c, int from, int to, Color color, float strength)
    {
        for (int y = from; y < to; y++)
        {
            float t = (y - from) / (float)(to - from);
            float a = MathF.Sin(t * MathF.PI) * strength;
            for (int x = 0; x < c.width; x++) c.Blend(x, y, color, a * (0.8f + 0.2f * Noise.Value(x / 80f, y / 20f, c.width / 80, 7)));
        }
    }

    /// <summary>A row of buildings standing on the horizon; ruined ones have broken tops, gutted floors and bare girders.</summary>
    static void PaintSkyline(PictureCanvas c, int seed, int minWidth, int maxWidth, int minHeight, int maxHeight, Color color, float ruinChance, bool windows)
    {
        var random = new Noise(seed);
        int x = 0;
        int n = 0;
        while (x < c.width)
        {
            int width = random.Range(minWidth, maxWidth, n, 0);
            if (x + width > c.width - minWidth) width = c.width - x;
            int height = random.Range(minHeight, maxHeight, n, 1);
            bool ruined = random.Unit(n, 2) < ruinChance;
            int gap = random.Range(0, 14, n, 3);
            PaintBuilding(c, x, width - gap, height, color, ruined, windows, random, n);
            x += width;
            n++;
        }
    }

    static void PaintBuilding(PictureCanvas c, int left, int width, int height, Color color, bool ruined, bool windows, Noise random, int n)
    {
        if (width < 6) return;
        float slope = ruined ? (random.Unit(n, 4) - 0.5f) * 1.4f : 0f;
        int floor = windows ? 14 + random.Range(0, 6, n, 5) : 0;
        int gutted = ruined ? height - random.Range(height / 4, height * 2 / 3, n, 6) : height;
        // A shell hit: a ragged bite out of one upper corner.
        bool bitten = ruined && windows && random.Unit(n, 9) < 0.6f;
        int biteX = random.Unit(n, 10) < 0.5f ? 0 : width, biteY = height - random.Range(10, height / 3 + 11, n, 11);
        int biteRadius = random.Range(width / 4, width / 2 + 1, n, 12);
        for (int dx = 0; dx < width; dx++)
        {
            int brokenFloor = gutted + (int)((Noise.Value((left + dx) / 9f, n * 1.7f, 1 << 20, 19) - 0.5f) * 70f);
            float jag = ruined ? (Noise.Value((left + dx) / 7f, n * 3.1f, 1 << 20, 17) - 0.5f) * 26f : 0f;
            int top = (int)(height + slope * (dx - width / 2f) + jag);
            if (!ruined && dx > width / 3 && dx < width / 3 + 3 && (n & 3) == 0) top = height + 40; // a mast
            for (int h = 0; h < top; h++)
            {
                int y = Horizon - h;
                if (bitten)
                {
                    float ragged = biteRadius * (0.75f + 0.5f * Noise.Value(dx / 5f, h / 5f, 1 << 20, 23));
                    if ((dx - biteX) * (dx - biteX) + (h - biteY) * (h - biteY) < ragged * ragged) continue;
                }
                if (windows && h > 20 && floor > 0)
                {
                    int row = h % floor, column = dx % 12;
                    bool opening = row > 4 && row < floor - 3 && column > 3 && column < 9 && dx > 3 && dx < width - 4;
                    if (opening)
                    {
                        // Gutted upper floors show the sky through; lower windows are dark or, rarely, lit.
                        float lit = random.Unit(n * 977 + h / floor, dx / 12);
                        if (h > brokenFloor || lit < 0.07f) continue;
                        if (lit > 0.985f)
                        {
                            c.Set(left + dx, y, Shade(LitWindow, 0.6f + 0.4f * lit));
                            continue;
                        }
                        c.Set(left + dx, y, Shade(color, 0.55f));
                        continue;
                    }
                }
                // Edges of the silhouette catch a little of the dusk.
                float rim = dx < 2 && slope <= 0 || dx > width - 3 && slope > 0 ? 0.18f : 0f;
                c.Set(left + dx, y, Lerp(color, DuskRim, rim));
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
                for (int h = from; h < to; h++) c.Set(gx, Horizon - h, Shade(color, 0.9f));
                c.Set(gx + 1, Horizon - to + 1, color);
            }
        }
    }

    static void PaintSmoke(PictureCanvas c, int sourceX, int sourceY, float size, int seed)
    {
        // The fire's glow at the foot of the column.
        for (int y = sourceY - 60; y < sourceY + 40; y++)
        for (int x = sourceX - 90; x < sourceX + 90; x++)
        {
            float d = MathF.Sqrt((x - sourceX) * (x - sourceX) * 0.6f + (y - sourceY) * (y - sourceY) * 2f);
            c.Add(x, y, FireGlow, MathF.Exp(-d / 18f) * 0.6f * size);
        }
        int rise = (int)(sourceY * 0.95f);
        for (int h = 0; h < rise; h++)
        {
            int y = sourceY - h;
            float t = h / (float)rise;
            float centre = sourceX + h * 0.55f + MathF.Sin(h / 50f + seed) * 14f;
            float half = (10f + h * 0.32f) * size + 6f;
            for (int x = (int)(centre - half * 1.6f); x < centre + half * 1.6f; x++)
            {
                float across = (x - centre) / half;
                float body = MathF.Exp(-across * across * 1.5f);
                float n = Noise.Fractal((x + seed * 131) / 38f, (y + h * 0.3f) / 30f, 4, 1 << 16, seed);
                float density = body * Math.Clamp(n * 1.8f - 0.35f, 0f, 1f) * (1f - t * t);
                if (density <= 0f) continue;
                // Lit orange by the fire near its foot, grey higher up, with lighter billows.
                var grey = Lerp(DarkSmoke, PaleSmoke, Math.Clamp((n - 0.35f) * 2f, 0f, 1f));
                var tone = Lerp(FireLitSmoke, grey, Math.Clamp(t * 5f, 0f, 1f));
                c.Blend(x, y, tone, density);
            }
        }
    }

    static void PaintGround(PictureCanvas c)
    {
        for (int x = 0; x < c.width; x++)
        {
            float n = Noise.Fractal(x / 64f, 0.5f, 4, c.width / 64, 21);
            int top = Horizon - 3 - (int)(n * 22f);
            for (int y = top; y < c.height; y++)
            {
                float depth = (y - top) / (float)(c.height - top);
                float grit = Noise.Value(x / 4f, y / 4f, c.width / 4, 29) * 0.05f;
                var tone = Lerp(NearGround, DeepGround, depth);
                c.Set(x, y, new Color(tone.r + grit, tone.g + grit * 0.8f, tone.b + grit * 0.7f));
            }
            // Rubble along the crest catches the last light.
            c.Blend(x, top, LitCrest, 0.3f);
        }
    }

    /// <summary>Four poles a quarter of the picture apart, wires sagging between them; one pole leans and one wire has snapped.</summary>
    static void PaintPowerLines(PictureCanvas c)
    {
        int spacing = c.width / 4;
        int ground = Horizon + 140;
        var tops = new (float x, float y)[4];
        for (int p = 0; p < 4; p++)
        {
            float baseX = p * spacing + 140;
            float lean = p == 2 ? 0.16f : p == 0 ? -0.03f : 0.02f;
            int length = 360 + (p % 2) * 30;
            float topX = baseX + lean * length, topY = ground - length;
            // The lit edge goes first, so that the pole covers all of it but the sliver beside it.
            c.Line(baseX - 4, ground, topX - 3, topY, 1.2f, PoleEdge.WithAlpha(0.5f));
            c.Line(baseX, ground, topX, topY, 7f, Foreground);
            // Cross-arm with its insulators.
            float armY = topY + 14;
            c.Line(topX - 48, armY + lean * 48, topX + 48, armY - lean * 48, 5f, Foreground);
            for (int i = -1; i <= 1; i++) c.Line(topX + i * 40, armY - 1 - lean * i * 40, topX + i * 40, armY - 9 - lean * i * 40, 3f, Foreground);
            tops[p] = (topX, armY - 9);
        }
        for (int p = 0; p < 4; p++)
        {
            var from = tops[p];
            var to = tops[(p + 1) % 4];
            float toX = p == 3 ? to.x + c.width : to.x;
            for (int i = -1; i <= 1; i++)
            {
                if (p == 1 && i == 1)
                {
                    // The snapped wire hangs from its pole.
                    Sag(c, from.x + i * 40, from.y, from.x + 60, from.y + 210, 30f);
                    continue;
                }
                Sag(c, from.x + i * 40, from.y, toX + i * 40, to.y, 46f + 8f * i);
            }
        }
    }

    /// <summary>A wire hanging between two points, <paramref name="sag"/> pixels low in the middle, in short straight pieces.</summary>
    static void Sag(PictureCanvas c, float x0, float y0, float x1, float y1, float sag)
    {
        int pieces = Math.Max(4, (int)(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)) / 12f));
        float px = x0, py = y0;
        for (int s = 1; s <= pieces; s++)
        {
            float t = s / (float)pieces;
            float x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t + sag * 4f * t * (1f - t);
            c.Line(px, py, x, y, 1.6f, Foreground);
            (px, py) = (x, y);
        }
    }

    /// <summary>Heaps of broken concrete close in front, hiding the feet of the poles, with slabs sticking out.</summary>
    static void PaintRubble(PictureCanvas c)
    {
        for (int x = 0; x < c.width; x++)
        {
            float n = Noise.Fractal(x / 128f, 3.5f, 5, c.width / 128, 41);
            float chips = (Noise.Value(x / 8f, 1.5f, c.width / 8, 43) - 0.5f) * 10f;
            int top = (int)(c.height - 40 - n * 70f + chips);
            for (int y = top; y < c.height; y++) c.Set(x, y, Rubble);
            c.Blend(x, top, RubbleCrest, 0.35f);
        }
        var random = new Noise(47);
        for (int s = 0; s < 7; s++)
        {
            float x = random.Unit(s, 0) * c.width;
            float angle = (random.Unit(s, 1) - 0.5f) * 1.6f;
            float length = 40f + random.Unit(s, 2) * 70f;
            float y = c.height - 50 - random.Unit(s, 3) * 40f;
            c.Line(x, y, x + MathF.Cos(angle) * length, y - MathF.Abs(MathF.Sin(angle)) * length, 7f + random.Unit(s, 4) * 6f, Foreground);
            // Bent reinforcing bars out of the slab's end.
            float endX = x + MathF.Cos(angle) * length, endY = y - MathF.Abs(MathF.Sin(angle)) * length;
            c.Line(endX, endY, endX + 10f, endY - 16f, 1.2f, Foreground);
            c.Line(endX, endY, endX - 6f, endY - 19f, 1.2f, Foreground);
        }
    }

    static void PaintFinish(PictureCanvas c)
    {
        for (int y = 0; y < c.height; y++)
        {
            float edge = y / (float)c.height;
            float shade = 1f - 0.45f * MathF.Pow(Math.Abs(edge - 0.55f) / 0.55f, 2.2f);
            for (int x = 0; x < c.width; x++)
            {
                float grain = (Noise.Hash(x, y, 97) - 0.5f) * 0.03f;
                c.Scale(x, y, shade, grain);
            }
        }
    }
}
