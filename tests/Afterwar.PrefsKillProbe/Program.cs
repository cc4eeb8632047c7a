using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;

// Saves large batches of preferences in an endless loop, every value carrying the batch's generation,
// so that a test can kill this process in the middle of a save and check what the store kept.
// Every second save waits for the writer before it says "saved", so the writer also meets a save handed to it
// while it still commits the one before.
// Usage: Afterwar.PrefsKillProbe STORE-FILE VALUES-PER-BATCH
// With "report" first it opens the store once instead, as a player's run would, and prints what became of it.
if (args[0] == "report")
{
    using var store = new SqlitePreferences(args[1], NullLogger.Instance);
    Console.WriteLine($"problem {store.Problem}");
    Console.WriteLine($"hero {store.GetString("Hero")}");
    store.SetString("Hero", "changed by the report");
    store.Save();
    Console.WriteLine($"kept {store.Flush()}");
    return;
}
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
    if (generation % 2 == 1) continue;
    if (!prefs.Flush()) throw new IOException("the probe's store failed to save");
    Console.WriteLine($"saved {generation}");
}
