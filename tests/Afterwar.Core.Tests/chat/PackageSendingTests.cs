using Afterwar.Tests.Items;

namespace Afterwar.Tests.Chat;

/// <summary>A gift to a friend: the item leaves the backpack only once the chat service has taken the package.</summary>
public class PackageSendingTests
{
    readonly ChatScene world = new(data => data.level = 2);
    ChatManager Chat => world.Chat;
    PackageGive Panel => Chat.packagePanel;
    readonly InventorySlot cell;

    public PackageSendingTests()
    {
        cell = Hero.data.inventory.inventory[0];
        var rifle = EngineObject.Instantiate(world.rifle);
        rifle.durabilityReal = 80;
        cell.Hold(rifle);
    }

    (FriendBlock row, ChatPeer peer) OnlineFriend()
    {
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
        Assert.True(cell.item);
        peer.Hear();
        Assert.Equal(new[] { (ChatScene.Me, "%pack#$%Weapon%AK%80") }, peer.privates);

        world.Game.Frame();

        Assert.False(cell.item);
        Assert.True(Panel.cooldown.coolingDown);
        Assert.False(Panel.shown);
        world.Seconds(59.5f);
        Assert.True(Panel.cooldown.coolingDown);
        world.Seconds(1f);
        Assert.False(Panel.cooldown.coolingDown);
    }

    [Fact]
    public void APackageToAFriendWhoWentAwayLeavesTheItemAndSaysSo()
    {
        var (_, peer) = OnlineFriend();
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
        row.OnlineStatus(false);
        Chat.SendItem();
        peer.Hear();

        Assert.Empty(peer.privates);
        Assert.True(cell.item);
    }

    [Fact]
    public void AMythicItemShowsTheErrorAndStays()
    {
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
        Hero.data.level = 0;
        Assert.False(row.GiftPossible);
    }
}
