namespace Afterwar.Platform;

/// <summary>Why the chat service refused a call; the game shows the reason from its text table.</summary>
public enum ChatRefusal
{
    /// <summary>The call's arguments were missing or of the wrong shape.</summary>
    Malformed,
    WrongApplication,
    /// <summary>The game's network version is not the server's: one of them needs an update.</summary>
    WrongVersion,
    /// <summary>The user id is empty, too long or holds characters an id cannot have.</summary>
    BadUserId,
    /// <summary>The user id belongs to another player (it was claimed with another secret).</summary>
    UserIdTaken,
    /// <summary>The server could not check the claim just now (its shared store is away); try again later.</summary>
    ServiceBusy,
    NotSignedIn,
    TextTooLong,
    TooFast,
    TooManyChannels,
    TooManyFriends,
    BadChannel,
    NotSubscribed,
    /// <summary>A private message that starts as a package but lacks the package form.</summary>
    BadPackage,
    /// <summary>
    /// The target of a private message is not online, so it went nowhere and was not echoed; a package sender keeps
    /// the item. A message that is taken comes back as its echo, so each private message meets one or the other.
    /// </summary>
    UserOffline,
}
