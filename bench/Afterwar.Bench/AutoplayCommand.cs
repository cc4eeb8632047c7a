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
        var command = new RootCommand("Headless games with a simple policy, for balance") { seeds, searches, days, difficulty, perks };
        command.SetAction(parsed =>
        {
            foreach (int seed in parsed.GetValue(seeds))
            {
                var clock = Stopwatch.StartNew();
                var play = new Autoplay(seed, parsed.GetValue(difficulty), perks: parsed.GetValue(perks));
                var summary = parsed.GetValue(days) > 0 ? play.PlayDays(parsed.GetValue(days)) : play.Play(parsed.GetValue(searches));
                Console.WriteLine(summary);
                Console.WriteLine($"  ({clock.Elapsed.TotalSeconds:0.0} s)");
            }
        });
        return command.Parse(args).Invoke();
    }
}
