using Afterwar;
using Afterwar.Platform;
using Afterwar.Tests;
using Microsoft.Extensions.Logging.Abstractions;
using Newtonsoft.Json;

// A full game in a process of its own on a real store, for tests that save in one process and load in another,
// or kill a process in the middle of its saves.
// Usage: Afterwar.SaveProbe MODE STORE-FILE CONTENT-FOLDER [GENERATION]
//   save G  a new game put into generation G, saved by the game's own save on quit; prints what it stored
//   load    loads the store; prints what the loaded game would store
//   run     loads the store and checks it holds one whole generation ("ready G whole", "ready G torn KEYS", or
//           "ready 0 new" for a store without a game), then plays one generation after another, each saved by
//           the game's own once-a-second save: "saving G" just before the second that saves it, "saved G" after
//   die     the hero dies in battle with 3000 rubles, and the process ends without quitting, as a killed app does
//   death   loads the store; prints what the death screen shows
//   rescue  loads the store, prints the death screen, rescues the hero for money and prints it again
string mode = args[0];
using var preferences = new SqlitePreferences(args[1], NullLogger.Instance);
bool saved = preferences.HasKey(Hero.SaveGameKey);
var engine = StoreGame.Start(preferences, args[2]);

switch (mode)
{
    case "save":
        FullGame.Apply(int.Parse(args[3]));
        engine.Tick(StoreGame.Frame);
        engine.NotifyQuit();
        Console.WriteLine("stored " + JsonConvert.SerializeObject(FullGame.Stored()));
        break;
    case "load":
        Console.WriteLine("stored " + JsonConvert.SerializeObject(FullGame.Stored()));
        break;
    case "run":
        int generation = Hero.data.battles;
        if (!saved)
        {
            var left = FullGame.Stored().Keys.Where(preferences.HasKey).ToList();
            Console.WriteLine("ready 0 " + (left.Count == 0 ? "new" : "torn " + string.Join(",", left)));
        }
        else
        {
            var loaded = FullGame.Stored();
            FullGame.Apply(generation);
            engine.Tick(StoreGame.Frame);
            var whole = FullGame.Stored();
            var torn = whole.Keys.Where(key => loaded[key] != whole[key]).ToList();
            Console.WriteLine($"ready {generation} " + (torn.Count == 0 ? "whole" : "torn " + string.Join(",", torn)));
        }
        while (true)
        {
            generation++;
            FullGame.Apply(generation);
            Console.WriteLine($"saving {generation}");
            engine.Tick(Hero.SaveInterval);
            // The store commits on a thread of its own: "saved" means on disk.
            preferences.Flush();
            Console.WriteLine($"saved {generation}");
        }
    case "die":
        Hero.data.rubles = 3000;
        preferences.SetString(Hero.Data.KillerKey, "Крыса");
        Hero.data.HealthControl(-1000);
        engine.Tick(StoreGame.Frame);
        preferences.Flush();
        Console.WriteLine("death " + DeathScreen());
        Environment.Exit(0);
        break;
    case "death":
        Console.WriteLine("death " + DeathScreen());
        break;
    case "rescue":
        Console.WriteLine("death " + DeathScreen());
        MainScreen.instance.loseTab.SaveLifeForMoney();
        engine.Tick(StoreGame.Frame);
        preferences.Flush();
        Console.WriteLine("death " + DeathScreen());
        break;
    default:
        throw new ArgumentException("Unknown mode " + mode);
}

// What the death screen shows and what the store says of the death.
string DeathScreen()
{
    var death = MainScreen.instance.loseTab;
    return JsonConvert.SerializeObject(new
    {
        shown = death.gameObject.ActiveSelf,
        die = preferences.HasKey(LoseTab.DieKey),
        log = death.logDieText.text,
        Hero.data.rubles,
        Hero.data.deaths,
        Hero.data.health,
    });
}
