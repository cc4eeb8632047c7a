/*
 * Checks how a hint object makes a button flash during the tutorial. Showing or hiding the hint
 * switches the flash at once, and while it is shown a change of its flag takes effect on the next
 * frame. The result is read from the animator's "Flash" value and the colours of the button and
 * its label.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.UI;

public class FlashComponentTests
{
    static readonly Color Red = new(1, 0, 0, 1);
    static readonly Color Grey = new(0.4433962f, 0.4329388f, 0.4329388f, 1);
    static readonly Color Original = new(0.2f, 0.5f, 0.2f, 1);

    readonly TestGame game = new();
    readonly Button target = new("Search", "Search") { NormalColor = Original };
    readonly Animator animator;
    readonly GameObject hint = new("Hint");
    readonly FlashComponent flash;

    public FlashComponentTests()
    {
        // The tutorial instance is static and would carry over from an earlier test, so it is
        // cleared first. The hint is hidden before its component is added, which leaves time to
        // set the button and flag_red before it is enabled.
        TutorManager.instance = null;
        animator = target.AddComponent<Animator>();
        hint.SetActive(false);
        flash = hint.AddComponent<FlashComponent>();
        flash.button = animator;
        flash.flag_red = true;
    }

    /// <summary>
    /// Call it before showing the hint, since the hint reacts as soon as it becomes active.
    /// </summary>
    void RunTutorial() => new GameObject("Tutorial").AddComponent<TutorManager>().isInTutorial = true;

    /// <summary>
    /// Covers both a missing tutorial manager and one that is present but not running a tutorial.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OutsideTheTutorialAHintDoesNothing(bool tutorialDriverPresent)
    {
        if (tutorialDriverPresent) new GameObject("Tutorial").AddComponent<TutorManager>();

        hint.SetActive(true);
        game.Frame();
        hint.SetActive(false);

        Assert.False(animator.GetBool("Flash"));
        Assert.False(flash.flag);
        Assert.Equal(Original, target.NormalColor);
        Assert.NotEqual(Red, target.Label.Color);
        Assert.NotEqual(Grey, target.Label.Color);
    }

    [Fact]
    public void DuringTheTutorialAShownHintFlashesRedAndAHiddenOneTurnsGrey()
    {
        RunTutorial();

        hint.SetActive(true);
        Assert.True(flash.flag);
        Assert.True(animator.GetBool("Flash"));
        Assert.Equal(Red, target.NormalColor);
        Assert.Equal(Red, target.Label.Color);

        // Changing the flag alone does nothing until a frame runs, hence the frame after each
        // change.
        flash.flag = false;
        game.Frame();
        Assert.False(animator.GetBool("Flash"));
        Assert.Equal(Grey, target.NormalColor);

        flash.flag = true;
        game.Frame();
        Assert.True(animator.GetBool("Flash"));
        Assert.Equal(Red, target.Label.Color);

        hint.SetActive(false);
        Assert.False(animator.GetBool("Flash"));
        Assert.Equal(Grey, target.NormalColor);
        Assert.Equal(Grey, target.Label.Color);
    }

    [Fact]
    public void WithoutRedOnlyTheFlashIsSwitched()
    {
        RunTutorial();
        // With flag_red off the animator still flashes, but the button keeps its own colour.
        flash.flag_red = false;

        hint.SetActive(true);
        game.Frame();

        Assert.True(animator.GetBool("Flash"));
        Assert.Equal(Original, target.NormalColor);
    }

    /// <summary>
    /// The version grows only when the value really changes; setting the same value again must not
    /// cause another redraw.
    /// </summary>
    [Fact]
    public void SwitchingTheFlashMarksTheButtonForRedrawing()
    {
        int before = target.Version;
        animator.SetBool("Flash", true);
        Assert.True(target.Version > before);
        before = target.Version;
        animator.SetBool("Flash", true);
        Assert.Equal(before, target.Version);
    }
}
