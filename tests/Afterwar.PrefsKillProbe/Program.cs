using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;

// Saves large batches of preferences in an endless loop, every value carrying the batch's generation,
// so that a test can kill this process in the middle of a save and check what the store kept.
// Usage: Afterwar.PrefsKillProbe STORE-FILE VALUES-PER-BATCH
string path = args[0];
int count = int.Parse(args[1]);
string filler = new('x', 200);

using var prefs = new SqlitePreferences(path, NullLogger.Instance);
int generation = prefs.GetInt("generation");
Console.WriteLine($"ready {generation}");
while (true)
{
    generation++;
    prefs.SetInt("generation", generation);
    for (int i = 0; i < count; i++)
    {
        prefs.SetString($"text{i}", $"{generation}|{filler}");
        prefs.SetInt($"int{i}", generation);
        prefs.SetFloat($"float{i}", generation);
    }
    Console.WriteLine($"saving {generation}");
    prefs.Save();
    Console.WriteLine($"saved {generation}");
}
