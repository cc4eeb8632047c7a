/*
 * Follows a rifle from the backpack through the package panel to a friend and checks where it is
 * at each step. SendItem sends the package, but the item stays in its cell until a later frame
 * brings the service's answer; then its text is stored in the preferences under a key for that
 * friend. A confirmation removes the key, while a refusal by the friend or their leaving puts the
 * item back. OnlineFriend prepares the panel, and SentIntoTransit goes on from there to a package
 * in transit.
 */
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Chat;

/// <summary>
/// A gift to a friend: the item leaves the backpack only once the chat service has taken the package, and waits in
/// transit until the friend's game confirms it kept the package.
/// </summary>
public class PackageSendingTests
{
    /// <summary>
    /// The parts after the prefix are the item's type, its name and its durability, here the 80
    /// given to the rifle in the constructor.
    /// </summary>
    const string Ak80 = "%pack#$%Weapon%AK%80";
    const string TransitKey = ChatManager.TransitKeyPrefix + "Vasya";

    /// <summary>
    /// At level 0 no gift is possible, so the hero starts at level 2.
    /// </summary>
    readonly ChatScene world = new(data => data.level = 2);
    ChatManager Chat => world.Chat;
    PackageGive Panel => Chat.packagePanel;
    readonly InventorySlot cell;

    public PackageSendingTests()
    {
        cell = Hero.data.inventory.inventory[0];
        var rifle = EngineObject.Instantiate(world.rifle);
        // Durability 80 against a maximum of 200 makes the rifle recognisable: one rebuilt as new
        // would not pass for the one that was sent.
        rifle.durabilityReal = 80;
        cell.Hold(rifle);
    }

    (FriendBlock row, ChatPeer peer) OnlineFriend()
    {
        // The friend is added before the status is set, and a frame passes, so that the row is
        // online when the panel opens; SendItem sends nothing to an offline row.
        var row = world.Befriend("Vasya");
        var peer = new ChatPeer(world.network, "Vasya");
        peer.client.SetOnlineStatus(ChatManager.StatusHere, "Location.5");
        world.Game.Frame();
        Chat.SendPresentFriend(row);
        Panel.Lay(cell);
        world.Game.Frame();
        return (row, peer);
    }

    [Fact]
    public void TheItemLeavesOnlyWhenTheServiceTookThePackage()
    {
        var (_, peer) = OnlineFriend();
        Assert.Equal("%pack#$%Weapon%AK%80", Panel.itemString);
        Assert.StartsWith("To: <color=lime>Vasya</color>", Panel.textDes);

        Chat.SendItem();
        // The friend can already read the package while the cell is still full; the item goes in
        // the next frame, when the service has answered.
        Assert.True(cell.item);
        peer.Hear();
        Assert.Equal(new[] { (ChatScene.Me, "%pack#$%Weapon%AK%80") }, peer.privates);

        world.Game.Frame();

        Assert.False(cell.item);
        Assert.Equal(Ak80, world.Game.Preferences.GetString(TransitKey));
        Assert.True(Panel.cooldown.coolingDown);
        Assert.False(Panel.shown);
        // The cooldown lasts about a minute: 59.5 seconds run 3571 frames, some 59.5 seconds, and
        // it still holds; 61 frames more bring the time to about 60.5, and it is over.
        world.Seconds(59.5f);
        Assert.True(Panel.cooldown.coolingDown);
        world.Seconds(1f);
        Assert.False(Panel.cooldown.coolingDown);
    }

    ChatPeer SentIntoTransit()
    {
        // Returns with the item out of the cell, its text stored under the transit key and the
        // friend still online.
        var (_, peer) = OnlineFriend();
        Chat.SendItem();
        world.Game.Frame();
        peer.Hear();
        Assert.Equal(Ak80, world.Game.Preferences.GetString(TransitKey));
        return peer;
    }

    [Theory]
    [InlineData("confirmed", "gone")]
    [InlineData("declined", "back")]
    [InlineData("receiver went off the air", "back")]
    [InlineData("another package confirmed", "in transit")]
    [InlineData("another package declined", "in transit")]
    public void WhatTheReceiverSaysSettlesThePackageInTransit(string answer, string expected)
    {
        var peer = SentIntoTransit();
        switch (answer)
        {
            case "confirmed": peer.client.SendPrivateMessage(ChatScene.Me, ChatManager.KeptPrefix + Ak80); break;
            case "declined": peer.client.SendPrivateMessage(ChatScene.Me, ChatManager.DeclinedPrefix + Ak80); break;
            case "receiver went off the air": peer.client.Disconnect(); break;
            // Durability 79 instead of 80 makes this the text of another package. The answer must
            // match the whole stored text, or a late reply about an old package would settle this
            // one.
            case "another package confirmed": peer.client.SendPrivateMessage(ChatScene.Me, ChatManager.KeptPrefix + "%pack#$%Weapon%AK%79"); break;
            case "another package declined": peer.client.SendPrivateMessage(ChatScene.Me, ChatManager.DeclinedPrefix + "%pack#$%Weapon%AK%79"); break;
        }
        world.Game.Frame();

        bool inTransit = world.Game.Preferences.HasKey(TransitKey);
        var back = world.Carried.Where(i => i.nameEng == "AK").ToList();
        // The item must be in exactly one place. "both" stands for every other combination, such
        // as an item returned while its key remains, or two copies in the backpack.
        string happened = inTransit && back.Count == 0 ? "in transit" : !inTransit && back.Count == 1 ? "back" : !inTransit && back.Count == 0 ? "gone" : "both";
        Assert.Equal(expected, happened);
        if (back.Count == 1) Assert.Equal(80, ((Weapon)back[0]).durability);
    }

    [Fact]
    public void APackageInTransitOutlivesARestartAndComesBackWhenTheReceiverLeavesUnconfirmed()
    {
        var peer = SentIntoTransit();
        // Loading the scene anew stands in for a restart: the game is rebuilt, but the
        // preferences, and the package in them, are the same.
        world.Game.Engine.LoadSceneNow(MainScene.Name);
        world.Game.SkipLoading();
        // The kit bag of the fixture is not a stored template: the new game is handed it again.
        Hero.data.backpack = ItemWorld.Template<Backpack>("Kit bag");
        Hero.data.backpack.slotsCount = 5;
        world.Seconds(2.1f);
        Assert.DoesNotContain(world.Carried, i => i.nameEng == "AK");

        peer.client.SetOnlineStatus(ChatManager.StatusHere, "Location.5");
        world.Game.Frame();
        // The friend coming online settles nothing; it is their leaving without a confirmation
        // that brings the item back.
        Assert.True(world.Game.Preferences.HasKey(TransitKey));
        peer.client.Disconnect();
        world.Game.Frame();

        Assert.False(world.Game.Preferences.HasKey(TransitKey));
        Assert.Single(world.Carried, i => i.nameEng == "AK");
    }

    [Fact]
    public void APackageThatComesBackToAFullBackpackWaitsInTransitForRoom()
    {
        var peer = SentIntoTransit();
        var cells = Hero.data.inventory.inventory.Take(5).ToList();
        // Bricks fill all five slots of the kit bag, so the declined rifle has nowhere to go and
        // its key must stay, or the item would be lost.
        foreach (var full in cells) full.Hold(ItemWorld.Template<Stuff>("Brick"));
        peer.client.SendPrivateMessage(ChatScene.Me, ChatManager.DeclinedPrefix + Ak80);
        world.Game.Frame();
        Assert.True(world.Game.Preferences.HasKey(TransitKey));

        cells[0].DeleteItem();
        // No new message comes from the friend: once a cell is free, the chat itself must try the
        // return again within five seconds.
        world.Seconds(5f);

        Assert.False(world.Game.Preferences.HasKey(TransitKey));
        Assert.Single(world.Carried, i => i.nameEng == "AK");
    }

    [Theory]
    [InlineData("a message to someone off the air")]
    [InlineData("a status call refused as too fast")]
    public void ARefusalOfAnotherCallLeavesThePackageWaiting(string refused)
    {
        var (_, peer) = OnlineFriend();
        if (refused == "a message to someone off the air")
        {
            // Petya is not on the network, so this message is refused while the package is still
            // waiting for its own answer. That refusal must not be taken for the package's.
            Chat.userNamePrivate = "Petya";
            Chat.textPrivateMessage = "where are you?";
            Chat.SendPrivate();
        }
        Chat.SendItem();
        // The refusal is handed straight to the chat between the sending and the frame that brings
        // the package's answer.
        if (refused == "a status call refused as too fast") Chat.OnRefused(ChatRefusal.TooFast);
        world.Game.Frame();
        peer.Hear();

        Assert.Equal(new[] { (ChatScene.Me, Ak80) }, peer.privates);
        Assert.False(cell.item);
        Assert.Equal(Ak80, world.Game.Preferences.GetString(TransitKey));
    }

    [Fact]
    public void ASecondPackageToTheSameFriendWaitsForTheFirst()
    {
        SentIntoTransit();
        var knife = EngineObject.Instantiate(world.rifle);
        cell.Hold(knife);
        // The panel closed when the first package went, so it is opened by hand for the same
        // friend. There is one transit key per friend, and a second package would overwrite the
        // first.
        Panel.shown = true;
        Panel.nameSender = "Vasya";
        Panel.Lay(cell);
        world.Game.Frame();
        Chat.SendItem();

        Assert.False(Panel.Sending);
        Assert.Equal("The last package to Vasya has not arrived yet: wait for it.", Panel.textDes);
    }

    [Fact]
    public void APackageToAFriendWhoWentAwayLeavesTheItemAndSaysSo()
    {
        var (_, peer) = OnlineFriend();
        // No frame runs before SendItem, so the row still shows Vasya online and the package is
        // sent; it is the service that refuses it, and the item stays.
        peer.client.Disconnect();
        Chat.SendItem();
        world.Game.Frame();

        Assert.True(cell.item);
        Assert.Equal("Vasya is not on the air: the package did not go, the item stays with you.", Panel.textDes);
        Assert.False(Panel.Sending);
    }

    [Fact]
    public void NothingGoesToAFriendShownOffline()
    {
        var (row, peer) = OnlineFriend();
        // Here the row itself says offline while the friend is still connected, so an empty inbox
        // shows that the chat held the package back.
        row.OnlineStatus(false);
        Chat.SendItem();
        peer.Hear();

        Assert.Empty(peer.privates);
        Assert.True(cell.item);
    }

    [Fact]
    public void AMythicItemShowsTheErrorAndStays()
    {
        // The quality is raised before the item is laid in the panel; SendItem then shows the
        // error popup and sends nothing.
        cell.item.SetQuality(ItemQuality.Mythic);
        var (_, peer) = OnlineFriend();
        Chat.SendItem();
        world.Game.Frame();
        peer.Hear();

        Assert.Empty(peer.privates);
        Assert.Contains(PackageGive.ErrorTitle, world.scene.PopupTitles);
        Assert.True(cell.item);
    }

    [Fact]
    public void TheGiftWaitsForALevelAboveZero()
    {
        var (row, _) = OnlineFriend();
        Assert.True(row.GiftPossible);
        // The friend is still online, so the level alone turns the gift off, and the row shows it
        // without a frame in between.
        Hero.data.level = 0;
        Assert.False(row.GiftPossible);
    }
}
