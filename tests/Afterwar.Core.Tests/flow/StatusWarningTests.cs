/*
 * Pins the values at which the hero's meters turn to the warning colour. Each case writes one
 * value into the hero data of a new playing scene, runs a frame so the status panel picks it up,
 * and reads the matching meter. A second test looks at the untouched hero, whose food and water
 * bars are full.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Flow;

public class StatusWarningTests
{
    /// <summary>
    /// The cases sit on both sides of each limit: health, hunger and thirst warn below 15, energy
    /// at 0, vigor below -80. Radiation runs the other way and warns from 13 upwards.
    /// </summary>
    [Theory]
    [InlineData("health", 15, false)]
    [InlineData("health", 14, true)]
    [InlineData("health", 6, true)]
    [InlineData("energy", 1, false)]
    [InlineData("energy", 0, true)]
    [InlineData("hunger", 15, false)]
    [InlineData("hunger", 14, true)]
    [InlineData("hunger", 7, true)]
    [InlineData("hunger", 0, true)]
    [InlineData("thirst", 15, false)]
    [InlineData("thirst", 7, true)]
    [InlineData("vigor", -80, false)]
    [InlineData("vigor", -81, true)]
    [InlineData("vigor", -100, true)]
    [InlineData("radiation", 12, false)]
    [InlineData("radiation", 13, true)]
    public void AValueTurnsToTheWarningColourWhereTheRulesWarn(string meter, int value, bool warns)
    {
        var scene = new PlayingScene();
        var status = scene.screen.status;
        var data = scene.Data;
        // Some meters are named differently in the data: hunger is stored in hungry and radiation,
        // the default branch, in rads.
        switch (meter)
        {
            case "health": data.health = value; break;
            case "energy": data.energy = value; break;
            case "hunger": data.hungry = value; break;
            case "thirst": data.thirst = value; break;
            case "vigor": data.vigor = value; break;
            default: data.rads = value; break;
        }
        scene.game.Frame();

        var shown = meter switch
        {
            "health" => status.health,
            "energy" => status.energy,
            "hunger" => status.hunger,
            "thirst" => status.thirst,
            "vigor" => status.vigor,
            _ => status.radiation,
        };
        Assert.Equal(warns, shown.Warning);
        Assert.Equal(warns ? Theme.WarningValue : Theme.MeterValue, shown.number.Color);
    }

    /// <summary>
    /// A high stored value means well fed, so the labels speak of satiety and water, and a full bar
    /// carries no warning.
    /// </summary>
    [Fact]
    public void FullBarsAreGoodBarsAndTheirLabelsSaySo()
    {
        var scene = new PlayingScene();
        var status = scene.screen.status;
        Assert.Equal("Сытость", status.hunger.label.text);
        Assert.Equal("Вода", status.thirst.label.text);
        Assert.Equal(1f, status.hunger.fill.fillAmount);
        Assert.Equal(1f, status.thirst.fill.fillAmount);
        Assert.False(status.hunger.Warning);
    }
}
