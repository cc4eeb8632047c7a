/*
 * Tests how perks are offered, learned and marked as learned on the panel. Offer puts a PerksSlots
 * button on the panel with chosen terms; a test then opens its card and presses the card's button,
 * or calls LearnPerks directly to skip the card. Results are read from the hero's record, the
 * popups, the sounds heard and the analytics events. The scene and panel are shared by the helpers
 * and made afresh for each case, because xUnit constructs the class for each one.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Settlement;

/// <summary>The perks: their cards, learning them for points, and the panel's marks on those learned.</summary>
public class PerksTests
{
    readonly PlayingScene scene;
    readonly Perks panel;

    /// <summary>
    /// The language is fixed to Russian here, so expected titles are Russian unless a test sets
    /// another language before it opens or composes a slot.
    /// </summary>
    public PerksTests()
    {
        scene = new PlayingScene(data => data.language = "RUS");
        panel = scene.screen.Tab("Perks").GetComponentInChildren<Perks>();
    }

    Hero.Data Data => scene.Data;

    /// <summary>A perk on offer as content would give it, on a button of the panel.</summary>
    PerksSlots Offer(string key, int points = 3, int level = 2, int skill = 5)
    {
        // Any key but the cowboy's gets the economical's Russian name, the haggler's included, so
        // a test that checks a Russian name should offer one of those two.
        var button = new Button("Perk " + key);
        var slot = button.AddComponent<PerksSlots>();
        (slot.perk_nameEng, slot.perk_nameRus) = (key, key == PerksSlots.Cowboy ? "Ковбой" : "Экономный");
        (slot.perk_categoryRus, slot.perk_categoryEng) = ("Лёгкое оружие", "Light weapons");
        (slot.perk_points, slot.perk_level, slot.perk_skills) = (points, level, skill);
        (slot.informationRus, slot.informationEng, slot.sprite) = ("Стреляю с двух рук.", "I shoot with both hands.", PerkPictures.Cowboy);
        (slot.perks, slot.messager) = (panel, scene.screen.messager);
        slot.nameText = button.Add(new Text("Perk name"));
        slot.termsText = button.Add(new Text("Perk terms"));
        // The slot already points at the panel; this ties them the other way, so the panel holds
        // the slot in its list too.
        panel.slots.Add(slot);
        return slot;
    }

    /// <summary>
    /// Message sounds are left out, so tests can compare the remaining sounds exactly and in order.
    /// </summary>
    List<string> Heard => scene.Sounds.Where(s => s != SoundNames.Message).ToList();

    /// <summary>
    /// In each language one row meets the terms exactly, level 2 and 3 points, and shows them lime;
    /// the other falls one short of both and shows them red. Meeting a term exactly is therefore
    /// enough. The colour of the skill's own level does not change between the rows: it is white in
    /// Russian and lime in English.
    /// </summary>
    [Theory]
    [InlineData("RUS", 2, 3, "Ковбой",
        "\nТип навыка: <color=lime>Лёгкое оружие</color>\nТРЕБУЕМЫЙ уровень навыка: <color=white>5</color> \n\nТРЕБУЕМЫЙ уровень Героя: <color=lime>2</color> "
        + "\nСтоимость изучения: <color=lime>3</color> очков\n\nОписание:\nСтреляю с двух рук.")]
    [InlineData("RUS", 1, 2, "Ковбой",
        "\nТип навыка: <color=lime>Лёгкое оружие</color>\nТРЕБУЕМЫЙ уровень навыка: <color=white>5</color> \n\nТРЕБУЕМЫЙ уровень Героя: <color=red>2</color> "
        + "\nСтоимость изучения: <color=red>3</color> очков\n\nОписание:\nСтреляю с двух рук.")]
    [InlineData("ENG", 2, 3, "Cowboy",
        "\nType skills: <color=lime>Light weapons</color>\nREQUIRED level skill: <color=lime>5</color> \nREQUIRED level Hero: <color=lime>2</color> "
        + "\ncost: <color=lime>3</color> points\n\ndescription:\nI shoot with both hands.")]
    [InlineData("ENG", 1, 2, "Cowboy",
        "\nType skills: <color=lime>Light weapons</color>\nREQUIRED level skill: <color=lime>5</color> \nREQUIRED level Hero: <color=red>2</color> "
        + "\ncost: <color=red>3</color> points\n\ndescription:\nI shoot with both hands.")]
    public void TheCardShowsTheTermsRedWhileTheLevelOrThePointsFallShort(string language, int level, int points, string name, string description)
    {
        (Data.language, Data.level, Data.points) = (language, level, points);
        var slot = Offer(PerksSlots.Cowboy);

        slot.OpenThisSlot();

        // Single also proves that opening the slot brought up one popup and nothing beside it.
        var card = Assert.IsType<PerksMessage>(Assert.Single(scene.Popups));
        Assert.Equal((name, description, PerkPictures.Cowboy), (card.nameText.text, card.descText.text, card.image.sprite));
        Assert.Equal(language == "RUS" ? "Изучить" : "Learn", card.useButton.Label.text);
        Assert.Equal(new[] { SoundNames.Loading }, Heard);
    }

    [Theory]
    [InlineData("RUS", "нет")]
    [InlineData("ENG", "no")]
    public void APerkOfNoSkillSaysSo(string language, string shown)
    {
        Data.language = language;
        var slot = Offer(PerksSlots.Economical);
        (slot.perk_categoryRus, slot.perk_categoryEng) = (null, null);

        // Compose writes the description without opening a card, so the text can be read straight
        // from the slot. Only its beginning is compared, as the terms after it are covered by the
        // card's test.
        slot.Compose();

        Assert.StartsWith(language == "RUS" ? $"\nТип навыка: <color=lime>{shown}</color>" : $"\nType skills: <color=lime>{shown}</color>", slot.description);
    }

    /// <summary>
    /// The hero has just the level 2 and light weapon 5 that Offer asks for by default, and 4
    /// points against a cost of 3, which leaves 1.
    /// </summary>
    [Theory]
    [InlineData("RUS", "Успешно!", "Изучена новая способность: Ковбой!")]
    [InlineData("ENG", "Successfully!", "New perk opened: Cowboy!")]
    public void LearningThroughTheCardSpendsThePointsMarksThePerkAndClosesTheCard(string language, string title, string text)
    {
        (Data.language, Data.level, Data.points, Data.lightWeapon) = (language, 2, 4, 5);
        var slot = Offer(PerksSlots.Cowboy);
        slot.OpenThisSlot();
        var card = (PerksMessage)scene.Popups.Single();

        card.useButton.Click();

        Assert.True(Data.cowboy);
        Assert.Equal(1, Data.points);
        // The card must be gone by now: the one popup left is the message of success.
        var said = Assert.Single(scene.Popups);
        Assert.Equal((title, text), (said.nameText.text, said.descText.text));
        Assert.Equal(new[] { SoundNames.Loading, SoundNames.Win }, Heard);
        Assert.Contains("perk_learn_cowboy", scene.game.Analytics.Events);
        var button = (Button)slot.gameObject;
        // A learned perk's button takes the mythic colour and stops receiving presses.
        Assert.Equal((Theme.Quality(ItemQuality.Mythic).color, false), (button.NormalColor, button.HitTestVisible));
        Assert.Equal(language == "RUS" ? "Изучена" : "Learned", slot.termsText.text);

        // This call goes past the button, which no longer takes presses, so the slot itself must
        // refuse. The popup still counted is the earlier message.
        slot.OpenThisSlot();
        Assert.Single(scene.Popups);
    }

    /// <summary>
    /// Names the one condition a case breaks. None and UnknownPerk change nothing in the test's
    /// set-up: with UnknownPerk the key alone is the reason for the refusal.
    /// </summary>
    public enum Shortfall { None, Points, Level, Skill, Learned, UnknownPerk }

    /// <summary>
    /// The hero starts with exactly what the offer asks, 10 points, level 5 and skills of 8, and a
    /// shortfall lowers one of them by one. A refusal can therefore come only from the condition
    /// the row names.
    /// </summary>
    [Theory]
    [InlineData(PerksSlots.Economical, Shortfall.None, true)]
    [InlineData(PerksSlots.Economical, Shortfall.Points, false)]
    [InlineData(PerksSlots.Economical, Shortfall.Level, false)]
    [InlineData(PerksSlots.Economical, Shortfall.Skill, false)]
    [InlineData(PerksSlots.Economical, Shortfall.Learned, false)]
    [InlineData(PerksSlots.Cowboy, Shortfall.Skill, false)]
    [InlineData("sharpshooter", Shortfall.UnknownPerk, false)]
    [InlineData(PerksSlots.Haggler, Shortfall.None, true)]
    [InlineData(PerksSlots.Haggler, Shortfall.Skill, false)]
    [InlineData(PerksSlots.Haggler, Shortfall.Level, false)]
    [InlineData(PerksSlots.Haggler, Shortfall.Learned, false)]
    public void APerkIsLearnedOnlyWhenPointsLevelAndItsSkillAllSuffice(string key, Shortfall shortfall, bool learned)
    {
        (Data.points, Data.level, Data.charisma, Data.lightWeapon) = (10, 5, 8, 8);
        var slot = Offer(key, points: 10, level: 5, skill: 8);
        // The haggler stands for the perks kept by key in the record's list, whose skill is given
        // by field name; the cowboy and the economical have a flag of their own in the record.
        bool later = key == PerksSlots.Haggler;
        if (later) slot.perk_skill = nameof(Hero.Data.charisma);
        if (shortfall == Shortfall.Points) Data.points = 9;
        if (shortfall == Shortfall.Level) Data.level = 4;
        // Both skills drop to 7, so the one the offered perk depends on falls short whichever it
        // is.
        if (shortfall == Shortfall.Skill) (Data.charisma, Data.lightWeapon) = (7, 7);
        // An already learned perk has to be recorded where its kind is kept, in the list or in the
        // flag, or the slot would not see it as learned.
        if (shortfall == Shortfall.Learned && later) Data.perks.Add(key);
        else if (shortfall == Shortfall.Learned) Data.economical = true;

        slot.LearnPerks();

        // Success spends all 10 points; a refusal spends none, leaving the 9 of the points case or
        // the full 10.
        Assert.Equal(learned ? 0 : shortfall == Shortfall.Points ? 9 : 10, Data.points);
        Assert.Equal(!later && (learned || shortfall == Shortfall.Learned), Data.economical);
        Assert.Equal(later && (learned || shortfall == Shortfall.Learned) ? new[] { key } : Array.Empty<string>(), Data.perks);
        // Holds for the cowboy's own row too, since that one fails on its skill.
        Assert.False(Data.cowboy);
        var said = Assert.Single(scene.Popups);
        Assert.Equal(learned ? "Успешно!" : "Ошибка", said.nameText.text);
        if (!learned)
        {
            // The refusal uses the same sentence whichever condition failed, so the row's
            // shortfall never shows in the text.
            Assert.Equal("Изучение невозможно(нужно выполнить все требования).", said.descText.text);
            Assert.Equal(new[] { SoundNames.Button1 }, Heard);
        }
    }

    /// <summary>
    /// No points and level 1 fall short of the default 3 points and level 2. The card must stay
    /// below the error, whereas a successful learning closes it.
    /// </summary>
    [Fact]
    public void AFailedLearningLeavesTheCardOpen()
    {
        (Data.points, Data.level) = (0, 1);
        var slot = Offer(PerksSlots.Cowboy);
        slot.OpenThisSlot();
        var card = (PerksMessage)scene.Popups.Single();

        card.useButton.Click();

        Assert.Contains(card, scene.Popups);
        Assert.Equal(new[] { "Ковбой", "Ошибка" }, scene.PopupTitles);
    }

    /// <summary>
    /// At stage 24 the tutorial accepts only the cowboy. The economical's terms are met as well, so
    /// only the tutorial can stop it, and it does so without the error popup an ordinary refusal
    /// brings. Learning the cowboy costs 10 - 5 = 5 points and moves the stage to 25.
    /// </summary>
    [Theory]
    [InlineData(PerksSlots.Economical, false, 10, new string[0])]
    [InlineData(PerksSlots.Cowboy, true, 5, new[] { "Успешно!" })]
    public void WhileTheTutorialWaitsForItsPerkAnyOtherIsIgnoredWithoutAWord(string key, bool learned, int pointsAfter, string[] titles)
    {
        var tutorial = new GameObject("Tutorial").AddComponent<TutorManager>();
        (tutorial.isInTutorial, tutorial.CurrentStage) = (true, 24);
        (Data.points, Data.level, Data.charisma, Data.lightWeapon) = (10, 2, 0, 0);
        var slot = Offer(key, points: 5, level: 2, skill: 0);
        // The tutorial has to be handed to the slot before LearnPerks, which is where the stage is
        // consulted.
        slot.Tutorial = tutorial;

        slot.LearnPerks();

        Assert.Equal((learned, learned, pointsAfter), (Data.cowboy || Data.economical, tutorial.CurrentStage == 25, Data.points));
        Assert.Equal(titles, scene.PopupTitles);
        Assert.Equal(learned, scene.game.Analytics.Events.Contains("tutorial_stage9_learn_perk"));
    }

    [Fact]
    public void TheOffersShowTheirTermsUntilLearned()
    {
        var cowboy = Offer(PerksSlots.Cowboy, points: 5, level: 2, skill: 0);
        var economical = Offer(PerksSlots.Economical, points: 10, level: 5, skill: 10);
        // The flag is set after the offers were made and behind the panel's back, so the mark can
        // come only from PerksUpdate below.
        Data.economical = true;

        panel.PerksUpdate();

        Assert.Equal(("Ковбой", "5 очков · уровень 2 · Лёгкое оружие 0", true), (cowboy.nameText.text, cowboy.termsText.text, ((Button)cowboy.gameObject).HitTestVisible));
        Assert.Equal(("Экономный", "Изучена", false), (economical.nameText.text, economical.termsText.text, ((Button)economical.gameObject).HitTestVisible));
    }
}
