using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Tests.Advertising;

/// <summary>
/// The advertising machine found in the journal's tab at the smallest window and at 1280 x 800, in both languages:
/// the machine with its five prizes, a broadcast closed early (back to the machine, nothing paid), one watched to
/// its end card, the prize's line in the journal and the journal's log; then the death screen's rescue by video.
/// At every stage nothing is cut or lies over another text, and a picture is saved.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class BroadcastRenderTests(GraphicsFixture graphics)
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
    public void ABroadcastIsClosedEarlyThenWatchedToTheEndAndTheLogTellsWhatCame(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.Frames(3);
        screen.SkipLoading();
        var journal = screen.Engine.FindObjectOfType<EventJournal>();
        var player = screen.Engine.FindObjectOfType<BroadcastPlayer>();
        string size = $"{width}x{height}-{language.ToLowerInvariant()}";
        var faults = new List<string>();

        journal.journal.SetActive(false);
        journal.standartInterface.SetActive(false);
        journal.adsBoxEvent.SetActive(true);
        screen.Frames(3);
        Check(screen, "Machine", faults);
        screen.Save("adsbox-" + size);
        Assert.True(Drawn(screen, journal.adsBoxEvent));

        screen.Offscreen.Frames(1, 6f);
        Press(screen, Keys.D1);
        screen.Offscreen.Frames(60, 0.1f);
        Assert.True(Drawn(screen, player.screen));
        Assert.True(Drawn(screen, player.picture));
        CheckBroadcast(screen, player, "Broadcast", faults);
        string playing = screen.Save("broadcast-playing-" + size);
        Assert.True(screen.Pixels().Select(p => p.PackedValue).Distinct().Count() > 100, playing);
        Assert.Equal(0f, screen.Engine.TimeScale);

        Press(screen, Keys.Escape);
        Assert.False(Drawn(screen, player.screen));
        Assert.True(Drawn(screen, journal.adsBoxEvent));
        Assert.Equal(1f, screen.Engine.TimeScale);

        screen.Offscreen.Frames(1, 6f);
        Press(screen, Keys.D1);
        screen.Offscreen.Frames(1, 0.1f);
        screen.Offscreen.Frames(1, 30f);
        screen.Frames(2);
        CheckBroadcast(screen, player, "End card", faults);
        screen.Save("broadcast-end-" + size);
        screen.Offscreen.Frames(1, 3f);
        screen.Frames(2);
        Assert.False(Drawn(screen, player.screen));
        Assert.False(journal.adsBoxEvent.ActiveSelf);
        Assert.Contains("<color=lime>[", journal.eventText[0].text);
        screen.Save("adsbox-paid-" + size);

        journal.textLogs.openButton.Click();
        screen.Frames(3);
        Assert.True(Drawn(screen, journal.textLogs.panelLog));
        Check(screen, "Log", faults);
        screen.Save("journal-log-" + size);
        Press(screen, Keys.Escape);
        Assert.False(journal.textLogs.panelLog.ActiveSelf);

        Hero.data.HealthControl(-1000);
        screen.Frames(3);
        screen.Offscreen.Frames(1, 6f);
        MainScreen.instance.loseTab.SaveLife();
        screen.Offscreen.Frames(30, 0.1f);
        Assert.True(Drawn(screen, player.screen));
        CheckBroadcast(screen, player, "Rescue broadcast", faults);
        screen.Save("broadcast-rescue-" + size);
        screen.Offscreen.Frames(1, 30f);
        screen.Offscreen.Frames(1, 3f);
        screen.Frames(3);
        Assert.True(Hero.data.health > 0);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static void Check(TestScreen screen, string stage, List<string> faults) =>
        faults.AddRange(LayoutCheck.Faults(screen.Desktop).Select(f => stage + ": " + f));

    /// <summary>
    /// The broadcast's own texts only: the playing screen under its veil is hidden from the eye but not from the
    /// check, which knows no veil.
    /// </summary>
    static void CheckBroadcast(TestScreen screen, BroadcastPlayer player, string stage, List<string> faults)
    {
        var own = new[] { player.channel, player.title, player.caption, player.countdown, player.close.Label }
            .Where(t => t.PlainText != "").Select(t => "\"" + t.PlainText).ToList();
        bool Mine(string part) => own.Any(o => part.TrimStart().StartsWith(o, StringComparison.Ordinal));
        foreach (var fault in LayoutCheck.Faults(screen.Desktop))
        {
            var sides = fault.Split(" lies over ");
            if (sides.All(Mine)) faults.Add(stage + ": " + fault);
        }
    }

    static bool Drawn(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        return element.ActiveInHierarchy && widget is { Visible: true } && widget.ActualBounds.Width > 0 && widget.ActualBounds.Height > 0;
    }

    static void Press(TestScreen screen, Keys key)
    {
        screen.Offscreen.PressKey(key);
        screen.Offscreen.Frames(1, 0.1f);
        screen.Offscreen.ReleaseKey(key);
        screen.Frames(3);
    }
}
