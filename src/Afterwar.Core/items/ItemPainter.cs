/*
 * Turns an item's type, quality, look text and English name into a finished picture. Paint splits
 * the look into a kind and modifiers, seeds one Random from the name and lets the method found in
 * the Painters table draw the item; Mark draws the quality marks on a second canvas, and Compose
 * joins the two. The painters use a grid about 64 units wide with y growing downwards, and work
 * from back to front. They share the Random, so the order and number of draws decide the picture,
 * and they share the canvas switches flat and atop, which are off again when a painter ends.
 */
namespace Afterwar;

/// <summary>
/// Draws the picture of an item from its look: a base silhouette ("rifle", "can", "gasmask" ...) with optional
/// modifiers after plus signs ("pistol+silencer", "assault+gold"). Sizes, colours and small details vary with the
/// English name, so two items of one look still differ, and the same name always gives the same picture. The
/// quality shows as corner marks and a glow in its colour; unique items sit on a plate of their own.
/// </summary>
public static class ItemPainter
{
    /// <summary>
    /// Shared palette. Metal and Furniture hand some of these entries out unchanged and Assault
    /// compares a colour with Polymer, so changing one entry repaints many looks. Static fields are
    /// set in textual order, so an entry computed from another one has to come after it.
    /// </summary>
    static readonly Color Steel = Hex("#aab3bb"), Blued = Hex("#74808e"), Gunmetal = Hex("#5a6068"),
        Parker = Hex("#868b76"), Chrome = Hex("#dfe5ea"), Gold = Hex("#e6bd52"), Rust = Hex("#ad6a3e"),
        Wood = Hex("#a86d3a"), DarkWood = Hex("#74482a"), Polymer = Hex("#46494e"), Olive = Hex("#7b8550"),
        Tan = Hex("#bca172"), Khaki = Hex("#a39a6a"), Cream = Hex("#eee3c4"), White = Hex("#f2f2ee"),
        Ink = Hex("#23262a"), Red = Hex("#c9453a"), Orange = Hex("#e58a35"), Yellow = Hex("#ecc948"),
        Green = Hex("#5f9a4e"), Blue = Hex("#4f7fbf"), Cyan = Hex("#62d8e6"), Rubber = Hex("#565c57"),
        Leather = Hex("#7a4f33"), Copper = Hex("#d08648"), Glass = Hex("#bcd8e0"), Bone = Hex("#ece2c8");

    /// <summary>
    /// Paint hands this near-black colour to Compose for each picture, whatever the quality.
    /// </summary>
    static readonly Color OutlineColor = new(0.05f, 0.05f, 0.06f, 0.92f);
    /// <summary>
    /// Mark uses it twice for unique items: nearly opaque between the two rims, and lightened by
    /// 1.25 for the inner face.
    /// </summary>
    static readonly Color PlateColor = Hex("#2b1c16");

    /// <summary>
    /// The size goes to the two canvases and nowhere else. The painters never see it and draw with
    /// the same coordinates at any size, so new shapes should keep to the 64-unit grid instead of
    /// computing from size.
    /// </summary>
    public static Picture Paint(ItemType type, ItemQuality quality, string look, string nameEng, int size = 64)
    {
        // "pistol + silencer" gives "pistol" and "silencer", because the pieces are trimmed. A
        // null or blank look leaves no parts and an empty kind, which leads to the default look.
        // With "+gold" the empty first piece is dropped, so "gold" becomes the kind, matches no
        // painter, and the default look is drawn without modifiers.
        string[] parts = (look ?? "").Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string kind = parts.Length > 0 ? parts[0] : "";
        // As a set, modifiers may repeat and come in any order. Matching is case-sensitive, and a
        // modifier that the chosen painter does not ask for has no effect.
        var mods = new HashSet<string>(parts.Skip(1));
        // One Random serves the whole item. A draw added, removed or moved inside a painter
        // changes what the later draws return, and so changes the picture of existing items with
        // that look.
        var random = new Random(Hash(nameEng ?? ""));
        var item = new PictureCanvas(size);
        var plate = new PictureCanvas(size);

        // An unknown kind makes the first call return false before it has painted or drawn a
        // random number, so the second call starts on a blank canvas with the full random
        // sequence. The modifiers are kept: an unknown "blaster+gold" on a weapon becomes a gold
        // pistol.
        if (!Draw(kind, item, random, mods)) Draw(DefaultLook(type), item, random, mods);
        Color accent = QualityColor(quality);
        Mark(plate, quality, accent);
        // The strength does not simply rise with the list: Unique gets 0.3, less than Rare with
        // 0.35. A quality without a case gets 0 but still has its corner marks in the accent
        // colour.
        float glow = quality switch
        {
            ItemQuality.Rare => 0.35f,
            ItemQuality.Legendary => 0.5f,
            ItemQuality.Mythic => 0.65f,
            ItemQuality.Unique => 0.3f,
            _ => 0f,
        };
        return PictureCanvas.Compose(nameEng, plate, item, accent, glow, OutlineColor);
    }

    /// <summary>Every look this painter knows; an unknown look falls back to its kind's silhouette.</summary>
    public static IReadOnlyCollection<string> Looks => Painters.Keys;

    /// <summary>
    /// Maps the kind, the first word of a look, to its painter. A new look needs a method with this
    /// signature and an entry here, and Looks then lists it, since it returns these keys. Entries
    /// written with the indexer replace an earlier entry of the same key without an error, so check
    /// that a new key is free.
    /// </summary>
    static readonly Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Painters = new()
    {
        // weapons
        ["pistol"] = Pistol, ["zipgun"] = ZipGun, ["revolver"] = Revolver, ["flaregun"] = FlareGun, ["machinepistol"] = MachinePistol,
        ["smg"] = Smg, ["rifle"] = Rifle, ["assault"] = Assault, ["sniper"] = Sniper, ["shotgun"] = Shotgun,
        ["sawnoff"] = SawnOff, ["machinegun"] = MachineGun, ["launcher"] = Launcher, ["gauss"] = Gauss,
        ["knife"] = Knife, ["machete"] = Machete, ["club"] = Club,
        // helmets
        ["cap"] = Cap, ["ushanka"] = Ushanka, ["beanie"] = Beanie, ["hardhat"] = HardHat, ["helmet"] = Helmet,
        ["firehelmet"] = FireHelmet, ["visorhelmet"] = VisorHelmet, ["gasmask"] = GasMask, ["respirator"] = Respirator,
        ["tankhelmet"] = TankHelmet, ["pilothelmet"] = PilotHelmet, ["spacehelmet"] = SpaceHelmet,
        // body armour
        ["jacket"] = Jacket, ["quilted"] = Quilted, ["coat"] = Coat, ["vest"] = Vest, ["rig"] = Rig, ["suit"] = Suit,
        ["hazmat"] = Hazmat, ["armoursuit"] = ArmourSuit, ["exo"] = Exo, ["cloak"] = Cloak,
        // backpacks
        ["backpack"] = BackpackLook, ["rucksack"] = Rucksack, ["bag"] = Bag, ["sack"] = Sack,
        // consumables
        ["can"] = Can, ["sodacan"] = SodaCan, ["jar"] = Jar, ["bottle"] = Bottle, ["soda"] = Soda, ["flask"] = Flask,
        ["canteen"] = Canteen, ["thermos"] = Thermos, ["meat"] = Meat, ["salo"] = Salo, ["sausage"] = Sausage,
        ["bread"] = Bread, ["potato"] = Potato, ["packet"] = Packet, ["hamper"] = Hamper, ["pills"] = Pills,
        ["vial"] = Vial, ["bandage"] = Bandage, ["syringe"] = Syringe, ["kit"] = Kit, ["leaf"] = Leaf,
        ["book"] = Book, ["magazine"] = Magazine,
        // stuff
        ["grenade"] = Grenade, ["molotov"] = Molotov, ["battery"] = Battery, ["carbattery"] = CarBattery,
        ["fuelcell"] = FuelCell, ["scrap"] = Scrap, ["bolts"] = Bolts, ["nails"] = Nails, ["tape"] = Tape,
        ["cloth"] = Cloth, ["tarp"] = Tarp, ["rope"] = Rope, ["emptybottle"] = EmptyBottle, ["canister"] = Canister,
        ["powder"] = Powder, ["oilcan"] = OilCan, ["wire"] = Wire, ["electronics"] = Electronics,
        ["circuit"] = Circuit, ["tools"] = Tools, ["chemicals"] = Chemicals, ["tnt"] = Tnt, ["scope"] = Scope,
        ["sleepingbag"] = SleepingBag,
    };

    /// <summary>
    /// Looks the kind up and runs its painter. The result tells Paint whether anything was drawn;
    /// on false neither the canvas nor the Random has been touched, and the fallback relies on
    /// that.
    /// </summary>
    static bool Draw(string kind, PictureCanvas c, Random r, HashSet<string> m)
    {
        if (!Painters.TryGetValue(kind, out var paint)) return false;
        paint(c, r, m);
        return true;
    }

    /// <summary>
    /// Each name here must be a key of Painters. Paint does not check the result of the fallback
    /// call, so a misspelt name would leave the item canvas empty without an error.
    /// </summary>
    static string DefaultLook(ItemType type) => type switch
    {
        ItemType.Weapon => "pistol",
        ItemType.Head => "cap",
        ItemType.Body => "jacket",
        ItemType.Bag => "backpack",
        ItemType.Consumable => "can",
        _ => "scrap",
    };

    /// <summary>
    /// The accent for the corner marks, the unique plate and the glow. Common has no case of its
    /// own and takes the last colour, as does any quality without a case.
    /// </summary>
    static Color QualityColor(ItemQuality quality) => quality switch
    {
        ItemQuality.Rare => Hex("#37a49d"),
        ItemQuality.Legendary => Hex("#c1599e"),
        ItemQuality.Mythic => Hex("#ffd528"),
        ItemQuality.Unique => Hex("#eb5028"),
        _ => Hex("#7a9c65"),
    };

    /// <summary>Corner marks in the quality colour; unique items get a dark plate with a double rim and studs.</summary>
    static void Mark(PictureCanvas p, ItemQuality quality, Color accent)
    {
        // The marks are painted with flat on from start to end. It has to be switched off at the
        // bottom for both branches, since the switch stays with the canvas.
        p.flat = true;
        if (quality == ItemQuality.Unique)
        {
            // Four nested rectangles make the double rim, each covering the middle of the one
            // before. The first runs from 1.5 to 62.5 and the second from 3.5 to 60.5, which
            // leaves an outer rim 2 units wide; the third and fourth leave an inner rim of 1 unit.
            // Painted in another order, the larger ones would hide the smaller.
            p.Rect(1.5f, 1.5f, 61, 61, 10, accent.WithAlpha(0.85f));
            p.Rect(3.5f, 3.5f, 57, 57, 8.5f, PlateColor.WithAlpha(0.96f));
            p.Rect(5.5f, 5.5f, 53, 53, 7, accent.WithAlpha(0.35f));
            p.Rect(6.5f, 6.5f, 51, 51, 6.5f, Shade(PlateColor, 1.25f).WithAlpha(1f));
            p.Circle(32, 32, 22, accent.WithAlpha(0.12f));
            // One gold diamond per corner, reaching 3.2 units from its centre. The centres at 8
            // and 56 mirror each other around 32.
            foreach (var (x, y) in new[] { (8f, 8f), (56f, 8f), (8f, 56f), (56f, 56f) })
                p.Polygon(Gold, 0f, x, y - 3.2f, x + 3.2f, y, x, y + 3.2f, x - 3.2f, y);
        }
        else
        {
            // Common items get fainter ticks than the other qualities that come through this
            // branch.
            var tick = accent.WithAlpha(quality == ItemQuality.Common ? 0.45f : 0.75f);
            // The two corner positions add up to 64, so the ticks sit at equal distances from
            // opposite edges. Each corner has two strokes of length len that start at the corner
            // and run inwards.
            const float a = 2.5f, b = 61.5f, len = 9f, w = 1.6f;
            p.Line(a, a, a + len, a, w, tick); p.Line(a, a, a, a + len, w, tick);
            p.Line(b, a, b - len, a, w, tick); p.Line(b, a, b, a + len, w, tick);
            p.Line(a, b, a + len, b, w, tick); p.Line(a, b, a, b - len, w, tick);
            p.Line(b, b, b - len, b, w, tick); p.Line(b, b, b, b - len, w, tick);
        }
        p.flat = false;
    }

    // ------------------------------------------------------------------ colour helpers

    static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Darkens with a factor below 1 and lightens above 1. The clamp matters for light colours:
    /// 0.95 times 1.3 would be 1.235 and is cut to 1, so strong lightening drifts towards white.
    /// The last component is passed on unscaled, so a see-through colour stays as see-through as it
    /// was.
    /// </summary>
    static Color Shade(Color c, float f) => new(Math.Clamp(c.r * f, 0, 1), Math.Clamp(c.g * f, 0, 1), Math.Clamp(c.b * f, 0, 1), c.a);

    /// <summary>
    /// Takes one random number and scales the three channels by the same factor, so brightness
    /// changes while the hue stays close. With amount 0.08 the factor lies between 0.92 and 1.08; a
    /// draw of 0.75 gives 1.04. In calls like Vary(r, Pick(r, ...)) the pick is evaluated first and
    /// uses the earlier draw.
    /// </summary>
    static Color Vary(Random r, Color c, float amount = 0.08f) => Shade(c, 1f + ((float)r.NextDouble() * 2f - 1f) * amount);

    /// <summary>
    /// Uses one draw. At least one colour must be passed: with an empty list Next(0) returns 0 and
    /// the index throws.
    /// </summary>
    static Color Pick(Random r, params Color[] colors) => colors[r.Next(colors.Length)];

    /// <summary>
    /// Spreads one draw evenly from min up to max. Range(r, 32, 38) with a draw of 0.5 gives 35.
    /// </summary>
    static float Range(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    /// <summary>
    /// An FNV-1a hash taken over UTF-16 characters instead of bytes. It is written out here because
    /// string.GetHashCode can differ from one run of a .NET program to the next, and the seed has
    /// to be the same each time for a name to keep its picture.
    /// </summary>
    static int Hash(string s)
    {
        uint h = 2166136261;
        // The multiplication is meant to wrap around at 32 bits, so this must stay in an unchecked
        // context. Xor comes before the multiplication; swapping the two would give every name a
        // new seed.
        foreach (char ch in s) h = (h ^ ch) * 16777619;
        // Clearing the top bit makes the value fit a non-negative int.
        return (int)(h & 0x7fffffff);
    }

    /// <summary>
    /// Picks the main metal of a weapon. The first match wins, so "gold+rust" is gold here,
    /// although a painter may still add rust spots by its own test. The named finishes use no
    /// random number and the plain case uses two, so a modifier also shifts the later draws, and an
    /// item of the same name can differ in length too.
    /// </summary>
    static Color Metal(Random r, HashSet<string> m)
    {
        if (m.Contains("gold")) return Gold;
        if (m.Contains("chrome")) return Chrome;
        if (m.Contains("rust")) return Rust;
        if (m.Contains("white")) return Hex("#d9dcd6");
        return Vary(r, Pick(r, Steel, Blued, Gunmetal, Parker));
    }

    /// <summary>
    /// Colour for stocks and fore-ends. "wood" is tested first, so "gold+wood" keeps a wooden
    /// stock, while "gold" alone gives plain Polymer. The number of draws differs by branch: one
    /// for wood, none for dark, gold or white, two otherwise.
    /// </summary>
    static Color Furniture(Random r, HashSet<string> m)
    {
        if (m.Contains("wood")) return Vary(r, Wood);
        if (m.Contains("dark") || m.Contains("gold")) return Polymer;
        if (m.Contains("white")) return Hex("#8d9496");
        return Vary(r, Pick(r, Wood, DarkWood, Polymer, Olive, Tan));
    }

    /// <summary>
    /// A thin white line for a highlight. It ends with flat off whatever it was before, so a
    /// painter in the middle of a flat section must switch flat on again after calling it. Painters
    /// mostly call it late, so that later parts do not cover the highlight.
    /// </summary>
    static void Glint(PictureCanvas c, float x1, float y1, float x2, float y2, float width = 1.2f, float alpha = 0.55f)
    {
        c.flat = true;
        c.Line(x1, y1, x2, y2, width, White.WithAlpha(alpha));
        c.flat = false;
    }

    /// <summary>
    /// The dark counterpart of Glint, for seams, grooves and slots. It too leaves flat off, so it
    /// does not belong inside a section that still needs flat.
    /// </summary>
    static void Seam(PictureCanvas c, float x1, float y1, float x2, float y2, float width = 0.9f, float alpha = 0.45f)
    {
        c.flat = true;
        c.Line(x1, y1, x2, y2, width, Ink.WithAlpha(alpha));
        c.flat = false;
    }

    /// <summary>
    /// Scatters flattened ellipses whose centres lie in the given box. Each spot takes five draws
    /// in argument order: x, y, two radii and the colour. Spots can reach past the box by their
    /// radius, and atop is meant to keep them on what is already painted, so call this after the
    /// part to be marked and before parts that should stay clean. At least one colour is needed
    /// when count is above zero.
    /// </summary>
    static void Spots(PictureCanvas c, Random r, int count, float x0, float y0, float x1, float y1, float rMin, float rMax, params Color[] colors)
    {
        c.atop = true;
        c.flat = true;
        for (int i = 0; i < count; i++)
            c.Ellipse(Range(r, x0, x1), Range(r, y0, y1), Range(r, rMin, rMax), Range(r, rMin, rMax) * 0.7f, Pick(r, colors));
        c.flat = false;
        c.atop = false;
    }

    /// <summary>
    /// Builds ten corners, 36 degrees apart, alternating between the full radius and 0.42 of it.
    /// The first angle is -90 degrees, which with y growing downwards puts a tip straight above the
    /// centre, at (cx, cy - radius). It leaves flat as the caller set it, so it can be used inside
    /// a flat section.
    /// </summary>
    static void Star(PictureCanvas c, float cx, float cy, float radius, Color color)
    {
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? radius : radius * 0.42f;
            pts[2 * i] = cx + MathF.Cos(a) * rr;
            pts[2 * i + 1] = cy + MathF.Sin(a) * rr;
        }
        c.Polygon(color, 0f, pts);
    }

    /// <summary>
    /// The ring is the guard and the short dark stroke in it the trigger. Painters call it before
    /// the receiver or frame so that the upper part of the ring is covered. It ends with flat off,
    /// because of Seam.
    /// </summary>
    static void TriggerGuard(PictureCanvas c, float x, float y, float r, Color metal)
    {
        c.Ring(x, y, r, 1.5f, Shade(metal, 0.8f));
        Seam(c, x - 0.5f, y - r + 0.5f, x - 1.2f, y + 0.5f, 1.3f, 0.8f);
    }

    // ------------------------------------------------------------------ weapons

    static void Pistol(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The draws run in this order: metal, grip, length, slant. With "gold" the first two use
        // none, so the length comes from the first number of the sequence instead of the fifth.
        var metal = Metal(r, m);
        var grip = m.Contains("gold") ? DarkWood : Vary(r, Pick(r, Wood, DarkWood, Polymer, Hex("#5a5f4a")));
        bool silencer = m.Contains("silencer");
        // Without a silencer the gun is placed around the middle, shifted 3 units left: length 36
        // gives x0 = 11 and a muzzle at 47. With a silencer it starts at 3 to leave room on the
        // right. Nearly all parts below are placed from x0 and len, so they move and stretch
        // together.
        float len = Range(r, 32, 38), x0 = silencer ? 3 : 32 - len / 2 - 3, gripSlant = Range(r, 3, 6);
        c.Rotate(-6);
        // The grip goes first; the frame and then the slide cover its upper edge.
        c.Polygon(grip, 1.5f, x0 + 4, 29, x0 + 16, 29, x0 + 14 - gripSlant, 52, x0 + 2 - gripSlant, 51);
        for (int i = 0; i < 4; i++) Seam(c, x0 + 5 - i * 0.8f, 34 + i * 4, x0 + 13 - i * 0.8f, 34 + i * 4, 0.8f, 0.3f);
        TriggerGuard(c, x0 + 20, 34, 4.2f, metal);
        c.Rect(x0 + 2, 27, len - 6, 6, 1.5f, Shade(metal, 0.82f));
        c.Rect(x0, 19, len, 10, 2.2f, metal);
        for (int i = 0; i < 4; i++) Seam(c, x0 + 4 + i * 2, 21, x0 + 4 + i * 2, 27, 0.7f, 0.4f);
        c.Rect(x0 + len - 3, 21, 4, 6, 1, Shade(metal, 0.65f));
        c.Rect(x0 + 1.5f, 17, 3, 2.5f, 0.6f, Shade(metal, 0.7f));
        c.Rect(x0 + len - 5, 17.4f, 2, 2, 0.5f, Shade(metal, 0.7f));
        Glint(c, x0 + 3, 20.4f, x0 + len - 4, 20.4f);
        // The width is computed so that the silencer ends at 63.5 for any length. With x0 = 3 and
        // len = 36 it starts at 39.5 and is 24 wide.
        if (silencer) c.Rect(x0 + len + 0.5f, 20, 63 - (x0 + len), 8, 3.5f, Polymer);
        // Tested apart from Metal, so "gold+rust" gives a gold pistol with rust spots. The spots
        // come after the parts they should lie on.
        if (m.Contains("rust")) Spots(c, r, 6, x0, 18, x0 + len, 30, 1, 2.5f, Shade(Rust, 0.8f), Shade(Rust, 1.1f));
        if (m.Contains("gold")) for (int i = 0; i < 3; i++) Seam(c, x0 + 14 + i * 5, 22, x0 + 17 + i * 5, 26, 0.7f, 0.35f);
    }

    /// <summary>A garage gun: a length of pipe on a wooden block, wound with tape, a nail for a striker.</summary>
    static void ZipGun(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Shapes are fixed and the name changes just these two colours, plus the rust spots when
        // asked for. The pipe does not go through Metal, so "gold" or "chrome" has no effect on
        // this gun.
        var pipe = Vary(r, Pick(r, Steel, Gunmetal));
        var block = Vary(r, Pick(r, Wood, Tan));
        c.Rotate(-8);
        c.Polygon(block, 1.5f, 10, 26, 26, 26, 22, 50, 10, 48, 13, 34);
        Seam(c, 14, 36, 21, 38, 0.8f, 0.3f);
        c.Line(24, 31, 22, 37, 1.4f, Steel);
        c.Ring(25, 35, 3.4f, 1.2f, Steel);
        c.Line(8, 24.5f, 58, 24.5f, 6, pipe);
        c.Ellipse(58, 24.5f, 1.4f, 2.6f, Ink);
        // The striker is painted after the pipe and reaches from its head at x 4 to x 11,
        // overlapping the rear of the pipe, which starts at 8.
        c.Line(4, 24.5f, 11, 24.5f, 2, Steel);
        c.Circle(4, 24.5f, 1.8f, Shade(Steel, 1.1f));
        c.Line(7, 21, 16, 21, 1.2f, Hex("#8a3a30"));
        // Two turns of tape at x 28 and 42, painted over the pipe and the block, each with a thin
        // seam for the overlap.
        foreach (float x in new[] { 28f, 42f })
        {
            c.Rect(x, 20.5f, 5, 8, 1, Hex("#3e6fb8"));
            Seam(c, x + 1.6f, 20.8f, x + 1.6f, 28.2f, 0.6f, 0.3f);
        }
        if (m.Contains("rust")) Spots(c, r, 5, 10, 21, 58, 28, 0.8f, 2, Rust, Shade(Rust, 0.8f));
        Glint(c, 12, 22.6f, 56, 22.6f, 1, 0.5f);
    }

    /// <summary>
    /// Grip first, then guard, frame, hammer, cylinder and barrel, each covering the joint with the
    /// part before. The cylinder hides the middle of the frame, and its three seams stand for the
    /// chambers.
    /// </summary>
    static void Revolver(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var grip = Vary(r, Pick(r, Wood, DarkWood, Cream));
        // Centres frame and barrel together. For a barrel of 20, x0 is 11, the cylinder spans 17
        // to 31 and the barrel 31 to 51, so a longer barrel pushes the grip to the left.
        float len = Range(r, 18, 25), x0 = 32 - (22 + len) / 2;
        c.Rotate(-6);
        c.Polygon(grip, 2f, x0 + 1, 30, x0 + 11, 30, x0 + 10, 40, x0 + 8, 51, x0 - 3, 49, x0 - 1, 39);
        Seam(c, x0 + 1, 38, x0 + 8, 44, 0.8f, 0.3f);
        TriggerGuard(c, x0 + 13, 35, 4f, metal);
        c.Polygon(Shade(metal, 0.85f), 1f, x0, 22, x0 + 22, 22, x0 + 22, 32, x0 + 12, 34, x0 + 8, 36, x0, 31);
        c.Polygon(Shade(metal, 0.75f), 0.6f, x0 + 1, 22, x0 - 3, 17, x0 + 1, 17.5f, x0 + 4, 22);
        c.Rect(x0 + 6, 19.5f, 14, 13, 3, metal);
        for (int i = 0; i < 3; i++) Seam(c, x0 + 7.5f, 23 + i * 3.2f, x0 + 18.5f, 23 + i * 3.2f, 0.9f, 0.45f);
        c.Rect(x0 + 20, 21, len, 6, 1.5f, metal);
        c.Rect(x0 + 20, 26, len - 5, 3, 1, Shade(metal, 0.8f));
        c.Rect(x0 + 20 + len - 3, 18.5f, 2.5f, 3, 0.6f, Shade(metal, 0.7f));
        Glint(c, x0 + 21, 22.2f, x0 + 19 + len, 22.2f);
        if (m.Contains("gold")) c.Ring(x0 + 13, 26, 4, 0.8f, Gold);
    }

    /// <summary>
    /// The body colour is the variable part, with a variation of 5 instead of 8 percent. The dark
    /// ellipse at the front is the wide bore and has to follow the body it is painted on.
    /// </summary>
    static void FlareGun(PictureCanvas c, Random r, HashSet<string> m)
    {
        var body = Vary(r, Pick(r, Orange, Red, Yellow), 0.05f);
        c.Rotate(-8);
        c.Polygon(Polymer, 2f, 17, 30, 28, 30, 26, 51, 14, 50);
        TriggerGuard(c, 30, 35, 4f, Gunmetal);
        c.Rect(14, 27, 20, 6, 2, Shade(body, 0.85f));
        c.Rect(18, 17, 34, 14, 6, body);
        c.Ellipse(51.5f, 24, 2.4f, 5.2f, Ink);
        c.Rect(17, 15.5f, 4, 3, 1, Gunmetal);
        Seam(c, 24, 18, 24, 30, 1f, 0.4f);
        Glint(c, 22, 19.5f, 48, 19.5f, 1.6f);
    }

    /// <summary>
    /// The wooden stock lies furthest back, then the grip, then the magazine, which overlaps the
    /// foot of the grip and sticks out below it. Receiver and muzzle come last and hide the upper
    /// ends.
    /// </summary>
    static void MachinePistol(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Vary(r, Pick(r, Wood, DarkWood));
        c.Rotate(-10);
        c.Polygon(wood, 2.5f, 2, 33, 18, 33, 20, 44, 4, 49);
        c.Rect(14, 35, 6, 6, 1.5f, Shade(metal, 0.7f));
        c.Polygon(Polymer, 1.5f, 20, 29, 31, 29, 29, 48, 18, 47);
        c.Rect(23, 44, 6, 12, 1.2f, Shade(metal, 0.7f));
        TriggerGuard(c, 34, 34, 4f, metal);
        c.Rect(20, 27, 30, 6, 1.5f, Shade(metal, 0.82f));
        c.Rect(18, 19, 40, 10, 2.2f, metal);
        for (int i = 0; i < 4; i++) Seam(c, 22 + i * 2, 21, 22 + i * 2, 27, 0.7f, 0.4f);
        c.Rect(56, 21, 5, 6, 1, Shade(metal, 0.65f));
        Glint(c, 21, 20.4f, 55, 20.4f);
    }

    /// <summary>
    /// "drum" changes two things at once: a wooden stock in place of a frame of three metal lines,
    /// and a round magazine in place of a straight one. "silencer" is independent and replaces the
    /// shroud and the muzzle. The stock colour is drawn in either case, so the number of draws does
    /// not depend on "drum".
    /// </summary>
    static void Smg(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        bool drum = m.Contains("drum");
        c.Rotate(-22);
        if (drum) c.Polygon(wood, 2f, 0, 27, 20, 26, 21, 34, 3, 40);
        else
        {
            c.Line(2, 26, 20, 27, 2, Shade(metal, 0.75f));
            c.Line(2, 36, 20, 31, 2, Shade(metal, 0.75f));
            c.Line(2, 25, 2, 37, 2.4f, Shade(metal, 0.75f));
        }
        c.Polygon(Polymer, 1.5f, 22, 31, 28, 31, 27, 43, 21, 42);
        TriggerGuard(c, 31, 34, 3.6f, metal);
        // The drum is built from a disc, a ring and a hub. The receiver is painted afterwards and
        // covers its top, so the magazine seems to go into it.
        if (drum)
        {
            c.Circle(38, 40, 8, Shade(metal, 0.9f));
            c.Ring(38, 40, 5, 1, Shade(metal, 0.65f));
            c.Circle(38, 40, 1.8f, Shade(metal, 0.6f));
        }
        else c.Polygon(Shade(metal, 0.8f), 1f, 34, 32, 39, 32, 40, 47, 35, 47);
        c.Rect(18, 24, 26, 9, 2, metal);
        if (m.Contains("silencer")) c.Rect(43, 24.5f, 21, 8, 3.8f, Polymer);
        else
        {
            c.Rect(43, 25, 15, 7, 2, Shade(metal, 0.75f));
            c.flat = true;
            for (int i = 0; i < 3; i++) c.Circle(46 + i * 4, 28.5f, 1.1f, Ink.WithAlpha(0.7f));
            c.flat = false;
            c.Rect(57, 27.3f, 6, 2.6f, 1, Shade(metal, 0.6f));
        }
        c.Rect(40, 21.5f, 2, 3, 0.5f, Shade(metal, 0.7f));
        Glint(c, 20, 25.4f, 42, 25.4f);
    }

    /// <summary>
    /// The random butt depth moves one corner of the stock: a butt of 12 puts the lower rear corner
    /// at y 40. "bayonet" and "scope" are separate tests, so a rifle can carry both.
    /// </summary>
    static void Rifle(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        float butt = Range(r, 10, 13);
        c.Rotate(-32);
        c.Polygon(wood, 1.5f, 0, 28, 20, 27, 22, 33, 14, 35, 0, 28 + butt);
        TriggerGuard(c, 27, 33.5f, 2.8f, metal);
        c.Rect(20, 25.5f, 18, 6, 1.5f, metal);
        // The bolt handle: a short line down from the receiver, ended by a knob. It comes after
        // the receiver so that its root shows.
        c.Line(31, 31, 32, 35, 1.6f, metal);
        c.Circle(32.3f, 35.6f, 1.5f, Shade(metal, 0.85f));
        c.Rect(35, 27, 18, 4.8f, 1.5f, wood);
        c.Rect(50, 27.6f, 14, 2.4f, 1, Shade(metal, 0.85f));
        c.Rect(60, 25.4f, 1.6f, 2.5f, 0.4f, Shade(metal, 0.7f));
        if (m.Contains("bayonet"))
        {
            c.Polygon(Steel, 0.3f, 56, 30.5f, 66, 30.5f, 69, 31.5f, 66, 32.5f, 56, 32.5f);
            Glint(c, 57, 31, 66, 31, 0.6f);
        }
        if (m.Contains("scope"))
        {
            c.Rect(23, 21, 16, 4, 2, Ink);
            c.Rect(37, 20.3f, 4, 5.4f, 1.5f, Ink);
        }
        Glint(c, 21, 26.5f, 37, 26.5f);
        Glint(c, 2, 29.5f, 18, 28.5f, 1f, 0.3f);
    }

    static void Assault(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        // "gold" goes before "rust" here, as in Metal. The last branch takes two draws, and one of
        // its three choices depends on the metal chosen above, so the metal must be settled first.
        var mag = m.Contains("gold") ? Gold : m.Contains("rust") ? Shade(Rust, 0.9f) : Vary(r, Pick(r, Shade(metal, 0.85f), Hex("#b5582e"), Polymer));
        c.Rotate(-30);
        c.Polygon(wood, 1.5f, 0, 27, 18, 27.5f, 20, 32, 1, 38);
        c.Polygon(Polymer, 1.2f, 24, 31, 29, 31, 28, 40, 23, 39);
        // Lays a slightly smaller wooden grip over the polymer one. It is skipped when Furniture
        // returned Polymer itself, as for "dark" or "gold" without "wood". A stock that came from
        // Polymer through Vary normally no longer equals it, so the overlay is then painted in the
        // varied shade.
        if (wood != Polymer) c.Polygon(wood, 1.2f, 24.5f, 31.5f, 28.5f, 31.5f, 27.6f, 39.3f, 23.6f, 38.5f);
        TriggerGuard(c, 31.5f, 33.5f, 2.8f, metal);
        c.Polygon(mag, 1f, 33, 31, 39, 31, 42, 38, 43, 46, 37, 47, 35, 39);
        Seam(c, 35.5f, 34, 40, 34, 0.7f, 0.35f);
        c.Rect(18, 25, 21, 7, 1.5f, metal);
        Seam(c, 20, 27.2f, 37, 27.2f, 0.6f, 0.35f);
        c.Rect(39, 26.5f, 12, 5, 1.5f, wood);
        c.Rect(39, 23.8f, 14, 2.4f, 1, Shade(metal, 0.85f));
        c.Rect(51, 27.5f, 9, 2.5f, 1, Shade(metal, 0.85f));
        c.Rect(59, 26.8f, 5, 3.8f, 1, Shade(metal, 0.6f));
        c.Rect(55, 23.8f, 1.6f, 3.8f, 0.4f, Shade(metal, 0.7f));
        c.Rect(35, 23.2f, 3, 2, 0.5f, Shade(metal, 0.7f));
        Glint(c, 19, 26, 38, 26);
        if (m.Contains("rust")) Spots(c, r, 7, 18, 24, 60, 32, 0.8f, 2, Shade(Rust, 0.8f), Rust);
    }

    /// <summary>
    /// The modifier "wood" gives a wooden fore-end and no bipod; without it there is a bipod and no
    /// fore-end. The test looks at the modifier and not the colour, so a stock that is brown by
    /// chance still gets the bipod.
    /// </summary>
    static void Sniper(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        c.Rotate(-33);
        c.Polygon(wood, 1.5f, -1, 28, 20, 26.5f, 23, 33, 9, 34, 7, 40, -1, 41);
        c.flat = true;
        c.Ellipse(14, 31, 3, 1.6f, Ink.WithAlpha(0.55f));
        c.flat = false;
        TriggerGuard(c, 27, 33.5f, 2.8f, metal);
        c.Rect(20, 25.5f, 18, 6, 1.5f, metal);
        c.Line(31, 31, 32, 35, 1.5f, metal);
        c.Circle(32.3f, 35.5f, 1.4f, Shade(metal, 0.85f));
        if (m.Contains("wood")) c.Rect(36, 27, 22, 4.6f, 1.6f, wood);
        c.Rect(36, 27.4f, 27, 2.6f, 1, Shade(metal, 0.85f));
        // Painted over the front of the barrel, from 50 to 64, so it must come after it.
        if (m.Contains("silencer")) c.Rect(50, 26, 14, 5.4f, 2.6f, Polymer);
        if (!m.Contains("wood"))
        {
            c.Line(47, 30, 43, 41, 1.4f, Shade(metal, 0.7f));
            c.Line(48.5f, 30, 52, 41, 1.4f, Shade(metal, 0.7f));
        }
        // "white" makes the scope body light and, further down, its lens green instead of blue.
        // These are fixed colours and use no draws.
        var scope = m.Contains("white") ? Hex("#e8ecee") : Ink;
        c.Rect(25, 23.3f, 2.5f, 3, 0.5f, Shade(metal, 0.7f));
        c.Rect(35, 23.3f, 2.5f, 3, 0.5f, Shade(metal, 0.7f));
        c.Rect(22, 19, 20, 4.6f, 2.2f, scope);
        c.Rect(40, 17.8f, 6, 7, 2, scope);
        c.Rect(19, 19.5f, 4, 3.6f, 1, scope);
        c.flat = true;
        c.Ellipse(46, 21.3f, 0.9f, 3, (m.Contains("white") ? Hex("#62d86e") : Hex("#7fb6d6")).WithAlpha(0.9f));
        c.flat = false;
        Glint(c, 23, 19.9f, 40, 19.9f, 0.9f, 0.45f);
        Glint(c, 21, 26.4f, 37, 26.4f);
    }

    /// <summary>
    /// Three layouts. "drum" and "pump" share the single barrel with a tube below; "drum" wins if
    /// both are given. Without either, two barrels lie one above the other.
    /// </summary>
    static void Shotgun(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        c.Rotate(-30);
        c.Polygon(wood, 1.8f, 0, 28, 20, 26.5f, 22, 32, 1, 40);
        TriggerGuard(c, 26, 33.5f, 3f, metal);
        c.Rect(19, 24.5f, 13, 8, 2, metal);
        if (m.Contains("pump") || m.Contains("drum"))
        {
            c.Rect(31, 25.2f, 32, 3.2f, 1.4f, Shade(metal, 0.9f));
            // The tube under the barrel is cut to 14 units with a drum and is 27 long with a pump.
            // The sliding fore-end of the pump is painted over it afterwards, with four grooves
            // 2.8 apart.
            c.Rect(31, 28.6f, m.Contains("drum") ? 14 : 27, 2.8f, 1.2f, Shade(metal, 0.75f));
            if (m.Contains("drum"))
            {
                c.Circle(31, 39, 7.5f, Shade(metal, 0.85f));
                c.Ring(31, 39, 4.5f, 1, Shade(metal, 0.6f));
            }
            else
            {
                c.Rect(38, 27.8f, 13, 5, 1.8f, wood);
                for (int i = 0; i < 4; i++) Seam(c, 40 + i * 2.8f, 28.2f, 40 + i * 2.8f, 32.4f, 0.8f, 0.4f);
            }
        }
        else
        {
            // The barrels overlap by a tenth of a unit, 24.6 to 27.7 and 27.6 to 30.7, so no gap
            // shows between them. The lower one is darker to set it apart.
            c.Rect(31, 24.6f, 33, 3.1f, 1.3f, metal);
            c.Rect(31, 27.6f, 33, 3.1f, 1.3f, Shade(metal, 0.88f));
            c.Rect(33, 29.6f, 13, 3.8f, 1.6f, wood);
        }
        Glint(c, 20, 25.6f, 62, 25.6f);
    }

    static void SawnOff(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        // With "gold" the stock is dark wood, where Furniture would have returned polymer. "gold"
        // also adds a small plate on the grip below.
        var wood = m.Contains("gold") ? Vary(r, DarkWood) : Furniture(r, m);
        c.Rotate(-18);
        c.Polygon(wood, 2f, 8, 27, 23, 26.5f, 24, 33, 17, 34, 13, 46, 5, 45, 9, 33);
        TriggerGuard(c, 27, 34, 3f, metal);
        c.Rect(21, 24.5f, 11, 8, 2, metal);
        c.Rect(31, 24.6f, 23, 3.3f, 1.2f, metal);
        c.Rect(31, 27.8f, 23, 3.3f, 1.2f, Shade(metal, 0.88f));
        c.Rect(33, 30, 10, 3.8f, 1.5f, wood);
        c.Ellipse(54, 26.2f, 0.9f, 1.3f, Ink);
        c.Ellipse(54, 29.4f, 0.9f, 1.3f, Ink);
        if (m.Contains("gold")) c.Rect(12, 38, 5, 3, 0.8f, Gold);
        Glint(c, 22, 25.6f, 53, 25.6f);
    }

    /// <summary>
    /// Draws metal first, then furniture, then the shade of the ammunition box. "rotary" changes
    /// the barrel group; stock, box, belt, carrying handle and bipod are the same in both forms.
    /// </summary>
    static void MachineGun(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        bool rotary = m.Contains("rotary");
        c.Rotate(-27);
        c.Polygon(wood, 1.5f, -1, 27, 16, 26, 17, 34, -1, 39);
        c.Polygon(Polymer, 1.2f, 20, 32, 25, 32, 24, 41, 19, 40);
        TriggerGuard(c, 27, 35, 3f, metal);
        c.Rect(26, 33, 12, 10, 1.5f, Vary(r, Olive));
        c.flat = true;
        // Four cartridges stepping right and down from the box: 2.2 across and 1.2 down each time.
        // The receiver, painted next, covers the upper end of the belt.
        for (int i = 0; i < 4; i++) c.Rect(38 + i * 2.2f, 32 + i * 1.2f, 1.6f, 3, 0.5f, Gold.WithAlpha(0.95f));
        c.flat = false;
        c.Rect(16, 22.5f, 23, 10.5f, 2, metal);
        c.Line(24, 19.5f, 33, 19.5f, 2, Shade(metal, 0.7f));
        c.Line(24, 19.5f, 24, 23, 1.6f, Shade(metal, 0.7f));
        c.Line(33, 19.5f, 33, 23, 1.6f, Shade(metal, 0.7f));
        if (rotary)
        {
            c.Rect(38, 22.5f, 5, 10, 1.5f, Shade(metal, 0.7f));
            // Three barrels 3 units apart, each 0.08 darker than the one above, from 0.95 down to
            // 0.79, so that they can be told apart. The two clamps follow and cross all three.
            for (int i = 0; i < 3; i++) c.Rect(42, 23.3f + i * 3, 22, 2.4f, 1, Shade(metal, 0.95f - i * 0.08f));
            c.Rect(52, 22.5f, 2.6f, 10, 1, Shade(metal, 0.6f));
            c.Rect(60, 22.5f, 2.6f, 10, 1, Shade(metal, 0.6f));
        }
        else
        {
            c.Rect(38, 24.5f, 18, 6.5f, 2, Shade(metal, 0.7f));
            c.flat = true;
            for (int i = 0; i < 4; i++) c.Circle(41 + i * 4, 27.7f, 1.1f, Ink.WithAlpha(0.7f));
            c.flat = false;
            c.Rect(56, 26.6f, 8, 2.6f, 1, Shade(metal, 0.85f));
        }
        c.Line(49, 31, 45, 43, 1.5f, Shade(metal, 0.65f));
        c.Line(51, 31, 55, 43, 1.5f, Shade(metal, 0.65f));
        Glint(c, 17, 23.8f, 38, 23.8f);
    }

    /// <summary>
    /// The tube colour and the shade of the warhead vary with the name, while the shapes stay
    /// fixed. Both grips come before the tube, which hides their upper ends; the warhead comes last
    /// and covers the collar of the tube.
    /// </summary>
    static void Launcher(PictureCanvas c, Random r, HashSet<string> m)
    {
        var tube = Vary(r, Pick(r, Olive, Khaki, Hex("#6c7a5c")));
        c.Rotate(-30);
        c.Polygon(Polymer, 1.2f, 19, 32, 24, 32, 23, 41, 18, 40);
        c.Polygon(Polymer, 1.2f, 33, 32, 37, 32, 37, 39, 33, 39);
        c.Rect(1, 24.5f, 7, 10, 2, Shade(tube, 0.7f));
        c.Rect(5, 25.8f, 40, 7.4f, 3.2f, tube);
        c.Rect(23, 20.5f, 6, 5.4f, 1, Polymer);
        c.Rect(44, 26.2f, 4, 6.6f, 1, Shade(tube, 0.6f));
        c.Polygon(Vary(r, Hex("#5e6b48")), 1f, 47, 24.5f, 54, 22.5f, 63, 29.5f, 54, 36.5f, 47, 34.5f);
        Seam(c, 54, 23.5f, 54, 35.5f, 1f, 0.4f);
        Glint(c, 7, 27, 43, 27, 1.3f, 0.4f);
        Glint(c, 50, 25.5f, 57, 26.5f, 1f, 0.35f);
    }

    static void Gauss(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = Vary(r, Hex("#d4d9dc"), 0.04f);
        c.Rotate(-30);
        c.Polygon(Polymer, 1.5f, 0, 27, 16, 26, 17, 33, 2, 39);
        c.Polygon(Polymer, 1.2f, 22, 32, 27, 32, 26, 41, 21, 40);
        c.Rect(14, 23.5f, 30, 10, 4, shell);
        c.Rect(42, 23.6f, 22, 2.6f, 1, Gunmetal);
        c.Rect(42, 30.8f, 22, 2.6f, 1, Gunmetal);
        // Coils start at 45 and step by 4.6, so the fourth ends at 61.4, still within the rails
        // that run from 42 to 64. The glow sits 1.3 to the right of each start, the middle of a
        // coil 2.6 wide. flat is switched for each coil because the coils are painted without it
        // and the glow with it.
        for (int i = 0; i < 4; i++)
        {
            c.Rect(45 + i * 4.6f, 25.6f, 2.6f, 5.8f, 1, Copper);
            c.flat = true;
            c.Circle(46.3f + i * 4.6f, 28.5f, 1.3f, Cyan.WithAlpha(0.9f));
            c.flat = false;
        }
        c.Rect(20, 27, 14, 3.2f, 1.6f, Cyan.WithAlpha(0.85f));
        c.Rect(24, 19.5f, 12, 4, 2, Polymer);
        Glint(c, 16, 24.8f, 42, 24.8f);
    }

    /// <summary>
    /// Handle, rivets, guard, blade, from left to right before the tilt. The guard hides the end of
    /// the handle, and the blade starts at its far edge, x 28. The name affects just the handle
    /// colour.
    /// </summary>
    static void Knife(PictureCanvas c, Random r, HashSet<string> m)
    {
        var handle = Vary(r, Pick(r, Wood, DarkWood, Polymer, Hex("#3c5f8a")));
        c.Rotate(-40);
        c.Rect(6, 28, 20, 7.5f, 3.2f, handle);
        c.flat = true;
        c.Circle(11, 31.7f, 1, Steel); c.Circle(17, 31.7f, 1, Steel); c.Circle(23, 31.7f, 1, Steel);
        c.flat = false;
        c.Rect(25, 26.5f, 3, 10.5f, 1, Gunmetal);
        c.Polygon(Steel, 0.4f, 28, 27.6f, 54, 27.6f, 62, 29.5f, 56, 33.8f, 28, 34.6f);
        Glint(c, 29, 33.2f, 56, 32.4f, 1f, 0.7f);
        Seam(c, 29, 28.6f, 53, 28.6f, 0.6f, 0.25f);
    }

    /// <summary>
    /// Rust spots belong to this look and need no modifier. Their box, 30 to 58 by 26 to 34, lies
    /// over the blade, and they come last.
    /// </summary>
    static void Machete(PictureCanvas c, Random r, HashSet<string> m)
    {
        var handle = Vary(r, Pick(r, Polymer, DarkWood));
        c.Rotate(-40);
        c.Rect(3, 28.5f, 17, 7, 3, handle);
        for (int i = 0; i < 3; i++) Seam(c, 6 + i * 4.5f, 29, 6 + i * 4.5f, 35, 0.7f, 0.35f);
        c.Rect(19, 27, 2.5f, 10, 1, Gunmetal);
        c.Polygon(Vary(r, Steel, 0.04f), 0.5f, 21, 28, 55, 25.5f, 63, 27.5f, 61, 35.5f, 21, 34.5f);
        Glint(c, 23, 33.6f, 60, 34.5f, 1.2f, 0.7f);
        Spots(c, r, 3, 30, 26, 58, 34, 0.7f, 1.6f, Rust.WithAlpha(0.7f));
    }

    static void Club(PictureCanvas c, Random r, HashSet<string> m)
    {
        var bar = Vary(r, Pick(r, Rust, Gunmetal));
        c.Rotate(-40);
        c.Line(6, 32, 62, 32, 5.4f, bar);
        c.flat = true;
        // Slanted ribs from x 24 in steps of 3.2: twelve of them, the last at 59.2. They start
        // under the wrap painted next, which ends at 23.
        for (float x = 24; x < 60; x += 3.2f) c.Line(x, 29.8f, x + 1.6f, 34.2f, 0.9f, Ink.WithAlpha(0.35f));
        c.flat = false;
        c.Rect(4, 28.6f, 19, 6.8f, 2.4f, Hex("#3e6fb8"));
        for (int i = 0; i < 4; i++) Seam(c, 7 + i * 4.2f, 28.8f, 5 + i * 4.2f, 35.2f, 0.7f, 0.3f);
        Glint(c, 25, 30.4f, 60, 30.4f, 0.9f, 0.4f);
    }

    // ------------------------------------------------------------------ helmets

    static void Cap(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The cloth colour is the variable part, and the other tones are shades of it. The button
        // is painted over the point where the two seams meet, and the peak after the band, which
        // it overlaps.
        var cloth = Vary(r, Pick(r, Hex("#8e9aa6"), Khaki, Hex("#a66c58"), Hex("#6c7d96")));
        c.Dome(30, 40, 20, 19, cloth);
        Seam(c, 30, 22, 20, 39, 0.8f, 0.3f);
        Seam(c, 30, 22, 40, 39, 0.8f, 0.3f);
        c.Circle(30, 22.5f, 2, Shade(cloth, 0.8f));
        c.Rect(10, 36, 40, 6, 2.5f, Shade(cloth, 0.85f));
        c.Polygon(Shade(cloth, 0.78f), 2f, 34, 39, 56, 40, 58, 44, 40, 46, 30, 43);
        Glint(c, 18, 28, 26, 24, 1.4f, 0.35f);
    }

    /// <summary>
    /// The ear flaps go first, so that the dome and the fur band cover their tops. The fur strokes
    /// are painted with flat on, and the star comes after it is off again.
    /// </summary>
    static void Ushanka(PictureCanvas c, Random r, HashSet<string> m)
    {
        var fur = Vary(r, Pick(r, Hex("#8d6b4e"), Hex("#9b9388"), Hex("#5f5147")));
        var top = Vary(r, Pick(r, Hex("#4b5560"), Hex("#5c4b3e"), Olive));
        c.Rect(8, 32, 11, 22, 5, fur);
        c.Rect(45, 32, 11, 22, 5, fur);
        c.Dome(32, 36, 21, 20, top);
        Seam(c, 32, 17, 32, 33, 0.8f, 0.3f);
        c.Rect(11, 29, 42, 11, 5, fur);
        c.flat = true;
        for (int i = 0; i < 14; i++) c.Line(13 + i * 2.8f, 31, 12 + i * 2.8f, 37.5f, 0.7f, Shade(fur, 0.7f).WithAlpha(0.5f));
        c.flat = false;
        Star(c, 32, 34.5f, 3.6f, Red);
        Glint(c, 20, 22, 28, 19, 1.4f, 0.3f);
    }

    static void Beanie(PictureCanvas c, Random r, HashSet<string> m)
    {
        var wool = Vary(r, Pick(r, Red, Hex("#4f7fbf"), Green, Yellow), 0.05f);
        var stripe = Vary(r, Pick(r, White, Hex("#2e3440")));
        c.Circle(32, 15, 6.5f, stripe);
        c.Dome(32, 42, 19, 24, wool);
        c.flat = true;
        // Seven ribs fan out from the crown. For i = 3 the rib runs from (45.5, 27.6) to (48.5,
        // 37), while the middle one runs straight down from y 24; the outer ones start lower to
        // follow the dome.
        for (int i = -3; i <= 3; i++) c.Line(32 + i * 4.5f, 24 + MathF.Abs(i) * 1.2f, 32 + i * 5.5f, 37, 0.8f, Shade(wool, 0.7f).WithAlpha(0.45f));
        c.flat = false;
        c.Rect(12, 35, 40, 10, 4, Shade(wool, 0.85f));
        // The stripe lies in the turned-up band, 38.5 to 41.5 within 35 to 45, and atop is meant
        // to keep its square ends on the rounded band.
        c.atop = true; c.flat = true;
        c.Rect(12, 38.5f, 40, 3, 0, stripe.WithAlpha(0.9f));
        c.atop = false; c.flat = false;
        Glint(c, 20, 27, 27, 21, 1.4f, 0.3f);
    }

    /// <summary>
    /// Brim, dome, ridge: the dome must cover the rear half of the brim, and the ridge must lie on
    /// the dome. The colours vary by 4 percent, so the strong colours of the shell stay
    /// recognisable.
    /// </summary>
    static void HardHat(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = Vary(r, Pick(r, Orange, Yellow, White, Hex("#d9543a")), 0.04f);
        c.Ellipse(32, 41.5f, 27, 5, Shade(shell, 0.85f));
        c.Dome(32, 41, 21, 22, shell);
        c.Line(32, 20, 32, 39, 4.4f, Shade(shell, 1.08f));
        c.Rect(38, 31, 7, 4, 1, White.WithAlpha(0.85f));
        Glint(c, 19, 32, 25, 24, 1.6f, 0.45f);
    }

    /// <summary>
    /// "dark" replaces the random choice of shell, and "rivets" replaces the star. They are tested
    /// separately, so all four combinations are possible.
    /// </summary>
    static void Helmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = m.Contains("dark") ? Vary(r, Gunmetal) : Vary(r, Pick(r, Olive, Hex("#6b7a5a"), Hex("#7b8590")));
        c.Ellipse(32, 40, 25, 4.6f, Shade(shell, 0.8f));
        c.Dome(32, 40, 22, 22, shell);
        if (m.Contains("rivets"))
        {
            c.flat = true;
            // Five rivets, 7 units apart from x 18 to 46, evenly placed around the middle at 32.
            for (int i = 0; i < 5; i++) c.Circle(18 + i * 7, 35, 1.2f, Shade(shell, 1.3f));
            c.flat = false;
        }
        else Star(c, 32, 30, 5, Red);
        Glint(c, 18, 32, 24, 23, 1.6f, 0.4f);
    }

    /// <summary>
    /// The neck guard at the back is painted first, then brim, dome and comb. The badge goes on top
    /// of the comb, so it must follow it.
    /// </summary>
    static void FireHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = Vary(r, Pick(r, Hex("#d6ad52"), Hex("#c8453a")), 0.05f);
        c.Polygon(Shade(shell, 0.8f), 2f, 40, 38, 58, 42, 57, 47, 40, 45);
        c.Ellipse(30, 41, 23, 4.5f, Shade(shell, 0.85f));
        c.Dome(30, 41, 20, 23, shell);
        c.Line(30, 17, 30, 39, 5, Shade(Gold, 0.95f));
        c.Circle(30, 31, 5.4f, Gold);
        c.flat = true;
        c.Circle(30, 31, 3, Red);
        c.flat = false;
        Glint(c, 15, 33, 19, 25, 1.5f, 0.45f);
    }

    /// <summary>
    /// Shell, visor, crack and vents are separate choices that can be combined. The visor lies over
    /// the shell and chin piece; the crack is painted after the reflections so that its lines stay
    /// on top of them.
    /// </summary>
    static void VisorHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = m.Contains("dark") ? Vary(r, Hex("#3f4548")) : Vary(r, Pick(r, Hex("#d6d9d4"), Olive, Hex("#8b949c"), Red, Hex("#3f5f86")));
        c.Ellipse(32, 31, 21, 22, shell);
        c.Rect(15, 40, 34, 12, 5, Shade(shell, 0.85f));
        var visor = m.Contains("gold") ? Gold.WithAlpha(0.95f) : Hex("#2a3a48").WithAlpha(0.95f);
        c.Polygon(visor, 3f, 15, 27, 50, 25, 52, 38, 16, 40);
        Glint(c, 19, 29, 31, 27.5f, 1.6f, 0.55f);
        Glint(c, 36, 27, 42, 26.5f, 1f, 0.35f);
        // Three strokes that share the point (44, 33), so the crack appears to branch from there.
        if (m.Contains("crack"))
        {
            c.flat = true;
            c.Line(40, 28, 44, 33, 0.8f, White.WithAlpha(0.75f));
            c.Line(44, 33, 42, 38, 0.8f, White.WithAlpha(0.75f));
            c.Line(44, 33, 49, 35, 0.8f, White.WithAlpha(0.75f));
            c.flat = false;
        }
        if (m.Contains("vents"))
        {
            for (int i = 0; i < 3; i++) Seam(c, 24 + i * 6, 45, 24 + i * 6, 49, 1.4f, 0.5f);
        }
        Glint(c, 20, 18, 30, 12, 1.4f, 0.3f);
    }

    static void GasMask(PictureCanvas c, Random r, HashSet<string> m)
    {
        // "dark" wins over "gold" for the rubber, but the rim and lens make their own tests.
        // "dark+gold" therefore gives dark rubber, a red lens and gold rims.
        var rubber = m.Contains("dark") ? Hex("#33363a") : m.Contains("gold") ? Hex("#6d5a3d") : Vary(r, Pick(r, Rubber, Hex("#6d7b61"), Hex("#7d8287")));
        var rim = m.Contains("gold") ? Gold : Vary(r, Gunmetal);
        c.flat = true;
        c.Line(9, 24, 55, 24, 3, Shade(rubber, 0.7f));
        c.flat = false;
        c.Ellipse(32, 32, 17, 21, rubber);
        var lens = (m.Contains("dark") ? Hex("#a8303a") : Hex("#9fc4d6")).WithAlpha(0.95f);
        // One wide pane or two round eyepieces. In both cases the lens is painted over a larger
        // rim, and the part left uncovered forms the frame.
        if (m.Contains("panoramic"))
        {
            c.Rect(17, 22, 30, 13, 6, rim);
            c.Rect(19, 23.8f, 26, 9.4f, 4.6f, lens);
            Glint(c, 22, 26, 30, 25, 1.4f, 0.6f);
        }
        else
        {
            foreach (float x in new[] { 24f, 40f })
            {
                c.Circle(x, 28, 6.4f, rim);
                c.Circle(x, 28, 4.8f, lens);
                Glint(c, x - 2.5f, 26.5f, x - 0.5f, 25, 1.2f, 0.7f);
            }
        }
        // "twin" puts a filter on each side, otherwise one box hangs below the mouthpiece. Each
        // twin filter makes its own draw, so the two can differ slightly in shade.
        if (m.Contains("twin"))
        {
            foreach (float x in new[] { 18f, 46f })
            {
                c.Circle(x, 46, 6.5f, Vary(r, Olive));
                c.Ring(x, 46, 4, 1, Shade(Olive, 0.7f));
            }
            c.Circle(32, 42, 4.5f, rim);
        }
        else
        {
            c.Circle(32, 42, 4.5f, rim);
            c.Rect(25, 45, 14, 13, 4, Vary(r, Pick(r, Olive, Gunmetal, Hex("#4a4d50"))));
            for (int i = 0; i < 3; i++) Seam(c, 26, 49 + i * 3, 38, 49 + i * 3, 0.9f, 0.4f);
        }
    }

    /// <summary>
    /// The straps come first, so the mask hides their lower ends. The mask colour is drawn before
    /// the filter colour, and the filters overlap the sides of the mask.
    /// </summary>
    static void Respirator(PictureCanvas c, Random r, HashSet<string> m)
    {
        var mask = Vary(r, Pick(r, Hex("#e6e4dc"), Hex("#9aa3a8")), 0.04f);
        var filter = Vary(r, Pick(r, Hex("#d0587a"), Yellow, Hex("#6aa0c8")));
        c.flat = true;
        c.Line(14, 34, 10, 18, 2, Ink.WithAlpha(0.8f));
        c.Line(50, 34, 54, 18, 2, Ink.WithAlpha(0.8f));
        c.Line(10, 18, 54, 18, 2, Ink.WithAlpha(0.8f));
        c.flat = false;
        c.Polygon(mask, 4f, 20, 26, 44, 26, 46, 42, 32, 50, 18, 42);
        c.Circle(15, 41, 8, filter);
        c.Circle(49, 41, 8, filter);
        c.Ring(15, 41, 5, 1, Shade(filter, 0.7f));
        c.Ring(49, 41, 5, 1, Shade(filter, 0.7f));
        c.Circle(32, 42, 3.5f, Gunmetal);
        c.flat = true;
        for (int i = 0; i < 3; i++) c.Circle(30 + i * 2, 42, 0.6f, Ink.WithAlpha(0.7f));
        c.flat = false;
        Glint(c, 24, 29, 30, 28, 1.3f, 0.4f);
    }

    static void TankHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var leather = Vary(r, Pick(r, Hex("#5a4432"), Hex("#4a4c48"), Leather));
        c.flat = true;
        c.Line(16, 50, 26, 58, 1.6f, Ink.WithAlpha(0.85f));
        c.Line(48, 50, 38, 58, 1.6f, Ink.WithAlpha(0.85f));
        c.flat = false;
        c.Rect(10, 30, 11, 22, 5, Shade(leather, 0.9f));
        c.Rect(43, 30, 11, 22, 5, Shade(leather, 0.9f));
        c.Dome(32, 38, 20, 22, leather);
        // Three padded ridges that lean outwards with the distance from the middle. The one at x
        // 22 runs from (20.5, 23) to (18.5, 36) and the one at 32 goes straight down from y 18.5,
        // so the tops follow the curve of the dome.
        foreach (float x in new[] { 22f, 32f, 42f })
            c.Line(x + (x - 32) * 0.15f, 18.5f + MathF.Abs(x - 32) * 0.45f, x + (x - 32) * 0.35f, 36, 6.4f, Shade(leather, 1.12f));
        c.Rect(12, 34, 40, 5, 2, Shade(leather, 0.75f));
        foreach (float x in new[] { 15.5f, 48.5f })
        {
            c.Circle(x, 43, 5.5f, Polymer);
            c.Circle(x, 43, 3.4f, Shade(Polymer, 1.5f));
        }
        Glint(c, 18, 26, 22, 21, 1.4f, 0.35f);
    }

    /// <summary>
    /// The hose is painted before the mask, so its upper end at y 53 disappears under the chin of
    /// the mask. The name changes just the shades of shell and mask.
    /// </summary>
    static void PilotHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = Vary(r, White, 0.03f);
        c.Dome(32, 34, 20, 20, shell);
        c.Rect(12, 30, 40, 16, 7, shell);
        c.Rect(14, 26, 36, 9, 4.5f, Hex("#3a4654"));
        Glint(c, 17, 28, 30, 27.5f, 1.4f, 0.55f);
        c.flat = true;
        c.Line(32, 53, 42, 61, 3, Shade(Olive, 0.7f));
        c.flat = false;
        c.Polygon(Vary(r, Olive), 2f, 26, 40, 38, 40, 40, 49, 32, 54, 24, 49);
        c.Circle(32, 47, 2.5f, Gunmetal);
        c.Rect(46, 34, 5, 8, 2, Red);
        Glint(c, 18, 20, 28, 15, 1.4f, 0.35f);
    }

    /// <summary>
    /// Sizes and colours are fixed here, so the drawing is the same for any name. The gold visor
    /// covers the inside of the ring around it, and the reflections follow last.
    /// </summary>
    static void SpaceHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Circle(32, 31, 24, Hex("#eef0ee"));
        c.Rect(14, 49, 36, 9, 3, Hex("#b9bfc2"));
        c.Ring(32, 32, 16.5f, 3, Hex("#9ea6aa"));
        c.Ellipse(32, 32, 15, 14, Gold);
        c.flat = true;
        c.Ellipse(27, 27, 6, 3.5f, White.WithAlpha(0.55f));
        c.Line(36, 36, 42, 39, 1.5f, White.WithAlpha(0.35f));
        c.flat = false;
        c.Circle(50, 15, 3, Hex("#f0e6a0"));
        c.Rect(10, 22, 4, 14, 2, Red);
    }

    // ------------------------------------------------------------------ body armour

    static void Torso(PictureCanvas c, Color cloth, bool sleeves, float bottom = 55)
    {
        // Shared upper body for the jacket, quilted jacket and coat. The sleeves are darker and
        // come first, so the body covers them at the shoulders.
        if (sleeves)
        {
            c.Polygon(Shade(cloth, 0.9f), 1.5f, 16, 14, 6, 21, 3, 50, 11, 51, 17, 30);
            c.Polygon(Shade(cloth, 0.9f), 1.5f, 48, 14, 58, 21, 61, 50, 53, 51, 47, 30);
        }
        // The bottom is the y of the hem. Callers add their own details to match: Jacket puts its
        // waistband at 51 to 55 for the default, and Coat passes 59 and draws its seam down to
        // that.
        c.Polygon(cloth, 2f, 16, 13, 26, 11, 38, 11, 48, 13, 50, bottom, 14, bottom);
    }

    /// <summary>
    /// Collar, zip, cuffs, pockets and waistband are placed to fit the fixed shape that Torso
    /// draws. If Torso changes, the cuffs at y 46 to 51 and the waistband have to move with it.
    /// </summary>
    static void Jacket(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#5e6f86"), Hex("#6e5240"), Hex("#3f4a3c"), Hex("#8a3f3b"), Hex("#4a4a4e")));
        Torso(c, cloth, true);
        c.Polygon(Shade(cloth, 0.75f), 1f, 25, 11, 32, 20, 39, 11, 37, 8, 27, 8);
        Seam(c, 32, 20, 32, 55, 1.1f, 0.55f);
        c.Rect(3, 46, 8, 5, 1.5f, Shade(cloth, 0.75f));
        c.Rect(53, 46, 8, 5, 1.5f, Shade(cloth, 0.75f));
        Seam(c, 19, 40, 27, 40, 1f, 0.4f);
        Seam(c, 37, 40, 45, 40, 1f, 0.4f);
        c.Rect(14, 51, 36, 4, 1.5f, Shade(cloth, 0.8f));
        Glint(c, 18, 16, 20, 44, 1.4f, 0.25f);
    }

    static void Quilted(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#4a5240"), Hex("#3d4148"), Hex("#56483c")));
        Torso(c, cloth, true);
        c.flat = true; c.atop = true;
        // Eight quilting lines from y 17 to 52, each falling by one unit. They span the full grid
        // width and count on atop to stay on the cloth of body and sleeves.
        for (float y = 17; y < 55; y += 5) c.Line(0, y, 64, y + 1, 0.9f, Ink.WithAlpha(0.45f));
        c.flat = false; c.atop = false;
        Seam(c, 32, 14, 32, 55, 1.1f, 0.6f);
        for (int i = 0; i < 4; i++) c.Circle(34.5f, 20 + i * 9, 1.3f, Shade(cloth, 0.6f));
        c.Rect(24, 9, 16, 5, 2, Shade(cloth, 0.8f));
    }

    static void Coat(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#2f3a52"), Hex("#33363b")));
        Torso(c, cloth, true, 59);
        c.Polygon(Shade(cloth, 0.8f), 1f, 24, 11, 31, 28, 27, 32, 20, 14);
        c.Polygon(Shade(cloth, 0.8f), 1f, 40, 11, 33, 28, 37, 32, 44, 14);
        // Three rows of paired buttons, 5 units to each side of the front seam at 32. They are
        // painted after the lapels.
        foreach (float y in new[] { 32f, 40f, 48f })
        {
            c.Circle(27, y, 1.6f, Gold);
            c.Circle(37, y, 1.6f, Gold);
        }
        Seam(c, 32, 28, 32, 59, 1f, 0.5f);
    }

    /// <summary>
    /// "pockets" fixes the cloth to khaki and gives four pockets; otherwise there is a chest panel
    /// with side straps. "patch" is read in the second form alone, so "vest+pockets+patch" shows no
    /// patch.
    /// </summary>
    static void Vest(PictureCanvas c, Random r, HashSet<string> m)
    {
        bool pockets = m.Contains("pockets");
        var cloth = pockets ? Vary(r, Khaki) : Vary(r, Pick(r, Hex("#3e4a36"), Hex("#2f3338"), Hex("#5a6478"), Olive));
        c.Polygon(cloth, 2.5f, 17, 12, 25, 10, 28, 20, 36, 20, 39, 10, 47, 12, 50, 24, 49, 56, 15, 56, 14, 24);
        if (pockets)
        {
            // Two rows 11 units apart, starting at y 30 and 41. With a height of 9, a gap of 2 is
            // left between them.
            for (int row = 0; row < 2; row++)
            {
                c.Rect(18, 30 + row * 11, 11, 9, 1.5f, Shade(cloth, 0.9f));
                c.Rect(35, 30 + row * 11, 11, 9, 1.5f, Shade(cloth, 0.9f));
            }
            Seam(c, 32, 20, 32, 56, 1f, 0.5f);
        }
        else
        {
            c.Rect(18, 24, 28, 26, 4, Shade(cloth, 1.08f));
            Seam(c, 18, 37, 46, 37, 0.9f, 0.35f);
            c.Rect(14, 42, 6, 8, 1.5f, Shade(cloth, 0.7f));
            c.Rect(44, 42, 6, 8, 1.5f, Shade(cloth, 0.7f));
            if (m.Contains("patch")) c.Rect(22, 27, 20, 5, 1, Yellow.WithAlpha(0.9f));
        }
        Glint(c, 19, 14, 17, 40, 1.3f, 0.25f);
    }

    static void Rig(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Olive, Hex("#5a5f45"), Tan));
        c.Polygon(cloth, 2.5f, 17, 12, 25, 10, 28, 20, 36, 20, 39, 10, 47, 12, 50, 24, 49, 54, 15, 54, 14, 24);
        // The camouflage comes before pouches and belt, so those keep plain colours. The two tones
        // are made from the cloth colour and therefore follow its variation.
        Spots(c, r, 10, 14, 10, 50, 54, 2, 5, Shade(cloth, 0.75f), Shade(cloth, 1.15f));
        for (int i = 0; i < 3; i++)
        {
            c.Rect(17 + i * 10.5f, 34, 9, 14, 2, Shade(cloth, 0.85f));
            c.Rect(17 + i * 10.5f, 34, 9, 4, 1.5f, Shade(cloth, 0.7f));
        }
        c.Rect(14, 50, 36, 4, 1, Shade(cloth, 0.6f));
        c.Rect(29.5f, 50, 5, 4, 0.8f, Gunmetal);
    }

    static void Suit(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = m.Contains("camo") ? Vary(r, Hex("#c9c7b8")) : Vary(r, Pick(r, Hex("#3b5a8a"), Hex("#56603e"), Hex("#6b4f3a"), Hex("#5c6266")));
        c.Polygon(Shade(cloth, 0.9f), 1.5f, 17, 12, 7, 18, 4, 42, 11, 43, 17, 26);
        c.Polygon(Shade(cloth, 0.9f), 1.5f, 47, 12, 57, 18, 60, 42, 53, 43, 47, 26);
        c.Polygon(Shade(cloth, 0.92f), 1.5f, 17, 42, 31, 42, 30, 61, 18, 61);
        c.Polygon(Shade(cloth, 0.92f), 1.5f, 33, 42, 47, 42, 46, 61, 34, 61);
        c.Polygon(cloth, 2f, 17, 11, 26, 9, 38, 9, 47, 11, 48, 46, 16, 46);
        // The spots cover legs, sleeves and body in one call, so it has to follow all five cloth
        // shapes. Collar, belt and pockets come later and stay unspotted. It takes 18 times five
        // draws, the last random ones in this painter.
        if (m.Contains("camo")) Spots(c, r, 18, 4, 8, 60, 62, 2, 5, Hex("#2f2f2a"), Hex("#6f7a58"), Hex("#9aa07a"));
        c.Polygon(Shade(cloth, 0.75f), 1f, 25, 9, 32, 16, 39, 9, 37, 6, 27, 6);
        c.Rect(16, 40, 32, 4, 1, Shade(cloth, 0.6f));
        Seam(c, 32, 16, 32, 40, 1f, 0.5f);
        c.Rect(20, 22, 8, 7, 1.5f, Shade(cloth, 0.85f));
        c.Rect(36, 22, 8, 7, 1.5f, Shade(cloth, 0.85f));
    }

    /// <summary>
    /// "grey" wins over "red", and without either a yellow or orange tone is picked. Body after
    /// sleeves, hood after body, then the window: each covers the edge of the part before. "fur"
    /// adds a pale ring around the hood.
    /// </summary>
    static void Hazmat(PictureCanvas c, Random r, HashSet<string> m)
    {
        var rubber = m.Contains("grey") ? Vary(r, Hex("#9ca3a0")) : m.Contains("red") ? Vary(r, Hex("#c8553a")) : Vary(r, Pick(r, Yellow, Orange, Hex("#d8c94a")), 0.04f);
        c.Polygon(Shade(rubber, 0.9f), 1.5f, 17, 20, 8, 26, 5, 48, 12, 49, 17, 32);
        c.Polygon(Shade(rubber, 0.9f), 1.5f, 47, 20, 56, 26, 59, 48, 52, 49, 47, 32);
        c.Circle(8.5f, 50, 3.6f, Ink);
        c.Circle(55.5f, 50, 3.6f, Ink);
        c.Polygon(rubber, 2f, 18, 18, 46, 18, 48, 60, 16, 60);
        c.Ellipse(32, 16, 12, 12, Shade(rubber, 1.05f));
        c.Rect(25, 11, 14, 9, 3.5f, Hex("#2a3a48").WithAlpha(0.95f));
        Glint(c, 27, 13, 32, 12.5f, 1.1f, 0.6f);
        if (m.Contains("fur")) c.Ring(32, 16, 12, 3, Hex("#e8e0d0"));
        c.Rect(16, 38, 32, 4, 1, Shade(rubber, 0.65f));
        c.flat = true;
        c.Circle(32, 30, 4, Ink.WithAlpha(0.8f));
        c.Circle(32, 30, 2.6f, rubber);
        c.flat = false;
        Seam(c, 32, 42, 32, 60, 1f, 0.45f);
    }

    /// <summary>
    /// Legs, trunk, shoulders, arms, then neck, chest and knees. The lightened chest and knee
    /// plates lie on top and get their relief from shades of the one plate colour, the single
    /// random choice here.
    /// </summary>
    static void ArmourSuit(PictureCanvas c, Random r, HashSet<string> m)
    {
        var plate = Vary(r, Pick(r, Hex("#5d6b4f"), Hex("#5a6168"), Hex("#3f4a5a")));
        c.Polygon(Shade(plate, 0.85f), 1.5f, 16, 44, 31, 44, 30, 62, 17, 62);
        c.Polygon(Shade(plate, 0.85f), 1.5f, 33, 44, 48, 44, 47, 62, 34, 62);
        c.Polygon(plate, 2.5f, 15, 14, 49, 14, 50, 46, 14, 46);
        c.Ellipse(12, 18, 9, 7, Shade(plate, 1.05f));
        c.Ellipse(52, 18, 9, 7, Shade(plate, 1.05f));
        c.Rect(5, 22, 8, 22, 3.5f, Shade(plate, 0.9f));
        c.Rect(51, 22, 8, 22, 3.5f, Shade(plate, 0.9f));
        c.Rect(22, 8, 20, 8, 3, Shade(plate, 0.8f));
        c.Rect(19, 20, 26, 16, 3, Shade(plate, 1.12f));
        Seam(c, 32, 20, 32, 36, 0.9f, 0.35f);
        c.Rect(14, 40, 36, 5, 1.5f, Shade(plate, 0.6f));
        c.Rect(19, 50, 10, 8, 2, Shade(plate, 1.08f));
        c.Rect(35, 50, 10, 8, 2, Shade(plate, 1.08f));
        Glint(c, 21, 22, 28, 22, 1.3f, 0.4f);
    }

    /// <summary>
    /// The metal struts are painted first, so plates and joints cover parts of them. "gold" changes
    /// both the plates and the glow in the chest, from cyan to orange, and then no random number is
    /// used.
    /// </summary>
    static void Exo(PictureCanvas c, Random r, HashSet<string> m)
    {
        var plate = m.Contains("gold") ? Hex("#c9a24a") : Vary(r, Pick(r, Hex("#6e7780"), Hex("#7a6a4c")));
        var core = m.Contains("gold") ? Orange : Cyan;
        c.Line(10, 16, 6, 46, 2.4f, Gunmetal);
        c.Line(54, 16, 58, 46, 2.4f, Gunmetal);
        c.Line(22, 44, 18, 62, 2.4f, Gunmetal);
        c.Line(42, 44, 46, 62, 2.4f, Gunmetal);
        c.Polygon(Shade(plate, 0.85f), 1.5f, 18, 44, 30, 44, 29, 60, 19, 60);
        c.Polygon(Shade(plate, 0.85f), 1.5f, 34, 44, 46, 44, 45, 60, 35, 60);
        c.Polygon(plate, 2.5f, 16, 12, 48, 12, 47, 46, 17, 46);
        c.Circle(11, 16, 6, Shade(plate, 1.05f));
        c.Circle(53, 16, 6, Shade(plate, 1.05f));
        c.Circle(6, 46, 3, Gunmetal);
        c.Circle(58, 46, 3, Gunmetal);
        c.Rect(23, 7, 18, 7, 3, Shade(plate, 0.8f));
        c.Circle(32, 28, 6, Gunmetal);
        c.Circle(32, 28, 4, core.WithAlpha(0.95f));
        c.flat = true;
        c.Circle(32, 28, 2, White.WithAlpha(0.8f));
        c.flat = false;
        Seam(c, 17, 38, 47, 38, 1, 0.45f);
        Glint(c, 19, 15, 26, 15, 1.3f, 0.4f);
    }

    static void Cloak(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = m.Contains("dark") ? Vary(r, Hex("#3a4450")) : Vary(r, Pick(r, Olive, Hex("#66704a")));
        c.Polygon(cloth, 2.5f, 22, 14, 42, 14, 58, 56, 44, 60, 32, 57, 20, 60, 6, 56);
        c.Ellipse(32, 15, 11, 11, Shade(cloth, 1.05f));
        c.flat = true;
        c.Ellipse(32, 17, 6.5f, 7, Ink.WithAlpha(0.9f));
        c.flat = false;
        // The dark cloak gets five faint streaks that spread downwards, from x 14 to 50 at the top
        // and 8 to 56 at the bottom. Otherwise it gets camouflage spots. The seams and clasp
        // follow, so they lie over either pattern.
        if (m.Contains("dark"))
        {
            c.flat = true; c.atop = true;
            for (int i = 0; i < 5; i++) c.Line(14 + i * 9, 24, 8 + i * 12, 60, 2, Cyan.WithAlpha(0.18f));
            c.flat = false; c.atop = false;
        }
        else Spots(c, r, 14, 6, 8, 58, 60, 2, 5, Shade(cloth, 0.7f), Shade(cloth, 1.2f), Hex("#4a4030"));
        Seam(c, 26, 26, 18, 58, 1, 0.35f);
        Seam(c, 38, 26, 46, 58, 1, 0.35f);
        Seam(c, 32, 27, 32, 57, 1, 0.35f);
        c.Circle(32, 27, 1.8f, Gunmetal);
    }

    // ------------------------------------------------------------------ backpacks

    static void BackpackLook(PictureCanvas c, Random r, HashSet<string> m)
    {
        bool school = m.Contains("school");
        // "school" switches to bright colours and also adds the badges on the front pocket. Both
        // branches take two draws.
        var cloth = school ? Vary(r, Pick(r, Hex("#d9534a"), Hex("#4f8fd8"), Hex("#e2a93b"))) : Vary(r, Pick(r, Hex("#5c6e4c"), Hex("#8a6a45"), Hex("#4a6080"), Khaki));
        c.Rect(11, 18, 6, 30, 3, Shade(cloth, 0.6f));
        c.Rect(47, 18, 6, 30, 3, Shade(cloth, 0.6f));
        c.Ring(32, 12, 4.5f, 2, Shade(cloth, 0.6f));
        // The body covers the inner edges of the straps and the foot of the handle, so it must
        // follow them; the flap then overlaps the top of the body.
        c.Rect(14, 14, 36, 44, 8, cloth);
        c.Rect(14, 12, 36, 17, 7, Shade(cloth, 0.88f));
        c.Rect(20, 35, 24, 17, 4, Shade(cloth, 0.9f));
        c.Rect(22, 26, 5, 6, 1, Gunmetal);
        c.Rect(37, 26, 5, 6, 1, Gunmetal);
        Seam(c, 22, 40, 42, 40, 0.9f, 0.4f);
        if (school)
        {
            c.flat = true;
            c.Circle(27, 46, 3, Yellow);
            // Star keeps flat as it finds it, so it may stand between the circle and the reset.
            Star(c, 38, 46, 3.5f, White);
            c.flat = false;
        }
        Glint(c, 17, 18, 17, 50, 1.3f, 0.3f);
    }

    /// <summary>
    /// The rolled mat overlaps the lid by one unit, 15 to 16, so it seems to rest on it. "pouches"
    /// adds two small bags high on the sides and a ring low on the front, without using any draws.
    /// </summary>
    static void Rucksack(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#556343"), Hex("#7d5f3f"), Hex("#3d5874"), Hex("#8c3f34")));
        var mat = Vary(r, Pick(r, Blue, Orange, Hex("#6e7b50")));
        c.Rect(9, 30, 8, 20, 3, Shade(cloth, 0.85f));
        c.Rect(47, 30, 8, 20, 3, Shade(cloth, 0.85f));
        c.Rect(15, 16, 34, 45, 7, cloth);
        c.Rect(15, 15, 34, 14, 6, Shade(cloth, 0.88f));
        c.Rect(10, 6, 44, 10, 5, mat);
        Seam(c, 20, 7, 20, 15, 1, 0.4f);
        Seam(c, 44, 7, 44, 15, 1, 0.4f);
        c.Rect(20, 38, 24, 16, 4, Shade(cloth, 0.9f));
        c.flat = true;
        c.Line(15, 34, 49, 30, 1.2f, Tan);
        c.Line(15, 30, 49, 34, 1.2f, Tan);
        c.flat = false;
        if (m.Contains("pouches"))
        {
            c.Rect(6, 22, 8, 10, 2, Shade(cloth, 0.75f));
            c.Rect(50, 22, 8, 10, 2, Shade(cloth, 0.75f));
            c.Ring(32, 57, 4, 1.5f, Tan);
        }
        Glint(c, 18, 20, 18, 55, 1.3f, 0.3f);
    }

    static void Bag(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#d8d8d0"), Hex("#c9cbd6")), 0.03f);
        c.Ring(23, 22, 7, 2.6f, Polymer);
        c.Ring(41, 22, 7, 2.6f, Polymer);
        c.Rect(7, 22, 50, 34, 4, cloth);
        c.flat = true; c.atop = true;
        var a = Vary(r, Pick(r, Red, Blue)).WithAlpha(0.6f);
        var b = Vary(r, Pick(r, Hex("#2f4f8f"), Hex("#8f2f3f"))).WithAlpha(0.5f);
        // Seven upright stripes and, below, four cross bands, each 3.5 wide and 8 apart. Both are
        // see-through, so crossings look darker, as in a woven check. The last stripe starts at 55
        // and reaches past the bag's edge at 57; atop is there to hold it back.
        for (float x = 7; x < 57; x += 8) c.Rect(x, 22, 3.5f, 34, 0, a);
        for (float y = 24; y < 56; y += 8) c.Rect(7, y, 50, 3.5f, 0, b);
        c.flat = false; c.atop = false;
        Seam(c, 9, 26, 55, 26, 1.1f, 0.6f);
        c.Rect(48, 24.5f, 4, 3, 1, Gunmetal);
        Glint(c, 10, 30, 10, 52, 1.2f, 0.3f);
    }

    /// <summary>
    /// The strap is painted before the sack, so it passes behind it. The cord at the neck comes
    /// after the two cloth shapes and hides their joint.
    /// </summary>
    static void Sack(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#7d7b4e"), Khaki, Hex("#8a7c5a")));
        c.flat = true;
        c.Line(28, 14, 8, 48, 2.6f, Shade(cloth, 0.6f));
        c.flat = false;
        c.Polygon(cloth, 5f, 17, 24, 47, 24, 53, 55, 11, 55);
        c.Polygon(Shade(cloth, 0.9f), 2f, 25, 13, 39, 13, 44, 25, 20, 25);
        c.Rect(21, 22, 22, 4, 2, Shade(cloth, 0.7f));
        Seam(c, 26, 15, 28, 23, 0.8f, 0.35f);
        Seam(c, 37, 15, 35, 23, 0.8f, 0.35f);
        c.Line(46, 23, 56, 30, 2.2f, Shade(cloth, 0.65f));
        Seam(c, 20, 34, 24, 50, 1, 0.3f);
        Seam(c, 44, 34, 40, 50, 1, 0.3f);
        Glint(c, 17, 30, 15, 50, 1.4f, 0.3f);
    }

    // ------------------------------------------------------------------ consumables

    static void Tin(PictureCanvas c, float x, float y, float w, float h, Color metal, Color label)
    {
        // Used by Can, SodaCan, Grenade and Powder. The given y is the centre line of the lid and
        // not the top of the drawing: the lid ellipse reaches 3.6 units higher.
        c.Rect(x, y, w, h, 2.5f, metal);
        c.atop = true;
        // The label covers the height from 20 to 82 percent. It is square-cornered and as wide as
        // the tin, and is painted before the lid so that the lid stays metal.
        c.Rect(x, y + h * 0.2f, w, h * 0.62f, 0, label);
        c.atop = false;
        c.Ellipse(x + w / 2, y, w / 2, 3.6f, Shade(metal, 1.1f));
        c.flat = true;
        // Two smaller ellipses make the sunken lid. The inner one is 2.6 less than half the width,
        // so the tin has to be wider than 5.2. At the end flat and atop are both off, and callers
        // set flat again for their label pictures.
        c.Ellipse(x + w / 2, y + 0.3f, w / 2 - 1.8f, 2.4f, Shade(metal, 0.8f));
        c.Ellipse(x + w / 2, y + 0.8f, w / 2 - 2.6f, 1.6f, Shade(metal, 0.95f));
        c.flat = false;
        Glint(c, x + 3, y + 3, x + 3, y + h - 3, 1.4f, 0.45f);
    }

    static void Can(PictureCanvas c, Random r, HashSet<string> m)
    {
        var label = m.Contains("red") ? Red : Vary(r, Pick(r, Red, Hex("#2f6fa8"), Hex("#d9a23a"), Green, Hex("#8a3b2f")));
        // Height is drawn before width. The middle stays at y 38 for any height: h = 28 gives y =
        // 24 and a bottom at 52.
        float h = Range(r, 24, 32), w = Range(r, 26, 32);
        float x = 32 - w / 2, y = 34 - h / 2 + 4;
        Tin(c, x, y, w, h, Steel, label);
        c.flat = true;
        // One more draw picks the label picture: an oval with a tail, a star, or a plain bar. All
        // are measured in fractions of h and w, so they grow with the can and stay within the
        // label.
        switch (r.Next(3))
        {
            case 0:
                c.Ellipse(32, y + h * 0.5f, w * 0.25f, h * 0.14f, White.WithAlpha(0.85f));
                c.Polygon(White.WithAlpha(0.85f), 0f, 32 + w * 0.22f, y + h * 0.5f, 32 + w * 0.36f, y + h * 0.38f, 32 + w * 0.36f, y + h * 0.62f);
                break;
            case 1:
                Star(c, 32, y + h * 0.5f, h * 0.17f, Yellow.WithAlpha(0.95f));
                break;
            default:
                c.Rect(x + 3, y + h * 0.42f, w - 6, h * 0.14f, 1, White.WithAlpha(0.85f));
                break;
        }
        c.flat = false;
    }

    /// <summary>
    /// A tin with fixed measurements; the label colour is what varies. The pull tab is added after
    /// Tin, because it sits above the lid.
    /// </summary>
    static void SodaCan(PictureCanvas c, Random r, HashSet<string> m)
    {
        var label = Vary(r, Pick(r, Hex("#2f2f8a"), Red, Hex("#222428")));
        Tin(c, 22, 14, 20, 40, Chrome, label);
        c.Rect(29, 10.5f, 6, 3, 1.2f, Steel);
        c.flat = true;
        c.Polygon(Yellow, 0f, 34, 20, 26, 35, 31, 35, 28, 48, 38, 31, 33, 31, 37, 20);
        c.flat = false;
    }

    static void Jar(PictureCanvas c, Random r, HashSet<string> m)
    {
        // "coffee" wins over "cherry", and neither takes a draw. The contents are painted first
        // and the see-through jar over them, which is why fruit or mushrooms must be added in
        // between.
        var content = m.Contains("coffee") ? Hex("#4a2e1c") : m.Contains("cherry") ? Hex("#7a1f2e") : Vary(r, Pick(r, Hex("#b98a4a"), Hex("#7a1f2e"), Hex("#8a9a4a")));
        c.Rect(18, 22, 28, 34, 7, content);
        if (m.Contains("mushrooms"))
        {
            c.flat = true;
            for (int i = 0; i < 5; i++)
            {
                // Integer division and remainder place five mushrooms in two rows: x 22, 31 and 40
                // at y 33, then x 26 and 35 at y 43. The second row is shifted by 4 to fill the
                // gaps.
                float x = 22 + (i % 3) * 9 + (i / 3) * 4, y = 33 + (i / 3) * 10;
                c.Line(x, y, x, y + 5, 2.4f, Cream);
                c.Dome(x, y + 1, 4.2f, 4, Hex("#7a4a26"));
            }
            c.flat = false;
        }
        if (m.Contains("cherry"))
        {
            c.flat = true;
            for (int i = 0; i < 6; i++) c.Circle(23 + (i % 3) * 8, 38 + (i / 3) * 9, 3, Hex("#b02a3a"));
            c.flat = false;
        }
        c.Rect(16, 20, 32, 38, 8, Glass.WithAlpha(0.35f));
        c.Rect(18, 13, 28, 8, 2.5f, m.Contains("coffee") ? Red : Vary(r, Pick(r, Gold, Steel, Red)));
        if (m.Contains("coffee"))
        {
            c.atop = true;
            c.Rect(16, 32, 32, 14, 0, Hex("#e8d8b0"));
            c.atop = false;
        }
        Glint(c, 20, 25, 20, 52, 1.8f, 0.55f);
    }

    /// <summary>
    /// The outline for full and empty bottles. With the default body of 20 it spans 22 to 42,
    /// narrowing to 24 to 40 at the shoulder. The neck is centred on 32 and runs 2 units into the
    /// body, so no gap shows at the joint.
    /// </summary>
    static void BottleShape(PictureCanvas c, Color glass, float neck = 8, float body = 20)
    {
        float x = 32 - body / 2;
        c.Polygon(glass, 3f, x + 2, 28, x + body - 2, 28, x + body, 34, x + body, 56, x, 56, x, 34);
        c.Rect(32 - neck / 2, 10, neck, 20, 2.5f, glass);
    }

    static void Bottle(PictureCanvas c, Random r, HashSet<string> m)
    {
        bool plastic = m.Contains("plastic");
        // The first match wins for the glass, but label, stripe and cap have tests of their own:
        // "clear+blue" gives clear glass with a blue label and cap.
        var glass = m.Contains("clear") ? Hex("#d8e8ee").WithAlpha(0.8f)
            : m.Contains("brown") ? Hex("#8a5a2a").WithAlpha(0.95f)
            : m.Contains("blue") ? Hex("#8fc8e8").WithAlpha(0.85f)
            : Vary(r, Pick(r, Hex("#4f8a4a"), Hex("#8a5a2a"))).WithAlpha(0.92f);
        BottleShape(c, glass);
        var label = m.Contains("blue") ? Hex("#3f7fd0") : Vary(r, Pick(r, White, Cream, Yellow, Red));
        c.atop = true;
        c.Rect(20, 36, 24, 12, 0, label);
        if (m.Contains("clear")) c.Rect(20, 44, 24, 3, 0, Red);
        c.atop = false;
        // "plastic" affects just this cap colour. The test reads as (plastic or blue) ? Blue :
        // Steel.
        c.Rect(27.5f, 7.5f, 9, 5, 1.5f, plastic || m.Contains("blue") ? Blue : Steel);
        Glint(c, 25, 31, 25, 53, 1.6f, 0.55f);
        Glint(c, 30, 13, 30, 26, 1f, 0.4f);
    }

    /// <summary>
    /// The glass colour is made see-through for the body alone; neck rim and base use it solid, so
    /// the empty bottle keeps a clear outline. The small ellipse is the rest of the liquid at the
    /// bottom.
    /// </summary>
    static void EmptyBottle(PictureCanvas c, Random r, HashSet<string> m)
    {
        var glass = Vary(r, Pick(r, Hex("#cfe3ea"), Hex("#7fb07a")));
        BottleShape(c, glass.WithAlpha(0.55f));
        c.Rect(27, 9, 10, 4, 1.5f, Shade(glass, 0.9f));
        c.Rect(22, 52, 20, 4, 2, Shade(glass, 0.8f));
        Glint(c, 25, 31, 25, 53, 1.6f, 0.6f);
        Glint(c, 30, 12, 30, 26, 1f, 0.5f);
        c.flat = true;
        c.Ellipse(32, 53, 8, 2, Hex("#8fa8a0").WithAlpha(0.5f));
        c.flat = false;
    }

    /// <summary>
    /// Fixed colours and shapes, the same for any name. The glowing liquid is painted after the
    /// glass, slightly inside its outline, so a rim of glass remains.
    /// </summary>
    static void Soda(PictureCanvas c, Random r, HashSet<string> m)
    {
        var glow = Hex("#b8f03a");
        c.Polygon(Hex("#cde8d8").WithAlpha(0.7f), 3f, 26, 26, 38, 26, 42, 34, 39, 43, 42, 56, 22, 56, 25, 43, 22, 34);
        c.Rect(28.5f, 10, 7, 18, 2.5f, Hex("#cde8d8").WithAlpha(0.7f));
        c.Polygon(glow.WithAlpha(0.9f), 2f, 24, 35, 40, 35, 37.5f, 43, 40, 55, 24, 55, 26.5f, 43);
        c.Rect(27.5f, 7, 9, 5, 1.2f, Gold);
        c.flat = true;
        c.Circle(32, 47, 5, Yellow);
        for (int i = 0; i < 3; i++)
        {
            // Three wedges, 120 degrees apart, the first pointing up. Each spans half a radian to
            // both sides, about 57 degrees in all, and ends 4.4 from the centre inside the disc of
            // 5. The yellow dot after the loop covers the point where they meet.
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 3;
            c.Polygon(Ink, 0f, 32, 47, 32 + MathF.Cos(a - 0.5f) * 4.4f, 47 + MathF.Sin(a - 0.5f) * 4.4f, 32 + MathF.Cos(a + 0.5f) * 4.4f, 47 + MathF.Sin(a + 0.5f) * 4.4f);
        }
        c.Circle(32, 47, 1.2f, Yellow);
        c.flat = false;
        Glint(c, 26, 30, 26, 40, 1.4f, 0.6f);
    }

    static void Flask(PictureCanvas c, Random r, HashSet<string> m)
    {
        var glass = Hex("#a8602a").WithAlpha(0.95f);
        c.Rect(15, 24, 34, 32, 9, glass);
        c.Rect(28, 11, 8, 15, 2, glass);
        c.Rect(27, 7, 10, 6, 1.5f, Gold);
        c.atop = true;
        c.Rect(15, 34, 34, 13, 0, Cream);
        c.atop = false;
        c.flat = true;
        // Five stars from x 22 to 42 at y 40.5, the middle of the label that runs from 34 to 47.
        for (int i = 0; i < 5; i++) Star(c, 22 + i * 5, 40.5f, 2, Gold);
        c.flat = false;
        Glint(c, 19, 28, 19, 52, 1.6f, 0.5f);
    }

    static void Canteen(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Olive, Khaki));
        c.flat = true;
        c.Line(8, 12, 20, 30, 2.4f, Shade(cloth, 0.6f));
        c.Line(56, 12, 44, 30, 2.4f, Shade(cloth, 0.6f));
        c.flat = false;
        c.Rect(13, 24, 38, 34, 13, cloth);
        c.Rect(26, 15, 12, 11, 3, Gunmetal);
        c.Rect(25, 11, 14, 6, 2, Steel);
        c.flat = true;
        c.Line(39, 14, 45, 24, 0.9f, Steel);
        c.flat = false;
        c.Rect(13, 37, 38, 4, 1, Shade(cloth, 0.7f));
        c.Rect(29, 35.5f, 6, 7, 1.2f, Gunmetal);
        Seam(c, 32, 26, 32, 35, 0.9f, 0.35f);
        Seam(c, 32, 43, 32, 56, 0.9f, 0.35f);
        Glint(c, 17, 29, 17, 52, 1.4f, 0.3f);
    }

    static void Thermos(PictureCanvas c, Random r, HashSet<string> m)
    {
        var body = Vary(r, Pick(r, Hex("#c0453a"), Hex("#3f6fa8"), Hex("#5f8a4a")));
        c.Rect(22, 16, 20, 42, 5, body);
        c.Rect(21, 8, 22, 11, 3, Steel);
        c.atop = true; c.flat = true;
        c.Rect(22, 34, 20, 8, 0, White.WithAlpha(0.85f));
        // atop ends before flat here: the white band should keep to the body, while the red dot
        // after it needs flat alone.
        c.atop = false;
        c.Circle(32, 38, 2.5f, Red);
        c.flat = false;
        Glint(c, 25, 20, 25, 54, 1.4f, 0.4f);
    }

    /// <summary>
    /// The pale fat is painted a few units larger than the flesh in the same two-part shape, and
    /// what the flesh leaves uncovered becomes the rim. "tail" goes first, so that the meat hides
    /// its root.
    /// </summary>
    static void Meat(PictureCanvas c, Random r, HashSet<string> m)
    {
        var flesh = Vary(r, Hex("#c4444a"), 0.06f);
        if (m.Contains("tail"))
        {
            c.Line(46, 44, 54, 50, 1.8f, Hex("#e0a0a8"));
            c.Line(54, 50, 60, 46, 1.4f, Hex("#e0a0a8"));
        }
        c.Ellipse(30, 33, 21, 15, Hex("#f2dccc"));
        c.Circle(16, 38, 9, Hex("#f2dccc"));
        c.Ellipse(31, 32, 18, 12.5f, flesh);
        c.Circle(18, 37, 7, flesh);
        c.flat = true;
        c.Line(16, 34, 30, 30, 1.1f, Hex("#f4c4c4").WithAlpha(0.75f));
        c.Line(26, 38, 42, 34, 1, Hex("#f4c4c4").WithAlpha(0.6f));
        c.Line(30, 25, 44, 28, 0.9f, Hex("#f4c4c4").WithAlpha(0.6f));
        c.flat = false;
        c.Ellipse(37, 33, 4, 3.4f, Bone);
        c.flat = true;
        c.Ellipse(37, 33, 1.8f, 1.4f, Hex("#c8a890"));
        c.flat = false;
        Glint(c, 16, 27, 26, 22, 1.5f, 0.5f);
    }

    /// <summary>
    /// Wrapping, side, top and front of the block are painted in that order, from back to front.
    /// The layers cross the front edge at x 46: the meat stripe on the side starts at y 37 to 41,
    /// the same height as on the front, and rises with the perspective.
    /// </summary>
    static void Salo(PictureCanvas c, Random r, HashSet<string> m)
    {
        var fat = Hex("#f4ecdc");
        c.Polygon(Hex("#b8b8b0"), 1f, 4, 46, 46, 40, 60, 50, 18, 58);
        c.flat = true;
        for (int i = 0; i < 4; i++) c.Line(12 + i * 10, 50 - i * 1.4f, 20 + i * 10, 49 - i * 1.4f, 0.8f, Ink.WithAlpha(0.4f));
        c.flat = false;
        c.Polygon(Shade(fat, 0.9f), 1.5f, 46, 30, 56, 22, 56, 38, 46, 48);
        c.Polygon(Hex("#9a6a3a"), 1.5f, 10, 30, 20, 21, 56, 21, 46, 30);
        c.Rect(10, 30, 36, 18, 1.5f, fat);
        c.atop = true; c.flat = true;
        c.Rect(10, 37, 36, 4, 0, Hex("#d88a8a"));
        c.Polygon(Hex("#d88a8a"), 0f, 46, 37, 56, 29, 56, 33, 46, 41);
        c.Rect(10, 30, 36, 2.4f, 0, Hex("#8a5a30"));
        c.atop = false; c.flat = false;
        c.Ellipse(50, 52, 5, 4, Hex("#f6f2e6"));
        Seam(c, 50, 48.5f, 50, 55.5f, 0.7f, 0.3f);
        Glint(c, 13, 34, 24, 34, 1.2f, 0.4f);
    }

    /// <summary>
    /// The body is a single thick line, 13 wide. The cut face must cover its right end, and the
    /// specks of fat come after the face.
    /// </summary>
    static void Sausage(PictureCanvas c, Random r, HashSet<string> m)
    {
        var skin = Vary(r, Hex("#d98a8a"), 0.05f);
        c.flat = true;
        c.Line(9, 47, 5, 53, 1, Tan);
        c.flat = false;
        c.Line(12, 46, 48, 24, 13, skin);
        c.Ellipse(50, 23, 6, 6.5f, Hex("#f0b8b0"));
        c.flat = true;
        c.Circle(49, 21, 0.9f, White);
        c.Circle(52, 25, 0.9f, White);
        c.Circle(48, 26, 0.8f, White);
        c.flat = false;
        Glint(c, 16, 40, 42, 24, 1.6f, 0.45f);
    }

    /// <summary>
    /// A dome over a rounded block gives the loaf, and four slanted cuts follow on top. The name
    /// decides the crust colour.
    /// </summary>
    static void Bread(PictureCanvas c, Random r, HashSet<string> m)
    {
        var crust = Vary(r, Pick(r, Hex("#b07a40"), Hex("#5a3a24")));
        c.Rect(9, 28, 46, 22, 9, crust);
        c.Dome(32, 34, 22, 12, Shade(crust, 1.1f));
        c.flat = true;
        for (int i = 0; i < 4; i++) c.Line(17 + i * 9, 30, 22 + i * 9, 24, 1.4f, Shade(crust, 0.6f));
        c.flat = false;
        Glint(c, 14, 30, 22, 25, 1.4f, 0.35f);
    }

    static void Potato(PictureCanvas c, Random r, HashSet<string> m)
    {
        var skin = Vary(r, Hex("#9a7048"));
        c.Ellipse(32, 38, 21, 15, skin);
        c.Circle(18, 34, 8, skin);
        c.Circle(44, 44, 8, skin);
        c.flat = true;
        // Five dark eyes at random places, two draws each. The grey spots after them take further
        // draws, so changing the number of eyes would move those spots as well.
        for (int i = 0; i < 5; i++) c.Circle(Range(r, 16, 48), Range(r, 30, 48), 1, Shade(skin, 0.55f));
        c.flat = false;
        Spots(c, r, 5, 14, 26, 50, 52, 1.5f, 3.5f, Hex("#5a5a5a").WithAlpha(0.5f));
        Glint(c, 20, 29, 28, 26, 1.4f, 0.35f);
    }

    static void Packet(PictureCanvas c, Random r, HashSet<string> m)
    {
        // "box" is a separate drawing that returns early. flat is switched off before the star and
        // the return, as it has to be on every way out of a painter.
        if (m.Contains("box"))
        {
            var olive = Vary(r, Olive);
            c.Rect(10, 20, 44, 32, 2.5f, olive);
            c.Rect(10, 20, 44, 7, 2, Shade(olive, 0.85f));
            c.flat = true;
            c.Rect(16, 34, 24, 3, 0.5f, Ink.WithAlpha(0.6f));
            c.Rect(16, 40, 16, 3, 0.5f, Ink.WithAlpha(0.6f));
            c.flat = false;
            Star(c, 46, 40, 4.5f, Red);
            return;
        }
        var paper = Vary(r, Hex("#c8a878"));
        c.Polygon(paper, 2f, 18, 18, 46, 18, 49, 56, 15, 56);
        c.Rect(17, 13, 30, 8, 1.5f, Shade(paper, 0.85f));
        Seam(c, 18, 20, 46, 20, 1, 0.4f);
        c.flat = true;
        c.Ellipse(32, 38, 8, 6, Hex("#8a5a30").WithAlpha(0.6f));
        c.flat = false;
        Glint(c, 20, 24, 18, 52, 1.3f, 0.3f);
    }

    /// <summary>
    /// Bottle first, then the box and lid that hide its lower part, then ribbon and bow. The ribbon
    /// is painted with atop over box and lid together, so both must be finished before it.
    /// </summary>
    static void Hamper(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rect(40, 8, 7, 22, 2, Hex("#3a6a3a"));
        c.Rect(39.5f, 6, 8, 7, 2, Gold);
        c.Rect(11, 30, 42, 26, 3, Hex("#9a2a2a"));
        c.Rect(9, 26, 46, 8, 2, Hex("#b83232"));
        c.atop = true;
        c.Rect(29, 26, 6, 30, 0, Gold);
        c.atop = false;
        c.Ellipse(26, 25, 6, 3.5f, Gold);
        c.Ellipse(38, 25, 6, 3.5f, Gold);
        c.Circle(32, 26, 2.5f, Shade(Gold, 0.85f));
        Glint(c, 14, 35, 14, 52, 1.3f, 0.35f);
    }

    static void Pills(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The blister pack is a drawing of its own, and it alone is tilted. It holds four by three
        // pills, 9 units apart across and 10 down, starting at (19, 23).
        if (m.Contains("blister"))
        {
            var pill = m.Contains("black") ? Hex("#2a2a2a") : Vary(r, Pick(r, White, Hex("#f0c060"), Hex("#e08080")));
            c.Rotate(-12);
            c.Rect(12, 16, 40, 34, 3, Hex("#c8ccd0"));
            c.Rect(12, 16, 40, 34, 3, Hex("#e0e4e8").WithAlpha(0.5f));
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 4; col++)
                    c.Ellipse(19 + col * 9, 23 + row * 10, 3.4f, 3.4f, pill);
            return;
        }
        var bottle = Vary(r, Pick(r, Hex("#d08a3a"), White, Hex("#e0e0e8")), 0.04f).WithAlpha(0.92f);
        var cap = Vary(r, Pick(r, White, Red, Blue, Orange));
        c.Rect(20, 22, 22, 32, 4, bottle);
        c.Rect(19, 14, 24, 10, 3, cap);
        Seam(c, 20, 17, 42, 17, 0.8f, 0.4f);
        c.atop = true;
        c.Rect(20, 31, 22, 14, 0, White);
        c.atop = false;
        c.flat = true;
        // Two bars of 8 by 2.2 make the cross; both are centred on (31, 37.1), the middle of the
        // bottle.
        c.Rect(27, 36, 8, 2.2f, 0.5f, Red);
        c.Rect(29.9f, 33.1f, 2.2f, 8, 0.5f, Red);
        c.flat = false;
        c.Ellipse(49, 52, 5, 3, White);
        c.Ellipse(46, 45, 4, 2.6f, Hex("#f0d080"));
        Glint(c, 23, 25, 23, 51, 1.3f, 0.45f);
    }

    static void Vial(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The colour words are tested before "skull", so "green+skull" keeps green liquid. The red
        // cap and the skull on the label depend on "skull" alone. The liquid is painted before the
        // glass so that it shows through.
        var liquid = m.Contains("green") ? Hex("#2fa050") : m.Contains("brown") ? Hex("#7a3a1a") : m.Contains("amber") ? Hex("#c08a30")
            : m.Contains("skull") ? Hex("#8ab0a0") : Vary(r, Pick(r, Hex("#2fa050"), Hex("#7a3a1a")));
        c.Rect(24, 32, 16, 22, 3.5f, liquid);
        c.Rect(23, 24, 18, 31, 4, Glass.WithAlpha(0.4f));
        c.Rect(28, 15, 8, 11, 1.5f, Glass.WithAlpha(0.55f));
        c.Rect(27, 9, 10, 8, 2, m.Contains("skull") ? Red : Vary(r, Pick(r, Hex("#3a3a3a"), Hex("#b08850"))));
        c.atop = true;
        c.Rect(23, 38, 18, 10, 0, Cream);
        c.atop = false;
        if (m.Contains("skull"))
        {
            c.flat = true;
            c.Circle(32, 42, 3.2f, Ink);
            c.Circle(30.8f, 41.6f, 0.9f, Cream);
            c.Circle(33.2f, 41.6f, 0.9f, Cream);
            c.flat = false;
        }
        Glint(c, 26, 27, 26, 52, 1.3f, 0.55f);
    }

    static void Bandage(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Polygon(Hex("#e8e8e0"), 1f, 22, 50, 46, 48, 58, 56, 26, 60);
        Seam(c, 30, 55, 52, 53, 0.7f, 0.2f);
        c.Rect(14, 22, 28, 30, 3, White);
        // The ellipse is the end of the roll and covers the right edge of the white block; the two
        // rings on it suggest the wound layers.
        c.Ellipse(42, 37, 8, 15, Hex("#e4e4dc"));
        c.Ring(42, 37, 4.5f, 1, Hex("#c8c8c0"));
        c.Ring(42, 37, 8.5f, 0.8f, Hex("#c8c8c0"));
        c.flat = true;
        for (int i = 0; i < 5; i++) c.Line(17 + i * 5, 24, 17 + i * 5, 50, 0.6f, Hex("#c0c0b8").WithAlpha(0.6f));
        c.flat = false;
    }

    static void Syringe(PictureCanvas c, Random r, HashSet<string> m)
    {
        // "orange" wins over "gold", and the colour serves both forms, as the window of the
        // injector or the filling of the syringe.
        var liquid = m.Contains("orange") ? Orange : m.Contains("gold") ? Gold : Vary(r, Pick(r, Hex("#3fc0d0"), Hex("#d0d040"), Hex("#e05050")));
        c.Rotate(-40);
        // The injector returns early with atop off again. The shared tilt has already been set, so
        // both forms lie at the same angle.
        if (m.Contains("injector"))
        {
            c.Rect(8, 26, 42, 12, 6, Vary(r, Olive));
            c.Rect(46, 27, 10, 10, 4, Yellow);
            c.atop = true;
            c.Rect(18, 26, 14, 12, 0, liquid);
            c.atop = false;
            Glint(c, 12, 28.5f, 44, 28.5f, 1.3f, 0.4f);
            return;
        }
        c.Rect(4, 30.5f, 12, 4, 1, Steel);
        c.Rect(2, 27, 3, 11, 1, Steel);
        // Liquid before glass, so that it shows through the see-through barrel. It fills x 15 to
        // 35 of a barrel that ends at 44.
        c.Rect(15, 30.5f, 20, 5, 1, liquid);
        c.Rect(14, 28, 30, 9, 2, Glass.WithAlpha(0.45f));
        c.Rect(12.5f, 24.5f, 3, 16, 1, Hex("#d0d4d8"));
        c.Rect(44, 30, 5, 5, 1, Hex("#d0d4d8"));
        c.Line(49, 32.5f, 62, 32.5f, 0.9f, Steel);
        c.flat = true;
        for (int i = 0; i < 5; i++) c.Line(20 + i * 5, 28, 20 + i * 5, 31, 0.6f, Ink.WithAlpha(0.6f));
        c.flat = false;
        Glint(c, 16, 29.4f, 42, 29.4f, 1f, 0.6f);
    }

    static void Kit(PictureCanvas c, Random r, HashSet<string> m)
    {
        // "green" wins over "orange". A coloured box gets a white cross and a white box a red one,
        // so the cross stands out in each case. The two bars below are both centred on (32, 41).
        var box = m.Contains("green") ? Hex("#5a7048") : m.Contains("orange") ? Orange : Vary(r, White, 0.03f);
        var cross = m.Contains("green") || m.Contains("orange") ? White : Red;
        c.Rect(24, 14, 16, 8, 3, Polymer);
        c.Rect(27, 17, 10, 5, 1.5f, box);
        c.Rect(10, 20, 44, 34, 4, box);
        Seam(c, 10, 28, 54, 28, 1, 0.35f);
        c.flat = true;
        c.Rect(27.5f, 31, 9, 20, 1, cross);
        c.Rect(22, 36.5f, 20, 9, 1, cross);
        c.flat = false;
        c.Rect(13, 26, 4, 5, 1, Gunmetal);
        c.Rect(47, 26, 4, 5, 1, Gunmetal);
        Glint(c, 13, 23, 51, 23, 1.3f, 0.4f);
    }

    static void Leaf(PictureCanvas c, Random r, HashSet<string> m)
    {
        var green = Vary(r, Green, 0.06f);
        c.Rotate(-35);
        c.Line(6, 33, 16, 32, 2, Shade(green, 0.8f));
        c.Ellipse(36, 32, 22, 12, green);
        c.flat = true;
        // Five veins start at the stem, (16, 32), and spread to end heights from 27.6 to 36.4.
        for (int i = -2; i <= 2; i++) c.Line(16, 32, 56, 32 + i * 2.2f, 0.7f, Shade(green, 1.35f).WithAlpha(0.7f));
        c.flat = false;
    }

    static void Book(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cover = Vary(r, Pick(r, Hex("#8a2f2f"), Hex("#2f4f7a"), Hex("#3f6a3f"), Hex("#6a4a2a"), Hex("#4a3a5a")));
        c.Rotate(-8);
        // The pages are painted first and stick out to the right of and below the cover, which is
        // laid over them shifted by 4 and 3 units.
        c.Rect(16, 14, 36, 44, 2, Cream);
        c.flat = true;
        for (int i = 0; i < 4; i++) c.Line(50 + i * 0.1f, 17 + i * 10, 50, 22 + i * 10, 0.5f, Tan);
        c.flat = false;
        c.Rect(12, 11, 36, 44, 2.5f, cover);
        c.Rect(12, 11, 7, 44, 2.5f, Shade(cover, 0.75f));
        c.Rect(23, 18, 20, 9, 1, Gold);
        c.flat = true;
        c.Rect(25, 21, 16, 1.2f, 0.3f, Shade(cover, 0.7f));
        c.Rect(25, 23.8f, 11, 1.2f, 0.3f, Shade(cover, 0.7f));
        // One draw picks the emblem on the cover. It is the last random number of this painter, so
        // new emblems can be added here without moving other details, though the choice itself
        // will shift.
        switch (r.Next(4))
        {
            case 0: c.Circle(33, 40, 5, Gold.WithAlpha(0.7f)); break;
            case 1: Star(c, 33, 40, 6, Gold.WithAlpha(0.75f)); break;
            case 2: c.Ring(33, 40, 5, 1.4f, Gold.WithAlpha(0.75f)); break;
            default: c.Rect(26, 36, 14, 8, 1, Gold.WithAlpha(0.6f)); break;
        }
        if (m.Contains("secret")) c.Rect(24, 46, 18, 5, 1, Red.WithAlpha(0.9f));
        c.flat = false;
        Glint(c, 21, 13, 45, 13, 1.2f, 0.35f);
    }

    static void Magazine(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cover = Vary(r, Pick(r, Hex("#d84a3a"), Hex("#3a8ad8"), Hex("#e8b830"), Hex("#4ab060"), Hex("#c050a0")), 0.05f);
        var band = Vary(r, Pick(r, White, Ink, Yellow));
        c.Rotate(7);
        // Two darker issues lie below and to the right. They must come before the cover, which
        // hides all but their edges. "stack" uses no draws.
        if (m.Contains("stack"))
        {
            c.Rect(19, 15, 32, 44, 1, Shade(cover, 0.7f));
            c.Rect(17.5f, 13, 32, 44, 1, Shade(cover, 0.85f));
        }
        c.Rect(16, 10, 32, 44, 1, cover);
        c.atop = true;
        c.flat = true;
        c.Rect(16, 10, 32, 10, 0, band);
        c.flat = false;
        c.atop = false;
        c.flat = true;
        c.Rect(19, 13, 20, 3.5f, 0.5f, cover);
        // Runs while flat is on and must leave it on, since the line of text after it still needs
        // it. The band colour is passed along for details that should match the title strip.
        CoverPicture(c, r, m, band);
        c.Rect(19, 48, 18, 1.4f, 0.3f, Ink.WithAlpha(0.5f));
        c.flat = false;
        Glint(c, 18, 22, 18, 52, 1.2f, 0.45f);
    }

    /// <summary>The cover picture of a journal, by the emblem named in its look (a heart for health, a cross for medicine ...).</summary>
    static void CoverPicture(PictureCanvas c, Random r, HashSet<string> m, Color band)
    {
        // The branches below form a priority list: with several emblem words in the look, the
        // first one tested here wins, and with none a star is drawn. No random number is used, so
        // the emblem depends on the look alone.
        var ink = White.WithAlpha(0.92f);
        if (m.Contains("heart"))
        {
            c.Circle(28, 33, 5, ink); c.Circle(36, 33, 5, ink);
            // The upper corners of the triangle lie on the rims of the two circles: at y 35, two
            // units below their centres, a circle of radius 5 is about 4.6 wide to each side,
            // which gives 23.4 and 40.6. The outline is therefore smooth.
            c.Polygon(ink, 0f, 23.4f, 35, 40.6f, 35, 32, 45);
        }
        else if (m.Contains("cross"))
        {
            c.Rect(29, 27, 6, 18, 1, ink); c.Rect(23, 33, 18, 6, 1, ink);
        }
        else if (m.Contains("runner"))
        {
            c.Circle(35, 27, 3, ink);
            c.Line(33, 31, 29, 40, 2.6f, ink); c.Line(29, 40, 23, 44, 2.2f, ink); c.Line(29, 40, 34, 46, 2.2f, ink);
            c.Line(32, 33, 26, 34, 2, ink); c.Line(32, 33, 38, 37, 2, ink);
        }
        else if (m.Contains("weight"))
        {
            c.Line(20, 36, 44, 36, 2, ink);
            c.Rect(20, 29, 4, 14, 1, ink); c.Rect(40, 29, 4, 14, 1, ink);
            c.Rect(24.5f, 31, 3, 10, 1, ink); c.Rect(36.5f, 31, 3, 10, 1, ink);
        }
        else if (m.Contains("hoop"))
        {
            // Like the target, the atom and the star, this emblem is centred on (32, 36).
            c.Ring(32, 36, 9, 2.2f, ink);
            Star(c, 32, 36, 4, ink);
        }
        else if (m.Contains("shell"))
        {
            c.Rect(28, 31, 8, 15, 1, ink);
            c.Polygon(ink, 0.5f, 28, 31, 36, 31, 32, 23);
            // The rim of the cartridge takes the band colour so that it stands out from the case
            // it overlaps. The opening of the tent below does the same.
            c.Rect(27, 44, 10, 2.5f, 0.5f, band);
        }
        else if (m.Contains("target"))
        {
            c.Ring(32, 36, 9, 1.8f, ink); c.Ring(32, 36, 5, 1.8f, ink); c.Circle(32, 36, 1.8f, ink);
        }
        else if (m.Contains("atom"))
        {
            c.Ring(32, 36, 9, 1.4f, ink);
            c.Ellipse(32, 36, 2.6f, 2.6f, ink);
            c.Line(24, 31, 40, 41, 1.4f, ink); c.Line(24, 41, 40, 31, 1.4f, ink);
        }
        else if (m.Contains("tie"))
        {
            c.Polygon(ink, 0.5f, 29, 26, 35, 26, 33.5f, 30, 30.5f, 30);
            c.Polygon(ink, 0.5f, 30.5f, 30, 33.5f, 30, 36, 44, 32, 47, 28, 44);
        }
        else if (m.Contains("rifle"))
        {
            c.Line(20, 42, 44, 30, 2.4f, ink);
            c.Polygon(ink, 0.5f, 18, 41, 25, 38, 26, 43, 19, 46);
        }
        else if (m.Contains("tent"))
        {
            c.Polygon(ink, 0.5f, 20, 44, 32, 26, 44, 44);
            c.Polygon(band, 0f, 29, 44, 32, 36, 35, 44);
        }
        else Star(c, 32, 36, 9, ink);
    }

    // ------------------------------------------------------------------ stuff

    static void Grenade(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.flat = true;
        // Five short spikes given by both end points. They are painted before the tin, which hides
        // their inner ends, so they seem to stick out of it.
        foreach (var (x1, y1, x2, y2) in new[] { (20f, 30f, 14f, 27f), (20f, 40f, 13f, 41f), (44f, 33f, 51f, 30f), (44f, 44f, 51f, 46f), (27f, 24f, 25f, 18f) })
            c.Line(x1, y1, x2, y2, 1.3f, Steel);
        c.flat = false;
        Tin(c, 20, 25, 24, 28, Vary(r, Steel), Hex("#3f6fb8"));
        c.Line(32, 23, 36, 14, 1.8f, Hex("#3a3028"));
        c.Line(36, 14, 40, 11, 1.8f, Hex("#3a3028"));
        c.flat = true;
        c.Circle(41, 10, 3, Yellow);
        c.Circle(41, 10, 1.5f, White);
        c.Line(41, 4, 41, 6.5f, 1, Yellow);
        c.Line(46, 8, 44, 9, 1, Yellow);
        c.Line(46, 13, 44, 11.5f, 1, Yellow);
        c.flat = false;
    }

    static void Molotov(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Bottle, contents, neck, rag, flame, from back to front. The flame is painted with flat
        // on, in orange with a smaller yellow shape inside. Nothing here depends on the name.
        c.Polygon(Hex("#5a8a4a").WithAlpha(0.85f), 3f, 24, 30, 40, 30, 42, 36, 42, 58, 22, 58, 22, 36);
        c.Polygon(Hex("#c08a30").WithAlpha(0.85f), 2f, 23, 42, 41, 42, 41, 57, 23, 57);
        c.Rect(28, 15, 8, 17, 2, Hex("#5a8a4a").WithAlpha(0.85f));
        c.Polygon(Hex("#d8ccb0"), 1.5f, 27, 18, 37, 18, 38, 10, 34, 12, 31, 8, 28, 12);
        c.flat = true;
        c.Polygon(Orange, 2f, 33, 9, 28, 2, 33, -2, 35, 2, 40, 0, 38, 6);
        c.Polygon(Yellow, 1f, 33, 8, 31, 3, 34, 1, 37, 4, 36, 7);
        c.flat = false;
        Glint(c, 26, 34, 26, 55, 1.4f, 0.5f);
    }

    static void Battery(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Pairs of top and bottom colours, chosen together by one draw, so both cells match and
        // stray combinations do not occur.
        var colours = new[] { (Hex("#c87a3a"), Ink), (Blue, White), (Red, Ink), (Green, Ink) };
        var (a, b) = colours[r.Next(colours.Length)];
        foreach (float x in new[] { 17f, 34f })
        {
            c.Rect(x + 3.5f, 13, 6, 4, 1, Steel);
            // The whole cell is painted in the lower colour, then its top 14 of 38 units are
            // painted over. The plus sign is made of two bars centred on (x + 6.5, 22.5).
            c.Rect(x, 16, 13, 38, 3, b);
            c.atop = true;
            c.Rect(x, 16, 13, 14, 0, a);
            c.atop = false;
            c.flat = true;
            c.Rect(x + 4, 21.8f, 5, 1.4f, 0.3f, White);
            c.Rect(x + 5.8f, 20, 1.4f, 5, 0.3f, White);
            c.flat = false;
            Glint(c, x + 2.5f, 19, x + 2.5f, 51, 1.2f, 0.45f);
        }
    }

    static void CarBattery(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rect(15, 14, 8, 8, 1.5f, Hex("#c04040"));
        c.Rect(41, 14, 8, 8, 1.5f, Hex("#4a4a4a"));
        c.Rect(9, 20, 46, 34, 3, Hex("#3a3c40"));
        c.Rect(9, 20, 46, 8, 2, Hex("#505458"));
        c.atop = true;
        // The stripe is the one part that varies with the name. The terminals were painted before
        // the case, so it covers their feet.
        c.Rect(9, 36, 46, 8, 0, Vary(r, Pick(r, Yellow, Blue, Red)));
        c.atop = false;
        Glint(c, 12, 23, 52, 23, 1.2f, 0.35f);
    }

    static void FuelCell(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rect(22, 10, 20, 46, 9, Cyan.WithAlpha(0.55f));
        c.Rect(27, 16, 10, 34, 5, Hex("#d8fbff"));
        c.Rect(20, 8, 24, 6, 2, Gunmetal);
        c.Rect(20, 52, 24, 6, 2, Gunmetal);
        c.Rect(20, 22, 24, 3.5f, 1.5f, Steel);
        c.Rect(20, 41, 24, 3.5f, 1.5f, Steel);
        Glint(c, 25, 15, 25, 50, 1.3f, 0.6f);
    }

    /// <summary>
    /// Eight teeth, 45 degrees apart, run from 0.6 of the radius to 2 units beyond it. The disc
    /// painted afterwards hides their inner ends, so a radius of 8 leaves teeth 2 units high. The
    /// hole is a dark disc and not a real opening.
    /// </summary>
    static void Gear(PictureCanvas c, float cx, float cy, float radius, Color metal)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.Line(cx + MathF.Cos(a) * radius * 0.6f, cy + MathF.Sin(a) * radius * 0.6f, cx + MathF.Cos(a) * (radius + 2), cy + MathF.Sin(a) * (radius + 2), 3.4f, metal);
        }
        c.Circle(cx, cy, radius, metal);
        c.flat = true;
        c.Circle(cx, cy, radius * 0.35f, Ink.WithAlpha(0.85f));
        c.flat = false;
    }

    /// <summary>
    /// Also the fallback for item types without a default of their own. The rust spots follow
    /// directly after the plate, before bars and gear, so those stay unspotted. Each bar makes its
    /// own draw and gets its own shade.
    /// </summary>
    static void Scrap(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Polygon(Vary(r, Rust), 1f, 8, 40, 30, 34, 38, 48, 12, 54);
        Spots(c, r, 5, 8, 34, 38, 54, 1, 2.5f, Shade(Rust, 0.7f));
        c.Line(20, 24, 34, 20, 4.5f, Vary(r, Steel));
        c.Line(34, 20, 44, 30, 4.5f, Vary(r, Steel));
        Gear(c, 45, 44, 8, Vary(r, Gunmetal));
        c.Circle(16, 20, 3, Gunmetal);
    }

    /// <summary>
    /// Six corners 60 degrees apart, the first to the right of the centre, so the shape has flat
    /// edges at the top and bottom.
    /// </summary>
    static void Hexagon(PictureCanvas c, float cx, float cy, float radius, Color color)
    {
        var pts = new float[12];
        for (int i = 0; i < 6; i++)
        {
            pts[2 * i] = cx + MathF.Cos(i * MathF.PI / 3) * radius;
            pts[2 * i + 1] = cy + MathF.Sin(i * MathF.PI / 3) * radius;
        }
        c.Polygon(color, 0.6f, pts);
    }

    static void Bolts(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Vary(r, Steel);
        c.Rect(14, 25, 30, 6, 1, metal);
        c.flat = true;
        // Ten slanted thread lines from x 20 to 41.6 on a shaft that ends at 44. The head is
        // painted afterwards at the other end.
        for (float x = 20; x < 43; x += 2.4f) c.Line(x, 25, x - 1.2f, 31, 0.6f, Ink.WithAlpha(0.45f));
        c.flat = false;
        c.Rect(8, 21, 8, 14, 1.5f, Shade(metal, 0.9f));
        foreach (var (x, y) in new[] { (22f, 46f), (42f, 48f) })
        {
            Hexagon(c, x, y, 8, Shade(metal, 0.85f));
            c.flat = true;
            c.Circle(x, y, 3.2f, Ink.WithAlpha(0.9f));
            c.flat = false;
        }
        Hexagon(c, 50, 27, 5, Shade(metal, 0.9f));
    }

    static void Nails(PictureCanvas c, Random r, HashSet<string> m)
    {
        for (int i = 0; i < 6; i++)
        {
            // The nails fan out downwards. The tilt runs from -4 for the first to 4 for the last,
            // so the first goes from x 18 to 14 and the last from 45.5 to 49.5. The strip after
            // the loop holds them together.
            float x = 18 + i * 5.5f, tilt = (i - 2.5f) * 1.6f;
            c.Line(x, 14, x + tilt, 54, 2, Steel);
            c.Ellipse(x, 13, 3.2f, 1.4f, Shade(Steel, 1.1f));
        }
        c.Rect(14, 32, 36, 5, 1, Vary(r, Tan));
    }

    static void Tape(PictureCanvas c, Random r, HashSet<string> m)
    {
        var tape = Vary(r, Hex("#2f63b8"), 0.05f);
        // The loose end is painted before the roll, which covers the place where it starts. The
        // tan ring is the cardboard core.
        c.Polygon(tape, 0.5f, 42, 42, 56, 52, 54, 56, 38, 48);
        c.Ring(30, 34, 13, 10, tape);
        c.Ring(30, 34, 8, 2.4f, Tan);
        Glint(c, 20, 28, 24, 23, 1.6f, 0.45f);
    }

    static void Cloth(PictureCanvas c, Random r, HashSet<string> m)
    {
        var a = Vary(r, Pick(r, Hex("#b8a888"), Hex("#9a7a7a"), Hex("#7a8a9a")));
        var b = Vary(r, Pick(r, Hex("#c8c0a8"), Hex("#6a7a5a"), Hex("#a85a4a")));
        c.Polygon(b, 2.5f, 30, 14, 52, 10, 58, 22, 50, 34, 54, 44, 36, 40, 28, 26);
        c.Polygon(a, 3f, 8, 30, 20, 20, 34, 26, 44, 22, 50, 36, 46, 50, 30, 56, 12, 50, 14, 40);
        c.atop = true; c.flat = true;
        // The stripes run across both pieces of cloth. They take their colour from the rear piece,
        // so they show mainly on the front one.
        c.Line(6, 36, 52, 46, 3, Shade(b, 0.85f).WithAlpha(0.9f));
        c.Line(6, 42, 52, 52, 1.4f, Shade(b, 0.85f).WithAlpha(0.9f));
        c.atop = false; c.flat = false;
        Seam(c, 18, 28, 28, 46, 1.2f, 0.35f);
        Seam(c, 36, 28, 40, 48, 1.2f, 0.3f);
        Seam(c, 36, 16, 50, 28, 1.1f, 0.3f);
        c.flat = true;
        // Seven threads hang from the lower edge in the colour of the front piece, each starting
        // 0.6 lower than the one before.
        for (int i = 0; i < 7; i++) c.Line(14 + i * 4.5f, 52 + i * 0.6f, 13 + i * 4.5f, 57 + i * 0.6f, 1, a);
        c.flat = false;
        Glint(c, 12, 32, 20, 24, 1.3f, 0.3f);
    }

    static void Tarp(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Olive, Hex("#5a6a7a"), Khaki));
        // Three folded layers of 14 units, 12 apart, so each overlaps the one below by 2. They get
        // lighter towards the top, and the strap is painted across all three.
        c.Rect(9, 40, 46, 14, 3, Shade(cloth, 0.9f));
        c.Rect(11, 28, 42, 14, 3, cloth);
        c.Rect(9, 16, 46, 14, 3, Shade(cloth, 1.08f));
        c.Rect(29, 14, 5, 42, 1, Tan);
        c.Ring(14, 21, 1.8f, 1, Steel);
        c.Ring(50, 21, 1.8f, 1, Steel);
    }

    static void Rope(PictureCanvas c, Random r, HashSet<string> m)
    {
        var rope = Vary(r, Pick(r, Hex("#c8b080"), Hex("#9aa0a8")));
        c.Line(44, 46, 58, 58, 3.6f, rope);
        c.Ring(31, 32, 17, 5, Shade(rope, 0.9f));
        c.Ring(31, 32, 11.5f, 5, rope);
        c.Ring(31, 32, 6, 4.5f, Shade(rope, 0.85f));
        c.flat = true;
        // Sixteen short strokes around the outer ring, 22.5 degrees apart. The outer end of each
        // is turned on by 0.2 radians, which gives the slant of twisted strands.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            c.Line(31 + MathF.Cos(a) * 15, 32 + MathF.Sin(a) * 15, 31 + MathF.Cos(a + 0.2f) * 19, 32 + MathF.Sin(a + 0.2f) * 19, 0.7f, Shade(rope, 0.6f).WithAlpha(0.6f));
        }
        c.flat = false;
    }

    static void Canister(PictureCanvas c, Random r, HashSet<string> m)
    {
        var paint = Vary(r, Pick(r, Red, Hex("#4a6a3a")));
        c.Rect(40, 8, 8, 9, 2, Steel);
        c.Rect(15, 10, 22, 9, 3, Shade(paint, 0.85f));
        c.flat = true;
        c.Rect(19, 12.5f, 4, 4, 1, Ink.WithAlpha(0.9f));
        c.Rect(26, 12.5f, 4, 4, 1, Ink.WithAlpha(0.9f));
        c.flat = false;
        c.Rect(13, 16, 38, 42, 4, paint);
        c.flat = true;
        // The pressed cross is lighter than the can, since 1.25 raises the brightness. It is
        // painted on the body and so must follow it.
        c.Line(18, 22, 46, 52, 1.6f, Shade(paint, 1.25f));
        c.Line(46, 22, 18, 52, 1.6f, Shade(paint, 1.25f));
        c.flat = false;
        Glint(c, 16, 20, 16, 54, 1.3f, 0.35f);
    }

    static void Powder(PictureCanvas c, Random r, HashSet<string> m)
    {
        var tin = Vary(r, Pick(r, Hex("#4a6a4a"), Hex("#6a4a3a")));
        // The heap of powder is painted first so that the tin hides its left part.
        c.Dome(50, 57, 10, 5, Hex("#3a3a3c"));
        Tin(c, 12, 28, 34, 22, tin, Cream);
        // Tin has switched flat off, so it is set again here for the mark on the label.
        c.flat = true;
        c.Circle(29, 39, 4, Red);
        c.flat = false;
    }

    static void OilCan(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Vary(r, Pick(r, Hex("#c8a040"), Steel, Red));
        c.Ring(14, 40, 7, 2.4f, Shade(metal, 0.8f));
        c.Line(34, 30, 56, 12, 3, Shade(metal, 0.85f));
        c.Ellipse(30, 44, 16, 12, metal);
        c.Polygon(Shade(metal, 0.9f), 1f, 20, 36, 40, 36, 35, 27, 25, 27);
        c.flat = true;
        c.Ellipse(57, 16, 1.5f, 2.2f, Hex("#c08a30"));
        c.flat = false;
        Glint(c, 19, 40, 24, 36, 1.4f, 0.45f);
    }

    static void Wire(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Line(10, 48, 4, 58, 1.6f, Copper);
        // Seven turns at steps of 4.5. Every second one is 12 percent darker, otherwise the
        // overlapping rings would run together.
        for (int i = 0; i < 7; i++) c.Ring(18 + i * 4.5f, 34, 12, 2.2f, Shade(Copper, 1f - (i % 2) * 0.12f));
        c.Line(46, 22, 58, 10, 1.6f, Copper);
    }

    static void Electronics(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rect(10, 46, 18, 9, 2, Polymer);
        c.Rect(10, 16, 18, 32, 8, Glass.WithAlpha(0.45f));
        c.flat = true;
        c.Rect(15, 26, 8, 16, 1, Gunmetal.WithAlpha(0.85f));
        c.Line(19, 24, 19, 44, 0.8f, Orange);
        c.flat = false;
        Glint(c, 13, 22, 13, 42, 1.3f, 0.6f);
        c.Line(33, 44, 60, 44, 1.4f, Steel);
        c.Rect(40, 40, 13, 8, 4, Hex("#d8c8a0"));
        c.flat = true;
        c.Rect(43, 40, 1.6f, 8, 0, Red);
        c.Rect(46, 40, 1.6f, 8, 0, Ink);
        c.Rect(49, 40, 1.6f, 8, 0, Gold);
        c.flat = false;
        c.Line(42, 30, 42, 38, 1.2f, Steel);
        c.Line(48, 30, 48, 38, 1.2f, Steel);
        // Painted last so that it covers the upper ends of its two legs. Its shade is the one
        // thing here that depends on the name.
        c.Rect(38, 12, 14, 20, 6, Vary(r, Blue));
    }

    static void Circuit(PictureCanvas c, Random r, HashSet<string> m)
    {
        // "gold" changes board, traces and main chip together, moves the chip 2 units to the right
        // and leaves out the small second chip.
        bool gold = m.Contains("gold");
        c.Rect(7, 14, 50, 36, 2.5f, gold ? Hex("#2a3a2a") : Vary(r, Hex("#3f8a4a")));
        c.flat = true;
        var trace = gold ? Gold.WithAlpha(0.9f) : Hex("#a8e0a0").WithAlpha(0.7f);
        for (int i = 0; i < 5; i++)
        {
            float y = 19 + i * 6.5f;
            // Each trace goes straight and then bends down by 4 units. The bend moves 3 units to
            // the right per row, which keeps the five traces parallel; the last ends at y 49, just
            // inside the board.
            c.Line(10, y, 24 + i * 3, y, 0.9f, trace);
            c.Line(24 + i * 3, y, 30 + i * 3, y + 4, 0.9f, trace);
            c.Circle(10, y, 1.3f, Gold);
        }
        c.flat = false;
        float cx = gold ? 40 : 38;
        for (int i = 0; i < 4; i++)
        {
            // The pins are painted before the chip, which spans cx - 7 to cx + 7 and covers their
            // inner ends, leaving 2 units to be seen on each side.
            c.Rect(cx - 9, 21 + i * 4, 3, 1.6f, 0.3f, Steel);
            c.Rect(cx + 6, 21 + i * 4, 3, 1.6f, 0.3f, Steel);
        }
        c.Rect(cx - 7, 19, 14, 17, 1, gold ? Gold : Ink);
        if (!gold) c.Rect(16, 38, 8, 8, 1, Ink);
        Glint(c, cx - 5, 21, cx + 5, 21, 1, 0.45f);
    }

    static void Tools(PictureCanvas c, Random r, HashSet<string> m)
    {
        var box = Vary(r, Pick(r, Red, Hex("#3f6fa8"), Hex("#5a6a4a")));
        c.Rect(22, 22, 20, 9, 3, Gunmetal);
        c.flat = true;
        c.Rect(26, 25, 12, 4, 1.5f, Ink);
        c.flat = false;
        c.Rect(8, 34, 48, 22, 3, box);
        c.Rect(8, 29, 48, 8, 2, Shade(box, 1.1f));
        c.Rect(29, 36, 6, 4, 1, Steel);
        c.Line(14, 24, 40, 12, 4, Steel);
        c.Circle(44, 10, 5, Steel);
        c.flat = true;
        // The jaw of the wrench is a dark patch on its head and not a real gap.
        c.Rect(44, 7, 5, 5, 0.5f, Ink.WithAlpha(0.85f));
        c.flat = false;
        Glint(c, 11, 40, 11, 52, 1.3f, 0.35f);
    }

    static void Chemicals(PictureCanvas c, Random r, HashSet<string> m)
    {
        var liquid = Vary(r, Pick(r, Hex("#c050d0"), Hex("#40b0e0"), Hex("#e0a030")));
        var tube = Vary(r, Pick(r, Hex("#40d060"), Hex("#e04040")));
        // Both liquids are painted before their glass so that they show through it. The flask
        // narrows upwards, and the liquid's slanted sides follow it. Two separate picks allow any
        // pairing of the two colours.
        c.Polygon(liquid, 2f, 15, 40, 33, 40, 38, 54, 10, 54);
        c.Polygon(Glass.WithAlpha(0.45f), 2f, 20, 14, 28, 14, 28, 28, 40, 55, 8, 55, 20, 28);
        c.Rect(19, 11, 10, 4, 1, Glass.WithAlpha(0.7f));
        Glint(c, 17, 34, 12, 50, 1.3f, 0.5f);
        c.Rect(44, 30, 10, 24, 5, tube);
        c.Rect(43, 12, 12, 44, 6, Glass.WithAlpha(0.4f));
        c.flat = true;
        c.Circle(48, 26, 1.6f, White.WithAlpha(0.7f));
        c.Circle(51, 20, 1.1f, White.WithAlpha(0.6f));
        c.flat = false;
    }

    static void Tnt(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rect(10, 28, 44, 24, 2, Hex("#c8a060"));
        // The wrapper covers the full height of the block, with atop on for the rounded shape
        // below. The detonator and its wires come last and start at the top edge.
        c.atop = true;
        c.Rect(22, 28, 20, 24, 0, Hex("#a87a40"));
        c.atop = false;
        c.flat = true;
        c.Rect(26, 36, 12, 2, 0.4f, Ink.WithAlpha(0.7f));
        c.Rect(26, 41, 8, 2, 0.4f, Ink.WithAlpha(0.7f));
        c.flat = false;
        c.Rect(29, 21, 6, 9, 1, Steel);
        c.Line(32, 21, 38, 12, 1.6f, Hex("#c04a30"));
        c.Line(38, 12, 48, 10, 1.6f, Hex("#c04a30"));
    }

    static void Scope(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The mounts come before the tube so that it covers their upper ends. The lens at x 59.5
        // is painted on the front edge of the wide end. The name has no influence on this drawing.
        c.Rotate(-20);
        c.Rect(18, 36, 5, 6, 1, Gunmetal);
        c.Rect(38, 36, 5, 6, 1, Gunmetal);
        c.Rect(6, 27, 50, 10, 5, Ink);
        c.Rect(42, 23, 18, 18, 4, Ink);
        c.Rect(3, 25, 10, 14, 3, Ink);
        c.Rect(26, 19, 8, 9, 2, Polymer);
        c.flat = true;
        c.Ellipse(59.5f, 32, 1.8f, 7.5f, Hex("#7fb6d6"));
        c.flat = false;
        Glint(c, 8, 29, 40, 29, 1.1f, 0.4f);
    }

    static void SleepingBag(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Olive, Hex("#3f6a8a"), Hex("#8a4a3a")));
        c.Rect(8, 20, 42, 28, 7, cloth);
        // The end of the roll is slightly lighter than its side, and two darker rings suggest the
        // layers. Straps follow the roll and buckles follow the straps, so each lies on top of the
        // last.
        c.Ellipse(50, 34, 8, 14, Shade(cloth, 1.05f));
        c.Ring(50, 34, 4, 1.3f, Shade(cloth, 0.7f));
        c.Ring(50, 34, 8.5f, 1, Shade(cloth, 0.7f));
        c.Rect(18, 18, 4, 32, 1, Ink.WithAlpha(0.85f));
        c.Rect(36, 18, 4, 32, 1, Ink.WithAlpha(0.85f));
        c.Rect(17, 31, 6, 6, 1, Steel);
        c.Rect(35, 31, 6, 6, 1, Steel);
        Glint(c, 11, 23, 44, 23, 1.3f, 0.3f);
    }
}
