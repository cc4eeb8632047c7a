/*
 * Runs journal searches and one fight with a tutorial driver attached, and checks how the driver's
 * CurrentStage picks the outcome and moves on. The driver and the journal refer to each other, and
 * both links must be set before a search. Rolls are queued in the exact order the code draws them,
 * so a search that draws more, fewer or other rolls shows up as a wrong line or a pending roll.
 */
namespace Afterwar.Tests.Exploration;

/// <summary>The tutorial's searches: each takes half an hour and costs nothing; the driver's stage says what comes.</summary>
public class TutorialJournalTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the scene, the driver's stage and the
    /// counters don't carry over.
    /// </summary>
    readonly JournalScene scene = new();
    readonly TutorManager tutor;

    public TutorialJournalTests()
    {
        tutor = new GameObject("Tutorial").AddComponent<TutorManager>();
        tutor.isInTutorial = true;
        tutor.Journal = scene.journal;
        scene.journal.Tutorial = tutor;
        // The 15 health and 2-4 damage are quoted in the attack line, and the fight's rolls are
        // chosen to add up to that health.
        scene.journal.TutorialEnemy = JournalScene.Rat(health: 15, minDamage: 2, maxDamage: 4);
    }

    /// <summary>A search with the bar let go first: in the tutorial the bar stays full until it is released.</summary>
    void Search()
    {
        scene.SearchBar.value = 0;
        scene.Search();
    }

    [Fact]
    public void ThreeOrdinaryLinesComeFirstAndTheFourthSearchMeetsTheTutorialsRat()
    {
        // Ordinary lines 0, 1, 2; the clock crossing 10:00 and 11:00 re-rolls the trader's purse.
        var rolls = scene.Rolls(0, 10, 1, 2, 10);

        // The clock moves before the line is drawn: 09:30 uses 0, 10:00 uses 10 for the purse and
        // then 1, 10:30 uses 2. The fourth search at 11:00 uses just the last 10, because the rat
        // is fixed and not drawn.
        for (int i = 0; i < 3; i++) Search();
        Assert.Equal(3, scene.journal.Counter);
        Assert.Equal("<color=yellow>[10:30]\n</color> - Нашел неразрушенное здание Макдональдса. К сожалению, внутри уже кто-то успел побывать. ", scene.Newest);
        Assert.Equal(0, tutor.CurrentStage);
        Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal("<color=yellow>[11:00]\n</color> - На меня напал <color=#7a9c65>[Крыса]</color>. \n\n У него <color=grey>[15]</color> здоровья и <color=red>[2-4]</color> урона.", scene.Newest);
        Assert.Equal(1, tutor.CurrentStage);
        Assert.True(scene.journal.battleInterface.ActiveSelf);
        Assert.Equal((100, 2000, 0), (scene.Data.energy, scene.Data.rubles, scene.Data.exp));
        Assert.DoesNotContain("move_next_journal", scene.game.Analytics.Events);
    }

    [Fact]
    public void TheBarStaysFullAfterATutorialSearchUntilItIsLetGo()
    {
        scene.Rolls(0);
        scene.Search();

        Assert.Equal(100f, scene.SearchBar.value);
        // The bar was not let go, so this second search must not count; Counter stays at 1.
        scene.Search();
        Assert.Equal(1, scene.journal.Counter);
    }

    [Fact]
    public void TheSeventhStagesSearchFindsTheTrader()
    {
        tutor.CurrentStage = 7;
        scene.Rolls();

        Search();

        Assert.Equal("<color=yellow>[09:30]\n</color> - Неужели человек! Еще и торговец.", scene.Newest);
        Assert.Equal(8, tutor.CurrentStage);
    }

    [Fact]
    public void OnTheWayToTheBunkerTheThirdSearchSeesIt()
    {
        tutor.CurrentStage = 14;
        // The first search uses 3, the second 10 for the purse and then 4. The third draws
        // nothing, as the bunker's line is fixed, and it doesn't raise CounterToBunker, which ends
        // at 2.
        var rolls = scene.Rolls(3, 10, 4);

        Search();
        Search();
        Assert.Equal(14, tutor.CurrentStage);
        Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal("<color=yellow>[10:30]\n</color> - Бункер. Я вижу бункер! Наконец-то!", scene.Newest);
        Assert.Equal("<color=yellow>[10:00]\n</color> - Увидел бандитов пинающих информационного робота Единой партии. Не стал вмешиваться. ", scene.Older);
        Assert.Equal(15, tutor.CurrentStage);
        Assert.Equal(2, scene.journal.CounterToBunker);
    }

    [Fact]
    public void InOtherStagesASearchDoesNothing()
    {
        tutor.CurrentStage = 5;
        scene.Rolls();

        Search();

        Assert.Equal("", scene.Newest);
        // The clock still reads day 1, 09:00, so not even the half hour is taken.
        Assert.Equal(new Vector3(1, 9, 0), scene.Data.time);
    }

    [Fact]
    public void TheRatCannotBeAttackedBeforeTheHeroHasDefendedOnce()
    {
        var rat = scene.Fight(scene.journal.TutorialEnemy);
        scene.Rolls();

        // The early attack moves the stage to 2 but spends no energy and does no harm; one defence
        // then sets CanAttack.
        scene.journal.Attack();
        Assert.Equal(2, tutor.CurrentStage);
        Assert.Equal((100, 15), (scene.Data.energy, rat.health));

        scene.Rolls(5, 80);
        scene.journal.Defense();
        Assert.True(tutor.CanAttack);
        Assert.Equal(3, tutor.CurrentStage);

        // A head shot of 5 (x2) and a body shot of 5 kill it; the rat misses both times.
        scene.Rolls(3, 0, 0, 99, 5, 99, 2, 3, 0, 0, 0, 5, 99, 0, 2);
        scene.journal.Attack();
        // The first attack deals 5 x 2 = 10 and this one 5, exactly the rat's 15 health.
        scene.journal.Attack();
        Assert.Equal(4, tutor.CurrentStage);
        Assert.True(tutor.Killed);
    }
}
