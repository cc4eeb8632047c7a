/*
 * Stores four float channels and converts them to and from hex text. Parsing packs the digits into
 * one integer and splits it into bytes; formatting rounds each channel back to a byte. Neither the
 * constructor nor WithAlpha clamps, so channels can leave 0..1 until formatted.
 */
using System.Globalization;

namespace Afterwar.Platform;

/// <summary>A colour with channels 0..1.</summary>
[Serializable]
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(string hex, out Color color)
    {
        // Set first, so a failed parse leaves white in the out parameter.
        color = white;
        if (string.IsNullOrEmpty(hex) || hex[0] != '#' || (hex.Length != 7 && hex.Length != 9)) return false;
        if (!uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they move up a byte and gain full opacity: ff8000 becomes
        // ff8000ff, and both lengths unpack alike.
        if (hex.Length == 7) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color FromHex(string hex) => TryParseHex(hex, out var c) ? c : throw new FormatException($"Not a colour: {hex}");

    /// <summary>
    /// Alpha is dropped, so a translucent colour does not survive a round trip.
    /// </summary>
    public string ToHex() => $"#{To255(r):x2}{To255(g):x2}{To255(b):x2}";

    static int To255(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Compares exactly, without tolerance: grey formats as "#808080", but parsing that gives
    /// 128/255, about 0.502, which is not equal to grey's 0.5.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
