namespace Afterwar;

/// <summary>The tutorial driver; absent from a scene when the tutorial is not built into it.</summary>
public class TutorManager : Component
{
    public static TutorManager instance;

    public bool isInTutorial;
    public int CurrentStage;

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

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
