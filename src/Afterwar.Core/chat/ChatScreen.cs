/*
 * Builds the chat window once in Build and then polls the ChatManager. LateUpdate copies the
 * manager's texts, friend blocks, package panel and settings into the controls on each pass, so
 * nothing has to notify the window of a change. Presses go the other way: handlers wired in Build
 * and FriendRowOf write to the manager or call it, and the next LateUpdate shows the result. Open
 * and Close share the covered list, which remembers the siblings that were hidden.
 */
namespace Afterwar;

/// <summary>
/// The chat window over the journal: the location channel with its last lines and their times, the public input
/// (Enter sends), private messages with their recipient, the six friends, the package panel with its cooldown and
/// the two package switches. It shows what the <see cref="ChatManager"/> holds and hands it the player's presses.
/// </summary>
public class ChatScreen : Component
{
    const int LeftWidth = 500;
    const int RightWidth = 360;
    /// <summary>
    /// Both the number of choice buttons built and the cap on items listed in ShowPackage, so each
    /// listed item has a button.
    /// </summary>
    const int ItemChoices = 10;

    public ChatManager chat;
    public Text title, status, channel, privateArea, refusal, friendsTitle, packageTitle, packageName, packageText, cooldown;
    public InputField publicInput, privateInput, recipientInput;
    public Button publicSend, privateSend, closeButton, packageSend, packageTake;
    public Toggle fromEveryone, fromFriends;
    /// <summary>
    /// Filled only in Build, one row per entry of chat.friendBlocks, so the blocks must exist
    /// before Build runs; a block added later gets no row.
    /// </summary>
    public readonly List<FriendRow> rows = new();
    public readonly List<Button> itemChoices = new();
    /// <summary>What the window covers, hidden while it is open and shown again as it was when it closes.</summary>
    readonly List<GameObject> covered = new();

    public bool Shown => gameObject.ActiveSelf;

    /// <summary>Opens the window over the journal, or closes it.</summary>
    public void Toggle()
    {
        if (Shown) Close();
        else Open();
    }

    public void Open()
    {
        // A second Open would clear the covered list while the siblings are already hidden, and
        // Close could then no longer bring them back.
        if (Shown) return;
        var parent = gameObject.Parent;
        covered.Clear();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var other = parent.GetChild(i);
            // Siblings that are already hidden are left out, so Close does not show something that
            // was hidden before the window opened.
            if (other == gameObject || !other.ActiveSelf) continue;
            covered.Add(other);
            other.SetActive(false);
        }
        gameObject.SetActive(true);
    }

    public void Close()
    {
        if (!Shown) return;
        gameObject.SetActive(false);
        foreach (var other in covered) other.SetActive(true);
        covered.Clear();
    }

    /// <summary>The controls of one friend row.</summary>
    public sealed class FriendRow
    {
        /// <summary>
        /// ShowRow reads this field, but the button handlers captured the block given to
        /// FriendRowOf. Assigning another block here would change what is displayed and not what
        /// the buttons act on.
        /// </summary>
        public FriendBlock block;
        /// <summary>
        /// Holds both name and state, so hiding it hides the two together.
        /// </summary>
        public Stack names;
        public Text name, state;
        public InputField input;
        public Button add, write, gift, remove;
    }

    public override void LateUpdate()
    {
        if (!chat) return;
        title.text = Texts.Get("chatTitle");
        status.text = chat.textStatus.Length > 0 ? chat.textStatus : "[...]";
        channel.text = chat.chatText;
        privateArea.text = LastLines(chat.privateText, 5);
        refusal.text = chat.refusal;
        publicInput.Hint = Texts.Get("chatPublicHint");
        privateInput.Hint = Texts.Get("chatPrivateHint");
        recipientInput.Hint = Texts.Get("chatRecipientHint");
        publicSend.Label.text = privateSend.Label.text = L.Localize("Communication.Send");
        closeButton.Label.text = Texts.Get("chatClose");
        publicSend.interactable = privateSend.interactable = chat.CanChat;
        // Typing reaches userNamePrivate through onValueChanged; this is the way back, for a name
        // changed elsewhere. It waits while the field has focus so the player's typing is not
        // overwritten.
        if (recipientInput.text != chat.userNamePrivate && !recipientInput.isFocused) recipientInput.text = chat.userNamePrivate;
        friendsTitle.text = Texts.Get("chatFriends", ("count", chat.friendBlocks.Count(f => f.online)));
        foreach (var row in rows) ShowRow(row);
        ShowPackage();
        fromEveryone.Label = Texts.Get("chatItemsFromEveryone");
        fromFriends.Label = Texts.Get("chatItemsFromFriends");
        // The setting is the authority: if a press did not change it, the toggle returns to the
        // setting's value here.
        if (fromEveryone.isOn != chat.settingsPanel.itemsEveryone) fromEveryone.isOn = chat.settingsPanel.itemsEveryone;
        if (fromFriends.isOn != chat.settingsPanel.itemsFriends) fromFriends.isOn = chat.settingsPanel.itemsFriends;
    }

    static string LastLines(string text, int count)
    {
        // Empty entries are dropped before counting, so blank lines and a trailing newline use up
        // none of the count. "a\nb\n\nc\n" with count 2 gives three lines, skips one and returns
        // "b\nc".
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join("\n", lines.Skip(Math.Max(0, lines.Length - count)));
    }

    /// <summary>
    /// One row serves two states: a free block shows the input and the add button, a taken one
    /// shows the names, write and remove. The gift button follows GiftPossible alone.
    /// </summary>
    void ShowRow(FriendRow row)
    {
        var block = row.block;
        bool free = block.Free;
        row.names.SetActive(!free);
        row.input.SetActive(free);
        row.add.SetActive(free);
        row.write.SetActive(!free);
        row.remove.SetActive(!free);
        row.gift.SetActive(block.GiftPossible);
        row.name.text = block.nameFriend;
        row.state.text = block.online ? "<color=lime>" + block.statusFriend + "</color>" : "<color=grey>" + Texts.Get("chatFriendOffline") + "</color>";
        row.input.Hint = Texts.Get("chatFriendHint");
        row.add.Label.text = Texts.Get("chatAddFriend");
        row.write.Label.text = Texts.Get("chatWrite");
        row.gift.Label.text = Texts.Get("chatGift");
    }

    void ShowPackage()
    {
        var panel = chat.packagePanel;
        packageTitle.text = panel.shown || panel.received ? L.Localize("Communication.PackageName") : Texts.Get("chatPackageIdle");
        packageName.text = panel.textNameItem;
        packageText.text = panel.shown || panel.received ? panel.textDes : "";
        packageSend.Label.text = L.Localize("Communication.Send");
        packageTake.Label.text = Texts.Get("packageTakeButton");
        // True only while the player can still prepare a package: the panel is shown, nothing has
        // been received, no send is running and no cooldown counts. Both the send button and the
        // item choices depend on it.
        bool laying = panel.shown && !panel.received && !panel.Sending && !panel.cooldown.coolingDown;
        // Visibility needs a non-empty itemString; whether the visible button can be pressed is
        // decided separately by sendEnabled.
        packageSend.SetActive(laying && panel.itemString.Length > 0);
        packageSend.interactable = panel.sendEnabled;
        packageTake.SetActive(panel.received);
        cooldown.SetActive(panel.cooldown.coolingDown);
        // The product is rounded up, so any remainder above zero reads as at least 1. With
        // cooldown 0.25 and waitTime 30, 7.5 is shown as 8.
        cooldown.text = Texts.Get("chatCooldown", ("seconds", (int)MathF.Ceiling(panel.cooldown.cooldown * panel.cooldown.waitTime)));
        // Empty cells are skipped, so button i stands for the i-th filled cell, not for cell i.
        // With cells knife, empty, rope, button 0 is the knife, button 1 the rope and the rest are
        // hidden. Without an inventory the list is empty and every choice is hidden.
        var carried = laying && chat.inventory ? chat.inventory.inventory.Where(cell => cell.item).Take(ItemChoices).ToList() : new List<InventorySlot>();
        for (int i = 0; i < itemChoices.Count; i++)
        {
            var button = itemChoices[i];
            button.SetActive(i < carried.Count);
            if (i < carried.Count) button.Label.text = carried[i].item.DisplayName;
        }
    }

    void Choose(int index)
    {
        // The list is built again at the press and must use the same filter and order as
        // ShowPackage, or a button would lay a different item than its label names. The index
        // check covers an inventory that has shrunk since the labels were written.
        var carried = chat.inventory.inventory.Where(cell => cell.item).ToList();
        if (index < carried.Count) chat.packagePanel.Lay(carried[index]);
    }

    /// <summary>The window, hidden until the chat button opens it.</summary>
    public static ChatScreen Build(Element parent, ChatManager chat)
    {
        // Open hides the other children of this parent, so the window must be added directly to
        // the element whose content it should cover.
        var root = parent.Add(new Panel("Chat screen") { Background = Theme.ChatWindow });
        root.SetActive(false);
        var screen = root.AddComponent<ChatScreen>();
        screen.chat = chat;
        var view = root.Add(new ScrollView("Chat view") { Padding = new Thickness(14, 10) });
        var columns = view.Add(new Stack("Chat columns", Orientation.Horizontal, 20) { HorizontalAlignment = Align.Center });

        var left = columns.Add(new Stack("Chat left", Orientation.Vertical, 8) { Width = LeftWidth });
        var head = left.Add(new Stack("Chat head", Orientation.Horizontal, 10));
        screen.title = head.Add(new Text("Chat title") { FontSize = 20, Bold = true, Color = Theme.Heading, Wrap = false, VerticalAlignment = Align.Center });
        screen.status = head.Add(new Text("Chat status") { FontSize = 16, Color = Theme.Label, Wrap = false, VerticalAlignment = Align.Center });
        screen.closeButton = head.Add(SmallButton("Chat close", 110));
        screen.closeButton.onClick += screen.Close;

        // The height is fixed and the text is aligned to the end, so when the lines overflow the
        // last ones stay in view and the earlier ones are clipped.
        var channelBox = left.Add(new Panel("Chat channel") { Height = 272, Background = Theme.InventoryPanel, Padding = new Thickness(8, 4), ClipContent = true });
        screen.channel = channelBox.Add(new Text("Chat lines") { FontSize = 13, Color = Theme.BodyText, VerticalAlignment = Align.End });
        screen.refusal = left.Add(new Text("Chat refusal") { FontSize = 14, Color = Theme.Heading });

        var publicRow = left.Add(new Stack("Chat public row", Orientation.Horizontal, 8));
        // 500 - 128 = 372, which leaves room for the 8 spacing and the 120 wide send button.
        screen.publicInput = publicRow.Add(new InputField("Chat public input") { Width = LeftWidth - 128, Height = 36, characterLimit = 200 });
        screen.publicSend = publicRow.Add(SmallButton("Chat public send", 120));
        screen.publicSend.Hotkey = "Enter";
        screen.publicSend.onClick += () =>
        {
            // The order matters: the text is handed over, sent, and then read back. The input ends
            // up with whatever SendPublic leaves in textMessage, so the manager decides whether
            // the text is cleared or kept.
            chat.textMessage = screen.publicInput.text;
            chat.SendPublic();
            screen.publicInput.text = chat.textMessage;
        };

        var privateBox = left.Add(new Panel("Chat private") { Height = 80, Background = Theme.InventoryPanel, Padding = new Thickness(8, 4), ClipContent = true });
        screen.privateArea = privateBox.Add(new Text("Chat private lines") { FontSize = 13, Color = Theme.BodyText, VerticalAlignment = Align.End });
        var privateRow = left.Add(new Stack("Chat private row", Orientation.Horizontal, 8));
        screen.recipientInput = privateRow.Add(new InputField("Chat recipient") { Width = 130, Height = 36, characterLimit = 24 });
        screen.recipientInput.onValueChanged += text => chat.userNamePrivate = text;
        // 500 - 266 = 234; with the 130 wide recipient, the 120 wide button and two spacings of 8
        // the row fills LeftWidth exactly.
        screen.privateInput = privateRow.Add(new InputField("Chat private input") { Width = LeftWidth - 266, Height = 36, characterLimit = 200 });
        screen.privateSend = privateRow.Add(SmallButton("Chat private send", 120));
        screen.privateSend.onClick += () =>
        {
            // The same hand over, send and read back as the public row, through
            // textPrivateMessage. The recipient is already in userNamePrivate by then.
            chat.textPrivateMessage = screen.privateInput.text;
            chat.SendPrivate();
            screen.privateInput.text = chat.textPrivateMessage;
        };

        var right = columns.Add(new Stack("Chat right", Orientation.Vertical, 6) { Width = RightWidth });
        screen.friendsTitle = right.Add(new Text("Chat friends title") { FontSize = 17, Bold = true, Color = Theme.Heading });
        foreach (var block in chat.friendBlocks) screen.rows.Add(FriendRowOf(right, block, chat));

        screen.packageTitle = right.Add(new Text("Chat package title") { FontSize = 17, Bold = true, Color = Theme.Heading, Margin = new Thickness(0, 6, 0, 0) });
        screen.packageName = right.Add(new Text("Chat package item") { FontSize = 15, Bold = true });
        screen.packageText = right.Add(new Text("Chat package text") { FontSize = 14, Color = Theme.BodyText });
        var choices = right.Add(new Grid("Chat package choices", 2, 4) { UniformColumns = true });
        for (int i = 0; i < ItemChoices; i++)
        {
            // Each handler needs its own copy. The loop variable is shared by all the lambdas and
            // stands at 10 after the loop, so every button would call Choose(10).
            int index = i;
            var choice = choices.Add(SmallButton("Chat package choice " + i, RightWidth / 2 - 4));
            choice.Height = 30;
            choice.Label.FontSize = 13;
            choice.onClick += () => screen.Choose(index);
            screen.itemChoices.Add(choice);
        }
        var packageRow = right.Add(new Stack("Chat package row", Orientation.Horizontal, 8));
        screen.packageSend = packageRow.Add(SmallButton("Chat package send", 140));
        // Bound to the manager passed to Build; assigning another one to screen.chat later would
        // change what is shown but not where the presses go.
        screen.packageSend.onClick += chat.SendItem;
        screen.packageTake = packageRow.Add(SmallButton("Chat package take", 140));
        screen.packageTake.onClick += chat.TakeItem;
        screen.cooldown = right.Add(new Text("Chat package cooldown") { FontSize = 14, Color = Theme.Hint });

        screen.fromEveryone = right.Add(new Toggle("Chat items from everyone") { Height = 30, Margin = new Thickness(0, 6, 0, 0) });
        // When LateUpdate writes the setting into the toggle, the two values are equal and the
        // call is skipped. Only a change that differs from the setting reaches SwitchTakeEveryone.
        screen.fromEveryone.onValueChanged += on => { if (on != chat.settingsPanel.itemsEveryone) chat.settingsPanel.SwitchTakeEveryone(on); };
        screen.fromFriends = right.Add(new Toggle("Chat items from friends") { Height = 30 });
        screen.fromFriends.onValueChanged += on => { if (on != chat.settingsPanel.itemsFriends) chat.settingsPanel.SwitchTakeFriends(on); };
        return screen;
    }

    /// <summary>
    /// Creates the controls for both states of a row in one line, and ShowRow picks the set to
    /// show. Each set fits RightWidth: 250 + 100 and one spacing of 6 make 356, while 150 + 80 + 80
    /// + 30 and three spacings make 358.
    /// </summary>
    static FriendRow FriendRowOf(Stack parent, FriendBlock block, ChatManager chat)
    {
        var line = parent.Add(new Stack("Friend row " + block.numBlock, Orientation.Horizontal, 6) { Height = 34 });
        var row = new FriendRow { block = block };
        var names = row.names = line.Add(new Stack("Friend names " + block.numBlock, Orientation.Vertical, 0) { Width = 150, VerticalAlignment = Align.Center });
        row.name = names.Add(new Text("Friend name") { FontSize = 14, Bold = true, Color = Theme.BodyText, Wrap = false });
        row.state = names.Add(new Text("Friend state") { FontSize = 12, Wrap = false });
        row.input = line.Add(new InputField("Friend input") { Width = 250, Height = 32, characterLimit = 24 });
        row.add = line.Add(SmallButton("Friend add", 100));
        row.add.onClick += () =>
        {
            // The typed name is cleared only when AddFriend returns true; otherwise it stays for
            // the player to correct.
            if (block.AddFriend(row.input.text, chat)) row.input.text = "";
        };
        row.write = line.Add(SmallButton("Friend write", 80));
        row.write.onClick += () => chat.SendPrivateMessage(block);
        row.gift = line.Add(SmallButton("Friend gift", 80));
        row.gift.onClick += () => chat.SendPresentFriend(block);
        row.remove = line.Add(SmallButton("Friend remove", 30));
        // Set once here because the sign needs no translation; ShowRow rewrites the labels of the
        // other row buttons.
        row.remove.Label.text = "×";
        row.remove.onClick += () => block.DeleteFriend(chat);
        return row;
    }

    /// <summary>
    /// The label starts empty and is filled later, mostly by LateUpdate, which also lets it follow
    /// a change of language. Callers may override the size, as the item choices do.
    /// </summary>
    static Button SmallButton(string name, int width)
    {
        var button = new Button(name, "") { Width = width, Height = 32 };
        button.Label.FontSize = 14;
        button.Label.Bold = true;
        button.Label.Wrap = false;
        return button;
    }
}
