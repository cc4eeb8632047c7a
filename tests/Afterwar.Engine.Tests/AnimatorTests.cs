/*
 * Checks the pulse an Animator puts on an element's opacity: a TestGame is made, the flash bool is
 * set, frames run, and the opacity is read back after the flag is cleared or the element is
 * hidden.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.Platform;

public class AnimatorTests
{
    [Fact]
    public void AFlashingElementPulsesAndComesBackToItsOwnOpacity()
    {
        var game = new TestGame();
        var button = new Button("Search") { Opacity = 0.9f };
        var animator = button.AddComponent<Animator>();
        game.Frame();

        animator.SetBool(Animator.Flash, true);
        var seen = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            game.Frame();
            seen.Add(button.Opacity);
        }
        Assert.True(seen.Min() < 0.6f && seen.Max() > 0.95f, "the pulse swings between dim and full");

        animator.SetBool(Animator.Flash, false);
        game.Frame();
        Assert.Equal(0.9f, button.Opacity);
    }

    [Fact]
    public void HidingAFlashingElementEndsThePulse()
    {
        var game = new TestGame();
        var button = new Button("Search");
        var animator = button.AddComponent<Animator>();
        animator.SetBool(Animator.Flash, true);
        game.Run(0.3f);
        button.SetActive(false);
        // No frame runs after the hiding, so SetActive itself has to bring the opacity back.
        Assert.Equal(1f, button.Opacity);
    }
}
