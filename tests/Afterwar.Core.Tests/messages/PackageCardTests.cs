/*
 * A package lives in the preferences as text under a key built from the sender's name, and the
 * card shown for it acts on that stored text. Arrive stores the text and opens the card, a test
 * clicks one of its buttons, and running frames lets the delayed replies happen. Results are then
 * read from the stored key, the inventory, the analytics events and the chat outboxes. The
 * constructor sets up the texts, the rifle template and a small backpack that these checks rely
 * on.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Messages;

/// <summary>The card of a package from another player and what its three buttons do with the stored package.</summary>
public class PackageCardTests
{
    const string Sender = "Vasya_77";
    /// <summary>
    /// The sender's name is part of the key, so a second package stored for the same sender would
    /// replace the first.
    /// </summary>
    const string Key = ChatManager.PackageKeyPrefix + Sender;

    readonly PlayingScene scene;
    readonly Weapon rifle;
    readonly RecordingLogger log = new();

    /// <summary>
    /// The rifle template is registered before the scene loads, under the path built from its type
    /// and name, the same two pieces the package text carries. The table holds the card's title and
    /// description and the thrown-away reply, while the button labels have no entry in it. The
    /// table's language is named "English" and the hero's "ENG", so both have to be set.
    /// </summary>
    public PackageCardTests()
    {
        rifle = ItemWorld.Template<Weapon>("AK");
        rifle.maxDurability = 200;
        var table = new LocalizationTable(new Dictionary<string, Dictionary<string, string>>
        {
            ["Communication.PackageName"] = new() { ["English"] = "Package", ["Spanish"] = "Paquete" },
            ["Communication.SentYouItem"] = new() { ["English"] = "You've been sent an item." },
            ["Communication.DoNotTake"] = new() { ["English"] = "Not expecting it? Don't take it." },
            ["Communication.DeleteYouPackage"] = new() { ["English"] = "Your package was thrown away." },
        }, new MemoryPreferences()) { Language = "English" };
        scene = new PlayingScene(beforeLoad: game =>
            ((ResourceRegistry)game.Services.Resources).AddTemplate(ItemCatalogueLoader.PathOf(ItemType.Weapon, "AK"), rifle),
            localization: table, log: log);
        scene.Data.language = "ENG";
        scene.Data.backpack = ItemWorld.Template<Backpack>("Kit bag");
        // Five slots let AFullBackpackKeepsThePackageWaiting fill the backpack by putting a brick
        // in the first five cells.
        scene.Data.backpack.slotsCount = 5;
    }

    PackageMessage Card => scene.Popups.OfType<PackageMessage>().Single();
    IEnumerable<ItemMain> Carried => Hero.data.inventory.inventory.Where(cell => cell.item).Select(cell => cell.item);

    /// <summary>
    /// The text is stored before the card is shown because the buttons depend on the key: without
    /// it, taking does nothing. The closing frame lets the scene process the new card before a test
    /// clicks.
    /// </summary>
    void Arrive(string text)
    {
        scene.game.Preferences.SetString(Key, text);
        scene.screen.messager.ShowPackageMessage(Sender, text);
        scene.game.Frame();
    }

    /// <summary>
    /// Counts sixty frames to the second and adds two to step past the boundary, so Seconds(1f)
    /// runs 62 frames.
    /// </summary>
    void Seconds(float seconds)
    {
        for (int i = 0; i < seconds * 60 + 2; i++) scene.game.Frame();
    }

    [Fact]
    public void TheCardNamesTheSenderInWhiteOnTheSecondLineOfItsTitle()
    {
        Arrive("%pack#$%Weapon%AK%80");

        Assert.Equal("Package\n<color=white>" + Sender + "</color>", Card.nameText.text);
        Assert.Equal("You've been sent an item.\nNot expecting it? Don't take it.", Card.descText.text);
        Assert.Equal(new[] { "Take", "Send back", "Throw away" }, Card.buttons.Select(b => b.Label.text));
        Assert.Contains(SoundNames.Message, scene.Sounds);
    }

    /// <summary>
    /// The percent sign separates the pieces, and the one at the start adds no empty piece, so the
    /// text yields four. Parsing null gives an empty result instead of throwing.
    /// </summary>
    [Fact]
    public void TheComposedPackageTextParsesBackIntoItsFourPieces()
    {
        var sent = ItemWorld.Template<Weapon>("AK");
        sent.durabilityReal = 80;

        string text = ChatManager.PackageText(sent);

        Assert.Equal("%pack#$%Weapon%AK%80", text);
        Assert.Equal(new[] { "pack#$", "Weapon", "AK", "80" }, new Parser().Parse(text));
        Assert.Empty(new Parser().Parse(null));
    }

    [Fact]
    public void TakingPutsTheItemIntoTheBackpackWithItsDurabilityAndForgetsThePackage()
    {
        Arrive("%pack#$%Weapon%AK%80");
        Card.buttons[0].Click();
        scene.game.Frame();

        var taken = Assert.IsType<Weapon>(Carried.Single(item => item.nameEng == "AK"));
        Assert.Equal(80, taken.durability);
        Assert.False(scene.game.Preferences.HasKey(Key));
        // The comparison is ordered: the package event has to be recorded before the item event.
        Assert.Equal(new[] { "take_package", "take_item" }, scene.game.Analytics.Events.Where(e => e.StartsWith("take_")));
        Assert.Empty(scene.Popups.OfType<PackageMessage>());
    }

    /// <summary>
    /// The cases are an item name with no template, an unknown item type, a missing durability and
    /// a durability that is no number. Each must delete the stored key, so the bad package cannot
    /// come back, and leave one warning that names the sender.
    /// </summary>
    [Theory]
    [InlineData("%pack#$%Weapon%Unknown rifle%80")]
    [InlineData("%pack#$%Spaceship%AK%80")]
    [InlineData("%pack#$%Weapon%AK")]
    [InlineData("%pack#$%Weapon%AK%lots")]
    public void APackageThatCannotBeOpenedIsThrownAwayWithALogLine(string text)
    {
        Arrive(text);
        Card.buttons[0].Click();
        scene.game.Frame();

        Assert.DoesNotContain(Carried, item => item.nameEng == "AK");
        Assert.False(scene.game.Preferences.HasKey(Key));
        Assert.Single(log.Warnings, line => line.Contains(Sender));
    }

    [Fact]
    public void AFullBackpackKeepsThePackageWaiting()
    {
        foreach (var cell in Hero.data.inventory.inventory.Take(5)) cell.Hold(ItemWorld.Template<Stuff>("Brick"));
        Arrive("%pack#$%Weapon%AK%80");
        Card.buttons[0].Click();
        scene.game.Frame();

        // The key must survive a failed take, otherwise the item would be lost with no room to
        // hold it.
        Assert.True(scene.game.Preferences.HasKey(Key));
        Assert.Contains("Inventory full!!!", scene.PopupTitles);
    }

    [Fact]
    public void TakingAPackageWhoseKeyIsGoneDoesNothing()
    {
        Arrive("%pack#$%Weapon%AK%80");
        scene.game.Preferences.DeleteKey(Key);
        Card.buttons[0].Click();
        scene.game.Frame();

        Assert.DoesNotContain(Carried, item => item.nameEng == "AK");
        // No event ending in _package may appear, so a click on a card with no stored package is
        // not counted as a take.
        Assert.DoesNotContain(scene.game.Analytics.Events, e => e.EndsWith("_package"));
    }

    [Fact]
    public void SendingBackReturnsTheSameTextToTheSenderASecondLater()
    {
        var chat = ChatManager.instance;
        Arrive("%pack#$%Weapon%AK%80");
        Card.buttons[1].Click();
        scene.game.Frame();
        // One frame after the click the package is still stored. It goes when the delay ends, and
        // the outbox then holds the sender with the unchanged text.
        Assert.True(scene.game.Preferences.HasKey(Key));

        Seconds(1f);

        Assert.False(scene.game.Preferences.HasKey(Key));
        Assert.Equal(new[] { (Sender, "%pack#$%Weapon%AK%80") }, chat.Outbox);
        Assert.Equal(new[] { ChatManager.PackageSentStatus }, chat.StatusOutbox);
    }

    [Fact]
    public void ThrowingAwayReportsAtOnceAndTellsTheSenderTwoSecondsLater()
    {
        var chat = ChatManager.instance;
        Arrive("%pack#$%Weapon%AK%80");
        Card.buttons[2].Click();
        scene.game.Frame();
        Assert.Contains("delete_package", scene.game.Analytics.Events);
        // The click's frame and these 62 make 63, short of the 120 frames in two seconds, so the
        // key must still exist. The next call brings the total to 125, past the delay. The
        // analytics event does not wait and is checked after the first frame.
        Seconds(1f);
        Assert.True(scene.game.Preferences.HasKey(Key));

        Seconds(1f);

        Assert.False(scene.game.Preferences.HasKey(Key));
        Assert.Equal(new[] { (Sender, "Your package was thrown away.") }, chat.Outbox);
        Assert.DoesNotContain(Carried, item => item.nameEng == "AK");
    }
}
