/*
 * Checks the JSON record in which StoredItem keeps an item under a preferences key. Some tests
 * serialize templates and compare member names, order and numbers; others save an item or write a
 * record by hand, load it into a cell and inspect the result. Older records carry text codes for
 * kind, quality and effects, which loading turns into enum values and then empties. Cell supplies
 * the game and a parent object for the loaded item, and replaces the static Hero.data that some
 * items read when copied.
 */
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Items;

public class StoredItemTests
{
    /// <summary>
    /// Members shared by every kind, in the order in which they are written. They come before the
    /// members of the kind itself, so a field added, renamed or moved in the item classes must be
    /// changed here as well.
    /// </summary>
    static readonly string[] MainMembers =
    {
        "names", "nameRus", "nameEng", "types", "quality", "_type", "_quality", "description", "informationRus",
        "informationEng", "weight", "price", "details", "sellPrice", "buyPrice", "buySpecPrice", "messager", "durabilityReal",
    };

    /// <summary>
    /// Keyed by class name, which NewOfKind turns back into a template. A name it does not know
    /// becomes Stuff, so a new kind needs an entry in both places.
    /// </summary>
    public static TheoryData<string, string[]> KindMembers => new()
    {
        { nameof(Weapon), new[] { "minDamage", "maxDamage", "category", "categoryEng", "shootMode", "dualMode", "sniperMode", "silentMode", "requiredSkill", "requiredLvl", "durability", "numberWpn", "maxDurability" } },
        { nameof(Head), new[] { "armor", "radArmor", "radArmorTrue", "durability", "category", "categoryEng", "requiredSkill", "requiredLvl", "number", "messagerHead" } },
        { nameof(Body), new[] { "armor", "radArmor", "radArmorTrue", "durability", "category", "categoryEng", "requiredSkill", "requiredLvl", "number", "maxDurability", "messagerBody" } },
        { nameof(Backpack), new[] { "messagerBackpack", "slotsCount", "durability", "requiredLvl" } },
        { nameof(Consumables), new[] { "audioName", "typeCons", "health", "heal", "energy", "hungry", "thirst", "radiation", "experience", "typeSkills", "_addEffects", "_removeEffects", "removeEffect1", "removeEffect2", "addEffect", "messagerConsumables" } },
        { nameof(Stuff), new[] { "typeStuff", "damageGrenade", "messagerStuff" } },
    };

    static ItemMain NewOfKind(string kind) => kind switch
    {
        nameof(Weapon) => ItemWorld.Template<Weapon>("X"),
        nameof(Head) => ItemWorld.Template<Head>("X"),
        nameof(Body) => ItemWorld.Template<Body>("X"),
        nameof(Backpack) => ItemWorld.Template<Backpack>("X"),
        nameof(Consumables) => ItemWorld.Template<Consumables>("X"),
        _ => ItemWorld.Template<Stuff>("X"),
    };

    /// <summary>
    /// Sequence equality fails on an extra, missing or reordered member, so a runtime field that
    /// slips into the record is caught too.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindMembers))]
    public void RecordHoldsExactlyTheStoredMembersInOrder(string kind, string[] own)
    {
        // The result is dropped because the game is built only for the setup its constructor does.
        new TestGame();
        var json = new NewtonsoftJsonSerializer().ToJson(NewOfKind(kind));
        var members = JObject.Parse(json).Properties().Select(p => p.Name);
        Assert.Equal(MainMembers.Concat(own), members);
    }

    [Fact]
    public void RecordWritesKindQualityAndEffectsAsNumbers()
    {
        new TestGame();
        var medkit = ItemWorld.Template<Consumables>("Medkit", ItemQuality.Rare);
        medkit.SetAddEffects(EffectType.Drowsiness);
        medkit.SetRemoveEffects(EffectType.Bleeding);
        var record = JObject.Parse(new NewtonsoftJsonSerializer().ToJson(medkit));
        // The type check matters because the cast to int alone could also accept a number written
        // as text. The values are part of the format: 2 is Consumable, 1 is Rare, 4 is Drowsiness
        // and 1 is Bleeding, so renumbering an enum would change the meaning of saved games.
        Assert.Equal(JTokenType.Integer, record["_type"].Type);
        Assert.Equal(2, (int)record["_type"]);
        Assert.Equal(1, (int)record["_quality"]);
        Assert.Equal(new[] { 4 }, record["_addEffects"].Select(t => (int)t));
        Assert.Equal(new[] { 1 }, record["_removeEffects"].Select(t => (int)t));
    }

    /// <summary>
    /// The new hero record also gives each test fresh skills, so a value set on the static
    /// Hero.data by an earlier test cannot leak into the copies made here.
    /// </summary>
    static (TestGame game, GameObject cell) Cell(IResources resources = null)
    {
        var game = new TestGame(resources);
        Hero.data = new Hero.Data();
        return (game, new GameObject("cell"));
    }

    [Fact]
    public void CurrentRecordLoadsIntoTheKindOfItsTypeWithItsQuality()
    {
        var (game, cell) = Cell();
        var rifle = ItemWorld.Template<Weapon>("Rifle", ItemQuality.Mythic);
        rifle.durability = 37;
        rifle.numberWpn = 4;
        // Saves a copy and not the template, as the game does with carried items; the name, kind
        // and quality must survive both the copy and the record.
        StoredItem.Save(game.Engine.Services, "k", EngineObject.Instantiate(rifle, cell));

        var loaded = Assert.IsType<Weapon>(StoredItem.Load(game.Engine.Services, "k", cell));
        Assert.Equal(ItemType.Weapon, loaded.Type);
        Assert.Equal(ItemQuality.Mythic, loaded.Quality);
        Assert.Equal(37, loaded.durability);
        Assert.Equal(4, loaded.numberWpn);
        Assert.Equal("", loaded.quality);
    }

    /// <summary>
    /// The text codes win over the numbers. The record says _type 2 and _quality 0, but "wepn" and
    /// "legend" make it a legendary weapon, and saving it again writes 5 and 2 with both codes
    /// empty, so the conversion happens once.
    /// </summary>
    [Fact]
    public void OlderWeaponRecordLoadsAsLegendaryWeaponAndIsWrittenBackWithoutCodes()
    {
        var (game, cell) = Cell();
        game.Preferences.SetString("k", "{\"nameEng\":\"Old gun\",\"types\":\"wepn\",\"quality\":\"legend\",\"_type\":2,\"_quality\":0,\"minDamage\":9}");

        var loaded = Assert.IsType<Weapon>(StoredItem.Load(game.Engine.Services, "k", cell));
        Assert.Equal(ItemType.Weapon, loaded.Type);
        Assert.Equal(ItemQuality.Legendary, loaded.Quality);
        Assert.Equal(9, loaded.minDamage);

        StoredItem.Save(game.Engine.Services, "k", loaded);
        var record = JObject.Parse(game.Preferences.GetString("k"));
        Assert.Equal("", (string)record["types"]);
        Assert.Equal("", (string)record["quality"]);
        Assert.Equal(5, (int)record["_type"]);
        Assert.Equal(2, (int)record["_quality"]);
    }

    /// <summary>
    /// A code that is not recognised leaves the numbers in force: 3 stays Head and 1 stays Rare.
    /// The code is still emptied, so it is not looked up again after the next save.
    /// </summary>
    [Fact]
    public void UnknownLegacyCodesAreEmptiedWithoutChangingKindOrQuality()
    {
        var (game, cell) = Cell();
        game.Preferences.SetString("k", "{\"types\":\"gizmo\",\"quality\":\"special\",\"_type\":3,\"_quality\":1}");

        var loaded = Assert.IsType<Head>(StoredItem.Load(game.Engine.Services, "k", cell));
        Assert.Equal(ItemQuality.Rare, loaded.Quality);
        Assert.Equal("", loaded.types);
        Assert.Equal("", loaded.quality);
    }

    /// <summary>
    /// Words are added after what the list already holds. _removeEffects starts with 4, Drowsiness,
    /// then removeEffect1 adds Bleeding and removeEffect2 adds Disease, and the three word fields
    /// are emptied.
    /// </summary>
    [Fact]
    public void OlderConsumableEffectWordsJoinTheEffectLists()
    {
        var (game, cell) = Cell();
        game.Preferences.SetString("k", "{\"_type\":2,\"addEffect\":\"бодрость\",\"removeEffect1\":\"кровотечение\",\"removeEffect2\":\"болезнь\",\"_removeEffects\":[4]}");

        var loaded = Assert.IsType<Consumables>(StoredItem.Load(game.Engine.Services, "k", cell));
        Assert.Equal(new[] { EffectType.Cheerfulness }, loaded.AddEffects);
        Assert.Equal(new[] { EffectType.Drowsiness, EffectType.Bleeding, EffectType.Disease }, loaded.RemoveEffects);
        Assert.Equal("", loaded.addEffect);
        Assert.Equal("", loaded.removeEffect1);
        Assert.Equal("", loaded.removeEffect2);
    }

    [Fact]
    public void UnknownEffectWordAddsNothingAndIsEmptied()
    {
        var (game, cell) = Cell();
        game.Preferences.SetString("k", "{\"_type\":2,\"addEffect\":\"икота\"}");

        var loaded = Assert.IsType<Consumables>(StoredItem.Load(game.Engine.Services, "k", cell));
        Assert.Empty(loaded.AddEffects);
        Assert.Equal("", loaded.addEffect);
    }

    /// <summary>
    /// Covers kind numbers above and below the known range, text that is not JSON, and valid JSON
    /// that is an array and not an object. In each case Load returns null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"_type\":9}")]
    [InlineData("{\"_type\":-1}")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void RecordOfNoKnownKindLeavesTheCellEmpty(string record)
    {
        var (game, cell) = Cell();
        game.Preferences.SetString("k", record);
        Assert.Null(StoredItem.Load(game.Engine.Services, "k", cell));
        // The failed load must not leave a half-made child object in the cell.
        Assert.Equal(0, cell.ChildCount);
    }

    [Fact]
    public void AbsentKeyLoadsNothing()
    {
        var (game, cell) = Cell();
        Assert.Null(StoredItem.Load(game.Engine.Services, "k", cell));
    }

    /// <summary>
    /// Without the deletion, an item that has left its cell would come back from the old record on
    /// the next load.
    /// </summary>
    [Fact]
    public void SavingAnEmptyCellDeletesItsKey()
    {
        var (game, _) = Cell();
        game.Preferences.SetString("k", "{}");
        StoredItem.Save(game.Engine.Services, "k", null);
        Assert.False(game.Preferences.HasKey("k"));
    }

    /// <summary>
    /// Damage is worked out when a copy is made, as four per point of heavyWeapon: 2 gives 8 and 5
    /// gives 20. The first copy keeps 8 after the skill rises, so existing copies are not
    /// refreshed.
    /// </summary>
    [Fact]
    public void StuffBonusDamageIsNotStoredAndFollowsTheSkillOfEachNewCopy()
    {
        var (game, cell) = Cell();
        Hero.data.heavyWeapon = 2;
        var grenade = ItemWorld.Template<Stuff>("Grenade");
        var first = EngineObject.Instantiate(grenade, cell);
        Assert.Equal(8, first.damage);

        Hero.data.heavyWeapon = 5;
        var second = EngineObject.Instantiate(grenade, cell);
        Assert.Equal(20, second.damage);
        Assert.Equal(8, first.damage);

        StoredItem.Save(game.Engine.Services, "k", first);
        // The quotes are part of the search, because the stored member damageGrenade would
        // otherwise match.
        Assert.DoesNotContain("\"damage\"", game.Preferences.GetString("k"));
    }

    [Fact]
    public void PictureIsNeverStoredAndComesBackByTheKindsRule()
    {
        var resources = new ResourceRegistry();
        // The atlases hold five and three pictures, so the indexes 4 and 2 used below are their
        // last ones. Each picture is named after its atlas and index, which lets the assertions
        // tell where it came from.
        resources.AddAtlas(Weapon.Atlas, () => Enumerable.Range(0, 5).Select(i => new Picture(Weapon.Atlas + "/" + i, 1, 1)).ToArray());
        resources.AddAtlas(Weapon.UniqueAtlas, () => Enumerable.Range(0, 3).Select(i => new Picture(Weapon.UniqueAtlas + "/" + i, 1, 1)).ToArray());
        var (game, cell) = Cell(resources);

        var gun = ItemWorld.Template<Weapon>("Gun");
        gun.numberWpn = 4;
        // A unique helmet takes its picture from the unique atlas by number, whereas an ordinary
        // one is found by its English name in the helmet folder.
        var crown = ItemWorld.Template<Head>("Crown", ItemQuality.Unique);
        crown.number = 2;
        var cap = ItemWorld.Template<Head>("Cap");
        StoredItem.Save(game.Engine.Services, "gun", EngineObject.Instantiate(gun, cell));
        StoredItem.Save(game.Engine.Services, "crown", EngineObject.Instantiate(crown, cell));
        StoredItem.Save(game.Engine.Services, "cap", EngineObject.Instantiate(cap, cell));
        Assert.DoesNotContain("sprite", game.Preferences.GetString("gun"));

        var loadedGun = StoredItem.Load(game.Engine.Services, "gun", cell);
        var loadedCrown = StoredItem.Load(game.Engine.Services, "crown", cell);
        var loadedCap = StoredItem.Load(game.Engine.Services, "cap", cell);
        // A frame runs between loading and reading the pictures.
        game.Frame();
        Assert.Equal("Image/Weapons/AtlWpn/4", loadedGun.sprite);
        Assert.Equal("Image/Weapons/AtlUniq/2", loadedCrown.sprite);
        Assert.Equal("Image/Helmet/Cap", loadedCap.sprite);
    }
}
