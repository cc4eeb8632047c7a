namespace Afterwar;

/// <summary>
/// Reads what each place's trader says from content/trader/dialogues.json, an entry per place by its English
/// name, onto the place's template. The speaker is the place's trader under both his names, with as many lines in
/// Russian as in English; every place has its talk.
/// </summary>
public static class DialogueLoader
{
    public const string File = "trader/dialogues.json";

    static readonly string[] Members = { "nameRus", "nameEng", "sentencesRus", "sentencesEng" };

    public static void Read(ContentReader reader, World world)
    {
        var strays = new List<ContentEntry>();
        reader.ReadEntries(File, json =>
        {
            json.AllowOnly(Members, "member of a trader's talk");
            var place = world.locations.Find(l => l && l.nameEng == json.Key);
            if (!place)
            {
                strays.Add(json);
                return;
            }
            var dialogue = new Dialogue
            {
                nameRus = json.Required<string>("nameRus"),
                nameEng = json.Required<string>("nameEng"),
                sentencesRus = (json.Required<List<string>>("sentencesRus") ?? new List<string>()).ToArray(),
                sentencesEng = (json.Required<List<string>>("sentencesEng") ?? new List<string>()).ToArray(),
            };
            if (dialogue.nameRus != null && dialogue.nameRus != place.tradNameRus)
                json.Error("nameRus", $"the trader of the place is \"{place.tradNameRus}\", not \"{dialogue.nameRus}\"");
            if (dialogue.nameEng != null && dialogue.nameEng != place.tradNameEng)
                json.Error("nameEng", $"the trader of the place is \"{place.tradNameEng}\", not \"{dialogue.nameEng}\"");
            if (dialogue.sentencesRus.Length != dialogue.sentencesEng.Length)
                json.Error("sentencesEng", $"{dialogue.sentencesEng.Length} lines in English for {dialogue.sentencesRus.Length} in Russian");
            if (dialogue.sentencesRus.Length == 0) json.Error("sentencesRus", "a trader who sits down to talk has something to say");
            if (dialogue.sentencesRus.Concat(dialogue.sentencesEng).Any(string.IsNullOrWhiteSpace)) json.Error("sentencesRus", "a line is empty");
            place.dialogue = dialogue;
        });
        bool fileGiven = System.IO.File.Exists(Path.Combine(reader.Folder, File));
        reader.AddCheck("every trader has something to say, and every talk its place", () =>
        {
            // Where the places themselves are faulty, their own faults tell what is wrong; a talk that misses its
            // place then is no fault of the talks.
            if (!fileGiven || reader.Errors.Any(e => e.File == WorldLoader.LocationsFile)) return;
            foreach (var stray in strays) stray.Error(null, "is no place of the map");
            foreach (var place in world.locations.Where(l => l && l.dialogue == null))
                reader.Error(File, $"\"{place.nameEng}\"", null, "the place's trader has no talk");
        });
    }
}
