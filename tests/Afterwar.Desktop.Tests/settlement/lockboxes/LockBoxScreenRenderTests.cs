using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Tests.Settlement;

/// <summary>
/// A legendary box found in the journal's tab at the smallest window and at 1280 x 800, in both languages: the box
/// panel, its lock being picked (a pin set, then a miss with the last lockpick), the box forced and what came out
/// of it, and back to the journal. At every stage nothing is cut or lies over another text, and a picture is saved.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class LockBoxScreenRenderTests(GraphicsFixture graphics)
{
    public static TheoryData<int, int, string> Sizes => new()
    {
        { 960, 600, "RUS" },
        { 960, 600, "ENG" },
        { 1280, 800, "RUS" },
        { 1280, 800, "ENG" },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void ABoxIsPickedForcedAndLeftByItsKeys(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.Frames(3);
        screen.SkipLoading();
        var journal = screen.Engine.FindObjectOfType<EventJournal>();
        var hero = Hero.data;
        (hero.chanceLegend, hero.lockpicks, hero.strength, hero.agility) = (100, 1, 90, 10);
        string size = $"{width}x{height}-{language.ToLowerInvariant()}";
        var faults = new List<string>();

        var panel = journal.lockBoxEvent[0];
        var box = panel.GetComponent<LockBox>();
        journal.journal.SetActive(false);
        journal.standartInterface.SetActive(false);
        panel.SetActive(true);
        screen.Frames(3);
        Check(screen, "Box", faults);
        string found = screen.Save("lockbox-found-" + size);
        Assert.Equal("legend", box.value);
        Assert.True(Drawn(screen, box.buttonOpen), found);
        Assert.True(Drawn(screen, box.picture));
        Assert.True(Drawn(screen, box.locBloc));

        Press(screen, Keys.D1);
        var game = box.lockBreakLegend;
        Assert.True(Drawn(screen, game.lockBox));
        Assert.All(game.pinPictures, pin => Assert.True(Drawn(screen, pin)));
        Array.Fill(game.speeds, 0f);
        game.pinValues[0] = 50;
        Press(screen, Keys.Space);
        Assert.Equal(1, game.currentSliderNum);
        Check(screen, "Lock", faults);
        string picking = screen.Save("lockbox-pick-" + size);
        Assert.True(screen.Pixels().Select(p => p.PackedValue).Distinct().Count() > 100, picking);

        game.speeds[1] = 0;
        game.pinValues[1] = 5;
        Press(screen, Keys.Space);
        Assert.False(game.lockBox.ActiveSelf);
        Assert.False(Drawn(screen, box.buttonOpen));
        Assert.True(Drawn(screen, box.buttonBreak));
        Check(screen, "Out of lockpicks", faults);
        screen.Save("lockbox-picks-out-" + size);

        int carried = hero.inventory.inventory.Count(c => c.item);
        Press(screen, Keys.D2);
        Assert.True(Drawn(screen, box.buttonLeave));
        Assert.False(Drawn(screen, box.buttonBreak));
        Check(screen, "Forced", faults);
        string forced = screen.Save("lockbox-forced-" + size);
        Assert.Equal(carried + 1, hero.inventory.inventory.Count(c => c.item));
        Assert.Contains("<color=#", box.TextIvent.text);

        Press(screen, Keys.D3);
        Assert.False(panel.ActiveSelf);
        Assert.True(Drawn(screen, journal.standartInterface), forced);
        Assert.False(Drawn(screen, box.locBloc));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static void Check(TestScreen screen, string stage, List<string> faults) =>
        faults.AddRange(LayoutCheck.Faults(screen.Desktop).Select(f => stage + ": " + f));

    static bool Drawn(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        return element.ActiveInHierarchy && widget is { Visible: true } && widget.ActualBounds.Width > 0 && widget.ActualBounds.Height > 0;
    }

    /// <summary>A key held for a frame of a tenth of a second, then let go, and the frames its results show in.</summary>
    static void Press(TestScreen screen, Keys key)
    {
        screen.Offscreen.PressKey(key);
        screen.Offscreen.Frames(1, 0.1f);
        screen.Offscreen.ReleaseKey(key);
        screen.Frames(3);
    }
}
