/*
 * Drives a lock box through a whole journal scene, from being shown to being forced, picked or
 * left. BoxScene builds the scene and wraps the usual steps: Show activates the box, Pick starts
 * the game of its rank, Tap plays one pin and Poll lets the box act on the result. The game and
 * the box communicate through the preference under LockBox.LockKey, so a finished game changes
 * nothing in the box's text or the backpack until Poll runs a frame. Scripted rolls are queued
 * before the step that draws them, and a pending count of 0 afterwards proves that the step drew
 * them all.
 */
using Afterwar.Tests.Exploration;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Settlement;

/// <summary>
/// A locked box in the journal of a hand-made scene: its rank and chance as it is shown, forcing it, what comes out,
/// the lock-picking games of the three ranks with their bands, lockpicks and misses, and leaving. Every roll is
/// scripted: a shown box draws its rank (legendary, then rare) and its opening sentence; a game draws a speed per pin
/// and then the misses it stands; forcing's hour draws the trader's purse (the scene has no stall to restock) first.
/// </summary>
public class LockBoxTests
{
    sealed class BoxScene
    {
        public readonly JournalScene scene;
        public readonly LockBox box;
        public readonly Element cover = new Panel("Cover");

        public BoxScene(string language = "RUS", int lockpicks = 5, int strength = 5, int agility = 5, int chanceRare = 0, int chanceLegend = 0)
        {
            scene = new JournalScene(language);
            var kind = new LockBoxKind { nameBoxRus = "Ящик связиста", nameBoxEng = "Signaller's box" };
            // One common and one legendary item but two rare ones, so only a rare box has a real
            // choice: index 0 is Radio and index 1 is Lamp.
            kind.commonItemList.Add(ItemWorld.Template<Stuff>("Wire"));
            kind.rareItemList.AddRange(new[] { ItemWorld.Template<Stuff>("Radio", ItemQuality.Rare), ItemWorld.Template<Stuff>("Lamp", ItemQuality.Rare) });
            kind.legendItemList.Add(ItemWorld.Template<Stuff>("Transmitter", ItemQuality.Legendary));
            cover.SetActive(false);
            // Build returns one box for each kind given, and this scene has a single kind.
            box = LockBoxScreen.Build(scene.journal, cover, new[] { kind })[0];
            var hero = scene.Data;
            (hero.lockpicks, hero.strength, hero.agility, hero.chanceRare, hero.chanceLegend) = (lockpicks, strength, agility, chanceRare, chanceLegend);
            // Forcing turns the hour, so the Trade tab's own handler is taken off the event to
            // keep its reaction out of these tests. The Purse roll still has to be scripted.
            hero.events.HourTurned -= scene.screen.Tab("Trade").GetComponentInChildren<Trader>().OnHourTurned;
        }

        /// <summary>The roll of the trader's purse in forcing's hour.</summary>
        public const int Purse = 10;

        public Hero.Data Hero => scene.Data;
        /// <summary>
        /// The result passed from the game to the box: "no" when there is nothing to act on, "yes"
        /// for a picked lock, "break" for a broken one and "picksNot" when the lockpicks ran out.
        /// </summary>
        public string Lock => scene.game.Preferences.GetString(LockBox.LockKey);

        /// <summary>The box shown as a search shows it, with the rank rolls and the opening sentence's draw given.</summary>
        public void Show(params int[] rolls)
        {
            // The rolls are queued first because activating lockBox below is what draws the rank
            // and the opening sentence.
            var scripted = scene.Rolls(rolls);
            scene.journal.journal.SetActive(false);
            scene.journal.standartInterface.SetActive(false);
            box.lockBox.SetActive(true);
            Assert.Equal(0, scripted.Pending);
        }

        /// <summary>The pick button, with the game's speeds and its misses scripted.</summary>
        public LockBreak Pick(float[] speeds, int misses)
        {
            var rolls = scene.Rolls(misses);
            rolls.Floats(speeds);
            // LockCommon serves all three ranks in spite of its name. The box's value decides
            // which game starts, so the same value selects the game returned here.
            box.LockCommon();
            Assert.Equal(0, rolls.Pending);
            return box.value == "common" ? box.lockBreakCommon : box.value == "rare" ? box.lockBreakRare : box.lockBreakLegend;
        }

        /// <summary>A tap with the highlighted pin at <paramref name="value"/>; a miss draws the new speeds, given here.</summary>
        public void Tap(LockBreak game, float value, params float[] missSpeeds)
        {
            var rolls = scene.game.Rolls();
            // A hit must be given no speeds and a miss one for each pin, otherwise the pending
            // count below is not 0.
            rolls.Floats(missSpeeds);
            // The pin is placed by hand so that a tap does not depend on how far the sweep has
            // come.
            game.pinValues[game.currentSliderNum] = value;
            game.Tap();
            Assert.Equal(0, rolls.Pending);
        }

        /// <summary>A fixed step for the box's poll of the game's result.</summary>
        public void Poll(params int[] rolls)
        {
            var scripted = scene.Rolls(rolls);
            // A step of 0.03 seconds is enough for the box to read the result once.
            scene.game.Frame(0.03f);
            Assert.Equal(0, scripted.Pending);
        }

        public bool Shown(Element element) => element.ActiveInHierarchy;
    }

    /// <summary>
    /// The length of an array is the number of pins of its rank: 3 for common, 4 for rare and 5 for
    /// legendary. The Miss arrays hold the speeds drawn after a failed tap.
    /// </summary>
    static readonly float[] CommonSpeeds = { 1f, 1.2f, 1f };
    static readonly float[] RareSpeeds = { 1f, 1.5f, 1.5f, 1.5f };
    static readonly float[] CommonMiss = { 1f, 1f, 1f };
    static readonly float[] RareMiss = { 1f, 1f, 1f, 1f };
    static readonly float[] LegendSpeeds = { 1.5f, 2f, 2f, 1.5f, 2f };
    static readonly float[] LegendMiss = { 1f, 2f, 2f, 1.5f, 2.5f };

    /// <summary>
    /// A rank is won by a roll strictly below its chance. With 5 and 25, a 4 gives legendary at
    /// once and no rare roll is drawn; 5 fails it, then 24 gives rare and 25 leaves common. The
    /// last number in each array picks the opening sentence. With strength and agility at 5, the
    /// chance to force is 50, 20 or 12 by rank.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 0, 0 }, "common", 50)]
    [InlineData(5, 25, new[] { 4, 0 }, "legend", 12)]
    [InlineData(5, 25, new[] { 5, 24, 0 }, "rare", 20)]
    [InlineData(5, 25, new[] { 5, 25, 0 }, "common", 50)]
    [InlineData(100, 0, new[] { 99, 0 }, "legend", 12)]
    public void AShownBoxRollsItsRankFromTheHerosLootChancesAndItsChanceToForce(int chanceLegend, int chanceRare, int[] rolls, string rank, int lockbreak)
    {
        var s = new BoxScene(chanceLegend: chanceLegend, chanceRare: chanceRare);

        s.Show(rolls);

        Assert.Equal(rank, s.box.value);
        Assert.Equal(lockbreak, s.box.lockbreak);
        // Showing a box leaves no result waiting, so the first poll has nothing to act on.
        Assert.Equal("no", s.Lock);
        Assert.True(s.cover.ActiveSelf);
    }

    /// <summary>
    /// Both chances are 50 here, so 99 fails a rank roll and 0 wins it. A legendary box therefore
    /// needs only two rolls.
    /// </summary>
    [Theory]
    [InlineData("RUS", new[] { 99, 99, 0 }, "\n\n -<color=grey>[обычный] </color>Ящик связиста",
        "<color=grey>ВЗЛОМАТЬ - шпильки</color> (5шт.)\n<color=grey>ВЫЛОМАТЬ - шанс</color> (50%)")]
    [InlineData("ENG", new[] { 0, 0 }, "\n\n -<color=#C1599E>[legend] </color>Signaller's box",
        "<color=grey>OPEN - lockpicks</color> (5 pcs.)\n<color=grey>BREAK OPEN - chance</color> (12%)")]
    [InlineData("ENG", new[] { 99, 0, 0 }, "\n\n -<color=teal>[rare] </color>Signaller's box",
        "<color=grey>OPEN - lockpicks</color> (5 pcs.)\n<color=grey>BREAK OPEN - chance</color> (20%)")]
    public void TheBoxTellsItsFindRankAndOptions(string language, int[] rolls, string rankAndName, string options)
    {
        var s = new BoxScene(language, chanceRare: 50, chanceLegend: 50);

        s.Show(rolls);

        // The sentence is read from the same text list as the box uses, at index 0 because the
        // last scripted roll is 0.
        string opening = Texts.List("lockBoxOpenings")[0];
        Assert.Equal("<color=yellow>[09:00]</color> \n-" + opening + rankAndName, s.box.TextIvent.text);
        Assert.Equal(options, s.box.TextLock.text);
        Assert.True(s.Shown(s.box.buttonOpen) && s.Shown(s.box.buttonBreak) && s.Shown(s.box.buttonLeave) && s.Shown(s.box.textIvent));
    }

    [Fact]
    public void WithoutLockpicksThePickButtonIsNotOffered()
    {
        var s = new BoxScene(lockpicks: 0);

        s.Show(0, 0, 0);

        Assert.False(s.Shown(s.box.buttonOpen));
        Assert.True(s.Shown(s.box.buttonBreak));
        Assert.True(s.Shown(s.box.buttonLeave));
    }

    /// <summary>Forcing pays an hour and the needs whatever comes of it, then opens on r + chance reaching 100.</summary>
    [Theory]
    [InlineData(5, 5, 50, true)]
    [InlineData(5, 5, 49, false)]
    [InlineData(57, 2, 1, true)]
    [InlineData(56, 2, 1, false)]
    public void ForcingCostsAnHourAndOpensOnOneRoll(int strength, int agility, int roll, bool opens)
    {
        // The rows fit a common chance of 40 + strength + agility. With 5 and 5 it is 50, so a
        // roll of 50 reaches 100 and 49 stops at 99. With 57 and 2 it is 99 and a roll of 1 is
        // just enough; with 56 and 2 it is 98 and the same roll fails.
        var s = new BoxScene(strength: strength, agility: agility);
        // The place's radiation of 3 is what appears as 3 rads after the hour.
        s.scene.place.radiation = 3;
        s.Show(0, 0, 0);
        var hero = s.Hero;
        // Opened, the common list's only item and 10 experience.
        var rolls = s.scene.Rolls(opens ? new[] { BoxScene.Purse, roll, 0, 10 } : new[] { BoxScene.Purse, roll });

        s.box.BreakOpen();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal("10:00", hero.ReturnTime());
        // The needs are the same in the opened and the failed rows, since they are paid before the
        // outcome matters.
        Assert.Equal((70, 90, 70, 90, 3), (hero.energy, hero.hungry, hero.thirst, hero.vigor, hero.rads));
        Assert.Equal(opens ? new[] { "Wire" } : Array.Empty<string>(), s.scene.BackpackNames().Where(n => n == "Wire"));
        Assert.Equal(opens ? 10 : 0, hero.exp);
        // Both texts carry 10:00, so the hour has passed before the outcome is written.
        Assert.Equal(opens
            ? "\n\n<color=yellow>[10:00]</color> \n-У меня получилось взломать обычный замок!\n Внутри ящика было это: \n\n -<color=#7a9c65>[Wire (рус)]</color>."
            : "<color=yellow>[10:00]</color> \n-Замок сломался и теперь его невозможно открыть. Придется оставить ящик запертым.",
            s.box.TextIvent.text);
        Assert.Equal("", s.box.TextLock.text);
        Assert.True(s.Shown(s.box.buttonLeave));
        Assert.False(s.Shown(s.box.buttonBreak) || s.Shown(s.box.buttonOpen));
    }

    /// <summary>
    /// The last two numbers bound the experience with the upper one excluded: a common box gives 10
    /// to 19, a rare one 25 to 49 and a legendary one 50 to 99.
    /// </summary>
    [Theory]
    [InlineData("common", new[] { 99, 99, 0 }, 10, 20)]
    [InlineData("rare", new[] { 99, 0, 0 }, 25, 50)]
    [InlineData("legend", new[] { 0, 0 }, 50, 100)]
    public void AnOpenedBoxGivesOneThingOfItsRanksListAndItsRanksExperience(string rank, int[] showRolls, int least, int most)
    {
        var s = new BoxScene("ENG", chanceRare: 50, chanceLegend: 50);
        s.Show(showRolls);
        var list = rank == "common" ? s.box.commonItemList : rank == "rare" ? s.box.rareItemList : s.box.legendItemList;
        // The scripted source refuses a roll outside the range asked for: the least and the most the rank gives.
        var rolls = s.scene.Rolls(list.Count - 1, least);
        // The box is opened twice without a game, first for the last item and the least
        // experience, then for the first item and the most. For a common box the total is 10 + 19
        // = 29, which is least + most - 1.
        s.box.DropCommon();
        rolls = s.scene.Rolls(0, most - 1);
        s.box.DropCommon();

        Assert.Equal(0, rolls.Pending);
        Assert.Contains(list[^1].nameEng, s.scene.BackpackNames());
        Assert.Contains(list[0].nameEng, s.scene.BackpackNames());
        Assert.Equal(least + most - 1, s.Hero.exp);
        Assert.EndsWith($"[{list[0].nameEng}]</color>.", s.box.TextIvent.text);
    }

    [Fact]
    public void ABoxOpenedWithAFullBackpackGivesNothingAndNoExperience()
    {
        var s = new BoxScene("ENG");
        s.Show(0, 0, 0);
        s.scene.FillBackpack();
        // No rolls are queued, because with no free cell neither an item nor experience is drawn.
        var rolls = s.scene.Rolls();

        s.box.DropCommon();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(0, s.Hero.exp);
        Assert.DoesNotContain("Wire", s.scene.BackpackNames());
        // The lock still counts as picked and the text says so; only the contents are lost. The
        // time stays at 09:00 because opening costs no hour by itself.
        Assert.Equal("\n\n<color=yellow>[09:00]</color> \n-I was able to pick the lock!\n Damn it! \n\nApart from all the rubbish, there was nothing useful there...\n\n\n ", s.box.TextIvent.text);
    }

    [Fact]
    public void PickingHandsThePanelToTheGameOfTheBoxsRank()
    {
        var s = new BoxScene(chanceRare: 100);
        s.Show(99, 0, 0);

        var game = s.Pick(RareSpeeds, 3);

        Assert.Same(s.box.lockBreakRare, game);
        Assert.True(s.Shown(game.lockBox));
        Assert.False(s.Shown(s.box.lockBreakCommon.lockBox) || s.Shown(s.box.lockBreakLegend.lockBox));
        Assert.False(s.Shown(s.box.textIvent) || s.Shown(s.box.buttonOpen) || s.Shown(s.box.buttonBreak) || s.Shown(s.box.buttonLeave));
        Assert.Equal("", s.box.TextLock.text);
        Assert.Equal(RareSpeeds, game.speeds);
        // The scripted 3 becomes the misses the lock stands, and the game starts from the hero's 5
        // lockpicks with the first pin highlighted.
        Assert.Equal((3, 5, 0), (game.attempt, game.lockpicks, game.currentSliderNum));
        Assert.Equal(new[] { true, false, false, false }, game.mark.Select(m => m.ActiveSelf));
        Assert.Equal("ОСТАЛОСЬ ШПИЛЕК: 5", game.tryCountText.text);
        Assert.Equal("Door", s.scene.Heard[^1]);
    }

    /// <summary>A pin is set only strictly inside its rank's band: the edges miss.</summary>
    [Theory]
    [InlineData("common", 30f, false)]
    [InlineData("common", 30.5f, true)]
    [InlineData("common", 69.9f, true)]
    [InlineData("common", 70f, false)]
    [InlineData("rare", 32f, false)]
    [InlineData("rare", 32.5f, true)]
    [InlineData("legend", 35f, false)]
    [InlineData("legend", 64.9f, true)]
    [InlineData("legend", 65f, false)]
    public void APinIsSetOnlyInsideTheBand(string rank, float value, bool set)
    {
        // Chances of 0 and 100 settle the rank whatever is rolled, but the rolls are still drawn
        // and must be given. A legendary win skips the rare roll, hence two numbers instead of
        // three.
        var s = new BoxScene(chanceRare: rank == "common" ? 0 : 100, chanceLegend: rank == "legend" ? 100 : 0);
        s.Show(rank == "legend" ? new[] { 0, 0 } : rank == "rare" ? new[] { 99, 0, 0 } : new[] { 99, 99, 0 });
        var (speeds, misses, missSpeeds) = rank == "legend" ? (LegendSpeeds, 10, LegendMiss) : rank == "rare" ? (RareSpeeds, 3, RareMiss) : (CommonSpeeds, 5, CommonMiss);
        var game = s.Pick(speeds, misses);

        // Only a miss draws new speeds, so a hit passes none.
        s.Tap(game, value, set ? Array.Empty<float>() : missSpeeds);

        Assert.Equal(set ? 1 : 0, game.currentSliderNum);
        Assert.Equal(set ? 5 : 4, game.lockpicks);
        // A set pin gets speed 0, which is what holds it in place; after a miss the first pin
        // moves at the first newly drawn speed.
        Assert.Equal(set ? 0f : missSpeeds[0], game.speeds[0]);
        Assert.Equal(set ? "PinSet" : "PickSnap", s.scene.Heard[^1]);
    }

    [Fact]
    public void ACleanPickOfARareLockSpendsNoLockpickAndOpensTheBox()
    {
        var s = new BoxScene(chanceRare: 100);
        s.Show(99, 0, 0);
        var game = s.Pick(RareSpeeds, 3);

        // The value 50 lies inside the bands of all three ranks. The fourth hit ends the game, as
        // a rare lock has four pins.
        for (int pin = 0; pin < 4; pin++) s.Tap(game, 50f);

        Assert.False(s.Shown(game.lockBox));
        Assert.Equal("yes", s.Lock);
        Assert.Equal("Hacked", s.scene.Heard[^1]);
        Assert.Equal(5, s.Hero.lockpicks);
        // The box acts on the result once: one of two items, 25 experience.
        s.Poll(1, 25);
        Assert.Equal("no", s.Lock);
        Assert.Contains("Lamp", s.scene.BackpackNames());
        Assert.Equal(25, s.Hero.exp);
        // The result went back to "no", so a second poll with no rolls queued must neither draw
        // nor give anything.
        s.Poll();
        Assert.Single(s.scene.BackpackNames(), n => n == "Lamp");
    }

    [Fact]
    public void AMissDropsEveryPinAndSendsThemOffAtTheSpeedsAfterAMiss()
    {
        var s = new BoxScene(chanceRare: 100);
        s.Show(99, 0, 0);
        var game = s.Pick(RareSpeeds, 4);
        // Two pins are set first, so that the miss has progress to undo.
        s.Tap(game, 50f);
        s.Tap(game, 50f);

        s.Tap(game, 10f, 0.7f, 2f, 0.7f, 1.3f);

        Assert.Equal(0, game.currentSliderNum);
        Assert.Equal(new[] { 0.7f, 2f, 0.7f, 1.3f }, game.speeds);
        Assert.Equal(new[] { true, false, false, false }, game.mark.Select(m => m.ActiveSelf));
        // The miss costs one of each count: 4 allowed misses become 3 and 5 lockpicks become 4.
        Assert.Equal((3, 4), (game.attempt, game.lockpicks));
        Assert.Equal("ОСТАЛОСЬ ШПИЛЕК: 4", game.tryCountText.text);
        // The game spends from its own count. The hero still has 5 while it runs and gets the new
        // number when it ends, as the tests of a broken lock and of no lockpicks left show.
        Assert.Equal(5, s.Hero.lockpicks);
    }

    /// <summary>A lock standing three misses breaks on the fourth; the lockpicks the misses cost are gone.</summary>
    [Fact]
    public void TheMissAfterTheLastAllowedBreaksTheLock()
    {
        var s = new BoxScene(lockpicks: 10, chanceRare: 100);
        s.Show(99, 0, 0);
        var game = s.Pick(RareSpeeds, 3);

        for (int miss = 0; miss < 3; miss++) s.Tap(game, 0f, RareMiss);
        Assert.True(s.Shown(game.lockBox));
        // The fourth miss still draws a full set of speeds although it ends the game, so RareMiss
        // has to be supplied here too.
        s.Tap(game, 0f, RareMiss);

        Assert.False(s.Shown(game.lockBox));
        Assert.Equal("break", s.Lock);
        // All four misses cost a lockpick, the breaking one included: 10 - 4 = 6.
        Assert.Equal(6, s.Hero.lockpicks);
        s.Poll();
        Assert.Equal("no", s.Lock);
        Assert.Equal("<color=yellow>[09:00]</color> \n-Замок сломался и теперь его невозможно открыть. Придется оставить ящик запертым.", s.box.TextIvent.text);
        Assert.True(s.Shown(s.box.buttonLeave));
        Assert.False(s.Shown(s.box.buttonBreak) || s.Shown(s.box.buttonOpen));
    }

    /// <summary>Out of lockpicks ends the game even with misses left, or on the miss that also breaks the lock; forcing stays.</summary>
    [Theory]
    [InlineData(1, 5, 1)]
    [InlineData(6, 5, 6)]
    public void RunningOutOfLockpicksLeavesForcingAtTheSameChance(int lockpicks, int misses, int tapsMissed)
    {
        // The first row runs out on its first miss with misses to spare. In the second, the sixth
        // miss takes the last lockpick and also exceeds the 5 allowed; "picksNot" wins over
        // "break", so the box can still be forced.
        var s = new BoxScene("RUS", lockpicks);
        s.Show(99, 99, 0);
        var game = s.Pick(CommonSpeeds, misses);

        for (int miss = 0; miss < tapsMissed; miss++) s.Tap(game, 80f, CommonMiss);

        Assert.Equal("picksNot", s.Lock);
        Assert.Equal(0, s.Hero.lockpicks);
        s.Poll();
        Assert.Equal("<color=yellow>[09:00]</color> \n-У меня закончились шпильки для взлома. Придется оставить ящик запертым или попытаться выломать его силой\n <color=yellow>[ЗДОРОВЬЕ + ЛОВКОСТЬ] </color>...", s.box.TextIvent.text);
        // The line for picking is gone, while the chance is still the 50 the box was shown with.
        Assert.Equal("\n<color=grey>ВЫЛОМАТЬ - шанс</color> (50%)", s.box.TextLock.text);
        Assert.True(s.Shown(s.box.buttonBreak) && s.Shown(s.box.buttonLeave));
        Assert.False(s.Shown(s.box.buttonOpen));

        // 50 + 50 reaches 100, so the box opens; the 0 and the 10 are then drawn for the item and
        // the experience.
        var rolls = s.scene.Rolls(BoxScene.Purse, 50, 0, 10);
        s.box.BreakOpen();
        Assert.Equal(0, rolls.Pending);
        Assert.Contains("Wire", s.scene.BackpackNames());
    }

    [Fact]
    public void TheEnglishCounterNamesTheLockpicksLeft()
    {
        var s = new BoxScene("ENG");
        s.Show(0, 0, 0);

        var game = s.Pick(CommonSpeeds, 5);

        Assert.Equal("LEFT LOCKPICK: 5", game.tryCountText.text);
    }

    [Fact]
    public void PinsSweepBackAndForthAtTheirSpeedsAndASetPinStays()
    {
        var s = new BoxScene();
        s.Show(0, 0, 0);
        // The third pin is fast enough to turn round within the second that is run below.
        var game = s.Pick(new[] { 1f, 1.2f, 1.8f }, 5);
        s.Tap(game, 50f);

        s.scene.game.Run(1f);

        Assert.Equal(50f, game.pinValues[0]);
        // The numbers fit a sweep from 0 at 60 units a second for each unit of speed: 1.2 gives
        // 72. At 1.8 it would be 108, so the pin turns at 100 and comes back to 92. The ranges
        // leave one unit either way for frame steps.
        Assert.InRange(game.pinValues[1], 71f, 73f);
        Assert.InRange(game.pinValues[2], 91f, 93f);
    }

    [Fact]
    public void LeavingShowsTheJournalAgainAndChangesNothingElse()
    {
        var s = new BoxScene();
        s.Show(0, 0, 0);
        // The values are copied before leaving, so that an hour, a need or an item taken by Leave
        // would show up in the comparison.
        var before = (s.Hero.energy, s.Hero.lockpicks, s.Hero.ReturnTime(), s.scene.BackpackNames().Length);

        s.box.Leave();

        Assert.False(s.Shown(s.box.lockBox));
        Assert.False(s.cover.ActiveSelf);
        Assert.True(s.Shown(s.scene.journal.journal) && s.Shown(s.scene.journal.standartInterface));
        Assert.Equal("no", s.Lock);
        Assert.Equal(before, (s.Hero.energy, s.Hero.lockpicks, s.Hero.ReturnTime(), s.scene.BackpackNames().Length));
    }
}
