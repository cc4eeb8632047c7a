using System.Text.RegularExpressions;
using Afterwar.Tests.Exploration;
using Afterwar.Tests.Items;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Platform;

/// <summary>
/// Slips a player could only read as mistakes, found once by a spell pass over both languages and mended: they
/// stay mended, and no English text carries a Russian letter that only looks Latin.
/// </summary>
public class TextSlipsTests
{
    static IEnumerable<(string file, string text)> AllTexts()
    {
        foreach (var file in Directory.EnumerateFiles(RepositoryFolder.Content, "*.json", SearchOption.AllDirectories))
            foreach (var value in JToken.Parse(File.ReadAllText(file)).SelectTokens("$..*").OfType<JValue>())
                if (value.Type == JTokenType.String) yield return (Path.GetFileName(file), (string)value);
    }

    [Theory]
    [InlineData("Recieved")]
    [InlineData("nCAUSE")]
    [InlineData("shopI ")]
    [InlineData("pocket.I")]
    [InlineData("the pring")]
    [InlineData("sheler")]
    [InlineData("prescious")]
    [InlineData("garaje")]
    [InlineData("humanbeing")]
    [InlineData(" i losing")]
    [InlineData("апргрейд")]
    [InlineData("нехватает")]
    [InlineData("Приветсвую")]
    [InlineData("ОбЫЧНЫХ")]
    [InlineData("ближайщее")]
    [InlineData("Моя шлем")]
    [InlineData("hungry.Something")]
    public void AMendedSlipIsInNoText(string slip)
    {
        Assert.Empty(AllTexts().Where(t => t.text.Contains(slip, StringComparison.Ordinal)).Select(t => t.file + ": " + t.text));
    }

    [Fact]
    public void NoEnglishTextOfTheTableHoldsARussianLetter()
    {
        var cyrillic = new Regex(@"\p{IsCyrillic}");
        var table = Directory.EnumerateFiles(Path.Combine(RepositoryFolder.Content, "texts"), "*.json")
            .SelectMany(file => JObject.Parse(File.ReadAllText(file)).Properties())
            // The language's own name, written as its speakers write it.
            .Where(entry => entry.Name != "languageRussian")
            .SelectMany(entry => entry.Value["eng"] is JArray list ? list.Select(v => (entry.Name, (string)v)) : new[] { (entry.Name, (string)entry.Value["eng"]) });
        Assert.Empty(table.Where(t => cyrillic.IsMatch(t.Item2)).Select(t => t.Name));
    }

    [Fact]
    public void ASightingSaysTheEnemyWasSpottedNotThatItAttacked()
    {
        var scene = new JournalScene("ENG");
        scene.Sight(JournalScene.Rat());
        Assert.Contains("I spotted", scene.Newest);
        Assert.DoesNotContain("attacked me", scene.Newest);
    }

    /// <summary>The skill an armour asks for warns in yellow while the hero lacks it, and is plain lime once he has it.</summary>
    [Theory]
    [InlineData("Light", 2, 5, "lime")]
    [InlineData("Light", 6, 5, "yellow")]
    [InlineData("Heavy", 3, 3, "lime")]
    [InlineData("Heavy", 4, 3, "yellow")]
    public void AnArmoursSkillRequirementWarnsOnlyWhileItIsUnmet(string category, int required, int has, string colour)
    {
        var scene = new JournalScene("ENG");
        (scene.Data.strength, scene.Data.endurance) = (has, has);
        var vest = ItemWorld.Template<Body>("Vest");
        (vest.categoryEng, vest.requiredSkill) = (category, required);
        scene.Give(vest);
        var carried = scene.Inventory.inventory.First(c => c.item).item;

        carried.ComposeDescription();

        Assert.Contains("<color=" + colour + ">" + (category == "Light" ? "HEALTH" : "ENDURANCE") + " REQUIRED SKILL: " + required, carried.description);
    }
}
