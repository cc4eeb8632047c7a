using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Desktop.Tests.Items;

/// <summary>Drags on the backpack tab of the playing scene with the scripted mouse, through Myra as the player drags.</summary>
[Collection(GraphicsCollection.Name)]
public class InventoryDragTests(GraphicsFixture graphics)
{
    const int Source = 2, Occupied = 5, Empty = 7, Locked = 22;

    /// <summary>
    /// After a drag from cell 5 that was let go outside, the item of cell 2 is pressed, carried over cell 5 and let
    /// go over the place named: only another open cell under the pointer takes it, and only a tap opens its popup.
    /// </summary>
    [Theory]
    [InlineData("tap", Source, Occupied, 1)]
    [InlineData("own cell", Source, Occupied, 0)]
    [InlineData("outside", Source, Occupied, 0)]
    [InlineData("locked cell", Source, Occupied, 0)]
    [InlineData("empty cell", Empty, Occupied, 0)]
    [InlineData("occupied cell", Occupied, Source, 0)]
    public void ADragEndsWhereThePointerLetsGo(string end, int draggedAt, int otherAt, int popups)
    {
        using var screen = TestScreen.Of(graphics, engine =>
        {
            engine.Services.Preferences.SetString(GameLanguage.Preference, GameLanguage.English);
            engine.LoadSceneNow(MainScene.Name);
        });
        var catalogue = screen.Resources.Load<ItemStorage>(ItemStorage.ResourcePath);
        var hero = Hero.data;
        hero.backpack = EngineObject.Instantiate(catalogue.backpack.OfType<Backpack>().First(b => b.slotsCount > Empty && b.slotsCount <= Locked));
        var inventory = hero.inventory;
        var cells = inventory.inventory;
        cells[Source].PutItem(catalogue.weapons[0]);
        cells[Occupied].PutItem(catalogue.food[0]);
        inventory.SlotsUpload();
        screen.SkipLoading();
        MainScreen.ShowTab("Inventory");
        screen.Frames(3);
        var dragged = cells[Source].item.nameEng;
        var other = cells[Occupied].item.nameEng;
        var messager = screen.Engine.FindObjectOfType<Messager>();

        (int, int) Centre(int cell) => screen.CentreOf((Element)cells[cell].gameObject);
        var start = Centre(Source);
        var weight = screen.CentreOf(screen.Engine.FindObjectOfType<InventoryScreen>().weightText);
        screen.Drag(4, Centre(Occupied), weight);
        screen.Frames(2);
        if (end == "tap") screen.Click((Element)cells[Source].gameObject);
        else
            screen.Drag(4, start, Centre(Occupied), end switch
            {
                "own cell" => start,
                "outside" => weight,
                "locked cell" => Centre(Locked),
                "empty cell" => Centre(Empty),
                _ => Centre(Occupied),
            });
        screen.Frames(2);

        var expected = new string[cells.Count];
        expected[draggedAt] = dragged;
        expected[otherAt] = other;
        Assert.Equal(expected, cells.Select(c => c.item ? c.item.nameEng : null).ToArray());
        Assert.Equal(popups, messager.gameObject.GetComponentsInChildren<Message>().Count);
        Assert.All(cells, cell => Assert.Same(cell.gameObject, cell.img.Parent));
    }
}
