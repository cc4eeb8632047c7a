namespace Afterwar;

/// <summary>The creation scene, where a new hero gets a name, a face, a profession and a difficulty.</summary>
public static class HeroScene
{
    public const string Name = "HeroScene";

    public static void Build(Engine engine)
    {
        var controllerObject = new GameObject("CreateHero");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<CreateHero>();
        controller.professions = engine.Services.Resources?.Load<Professions>(Professions.ResourcePath);
        controllerObject.SetActive(true);
        CreationScreen.Build(controller);
    }
}
