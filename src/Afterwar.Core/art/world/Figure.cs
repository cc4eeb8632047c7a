namespace Afterwar;

/// <summary>
/// A creature drawn at a size of its own on a canvas: shapes are given in the creature's units and grow (or
/// shrink) by its scale about its anchor, the point where it stands. A tougher enemy is the same
/// figure drawn bigger, its feet still on the ground.
/// </summary>
readonly struct Figure
{
    public readonly PictureCanvas canvas;
    readonly float scale, anchorX, anchorY, pixelsPerUnit;

    public Figure(PictureCanvas canvas, float unitsAcross, float anchorX, float anchorY, float scale)
    {
        this.canvas = canvas;
        this.anchorX = anchorX;
        this.anchorY = anchorY;
        this.scale = scale;
        pixelsPerUnit = canvas.width / unitsAcross;
    }

    public bool Flat { set => canvas.flat = value; }
    public bool Atop { set => canvas.atop = value; }

    float X(float x) => anchorX + (x - anchorX) * scale;
    float Y(float y) => anchorY + (y - anchorY) * scale;

    public void Circle(float x, float y, float r, Color c) => canvas.Circle(X(x), Y(y), r * scale, c);

    public void Ellipse(float x, float y, float rx, float ry, Color c) => canvas.Ellipse(X(x), Y(y), rx * scale, ry * scale, c);

    public void Dome(float x, float y, float rx, float ry, Color c) => canvas.Dome(X(x), Y(y), rx * scale, ry * scale, c);

    public void Ring(float x, float y, float r, float width, Color c) => canvas.Ring(X(x), Y(y), r * scale, width * scale, c);

    public void Star(float x, float y, float radius, Color c) => canvas.Star(X(x), Y(y), radius * scale, c);

    public void Rect(float x, float y, float w, float h, float radius, Color c) => canvas.Rect(X(x), Y(y), w * scale, h * scale, radius * scale, c);

    public void Line(float x1, float y1, float x2, float y2, float width, Color c) => canvas.Line(X(x1), Y(y1), X(x2), Y(y2), width * scale, c);

    public void Polygon(Color c, float round, params float[] xy)
    {
        var placed = new float[xy.Length];
        for (int i = 0; i < xy.Length; i += 2)
        {
            placed[i] = X(xy[i]);
            placed[i + 1] = Y(xy[i + 1]);
        }
        canvas.Polygon(c, round * scale, placed);
    }

    /// <summary>A stroke through the points that narrows from <paramref name="from"/> to <paramref name="to"/> units wide: tails, tentacles, claws.</summary>
    public void Taper(float from, float to, Color c, params float[] xy)
    {
        int pieces = xy.Length / 2 - 1;
        for (int i = 0; i < pieces; i++)
        {
            float width = from + (to - from) * (i + 0.5f) / pieces;
            Line(xy[2 * i], xy[2 * i + 1], xy[2 * i + 2], xy[2 * i + 3], width, c);
        }
    }

    /// <summary>
    /// One smooth shape along a curve through the points, narrowing from <paramref name="from"/> to
    /// <paramref name="to"/> units wide: tails and tentacles, lit as a whole rather than piece by piece.
    /// </summary>
    public void Curl(float from, float to, Color c, params float[] xy)
    {
        const int Steps = 6;
        int n = xy.Length / 2;
        var path = new List<(float x, float y)>();
        for (int i = 0; i < n - 1; i++)
            for (int s = 0; s < Steps; s++)
                path.Add(CatmullRom(xy, n, i, s / (float)Steps));
        path.Add((xy[2 * n - 2], xy[2 * n - 1]));

        float round = to / 2;
        var outline = new float[path.Count * 4];
        for (int i = 0; i < path.Count; i++)
        {
            var (ax, ay) = path[Math.Max(0, i - 1)];
            var (bx, by) = path[Math.Min(path.Count - 1, i + 1)];
            float dx = bx - ax, dy = by - ay, len = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
            float half = MathF.Max(0.05f, (from + (to - from) * i / (path.Count - 1)) / 2 - round);
            var (x, y) = path[i];
            outline[2 * i] = x - dy / len * half;
            outline[2 * i + 1] = y + dx / len * half;
            int back = outline.Length - 2 - 2 * i;
            outline[back] = x + dy / len * half;
            outline[back + 1] = y - dx / len * half;
        }
        Polygon(c, round, outline);
    }

    static (float x, float y) CatmullRom(float[] xy, int n, int i, float t)
    {
        float P(int k, int axis) => xy[2 * Math.Clamp(k, 0, n - 1) + axis];
        float Along(int axis)
        {
            float p0 = P(i - 1, axis), p1 = P(i, axis), p2 = P(i + 1, axis), p3 = P(i + 2, axis);
            return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t);
        }
        return (Along(0), Along(1));
    }

    /// <summary>Light added round a point, fading over <paramref name="radius"/> units: glowing eyes, sores, veins.</summary>
    public void Glow(float x, float y, float radius, Color c, float strength)
    {
        float px = X(x) * pixelsPerUnit, py = Y(y) * pixelsPerUnit, reach = radius * scale * pixelsPerUnit;
        for (int iy = (int)(py - reach * 2); iy <= (int)(py + reach * 2); iy++)
            for (int ix = (int)(px - reach * 2); ix <= (int)(px + reach * 2); ix++)
            {
                float d = MathF.Sqrt((ix + 0.5f - px) * (ix + 0.5f - px) + (iy + 0.5f - py) * (iy + 0.5f - py)) / reach;
                canvas.Add(ix, iy, c, MathF.Exp(-d * d * 2f) * strength);
            }
    }
}
