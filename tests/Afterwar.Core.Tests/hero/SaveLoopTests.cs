/*
 * Checks the once-a-second save of a running game, from a changed value to the JSON in the store.
 * Most tests build a started game with FullGameSaved, change the hero's data directly, let one
 * save interval pass and read the store back. Hero.data and the SaveWriter counters are static, so
 * the game must be started before its data is touched. The last tests cover the carried weight and
 * the status strip, whose mark follows whether saves reach the store.
 */
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.HeroTests;

/// <summary>The game saves itself once a second and on quit, writing only what changed, in one transaction.</summary>
public class SaveLoopTests
{
    /// <summary>
    /// The scene has to be started first, because FullGame.Apply is handed only the generation and
    /// no game. Running exactly one interval then leaves one finished save behind, which the
    /// SaveCount checks below count from.
    /// </summary>
    static SavedGame FullGameSaved(int generation = 3)
    {
        var saved = new SavedGame(withContent: true);
        FullGame.Apply(generation);
        saved.Run(Hero.SaveInterval);
        return saved;
    }

    static JObject Record(SavedGame saved) => JObject.Parse(saved.Store.GetString(Hero.SaveGameKey));

    [Fact]
    public void EverySecondTheWholeGameIsStoredUnderItsKeys()
    {
        var saved = FullGameSaved();

        var stored = FullGame.Stored();
        // The count includes keys whose expected value is null. For those, the loop below requires
        // the store to give back null as well, so an empty cell must not leave a value behind.
        Assert.Equal(51, stored.Count);
        foreach (var (key, json) in stored) Assert.Equal(json, saved.Store.GetString(key, null));
        Assert.Contains(stored.Values, json => json == null);
        Assert.Equal(3, (int)Record(saved)["battles"]);
        // All the keys together cost a single Save on the store.
        Assert.Equal(1, saved.Store.SaveCount);
    }

    [Fact]
    public void ASecondInWhichOneValueChangedWritesThatValueAlone()
    {
        var saved = FullGameSaved();
        // The counter is static, so the test remembers its value here and checks only the
        // difference.
        int written = SaveWriter.Written;

        saved.Data.rubles += 5;
        saved.Run(Hero.SaveInterval);

        Assert.Equal(written + 1, SaveWriter.Written);
        // The generation is part of the amount: 125,456 + 3 for generation 3, then the 5 added
        // above, gives 125,464.
        Assert.Equal(125_456 + 3 + 5, (int)Record(saved)["rubles"]);

        // Three idle intervals write no value, yet the store's SaveCount still rises with each: 1
        // for the first save, 1 for the changed rubles and 3 here make 5.
        saved.Run(3 * Hero.SaveInterval);
        Assert.Equal(written + 1, SaveWriter.Written);
        Assert.Equal(5, saved.Store.SaveCount);
    }

    [Theory]
    [InlineData(Hero.SaveGameKey, false)]
    [InlineData(Hero.SaveGameKey, true)]
    [InlineData(Hero.WeaponKey, false)]
    [InlineData("HeroInventorySlot0", true)]
    public void AKeyThatLostOrChangedItsSavedValueIsWrittenAgainThoughTheGameDidNotChange(string key, bool rewritten)
    {
        var saved = FullGameSaved();
        string before = saved.Store.GetString(key, null);
        // A key with no value to begin with would make the final comparison meaningless, so each
        // case must start from a stored one.
        Assert.NotNull(before);

        // Only the store is touched here, not the game. Comparing the game with its own last save
        // would find no difference, so the save has to notice that the store itself no longer
        // holds the value.
        if (rewritten) saved.Store.SetString(key, "{}");
        else saved.Store.DeleteKey(key);
        saved.Run(Hero.SaveInterval);

        Assert.Equal(before, saved.Store.GetString(key, null));
    }

    [Fact]
    public void AListOfTheRecordChangedInPlaceReachesTheStore()
    {
        var saved = FullGameSaved();

        // Both lists remain the same objects, so a check by reference would miss these edits;
        // their contents have to be compared.
        saved.Data.Effects.Add(EffectType.Disease);
        saved.Data.FriendsList[0] = "Mika";
        saved.Run(Hero.SaveInterval);

        Assert.Equal((int)EffectType.Disease, (int)Record(saved)["Effects"].Last());
        Assert.Equal("Mika", (string)Record(saved)["FriendsList"][0]);
    }

    [Fact]
    public void SwapsAndSortingReachTheStoreWithTheNextSave()
    {
        var saved = FullGameSaved();
        var inventory = saved.Data.inventory;
        var before = FullGame.Stored();
        // The swap assigns the cells directly, without calling the inventory, and the destroyed
        // third item leaves a gap before the sort. The next save must find all this from the
        // cells' state alone.
        var cells = inventory.inventory;
        (cells[0].item, cells[1].item) = (cells[1].item, cells[0].item);
        EngineObject.Destroy(cells[2].item.gameObject);
        inventory.SortsInventory();
        var after = FullGame.Stored();
        // The expected values are taken before the save runs, and only inventory cells whose JSON
        // differs are kept.
        var moved = after.Keys.Where(key => key.StartsWith(inventory.SaveKey) && before[key] != after[key]).ToList();

        saved.Run(Hero.SaveInterval);

        // Without this check an empty list would let the loop below pass without comparing
        // anything.
        Assert.True(moved.Count >= 3, "the swap and the sort move items");
        foreach (var key in moved) Assert.Equal(after[key], saved.Store.GetString(key, null));
    }

    [Fact]
    public void QuittingSavesTheGameAtOnceThroughTheEngine()
    {
        var saved = FullGameSaved();
        saved.Data.level = 9;
        saved.Data.weapon.durability = 12;

        // No interval runs after the changes, so only the quit notice can have stored them. It
        // accounts for the second Save, after the one made by FullGameSaved.
        saved.game.Engine.NotifyQuit();

        Assert.Equal(9, (int)Record(saved)["level"]);
        Assert.Equal(12, (int)JObject.Parse(saved.Store.GetString(Hero.WeaponKey))["durability"]);
        Assert.Equal(2, saved.Store.SaveCount);
    }

    [Fact]
    public void AGameLoadedAndLeftAloneWritesNothing()
    {
        var restarted = FullGameSaved().Restart(withContent: true);
        int commits = SaveWriter.Commits;

        restarted.Run(3 * Hero.SaveInterval);

        // Written is compared with zero itself, so the test relies on that count starting afresh
        // for the restarted game, while Commits is compared with its value from before the run.
        Assert.Equal(0, SaveWriter.Written);
        Assert.Equal(commits, SaveWriter.Commits);
        Assert.Empty(restarted.log.Warnings);
    }

    [Fact]
    public void TheCarriedWeightStopsAtTheLargestWeightInsteadOfOverflowing()
    {
        var saved = new SavedGame();
        var cells = saved.Data.inventory.inventory;
        // Three such weights add up to 6,442,450,941. A 32-bit sum would wrap to 2,147,483,645,
        // just two below the limit, so only an exact comparison tells a capped sum from a wrapped
        // one.
        foreach (var cell in cells.Take(3))
        {
            cell.item = new GameObject("Anvil").AddComponent<Stuff>();
            cell.item.weight = int.MaxValue;
        }

        saved.Data.inventory.CalculateInventoryWeight();

        Assert.Equal(int.MaxValue, saved.Data.weight);
        Assert.Equal(int.MaxValue, Inventory.weight);
    }

    [Fact]
    public void TheSavedMarkComesAfterAWrittenSaveStaysWhileSavesKeepWritingAndFades()
    {
        var saved = new SavedGame();
        var mark = saved.Status.savedMark;
        Assert.Equal(0f, mark.Opacity);
        Assert.Equal("Игра сохранена", mark.text);

        // A new game writes itself whole with its first save, and then every second something changes.
        var opacities = new List<float>();
        // Ten seconds at 60 frames each, with rubles changed halfway through every second so that
        // each save has something to write. Opacity is collected from frame 60 on, leaving out the
        // first second, before the first save has come.
        for (int frame = 0; frame < 10 * 60; frame++)
        {
            if (frame % 60 == 30) saved.Data.rubles++;
            saved.game.Frame();
            if (frame >= 60) opacities.Add(mark.Opacity);
        }
        Assert.All(opacities, o => Assert.Equal(1f, o));

        // The hold counts from the last written save, at about the end of the loop. Half a second
        // before it ends the mark is still full, half a second after it the fade is under way, and
        // one more fade length brings it to zero.
        saved.Run(StatusArea.SavedMarkHold - 0.5f);
        Assert.Equal(1f, mark.Opacity);
        saved.Run(1f);
        Assert.InRange(mark.Opacity, 0.01f, 0.99f);
        saved.Run(StatusArea.SavedMarkFade);
        Assert.Equal(0f, mark.Opacity);

        // Saves that find nothing to write keep coming during these seconds and must not bring the
        // mark back.
        saved.Run(5f);
        Assert.Equal(0f, mark.Opacity);
    }

    [Theory]
    [InlineData(StoreProblem.None)]
    [InlineData(StoreProblem.DiskFull)]
    [InlineData(StoreProblem.InUse)]
    public void WhileTheStoreRefusesSavesTheStripSaysSoAndNeverThatTheGameWasSaved(StoreProblem problem)
    {
        // The playing screen opened straight away, as a run that skips the start screen does.
        var saved = new SavedGame();
        var mark = saved.Status.savedMark;
        saved.Store.Problem = problem;
        saved.Store.FailsSaves = true;

        for (int frame = 0; frame < 5 * 60; frame++)
        {
            if (frame % 60 == 30) saved.Data.rubles++;
            saved.game.Frame();
            // Checked from the very first frame, before a save is due, so the warning cannot wait
            // for a failed attempt. The None case shows that refused saves are enough without a
            // named problem.
            Assert.Equal(("Игра не сохраняется", 1f), (mark.text, mark.Opacity));
        }

        // The disk takes saves again: the next save that reaches it is marked.
        saved.Store.Problem = StoreProblem.None;
        saved.Store.FailsSaves = false;
        saved.Data.rubles++;
        saved.Run(Hero.SaveInterval + 0.1f);
        Assert.Equal(("Игра сохранена", 1f), (mark.text, mark.Opacity));
    }
}
