using Afterwar.Platform;
using Afterwar.Tests;
using Afterwar.UI;

namespace Afterwar.Bench;

/// <summary>
/// Searches of the journal, headless, each ending in an ordinary line: the place's chances are set to nothing, and the
/// hero is kept fit so that none is refused. Every so often a long frame lets the search's sounds play out, as they do
/// between a player's searches, and the popups a search opened (a new level, a new place) are closed as a player
/// closes them, so neither piles up.
/// </summary>
sealed class OrdinarySearches
{
    readonly Autoplay play;
    readonly EventJournal journal;
    readonly Slider bar = new("Search bar", 0f, 100f);
    int searches;

    public OrdinarySearches(int seed)
    {
        play = new Autoplay(seed);
        journal = play.Journal;
        var place = Hero.data.currentLocation;
        (place.medicinesDropChance, place.foodDropChance, place.weaponDropChance, place.headDropChance) = (0, 0, 0, 0);
        (place.bodyDropChance, place.backpackDropChance, place.stuffDropChance, place.enemyChance) = (0, 0, 0, 0);
    }

    public Engine Engine => play.Game.Engine;

    public void Search()
    {
        if (++searches % 64 == 0)
        {
            play.Game.Frame(2f);
            foreach (var root in Engine.Roots)
                foreach (var popup in root.GetComponentsInChildren<Message>()) popup.CloseMessage();
        }
        var hero = Hero.data;
        (hero.energy, hero.hungry, hero.thirst, hero.vigor, hero.health, hero.rads) = (100, 100, 100, 100, 100, 0);
        bar.value = 100f;
        journal.EnterEvent(bar);
    }
}
