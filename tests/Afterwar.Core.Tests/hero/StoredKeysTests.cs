/*
 * Holds the catalogue of stored keys against what a played game writes, and checks what depends on
 * it. StoredKeys.Find sorts a key into game or setting, by its full name or by its family, and
 * WipeGame must remove the first kind and leave the second. A key missing from the catalogue would
 * have no kind to decide its fate.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.HeroTests;

/// <summary>The catalogue of stored keys: every key a game writes is in it, and a new game keeps only its settings.</summary>
public class StoredKeysTests
{
    [Fact]
    public void EveryKeyAGameWritesIsInTheCatalogue()
    {
        // The fixed seed is there to keep the thirty days repeatable.
        var play = new Autoplay(seed: 3, perks: AutoplayPerks.Learn);
        play.PlayDays(30);
        GameLanguage.Choose(play.Game.Preferences, GameLanguage.Russian);

        var written = play.Game.Preferences.Written;

        var missing = written.Where(key => StoredKeys.Find(key) == null).ToList();
        Assert.True(missing.Count == 0, "not in the catalogue: " + string.Join(", ", missing));
        // These two keys prove that the run got far enough to write them; a run that wrote little
        // would pass the check above too easily.
        Assert.Contains(written, key => key.StartsWith("HeroInventorySlot"));
        Assert.Contains(Hero.Data.KillerKey, written);
    }

    [Theory]
    [InlineData("Hero", StoredKeyKind.Game)]
    [InlineData("HeroInventorySlot12", StoredKeyKind.Game)]
    [InlineData("Слот (3)", StoredKeyKind.Game)]
    [InlineData("Нож (рус)direct", StoredKeyKind.Game)]
    [InlineData("packitem:Мереван", StoredKeyKind.Game)]
    [InlineData("Herohead.unreadable", StoredKeyKind.Game)]
    [InlineData("musicVolume", StoredKeyKind.Setting)]
    [InlineData("language", StoredKeyKind.Setting)]
    [InlineData("windowWidth", StoredKeyKind.Setting)]
    [InlineData("heroName", null)]
    [InlineData("HeroX", null)]
    [InlineData("", null)]
    public void AKeyIsFoundByItsNameOrItsFamily(string key, StoredKeyKind? kind)
    {
        // An unknown key gives null from Find, which the null cases expect. HeroX shows that
        // beginning with a known name is not enough, while HeroInventorySlot12 belongs to a
        // numbered family.
        Assert.Equal(kind, StoredKeys.Find(key)?.Kind);
    }

    [Fact]
    public void ANewGameWipesTheGameAndKeepsEverySettingAsItWasStored()
    {
        var store = new MemoryPreferences();
        store.SetString(Hero.SaveGameKey, "{}");
        store.SetString("HeroInventorySlot0", "{}");
        store.SetString(LoseTab.DieKey, LoseTab.DieValue);
        store.SetString("language", "ENG");
        store.SetString("localization", "Spanish");
        store.SetFloat("musicVolume", 0.25f);
        store.SetInt("windowWidth", 1100);

        StoredKeys.WipeGame(store);

        // The full list of keys is compared, so a game key left behind fails as surely as a lost
        // setting. Sorting makes the store's own order irrelevant.
        Assert.Equal(new[] { "language", "localization", "musicVolume", "windowWidth" }, store.Keys.Order());
        Assert.Equal(("ENG", "Spanish", 0.25f, 1100),
            (store.GetString("language"), store.GetString("localization"), store.GetFloat("musicVolume"), store.GetInt("windowWidth")));
    }

    [Fact]
    public void EverySettingSaysHowItIsStored()
    {
        // These are the three types the store has setters for: SetString, SetInt and SetFloat.
        Assert.All(StoredKeys.All.Where(key => key.Kind == StoredKeyKind.Setting),
            key => Assert.Contains(key.SettingType, new[] { typeof(string), typeof(int), typeof(float) }));
    }
}
