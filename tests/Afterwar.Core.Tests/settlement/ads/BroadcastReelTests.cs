namespace Afterwar.Tests.Advertising;

/// <summary>The broadcasts as made (each caption in turn, the first and the last differing): a drawn picture each, ten to twenty seconds, captions in both languages, and the jingle.</summary>
public class BroadcastReelTests
{
    public static TheoryData<string> Names => new(BroadcastReel.All.Select(b => b.name));

    [Theory]
    [MemberData(nameof(Names))]
    public void EachBroadcastHasItsPictureItsLengthAndItsWordsInBothLanguages(string name)
    {
        var broadcast = BroadcastReel.All.Single(b => b.name == name);
        var resources = new ResourceRegistry();
        BroadcastPictures.Register(resources);

        var picture = resources.LoadPicture(broadcast.Picture, 320);
        Assert.Equal((320, 180), (picture.width, picture.height));
        Assert.True(Enumerable.Range(0, picture.pixels.Length / 4).Select(i => BitConverter.ToInt32(picture.pixels, i * 4)).Distinct().Count() > 20);
        Assert.InRange(broadcast.seconds, 10f, 20f);
        foreach (var language in new[] { "RUS", "ENG" })
        {
            Hero.data.language = language;
            Assert.False(string.IsNullOrWhiteSpace(broadcast.Title));
            Assert.NotEqual(broadcast.CaptionAt(0), broadcast.CaptionAt(broadcast.seconds));
        }
    }

    [Fact]
    public void TheJingleIsAFewSecondsOfSoundWithinFullScale()
    {
        var clip = BroadcastJingle.Make();

        Assert.InRange(clip.length, 5f, 8f);
        Assert.InRange(clip.samples.Max(MathF.Abs), 0.3f, 1f);
    }
}
