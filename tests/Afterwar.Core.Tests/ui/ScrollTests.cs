/*
 * Checks a background whose texture offset moves with game time along one axis. Build assembles a
 * panel with a caption, a background and the scroller, and the tests run simulated time in
 * half-second frames and read the offset back.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.UI;

public class ScrollTests
{
    readonly TestGame game = new();

    (Scroll scroll, Image background, Panel panel) Build(ProjectMode mode, Vector2 start)
    {
        var panel = new Panel("Panel");
        panel.Add(new Text("Caption", "over the background"));
        var background = panel.Add(new Image("Background") { TextureOffset = start });
        // The panel is inactive while the scroller is added, so its mode and background are set
        // before it becomes active.
        panel.SetActive(false);
        var scroll = panel.AddComponent<Scroll>();
        scroll.projectMode = mode;
        scroll.firstBG = background;
        panel.SetActive(true);
        return (scroll, background, panel);
    }

    [Fact]
    public void AtTheDefaultSpeedTheOffsetWrapsEveryHundredSeconds()
    {
        var (_, background, _) = Build(ProjectMode.moveX, new Vector2(0.3f, 0.7f));
        // The moving axis starts from zero, not from 0.3: 25 seconds at 0.01 a second give 0.25.
        // After 99.5 seconds it is 0.995, and at 100.5 it has wrapped to 0.005.
        game.Run(25f, 0.5f);
        Assert.Equal(0.25f, background.TextureOffset.x, 3);
        Assert.Equal(0.7f, background.TextureOffset.y);

        game.Run(74.5f, 0.5f);
        Assert.Equal(0.995f, background.TextureOffset.x, 3);
        game.Run(1f, 0.5f);
        Assert.Equal(0.005f, background.TextureOffset.x, 3);
        game.Run(100f, 0.5f);
        Assert.Equal(0.005f, background.TextureOffset.x, 3);
    }

    [Fact]
    public void MovingUpKeepsTheStartingSidewaysOffset()
    {
        var (_, background, _) = Build(ProjectMode.moveY, new Vector2(0.3f, 0.7f));
        game.Run(10f, 0.5f);
        Assert.Equal(0.3f, background.TextureOffset.x);
        Assert.Equal(0.1f, background.TextureOffset.y, 3);
    }

    [Fact]
    public void TheBackgroundLiesBehindEverythingAndIsPutBackWhenHidden()
    {
        var (_, background, panel) = Build(ProjectMode.moveX, new Vector2(0.3f, 0.7f));
        game.Run(10f, 0.5f);
        // Build adds the caption first, so the background only becomes child 0 if the scroller
        // moves it there.
        Assert.Same(background, panel.GetChild(0));

        panel.SetActive(false);
        Assert.Equal(0.3f, background.TextureOffset.x);
        Assert.Equal(0.7f, background.TextureOffset.y);
    }
}
