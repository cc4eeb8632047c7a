/*
 * Plays the creation scene through its fields and buttons and checks the hero that comes out, what
 * is stored and what the screen shows. Open stores a language if one is given, loads the scene,
 * runs a frame and hands back the screen. Choices land in the static Hero.data, which outlives a
 * test, so a test that checks a starting value first sets a different one there. Confirming is
 * what turns the choices into attributes and saves the hero; the playing scene follows on the next
 * frame.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Flow;

/// <summary>The creation scene: what a hero gets from each choice and from none, and what leaving the shelter stores.</summary>
public class CreationTests
{
    /// <summary>
    /// Registered once and shared by the tests of this class, because xUnit makes a new instance of
    /// the class, and so a new game, for every test case.
    /// </summary>
    static readonly Lazy<ResourceRegistry> Content = new(() =>
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        return resources;
    });

    readonly TestGame game = new(Content.Value);

    /// <summary>
    /// The language has to be stored before the scene loads, as the screen takes it from the
    /// preferences; null leaves the preference unset.
    /// </summary>
    CreationScreen Open(string language = null)
    {
        if (language != null) game.Preferences.SetString(GameLanguage.Preference, language);
        game.Engine.LoadSceneNow(HeroScene.Name);
        game.Frame();
        return game.Engine.FindObjectOfType<CreationScreen>();
    }

    /// <summary>
    /// The attributes as one value, so that a single comparison also catches a bonus that went to
    /// the wrong one. Expected tuples must keep this order.
    /// </summary>
    static (int maxHealth, int maxEnergy, int maxWeight, int strength, int medicine, int endurance, int carrying, int agility,
        int lightWeapon, int mediumWeapon, int heavyWeapon, int intelligence, int charisma, int luck) Attributes(Hero.Data d) =>
        (d.maxHealth, d.maxEnergy, d.maxWeight, d.strength, d.medicine, d.endurance, d.carrying, d.agility,
            d.lightWeapon, d.mediumWeapon, d.heavyWeapon, d.intelligence, d.charisma, d.luck);

    /// <summary>
    /// The digits are day, hour and minute joined without padding: day 5 at 09:07 gives 597, and
    /// midnight of day 1 gives 100. The seconds, set to 30, take no part.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 7, "597")]
    [InlineData(24, 13, 45, "241345")]
    [InlineData(1, 0, 0, "100")]
    public void NoChoiceAtAllMakesAnOnlineLoaderNamedByTheClock(int day, int hour, int minute, string digits)
    {
        game.Clock.Now = new DateTime(2026, 7, day, hour, minute, 30);
        var screen = Open();
        Assert.False(game.Preferences.HasKey(Hero.SaveGameKey));

        screen.confirmButton.Click();

        var d = Hero.data;
        Assert.Equal("user_" + digits, d.player_name);
        Assert.Equal(digits, game.Preferences.GetString(CreateHero.GeneratedNameKey));
        Assert.Equal(("Avatar1", 2, "Грузчик", "Loader"), (d.player_skin, d.difficulty, d.player_proff, d.player_proff_e));
        // The Loader's bonuses on the starting values: energy 100 + 15, weight 40 + 10, endurance
        // and carrying 0 + 5.
        Assert.Equal((100, 115, 50, 0, 0, 5, 5, 0, 0, 0, 0, 0, 0, 0), Attributes(d));
        // Only the maximum rises with the profession: current energy stays 100 under a maximum of
        // 115.
        Assert.Equal((100, 100), (d.health, d.energy));
    }

    /// <summary>
    /// Spaces alone count as a typed name, so no name is generated and no generated one is stored.
    /// </summary>
    [Theory]
    [InlineData(" ")]
    [InlineData("   ")]
    [InlineData(" Ян ")]
    public void ATypedNameIsKeptAsItIsSpacesAndAll(string typed)
    {
        var screen = Open();
        screen.nameField.SetByUser(typed);
        screen.Confirm();

        Assert.Equal(typed, Hero.data.player_name);
        Assert.False(game.Preferences.HasKey(CreateHero.GeneratedNameKey));
    }

    /// <summary>What each profession adds, written as the attributes it raises; a name of no profession adds nothing.</summary>
    [Theory]
    [InlineData("Loader", "maxWeight 10, endurance 5, carrying 5, maxEnergy 15")]
    [InlineData("Doctor", "medicine 5, intelligence 5")]
    [InlineData("Athlete", "strength 5, maxHealth 15, endurance 5, maxEnergy 15")]
    [InlineData("Soldier", "lightWeapon 5, mediumWeapon 5, heavyWeapon 5")]
    [InlineData("Scientist", "strength 5, maxHealth 15, intelligence 5")]
    [InlineData("Sharpie", "agility 5, luck 5")]
    [InlineData("Dealer", "charisma 10")]
    [InlineData("Gangster", "lightWeapon 5, luck 5")]
    [InlineData("Stalker", "strength 5, maxHealth 15, maxEnergy 15, maxWeight 10, mediumWeapon 5, endurance 5, carrying 5, luck 5")]
    [InlineData("Homeless", "strength 5, maxHealth 15, maxEnergy 15, endurance 5, lightWeapon 5, charisma 5, luck 5")]
    [InlineData("loader", "")]
    [InlineData("Pilot", "")]
    [InlineData("", "")]
    public void EachProfessionAddsItsBonusesAndNothingElse(string profession, string bonuses)
    {
        var screen = Open();
        // Read after the scene has set up the hero and before the choice, so the expected result
        // is the starting value plus the bonus.
        var before = Attributes(Hero.data);
        var expected = new Dictionary<string, int>();
        // "maxWeight 10, endurance 5" becomes two entries; an empty string becomes none, and
        // GetValueOrDefault then adds 0 to every attribute.
        foreach (var bonus in bonuses.Split(", ", StringSplitOptions.RemoveEmptyEntries))
            expected[bonus.Split(' ')[0]] = int.Parse(bonus.Split(' ')[1]);
        int Raised(string attribute, int value) => value + expected.GetValueOrDefault(attribute);

        // The controller is called directly, since no button offers names such as "Pilot" or the
        // lower-case "loader", which shows that the match minds the case.
        screen.controller.ChangeProffEng(profession);
        screen.Confirm();

        var d = Hero.data;
        Assert.Equal((Raised("maxHealth", before.maxHealth), Raised("maxEnergy", before.maxEnergy), Raised("maxWeight", before.maxWeight),
            Raised("strength", before.strength), Raised("medicine", before.medicine), Raised("endurance", before.endurance),
            Raised("carrying", before.carrying), Raised("agility", before.agility), Raised("lightWeapon", before.lightWeapon),
            Raised("mediumWeapon", before.mediumWeapon), Raised("heavyWeapon", before.heavyWeapon), Raised("intelligence", before.intelligence),
            Raised("charisma", before.charisma), Raised("luck", before.luck)), Attributes(d));
        Assert.Equal((100, 100), (d.health, d.energy));
        // The loot chances follow the luck the profession gave.
        Assert.Equal(65 - d.luck / 2, d.chanceCommon);
    }

    [Fact]
    public void EveryProfessionOnTheScreenIsChosenWithBothItsNamesAndShowsItsBonuses()
    {
        // English is needed here because the names on the buttons are compared with nameEng, and
        // the bonuses with English text.
        var screen = Open("ENG");
        var offered = screen.controller.professions.list;
        Assert.Equal(new[] { "Loader", "Doctor", "Athlete", "Soldier", "Scientist", "Sharpie", "Dealer", "Gangster", "Stalker", "Homeless" },
            offered.Select(p => p.nameEng));
        Assert.Equal("Грузчик", offered[0].nameRus);
        Assert.Equal(offered.Count, offered.Select(p => p.nameRus).Distinct().Count());

        // Buttons, names and bonuses on the screen share the index of the profession list, so
        // reordering one without the others fails here.
        for (int i = 0; i < offered.Count; i++)
        {
            screen.professionButtons[i].Click();
            Assert.Equal((offered[i].nameRus, offered[i].nameEng), (Hero.data.player_proff, Hero.data.player_proff_e));
            Assert.Equal(offered[i].nameEng, screen.professionNames[i].text);
        }
        Assert.Equal("Charisma +10", screen.professionBonuses[6].text);
        Assert.Equal("Max weight +10, Endurance +5, Carrying +5, Energy +15", screen.professionBonuses[0].text);
    }

    /// <summary>
    /// Any negative value reports as easy, and a value above online, such as 3, falls to hard; only
    /// 0 and 2 are matched by their exact value.
    /// </summary>
    [Theory]
    [InlineData(-1, "diff_easy")]
    [InlineData(-7, "diff_easy")]
    [InlineData(0, "diff_normal")]
    [InlineData(1, "diff_hard")]
    [InlineData(2, "diff_online")]
    [InlineData(3, "diff_hard")]
    public void TheChosenDifficultyIsReportedByItsName(int difficulty, string reported)
    {
        var screen = Open();
        screen.controller.ChangeDiff(difficulty);
        screen.controller.StatisticDiff();
        Assert.Equal(new[] { reported }, game.Analytics.Events);
    }

    [Fact]
    public void TheFourDifficultyButtonsAreEasyNormalHardAndOnlineAndOnlineIsChosenFirst()
    {
        // Set to normal beforehand, so that finding Online after opening proves the scene chose it
        // and it was not left over.
        Hero.data.difficulty = 0;
        var screen = Open();
        Assert.Equal(CreateHero.Online, Hero.data.difficulty);
        var chosen = new List<int>();
        foreach (var button in screen.difficultyButtons)
        {
            button.Click();
            chosen.Add(Hero.data.difficulty);
        }
        // Button positions run from 0 but difficulties from -1, so button 2 means hard, which is
        // 1.
        Assert.Equal(new[] { -1, 0, 1, 2 }, chosen);
    }

    [Fact]
    public void LeavingTheShelterSavesTheHeroAndOpensThePlayingSceneWithHim()
    {
        var screen = Open();
        screen.nameField.SetByUser("Петро");
        // Positions start at 0 and portrait names at 1, so this is Avatar5; profession button 8 is
        // the Stalker.
        screen.portraits[4].Click();
        screen.professionButtons[8].Click();
        screen.difficultyButtons[2].Click();
        // A frame passes with the choices made, to show that they alone save nothing before the
        // confirm.
        game.Frame();
        Assert.False(game.Preferences.HasKey(Hero.SaveGameKey));

        screen.confirmButton.Click();
        Assert.True(game.Preferences.HasKey(Hero.SaveGameKey));
        Assert.Equal(new[] { "diff_hard", "Exit_from_Shelter" }, game.Analytics.Events);
        // The confirm saves at once, but the change of scene is checked only after this frame.
        game.Frame();

        Assert.Equal(MainScene.Name, game.Engine.ActiveScene);
        var d = Hero.data;
        Assert.Equal(("Петро", "Avatar5", "Сталкер", "Stalker", 1), (d.player_name, d.player_skin, d.player_proff, d.player_proff_e, d.difficulty));
        // The Stalker's bonuses have survived the change of scene: health and energy 100 + 15,
        // weight 40 + 10.
        Assert.Equal((115, 115, 50, 5, 5, 5), (d.maxHealth, d.maxEnergy, d.maxWeight, d.strength, d.luck, d.mediumWeapon));
        Assert.NotNull(d.weapon);
        Assert.Equal(MainScene.StartWeapon, d.weapon.nameEng);
        // The loading is skipped before the status strip is read for its portrait and name.
        game.SkipLoading();
        Assert.Equal(AvatarPainter.PathOf("Avatar5"), MainScreen.instance.status.portrait.sprite);
        Assert.Equal("Петро", MainScreen.instance.status.heroName.text);
    }

    /// <summary>
    /// The creation screen's portraits end at Avatar11, so Avatar12 and an empty name both fall
    /// back to the first.
    /// </summary>
    [Theory]
    [InlineData("Avatar9", "Avatar9")]
    [InlineData("Avatar12", "Avatar1")]
    [InlineData("", "Avatar1")]
    public void TheStatusStripShowsTheHerosPortraitAndTheFirstForOneTheGameDoesNotDraw(string skin, string shown)
    {
        game.Engine.LoadSceneNow(MainScene.Name);
        Hero.data.player_skin = skin;
        game.SkipLoading();
        Assert.Equal(AvatarPainter.PathOf(shown), MainScreen.instance.status.portrait.sprite);
        // The path alone could name a picture that does not exist, so the picture is loaded too.
        Assert.NotNull(Content.Value.LoadPicture(MainScreen.instance.status.portrait.sprite));
    }

    /// <summary>
    /// Earlier choices must leave no trace: the Doctor's medicine and intelligence are 0 once the
    /// Dealer is chosen, so bonuses do not pile up from click to click.
    /// </summary>
    [Fact]
    public void TheLastChoiceOfEachKindWins()
    {
        var screen = Open();
        screen.portraits[2].Click();
        screen.professionButtons[1].Click();
        screen.difficultyButtons[0].Click();
        screen.portraits[10].Click();
        screen.professionButtons[6].Click();
        screen.difficultyButtons[3].Click();
        screen.difficultyButtons[1].Click();
        screen.Confirm();

        var d = Hero.data;
        Assert.Equal(("Avatar11", "Dealer", 0), (d.player_skin, d.player_proff_e, d.difficulty));
        Assert.Equal((0, 0, 10), (d.medicine, d.intelligence, d.charisma));
    }

    /// <summary>
    /// Neither quitting nor going back to the start scene may save a half-made hero. The Soldier
    /// picked here would bring 5 to lightWeapon on confirming, so 0 shows that it was not carried
    /// over.
    /// </summary>
    [Fact]
    public void LeavingTheSceneAnotherWayKeepsNoHero()
    {
        var screen = Open();
        screen.nameField.SetByUser("Nobody");
        screen.professionButtons[3].Click();
        game.Engine.NotifyQuit();
        game.Engine.LoadSceneNow(GameBoot.StartSceneName);
        game.Frame();

        Assert.False(game.Preferences.HasKey(Hero.SaveGameKey));
        Assert.Equal(0, Hero.data.lightWeapon);
    }

    [Theory]
    [InlineData("ENG", "ENG", "LEAVE THE SHELTER", "Loader, Online difficulty")]
    [InlineData("RUS", "RUS", "ВЫЙТИ ИЗ УБЕЖИЩА", "Грузчик, сложность: Онлайн")]
    [InlineData(null, "RUS", "ВЫЙТИ ИЗ УБЕЖИЩА", "Грузчик, сложность: Онлайн")]
    public void TheScreenSpeaksTheStoredLanguage(string stored, string language, string confirm, string summary)
    {
        // Left at English on purpose: with nothing stored the screen must still come up in
        // Russian, so the preference decides and not the old hero's language.
        Hero.data.language = "ENG";
        var screen = Open(stored);
        Assert.Equal(language, Hero.data.language);
        Assert.Equal(confirm, screen.confirmButton.Label.text);
        Assert.Equal(summary, screen.summary.text);
    }

    /// <summary>The summary under the choices opens with the name as it is typed.</summary>
    [Theory]
    [InlineData("ENG", "Vera", "Vera: ")]
    [InlineData("RUS", "  Вера ", "Вера: ")]
    [InlineData("ENG", "", "")]
    public void TheSummaryNamesTheHeroAsTheNameIsTyped(string language, string typed, string opening)
    {
        var screen = Open(language);
        // Taken before typing, so the test checks just the opening. The summary trims the name,
        // though the hero keeps its spaces, and an empty name adds no colon.
        string unnamed = screen.summary.text;

        screen.nameField.SetByUser(typed);

        Assert.Equal(opening + unnamed, screen.summary.text);
    }

    /// <summary>Tab goes name, portraits, professions, difficulties, the way out and round again; the arrows choose within the field, round at the ends.</summary>
    [Fact]
    public void TabGoesFromFieldToFieldAndTheArrowsChooseWithinOne()
    {
        var screen = Open();
        var visited = new List<int> { screen.focus };
        Assert.True(screen.nameField.isFocused);
        // Five steps over five fields end where they began, on the name at 0.
        for (int i = 0; i < 5; i++)
        {
            screen.nextFieldButton.Click();
            visited.Add(screen.focus);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 0 }, visited);

        screen.nextFieldButton.Click();
        Assert.False(screen.nameField.isFocused);
        // From the first portrait back goes round to the last, Avatar11; the two steps forward
        // then pass Avatar1 and reach Avatar2.
        screen.previousChoice.Click();
        Assert.Equal("Avatar11", Hero.data.player_skin);
        screen.nextChoice.Click();
        screen.nextChoice.Click();
        Assert.Equal("Avatar2", Hero.data.player_skin);

        screen.nextFieldButton.Click();
        screen.nextChoice.Click();
        Assert.Equal("Doctor", Hero.data.player_proff_e);

        screen.nextFieldButton.Click();
        // Online, chosen at the start, is the last difficulty, so forward goes round to Easy; two
        // steps back pass Online and stop at Hard.
        screen.nextChoice.Click();
        Assert.Equal(CreateHero.Easy, Hero.data.difficulty);
        screen.previousChoice.Click();
        screen.previousChoice.Click();
        Assert.Equal(CreateHero.Hard, Hero.data.difficulty);

        // The way out has nothing to choose from, so an arrow there must leave all three earlier
        // choices as they were.
        screen.nextFieldButton.Click();
        screen.previousChoice.Click();
        Assert.Equal(("Avatar2", "Doctor", CreateHero.Hard), (Hero.data.player_skin, Hero.data.player_proff_e, Hero.data.difficulty));
    }

    /// <summary>
    /// A click also moves the keyboard's field, so the frame sits on the professions, clicked last.
    /// Difficulty 3 is lit without a click because Online is chosen at the start.
    /// </summary>
    [Fact]
    public void TheChosenOnesAreLitAndTheFieldTheKeyboardIsInIsFramed()
    {
        var screen = Open();
        screen.portraits[3].Click();
        screen.professionButtons[5].Click();

        Assert.Equal(new[] { 3 }, Lit(screen.portraits, Theme.CreationChosen));
        Assert.Equal(new[] { 5 }, Lit(screen.professionButtons, Theme.CreationChosenCard));
        Assert.Equal(new[] { 3 }, Lit(screen.difficultyButtons, Theme.CreationChosenCard));
        Assert.Equal(new[] { CreationScreen.ProfessionField }, screen.frames.Select((f, i) => (f, i)).Where(x => x.f.Background == Theme.CreationFocusedFrame).Select(x => x.i));
        Assert.Equal(AvatarPainter.PathOf("Avatar4"), screen.chosenFace.sprite);
    }

    /// <summary>
    /// Gives the positions of all buttons in the chosen colour, so a second one left lit by mistake
    /// fails the comparison. Portraits and cards have different chosen colours, hence the
    /// parameter.
    /// </summary>
    static IEnumerable<int> Lit(List<Afterwar.UI.Button> buttons, Color chosen) =>
        buttons.Select((b, i) => (b, i)).Where(x => x.b.NormalColor == chosen).Select(x => x.i);
}
