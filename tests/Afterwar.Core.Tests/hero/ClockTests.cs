/*
 * Checks the hero's clock: how GetTime carries minutes into hours and days, what happens at each
 * hour turned, and how the time reads as text. Time is a vector of day, hour and minute. Every
 * hour turned takes one number from a scripted random source for the trader's purse, so the tests
 * count hours by the numbers used up.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.HeroTests;

public class ClockTests
{
    readonly PlayingScene scene = new();
    Hero.Data Data => scene.Data;

    /// <summary>
    /// Only the number of rolls matters here, so each has the same value.
    /// </summary>
    static int[] PurseRolls(int count) => Enumerable.Repeat(10, count).ToArray();

    // The scripted source has no fallback: an hour roll more than expected throws, one less leaves a value unread.
    [Theory]
    [InlineData(1, 9, 0, 30, 1, 9, 30, 0, 0)]
    [InlineData(1, 9, 45, 30, 1, 10, 15, 1, 0)]
    [InlineData(1, 11, 50, 20, 1, 12, 10, 1, 1)]
    [InlineData(1, 23, 50, 20, 2, 0, 10, 1, 0)]
    [InlineData(1, 11, 0, 26 * 60, 2, 13, 0, 26, 2)]
    [InlineData(1, 9, 0, 0, 1, 9, 0, 0, 0)]
    [InlineData(1, 9, 0, -5, 1, 9, 0, 0, 0)]
    public void TheClockRollsOverHoursAndDaysAndTheCuckooCallsOncePerNoon(
        int day, int hour, int minute, int minutes, int endDay, int endHour, int endMinute, int hourRolls, int cuckoos)
    {
        // For example, 26 * 60 minutes from 11:00 on day 1 end at 13:00 on day 2: 26 hours turned,
        // with noon passed on both days. Zero or negative minutes change nothing and roll nothing.
        var rolls = new ScriptedRandomSource().Ints(PurseRolls(hourRolls));
        scene.game.UseRandom(rolls);
        Data.time = new Vector3(day, hour, minute);

        Data.GetTime(minutes);

        Assert.Equal(new Vector3(endDay, endHour, endMinute), Data.time);
        Assert.Equal(0, rolls.Pending);
        Assert.Equal(cuckoos, scene.Sounds.Count(s => s == "Cuckoo"));
    }

    [Theory]
    [InlineData(10, 6310)]
    [InlineData(499, 6799)]
    public void EveryHourTheTraderPurseIsRolledFromLevelPlaceAndDay(int roll, int purse)
    {
        scene.game.UseRandom(new ScriptedRandomSource().Ints(roll));
        Data.level = 3;
        Data.currentLocationNum = 2;
        // One minute before the hour, so that GetTime(1) turns exactly one. The roll is added to a
        // fixed 6300 for this level, place and day: 10 gives 6310 and 499 gives 6799.
        Data.time = new Vector3(4, 9, 59);

        Data.GetTime(1);

        Assert.Equal(purse, Data.traderRubles);
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(45, 10)]
    public void ASleepOf560MinutesRollsThePurseOncePerHourAndOnlyTheLastRollStays(int startMinute, int hourRolls)
    {
        // The values differ so that the purse shows which roll stayed. From 9:00 the sleep ends at
        // 18:20 after 9 hours, last roll 108, purse 1508; from 9:45 it ends at 19:05 after 10,
        // last roll 109, purse 1509.
        var values = Enumerable.Range(0, hourRolls).Select(i => 100 + i).ToArray();
        var rolls = new ScriptedRandomSource().Ints(values);
        scene.game.UseRandom(rolls);
        Data.time = new Vector3(1, 9, startMinute);

        Data.GetTime(560);

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(1000 + values[^1] + 300 + 100, Data.traderRubles);
        Assert.Equal(1, scene.Sounds.Count(s => s == "Cuckoo"));
    }

    [Fact]
    public void EveryHourIsToldBeforeThePurseIsRolled()
    {
        var hours = new List<(HourTurned, int)>();
        // Notes the purse as it stands when the hour is told. The first hour still sees 5, and the
        // second sees 1720 from the first roll.
        Data.events.HourTurned += hour => hours.Add((hour, Data.traderRubles));
        scene.game.UseRandom(new ScriptedRandomSource().Ints(20, 30));
        Data.traderRubles = 5;
        Data.time = new Vector3(2, 22, 59);

        Data.GetTime(61);

        Assert.Equal(new[] { (new HourTurned(2, 23), 5), (new HourTurned(3, 0), 1000 + 20 + 600 + 100) }, hours);
        // The roll at midnight still has the 600 of the hour before, although the event already
        // names day 3.
        Assert.Equal(1000 + 30 + 600 + 100, Data.traderRubles);
    }

    [Theory]
    [InlineData(9, 5, "09:05")]
    [InlineData(23, 40, "23:40")]
    [InlineData(0, 0, "00:00")]
    [InlineData(10, 9, "10:09")]
    [InlineData(12, 10, "12:10")]
    public void TheTimeOfDayReadsAsTwoDigitHoursAndMinutes(int hour, int minute, string text)
    {
        Data.time = new Vector3(7, hour, minute);
        Assert.Equal(text, Data.ReturnTime());
    }
}
