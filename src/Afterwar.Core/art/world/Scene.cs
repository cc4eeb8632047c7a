using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// A place's picture while it is drawn: its canvas in pixels, the colours its sky gives everything under it, and
/// the pieces every place is built of (blocks of flats with their windows, smoke, fires, bare trees, fences,
/// poles and wires, rubble). The same place always draws the same way: every choice comes from its seed.
/// </summary>
sealed class Scene
{
    public const int Width = 320, Height = 180, Horizon = 124;

    public readonly PictureCanvas c;
    public readonly Noise random;
    /// <summary>The sky from the top down to the horizon.</summary>
    public readonly Color top, high, low, glow;
    /// <summary>The ruins on the far horizon, the near buildings, the light their rims catch, the bare ground.</summary>
    public readonly Color far, dark, rim, ground;
    readonly int seed;

    public Scene(PlaceSky sky, int seed)
    {
        this.seed = seed;
        random = new Noise(seed);
        c = new PictureCanvas(Width, Height);
        (top, high, low, glow) = sky switch
        {
            PlaceSky.Overcast => (new Color(0.10f, 0.10f, 0.11f), new Color(0.19f, 0.18f, 0.19f), new Color(0.31f, 0.28f, 0.27f), new Color(0.46f, 0.40f, 0.34f)),
            PlaceSky.Toxic => (new Color(0.08f, 0.09f, 0.07f), new Color(0.18f, 0.20f, 0.12f), new Color(0.38f, 0.39f, 0.17f), new Color(0.62f, 0.58f, 0.25f)),
            PlaceSky.Night => (new Color(0.02f, 0.03f, 0.07f), new Color(0.05f, 0.07f, 0.13f), new Color(0.10f, 0.12f, 0.20f), new Color(0.20f, 0.20f, 0.28f)),
            PlaceSky.Ash => (new Color(0.13f, 0.12f, 0.12f), new Color(0.25f, 0.23f, 0.22f), new Color(0.40f, 0.36f, 0.33f), new Color(0.58f, 0.51f, 0.43f)),
            _ => (NightSky, HighDusk, LowDusk, Afterglow),
        };
        far = Lerp(glow, Lerp(low, Ink, 0.5f), 0.62f);
        dark = Lerp(low, new Color(0.04f, 0.035f, 0.035f), 0.84f);
        rim = Lerp(glow, White, 0.1f);
        ground = Lerp(low, new Color(0.05f, 0.045f, 0.04f), 0.8f);
    }

    /// <summary>A near building's colour: its own shade of the dark, lighter above 1.</summary>
    public Color Dark(float shade) => Shade(dark, shade);

    // ------------------------------------------------------------------ the sky

    public void Sky()
    {
        var stops = new (float at, Color color)[] { (0f, top), (0.4f, high), (0.75f, low), (1f, glow) };
        for (int y = 0; y < Height; y++)
        {
            float t = Math.Clamp(y / (float)Horizon, 0f, 1f);
            int i = 1;
            while (i < stops.Length - 1 && t > stops[i].at) i++;
            float k = Noise.Smooth(Math.Clamp((t - stops[i - 1].at) / (stops[i].at - stops[i - 1].at), 0f, 1f));
            var color = Lerp(stops[i - 1].color, stops[i].color, k);
            for (int x = 0; x < Width; x++) c.Set(x, y, color);
        }
    }

    /// <summary>Bands of cloud, dark on top and lit from below by the glow; <paramref name="cover"/> from 0 (clear) to 1.</summary>
    public void Clouds(float cover)
    {
        var shadow = Lerp(top, Ink, 0.3f);
        var underside = Lerp(glow, low, 0.4f);
        for (int y = 0; y < Horizon - 16; y++)
        {
            float height = y / (float)Horizon;
            for (int x = 0; x < Width; x++)
            {
                float n = Noise.Fractal(x / 90f, y / 16f, 4, 1 << 12, seed + 3);
                float density = Noise.Smooth(Math.Clamp((n - 0.62f + cover * 0.2f) / 0.22f, 0f, 1f)) * (0.3f + 0.5f * height);
                if (density <= 0f) continue;
                float above = Noise.Fractal(x / 90f, (y - 4) / 16f, 4, 1 << 12, seed + 3);
                float lit = Math.Clamp((above - n) * 7f, 0f, 1f) * height;
                c.Blend(x, y, Lerp(shadow, underside, lit), density);
            }
        }
    }

    public void Sun(float x, float y, float radius, Color color)
    {
        Light(x, y, radius * 6, color, 0.5f);
        c.flat = true;
        c.Circle(x, y, radius, Lerp(color, White, 0.5f).WithAlpha(0.9f));
        c.flat = false;
    }

    public void Moon(float x, float y, float radius)
    {
        Light(x, y, radius * 5, new Color(0.5f, 0.55f, 0.7f), 0.35f);
        c.flat = true;
        c.Circle(x, y, radius, new Color(0.86f, 0.86f, 0.8f));
        c.Circle(x + radius * 0.35f, y - radius * 0.2f, radius * 0.3f, new Color(0.74f, 0.74f, 0.7f));
        c.Circle(x - radius * 0.3f, y + radius * 0.35f, radius * 0.2f, new Color(0.76f, 0.76f, 0.72f));
        c.flat = false;
    }

    public void Stars(int count)
    {
        for (int i = 0; i < count; i++)
        {
            int x = random.Range(0, Width, i, 40), y = random.Range(0, Horizon - 40, i, 41);
            c.Add(x, y, White, 0.25f + 0.5f * random.Unit(i, 42));
        }
    }

    /// <summary>Light added round a point, fading over <paramref name="radius"/> pixels: lamps, fires, the sun.</summary>
    public void Light(float x, float y, float radius, Color color, float strength)
    {
        int reach = (int)(radius * 2.2f);
        for (int py = (int)y - reach; py <= (int)y + reach; py++)
            for (int px = (int)x - reach; px <= (int)x + reach; px++)
            {
                float d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y)) / radius;
                c.Add(px, py, color, MathF.Exp(-d * d) * strength);
            }
    }

    // ------------------------------------------------------------------ the land

    /// <summary>What lies behind most places: the far town on the horizon, the haze over it and the bare ground in front.</summary>
    public void Backdrop(int minHeight = 6, int maxHeight = 22)
    {
        FarSkyline(minHeight, maxHeight);
        Haze(Horizon - 30, Horizon + 6, 0.3f);
        Ground();
    }

    /// <summary>Blocks of flats far off on the horizon, some with broken tops.</summary>
    public void FarSkyline(int minHeight, int maxHeight, float ruined = 0.5f)
    {
        int x = random.Range(-20, 0, 90, 0), n = 0;
        while (x < Width)
        {
            int width = random.Range(12, 34, n, 91), height = random.Range(minHeight, maxHeight, n, 92);
            bool broken = random.Unit(n, 93) < ruined;
            for (int dx = 0; dx < width - 2; dx++)
            {
                float jag = broken ? (Noise.Value((x + dx) / 4f, n, 1 << 16, seed + 5) - 0.5f) * height * 0.6f - dx * 0.15f : 0f;
                int h = (int)(height + jag);
                for (int dy = 0; dy < h; dy++) c.Set(x + dx, Horizon - dy, far);
            }
            x += width;
            n++;
        }
    }

    public void Haze(int from, int to, float strength)
    {
        for (int y = from; y < to; y++)
        {
            float a = MathF.Sin((y - from) / (float)(to - from) * MathF.PI) * strength;
            for (int x = 0; x < Width; x++) c.Blend(x, y, glow, a * (0.75f + 0.25f * Noise.Value(x / 30f, y / 8f, 1 << 12, seed + 7)));
        }
    }

    /// <summary>Bare, gritty ground from a slightly uneven horizon to the bottom, darker toward the viewer.</summary>
    public void Ground()
    {
        for (int x = 0; x < Width; x++)
        {
            int from = Horizon - (int)(Noise.Fractal(x / 40f, 0.5f, 3, 1 << 12, seed + 9) * 5f);
            for (int y = from; y < Height; y++)
            {
                float depth = (y - from) / (float)(Height - from);
                float grit = (Noise.Value(x / 3f, y / 2f, 1 << 12, seed + 11) - 0.5f) * 0.05f;
                var tone = Lerp(Lerp(ground, far, 0.25f), Shade(ground, 0.55f), depth);
                c.Set(x, y, new Color(tone.r + grit, tone.g + grit, tone.b + grit * 0.8f));
            }
        }
    }

    /// <summary>A still puddle that mirrors the glow of the sky.</summary>
    public void Puddle(float x, float y, float width)
    {
        c.flat = true;
        c.Ellipse(x, y, width / 2, width / 14, Lerp(glow, ground, 0.45f).WithAlpha(0.8f));
        c.Ellipse(x - width * 0.1f, y - 0.3f, width / 4, width / 40, Lerp(glow, White, 0.2f).WithAlpha(0.5f));
        c.flat = false;
    }

    /// <summary>Broken concrete close in front along the bottom edge, its crest catching the glow.</summary>
    public void Rubble(int height)
    {
        var crest = Lerp(rim, dark, 0.6f);
        for (int x = 0; x < Width; x++)
        {
            float n = Noise.Fractal(x / 30f, 2.5f, 4, 1 << 12, seed + 13);
            int from = Height - (int)(height * (0.3f + n));
            for (int y = from; y < Height; y++) c.Set(x, y, Shade(dark, 0.55f));
            c.Blend(x, from, crest, 0.5f);
        }
    }

    // ------------------------------------------------------------------ buildings

    /// <summary>
    /// A building standing on <paramref name="baseY"/>: a block <paramref name="width"/> by <paramref name="height"/>;
    /// a ruined one has a broken top. Windows are laid in by <see cref="Windows"/>.
    /// </summary>
    public void Block(float x, float baseY, float width, float height, Color color, bool ruined = false)
    {
        if (!ruined)
        {
            c.Rect(x, baseY - height, width, height, 0.5f, color);
            return;
        }
        int pieces = Math.Max(3, (int)(width / 6));
        var xy = new List<float> { x, baseY };
        for (int i = 0; i <= pieces; i++)
        {
            float t = i / (float)pieces;
            float drop = Noise.Value(i * 1.7f, x / 10f, 1 << 12, seed + 17) * height * 0.45f * MathF.Sin(t * MathF.PI * 0.9f + 0.2f);
            xy.Add(x + width * t);
            xy.Add(baseY - height + drop);
        }
        xy.Add(x + width);
        xy.Add(baseY);
        c.Polygon(color, 0.3f, xy.ToArray());
    }

    /// <summary>A grid of windows over a face: most dark, a few lit, some blown out and showing the glow behind.</summary>
    public void Windows(float x, float y, float width, float height, int columns, int rows, float lit = 0.06f, float blown = 0.1f)
    {
        float cellW = width / columns, cellH = height / rows;
        c.flat = true;
        c.atop = true;
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                float roll = random.Unit((int)x * 31 + column, (int)y * 17 + row);
                var pane = roll < lit ? Shade(LitWindow, 0.75f + roll * 3) : roll > 1 - blown ? Lerp(glow, dark, 0.45f) : Shade(dark, 0.55f);
                c.Rect(x + column * cellW + cellW * 0.22f, y + row * cellH + cellH * 0.2f, cellW * 0.56f, cellH * 0.55f, 0, pane);
                if (roll < lit) Light(x + (column + 0.5f) * cellW, y + (row + 0.5f) * cellH, cellW * 1.2f, LitWindow, 0.08f);
            }
        c.atop = false;
        c.flat = false;
    }

    /// <summary>A thin lit line along the top edge of something: where the glow of the sky catches it.</summary>
    public void RimLight(float x1, float y1, float x2, float y2, float alpha = 0.35f)
    {
        c.flat = true;
        c.Line(x1, y1, x2, y2, 1f, rim.WithAlpha(alpha));
        c.flat = false;
    }

    // ------------------------------------------------------------------ smoke and fire

    /// <summary>A column of smoke rising from a point and drifting right, <paramref name="rise"/> pixels tall.</summary>
    public void Smoke(float x, float y, float rise, float size, int smokeSeed, Color? tint = null)
    {
        var dark = Lerp(DarkSmoke, this.dark, 0.3f);
        var pale = tint ?? Lerp(PaleSmoke, glow, 0.25f);
        for (int h = 0; h < rise; h++)
        {
            float t = h / rise, cy = y - h;
            float cx = x + h * 0.45f + MathF.Sin(h / 18f + smokeSeed) * 4f;
            float half = (3f + h * 0.28f) * size;
            for (int px = (int)(cx - half * 1.5f); px < cx + half * 1.5f; px++)
            {
                float across = (px - cx) / half;
                float n = Noise.Fractal((px + smokeSeed * 57) / 14f, cy / 11f, 3, 1 << 12, smokeSeed);
                float density = MathF.Exp(-across * across * 1.6f) * Math.Clamp(n * 1.9f - 0.4f, 0f, 1f) * (1f - t * t) * 0.9f;
                if (density > 0f) c.Blend(px, (int)cy, Lerp(dark, pale, Math.Clamp((n - 0.3f) * 2f, 0f, 1f)), density);
            }
        }
    }

    /// <summary>An open fire: a glow on everything round it and a few tongues of flame.</summary>
    public void Fire(float x, float y, float size)
    {
        Light(x, y - size, size * 4, FireGlow, 0.45f);
        c.flat = true;
        for (int i = 0; i < 3; i++)
        {
            float dx = (i - 1) * size * 0.5f, h = size * (1.6f - MathF.Abs(i - 1) * 0.5f);
            c.Polygon(Lerp(FireGlow, Yellow, 0.3f * i).WithAlpha(0.9f), 0.5f, x + dx - size * 0.4f, y, x + dx + size * 0.15f, y - h, x + dx + size * 0.4f, y);
        }
        c.Polygon(Lerp(Yellow, White, 0.4f), 0.4f, x - size * 0.25f, y, x, y - size * 0.8f, x + size * 0.25f, y);
        c.flat = false;
    }

    /// <summary>An oil drum with a fire in it: where people warm their hands.</summary>
    public void FireBarrel(float x, float y)
    {
        c.Rect(x - 4, y - 9, 8, 9, 1, Lerp(Rust, dark, 0.55f));
        Fire(x, y - 9, 3.5f);
    }

    // ------------------------------------------------------------------ small things

    /// <summary>A bare tree: a trunk that forks a few times into thin twigs.</summary>
    public void Tree(float x, float y, float height, int treeSeed)
    {
        c.flat = true;
        Branch(x, y, -MathF.PI / 2, height * 0.4f, height * 0.06f + 1, 0, treeSeed, Shade(dark, 0.7f));
        c.flat = false;
    }

    void Branch(float x, float y, float angle, float length, float width, int depth, int treeSeed, Color color)
    {
        float ex = x + MathF.Cos(angle) * length, ey = y + MathF.Sin(angle) * length;
        c.Line(x, y, ex, ey, width, color);
        if (depth == 4) return;
        for (int k = 0; k < 2; k++)
        {
            float turn = (k == 0 ? -1 : 1) * (0.3f + 0.5f * random.Unit(treeSeed * 8 + depth, k));
            Branch(ex, ey, angle + turn, length * (0.62f + 0.2f * random.Unit(treeSeed * 8 + depth, k + 2)), MathF.Max(0.5f, width * 0.62f), depth + 1, treeSeed * 2 + k, color);
        }
    }

    /// <summary>A wooden pole with a cross-arm; gives back where its wires hang.</summary>
    public (float x, float y) Pole(float x, float y, float height, float lean = 0f)
    {
        float topX = x + lean * height, topY = y - height;
        c.flat = true;
        c.Line(x, y, topX, topY, 2, Shade(dark, 0.8f));
        c.Line(topX - 7, topY + 3, topX + 7, topY + 3, 1.4f, Shade(dark, 0.8f));
        c.flat = false;
        return (topX, topY + 2);
    }

    /// <summary>A wire between two points, <paramref name="sag"/> pixels low in the middle.</summary>
    public void Wire(float x0, float y0, float x1, float y1, float sag)
    {
        c.flat = true;
        float px = x0, py = y0;
        for (int s = 1; s <= 16; s++)
        {
            float t = s / 16f, x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t + sag * 4 * t * (1 - t);
            c.Line(px, py, x, y, 0.7f, Shade(dark, 0.7f));
            (px, py) = (x, y);
        }
        c.flat = false;
    }

    /// <summary>A fence of posts and sagging barbed wire, or of concrete panels.</summary>
    public void Fence(float x0, float x1, float y, float height, bool concrete)
    {
        if (concrete)
        {
            for (float x = x0; x < x1; x += 18)
            {
                c.Rect(x, y - height, 17.2f, height, 0.3f, Dark(1.25f));
                c.flat = true;
                c.atop = true;
                for (int i = 0; i < 3; i++) c.Circle(x + 4 + i * 4.5f, y - height * 0.5f, height * 0.12f, Dark(1.05f));
                c.atop = false;
                c.flat = false;
                RimLight(x, y - height, x + 17, y - height, 0.25f);
            }
            return;
        }
        for (float x = x0; x <= x1; x += 14)
        {
            c.flat = true;
            c.Line(x, y, x + 0.5f, y - height, 1.3f, Shade(dark, 0.8f));
            c.flat = false;
            if (x + 14 <= x1)
                for (int k = 0; k < 3; k++) Wire(x, y - height * (0.3f + 0.3f * k), x + 14, y - height * (0.3f + 0.3f * k), 1.2f);
        }
    }

    // ------------------------------------------------------------------ finishing

    /// <summary>Darker corners and a fine grain over the whole picture.</summary>
    public Picture Finish(string name)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = (x - Width / 2f) / (Width / 2f), dy = (y - Height * 0.45f) / (Height * 0.6f);
                float shade = 1f - 0.38f * MathF.Pow(Math.Clamp(dx * dx * 0.7f + dy * dy, 0f, 1.4f), 1.4f);
                c.Scale(x, y, shade, (Noise.Hash(x, y, seed + 19) - 0.5f) * 0.04f);
            }
        return c.ToPicture(name);
    }
}
