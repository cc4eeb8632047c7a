/*
 * Tests the reading of the traders' talks against a world of places. The first test writes a small
 * faulty file and matches it with two hand-made places; the second loads the game's real content
 * and looks at the talk attached to each place. Faults are collected during Read and come out
 * together when Finish throws.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Content;

/// <summary>The traders' talks: every fault of the file is named where it stands, and every place of the game has one.</summary>
public sealed class DialoguesContentTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-dialogues-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The loader compares a talk with the trader of its place, so the places carry only the names
    /// it needs.
    /// </summary>
    static World TwoPlaces()
    {
        var world = GameObject.NewTemplate("World").AddComponent<World>();
        foreach (var (eng, trader) in new[] { ("Garages", "Tolik"), ("Dachas", "Nyura") })
        {
            var place = GameObject.NewTemplate(eng).AddComponent<Location>();
            (place.nameEng, place.tradNameRus, place.tradNameEng) = (eng, "Толик", trader);
            world.locations.Add(place);
        }
        return world;
    }

    [Fact]
    public void AFaultyTalkIsNamedWithTheMemberThatIsWrongAndAPlaceWithoutOneIsNamedToo()
    {
        Directory.CreateDirectory(Path.Combine(folder, "trader"));
        // Garages has three faults: "mood" is no known member, "Tolya" is not the trader's name
        // Tolik, and two Russian sentences face one English one. Bus depot is no place of this
        // world, and Dachas has no talk at all.
        File.WriteAllText(Path.Combine(folder, DialogueLoader.File), """
            {
              "Garages": { "nameRus": "Толик", "nameEng": "Tolya", "sentencesRus": ["Раз.", "Два."], "sentencesEng": ["One."], "mood": 3 },
              "Bus depot": { "nameRus": "Зина", "nameEng": "Zina", "sentencesRus": ["Да."], "sentencesEng": ["Yes."] }
            }
            """);
        var reader = new ContentReader(folder);
        DialogueLoader.Read(reader, TwoPlaces());

        var error = Assert.Throws<ContentException>(reader.Finish);
        Assert.Equal(new HashSet<(string, string, string)>
        {
            (DialogueLoader.File, "\"Garages\"", "mood"),
            (DialogueLoader.File, "\"Garages\"", "nameEng"),
            (DialogueLoader.File, "\"Garages\"", "sentencesEng"),
            (DialogueLoader.File, "\"Bus depot\"", null),
            (DialogueLoader.File, "\"Dachas\"", null),
        }, error.Errors.Select(e => (e.File, e.Entry, e.Member)).ToHashSet());
    }

    [Fact]
    public void EveryPlaceOfTheGameHasItsTradersTalkInBothLanguages()
    {
        // A fault anywhere in the real content already makes this call throw.
        var content = GameBoot.RegisterContent(new ResourceRegistry(), RepositoryFolder.Content);
        Assert.All(content.World.locations, place =>
        {
            Assert.Equal((place.tradNameRus, place.tradNameEng), (place.dialogue.nameRus, place.dialogue.nameEng));
            // Counting the Russian sentences is enough: a differing number of English ones is a
            // fault that the load refuses, as the test above shows.
            Assert.InRange(place.dialogue.sentencesRus.Length, 3, 8);
        });
    }
}
