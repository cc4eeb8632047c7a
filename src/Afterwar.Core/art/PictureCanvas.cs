namespace Afterwar;

/// <summary>
/// The one drawing surface of every picture the game draws by code: items, the start backdrop, the worn
/// surfaces of the screens and the inventory's marks. It holds premultiplied colour as floats.
/// Shapes are given in units (64 across an item picture whatever its pixel size; one a pixel unless said
/// otherwise), filled with antialiased edges and, unless <see cref="flat"/>, lit from the top left (a soft
/// gradient and a bevel along the rim); they can be turned about the centre so long guns lie across a cell.
/// Procedural pictures also work pixel by pixel (set, blend, add, scale). A canvas can wrap across its edges,
/// so that a picture tiles or scrolls without a seam.
/// </summary>
public sealed class PictureCanvas
{
    /// <summary>Units across an item picture.</summary>
    public const float ItemUnits = 64f;

    /// <summary>Shapes drawn while this is set get one colour, no light: seams, marks, glints, silhouettes.</summary>
    public bool flat;

    /// <summary>Shapes drawn while this is set only paint over what is already drawn: labels, patterns, camouflage.</summary>
    public bool atop;

    public readonly int width;
    public readonly int height;
    readonly bool wrapX, wrapY;
    readonly float scale;
    readonly float centreX, centreY;
    readonly float[] layer;
    float cos = 1f, sin;

    delegate float Distance(float x, float y);

    /// <param name="unitsAcross">Units across the picture; 0 draws in pixels.</param>
    /// <param name="wrapX">Whatever leaves the right edge comes in at the left, and back.</param>
    /// <param name="wrapY">The same from the bottom to the top.</param>
    public PictureCanvas(int width, int height, float unitsAcross = 0f, bool wrapX = false, bool wrapY = false)
    {
        this.width = width;
        this.height = height;
        this.wrapX = wrapX;
        this.wrapY = wrapY;
        float units = unitsAcross > 0f ? unitsAcross : width;
        scale = width / units;
        centreX = units / 2;
        centreY = units * height / width / 2;
        layer = new float[width * height * 4];
    }

    /// <summary>A square item picture of <paramref name="size"/> pixels, drawn in <see cref="ItemUnits"/>.</summary>
    public static PictureCanvas ForItem(int size) => new(size, size, ItemUnits);

    /// <summary>Turns the shapes drawn from now on by <paramref name="degrees"/> about the centre (positive is clockwise on screen).</summary>
    public void Rotate(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
    }

    // ------------------------------------------------------------------ shapes

    public void Rect(float x, float y, float w, float h, float radius, Color c)
    {
        float cx = x + w / 2, cy = y + h / 2, hx = w / 2, hy = h / 2;
        float r = MathF.Min(radius, MathF.Min(hx, hy));
        Fill(x, y, x + w, y + h, c, (px, py) =>
        {
            float qx = MathF.Abs(px - cx) - hx + r, qy = MathF.Abs(py - cy) - hy + r;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        });
    }

    public void Circle(float cx, float cy, float r, Color c) =>
        Fill(cx - r, cy - r, cx + r, cy + r, c, (px, py) => Length(px - cx, py - cy) - r);

    public void Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, c, (px, py) => EllipseDistance(px - cx, py - cy, rx, ry));

    /// <summary>The upper half of an ellipse: caps, helmets, loaves.</summary>
    public void Dome(float cx, float cy, float rx, float ry, Color c) =>
        Fill(cx - rx, cy - ry, cx + rx, cy, c, (px, py) => MathF.Max(EllipseDistance(px - cx, py - cy, rx, ry), py - cy));

    public void Ring(float cx, float cy, float r, float width, Color c) =>
        Fill(cx - r - width, cy - r - width, cx + r + width, cy + r + width, c,
            (px, py) => MathF.Abs(Length(px - cx, py - cy) - r) - width / 2);

    /// <summary>A stroke with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, float width, Color c)
    {
        float r = width / 2, dx = x2 - x1, dy = y2 - y1, len2 = MathF.Max(dx * dx + dy * dy, 1e-6f);
        Fill(MathF.Min(x1, x2) - r, MathF.Min(y1, y2) - r, MathF.Max(x1, x2) + r, MathF.Max(y1, y2) + r, c, (px, py) =>
        {
            float t = Math.Clamp(((px - x1) * dx + (py - y1) * dy) / len2, 0f, 1f);
            return Length(px - x1 - t * dx, py - y1 - t * dy) - r;
        });
    }

    /// <summary>A filled polygon from x, y pairs; <paramref name="round"/> rounds its corners outward by that many units.</summary>
    public void Polygon(Color c, float round, params float[] xy)
    {
        int n = xy.Length / 2;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            x0 = MathF.Min(x0, xy[2 * i]); x1 = MathF.Max(x1, xy[2 * i]);
            y0 = MathF.Min(y0, xy[2 * i + 1]); y1 = MathF.Max(y1, xy[2 * i + 1]);
        }
        Fill(x0 - round, y0 - round, x1 + round, y1 + round, c, (px, py) => PolygonDistance(xy, n, px, py) - round);
    }

    /// <summary>A five-pointed star, point up.</summary>
    public void Star(float cx, float cy, float radius, Color c)
    {
        var points = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? radius : radius * 0.42f;
            points[2 * i] = cx + MathF.Cos(a) * r;
            points[2 * i + 1] = cy + MathF.Sin(a) * r;
        }
        Polygon(c, 0f, points);
    }

    void Fill(float x0, float y0, float x1, float y1, Color c, Distance shape)
    {
        // Pixel bounds of the turned box, with a pixel of margin for the soft edge.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            ToPixel(k % 2 == 0 ? x0 : x1, k < 2 ? y0 : y1, out float sx, out float sy);
            minX = MathF.Min(minX, sx); maxX = MathF.Max(maxX, sx);
            minY = MathF.Min(minY, sy); maxY = MathF.Max(maxY, sy);
        }
        int ix0 = (int)MathF.Floor(minX) - 1, iy0 = (int)MathF.Floor(minY) - 1;
        int ix1 = (int)MathF.Ceiling(maxX) + 1, iy1 = (int)MathF.Ceiling(maxY) + 1;
        if (!wrapX) { ix0 = Math.Max(0, ix0); ix1 = Math.Min(width - 1, ix1); }
        if (!wrapY) { iy0 = Math.Max(0, iy0); iy1 = Math.Min(height - 1, iy1); }
        if (ix0 > ix1 || iy0 > iy1) return;

        float span = MathF.Max(1f, (ix1 - ix0) + (iy1 - iy0));
        float bevel = 1.8f / scale;       // rim width in units (about two pixels)
        float step = 0.5f / scale;        // half a pixel, for the rim's slope
        // One pixel to the right or down is a fixed step in the shape's own units.
        float stepX = cos / scale, stepY = -sin / scale;
        for (int py = iy0; py <= iy1; py++)
        {
            ToLocal(ix0 + 0.5f, py + 0.5f, out float lx, out float ly);
            for (int px = ix0; px <= ix1; px++, lx += stepX, ly += stepY)
            {
                float d = shape(lx, ly);
                float coverage = Math.Clamp(0.5f - d * scale, 0f, 1f);
                if (coverage <= 0f) continue;

                float light = 1f;
                if (!flat)
                {
                    float t = ((px - ix0) + (py - iy0)) / span;
                    light = 1.18f - 0.36f * t;
                    if (d > -bevel)
                    {
                        // Outward normal in screen space from the slope of the distance over half a pixel.
                        float nx = (shape(lx + stepX * 0.5f, ly + stepY * 0.5f) - d) / step;
                        float ny = (shape(lx - stepY * 0.5f, ly + stepX * 0.5f) - d) / step;
                        float nl = MathF.Sqrt(nx * nx + ny * ny);
                        if (nl > 1e-4f)
                        {
                            float facing = -(nx + ny) / (nl * 1.4142f); // 1 when the rim faces the light
                            float band = 1f - Math.Clamp(-d / bevel, 0f, 1f);
                            light += facing * 0.32f * band;
                        }
                    }
                }
                if (!TryIndex(px, py, out int i)) continue;
                Over(i, Math.Clamp(c.r * light, 0f, 1f), Math.Clamp(c.g * light, 0f, 1f), Math.Clamp(c.b * light, 0f, 1f),
                    coverage * c.a);
            }
        }
    }

    /// <summary>Lays a colour over the pixel at <paramref name="i"/>; while <see cref="atop"/>, only where something is.</summary>
    void Over(int i, float r, float g, float b, float alpha)
    {
        float keep = 1f - alpha;
        if (atop)
        {
            float under = layer[i + 3];
            layer[i] = r * alpha * under + layer[i] * keep;
            layer[i + 1] = g * alpha * under + layer[i + 1] * keep;
            layer[i + 2] = b * alpha * under + layer[i + 2] * keep;
            return;
        }
        layer[i] = r * alpha + layer[i] * keep;
        layer[i + 1] = g * alpha + layer[i + 1] * keep;
        layer[i + 2] = b * alpha + layer[i + 2] * keep;
        layer[i + 3] = alpha + layer[i + 3] * keep;
    }

    // ------------------------------------------------------------------ pixels

    /// <summary>Replaces a pixel, its alpha too.</summary>
    public void Set(int x, int y, Color c)
    {
        if (!TryIndex(x, y, out int i)) return;
        layer[i] = c.r * c.a;
        layer[i + 1] = c.g * c.a;
        layer[i + 2] = c.b * c.a;
        layer[i + 3] = c.a;
    }

    /// <summary>Lays a colour over a pixel at <paramref name="alpha"/> (at most fully).</summary>
    public void Blend(int x, int y, Color c, float alpha)
    {
        if (alpha <= 0f || !TryIndex(x, y, out int i)) return;
        Over(i, c.r, c.g, c.b, Math.Min(alpha, 1f) * c.a);
    }

    /// <summary>Adds light to a pixel: glows, fires, the sun.</summary>
    public void Add(int x, int y, Color c, float amount)
    {
        if (amount <= 0f || !TryIndex(x, y, out int i)) return;
        layer[i] += c.r * amount;
        layer[i + 1] += c.g * amount;
        layer[i + 2] += c.b * amount;
    }

    /// <summary>Multiplies a pixel's colour by <paramref name="factor"/> and adds <paramref name="offset"/>: shading, scratches.</summary>
    public void Scale(int x, int y, float factor, float offset)
    {
        if (!TryIndex(x, y, out int i)) return;
        for (int k = 0; k < 3; k++) layer[i + k] = layer[i + k] * factor + offset;
    }

    bool TryIndex(int x, int y, out int i)
    {
        i = -1;
        if (wrapX) x = ((x % width) + width) % width;
        else if (x < 0 || x >= width) return false;
        if (wrapY) y = ((y % height) + height) % height;
        else if (y < 0 || y >= height) return false;
        i = (y * width + x) * 4;
        return true;
    }

    // ------------------------------------------------------------------ finishing

    public Picture ToPicture(string name)
    {
        var picture = new Picture(name, width, height);
        var bytes = picture.pixels;
        for (int k = 0; k < layer.Length; k += 4)
        {
            float a = layer[k + 3];
            if (a <= 0f) continue;
            bytes[k] = ToByte(layer[k] / a);
            bytes[k + 1] = ToByte(layer[k + 1] / a);
            bytes[k + 2] = ToByte(layer[k + 2] / a);
            bytes[k + 3] = ToByte(a);
        }
        return picture;
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>
    /// The finished picture: <paramref name="plate"/> at the bottom, then a soft glow of <paramref name="glow"/>
    /// around the item, then a dark outline, then the item itself. The plate is drawn on.
    /// </summary>
    public static Picture Compose(string name, PictureCanvas plate, PictureCanvas item, Color glow, float glowStrength, Color outline)
    {
        int size = item.width, n = size * size;
        var alpha = new float[n];
        for (int i = 0; i < n; i++) alpha[i] = item.layer[i * 4 + 3];

        float[] ring = Silhouette.Grow(alpha, size, MathF.Max(1.2f, size / 52f));
        float[] halo = glowStrength > 0 ? Silhouette.Soften(ring, size, Math.Max(1, size / 16)) : null;

        var bottom = plate.layer;
        for (int i = 0; i < n; i++)
        {
            int k = i * 4;
            if (halo != null) plate.Over(k, glow.r, glow.g, glow.b, Math.Clamp(halo[i] * 1.6f * glowStrength, 0f, 1f));
            plate.Over(k, outline.r, outline.g, outline.b, ring[i] * outline.a);
            float keep = 1f - item.layer[k + 3];
            for (int ch = 0; ch < 4; ch++) bottom[k + ch] = item.layer[k + ch] + bottom[k + ch] * keep;
        }
        return plate.ToPicture(name);
    }

    // ------------------------------------------------------------------ geometry

    void ToPixel(float x, float y, out float sx, out float sy)
    {
        float dx = x - centreX, dy = y - centreY;
        sx = (dx * cos - dy * sin + centreX) * scale;
        sy = (dx * sin + dy * cos + centreY) * scale;
    }

    void ToLocal(float sx, float sy, out float x, out float y)
    {
        float dx = sx / scale - centreX, dy = sy / scale - centreY;
        x = dx * cos + dy * sin + centreX;
        y = -dx * sin + dy * cos + centreY;
    }

    static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    static float EllipseDistance(float x, float y, float rx, float ry)
    {
        float k = Length(x / rx, y / ry);
        return (k - 1f) * MathF.Min(rx, ry);
    }

    static float PolygonDistance(float[] v, int n, float px, float py)
    {
        float dx0 = px - v[0], dy0 = py - v[1];
        float best = dx0 * dx0 + dy0 * dy0;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float ax = v[2 * j], ay = v[2 * j + 1], bx = v[2 * i], by = v[2 * i + 1];
            float ex = ax - bx, ey = ay - by, wx = px - bx, wy = py - by;
            float t = Math.Clamp((wx * ex + wy * ey) / MathF.Max(ex * ex + ey * ey, 1e-6f), 0f, 1f);
            float qx = wx - ex * t, qy = wy - ey * t;
            best = MathF.Min(best, qx * qx + qy * qy);
            if ((by > py) != (ay > py) && px < (ax - bx) * (py - by) / (ay - by) + bx) inside = !inside;
        }
        return inside ? -MathF.Sqrt(best) : MathF.Sqrt(best);
    }
}
