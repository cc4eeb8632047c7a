using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// A new game in the playing scene with the game's own content (the world's places and enemies), the map tab
/// open. The record can be set before the scene starts, as a loaded game would have it.
/// </summary>
sealed class MapScene
{
    /// <summary>The game's content, read once for every test.</summary>
    public static readonly ResourceRegistry Resources = Booted();

    static ResourceRegistry Booted()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        return resources;
    }

    public readonly TestGame game;

    public MapScene(Action<Hero.Data> beforeStart = null, string language = "ENG")
    {
        game = new TestGame(Resources, language: language);
        beforeStart?.Invoke(Hero.data);
        game.Engine.LoadSceneNow(MainScene.Name);
        game.SkipLoading();
        MainScreen.ShowTab("Map");
        game.Frame();
    }

    public Hero.Data Data => Hero.data;

    public Map Map => Hero.data.map;

    public Location Place(int index) => Map.locationList[index];

    /// <summary>Picks a place on the map by its pin, as the player does before setting out.</summary>
    public void Pick(int index)
    {
        Control<Button>(Place(index).nameEng + " pin").Click();
        game.Frame();
    }

    /// <summary>The travel bar of a place, picked on the map so that its bar shows.</summary>
    public Slider TravelBar(int index)
    {
        Pick(index);
        return Place(index).moveButton.GetComponent<SliderController>().slider;
    }

    /// <summary>Holds a place's travel bar until it is full, then lets go.</summary>
    public void HoldTravelBar(int index)
    {
        var bar = TravelBar(index);
        bar.RaisePointerDown();
        game.Run(1.2f);
        bar.RaisePointerUp();
    }

    /// <summary>An element of the map screen by its name.</summary>
    public T Control<T>(string name) where T : GameObject => Find<T>(Map.gameObject, name) ?? throw new ArgumentException($"The map has no {typeof(T).Name} \"{name}\".");

    static T Find<T>(GameObject parent, string name) where T : GameObject
    {
        foreach (var child in parent.Children)
        {
            if (child.name == name && child is T found) return found;
            if (Find<T>(child, name) is { } below) return below;
        }
        return null;
    }

    public List<Message> Popups => MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>();

    public List<(string title, string text)> PopupTexts => Popups.Select(p => (p.nameText.text, p.descText.text)).ToList();

    /// <summary>Hides and shows a place again, as the map does when it is opened.</summary>
    public void ShowAgain(Location place)
    {
        place.gameObject.SetActive(false);
        place.gameObject.SetActive(true);
        game.Frame();
    }
}
