using Afterwar.UI;
using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Tests.Items;

/// <summary>The Guide tab of the game's own catalogue as drawn, at the smallest window and a common one, in both languages.</summary>
[Collection(GraphicsCollection.Name)]
public class DirectoryScreenRenderTests(GraphicsFixture graphics)
{
    static List<Message> Popups => MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>();

    /// <summary>
    /// Three items looked over in the backpack: the tab fits and counts them, a known entry names itself to the pointer
    /// and an unknown one does not, a known entry's card fits over the tab, and Escape closes it.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, "RUS")]
    [InlineData(1280, 800, "ENG")]
    [InlineData(960, 600, "RUS")]
    [InlineData(960, 600, "ENG")]
    public void TheTabFitsNamesOnlyKnownEntriesAndOpensTheirCards(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.SkipLoading();
        var catalogue = screen.Resources.Load<ItemStorage>(ItemStorage.ResourcePath);
        var cells = Hero.data.inventory.inventory;
        var seen = new ItemMain[]
        {
            catalogue.weapons.First(t => t.Quality == ItemQuality.Common),
            catalogue.body.First(t => t.Quality == ItemQuality.Legendary),
            catalogue.medicines.First(t => t.Quality == ItemQuality.Rare),
        };
        for (int i = 0; i < seen.Length; i++)
        {
            cells[i].PutItem(seen[i]);
            cells[i].OpenThisSlot();
        }
        foreach (var popup in Popups) popup.CloseMessage();
        MainScreen.ShowTab("Guide");
        screen.Frames(3);

        var guide = MainScreen.instance.Tab("Guide").GetChild(0).GetComponent<DirectoryScreen>();
        string name = $"guide-{width}x{height}-{language.ToLowerInvariant()}";
        var faults = LayoutCheck.Faults(screen.Desktop);
        string picture = screen.Save(name);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
        int total = catalogue.templates.Count;
        Assert.Equal(total, guide.slots.Count);
        Assert.Equal(language == "RUS" ? $"Известно предметов: 3 из {total}" : $"3 of {total} items known", guide.knownText.text);

        var known = guide.slots.First(s => s.item == seen[0]);
        var unknown = guide.slots.First(s => !s.Known);
        var (x, y) = screen.CentreOf((Element)unknown.gameObject);
        screen.Offscreen.MoveMouse(x, y);
        screen.Frames(40);
        Assert.Null(screen.Ui.Tooltip.ShownText);
        (x, y) = screen.CentreOf((Element)known.gameObject);
        screen.Offscreen.MoveMouse(x, y);
        screen.Frames(40);
        Assert.Contains(known.item.DisplayName, screen.Ui.Tooltip.ShownText);
        screen.Save(name + "-name");

        screen.Click((Element)known.gameObject);
        screen.Frames(3);
        Assert.IsType<DirectoryMessage>(Assert.Single(Popups));
        faults = LayoutCheck.Faults(screen.Desktop);
        picture = screen.Save(name + "-card");
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));

        screen.Offscreen.Keystroke(Keys.Escape);
        screen.Frames(3);
        Assert.Empty(Popups);
    }
}
