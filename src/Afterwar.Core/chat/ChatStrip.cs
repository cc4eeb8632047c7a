namespace Afterwar;

/// <summary>The strip beside the chat button: the chat's state and the channel's last line, once the chat runs.</summary>
public class ChatStrip : Component
{
    public ChatManager chat;
    public Text text;

    public override void LateUpdate()
    {
        if (!chat || chat.chatClient == null || !text) return;
        string last = chat.lines.LastOrDefault(l => l.Length > 0) ?? "";
        text.text = (chat.textStatus.Length > 0 ? chat.textStatus : "[...]") + " " + RichText.Plain(last).Replace('\n', ' ').Trim();
    }
}
