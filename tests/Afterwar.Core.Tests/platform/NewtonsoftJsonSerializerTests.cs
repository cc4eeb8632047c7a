/*
 * Pins down which fields NewtonsoftJsonSerializer stores, how it writes them and how it reads them
 * back onto an existing object. The nested fixture classes supply the cases: marked and unmarked
 * fields, inheritance, nested objects, scene references and types that are left out. Tests write
 * with ToJson, and read with TryOverwrite, which changes the object it is given, or TryFromJson,
 * which makes a new one; both report unfit text by returning false. The last test applies the same
 * rules to Hero.Data, whose member names and order are listed in HeroMembers.
 */
using System.Globalization;
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Platform;

public sealed class NewtonsoftJsonSerializerTests
{
    [Serializable]
    public class Gear
    {
        public string title = "knife";
        public int wear = 3;
    }

    public class Link : Component { }

    /// <summary>
    /// Only first, hidden and last reach the JSON: public instance fields, and a private one marked
    /// with SerializeField. The unmarked private field, the properties, the static, the constant
    /// and the NonSerialized field are left out.
    /// </summary>
    [Serializable]
    public class Record
    {
        public int first = 1;
        [SerializeField] int hidden = 2;
        int notMarked = 3;
        public string last = "b";
        public int Property { get; set; } = 9;
        public static int shared = 4;
        public const int Limit = 5;
        [NonSerialized] public int notStored = 6;

        public int Hidden => hidden + notMarked;
    }

    /// <summary>
    /// The fields picture, lookup and onDone are filled but never written. Since share is declared
    /// after them, its presence in the output shows that they are skipped without ending the walk
    /// over the fields.
    /// </summary>
    [Serializable]
    public class Child : Record
    {
        public ItemQuality quality = ItemQuality.Legendary;
        public Vector3 time = new(2, 13, 45);
        public List<int> numbers = new() { 1, 2 };
        public string[] titles = { "a" };
        public Gear gear = new();
        public Link link;
        public List<Link> links = new();
        public Picture picture = new("p", 1, 1);
        public Dictionary<string, int> lookup = new();
        public Action onDone = () => { };
        public float share = 0.25f;
    }

    public class ItemFixture : Component
    {
        public string names = "AK";
        [SerializeField] ItemType _type = ItemType.Weapon;
        public Link messager;

        public ItemType Type => _type;
    }

    /// <summary>
    /// messageBool starts as true so that a JSON false, if it were read, would show.
    /// </summary>
    public class WeaponFixture : ItemFixture
    {
        public int minDamage = 4;
        [NonSerialized] public bool messageBool = true;
    }

    readonly NewtonsoftJsonSerializer json = new();

    [Fact]
    public void WritesStoredFieldsInDeclarationOrderWithBaseFieldsFirst()
    {
        // The braces after links add to the list the field already holds. The null element is
        // there because it is written like a reference, as {"instanceID":0}, and not as null.
        var child = new Child { link = new Link(), links = { new Link(), null } };

        // Base fields come first, so first, hidden and last precede quality. Enumerations are
        // written as integers (Legendary is 2), and a Component as an instanceID instead of its
        // contents.
        Assert.Equal(
            "{\"first\":1,\"hidden\":2,\"last\":\"b\",\"quality\":2,\"time\":{\"x\":2.0,\"y\":13.0,\"z\":45.0}," +
            "\"numbers\":[1,2],\"titles\":[\"a\"],\"gear\":{\"title\":\"knife\",\"wear\":3}," +
            "\"link\":{\"instanceID\":0},\"links\":[{\"instanceID\":0},{\"instanceID\":0}],\"share\":0.25}",
            json.ToJson(child));
    }

    [Fact]
    public void AnItemWritesItsBaseMembersBeforeItsKindsAndNoneOfTheEngines()
    {
        var weapon = new GameObject("weapon").AddComponent<WeaponFixture>();

        // The component's own base adds nothing to the output, and an empty reference held
        // directly in a component's field is written as null.
        Assert.Equal("{\"names\":\"AK\",\"_type\":5,\"messager\":null,\"minDamage\":4}", json.ToJson(weapon));
    }

    [Fact]
    public void ReadsEnumerationsFromIntegersAndPrivateMarkedFields()
    {
        var weapon = new GameObject("weapon").AddComponent<WeaponFixture>();

        // The call succeeds although messageBool is not a stored field: its value is passed over,
        // so the field keeps true.
        Assert.True(json.TryOverwrite("{\"_type\":2,\"minDamage\":9,\"messageBool\":false}", weapon));

        Assert.Equal(ItemType.Consumable, weapon.Type);
        Assert.Equal(9, weapon.minDamage);
        Assert.True(weapon.messageBool);
        Assert.True(json.TryFromJson<Child>("{\"quality\":3}", out var child));
        Assert.Equal(ItemQuality.Mythic, child.quality);
    }

    [Fact]
    public void OverwritingKeepsEveryFieldTheJsonLacks()
    {
        // The braces after gear change the Gear that Child has already made. The JSON below gives
        // only wear, so title must stay "axe": nested objects are merged field by field, not
        // replaced.
        var child = new Child { first = 10, last = "kept", share = 0.5f, gear = { title = "axe", wear = 1 } };

        Assert.True(json.TryOverwrite("{\"first\":11,\"time\":{\"x\":3,\"y\":4,\"z\":5},\"gear\":{\"wear\":8}}", child));

        Assert.Equal(11, child.first);
        Assert.Equal("kept", child.last);
        Assert.Equal(0.5f, child.share);
        Assert.Equal(new Vector3(3, 4, 5), child.time);
        Assert.Equal("axe", child.gear.title);
        Assert.Equal(8, child.gear.wear);
    }

    [Fact]
    public void ListsAndArraysAreReplacedNotAppendedTo()
    {
        var child = new Child { numbers = new() { 1, 2, 3 }, titles = new[] { "x", "y" } };

        // Appending would give 1, 2, 3, 7; the result has to be 7 alone. An empty JSON array
        // likewise empties titles.
        Assert.True(json.TryOverwrite("{\"numbers\":[7],\"titles\":[]}", child));

        Assert.Equal(new[] { 7 }, child.numbers);
        Assert.Empty(child.titles);
    }

    [Fact]
    public void ReferencesToSceneObjectsAreNeverReadBack()
    {
        var kept = new Link();
        var child = new Child { link = kept };

        // An instanceID cannot be turned back into an object, so link keeps its instance and links
        // gains no element. Neither counts as a failure, and first, which comes after them, is
        // still read.
        Assert.True(json.TryOverwrite("{\"link\":{\"instanceID\":42},\"links\":[{\"instanceID\":1}],\"first\":3}", child));

        Assert.Same(kept, child.link);
        Assert.Empty(child.links);
        Assert.Equal(3, child.first);
    }

    [Fact]
    public void MembersThatNameNoFieldAreIgnored()
    {
        var child = new Child();

        // Names match by exact case, at the top level and inside gear. notStored and Property do
        // exist on the class, but as they are not stored fields they are treated like unknown
        // names.
        Assert.True(json.TryOverwrite(
            "{\"First\":50,\"unknown\":[1,2],\"notStored\":60,\"Property\":70,\"gear\":{\"Wear\":80,\"extra\":{}},\"last\":\"z\"}", child));

        Assert.Equal(1, child.first);
        Assert.Equal(6, child.notStored);
        Assert.Equal(9, child.Property);
        Assert.Equal(3, child.gear.wear);
        Assert.Equal("z", child.last);
    }

    /// <summary>
    /// The rows cover missing or malformed text, a root that is not an object, and values of the
    /// wrong kind; 99999999999 is beyond an int's 2147483647. In the last row first and last are
    /// valid and come before the bad element "x", so a reader that assigned as it went would leave
    /// them changed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"first\":")]
    [InlineData("{\"first\":5} trailing")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"first\":\"abc\"}")]
    [InlineData("{\"first\":99999999999}")]
    [InlineData("{\"first\":null}")]
    [InlineData("{\"numbers\":{}}")]
    [InlineData("{\"gear\":5}")]
    [InlineData("{\"time\":[1,2,3]}")]
    [InlineData("{\"first\":5,\"last\":\"new\",\"numbers\":[1,\"x\"]}")]
    public void TextThatDoesNotFitIsRefusedAndLeavesTheObjectUntouched(string text)
    {
        var child = new Child();
        string before = json.ToJson(child);

        Assert.False(json.TryOverwrite(text, child));
        Assert.False(json.TryFromJson<Child>(text, out var made));

        Assert.Equal(before, json.ToJson(child));
        Assert.Null(made);
    }

    [Fact]
    public void FloatsAreWrittenAndReadInvariantCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone takes the comma. Under it 0.05 would format as
        // 0,05, which is not a JSON number.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            var child = new Child { share = 0.05f };
            string text = json.ToJson(child);
            Assert.Contains("\"share\":0.05", text);

            Assert.True(json.TryOverwrite("{\"share\":1.5}", child));
            Assert.Equal(1.5f, child.share);
        }
        finally
        {
            // Restored even when an assertion fails, so the comma culture does not outlive the
            // test.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void TextsThatLookLikeDatesStayTexts()
    {
        // Newtonsoft turns date-like strings into DateTime values by default, and converting one
        // back to a string can change its format.
        var child = new Child { last = "2024-05-09T10:00:00" };

        Assert.True(json.TryFromJson<Child>(json.ToJson(child), out var copy));

        Assert.Equal("2024-05-09T10:00:00", copy.last);
    }

    [Fact]
    public void HeroRecordRoundTripsWithItsStoredMembersInOrder()
    {
        // effects and Effects differ only in case and hold different types, so the round trip also
        // depends on exact name matching.
        var data = new Hero.Data
        {
            health = 73, karma = -12, difficulty = 2, intensSect = 0.3f, player_name = "Мереван",
            time = new Vector3(3, 22, 15), FriendsList = new[] { "a", "", "", "", "", "f" }, cowboy = true,
            effects = { "болезнь" }, Effects = { EffectType.Bleeding, EffectType.Drowsiness },
        };
        data.locationList[4] = true;

        string text = json.ToJson(data);
        var loaded = new Hero.Data();
        Assert.True(json.TryOverwrite(text, loaded));

        // Comparing the two texts covers the stored fields at once, including those left at their
        // defaults.
        Assert.Equal(text, json.ToJson(loaded));
        var members = JObject.Parse(text).Properties().Select(p => p.Name).ToArray();
        Assert.Equal(HeroMembers.Split(' '), members);
        // Bleeding is 1 and Drowsiness is 4, stored as integers.
        Assert.Equal(new[] { 1, 4 }, JObject.Parse(text)["Effects"]!.Select(e => (int)e));
        Assert.Equal(new JObject { ["x"] = 3.0, ["y"] = 22.0, ["z"] = 15.0 }, JObject.Parse(text)["time"], JToken.EqualityComparer);
    }

    /// <summary>
    /// Order counts as well as names, so adding, removing or moving a stored field of Hero.Data
    /// means changing this list. It is split on single spaces: each piece but the last must end in
    /// one, or two names run together.
    /// </summary>
    const string HeroMembers =
        "health maxHealth energy maxEnergy hungry thirst vigor karma expBonus difficulty effects Effects rads weight maxWeight " +
        "rubles caps currentLocationNum locationList COMMUNE UP NNATO NCR SIN locNum1 locNum2 locNum3 locNum4 locNum5 locNum6 " +
        "locNum7 locNum8 locNum9 locNum10 locNum11 locNum12 locNum13 locNum14 locNum15 locNum16 intensSect player_name " +
        "player_skin player_proff player_proff_e player_karma time battles deaths level exp points commonDetails rareDetails " +
        "legendDetails mythDetails lockpicks craftLevel saveBoxLevel safeBoxLevel traderRubles radioEnergy strength medicine " +
        "endurance carrying agility lightWeapon mediumWeapon heavyWeapon intelligence charisma luck chanceCommon chanceRare " +
        "chanceLegend chanceMyth cowboy economical perks FriendsList";
}
