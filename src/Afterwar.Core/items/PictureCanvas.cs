namespace Afterwar;

/// <summary>
/// A small drawing surface for item pictures. Shapes are given in a 64 × 64 unit space whatever the pixel size,
/// filled with antialiased edges and lit from the top left (a soft gradient and a bevel along the rim), and can be
/// drawn turned about the centre so long guns lie across the cell. <see cref="Compose"/> lays a plate, a glow and
/// a dark outline under the drawn item and gives the finished picture.
/// </summary>
public sealed class PictureCanvas
{
    public const float Units = 64f;

    /// <summary>Shapes drawn while this is set get one colour, no light: seams, marks, glints.</summary>
    public bool flat;

    /// <summary>Shapes drawn while this is set only paint over what is already drawn: labels, patterns, camouflage.</summary>
    public bool atop;

    readonly int size;
    readonly float scale;
    readonly float[] layer;
    float cos = 1f, sin;

    delegate float Distance(float x, float y);

    public PictureCanvas(int size)
    {
        this.size = size;
        scale = size / Units;
        layer = new float[size * size * 4];
    }

    /// <summary>Turns the shapes drawn from now on by <paramref name="degrees"/> about the centre (positive is clockwise on screen).</summary>
    public void Rotate(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
    }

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
        int ix0 = Math.Max(0, (int)MathF.Floor(minX) - 1), iy0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int ix1 = Math.Min(size - 1, (int)MathF.Ceiling(maxX) + 1), iy1 = Math.Min(size - 1, (int)MathF.Ceiling(maxY) + 1);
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
                Blend(px, py, c, light, coverage * c.a);
            }
        }
    }

    void Blend(int px, int py, Color c, float light, float alpha)
    {
        int i = (py * size + px) * 4;
        float r = Math.Clamp(c.r * light, 0f, 1f), g = Math.Clamp(c.g * light, 0f, 1f), b = Math.Clamp(c.b * light, 0f, 1f);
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

    void ToPixel(float x, float y, out float sx, out float sy)
    {
        float dx = x - Units / 2, dy = y - Units / 2;
        sx = (dx * cos - dy * sin + Units / 2) * scale;
        sy = (dx * sin + dy * cos + Units / 2) * scale;
    }

    void ToLocal(float sx, float sy, out float x, out float y)
    {
        float dx = sx / scale - Units / 2, dy = sy / scale - Units / 2;
        x = dx * cos + dy * sin + Units / 2;
        y = -dx * sin + dy * cos + Units / 2;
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

    /// <summary>
    /// The finished picture: <paramref name="plate"/> at the bottom, then a soft glow of <paramref name="glow"/>
    /// around the item, then a dark outline, then the item itself.
    /// </summary>
    public static Picture Compose(string name, PictureCanvas plate, PictureCanvas item, Color glow, float glowStrength, Color outline)
    {
        int size = item.size, n = size * size;
        var alpha = new float[n];
        for (int i = 0; i < n; i++) alpha[i] = item.layer[i * 4 + 3];

        float[] ring = Dilate(alpha, size, MathF.Max(1.2f, size / 52f));
        float[] halo = glowStrength > 0 ? Blur(ring, size, Math.Max(1, size / 16)) : null;

        var picture = new Picture(name, size, size);
        var bytes = picture.pixels;
        for (int i = 0; i < n; i++)
        {
            int k = i * 4;
            float r = plate.layer[k], g = plate.layer[k + 1], b = plate.layer[k + 2], a = plate.layer[k + 3];
            if (halo != null) Over(ref r, ref g, ref b, ref a, glow.r, glow.g, glow.b, Math.Clamp(halo[i] * 1.6f * glowStrength, 0f, 1f));
            Over(ref r, ref g, ref b, ref a, outline.r, outline.g, outline.b, ring[i] * outline.a);
            float ia = item.layer[k + 3];
            float keep = 1f - ia;
            r = item.layer[k] + r * keep;
            g = item.layer[k + 1] + g * keep;
            b = item.layer[k + 2] + b * keep;
            a = ia + a * keep;
            if (a > 0f)
            {
                bytes[k] = ToByte(r / a);
                bytes[k + 1] = ToByte(g / a);
                bytes[k + 2] = ToByte(b / a);
                bytes[k + 3] = ToByte(a);
            }
        }
        return picture;
    }

    static void Over(ref float r, ref float g, ref float b, ref float a, float cr, float cg, float cb, float ca)
    {
        float keep = 1f - ca;
        r = cr * ca + r * keep;
        g = cg * ca + g * keep;
        b = cb * ca + b * keep;
        a = ca + a * keep;
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Grows a coverage mask by <paramref name="radius"/> pixels, keeping its soft edge.</summary>
    static float[] Dilate(float[] src, int size, float radius)
    {
        int reach = (int)MathF.Ceiling(radius), width = 2 * reach + 1;
        var kernel = new float[width * width];
        for (int oy = -reach; oy <= reach; oy++)
            for (int ox = -reach; ox <= reach; ox++)
                kernel[(oy + reach) * width + ox + reach] = Math.Clamp(radius + 0.5f - MathF.Sqrt(ox * ox + oy * oy), 0f, 1f);

        var dst = new float[src.Length];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float best = src[y * size + x];
                for (int oy = -reach; oy <= reach; oy++)
                {
                    int yy = y + oy;
                    if (yy < 0 || yy >= size) continue;
                    int row = yy * size, krow = (oy + reach) * width + reach;
                    for (int ox = -reach; ox <= reach; ox++)
                    {
                        int xx = x + ox;
                        if (xx < 0 || xx >= size) continue;
                        float v = src[row + xx] * kernel[krow + ox];
                        if (v > best) best = v;
                    }
                }
                dst[y * size + x] = best;
            }
        }
        return dst;
    }

    /// <summary>Two box passes each way: a cheap, soft blur.</summary>
    static float[] Blur(float[] src, int size, int radius)
    {
        var a = (float[])src.Clone();
        var b = new float[src.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            BoxPass(a, b, size, radius, 1, size);
            BoxPass(b, a, size, radius, size, 1);
        }
        return a;
    }

    static void BoxPass(float[] src, float[] dst, int size, int radius, int step, int lineStep)
    {
        float norm = 1f / (2 * radius + 1);
        for (int line = 0; line < size; line++)
        {
            int start = line * lineStep;
            float sum = 0f;
            for (int i = -radius; i <= radius; i++) sum += src[start + Math.Clamp(i, 0, size - 1) * step];
            for (int i = 0; i < size; i++)
            {
                dst[start + i * step] = sum * norm;
                sum += src[start + Math.Min(i + radius + 1, size - 1) * step] - src[start + Math.Max(i - radius, 0) * step];
            }
        }
    }
}
