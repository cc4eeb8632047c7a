/*
 * Checks a slider that fills while it is held and drops to zero when let go. The tests raise
 * pointer events on the slider, run simulated time and compare its value, with the speed set to 2
 * per fixed step.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.UI;

public class SliderControllerTests
{
    readonly TestGame game = new();
    readonly Slider slider = new("Search", 0, 100);
    readonly SliderController controller;

    public SliderControllerTests()
    {
        controller = new GameObject("Search control").AddComponent<SliderController>();
        controller.slider = slider;
        controller.speed = 2;
        game.Frame();
    }

    /// <summary>
    /// A fixed step is 0.02 seconds, so 0.5 seconds make 25 steps and 50 at either 60 or 144 frames
    /// a second. Three seconds would give 300, but the slider stops at its maximum of 100.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 60, 10f)]
    [InlineData(0.5f, 60, 50f)]
    [InlineData(0.4f, 25, 40f)]
    [InlineData(0.5f, 144, 50f)]
    [InlineData(0.98f, 50, 98f)]
    [InlineData(3f, 60, 100f)]
    public void HoldingFillsBySpeedEveryFixedStepWhateverTheFrameRate(float seconds, int framesPerSecond, float expected)
    {
        slider.RaisePointerDown();
        game.Run(seconds, 1f / framesPerSecond);
        Assert.Equal(expected, slider.value, 3);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    public void LettingGoBelowTheEndFallsBackToZero(float heldSeconds)
    {
        slider.RaisePointerDown();
        game.Run(heldSeconds);
        Assert.True(slider.value > 0 && slider.value < 100);

        slider.RaisePointerUp();

        // No time passes between the release and this check, so the drop must happen in the
        // release itself.
        Assert.Equal(0, slider.value);
        game.Run(0.5f);
        Assert.Equal(0, slider.value);
    }

    [Fact]
    public void TheWatcherSeesEveryStepAndCanStopTheFillItself()
    {
        var seen = new List<float>();
        slider.onValueChanged += v =>
        {
            seen.Add(v);
            if (v > 99) controller.touch = false;
        };

        slider.RaisePointerDown();
        game.Run(1.2f);

        // Fifty steps report 2, 4 and so on up to 100, where the watcher clears touch. Zero is
        // then reported once, although 1.2 seconds hold 60 steps.
        Assert.Equal(Enumerable.Range(1, 50).Select(i => i * 2f).Append(0f), seen);
        Assert.False(controller.touch);
        Assert.Equal(0, slider.value);
    }

    [Fact]
    public void AnUntouchedSliderIsHeldAtZero()
    {
        slider.value = 40;
        game.Run(0.02f);
        Assert.Equal(0, slider.value);
    }
}
