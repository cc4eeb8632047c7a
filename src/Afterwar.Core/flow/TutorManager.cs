namespace Afterwar;

/// <summary>The tutorial driver; absent from a scene when the tutorial is not built into it.</summary>
public class TutorManager : Component
{
    public static TutorManager instance;

    public bool isInTutorial;
    public int CurrentStage;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
