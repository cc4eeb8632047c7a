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
        Assert.True(summary.SpecialEvents > 0, summary.ToString());
    }

    /// <summary>
    /// Thirty game days of trading and dying: the hero buys food and water and sells finds at the stall, every death
    /// takes a way on, and the rubles neither go below nothing nor run away; the same with the later perks learned
    /// on the way, or all of them had from the start.
    /// </summary>
    [Theory]
    [InlineData(1, AutoplayPerks.None)]
    [InlineData(2, AutoplayPerks.None)]
    [InlineData(3, AutoplayPerks.None)]
    [InlineData(4, AutoplayPerks.Learn)]
    [InlineData(5, AutoplayPerks.All)]
    public void ThirtyDaysOfTradingAndDyingKeepTheEconomyInBounds(int seed, AutoplayPerks perks)
    {
        var play = new Autoplay(seed, perks: perks);

        var summary = play.PlayDays(30, () => CheckVitals(Hero.data));

        if (perks == AutoplayPerks.Learn) Assert.NotEmpty(summary.PerksLearned);

        Assert.True(summary.Sold > 0, summary.ToString());
        Assert.True(summary.Bought > 0, summary.ToString());
        Assert.Equal(summary.Deaths, summary.DeathChoices.Values.Sum());
        Assert.All(summary.RublesOnDay.Values, rubles => Assert.InRange(rubles, 0, 100_000));
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        string first = new Autoplay(Seed).Play(1_500).ToString();
        string second = new Autoplay(Seed).Play(1_500).ToString();

        Assert.Equal(first, second);
    }
}
