/*
 * Names the refusal reasons that SignIn returns and that ChatHub and ChatGuardFilter send through
 * Refused; in the checks that yield them, null means no refusal.
 */
namespace Afterwar.ChatServer;

/// <summary>The reasons a call is refused, as they travel; the game's client reads them by name.</summary>
public static class ChatRefusals
{
    /// <summary>
    /// Each value is its own identifier through nameof, so renaming a constant also changes the
    /// string sent to clients.
    /// </summary>
    public const string Malformed = nameof(Malformed);
    public const string WrongApplication = nameof(WrongApplication);
    public const string WrongVersion = nameof(WrongVersion);
    public const string BadUserId = nameof(BadUserId);
    public const string UserIdTaken = nameof(UserIdTaken);
    public const string ServiceBusy = nameof(ServiceBusy);
    public const string NotSignedIn = nameof(NotSignedIn);
    public const string TextTooLong = nameof(TextTooLong);
    public const string TooFast = nameof(TooFast);
    public const string TooManyChannels = nameof(TooManyChannels);
    public const string TooManyFriends = nameof(TooManyFriends);
    public const string BadChannel = nameof(BadChannel);
    public const string NotSubscribed = nameof(NotSubscribed);
    public const string BadPackage = nameof(BadPackage);
    public const string UserOffline = nameof(UserOffline);

    /// <summary>
    /// Listed by hand: a new constant is missing here until it is added.
    /// </summary>
    public static readonly string[] All =
    [
        Malformed, WrongApplication, WrongVersion, BadUserId, UserIdTaken, ServiceBusy, NotSignedIn, TextTooLong,
        TooFast, TooManyChannels, TooManyFriends, BadChannel, NotSubscribed, BadPackage, UserOffline,
    ];
}
