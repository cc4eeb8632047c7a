namespace Afterwar;

/// <summary>
/// The shared chat server the player chose in Settings, kept under <see cref="Key"/>; empty means the game's own
/// server, started inside the game on a free port of this machine.
/// </summary>
public static class ChatServerSetting
{
    public const string Key = "chatServer";

    /// <summary>The address when <paramref name="text"/> is one a chat server can have (http or https, absolute), else null.</summary>
    public static Uri Parse(string text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;

    /// <summary>The address kept in the player's settings, or null for the game's own server.</summary>
    public static Uri Read(Afterwar.Platform.IPreferences preferences) => Parse(preferences.GetString(Key));
}
