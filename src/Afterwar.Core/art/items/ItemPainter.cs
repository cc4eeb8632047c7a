using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// Draws the picture of an item from its look: a base silhouette ("rifle", "can", "gasmask" ...) with optional
/// modifiers after plus signs ("pistol+silencer", "assault+gold"). Sizes, colours and small details vary with the
/// English name, so two items of one look still differ, and the same name always gives the same picture. The
/// quality shows only around the item, as corner marks and a glow in its colour (unique items sit on a plate of
/// their own) and as its shape in the top left corner (<see cref="QualityMarks"/>): the item itself looks the same
/// at every quality.
/// </summary>
public static class ItemPainter
{
    static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Painters = new[]
    {
        HandgunPainter.Looks, LongGunPainter.Looks, MeleePainter.Looks, HelmetPainter.Looks, ArmourPainter.Looks,
        BackpackPainter.Looks, FoodPainter.Looks, DrinkPainter.Looks, MedicinePainter.Looks, PrintPainter.Looks,
        StuffPainter.Looks, MaterialPainter.Looks,
    }.SelectMany(looks => looks).ToDictionary(look => look.Key, look => look.Value);

    /// <summary>Every look this painter knows; an unknown look falls back to its kind's silhouette.</summary>
    public static IEnumerable<string> Looks => Painters.Keys;

    public static Picture Paint(ItemType type, ItemQuality quality, string look, string nameEng, int size = 64)
    {
        var item = Body(type, look, nameEng, size);
        var frame = PictureCanvas.ForItem(size);
        Color accent = Theme.Quality(quality).color;
        Frame(frame, quality, accent);
        // The quality's own shape in the top left corner, on a dark disc, for eyes that miss the colour; it lies
        // under the item, which stays as drawn.
        frame.flat = true;
        frame.Circle(10.5f, 10.5f, 7.5f, Outline);
        frame.flat = false;
        QualityMarks.Draw(frame, quality, 10.5f, 10.5f, 5.5f, accent);
        return PictureCanvas.Compose(nameEng, frame, item, accent, Glow(quality), Outline);
    }

    /// <summary>The item alone, on a clear background: what every quality of it shares.</summary>
    internal static PictureCanvas Body(ItemType type, string look, string nameEng, int size)
    {
        string[] parts = (look ?? "").Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string kind = parts.Length > 0 ? parts[0] : "";
        var mods = new HashSet<string>(parts.Skip(1));
        var random = new Random(PaintKit.NameSeed(nameEng ?? ""));
        var item = PictureCanvas.ForItem(size);
        if (!Painters.TryGetValue(kind, out var paint)) paint = Painters[DefaultLook(type)];
        paint(item, random, mods);
        return item;
    }

    static string DefaultLook(ItemType type) => type switch
    {
        ItemType.Weapon => "pistol",
        ItemType.Head => "cap",
        ItemType.Body => "jacket",
        ItemType.Bag => "backpack",
        ItemType.Consumable => "can",
        _ => "scrap",
    };

    static float Glow(ItemQuality quality) => quality switch
    {
        ItemQuality.Rare => 0.35f,
        ItemQuality.Legendary => 0.5f,
        ItemQuality.Mythic => 0.65f,
        ItemQuality.Unique => 0.3f,
        _ => 0f,
    };

    /// <summary>Corner marks in the quality colour; unique items get a dark plate with a double rim and studs.</summary>
    static void Frame(PictureCanvas p, ItemQuality quality, Color accent)
    {
        p.flat = true;
        if (quality == ItemQuality.Unique)
        {
            p.Rect(1.5f, 1.5f, 61, 61, 10, accent.WithAlpha(0.85f));
            p.Rect(3.5f, 3.5f, 57, 57, 8.5f, UniquePlate.WithAlpha(0.96f));
            p.Rect(5.5f, 5.5f, 53, 53, 7, accent.WithAlpha(0.35f));
            p.Rect(6.5f, 6.5f, 51, 51, 6.5f, Shade(UniquePlate, 1.25f).WithAlpha(1f));
            p.Circle(32, 32, 22, accent.WithAlpha(0.12f));
            foreach (var (x, y) in new[] { (8f, 8f), (56f, 8f), (8f, 56f), (56f, 56f) })
                p.Polygon(Gold, 0f, x, y - 3.2f, x + 3.2f, y, x, y + 3.2f, x - 3.2f, y);
        }
        else
        {
            var tick = accent.WithAlpha(quality == ItemQuality.Common ? 0.45f : 0.75f);
            const float a = 2.5f, b = 61.5f, len = 9f, w = 1.6f;
            p.Line(a, a, a + len, a, w, tick); p.Line(a, a, a, a + len, w, tick);
            p.Line(b, a, b - len, a, w, tick); p.Line(b, a, b, a + len, w, tick);
            p.Line(a, b, a + len, b, w, tick); p.Line(a, b, a, b - len, w, tick);
            p.Line(b, b, b - len, b, w, tick); p.Line(b, b, b, b - len, w, tick);
        }
        p.flat = false;
    }
}
