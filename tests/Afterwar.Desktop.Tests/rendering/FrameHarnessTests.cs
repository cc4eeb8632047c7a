/*
 * Runs the frame benchmark in each mode on the shared graphics device, with two warm-up and three
 * measured frames, and checks that it returns 0 and writes its report.
 */
using Afterwar.Bench;

namespace Afterwar.Desktop.Tests.Rendering;

/// <summary>The frame benchmark's every mode runs a few frames here, so that none of them breaks unseen.</summary>
[Collection(GraphicsCollection.Name)]
public class FrameHarnessTests(GraphicsFixture graphics)
{
    /// <summary>
    /// Scene, busy flag and tab; null names no tab.
    /// </summary>
    public static TheoryData<string, bool, string> Modes => new()
    {
        { GameBoot.StartSceneName, false, null },
        { MainScene.Name, false, null },
        { FrameHarness.BattleScene, false, null },
        { MainScene.Name, true, null },
        { MainScene.Name, false, "Trade" },
        { MainScene.Name, false, "Guide" },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void EveryModeOfTheFrameHarnessDrawsItsFramesAndReportsThem(string scene, bool busy, string tab)
    {
        var output = new StringWriter();

        Assert.Equal(0, FrameHarness.Run(graphics.Device, scene, frames: 3, busy, tab, warmUp: 2, output));

        // Only the labels are checked, not the timings, so a slow machine cannot fail the test.
        string report = output.ToString();
        Assert.Contains("warm-up: 2 frames", report);
        Assert.Contains("processor side", report);
        Assert.Contains("allocated per frame", report);
        Assert.Contains("full frame", report);
    }
}
