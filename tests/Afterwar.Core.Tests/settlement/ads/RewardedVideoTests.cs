/*
 * Drives rewarded broadcasts through a saved game with real content and checks what each one pays.
 * Tests wait for a broadcast with Ready, start it through the ads object or the advertising
 * machine, then step frames until the end card is over and read the hero, the store, the journal
 * and the analytics. The ads object, the hero's data and the sound switches are reached through
 * statics, so the constructor's SavedGame has to exist before any of the helpers are used. Several
 * tests stop at a point where nothing may be paid and check that time, money and backpack are
 * untouched.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Advertising;

/// <summary>
/// Our own rewarded videos on the playing scene, driven frame by frame: when a broadcast is ready, what each reward
/// kind pays, the early close and the failed show that pay nothing, the game's time and sound held while one plays,
/// and the advertising machine that pays out once per load of the playing screen.
/// </summary>
public class RewardedVideoTests
{
    readonly SavedGame game = new(withContent: true);
    readonly EventJournal journal;

    /// <summary>
    /// Looked up once, so every test holds the same journal while OpenMachine and the payout switch
    /// its objects on and off.
    /// </summary>
    public RewardedVideoTests() => journal = game.game.Engine.FindObjectOfType<EventJournal>();

    static MobileAds1 Ads => MobileAds1.Instance;
    static BroadcastVideos Videos => Ads.Broadcasts;
    Hero.Data Data => Hero.data;
    EventJournal Journal => journal;
    AdsBox Machine => ((GameObject)Journal.adsBoxEvent).GetComponent<AdsBox>();
    List<string> Events => game.game.Analytics.Events;
    /// <summary>
    /// Only filled cells are listed, so the count is the number of items carried and not the size
    /// of the backpack.
    /// </summary>
    List<string> Backpack => Data.inventory.inventory.Where(c => c.item).Select(c => c.item.nameEng).ToList();

    /// <summary>
    /// The assertion makes a test fail here, and not later at a payout, when the load has not
    /// finished.
    /// </summary>
    void Ready()
    {
        game.Run(BroadcastVideos.LoadSeconds + 1.1f);
        Assert.True(Videos.IsAvailable);
    }

    /// <summary>Real seconds of frames: the game's own time may stand still meanwhile.</summary>
    void Watch(float seconds)
    {
        // Counts 60 frames to a second and rounds up, so Watch(0.4f) steps 24 frames and Watch(3)
        // steps 180.
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60); i++) game.game.Frame();
    }

    /// <summary>Longer than the longest broadcast and its end card.</summary>
    void WatchToTheEnd() => Watch(BroadcastReel.All.Max(b => b.seconds) + BroadcastVideos.EndCardSeconds + 0.2f);

    /// <summary>
    /// The journal is hidden first, so a test that later finds it active knows that the payout
    /// brought it back.
    /// </summary>
    void OpenMachine()
    {
        Journal.journal.SetActive(false);
        Journal.adsBoxEvent.SetActive(true);
    }

    [Fact]
    public void ABroadcastIsReadyAFewSecondsAfterTheLastOneAndNeverTheSameTwiceRunning()
    {
        Assert.False(Videos.IsAvailable);
        Ready();

        var seen = new List<string>();
        // Four showings give three neighbouring pairs to compare.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Ads.Show_RewardVideo());
            game.game.Frame();
            seen.Add(Videos.Current.name);
            // The cap of 1800 frames, 30 seconds, ends the loop if a broadcast never finishes; the
            // stage assertion below then fails instead of the test hanging.
            for (int frame = 0; frame < 60 * 30 && Videos.IsShowing; frame++) game.game.Frame();
            Assert.Equal(BroadcastVideos.Stage.Loading, Videos.State);
            // Brackets the load time: 0.2 seconds short of it nothing is ready, and 0.4 seconds
            // later, 0.2 past it, a broadcast is.
            Watch(BroadcastVideos.LoadSeconds - 0.2f);
            Assert.False(Videos.IsAvailable);
            Watch(0.4f);
            Assert.True(Videos.IsAvailable);
        }
        // Pairs each name with the next one: A, B, A, C gives A-B, B-A and A-C, so a broadcast may
        // return after another but not directly after itself.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.All(seen, name => Assert.InRange(BroadcastReel.All.Single(b => b.name == name).seconds, 10f, 20f));
    }

    [Fact]
    public void WithNoBroadcastReadyTheRequestOnlyStartsALoad()
    {
        // Asked without Ready, so the call returns false; the time scale staying at 1 shows that
        // the game was not held.
        Assert.False(Ads.Show_RewardVideo(MobileAds1.ReviveReward));
        Assert.Equal(BroadcastVideos.Stage.Loading, Videos.State);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The last two kinds, the empty one and "banner", match neither reward, so every payout check
    /// must come out negative for them.
    /// </summary>
    [Theory]
    [InlineData(MobileAds1.AdsBoxReward)]
    [InlineData(MobileAds1.ReviveReward)]
    [InlineData("")]
    [InlineData("banner")]
    public void EachRewardKindPaysItsOwnAndNoOther(string kind)
    {
        Data.language = "ENG";
        Data.rubles = 0;
        OpenMachine();
        // Brings the hero's health down to zero or below, so that a revive shows as health above
        // zero. Machine and hero are both made ready for every kind, which lets a wrong payout be
        // seen.
        Data.HealthControl(-1000);
        Ready();

        // The machine's own reward is asked for through the machine, the others straight from the
        // ads object.
        if (kind == MobileAds1.AdsBoxReward) Machine.Watch();
        else Ads.Show_RewardVideo(kind);
        game.game.Frame();
        WatchToTheEnd();
        game.game.Frame();

        bool machinePaid = kind == MobileAds1.AdsBoxReward, revived = kind == MobileAds1.ReviveReward;
        Assert.Equal(machinePaid, Backpack.Count == 1);
        // Rubles started at 0, so the balance is the prize itself, 60 to 139 inclusive.
        if (machinePaid) Assert.InRange(Data.rubles, 60, 139);
        else Assert.Equal(0, Data.rubles);
        Assert.Equal(machinePaid, Events.Contains("adsBox_drop"));
        Assert.Equal(machinePaid ? "no" : "yes", game.Store.GetString(AdsBox.AdsBoxOnKey));
        Assert.Equal(revived, Data.health > 0);
        Assert.Equal(revived, Events.Contains("save_life"));
        Assert.Equal(!machinePaid, Journal.adsBoxEvent.ActiveSelf);
    }

    [Fact]
    public void TheMachinesPrizeIsOneOfTheFiveOnShowAndTheJournalTellsIt()
    {
        Data.language = "ENG";
        OpenMachine();
        game.game.Frame();
        // Names are copied before the broadcast, so the prize is compared with what was on show
        // beforehand.
        var onShow = Machine.items.Select(i => i.nameEng).ToList();
        Assert.All(Machine.itemImages, image => Assert.False(string.IsNullOrEmpty(image.sprite)));
        Assert.Contains("pre-war stand-alone advertising machine", Machine.textIvent.text);
        Ready();

        Machine.Watch();
        game.game.Frame();
        WatchToTheEnd();

        var won = Assert.Single(Backpack);
        Assert.Contains(won, onShow);
        Assert.Contains("I received as a reward:", Journal.eventText[0].text);
        Assert.True(Journal.journal.ActiveSelf);
    }

    [Fact]
    public void ClosingEarlyPaysNothingAndTheMachineStaysOpen()
    {
        OpenMachine();
        Data.rubles = 0;
        Ready();
        Machine.Watch();
        game.game.Frame();
        // Three seconds is well inside the shortest broadcast of ten, so the close below comes
        // before any reward is due.
        Watch(3);

        game.game.Engine.FindObjectOfType<BroadcastPlayer>().Close();
        // Runs past the moment a full showing would have ended, which proves that the reward is
        // not merely late.
        WatchToTheEnd();

        Assert.Empty(Backpack);
        Assert.Equal(0, Data.rubles);
        Assert.Equal("yes", game.Store.GetString(AdsBox.AdsBoxOnKey));
        Assert.True(Journal.adsBoxEvent.ActiveSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.DoesNotContain("adsBox_drop", Events);
    }

    [Fact]
    public void AFailedShowPaysNothingAndGivesTheGameBack()
    {
        // Goes straight to the videos with nothing loaded. Ads.Show_RewardVideo would return false
        // in this state and never reach the failing show.
        Videos.Show();
        game.game.Frame();

        Assert.Contains("ad_show_failed", Events);
        Assert.Equal((1f, false), (Time.timeScale, SoundManager.muteSound));
        Assert.False(Videos.IsShowing);
    }

    [Fact]
    public void TheMachineWithNoBroadcastReadyBreaksDownAndIsGoneForThisLoad()
    {
        Data.language = "ENG";
        OpenMachine();

        // No Ready before it, so the machine finds no broadcast and takes its breakdown path:
        // closed, marked "no" in the store and told in the journal.
        Machine.Watch();

        Assert.False(Journal.adsBoxEvent.ActiveSelf);
        Assert.Contains("sparks fell", Journal.eventText[0].text);
        Assert.Equal("no", game.Store.GetString(AdsBox.AdsBoxOnKey));
        Assert.Contains("adsBox_fail", Events);
    }

    [Fact]
    public void TheMachinePaysAtMostOncePerLoadOfThePlayingScreen()
    {
        OpenMachine();
        Ready();
        Machine.Watch();
        game.game.Frame();
        WatchToTheEnd();
        Assert.Single(Backpack);

        // A second reward for the same machine, once it has closed, finds nothing to pay.
        Ads._name = MobileAds1.AdsBoxReward;
        // Name and machine are set by hand so that Rewarded runs as if a second broadcast had just
        // ended for the closed machine.
        Ads.adsBox = Machine;
        Ads.Rewarded();
        Assert.Single(Backpack);
        Assert.Equal("no", game.Store.GetString(AdsBox.AdsBoxOnKey));

        // Starting the game again puts the key back to "yes"; the check reads the store of the
        // restarted game.
        var again = game.Restart(withContent: true);
        Assert.Equal("yes", again.Store.GetString(AdsBox.AdsBoxOnKey));
    }

    [Fact]
    public void LeavingTheMachineLetsItTurnUpAgain()
    {
        OpenMachine();
        // Closes the machine as a breakdown does, but the key stays "yes".
        Machine.Leave();

        Assert.False(Journal.adsBoxEvent.ActiveSelf);
        Assert.Equal("yes", game.Store.GetString(AdsBox.AdsBoxOnKey));
    }

    [Fact]
    public void AFullBackpackTakesNoPrizeAndNoMoneyAndTheMachineStaysOpen()
    {
        OpenMachine();
        var filler = Machine.items[0];
        while (Data.inventory.FindEmptySlot() != -1) Data.inventory.AddItem(filler);
        int full = Backpack.Count;
        Data.rubles = 0;

        // Calls the payout directly, without a broadcast. With no free cell it must refuse money
        // as well as the item, and say so in the notice.
        Machine.Drop();

        Assert.Equal((full, 0), (Backpack.Count, Data.rubles));
        Assert.True(Journal.adsBoxEvent.ActiveSelf);
        Assert.NotEqual("", Machine.notice.text);
    }

    /// <summary>
    /// The second and third rows start from an unusual speed and one muted channel, so restoring
    /// fixed defaults instead of the earlier values would fail.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(2f, false, true)]
    public void TheGamesTimeAndSoundStandStillWhileABroadcastPlaysAndComeBackAsTheyWere(float scale, bool soundOff, bool musicOff)
    {
        Ready();
        Time.timeScale = scale;
        SoundManager.MuteSound(soundOff);
        SoundManager.MuteMusic(musicOff);
        // Taken before the show; five seconds into the broadcast the game's clock must still read
        // the same.
        var clock = Data.time;

        Ads.Show_RewardVideo();
        game.game.Frame();
        Assert.Equal((0f, true, true), (Time.timeScale, SoundManager.muteSound, SoundManager.muteMusic));
        Watch(5);
        Assert.Equal(clock, Data.time);

        WatchToTheEnd();
        Assert.Equal((scale, soundOff, musicOff), (Time.timeScale, SoundManager.muteSound, SoundManager.muteMusic));
    }

    [Fact]
    public void EachImpressionGoesToAnalyticsTwiceWithTheBroadcastNamed()
    {
        Ready();
        Ads.Show_RewardVideo(MobileAds1.ReviveReward);
        game.game.Frame();

        var reports = game.game.Analytics.WithParameters;
        // One showing gives two reports in this order, and both must carry the same broadcast and
        // placement.
        Assert.Equal(new[] { "ad_impression", MobileAds1.ServiceImpressionEvent }, reports.Select(r => r.name));
        Assert.All(reports, r => Assert.Equal((Videos.Current.name, MobileAds1.ReviveReward), (r.parameters["broadcast"], r.parameters["placement"])));
    }
}
