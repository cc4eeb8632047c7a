using Afterwar.Platform;

namespace Afterwar.Tests.Platform;

public class ResourceRegistryTests
{
    [Fact]
    public void APictureDrawnInTheBackgroundIsDrawnOnceAndServedToEveryone()
    {
        var resources = new ResourceRegistry();
        int draws = 0;
        using var finish = new ManualResetEventSlim();
        resources.AddPicture("UI/Slow", () =>
        {
            Interlocked.Increment(ref draws);
            finish.Wait();
            return new Picture("slow", 2, 2);
        });

        var request = resources.LoadPictureAsync("UI/Slow");
        Assert.False(request.isDone);
        finish.Set();
        resources.CompleteLoads();

        Assert.True(request.isDone);
        Assert.Same(request.Asset, resources.LoadPicture("UI/Slow"));
        Assert.Equal(1, draws);
    }

    [Fact]
    public void ABackgroundLoadOfAnUnknownPictureIsDoneAtOnceWithNothing()
    {
        var request = new ResourceRegistry().LoadPictureAsync("UI/Nothing");
        Assert.True(request.isDone);
        Assert.Null(request.Asset);
    }
}
