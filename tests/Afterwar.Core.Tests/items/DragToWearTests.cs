using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Items;

/// <summary>
/// Dragging between the backpack and the worn places: an item let go over its place is put on by its own Equip
/// rule, an item of another kind or a worn item let go over an empty cell is refused with the reason.
/// </summary>
public class DragToWearTests
{

    static InventoryScreen Screen(JournalScene scene) => scene.game.Engine.FindObjectOfType<InventoryScreen>();

    static void Drag(JournalScene scene, Element from, Element to)
    {
        var pointer = scene.game.Pointer;
        (pointer.Position, pointer.Under, pointer.IsDown) = (new Vector2(100, 100), from, true);
        from.RaisePointerDown();
        scene.game.Frame();
        (pointer.Position, pointer.Under) = (new Vector2(400, 300), to);
        scene.game.Frame();
        pointer.IsDown = false;
        from.RaisePointerUp();
        scene.game.Frame();
        scene.game.Frame();
    }

    static JournalScene WithRifleAndHelmet()
    {
        var scene = new JournalScene("ENG");
        scene.Data.lightWeapon = 1;
        scene.Give(ItemWorld.Template<Weapon>("Rifle"));
        var helmet = ItemWorld.Template<Head>("Helmet");
        helmet.requiredLvl = 5;
        scene.Give(helmet);
        // The scene's hero put the big bag on after the cells were first locked for the start one.
        scene.Inventory.SlotsUpload();
        MainScreen.ShowTab("Inventory");
        scene.game.Frame();
        scene.Popups.ForEach(p => p.CloseMessage());
        return scene;
    }

    static Element Cell(JournalScene scene, int i) => (Element)scene.Inventory.inventory[i].gameObject;

    [Theory]
    [InlineData(0, "weapon", "Rifle,Cap", "Message")]           // put on, the pistol into the backpack
    [InlineData(0, "head", "Pistol,Cap", "Wrong place")]         // a rifle is no helmet
    [InlineData(1, "head", "Pistol,Cap", "Error")]               // the helmet's own refusal: the level is too low
    public void AnItemLetGoOverAWornPlaceIsPutOnByItsOwnRule(int cell, string place, string worn, string said)
    {
        var scene = WithRifleAndHelmet();
        var target = place == "weapon" ? Screen(scene).weaponFrame : Screen(scene).headFrame;

        Drag(scene, Cell(scene, cell), target);

        Assert.Equal(worn, scene.Data.weapon.nameEng + "," + scene.Data.head.nameEng);
        Assert.Equal(new[] { said }, scene.PopupTitles);
    }

    [Theory]
    [InlineData(0, "Rifle", "Message")]                  // onto the rifle: the two change places
    [InlineData(5, "Pistol", "Cannot take it off")]     // onto an empty cell: the place is never left bare
    public void TheWornItemLetGoOverACellChangesPlacesOrSaysWhyNot(int cell, string weapon, string said)
    {
        var scene = WithRifleAndHelmet();

        Drag(scene, Screen(scene).weaponFrame, Cell(scene, cell));

        Assert.Equal(weapon, scene.Data.weapon.nameEng);
        Assert.Equal(new[] { said }, scene.PopupTitles);
    }
}
