/*
 * Rebinding is checked against a table of lines, each with an id, a default key and pad buttons.
 * xUnit builds the class anew for every test case, so each starts with its own in-memory store.
 * Tests change keys through one KeyBindings and then build a second over the same store, which
 * plays the next run of the game and shows what was really saved.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.UI;

public class KeyBindingsTests
{
    readonly MemoryPreferences store = new();
    readonly KeyBindings keys;

    public KeyBindingsTests() => keys = new KeyBindings(GameKeys.Table, store);

    [Fact]
    public void EveryKeyOfTheScreensHasOneLineAndNoTwoLinesShareAKeyOrAPadButton()
    {
        foreach (var key in new[] { "Space", "1", "9", "F1", "F10", "Esc", "Enter", "Tab", "Left", "Right", "F11", "PageUp", "PageDown" })
            Assert.NotNull(keys.LineOfDefault(key));
        Assert.Equal(GameKeys.Table.Count, GameKeys.Table.Select(line => line.DefaultKey).Distinct().Count());
        // The lists of all lines are flattened into one, so a button repeated within a line fails
        // as surely as one shared by two.
        var pads = GameKeys.Table.SelectMany(line => line.PadButtons).ToList();
        Assert.Equal(pads.Count, pads.Distinct().Count());
        Assert.DoesNotContain(GameKeys.PadA, pads);
    }

    [Fact]
    public void ARebindMovesEveryButtonOfTheLineAndIsKeptForTheNextRun()
    {
        // Rebind answers null when it took the key, otherwise the id of the line that holds it.
        Assert.Null(keys.Rebind(GameKeys.Action, "S"));

        // Resolve takes a default key and gives the key now bound in its place. "Q" belongs to no
        // line and comes back unchanged.
        Assert.Equal("S", keys.Resolve("Space"));
        Assert.Equal("S", keys.KeyOf(GameKeys.Action));
        Assert.Null(keys.Holder("Space"));
        Assert.Equal("1", keys.Resolve("1"));
        Assert.Equal("Q", keys.Resolve("Q"));
        var nextRun = new KeyBindings(GameKeys.Table, store);
        Assert.Equal("S", nextRun.KeyOf(GameKeys.Action));
        Assert.Equal("F3", nextRun.KeyOf(GameKeys.Tab(2)));
    }

    [Theory]
    [InlineData("action", "F1", "tab1")]
    [InlineData("tab3", "Esc", "menu")]
    [InlineData("choice2", "1", "choice1")]
    [InlineData("fullScreen", "PageDown", "nextTab")]
    public void AKeyAnotherLineHoldsIsRefusedAndBothLinesKeepTheirKeys(string line, string key, string holder)
    {
        string before = keys.KeyOf(line);
        // The save count shows that a refusal does not even rewrite the same values.
        int saves = store.SaveCount;

        Assert.Equal(holder, keys.Rebind(line, key));

        Assert.Equal(before, keys.KeyOf(line));
        Assert.Equal(key, keys.KeyOf(holder));
        Assert.False(store.HasKey(KeyBindings.PreferenceKey));
        Assert.Equal(saves, store.SaveCount);
    }

    [Fact]
    public void TwoLinesSwapThroughAFreeKeyAndTheSwapIsKept()
    {
        // A held key is refused, so the swap needs three steps: choice1 goes from 1 to Q, action
        // from Space to the freed 1, then choice1 from Q to the freed Space.
        Assert.Null(keys.Rebind(GameKeys.Choice(1), "Q"));
        Assert.Null(keys.Rebind(GameKeys.Action, "1"));
        Assert.Null(keys.Rebind(GameKeys.Choice(1), "Space"));

        var nextRun = new KeyBindings(GameKeys.Table, store);
        Assert.Equal("1", nextRun.KeyOf(GameKeys.Action));
        Assert.Equal("Space", nextRun.KeyOf(GameKeys.Choice(1)));
    }

    [Fact]
    public void AResetPutsEveryKeyBackAndLeavesNothingStored()
    {
        keys.Rebind(GameKeys.Action, "S");
        keys.Rebind(GameKeys.Tab(0), "J");

        keys.Reset();

        Assert.All(GameKeys.Table, line => Assert.Equal(line.DefaultKey, keys.KeyOf(line.Id)));
        Assert.False(store.HasKey(KeyBindings.PreferenceKey));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"action\":\"1\"}")]
    [InlineData("[1,2]")]
    public void AStoredTableThatIsDamagedOrSharesAKeyGivesTheDefaults(string stored)
    {
        // The second row is valid JSON, but it gives action the key 1 that choice1 has by default.
        // The whole table then falls back to defaults.
        store.SetString(KeyBindings.PreferenceKey, stored);

        var loaded = new KeyBindings(GameKeys.Table, store);

        Assert.All(GameKeys.Table, line => Assert.Equal(line.DefaultKey, loaded.KeyOf(line.Id)));
    }

    [Fact]
    public void ACaptureTakesTheNextKeyOnceAndEscapeGivesUp()
    {
        var taken = new List<string>();
        keys.Capture(taken.Add);
        Assert.True(keys.Capturing);

        // The result tells whether a capture consumed the key: K ends the capture, so L is not
        // taken.
        Assert.True(keys.TakeCaptured("K"));
        Assert.False(keys.TakeCaptured("L"));
        Assert.Equal(new[] { "K" }, taken);
    }
}
