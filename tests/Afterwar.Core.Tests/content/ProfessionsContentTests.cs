/*
 * Tests the reading of the professions list, once with a faulty file written to a temporary folder
 * and once with the game's own content. Read records faults and goes on to the next entry, so one
 * pass covers the whole file, and Finish then throws or lets the result stand.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Content;

/// <summary>The professions file: every fault of it is named where it stands, and the game's own file has none.</summary>
public sealed class ProfessionsContentTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-professions-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFaultyProfessionIsNamedWithTheMemberThatIsWrong()
    {
        Directory.CreateDirectory(Path.Combine(folder, "hero"));
        // Doctor gives a bonus that does not exist, and the second entry repeats that name and has
        // text for a number. Athlete lacks its Russian name and holds a list where an object
        // belongs, and Dealer has an unknown member.
        File.WriteAllText(Path.Combine(folder, Professions.File), """
            [
              { "nameEng": "Doctor", "nameRus": "Врач", "bonuses": { "medicine": 5, "stamina": 5 } },
              { "nameEng": "Doctor", "nameRus": "Лекарь", "bonuses": { "luck": "five" } },
              { "nameEng": "Athlete", "bonuses": [] },
              { "nameEng": "Dealer", "nameRus": "Барыга", "bonuses": {}, "price": 3 }
            ]
            """);
        var reader = new ContentReader(folder);
        Professions.Read(reader, new ResourceRegistry());

        var error = Assert.Throws<ContentException>(reader.Finish);
        // A fault with neither entry nor member concerns the list as a whole.
        Assert.Equal(new HashSet<(string, string, string)>
        {
            (Professions.File, "entry 0 (\"Doctor\")", "bonuses.stamina"),
            (Professions.File, "entry 1 (\"Doctor\")", "luck"),
            (Professions.File, "entry 1 (\"Doctor\")", "nameEng"),
            (Professions.File, "entry 2 (\"Athlete\")", "nameRus"),
            (Professions.File, "entry 2 (\"Athlete\")", "bonuses"),
            (Professions.File, "entry 3 (\"Dealer\")", "price"),
            (Professions.File, null, null),
        }, error.Errors.Select(e => (e.File, e.Entry, e.Member)).ToHashSet());
    }

    [Fact]
    public void TheGamesProfessionsReadWithoutFaultAndOfferTheUnchosenOne()
    {
        var reader = new ContentReader(RepositoryFolder.Content);
        var professions = Professions.Read(reader, new ResourceRegistry());
        reader.Finish();
        // A fixed count, which changes when the game's list gains or loses a profession.
        Assert.Equal(10, professions.list.Count);
        // A new hero starts with the default value of this field, so the list must hold a
        // profession under it.
        Assert.NotNull(professions.Find(new Hero.Data().player_proff_e));
    }
}
