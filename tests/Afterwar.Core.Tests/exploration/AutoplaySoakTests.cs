namespace Afterwar.Tests.Exploration;

/// <summary>
/// Long headless games on the real content: nothing throws, every vital value stays in its range after every
/// step, the carried weight is always the weight of what is carried, and a seed replays its game exactly.
/// </summary>
public class AutoplaySoakTests
{
    const int Seed = 20261224;

    static void CheckVitals(Hero.Data hero)
    {
        Assert.InRange(hero.health, 0, hero.maxHealth);
        Assert.InRange(hero.energy, 0, hero.maxEnergy);
        Assert.InRange(hero.hungry, 0, 100);
        Assert.InRange(hero.thirst, 0, 100);
        Assert.InRange(hero.vigor, -100, 100);
        Assert.InRange(hero.rads, 0, 100);
        Assert.InRange(hero.karma, -100, 100);
        Assert.InRange((int)hero.time.y, 0, 23);
        Assert.InRange((int)hero.time.z, 0, 59);
        int carried = hero.inventory.inventory.Where(c => c.item).Sum(c => c.item.weight)
            + new ItemMain[] { hero.weapon, hero.head, hero.body, hero.backpack }.Where(i => i).Sum(i => i.weight);
        Assert.Equal(carried, Inventory.weight);
        Assert.Equal(carried, hero.weight);
    }

    [Fact]
    public void TenThousandSearchesKeepEveryValueInItsRange()
    {
        var play = new Autoplay(Seed);

        var summary = play.Play(10_000, () => CheckVitals(Hero.data));

        Assert.Equal(10_000, summary.Searches);
        Assert.True(summary.BattlesWon > 0);
        Assert.True(summary.Found[ItemQuality.Common] > 0);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        string first = new Autoplay(Seed).Play(1_500).ToString();
        string second = new Autoplay(Seed).Play(1_500).ToString();

        Assert.Equal(first, second);
    }
}
