/*
 * Sends item packages to the chat as private messages from a peer, then checks the card, the text
 * stored under the sender's key, the replies the peer hears and where the item ends up. Arrive
 * delivers the first message and runs a frame; a test then clicks a card button or calls the chat
 * directly, and lets game time pass for the delayed answers. The stored text marks a package as
 * waiting: it stays after the card is answered and goes when the item reaches the backpack, is
 * returned or is thrown away. A peer's messages are read after Hear.
 */
using Afterwar.Platform;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Chat;

/// <summary>Item packages between players: who may send one, the card's three ways, and what a package may become.</summary>
public class PackageTests
{
    const string Vasya = "Vasya";
    /// <summary>
    /// The key carries the sender's name, so packages from two senders can wait side by side
    /// without overwriting each other.
    /// </summary>
    const string Key = ChatManager.PackageKeyPrefix + Vasya;
    const string Ak80 = "%pack#$%Weapon%AK%80";
    /// <summary>
    /// Both replies repeat the whole package text after their prefix, so the sender can tell which
    /// package is meant.
    /// </summary>
    const string Kept = ChatManager.KeptPrefix + Ak80;
    const string Declined = ChatManager.DeclinedPrefix + Ak80;
    const string ThrownAway = "Your package was thrown away.";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's friends,
    /// popups or preferences.
    /// </summary>
    readonly ChatScene world = new();
    ChatManager Chat => world.Chat;
    IPreferences Preferences => world.Game.Preferences;
    /// <summary>
    /// Looks through the open popups anew at each use, so a card that a click has closed is missing
    /// from the next read.
    /// </summary>
    List<PackageMessage> Cards => world.scene.Popups.OfType<PackageMessage>().ToList();

    /// <summary>
    /// Befriending comes before the message because the switches judge the sender when the package
    /// arrives. The frame lets the chat handle it, so on return the card is open or the package
    /// refused. The peer has not yet listened: call Hear before reading its replies.
    /// </summary>
    ChatPeer Arrive(string text, bool friend = true)
    {
        if (friend) world.Befriend(Vasya);
        var peer = new ChatPeer(world.network, Vasya);
        peer.client.SendPrivateMessage(ChatScene.Me, text);
        world.Game.Frame();
        return peer;
    }

    /// <summary>
    /// The written durability comes from durabilityReal, here 80. Parsing splits at the percent
    /// signs and drops them, and null gives an empty result instead of an exception.
    /// </summary>
    [Fact]
    public void ThePackageTextOfAnItemParsesBackIntoItsFourPieces()
    {
        var sent = ItemWorld.Template<Weapon>("AK");
        sent.durabilityReal = 80;

        Assert.Equal(Ak80, ChatManager.PackageText(sent));
        Assert.Equal(new[] { "pack#$", "Weapon", "AK", "80" }, new Parser().Parse(Ak80));
        Assert.Empty(new Parser().Parse(null));
    }

    [Fact]
    public void AFriendsPackageOpensItsCardAndWaitsUnderItsKey()
    {
        Arrive(Ak80);

        var card = Assert.Single(Cards);
        Assert.Equal("Package\n<color=white>" + Vasya + "</color>", card.nameText.text);
        Assert.Equal("You've been sent an item.\nNot expecting it? Don't take it.", card.descText.text);
        Assert.Equal(Ak80, Preferences.GetString(Key));
    }

    /// <summary>
    /// Each switch rules its own group alone: a friend depends on the first and a stranger on the
    /// second. With friends off and everyone on, a friend is therefore still declined while a
    /// stranger gets a card.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "card, kept, confirmed")]
    [InlineData(true, true, false, "card, kept, confirmed")]
    [InlineData(true, false, true, "card, kept, confirmed")]
    [InlineData(true, false, false, "declined")]
    [InlineData(false, true, true, "declined")]
    [InlineData(false, true, false, "card, kept, confirmed")]
    [InlineData(false, false, true, "declined")]
    [InlineData(false, false, false, "declined")]
    public void TheTwoSwitchesDecideWhosePackagesAreOffered(bool fromFriends, bool fromEveryone, bool friend, string expected)
    {
        Chat.settingsPanel.SwitchTakeFriends(fromFriends);
        Chat.settingsPanel.SwitchTakeEveryone(fromEveryone);
        var peer = Arrive(Ak80, friend);
        // The thrown-away message follows a refusal only after a delay, so reading the peer sooner
        // would miss the second half of a declined case.
        world.Seconds(2f);
        peer.Hear();

        var heard = peer.privates.Select(p => p.message).ToList();
        // A refusal counts only when the peer heard exactly these two messages in this order. The
        // parts added below expose mixed results: a declined package that was also stored would
        // read "declined, kept" and fail.
        string happened = heard.SequenceEqual([Declined, ThrownAway]) ? "declined" : Cards.Count == 1 ? "card" : "nothing";
        if (Preferences.HasKey(Key)) happened += ", kept";
        if (heard.SequenceEqual([Kept])) happened += ", confirmed";
        Assert.Equal(expected, happened);
    }

    [Fact]
    public void TheSwitchesAreKeptAsTrueOrFalseAndReadOnTheNextConnect()
    {
        Chat.settingsPanel.SwitchTakeEveryone(false);
        Assert.Equal("false", Preferences.GetString(ChatSettingsOptions.EveryoneKey));
        // The default "true" lets this pass whether the untouched switch was never written or was
        // written as true.
        Assert.Equal("true", Preferences.GetString(ChatSettingsOptions.FriendsKey, "true"));

        var settings = new ChatSettingsOptions();
        settings.Load();
        Assert.False(settings.itemsEveryone);
        Assert.True(settings.itemsFriends);
    }

    [Fact]
    public void TakingOpensThePackageIntoThePanelAndTheTakeButtonMovesItIntoTheBackpack()
    {
        Arrive(Ak80);
        // The card's buttons are used by position: 0 takes, 1 sends back, 2 throws away.
        Cards[0].buttons[0].Click();
        world.Game.Frame();

        var panel = Chat.packagePanel;
        Assert.Equal(80, Assert.IsType<Weapon>(panel.received).durability);
        Assert.True(panel.takeShown);
        Assert.StartsWith("From: <color=yellow>Vasya</color>\nTime: <color=yellow>[12:00]</color>", panel.textDes);
        // Opening the package does not yet use it up: the key stays while the item lies in the
        // panel, and TakeItem removes it once the item is in the backpack.
        Assert.True(Preferences.HasKey(Key));
        Assert.Empty(Cards);

        Chat.TakeItem();

        Assert.False(Preferences.HasKey(Key));
        Assert.Equal(80, Assert.IsType<Weapon>(Assert.Single(world.Carried, i => i.nameEng == "AK")).durability);
        Assert.Null(panel.received);
        Assert.Equal(new[] { "take_package", "take_item" }, world.Game.Analytics.Events.Where(e => e.StartsWith("take_")));
    }

    [Fact]
    public void AStrangersPackageLetInByTheSwitchIsTakenLikeAFriends()
    {
        Chat.settingsPanel.SwitchTakeEveryone(true);
        Arrive(Ak80, friend: false);
        Cards[0].buttons[0].Click();
        world.Game.Frame();
        Chat.TakeItem();

        Assert.Single(world.Carried, i => i.nameEng == "AK");
        Assert.False(Preferences.HasKey(Key));
    }

    /// <summary>
    /// A repeat of the very text that is waiting counts as the same package, so it gets a second
    /// confirmation but no second card.
    /// </summary>
    [Fact]
    public void APackageThatArrivesAgainIsConfirmedAgainButKeptOnce()
    {
        var peer = Arrive(Ak80);
        peer.client.SendPrivateMessage(ChatScene.Me, Ak80);
        world.Game.Frame();
        peer.Hear();

        Assert.Single(Cards);
        Assert.Equal(Ak80, Preferences.GetString(Key));
        Assert.Equal(new[] { Kept, Kept }, peer.privates.Select(p => p.message));
    }

    /// <summary>
    /// Same sender, different text: durability 30 against the waiting 80. That makes it another
    /// package, and one sender can have just one waiting, so the newcomer is refused and the stored
    /// 80 is left alone.
    /// </summary>
    [Fact]
    public void ASecondPackageWhileTheFirstWaitsIsDeclinedAndTheFirstStays()
    {
        var peer = Arrive(Ak80);
        peer.client.SendPrivateMessage(ChatScene.Me, "%pack#$%Weapon%AK%30");
        world.Seconds(2.1f);
        peer.Hear();

        Assert.Equal(Ak80, Preferences.GetString(Key));
        Assert.Equal(new[] { Kept, ChatManager.DeclinedPrefix + "%pack#$%Weapon%AK%30", ThrownAway }, peer.privates.Select(p => p.message));
    }

    /// <summary>
    /// The confirmation and the refusal are themselves private messages, so without filtering they
    /// would appear in the chat as raw text when they come in.
    /// </summary>
    [Fact]
    public void ThePackageFormsOfOurOwnNeverShowAsText()
    {
        var peer = Arrive(Ak80);
        peer.client.SendPrivateMessage(ChatScene.Me, Kept);
        peer.client.SendPrivateMessage(ChatScene.Me, Declined);
        world.Game.Frame();

        Assert.DoesNotContain(world.Lines, line => line.Contains("%pack"));
        Assert.DoesNotContain("%pack", Chat.privateText);
    }

    /// <summary>
    /// The panel holds one item. Taking Petya's package first moves Vasya's AK into the backpack
    /// and leaves the panel empty; the 1.9 and 2.1 second checks pin the opening to about two
    /// seconds later.
    /// </summary>
    [Fact]
    public void TakingWhileAnItemLiesInThePanelMovesItFirstAndOpensTwoSecondsLater()
    {
        Arrive(Ak80);
        Chat.TakePackageFromFriend(Vasya);
        var peer = new ChatPeer(world.network, "Petya");
        world.Befriend("Petya");
        peer.client.SendPrivateMessage(ChatScene.Me, "%pack#$%Weapon%AK%30");
        world.Game.Frame();

        Chat.TakePackageFromFriend("Petya");
        Assert.Single(world.Carried, i => i.nameEng == "AK");
        Assert.Null(Chat.packagePanel.received);
        world.Seconds(1.9f);
        Assert.Null(Chat.packagePanel.received);
        world.Seconds(0.2f);

        Assert.Equal(30, ((Weapon)Chat.packagePanel.received).durability);
    }

    [Fact]
    public void AFullBackpackKeepsTheItemInThePanel()
    {
        // Bricks in the first five cells are enough to leave no room for the AK.
        foreach (var cell in Hero.data.inventory.inventory.Take(5)) cell.Hold(ItemWorld.Template<Stuff>("Brick"));
        Arrive(Ak80);
        Chat.TakePackageFromFriend(Vasya);
        Chat.TakeItem();

        Assert.NotNull(Chat.packagePanel.received);
        Assert.Contains("Inventory full!!!", world.scene.PopupTitles);
    }

    [Fact]
    public void TakingAPackageWhoseKeyIsGoneDoesNothing()
    {
        Arrive(Ak80);
        // Stands for a card outliving its package: the stored text, not the card, decides whether
        // there is anything to take.
        Preferences.DeleteKey(Key);
        Chat.TakePackageFromFriend(Vasya);

        Assert.Null(Chat.packagePanel.received);
        Assert.DoesNotContain(world.Game.Analytics.Events, e => e.EndsWith("_package"));
    }

    [Fact]
    public void SendingBackReturnsTheSameTextASecondLater()
    {
        var peer = Arrive(Ak80);
        Cards[0].buttons[1].Click();
        // The key must survive until the text is really sent: still there at 0.9 seconds, gone at
        // 1.1.
        world.Seconds(0.9f);
        Assert.True(Preferences.HasKey(Key));

        world.Seconds(0.2f);
        peer.Hear();

        Assert.False(Preferences.HasKey(Key));
        Assert.Equal(new[] { (ChatScene.Me, Kept), (ChatScene.Me, Ak80) }, peer.privates);
    }

    /// <summary>
    /// With the sender gone the return cannot be delivered, and dropping the key anyway would lose
    /// the item for both players.
    /// </summary>
    [Fact]
    public void APackageSentBackToASenderOffTheAirIsKept()
    {
        var peer = Arrive(Ak80);
        peer.client.Disconnect();
        Cards[0].buttons[1].Click();
        world.Seconds(1.5f);

        Assert.Equal(Ak80, Preferences.GetString(Key));
    }

    [Fact]
    public void ThrowingAwayReportsAtOnceAndTellsTheSenderTwoSecondsLater()
    {
        var peer = Arrive(Ak80);
        Cards[0].buttons[2].Click();
        world.Game.Frame();
        Assert.Contains("delete_package", world.Game.Analytics.Events);
        world.Seconds(1.9f);
        // Only the analytics event is immediate. The key goes together with the message to the
        // sender, between 1.9 and 2.1 seconds after the click.
        Assert.True(Preferences.HasKey(Key));

        world.Seconds(0.2f);
        peer.Hear();

        Assert.False(Preferences.HasKey(Key));
        Assert.Equal(new[] { (ChatScene.Me, Kept), (ChatScene.Me, ThrownAway) }, peer.privates);
        Assert.DoesNotContain(world.Carried, item => item.nameEng == "AK");
    }

    /// <summary>
    /// Each text breaks one rule: an unknown name, an unknown type, a number as type, a missing
    /// durability, one that is no number, one above the int limit of 2,147,483,647, a piece too
    /// many, and an item that may not be given.
    /// </summary>
    [Theory]
    [InlineData("%pack#$%Weapon%Unknown rifle%80")]
    [InlineData("%pack#$%Spaceship%AK%80")]
    [InlineData("%pack#$%5%AK%80")]
    [InlineData("%pack#$%Weapon%AK")]
    [InlineData("%pack#$%Weapon%AK%lots")]
    [InlineData("%pack#$%Weapon%AK%99999999999")]
    [InlineData("%pack#$%Weapon%A%K%80")]
    [InlineData("%pack#$%Stuff%Relic%1")]
    public void APackageThatStandsForNoGivableItemNeverBecomesOne(string text)
    {
        Arrive(text);
        Assert.Empty(Cards);
        Assert.False(Preferences.HasKey(Key));

        // Writing the text straight into the preferences skips the check on arrival, so this shows
        // that taking checks the stored text again by itself.
        Preferences.SetString(Key, text);
        Chat.TakePackageFromFriend(Vasya);
        Chat.TakeItem();

        Assert.Null(Chat.packagePanel.received);
        Assert.DoesNotContain(world.Carried, item => item.nameEng is "AK" or "Relic");
        Assert.Contains(world.log.Warnings, line => line.Contains(Vasya));
    }

    /// <summary>
    /// The AK's range is 0 to 200, so 500 becomes 200 and -5 becomes 0, in durability and
    /// durabilityReal alike.
    /// </summary>
    [Theory]
    [InlineData(80, 80)]
    [InlineData(500, 200)]
    [InlineData(-5, 0)]
    public void AReceivedDurabilityIsBroughtIntoTheItemsRange(int sent, int kept)
    {
        Arrive("%pack#$%Weapon%AK%" + sent);
        Chat.TakePackageFromFriend(Vasya);

        var weapon = (Weapon)Chat.packagePanel.received;
        Assert.Equal(kept, weapon.durability);
        Assert.Equal(kept, weapon.durabilityReal);
    }
}
