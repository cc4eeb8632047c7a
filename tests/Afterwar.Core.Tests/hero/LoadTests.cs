/*
 * Starts games on prepared stores of key and JSON text, then checks the loaded hero, the log and
 * what is written back. SavedGame loads the store when it is made, and saving happens only as
 * saved.Run lets Hero.SaveInterval pass, so each test checks the loaded state first, runs, and
 * then reads the store. The hero record, each worn item and each cell have keys of their own and
 * succeed or fail separately. Three outcomes are told apart: old forms are converted without a
 * warning, values out of range are mended with warnings, and unreadable text is refused but kept.
 */
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.HeroTests;

/// <summary>
/// Starting on a saved game: older saves come back in the present form, values out of their ranges are mended,
/// and what cannot be read leaves the rest loading and is kept, never overwritten by what the game shows instead.
/// </summary>
public class LoadTests
{
    static readonly NewtonsoftJsonSerializer Json = new();

    /// <summary>
    /// Reads what the store holds now, so a change to the hero shows here only after a save
    /// interval has run.
    /// </summary>
    static JObject Stored(SavedGame saved, string key) => JObject.Parse(saved.Store.GetString(key));

    /// <summary>
    /// Gives a loaded object in its stored form, so that a theory can name the member to check as
    /// text.
    /// </summary>
    static JObject RecordOf(object value) => JObject.Parse(Json.ToJson(value));

    /// <summary>
    /// Goes through the static Hero.data, so it shows the game started last.
    /// </summary>
    static ItemMain Cell(int index) => Hero.data.inventory.inventory[index].item;

    static ItemMain BoxCell(HomeBox box, int index) => FullGame.BoxCell(box, index).item;

    [Fact]
    public void AnOlderSaveLoadsInThePresentFormAndIsWrittenBackSo()
    {
        // The old cell keys stand for the backpack, the save box and the safe box. Cell 3 has both
        // an old and a present record, and the old one must win. Cell 25 lies beyond the backpack.
        var saved = new SavedGame(new Dictionary<string, string>
        {
            ["Hero"] = "{\"health\":80,\"rubles\":125456,\"level\":2,\"time\":{\"x\":2,\"y\":14,\"z\":5},\"player_name\":\"Старик\","
                + "\"player_skin\":\"аватар7\",\"effects\":[\"болезнь\",\"кровотечение\"],\"Effects\":[],\"maxWeight\":35}",
            ["Heroweapon"] = "{\"nameRus\":\"Обрез\",\"nameEng\":\"Sawn-off\",\"types\":\"wepn\",\"quality\":\"legend\",\"_type\":2,\"_quality\":0,"
                + "\"weight\":4,\"minDamage\":9,\"maxDamage\":14,\"durability\":55}",
            ["Слот (3)"] = "{\"nameEng\":\"Stew\",\"types\":\"cons\",\"quality\":\"rare\",\"hungry\":30,\"addEffect\":\"бодрость\",\"removeEffect1\":\"кровотечение\"}",
            ["HeroInventorySlot3"] = "{\"nameEng\":\"Overwritten\",\"_type\":4}",
            ["Слот (25)"] = "{\"nameEng\":\"Beyond the backpack\",\"types\":\"stuff\"}",
            ["Слот2"] = "{\"nameEng\":\"Old helmet\",\"types\":\"head\",\"quality\":\"myth\",\"armor\":4}",
            ["СлотСейф4"] = "{\"nameEng\":\"Pipe\",\"types\":\"stuff\",\"quality\":\"common\"}",
        }, withContent: true);
        var d = saved.Data;

        Assert.Equal(("Avatar7", 80, 125456, 2, 40), (d.player_skin, d.health, d.rubles, d.level, d.maxWeight));
        Assert.Equal(new Vector3(2, 14, 5), d.time);
        // The record says nothing of SIN, so it has the value a new hero starts with.
        Assert.Equal(-100, d.SIN);
        // The old effect words move to the Effects list in their order, and the old list is
        // emptied.
        Assert.Equal(new[] { EffectType.Disease, EffectType.Bleeding }, d.Effects);
        Assert.Empty(d.effects);
        // The old words outrank the numbers stored beside them: "wepn" and "legend" win over _type
        // 2 and _quality 0. The words are then blanked.
        Assert.Equal((ItemType.Weapon, ItemQuality.Legendary, "", "", "Sawn-off", 9), (d.weapon.Type, d.weapon.Quality, d.weapon.types, d.weapon.quality, d.weapon.nameEng, d.weapon.minDamage));
        var stew = Assert.IsType<Consumables>(Cell(3));
        Assert.Equal((ItemQuality.Rare, "Stew"), (stew.Quality, stew.nameEng));
        Assert.Equal(new[] { EffectType.Cheerfulness }, stew.AddEffects);
        Assert.Equal(new[] { EffectType.Bleeding }, stew.RemoveEffects);
        Assert.Equal(ItemQuality.Mythic, Assert.IsType<Head>(BoxCell(d.saveBox, 2)).Quality);
        Assert.IsType<Stuff>(BoxCell(d.safeBox, 4));
        // An old key is removed once its item has a cell. The item for cell 25 found none, so its
        // record stays rather than being lost.
        Assert.False(saved.Store.HasKey("Слот (3)") || saved.Store.HasKey("Слот2") || saved.Store.HasKey("СлотСейф4"));
        Assert.True(saved.Store.HasKey("Слот (25)"));

        // Lets one save happen, so that the checks below read what the game wrote and not what the
        // test put in.
        saved.Run(Hero.SaveInterval);

        var record = Stored(saved, Hero.SaveGameKey);
        Assert.Equal("Avatar7", (string)record["player_skin"]);
        Assert.Empty(record["effects"]!);
        // The effects are stored as numbers: 2 for Disease and 1 for Bleeding.
        Assert.Equal(new[] { 2, 1 }, record["Effects"]!.Select(e => (int)e));
        Assert.Equal(40, (int)record["maxWeight"]);
        var weapon = Stored(saved, Hero.WeaponKey);
        // Now the numbers carry the meaning, 5 for a weapon and 2 for legendary, where the old
        // record had 2 and 0.
        Assert.Equal(("", "", 5, 2), ((string)weapon["types"], (string)weapon["quality"], (int)weapon["_type"], (int)weapon["_quality"]));
        var cell = Stored(saved, "HeroInventorySlot3");
        Assert.Equal(("", "", 2, 1, "", ""), ((string)cell["types"], (string)cell["quality"], (int)cell["_type"], (int)cell["_quality"], (string)cell["addEffect"], (string)cell["removeEffect1"]));
        Assert.Equal(new[] { 3 }, cell["_addEffects"]!.Select(e => (int)e));
        Assert.Equal((3, 3), ((int)Stored(saved, "SaveBoxSlot2")["_type"], (int)Stored(saved, "SaveBoxSlot2")["_quality"]));
        Assert.Equal(("", 4), ((string)Stored(saved, "SafeBoxSlot4")["types"], (int)Stored(saved, "SafeBoxSlot4")["_type"]));
        // Converting an old form is no mending, so it logs nothing, not even for the weight raised
        // from 35 to 40.
        Assert.Empty(saved.log.Warnings);
    }

    /// <summary>
    /// The whole key has to match: 11 must not be taken for 1 with a digit left over, and 12, which
    /// has no present key, stays as it was stored.
    /// </summary>
    [Theory]
    [InlineData("аватар7", "Avatar7")]
    [InlineData("аватар1", "Avatar1")]
    [InlineData("аватар11", "Avatar11")]
    [InlineData("аватар12", "аватар12")]
    [InlineData("Avatar3", "Avatar3")]
    public void OldPortraitKeysBecomeThePresentOnes(string stored, string loaded)
    {
        var saved = new SavedGame(new Dictionary<string, string> { ["Hero"] = "{\"player_skin\":\"" + stored + "\"}" });
        Assert.Equal(loaded, saved.Data.player_skin);
    }

    /// <summary>
    /// Forty is a floor and not a fixed value, so 41 stays. Raising a lower one is silent, unlike
    /// the mending of other ranges.
    /// </summary>
    [Theory]
    [InlineData(35, 40)]
    [InlineData(39, 40)]
    [InlineData(41, 41)]
    public void AHeroLoadsAbleToCarryAtLeastForty(int stored, int loaded)
    {
        var saved = new SavedGame(new Dictionary<string, string> { ["Hero"] = "{\"maxWeight\":" + stored + "}" });
        Assert.Equal(loaded, saved.Data.maxWeight);
        Assert.Empty(saved.log.Warnings);
    }

    /// <summary>
    /// In turn: text that is no JSON, empty text, a list instead of an object, type numbers above
    /// and below the known ones, a word for a number, a number too large for an int, an object for
    /// a list, and a text one letter over the limit.
    /// </summary>
    public static TheoryData<string> UnreadableItems => new()
    {
        "not json",
        "",
        "[1,2]",
        "{\"_type\":12}",
        "{\"types\":\"gizmo\",\"_type\":-3}",
        "{\"_type\":5,\"durability\":\"sharp\"}",
        "{\"_type\":5,\"weight\":99999999999}",
        "{\"_type\":2,\"_addEffects\":{\"a\":1}}",
        "{\"_type\":4,\"nameEng\":\"Rope\",\"informationEng\":\"" + new string('i', NewtonsoftJsonSerializer.MostTextLength + 1) + "\"}",
    };

    [Theory]
    [MemberData(nameof(UnreadableItems))]
    public void AnUnreadableCellLoadsEmptyWhileTheRestLoadsAndIsKeptUntilTheCellGetsAnItem(string unreadable)
    {
        const string Key = "HeroInventorySlot4";
        // The broken cell lies between readable ones, with another in the save box, to show that
        // the loading goes on after it.
        var saved = new SavedGame(new Dictionary<string, string>
        {
            ["Hero"] = "{\"rubles\":777,\"level\":3}",
            ["HeroInventorySlot0"] = "{\"_type\":5,\"nameEng\":\"Knife\"}",
            [Key] = unreadable,
            ["HeroInventorySlot5"] = "{\"_type\":2,\"nameEng\":\"Water\"}",
            ["SaveBoxSlot1"] = "{\"_type\":4,\"nameEng\":\"Rope\"}",
        });

        Assert.Equal((777, 3), (saved.Data.rubles, saved.Data.level));
        Assert.Equal(("Knife", "Water", "Rope"), (Cell(0).nameEng, Cell(5).nameEng, BoxCell(saved.Data.saveBox, 1).nameEng));
        Assert.False(Cell(4));
        Assert.Contains(Key, Assert.Single(saved.log.Warnings));

        // Several saves pass while the cell is empty. None may write that emptiness over the text,
        // which is also copied under the key with the suffix.
        saved.Run(3 * Hero.SaveInterval);

        Assert.Equal(unreadable, saved.Store.GetString(Key));
        Assert.Equal(unreadable, saved.Store.GetString(Key + SaveWriter.UnreadableSuffix));

        var inventory = saved.Data.inventory;
        // A real item in the cell ends the protection of its key: the next save writes the knife
        // there, and from then on only the copy holds the old text.
        inventory.inventory[4].item = EngineObject.Instantiate(Cell(0), inventory.inventory[4].gameObject);
        saved.Run(Hero.SaveInterval);

        Assert.Equal("Knife", (string)Stored(saved, Key)["nameEng"]);
        Assert.Equal(unreadable, saved.Store.GetString(Key + SaveWriter.UnreadableSuffix));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("\"a hero\"")]
    [InlineData("{\"rubles\":\"many\"}")]
    [InlineData("{\"rubles\":99999999999}")]
    [InlineData("{\"time\":[2,9,0]}")]
    [InlineData("{\"player_name\":\"{65 letters}\"}")]
    [InlineData("{\"player_name\":\"{1 MB}\",\"rubles\":5}")]
    [InlineData("{\"player_proff\":\"{1 MB}\"}")]
    public void AnUnreadableRecordLeavesTheDefaultsAndIsNotOverwrittenByThemUntilThePlayerActs(string unreadable)
    {
        // A name is no longer than a name can be, and no text of a record runs to a megabyte.
        unreadable = unreadable.Replace("{65 letters}", new string('N', Hero.MostNameLength + 1)).Replace("{1 MB}", new string('M', 1 << 20));
        // The hero record is broken here while a cell is sound, the reverse of the cell test.
        var saved = new SavedGame(new Dictionary<string, string>
        {
            ["Hero"] = unreadable,
            ["HeroInventorySlot2"] = "{\"_type\":5,\"nameEng\":\"Knife\"}",
        });

        // One bad member refuses the whole record. The case with a megabyte name also has 5
        // rubles, yet the hero starts with the default 2000.
        Assert.Equal((2000, 1, 100), (saved.Data.rubles, saved.Data.level, saved.Data.health));
        Assert.Equal("Knife", Cell(2).nameEng);
        Assert.Contains("\"Hero\"", Assert.Single(saved.log.Warnings));

        saved.Run(3 * Hero.SaveInterval);

        Assert.Equal(unreadable, saved.Store.GetString(Hero.SaveGameKey));
        Assert.Equal(unreadable, saved.Store.GetString("Hero.unreadable"));

        // Any save before this would only have written defaults. A changed value is something of
        // the player's own, so it may replace the unreadable text, while the copy stays.
        saved.Data.rubles = 10;
        saved.Run(Hero.SaveInterval);

        Assert.Equal(10, (int)Stored(saved, Hero.SaveGameKey)["rubles"]);
        Assert.Equal(unreadable, saved.Store.GetString("Hero.unreadable"));
    }

    [Fact]
    public void OnceTheUnreadableRecordIsGoneTheGameIsSavedAsAnyOther()
    {
        var saved = new SavedGame(new Dictionary<string, string> { ["Hero"] = "{not json" });
        saved.Run(Hero.SaveInterval);

        // Takes away both the unreadable text and its copy. With nothing left to protect, even the
        // untouched defaults are saved.
        saved.Store.DeleteAll();
        saved.Run(Hero.SaveInterval);

        Assert.Equal(2000, (int)Stored(saved, Hero.SaveGameKey)["rubles"]);
    }

    [Fact]
    public void AnUnreadableWornItemLeavesTheStartItemOnUntilTheHeroChangesIt()
    {
        const string BrokenWeapon = "{\"_type\":5,\"minDamage\":\"x\"}";
        // Sound JSON, but type 5 is a weapon and the head key takes only a head item, so it is
        // treated as unreadable.
        const string HelmetThatIsAGun = "{\"_type\":5,\"nameEng\":\"Gun\"}";
        // The content is loaded because the start weapon and the start head must exist to stand in
        // for the refused ones.
        var saved = new SavedGame(new Dictionary<string, string>
        {
            ["Hero"] = "{\"rubles\":50}",
            [Hero.WeaponKey] = BrokenWeapon,
            [Hero.HeadKey] = HelmetThatIsAGun,
            [Hero.BodyKey] = "{\"_type\":1,\"nameEng\":\"Coat\",\"armor\":3}",
        }, withContent: true);

        Assert.Equal((MainScene.StartWeapon, MainScene.StartHead, "Coat"), (saved.Data.weapon.nameEng, saved.Data.head.nameEng, saved.Data.body.nameEng));
        Assert.Equal(50, saved.Data.rubles);
        // One warning for the weapon and one for the head; the coat loaded without any.
        Assert.Equal(2, saved.log.Warnings.Count);

        saved.Run(3 * Hero.SaveInterval);
        Assert.Equal(BrokenWeapon, saved.Store.GetString(Hero.WeaponKey));
        Assert.Equal(HelmetThatIsAGun, saved.Store.GetString(Hero.HeadKey));
        Assert.Equal(HelmetThatIsAGun, saved.Store.GetString(Hero.HeadKey + SaveWriter.UnreadableSuffix));

        // Wear on the start weapon frees only the weapon's key. The head is unchanged, so its
        // stored text still stands.
        saved.Data.weapon.durability = 20;
        saved.Run(Hero.SaveInterval);
        Assert.Equal(20, (int)Stored(saved, Hero.WeaponKey)["durability"]);
        Assert.Equal(HelmetThatIsAGun, saved.Store.GetString(Hero.HeadKey));
    }

    /// <summary>
    /// Numbers go to the nearest end of their range, and a maxDamage below minDamage is raised to
    /// it, so 7 and 3 become 7 and 7. Effect lists lose unknown and repeated entries: [1,9,0,1]
    /// becomes [1].
    /// </summary>
    [Theory]
    [InlineData(5, "\"weight\":-5", "weight", "0")]
    [InlineData(5, "\"weight\":2147483647", "weight", "1000")]
    [InlineData(4, "\"price\":-1", "price", "0")]
    [InlineData(4, "\"price\":2000000000", "price", "1000000")]
    [InlineData(4, "\"sellPrice\":-30", "sellPrice", "0")]
    [InlineData(3, "\"details\":-2", "details", "0")]
    [InlineData(5, "\"durability\":-3", "durability", "0")]
    [InlineData(1, "\"durability\":250", "durability", "100")]
    [InlineData(3, "\"durability\":101", "durability", "100")]
    [InlineData(0, "\"durability\":-1", "durability", "0")]
    [InlineData(5, "\"maxDurability\":0", "maxDurability", "1")]
    [InlineData(5, "\"durabilityReal\":-8", "durabilityReal", "0")]
    [InlineData(5, "\"minDamage\":7,\"maxDamage\":3", "maxDamage", "7")]
    [InlineData(5, "\"_quality\":9", "_quality", "4")]
    [InlineData(3, "\"_quality\":-2", "_quality", "0")]
    [InlineData(1, "\"armor\":-6", "armor", "0")]
    [InlineData(0, "\"slotsCount\":99", "slotsCount", "25")]
    [InlineData(2, "\"_addEffects\":[1,9,0,1]", "_addEffects", "[1]")]
    [InlineData(2, "\"_removeEffects\":[-4,2]", "_removeEffects", "[2]")]
    [InlineData(2, "\"_addEffects\":null", "_addEffects", "[]")]
    [InlineData(2, "\"typeSkills\":42", "typeSkills", "9")]
    [InlineData(2, "\"hungry\":-99999", "hungry", "-10000")]
    [InlineData(4, "\"damageGrenade\":-50", "damageGrenade", "0")]
    public void AStoredItemOutOfItsRangesIsMendedWithOneLogLine(int kind, string member, string name, string mended)
    {
        var saved = new SavedGame(new Dictionary<string, string>
        {
            ["Hero"] = "{}",
            ["HeroInventorySlot0"] = "{\"_type\":" + kind + ",\"quality\":\"\",\"nameEng\":\"Thing\"," + member + "}",
        });

        // Mending keeps the item and its kind; only the member out of range changes.
        Assert.Equal((ItemType)kind, Cell(0).Type);
        Assert.True(JToken.DeepEquals(JToken.Parse(mended), RecordOf(Cell(0))[name]), $"{name} is {RecordOf(Cell(0))[name]}");
        // One line is enough for a whole list, however many of its entries were dropped. It has to
        // name both the key and the member, so that the value can be found.
        var line = Assert.Single(saved.log.Warnings);
        Assert.Contains("HeroInventorySlot0", line);
        Assert.Contains(name, line);
    }

    /// <summary>
    /// Infinite values go to the ends of the range, but NaN has no nearest end: intensSect becomes
    /// 0.05 and the day becomes 1. Lists of fixed length are filled up or cut, to 18 places and 6
    /// friends. In the maxHealth case health is 1, so it still fits the mended maximum and adds no
    /// second line.
    /// </summary>
    [Theory]
    [InlineData("\"health\":500", "health", "100", 1)]
    [InlineData("\"health\":-20", "health", "0", 1)]
    [InlineData("\"maxHealth\":0,\"health\":1", "maxHealth", "1", 1)]
    [InlineData("\"energy\":101", "energy", "100", 1)]
    [InlineData("\"hungry\":-5", "hungry", "0", 1)]
    [InlineData("\"thirst\":140", "thirst", "100", 1)]
    [InlineData("\"vigor\":-300", "vigor", "-100", 1)]
    [InlineData("\"karma\":500", "karma", "100", 1)]
    [InlineData("\"SIN\":-101", "SIN", "-100", 1)]
    [InlineData("\"COMMUNE\":2147483647", "COMMUNE", "100", 1)]
    [InlineData("\"rads\":-4", "rads", "0", 1)]
    [InlineData("\"rubles\":-1", "rubles", "0", 1)]
    [InlineData("\"caps\":2147483647", "caps", "1000000000", 1)]
    [InlineData("\"weight\":-7", "weight", "0", 1)]
    [InlineData("\"intensSect\":NaN", "intensSect", "0.05", 1)]
    [InlineData("\"intensSect\":Infinity", "intensSect", "0.5", 1)]
    [InlineData("\"intensSect\":-Infinity", "intensSect", "0.0", 1)]
    [InlineData("\"time\":{\"x\":NaN,\"y\":9,\"z\":0}", "time", "{\"x\":1.0,\"y\":9.0,\"z\":0.0}", 1)]
    [InlineData("\"time\":{\"x\":0,\"y\":25,\"z\":-1}", "time", "{\"x\":1.0,\"y\":23.0,\"z\":0.0}", 3)]
    [InlineData("\"time\":{\"x\":3,\"y\":10.5,\"z\":Infinity}", "time", "{\"x\":3.0,\"y\":10.0,\"z\":59.0}", 2)]
    [InlineData("\"time\":{\"x\":1e30,\"y\":0,\"z\":0}", "time", "{\"x\":1000000.0,\"y\":0.0,\"z\":0.0}", 1)]
    [InlineData("\"locationList\":[true,true]", "locationList", "[true,true,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false]", 1)]
    [InlineData("\"locationList\":[true,true,true,true,true,true,true,true,true,true,true,true,true,true,true,true,true,true,true,true]", "locationList", "[true,true,true,true,true,true,true,true,true,true,true,true,true,true,true,true,true,true]", 1)]
    [InlineData("\"locationList\":null", "locationList", "[true,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false]", 1)]
    [InlineData("\"Effects\":[2,7,2,0]", "Effects", "[2]", 1)]
    [InlineData("\"Effects\":null", "Effects", "[]", 1)]
    [InlineData("\"effects\":null", "effects", "[]", 1)]
    [InlineData("\"perks\":[\"tinkerer\",\"juggler\",\"tinkerer\"]", "perks", "[\"tinkerer\"]", 1)]
    [InlineData("\"perks\":null", "perks", "[]", 1)]
    [InlineData("\"currentLocationNum\":40", "currentLocationNum", "17", 1)]
    [InlineData("\"currentLocationNum\":-1", "currentLocationNum", "0", 1)]
    [InlineData("\"level\":0", "level", "1", 1)]
    [InlineData("\"exp\":-3", "exp", "0", 1)]
    [InlineData("\"saveBoxLevel\":0", "saveBoxLevel", "1", 1)]
    [InlineData("\"safeBoxLevel\":11", "safeBoxLevel", "10", 1)]
    [InlineData("\"craftLevel\":9", "craftLevel", "3", 1)]
    [InlineData("\"radioEnergy\":-1", "radioEnergy", "0", 1)]
    [InlineData("\"luck\":99", "luck", "30", 1)]
    [InlineData("\"chanceRare\":101", "chanceRare", "100", 1)]
    [InlineData("\"FriendsList\":[\"a\"]", "FriendsList", "[\"a\",\"\",\"\",\"\",\"\",\"\"]", 1)]
    [InlineData("\"FriendsList\":[\"a\",null,\"\",\"\",\"\",\"\"]", "FriendsList", "[\"a\",\"\",\"\",\"\",\"\",\"\"]", 1)]
    [InlineData("\"player_name\":null", "player_name", "\"Merevan\"", 1)]
    public void ARecordOutOfItsRangesIsMendedWithOneLogLineForEachValue(string member, string name, string mended, int lines)
    {
        var saved = new SavedGame(new Dictionary<string, string> { ["Hero"] = "{" + member + "}" });

        // DeepEquals tells an integer from a float, so the expected values of float members must
        // be written as 0.0 or 1.0.
        Assert.True(JToken.DeepEquals(JToken.Parse(mended), RecordOf(saved.Data)[name]), $"{name} is {RecordOf(saved.Data)[name]}");
        // The parts of the time count separately: day 0, hour 25 and minute -1 give three lines,
        // while a list gives one.
        Assert.Equal(lines, saved.log.Warnings.Count);
        Assert.All(saved.log.Warnings, line => Assert.Contains(name, line));
    }
}
