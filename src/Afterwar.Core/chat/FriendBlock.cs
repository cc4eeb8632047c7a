namespace Afterwar;

/// <summary>
/// One of the six friend rows of the chat: the slot of the hero's friends list it shows, the friend's id, whether
/// the friend is online and in which location channel. The chat screen draws a row from these fields.
/// </summary>
public class FriendBlock
{
    public const string OfflineStatus = "Offline";

    public int numBlock;
    public string nameFriend = "";
    public string statusFriend = OfflineStatus;
    public bool online;

    public FriendBlock(int numBlock) => this.numBlock = numBlock;

    public bool Free => string.IsNullOrEmpty(nameFriend);
    /// <summary>A gift goes only to a friend online, and only from a hero who has left the first level behind.</summary>
    public bool GiftPossible => !Free && online && Hero.data.level > 0;

    /// <summary>The row takes its friend from the hero's list.</summary>
    public void Start() => nameFriend = Hero.data.FriendsList[numBlock] ?? "";

    /// <summary>False, and nothing changes, for an empty id, the player's own id or a friend twice.</summary>
    public bool AddFriend(string name, ChatManager chat)
    {
        name = name?.Trim() ?? "";
        if (name.Length == 0 || name == Hero.data.player_name || chat.CheckFriend(name)) return false;
        nameFriend = name;
        Hero.data.FriendsList[numBlock] = name;
        OnlineStatus(false);
        statusFriend = OfflineStatus;
        chat.AddFriendsBlocks();
        Hero.Save();
        return true;
    }

    public void DeleteFriend(ChatManager chat)
    {
        Hero.data.FriendsList[numBlock] = "";
        nameFriend = "";
        OnlineStatus(false);
        statusFriend = OfflineStatus;
        chat.AddFriendsBlocks();
        Hero.Save();
    }

    public void OnlineStatus(bool o) => online = o;
}
