/*
 * Parses the options, plays one headless game per seed in turn, and prints each game's summary
 * with the wall time it took. Each summary also yields the search at which the first place was
 * found, and these are collected in seed order. Once all games are over, PrintFirstPlaces turns
 * the list into a median and a 90th percentile, whichever way the games were played.
 */
using System.CommandLine;
using System.Diagnostics;
using Afterwar.Tests;

namespace Afterwar.Bench;

/// <summary>Plays headless games over a few seeds and prints what became of each hero.</summary>
static class AutoplayCommand
{
    public static int Run(string[] args)
    {
        var seeds = new Option<int[]>("--seed") { Description = "Seeds to play, one game each", DefaultValueFactory = _ => new[] { 1, 2, 3, 4, 5 }, AllowMultipleArgumentsPerToken = true };
        var searches = new Option<int>("--searches") { Description = "Searches per game", DefaultValueFactory = _ => 1000 };
        var days = new Option<int>("--days") { Description = "Play game days instead of searches (0: count searches)", DefaultValueFactory = _ => 0 };
        var difficulty = new Option<int>("--difficulty") { Description = "-1 easy, 0 normal, 1 hard, 2 online", DefaultValueFactory = _ => 0 };
        var perks = new Option<AutoplayPerks>("--perks")
        {
            Description = "The perks beyond the first two: None, Learn (spend the skill points on them) or All (have them all from the start)",
            DefaultValueFactory = _ => AutoplayPerks.None,
        };
        var firstPlace = new Option<bool>("--first-place") { Description = "Stop each game at the first place found beyond the home (within --searches)" };
        var range = new Option<int>("--seeds") { Description = "Play the seeds 1 to N instead of --seed", DefaultValueFactory = _ => 0 };
        var command = new RootCommand("Headless games with a simple policy, for balance") { seeds, searches, days, difficulty, perks, firstPlace, range };
        command.SetAction(parsed =>
        {
            var firstPlaces = new List<int>();
            // A positive --seeds wins over --seed: --seeds 3 plays 1, 2 and 3. Zero or a negative
            // number leaves the --seed list in force.
            var played = parsed.GetValue(range) > 0 ? Enumerable.Range(1, parsed.GetValue(range)).ToArray() : parsed.GetValue(seeds);
            foreach (int seed in played)
            {
                var clock = Stopwatch.StartNew();
                var play = new Autoplay(seed, parsed.GetValue(difficulty), perks: parsed.GetValue(perks));
                // --first-place is tested first, so --days is ignored beside it; --days in turn
                // overrides --searches when it is above zero.
                var summary = parsed.GetValue(firstPlace) ? play.PlayToFirstPlace(parsed.GetValue(searches))
                    : parsed.GetValue(days) > 0 ? play.PlayDays(parsed.GetValue(days)) : play.Play(parsed.GetValue(searches));
                Console.WriteLine(summary);
                Console.WriteLine($"  ({clock.Elapsed.TotalSeconds:0.0} s)");
                firstPlaces.Add(summary.FirstDiscoverySearch);
            }
            PrintFirstPlaces(firstPlaces);
        });
        return command.Parse(args).Invoke();
    }

    /// <summary>How many searches a new player makes before the map shows a second place: the median and the 90th percentile over the seeds.</summary>
    static void PrintFirstPlaces(List<int> firstPlaces)
    {
        // A negative search number marks a game that found no place; it is left out here and
        // counted in never.
        var found = firstPlaces.Where(s => s >= 0).OrderBy(s => s).ToList();
        int never = firstPlaces.Count - found.Count;
        // Returning here also guarantees that waits below holds at least one entry, so At has
        // something to index.
        if (found.Count == 0)
        {
            Console.WriteLine($"first place found: in none of {firstPlaces.Count} games");
            return;
        }
        // Games that never found a place count as the longest waits.
        var waits = found.Concat(Enumerable.Repeat(int.MaxValue, never)).ToList();
        string At(double share)
        {
            // Nearest rank, which relies on waits being in ascending order. With 5 games, 0.5
            // gives ceil(2.5) - 1 = index 2, the third shortest wait, and 0.9 gives ceil(4.5) - 1
            // = index 4, the longest; one game without a find is then enough to print "never"
            // there.
            int wait = waits[Math.Min(waits.Count - 1, (int)Math.Ceiling(share * waits.Count) - 1)];
            return wait == int.MaxValue ? "never" : wait.ToString();
        }
        Console.WriteLine($"first place found over {firstPlaces.Count} games: median at search {At(0.5)}, 90th percentile at search {At(0.9)}"
            + (never > 0 ? $", {never} never" : ""));
    }
}
