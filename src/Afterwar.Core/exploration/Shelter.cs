namespace Afterwar;

/// <summary>The home bunker's screen: its red alarm lamp is off whenever the hero comes home.</summary>
public class Shelter : Component
{
    public Element redL;

    public override void Start() => redL.SetActive(false);
}
