using Afterwar.Platform;

namespace Afterwar.Tests.HeroTests;

/// <summary>
/// A save of each shape the game has written loads in the present shape: one without the version key (the first
/// versions') is migrated, one of the present version is taken as it is, and every save carries the version.
/// </summary>
public class SaveMigrationTests
{
    const string OldRecord = "{\"player_skin\":\"аватар7\",\"effects\":[\"болезнь\"],\"Effects\":[]}";
    const string OldCell = "{\"nameEng\":\"Pipe\",\"types\":\"stuff\",\"quality\":\"common\"}";

    [Theory]
    [InlineData(null, "Avatar7", new[] { EffectType.Disease }, false)]
    [InlineData(0, "Avatar7", new[] { EffectType.Disease }, false)]
    [InlineData(1, "аватар7", new EffectType[0], true)]
    public void ASaveIsMigratedFromItsVersionUpOnce(int? version, string skin, EffectType[] effects, bool oldCellLeft)
    {
        var game = new TestGame();
        game.Preferences.SetString(Hero.SaveGameKey, OldRecord);
        game.Preferences.SetString("СлотСейф4", OldCell);
        if (version is { } stored) game.Preferences.SetInt(SaveMigrations.VersionKey, stored);

        game.Engine.LoadSceneNow(MainScene.Name);
        game.SkipLoading();

        Assert.Equal(skin, Hero.data.player_skin);
        Assert.Equal(effects, Hero.data.Effects);
        Assert.Equal(oldCellLeft, game.Preferences.HasKey("СлотСейф4"));
        Assert.Equal(!oldCellLeft, game.Preferences.HasKey("SafeBoxSlot4"));
    }

    [Fact]
    public void EverySaveCarriesThePresentVersion()
    {
        var game = new TestGame();
        game.Preferences.SetString(Hero.SaveGameKey, OldRecord);
        game.Engine.LoadSceneNow(MainScene.Name);
        game.SkipLoading();
        Assert.False(game.Preferences.HasKey(SaveMigrations.VersionKey));

        game.Run(Hero.SaveInterval);

        Assert.Equal(SaveMigrations.Current, game.Preferences.GetInt(SaveMigrations.VersionKey));
        Assert.Equal(1, SaveMigrations.Current);
    }
}
