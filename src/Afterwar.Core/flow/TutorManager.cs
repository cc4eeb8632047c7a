namespace Afterwar;

/// <summary>
/// The tutorial driver: a first hour in 28 stages, each with its instruction page and the one action of the
/// player that moves it on. The rest of the game tells it what the player did; it decides the next stage.
/// </summary>
public class TutorManager : Component
{
    public const string Finish = "Finish";
    public const string FinishTimeKey = "tutorialFinishTime";
    public const int LastStage = 27;
    /// <summary>A hero above this level has played long enough without the tutorial.</summary>
    public const int MaxLevelOffered = 5;
    /// <summary>Experience the tutorial hands over to teach the new level.</summary>
    public const int LessonExperience = 1000;
    /// <summary>
    /// Hunger and thirst the lessons' meat and water leave at least: enough for the night at home the lesson asks
    /// for (the motel turns away a hero below 40) and a little over for the road after it.
    /// </summary>
    public const int FedAfterLesson = 60;

    public static TutorManager instance;

    /// <summary>The question whether to play the tutorial.</summary>
    public GameObject tutorQuestion;
    public bool isInTutorial;
    public int CurrentStage;
    /// <summary>The journal whose searches the tutorial takes over.</summary>
    public EventJournal Journal;
    public Trader TraderManager;
    public Messager messager;
    public Button SkipButtonl;
    /// <summary>The instruction page, its text and the button of the stages that wait for it.</summary>
    public GameObject page;
    public Text pageText;
    public Button nextButton;
    /// <summary>The pointing finger, put inside the control the stage teaches.</summary>
    public Image finger;
    /// <summary>The control each stage points at, looked up as the stage begins (a stage may have none).</summary>
    public Func<int, Element> FingerTarget;
    /// <summary>The chat's buttons, hidden while the tutorial runs and given back as they were.</summary>
    public List<GameObject> ChatButtons = new();
    readonly List<GameObject> chatShownBefore = new();
    /// <summary>The two gifts of the end: a first-aid kit and a backpack.</summary>
    public ItemMain Aidkit, BackPack;
    public bool CanAttack;
    public bool Killed;
    public bool LightTurned;
    /// <summary>The hero has raised endurance as taught: from now on every skill takes points.</summary>
    public bool AbleToSpendPoints;
    /// <summary>The closing page is shown: the tutorial is over.</summary>
    public bool Finished;

    // Stages that wait for the player to open any tab; stage 21 waits for the perks tab only.
    static readonly int[] StagesAdvancedByAnyTab = { 4, 6, 8, 9, 11, 13, 15, 20 };
    // Stages that wait for the page's own button, and what it does.
    static readonly int[] StagesWithNextButton = { 6, 13, 16, 20, 22, 23, 25, 27 };

    public override void Awake() => instance = this;

    /// <summary>Shown by the loading screen: the question, unless the tutorial is done or the hero is past it.</summary>
    public override void Start()
    {
        instance = this;
        bool offered = !Services.Preferences.HasKey(LoadInfo.TutorialKey) && Hero.data.level <= MaxLevelOffered;
        if (offered) isInTutorial = true;
        if (tutorQuestion) tutorQuestion.SetActive(offered);
        if (!offered) HideAll();
    }

    public void StartTutorial()
    {
        if (SkipButtonl) SkipButtonl.SetActive(true);
        if (tutorQuestion) tutorQuestion.SetActive(false);
        Services.Analytics.Report("tutorial_stage0_start");
        StageNum0();
        Hero.data.energy = 0;
        chatShownBefore.Clear();
        foreach (var button in ChatButtons)
        {
            if (button.ActiveSelf) chatShownBefore.Add(button);
            button.SetActive(false);
        }
    }

    public void SkipTutorial()
    {
        if (tutorQuestion) tutorQuestion.SetActive(false);
        HideAll();
        Services.Preferences.SetString(LoadInfo.TutorialKey, Finish);
        Services.Analytics.Report("tutorial_skip");
        isInTutorial = false;
    }

    /// <summary>Skipped while it runs: the gifts of the end are still given, and the playing scene opens anew.</summary>
    public void SkipInTutorial()
    {
        if (!isInTutorial) return;
        Services.Analytics.Report("tutorial_skip_inTutorial");
        Conclude();
        // The gifts are in the backpack: stored before the scene that reads the backpack anew is opened.
        var hero = Engine.FindObjectOfType<Hero>();
        if (hero) hero.SaveAll();
        Engine.LoadScene(MainScene.Name);
    }

    /// <summary>A tab was opened: the stages waiting for one move on to the next.</summary>
    public void OnTabOpened(string panelName)
    {
        if (!isInTutorial || Finished || tutorQuestion && tutorQuestion.ActiveSelf) return;
        if (StagesAdvancedByAnyTab.Contains(CurrentStage) || (CurrentStage == 21 && panelName == "Perks"))
            Advance();
    }

    /// <summary>The page's own button: the stages that wait for it move on.</summary>
    public void NextPressed()
    {
        if (!isInTutorial || !StagesWithNextButton.Contains(CurrentStage)) return;
        switch (CurrentStage)
        {
            case 16: TurnLight(); break;
            case 20: BunkerLeave(); break;
            case 22: OpenPerks(); break;
            case 23: OpenPerks1(); break;
            case 25: ClosePerks(); break;
            case 27: OpenEffects(); break;
            default: Advance(); break;
        }
    }

    // The stage after the current one, entered by a tab or the page's button.
    void Advance()
    {
        switch (CurrentStage)
        {
            case 4: StageNum5(); break;
            case 6: StageNum7(); break;
            case 8: StageNum9(); break;
            case 9: StageNum10(); break;
            case 11: StageNum12(); break;
            case 13: StageNum14(); break;
            case 15: StageNum16(); break;
            case 20: StageNum21(); break;
            case 21: StageNum22(); break;
        }
    }

    /// <summary>A search while the tutorial runs: the journal's step of the stage; in other stages a search does nothing.</summary>
    public void EventJournal()
    {
        if (!Journal) return;
        switch (CurrentStage)
        {
            case 0: Journal.TutorialStart(); break;
            case 7: Journal.TutorStage7(); break;
            case 14: Journal.MoveToBunker(); break;
        }
    }

    void StageNum0()
    {
        Show(0);
        if (Journal) Journal.WriteEvent(Texts.Get("tutorialMustHide"));
        Say(Texts.Get("tutorialWakeUp"));
    }

    /// <summary>The tutorial's battle has begun.</summary>
    public void StageNum1()
    {
        Show(1);
        Services.Analytics.Report("tutorial_stage1_control");
    }

    /// <summary>An attack before the hero may attack: the stage that teaches defence.</summary>
    public void TryAttackRat()
    {
        if (!isInTutorial) return;
        Say(Texts.Get("tutorialNoEnergy"));
        Show(2);
    }

    /// <summary>The hero defended: from now on he may attack.</summary>
    public void Defence()
    {
        if (!isInTutorial || CanAttack) return;
        CanAttack = true;
        Show(3);
        Say(Texts.Get("tutorialStrengthBack"));
    }

    /// <summary>The tutorial's rat is dead: the stage after the battle, once.</summary>
    public void RatKilled()
    {
        if (!isInTutorial || Killed) return;
        Killed = true;
        Show(4);
        Services.Analytics.Report("tutorial_stage2_battle");
        Hero.data.hungry = 20;
        Hero.data.thirst = 20;
        Say(Texts.Get("tutorialHungry"));
    }

    public void InventoryOpened()
    {
        if (isInTutorial && CurrentStage == 4) StageNum5();
    }

    void StageNum5() => Show(5);

    /// <summary>A consumable was used from its popup: the meat of stage 5, the water of stage 12.</summary>
    public void ConsumableUsed()
    {
        if (!isInTutorial) return;
        if (CurrentStage == 5) MeatEated();
        else if (CurrentStage == 12) DrinkWater();
    }

    public void MeatEated()
    {
        if (!isInTutorial) return;
        Hero.data.hungry = Math.Max(Hero.data.hungry, FedAfterLesson);
        Show(6);
        Services.Analytics.Report("tutorial_stage3_inventory");
        Say(Texts.Get("tutorialAte"));
    }

    void StageNum7() => Show(7);

    /// <summary>The trader has been seen.</summary>
    public void StageNum8() => Show(8);

    void StageNum9()
    {
        Show(9);
        if (TraderManager) TraderManager.RandomiseAssortment();
    }

    public void TraderOpened()
    {
        if (isInTutorial && CurrentStage == 9) StageNum10();
    }

    void StageNum10() => Show(10);

    /// <summary>The water of the lesson is bought from the trader.</summary>
    public void WaterBought()
    {
        if (isInTutorial) Show(11);
    }

    void StageNum12() => Show(12);

    public void DrinkWater()
    {
        if (!isInTutorial) return;
        Hero.data.thirst = Math.Max(Hero.data.thirst, FedAfterLesson);
        Show(13);
        Services.Analytics.Report("tutorial_stage4_trading");
    }

    void StageNum14() => Show(14);

    /// <summary>The bunker has been seen.</summary>
    public void StageNum15() => Show(15);

    void StageNum16()
    {
        Say(Texts.Get("tutorialTired"));
        Show(16);
    }

    public void TurnLight()
    {
        if (!isInTutorial || LightTurned) return;
        LightTurned = true;
        Show(17);
    }

    /// <summary>The hero has slept at home: whatever the stage, the lesson of the storage box comes next.</summary>
    public void Sleeped()
    {
        Show(18);
        Services.Analytics.Report("tutorial_stage5_sleeping");
    }

    public void BoxOpen()
    {
        if (isInTutorial && CurrentStage == 18) StageNum19();
    }

    /// <summary>The storage box is open.</summary>
    public void StageNum19() => Show(19);

    /// <summary>An item went into the storage box.</summary>
    public void PutItemInBox()
    {
        if (isInTutorial && CurrentStage == 19) StageNum20();
    }

    public void StageNum20()
    {
        Show(20);
        Services.Analytics.Report("tutorial_stage6_savebox");
    }

    public void BunkerLeave()
    {
        if (isInTutorial && CurrentStage == 20) StageNum21();
    }

    void StageNum21()
    {
        Show(21);
        Services.Analytics.Report("tutorial_stage7_newLevel");
        Hero.data.GetExperience(LessonExperience);
    }

    void StageNum22()
    {
        Show(22);
        Services.Analytics.Report("tutorial_stage8_skills");
    }

    public void OpenPerks()
    {
        if (isInTutorial && CurrentStage == 22) Show(23);
    }

    public void OpenPerks1()
    {
        if (isInTutorial && CurrentStage == 23) Show(24);
    }

    /// <summary>The hero has learned the tutorial's perk.</summary>
    public void StageNum25()
    {
        Show(25);
        Services.Analytics.Report("tutorial_stage9_learn_perk");
    }

    public void ClosePerks()
    {
        if (isInTutorial && CurrentStage == 25) Show(26);
    }

    /// <summary>The hero has raised endurance: points may now go into any skill.</summary>
    public void StageNum27()
    {
        Show(27);
        AbleToSpendPoints = true;
        Services.Analytics.Report("tutorial_stage10_upgrade_skill");
    }

    /// <summary>The last page's button: the closing page, the gifts, and the game is the player's.</summary>
    public void OpenEffects()
    {
        if (!isInTutorial || CurrentStage != LastStage) return;
        Services.Analytics.Report("tutorial_stage11_finish");
        Conclude();
        Finished = true;
        if (page) page.SetActive(true);
        if (pageText) pageText.text = Texts.Get("tutorPageFinal");
        if (nextButton) nextButton.Label.text = Texts.Get("tutorialClose");
    }

    /// <summary>The closing page's button.</summary>
    public void CloseFinalPage()
    {
        if (page) page.SetActive(false);
    }

    // The end of the tutorial, played through or skipped in the middle: stored, the gifts given, the chat back.
    void Conclude()
    {
        Services.Preferences.SetString(LoadInfo.TutorialKey, Finish);
        Services.Preferences.SetString(FinishTimeKey, Services.Clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        isInTutorial = false;
        HideAll();
        if (TraderManager) TraderManager.RandomiseAssortment();
        var inventory = Hero.data.inventory;
        if (inventory)
        {
            if (Aidkit) inventory.AddItem(Aidkit);
            if (BackPack) inventory.AddItem(BackPack);
        }
        foreach (var button in chatShownBefore) button.SetActive(true);
        chatShownBefore.Clear();
    }

    // One stage's page and finger; the page's button shows only where the stage waits for it.
    void Show(int stage)
    {
        CurrentStage = stage;
        if (page) page.SetActive(true);
        if (pageText) pageText.text = Texts.List("tutorPages")[stage];
        if (nextButton)
        {
            nextButton.SetActive(StagesWithNextButton.Contains(stage));
            nextButton.Label.text = stage == LastStage ? Texts.Get("tutorialFinishButton") : Texts.Get("tutorialNextButton");
        }
        PointAt(FingerTarget?.Invoke(stage));
    }

    void PointAt(Element target)
    {
        if (!finger) return;
        if (!target)
        {
            finger.SetActive(false);
            return;
        }
        finger.SetParent(target);
        finger.SetActive(false);
        finger.SetActive(true);
    }

    void HideAll()
    {
        if (page) page.SetActive(false);
        if (finger) finger.SetActive(false);
        if (SkipButtonl) SkipButtonl.SetActive(false);
    }

    // A thought of the hero's, as a popup with no title.
    void Say(string text)
    {
        if (messager) messager.SendStandartMessage("", text);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
