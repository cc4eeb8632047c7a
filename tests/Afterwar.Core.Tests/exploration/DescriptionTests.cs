/*
 * Checks the text composed for a place on the map: a coloured heading for inhabited or not, then
 * one line per resource and hazard. Each test builds its own MapScene, picks a place by index and
 * compares ComposeDescription with literal text, so a change to wording, colour, line order or the
 * built-in place values fails here. The last test follows the same text into the popup.
 */
namespace Afterwar.Tests.Exploration;

/// <summary>A place's description, as its info control shows it.</summary>
public class DescriptionTests
{
    [Theory]
    [InlineData("ENG", 0, "<color=lime>INHABITED LOCATION</color>\nFOOD: <color=lime>6</color>\nMEDICINES: <color=lime>4</color>\nWEAPONS: <color=lime>2</color>\nCLOTHES: <color=lime>2</color>\nCRAFT: <color=lime>6</color>\nDANGER: <color=orange>8</color>\nRADIATION: <color=orange>0</color>")]
    [InlineData("RUS", 0, "<color=lime>ЖИЛАЯ ЛОКАЦИЯ</color>\nЕДА: <color=lime>6</color>\nЛЕКАРСТВА: <color=lime>4</color>\nОРУЖИЕ: <color=lime>2</color>\nОДЕЖДА: <color=lime>2</color>\nХЛАМ: <color=lime>6</color>\nОПАСНОСТЬ: <color=orange>8</color>\nРАДИАЦИЯ: <color=orange>0</color>")]
    [InlineData("ENG", 1, "<color=red>UNINHABITED LOCATION</color>\nFOOD: <color=lime>5</color>\nMEDICINES: <color=lime>3</color>\nWEAPONS: <color=lime>3</color>\nCLOTHES: <color=lime>2</color>\nCRAFT: <color=lime>10</color>\nDANGER: <color=orange>10</color>\nRADIATION: <color=orange>0</color>")]
    [InlineData("RUS", 17, "<color=red>НЕЖИЛАЯ ЛОКАЦИЯ</color>\nЕДА: <color=lime>5</color>\nЛЕКАРСТВА: <color=lime>7</color>\nОРУЖИЕ: <color=lime>5</color>\nОДЕЖДА: <color=lime>5</color>\nХЛАМ: <color=lime>8</color>\nОПАСНОСТЬ: <color=orange>17</color>\nРАДИАЦИЯ: <color=orange>9</color>")]
    public void TheDescriptionListsWhatThePlaceOffersAndThreatens(string language, int index, string description)
    {
        var scene = new MapScene(language: language);

        Assert.Equal(description, scene.Place(index).ComposeDescription());
    }

    [Fact]
    public void ClothesAreTheMeanOfHelmetsAndBodyArmourRoundedDown()
    {
        // Uneven chances expose the rounding: (2 + 5) / 2 is 3.5, shown as 3. The newlines in the
        // expected text pin the whole line.
        var scene = new MapScene();
        var bunker = scene.Place(0);
        bunker.headDropChance = 2;
        bunker.bodyDropChance = 5;

        Assert.Contains("\nCLOTHES: <color=lime>3</color>\n", bunker.ComposeDescription());
    }

    [Fact]
    public void TheInfoControlShowsTheDescriptionUnderThePlacesName()
    {
        var scene = new MapScene(data => Array.Fill(data.locationList, true));
        var dam = scene.Place(10);

        dam.ShowInfo();

        // Assert.Single fails unless exactly one popup appeared, then returns its title and text
        // for comparison.
        Assert.Equal(("Hydroelectric dam", dam.ComposeDescription()), Assert.Single(scene.PopupTexts));
    }
}
