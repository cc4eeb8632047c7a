namespace Afterwar.Tests.Exploration;

/// <summary>
/// When a special event may happen: in a sector one faction holds, to a hero of some karma, or anywhere; and the
/// search drawing only among the events that may happen where the hero stands.
/// </summary>
public class SpecialEventConditionTests
{
    [Theory]
    [InlineData(0, -100, 100, 3, 0, true)]
    [InlineData(5, -100, 100, 5, 0, true)]
    [InlineData(5, -100, 100, 4, 0, false)]
    [InlineData(1, -100, 100, 0, 0, false)]
    [InlineData(0, 30, 100, 2, 30, true)]
    [InlineData(0, 30, 100, 2, 29, false)]
    [InlineData(0, -100, -30, 2, -30, true)]
    [InlineData(0, -100, -30, 2, -29, false)]
    [InlineData(3, 20, 100, 3, 50, true)]
    [InlineData(3, 20, 100, 1, 50, false)]
    [InlineData(3, 20, 100, 3, 10, false)]
    public void AnEventHappensOnlyInItsSectorAndAtItsKarma(int sector, int karmaAtLeast, int karmaAtMost, int holder, int karma, bool happens)
    {
        var scene = new JournalScene();
        (scene.place.locNum, scene.place.controlFrac) = (holder == 0 ? 0 : 4, holder);
        scene.Data.karma = karma;
        var story = new SpecialEventStory { sector = sector, karmaAtLeast = karmaAtLeast, karmaAtMost = karmaAtMost };

        Assert.Equal(happens, story.MayHappen(scene.Data, scene.place));
    }

    /// <summary>Of three panels the middle one's sector is not here: the draw's 1 picks the third, the second of those that may happen.</summary>
    [Fact]
    public void TheSearchDrawsOnlyAmongTheEventsThatMayHappenHere()
    {
        var scene = new JournalScene();
        (scene.place.locNum, scene.place.controlFrac) = (4, 4);
        var journal = scene.journal;
        var panels = new[] { 0, 2, 0 }.Select((sector, i) =>
        {
            var panel = new Panel("Event " + i);
            panel.SetActive(false);
            panel.AddComponent<SpecialEventPanel>().story = new SpecialEventStory { id = "event" + i, sector = sector };
            return panel;
        }).ToArray();
        journal.specialEvent.AddRange(panels);
        var rolls = scene.SearchRolls(Enumerable.Repeat(99, 10).Append(0).Append(1).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(new[] { false, false, true }, panels.Select(p => p.ActiveSelf));
    }
}
