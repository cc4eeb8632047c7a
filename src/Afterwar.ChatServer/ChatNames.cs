namespace Afterwar.ChatServer;

/// <summary>What a user id, a channel name and a message may be.</summary>
public static class ChatNames
{
    /// <summary>A name of 1 to <paramref name="maxLength"/> characters, no control characters, no space at either end.</summary>
    public static bool IsValid(string name, int maxLength) =>
        !string.IsNullOrEmpty(name) && name.Length <= maxLength && !char.IsWhiteSpace(name[0])
        && !char.IsWhiteSpace(name[^1]) && !name.Any(char.IsControl);

    /// <summary>Null when the text may be sent, else the reason it may not.</summary>
    public static string CheckText(string text, int maxLength) =>
        string.IsNullOrEmpty(text) ? ChatRefusals.Malformed
        : text.Length > maxLength ? ChatRefusals.TextTooLong
        : null;
}
