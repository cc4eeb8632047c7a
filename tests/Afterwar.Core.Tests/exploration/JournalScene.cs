using Afterwar.Platform;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// A new game in the playing scene with a world made by hand around the journal: a place whose chances are all
/// 50 (so a roll of 0 comes up and 99 does not), one template in every catalogue list, the hero wearing a pistol,
/// a cap, a jacket and a backpack of 25 cells, common quality certain, and every sound and track of the library as
/// a short silence, so what is heard can be read back by name.
/// </summary>
sealed class JournalScene
{
    /// <summary>
    /// The rolls of a search up to its outcome on normal difficulty: radiation +0, parts 10, 4 and 1, rubles 35,
    /// jacket and cap worn by 1, experience 10 and 30 minutes.
    /// </summary>
    public static readonly int[] SearchCost = { 0, 10, 4, 1, 35, 1, 1, 10, 30 };

    public readonly TestGame game;
    public readonly MainScreen screen;
    public readonly EventJournal journal;
    public readonly Location place;
    public readonly ItemStorage storage;

    public JournalScene(string language = "RUS", int difficulty = 0)
    {
        var resources = new ResourceRegistry();
        foreach (var name in SoundLibrary.Sounds.Keys)
            resources.AddClip(SoundLibrary.SoundFolder + name, () => new AudioClip(name, 1000, new float[10]));
        foreach (var name in SoundLibrary.Music.Keys)
            resources.AddClip(SoundLibrary.MusicFolder + name, () => new AudioClip(name, 1000, new float[10]));
        foreach (var name in SoundLibrary.Radio.Keys)
            resources.AddClip(SoundLibrary.RadioFolder + name, () => new AudioClip(name, 1000, new float[10]));
        game = new TestGame(resources);
        game.Preferences.SetString(GameLanguage.Preference, language);
        Data.difficulty = difficulty;
        game.Engine.LoadSceneNow(MainScene.Name);
        game.SkipLoading();
        screen = MainScreen.instance;
        journal = game.Engine.FindObjectOfType<EventJournal>();
        storage = journal.itemStorage;

        storage.medicines.Add(ItemWorld.Template<Consumables>("Bandage"));
        storage.food.Add(ItemWorld.Template<Consumables>("Canned meat"));
        storage.weapons.Add(ItemWorld.Template<Weapon>("Sawn-off", ItemQuality.Rare));
        storage.head.Add(ItemWorld.Template<Head>("Helmet"));
        storage.body.Add(ItemWorld.Template<Body>("Vest", ItemQuality.Legendary));
        storage.backpack.Add(ItemWorld.Template<Backpack>("Rucksack"));
        storage.stuff.Add(ItemWorld.Template<Stuff>("Nails", weight: 0));
        Data.chanceCommon = 100;

        var pistol = ItemWorld.Template<Weapon>("Pistol", weight: 3);
        (pistol.minDamage, pistol.maxDamage, pistol.shootMode) = (3, 6, "Pistol1");
        Data.weapon = EngineObject.Instantiate(pistol);
        var cap = ItemWorld.Template<Head>("Cap", weight: 1);
        cap.armor = 2;
        Data.head = EngineObject.Instantiate(cap);
        var jacket = ItemWorld.Template<Body>("Jacket", weight: 2);
        jacket.armor = 3;
        Data.body = EngineObject.Instantiate(jacket);
        var bag = ItemWorld.Template<Backpack>("School bag", weight: 1);
        bag.slotsCount = InventoryScreen.CellCount;
        Data.backpack = EngineObject.Instantiate(bag);
        Inventory.CalculateInventoryWeight();

        place = new GameObject("Place").AddComponent<Location>();
        (place.medicinesDropChance, place.foodDropChance, place.weaponDropChance, place.headDropChance) = (50, 50, 50, 50);
        (place.bodyDropChance, place.backpackDropChance, place.stuffDropChance, place.enemyChance) = (50, 50, 50, 50);
        place.enemyList.Add(Rat());
        Data.currentLocation = place;
        game.Frame();
    }

    public Hero.Data Data => Hero.data;

    public Inventory Inventory => journal.inventory;

    public Slider SearchBar => (Slider)journal.standartInterface.GetChild(1);

    public Button SearchButton => (Button)journal.standartInterface.GetChild(0);

    /// <summary>The newest journal line and the one before it.</summary>
    public string Newest => journal.eventText[0].text;

    public string Older => journal.eventText[1].text;

    /// <summary>Every clip started since the scene opened, by name, in order.</summary>
    public List<string> Heard => game.Audio.Voices.Select(v => v.Clip.name).ToList();

    /// <summary>The tracks started in a loop, in order.</summary>
    public List<string> Music => game.Audio.Voices.Where(v => v.Loop).Select(v => v.Clip.name).ToList();

    public List<Message> Popups => screen.messager.gameObject.GetComponentsInChildren<Message>();

    public List<string> PopupTitles => Popups.Select(p => p.nameText.text).ToList();

    public string[] BackpackNames() => Inventory.inventory.Select(c => c.item ? c.item.nameEng : null).Where(n => n != null).ToArray();

    /// <summary>The rolls the game draws next, in order; running out of them fails the test.</summary>
    public ScriptedRandomSource Rolls(params int[] values) => game.Rolls(values);

    /// <summary>A search's cost rolls, then the outcome's rolls.</summary>
    public ScriptedRandomSource SearchRolls(params int[] outcome) => game.Rolls(SearchCost.Concat(outcome).ToArray());

    /// <summary>The search bar filled to its end.</summary>
    public void Search() => SearchBar.value = 100;

    /// <summary>A template of a rat: 40 health, 5..9 damage, common, carrying one piece of meat.</summary>
    public static Enemy Rat(string quality = "common", int health = 40, int minDamage = 5, int maxDamage = 9)
    {
        var rat = GameObject.NewTemplate("Rat").AddComponent<Enemy>();
        (rat.nameRus, rat.nameEng, rat.quality) = ("Крыса", "Rat", quality);
        (rat.health, rat.maxHealth, rat.minDamage, rat.maxDamage) = (health, health, minDamage, maxDamage);
        rat.loot.Add(ItemWorld.Template<Consumables>("Rat meat"));
        return rat;
    }

    /// <summary>Puts a copy of the template into the first free cell, the way a find arrives.</summary>
    public void Give(ItemMain template) => Inventory.AddItem(template);

    /// <summary>Fills every cell of the backpack.</summary>
    public void FillBackpack()
    {
        var stone = ItemWorld.Template<Stuff>("Stone", weight: 0);
        while (Inventory.FindEmptySlot() != -1) Inventory.AddItem(stone);
    }

    /// <summary>A battle with a copy of the template under way, the way a search starts one (no rolls drawn).</summary>
    public Enemy Fight(Enemy template)
    {
        journal.StartBattle(template);
        game.Frame();
        return journal.currentEnemy;
    }

    /// <summary>A sighting of a copy of the template, the way a search makes one.</summary>
    public Enemy Sight(Enemy template)
    {
        journal.EnemyDetected(template);
        game.Frame();
        return journal.currentEnemy;
    }
}
