/*
 * Checks that the resource registry keeps what it has drawn and hands the same object to later
 * callers. The tests register drawing functions, some of which count their calls, and compare the
 * returned objects by identity. They cover background loading, drawing for a requested size and a
 * cache shared by two registries.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Platform;

public class ResourceRegistryTests
{
    [Fact]
    public void APictureDrawnInTheBackgroundIsDrawnOnceAndServedToEveryone()
    {
        var resources = new ResourceRegistry();
        int draws = 0;
        // Holds the drawing back until the test has seen the request unfinished, so that check
        // does not depend on timing. Set must come before CompleteLoads, which waits for the
        // drawing.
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

    /// <summary>
    /// With nothing to draw, the request is finished without a call to CompleteLoads.
    /// </summary>
    [Fact]
    public void ABackgroundLoadOfAnUnknownPictureIsDoneAtOnceWithNothing()
    {
        var request = new ResourceRegistry().LoadPictureAsync("UI/Nothing");
        Assert.True(request.isDone);
        Assert.Null(request.Asset);
    }

    /// <summary>
    /// Only the sized function counts. It runs once, for 160; asking for 80 gives the same object
    /// as the plain load, whose own size is 80. Plain has no sized function, so asking for 200
    /// gives its one picture.
    /// </summary>
    [Fact]
    public void APictureThatCanBeDrawnAtAnySizeComesDrawnForTheSizeAskedAndIsKeptPerSize()
    {
        var resources = new ResourceRegistry();
        int drawn = 0;
        resources.AddPicture("Mark", () => new Picture("Mark", 80, 80), size =>
        {
            drawn++;
            return new Picture("Mark", size, size);
        });
        resources.AddPicture("Plain", () => new Picture("Plain", 64, 32));

        Assert.Equal(160, resources.LoadPicture("Mark", 160).width);
        Assert.Same(resources.LoadPicture("Mark", 160), resources.LoadPicture("Mark", 160));
        Assert.Same(resources.LoadPicture("Mark"), resources.LoadPicture("Mark", 80));
        Assert.Equal(1, drawn);
        Assert.Same(resources.LoadPicture("Plain"), resources.LoadPicture("Plain", 200));
        Assert.Null(resources.LoadPicture("Missing", 50));
    }

    [Fact]
    public void RegistriesOfOneCacheDrawEachPictureSizeAndAtlasOnceBetweenThem()
    {
        var cache = new PictureCache();
        int pictures = 0, sized = 0, atlases = 0;
        // Registers the same names with new functions in each registry, but the counters are
        // shared, so a total of 1 means the second registry drew nothing.
        ResourceRegistry Fill()
        {
            var resources = new ResourceRegistry(cache);
            resources.AddPicture("Mark", () => { pictures++; return new Picture("Mark", 8, 8); }, size => { sized++; return new Picture("Mark", size, size); });
            resources.AddAtlas("Sheet", () => { atlases++; return new[] { new Picture("Sheet/0", 4, 4) }; });
            return resources;
        }
        var first = Fill();
        var second = Fill();

        Assert.Same(first.LoadPicture("Mark"), second.LoadPicture("Mark"));
        Assert.Same(first.LoadPicture("Mark", 32), second.LoadPicture("Mark", 32));
        Assert.Same(first.LoadAtlas("Sheet")[0], second.LoadAtlas("Sheet")[0]);
        Assert.Equal((1, 1, 1), (pictures, sized, atlases));
    }
}
