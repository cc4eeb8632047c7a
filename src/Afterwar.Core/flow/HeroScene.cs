namespace Afterwar;

/// <summary>The creation scene, where a new hero gets a name, a face, a profession and a difficulty.</summary>
public static class HeroScene
{
    public const string Name = "HeroScene";
}
