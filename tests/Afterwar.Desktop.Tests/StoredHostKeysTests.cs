using Afterwar.Desktop.Rendering;

namespace Afterwar.Desktop.Tests;

/// <summary>The keys the host writes are the player's settings in the game's catalogue, so a new game keeps them.</summary>
public class StoredHostKeysTests
{
    [Theory]
    [InlineData(UiHost.ScalePreference, typeof(float))]
    [InlineData(WindowPlacement.WidthKey, typeof(int))]
    [InlineData(WindowPlacement.HeightKey, typeof(int))]
    [InlineData(WindowPlacement.LeftKey, typeof(int))]
    [InlineData(WindowPlacement.TopKey, typeof(int))]
    public void TheHostsKeysAreSettingsOfTheCatalogue(string key, Type stored)
    {
        var entry = StoredKeys.Find(key);
        Assert.NotNull(entry);
        Assert.Equal((StoredKeyKind.Setting, stored), (entry.Kind, entry.SettingType));
    }
}
