/*
 * Hangs one choice button on an event panel, fills in its demands and outcome, presses it and
 * reads back the journal, popups, backpack and hero data. EventScene does the wiring and starts
 * with the journal and the standard interface hidden, so a test can see whether the choice brings
 * them back. A test sets the option's fields and queues its rolls before calling Press, since the
 * whole outcome is applied by that press. A demand that can't be met stops the outcome: a popup
 * appears, the panel stays open and the same button can be pressed again.
 */
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// A choice of a special event, pressed on a panel opened the way a search opens it: what it asks for, the order
/// of its outcome (journal, battle, needs, money, factions, item, panel), and the edges of each step.
/// </summary>
public class SpecialEventTests
{
    /// <summary>
    /// The stamp that opens a journal line written at 09:00; a choice takes no game time, so the
    /// outcome and the battle's first line both carry it.
    /// </summary>
    const string At0900 = "<color=yellow>[09:00]\n</color> - ";

    /// <summary>
    /// Owns a journal scene with a single event panel holding a single choice. The option asks for
    /// nothing and changes nothing but the journal until a test sets its fields.
    /// </summary>
    sealed class EventScene
    {
        public readonly JournalScene scene;
        public readonly Panel panel;
        public readonly SpecialEventOption option;

        public EventScene(string language = "RUS")
        {
            scene = new JournalScene(language);
            var journal = scene.journal;
            panel = new Panel("Event");
            var choices = panel.Add(new Stack("Choices", Orientation.Vertical, 6));
            option = choices.Add(new Button("Choice")).AddComponent<SpecialEventOption>();
            option.eventJournal = journal;
            (option.resultRus, option.resultEng) = ("Итог.", "Outcome.");
            // The panel is added to the journal's own list of event panels and is left active, as
            // if a search had just opened it.
            journal.specialEvent.Add(panel);
            journal.journal.SetActive(false);
            journal.standartInterface.SetActive(false);
            scene.game.Frame();
        }

        public Hero.Data Data => scene.Data;

        /// <summary>
        /// The Russian names are the English ones with a suffix, so an expected text shows which
        /// language the message took its names from.
        /// </summary>
        public void Demand(string first, string second) =>
            (option.desiredItemRus1, option.desiredItemEng1, option.desiredItemRus2, option.desiredItemEng2) = (first + " (рус)", first, second + " (рус)", second);

        public void Press()
        {
            // Calls the choice's handler directly and then runs a frame, so that what follows from
            // it has settled before a test reads the scene.
            option.SpecialEvent();
            scene.game.Frame();
        }
    }

    [Theory]
    [InlineData("RUS", At0900 + "Итог.")]
    [InlineData("ENG", At0900 + "Outcome.")]
    public void AChoiceThatAsksForNothingAppliesItsOutcomeAtOnce(string language, string line)
    {
        var e = new EventScene(language);
        var data = e.Data;
        (data.health, data.energy, data.hungry, data.thirst, data.rubles, data.karma) = (80, 70, 60, 50, 1000, 0);
        (data.COMMUNE, data.UP, data.NNATO, data.NCR, data.SIN) = (0, 0, 0, 0, -50);
        (e.option.health, e.option.energy, e.option.hungry, e.option.thirst) = (10, -20, 5, -30);
        (e.option.rubles, e.option.karma) = (-150, 7);
        (e.option.commune, e.option.up, e.option.nnato, e.option.ncr, e.option.sin) = (1, -2, 3, -4, 5);

        e.Press();

        Assert.Equal(line, e.scene.Newest);
        Assert.False(e.panel.ActiveSelf);
        Assert.True(e.scene.journal.journal.ActiveSelf);
        Assert.True(e.scene.journal.standartInterface.ActiveSelf);
        // Needs are subtracted and the rest is added. Health 80 with 10 gives 70 and energy 70
        // with -20 gives 90, so a negative need restores; rubles 1000 with -150 give 850, and
        // SIN's standing of -50 with 5 gives -45.
        Assert.Equal((70, 90, 55, 80, 850, 7), (data.health, data.energy, data.hungry, data.thirst, data.rubles, data.karma));
        Assert.Equal((1, -2, 3, -4, -45), (data.COMMUNE, data.UP, data.NNATO, data.NCR, data.SIN));
        Assert.Empty(e.scene.Popups);
    }

    /// <summary>The first item is taken when carried, else the second; with neither only the error shows and the panel stays.</summary>
    [Theory]
    [InlineData(true, false, "Bandage", "Успешно!", "Из моего инвентаря удалено:\n <color=lime>[Bandage (рус)]</color>.")]
    [InlineData(true, true, "Bandage", "Успешно!", "Из моего инвентаря удалено:\n <color=lime>[Bandage (рус)]</color>.")]
    [InlineData(false, true, "Iodine", "Успешно!", "Из моего инвентаря удалено:\n <color=lime>[Iodine (рус)]</color>.")]
    [InlineData(false, false, null, "Ошибка", "У меня в инвентаре нет одного из предметов:\n\n<color=lime>Bandage (рус)\n-Iodine (рус)</color>")]
    public void AChoiceThatAsksForOneOfTwoItemsTakesTheFirstItFinds(bool first, bool second, string taken, string title, string text)
    {
        var e = new EventScene();
        e.Demand("Bandage", "Iodine");
        if (first) e.scene.Give(ItemWorld.Template<Consumables>("Bandage"));
        if (second) e.scene.Give(ItemWorld.Template<Consumables>("Iodine"));
        // Taken before the press, so the expected backpack is this list less one item; with
        // neither item carried it must be unchanged.
        var before = e.scene.BackpackNames();
        e.option.rubles = 100;
        int rubles = e.Data.rubles;

        e.Press();

        var left = before.ToList();
        // Remove drops one matching name, so a second item of that name leaving the backpack would
        // fail the comparison.
        if (taken != null) left.Remove(taken);
        Assert.Equal(left, e.scene.BackpackNames());
        Assert.Equal((title, text), (Assert.Single(e.scene.Popups).nameText.text, e.scene.Popups[0].descText.text));
        Assert.Equal(taken == null, e.panel.ActiveSelf);
        // The 100 rubles stand for the whole outcome: they arrive with a taken item and are held
        // back when the demand fails.
        Assert.Equal(taken == null ? rubles : rubles + 100, e.Data.rubles);
        Assert.Equal(taken == null ? "" : At0900 + "Итог.", e.scene.Newest);
    }

    [Fact]
    public void TheMessagesReadInEnglishWithTheEnglishNames()
    {
        var e = new EventScene("ENG");
        e.Demand("Bandage", "Iodine");

        // This press fails and leaves the panel open, so the second press, with Iodine now in the
        // backpack, succeeds on the same option. The popups are listed in the order they appeared.
        e.Press();
        e.scene.Give(ItemWorld.Template<Consumables>("Iodine"));
        e.Press();

        Assert.Equal(new[] { "Error", "Success!" }, e.scene.PopupTitles);
        Assert.Equal("I do not have one of the items in my inventory:\n\n<color=lime>Bandage\n-Iodine</color>", e.scene.Popups[0].descText.text);
        Assert.Equal("Removed from my inventory:\n <color=lime>[Iodine]</color>.", e.scene.Popups[1].descText.text);
    }

    /// <summary>One item of the list is drawn; it arrives only when a cell is free, and a full backpack hears nothing of it.</summary>
    [Theory]
    [InlineData(false, 1, "Iodine")]
    [InlineData(false, 0, "Bandage")]
    [InlineData(true, 1, null)]
    public void AGivenItemIsDrawnFromTheListAndNeedsAFreeCell(bool full, int roll, string given)
    {
        var e = new EventScene();
        e.option.itemList.AddRange(new ItemMain[] { ItemWorld.Template<Consumables>("Bandage"), ItemWorld.Template<Consumables>("Iodine") });
        if (full) e.scene.FillBackpack();
        var before = e.scene.BackpackNames();
        var rolls = e.scene.Rolls(roll);

        e.Press();

        // The roll is used up even when the backpack is full, so the item is drawn first and the
        // free cell matters afterwards. Skipping the draw for a full backpack would leave one roll
        // pending.
        Assert.Equal(0, rolls.Pending);
        Assert.Equal(given == null ? before : before.Append(given), e.scene.BackpackNames());
        // The icon's parent shows when an item has arrived, and stays hidden when the backpack had
        // no room.
        Assert.Equal(given != null, e.scene.journal.GettedItemIcon.Parent.ActiveSelf);
        Assert.Empty(e.scene.Popups);
        Assert.False(e.panel.ActiveSelf);
    }

    /// <summary>The battle starts after the outcome's line, so the line sits under the battle's first line.</summary>
    [Fact]
    public void AnEnemyAttacksAfterTheOutcomeIsWritten()
    {
        var e = new EventScene();
        e.option.enemy = JournalScene.Rat();

        e.Press();

        // Older is the line beneath the newest one. Starting the battle before writing the outcome
        // would swap the two.
        Assert.Equal(At0900 + "Итог.", e.scene.Older);
        Assert.StartsWith(At0900 + "На меня напал ", e.scene.Newest);
        Assert.Equal("Rat", e.scene.journal.currentEnemy.nameEng);
        Assert.True(e.scene.journal.battleInterface.ActiveSelf);
        Assert.False(e.scene.journal.standartInterface.ActiveSelf);
        Assert.False(e.panel.ActiveSelf);
    }

    /// <summary>The place's own enemy is drawn when the outcome comes; where nothing lives, nobody comes.</summary>
    [Theory]
    [InlineData(2, 1, "Dog")]
    [InlineData(0, 0, null)]
    public void AnEnemyOfThePlaceIsDrawnFromItsEnemies(int enemies, int roll, string attacker)
    {
        var e = new EventScene();
        e.scene.place.enemyList.Clear();
        // A rat under another name, placed second in the list, so that roll 1 giving "Dog" proves
        // that the roll is used as the index.
        var dog = JournalScene.Rat();
        dog.nameEng = "Dog";
        if (enemies > 0) e.scene.place.enemyList.AddRange(new[] { JournalScene.Rat(), dog });
        e.option.enemyOfThePlace = true;
        // With an empty enemy list no roll is queued: the choice must finish without drawing, and
        // currentEnemy stays unset.
        var rolls = e.scene.Rolls(enemies > 0 ? new[] { roll } : Array.Empty<int>());

        e.Press();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(attacker, e.scene.journal.currentEnemy ? e.scene.journal.currentEnemy.nameEng : null);
        Assert.Equal(attacker != null, e.scene.journal.battleInterface.ActiveSelf);
    }

    /// <summary>A choice that takes 200 health kills the hero once its line and its battle are set up.</summary>
    [Fact]
    public void AChoiceThatTakesAllHealthKillsTheHeroAfterItsLineAndBattle()
    {
        var e = new EventScene();
        e.option.health = 200;
        e.option.enemy = JournalScene.Rat();

        e.Press();

        Assert.Equal(0, e.Data.health);
        Assert.True(e.scene.screen.loseTab.gameObject.ActiveSelf);
        // The battle's line has already pushed the outcome down to Older, so death came after both
        // were set up and cut neither short.
        Assert.Equal(At0900 + "Итог.", e.scene.Older);
        Assert.True(e.scene.journal.currentEnemy);
    }

    /// <summary>Standing and karma stay within −100..100; money has no floor; radiation goes through the worn armour.</summary>
    [Fact]
    public void StandingIsClampedMoneyIsNotAndRadiationPassesTheArmour()
    {
        var e = new EventScene();
        var data = e.Data;
        (data.COMMUNE, data.SIN, data.karma, data.rubles, data.rads) = (95, -95, 98, 50, 0);
        data.body.radArmorTrue = 2;
        data.head.radArmorTrue = 1;
        (e.option.commune, e.option.sin, e.option.karma, e.option.rubles, e.option.radiation) = (10, -10, 10, -200, 10);

        e.Press();

        // Commune's 95 + 10 stops at 100, SIN's -95 - 10 at -100 and karma's 98 + 10 at 100, while
        // 50 - 200 rubles go down to -150. Of the 10 radiation the body piece stops 2 and the head
        // piece 1, which leaves 7.
        Assert.Equal((100, -100, 100, -150, 7), (data.COMMUNE, data.SIN, data.karma, data.rubles, data.rads));
    }
}
