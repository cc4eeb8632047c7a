/*
 * Matan's rolls draw from the running game's random source, so each test first constructs a
 * TestGame with a source of its own. Seeded sources make long runs repeatable, and scripted ones
 * supply the exact values needed at a boundary.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Platform;

public class MatanTests
{
    /// <summary>
    /// The upper bound is excluded, so 3 to 4 can give just 3. With equal or reversed bounds the
    /// minimum is returned, as 7 to 2 gives 7.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(5, 5, 5)]
    [InlineData(7, 2, 7)]
    public void IntegerRollsKeepTheirBounds(int min, int max, int only)
    {
        new TestGame(random: new SeededRandomSource(1));
        for (int i = 0; i < 1000; i++) Assert.Equal(only, Matan.Rnd(min, max));
    }

    [Fact]
    public void TheUpperBoundIsExcludedAndTheLowerReached()
    {
        new TestGame(random: new SeededRandomSource(2));
        var seen = Enumerable.Range(0, 2000).Select(_ => Matan.Rnd(0, 4)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, seen);
    }

    /// <summary>
    /// Chances outside 0 to 100 act like the nearest end: 150 hits on all 1000 rolls and -5 on
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 1000)]
    [InlineData(150, 1000)]
    [InlineData(-5, 0)]
    public void FortuneIsAPercentage(int chance, int expectedHits)
    {
        new TestGame(random: new SeededRandomSource(3));
        Assert.Equal(expectedHits, Enumerable.Range(0, 1000).Count(_ => Matan.Fortune(chance)));
    }

    /// <summary>
    /// The roll must be strictly below the chance: with 30, a roll of 29 succeeds and 30 fails.
    /// </summary>
    [Fact]
    public void FortuneIsTrueBelowTheChanceOnly()
    {
        new TestGame(random: new ScriptedRandomSource().Ints(29, 30));
        Assert.True(Matan.Fortune(30));
        Assert.False(Matan.Fortune(30));
    }

    /// <summary>
    /// Unlike the integer roll, this one can return its maximum.
    /// </summary>
    [Fact]
    public void TheFloatRollIncludesBothEnds()
    {
        new TestGame(random: new ScriptedRandomSource().Floats(1f, 2f));
        Assert.Equal(1f, Matan.Rnd(1f, 2f));
        Assert.Equal(2f, Matan.Rnd(1f, 2f));
        new TestGame(random: new SeededRandomSource(4));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => Matan.Rnd(1f, 2f)), v => Assert.InRange(v, 1f, 2f));
    }
}
