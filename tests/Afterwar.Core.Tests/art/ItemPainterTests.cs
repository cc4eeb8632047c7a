/*
 * Checks the painted item pictures, mostly against the game's own item templates. Templates reads
 * one JSON array for each ItemType from the folder that ItemsFolder finds, and two of the theories
 * run once for every entry in it. The remaining tests use fixed names and looks to check
 * repeatability and the fallback. Pixels are four bytes each with alpha last, so pixel i starts at
 * i * 4 and its alpha is at i * 4 + 3.
 */
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests;

public class ItemPainterTests
{
    public static TheoryData<ItemType, ItemQuality, string, string> Templates()
    {
        var data = new TheoryData<ItemType, ItemQuality, string, string>();
        // Each type needs a file of its own name, such as Weapon.json; a missing one throws here,
        // before any case can run. An entry without _quality counts as quality 0.
        foreach (var type in Enum.GetValues<ItemType>())
        {
            foreach (var entry in JArray.Parse(File.ReadAllText(Path.Combine(ItemsFolder(), type + ".json"))))
                data.Add(type, (ItemQuality)(int)(entry["_quality"] ?? 0), (string)entry["look"], (string)entry["nameEng"]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_paints_a_visible_item_on_a_clear_background(ItemType type, ItemQuality quality, string look, string nameEng)
    {
        // A look may have further parts after a plus sign. Only the first part is looked up: "a+b"
        // is checked as "a".
        Assert.Contains(look.Split('+')[0], ItemPainter.Looks);
        foreach (int size in new[] { 64, 40 })
        {
            var picture = ItemPainter.Paint(type, quality, look, nameEng, size);

            Assert.Equal(size, picture.width);
            Assert.Equal(size, picture.height);
            Assert.Equal(size * size * 4, picture.pixels.Length);
            var alphas = Enumerable.Range(0, size * size).Select(i => picture.pixels[i * 4 + 3]).ToList();
            // One fully clear and one fully solid pixel are enough; the edges between them may
            // have any alpha.
            Assert.Contains((byte)0, alphas);
            Assert.Contains((byte)255, alphas);
        }
    }

    [Fact]
    public void The_same_name_always_gives_the_same_picture_and_another_name_another()
    {
        var first = ItemPainter.Paint(ItemType.Weapon, ItemQuality.Rare, "rifle", "Carbine \"Dacha Guard\"");
        var again = ItemPainter.Paint(ItemType.Weapon, ItemQuality.Rare, "rifle", "Carbine \"Dacha Guard\"");
        var other = ItemPainter.Paint(ItemType.Weapon, ItemQuality.Rare, "rifle", "Air rifle \"Shooting Gallery\"");

        Assert.Equal(first.pixels, again.pixels);
        Assert.NotEqual(first.pixels, other.pixels);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Quality_shows_only_around_the_item_and_never_recolours_it(ItemType type, ItemQuality templateQuality, string look, string nameEng)
    {
        // The shared template data brings a quality along, but this test paints every quality
        // itself.
        _ = templateQuality;
        var body = ItemPainter.Body(type, look, nameEng, 64).ToPicture(nameEng);
        // No size is passed, so Paint's default must match the 64 given to Body. GetValues sorts
        // by value, so the casts in the last assertion pick the right pictures only while the
        // qualities count up from 0 without gaps.
        var pictures = Enum.GetValues<ItemQuality>().Select(quality => ItemPainter.Paint(type, quality, look, nameEng)).ToList();

        // Where the item is solid, every quality shows its own pixels. A pixel that rounds to solid may still let
        // a trace of the frame through: one step of 255 at most.
        for (int i = 0; i < 64 * 64; i++)
        {
            if (body.pixels[i * 4 + 3] < 255) continue;
            foreach (var picture in pictures)
                for (int channel = 0; channel < 4; channel++)
                    Assert.InRange(picture.pixels[i * 4 + channel] - body.pixels[i * 4 + channel], -1, 1);
        }
        // The frame itself does change: a common item's corner marks are not a unique item's plate.
        Assert.NotEqual(pictures[(int)ItemQuality.Common].pixels, pictures[(int)ItemQuality.Unique].pixels);
    }

    [Theory]
    [InlineData(ItemType.Weapon, "no such look")]
    [InlineData(ItemType.Stuff, "")]
    [InlineData(ItemType.Consumable, null)]
    public void An_unknown_look_falls_back_to_the_kind_silhouette(ItemType type, string look)
    {
        // An unknown, an empty and a null look must all get through without an exception and still
        // leave at least one solid pixel.
        var picture = ItemPainter.Paint(type, ItemQuality.Common, look, "Anything");

        Assert.Contains(Enumerable.Range(0, 64 * 64), i => picture.pixels[i * 4 + 3] == 255);
    }

    static string ItemsFolder()
    {
        // Climbs from the test binaries towards the root, so the build output may lie at any depth
        // below the folder that holds content/items. The root's Parent is null, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "content", "items");
            if (Directory.Exists(path)) return path;
        }
        throw new DirectoryNotFoundException("No content/items folder above " + AppContext.BaseDirectory);
    }
}
