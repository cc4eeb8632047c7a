using Afterwar.Tests.Exploration;
using Afterwar.Tests.HeroTests;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Settlement;

/// <summary>
/// A death ends what caused it: each way of dying takes a hero one point of experience short of a level, with
/// whatever the action would pay still to come, and after the death nothing pays, levels up, writes the journal
/// or opens a popup; the death screen then tells the same story after a restart.
/// </summary>
public class DeathEndsTheActionTests
{
    /// <summary>A hero on his last legs, exhausted and one point of experience from the next level.</summary>
    static void OnTheEdge(Hero.Data hero)
    {
        (hero.health, hero.energy, hero.hungry, hero.thirst, hero.rubles) = (3, 0, 50, 50, 100);
        (hero.level, hero.intelligence) = (1, 0);
        hero.exp = hero.level * 300;
    }

    /// <summary>Each way of dying: what leads up to it, and the action that kills.</summary>
    static readonly Dictionary<string, Func<JournalScene, Action>> Deaths = new()
    {
        ["search"] = scene => scene.Search,
        ["attack"] = scene =>
        {
            scene.Fight(JournalScene.Rat(health: 1));
            return scene.journal.Attack;
        },
        ["grenade"] = scene =>
        {
            scene.Fight(JournalScene.Rat(health: 1));
            // The throw on the last of the energy is told first, and thrown at the second press.
            return () =>
            {
                scene.journal.ThrowGrenade();
                scene.journal.ThrowGrenade();
            };
        },
        ["event"] = scene =>
        {
            var panel = new Panel("Event");
            var option = panel.Add(new Button("Choice")).AddComponent<SpecialEventOption>();
            option.eventJournal = scene.journal;
            (option.resultRus, option.resultEng, option.health, option.rubles) = ("Итог.", "Outcome.", 50, 500);
            option.itemList.Add(ItemWorld.Template<Stuff>("Wire"));
            scene.journal.specialEvent.Add(panel);
            scene.game.Frame();
            return option.SpecialEvent;
        },
        ["lock box"] = scene =>
        {
            var kind = new LockBoxKind { nameBoxRus = "Ящик", nameBoxEng = "Box" };
            kind.commonItemList.Add(ItemWorld.Template<Stuff>("Wire"));
            var box = LockBoxScreen.Build(scene.journal, new Panel("Cover"), new[] { kind })[0];
            scene.Data.events.HourTurned -= scene.screen.Tab("Trade").GetComponentInChildren<Trader>().OnHourTurned;
            return box.BreakOpen;
        },
        ["consumable"] = scene =>
        {
            var poison = ItemWorld.Template<Consumables>("Bad water");
            (poison.health, poison.thirst, poison.experience) = (-10, 30, 50);
            scene.Give(poison);
            return scene.Inventory.inventory.First(c => c.item).item.Use;
        },
    };

    public static TheoryData<string> Ways => new(Deaths.Keys);

    [Theory]
    [MemberData(nameof(Ways))]
    public void NothingAfterTheDeathPaysTeachesWritesOrSpeaks(string way)
    {
        var scene = new JournalScene("ENG");
        OnTheEdge(scene.Data);
        var death = MainScreen.instance.loseTab;
        var kill = Deaths[way](scene);
        scene.Popups.ForEach(m => m.CloseMessage());
        // An event writes its outcome before its needs are paid.
        string journalBefore = way == "event" ? null : scene.Newest;

        kill();
        scene.game.Frame();

        Assert.True(death.gameObject.ActiveSelf);
        Assert.Equal((0, 1, 300), (scene.Data.health, scene.Data.level, scene.Data.exp));
        Assert.Equal(100, scene.Data.rubles);
        Assert.Empty(scene.Popups);
        if (journalBefore != null) Assert.Equal(journalBefore, scene.Newest);
        Assert.DoesNotContain(scene.Inventory.inventory, c => c.item && c.item.nameEng == "Wire");
    }

    [Fact]
    public void TheDeathScreenOfASearchThatKilledOnTheEdgeOfALevelIsTheSameAfterARestart()
    {
        var game = new SavedGame(withContent: true);
        OnTheEdge(game.Data);
        var journal = game.game.Engine.FindObjectOfType<EventJournal>();
        var death = MainScreen.instance.loseTab;

        ((Slider)journal.standartInterface.GetChild(1)).value = 100;
        game.Run(1.5f);
        var told = (death.logDieText.text, death.statHero.text, death.nameHero.text);

        game = game.Restart(withContent: true);

        Assert.True(MainScreen.instance.loseTab.gameObject.ActiveSelf);
        var again = MainScreen.instance.loseTab;
        Assert.Equal(told, (again.logDieText.text, again.statHero.text, again.nameHero.text));
        Assert.Equal((0, 1), (game.Data.health, game.Data.level));
    }
}
