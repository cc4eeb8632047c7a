namespace Afterwar;

/// <summary>The tutorial driver; absent from a scene when the tutorial is not built into it.</summary>
public class TutorManager : Component
{
    public static TutorManager instance;

    public bool isInTutorial;
    public int CurrentStage;
    /// <summary>The journal whose searches the tutorial takes over.</summary>
    public EventJournal Journal;
    /// <summary>The hero has defended once and may now attack the tutorial's rat.</summary>
    public bool CanAttack;
    /// <summary>The tutorial's rat is dead; its stage is entered only once.</summary>
    public bool Killed;
    /// <summary>The hero has raised endurance as taught: from now on every skill takes points.</summary>
    public bool AbleToSpendPoints;

    // Stages that wait for the player to open any tab; stage 21 waits for the perks tab only.
    static readonly int[] StagesAdvancedByAnyTab = { 4, 6, 8, 9, 11, 13, 15, 20 };

    public override void Awake() => instance = this;

    /// <summary>A tab was opened: the stages waiting for one move on to the next.</summary>
    public void OnTabOpened(string panelName)
    {
        if (!isInTutorial) return;
        if (StagesAdvancedByAnyTab.Contains(CurrentStage) || (CurrentStage == 21 && panelName == "Perks"))
            CurrentStage++;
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

    /// <summary>The tutorial's battle has begun.</summary>
    public void StageNum1() => CurrentStage = 1;

    /// <summary>The hero has slept his first night in the motel.</summary>
    public void Sleeped()
    {
        CurrentStage = 18;
        Services.Analytics.Report("tutorial_stage5_sleeping");
    }

    /// <summary>The trader has been seen.</summary>
    public void StageNum8() => CurrentStage = 8;

    /// <summary>The water of the lesson is bought from the trader.</summary>
    public void WaterBought()
    {
        if (isInTutorial) CurrentStage = 11;
    }

    /// <summary>The bunker has been seen.</summary>
    public void StageNum15() => CurrentStage = 15;

    /// <summary>The hero has learned the tutorial's perk.</summary>
    public void StageNum25()
    {
        CurrentStage = 25;
        Services.Analytics.Report("tutorial_stage9_learn_perk");
    }

    /// <summary>The hero has raised endurance: points may now go into any skill.</summary>
    public void StageNum27()
    {
        CurrentStage = 27;
        AbleToSpendPoints = true;
        Services.Analytics.Report("tutorial_stage10_upgrade_skill");
    }

    /// <summary>An attack before the hero may attack: the stage that teaches defence.</summary>
    public void TryAttackRat()
    {
        if (isInTutorial) CurrentStage = 2;
    }

    /// <summary>The hero defended: from now on he may attack.</summary>
    public void Defence()
    {
        if (!isInTutorial) return;
        CanAttack = true;
        CurrentStage = 3;
    }

    /// <summary>The tutorial's rat is dead: the stage after the battle, once.</summary>
    public void RatKilled()
    {
        if (!isInTutorial || Killed) return;
        Killed = true;
        CurrentStage = 4;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
