namespace Afterwar;

/// <summary>
/// The colours of everything the game draws by code, by name: the materials items are made of, the plate
/// and outline of item pictures, the dusk over the ruined city, the worn surfaces of the screens and the
/// inventory's marks. A shade that only one item has (one jacket's cloth) is written where that item is
/// drawn; anything named or shared lives here. Item qualities take their colours from <see cref="Theme"/>.
/// </summary>
public static class ArtPalette
{
    // Materials.
    public static readonly Color Steel = Hex("#aab3bb"), Blued = Hex("#74808e"), Gunmetal = Hex("#5a6068"),
        Parker = Hex("#868b76"), Chrome = Hex("#dfe5ea"), Gold = Hex("#e6bd52"), Rust = Hex("#ad6a3e"),
        Wood = Hex("#a86d3a"), DarkWood = Hex("#74482a"), Polymer = Hex("#46494e"), Olive = Hex("#7b8550"),
        Tan = Hex("#bca172"), Khaki = Hex("#a39a6a"), Cream = Hex("#eee3c4"), White = Hex("#f2f2ee"),
        Ink = Hex("#23262a"), Red = Hex("#c9453a"), Orange = Hex("#e58a35"), Yellow = Hex("#ecc948"),
        Green = Hex("#5f9a4e"), Blue = Hex("#4f7fbf"), Cyan = Hex("#62d8e6"), Rubber = Hex("#565c57"),
        Leather = Hex("#7a4f33"), Copper = Hex("#d08648"), Glass = Hex("#bcd8e0"), Bone = Hex("#ece2c8");

    // Item pictures: the dark line around every item and the plate unique items sit on.
    public static readonly Color Outline = new(0.05f, 0.05f, 0.06f, 0.92f);
    public static readonly Color UniquePlate = Hex("#2b1c16");

    // The dusk sky from the top down to the horizon.
    public static readonly Color NightSky = new(0.07f, 0.08f, 0.12f), HighDusk = new(0.17f, 0.13f, 0.18f),
        LowDusk = new(0.38f, 0.20f, 0.19f), Afterglow = new(0.72f, 0.36f, 0.20f), HorizonGlow = new(0.93f, 0.60f, 0.32f);
    public static readonly Color SunHalo = new(0.95f, 0.55f, 0.28f), SunDisc = new(1f, 0.84f, 0.60f);
    public static readonly Color CloudShadow = new(0.11f, 0.09f, 0.12f), CloudUnderside = new(0.62f, 0.32f, 0.22f);
    public static readonly Color Haze = new(0.78f, 0.42f, 0.26f);

    // The ruined city.
    public static readonly Color FarRuins = new(0.30f, 0.20f, 0.22f), NearRuins = new(0.13f, 0.10f, 0.11f);
    public static readonly Color LitWindow = new(0.95f, 0.62f, 0.30f), DuskRim = new(0.6f, 0.3f, 0.2f);
    public static readonly Color FireGlow = new(1f, 0.45f, 0.15f), FireLitSmoke = new(0.62f, 0.34f, 0.20f);
    public static readonly Color DarkSmoke = new(0.24f, 0.21f, 0.22f), PaleSmoke = new(0.47f, 0.41f, 0.40f);
    public static readonly Color NearGround = new(0.10f, 0.08f, 0.08f), DeepGround = new(0.045f, 0.04f, 0.04f),
        LitCrest = new(0.40f, 0.24f, 0.17f);
    /// <summary>The darkest shapes, close in front: poles, wires, slabs of concrete.</summary>
    public static readonly Color Foreground = new(0.035f, 0.03f, 0.03f), PoleEdge = new(0.25f, 0.15f, 0.11f);
    public static readonly Color Rubble = new(0.028f, 0.024f, 0.024f), RubbleCrest = new(0.32f, 0.19f, 0.13f);

    // The worn surfaces behind the screens.
    public static readonly Color Concrete = Bytes(30, 30, 27), ConcreteStain = Bytes(20, 19, 17);
    public static readonly Color SheetMetal = Bytes(38, 35, 29), RustStain = Bytes(62, 38, 22);

    // The inventory's marks, light grey so that the cell's tint colours them.
    public static readonly Color EmptyCellMark = Bytes(200, 200, 200);
    public static readonly Color LockShackle = Bytes(190, 190, 190), LockBody = Bytes(225, 225, 225),
        Keyhole = Bytes(40, 40, 40);

    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>Darker below 1, lighter above, clamped to the range of a colour.</summary>
    public static Color Shade(Color c, float f) =>
        new(Math.Clamp(c.r * f, 0, 1), Math.Clamp(c.g * f, 0, 1), Math.Clamp(c.b * f, 0, 1), c.a);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    static Color Bytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
