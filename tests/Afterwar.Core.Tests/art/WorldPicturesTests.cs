/*
 * Checks the world's pictures and map positions against locations.json and enemies.json. Most
 * tests load pictures by path from one shared ResourceRegistry; the repeatability test registers
 * two of its own. NamedPictures and Families turn the content and the painters' own lists into
 * cases for the theories. Map positions are fractions of the picture's width and height, and
 * MapDistance corrects them for the map's shape before they are compared.
 */
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Art;

public class WorldPicturesTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case, and the content
    /// should be registered only once.
    /// </summary>
    static readonly ResourceRegistry Resources = Registered();

    static ResourceRegistry Registered()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        return resources;
    }

    /// <summary>
    /// Read from disk again on each access. The order of the array matters: the tier test takes
    /// places by their index.
    /// </summary>
    static JArray Locations => JArray.Parse(File.ReadAllText(Path.Combine(RepositoryFolder.Content, "world", "locations.json")));

    /// <summary>
    /// The file is an object, not an array; the keys are dropped and only the enemy entries are
    /// kept.
    /// </summary>
    static IEnumerable<JToken> Enemies => JObject.Parse(File.ReadAllText(Path.Combine(RepositoryFolder.Content, "world", "enemies.json"))).PropertyValues();

    /// <summary>Every picture the world's content names, with the size it is drawn at and whether it has a clear background.</summary>
    public static TheoryData<string, int, int, bool> NamedPictures()
    {
        var data = new TheoryData<string, int, int, bool>();
        // Several enemies can share a kind and quality and so a path; Distinct keeps one case for
        // each picture. The places and traders below are handled the same way.
        foreach (string path in Enemies.Select(e => WorldPictures.EnemyPath((string)e["kind"], (string)e["quality"])).Distinct())
            data.Add(path, EnemyPainter.Size, EnemyPainter.Size, true);
        data.Add(WorldPictures.TutorialRatPath, EnemyPainter.Size, EnemyPainter.Size, true);
        foreach (string path in Locations.Select(l => WorldPictures.PlacePath((string)l["look"])).Distinct())
            data.Add(path, PlacePainter.Width, PlacePainter.Height, false);
        foreach (string path in Locations.Select(l => WorldPictures.TraderPath((string)l["tradAva"])).Distinct())
            data.Add(path, PortraitPainter.Size, PortraitPainter.Size, false);
        data.Add(WorldPictures.MapPath, MapPainter.Width, MapPainter.Height, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedPictures))]
    public void Every_picture_the_world_names_is_drawn_at_its_size_and_shows_something(string path, int width, int height, bool clearBackground)
    {
        var picture = Resources.LoadPicture(path);

        Assert.NotNull(picture);
        Assert.Equal((width, height), (picture.width, picture.height));
        Assert.Equal(width * height * 4, picture.pixels.Length);
        var alphas = Enumerable.Range(0, width * height).Select(i => picture.pixels[i * 4 + 3]).ToHashSet();
        Assert.Contains((byte)255, alphas);
        // A picture with a clear background needs both extremes, while a full one may hold no
        // alpha but 255, so a single see-through pixel fails it.
        if (clearBackground) Assert.Contains((byte)0, alphas);
        else Assert.Equal(new HashSet<byte> { 255 }, alphas);
        // Not one flat colour, nor a few: shading, detail and grain give hundreds of shades.
        int shades = Enumerable.Range(0, width * height).Where(i => picture.pixels[i * 4 + 3] == 255)
            .Select(i => (picture.pixels[i * 4], picture.pixels[i * 4 + 1], picture.pixels[i * 4 + 2])).Distinct().Count();
        Assert.True(shades > 200, $"{path} has only {shades} shades");
    }

    public static TheoryData<string, string[]> Families()
    {
        // Each row is a label for the failure message and a set of paths whose pictures must all
        // differ from one another.
        var data = new TheoryData<string, string[]>();
        // The grid of kinds and qualities is cut both ways: here the kinds within one quality,
        // below the qualities within one kind. Two enemies that differ in both are not compared.
        foreach (string quality in WorldPictures.EnemyQualities)
            data.Add("every kind of " + quality + " enemy", EnemyPainter.Kinds.Select(kind => WorldPictures.EnemyPath(kind, quality)).ToArray());
        foreach (string kind in EnemyPainter.Kinds)
            data.Add("every quality of " + kind, WorldPictures.EnemyQualities.Select(quality => WorldPictures.EnemyPath(kind, quality)).ToArray());
        data.Add("the rats", new[] { WorldPictures.TutorialRatPath, WorldPictures.EnemyPath("rat", "common") });
        data.Add("the places", PlacePainter.Looks.Select(WorldPictures.PlacePath).ToArray());
        data.Add("the traders", PortraitPainter.Faces.Select(WorldPictures.TraderPath).ToArray());
        return data;
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Pictures_of_one_family_differ_from_each_other(string family, string[] paths)
    {
        var pictures = paths.Select(path => Resources.LoadPicture(path)).ToList();

        // Starting b at a + 1 takes each pair once and never compares a picture with itself: 4
        // pictures give 6 pairs.
        for (int a = 0; a < pictures.Count; a++)
            for (int b = a + 1; b < pictures.Count; b++)
            {
                float difference = Difference(pictures[a], pictures[b]);
                Assert.True(difference > 0.05f, $"{family}: {paths[a]} and {paths[b]} differ by only {difference:P1}");
            }
    }

    /// <summary>
    /// How much of what the two pictures show differs: of the pixels where either has something, the share whose
    /// colour or cover differs by more than an eighth.
    /// </summary>
    static float Difference(Picture a, Picture b)
    {
        int shown = 0, differ = 0;
        // The loop runs over the length of a, so both pictures must have the same size, as those
        // within one family do.
        for (int i = 0; i < a.pixels.Length; i += 4)
        {
            // Pixels clear in both are left out, or a large empty background would hide real
            // differences. If 60 of 1000 shown pixels differ, the share is 0.06 and passes the
            // 0.05 limit; counted over 4000 pixels it would be 0.015 and fail.
            if (a.pixels[i + 3] == 0 && b.pixels[i + 3] == 0) continue;
            shown++;
            // The channel that differs most decides, alpha included. A difference of exactly 32
            // does not count yet, 33 does.
            int most = 0;
            for (int k = 0; k < 4; k++) most = Math.Max(most, Math.Abs(a.pixels[i + k] - b.pixels[i + k]));
            if (most > 32) differ++;
        }
        // Two wholly clear pictures give 0 / 0, which is NaN; NaN > 0.05f is false, so the pair
        // fails the test.
        return differ / (float)shown;
    }

    [Theory]
    [InlineData("Enemies/soldier/myth")]
    [InlineData("Enemies/tutorialRat")]
    [InlineData("Places/dam")]
    [InlineData("Traders/doctor")]
    [InlineData("Map/World")]
    public void The_same_picture_comes_out_every_time_it_is_drawn(string path)
    {
        // Two separate registries, so that a picture kept by one cannot be handed back as the
        // result of the other.
        var first = new ResourceRegistry();
        var second = new ResourceRegistry();
        WorldPictures.Register(first);
        WorldPictures.Register(second);

        Assert.Equal(first.LoadPicture(path).pixels, second.LoadPicture(path).pixels);
    }

    [Fact]
    public void Every_place_sits_on_the_map_where_the_map_draws_it()
    {
        var places = Locations.Select(l => (look: (string)l["look"], x: (float)l["mapX"], y: (float)l["mapY"])).ToList();

        foreach (var (look, x, y) in places)
        {
            Assert.InRange(x, 0.04f, 0.96f);
            Assert.InRange(y, 0.04f, 0.96f);
            // An exact comparison of floats: the position in locations.json and the one in
            // MapPainter.Spots must be changed together.
            Assert.Equal(MapPainter.Spots[look], (x, y));
        }
        // Far enough apart that the screen's markers do not cover each other.
        for (int a = 0; a < places.Count; a++)
            for (int b = a + 1; b < places.Count; b++)
                Assert.True(MapDistance(places[a], places[b]) > 0.07f, $"{places[a].look} and {places[b].look} lie on top of each other");
    }

    [Fact]
    public void The_bunker_lies_in_the_middle_and_the_tiers_lie_further_out_the_later_they_come()
    {
        var places = Locations.Select(l => (look: (string)l["look"], x: (float)l["mapX"], y: (float)l["mapY"])).ToList();
        // The name only fills the tuple that MapDistance takes; 0.5, 0.5 is the middle of the map
        // in fractions.
        var centre = ("centre", 0.5f, 0.5f);
        // Keeps the order of locations.json, so index 0 must be the bunker and the tiers must
        // follow one another in the file. Adding or moving a place means adjusting the ranges
        // below.
        var fromCentre = places.Select(p => MapDistance(p, centre)).ToList();

        Assert.True(fromCentre[0] < 0.05f, "the bunker should lie near the middle of the map");
        Assert.Equal(fromCentre[0], fromCentre.Min());
        // Tiers: places 0-3, 4-8, 9-13, 14-17. Each tier's mean distance from the middle grows.
        float[] tiers = { Mean(fromCentre, 0, 4), Mean(fromCentre, 4, 9), Mean(fromCentre, 9, 14), Mean(fromCentre, 14, 18) };
        for (int t = 1; t < tiers.Length; t++) Assert.True(tiers[t] > tiers[t - 1], $"tier {t} lies no further out than tier {t - 1}");
    }

    [Fact]
    public void The_dam_stands_on_the_water()
    {
        var map = Resources.LoadPicture(WorldPictures.MapPath);
        var (x, y) = MapPainter.Spots["dam"];
        // Turns the dam's fractions into whole pixels, cutting off the remainder.
        int cx = (int)(x * map.width), cy = (int)(y * map.height), water = 0;

        // A square of 61 by 61 pixels, 3721 in all, so the 300 asked for are about 8 percent. The
        // dam must lie at least 30 pixels inside the map, or the index would leave its row or the
        // array.
        for (int py = cy - 30; py <= cy + 30; py++)
            for (int px = cx - 30; px <= cx + 30; px++)
            {
                int i = (py * map.width + px) * 4;
                // A pixel counts as water when its blue is more than 12 above its red.
                if (map.pixels[i + 2] > map.pixels[i] + 12) water++;
            }

        Assert.True(water > 300, $"only {water} pixels of water round the dam");
    }

    static float MapDistance((string, float x, float y) a, (string, float x, float y) b)
    {
        // Scales x so that both axes are measured in map heights: on a map twice as wide as high,
        // 0.1 across counts as 0.2. Multiplying the float by the width first also avoids a
        // whole-number division.
        float dx = (a.x - b.x) * MapPainter.Width / MapPainter.Height, dy = a.y - b.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// The range includes from but not to: 4 and 9 average the places 4 to 8.
    /// </summary>
    static float Mean(List<float> values, int from, int to) => values.Skip(from).Take(to - from).Average();
}
